/*
 * Turns the raw score and note of a ranking answer into the coloured info line, costume id and
 * score that a cell shows. GetFormattedRankInfo serves both the service rows and the own server's,
 * told apart by bGlobal. It reads values through TryInt, TextOf and NoteInt, so missing or
 * malformed data becomes a fallback instead of an exception. StageText looks a stage id up in the
 * field table to build the stage line. The methods are static and keep no state between calls.
 */
namespace Game.Social;

// The texts of a ranking entry: the info line, the face costume and the score of each ranking kind.
public sealed partial class G_UIRankingPopup
{
    /// <summary>Stage ids above this are demon-world floors.</summary>
    public const int m_iDemonWorldBase = 1000000;

    /// <summary>One row of a list or the own cell.</summary>
    public readonly record struct G_RankEntry(GT_RankingType Type, int Rank, string Nickname, string Info, int Score, int CostumeID);

    private static string Tr(string strKey) => G_Text.Get(strKey);

    /// <summary>
    /// The invariant culture keeps digits and separators the same whatever the device's locale:
    /// {1:n0} writes 12345 as 12,345.
    /// </summary>
    private static string F(string strFormat, params object[] vArgs) => string.Format(CultureInfo.InvariantCulture, strFormat, vArgs);

    private static bool TryInt(JsonNode? vNode, out int iValue)
    {
        // Callers often ignore the returned bool and rely on this 0. Numbers and numeric strings
        // are both accepted; a fraction is cut, so 12.7 gives 12, while 3000000000 fails each
        // range test and gives false with 0.
        iValue = 0;
        if (vNode is not JsonValue v) return false;
        if (v.TryGetValue(out int n)) { iValue = n; return true; }
        if (v.TryGetValue(out long l) && l is >= int.MinValue and <= int.MaxValue) { iValue = (int)l; return true; }
        if (v.TryGetValue(out double d) && d is >= int.MinValue and <= int.MaxValue) { iValue = (int)d; return true; }
        return v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out iValue);
    }

    private static string? TextOf(JsonNode? vNode)
    {
        if (vNode is not JsonValue v) return null;
        // A string node gives its bare text without JSON quotes. Other scalar values give their
        // JSON text, so the number 5 becomes "5" and can be parsed like a string.
        if (v.TryGetValue(out string? s)) return s;
        return vNode.ToJsonString();
    }

    /// <summary>
    /// The info text, face costume and score of an entry. <paramref name="vNote"/> is the kind's extra column on the
    /// service ("bestDamage", "detailInfo", "simpleInfo", "bestWave") and the note on the own server.
    /// </summary>
    public static (string Info, int CostumeID, int Score) GetFormattedRankInfo(GT_RankingType eType, JsonNode? vScore, JsonNode? vNote, bool bGlobal)
    {
        TryInt(vScore, out int score);
        // The costume used when the note names none: 0 for the own server, 1 for the service.
        int fallback = bGlobal ? 0 : 1;
        string best = Tr("text_key_best_score");
        string? note = TextOf(vNote);
        switch (eType)
        {
            case GT_RankingType.DragonNestWeekly:
            case GT_RankingType.DragonNestAllTime:
            {
                // The note is "costume^damage": "12^34500" gives costume 12 and damage 34500. Any
                // other number of parts keeps the fallback costume and a damage of 0.
                var parts = (note ?? "").Split('^');
                int costume = fallback;
                string damage = "0";
                if (parts.Length == 2)
                {
                    // A failed TryParse writes 0 into costume, so the fallback has to be put back.
                    if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out costume)) costume = fallback;
                    damage = parts[1];
                }
                // BigInteger has no fixed upper limit, so a damage too large for a long still
                // parses. Text that is not an integer shows as 0.
                string large = System.Numerics.BigInteger.TryParse(damage, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big) ? G_Calculator.GetLargeValue(big) : "0";
                string tier = G_DragonNestRankRewardData.GetRankData(score)?.a_strRank ?? "";
                return (F("[FFEE00]{0} : {1} / {2} [{3}][-]", best, score, tier, F("{0} : {1}", Tr("text_key_best_damage"), large)), costume, score);
            }
            case GT_RankingType.ArenaWeekly:
            case GT_RankingType.ArenaAllTime:
                return (F("[FFEE00]{0} : {1}[-]", best, score), ArenaCostume(note, vNote is not null, bGlobal), score);
            case GT_RankingType.StageAllTime:
                // The score is a stage id here and goes into the text; as a number it is passed on
                // for the own server, while service entries carry 0.
                return (StageText(score), NoteInt(note, fallback), bGlobal ? score : 0);
            case GT_RankingType.LevelAllTime:
                return (F("[FFEE00]Lv. {0}[-]", score), NoteInt(note, fallback), score);
            case GT_RankingType.GoldDungeonWeekly:
            case GT_RankingType.GoldDungeonAllTime:
            {
                // The note is just the wave number and holds no costume, so the fallback is
                // returned for the face.
                TryInt(vNote, out int wave);
                return (F("[FFEE00]{0} : {1:n0} / [{2}][-]", best, score, F("{0} : {1}", Tr("text_key_wave"), wave)), fallback, score);
            }
            default:
                return ("", fallback, 0);
        }
    }

    private static int NoteInt(string? strNote, int iFallback) =>
        int.TryParse(strNote, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : iFallback;

    // The arena detail "a^b$c$d$costume$...^c": the fourth '$' element of the middle part.
    private static int ArenaCostume(string? strDetail, bool bPresent, bool bGlobal)
    {
        int bad = bGlobal ? 0 : 1;
        if (!bPresent || strDetail is null) return bad;
        // An empty or "0" detail gives costume 1 on both servers, whereas a missing or malformed
        // one gives bad, which is 0 on the own server.
        if (strDetail.Length == 0 || strDetail == "0") return 1;
        var parts = strDetail.Split('^');
        if (parts.Length != 3) return bad;
        // For "7^1$2$3$45$6^8" the middle part splits into five fields and the fourth gives
        // costume 45.
        var fields = parts[1].Split('$');
        return fields.Length >= 4 && int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : bad;
    }

    /// <summary>The best-stage line of a stage id: its difficulty tag, world and level, or the demon-world floor.</summary>
    public static string StageText(int iStageID)
    {
        var data = G_GlobalDataMGR.a_instance;
        // The floor is the id minus the base, so 1000012 is floor 12. The table is asked for the
        // base row and not for the floor's own. An id of exactly 1000000 takes the ordinary path
        // below.
        if (iStageID > m_iDemonWorldBase)
        {
            if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iDemonWorldBase) is null) return NotRanked();
            string tag = F("[{0}]{1}[-]", "df1fdd", Tr("text_key_demon_world"));
            return F("[FFEE00][[-]{0}[FFEE00]] {1}[-]", tag, F(Tr("text_key_stage_format"), iStageID - m_iDemonWorldBase));
        }
        if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID) is not { } row) return NotRanked();
        string difficulty = row.a_iSubType switch
        {
            1 => F("[{0}]{1}[-]", "FFFFFF", Tr("text_key_regular")),
            2 => F("[{0}]{1}[-]", "f5b642", Tr("text_key_hard")),
            3 => F("[{0}]{1}[-]", "ff5040", Tr("text_key_very_hard")),
            4 => F("[{0}]{1}[-]", "955fff", Tr("text_key_nightmare")),
            _ => "",
        };
        // The markup paints the brackets and the world text in FFEE00 while the difficulty keeps
        // its own colour, so each colour code needs its closing [-]. A subtype outside 1 to 4
        // leaves the brackets empty.
        return F("[FFEE00][[-]{0}[FFEE00]] {1} - {2}[-]", difficulty, F(Tr("text_key_world_format"), row.a_iGroup), row.a_iLevel);
    }

    private static string NotRanked() => F("[FFEE00]{0}[-]", Tr("text_key_not_ranked"));
}
