namespace Game.Player;

/// <summary>
/// One owned piece of equipment (or wing): copies, level and smelting, with the formulas that turn the
/// design row's base values into what this piece gives.
/// </summary>
public sealed class G_SimpleEquipData
{
    /// <summary>The grade number from which the second effect grows with smelting (SR1).</summary>
    private const int m_iEffect2BaseGrade = 24;

    public GT_EquipmentType m_eType;
    public int m_iID;
    public int m_iCount;
    public int m_iLevel;
    public int m_iSmelt;
    public int m_iSmeltFailCount;

    public G_SimpleEquipData()
    {
    }

    public G_SimpleEquipData(GT_EquipmentType eType, int iID, int iCount, int iLevel)
        : this(eType, iID, iCount, iLevel, 0, 0)
    {
    }

    public G_SimpleEquipData(GT_EquipmentType eType, int iID, int iCount, int iLevel, int iSmelt, int iSmeltFailCount)
    {
        m_eType = eType;
        m_iID = iID;
        m_iCount = iCount;
        m_iLevel = iLevel;
        m_iSmelt = iSmelt;
        m_iSmeltFailCount = iSmeltFailCount;
    }

    /// <summary>The first stat: levels beyond the split level count whole, those below one percent each, plus smelting.</summary>
    public float GetEffectValue(float fEffectValue, int iSplitLevel)
    {
        float E = fEffectValue;
        int L = m_iLevel, S = iSplitLevel, M = m_iSmelt;
        return (L < S ? 0 : L - S) * E + (E * 0.01f * Math.Min(L, S) + E)
               + M * E * ((M / 20) * 200 + 1) * (Math.Max(M - 100, 0) + 1);
    }

    /// <summary>The second stat, which smelting raises only from grade SR1 on.</summary>
    public float GetEffectValue2(float fEffectValue2, GT_EquipmentType eType, int eGrade)
    {
        float A = eType switch
        {
            GT_EquipmentType.Weapon => 0.005f,
            GT_EquipmentType.Shield => 0.005f,
            GT_EquipmentType.Ring => 0.001f,
            GT_EquipmentType.Neckless => 100000000.0f,
            _ => 0f,
        };
        int M = m_iSmelt;
        return A * (eGrade - m_iEffect2BaseGrade) * M * (Math.Max(M - 100, 0) + 1) + fEffectValue2;
    }

    /// <summary>What the piece gives while merely owned.</summary>
    public float GetHoldingsValue(float fHoldingsValue) => fHoldingsValue * 0.01f * m_iLevel + fHoldingsValue;

    public float GetWingEffectValue1(float fEffectValue, int iSplitLevel)
    {
        float E = fEffectValue;
        int L = m_iLevel, S = iSplitLevel, M = m_iSmelt;
        return (L < S ? 0 : L - S) * E + (E * 0.01f * Math.Min(L, S) + E) + M * E * ((M / 20) * 50 + 1);
    }

    public float GetWingEffectValue2(float fEffectValue, int iSplitLevel)
    {
        int L = m_iLevel, S = iSplitLevel;
        return (L < S ? 0 : L - S) * fEffectValue + fEffectValue;
    }

    public float GetWingEffectValue3(float fEffectValue)
    {
        int M = m_iSmelt;
        return M * fEffectValue * 0.2f + fEffectValue + (M / 20) * fEffectValue * 50;
    }

    public float GetWingHoldingsValue(float fHoldingsValue) => m_iLevel * fHoldingsValue;
}
