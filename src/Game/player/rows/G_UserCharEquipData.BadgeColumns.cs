namespace Game.Player;

// The four badge columns. On the makers' server the guild type's page, presets and equipped slots are not
// read back (its badges and their preset marks still come with badgeInfo).
public sealed partial class G_UserCharEquipData
{
    /// <summary>Badges of this grade and above are the "higher" badges of the save log.</summary>
    public const int m_iHighBadgeGrade = (int)GT_BasicGrade.Ancient;

    private const int m_iBadgeInfoFieldCount = 13;

    /// <summary>
    /// badgeInfo: the badges of types 1, 2, 3, each group's badges in map order joined by '^', a '*' before
    /// the groups of types 2 and 3 when the type is in the map. With bHigh only Ancient and above.
    /// </summary>
    public string GetBadgeInfo(bool bHigh)
    {
        var sb = new System.Text.StringBuilder();
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
        {
            if (!m_dicBadgeInfo.TryGetValue(eType, out var vBadges)) continue;
            if (eType != GT_BadgeType.Adventurer) sb.Append('*');
            var vSelected = bHigh ? vBadges.Values.Where(static b => b.m_iGrade >= m_iHighBadgeGrade) : vBadges.Values;
            sb.Append(StringFormatter.FromList(vSelected, static b => b.GetInfoText(), '^'));
        }
        return sb.ToString();
    }

    /// <summary>badgePresetPage: the selected pages of types 1, 2 and 3 joined by '_'.</summary>
    public string GetBadgePresetPageInfo() => StringFormatter.FromList(BadgeTypes().Select(GetSelectedPresetPage), '_');

    /// <summary>badgePreset: per type 1 to 3 (joined by '*') its pages joined by '^', each page's five PKs by '_'.</summary>
    public string GetBadgePresetInfo() =>
        StringFormatter.FromList(BadgeTypes(), eType => m_dicBadgePreset.TryGetValue(eType, out var vPages)
            ? StringFormatter.FromList(vPages, static page => StringFormatter.FromList(page, '_'), '^')
            : "", '*');

    /// <summary>badgeEquippedInfo: per type 1 to 3 (joined by '^') the five equipped PKs joined by '_'.</summary>
    public string GetEquippedBadgeInfo() =>
        StringFormatter.FromList(BadgeTypes(), eType => m_dicEquippedBadge.TryGetValue(eType, out var arraySlots)
            ? StringFormatter.FromList(arraySlots, '_')
            : "", '^');

    private static IEnumerable<GT_BadgeType> BadgeTypes()
    {
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++) yield return eType;
    }

    /// <summary>
    /// badgeInfo: each badge goes into the map under the type of its own third field; badges absent from the
    /// text stay. Null, empty or "0" changes nothing. A badge of other than thirteen fields, lists of other
    /// than 3, 3, 5, 5 and 8 values, a field that is not a number or a type outside 1 to 3 refuses the column.
    /// </summary>
    public bool SetBadgeInfo(string? strData) =>
        G_ColumnText.Read<List<G_SimpleBadgeInfo>?>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_BadgeInfo, strData, TryParseBadgeInfo, ApplyBadgeInfo);

    /// <summary>
    /// badgePresetPage: the selected pages are reset, then the n-th value is the page of type n + 1 (a page
    /// 0 to 7). On the makers' server the guild's page is not read.
    /// </summary>
    public bool SetBadgePresetPageInfo(string? strData, bool bGlobalConnection) =>
        G_ColumnText.Read<int[]>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_BadgePresetPage, strData, TryParseBadgePresetPageInfo,
            arrayPages => ApplyBadgePresetPageInfo(arrayPages, bGlobalConnection));

    /// <summary>
    /// badgePreset: the presets are reset, then group n (split at '*') fills the pages of type n + 1, each page
    /// five PKs. More than three groups, more than eight pages or a page of other than five PKs refuses the column.
    /// </summary>
    public bool SetBadgePresetInfo(string? strData, bool bGlobalConnection) =>
        G_ColumnText.Read<List<List<int[]>>>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_BadgePreset, strData, TryParseBadgePresetInfo,
            vGroups => ApplyBadgePresetInfo(vGroups, bGlobalConnection));

    /// <summary>
    /// badgeEquippedInfo: the equipped slots are reset, then group n (split at '^') gives the five slots of
    /// type n + 1. More than three groups or a group of other than five PKs refuses the column.
    /// </summary>
    public bool SetEquippedBadgeInfo(string? strData, bool bGlobalConnection) =>
        G_ColumnText.Read<List<int[]>>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_BadgeEquippedInfo, strData, TryParseEquippedBadgeInfo,
            vGroups => ApplyEquippedBadgeInfo(vGroups, bGlobalConnection));

    private static string? TryParseBadgeInfo(string? strData, out List<G_SimpleBadgeInfo>? vBadges)
    {
        vBadges = null;
        if (strData.InvalidDataString()) return null;
        vBadges = new();
        foreach (string strGroup in G_ColumnText.Split(strData, '*'))
        {
            if (strGroup.Length == 0) continue;
            foreach (string strBadge in G_ColumnText.Split(strGroup, '^'))
            {
                string? strReason = TryReadBadge(strBadge, out var vBadge);
                if (strReason is not null) return strReason;
                vBadges.Add(vBadge!);
            }
        }
        return null;
    }

    private void ApplyBadgeInfo(List<G_SimpleBadgeInfo>? vBadges)
    {
        if (vBadges is null) return;
        foreach (var b in vBadges)
        {
            UpdateBadgeCommonInfo((GT_BadgeType)b.m_iType, b.m_iPK, b.m_iID, b.m_iGrade, b.m_iLevel, b.m_iOverLevel, b.m_iLockState,
                b.m_arrayHiddenID, b.m_arrayHiddenValue, b.m_iEnchantSlotCount, b.m_arrayEnchantID, b.m_arrayEnchantLockState,
                b.m_arrayEquipPresetState);
        }
    }

    /// <summary>Null when the badge reads, else why not.</summary>
    private static string? TryReadBadge(string strBadge, out G_SimpleBadgeInfo? vBadge)
    {
        vBadge = null;
        var fields = G_ColumnText.Split(strBadge, '_');
        if (fields.Length != m_iBadgeInfoFieldCount) return "a badge is not thirteen fields";
        if (!G_ColumnText.TryInts(fields, 0, 7, out int[] head) || !G_ColumnText.TryInt(fields[9], out int iSlotCount))
            return "a badge field is not an integer";
        if (head[2] < (int)GT_BadgeType.Adventurer || head[2] >= (int)GT_BadgeType.Count)
            return "no badge type " + G_ColumnText.Int(head[2]);
        if (!G_ColumnText.TryInts(fields[7], '~', out int[] arrayHiddenID) || arrayHiddenID.Length != G_SimpleBadgeInfo.m_iHiddenCount
            || !G_ColumnText.TryFloats(fields[8], '~', out float[] arrayHiddenValue) || arrayHiddenValue.Length != G_SimpleBadgeInfo.m_iHiddenCount)
            return "hidden options are not three ids and three values";
        if (!G_ColumnText.TryInts(fields[10], '~', out int[] arrayEnchantID) || arrayEnchantID.Length != G_SimpleBadgeInfo.m_iEnchantCount
            || !G_ColumnText.TryInts(fields[11], '~', out int[] arrayEnchantLock) || arrayEnchantLock.Length != G_SimpleBadgeInfo.m_iEnchantCount)
            return "enchants are not five ids and five locks";
        if (!G_ColumnText.TryInts(fields[12], '~', out int[] arrayPreset) || arrayPreset.Length != G_SimpleBadgeInfo.m_iPresetCount)
            return "preset states are not eight values";
        vBadge = new G_SimpleBadgeInfo(head[0], head[1], head[2], head[3], head[4], head[5])
        {
            m_iLockState = head[6],
            m_arrayHiddenID = arrayHiddenID,
            m_arrayHiddenValue = arrayHiddenValue,
            m_iEnchantSlotCount = iSlotCount,
            m_arrayEnchantID = arrayEnchantID,
            m_arrayEnchantLockState = arrayEnchantLock,
            m_arrayEquipPresetState = arrayPreset,
        };
        return null;
    }

    private static string? TryParseBadgePresetPageInfo(string? strData, out int[] arrayPages)
    {
        arrayPages = [];
        if (strData.InvalidDataString()) return null;
        if (!G_ColumnText.TryInts(strData, '_', out arrayPages) || arrayPages.Length > (int)GT_BadgeType.Guild)
            return "not up to three pages";
        if (arrayPages.Any(static p => p is < 0 or >= m_iBadgePresetPageCount)) return "a page outside 0 to 7";
        return null;
    }

    private void ApplyBadgePresetPageInfo(int[] arrayPages, bool bGlobalConnection)
    {
        m_dicBadgeSelectedPresetPage = new();
        BadgePresetPageInit();
        for (int n = 0; n < arrayPages.Length && n < ReadBadgeTypeCount(bGlobalConnection); n++)
            m_dicBadgeSelectedPresetPage[(GT_BadgeType)(n + 1)] = arrayPages[n];
    }

    private static string? TryParseBadgePresetInfo(string? strData, out List<List<int[]>> vGroups)
    {
        vGroups = new();
        if (strData.InvalidDataString()) return null;
        var groups = G_ColumnText.Split(strData, '*');
        if (groups.Length > (int)GT_BadgeType.Guild) return "more than three badge types";
        foreach (string strGroup in groups)
        {
            var vPages = new List<int[]>();
            if (strGroup.Length > 0)
            {
                var pages = G_ColumnText.Split(strGroup, '^');
                if (pages.Length > m_iBadgePresetPageCount) return "more than eight pages";
                foreach (string strPage in pages)
                {
                    if (!G_ColumnText.TryInts(strPage, '_', out int[] arraySlots) || arraySlots.Length != m_iBadgeSlotCount)
                        return "a page is not five badge keys";
                    vPages.Add(arraySlots);
                }
            }
            vGroups.Add(vPages);
        }
        return null;
    }

    private void ApplyBadgePresetInfo(List<List<int[]>> vGroups, bool bGlobalConnection)
    {
        m_dicBadgePreset = new();
        BadgePresetInit();
        for (int n = 0; n < vGroups.Count && n < ReadBadgeTypeCount(bGlobalConnection); n++)
        {
            var vPages = m_dicBadgePreset[(GT_BadgeType)(n + 1)];
            for (int p = 0; p < vGroups[n].Count; p++) vPages[p] = vGroups[n][p];
        }
    }

    private static string? TryParseEquippedBadgeInfo(string? strData, out List<int[]> vGroups)
    {
        vGroups = new();
        if (strData.InvalidDataString()) return null;
        var groups = G_ColumnText.Split(strData, '^');
        if (groups.Length > (int)GT_BadgeType.Guild) return "more than three badge types";
        foreach (string strGroup in groups)
        {
            int[] arraySlots = [];
            if (strGroup.Length > 0 && (!G_ColumnText.TryInts(strGroup, '_', out arraySlots) || arraySlots.Length != m_iBadgeSlotCount))
                return "a group is not five badge keys";
            vGroups.Add(arraySlots);
        }
        return null;
    }

    private void ApplyEquippedBadgeInfo(List<int[]> vGroups, bool bGlobalConnection)
    {
        m_dicEquippedBadge = new();
        BadgeEquippedInit();
        for (int n = 0; n < vGroups.Count && n < ReadBadgeTypeCount(bGlobalConnection); n++)
        {
            if (vGroups[n].Length == m_iBadgeSlotCount) m_dicEquippedBadge[(GT_BadgeType)(n + 1)] = vGroups[n];
        }
    }

    /// <summary>The makers' server does not carry the guild type's page, presets or slots back.</summary>
    private static int ReadBadgeTypeCount(bool bGlobalConnection) => bGlobalConnection ? (int)GT_BadgeType.Honor : (int)GT_BadgeType.Guild;
}
