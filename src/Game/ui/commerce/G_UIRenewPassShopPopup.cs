/*
 * Builds the pass shop's two levels of tabs and keeps the state that the pass panels draw from.
 * ResetPopup reads the tables, then fills the main tabs; selecting a main tab fills the sub tabs,
 * and selecting a sub tab draws its pass through UpdatePassInfoUI. m_vShortCutPassData steers this
 * chain to a wanted pass, with the first tab as fallback. ShowTimeOver runs the chain again after
 * a pass has ended, and the popup closes when no main tab remains. Handlers and table data must be
 * in place before the first tab is selected.
 */
namespace Game.UI;

/// <summary>
/// The pass shop: main tabs of the pass tab groups and sub tabs of their running passes; for the selected pass
/// its reward rows, mission and progress, time left, the special-track preview and the buy button, with claim
/// one, claim all and buy. It keeps its tabs' red dots and the HUD's pass red dot in step.
/// </summary>
public sealed partial class G_UIRenewPassShopPopup : G_UIBase
{
    /// <summary>
    /// The pass the next tab build should land on. ResetPopup sets it from its caller,
    /// UpdatePassInfoUI moves it to the pass being drawn, and a fallback to the first tab clears
    /// it.
    /// </summary>
    public G_ShopPassData? m_vShortCutPassData;
    public Action? m_vOnClose;
    /// <summary>
    /// Either the small or the big strip, chosen per group by SetUsingSubTab; null until a group
    /// has been opened.
    /// </summary>
    public G_UITabGroup? m_vUsingSubTabGroup;
    /// <summary>
    /// Only groups that own at least one listed pass, sorted by their order value.
    /// </summary>
    public readonly List<G_ShopPassTabGroupData> m_vLocalGroupData = new();
    /// <summary>
    /// Keyed by tab group id, each list sorted by pass order. It also holds passes that have not
    /// started, so IsShown must be asked before showing one.
    /// </summary>
    public readonly Dictionary<int, List<G_ShopPassData>> m_vLocalPassData = new();
    /// <summary>
    /// Keyed by pass id: the next normal step to claim. A missing entry means that none is left or
    /// that it has not been worked out yet.
    /// </summary>
    public readonly Dictionary<int, G_ShopPassProductData> m_vLocalNoticeData = new();
    public G_ItemPool<G_UIRenewPassShopRewardItem>? m_vPassRewardItemPool;
    public G_ItemPool<G_UIItemCtrl>? m_vTotalRewardItemPool;
    public G_UITabGroup? m_vMainTabGroup, m_vSmallSubTabGroup, m_vBigSubTabGroup;
    public GameObject? m_vTotalRewardBody;
    public UIScrollView? m_vTotalRewardScrollView;
    public UIGrid? m_vTotalRewardGrid;
    public UILabel? m_vPassMissionLabel, m_vPassProgressLabel, m_vPassEndLabel;
    public GameObject? m_vRemainTimeBody;
    public UILabel? m_vRemainTimeLabel;
    public G_UICurrencyCtrl? m_vReqCostCurrency, m_vGainMileageCurrency;
    public GameObject? m_vBuyButton;
    public UIScrollView? m_vPassRewardScrollView;
    public UIGrid? m_vPassRewardGrid;
    /// <summary>
    /// The first is the template for the pooled rows; the second is a fixed row that shows the
    /// final pair of steps.
    /// </summary>
    public G_UIRenewPassShopRewardItem? m_vPassRewardItem, m_vPassLastRewardItem;
    public Transform? m_vDisabledItems;

    /// <summary>
    /// Guards the one-time setup, as ResetPopup can run again on the same popup.
    /// </summary>
    private bool m_bCreated;
    private Action<G_UIRenewPassShopRewardItem, bool>? m_vOnReceiveReward;

    /// <summary>
    /// Null while there is no game manager, which is why its uses are null-conditional.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    /// <summary>The pass shown now, or none.</summary>
    public G_ShopPassData? a_vShownPass { get; private set; }

    /// <summary>
    /// Creates the pools and registers the popup once; a second pass would replace pools whose rows
    /// are still in the grids. A pool whose grid or template is unset stays null, and the drawing
    /// code skips it.
    /// </summary>
    private void EnsureCreated()
    {
        if (m_bCreated) return;
        m_bCreated = true;
        if (m_vPassRewardItem is not null && m_vPassRewardGrid is not null)
            m_vPassRewardItemPool = new G_ItemPool<G_UIRenewPassShopRewardItem>(m_vPassRewardItem, m_vPassRewardGrid.transform, m_vDisabledItems ?? transform);
        if (m_vTotalRewardGrid is not null)
            m_vTotalRewardItemPool = new G_ItemPool<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vTotalRewardGrid.transform, m_vDisabledItems ?? transform);
        m_vOnReceiveReward = OnReceiveReward;
        InitPopup(OnClose);
    }

    public void ResetPopup(Action? vOnClose, G_ShopPassData? vShortcutPassData)
    {
        EnsureCreated();
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Shop);
        // Turned off while the shop is open; OnClose turns it on again.
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        m_vOnClose = vOnClose;
        m_vShortCutPassData = vShortcutPassData;
        // Registered before the tabs are built, because building them selects a tab and relies on
        // these handlers to fill the next level.
        m_vMainTabGroup?.RegistOnSelectTabEvent(OnSelectMainTab);
        m_vSmallSubTabGroup?.RegistOnSelectTabEvent(OnSelectSubTab);
        m_vBigSubTabGroup?.RegistOnSelectTabEvent(OnSelectSubTab);
        UpdateTableData();
        UpdateMainTabList();
    }

    // A pass is listed while its group is set and it has not ended (one not yet started is listed too).
    private static bool IsListed(G_ShopPassData vPass) =>
        vPass.a_iTabGroup != 0 && (!vPass.a_bTimeLimit || vPass.a_vEndTime > Backend.a_vServerTime);

    /// <summary>
    /// A pass without a time limit is in its window at any time; its start and end are then not
    /// read.
    /// </summary>
    private static bool IsInWindow(G_ShopPassData vPass) => !vPass.a_bTimeLimit || Backend.IsInTimeRange(vPass.a_vStartTime, vPass.a_vEndTime);

    /// <summary>
    /// Asked anew at each tab build, so a listed pass can appear once it starts or its mission
    /// content opens, without reading the tables again.
    /// </summary>
    private static bool IsShown(G_ShopPassData vPass) =>
        IsListed(vPass) && IsInWindow(vPass) && G_ShopPassData.IsPassMissionContentsOpen(vPass.a_ePassMissionType, vPass.a_iPassMissionValue);

    /// <summary>
    /// An end equal to the server time counts as ended, which matches the strict comparison in
    /// IsListed.
    /// </summary>
    private static bool HasEnded(G_ShopPassData vPass) => vPass.a_bTimeLimit && vPass.a_vEndTime <= Backend.a_vServerTime;

    private static bool IsProductOnSale(G_ShopProductData vProduct) =>
        !vProduct.a_bTimeLimit || Backend.IsInTimeRange(vProduct.a_vStartTime, vProduct.a_vEndTime);

    private static G_ShopProductData? Product(G_ShopPassData vPass) =>
        G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, vPass.a_iProductID);

    /// <summary>Bought: the product's purchase record exists and allows no further purchase.</summary>
    public static (bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress) LoadUserPassData(G_ShopPassData vPass)
    {
        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        var purchase = shop.GetPurchaseInfo(vPass.a_iProductID);
        // No record means not bought, and so does a record that still allows another purchase.
        bool bought = purchase is not null && !purchase.IsBuyable(Product(vPass));
        // Only the first value of the pair is used. Callers that draw or claim treat a null info
        // as time over.
        var (info, _) = shop.GetPassInfo(vPass);
        return (bought, info, vPass.a_ePassMissionType, vPass.GetPassMissionProgress());
    }

    /// <summary>
    /// Starts from empty collections, so repeated calls add no duplicates. Passes are read before
    /// groups, because a group is kept only if some pass was filed under it.
    /// </summary>
    private void UpdateTableData()
    {
        m_vLocalGroupData.Clear();
        m_vLocalPassData.Clear();
        m_vLocalNoticeData.Clear();
        if (G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.ShopPass, out var passes) && passes is not null)
        {
            foreach (var row in passes.Values)
            {
                if (row is not G_ShopPassData pass || !IsListed(pass)) continue;
                var state = LoadUserPassData(pass);
                UpdateNoticeData(pass, state.bBought, state.vInfo);
                if (!m_vLocalPassData.TryGetValue(pass.a_iTabGroup, out var list)) m_vLocalPassData[pass.a_iTabGroup] = list = new List<G_ShopPassData>();
                list.Add(pass);
            }
        }
        // The order matters beyond display: the first pass of a list decides which sub tab strip
        // the group uses.
        foreach (var list in m_vLocalPassData.Values) list.Sort(static (a, b) => a.a_iOrder.CompareTo(b.a_iOrder));
        if (G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.ShopPassTabGroup, out var groups) && groups is not null)
            foreach (var row in groups.Values)
                if (row is G_ShopPassTabGroupData group && m_vLocalPassData.ContainsKey(group.a_iID)) m_vLocalGroupData.Add(group);
        m_vLocalGroupData.Sort(static (a, b) => a.a_iOrder.CompareTo(b.a_iOrder));
    }

    /// <summary>The pass's next normal step to claim, kept per pass; none once every level is claimed.</summary>
    public G_ShopPassProductData? UpdateNoticeData(G_ShopPassData vPass, bool bBought, G_SimplePassShopInfo? vInfo)
    {
        // A bought pass counts as claimed only up to its slower track: normal 5 and special 2 give
        // 2, so step 3 is looked for. Without a record the count is 0 and step 1 is looked for.
        int claimed = vInfo is null ? 0 : bBought ? Math.Min(vInfo.m_iNormalRewardLevel, vInfo.m_iSpecialRewardLevel) : vInfo.m_iNormalRewardLevel;
        var steps = G_ShopPassProductData.GetProductList(vPass.a_iProductGroupID, 0);
        if (steps is null) return null;
        foreach (var step in steps)
        {
            // Only the level directly after the claimed one matches; the normal track supplies the
            // step even when the special track is the slower one.
            if (step.a_iLevel != claimed + 1) continue;
            m_vLocalNoticeData[vPass.a_iID] = step;
            return step;
        }
        // Drops the step kept from an earlier call, which would otherwise go on lighting the red
        // dot after the last claim.
        m_vLocalNoticeData.Remove(vPass.a_iID);
        return null;
    }

    /// <summary>
    /// A kept step is used as it is, without looking at the levels passed in. After a claim or a
    /// purchase, UpdateNoticeData must therefore run first, as UpdatePassNotice does.
    /// </summary>
    public bool GetNoticeState(G_ShopPassData vPass, bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress)
    {
        if (!m_vLocalNoticeData.TryGetValue(vPass.a_iID, out var step)) step = UpdateNoticeData(vPass, bBought, vInfo);
        return step is not null && step.IsPassMissionComplete(eType, iProgress);
    }

    /// <summary>
    /// For tab building, where no user state has been loaded yet.
    /// </summary>
    private bool NoticeOf(G_ShopPassData vPass)
    {
        var state = LoadUserPassData(vPass);
        return GetNoticeState(vPass, state.bBought, state.vInfo, state.eType, state.iProgress);
    }

    /// <summary>
    /// Rebuilds the main tabs from the local lists and selects one, which in turn fills the sub
    /// tabs and the pass panels.
    /// </summary>
    public void UpdateMainTabList()
    {
        var tabs = m_vMainTabGroup;
        if (tabs is null) return;
        // Read before the tabs are cleared, since without a shortcut the selected tab is the only
        // trace of the player's place.
        int wanted = m_vShortCutPassData?.a_iTabGroup ?? GetSelectedTabGroup();
        tabs.ClearTabList(false);
        bool anyNotice = false;
        foreach (var group in m_vLocalGroupData)
        {
            if (!m_vLocalPassData.TryGetValue(group.a_iID, out var list) || list.Count == 0) continue;
            bool visible = false, notice = false;
            foreach (var pass in list)
            {
                if (!IsShown(pass)) continue;
                visible = true;
                // One claimable pass is enough for the group's dot, and visible is already true,
                // so the rest need no check.
                if (NoticeOf(pass))
                {
                    notice = true;
                    break;
                }
            }
            if (!visible) continue;
            anyNotice |= notice;
            var tab = tabs.RegistTabByTableData(group, static (t, g) =>
            {
                t.DisableTab();
                t.SetTabIndex(g.a_iID);
                t.SetNameLabel(G_Text.Get(g.a_strNameKey ?? string.Empty));
            });
            tab?.ResetNoticeState(notice);
            // Selects during the loop as soon as the wanted group turns up; the null check
            // prevents a second selection.
            if (tab is not null && tabs.a_vSelectTab is null && group.a_iID == wanted) tabs.OnSelectTab(tab);
        }
        if (tabs.a_vTabList.Count == 0)
        {
            OnClose();
            return;
        }
        // Only the off state is set here; a notice in some group leaves the HUD dot as it is.
        if (!anyNotice) SceneCtrl?.m_vNormalModeUI?.SetNewPassNoticeState(false);
        if (tabs.a_vSelectTab is null)
        {
            // The wanted group has no tab, so the shortcut is dropped before selecting; otherwise
            // the sub tab build would look for a pass of another group.
            m_vShortCutPassData = null;
            tabs.OnSelectTab(tabs.a_vTabList[0]);
        }
        tabs.UpdateScroll();
    }

    /// <summary>
    /// Ended passes are removed first, so the sub tabs are built from what is left.
    /// </summary>
    private void OnSelectMainTab(G_UITabItem vTab)
    {
        UpdateLocalPassData(vTab.a_iTabIndex);
        UpdateSubTabList(vTab.a_iTabIndex);
    }

    /// <summary>
    /// The sub tab's index is the pass id.
    /// </summary>
    private void OnSelectSubTab(G_UITabItem vTab) => UpdatePassInfoUI(vTab.a_iTabIndex);

    // Drops the passes of the group that are gone or have ended, and the group when none is left.
    private void UpdateLocalPassData(int iGroup)
    {
        if (!m_vLocalPassData.TryGetValue(iGroup, out var list)) return;
        list.RemoveAll(static p => p is null || HasEnded(p));
        // The emptied list stays in the dictionary; UpdateMainTabList skips groups with an empty
        // list as well.
        if (list.Count == 0) m_vLocalGroupData.RemoveAll(g => g.a_iID == iGroup);
    }

    private void UpdateSubTabList(int iGroup)
    {
        // Must be read before SetUsingSubTab, which can switch to the other strip and clears its
        // tabs.
        int wanted = m_vShortCutPassData?.a_iID ?? GetSelectedPassID();
        if (!m_vLocalPassData.TryGetValue(iGroup, out var list)) return;
        if (list.Count > 0)
        {
            // The first pass speaks for the whole group: field stage passes use the big strip,
            // other mission types the small one.
            bool stage = list[0].a_ePassMissionType == GT_PassMissionType.FieldStageLevel;
            SetUsingSubTab(stage ? m_vBigSubTabGroup : m_vSmallSubTabGroup);
        }
        var strip = m_vUsingSubTabGroup;
        if (strip is null) return;
        foreach (var pass in list)
        {
            if (!IsShown(pass)) continue;
            var tab = strip.RegistTabByTableData(pass, static (t, p) =>
            {
                t.DisableTab();
                t.SetTabIndex(p.a_iID);
                t.SetNameLabel(SubTabLabel(p));
            });
            tab?.ResetNoticeState(NoticeOf(pass));
            if (tab is not null && strip.a_vSelectTab is null && pass.a_iID == wanted) strip.OnSelectTab(tab);
        }
        // The group has nothing to show, so the player is told and the main tabs are built again.
        if (strip.a_vTabList.Count == 0)
        {
            ShowTimeOver();
            return;
        }
        if (strip.a_vSelectTab is null)
        {
            m_vShortCutPassData = null;
            strip.OnSelectTab(strip.a_vTabList[0]);
        }
        // A single pass offers no choice, so the strip is hidden; its tab stays selected and still
        // supplies the pass id. SetUsingSubTab shows the strip again for the next group.
        if (strip.a_vTabList.Count == 1) strip.gameObject.SetActive(false);
        else strip.UpdateScroll();
    }

    /// <summary>
    /// Field stage passes are named by the difficulty of the stage in their mission value, or left
    /// blank if that stage is unknown. Others show their order number, such as "3".
    /// </summary>
    private static string SubTabLabel(G_ShopPassData vPass)
    {
        if (vPass.a_ePassMissionType != GT_PassMissionType.FieldStageLevel) return vPass.a_iOrder.ToString(CultureInfo.InvariantCulture);
        var stage = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, vPass.a_iPassMissionValue);
        return stage is null ? string.Empty : G_Text.Get(GetStageDifficultyText(stage.a_iSubType));
    }

    /// <summary>
    /// Both strips are hidden before the chosen one is shown, so two are not visible together. Its
    /// old tabs are cleared because the same strip serves several groups.
    /// </summary>
    private void SetUsingSubTab(G_UITabGroup? vStrip)
    {
        m_vSmallSubTabGroup?.gameObject.SetActive(false);
        m_vBigSubTabGroup?.gameObject.SetActive(false);
        m_vUsingSubTabGroup = vStrip;
        if (vStrip is null) return;
        vStrip.gameObject.SetActive(true);
        vStrip.ClearTabList(false);
    }

    /// <summary>The pass id of the selected sub tab, or 0.</summary>
    public int GetSelectedPassID() => m_vUsingSubTabGroup?.a_vSelectTab?.a_iTabIndex ?? 0;

    /// <summary>The group id of the selected main tab, or 0.</summary>
    public int GetSelectedTabGroup() => m_vMainTabGroup?.a_vSelectTab?.a_iTabIndex ?? 0;

    /// <summary>
    /// Goes by the selected tab rather than a_vShownPass, so purchases and claims apply to the tab
    /// the player has chosen. Id 0 means no selection and gives null.
    /// </summary>
    private G_ShopPassData? SelectedPass()
    {
        int id = GetSelectedPassID();
        return id == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_ShopPassData>(GT_DataTable.ShopPass, id);
    }

    // The time-over box, then the tabs rebuilt without what has ended.
    private void ShowTimeOver()
    {
        SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_pass_mission_timeover"), null, null);
        UpdateMainTabList();
    }

    /// <summary>The text of a progress or target: a stage as "world - level", a wing grade in its colour, else "12,345".</summary>
    public static string GetPassMissionProgressText(GT_PassMissionType eType, int iValue)
    {
        switch (eType)
        {
            case GT_PassMissionType.FieldStageLevel:
                // Values from 1,000,000 up are not looked up as stages: 1,000,012 is shown as
                // "12".
                if (iValue > 999999) return (iValue - 1000000).ToString("n0", CultureInfo.InvariantCulture);
                var stage = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iValue);
                return stage is null
                    ? iValue.ToString("n0", CultureInfo.InvariantCulture)
                    : StringFormatter.Format("{0} - {1}", stage.a_iGroup, stage.a_iLevel);
            case GT_PassMissionType.WingPromotionLevel:
                // X6 pads the colour to six hex digits, so 0x00FF00 gives "[00FF00]" before the
                // text and "[-]" ends the colour.
                return StringFormatter.Format("[{0}]{1}[-]", G_Calculator.GetGradeColorWingHex(iValue).ToString("X6", CultureInfo.InvariantCulture),
                    G_Calculator.GetGradeToTextPromotion(iValue));
            default:
                return iValue.ToString("n0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Undoes the camera and currency changes of ResetPopup, then leaves the popup stack. The
    /// currency bar goes back to its default only in the normal stage mode. The caller's action
    /// runs last, when this popup is no longer on top.
    /// </summary>
    public void OnClose()
    {
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(true);
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage) SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Default);
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // Only the topmost popup reacts; false leaves the key unhandled here.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnClose();
        return true;
    }
}
