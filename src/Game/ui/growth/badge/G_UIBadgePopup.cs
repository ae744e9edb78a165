/*
 * Holds the screen's tab, selection and list state and passes it to the panels. ResetPopup has to
 * run first: it registers the row renderer, prepares the callbacks and opens the normal tab.
 * Opening a badge tab leads to OnUpdateBadgeList, which fills m_vBadgeList from the user data, and
 * RenderRow then reads that list by index as the grid scrolls. An edit to a badge is made on
 * m_vSelectedBadge, passed to WriteBack, saved and flagged, and then redrawn. Child popups are
 * opened over the screen and rebuild the list when they close.
 */
namespace Game.UI;

/// <summary>
/// The badge screen: adventurer badges on the normal tab, honor badges on the special tab, each with its
/// inventory grid, details, enchant and hidden-option panels, five equipped slots and eight presets; the
/// summon tab sells badge draws. The list is a culling grid that re-binds its few cells while scrolling.
/// </summary>
public sealed partial class G_UIBadgePopup : G_UIBase
{
    public Action? m_vOnClose;
    public GT_BadgeTabType m_eTabType;
    public GT_BadgeSubTabType m_eSubTabType;
    public GT_BadgeSummonTabType m_eSummonTabType;
    public GT_BadgeType m_eBadgeType = GT_BadgeType.Adventurer;
    /// <summary>
    /// Null when nothing is selected. OnUpdateBadgeList finds it again by PK after a rebuild and
    /// clears it when the badge is no longer listed.
    /// </summary>
    public G_SimpleBadgeInfo? m_vSelectedBadge;
    /// <summary>
    /// The grid addresses badges by their index here, so a change of order needs ReRendering and a
    /// change of count needs SetMaxItemCount.
    /// </summary>
    public readonly List<G_SimpleBadgeInfo> m_vBadgeList = new();
    public readonly G_UIBadgeSortCtrl.Option m_vSortOption = new();

    public G_UICullingScrollView? m_vScrollView;
    public Engine.UI.UILabel? m_vCapacityLabel;
    public G_UIBadgeInfoCtrl? m_vInfoCtrl;
    public G_UIBadgeEnchantCtrl? m_vEnchantCtrl;
    public G_UIBadgeHiddenCtrl? m_vHiddenCtrl;
    public G_UIBadgeEquipCtrl? m_vEquipCtrl;
    public G_UIBadgeSortCtrl? m_vSortCtrl;
    public GameObject? m_vBadgeGroup, m_vSideGroup, m_vSummonGroup;
    /// <summary>
    /// Index 0 is the normal tab, 1 the special tab and 2 the summon tab.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[3];
    /// <summary>
    /// Indexed by the sub tab's enum value less one.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arraySubTabToggles = new G_UIToggleBtnCtrl?[3];
    public GameObject?[] m_arrayPresetBtns = new GameObject?[G_UserCharEquipData.m_iBadgePresetPageCount];
    public GameObject? m_vPresetSelect;

    /// <summary>
    /// Working list lent to ApplySortOption, so that a rebuild need not bring a new one.
    /// </summary>
    private readonly List<G_SimpleBadgeInfo> m_vSortScratch = new();
    private Action<List<G_UICullingScrollView.Column>, int, int>? m_vRowRenderer;
    /// <summary>
    /// Kept as one delegate, since RenderRow hands it to each cell it binds and would otherwise
    /// create a new one each time.
    /// </summary>
    private Action<G_UIBadgeItemCellCtrl>? m_vOnSelectCell;
    private Action? m_vOnEnchanted;
    private bool m_bRendererRegistered;

    // "n / 1000" for every count a type can hold, made once.
    private static readonly string[] m_arrayCapacityText =
        Enumerable.Range(0, G_BadgeRules.m_iInventoryCapacity + 1).Select(i => i.ToString(CultureInfo.InvariantCulture) + " / 1000").ToArray();

    public GT_BadgeTabType a_eTabType => m_eTabType;

    public GT_BadgeSubTabType a_eSubTabType => m_eSubTabType;

    public GT_BadgeType a_eBadgeType => m_eBadgeType;

    public G_SimpleBadgeInfo? a_vSelectedBadge => m_vSelectedBadge;

    /// <summary>Times the list was built (tests read it).</summary>
    public int a_iListBuildCount { get; private set; }

    internal G_UIFieldNormalModeCtrl? Hub => SceneCtrl?.m_vNormalModeUI;

    /// <summary>
    /// Null while the game manager does not exist; HasInstance is asked before a_instance is
    /// touched. Callers go through ?. for this reason.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    /// <summary>
    /// Null without a battle field or a hero on it. Badge edits still go through then, just without
    /// a stat update.
    /// </summary>
    private static G_CharacterStatus? HeroStatus =>
        Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;

    private static void Toast(string strKey, float fTime = 1.5f) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), fTime);

    private static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }

    /// <summary>
    /// Prepares the popup for each opening and may run again on the same object. The renderer and
    /// the callbacks are set up before the tab is opened, because opening it binds the list.
    /// </summary>
    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.UpdateCameraState(false);
        m_vOnClose = vOnClose;
        // Registers once per popup object. Without a scroll view the flag stays false, so a later
        // call can still register.
        if (!m_bRendererRegistered && m_vScrollView is not null)
        {
            m_vRowRenderer = RenderRow;
            m_vScrollView.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vRowRenderer);
            m_bRendererRegistered = true;
        }
        m_vOnSelectCell ??= OnUpdateSelectBadge;
        m_vOnEnchanted ??= OnEnchanted;
        // None makes the normal tab count as a change; otherwise reopening on that tab would
        // return early from OpenBadgeTab and show the old list.
        m_eTabType = GT_BadgeTabType.None;
        // Set to a grade other than Rare, so that the call below does not return early and
        // refreshes the label and closes the dropdown.
        m_eMaxSynthesis = GT_BasicGrade.Normal;
        OnBtnSynthesisRare();
        m_vSortCtrl?.gameObject.SetActive(false);
        OnBtnTabBadgeNormal();
        UpdatePresetInfo();
    }

    /// <summary>
    /// Removes the popup from the stack only when it is on top, so that another popup's entry is
    /// not popped. The close callback runs either way.
    /// </summary>
    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Answers true when the key was used here. With another popup on top it answers false and
    /// changes nothing.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_info",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_info_detail_desc")) }, null);

    public void OnBtnTabBadgeNormal() => OpenBadgeTab(GT_BadgeTabType.Normal, GT_BadgeType.Adventurer, 0);

    public void OnBtnTabBadgeSpecial() => OpenBadgeTab(GT_BadgeTabType.Special, GT_BadgeType.Honor, 1);

    private void OpenBadgeTab(GT_BadgeTabType eTab, GT_BadgeType eType, int iToggle)
    {
        // A second press on the open tab keeps the selection and the scroll position.
        if (m_eTabType == eTab) return;
        m_eTabType = eTab;
        m_arrayTabToggles[iToggle]?.OnToggleEnable();
        m_vBadgeGroup?.SetActive(true);
        m_vSideGroup?.SetActive(true);
        m_vSummonGroup?.SetActive(false);
        // Has to be set before the list is rebuilt and the preset page is read, since both look up
        // this type.
        m_eBadgeType = eType;
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Badge_Info);
        // The old selection belongs to the other badge type and would not be found in the new
        // list.
        m_vSelectedBadge = null;
        // None lets the Info panel open again even if it was the open one, because OpenSubTab
        // ignores the sub tab already shown.
        m_eSubTabType = GT_BadgeSubTabType.None;
        m_vEquipCtrl?.ResetCtrl(this);
        OnBtnSubTabInfo();
        OnUpdateBadgeList(true);
        UpdatePresetInfo();
    }

    public void OnBtnTabBadgeSummon()
    {
        if (m_eTabType == GT_BadgeTabType.Summon) return;
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Badge_Summon);
        m_eTabType = GT_BadgeTabType.Summon;
        m_arrayTabToggles[2]?.OnToggleEnable();
        m_vBadgeGroup?.SetActive(false);
        m_vSideGroup?.SetActive(false);
        m_vSummonGroup?.SetActive(true);
        // Same device as for the sub tabs: from None, the call below counts as a change and fills
        // the summon labels.
        m_eSummonTabType = GT_BadgeSummonTabType.None;
        OnBtnSummonTabNormal();
        UpdatePresetInfo();
    }

    public void OnBtnSubTabInfo() => OpenSubTab(GT_BadgeSubTabType.Info);

    public void OnBtnSubTabEnchant() => OpenSubTab(GT_BadgeSubTabType.Enchant);

    public void OnBtnSubTabHidden() => OpenSubTab(GT_BadgeSubTabType.Hidden);

    private void OpenSubTab(GT_BadgeSubTabType eSub)
    {
        // Does not refresh the panel already open; UpdateInfo does that.
        if (m_eSubTabType == eSub) return;
        m_eSubTabType = eSub;
        m_arraySubTabToggles[(int)eSub - 1]?.OnToggleEnable();
        m_vInfoCtrl?.gameObject.SetActive(eSub == GT_BadgeSubTabType.Info);
        m_vEnchantCtrl?.gameObject.SetActive(eSub == GT_BadgeSubTabType.Enchant);
        m_vHiddenCtrl?.gameObject.SetActive(eSub == GT_BadgeSubTabType.Hidden);
        // Only the panel being opened is given the selected badge. The hidden ones may show an
        // older badge until they are opened, which passes them the current one.
        switch (eSub)
        {
            case GT_BadgeSubTabType.Info: m_vInfoCtrl?.ResetCtrl(m_vSelectedBadge, GT_BadgeInventoryType.Normal); break;
            case GT_BadgeSubTabType.Enchant: m_vEnchantCtrl?.ResetCtrl(m_vSelectedBadge, m_vOnEnchanted); break;
            case GT_BadgeSubTabType.Hidden: m_vHiddenCtrl?.ReseCtrl(m_vSelectedBadge); break;
        }
    }

    /// <summary>
    /// Runs after an enchant. It re-sorts the list as it stands instead of rebuilding it, so the
    /// filter is not applied again and the badge stays listed.
    /// </summary>
    private void OnEnchanted()
    {
        m_vEquipCtrl?.UpdateEquippedInfo(m_vSelectedBadge);
        UpdateAllItem();
    }

    /// <summary>Moves the preset marker onto the selected page (page 0 on the summon tab) and restarts its animation.</summary>
    public void UpdatePresetInfo()
    {
        int page = m_eTabType == GT_BadgeTabType.Summon ? 0 : Users.a_vUserCharEquipData.GetSelectedPresetPage(m_eBadgeType);
        // The unsigned comparison refuses negative pages as well: -1 becomes a huge number and
        // falls outside the array.
        if (m_vPresetSelect is null || (uint)page >= (uint)m_arrayPresetBtns.Length || m_arrayPresetBtns[page] is not { } button) return;
        m_vPresetSelect.transform.localPosition = button.transform.localPosition;
        m_vPresetSelect.SetActive(false);
        m_vPresetSelect.SetActive(true);
    }

    /// <summary>Takes the type's badges afresh, sorts and filters them once, keeps the selection when still listed.</summary>
    public void OnUpdateBadgeList(bool bReposition)
    {
        a_iListBuildCount++;
        m_vBadgeList.Clear();
        var equip = Users.a_vUserCharEquipData;
        int total = 0;
        // A type without an entry gives an empty list and a total of 0.
        if (equip.m_dicBadgeInfo.TryGetValue(m_eBadgeType, out var badges))
        {
            m_vBadgeList.AddRange(badges.Values);
            // Taken before the filter, so the capacity label counts the whole inventory even when
            // the filter hides part of it.
            total = badges.Count;
        }
        G_BadgeRules.ApplySortOption(m_vBadgeList, m_vSortOption, m_vSortScratch);
        int index = -1;
        // The selection must be settled before the grid is refreshed, because RenderRow compares
        // each badge with it. It is matched by PK and pointed at the listed object, so that later
        // edits work on the badge the list shows.
        if (m_vSelectedBadge is not null)
        {
            for (int i = 0; i < m_vBadgeList.Count; i++)
                if (m_vBadgeList[i].m_iPK == m_vSelectedBadge.m_iPK) { index = i; break; }
            // A selected badge that was removed or filtered out is deselected, and the panels are
            // then given null.
            if (index < 0) m_vSelectedBadge = null;
            else m_vSelectedBadge = m_vBadgeList[index];
        }
        UpdateInfo();
        m_vScrollView?.SetMaxItemCount(m_vBadgeList.Count, bReposition);
        // Comes after SetMaxItemCount, so that the grid already knows the new count when it is
        // sent to the index.
        if (index >= 0) m_vScrollView?.FocusItem(index);
        if (m_vCapacityLabel is not null)
            m_vCapacityLabel.text = (uint)total < m_arrayCapacityText.Length ? m_arrayCapacityText[total] : total.ToString(CultureInfo.InvariantCulture) + " / 1000";
    }

    /// <summary>
    /// Binds one row of cells. Column c shows item iStart + c: in a row starting at 10, column 3
    /// shows item 13.
    /// </summary>
    private void RenderRow(List<G_UICullingScrollView.Column> vColumns, int iStart, int iEnd)
    {
        for (int c = 0; c < vColumns.Count; c++)
        {
            int k = iStart + c;
            // The index may lie past the end of the list in the last row, so the badge is read
            // only after TryShow has accepted it.
            if (!vColumns[c].TryShow(k, m_vBadgeList.Count, out G_UIBadgeItemCellCtrl? cell)) continue;
            var badge = m_vBadgeList[k];
            cell.ResetCtrl(badge, GT_BadgeInventoryType.Normal, m_vOnSelectCell, null);
            cell.OnSelected(m_vSelectedBadge is not null && badge.m_iPK == m_vSelectedBadge.m_iPK);
        }
    }

    /// <summary>The click action of every list cell.</summary>
    public void OnUpdateSelectBadge(G_UIBadgeItemCellCtrl vCell)
    {
        m_vSelectedBadge = vCell.a_vInfo;
        // Unmarks the existing cells and then marks the tapped one, which avoids rendering the
        // grid again. A cell bound later gets its mark from RenderRow.
        m_vScrollView?.RunComponentAction<G_UIBadgeItemCellCtrl>(static c => c.OnSelected(false));
        vCell.OnSelected(true);
        UpdateInfo();
    }

    /// <summary>Selects a listed badge by its PK, as a tap on its cell does.</summary>
    public void SelectBadge(int iPK)
    {
        // A PK that is not listed gives null and so clears the selection.
        m_vSelectedBadge = m_vBadgeList.Find(b => b.m_iPK == iPK);
        m_vScrollView?.ReRendering();
        UpdateInfo();
    }

    /// <summary>
    /// Passes the selection to the open panel and to the equipped slots. With no sub tab open, only
    /// the slots are updated.
    /// </summary>
    public void UpdateInfo()
    {
        switch (m_eSubTabType)
        {
            case GT_BadgeSubTabType.Info: m_vInfoCtrl?.UpdateBadgeInfo(m_vSelectedBadge, GT_BadgeInventoryType.Normal); break;
            case GT_BadgeSubTabType.Enchant: m_vEnchantCtrl?.UpdateEnchantInfo(m_vSelectedBadge, true); break;
            case GT_BadgeSubTabType.Hidden: m_vHiddenCtrl?.ReseCtrl(m_vSelectedBadge); break;
        }
        m_vEquipCtrl?.UpdateEquippedInfo(m_vSelectedBadge);
    }

    /// <summary>Re-sorts the list in the standard inventory order and redraws the visible cells.</summary>
    public void UpdateAllItem()
    {
        // Works on the list as it stands; badges added or removed need OnUpdateBadgeList. The
        // selection survives the new order because it is an object, not an index.
        m_vBadgeList.Sort(G_SimpleBadgeInfo.CompareBadgeForInventory);
        m_vScrollView?.ReRendering();
    }

    /// <summary>
    /// Raises the over level of the selected badge by one for stones. All checks and the payment
    /// come before the level changes, so each early return leaves the badge as it was.
    /// </summary>
    public void OnBtnOverGrowth()
    {
        var badge = m_vSelectedBadge;
        if (badge is null) return;
        if (badge.m_iOverLevel >= G_BadgeRules.m_iMaxOverLevel)
        {
            Toast("text_key_max_level_reached", 1f);
            return;
        }
        // The panel hides the button until the level band ends; a press before that is refused, nothing taken.
        if (!G_BadgeRules.ShowsOverGrowth(badge) || badge.m_iOverLevel < 0) return;
        var cost = badge.GetOverGrowthCost();
        var wallet = Users.a_vUserCurrencyData;
        // A negative cost is refused like an empty wallet, because the payment passes -cost: a
        // cost of -5 would add 5 stones.
        if (cost < BigInteger.Zero || !wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, cost))
        {
            Toast("text_key_not_enough_currency", 1f);
            return;
        }
        // Has to succeed before the level is raised, so a failed payment gives no free level.
        if (!wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, -cost, SceneCtrl?.m_vCurrencySystemUI, true)) return;
        badge.m_iOverLevel++;
        // Precedes the save and the stat update, so that both follow the change being handed to
        // the user data.
        WriteBack(badge);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        HeroStatus?.UpdateBadgeStatus();
        m_vInfoCtrl?.PlayOverGrowthVFX();
        m_vInfoCtrl?.UpdateBadgeInfo(badge, GT_BadgeInventoryType.Normal);
        m_vEquipCtrl?.UpdateEquippedInfo(badge);
        UpdateAllItem();
        Sound("levelup");
    }

    /// <summary>Locks or unlocks the selected badge; stored at once so a restart cannot drop the lock.</summary>
    public void OnBtnProtect()
    {
        var badge = m_vSelectedBadge;
        if (badge is null) return;
        // Turns 0 into 1 and 1 into 0.
        badge.m_iLockState = (badge.m_iLockState + 1) % 2;
        WriteBack(badge);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        UpdateInfo();
    }

    /// <summary>
    /// Hands all shared fields of the badge to the user data under its type and PK. It neither
    /// saves nor sets the backend flag; callers do both afterwards.
    /// </summary>
    internal static void WriteBack(G_SimpleBadgeInfo b) =>
        Users.a_vUserCharEquipData.UpdateBadgeCommonInfo((GT_BadgeType)b.m_iType, b.m_iPK, b.m_iID, b.m_iGrade, b.m_iLevel, b.m_iOverLevel, b.m_iLockState,
            b.m_arrayHiddenID, b.m_arrayHiddenValue, b.m_iEnchantSlotCount, b.m_arrayEnchantID, b.m_arrayEnchantLockState, b.m_arrayEquipPresetState);

    /// <summary>A preset button, named by its page 0 to 7: the page's five badges become the equipped ones.</summary>
    public void OnBtnChangePreset(GameObject vButton)
    {
        if (vButton is null) return;
        // NumberStyles.None accepts digits only, so names such as "-1" or " 3" fail and the page
        // cannot be negative. That leaves only the upper bound to test.
        if (!int.TryParse(vButton.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page >= G_UserCharEquipData.m_iBadgePresetPageCount) return;
        if (G_GameMGR.HasInstance && !G_GameMGR.a_instance.CheckEntryContents()) return;
        // Taken from the open tab, not from m_eBadgeType, which keeps the last badge type while
        // the summon tab is open.
        int type = m_eTabType switch { GT_BadgeTabType.Normal => 1, GT_BadgeTabType.Special => 2, _ => 0 };
        var equip = Users.a_vUserCharEquipData;
        // Both lookups come before the first write, so a missing type or page leaves the page
        // number and the slots untouched.
        if (!equip.m_dicBadgePreset.TryGetValue((GT_BadgeType)type, out var pages) || page >= pages.Count
            || !equip.m_dicEquippedBadge.TryGetValue((GT_BadgeType)type, out var slots)) return;
        var status = HeroStatus;
        // Read before the slots change, so that the battle power display gets both the old and the
        // new value.
        var before = status?.GetBattlePower() ?? BigInteger.Zero;
        equip.m_dicBadgeSelectedPresetPage[(GT_BadgeType)type] = page;
        // Copies into the existing slot array. Assigning the page itself would make the two share
        // one array, and a later equip would alter the preset. The smaller length keeps the copy
        // inside both arrays.
        Array.Copy(pages[page], slots, Math.Min(slots.Length, pages[page].Length));
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        // Both stat sources are updated before the new battle power is read below.
        status?.UpdateBadgeStatus();
        status?.UpdateBadgeEnchantStatus();
        if (status is not null) SceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), before);
        if (Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange) Hub?.a_vMinutePerCtrl.ResetCtrl();
        Runtime.Current.Prefs.Flush();
        m_vEquipCtrl?.UpdateEquippedInfo(m_vSelectedBadge);
        UpdatePresetInfo();
    }

    /// <summary>After an equip, replace or remove: the stat sources, the saved row and its flags.</summary>
    internal void AfterEquipChange()
    {
        // Expects the slots to be changed already and redraws nothing; the caller updates the
        // panels.
        var status = HeroStatus;
        status?.UpdateBadgeStatus();
        status?.UpdateBadgeEnchantStatus();
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
    }

    public void OnBtnSorting()
    {
        if (m_vSortCtrl is null) return;
        bool show = !m_vSortCtrl.gameObject.activeSelf;
        m_vSortCtrl.gameObject.SetActive(show);
        // The control is filled each time it is shown, from the same options that
        // OnUpdateBadgeList applies.
        if (show) m_vSortCtrl.ResetUI(this, m_vSortOption);
    }

    public void OnBtnUpgrade()
    {
        if (m_vSelectedBadge is null) return;
        // OpenChild gives null while this popup is still open, so ResetPopup is not run on it a
        // second time. The callback destroys the popup, empties the field and rebuilds the list.
        OpenChild(ref m_vUpgradePopup, G_BadgeChildTemplates.Upgrade)?.ResetPopup(this, () => CloseChild(ref m_vUpgradePopup));
    }

    public void OnBtnUpgradeSuccession()
    {
        if (m_vSelectedBadge is null) return;
        // Succession needs a badge of level 1 or more; at level 0 a message is shown and no popup
        // is made.
        if (m_vSelectedBadge.m_iLevel <= 0)
        {
            Toast("text_key_not_enough_level", 1f);
            return;
        }
        OpenChild(ref m_vSuccessionPopup, G_BadgeChildTemplates.Succession)?.ResetPopup(this, () => CloseChild(ref m_vSuccessionPopup));
    }

    /// <summary>
    /// Opens without a selected badge, unlike upgrade and succession; dismantle below does the
    /// same.
    /// </summary>
    public void OnBtnSynthesis() =>
        OpenChild(ref m_vSynthesisPopup, G_BadgeChildTemplates.Synthesis)?.ResetPopup(this, () => CloseChild(ref m_vSynthesisPopup));

    public void OnBtnDismantle() =>
        OpenChild(ref m_vDismantlePopup, G_BadgeChildTemplates.Dismantle)?.ResetPopup(this, () => CloseChild(ref m_vDismantlePopup));
}
