/*
 * Runs the tabs, layout and cells of the ranking screen and leaves the loading to ResetRankingList
 * or StartRoutine. ResetPopup opens the stage tab. Tab stores the chosen type, sets the layout and
 * loads: through the coroutine on the own server, otherwise from the service, by way of Platform
 * where Android and iOS have separate lists. The layout must be set before loading, because it
 * decides which grid CreateRankCell fills. The view and platform buttons reload whatever type Tab
 * stored last.
 */
namespace Game.Social;

/// <summary>
/// The public rankings (stage, level, arena, dragon nest, gold dungeon): the top 100 of the chosen ranking and the
/// player's own entry below. The service keeps separate stage and level lists of Android and iOS players; the own
/// server has weekly and all-time views of the arena, the dragon nest and the gold dungeon. Fetched lists are
/// kept by the backend manager for a while, so switching back sends no request.
/// </summary>
public sealed partial class G_UIRankingPopup : G_UIBase
{
    public enum GT_RankingTab { Stage, Arena, DragonNest, Level, GoldDungeon, Count }

    public enum GT_RankingTabGlobal { Stage, Arena, DragonNest, GoldDungeon, Count }

    public enum GT_PlatformTab { Common = 0, AOS = 1, IOS = 2, Count = 3 }

    /// <summary>How long a fetched list is shown again without asking: the service, the own server.</summary>
    public static readonly TimeSpan m_vServiceCacheAge = TimeSpan.FromSeconds(1500);
    public static readonly TimeSpan m_vOwnServerCacheAge = TimeSpan.FromSeconds(600);

    /// <summary>
    /// Serves as the number of rows requested from the service and as the highest rank that
    /// ShowRows puts in the list.
    /// </summary>
    public const int m_iListLength = 100;

    public Action? m_vOnClose;
    /// <summary>
    /// Read by ResetGlobalRankingList to choose between the all-time and the weekly type;
    /// ResetPopup sets it back to true on the own server.
    /// </summary>
    public bool m_bIsAllTime = true;
    public GT_RankingType m_eCurRankingType;
    public GT_PlatformTab m_eCurPlatformTab;
    public List<G_UIPublicRankingItemCtrl> m_vRankingList = new();
    /// <summary>
    /// This view and the grid below are the pair in use. SetLayout points them at the separate or
    /// the common pair.
    /// </summary>
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = Array.Empty<G_UIToggleBtnCtrl?>();
    public G_UIToggleBtnCtrl?[] m_arrayPlatformToggles = Array.Empty<G_UIToggleBtnCtrl?>();
    public G_UIToggleBtnCtrl?[] m_arrayTogglesGlobal = Array.Empty<G_UIToggleBtnCtrl?>();
    public G_UIPublicRankingItemCtrl? m_vMyRankingCtrl;
    public GameObject? m_vKORTab;
    public GameObject? m_vGlobalTab;
    public GameObject? m_vRankingListKORSepGroup;
    public GameObject? m_vRankingListKORComGroup;
    public GameObject? m_vKORPlatformBtnGroup;
    public GameObject? m_vMyInfoGroup;
    public UIScrollView? m_vScrollViewSep;
    public UIGrid? m_vUIGridSep;
    public GameObject? m_vScrollBackSeperate;
    public UIScrollView? m_vScrollViewCom;
    public UIGrid? m_vUIGridCom;
    public GameObject? m_vScrollBackCommon;
    public UILabel? m_vRankTitleLabel;
    public GameObject? m_vTabGroupObj;
    public GameObject? m_vAllTimeRankBtnEnable;
    public GameObject? m_vAllTimeRankBtnDisable;
    public GameObject? m_vWeeklyRankBtnEnable;
    public GameObject? m_vWeeklyRankBtnDisable;

    // Counts the own-server requests: an answer to an older one (another tab or view since) is dropped.
    private int m_iRequestSerial;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Also the key by which ShowRows and Fetch find the player's own row, so it must match the
    /// nickname the service returns.
    /// </summary>
    private static string MyNickname => Users.a_vUserInfoData?.a_strNickname ?? "";

    private static int MyCostume => Users.a_vUserCharData?.m_iEquippedCostumeID ?? 0;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose at the moment of closing. Passing the field itself would
        // hand over its value from before ResetPopup has set it.
        InitPopup(() => m_vOnClose?.Invoke());
        bool global = IsGlobalConnection();
        m_vKORTab?.SetActive(!global);
        m_vGlobalTab?.SetActive(global);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        G_GuildScreens.Scene?.UpdateCurrencyUI(GT_UIContents.Default);
        if (m_vRankTitleLabel is not null) m_vRankTitleLabel.text = G_Text.Get("text_key_ranking");
        if (IsGlobalConnection())
        {
            // Sets the looks and the flag directly, because View would also start a request, and
            // OnBtnTabStage below already starts one.
            SetViewLooks(true);
            m_bIsAllTime = true;
        }
        else m_vTabGroupObj?.SetActive(false);
        OnBtnTabStage();
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();

    // ---- tabs ----

    private void Tab(GT_RankingType eType, int iToggle, int iGlobalToggle, bool bSeparate)
    {
        // Reset on each tab change; for separate lists, OnBtnTabAOS replaces it before anything is
        // loaded.
        m_eCurPlatformTab = GT_PlatformTab.Common;
        m_eCurRankingType = eType;
        bool global = IsGlobalConnection();
        var toggles = global ? m_arrayTogglesGlobal : m_arrayToggles;
        int index = global ? iGlobalToggle : iToggle;
        // Level passes -1 as its own-server index because that tab row has no level button, and
        // the range test then skips the toggle.
        if (index >= 0 && index < toggles.Length) toggles[index]?.OnToggleEnable();
        if (global)
        {
            // The own server does not split by platform, so it gets the common layout even for
            // tabs that ask for separate lists.
            SetLayout(false);
            StartRoutine();
            return;
        }
        SetLayout(bSeparate);
        // OnBtnTabAOS loads the list itself through Platform, so the other branch must not run as
        // well.
        if (bSeparate) OnBtnTabAOS();
        else ResetRankingList(eType);
    }

    public void OnBtnTabStage() => Tab(GT_RankingType.StageAllTime, 0, 0, true);

    public void OnBtnTabArena() => Tab(GT_RankingType.ArenaAllTime, 1, 1, false);

    public void OnBtnTabDragonNest() => Tab(GT_RankingType.DragonNestAllTime, 2, 2, false);

    public void OnBtnTabLevel() => Tab(GT_RankingType.LevelAllTime, 3, -1, true);

    /// <summary>
    /// The indexes differ because the own server's tab row has no level button before this one:
    /// position 4 there becomes 3.
    /// </summary>
    public void OnBtnTabGoldDungeon() => Tab(GT_RankingType.GoldDungeonAllTime, 4, 3, false);

    public void OnBtnTabAOS() => Platform(GT_PlatformTab.AOS, 0);

    public void OnBtnTabIOS() => Platform(GT_PlatformTab.IOS, 1);

    private void Platform(GT_PlatformTab eTab, int iToggle)
    {
        if (iToggle < m_arrayPlatformToggles.Length) m_arrayPlatformToggles[iToggle]?.OnToggleEnable();
        // Must be stored before the load, since ServiceIds and CachePair choose the list and the
        // cache from it.
        m_eCurPlatformTab = eTab;
        ResetRankingList(m_eCurRankingType);
    }

    public void OnBtnAllTimeInfo() => View(true);

    public void OnBtnWeeklyInfo() => View(false);

    private void View(bool bAllTime)
    {
        SetViewLooks(bAllTime);
        // The flag is set before the coroutine starts, which reads it to pick the type.
        // m_eCurRankingType keeps the all-time type, so switching back needs no conversion.
        m_bIsAllTime = bAllTime;
        StartRoutine();
    }

    private void SetViewLooks(bool bAllTime)
    {
        m_vAllTimeRankBtnEnable?.SetActive(bAllTime);
        m_vAllTimeRankBtnDisable?.SetActive(!bAllTime);
        m_vWeeklyRankBtnEnable?.SetActive(!bAllTime);
        m_vWeeklyRankBtnDisable?.SetActive(bAllTime);
    }

    public void OnBtnBuffInfo() =>
        G_GuildScreens.Scene?.CreateInformationBox("text_key_ranking_buff_title", [new G_InformationBoxData(1, "text_key_ranking_buff_desc")], null);

    private void SetLayout(bool bSeparate)
    {
        m_vKORPlatformBtnGroup?.SetActive(bSeparate);
        m_vScrollBackSeperate?.SetActive(bSeparate);
        m_vScrollViewSep?.gameObject.SetActive(bSeparate);
        m_vScrollBackCommon?.SetActive(!bSeparate);
        m_vScrollViewCom?.gameObject.SetActive(!bSeparate);
        // ClearList, CreateRankCell and ResetListScroll work through these two references, so
        // leaving them unchanged here would put the rows in the hidden grid.
        m_vScrollView = bSeparate ? m_vScrollViewSep : m_vScrollViewCom;
        m_vUIGrid = bSeparate ? m_vUIGridSep : m_vUIGridCom;
    }

    private void ClearList(bool bBothGrids)
    {
        // Drops just the references; the cell objects are left to ClearUIGrid. The own-server
        // route clears the current grid alone, as its tabs use the common one.
        m_vRankingList.Clear();
        if (bBothGrids)
        {
            ClearUIGrid(m_vUIGridSep);
            ClearUIGrid(m_vUIGridCom);
        }
        else ClearUIGrid(m_vUIGrid);
    }

    public void CreateRankCell(G_RankEntry vEntry)
    {
        var cell = CreateUI<G_UIPublicRankingItemCtrl>(G_Constant.m_strUIRankingCellItem, m_vUIGrid?.gameObject);
        // A cell that could not be created is skipped, so m_vRankingList holds no nulls.
        if (cell is null) return;
        cell.ResetCtrl(vEntry);
        m_vRankingList.Add(cell);
    }

    /// <summary>
    /// Rank 0 is what the cell reads as unranked. Nickname and costume are still the player's, so
    /// the cell shows who it belongs to.
    /// </summary>
    private G_RankEntry Unranked(GT_RankingType eType) => new(eType, 0, MyNickname, "", 0, MyCostume);

    private void ShowUnranked(GT_RankingType eType) => m_vMyRankingCtrl?.ResetCtrl(Unranked(eType));

    /// <summary>Opens the screen as the field HUD's button does, then the given tab and view (a command-line aid).</summary>
    public static void OpenFromField(int iTab, int iView)
    {
        var field = G_GuildScreens.Scene?.m_vFieldPublicUI;
        if (field is null) return;
        field.OnBtnRanking();
        // Stops when the button press left no live ranking popup to act on.
        if (field.m_vRankingPopup is not { IsDestroyed: false } popup) return;
        // Any number other than 1 to 4 presses no tab and leaves the one that is open.
        if (iTab == 1) popup.OnBtnTabArena();
        else if (iTab == 2) popup.OnBtnTabDragonNest();
        else if (iTab == 3) popup.OnBtnTabLevel();
        else if (iTab == 4) popup.OnBtnTabGoldDungeon();
        // View 1 means the weekly view on the own server and the iOS list on the service. Any
        // other value keeps the view the tab has chosen.
        if (iView != 1) return;
        if (IsGlobalConnection()) popup.OnBtnWeeklyInfo();
        else popup.OnBtnTabIOS();
    }

    private void ResetListScroll() => ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
}
