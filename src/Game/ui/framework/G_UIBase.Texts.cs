namespace Game.UI;

// Grade colours and names, difficulty and challenge names, colour conversions, label texts by key.
public partial class G_UIBase
{
    private static readonly string[] GradeColors = { "9A8D64", "2EA3D7", "932DD6", "FFCA00", "FF00DB", "00FF0E", "FD1A00" };

    private static readonly string[] GradeTexts =
    {
        "text_key_grade_normal", "text_key_grade_rare", "text_key_grade_unique", "text_key_grade_legend",
        "text_key_grade_ancient", "text_key_grade_mystic", "text_key_grade_undead",
    };

    // Stage difficulties 1 (normal) to 5 (demon world).
    private static readonly string[] StageDifficultyTexts =
        { "text_key_regular", "text_key_hard", "text_key_very_hard", "text_key_nightmare", "text_key_demon_world" };

    private static readonly string[] DifficultyLockTexts =
    {
        "text_key_open_condition_normal_open", "text_key_open_condition_hard_open", "text_key_open_condition_very_hard_open",
        "text_key_open_condition_nightmare_open", "text_key_open_condition_demonworld_open",
    };

    private static readonly string[] ChallengeNameTexts =
    {
        "text_key_dragon_nest", "text_key_gold_dungeon", "text_key_bounty_hunt", "text_key_pass_ancient_labyrinth",
        "text_key_pass_spirit_labyrinth", "text_key_floating_island",
    };

    /// <summary>Text key of a stage difficulty's name (1 normal to 5 demon world), or the empty text for any other value.</summary>
    public static string GetStageDifficultyText(int iDifficulty) =>
        (uint)(iDifficulty - 1) < StageDifficultyTexts.Length ? StageDifficultyTexts[iDifficulty - 1] : "";

    public static string GetStageDifficultyText(GT_StageDifficulty eDifficulty) => GetStageDifficultyText((int)eDifficulty);

    /// <summary>Six-digit hex colour of a grade, or the empty text for an unknown grade.</summary>
    public static string GetGradeColor(int iGrade) => (uint)iGrade < GradeColors.Length ? GradeColors[iGrade] : "";

    public static string GetGradeColor(GT_BasicGrade eGrade) => GetGradeColor((int)eGrade);

    /// <summary>Text key of a grade's name, or the empty text for an unknown grade.</summary>
    public static string GetGradeText(int iGrade) => (uint)iGrade < GradeTexts.Length ? GradeTexts[iGrade] : "";

    public static string GetGradeText(GT_BasicGrade eGrade) => GetGradeText((int)eGrade);

    /// <summary>A player's rank with "text_key_ranking_format", or "-" for a player without one (rank 0).</summary>
    public static string GetRankingText(int iRank) =>
        iRank == 0 ? "-" : string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_ranking_format"), iRank);

    /// <summary>Enchant grades E to L take the seven grade colours in order.</summary>
    public string GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade eGrade) =>
        eGrade is >= GT_CostumeEnchantGrade.E and <= GT_CostumeEnchantGrade.L ? GradeColors[(int)eGrade - 1] : "";

    /// <summary>Enchant grades E to S take the first six grade colours in order.</summary>
    public string GetJinnyEnchantGradeColor(GT_JinnyEnchantGrade eGrade) =>
        eGrade is >= GT_JinnyEnchantGrade.E and <= GT_JinnyEnchantGrade.S ? GradeColors[(int)eGrade - 1] : "";

    public string GetChallengeModeNameText(GT_ChallengeType eChallengeType) =>
        eChallengeType is >= GT_ChallengeType.DragonNest and <= GT_ChallengeType.FloatingIsland ? ChallengeNameTexts[(int)eChallengeType - 1] : "";

    /// <summary>The toast telling which stage opens the difficulty; other values do nothing.</summary>
    public static void ShowDifficultyLockMessage(GT_StageDifficulty eDifficulty)
    {
        if (eDifficulty is < GT_StageDifficulty.Normal or > GT_StageDifficulty.DemonWorld) return;
        var toast = Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(DifficultyLockTexts[(int)eDifficulty - 1]), 1.5f);
        toast?.SetTextColor(Color.white);
    }

    public Color HexToColor(int HexVal) =>
        new(((HexVal >> 16) & 0xFF) / 255f, ((HexVal >> 8) & 0xFF) / 255f, (HexVal & 0xFF) / 255f, 1f);

    public static string HexToBBCode(int HexVal) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", (HexVal >> 16) & 0xFF, (HexVal >> 8) & 0xFF, HexVal & 0xFF);

    /// <summary>A six-digit markup colour as an opaque colour; text that is not hex gives opaque black.</summary>
    public Color BBCodeToColor(string strBBCode)
    {
        // Parsed from the stack: an outline coloured on every drop notice makes no string.
        int value;
        if (strBBCode.Length <= 30)
        {
            Span<char> hex = stackalloc char[32];
            hex[0] = 'F';
            hex[1] = 'F';
            strBBCode.CopyTo(hex[2..]);
            int.TryParse(hex[..(2 + strBBCode.Length)], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value);
        }
        else int.TryParse("FF" + strBBCode, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value);
        return HexToColor(value);
    }

    // Parsed design formats by their text; a few dozen at most, shared by every label and test run.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, CompositeFormat> s_dicFormats = new();

    /// <summary>
    /// Writes the format with one value into the label from the stack, as <c>string.Format</c> with the invariant
    /// culture would show it: no string is made, and an unchanged text changes nothing. False (the label left
    /// as it was) when the format is not valid for one value or the text is long; the caller then formats as usual.
    /// </summary>
    public static bool TrySetFormattedText<T>(UILabel vLabel, string strFormat, T vArg)
    {
        Span<char> text = stackalloc char[128];
        try
        {
            if (!s_dicFormats.TryGetValue(strFormat, out var format))
            {
                format = CompositeFormat.Parse(strFormat);
                s_dicFormats.TryAdd(strFormat, format);
            }
            if (!text.TryWrite(CultureInfo.InvariantCulture, format, out int iWritten, vArg)) return false;
            vLabel.SetText(text[..iWritten]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Sets the label to the localised text of the key formatted with the values. A failed lookup or format
    /// is logged and leaves the label as it was.
    /// </summary>
    public void ResetUILabelText(UILabel? vLabel, string strKey, params object?[] vParams)
    {
        if (vLabel is null) return;
        try
        {
            vLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get(strKey), vParams);
        }
        catch (Exception)
        {
            Log.Error("Format Exception ...! KEY : " + strKey);
        }
    }

    /// <summary>
    /// True when the text holds no label markup; otherwise the first symbol found goes to censored. Used to
    /// refuse names that would colour or style other players' screens.
    /// </summary>
    public static bool ValidateTextSymbol(string text, out string censored)
    {
        censored = "";
        if (string.IsNullOrEmpty(text)) return true;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '[' || !UIText.ParseSymbol(text, i, out int len)) continue;
            censored = text.Substring(i, len);
            return false;
        }
        return true;
    }

    /// <summary>Another player's text as a label shows it: every markup code stays plain text.</summary>
    public static string EscapeUserText(string? text) => UIText.EscapeSymbols(text);

    /// <summary>The first date on or after start that falls on the weekday.</summary>
    public static DateTime GetNextWeekday(DateTime start, DayOfWeek day) =>
        start.AddDays(((int)day - (int)start.DayOfWeek + 7) % 7);
}
