namespace Game.Player;

// The owned and equipped jinnies.
public sealed partial class G_UserCharData
{
    /// <summary>
    /// Overwrites grade, count, level and over-growth of an owned jinny, or adds it with its stat types from
    /// the design row. With <paramref name="bSave"/> the row is stored and flagged for upload.
    /// </summary>
    public void UpdateJinnyInfo(int iID, int iGrade, int iCount, int iLevel, int iOverLevel, bool bSave)
    {
        m_dicJinnyInfo ??= new();
        if (m_dicJinnyInfo.TryGetValue(iID, out var jinny))
        {
            jinny.m_iGrade = iGrade;
            jinny.m_iCount = iCount;
            jinny.m_iLevel = iLevel;
            jinny.m_iOverLevel = iOverLevel;
        }
        else
        {
            m_dicJinnyInfo[iID] = new G_SimpleJinnyData(iID, iGrade, iCount, iLevel, iOverLevel, G_SimpleJinnyData.GetJinnyData(iID));
        }
        if (bSave) SaveAndFlag();
    }

    /// <summary>
    /// Copies the record into the owned jinny of its id (all but the two stat types, which stay the design
    /// row's), or adds the record itself with its stat types taken from the design row.
    /// </summary>
    public void UpdateJinnyInfo(G_SimpleJinnyData vSimpleData, bool bSave)
    {
        m_dicJinnyInfo ??= new();
        if (m_dicJinnyInfo.TryGetValue(vSimpleData.m_iID, out var jinny))
        {
            jinny.m_iGrade = vSimpleData.m_iGrade;
            jinny.m_iCount = vSimpleData.m_iCount;
            jinny.m_iLevel = vSimpleData.m_iLevel;
            jinny.m_iOverLevel = vSimpleData.m_iOverLevel;
            jinny.m_iEnchantID1 = vSimpleData.m_iEnchantID1;
            jinny.m_iEnchantID2 = vSimpleData.m_iEnchantID2;
            jinny.m_iEnchantID3 = vSimpleData.m_iEnchantID3;
            jinny.m_iEnchantID4 = vSimpleData.m_iEnchantID4;
            jinny.m_iEnchantID5 = vSimpleData.m_iEnchantID5;
            jinny.m_iEnchantLockState1 = vSimpleData.m_iEnchantLockState1;
            jinny.m_iEnchantLockState2 = vSimpleData.m_iEnchantLockState2;
            jinny.m_iEnchantLockState3 = vSimpleData.m_iEnchantLockState3;
            jinny.m_iEnchantLockState4 = vSimpleData.m_iEnchantLockState4;
            jinny.m_iEnchantLockState5 = vSimpleData.m_iEnchantLockState5;
            jinny.m_iSpecialLockState = vSimpleData.m_iSpecialLockState;
            jinny.m_iProtectJinnyState = vSimpleData.m_iProtectJinnyState;
        }
        else
        {
            vSimpleData.TakeStatTypes(G_SimpleJinnyData.GetJinnyData(vSimpleData.m_iID));
            m_dicJinnyInfo[vSimpleData.m_iID] = vSimpleData;
        }
        if (bSave) SaveAndFlag();
    }

    /// <summary>Sets the protection of an owned jinny and stores and flags the row; an id not owned changes nothing.</summary>
    public void UpdateJinnyProtectState(int iID, int iState)
    {
        if (m_dicJinnyInfo is null || !m_dicJinnyInfo.TryGetValue(iID, out var jinny)) return;
        jinny.m_iProtectJinnyState = iState;
        SaveAndFlag();
    }

    /// <summary>True when <paramref name="iCount"/> copies can be spent and one still remains.</summary>
    public bool IsEnoughJinny(int iID, int iCount) =>
        m_dicJinnyInfo is not null && m_dicJinnyInfo.TryGetValue(iID, out var jinny) && jinny.m_iCount - 1 >= iCount;

    public bool IsEquippedJinny(int iID) => m_arrayEquippedJinnyID is not null && Array.IndexOf(m_arrayEquippedJinnyID, iID) >= 0;

    public bool IsMaxEquippedJinny() => m_arrayEquippedJinnyID is not null && Array.IndexOf(m_arrayEquippedJinnyID, 0) < 0;

    /// <summary>Puts the jinny into the first empty slot; with every slot taken, or the jinny already in one, nothing changes.</summary>
    public void EquipJinny(int iID)
    {
        // One jinny is one unit on the field: a second slot would double its effects.
        if (m_arrayEquippedJinnyID is null || Array.IndexOf(m_arrayEquippedJinnyID, iID) >= 0) return;
        int slot = Array.IndexOf(m_arrayEquippedJinnyID, 0);
        if (slot >= 0) m_arrayEquippedJinnyID[slot] = iID;
    }

    /// <summary>Empties the first slot that holds the jinny.</summary>
    public void UnEquipJinny(int iID)
    {
        if (m_arrayEquippedJinnyID is null) return;
        int slot = Array.IndexOf(m_arrayEquippedJinnyID, iID);
        if (slot >= 0) m_arrayEquippedJinnyID[slot] = 0;
    }

    /// <summary>Keeps the leading slots and fills new ones with 0.</summary>
    public void ResizeEquipJinnyArray(int iSize)
    {
        if (iSize < 0) return;
        m_arrayEquippedJinnyID ??= Array.Empty<int>();
        Array.Resize(ref m_arrayEquippedJinnyID, iSize);
    }

    public int GetJinnyTotalLevel()
    {
        if (m_dicJinnyInfo is null) return 0;
        int total = 0;
        foreach (var jinny in m_dicJinnyInfo.Values) total += jinny.m_iLevel;
        return total;
    }

    private static void SaveAndFlag()
    {
        G_UserDataMGR.a_instance.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
    }
}
