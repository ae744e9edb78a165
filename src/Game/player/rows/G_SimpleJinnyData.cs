namespace Game.Player;

/// <summary>One jinny the hero owns: copies, level, over-growth, five enchant slots, the special stat and protection.</summary>
public sealed class G_SimpleJinnyData
{
    /// <summary>Past this level (with a preview offset) a jinny gives no equipped effect.</summary>
    public const int m_iMaxLevel = 700;

    public int m_iID;
    public int m_iGrade;
    public int m_iCount;
    public int m_iLevel;
    public int m_iOverLevel;
    public int m_iEnchantID1;
    public int m_iEnchantID2;
    public int m_iEnchantID3;
    public int m_iEnchantID4;
    public int m_iEnchantID5;
    public int m_iEnchantLockState1;
    public int m_iEnchantLockState2;
    public int m_iEnchantLockState3;
    public int m_iEnchantLockState4;
    public int m_iEnchantLockState5;
    /// <summary>Always the design row's special stat type.</summary>
    public int m_iSpecialStatType;
    public int m_iSpecialLockState;
    /// <summary>Always the design row's stat type; never sent to the server.</summary>
    public GT_JinnyStatType m_eStatType;
    /// <summary>1 = protected from being spent.</summary>
    public int m_iProtectJinnyState;

    public G_SimpleJinnyData() => m_iSpecialLockState = 1;

    public G_SimpleJinnyData(int iID, int iGrade, int iCount, int iLevel, int iOverLevel, G_CharacterJinnyData? vData)
    {
        m_iID = iID;
        m_iGrade = iGrade;
        m_iCount = iCount;
        m_iLevel = iLevel;
        m_iOverLevel = iOverLevel;
        m_iSpecialLockState = 1;
        TakeStatTypes(vData);
    }

    /// <summary>The design row of a jinny id, or null when the jinny table has none.</summary>
    public static G_CharacterJinnyData? GetJinnyData(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterJinnyData>(GT_DataTable.CharacterJinny, iID);

    /// <summary>
    /// Both stat types from the design row. A jinny the table does not know keeps 0 for both: it stays owned
    /// (so nothing of the player's is lost) and simply gives no stat.
    /// </summary>
    public void TakeStatTypes(G_CharacterJinnyData? vData)
    {
        m_iSpecialStatType = vData is null ? 0 : (int)vData.a_eSpecialStatType;
        m_eStatType = vData?.a_eStatType ?? GT_JinnyStatType.None;
    }

    /// <summary>(enchant id, lock state) of slot 1 to 5; (0, 0) for any other order.</summary>
    public (int iID, int iLockState) GetEnchantInfo(int iOrder) => iOrder switch
    {
        1 => (m_iEnchantID1, m_iEnchantLockState1),
        2 => (m_iEnchantID2, m_iEnchantLockState2),
        3 => (m_iEnchantID3, m_iEnchantLockState3),
        4 => (m_iEnchantID4, m_iEnchantLockState4),
        5 => (m_iEnchantID5, m_iEnchantLockState5),
        _ => (0, 0),
    };

    public void SetEnchantInfo(int iOrder, int iID)
    {
        switch (iOrder)
        {
            case 1: m_iEnchantID1 = iID; break;
            case 2: m_iEnchantID2 = iID; break;
            case 3: m_iEnchantID3 = iID; break;
            case 4: m_iEnchantID4 = iID; break;
            case 5: m_iEnchantID5 = iID; break;
        }
    }

    public void SetEnchantLockState(int iOrder, int iState)
    {
        switch (iOrder)
        {
            case 1: m_iEnchantLockState1 = iState; break;
            case 2: m_iEnchantLockState2 = iState; break;
            case 3: m_iEnchantLockState3 = iState; break;
            case 4: m_iEnchantLockState4 = iState; break;
            case 5: m_iEnchantLockState5 = iState; break;
        }
    }

    public void ProtectJinny(int iState) => m_iProtectJinnyState = iState == 1 ? 1 : 0;

    /// <summary>
    /// The equipped effect at the level plus <paramref name="iOffset"/> (a level-up preview): a fifth of the
    /// design value, four more fifths spread over 19 over-growth levels, and a thousandth per level.
    /// </summary>
    public float GetEffectValue(int iOffset)
    {
        int level = m_iLevel + iOffset;
        if (level > m_iMaxLevel || m_iID == 0) return 0f;
        var vData = GetJinnyData(m_iID);
        if (vData is null) return 0f;
        float e = vData.a_fEquipValue;
        return e / 5f + e / 5f * 4f * ((float)m_iOverLevel / 19f) + e * (float)level * 0.001f;
    }

    /// <summary>The owned effect: the design value once, plus once per over-growth level.</summary>
    public float GetHoldingsValue()
    {
        var vData = GetJinnyData(m_iID);
        if (vData is null) return 0f;
        float h = vData.a_fHoldingValue;
        return h + h * (float)m_iOverLevel;
    }

    /// <summary>Text key of the special stat; empty for a type outside 1 to 5.</summary>
    public string GetSpecialName() => m_iSpecialStatType switch
    {
        1 => "text_key_soul_crit_rate",
        2 => "text_key_soul_guard_rate",
        3 => "text_key_aura_rate",
        4 => "text_key_soul_crit_power",
        5 => "text_key_soul_defense",
        _ => "",
    };
}
