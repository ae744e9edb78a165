namespace Game.Data;

/// <summary>
/// One relic (one per group and grade) with its equipped and owned stat curves, or the growth row (group 0),
/// whose stats apply at the player's total relic growth level.
/// </summary>
public sealed class G_CharacterRelicData : G_GlobalDataClass
{
    /// <summary>The last loaded row of group 0; null when the sheet has none.</summary>
    private static readonly G_DesignIndex<System.Runtime.CompilerServices.StrongBox<G_CharacterRelicData?>> s_vRelicGrowthData = new();

    private static G_CharacterRelicData? m_vRelicGrowthData
    {
        get => s_vRelicGrowthData.Value.Value;
        set => s_vRelicGrowthData.Value.Value = value;
    }

    /// <summary>The distinct non-zero groups in order of first appearance: one screen column each.</summary>
    private static readonly G_DesignIndex<List<int>> s_vIdxvRelicGroup = new();
    private static List<int> m_vRelicGroup => s_vIdxvRelicGroup.Value;

    /// <summary>Grade to (group to relic), for the rows of non-zero groups.</summary>
    private static readonly G_DesignIndex<Dictionary<int, Dictionary<int, G_CharacterRelicData>>> s_vIdxdicRelicData = new();
    private static Dictionary<int, Dictionary<int, G_CharacterRelicData>> m_dicRelicData => s_vIdxdicRelicData.Value;

    private int m_iGroup;
    private int m_iGrade;
    private string? m_strNameKey = string.Empty;
    private string? m_strIconKey = string.Empty;
    private GT_RelicStatType m_eEquipStatType;
    private double m_fEquipStatInit;
    private double m_fEquipStatIncreaseValue;
    private int m_iEquipStatMultipleValue;
    private GT_RelicStatType m_eHoldingStatType;
    private double m_fHoldingStatInit;
    private double m_fHoldingStatIncreaseValue;
    private int m_iMaxLevel;

    static G_CharacterRelicData() => G_GlobalDataMGR.RegisterStaticIndex(static () =>
    {
        m_vRelicGrowthData = null;
        m_vRelicGroup.Clear();
        m_dicRelicData.Clear();
    });

    public static G_CharacterRelicData? a_vRelicGrowthData => m_vRelicGrowthData;

    public static IReadOnlyList<int> a_vRelicGroup => m_vRelicGroup;

    /// <summary>0 marks the growth row.</summary>
    public int a_iGroup => m_iGroup;
    /// <summary>A <see cref="GT_RelicGrade"/> value; also the ID of the grade's rule row.</summary>
    public int a_iGrade => m_iGrade;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strIconKey => m_strIconKey;
    public GT_RelicStatType a_eEquipStatType => m_eEquipStatType;
    public double a_fEquipStatInit => m_fEquipStatInit;
    public double a_fEquipStatIncreaseValue => m_fEquipStatIncreaseValue;
    /// <summary>Levels per tenfold step of the equipped stat; 0 = no steps.</summary>
    public int a_iEquipStatMultipleValue => m_iEquipStatMultipleValue;
    public GT_RelicStatType a_eHoldingStatType => m_eHoldingStatType;
    public double a_fHoldingStatInit => m_fHoldingStatInit;
    public double a_fHoldingStatIncreaseValue => m_fHoldingStatIncreaseValue;
    public int a_iMaxLevel => m_iMaxLevel;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGroup = G_JSONCtrl.GetINT(node, "GROUP", 0);
        m_iGrade = G_JSONCtrl.GetINT(node, "GRADE_ID", 0);
        m_strNameKey = G_JSONCtrl.GetString(node, "NAME_KEY");
        m_strIconKey = G_JSONCtrl.GetString(node, "ICON_KEY");
        m_eEquipStatType = (GT_RelicStatType)G_JSONCtrl.GetINT(node, "EQUIP_STAT_TYPE", 0);
        m_fEquipStatInit = ReadDouble(node, "EQUIP_STAT_INIT");
        m_fEquipStatIncreaseValue = ReadDouble(node, "EQUIP_STAT_INCRECE_VALUE");
        m_iEquipStatMultipleValue = G_JSONCtrl.GetINT(node, "STAT_MULTIPLE_VALUE", 0);
        m_eHoldingStatType = (GT_RelicStatType)G_JSONCtrl.GetINT(node, "HOLDING_STAT_TYPE", 0);
        m_fHoldingStatInit = ReadDouble(node, "HOLDING_STAT_INIT");
        m_fHoldingStatIncreaseValue = ReadDouble(node, "HOLDING_STAT_INCRECE_VALUE");
        m_iMaxLevel = G_JSONCtrl.GetINT(node, "MAX_LEVEL", 0);

        if (m_iGroup == 0)
        {
            m_vRelicGrowthData = this;
            return;
        }
        if (!m_vRelicGroup.Contains(m_iGroup)) m_vRelicGroup.Add(m_iGroup);
        if (!m_dicRelicData.TryGetValue(m_iGrade, out var groups))
        {
            groups = new Dictionary<int, G_CharacterRelicData>();
            m_dicRelicData.Add(m_iGrade, groups);
        }
        // A second relic of the same grade and group throws here, so the loader drops it; the first one stays.
        groups.Add(m_iGroup, this);
    }

    /// <summary>
    /// The equipped stat at a level. Power, crit power, skill power, HP and HP regeneration grow linearly from the
    /// initial value at level 1 and jump tenfold every "STAT_MULTIPLE_VALUE" levels; the others grow linearly from
    /// level 0.
    /// </summary>
    public double CalcEquipStat(int iLevel)
    {
        if (m_eEquipStatType >= GT_RelicStatType.Power && m_eEquipStatType <= GT_RelicStatType.HpRegen)
        {
            int s = m_iEquipStatMultipleValue == 0 ? 0 : iLevel / m_iEquipStatMultipleValue;
            return m_fEquipStatInit + m_fEquipStatIncreaseValue * (iLevel - 1) * Math.Pow(10, s);
        }
        return m_fEquipStatInit + m_fEquipStatIncreaseValue * iLevel;
    }

    /// <summary>The owned stat at a level.</summary>
    public double CalcHoldingStat(int iLevel) => m_fHoldingStatInit + m_fHoldingStatIncreaseValue * iLevel;

    /// <summary>The grade-based stat curve of a stat type at a level.</summary>
    public double CalcStat(GT_RelicStatType eType, int iLevel)
    {
        int L = iLevel;
        if (eType >= GT_RelicStatType.Power && eType <= GT_RelicStatType.Defense)
        {
            int a = L / 2500;
            double p = Math.Pow(10, (L - 1) * 0.0002 * (L / 4000 + 1) - 5);
            return (a * -0.39604 + 1.58416 + L / 10000) * ((a + 0.01) * m_iGrade * p);
        }
        if (eType >= GT_RelicStatType.NormalAttackPower && eType <= GT_RelicStatType.AllElementFriendly)
            return Math.Pow(10, L / 20000) * L * 0.01;
        return 0;
    }

    /// <summary>The relics of a grade by group, or null when the grade has none.</summary>
    public static IReadOnlyDictionary<int, G_CharacterRelicData>? GetRelicGradeData(int iGrade) =>
        m_dicRelicData.TryGetValue(iGrade, out var groups) ? groups : null;

    /// <summary>The relic of a grade and group, or null.</summary>
    public static G_CharacterRelicData? GetRelicData(int iGrade, int iGroup) =>
        m_dicRelicData.TryGetValue(iGrade, out var groups) && groups.TryGetValue(iGroup, out var relic) ? relic : null;
}
