/*
 * Lists the dismantlable badges of the owning popup's badge type, tracks which are picked and
 * trades them for currency. ResetPopup must run first: it stores the owner, clears old picks and
 * fills the list that the row renderer and select-all read. Picks come from cell taps or
 * select-all and live in a list and a set that must always change together. Dismantle checks each
 * picked badge again, removes it, saves, pays once for the number removed, then rebuilds the list.
 */
namespace Game.UI;

/// <summary>Destroys spare undead badges for WorldBossSoul, 5 to 30 per badge, chosen by hand or by the select-all filter.</summary>
public sealed class G_UIBadgeDismantlePopup : G_UIBase
{
    public const int m_iDismantleGrade = 6;
    /// <summary>
    /// Used with m_iMaxSoul only for the range shown before dismantling; the amount paid comes from
    /// CalcBadgeDismantleReward.
    /// </summary>
    public const int m_iMinSoul = 5;
    public const int m_iMaxSoul = 30;

    public G_UIBadgePopup? m_vPopup;
    public Action? m_vOnClose;
    public readonly List<G_SimpleBadgeInfo> m_vInvenBadgeList = new();
    /// <summary>
    /// Picks in the order they were made; m_vSelectedSet holds the same keys for quick lookup and
    /// duplicate checks.
    /// </summary>
    public readonly List<int> m_vSelectedBadgePK = new();
    public UILabel? m_vSelectCountLabel, m_vDismantleRewardLabel, m_vFilterSlotCountLabel;
    public G_UITabItem? m_vFilterExcludeUpgraded;
    public G_UIDropdownBox? m_vFilterSlotCount;
    public G_UICullingScrollView? m_vInvenScroll;
    public UIPanel? m_vPanel;
    public GameObject? m_vEmptyGroup;

    /// <summary>What the last dismantle paid (tests read it).</summary>
    public int a_iLastPayment { get; private set; }

    /// <summary>
    /// Null until the first opening, which also marks that the scroll view has no renderer yet;
    /// reopening therefore does not register a second one.
    /// </summary>
    private Action<List<G_UICullingScrollView.Column>, int, int>? m_vRenderer;
    private Action<G_UIBadgeItemCellCtrl>? m_vOnSelect;
    private readonly HashSet<int> m_vSelectedSet = new();
    private readonly List<int> m_vRemoved = new();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        m_vFilterSlotCount?.RegistOnSelect(OnSelectSlotLimit);
    }

    /// <summary>
    /// Changes only the label and closes the drop-down. Badges already picked stay as they are,
    /// since the limit is read when select-all is pressed.
    /// </summary>
    private void OnSelectSlotLimit(int iLimit)
    {
        if (m_vFilterSlotCountLabel is not null)
            m_vFilterSlotCountLabel.text = StringFormatter.Format(G_Text.Get("text_key_limit_count_format"), iLimit);
        m_vFilterSlotCount?.HideDropdownList();
    }

    public void ResetPopup(G_UIBadgePopup vPopup, Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vPopup = vPopup;
        m_vOnClose = vOnClose;
        m_vInvenBadgeList.Clear();
        // Must precede UpdateBadgeList, or keys from the previous opening would still count as
        // picked.
        ClearSelection();
        if (m_vRenderer is null && m_vInvenScroll is not null)
        {
            m_vRenderer = RenderRow;
            m_vInvenScroll.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vRenderer);
        }
        m_vOnSelect ??= OnUpdateSelectBadge;
        // Fills the label only while it is blank, so text from an earlier choice survives
        // reopening.
        if (m_vFilterSlotCountLabel is not null && m_vFilterSlotCountLabel.text.Length == 0) OnSelectSlotLimit(SlotLimit);
        UpdateBadgeList();
        UpdateDismantleInfo();
    }

    /// <summary>
    /// Pops only when this popup is on top of the stack, but calls the close callback either way.
    /// </summary>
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

    /// <summary>The highest enchant slot count select-all takes: the index of the drop-down's entry.</summary>
    public int SlotLimit => m_vFilterSlotCount?.a_iSelectIndex ?? 0;

    public bool a_bExcludeUpgraded => m_vFilterExcludeUpgraded?.a_bState ?? false;

    public bool IsSelected(int iPK) => m_vSelectedSet.Contains(iPK);

    private void ClearSelection()
    {
        m_vSelectedBadgePK.Clear();
        m_vSelectedSet.Clear();
    }

    /// <summary>
    /// Without an owner there is no badge type to list, so it reports a close instead. Picks are
    /// not pruned here; callers clear them first.
    /// </summary>
    public void UpdateBadgeList()
    {
        if (m_vPopup is null)
        {
            m_vOnClose?.Invoke();
            return;
        }
        m_vInvenBadgeList.Clear();
        foreach (var badge in Users.a_vUserCharEquipData.GetBadgeInventory(m_vPopup.a_eBadgeType, G_SimpleBadgeInfo.CompareBadgeForMaterial))
            if (badge.m_iGrade == m_iDismantleGrade && badge.m_iLockState != 1 && !badge.IsEquipAnyPreset()) m_vInvenBadgeList.Add(badge);
        // Comes after the list is filled, because drawing rows reads both the list and its count.
        m_vInvenScroll?.SetMaxItemCount(m_vInvenBadgeList.Count, true);
        m_vEmptyGroup?.SetActive(m_vInvenBadgeList.Count == 0);
    }

    private void RenderRow(List<G_UICullingScrollView.Column> vColumns, int iStart, int iEnd)
    {
        for (int c = 0; c < vColumns.Count; c++)
        {
            // iStart is the list index of the first column: with iStart 10, column 2 shows badge
            // 12. A column TryShow refuses is skipped before the list is indexed.
            int k = iStart + c;
            if (!vColumns[c].TryShow(k, m_vInvenBadgeList.Count, out G_UIBadgeItemCellCtrl? cell)) continue;
            var badge = m_vInvenBadgeList[k];
            cell.ResetCtrl(badge, GT_BadgeInventoryType.Dismantle, m_vOnSelect, m_vPanel);
            cell.OnCheck(m_vSelectedSet.Contains(badge.m_iPK));
        }
    }

    /// <summary>
    /// Three picks show "x3" and "x15~90"; none show "x0" and "x0~0".
    /// </summary>
    public void UpdateDismantleInfo()
    {
        int n = m_vSelectedBadgePK.Count;
        if (m_vSelectCountLabel is not null) m_vSelectCountLabel.text = "x" + n.ToString(CultureInfo.InvariantCulture);
        if (m_vDismantleRewardLabel is not null)
            m_vDismantleRewardLabel.text = StringFormatter.Format("x{0}~{1}", m_iMinSoul * n, m_iMaxSoul * n);
    }

    public void OnUpdateSelectBadge(G_UIBadgeItemCellCtrl vCell)
    {
        var badge = vCell?.a_vInfo;
        if (badge is null) return;
        // Remove doubles as the test: true means the badge was picked, so this tap unpicks it
        // without asking.
        if (m_vSelectedSet.Remove(badge.m_iPK))
        {
            m_vSelectedBadgePK.Remove(badge.m_iPK);
            vCell!.OnCheck(false);
            UpdateDismantleInfo();
            return;
        }
        if (badge.m_iLevel <= 0)
        {
            Choose(badge.m_iPK, vCell);
            return;
        }
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_level_upgrade_question"), () =>
        {
            // Runs when the question is answered, by which time the popup may have been destroyed.
            if (!IsDestroyed) Choose(badge.m_iPK, vCell);
        }, null);
    }

    private void Choose(int iPK, G_UIBadgeItemCellCtrl? vCell)
    {
        // A badge may have been picked by select-all while the question was open; the set keeps it
        // from entering the list twice.
        if (!m_vSelectedSet.Add(iPK)) return;
        m_vSelectedBadgePK.Add(iPK);
        // The cell may show another badge by now, so it is checked only if the key still matches;
        // the pick counts regardless.
        if (vCell is not null && vCell.a_vInfo?.m_iPK == iPK) vCell.OnCheck(true);
        UpdateDismantleInfo();
    }

    /// <summary>Adds every candidate within the slot limit (and unlevelled, with the filter on); never asks, keeps the hand-picked ones.</summary>
    public void OnBtnSelectAll()
    {
        bool fresh = a_bExcludeUpgraded;
        int limit = SlotLimit;
        foreach (var badge in m_vInvenBadgeList)
        {
            // With limit 2, a badge with 3 slots is skipped; with limit 0 only badges without
            // slots pass.
            if (badge.m_iEnchantSlotCount > limit || (fresh && badge.m_iLevel + badge.m_iOverLevel != 0)) continue;
            if (m_vSelectedSet.Add(badge.m_iPK)) m_vSelectedBadgePK.Add(badge.m_iPK);
        }
        // The loop changes only the data, so visible cells need a redraw to show their checks.
        m_vInvenScroll?.ReRendering();
        UpdateDismantleInfo();
    }

    public void OnBtnDismantle()
    {
        if (m_vSelectedBadgePK.Count == 0)
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_select_decomposition_target"), 1.5f);
            return;
        }
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_dismantle_badge_action_desc"), () =>
        {
            if (!IsDestroyed) Dismantle();
        }, null);
    }

    public void Dismantle()
    {
        if (m_vPopup is null)
        {
            m_vOnClose?.Invoke();
            return;
        }
        if (m_vSelectedBadgePK.Count == 0) return;
        var equip = Users.a_vUserCharEquipData;
        var type = m_vPopup.a_eBadgeType;
        m_vRemoved.Clear();
        foreach (int pk in m_vSelectedBadgePK)
        {
            // Only a badge still listable goes: one locked, equipped or gone meanwhile is skipped and not paid.
            if (pk == 0 || equip.GetBadge(type, pk) is not { } badge || badge.m_iGrade != m_iDismantleGrade || !badge.IsAbleToUseMaterial()) continue;
            // Only removals that succeed are counted, and that count sets the payment.
            if (equip.RemoveBadge(type, pk)) m_vRemoved.Add(pk);
        }
        int n = m_vRemoved.Count;
        ClearSelection();
        // When nothing was removed there is no save, payment or reward popup, yet the picks are
        // cleared and the list is still refreshed.
        if (n > 0)
        {
            Users.SaveUserCharEquipData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
            Users.a_vUserLocalData.m_bBadgeFlag = true;
            Users.a_vUserBadgeCustomData.UpdateBadgeList();
            int payment = G_CharacterBadgeData.CalcBadgeDismantleReward(n);
            a_iLastPayment = payment;
            // One credit covers the whole batch, and the reward popup shows the same amount.
            Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.WorldBossSoul, payment, SceneCtrl?.m_vCurrencySystemUI, true);
            SceneCtrl?.OnShowPublicRewardPopup(new List<G_SimpleRewardInfo> { new(1, (int)GT_CurrencyType.WorldBossSoul, payment) });
        }
        UpdateBadgeList();
        UpdateDismantleInfo();
    }
}
