namespace Game.Player;

// Emblem prices, by the emblem design rows.
public sealed partial class G_UserCharSkillData
{
    /// <summary>The highest emblem level: no further level has a price.</summary>
    private const int m_iEmblemMaxLevel = 5000;

    /// <summary>
    /// The price of the next level of the emblem that carries the stat: the element stats grow with the
    /// level to the power 1.16 (at most 10000), the body stats by one per 400 levels (at most 5).
    /// </summary>
    public BigInteger GetEmblemLevelUpCost(GT_EmblemStatType eType)
    {
        int iLevel = GetEmblemLevel(G_SkillEmblemData.GetEmblemID(eType));
        if (eType >= GT_EmblemStatType.FireFriendly && eType <= GT_EmblemStatType.VoidResistance)
        {
            if (iLevel == m_iEmblemMaxLevel) return BigInteger.Zero;
            float fPow = MathF.Pow(iLevel, 1.16f);
            int iCost = (int)(fPow * 100f) / 100 + 500;
            return Math.Min(iCost, 10000);
        }
        if (eType >= GT_EmblemStatType.Power && eType <= GT_EmblemStatType.Defense)
        {
            if (iLevel == m_iEmblemMaxLevel) return BigInteger.Zero;
            return Math.Min(iLevel / 400 + 1, 5);
        }
        return BigInteger.Zero;
    }

    /// <summary>
    /// The amount of an element stone one composite costs: every stone the base, and the stone of the composite
    /// emblem's current element half as much again.
    /// </summary>
    public BigInteger GetEmblemCompositeCost(GT_CurrencyType eType)
    {
        if (eType is < GT_CurrencyType.FireStone or > GT_CurrencyType.VoidStone) return BigInteger.Zero;
        int N = GetEmblemLevel(m_iCompositeEmblemID);
        int iGrowth = (N / 20) * 10 + 150;
        int iCost = Math.Min(iGrowth, 1500);
        var eCurrent = (N % 4) switch
        {
            0 => GT_CurrencyType.FireStone,
            1 => GT_CurrencyType.WaterStone,
            2 => GT_CurrencyType.NatureStone,
            _ => GT_CurrencyType.VoidStone,
        };
        if (eType == eCurrent) iCost += Math.Min((int)(iGrowth * 0.5f * 100f) / 100, 750);
        return iCost;
    }
}
