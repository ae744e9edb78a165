namespace Game.UI;

/// <summary>
/// The main shop: seven tabs of products (Ruby, AD, Normal, Guild, Bounty, ExchangeToken, Mileage) as product
/// cells, sold-out ones last, a product brought into view on opening, the free-advert mark on the AD tab and
/// the buttons that open the package shop over it.
/// </summary>
public sealed class G_UIShopPopup : G_UIBase
{
    /// <summary>The tabs of the toggles, in the order of <see cref="m_arrayToggles"/>.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<GT_ShopTabType> m_arrayTabs =
    [
        GT_ShopTabType.Ruby, GT_ShopTabType.AD, GT_ShopTabType.Normal, GT_ShopTabType.Guild,
        GT_ShopTabType.Bounty, GT_ShopTabType.ExchangeToken, GT_ShopTabType.Mileage,
    ];

    /// <summary>The height of a grid row, which the focus scroll steps by.</summary>
    public const int m_iRowHeight = 430;

    public Action? m_vOnClose;
    public GT_ShopTabType m_eCurTabType = GT_ShopTabType.None;
    public int m_iFocusProductID;
    public int m_iChildFocusOrder;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[7];
    public UIPanel? m_vUIPanel;
    public GameObject? m_vFreeNotice;
    public GameObject? m_vCellPool;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vItemGrid;

    public readonly G_ShopCellList m_vCells = new();

    // Made once: the cells' after-purchase callback and the scroll's finish action.
    private Action? m_vOnRefresh, m_vOnScrollReset;
    private int[]? m_arrayGuildList;

    public Queue<G_UIShopProductItemCtrl> m_vItemPoolQueue => m_vCells.m_vItemPoolQueue;
    public List<G_UIShopProductItemCtrl> m_vItemList => m_vCells.m_vItemList;

    /// <summary>True while the focus scroll of the last listing has not run yet.</summary>
    public bool a_bFocusPending { get; private set; }

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ResetPopup(Action? vOnClose, int iTab, int iFocusProductID, int iSubTab)
    {
        m_vOnClose = vOnClose;
        InitPopup(OnBtnClose);
        m_vCells.m_vCellPool = m_vCellPool;
        m_vCells.m_vItemGrid = m_vItemGrid;
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);

        m_iChildFocusOrder = 0;
        m_eCurTabType = GT_ShopTabType.None;
        m_iFocusProductID = 0;
        if (iTab == 0) ShowTab(GT_ShopTabType.Ruby);
        else
        {
            m_iFocusProductID = iFocusProductID;
            var tab = (GT_ShopTabType)iTab;
            if (tab is >= GT_ShopTabType.Ruby and <= GT_ShopTabType.Mileage) OpenTab(tab);
            else if (tab is GT_ShopTabType.NormalPackage or GT_ShopTabType.StepUpPackage)
            {
                ShowTab(GT_ShopTabType.Ruby);
                OnBtnShowPackage(tab, (GT_ShopSubTabType)iSubTab);
            }
        }
        UpdateFreeNotice();
    }

    public void OnBtnTabRuby() => ShowTab(GT_ShopTabType.Ruby);

    public void OnBtnTabAD() => ShowTab(GT_ShopTabType.AD);

    public void OnBtnTabNormal() => ShowTab(GT_ShopTabType.Normal);

    public void OnBtnTabGuild() => OpenTab(GT_ShopTabType.Guild);

    public void OnBtnTabBounty() => ShowTab(GT_ShopTabType.Bounty);

    public void OnBtnTabExchaneToken() => ShowTab(GT_ShopTabType.ExchangeToken);

    public void OnBtnTabMileage() => ShowTab(GT_ShopTabType.Mileage);

    // The Guild tab opens only for a player in a guild.
    private void OpenTab(GT_ShopTabType eTab)
    {
        if (eTab == GT_ShopTabType.Guild && !G_GuildManager.a_instance.CheckGuildExists())
        {
            if (m_eCurTabType == eTab) return;
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_contain_guild"), 1.5f);
            return;
        }
        ShowTab(eTab);
    }

    private void ShowTab(GT_ShopTabType eTab)
    {
        if (m_eCurTabType == eTab) return;
        m_eCurTabType = eTab;
        SceneCtrl?.UpdateCurrencyUI(eTab switch
        {
            GT_ShopTabType.Guild => GT_UIContents.Guild,
            GT_ShopTabType.Bounty => GT_UIContents.Challenge_BountyDungeon,
            _ => GT_UIContents.Shop,
        });
        ResetList();
        int index = m_arrayTabs.IndexOf(eTab);
        if (index >= 0 && index < m_arrayToggles.Length) m_arrayToggles[index]?.OnToggleEnable();
    }

    /// <summary>Opens the package shop over this one; closing it refreshes these cells.</summary>
    public void OnBtnShowPackage(GT_ShopTabType eTab, GT_ShopSubTabType eSubTab)
    {
        SceneCtrl?.m_vNormalModeUI?.OnBtnShowShopPackagePopup(m_vOnRefresh ??= Refresh, (int)eTab, (int)eSubTab, m_iFocusProductID);
        m_iFocusProductID = 0;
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

    /// <summary>The products of a guild grade; grades above 10 use the grade-10 list, grade 0 or below none.</summary>
    public static int[]? GetGuildShopList(int iGrade) => iGrade switch
    {
        <= 0 => null,
        1 => G_Constant.m_arrayGuildShopProduct1,
        2 => G_Constant.m_arrayGuildShopProduct2,
        3 => G_Constant.m_arrayGuildShopProduct3,
        4 => G_Constant.m_arrayGuildShopProduct4,
        5 => G_Constant.m_arrayGuildShopProduct5,
        6 => G_Constant.m_arrayGuildShopProduct6,
        7 => G_Constant.m_arrayGuildShopProduct7,
        8 => G_Constant.m_arrayGuildShopProduct8,
        9 => G_Constant.m_arrayGuildShopProduct9,
        _ => G_Constant.m_arrayGuildShopProduct10,
    };

    private void ResetList()
    {
        m_vCells.ReturnAll();
        m_iChildFocusOrder = 0;
        ListProducts();
        a_bFocusPending = true;
        StartCoroutine(ResetScroll(m_vScrollView, m_vItemGrid, null, m_vOnScrollReset ??= StartFocus, false));
    }

    private void ListProducts()
    {
        var tab = m_eCurTabType;
        var products = G_ShopProductData.GetProductList(tab);
        if (products is null) return;
        m_arrayGuildList = null;
        if (tab == GT_ShopTabType.Guild)
        {
            var guild = G_GuildManager.a_instance;
            // No guild record, or a grade without a list: the tab stays empty.
            if (guild.m_vMyGuildData is not { } record) return;
            m_arrayGuildList = GetGuildShopList(G_GuildManager.GetGuildGrade(record.m_iGuildPoint));
            if (m_arrayGuildList is null) return;
        }
        bool bCostumeSellsOut = tab is GT_ShopTabType.ExchangeToken or GT_ShopTabType.Guild or GT_ShopTabType.Bounty;
        int number = 0;
        foreach (var data in products)
        {
            if (!G_ShopCellList.IsListed(data)) continue;
            if (m_arrayGuildList is not null && Array.IndexOf(m_arrayGuildList, data.a_iID) < 0) continue;
            if (data.a_iLimitCount > 0 && (G_ShopCellList.IsLimitReached(data) || (bCostumeSellsOut && OwnsACostume(data))))
            {
                m_vCells.SetAside(data);
                continue;
            }
            AddCell(data, number++);
        }
        foreach (var data in m_vCells.a_vSetAside) AddCell(data, number++);
    }

    private readonly List<int> m_vCostumeIDs = new();

    private bool OwnsACostume(G_ShopProductData vData) => G_UIShopProductItemCtrl.OwnsACostume(vData, m_vCostumeIDs);

    private void AddCell(G_ShopProductData vData, int iNumber)
    {
        var cell = m_vCells.TakeCell(G_UIShopProductItemCtrl.m_strTemplateNew);
        if (cell is null) return;
        bool bFocus = m_iFocusProductID != 0 && vData.a_iID == m_iFocusProductID;
        if (bFocus)
        {
            m_iFocusProductID = 0;
            m_iChildFocusOrder = m_vCells.LineOf(iNumber);
        }
        cell.a_bGuildBuyableProduct = false;
        cell.ResetCtrl(vData, bFocus, m_vUIPanel?.depth ?? 0, m_vOnRefresh ??= Refresh, 1f);
        if (m_eCurTabType == GT_ShopTabType.Guild) cell.a_bGuildBuyableProduct = true;
        m_vCells.m_vItemList.Add(cell);
    }

    private void StartFocus()
    {
        if (!IsDestroyed && gameObject.activeInHierarchy) StartCoroutine(ScrollToFocus());
        else a_bFocusPending = false;
    }

    // At the end of the frame the grid has its final size; the focus row is then brought into view.
    private IEnumerator ScrollToFocus()
    {
        yield return null;
        ResetScrollImmediate(m_vScrollView, null, null);
        ResetScrollCenterOnChild(true, m_vScrollView, m_iChildFocusOrder, m_vCells.LineCount(), m_iRowHeight);
        a_bFocusPending = false;
    }

    /// <summary>After a purchase and after the package shop closes: every cell redrawn in place, then the mark.</summary>
    public void Refresh()
    {
        m_iFocusProductID = 0;
        foreach (var cell in m_vCells.m_vItemList)
            if (!cell.IsDestroyed) cell.ResetCtrl(null, false, cell.m_iPanelDepth, null, 1f);
        UpdateFreeNotice();
    }

    /// <summary>Shown while some listed advert product can still be taken.</summary>
    public void UpdateFreeNotice()
    {
        if (m_vFreeNotice is null) return;
        m_vFreeNotice.SetActive(HasFreeAdvert());
    }

    public static bool HasFreeAdvert()
    {
        var products = G_ShopProductData.GetProductList(GT_ShopTabType.AD);
        if (products is null) return false;
        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        foreach (var data in products)
        {
            if (!G_ShopCellList.IsListed(data)) continue;
            var info = shop.GetPurchaseInfo(data.a_iID);
            if (info is null || info.m_iBuyCount == 0 || info.m_iBuyCount < data.a_iLimitCount) return true;
        }
        return false;
    }
}
