/*
 * Runs the reroll of a badge's hidden options as a dialog with two states, read from the user's
 * badge custom row: a nonzero last PK means a result waits for a choice. ResetPopup restores such
 * a result or clears it, then UpdateUIMode draws the reroll side or the select side. ConfirmReroll
 * stores a new result and takes the price; ConfirmSelectPrev drops the result, and
 * ConfirmSelectAfter copies it into the badge. On success these three save, redraw through
 * UpdateUIMode and report the badge through m_vOnChanged. OnBtnClose and CheckEscape hold the
 * popup open until the choice is made.
 */
namespace Game.UI;

/// <summary>
/// Rerolls a badge's hidden options: locks, a WorldBossSoul price, the new set beside the current one, and a
/// choice between them that blocks closing and survives restarts (the pending result lives in the badge
/// custom row). Created for each opening and destroyed by its close.
/// </summary>
public sealed class G_UIBadgeHiddenSettingPopup : G_UIBase
{
    public Action<G_SimpleBadgeInfo>? m_vOnChanged;
    public Action? m_vOnClose;
    public G_SimpleBadgeInfo? m_vBadgeInfo;
    public G_UIBadgeItemCellCtrl? m_vBadgeItem;
    public UILabel? m_vNameLabel, m_vGradeLabel, m_vLevelLabel, m_vRerollCountLabel;
    public G_UIBadgeHiddenInfoItemCtrl?[] m_arrPrevStatus = new G_UIBadgeHiddenInfoItemCtrl?[3];
    public G_UIBadgeHiddenInfoItemCtrl?[] m_arrNextStatus = new G_UIBadgeHiddenInfoItemCtrl?[3];
    public GameObject?[] m_arrLockPrev = new GameObject?[3];
    public GameObject?[] m_arrLockOn = new GameObject?[3];
    public GameObject?[] m_arrRerollImage = new GameObject?[3];
    public GameObject? m_vRerollMode, m_vSelectMode, m_vRerollVFX;
    public G_UICurrencyCtrl? m_vRerollCost;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UserBadgeCustomData Custom => Users.a_vUserBadgeCustomData;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    public G_SimpleBadgeInfo? a_vBadgeInfo => m_vBadgeInfo;

    public static bool NeedToSelectStatus => Custom.m_iBadgeHiddenSettingLastPK != 0;

    /// <summary>
    /// Binds the popup to a badge and draws it. A waiting result takes precedence over the badge
    /// passed in, so the player returns to the unfinished choice; with no badge, or one without a
    /// design row, the popup closes itself at once, which also calls vOnClose.
    /// </summary>
    public void ResetPopup(G_SimpleBadgeInfo? vBadgeInfo, Action<G_SimpleBadgeInfo>? vOnChanged, Action? vOnClose)
    {
        InitPopup(OnClose);
        m_vOnChanged = vOnChanged;
        m_vOnClose = vOnClose;
        var custom = Custom;
        var equip = Users.a_vUserCharEquipData;
        var pending = NeedToSelectStatus ? equip.GetBadge((GT_BadgeType)custom.m_iBadgeHiddenSettingLastType, custom.m_iBadgeHiddenSettingLastPK) : null;
        if (pending is not null)
        {
            SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_hidden_stat_not_selected"), null, null);
            vBadgeInfo = pending;
        }
        else
        {
            // Nothing pending, or its badge is gone: the result is dropped and the locks start clear.
            custom.ClearBadgeHiddenStatusSetting(true);
            if (vBadgeInfo is null)
            {
                OnClose();
                return;
            }
        }
        // Swaps in the instance held by the equip data where there is one, because
        // ConfirmSelectAfter writes the new options into this object.
        m_vBadgeInfo = vBadgeInfo = equip.GetBadge((GT_BadgeType)vBadgeInfo.m_iType, vBadgeInfo.m_iPK) ?? vBadgeInfo;
        var row = vBadgeInfo.GetBadgeData();
        if (row is null)
        {
            OnClose();
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            bool has = vBadgeInfo.m_arrayHiddenID[i] != 0;
            m_arrPrevStatus[i]?.ResetCtrl(!has);
            m_arrPrevStatus[i]?.UpdateHiddenInfo(i, vBadgeInfo.m_arrayHiddenID[i], vBadgeInfo.m_arrayHiddenValue[i], 0);
            m_arrNextStatus[i]?.ResetCtrl(!has);
            m_arrNextStatus[i]?.UpdateHiddenInfo(i, 0, 0f, 0);
            m_arrLockPrev[i]?.SetActive(has);
            m_arrRerollImage[i]?.SetActive(false);
        }
        m_vBadgeItem?.ResetCtrl(vBadgeInfo, GT_BadgeInventoryType.None, null, null);
        if (m_vNameLabel is not null) m_vNameLabel.text = StringFormatter.Format(G_Text.Get("text_key_name_format"), G_Text.Get(row.a_strNameKey ?? ""));
        if (m_vGradeLabel is not null) m_vGradeLabel.text = StringFormatter.Format(G_Text.Get("text_key_grade_format"), G_Text.Get(GetGradeText(vBadgeInfo.m_iGrade)));
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format(G_Text.Get("text_key_level_format"), vBadgeInfo.m_iLevel);
        m_vRerollVFX?.SetActive(false);
        UpdateUIMode();
    }

    public void UpdateUIMode()
    {
        if (m_vBadgeInfo is not { } badge) return;
        bool pending = NeedToSelectStatus;
        m_vRerollMode?.SetActive(!pending);
        m_vSelectMode?.SetActive(pending);
        if (m_vRerollCountLabel is not null)
            m_vRerollCountLabel.text = StringFormatter.Format(G_Text.Get("text_key_hidden_stat_reset_count"), Custom.GetBadgeHiddenRerollLeftCount(badge));
        UpdateLockState();
        UpdatePrevStatus();
        UpdateNextStatus();
    }

    public void UpdateLockState()
    {
        var locks = Custom.m_arrBadgeHiddenSettingLocked;
        for (int i = 0; i < 3; i++) m_arrLockOn[i]?.SetActive(i < locks.Length && locks[i]);
        UpdateCost();
    }

    /// <summary>
    /// The price comes from the number of locked options, so a lock change has to be followed by
    /// UpdateCost, as UpdateLockState does.
    /// </summary>
    public int CalcHiddenSettingCost() => G_BadgeRules.HiddenPrice(Custom.GetBadgeHiddenStatusLockCount());

    public void UpdateCost() => m_vRerollCost?.ResetCtrl(GT_CurrencyType.WorldBossSoul, CalcHiddenSettingCost(), GT_CurrencyFormatType.Normal, "");

    public void UpdatePrevStatus()
    {
        if (m_vBadgeInfo is not { } badge) return;
        for (int i = 0; i < 3; i++) m_arrPrevStatus[i]?.UpdateHiddenInfo(i, badge.m_arrayHiddenID[i], badge.m_arrayHiddenValue[i], 0);
    }

    public void UpdateNextStatus()
    {
        if (m_vBadgeInfo is not { } badge) return;
        var custom = Custom;
        var row = badge.GetBadgeData();
        for (int i = 0; i < 3; i++)
        {
            var next = m_arrNextStatus[i];
            if (NeedToSelectStatus)
            {
                next?.gameObject.SetActive(true);
                next?.UpdateHiddenInfo(i, custom.m_arrBadgeHiddenSettingID[i], custom.m_arrBadgeHiddenSettingValue[i], 0);
                m_arrRerollImage[i]?.SetActive(false);
                continue;
            }
            // A slot keeps its current option if it is locked or if the design row gives it no
            // hidden group (0, or past the end of the list). Kept slots show that option
            // beforehand; the others show the reroll image until a result exists.
            bool kept = custom.m_arrBadgeHiddenSettingLocked[i] || row is null || i >= row.a_arrayHiddenGroup.Count || row.a_arrayHiddenGroup[i] == 0;
            next?.gameObject.SetActive(kept);
            if (kept) next?.UpdateHiddenInfo(i, badge.m_arrayHiddenID[i], badge.m_arrayHiddenValue[i], 0);
            m_arrRerollImage[i]?.SetActive(!kept);
        }
    }

    /// <summary>A lock toggle, named "Lock0" to "Lock2".</summary>
    public void OnBtnChangeLockState(GameObject vToggle)
    {
        if (NeedToSelectStatus || vToggle is null) return;
        // The slot is the last character of the object name: Lock2 gives '2' - '0' = 2. An empty
        // name gives -1 and a non-digit falls outside 0 to 2, and both are ignored.
        int slot = vToggle.Name.Length > 0 ? vToggle.Name[^1] - '0' : -1;
        if (slot is < 0 or > 2) return;
        Custom.UpdateBadgeHiddenStatusLock(slot, !Custom.m_arrBadgeHiddenSettingLocked[slot]);
        UpdateLockState();
        UpdateNextStatus();
    }

    public void OnBtnChangeHiddenStatus()
    {
        if (m_vBadgeInfo is not { } badge) return;
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"),
            StringFormatter.Format(G_Text.Get("text_key_hidden_stat_reset_warning"), Custom.GetBadgeHiddenRerollLeftCount(badge)), ConfirmReroll, null);
    }

    /// <summary>The confirmed reroll; every check passes before the price is taken.</summary>
    public void ConfirmReroll()
    {
        // Checked again because the confirmation can arrive after a result is already pending; a
        // second reroll would then replace an unchosen result and charge again.
        if (NeedToSelectStatus)
        {
            UpdateUIMode();
            return;
        }
        if (m_vBadgeInfo is not { } badge || badge.GetBadgeData() is not { } row) return;
        var custom = Custom;
        if (custom.GetBadgeHiddenRerollLeftCount(badge) <= 0)
        {
            Toast("text_key_hidden_stat_reset_soldout");
            return;
        }
        // At least one option has to stay free: with three hidden options, three locks are refused
        // and two are allowed.
        if (custom.GetBadgeHiddenStatusLockCount() >= row.GetHiddenStatusCount())
        {
            Toast("text_key_not_support_all_lock");
            return;
        }
        int price = CalcHiddenSettingCost();
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.WorldBossSoul, price))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // A false result ends the reroll before the currency is touched. On success the price is
        // taken, then the custom row is saved and its database update flag is set.
        if (!custom.UpdateBadgeHiddenStatusSetting(badge)) return;
        wallet.UpdateCurrency(GT_CurrencyType.WorldBossSoul, -price, SceneCtrl?.m_vCurrencySystemUI, true);
        Users.SaveUserBadgeCustomData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = true;
        backend.a_bSaveFlag = true;
        UpdateUIMode();
        m_vRerollVFX?.SetActive(true);
        m_vOnChanged?.Invoke(badge);
    }

    public void OnBtnSelectPrevStatus() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_select_stat_prev"), ConfirmSelectPrev, null);

    /// <summary>
    /// Keeps the badge's current options: the pending result is cleared and saved, and the badge
    /// itself is not written. If nothing is pending, as after a repeated confirmation, only the
    /// mode is redrawn.
    /// </summary>
    public void ConfirmSelectPrev()
    {
        if (!NeedToSelectStatus)
        {
            UpdateUIMode();
            return;
        }
        Custom.ClearBadgeHiddenStatusSetting(false);
        Users.SaveUserBadgeCustomData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = true;
        UpdateUIMode();
        if (m_vBadgeInfo is not null) m_vOnChanged?.Invoke(m_vBadgeInfo);
    }

    public void OnBtnSelectAfterStatus() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_select_stat_next"), ConfirmSelectAfter, null);

    public void ConfirmSelectAfter()
    {
        if (!NeedToSelectStatus)
        {
            UpdateUIMode();
            return;
        }
        var custom = Custom;
        // The result belongs to one badge, named by type and PK. If that is not the badge shown,
        // the popup closes without applying it, and the result stays pending for the next opening.
        if (m_vBadgeInfo is not { } badge || custom.m_iBadgeHiddenSettingLastType != badge.m_iType || custom.m_iBadgeHiddenSettingLastPK != badge.m_iPK)
        {
            OnClose();
            return;
        }
        // The copy has to come before the clear, which drops the stored result.
        for (int i = 0; i < 3; i++) badge.SetHiddenInfo(i, custom.m_arrBadgeHiddenSettingID[i], custom.m_arrBadgeHiddenSettingValue[i]);
        custom.ClearBadgeHiddenStatusSetting(false);
        G_UIBadgePopup.WriteBack(badge);
        var equip = Users.a_vUserCharEquipData;
        if (equip.IsEquippedBadge((GT_BadgeType)badge.m_iType, badge.m_iPK))
        {
            var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
            hero?.a_vStatus?.UpdateBadgeStatus();
        }
        var backend = G_BackendMGR.a_instance;
        // Both rows are saved: the equip data now holds the new options, and the custom row no
        // longer holds the result. Saving only one could lose the choice or offer it again after a
        // restart.
        Users.SaveUserCharEquipData();
        backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserBadgeCustomData();
        backend.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = true;
        UpdateUIMode();
        m_vOnChanged?.Invoke(badge);
    }

    public void OnBtnShowHiddenSettingDescPopup() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_hidden",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_hidden_detail_desc_2")) }, null);

    /// <summary>The close button: refused while a choice is pending.</summary>
    public void OnBtnClose()
    {
        if (NeedToSelectStatus) return;
        // OnClose does not touch the popup stack itself, so the entry is removed here, and only if
        // this popup is on top.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        OnClose();
    }

    public override bool CheckEscape()
    {
        // False when this popup is not on top. While a choice is pending the answer is true
        // without calling the base, so the key counts as handled and the popup stays open.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        if (NeedToSelectStatus) return true;
        return base.CheckEscape();
    }

    /// <summary>
    /// m_vOnClose is cleared after its call so that a second OnClose does not run it again, even if
    /// the destruction has not taken effect yet.
    /// </summary>
    public void OnClose()
    {
        if (IsDestroyed) return;
        m_vOnClose?.Invoke();
        m_vOnClose = null;
        Destroy(gameObject);
    }
}
