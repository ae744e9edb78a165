/*
 * Holds skill card rows and computes the numbers that grow with card and world-tree levels. Load
 * fills one row from its numbered columns and raises a shared row count, which the callback
 * registered by the static constructor sets back to 0. The formulas are static and work only from
 * the stat type and levels passed in, so a caller first reads a type from a card and then hands it
 * over with the level. World-tree names and icons are derived from the numeric value of the stat
 * type.
 */
namespace Game.Data;

/// <summary>
/// One skill card: its element and grade, three skills, a hidden skill that opens at a high total level and
/// six world-tree slots. The card formulas (hidden values, success rate, world-tree values and costs) live here.
/// </summary>
public sealed class G_SkillCardDataClass : G_GlobalDataClass
{
    public const string m_strELEMENT = "ELEMENT";
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSKILL_ID_ = "SKILL_ID_{0}";
    public const string m_strHIDDEN_STAT_TYPE = "HIDDEN_STAT_TYPE{0}";
    public const string m_strWORLD_TREE_TYPE = "WORLD_TREE_TYPE{0}";

    /// <summary>
    /// Column number of the hidden skill: it shares the SKILL_ID_ pattern with the normal skills
    /// but is kept in its own field, so GetSkillNumber does not search it.
    /// </summary>
    private const int c_iHiddenSkillNumber = 4;
    private const int c_iHiddenStatCount = 3;

    /// <summary>
    /// Read at the stat type's numeric value minus 1, so the keys must stay in enum order, and a
    /// new type inside the range of IsWorldTreeType needs a key here.
    /// </summary>
    private static readonly string[] s_arrWorldTreeNameKeys =
    [
        "text_key_unify_element_power", "text_key_defense", "text_key_hp_and_regen", "text_key_defense_penetration",
        "text_key_fire_skill_power", "text_key_water_skill_power", "text_key_nature_skill_power", "text_key_void_skill_power",
    ];

    /// <summary>
    /// The count is wrapped in a StrongBox, a reference type, so the property below can change the
    /// number inside the held object without replacing it.
    /// </summary>
    private static readonly G_DesignIndex<System.Runtime.CompilerServices.StrongBox<int>> s_vCardTotalCount = new();

    private static int s_iCardTotalCount
    {
        get => s_vCardTotalCount.Value.Value;
        set => s_vCardTotalCount.Value.Value = value;
    }

    private GT_Element m_eElement;
    private GT_SkillGrade m_eGrade;
    private string? m_strNameKey = string.Empty;
    private readonly int[] m_arraySkillIDs = new int[G_Constant.m_iCardSkillCount];
    private int m_iHiddenSkillID;
    private readonly GT_SkillHiddenStatType[] m_arrayHiddenStatType = new GT_SkillHiddenStatType[c_iHiddenStatCount];
    private readonly GT_SkillWorldTreeStatType[] m_arrayWorldTreeStatType = new GT_SkillWorldTreeStatType[G_Constant.m_iWorldTreeCount];

    static G_SkillCardDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_iCardTotalCount = 0);

    /// <summary>Card rows loaded so far.</summary>
    public static int a_iCardTotalCount => s_iCardTotalCount;

    public GT_Element a_eElement => m_eElement;

    public GT_SkillGrade a_eGrade => m_eGrade;

    public string? a_strNameKey => m_strNameKey;

    /// <summary>
    /// Hands out the row's own array, not a copy, so a write by a caller changes the card for every
    /// reader.
    /// </summary>
    public int[] a_arraySkillIDs => m_arraySkillIDs;

    public int a_iHiddenSkillID => m_iHiddenSkillID;

    public GT_SkillHiddenStatType[] a_arrayHiddenStatType => m_arrayHiddenStatType;

    public GT_SkillWorldTreeStatType[] a_arrayWorldTreeStatType => m_arrayWorldTreeStatType;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eElement = (GT_Element)G_JSONCtrl.GetINT(node, m_strELEMENT, 0);
        m_eGrade = (GT_SkillGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        // Sheet columns count from 1 and the array from 0, so index 0 comes from SKILL_ID_1.
        for (int i = 0; i < m_arraySkillIDs.Length; i++) m_arraySkillIDs[i] = G_JSONCtrl.GetINT(node, Column(m_strSKILL_ID_, i + 1), 0);
        m_iHiddenSkillID = G_JSONCtrl.GetINT(node, Column(m_strSKILL_ID_, c_iHiddenSkillNumber), 0);
        for (int i = 0; i < m_arrayHiddenStatType.Length; i++)
            m_arrayHiddenStatType[i] = (GT_SkillHiddenStatType)G_JSONCtrl.GetINT(node, Column(m_strHIDDEN_STAT_TYPE, i + 1), 0);
        for (int i = 0; i < m_arrayWorldTreeStatType.Length; i++)
            m_arrayWorldTreeStatType[i] = (GT_SkillWorldTreeStatType)G_JSONCtrl.GetINT(node, Column(m_strWORLD_TREE_TYPE, i + 1), 0);
        // Counts calls of Load, not distinct IDs, so loading the same rows again without the reset
        // counts them twice.
        s_iCardTotalCount++;
    }

    /// <summary>The position (0 to 2) of the skill on this card; 0 also when the card does not have it.</summary>
    public int GetSkillNumber(int iSkillID)
    {
        for (int i = 0; i < m_arraySkillIDs.Length; i++)
            if (m_arraySkillIDs[i] == iSkillID) return i;
        return 0;
    }

    /// <summary>
    /// The position counts from 0; one outside the array throws.
    /// </summary>
    public GT_SkillWorldTreeStatType GetWorldTreeStatType(int iPosition) => m_arrayWorldTreeStatType[iPosition];

    /// <summary>The hidden skill's stat at level L; nothing until the card's three skills add up to 100 levels.</summary>
    public static float GetHiddenValue(GT_SkillHiddenStatType eType, int iLevel, int iTotalLevel)
    {
        // The caller supplies the summed level, and a total exactly at the opening level already
        // counts as open.
        if (iTotalLevel < G_Constant.m_iHiddenSkillOpenLevel) return 0f;
        // Integer division gives one bonus step per full 20 levels. Attack speed at level 19 is
        // 0.0025 * 19 = 0.0475, and at level 20 it jumps to 0.05 + 0.05 = 0.1. Cooltime reduction
        // also carries a flat 0.05: level 20 gives 0.01 + 0.05 + 0.01 = 0.07.
        int k = iLevel / 20;
        return eType switch
        {
            GT_SkillHiddenStatType.OverAttackSpeedPower or GT_SkillHiddenStatType.OverMoveSpeedPower => 0.0025f * iLevel + 0.05f * k,
            GT_SkillHiddenStatType.CooltimeReduce => 0.0005f * iLevel + 0.05f + 0.01f * k,
            GT_SkillHiddenStatType.DefenseAndPenetration => 0.05f * iLevel + k,
            >= GT_SkillHiddenStatType.FireFriendly and <= GT_SkillHiddenStatType.VoidResistance => 0.01f * iLevel + 0.2f * k,
            _ => 0f,
        };
    }

    /// <summary>
    /// Integer division raises the price by 1 every 40 levels: levels 1 to 40 cost 1, and level 41
    /// costs 40 / 40 + 1 = 2.
    /// </summary>
    public static int GetHiddenSkillLevelUpCost(int iLevel) => (iLevel - 1) / 40 + 1;

    /// <summary>Falls 5 points a level, back to 100 % every 20 levels, never below 20 %.</summary>
    public static float GetSuccessRate(int iLevel) => MathF.Max(1.0f - 0.05f * (iLevel - 1) + (iLevel - 1) / 20, 0.2f);

    public static float GetWorldTreeValue(GT_SkillWorldTreeStatType eType, int iLevel)
    {
        // Full hundreds of levels, each adding a lump on top of the linear growth: defense at
        // level 250 gives 0.25 + 0.15 * 2 = 0.55.
        int h = iLevel / 100;
        float value = eType switch
        {
            GT_SkillWorldTreeStatType.Defense or GT_SkillWorldTreeStatType.DefensePenetration => 0.001f * iLevel + 0.15f * h,
            GT_SkillWorldTreeStatType.MaxHpAndRegen => 0.1f * iLevel + 15f * h,
            GT_SkillWorldTreeStatType.UnifyElementPower or (>= GT_SkillWorldTreeStatType.FireSkillPower and <= GT_SkillWorldTreeStatType.VoidSkillPower)
                => 0.01f * iLevel + 1.5f * h,
            _ => 0f,
        };
        // From level 1100 on, the whole value is scaled up by a further 10 % per hundred. Maximum
        // HP at level 1100 is (110 + 165) * 1.1 = 302.5, while levels 1000 to 1099 still have a
        // factor of 1.
        return h > 10 ? value * (1f + 0.1f * (h - 10)) : value;
    }

    /// <summary>The price of the next world-tree level; 0 marks the end of the tree.</summary>
    public static BigInteger GetWorldTreeLevelUpCost(GT_SkillWorldTreeStatType eType, int iLevel)
    {
        // This type has a flat price of 1 per level and must be handled before the range check
        // below, which would otherwise return 0 for it if it lies under Defense.
        if (eType == GT_SkillWorldTreeStatType.UnifyElementPower) return iLevel < G_Constant.m_iWorldTreeMaxLevel ? BigInteger.One : BigInteger.Zero;
        if (eType < GT_SkillWorldTreeStatType.Defense || eType > GT_SkillWorldTreeStatType.VoidSkillPower) return BigInteger.Zero;
        // Rises by 6 a level, from 6 at level 0 to 6000 at level 999.
        if (iLevel < 1000) return 6 * (BigInteger)iLevel + 6;
        // The offset restarts the same climb at level 1000: 6000 - 5994 = 6, then 12 at level
        // 1001.
        if (iLevel < G_Constant.m_iWorldTreeMaxLevel) return 6 * (BigInteger)iLevel - 5994;
        return BigInteger.Zero;
    }

    /// <summary>
    /// The range check runs first because the array read would throw for a value below 1.
    /// </summary>
    public static string GetWorldTreeStatName(GT_SkillWorldTreeStatType eType) =>
        IsWorldTreeType(eType) ? G_Text.Get(s_arrWorldTreeNameKeys[(int)eType - 1]) : string.Empty;

    /// <summary>
    /// The enum number is part of the sprite name, so a type with value 3 gives icon_world_tree_3,
    /// and renumbering the enum would point to other icons.
    /// </summary>
    public static string GetWorldTreeIconName(GT_SkillWorldTreeStatType eType) =>
        IsWorldTreeType(eType) ? "icon_world_tree_" + ((int)eType).ToString(CultureInfo.InvariantCulture) : string.Empty;

    private static bool IsWorldTreeType(GT_SkillWorldTreeStatType eType) =>
        eType >= GT_SkillWorldTreeStatType.UnifyElementPower && eType <= GT_SkillWorldTreeStatType.VoidSkillPower;

    /// <summary>
    /// Fills the {0} of a column pattern; the invariant culture keeps the column name the same
    /// whatever the machine's locale.
    /// </summary>
    private static string Column(string strPattern, int iNumber) => string.Format(CultureInfo.InvariantCulture, strPattern, iNumber);
}
