namespace Game.Core;

public static partial class G_Calculator
{
    private static readonly string[] s_arrCostumeGradeKeys =
        ["text_key_grade_normal", "text_key_grade_rare", "text_key_grade_unique", "text_key_grade_legend", "text_key_grade_ancient"];

    /// <summary>
    /// The caption of a stage: difficulty in its colour between yellow brackets, then world and level in yellow;
    /// in the demon world the demon-world mark and the stage number. Empty when the stage has no row.
    /// </summary>
    public static string GetStageText(int iStageID)
    {
        var mgr = G_GlobalDataMGR.a_instance;
        if (iStageID <= G_Constant.m_iStageDemonWorldStartID)
        {
            var row = mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID);
            if (row is null) return string.Empty;
            string world = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_world_format"), row.a_iGroup);
            string difficulty = row.a_iSubType switch
            {
                1 => DifficultyText("FFFFFF", "text_key_regular"),
                2 => DifficultyText("f5b642", "text_key_hard"),
                3 => DifficultyText("ff5040", "text_key_very_hard"),
                4 => DifficultyText("955fff", "text_key_nightmare"),
                _ => string.Empty,
            };
            return string.Format(CultureInfo.InvariantCulture, "[FFEE00][[-]{0}[FFEE00]] {1} - {2}[-]", difficulty, world, row.a_iLevel);
        }
        if (mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID) is null) return string.Empty;
        string stage = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_stage_format"), iStageID - G_Constant.m_iStageDemonWorldStartID);
        return string.Format(CultureInfo.InvariantCulture, "[FFEE00][[-]{0}[FFEE00]] {1}[-]", DifficultyText("df1fdd", "text_key_demon_world"), stage);
    }

    private static string DifficultyText(string strColor, string strKey) =>
        string.Format(CultureInfo.InvariantCulture, "[{0}]{1}[-]", strColor, G_Text.Get(strKey));

    /// <summary>
    /// A rolled potential for the costume: a band by chance (36, 25, 20, 15 and 4 per cent), then a value
    /// within the band, to two decimals. 0 without a row.
    /// </summary>
    public static float GetCostumePotential(G_CharacterCostumeData? vData)
    {
        if (vData is null) return 0f;
        int r = G_DesignRandom.RandomInt(100);
        int band = r <= 35 ? 0 : r <= 60 ? 1 : r <= 80 ? 2 : r <= 95 ? 3 : 4;
        float value = G_DesignRandom.RandomRange(vData.a_fPotentialMin[band], vData.a_fPotentialMax[band]);
        return MathF.Round(value, 2, MidpointRounding.ToEven);
    }

    /// <summary>The name and number of the first band that holds the value; ("", 0) when none does.</summary>
    public static (string strGrade, int iGrade) GetCostumeGrade(G_CharacterCostumeData? vData, float fValue)
    {
        if (vData is null) return (string.Empty, 0);
        for (int i = 0; i < G_CharacterCostumeData.m_iPotentialBandCount; i++)
        {
            if (vData.a_fPotentialMin[i] <= fValue && fValue <= vData.a_fPotentialMax[i]) return (G_Text.Get(s_arrCostumeGradeKeys[i]), i);
        }
        return (string.Empty, 0);
    }
}
