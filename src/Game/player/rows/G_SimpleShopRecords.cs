namespace Game.Player;

/// <summary>The level and experience of one summon tab.</summary>
public sealed class G_SimpleSummonInfo
{
    /// <summary>A <see cref="GT_SummonTabType"/> value.</summary>
    public int m_iTabType;
    /// <summary>Summon level, from 1.</summary>
    public int m_iLevel;
    /// <summary>Draws counted toward the next level.</summary>
    public int m_iExp;
    /// <summary>The level whose level reward is the next to take; the rewards of all lower levels are taken.</summary>
    public int m_iRewardLevel;

    public G_SimpleSummonInfo() => Clear();

    public G_SimpleSummonInfo(int iTabType, int iLevel, int iExp, int iRewardLevel)
    {
        m_iTabType = iTabType;
        m_iLevel = iLevel;
        m_iExp = iExp;
        m_iRewardLevel = iRewardLevel;
    }

    public void Clear()
    {
        m_iTabType = 0;
        m_iLevel = 1;
        m_iExp = 0;
        m_iRewardLevel = 1;
    }

    /// <summary>
    /// Turns collected experience into levels, with the requirement of the level it starts at, up to the
    /// tab's highest level. The step count is bounded by that level, so a requirement of 0 cannot run away.
    /// </summary>
    public void Refresh()
    {
        int maxLevel = G_ShopSummonData.GetSummonMaxLevel(m_iTabType);
        if (m_iLevel >= maxLevel) return;
        var row = G_ShopSummonData.GetSummonLevelData(m_iTabType, m_iLevel);
        if (row is null || maxLevel <= 0) return;
        int need = row.a_iExp;
        for (int step = 0; step < maxLevel && m_iExp >= need; step++)
        {
            m_iLevel++;
            m_iExp -= need;
            if (m_iLevel >= maxLevel) break;
        }
    }
}

/// <summary>How often one shop product was bought since its last reset.</summary>
public sealed partial class G_SimplePurchaseInfo
{
    public int m_iID;
    public int m_iBuyCount;

    public G_SimplePurchaseInfo()
    {
    }

    public G_SimplePurchaseInfo(int iID, int iBuyCount)
    {
        m_iID = iID;
        m_iBuyCount = iBuyCount;
    }
}

/// <summary>The steps taken on one pass, per track.</summary>
public sealed class G_SimplePassShopInfo
{
    public int m_iID;
    /// <summary>Highest normal-track step taken.</summary>
    public int m_iNormalRewardLevel;
    /// <summary>Highest special-track step taken.</summary>
    public int m_iSpecialRewardLevel;

    public G_SimplePassShopInfo()
    {
    }

    public G_SimplePassShopInfo(int iID, int iNormalRewardLevel, int iSpecialRewardLevel)
    {
        m_iID = iID;
        m_iNormalRewardLevel = iNormalRewardLevel;
        m_iSpecialRewardLevel = iSpecialRewardLevel;
    }
}
