/*
 * Runs the badge upgrade screen: it lists candidate materials, keeps up to three of them in slots
 * and rolls for a level. ResetPopup has to come first, since it registers the renderer, clears the
 * slots, fills the list and opens the first status tab. The badge being raised belongs to the
 * owning popup and is read from there on each use. m_arraySelectPK is the one record of the
 * choice; cells, check marks and counts are drawn from it. OnBtnUpgrade checks the slots, removes
 * the materials, rolls, writes the level back, saves and refreshes both popups.
 */
namespace Game.UI;

/// <summary>
/// Raises the selected badge's level by one, by chance, for one to three spare badges of its grade. The
/// materials go whatever the roll; the popup closes itself when a success ends the badge's level band.
/// </summary>
public sealed class G_UIBadgeUpgradePopup : G_UIBase
{
    public const int m_iSlotCount = 3;

    public G_UIBadgePopup? m_vPopup;
    public Action? m_vOnClose;
    /// <summary>
    /// 1 shows the equip stats, 2 the hidden ones; 0 means no tab yet, set by ResetPopup so that
    /// the first OpenTab is not skipped.
    /// </summary>
    public int m_eTabType;
    /// <summary>
    /// Candidates in material order. A chosen badge stays in this list and only gets a check mark.
    /// </summary>
    public readonly List<G_SimpleBadgeInfo> m_vInvenBadgeList = new();
    /// <summary>
    /// The m_iPK of the badge in each slot, with 0 for a free slot. Slots may have gaps, as a tap
    /// can empty the first while the second stays filled.
    /// </summary>
    public readonly int[] m_arraySelectPK = new int[m_iSlotCount];
    public GameObject?[] m_arrayMaterial = new GameObject?[m_iSlotCount];
    public G_UIBadgeItemCellCtrl?[] m_arrayMaterialCell = new G_UIBadgeItemCellCtrl?[m_iSlotCount];
    public GameObject?[] m_arrayMaterialRemoveIcon = new GameObject?[m_iSlotCount];
    public UIGrid? m_vMaterialGrid;
    public G_UIBadgeItemCellCtrl? m_vCurrentBadgeCell;
    public UILabel? m_vNameLabel, m_vGradeLabel, m_vTagLabel, m_vNeedBadgeCountLabel, m_vSuccessRateLabel;
    public GameObject? m_vEquipStatusGroup, m_vHiddenStatusGroup;
    public UILabel?[] m_arrayEquipStatus = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public UILabel?[] m_arrayEquipStatusValue = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public G_UIBadgeHiddenInfoItemCtrl?[] m_arrayHiddenStatusArray = new G_UIBadgeHiddenInfoItemCtrl?[G_SimpleBadgeInfo.m_iHiddenCount];
    public G_UIToggleBtnCtrl?[] m_arrayStatusTab = new G_UIToggleBtnCtrl?[2];
    public GameObject? m_vSuccessObj, m_vFailObj, m_vEmptyGroup;
    public G_UICullingScrollView? m_vInvenScroll;
    public UIPanel? m_vPanel;

    /// <summary>Gives the roll of an upgrade, uniform in [0, 1]; tests replace it.</summary>
    public Func<float> m_vRandomValue = static () => G_DesignRandom.RandomValue();

    private Action<List<G_UICullingScrollView.Column>, int, int>? m_vRenderer;
    private Action<G_UIBadgeItemCellCtrl>? m_vOnSelect;

    /// <summary>Outcome of the last upgrade: 1 success, -1 failure, 0 none yet (tests read it).</summary>
    public int a_iLastResult { get; private set; }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// Read afresh on each use, so a message box answered later works with the badge selected at
    /// that time, or finds null.
    /// </summary>
    private G_SimpleBadgeInfo? Selected => m_vPopup?.a_vSelectedBadge;

    public void ResetPopup(G_UIBadgePopup vPopup, Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vPopup = vPopup;
        m_vOnClose = vOnClose;
        if (m_vRenderer is null && m_vInvenScroll is not null)
        {
            m_vRenderer = RenderRow;
            m_vInvenScroll.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vRenderer);
        }
        m_vOnSelect ??= OnUpdateSelectBadge;
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        // Cleared before the list is drawn, or cells would be ticked for choices of the previous
        // opening.
        for (int i = 0; i < m_iSlotCount; i++) ClearSlot(i);
        m_eTabType = 0;
        // The list must be ready before the tab opens, because UpdateInfo decides from its count
        // whether to show the empty group.
        ResetInventory();
        OnBtnEquipTab();
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnEquipTab() => OpenTab(1);

    public void OnBtnHiddenTab() => OpenTab(2);

    private void OpenTab(int iTab)
    {
        if (m_eTabType == iTab) return;
        m_eTabType = iTab;
        m_arrayStatusTab[iTab - 1]?.OnToggleEnable();
        UpdateInfo();
    }

    public void ResetInventory()
    {
        if (m_vPopup is not null) ResetItemList(m_vPopup.a_eBadgeType);
    }

    public void ResetItemList(GT_BadgeType eType)
    {
        m_vInvenBadgeList.Clear();
        var selected = Selected;
        // Without a selected badge the list stays empty. The selected badge itself is skipped, so
        // it can never be offered as its own material.
        if (selected is not null)
            foreach (var badge in Users.a_vUserCharEquipData.GetBadgeInventory(eType, G_SimpleBadgeInfo.CompareBadgeForMaterial))
                if (badge.m_iGrade == selected.m_iGrade && badge.m_iPK != selected.m_iPK && badge.IsAbleToUseMaterial()) m_vInvenBadgeList.Add(badge);
        m_vInvenScroll?.SetMaxItemCount(m_vInvenBadgeList.Count, true);
    }

    private void RenderRow(List<G_UICullingScrollView.Column> vColumns, int iStart, int iEnd)
    {
        for (int c = 0; c < vColumns.Count; c++)
        {
            int k = iStart + c;
            if (!vColumns[c].TryShow(k, m_vInvenBadgeList.Count, out G_UIBadgeItemCellCtrl? cell)) continue;
            var badge = m_vInvenBadgeList[k];
            cell.ResetCtrl(badge, GT_BadgeInventoryType.Upgrade, m_vOnSelect, m_vPanel);
            // The mark is worked out from the slots whenever a row is drawn, so a badge scrolled
            // away and back shows its right state.
            cell.OnCheck(SlotOf(badge.m_iPK, m_iSlotCount) >= 0);
        }
    }

    /// <summary>Materials the badge's next level needs; a stored level past every band still needs its count, never more slots than there are.</summary>
    private static int Cost(G_SimpleBadgeInfo vBadge) => Math.Clamp(vBadge.GetUpgradeCost(), 1, m_iSlotCount);

    /// <summary>
    /// Returns the first slot among the first iCount that holds iPK, or -1. Called with 0 it finds
    /// a free slot: for slots 7, 0, 0 and a count of 2 it gives 1, and for 7, 9, 0 it gives -1, as
    /// the third slot is not in use at that cost.
    /// </summary>
    private int SlotOf(int iPK, int iCount)
    {
        for (int i = 0; i < iCount; i++) if (m_arraySelectPK[i] == iPK) return i;
        return -1;
    }

    /// <summary>
    /// Counts the filled slots among the first iCount only, for the "filled of needed" label and
    /// the check before an upgrade.
    /// </summary>
    private int FilledCount(int iCount)
    {
        int n = 0;
        for (int i = 0; i < iCount; i++) if (m_arraySelectPK[i] != 0) n++;
        return n;
    }

    public void UpdateInfo()
    {
        // Set before the null check, so the empty group is right even when no badge is selected.
        m_vEmptyGroup?.SetActive(m_vInvenBadgeList.Count == 0);
        var badge = Selected;
        if (badge is null) return;
        var row = badge.GetBadgeData();
        m_vCurrentBadgeCell?.ResetCtrl(badge, GT_BadgeInventoryType.Upgrade, null, null);
        G_BadgeStatLines.DrawHeader(row, badge.m_iGrade, m_vNameLabel, m_vGradeLabel, m_vTagLabel);
        bool hidden = m_eTabType == 2;
        m_vHiddenStatusGroup?.SetActive(hidden);
        m_vEquipStatusGroup?.SetActive(!hidden);
        if (hidden) G_BadgeStatLines.DrawHidden(badge, badge.m_iOverLevel, m_arrayHiddenStatusArray);
        else G_BadgeStatLines.DrawUpgrade(row, badge.m_iLevel, badge.m_iOverLevel, m_arrayEquipStatus, m_arrayEquipStatusValue);
        int cost = Cost(badge);
        for (int i = 0; i < m_iSlotCount; i++) m_arrayMaterial[i]?.SetActive(i < cost);
        if (m_vMaterialGrid is not null)
        {
            // The shown slots stay centred under the badge, one, two or three of them.
            var at = m_vMaterialGrid.transform.localPosition;
            // Shifts the grid left by half the width between the first and last shown slot. With
            // cells 100 wide, a cost of 1, 2 or 3 gives x = 0, -50 or -100. The Reposition that
            // follows lays out the slots after their visibility was set above.
            m_vMaterialGrid.transform.localPosition = new System.Numerics.Vector3(-(cost - 1) * m_vMaterialGrid.cellWidth / 2f, at.Y, at.Z);
            m_vMaterialGrid.Reposition();
        }
        if (m_vNeedBadgeCountLabel is not null)
            m_vNeedBadgeCountLabel.text = StringFormatter.Format(G_Text.Get("text_key_need_badge"), FilledCount(cost), cost);
        // The rate is a fraction: 0.125 is shown as 12.5, with at most two decimals and a point in
        // every culture.
        if (m_vSuccessRateLabel is not null)
            m_vSuccessRateLabel.text = StringFormatter.Format(G_Text.Get("text_key_ratio"),
                ((double)badge.GetUpgradeRate() * 100d).ToString("0.##", CultureInfo.InvariantCulture));
    }

    /// <summary>A tap on a candidate: out of its slot when chosen, else into the first free slot (asking first for a levelled or richer badge).</summary>
    public void OnUpdateSelectBadge(G_UIBadgeItemCellCtrl vCell)
    {
        var selected = Selected;
        var badge = vCell?.a_vInfo;
        if (selected is null || badge is null) return;
        int cost = Cost(selected);
        // Looked up before the test for a free slot, so a chosen badge can be taken out even when
        // the slots are full.
        int slot = SlotOf(badge.m_iPK, cost);
        if (slot >= 0)
        {
            ClearSlot(slot);
            vCell!.OnCheck(false);
            UpdateInfo();
            return;
        }
        // With all needed slots filled, a tap on another badge does nothing; one has to be taken
        // out first.
        if (SlotOf(0, cost) < 0) return;
        // The level question wins when both apply, so the player is asked once at most. The
        // enchant question compares slot counts with the badge being upgraded.
        string question = badge.m_iLevel > 0 ? "text_key_level_upgrade_question"
            : badge.m_iEnchantSlotCount > selected.m_iEnchantSlotCount ? "text_key_bigger_enchant_question" : "";
        if (question.Length == 0)
        {
            AddMaterial(badge, vCell!);
            return;
        }
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(question), () =>
        {
            // Things may have changed while the question was open: the popup may be gone, the
            // selection cleared, or the badge already put in a slot by another route such as auto
            // select.
            if (!IsDestroyed && Selected is not null && SlotOf(badge.m_iPK, m_iSlotCount) < 0) AddMaterial(badge, vCell!);
        }, null);
    }

    private void AddMaterial(G_SimpleBadgeInfo vBadge, G_UIBadgeItemCellCtrl? vCell)
    {
        var selected = Selected;
        if (selected is null) return;
        // Looked up again here, because a slot that was free when the question was asked may be
        // filled by now.
        int free = SlotOf(0, Cost(selected));
        if (free < 0) return;
        FillSlot(free, vBadge);
        // The tapped cell may show another badge by the time the question is answered. It is
        // ticked only if it still holds this one; otherwise the visible cell is searched for.
        if (vCell is not null && vCell.a_vInfo?.m_iPK == vBadge.m_iPK) vCell.OnCheck(true);
        else SetBadgeCheck(vBadge.m_iPK, true);
        UpdateInfo();
    }

    /// <summary>A tap on a material slot, the object named by its slot index.</summary>
    public void OnClickCell(GameObject vSlot)
    {
        // NumberStyles.None accepts digits only, so "-1" or " 1" does not parse. With the upper
        // bound this keeps the index within 0 to 2.
        if (vSlot is null || !int.TryParse(vSlot.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int slot) || slot >= m_iSlotCount) return;
        // Read before ClearSlot sets it to 0, since the check mark below is found by this value.
        int pk = m_arraySelectPK[slot];
        if (pk == 0) return;
        ClearSlot(slot);
        SetBadgeCheck(pk, false);
        UpdateInfo();
    }

    /// <summary>Fills the free slots with fresh badges (no level, no over level) in material order.</summary>
    public void OnBtnAutoSelect()
    {
        var selected = Selected;
        if (selected is null) return;
        int cost = Cost(selected);
        if (SlotOf(0, cost) < 0) return;
        foreach (var badge in m_vInvenBadgeList)
        {
            // Badges chosen by hand stay where they are; only free slots are filled. With cost 3
            // and slot 0 taken, the first two fresh candidates go to slots 1 and 2. If there are
            // too few, the rest stay free.
            if (SlotOf(badge.m_iPK, cost) >= 0 || badge.m_iLevel + badge.m_iOverLevel != 0) continue;
            int free = SlotOf(0, cost);
            FillSlot(free, badge);
            SetBadgeCheck(badge.m_iPK, true);
            // Ends the loop when the slots are full; another pass would get -1 as the free slot
            // and index the array with it.
            if (SlotOf(0, cost) < 0) break;
        }
        UpdateInfo();
    }

    public void OnBtnUpgrade()
    {
        var selected = Selected;
        var popup = m_vPopup;
        if (selected is null || popup is null) return;
        // The details panel offers the over-growth at a band's end; an upgrade there would skip it.
        if (G_BadgeRules.ShowsOverGrowth(selected) || selected.m_iLevel < 0) return;
        var equip = Users.a_vUserCharEquipData;
        var type = popup.a_eBadgeType;
        int cost = Cost(selected);
        // Every chosen badge must still be there before any goes: a slot whose badge left meanwhile is emptied.
        for (int i = 0; i < m_iSlotCount; i++)
            if (m_arraySelectPK[i] != 0 && equip.GetBadge(type, m_arraySelectPK[i]) is null) ClearSlot(i);
        // Counted after the purge above, so a badge that has gone no longer counts toward the
        // cost.
        int filled = FilledCount(m_iSlotCount);
        if (filled == 0 || filled < cost) return;
        // The materials are removed before the roll, so a failure costs the same as a success.
        // Clearing each slot at once keeps the record from naming a removed badge.
        for (int i = 0; i < m_iSlotCount; i++)
        {
            if (m_arraySelectPK[i] == 0) continue;
            equip.RemoveBadge(type, m_arraySelectPK[i]);
            ClearSlot(i);
        }
        // The limit itself succeeds: at a rate of 0.3 a roll of 0.3 wins and 0.31 fails. At a rate
        // of 1 each roll in the range wins.
        bool success = m_vRandomValue() <= selected.GetUpgradeRate();
        a_iLastResult = success ? 1 : -1;
        if (success)
        {
            // The rate had to be read before this, since it belongs to the level being left.
            selected.m_iLevel++;
            G_UIBadgePopup.WriteBack(selected);
        }
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;
        // Taken before UpdateBadgeStatus, so the battle power display gets both the old and the
        // new value.
        var before = hero?.GetBattlePower() ?? BigInteger.Zero;
        hero?.UpdateBadgeStatus();
        if (hero is not null) SceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(hero.GetBattlePower(), before);
        // Both are switched off first, so that a repeat of the same outcome turns its object off
        // and on again instead of leaving it as it was.
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        (success ? m_vSuccessObj : m_vFailObj)?.SetActive(true);
        Users.SaveUserCharEquipData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        Users.a_vUserBadgeCustomData.UpdateBadgeList();
        popup.OnUpdateBadgeList(false);
        // The list goes first, as UpdateInfo reads its count. Redrawing it also drops the check
        // marks of the spent materials.
        ResetInventory();
        UpdateInfo();
        // Left to the end so that the save and the refresh are done before closing. It is the same
        // test that blocks an upgrade at the top, so staying open would leave a button that does
        // nothing.
        if (success && G_BadgeRules.ShowsOverGrowth(selected)) OnBtnClose();
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_upgrade",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_upgrade_detail_desc")) }, null);

    /// <summary>The check mark of the badge's visible candidate cell.</summary>
    public void SetBadgeCheck(int iPK, bool bState) =>
        m_vInvenScroll?.RunComponentAction<G_UIBadgeItemCellCtrl>(c =>
        {
            // Inactive cells are passed over, even if the badge they last held matches.
            if (c.gameObject.activeSelf && c.a_vInfo?.m_iPK == iPK) c.OnCheck(bState);
        });

    private void FillSlot(int iSlot, G_SimpleBadgeInfo vBadge)
    {
        // The slot counts as filled from here on, whether or not a cell is assigned to draw it.
        m_arraySelectPK[iSlot] = vBadge.m_iPK;
        if (m_arrayMaterialCell[iSlot] is { } cell)
        {
            cell.gameObject.SetActive(true);
            cell.ResetCtrl(vBadge, GT_BadgeInventoryType.Upgrade, null, null);
        }
        m_arrayMaterialRemoveIcon[iSlot]?.SetActive(true);
    }

    /// <summary>
    /// Frees the slot and hides its visuals but leaves the candidate's check mark alone; a caller
    /// that keeps the list must untick it itself.
    /// </summary>
    private void ClearSlot(int iSlot)
    {
        m_arraySelectPK[iSlot] = 0;
        m_arrayMaterialCell[iSlot]?.gameObject.SetActive(false);
        m_arrayMaterialRemoveIcon[iSlot]?.SetActive(false);
    }
}
