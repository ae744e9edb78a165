namespace Game.Player;

/// <summary>The owned pets and the pet in each of the ten pet slots. Pets are never removed; spent copies lower the count.</summary>
public sealed partial class G_UserCharPetData
{
    public Dictionary<int, G_SimplePetData> m_dicPetInfo = new();
    /// <summary>Slot number (1 to 10) to pet id; 0 is an empty slot.</summary>
    public Dictionary<int, int> m_dicEquippedPetList = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharPetData() => Clear();

    public Dictionary<int, G_SimplePetData> a_dicPetInfo => m_dicPetInfo;
    public Dictionary<int, int> a_dicEquippedPetList => m_dicEquippedPetList;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_dicPetInfo ??= new();
        m_dicPetInfo.Clear();
        m_dicEquippedPetList ??= new();
        m_dicEquippedPetList.Clear();
        m_strInDate = "";
    }

    public G_SimplePetData? GetPetData(int iID) => m_dicPetInfo.GetValueOrDefault(iID);

    public void UpdatePetInfo(int iID, int iLevel, int iCount, int iLevelUpCount1, int iLevelUpCount2, int iLevelUpCount3, int iOverLevel)
    {
        if (m_dicPetInfo.TryGetValue(iID, out var vPet))
            vPet.UpdateInfo(iID, iLevel, iCount, iLevelUpCount1, iLevelUpCount2, iLevelUpCount3, iOverLevel);
        else
            m_dicPetInfo[iID] = new G_SimplePetData(iID, iLevel, iCount, iLevelUpCount1, iLevelUpCount2, iLevelUpCount3, iOverLevel);
    }

    /// <summary>With bState the slot takes the pet (added when new); without, a present slot is emptied and an absent one ignored.</summary>
    public void UpdatePetEquippedInfo(int iIndex, int iID, bool bState)
    {
        if (bState)
            m_dicEquippedPetList[iIndex] = iID;
        else if (m_dicEquippedPetList.ContainsKey(iIndex))
            m_dicEquippedPetList[iIndex] = 0;
    }

    public bool IsAddedPet(int iID) => m_dicEquippedPetList.ContainsValue(iID);

    /// <summary>The first slot in map order that holds the pet, or -1.</summary>
    public int GetAddedSlotIndex(int iID)
    {
        foreach (var (iSlot, iPet) in m_dicEquippedPetList)
        {
            if (iPet == iID) return iSlot;
        }
        return -1;
    }

    /// <summary>equippedInfo: slot_petID entries in map order, joined by '^'.</summary>
    public string GetEquippedInfo() =>
        StringFormatter.FromDictionary(m_dicEquippedPetList, static (s, p) => G_ColumnText.Int(s) + "_" + G_ColumnText.Int(p), '^');

    /// <summary>petInfo: the seven fields of every owned pet in map order, joined by '^'.</summary>
    public string GetPetInfo() => StringFormatter.FromDictionary(m_dicPetInfo, static (_, p) => p.GetInfoText(), '^');

    /// <summary>Both columns in the order the clients send them.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumn_EquippedInfo] = GetEquippedInfo(),
        [G_Constant.m_strBColumn_PetInfo] = GetPetInfo(),
    };

    /// <summary>
    /// Applies a downloaded row: equippedInfo, then petInfo. Both are parsed first; when either is malformed
    /// nothing changes, the column is reported to the log and the result is false.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_UserCharPet)
            || !G_ColumnText.Parse<List<(int, int)>?>(G_Constant.m_strBTable_UserCharPet, vRow, G_Constant.m_strBColumn_EquippedInfo, TryParseEquippedInfo, out var vSlots)
            || !G_ColumnText.Parse<List<int[]>?>(G_Constant.m_strBTable_UserCharPet, vRow, G_Constant.m_strBColumn_PetInfo, TryParsePetInfo, out var vPets))
            return false;
        ApplyEquippedInfo(vSlots);
        ApplyPetInfo(vPets);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>
    /// equippedInfo: each slot_petID entry goes through <see cref="UpdatePetEquippedInfo"/>, a pet id of 0
    /// emptying a slot the row has. Slots absent from the text stay.
    /// </summary>
    public bool SetEquippedInfo(string? strData) =>
        G_ColumnText.Read<List<(int, int)>?>(G_Constant.m_strBTable_UserCharPet, G_Constant.m_strBColumn_EquippedInfo, strData, TryParseEquippedInfo, ApplyEquippedInfo);

    /// <summary>
    /// petInfo: merges the pets of the text into the map; seven fields are taken whole, six (older rows) give
    /// an unevolved pet. An entry of another field count is skipped; a field that is not a number refuses the column.
    /// </summary>
    public bool SetPetInfo(string? strData) =>
        G_ColumnText.Read<List<int[]>?>(G_Constant.m_strBTable_UserCharPet, G_Constant.m_strBColumn_PetInfo, strData, TryParsePetInfo, ApplyPetInfo);

    private static string? TryParseEquippedInfo(string? strData, out List<(int, int)>? vSlots)
    {
        vSlots = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vSlots = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 2) continue;
            if (!G_ColumnText.TryInt(fields[0], out int iSlot) || !G_ColumnText.TryInt(fields[1], out int iPet))
                return "a slot or pet id is not an integer";
            vSlots.Add((iSlot, iPet));
        }
        return null;
    }

    private void ApplyEquippedInfo(List<(int, int)>? vSlots)
    {
        if (vSlots is null) return;
        foreach (var (iSlot, iPet) in vSlots) UpdatePetEquippedInfo(iSlot, iPet, iPet != 0);
    }

    private static string? TryParsePetInfo(string? strData, out List<int[]>? vPets)
    {
        vPets = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vPets = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 7 && fields.Length != 6) continue;
            if (!G_ColumnText.TryInts(fields, 0, fields.Length, out int[] values)) return "a field is not an integer";
            if (values.Length == 6) values = [.. values, 0];
            vPets.Add(values);
        }
        return null;
    }

    private void ApplyPetInfo(List<int[]>? vPets)
    {
        if (vPets is null) return;
        foreach (var v in vPets) UpdatePetInfo(v[0], v[1], v[2], v[3], v[4], v[5], v[6]);
    }
}
