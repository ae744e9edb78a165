/*
 * Loads equipment rows and groups them by kind and grade for lookup. Load fills the fields, then
 * enters the row in a static index, and GetTypeList hands out the part of that index for one kind.
 * Each kind and grade pair belongs to one row; a second one makes Load throw. The piece names only
 * the group of its effect, so finding a row through G_CharacterEquipEffectData.GetEquipEffect also
 * takes a level from the caller.
 */
namespace Game.Data;

/// <summary>One piece of equipment of one kind and grade: names, art, stat bases, costs and its effect group.</summary>
public sealed class G_CharacterEquipmentData : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_TEXT_KEY = "NAME_TEXT_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strIS_ANI = "IS_ANI";
    public const string m_strANI_FRAME = "ANI_FRAME";
    public const string m_strEFFECT_VALUE_1 = "EFFECT_VALUE_1";
    public const string m_strEFFECT_VALUE_2 = "EFFECT_VALUE_2";
    public const string m_strHOLDINGS_VALUE = "HOLDINGS_VALUE";
    public const string m_strCOST_WOG = "COST_WOG";
    public const string m_strCOST_OVER_STONE = "COST_OVER_STONE";
    public const string m_strEQUIP_EFFECT_ID = "EQUIP_EFFECT_ID";

    /// <summary>Kind, then grade, to the row; filled while loading and read through <see cref="GetTypeList"/>.</summary>
    private static readonly G_DesignIndex<Dictionary<GT_EquipmentType, Dictionary<int, G_CharacterEquipmentData>>> s_vIdxdicEquipGradeData = new();
    /// <summary>
    /// Fetches the dictionary from its holder at each use, so the code here keeps no reference of
    /// its own to it.
    /// </summary>
    private static Dictionary<GT_EquipmentType, Dictionary<int, G_CharacterEquipmentData>> m_dicEquipGradeData => s_vIdxdicEquipGradeData.Value;

    /// <summary>
    /// Holds only until Load, which overwrites it with the number in the row.
    /// </summary>
    private GT_EquipmentType m_eType = GT_EquipmentType.Weapon;
    private int m_iGrade;
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private bool m_bIsAni;
    private int m_iAniFrame;
    private float m_fEffectValue1;
    private float m_fEffectValue2;
    private float m_fHoldingsValue;
    private int m_iCostWog;
    private int m_iCostOverStone;
    private int m_iEquipEffectID;

    /// <summary>
    /// Clears the outer dictionary only. A grade dictionary that a caller got from GetTypeList
    /// earlier keeps its old rows, so it has to be fetched again after a reload. Without the
    /// clearing, loading the same rows again would fail as duplicates.
    /// </summary>
    static G_CharacterEquipmentData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicEquipGradeData.Clear());

    public GT_EquipmentType a_eType => m_eType;

    public int a_iGrade => m_iGrade;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strSpriteKey => m_strSpriteKey;

    public string? a_strAttachmentName => m_strAttachmentName;

    public bool a_bIsAni => m_bIsAni;

    public int a_iAniFrame => m_iAniFrame;

    public float a_fEffectValue1 => m_fEffectValue1;

    public float a_fEffectValue2 => m_fEffectValue2;

    public float a_fHoldingsValue => m_fHoldingsValue;

    public int a_iCostWog => m_iCostWog;

    public int a_iCostOverStone => m_iCostOverStone;

    /// <summary>The group of the piece's equipment effect; 0 = none.</summary>
    public int a_iEquipEffectID => m_iEquipEffectID;

    /// <summary>
    /// The fields are set before the row enters the index, because kind and grade are its keys.
    /// They have no public setter, so a row stays under the keys it was entered with unless Load
    /// runs on it again.
    /// </summary>
    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_EquipmentType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_TEXT_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        // The table gives a number; anything other than 0 counts as true.
        m_bIsAni = G_JSONCtrl.GetINT(node, m_strIS_ANI, 0) != 0;
        m_iAniFrame = G_JSONCtrl.GetINT(node, m_strANI_FRAME, 0);
        m_fEffectValue1 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_1, 0f);
        m_fEffectValue2 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_2, 0f);
        m_fHoldingsValue = G_JSONCtrl.GetFLOAT(node, m_strHOLDINGS_VALUE, 0f);
        m_iCostWog = G_JSONCtrl.GetINT(node, m_strCOST_WOG, 0);
        m_iCostOverStone = G_JSONCtrl.GetINT(node, m_strCOST_OVER_STONE, 0);
        m_iEquipEffectID = G_JSONCtrl.GetINT(node, m_strEQUIP_EFFECT_ID, 0);

        // Creates the grade dictionary at the first row of a kind and stores it in the index and
        // in the local at once. The row is added right after, so a kind present in the index
        // starts with at least one grade, and a kind without rows has no entry, which GetTypeList
        // reports as null.
        if (!m_dicEquipGradeData.TryGetValue(m_eType, out var grades)) m_dicEquipGradeData[m_eType] = grades = new();
        // A second row of the same kind and grade fails here and is dropped; the first one stays.
        if (!grades.TryAdd(m_iGrade, this))
            throw new InvalidOperationException($"Equipment {m_eType} grade {m_iGrade} is already given by ID {grades[m_iGrade].a_iID}");
    }

    /// <summary>Grade to row for one kind (the index itself: read it, never change it), or null.</summary>
    public static Dictionary<int, G_CharacterEquipmentData>? GetTypeList(GT_EquipmentType eType) => m_dicEquipGradeData.GetValueOrDefault(eType);
}
