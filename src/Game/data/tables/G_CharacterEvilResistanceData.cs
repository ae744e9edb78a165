namespace Game.Data;

/// <summary>One evil-resistance line of the growth page: its name, icon, currency and level cap.</summary>
public sealed class G_CharacterEvilResistanceData : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strICON_KEY = "ICON_KEY";
    public const string m_strCOST_TYPE = "COST_TYPE";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";

    private GT_EvilResistanceType m_eType;
    private string? m_strNameKey = string.Empty;
    private string? m_strIconKey = string.Empty;
    private GT_CurrencyType m_eCostType;
    private int m_iMaxLevel;

    public GT_EvilResistanceType a_eType => m_eType;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strIconKey => m_strIconKey;
    /// <summary>Currency paid per level.</summary>
    public GT_CurrencyType a_eCostType => m_eCostType;
    public int a_iMaxLevel => m_iMaxLevel;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_EvilResistanceType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strIconKey = G_JSONCtrl.GetString(node, m_strICON_KEY);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strCOST_TYPE, 0);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
    }

    /// <summary>
    /// The amount of the type's currency for the next level: it rises every ten levels and stops rising at
    /// level 900 (1000, or 3000 for the purification line). The table is not read.
    /// </summary>
    public static BigInteger GetEvilResistanceUpCost(GT_EvilResistanceType eType, int iLevel)
    {
        int s = iLevel / 10;
        return eType switch
        {
            GT_EvilResistanceType.MinoPatience or GT_EvilResistanceType.MinoPower => Math.Min(100L + 10L * s, 1000L),
            GT_EvilResistanceType.PurificationEvilEnergy => Math.Min(300L + 30L * s, 3000L),
            _ => BigInteger.Zero,
        };
    }
}
