namespace Game.Data;

/// <summary>One trainable stat of the stat page: what it trains and feeds, its price base, cap and unlock.</summary>
public sealed class G_CharacterStatData : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strTYPE_2 = "TYPE_2";
    public const string m_strTAB_TYPE = "TAB_TYPE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strCOST_TYPE = "COST_TYPE";
    public const string m_strCOST_AMOUNT = "COST_AMOUNT";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";
    public const string m_strSTAT_INCREASE_VALUE = "STAT_INCREASE_VALUE";
    public const string m_strLOCK_TYPE = "LOCK_TYPE";
    public const string m_strLOCK_VALUE = "LOCK_VALUE";

    private GT_StatType m_eType;
    private GT_StatCalcType m_eCalcType;
    private int m_iTabType;
    private string? m_strNameKey = string.Empty;
    private GT_CurrencyType m_eCostType;
    private BigInteger m_iCostAmount;
    private int m_iMaxLevel;
    private float m_fStatIncreaseValue;
    private int m_iLockType;
    private int m_iLockValue;

    public GT_StatType a_eType => m_eType;

    /// <summary>The derived stat this row feeds; minus 1 it is also the index of the row's icon.</summary>
    public GT_StatCalcType a_eCalcType => m_eCalcType;

    public int a_iTabType => m_iTabType;

    public string? a_strNameKey => m_strNameKey;

    public GT_CurrencyType a_eCostType => m_eCostType;

    public BigInteger a_iCostAmount => m_iCostAmount;

    public int a_iMaxLevel => m_iMaxLevel;

    public float a_fStatIncreaseValue => m_fStatIncreaseValue;

    /// <summary>0 = never locked; otherwise the ID of the stat row that must reach <see cref="a_iLockValue"/>.</summary>
    public int a_iLockType => m_iLockType;

    public int a_iLockValue => m_iLockValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_StatType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_eCalcType = (GT_StatCalcType)G_JSONCtrl.GetINT(node, m_strTYPE_2, 0);
        m_iTabType = G_JSONCtrl.GetINT(node, m_strTAB_TYPE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strCOST_TYPE, 0);
        m_iCostAmount = ReadBigInteger(node, m_strCOST_AMOUNT);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
        m_fStatIncreaseValue = G_JSONCtrl.GetFLOAT(node, m_strSTAT_INCREASE_VALUE, 0f);
        m_iLockType = G_JSONCtrl.GetINT(node, m_strLOCK_TYPE, 0);
        m_iLockValue = G_JSONCtrl.GetINT(node, m_strLOCK_VALUE, 0);
    }
}
