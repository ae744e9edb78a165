/*
 * Holds one row of the jinny table and turns jinny stat and grade numbers into display texts and
 * colours. Load copies the columns of a JSON row into private fields, and the getters hand them
 * out unchanged, so a row has its starting values until Load has run and only another Load alters
 * it. The static lookups need no row: they index fixed arrays by the number minus one and answer
 * an out-of-range number with a neutral value instead of throwing.
 */
namespace Game.Data;

/// <summary>One jinny: its look, the stat it gives equipped and owned, its special stat and its over-growth cost.</summary>
public sealed class G_CharacterJinnyData : G_GlobalDataClass
{
    /// <summary>
    /// These strings are the column names Load looks up, so a changed value must match the key in
    /// the table data or the column is no longer found.
    /// </summary>
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strINITIAL_SKIN = "INITIAL_SKIN";
    public const string m_strVFX_IDX = "VFX_IDX";
    public const string m_strSTAT_TYPE = "STAT_TYPE";
    public const string m_strEQUIP_VALUE = "EQUIP_VALUE";
    public const string m_strHOLDING_VALUE = "HOLDING_VALUE";
    public const string m_strSPECIAL_STAT_TYPE = "SPECIAL_STAT_TYPE";
    public const string m_strSPECIAL_STAT_VALUE = "SPECIAL_STAT_VALUE";
    public const string m_strCOST_INIT_VALUE = "COST_INIT_VALUE";
    public const string m_strCOST_INCREASE_VALUE = "COST_INCREASE_VALUE";

    /// <summary>
    /// Position is the stat type's number minus one, so the order must follow GT_JinnyStatType. The
    /// enchant options have their own numbering: the defense penetration key is type 1 here and
    /// type 5 there.
    /// </summary>
    private static readonly string[] StatNameKeys =
    {
        "text_key_defense_penetration", "text_key_gain_gold", "text_key_gain_wog", "text_key_skill_power",
        "text_key_hp_and_regen",
    };

    /// <summary>
    /// Entry 0 belongs to grade 1. A new grade needs an entry at the same position here and in
    /// GradeColors, or it gets a name without a colour or the reverse.
    /// </summary>
    private static readonly string[] GradeNameKeys =
    {
        "text_key_grade_normal", "text_key_grade_rare", "text_key_grade_unique", "text_key_grade_legend",
        "text_key_grade_ancient", "text_key_grade_mystic",
    };

    /// <summary>
    /// Red, green, blue and alpha run from 0 to 1, each the 8-bit channel divided by 255: the first
    /// entry, grade 1, is 164, 141, 100, fully opaque.
    /// </summary>
    private static readonly Color[] GradeColors =
    {
        new(0.6431373f, 0.5529412f, 0.39215687f, 1f),
        new(0.18039216f, 0.6392157f, 0.84313726f, 1f),
        new(0.5764706f, 0.1764706f, 0.8392157f, 1f),
        new(1.0f, 0.7921569f, 0.0f, 1f),
        new(1.0f, 0.0f, 0.85882354f, 1f),
        new(0.0f, 1.0f, 0.05490196f, 1f),
    };

    private int m_iGrade;
    /// <summary>
    /// The texts start empty, but Load stores whatever GetString returns, and the nullable type
    /// tells readers to allow for null.
    /// </summary>
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private string? m_strInitialSkinName = string.Empty;
    private int m_iVFXIndex;
    private GT_JinnyStatType m_eStatType;
    private float m_fEquipValue;
    private float m_fHoldingValue;
    private GT_JinnySpecialStatType m_eSpecialStatType;
    private float m_fSpecialStatValue;
    private int m_iCostInitValue;
    private int m_iCostIncreaseValue;

    /// <summary>1 to 6.</summary>
    public int a_iGrade => m_iGrade;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strSpriteKey => m_strSpriteKey;
    public string? a_strAttachmentName => m_strAttachmentName;
    public string? a_strInitialSkinName => m_strInitialSkinName;
    /// <summary>1-based index of the jinny's effect object.</summary>
    public int a_iVFXIndex => m_iVFXIndex;
    public GT_JinnyStatType a_eStatType => m_eStatType;
    public float a_fEquipValue => m_fEquipValue;
    public float a_fHoldingValue => m_fHoldingValue;
    public GT_JinnySpecialStatType a_eSpecialStatType => m_eSpecialStatType;
    public float a_fSpecialStatValue => m_fSpecialStatValue;
    /// <summary>Copies asked for the first over-growth steps.</summary>
    public int a_iCostInitValue => m_iCostInitValue;
    /// <summary>Extra copies per two over-growth levels.</summary>
    public int a_iCostIncreaseValue => m_iCostIncreaseValue;

    /// <summary>The text key (not localised) of a jinny stat; the empty text for an unknown type.</summary>
    public static string GetJinnyStatName(GT_JinnyStatType eType)
    {
        // Types start at 1 and the array at 0. Type 0 gives -1, which the cast to uint turns into
        // 4294967295, so the single comparison below rejects numbers that are too low as well as
        // too high; type 5 gives index 4, the last key.
        int i = (int)eType - 1;
        return (uint)i < StatNameKeys.Length ? StatNameKeys[i] : string.Empty;
    }

    /// <summary>The localised name of a jinny grade 1 to 6; the empty text for any other grade.</summary>
    public static string GetGradeName(int iGrade)
    {
        int i = iGrade - 1;
        // The key is translated on each call, so the result is ready to show, unlike that of
        // GetJinnyStatName, which the caller still has to translate.
        return (uint)i < GradeNameKeys.Length ? G_Text.Get(GradeNameKeys[i]) : string.Empty;
    }

    /// <summary>The colour of a jinny grade 1 to 6; opaque white for any other grade.</summary>
    public static Color GetGradeColor(int iGrade)
    {
        int i = iGrade - 1;
        // Same one-comparison range check: grade 6 reads index 5, while grades 0 and 7 both fall
        // through to white.
        return (uint)i < GradeColors.Length ? GradeColors[i] : Color.white;
    }

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        m_strInitialSkinName = G_JSONCtrl.GetString(node, m_strINITIAL_SKIN);
        m_iVFXIndex = G_JSONCtrl.GetINT(node, m_strVFX_IDX, 0);
        // The cast does not check that the number is a named enum member, so an unlisted value is
        // stored as it is; GetJinnyStatName then returns the empty text for it.
        m_eStatType = (GT_JinnyStatType)G_JSONCtrl.GetINT(node, m_strSTAT_TYPE, 0);
        m_fEquipValue = G_JSONCtrl.GetFLOAT(node, m_strEQUIP_VALUE, 0f);
        m_fHoldingValue = G_JSONCtrl.GetFLOAT(node, m_strHOLDING_VALUE, 0f);
        m_eSpecialStatType = (GT_JinnySpecialStatType)G_JSONCtrl.GetINT(node, m_strSPECIAL_STAT_TYPE, 0);
        m_fSpecialStatValue = G_JSONCtrl.GetFLOAT(node, m_strSPECIAL_STAT_VALUE, 0f);
        m_iCostInitValue = G_JSONCtrl.GetINT(node, m_strCOST_INIT_VALUE, 0);
        m_iCostIncreaseValue = G_JSONCtrl.GetINT(node, m_strCOST_INCREASE_VALUE, 0);
    }
}
