namespace Game.Player;

/// <summary>
/// What a reroll of badge hidden options needs to survive a restart: the pending result of the last reroll,
/// which of the three options are locked, and the rerolls each badge has used. Server columns: lastHiddenInfo,
/// hiddenReroll.
/// </summary>
public sealed partial class G_UserBadgeCustomData
{
    public const string m_strColumn_LastHiddenInfo = "lastHiddenInfo";
    public const string m_strColumn_HiddenReroll = "hiddenReroll";

    public const int m_iHiddenSlotCount = 3;

    /// <summary>Rerolls each badge may use.</summary>
    public const int m_iMaxRerollCount = 10;

    /// <summary>Badge type of the pending result.</summary>
    public int m_iBadgeHiddenSettingLastType;
    /// <summary>Badge key of the pending result; 0 means there is none.</summary>
    public int m_iBadgeHiddenSettingLastPK;
    public int[] m_arrBadgeHiddenSettingID = new int[m_iHiddenSlotCount];
    public float[] m_arrBadgeHiddenSettingValue = new float[m_iHiddenSlotCount];
    public bool[] m_arrBadgeHiddenSettingLocked = new bool[m_iHiddenSlotCount];
    /// <summary>Badge type to (badge key to the rerolls used).</summary>
    public Dictionary<int, Dictionary<int, int>> m_dicBadgeHiddenSettingCount = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserBadgeCustomData() => Clear();

    public int a_iBadgeHiddenSettingLastType => m_iBadgeHiddenSettingLastType;
    public int a_iBadgeHiddenSettingLastPK => m_iBadgeHiddenSettingLastPK;
    public int[] a_arrBadgeHiddenSettingID => m_arrBadgeHiddenSettingID;
    public float[] a_arrBadgeHiddenSettingValue => m_arrBadgeHiddenSettingValue;
    public bool[] a_arrBadgeHiddenSettingLocked => m_arrBadgeHiddenSettingLocked;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Drops the pending result and every count; the pending type and the locks stay.</summary>
    public void Clear()
    {
        m_iBadgeHiddenSettingLastPK = 0;
        m_arrBadgeHiddenSettingID = new int[m_iHiddenSlotCount];
        m_arrBadgeHiddenSettingValue = new float[m_iHiddenSlotCount];
        m_arrBadgeHiddenSettingLocked ??= new bool[m_iHiddenSlotCount];
        m_dicBadgeHiddenSettingCount = new Dictionary<int, Dictionary<int, int>>();
        m_strInDate = "";
    }

    /// <summary>Rerolls left to the badge of that type and key.</summary>
    public int GetBadgeHiddenRerollLeftCount(int iType, int iPK) => m_iMaxRerollCount - GetRerollCount(iType, iPK);

    private int GetRerollCount(int iType, int iPK) =>
        m_dicBadgeHiddenSettingCount.TryGetValue(iType, out var keys) && keys.TryGetValue(iPK, out int used) ? used : 0;

    private void AddRerollCount(int iType, int iPK)
    {
        if (!m_dicBadgeHiddenSettingCount.TryGetValue(iType, out var keys))
        {
            keys = new Dictionary<int, int>();
            m_dicBadgeHiddenSettingCount.Add(iType, keys);
        }
        keys[iPK] = keys.TryGetValue(iPK, out int used) ? used + 1 : 1;
    }

    /// <summary>Drops the pending result; with <paramref name="bResetLock"/> all three locks come off too.</summary>
    public void ClearBadgeHiddenStatusSetting(bool bResetLock)
    {
        m_iBadgeHiddenSettingLastType = 0;
        m_iBadgeHiddenSettingLastPK = 0;
        // A row stored without its option arrays gets them back empty here.
        m_arrBadgeHiddenSettingID = Cleared(m_arrBadgeHiddenSettingID);
        m_arrBadgeHiddenSettingValue = Cleared(m_arrBadgeHiddenSettingValue);
        if (bResetLock) m_arrBadgeHiddenSettingLocked = Cleared(m_arrBadgeHiddenSettingLocked);
        else m_arrBadgeHiddenSettingLocked ??= new bool[m_iHiddenSlotCount];
    }

    private static T[] Cleared<T>(T[]? array)
    {
        if (array is null || array.Length != m_iHiddenSlotCount) return new T[m_iHiddenSlotCount];
        Array.Clear(array);
        return array;
    }

    /// <summary>Sets the lock of slot 0, 1 or 2; any other slot is ignored.</summary>
    public void UpdateBadgeHiddenStatusLock(int iSlot, bool bState)
    {
        if (iSlot < 0 || iSlot >= m_arrBadgeHiddenSettingLocked.Length) return;
        m_arrBadgeHiddenSettingLocked[iSlot] = bState;
    }

    /// <summary>The locked slots, 0 to 3; a reroll is priced by it.</summary>
    public int GetBadgeHiddenStatusLockCount()
    {
        int count = 0;
        foreach (bool locked in m_arrBadgeHiddenSettingLocked)
            if (locked) count++;
        return count;
    }

    /// <summary>
    /// The lastHiddenInfo column: "0" without a pending result, else type_key_ids_values_locks with the three
    /// items of each group joined by '~' (locks as 1 or 0).
    /// </summary>
    public string DB_GetLastHiddenInfo()
    {
        if (m_iBadgeHiddenSettingLastPK == 0) return "0";
        return string.Join('_',
            G_ColumnFields.IntText(m_iBadgeHiddenSettingLastType),
            G_ColumnFields.IntText(m_iBadgeHiddenSettingLastPK),
            StringFormatter.FromList(m_arrBadgeHiddenSettingID, G_ColumnFields.IntText, '~'),
            StringFormatter.FromList(m_arrBadgeHiddenSettingValue, G_ColumnFields.FloatText, '~'),
            StringFormatter.FromList(m_arrBadgeHiddenSettingLocked, static b => b ? "1" : "0", '~'));
    }

    /// <summary>
    /// Reads the pending result from the column: an empty column or "0" leaves none (locks off), a text of
    /// another field count too. A group of fewer than three items or a number that does not read refuses the
    /// column and changes nothing.
    /// </summary>
    public bool DB_SetLastHiddenInfo(string? strData)
    {
        if (strData.InvalidDataString())
        {
            ClearBadgeHiddenStatusSetting(true);
            return true;
        }
        var fields = strData.Split('_');
        if (fields.Length != 5)
        {
            ClearBadgeHiddenStatusSetting(true);
            return true;
        }

        var ids = new int[m_iHiddenSlotCount];
        var values = new float[m_iHiddenSlotCount];
        var locks = new bool[m_iHiddenSlotCount];
        var idParts = fields[2].Split('~');
        var valueParts = fields[3].Split('~');
        var lockParts = fields[4].Split('~');
        if (!G_ColumnFields.TryInt(fields[0], out int type) || !G_ColumnFields.TryInt(fields[1], out int pk))
            return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserBadgeCustom, m_strColumn_LastHiddenInfo, "the badge type or key is not a whole number");
        if (idParts.Length < m_iHiddenSlotCount || valueParts.Length < m_iHiddenSlotCount || lockParts.Length < m_iHiddenSlotCount)
            return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserBadgeCustom, m_strColumn_LastHiddenInfo, "an option group holds fewer than three items");
        for (int i = 0; i < m_iHiddenSlotCount; i++)
        {
            if (!G_ColumnFields.TryInt(idParts[i], out ids[i]) || !G_ColumnFields.TryFloat(valueParts[i], out values[i])
                || !G_ColumnFields.TryInt(lockParts[i], out int locked))
                return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserBadgeCustom, m_strColumn_LastHiddenInfo, "an option item is not a number");
            locks[i] = locked == 1;
        }

        ClearBadgeHiddenStatusSetting(true);
        m_iBadgeHiddenSettingLastType = type;
        m_iBadgeHiddenSettingLastPK = pk;
        m_arrBadgeHiddenSettingID = ids;
        m_arrBadgeHiddenSettingValue = values;
        m_arrBadgeHiddenSettingLocked = locks;
        return true;
    }

    /// <summary>The hiddenReroll column: type_key_count per badge with rerolls, joined by '^'.</summary>
    public string DB_GetHiddenRerollInfo()
    {
        var entries = new List<string>();
        foreach (var (type, keys) in m_dicBadgeHiddenSettingCount)
            foreach (var (pk, count) in keys)
                entries.Add(string.Join('_', G_ColumnFields.IntText(type), G_ColumnFields.IntText(pk), G_ColumnFields.IntText(count)));
        return StringFormatter.FromList(entries, '^');
    }

    /// <summary>
    /// Reads the reroll counts: an empty column or "0" leaves none; entries of other than three fields are
    /// skipped. A number that does not read refuses the column and changes nothing.
    /// </summary>
    public bool DB_SetHiddenRerollInfo(string? strData)
    {
        var counts = new Dictionary<int, Dictionary<int, int>>();
        if (!strData.InvalidDataString())
        {
            var fields = new int[3];
            foreach (var entry in strData.Split('^'))
            {
                var parts = entry.Split('_');
                if (parts.Length != 3) continue;
                if (!G_ColumnFields.TryInts(parts, fields))
                    return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserBadgeCustom, m_strColumn_HiddenReroll, "an entry holds a field that is not a whole number");
                if (!counts.TryGetValue(fields[0], out var keys))
                {
                    keys = new Dictionary<int, int>();
                    counts.Add(fields[0], keys);
                }
                keys[fields[1]] = fields[2];
            }
        }
        m_dicBadgeHiddenSettingCount = counts;
        return true;
    }
}
