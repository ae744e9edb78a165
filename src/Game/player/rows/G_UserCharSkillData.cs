namespace Game.Player;

/// <summary>The skill bar: the three equipped skill cards, eight saved card presets and the nine emblem levels.</summary>
public sealed partial class G_UserCharSkillData
{
    public const int m_iEquipCardCount = 3;
    public const int m_iPresetCount = 8;
    /// <summary>Presets of older versions, which grow to eight on load.</summary>
    public const int m_iOldPresetCount = 5;
    public const int m_iEmblemCount = 9;
    /// <summary>The composite emblem: its level counts composites, and modulo 4 gives its element.</summary>
    public const int m_iCompositeEmblemID = 9;

    public int m_iSelectCardID;
    public int[] m_arrayEquipCard = new int[m_iEquipCardCount];
    /// <summary>Preset number to its three card ids.</summary>
    public Dictionary<int, List<int>> m_dicPresetList = new();
    public int m_iSelectedPage;
    /// <summary>Level of emblem id 1 to 9 at index id - 1.</summary>
    public int[] m_arrayEmblemLevel = new int[m_iEmblemCount];
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharSkillData() => Clear();

    public int a_iSelectCardID { get => m_iSelectCardID; set => m_iSelectCardID = value; }
    public int[] a_arrayEquipCard { get => m_arrayEquipCard; set => m_arrayEquipCard = value; }
    public Dictionary<int, List<int>> a_dicPresetList { get => m_dicPresetList; set => m_dicPresetList = value; }
    public int a_iSelectedPage { get => m_iSelectedPage; set => m_iSelectedPage = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_iSelectCardID = 0;
        m_arrayEquipCard ??= new int[m_iEquipCardCount];
        Array.Clear(m_arrayEquipCard);
        m_strInDate = "";
        m_dicPresetList = new();
        m_iSelectedPage = 0;
        CheckAndCreateFirstPreset();
        ResetEmblemInfo();
        ClearEmblemInfo();
    }

    /// <summary>
    /// An empty preset map gets presets 0 to 7, preset 0 holding the equipped cards; a map of five presets
    /// (older versions) gets presets 5 to 7 empty. Any other map is left alone.
    /// </summary>
    public void CheckAndCreateFirstPreset()
    {
        m_dicPresetList ??= new();
        if (m_dicPresetList.Count == 0)
        {
            m_dicPresetList[0] = new List<int>(m_arrayEquipCard ?? new int[m_iEquipCardCount]);
            for (int i = 1; i < m_iPresetCount; i++) m_dicPresetList[i] = new List<int>(new int[m_iEquipCardCount]);
        }
        else if (m_dicPresetList.Count == m_iOldPresetCount)
        {
            for (int i = m_iOldPresetCount; i < m_iPresetCount; i++) m_dicPresetList[i] = new List<int>(new int[m_iEquipCardCount]);
        }
    }

    /// <summary>The selected card becomes the first equipped one.</summary>
    public void ResetSelectedCard() =>
        m_iSelectCardID = m_arrayEquipCard is { Length: > 0 } ? m_arrayEquipCard[0] : 0;

    /// <summary>Rows stored before emblems existed get the nine levels here.</summary>
    public void ResetEmblemInfo()
    {
        if (m_arrayEmblemLevel is null) m_arrayEmblemLevel = new int[m_iEmblemCount];
        else if (m_arrayEmblemLevel.Length < m_iEmblemCount) Array.Resize(ref m_arrayEmblemLevel, m_iEmblemCount);
    }

    public void ClearEmblemInfo() => Array.Clear(m_arrayEmblemLevel);

    /// <summary>The level of emblem 1 to 9; any other id reads 0.</summary>
    public int GetEmblemLevel(int iEmblemID) =>
        iEmblemID is >= 1 and <= m_iEmblemCount ? m_arrayEmblemLevel[iEmblemID - 1] : 0;

    /// <summary>Stores the level of emblem 1 to 9; any other id is ignored.</summary>
    public void UpdateEmblemLevel(int iEmblemID, int iLevel)
    {
        if (iEmblemID is < 1 or > m_iEmblemCount) return;
        m_arrayEmblemLevel[iEmblemID - 1] = iLevel;
    }

    /// <summary>The composite success ratio: 1 minus 0.00035 per composite, at least 0.3.</summary>
    public float GetCompositeRatio() => MathF.Max(1f - 0.00035f * GetEmblemLevel(m_iCompositeEmblemID), 0.3f);

    /// <summary>equipInfo: the three equipped card ids joined by '_'.</summary>
    public string GetEquipInfo() => StringFormatter.FromList(m_arrayEquipCard, '_');

    /// <summary>presetInfo: per preset its number and card ids joined by '_', presets in map order joined by '^'.</summary>
    public string GetPresetInfo() =>
        StringFormatter.FromDictionary(m_dicPresetList,
            static (iPreset, vCards) => G_ColumnText.Int(iPreset) + (vCards.Count > 0 ? "_" + StringFormatter.FromList(vCards, '_') : ""), '^');

    /// <summary>emblemInfo: the nine emblem levels joined by '_'.</summary>
    public string GetEmblemLevelInfo() => StringFormatter.FromList(m_arrayEmblemLevel.Take(m_iEmblemCount), '_');

    /// <summary>The five columns in the order the clients send them; the selected card and page as numbers.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumnSelectID] = m_iSelectCardID,
        [G_Constant.m_strBColumnEquipinfo] = GetEquipInfo(),
        [G_Constant.m_strBColumnSelectPage] = m_iSelectedPage,
        [G_Constant.m_strBColumnPresetInfo] = GetPresetInfo(),
        [G_Constant.m_strBColumnEmblemInfo] = GetEmblemLevelInfo(),
    };

    /// <summary>
    /// Applies a downloaded row. Every column is parsed first; when any is malformed nothing changes, the column
    /// is reported to the log and the result is false. A missing selected card or page reads 0, missing presets
    /// give the eight defaults and missing emblems all level 0.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_UserCharSkill)
            || !G_ColumnText.TryReadInt(vRow, G_Constant.m_strBColumnSelectID, 0, out int iSelect, G_Constant.m_strBTable_UserCharSkill)
            || !G_ColumnText.TryReadInt(vRow, G_Constant.m_strBColumnSelectPage, 0, out int iPage, G_Constant.m_strBTable_UserCharSkill)
            || !G_ColumnText.Parse<int[]?>(G_Constant.m_strBTable_UserCharSkill, vRow, G_Constant.m_strBColumnEquipinfo, TryParseEquipInfo, out var arrayCards)
            || !G_ColumnText.Parse<Dictionary<int, List<int>>?>(G_Constant.m_strBTable_UserCharSkill, vRow, G_Constant.m_strBColumnPresetInfo, TryParsePresetInfo, out var vPresets)
            || !G_ColumnText.Parse<int[]>(G_Constant.m_strBTable_UserCharSkill, vRow, G_Constant.m_strBColumnEmblemInfo, TryParseEmblemLevelInfo, out var arrayEmblems))
            return false;
        m_iSelectCardID = iSelect;
        ApplyEquipInfo(arrayCards);
        m_iSelectedPage = iPage;
        ApplyPresetInfo(vPresets);
        ApplyEmblemLevelInfo(arrayEmblems);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>selectID: the selected card; a missing column reads as 0.</summary>
    public bool DB_SetSelectID(string? strData)
    {
        if (!TryReadInteger(G_Constant.m_strBColumnSelectID, strData, out int iValue)) return false;
        m_iSelectCardID = iValue;
        return true;
    }

    /// <summary>selectedPage: the preset page in use; a missing column reads as 0.</summary>
    public bool DB_SetSelectedPage(string? strData)
    {
        if (!TryReadInteger(G_Constant.m_strBColumnSelectPage, strData, out int iValue)) return false;
        m_iSelectedPage = iValue;
        return true;
    }

    /// <summary>equipInfo: the first three fields become the three slots; fewer fields refuse the column.</summary>
    public bool SetEquipInfo(string? strData) =>
        G_ColumnText.Read<int[]?>(G_Constant.m_strBTable_UserCharSkill, G_Constant.m_strBColumnEquipinfo, strData, TryParseEquipInfo, ApplyEquipInfo);

    /// <summary>
    /// presetInfo: a missing column gives the eight default presets; a present one replaces the map with its
    /// entries of a preset number and three card ids. An entry of another field count is skipped; a field that is
    /// not a number, or a preset number given twice, refuses the column.
    /// </summary>
    public bool SetPresetInfo(string? strData) =>
        G_ColumnText.Read<Dictionary<int, List<int>>?>(G_Constant.m_strBTable_UserCharSkill, G_Constant.m_strBColumnPresetInfo, strData, TryParsePresetInfo, ApplyPresetInfo);

    /// <summary>emblemInfo: nine levels; a missing column or any other count sets them all to 0.</summary>
    public bool SetEmblemLevelInfo(string? strData) =>
        G_ColumnText.Read<int[]>(G_Constant.m_strBTable_UserCharSkill, G_Constant.m_strBColumnEmblemInfo, strData, TryParseEmblemLevelInfo, ApplyEmblemLevelInfo);

    private static string? TryParseEquipInfo(string? strData, out int[]? arrayCards)
    {
        arrayCards = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        var fields = G_ColumnText.Split(strData, '_');
        if (fields.Length < m_iEquipCardCount || !G_ColumnText.TryInts(fields, 0, m_iEquipCardCount, out arrayCards))
            return "not three card ids";
        return null;
    }

    private void ApplyEquipInfo(int[]? arrayCards)
    {
        if (arrayCards is not null) m_arrayEquipCard = arrayCards;
    }

    /// <summary>
    /// Null for a missing column, which stands for the default presets; a present column, even an empty one,
    /// is the whole preset map.
    /// </summary>
    private static string? TryParsePresetInfo(string? strData, out Dictionary<int, List<int>>? vPresets)
    {
        vPresets = null;
        if (strData is null) return null;
        vPresets = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 1 + m_iEquipCardCount) continue;
            if (!G_ColumnText.TryInts(fields, 0, fields.Length, out int[] values)) return "a preset number or card id is not an integer";
            if (!vPresets.TryAdd(values[0], new List<int>(values[1..]))) return "preset " + G_ColumnText.Int(values[0]) + " is given twice";
        }
        return null;
    }

    private void ApplyPresetInfo(Dictionary<int, List<int>>? vPresets)
    {
        if (vPresets is not null)
        {
            m_dicPresetList = vPresets;
            return;
        }
        m_dicPresetList = new();
        CheckAndCreateFirstPreset();
    }

    private static string? TryParseEmblemLevelInfo(string? strData, out int[] arrayLevels)
    {
        arrayLevels = new int[m_iEmblemCount];
        if (G_ColumnText.IsEmpty(strData)) return null;
        var fields = G_ColumnText.Split(strData, '_');
        // Another count is no level list this client knows: every level stays 0.
        if (fields.Length != m_iEmblemCount) return null;
        if (G_ColumnText.TryInts(fields, 0, m_iEmblemCount, out var arrayRead))
        {
            arrayLevels = arrayRead;
            return null;
        }
        return "a level is not an integer";
    }

    private void ApplyEmblemLevelInfo(int[] arrayLevels)
    {
        ResetEmblemInfo();
        ClearEmblemInfo();
        Array.Copy(arrayLevels, m_arrayEmblemLevel, m_iEmblemCount);
    }

    private static bool TryReadInteger(string strColumn, string? strData, out int iValue)
    {
        iValue = 0;
        if (G_ColumnText.IsEmpty(strData) || G_ColumnText.TryInt(strData, out iValue)) return true;
        return G_ColumnText.Refuse(G_Constant.m_strBTable_UserCharSkill, strColumn, strData, "not an integer");
    }
}
