namespace Game.Data;

/// <summary>One node of a talent tree: the stat it raises, its level cap, its prerequisite and its price.</summary>
public sealed class G_CharacterTalentData : G_GlobalDataClass
{
    /// <summary>The cap grows by <see cref="a_iAddOverLevel"/> for every this many levels of the node's tree.</summary>
    public const int m_iOverLevelStep = 50;

    public const string m_strTYPE = "TYPE";
    public const string m_strSTAT_TYPE = "STAT_TYPE";
    public const string m_strSTAT_VALUE = "STAT_VALUE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strICON_KEY = "ICON_KEY";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";
    public const string m_strADD_OVER_LEVEL = "ADD_OVER_LEVEL";
    public const string m_strREQ_ID = "REQ_ID";
    public const string m_strREQ_LEVEL = "REQ_LEVEL";
    public const string m_strCOST_TYPE = "COST_TYPE";
    public const string m_strCOST_AMOUNT = "COST_AMOUNT";

    private GT_TalentType m_eType = GT_TalentType.Count;
    private GT_TalentStatType m_eStatType;
    private float m_fStatValue;
    private string? m_strNameKey = string.Empty;
    private string? m_strIconKey = string.Empty;
    private int m_iMaxLevel;
    private int m_iAddOverLevel;
    private int m_iReqID;
    private int m_iReqLevel;
    private GT_CurrencyType m_eCostType;
    private BigInteger m_iCostAmount = BigInteger.Zero;

    public GT_TalentType a_eType => m_eType;
    public GT_TalentStatType a_eStatType { get => m_eStatType; set => m_eStatType = value; }
    /// <summary>Stat per level.</summary>
    public float a_fStatValue { get => m_fStatValue; set => m_fStatValue = value; }
    public string? a_strNameKey => m_strNameKey;
    public string? a_strIconKey => m_strIconKey;
    /// <summary>Base level cap, before the tree's over-levels.</summary>
    public int a_iMaxLevel => m_iMaxLevel;
    public int a_iAddOverLevel => m_iAddOverLevel;
    /// <summary>Node that must be levelled first; 0 = none.</summary>
    public int a_iReqID => m_iReqID;
    public int a_iReqLevel => m_iReqLevel;
    public GT_CurrencyType a_eCostType => m_eCostType;
    /// <summary>Price of one level, the same for every level.</summary>
    public BigInteger a_iCostAmount => m_iCostAmount;

    /// <summary>The node's level cap when the player's level of the node's tree is iTreeLevel.</summary>
    public int GetMaxLevel(int iTreeLevel) => m_iMaxLevel + m_iAddOverLevel * (int)Math.Floor(iTreeLevel / (double)m_iOverLevelStep);

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_TalentType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_eStatType = (GT_TalentStatType)G_JSONCtrl.GetINT(node, m_strSTAT_TYPE, 0);
        m_fStatValue = G_JSONCtrl.GetFLOAT(node, m_strSTAT_VALUE, 0f);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strIconKey = G_JSONCtrl.GetString(node, m_strICON_KEY);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
        m_iAddOverLevel = G_JSONCtrl.GetINT(node, m_strADD_OVER_LEVEL, 0);
        m_iReqID = G_JSONCtrl.GetINT(node, m_strREQ_ID, 0);
        m_iReqLevel = G_JSONCtrl.GetINT(node, m_strREQ_LEVEL, 0);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strCOST_TYPE, 0);
        m_iCostAmount = ReadBigInteger(node, m_strCOST_AMOUNT);
    }
}
