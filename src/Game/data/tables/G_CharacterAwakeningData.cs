namespace Game.Data;

/// <summary>
/// One awakening level: its grade and step, the price of the next level, the missions it requires and the seven
/// stats it gives. All levels are kept in one list sorted by level, where position i is level i + 1.
/// </summary>
public sealed class G_CharacterAwakeningData : G_GlobalDataClass
{
    public const int m_iMissionCount = 5;
    public const int m_iStatCount = 7;

    /// <summary>Every loaded level in ascending level order.</summary>
    private static readonly G_DesignIndex<List<G_CharacterAwakeningData>> s_vIdxvLevelData = new();
    private static List<G_CharacterAwakeningData> m_vLevelData => s_vIdxvLevelData.Value;

    private GT_BasicGrade m_eGrade;
    private int m_iStep;
    private int m_iLevel;
    private GT_CurrencyType m_eCostType;
    private BigInteger m_iCostAmount = BigInteger.Zero;
    private readonly int[] m_iMissionIDs = new int[m_iMissionCount];
    private readonly GT_AwakeningStatType[] m_eStatTypes = new GT_AwakeningStatType[m_iStatCount];
    private readonly double[] m_fStatValues = new double[m_iStatCount];

    static G_CharacterAwakeningData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_vLevelData.Clear());

    public static IReadOnlyList<G_CharacterAwakeningData> a_vLevelData => m_vLevelData;

    /// <summary>The level of the last row; 0 while no level is loaded.</summary>
    public static int MaxLevel => m_vLevelData.Count == 0 ? 0 : m_vLevelData[^1].m_iLevel;

    public GT_BasicGrade a_eGrade => m_eGrade;
    public int a_iStep => m_iStep;
    public int a_iLevel => m_iLevel;
    /// <summary>Currency paid to go from this level to the next.</summary>
    public GT_CurrencyType a_eCostType => m_eCostType;
    public BigInteger a_iCostAmount => m_iCostAmount;
    /// <summary>Missions to be done before the next level; 0 = no requirement in that place.</summary>
    public IReadOnlyList<int> a_iMissionIDs => m_iMissionIDs;
    public IReadOnlyList<GT_AwakeningStatType> a_eStatTypes => m_eStatTypes;
    public IReadOnlyList<double> a_fStatValues => m_fStatValues;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eGrade = (GT_BasicGrade)G_JSONCtrl.GetINT(node, "GRADE", 0);
        m_iStep = G_JSONCtrl.GetINT(node, "STEP", 0);
        m_iLevel = G_JSONCtrl.GetINT(node, "LEVEL", 0);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, "COST_TYPE_1", 0);
        m_iCostAmount = ReadBigInteger(node, "COST_VALUE_1");
        for (int i = 0; i < m_iMissionCount; i++)
            m_iMissionIDs[i] = G_JSONCtrl.GetINT(node, Column("REQ_MISSION_ID_{0}", i), 0);
        for (int i = 0; i < m_iStatCount; i++)
        {
            m_eStatTypes[i] = (GT_AwakeningStatType)G_JSONCtrl.GetINT(node, Column("STAT_TYPE_{0}", i), 0);
            m_fStatValues[i] = ReadDouble(node, Column("STAT_VALUE_{0}", i));
        }

        // Walk back over every level that is not below this one: the list stays ascending, and a row of an equal
        // level goes in front of the rows already there.
        int p = m_vLevelData.Count;
        while (p > 0 && m_vLevelData[p - 1].m_iLevel >= m_iLevel) p--;
        m_vLevelData.Insert(p, this);
    }

    private static string Column(string strPattern, int index) =>
        string.Format(CultureInfo.InvariantCulture, strPattern, index + 1);

    /// <summary>The row of an awakening level (position level − 1); the first row for 0 or less; null past the end.</summary>
    public static G_CharacterAwakeningData? GetData(int iLevel)
    {
        int position = Math.Max(iLevel - 1, 0);
        return position < m_vLevelData.Count ? m_vLevelData[position] : null;
    }

    /// <summary>The level's label: the grade name in brackets in its grade colour, then the localised step.</summary>
    public string GetLevelText()
    {
        var strColor = G_UIBase.GetGradeColor((int)m_eGrade);
        var strGrade = G_Text.Get(G_UIBase.GetGradeText((int)m_eGrade));
        var strStep = StringFormatter.Format(G_Text.Get("text_key_step_format"), m_iStep);
        return "[" + strColor + "][" + strGrade + "][-] " + strStep;
    }

}
