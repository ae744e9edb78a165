/*
 * Runs the relic screen from opening through selection, summons and mass actions to closing.
 * ResetPopup comes first: it wires pages and slots, builds the grid and starts with nothing
 * selected. Two fields tie the screen together: m_vInvenSelectItem, the chosen cell, and
 * m_vSelectPage, the page of the current tab. A tap on a cell changes the first and passes its
 * relic to UpdateSelectRelicData, which fills the panel and shows, redraws or hides the page.
 * After records change, the OnUpdateRelicInfo overloads bring the cells back in line with the user
 * data.
 */
namespace Game.UI;

/// <summary>
/// The relic screen: every relic by grade (a line per grade, the highest on top, a column per relic group),
/// the equipped relic of each group, the selected relic with its stats and one of three pages (information,
/// upgrade, merge), three ruby summons, merge-all and upgrade-all. The pages find it as their listener.
/// </summary>
public sealed class G_UIRelicPopup : G_UIListener
{
    /// <summary>
    /// Indexed together with m_vSummonCounts, m_vSummonCosts and the three summon buttons, so the
    /// order is fixed. The price is the same throughout: 3000 / 300 is 10 rubies a relic, as is 100
    /// / 10.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<(int Count, int Cost)> m_arraySummons = [(10, 100), (30, 300), (300, 3000)];

    public Action? m_vOnClose;
    public G_ItemPool<G_UIRelicItemCell>? m_vInvenItemPool;
    public G_UIRelicItemCell? m_vInvenItem;
    public UIGrid? m_vInvenGrid;
    public UIScrollView? m_vInvenScroll;
    public G_UIRelicItemCell? m_vInvenSelectItem;
    public GameObject? m_vInvenSelectEffect;
    public GameObject? m_vSelectInfoBody;
    public GameObject? m_vNotSelectLabel;
    public G_UIRelicItemCell? m_vSelectInfo;
    public G_UIStatLabel? m_vSelectStatEquip, m_vSelectStatHolding;
    public G_UIRelicItemCell?[] m_vEquippedSlots = [];
    public G_UITabGroup? m_vPageTabGroup;
    public G_UIRelicInfoPage? m_vPageInfo;
    public G_UIRelicUpgradePage? m_vPageUpgrade;
    public G_UIRelicCombinePage? m_vPageCombine;
    public G_UIRelicPage? m_vSelectPage;
    public UILabel?[] m_vSummonCounts = new UILabel?[3];
    public G_UICurrencyCtrl?[] m_vSummonCosts = new G_UICurrencyCtrl?[3];
    public G_UISummonRewardPopup? m_vSummonRewardPopup;
    public const double m_dSummonPressGap = 0.5;
    /// <summary>
    /// MinValue lets the first press through, as the time since then is far above the gap.
    /// </summary>
    public DateTime m_vTouchTime = DateTime.MinValue;

    // Made once: every cell gets the same selection action.
    private Action<G_UIRelicItemCell>? m_vOnSelectInven, m_vOnSelectEquipped;
    private bool m_bWired;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey, float fTime) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), fTime);

    /// <summary>
    /// A result popup closed earlier stays in the field but inactive, so both its life and its
    /// active state are tested.
    /// </summary>
    private bool SummonShown => m_vSummonRewardPopup is { IsDestroyed: false } summon && summon.gameObject.activeSelf;

    public override void OnCreated()
    {
        base.OnCreated();
        Wire();
    }

    // Also run on opening: a template's fields are set after its components wake.
    private void Wire()
    {
        // Until the tab group is set the template counts as unfilled and nothing is marked, so
        // opening tries again. Once set, the flag keeps the actions from being registered twice.
        if (m_bWired || m_vPageTabGroup is null) return;
        m_bWired = true;
        // Makes this popup the one FindListener returns to the pages; their upgrades and merges
        // redraw the screen through it.
        foreach (G_UIRelicPage? page in new G_UIRelicPage?[] { m_vPageInfo, m_vPageUpgrade, m_vPageCombine }) page?.RegistListener(this);
        m_vPageTabGroup.RegistOnSelectTabEvent(OnSelectPageTab);
        m_vOnSelectInven = OnSelectInvenItem;
        m_vOnSelectEquipped = OnSelectEquippedItem;
        foreach (var slot in m_vEquippedSlots) slot?.RegistOnSelectEvent(m_vOnSelectEquipped);
    }

    public void ResetPopup(Action? vOnClose)
    {
        Wire();
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.UpdateCameraState(false);
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Default);
        // Hiding the pages also drops relics left from an earlier opening. The default tab is
        // chosen last, when the selection is already cleared, so a tab event raised then keeps its
        // page hidden.
        m_vPageInfo?.SetActive(false);
        m_vPageUpgrade?.SetActive(false);
        m_vPageCombine?.SetActive(false);
        for (int i = 0; i < m_arraySummons.Length; i++)
        {
            var (count, cost) = m_arraySummons[i];
            if (i < m_vSummonCounts.Length) ResetUILabelText(m_vSummonCounts[i], "text_key_summon_count", count);
            if (i < m_vSummonCosts.Length) m_vSummonCosts[i]?.ResetCtrl(GT_CurrencyType.Ruby, cost, GT_CurrencyFormatType.Normal, "");
        }
        ResetInvenList();
        UpdateRelicEquip();
        UpdateSelectRelicData(null);
        m_vPageTabGroup?.ResetDefault();
    }

    public void ResetInvenList()
    {
        // The pool is made on first use and later only emptied, so cells are reused. Without a
        // cell template or a grid the list stays unbuilt.
        if (m_vInvenItemPool is null)
        {
            if (m_vInvenItem is null || m_vInvenGrid is null) return;
            m_vInvenItemPool = new G_ItemPool<G_UIRelicItemCell>(m_vInvenItem, m_vInvenGrid.transform, transform);
        }
        else m_vInvenItemPool.ClearItems();
        var groups = G_CharacterRelicData.a_vRelicGroup;
        if (m_vInvenGrid is not null) m_vInvenGrid.maxPerLine = Math.Max(1, groups.Count);
        var relics = Users.a_vUserRelicData;
        // Grades must run on from 1 without a gap: the first one that has no grade row ends the
        // list.
        for (int grade = 1; G_CharacterRelicData.GetRelicGradeData(grade) is not null; grade++)
        {
            // Groups run backwards because each new cell becomes the first child. With grades 1
            // and 2 and groups A and B, cells are made as 1B, 1A, 2B, 2A and end up as 2A, 2B, 1A,
            // 1B: the highest grade on top, groups in their order.
            for (int g = groups.Count - 1; g >= 0; g--)
            {
                var relic = G_CharacterRelicData.GetRelicData(grade, groups[g]);
                // A grade that lacks a relic of some group gets no blank cell, so columns match
                // groups only while the grades are complete.
                if (relic is null || m_vInvenItemPool.SpawnItem() is not { } cell) continue;
                cell.ResetUI(relic, relics.GetRelicInfo(relic.a_iID));
                cell.RegistOnSelectEvent(m_vOnSelectInven ??= OnSelectInvenItem);
                cell.transform.SetAsFirstSibling();
            }
        }
        ResetScrollImmediate(m_vInvenScroll, m_vInvenGrid, null);
        // The cells may stand for other relics now, so the old selection cannot be kept.
        m_vInvenSelectItem = null;
        HideSelectEffect();
    }

    /// <summary>The inventory cells in grid order (top line first).</summary>
    public IEnumerable<G_UIRelicItemCell> GridCells()
    {
        // Reads the grid's children and not the pool's list, because the sibling order is what the
        // player sees. Inactive children are passed over.
        if (m_vInvenGrid is null) yield break;
        var t = m_vInvenGrid.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).GetComponent<G_UIRelicItemCell>() is { } cell && cell.gameObject.activeSelf) yield return cell;
    }

    /// <summary>
    /// Takes the marker out of its cell before hiding it, so it does not stay the child of a cell
    /// the pool hands out again.
    /// </summary>
    private void HideSelectEffect()
    {
        if (m_vInvenSelectEffect is null) return;
        m_vInvenSelectEffect.transform.SetParent(transform, false);
        m_vInvenSelectEffect.SetActive(false);
    }

    public void UpdateRelicEquip()
    {
        var groups = G_CharacterRelicData.a_vRelicGroup;
        var relics = Users.a_vUserRelicData;
        for (int i = 0; i < m_vEquippedSlots.Length; i++)
        {
            var slot = m_vEquippedSlots[i];
            if (slot is null) continue;
            G_CharacterRelicData? relic = null;
            // Slot i belongs to group i. The dictionary gives the grade equipped for that group,
            // and grade and group together pick the relic; a slot past the last group, or with
            // nothing equipped, is hidden.
            if (i < groups.Count && relics.a_dicEquippedInfo.TryGetValue(groups[i], out var grade))
                relic = G_CharacterRelicData.GetRelicData((int)grade, groups[i]);
            slot.gameObject.SetActive(relic is not null);
            if (relic is not null) slot.ResetUI(relic, relics.GetRelicInfo(relic.a_iID));
        }
    }

    public void OnSelectInvenItem(G_UIRelicItemCell vCell)
    {
        // A second tap on the selected cell clears the selection; the panel and the page then
        // receive null and hide.
        m_vInvenSelectItem = ReferenceEquals(m_vInvenSelectItem, vCell) ? null : vCell;
        if (m_vInvenSelectItem is not null && m_vInvenSelectEffect is not null)
        {
            m_vInvenSelectEffect.transform.SetParent(vCell.transform, false);
            m_vInvenSelectEffect.transform.localPosition = System.Numerics.Vector3.Zero;
            m_vInvenSelectEffect.SetActive(true);
        }
        else HideSelectEffect();
        UpdateSelectRelicData(m_vInvenSelectItem?.a_vRelicData);
    }

    public void OnSelectEquippedItem(G_UIRelicItemCell vSlot)
    {
        if (m_vInvenItemPool is null || vSlot.a_vRelicData is null) return;
        var list = m_vInvenItemPool.GetActiveItemList();
        for (int i = 0; i < list.Count; i++)
        {
            // Relies on GetRelicData having given the slot and the cell the same relic object.
            if (!ReferenceEquals(list[i].a_vRelicData, vSlot.a_vRelicData)) continue;
            ResetScrollOnChildVisible(m_vInvenScroll, m_vInvenGrid, list.Count - i, false);
            // Skipped for the cell already selected, because OnSelectInvenItem would toggle it
            // off.
            if (!ReferenceEquals(m_vInvenSelectItem, list[i])) OnSelectInvenItem(list[i]);
            return;
        }
    }

    /// <summary>
    /// Finds the cell by relic id and hands it on as a tap would. An id that is not in the grid, or
    /// a call before the grid is built, changes nothing.
    /// </summary>
    public void SelectRelic(int iRelicID)
    {
        if (m_vInvenItemPool is null) return;
        var list = m_vInvenItemPool.GetActiveItemList();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].a_vRelicData?.a_iID != iRelicID) continue;
            ResetScrollOnChildVisible(m_vInvenScroll, m_vInvenGrid, i, true);
            OnSelectInvenItem(list[i]);
            return;
        }
    }

    /// <summary>
    /// Null stands for no selection: the hint replaces the panel and the page hides. A relic not
    /// owned is drawn with its level 1 stats.
    /// </summary>
    public void UpdateSelectRelicData(G_CharacterRelicData? vRelic)
    {
        m_vSelectInfoBody?.SetActive(vRelic is not null);
        m_vNotSelectLabel?.SetActive(vRelic is null);
        if (vRelic is not null)
        {
            var record = Users.a_vUserRelicData.GetRelicInfo(vRelic.a_iID);
            int level = record?.m_iLevel ?? 1;
            m_vSelectInfo?.ResetUI(vRelic, record);
            m_vSelectStatEquip?.SetRelicEquipStat(vRelic, level);
            m_vSelectStatHolding?.SetRelicHoldingStat(vRelic, level);
        }
        if (m_vSelectPage is null) return;
        m_vSelectPage.SetActive(vRelic is not null);
        if (vRelic is null) return;
        // A page that already holds this relic, as after an upgrade try, is only redrawn. Another
        // relic, or a page that was hidden and so holds none, needs the full reset, which also
        // loads the grade row.
        if (ReferenceEquals(m_vSelectPage.a_vRelicData, vRelic)) m_vSelectPage.OnUpdateUI();
        else m_vSelectPage.ResetPage(vRelic);
    }

    /// <summary>Redraws the inventory cell of one relic.</summary>
    public void OnUpdateRelicInfo(G_SimpleRelicInfo? vRecord)
    {
        if (vRecord is null || m_vInvenItemPool is null) return;
        foreach (var cell in m_vInvenItemPool.GetActiveItemList())
            if (cell.a_vRelicData?.a_iID == vRecord.m_iID) cell.OnUpdateInfo(vRecord);
    }

    /// <summary>Redraws every inventory cell, the equipped slots and, with a page shown, the selected relic.</summary>
    public void OnUpdateRelicInfo()
    {
        var relics = Users.a_vUserRelicData;
        if (m_vInvenItemPool is not null)
            foreach (var cell in m_vInvenItemPool.GetActiveItemList())
                if (cell.a_vRelicData is { } relic) cell.OnUpdateInfo(relics.GetRelicInfo(relic.a_iID));
        UpdateRelicEquip();
        if (m_vSelectPage is not null && m_vSelectPage.gameObject.activeSelf) UpdateSelectRelicData(m_vInvenSelectItem?.a_vRelicData);
    }

    public void OnSelectPageTab(G_UITabItem vTab)
    {
        // The old page goes first, which also drops its relic. A tab index outside 1 to 3, or a
        // page missing from the template, then leaves no page visible.
        m_vSelectPage?.SetActive(false);
        G_UIRelicPage? page = vTab.a_iTabIndex switch
        {
            1 => m_vPageInfo,
            2 => m_vPageUpgrade,
            3 => m_vPageCombine,
            _ => null,
        };
        if (page is null) return;
        m_vSelectPage = page;
        var relic = m_vInvenSelectItem?.a_vRelicData;
        page.SetActive(relic is not null);
        if (relic is not null) page.ResetPage(relic);
    }

    public void OnBtnSummon1() => SummonRelic(m_arraySummons[0].Count, m_arraySummons[0].Cost);

    public void OnBtnSummon2() => SummonRelic(m_arraySummons[1].Count, m_arraySummons[1].Cost);

    public void OnBtnSummon3() => SummonRelic(m_arraySummons[2].Count, m_arraySummons[2].Cost);

    public void SummonRelic(int iCount, int iCost)
    {
        // The three draw buttons share one guard: a press within half a second of the last accepted one is
        // ignored, so a double tap pays for one summon.
        var now = Clock.UtcNow;
        // Only accepted presses move the mark: after one at 10.0 s, a press at 10.4 s is ignored
        // and one at 10.5 s passes. The mark is set before the summon runs, so it counts whatever
        // the summon's outcome.
        if ((now - m_vTouchTime).TotalSeconds < m_dSummonPressGap) return;
        m_vTouchTime = now;
        // The field goes in by ref so that the call can set it; SummonShown and OnBtnClose depend
        // on it to find the result popup.
        G_UISummonRewardPopup.SummonItems(ref m_vSummonRewardPopup, gameObject, GT_SummonTabType.Relic, iCost, iCount, false, OnCloseSummonRewardPopup);
        OnUpdateRelicInfo();
    }

    /// <summary>
    /// Only hides the result popup, which stays in the field until OnBtnClose destroys it.
    /// </summary>
    public void OnCloseSummonRewardPopup()
    {
        m_vSummonRewardPopup?.gameObject.SetActive(false);
        OnUpdateRelicInfo();
    }

    public void OnBtnSummonInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_relic_summon_info",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_relic_summon_info_desc")], null);

    public void OnBtnCombineAll() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_relic_merge_all_notice"), ProcessCombineAll, null);

    public void ProcessCombineAll()
    {
        List<G_SimpleRewardInfo>? rewards = null;
        // Every merge is rolled first and the copies taken only with the whole grant, so the wallet refuses all or none.
        var spends = new List<(G_SimpleRelicInfo vRecord, int iCost)>();
        // RollMaxCombine gathers its rewards in the one list shared by the whole loop. A record
        // that cannot merge is passed over, and its cost is not noted.
        foreach (var record in Users.a_vUserRelicData.a_dicRelicInfo.Values)
            if (record.RollMaxCombine(ref rewards, out int cost) == (int)GT_RelicUpgradeResult.Success) spends.Add((record, cost));
        if (spends.Count == 0 || rewards is null)
        {
            Toast("text_key_relic_merge_all_fail", 1.5f);
            return;
        }
        // Spends the noted copies inside the deal. When Grant returns false the method ends with
        // no reward popup and no redraw.
        if (!G_GrantFit.Deal("Relic merge-all of " + spends.Count + " relics").Take(() =>
            {
                foreach (var (record, cost) in spends) record.SpendCopies(cost);
            }).Grant(rewards))
            return;
        SceneCtrl?.OnShowPublicRewardPopup(rewards);
        OnUpdateRelicInfo();
    }

    public void OnBtnUpgradeAll() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_relic_upgrade_all_notice"), OnShowRelicUpgradeResultPopup, null);

    public void OnShowRelicUpgradeResultPopup()
    {
        bool any = false;
        // Two copies mean one spare. Neither level nor upgrade cost is checked, so the run may
        // still find nothing to do; the result popup then shows the same toast and closes itself.
        foreach (var record in Users.a_vUserRelicData.a_dicRelicInfo.Values)
            if (record.m_iCount >= 2)
            {
                any = true;
                break;
            }
        if (!any)
        {
            Toast("text_key_not_enough_count", 1.5f);
            return;
        }
        G_RelicTemplates.Register();
        // As an Action, OnUpdateRelicInfo resolves to the overload without a parameter. The result
        // popup calls it on closing, so the grid is redrawn once for the whole run.
        CreateUI<G_UIRelicUpgradeResultPopup>(G_UIRelicUpgradeResultPopup.m_strTemplatePath, gameObject)?.ResetPopup(OnUpdateRelicInfo);
    }

    public override bool CheckEscape()
    {
        // Only the popup on top of the stack answers the back key; false reports it as not handled
        // here.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        // While the summon result shows, the back key does nothing here.
        if (SummonShown) return true;
        OnBtnClose();
        return true;
    }

    public void OnBtnClose()
    {
        if (SummonShown) return;
        // The hidden result popup is destroyed along with the screen's use of it. The stack is
        // popped only while this popup is on top, so another one is not removed by mistake, and
        // the opener is told last.
        if (m_vSummonRewardPopup is { IsDestroyed: false } hidden) Destroy(hidden.gameObject);
        m_vSummonRewardPopup = null;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
