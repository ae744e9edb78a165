using static Game.Player.G_ColumnReader;

namespace Game.Player;

/// <summary>
/// The levels trained on the stat page, per stat type, and the levels of the three evil-resistance lines.
/// Types 1 to 12 live in a fixed array (index type - 1), the later types in a map.
/// </summary>
public sealed class G_UserCharStatData
{
    private const string m_strRowName = "USER_CHAR_STAT";
    /// <summary>The base stat types 1 to 12; the array has one unused place more.</summary>
    public const int m_iBaseStatTypeCount = 12;
    public const int m_iStatLevelArraySize = 13;
    public const int m_iLastStatType = 72;

    public int[] m_vStatLevel;
    /// <summary>Level per stat type 13 and above.</summary>
    public Dictionary<GT_StatType, int> m_dicAddedStatLevel;
    public Dictionary<GT_EvilResistanceType, int> m_dicEvilResistanceLevel;
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate;

    public G_UserCharStatData()
    {
        m_vStatLevel = new int[m_iStatLevelArraySize];
        m_dicAddedStatLevel = new();
        m_dicEvilResistanceLevel = new();
        m_strInDate = "";
        Clear();
    }

    public int[] a_vStatLevel { get => m_vStatLevel; set => m_vStatLevel = value; }
    public Dictionary<GT_StatType, int> a_dicAddedStatLevel { get => m_dicAddedStatLevel; set => m_dicAddedStatLevel = value; }
    public Dictionary<GT_EvilResistanceType, int> a_dicEvilResistanceLevel { get => m_dicEvilResistanceLevel; set => m_dicEvilResistanceLevel = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_vStatLevel = new int[m_iStatLevelArraySize];
        m_strInDate = "";
        m_dicAddedStatLevel = new();
        for (int type = m_iBaseStatTypeCount + 1; type <= m_iLastStatType; type++) m_dicAddedStatLevel[(GT_StatType)type] = 0;
        (m_dicEvilResistanceLevel ??= new()).Clear();
        ResetEvilResistanceTypes();
    }

    /// <summary>MinoPatience, MinoPower and PurificationEvilEnergy at level 0.</summary>
    public void ResetEvilResistanceTypes()
    {
        m_dicEvilResistanceLevel ??= new();
        m_dicEvilResistanceLevel[GT_EvilResistanceType.MinoPatience] = 0;
        m_dicEvilResistanceLevel[GT_EvilResistanceType.MinoPower] = 0;
        m_dicEvilResistanceLevel[GT_EvilResistanceType.PurificationEvilEnergy] = 0;
    }

    public int GetStatLevel(GT_StatType eType)
    {
        int type = (int)eType;
        if (type <= m_iBaseStatTypeCount)
        {
            int index = type - 1;
            return m_vStatLevel is not null && index >= 0 && index < m_vStatLevel.Length ? m_vStatLevel[index] : 0;
        }
        m_dicAddedStatLevel ??= new();
        return m_dicAddedStatLevel.TryGetValue(eType, out int level) ? level : 0;
    }

    /// <summary>Types above 12 go to the map, 1 to 12 to the array; no other type has a place.</summary>
    public void SetStatLevel(GT_StatType eType, int iLevel)
    {
        int type = (int)eType;
        if (type > m_iBaseStatTypeCount)
        {
            (m_dicAddedStatLevel ??= new())[eType] = iLevel;
            return;
        }
        if (type < 1) return;
        if (m_vStatLevel is null || m_vStatLevel.Length < m_iBaseStatTypeCount) Array.Resize(ref m_vStatLevel, m_iStatLevelArraySize);
        m_vStatLevel[type - 1] = iLevel;
    }

    /// <summary>The twelve base entries in type order, then every later type in map order: type_level joined by '^'.</summary>
    public string GetStatInfoText()
    {
        var entries = new List<string>(m_iLastStatType);
        for (int type = 1; type <= m_iBaseStatTypeCount; type++)
            entries.Add(Pair(type, GetStatLevel((GT_StatType)type)));
        if (m_dicAddedStatLevel is not null)
        {
            foreach (var (type, level) in m_dicAddedStatLevel) entries.Add(Pair((int)type, level));
        }
        return StringFormatter.FromList(entries, static e => e, m_cEntry);
    }

    /// <summary>The evil-resistance levels summed.</summary>
    public int GetEvilResistance()
    {
        if (m_dicEvilResistanceLevel is null) return 0;
        int total = 0;
        foreach (int level in m_dicEvilResistanceLevel.Values) total += level;
        return total;
    }

    public int GetEvilResistanceTypeLevel(GT_EvilResistanceType eType)
    {
        m_dicEvilResistanceLevel ??= new();
        return m_dicEvilResistanceLevel.TryGetValue(eType, out int level) ? level : 0;
    }

    public void SetEvilResistanceTypeLevel(GT_EvilResistanceType eType, int iLevel) => (m_dicEvilResistanceLevel ??= new())[eType] = iLevel;

    public string GetEvilResistanceTypeInfo() => m_dicEvilResistanceLevel is null ? "" :
        StringFormatter.FromDictionary(m_dicEvilResistanceLevel, static (type, level) => Pair((int)type, level), m_cEntry);

    private static string Pair(int key, int value) => string.Create(CultureInfo.InvariantCulture, $"{key}_{value}");

    /// <summary>Both columns in the order the clients send them.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumn_StatInfo] = GetStatInfoText(),
        [G_Constant.m_strBColumn_EvilResistanceInfo] = GetEvilResistanceTypeInfo(),
    };

    /// <summary>
    /// Applies a downloaded row. Both columns are checked and parsed first; when either is malformed nothing
    /// changes, the column is reported to the log and the result is false.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, G_Constant.m_strBTable_UserCharStat)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_StatInfo, out var statInfo, G_Constant.m_strBTable_UserCharStat)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_EvilResistanceInfo, out var evilInfo, G_Constant.m_strBTable_UserCharStat))
            return false;
        if (!TryParseStatInfo(statInfo, out var stats)) return Refuse(m_strRowName, G_Constant.m_strBColumn_StatInfo, statInfo);
        if (!TryParseEvilResistanceInfo(evilInfo, out var evil)) return Refuse(m_strRowName, G_Constant.m_strBColumn_EvilResistanceInfo, evilInfo);
        ApplyStatInfo(stats);
        ApplyEvilResistanceInfo(evil);
        if (key is not null) m_strInDate = key;
        return true;
    }

    /// <summary>statInfo: every type_level entry sets that level; types not in the text keep theirs.</summary>
    public bool SetStatInfoText(string? text)
    {
        if (!TryParseStatInfo(text, out var stats)) return Refuse(m_strRowName, G_Constant.m_strBColumn_StatInfo, text);
        ApplyStatInfo(stats);
        return true;
    }

    /// <summary>evilResistanceInfo: absent, empty or "0" changes nothing.</summary>
    public bool SetEvilResistanceTypeInfo(string? text)
    {
        if (!TryParseEvilResistanceInfo(text, out var evil)) return Refuse(m_strRowName, G_Constant.m_strBColumn_EvilResistanceInfo, text);
        ApplyEvilResistanceInfo(evil);
        return true;
    }

    private static bool TryParseStatInfo(string? text, out List<(int Key, int Value)>? parsed)
    {
        parsed = null;
        if (text is null) return true;
        parsed = new();
        return TryPairs(text, m_cEntry, parsed);
    }

    private static bool TryParseEvilResistanceInfo(string? text, out List<(int Key, int Value)>? parsed)
    {
        parsed = null;
        if (text.InvalidDataString()) return true;
        parsed = new();
        return TryPairs(text, m_cEntry, parsed);
    }

    private void ApplyStatInfo(List<(int Key, int Value)>? stats)
    {
        if (stats is null) return;
        foreach (var (type, level) in stats) SetStatLevel((GT_StatType)type, level);
    }

    private void ApplyEvilResistanceInfo(List<(int Key, int Value)>? evil)
    {
        if (evil is null) return;
        foreach (var (type, level) in evil) SetEvilResistanceTypeLevel((GT_EvilResistanceType)type, level);
    }
}
