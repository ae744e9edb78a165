namespace Game.Player;

// What the card inventory gives by the cards' design rows: level sums, the growth bonus, the very-high
// synthesis gate and the world-tree refund.
public sealed partial class G_UserSkillInvenData
{
    private const int m_iMaxGrowthBonus = 200000;
    /// <summary>Skill engrave tickets refunded per world-tree level above 1000.</summary>
    private const int m_iWorldTreeRecoveryPerLevel = 6000;
    /// <summary>Only the first five world trees were priced wrongly.</summary>
    private const int m_iWorldTreeRecoveryTrees = 5;

    /// <summary>The skill levels that count for the card's grade: one for Low, two for Mid, all three above.</summary>
    public int GetCardSkillTotalLevel(int iCardID)
    {
        if (!m_dicCardData.TryGetValue(iCardID, out var vCard)) return 0;
        var levels = vCard.m_arraySkillLevels;
        return vCard.GetSkillData()?.a_eGrade switch
        {
            GT_SkillGrade.Low => levels[0],
            GT_SkillGrade.Mid => levels[0] + levels[1],
            GT_SkillGrade.High or GT_SkillGrade.VeryHigh => levels[0] + levels[1] + levels[2],
            _ => 0,
        };
    }

    /// <summary>The growth bonus of every held card by its grade and skill levels, at most 200000.</summary>
    public int GetGrowthBonus()
    {
        long lTotal = 0;
        foreach (var vCard in m_dicCardData.Values)
        {
            if (vCard.m_iCount < 1) continue;
            var vRow = vCard.GetSkillData();
            if (vRow is null) continue;
            long A = (long)vCard.m_arraySkillLevels[0] + vCard.m_arraySkillLevels[1] + vCard.m_arraySkillLevels[2] - 3;
            lTotal += vRow.a_eGrade switch
            {
                GT_SkillGrade.Low => A + 10,
                GT_SkillGrade.Mid => 5 * A + 50,
                GT_SkillGrade.High => 10 * A + 250,
                GT_SkillGrade.VeryHigh => 40 * A + 1000,
                _ => 0,
            };
        }
        return (int)Math.Min(lTotal, m_iMaxGrowthBonus);
    }

    /// <summary>Very-high synthesis opens once a High card has one of its skills at the top level.</summary>
    public bool IsOpenVeryHighSynthesis()
    {
        foreach (var vCard in m_dicCardData.Values)
        {
            var vRow = vCard.GetSkillData();
            if (vRow is null || vRow.a_eGrade != GT_SkillGrade.High) continue;
            for (int i = 0; i < G_SimpleSkillCardData.m_iSkillCount; i++)
            {
                if (G_SkillLevelDataClass.IsMaxLevel(vRow.a_arraySkillIDs[i], vCard.m_arraySkillLevels[i])) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The one-off refund for world-tree levels above 1000 of the VeryHigh cards (trees 1 to 5), credited as
    /// skill engrave tickets and stored with the wallet.
    /// </summary>
    public void RecoveryWorldTreeCost()
    {
        BigInteger biTotal = BigInteger.Zero;
        foreach (var vCard in m_dicCardData.Values)
        {
            if (vCard.GetSkillData()?.a_eGrade != GT_SkillGrade.VeryHigh) continue;
            for (int i = 0; i < m_iWorldTreeRecoveryTrees && i < vCard.m_arrayWorldTreeLevels.Length; i++)
            {
                int iLevel = vCard.m_arrayWorldTreeLevels[i];
                if (iLevel > m_iWorldTreeRecoveryLevel) biTotal += (BigInteger)m_iWorldTreeRecoveryPerLevel * (iLevel - m_iWorldTreeRecoveryLevel);
            }
        }
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, biTotal, null, true);
    }
}
