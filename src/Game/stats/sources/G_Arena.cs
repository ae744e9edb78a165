/*
 * Holds a flat copy of one arena tier's bonuses. UpdateStat takes the all-time score from the
 * user's ranking data, lets G_ExpArenaTierDataClass pick the tier, and copies its values into the
 * fields; nothing is summed across tiers.
 */
namespace Game.Stats;

/// <summary>The bonuses of the arena tier that the player's all-time arena score reaches.</summary>
public sealed class G_Arena
{
    public float m_fPower;
    public float m_fCritPower;
    public float m_fSuperCritPower;
    public double m_fSkillPowerValue;
    public float m_fUltraCirtPower;
    public float m_fSoulCirtPower;
    public float m_fDefenseValue;
    public float m_fMaxHpAndRegenValue;
    public float m_fDefensePen;
    public float m_fAscendCritPower;
    public float m_fAllFriendly;
    public float m_fAllResistance;

    /// <summary>
    /// UpdateStat does not call this, so a caller that wants zeros when ranking data is missing
    /// must clear first.
    /// </summary>
    public void Claer()
    {
        m_fPower = m_fCritPower = m_fSuperCritPower = m_fUltraCirtPower = m_fSoulCirtPower = 0f;
        m_fSkillPowerValue = 0d;
        m_fDefenseValue = m_fMaxHpAndRegenValue = m_fDefensePen = m_fAscendCritPower = m_fAllFriendly = m_fAllResistance = 0f;
    }

    /// <summary>Copies the tier of the score (a score past every range takes the last tier); no tiers: nothing changes.</summary>
    public void UpdateStat()
    {
        G_UserRankingData? vRanking = G_UserDataMGR.a_instance.a_vUserRankingData;
        var vAllTime = vRanking?.m_vArenaAllTimeRanking;
        // Both the ranking data and its all-time entry may be null; either case keeps the earlier
        // bonuses.
        if (vAllTime is null) return;
        var vTier = G_ExpArenaTierDataClass.GetTier(vAllTime.m_iScore);
        if (vTier is null) return;
        // These assignments cover all the fields, so no reset is needed first and nothing of the
        // former tier remains.
        m_fPower = vTier.a_fPowerValue;
        m_fCritPower = vTier.a_fCritValue;
        m_fSuperCritPower = vTier.a_fSuperCritValue;
        m_fSkillPowerValue = vTier.a_fSkillPowerValue;
        m_fUltraCirtPower = vTier.a_fUltraCritValue;
        m_fSoulCirtPower = vTier.a_fSoulCritValue;
        m_fDefenseValue = vTier.a_fDefenseValue;
        m_fMaxHpAndRegenValue = vTier.a_fMaxHpAndRegenValue;
        m_fDefensePen = vTier.a_fDefensePen;
        m_fAscendCritPower = vTier.a_fAscendCritValue;
        m_fAllFriendly = vTier.a_fAllFriendlyValue;
        m_fAllResistance = vTier.a_fAllResistanceValue;
    }
}
