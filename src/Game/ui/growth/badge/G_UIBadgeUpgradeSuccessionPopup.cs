/*
 * Runs the level succession screen, where the badge selected in the owning popup is the giver and
 * a tap in the list picks the receiver. ResetPopup has to come first and also re-arms the screen
 * after an earlier succession. A tap updates m_vSelectBadgeInfo, and UpdateInfo then shows what
 * the receiver would become. The button goes straight to Succeed or asks first, depending on the
 * receiver's level. Succeed checks everything again, moves the levels, writes both badges back,
 * saves and redraws.
 */
namespace Game.UI;

/// <summary>
/// Hands the selected badge's level and over level to a lower-levelled badge of its grade; the giver drops to
/// 0/0. Nothing is consumed; one succession per opening.
/// </summary>
public sealed class G_UIBadgeUpgradeSuccessionPopup : G_UIBase
{
    public G_UIBadgePopup? m_vPopup;
    public Action? m_vOnClose;
    /// <summary>
    /// The chosen receiver, or null. ResetItemList drops it when it no longer qualifies, so it
    /// should be read after the list is rebuilt.
    /// </summary>
    public G_SimpleBadgeInfo? m_vSelectBadgeInfo;
    public readonly List<G_SimpleBadgeInfo> m_vInvenBadgeList = new();
    public G_UIBadgeItemCellCtrl? m_vCurrentBadgeCell, m_vSelectedBadgeCell, m_vSelectedBadgeInfoCell;
    public GameObject? m_vSelectedGroup, m_vNotSelectedGroup, m_vSuccessionVFX, m_vSuccessionBtn, m_vEmptyGroup;
    public UILabel? m_vNameLabel, m_vGradeLabel, m_vTagLabel;
    public UILabel?[] m_arrayEquipStatus = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public UILabel?[] m_arrayEquipStatusValue = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public G_UIBadgeHiddenInfoItemCtrl?[] m_arrayHiddenStatusArray = new G_UIBadgeHiddenInfoItemCtrl?[G_SimpleBadgeInfo.m_iHiddenCount];
    public G_UICullingScrollView? m_vInvenScroll;
    public UIPanel? m_vPanel;

    private Action<List<G_UICullingScrollView.Column>, int, int>? m_vRenderer;
    private Action<G_UIBadgeItemCellCtrl>? m_vOnSelect;

    /// <summary>True once this opening ran its succession.</summary>
    public bool a_bDone { get; private set; }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// Taken from the owning popup on each use rather than stored, so it follows the selection
    /// there.
    /// </summary>
    private G_SimpleBadgeInfo? Giver => m_vPopup?.a_vSelectedBadge;

    public void ResetPopup(G_UIBadgePopup vPopup, Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vSuccessionVFX?.SetActive(false);
        if (m_vRenderer is null && m_vInvenScroll is not null)
        {
            m_vRenderer = RenderRow;
            m_vInvenScroll.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vRenderer);
        }
        m_vOnSelect ??= OnUpdateSelectBadge;
        m_vPopup = vPopup;
        m_vOnClose = vOnClose;
        // The choice and the done flag are cleared before the list is built, as its cells take
        // their check marks from the choice.
        m_vSelectBadgeInfo = null;
        a_bDone = false;
        m_vSuccessionBtn?.SetActive(true);
        // Must run before UpdateInfo, which reads both the list count and the choice that the
        // rebuild may drop.
        ResetInventory();
        UpdateInfo();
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

    public void ResetInventory()
    {
        if (m_vPopup is not null) ResetItemList(m_vPopup.a_eBadgeType);
    }

    /// <summary>Receivers: badges of the giver's grade with a lower level, equipped and locked ones included.</summary>
    public void ResetItemList(GT_BadgeType eType)
    {
        m_vInvenBadgeList.Clear();
        var giver = Giver;
        // The level must be strictly lower: for a giver at level 5, a badge at 4 qualifies and one
        // at 5 does not. The giver is also left out by its m_iPK.
        if (giver is not null)
            foreach (var badge in Users.a_vUserCharEquipData.GetBadgeInventory(eType, G_SimpleBadgeInfo.CompareBadgeForInventory))
                if (badge.m_iGrade == giver.m_iGrade && badge.m_iPK != giver.m_iPK && badge.m_iLevel < giver.m_iLevel) m_vInvenBadgeList.Add(badge);
        // After a succession the receiver is no longer below the giver, so the choice falls away
        // here and UpdateInfo goes back to the not-selected view.
        if (m_vSelectBadgeInfo is not null && !m_vInvenBadgeList.Exists(b => b.m_iPK == m_vSelectBadgeInfo.m_iPK)) m_vSelectBadgeInfo = null;
        m_vInvenScroll?.SetMaxItemCount(m_vInvenBadgeList.Count, true);
    }

    private void RenderRow(List<G_UICullingScrollView.Column> vColumns, int iStart, int iEnd)
    {
        for (int c = 0; c < vColumns.Count; c++)
        {
            int k = iStart + c;
            if (!vColumns[c].TryShow(k, m_vInvenBadgeList.Count, out G_UIBadgeItemCellCtrl? cell)) continue;
            var badge = m_vInvenBadgeList[k];
            cell.ResetCtrl(badge, GT_BadgeInventoryType.Succession, m_vOnSelect, m_vPanel);
            // Compared by m_iPK on each draw, so the mark follows the badge and not the cell it
            // was tapped in.
            cell.OnCheck(m_vSelectBadgeInfo is not null && badge.m_iPK == m_vSelectBadgeInfo.m_iPK);
        }
    }

    public void UpdateInfo()
    {
        var giver = Giver;
        if (giver is not null) m_vCurrentBadgeCell?.ResetCtrl(giver, GT_BadgeInventoryType.Succession, null, null);
        var receiver = m_vSelectBadgeInfo;
        // Both badges are needed, since the preview combines the data of one with the level of the
        // other.
        bool chosen = receiver is not null && giver is not null;
        m_vSelectedGroup?.SetActive(chosen);
        m_vNotSelectedGroup?.SetActive(!chosen);
        m_vSelectedBadgeCell?.gameObject.SetActive(chosen);
        m_vSelectedBadgeInfoCell?.gameObject.SetActive(chosen);
        if (chosen)
        {
            m_vSelectedBadgeCell?.ResetCtrl(receiver, GT_BadgeInventoryType.Succession, null, null);
            m_vSelectedBadgeInfoCell?.ResetCtrl(receiver, GT_BadgeInventoryType.Succession, null, null);
            var row = receiver!.GetBadgeData();
            G_BadgeStatLines.DrawHeader(row, receiver.m_iGrade, m_vNameLabel, m_vGradeLabel, m_vTagLabel);
            // Draws the receiver's own stat row at the giver's level and over level, which is a
            // preview of the values after the succession.
            G_BadgeStatLines.DrawValues(row, giver!.m_iLevel, giver.m_iOverLevel, m_arrayEquipStatus, m_arrayEquipStatusValue);
            G_BadgeStatLines.DrawHidden(receiver, receiver.m_iOverLevel, m_arrayHiddenStatusArray);
        }
        m_vEmptyGroup?.SetActive(m_vInvenBadgeList.Count == 0);
    }

    public void OnUpdateSelectBadge(G_UIBadgeItemCellCtrl vCell)
    {
        var giver = Giver;
        var badge = vCell?.a_vInfo;
        if (giver is null || giver.m_iLevel <= 0 || badge is null) return;
        // A second tap on the chosen badge takes the choice back.
        if (m_vSelectBadgeInfo is not null && m_vSelectBadgeInfo.m_iPK == badge.m_iPK)
        {
            vCell!.OnCheck(false);
            m_vSelectBadgeInfo = null;
            UpdateInfo();
            return;
        }
        // Only one receiver can be chosen, so all cells are unticked first. Done after the tick
        // below, this would remove the new mark as well.
        m_vInvenScroll?.RunComponentAction<G_UIBadgeItemCellCtrl>(static c => c.OnCheck(false));
        m_vSelectBadgeInfo = badge;
        vCell!.OnCheck(true);
        UpdateInfo();
    }

    public void OnBtnUpgradeSuccesion()
    {
        var giver = Giver;
        var receiver = m_vSelectBadgeInfo;
        if (a_bDone || giver is null || giver.m_iLevel <= 0 || receiver is null) return;
        // A receiver at level 0 has no level to lose, so no question is asked. Above 0 its own
        // level would be overwritten, and the player has to confirm.
        if (receiver.m_iLevel <= 0)
        {
            Succeed();
            return;
        }
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_really_succesion_badge"), () =>
        {
            // Succeed reads giver and receiver again, so the answer applies to the choice as it
            // stands then.
            if (!IsDestroyed) Succeed();
        }, null);
    }

    private void Succeed()
    {
        var giver = Giver;
        var receiver = m_vSelectBadgeInfo;
        var popup = m_vPopup;
        // Repeats the button's checks because a message box may lie between the two. The done flag
        // also stops a second confirmed box from running another succession.
        if (a_bDone || giver is null || receiver is null || popup is null || giver.m_iLevel <= 0) return;
        var equip = Users.a_vUserCharEquipData;
        var type = popup.a_eBadgeType;
        // Either badge gone meanwhile (a sale, a synthesis) leaves both as they are.
        if (equip.GetBadge(type, giver.m_iPK) is null || equip.GetBadge(type, receiver.m_iPK) is not { } live) return;
        // From here on the inventory's own entry is changed, not the object remembered from the
        // tap.
        receiver = live;
        // Copied before the giver is reset below. A giver at 5/2 and a receiver at 1/0 end as 0/0
        // and 5/2: the receiver's old level is overwritten, not swapped.
        receiver.m_iLevel = giver.m_iLevel;
        receiver.m_iOverLevel = giver.m_iOverLevel;
        giver.m_iLevel = 0;
        giver.m_iOverLevel = 0;
        G_UIBadgePopup.WriteBack(giver);
        G_UIBadgePopup.WriteBack(receiver);
        a_bDone = true;
        if (m_vSuccessionVFX is not null)
        {
            // Switched off and on so that the effect starts anew even if it was still active.
            m_vSuccessionVFX.SetActive(false);
            m_vSuccessionVFX.SetActive(true);
        }
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;
        // Recalculated after both write-backs, since either badge may be one the hero wears.
        hero?.UpdateBadgeStatus();
        Users.SaveUserCharEquipData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        // The button stays hidden until ResetPopup shows it again, in step with a_bDone.
        m_vSuccessionBtn?.SetActive(false);
        popup.OnUpdateBadgeList(true);
        // The giver is at level 0 now, so the rebuilt list holds only badges below that, and the
        // choice is dropped before UpdateInfo draws.
        ResetInventory();
        UpdateInfo();
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_upgrade_succession",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_succession_detail_desc")) }, null);
}
