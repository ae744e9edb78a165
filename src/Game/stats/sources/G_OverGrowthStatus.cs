/*
 * Turns one over-growth level into six stat values: UpdateStat picks the level and Compute derives
 * the values from it.
 */
namespace Game.Stats;

/// <summary>Multipliers of the over-growth level.</summary>
public sealed class G_OverGrowthStatus : G_Object
{
    public double m_fPower;
    public double m_fMaxHp;
    public double m_fHpRegen;
    public double m_fSkillPower;
    public float m_fAttackSeepd;
    public float m_fGainitem;

    public void Clear()
    {
        m_fPower = 0d;
        m_fMaxHp = 0d;
        m_fHpRegen = 0d;
        m_fSkillPower = 0d;
        m_fAttackSeepd = 0f;
        m_fGainitem = 0f;
    }

    /// <summary>Recomputes for <paramref name="iSpecificLevel"/>, or for the player's over-growth level when it is 0.</summary>
    public void UpdateStat(int iSpecificLevel)
    {
        int level = iSpecificLevel;
        if (level == 0)
        {
            var character = G_UserDataMGR.a_instance.a_vUserCharData;
            // Without a character record the earlier values stay.
            if (character is null) return;
            level = character.m_iOverLevel;
        }
        Compute(level);
    }

    internal void Compute(int iLevel)
    {
        // Levels up to 150 give 0 here, which makes the scale below exactly 10^(1 - 1) = 1, so
        // growth is linear until then.
        int extra = Math.Max(iLevel - 150, 0);
        // Equals (extra + 10)^(0.02 * extra + 1) / 10. At level 200 extra is 50, so the scale is
        // 60^2 / 10 = 360 and power becomes 72000.
        double scale = Math.Pow(10d, (extra * 0.02 + 1d) * Math.Log10(extra + 10d) - 1d);
        m_fPower = scale * iLevel;
        m_fMaxHp = scale * iLevel;
        m_fHpRegen = scale * iLevel;
        m_fSkillPower = scale * (0.02f * iLevel);
        // These two stay linear at any level: level 100 gives 3 and 0.2.
        m_fAttackSeepd = 0.03f * iLevel;
        m_fGainitem = 0.002f * iLevel;
    }
}
