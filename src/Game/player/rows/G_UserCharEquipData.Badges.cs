namespace Game.Player;

// The badges of the equipment row: owned badges per type, the five equipped slots, eight preset pages and
// the selected page of each type. A slot holds a badge PK; 0 is empty.
public sealed partial class G_UserCharEquipData
{
    public const int m_iBadgeSlotCount = 5;
    public const int m_iBadgePresetPageCount = 8;

    private void ClearBadges()
    {
        m_dicBadgeInfo ??= new();
        m_dicBadgeInfo.Clear();
        m_dicBadgeSelectedPresetPage ??= new();
        m_dicBadgeSelectedPresetPage.Clear();
        m_dicBadgePreset ??= new();
        m_dicBadgePreset.Clear();
        m_dicEquippedBadge ??= new();
        m_dicEquippedBadge.Clear();
        BadgePresetPageInit();
        BadgePresetInit();
        BadgeEquippedInit();
        CheckAndCreateFirstPreset();
    }

    /// <summary>Each badge type missing from the map starts on page 0.</summary>
    public void BadgePresetPageInit()
    {
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
            m_dicBadgeSelectedPresetPage.TryAdd(eType, 0);
    }

    /// <summary>Each badge type missing from the map gets eight empty pages.</summary>
    public void BadgePresetInit()
    {
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
            m_dicBadgePreset.TryAdd(eType, NewBadgePresetPages());
    }

    /// <summary>Each badge type missing from the map gets five empty slots.</summary>
    public void BadgeEquippedInit()
    {
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
            m_dicEquippedBadge.TryAdd(eType, new int[m_iBadgeSlotCount]);
    }

    /// <summary>
    /// Presets for rows from before them: a type without presets gets eight empty pages, and a type whose
    /// presets are all empty gets its equipped badges as page 0.
    /// </summary>
    public void CheckAndCreateFirstPreset()
    {
        if (m_dicBadgePreset is null)
        {
            m_dicBadgePreset = new();
            BadgePresetInit();
        }
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
        {
            if (!m_dicBadgePreset.TryGetValue(eType, out var vPages) || vPages is null || vPages.Count == 0)
            {
                m_dicBadgePreset[eType] = NewBadgePresetPages();
                continue;
            }
            if (vPages.Any(page => page is not null && page.Any(iPK => iPK != 0))) continue;
            if (m_dicEquippedBadge is null || !m_dicEquippedBadge.TryGetValue(eType, out var arrayEquipped) || arrayEquipped is null) continue;
            var vFirst = vPages[0] ??= new int[m_iBadgeSlotCount];
            for (int i = 0; i < vFirst.Length && i < arrayEquipped.Length; i++) vFirst[i] = arrayEquipped[i];
        }
    }

    private static List<int[]> NewBadgePresetPages()
    {
        var vPages = new List<int[]>(m_iBadgePresetPageCount);
        for (int i = 0; i < m_iBadgePresetPageCount; i++) vPages.Add(new int[m_iBadgeSlotCount]);
        return vPages;
    }

    /// <summary>
    /// Adds the badge, or rewrites a present one (its grade stays). The hidden options, enchants and preset
    /// states are taken only from arrays of their full length; enchants only into opened slots.
    /// </summary>
    public void UpdateBadgeCommonInfo(GT_BadgeType eType, int iPK, int iID, int iGrade, int iLevel, int iOverLevel, int iLockState,
        int[]? arrayHiddenID, float[]? arrayHiddenValue, int iEnchantSlotCount, int[]? arrayEnchantID, int[]? arrayEnchantLock,
        int[]? arrayPresetState)
    {
        if (!m_dicBadgeInfo.TryGetValue(eType, out var vBadges))
        {
            vBadges = new();
            m_dicBadgeInfo[eType] = vBadges;
        }
        if (!vBadges.TryGetValue(iPK, out var vBadge))
        {
            vBadge = new G_SimpleBadgeInfo(iPK, iID, (int)eType, iGrade, iLevel, iOverLevel) { m_iLockState = iLockState };
            vBadges[iPK] = vBadge;
        }
        else
        {
            vBadge.m_iType = (int)eType;
            vBadge.m_iID = iID;
            vBadge.m_iLevel = iLevel;
            vBadge.m_iOverLevel = iOverLevel;
            vBadge.m_iLockState = iLockState;
        }
        if (arrayHiddenID is { Length: G_SimpleBadgeInfo.m_iHiddenCount } && arrayHiddenValue is { Length: G_SimpleBadgeInfo.m_iHiddenCount })
        {
            for (int i = 0; i < G_SimpleBadgeInfo.m_iHiddenCount; i++) vBadge.SetHiddenInfo(i, arrayHiddenID[i], arrayHiddenValue[i]);
        }
        vBadge.m_iEnchantSlotCount = iEnchantSlotCount;
        if (arrayEnchantID is { Length: G_SimpleBadgeInfo.m_iEnchantCount } && arrayEnchantLock is { Length: G_SimpleBadgeInfo.m_iEnchantCount })
        {
            for (int i = 0; i < G_SimpleBadgeInfo.m_iEnchantCount; i++) vBadge.SetEnchantInfo(i, arrayEnchantID[i], arrayEnchantLock[i]);
        }
        if (arrayPresetState is { Length: G_SimpleBadgeInfo.m_iPresetCount })
            vBadge.m_arrayEquipPresetState = (int[])arrayPresetState.Clone();
    }

    public G_SimpleBadgeInfo? GetBadge(GT_BadgeType eType, int iPK) =>
        m_dicBadgeInfo.TryGetValue(eType, out var vBadges) ? vBadges.GetValueOrDefault(iPK) : null;

    public bool IsUsedBadgePK(GT_BadgeType eType, int iPK) => GetBadge(eType, iPK) is not null;

    public int GetInventoryItemCount(GT_BadgeType eType) => m_dicBadgeInfo.TryGetValue(eType, out var vBadges) ? vBadges.Count : 0;

    /// <summary>The PK for the type's next badge: the highest plus 1, or 1 for a type without badges.</summary>
    public int GetLastPK(GT_BadgeType eType) =>
        m_dicBadgeInfo.TryGetValue(eType, out var vBadges) && vBadges.Count > 0 ? vBadges.Keys.Max() + 1 : 1;

    /// <summary>Removes the badge; preset and equipped slots are the caller's (only free badges are removed).</summary>
    public bool RemoveBadge(GT_BadgeType eType, int iPK) => m_dicBadgeInfo.TryGetValue(eType, out var vBadges) && vBadges.Remove(iPK);

    public List<G_SimpleBadgeInfo> GetBadgeInventory(GT_BadgeType eType, Comparison<G_SimpleBadgeInfo>? vSortFunction)
    {
        var vList = m_dicBadgeInfo.TryGetValue(eType, out var vBadges) ? new List<G_SimpleBadgeInfo>(vBadges.Values) : new();
        if (vSortFunction is not null) vList.Sort(vSortFunction);
        return vList;
    }

    /// <summary>The type's badges of one grade by PK; with bExist only those free to spend.</summary>
    public List<G_SimpleBadgeInfo> GetBadgeGradeInventory(GT_BadgeType eType, int iGrade, bool bExist)
    {
        var vList = new List<G_SimpleBadgeInfo>();
        if (!m_dicBadgeInfo.TryGetValue(eType, out var vBadges)) return vList;
        foreach (var vBadge in vBadges.Values)
        {
            if (vBadge.m_iGrade != iGrade) continue;
            if (bExist && !vBadge.IsAbleToUseMaterial()) continue;
            vList.Add(vBadge);
        }
        vList.Sort(static (a, b) => a.m_iPK.CompareTo(b.m_iPK));
        return vList;
    }

    public bool IsEquippedBadge(GT_BadgeType eType, int iPK) =>
        m_dicEquippedBadge.TryGetValue(eType, out var arraySlots) && Array.IndexOf(arraySlots, iPK) >= 0;

    public int GetSelectedPresetPage(GT_BadgeType eType) => m_dicBadgeSelectedPresetPage.GetValueOrDefault(eType);

    /// <summary>
    /// Puts the badge in equipped slot iOrder and in the same slot of preset page iPreset. The badge that was
    /// there is not taken out; the badge screen unequips it first.
    /// </summary>
    public void EquipBadge(GT_BadgeType eType, int iOrder, int iPK, int iPreset) => SetBadgeSlot(eType, iOrder, iPK, iPreset, iPK, 1);

    /// <summary>Empties equipped slot iOrder and the same slot of preset page iPreset.</summary>
    public void UnEquipBadge(GT_BadgeType eType, int iOrder, int iPK, int iPreset) => SetBadgeSlot(eType, iOrder, iPK, iPreset, 0, 0);

    private void SetBadgeSlot(GT_BadgeType eType, int iOrder, int iPK, int iPreset, int iSlotValue, int iPresetState)
    {
        var vBadge = GetBadge(eType, iPK);
        if (vBadge is null) return;
        // A slot or page outside the layout would throw deep inside a screen; it changes nothing instead.
        if (iOrder is < 0 or >= m_iBadgeSlotCount || iPreset is < 0 or >= m_iBadgePresetPageCount) return;
        vBadge.m_arrayEquipPresetState[iPreset] = iPresetState;
        if (m_dicEquippedBadge.TryGetValue(eType, out var arraySlots) && iOrder < arraySlots.Length) arraySlots[iOrder] = iSlotValue;
        if (m_dicBadgePreset.TryGetValue(eType, out var vPages) && iPreset < vPages.Count && iOrder < vPages[iPreset].Length)
            vPages[iPreset][iOrder] = iSlotValue;
    }
}
