namespace Game.Stats;

/// <summary>Base power, HP, regeneration, defense and penetration of the growth level.</summary>
public sealed class G_GrowthStatus : G_Object
{
    public BigInteger m_iPower;
    public BigInteger m_iHp;
    public BigInteger m_iHpRegen;
    public float m_fDefense;
    public float m_fDefensePenetration;

    public G_GrowthStatus() => Clear();

    public void Clear()
    {
        m_iPower = 10;
        m_iHp = 30;
        m_iHpRegen = 1;
        m_fDefense = 0.001f;
        m_fDefensePenetration = 0.001f;
    }

    /// <summary>Recomputes for <paramref name="iSpecificLevel"/>, or for the player's growth level when it is 0.</summary>
    public void UpdateStat(int iSpecificLevel)
    {
        int level = iSpecificLevel;
        if (level == 0)
        {
            var character = G_UserDataMGR.a_instance.a_vUserCharData;
            if (character is null) return;
            level = character.m_iLevel;
        }
        Compute(level);
    }

    internal void Compute(int iLevel)
    {
        int extra = Math.Max(iLevel - 200000, 0);
        // Past level 200000 the power climbs by a power of ten that grows with the level.
        double exponent = iLevel * 0.000005 * extra * 0.00004;
        double scale = Math.Pow(10d, exponent);
        float squareSingle = (float)iLevel * iLevel;
        double square = squareSingle;
        double plain = iLevel * 2.496 + square * 0.006 + 8d;
        double power = plain * scale;
        // Far past the design's levels the power leaves the double range: the whole decades of the exponent
        // are then applied as an exact big power of ten instead of failing.
        if (double.IsFinite(power))
        {
            m_iPower = new BigInteger(power);
        }
        else
        {
            double whole = Math.Floor(exponent);
            m_iPower = new BigInteger(plain * Math.Pow(10d, exponent - whole)) * BigInteger.Pow(10, (int)Math.Min(whole, int.MaxValue));
        }

        float hp = 4.498f * iLevel + 0.003f * squareSingle + 52f;
        m_iHp = G_CharacterStatus.GetRatio(BigInteger.One, hp);

        m_fDefense = iLevel * 0.00001f;
        m_fDefensePenetration = iLevel * 0.00001f;

        float regen = (iLevel * 1.465f * 0.0002f + 1f) * iLevel;
        m_iHpRegen = G_CharacterStatus.GetRatio(BigInteger.One, regen);
    }
}
