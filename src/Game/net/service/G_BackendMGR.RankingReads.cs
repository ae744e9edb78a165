/*
 * Fetches the player's own row key, score and rank from the service into the local ranking
 * records. A public read picks the record of its type, wraps that record's setters in a
 * G_RankTarget and hands it to ReadBackRank, which reads the rows and leaves the rank request to
 * TakeRank. The stage read does the row step itself, because it creates a missing row. Rows come
 * before the rank since their "inDate" is the key that uploads send. LoadRankPublic fetches the
 * level row's key only.
 */
namespace Game.Net.Service;

// Reading back the player's own rank of each ranking.
public sealed partial class G_BackendMGR
{
    // Where one read-back puts its values; the extra column ("bestDamage", "bestWave") is required when named.
    private readonly record struct G_RankTarget(
        Action<string> SetKey, Action<int, int> SetScoreRank, Action Zero, string? ExtraColumn, Action<JsonNode>? TakeExtra);

    /// <summary>
    /// False for a type without an arena record, before any request. The record travels along so
    /// that TakeRank can compare scores and can keep the known values on most failures.
    /// </summary>
    public bool GetRankArenaMyData(GT_RankingType eType)
    {
        if (ArenaRecord(eType) is not { } record) return false;
        var target = new G_RankTarget(k => record.m_strInDate = k, (s, r) => { record.m_iScore = s; record.m_iRank = r; },
            () => { record.m_iScore = 0; record.m_iRank = 0; }, null, null);
        return ReadBackRank(eType, target, bArena: true, record);
    }

    public bool GetRankDragonNestData(GT_RankingType eType)
    {
        // With "bestDamage" named as extra column, a rank entry lacking it changes neither score
        // nor rank.
        if (DragonNestRecord(eType) is not { } record) return false;
        var target = new G_RankTarget(k => record.m_strInDate = k, (s, r) => { record.m_iScore = s; record.m_iRank = r; },
            () => { record.m_iScore = 0; record.m_iRank = 0; record.m_strBestDamage = "0"; }, "bestDamage", node =>
            {
                // Stored as costume id '^' damage; another shape keeps the damage known so far.
                var parts = (node is JsonValue v && v.TryGetValue(out string? text) ? text : node.ToJsonString()).Split('^');
                // "12^3500" gives "3500"; "3500" alone has one part and "1^2^3" has three, so both
                // leave the damage as it was.
                if (parts.Length == 2) record.m_strBestDamage = parts[1];
                // TakeRank sets the score before it calls this, so a fresh score of 0 also resets
                // the damage to "0".
                if (record.m_iScore == 0 || string.IsNullOrEmpty(record.m_strBestDamage)) record.m_strBestDamage = "0";
            });
        return ReadBackRank(eType, target, bArena: false, null);
    }

    public bool GetRankWorldBossData(GT_RankingType eType)
    {
        if (eType != GT_RankingType.WorldBossWeekly) return false;
        var record = Rankings.m_vWolrdBossWeeklyRanking;
        var target = new G_RankTarget(k => record.m_strInDate = k, (s, r) => { record.m_iScore = s; record.m_iRank = r; },
            () => { record.m_iScore = 0; record.m_iRank = 0; }, null, null);
        return ReadBackRank(eType, target, bArena: false, null);
    }

    public bool GetRankGoldDungeonData(GT_RankingType eType)
    {
        // A missing record is created by the lookup, so null here means a type that is no gold
        // dungeon ranking.
        if (GoldDungeonRecord(eType) is not { } record) return false;
        var target = new G_RankTarget(k => record.m_strInDate = k, (s, r) => { record.m_iScore = s; record.m_iRank = r; },
            () => { record.m_iScore = 0; record.m_iRank = 0; record.m_iBestWave = 0; }, "bestWave", node =>
            {
                // An unreadable wave keeps the old one, though score and rank have already been
                // taken.
                if (TryInt(node, out int wave)) record.m_iBestWave = wave;
            });
        return ReadBackRank(eType, target, bArena: false, null);
    }

    /// <summary>Reads back the stage rank; without a row (and <paramref name="bReload"/> false) it creates one at stage 0 first.</summary>
    public bool GetRankStageMyData(bool bReload)
    {
        var record = Rankings.m_vStageRanking;
        if (!ReadRankRows(RankingTable(GT_RankingType.StageAllTime), out var rows)) return false;
        if (rows is null) return true;
        if (rows.Count == 0)
        {
            // The nested read below passes true and ends here, so the direct recursion goes one
            // level deep even when no row appeared.
            if (bReload) return true;
            InitRankStage();
            // Needs the key InitRankStage has just set; if it is still empty, this tries the
            // creation again and posts nothing. The post is asynchronous, so the read below may
            // run before it lands, and its callback reads once more.
            UpdateRankStageScore(0);
            GetRankStageMyData(true);
            return true;
        }
        // For this ranking the service's score is the stage id.
        var target = new G_RankTarget(k => record.m_strInDate = k, (s, r) => { record.m_iStageID = s; record.m_iRank = r; },
            () => { record.m_iStageID = 0; record.m_iRank = 0; }, null, null);
        return TakeRank(GT_RankingType.StageAllTime, rows, target, bArena: false, null);
    }

    /// <summary>Reads back the level row's key, creating the row when the player has none.</summary>
    public void LoadRankPublic(GT_RankingType eType)
    {
        if (eType != GT_RankingType.LevelAllTime || G_Object.IsGlobalConnection() || m_vClient is null) return;
        try
        {
            var result = m_vClient.GetMyRows(RankingTable(eType));
            if (result.IsSuccess)
            {
                if (result.Rows is not { } rows) return;
                if (rows.Count > 0)
                {
                    // A row without "inDate" leaves the key empty, and the next level upload then
                    // comes back here instead of posting.
                    Rankings.m_vLevelRanking.m_strInDate = Text(GetData(rows[0], "inDate")) ?? "";
                    Users.SaveUserRankingData();
                    return;
                }
                InitRankPublic(eType);
                return;
            }
            // A failure code containing 404 is taken as "no row yet" and leads to creation, like
            // an empty row list.
            if (result.StatusCode.Contains("404", StringComparison.Ordinal)) InitRankPublic(eType);
            else CheckErrorStatus(result);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("LoadRankPublic Exception : " + e.Message);
        }
    }

    // Reads the player's own rows of the table: false on failure (reported); rows null when the reply has none.
    private bool ReadRankRows(string strTable, out JsonArray? vRows)
    {
        vRows = null;
        // No client or no table gives false without a report; only a failed request reaches
        // CheckErrorStatus.
        if (m_vClient is null || strTable.Length == 0) return false;
        var result = m_vClient.GetMyRows(strTable);
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return false;
        }
        vRows = result.Rows;
        return true;
    }

    /// <summary>
    /// True does not promise new values: a reply without a row list also gives true and leaves the
    /// record alone. An empty list gives false.
    /// </summary>
    private bool ReadBackRank(GT_RankingType eType, G_RankTarget vTarget, bool bArena, G_UserRankingData.G_ArenaRanking? vArena)
    {
        if (!ReadRankRows(RankingTable(eType), out var rows)) return false;
        if (rows is null) return true;
        if (rows.Count == 0)
        {
            // Zeroed in memory only: a later read that finds the row puts the real values back.
            vTarget.Zero();
            return false;
        }
        return TakeRank(eType, rows, vTarget, bArena, vArena);
    }

    /// <summary>
    /// Needs at least one row and a client, both checked by the callers' row read. The key is set
    /// first, so it stays in the record even if the rank request fails.
    /// </summary>
    private bool TakeRank(GT_RankingType eType, JsonArray vRows, G_RankTarget vTarget, bool bArena, G_UserRankingData.G_ArenaRanking? vArena)
    {
        vTarget.SetKey(Text(GetData(vRows[0], "inDate")) ?? "");
        var mine = m_vClient!.GetMyRank(RankingId(eType));
        if (!mine.IsSuccess)
        {
            // The arena keeps its score on a code such as "500" and is zeroed on "404" only; the
            // other rankings are zeroed on any failure.
            if (!bArena || mine.StatusCode == "404") vTarget.Zero();
            CheckErrorStatus(mine);
            return false;
        }
        // Score, rank and the named extra column must all be present, or none is taken; the key is
        // still saved below.
        if (mine.Rows is { Count: > 0 } entries && entries[0] is JsonObject entry
            && TryInt(GetData(entry, "score"), out int score) && TryInt(GetData(entry, "rank"), out int rank)
            && (vTarget.ExtraColumn is null || GetData(entry, vTarget.ExtraColumn) is not null))
        {
            // With 1200 here and 1000 at the service, the local 1200 stays and is sent again; an
            // equal score is taken normally.
            if (eType == GT_RankingType.ArenaAllTime && vArena is not null && score < vArena.m_iScore)
            {
                // The service is behind this device: send the local score again, but only from the game scene.
                if (!IsGameSceneCurrent()) return true;
                // Passing false stops the upload from reading back, which would lead here again.
                UpdateRankArenaScore(GT_RankingType.ArenaAllTime, false);
                Users.SaveUserRankingData();
                return true;
            }
            vTarget.SetScoreRank(score, rank);
            if (vTarget.ExtraColumn is { } extra) vTarget.TakeExtra!(GetData(entry, extra)!);
        }
        Users.SaveUserRankingData();
        return true;
    }

    /// <summary>
    /// Takes a JSON number or its text: 15, "15" and "-3" work, while 1.5, " 15" and "1,500" give
    /// false and 0.
    /// </summary>
    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out int i))
        {
            value = i;
            return true;
        }
        return v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
