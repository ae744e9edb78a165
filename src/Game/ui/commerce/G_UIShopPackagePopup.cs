/*
 * Builds the package shop's product list from a tab and a sub tab, and scrolls to a requested
 * product. ResetPopup clears the selection and opens a tab; ShowTab maps the requested number to a
 * sub tab, and ShowSubTab rebuilds the cells through ResetList. Cells are taken from and returned
 * to the shared G_ShopCellList, which needs its pool and grid first. Scrolling ends a listing:
 * ResetScroll is given StartFocus, which starts ScrollToFocus. Refresh redraws the existing cells
 * without building a new list.
 */
namespace Game.UI;

/// <summary>
/// The package shop, opened over the main shop: normal packages (Event, Limit, Daily, Weekly, Monthly,
/// Costume) and step-up packages (KillMonster, Arena, Stage) as a horizontal list of cells at 0.8, sold-out
/// ones last, with a mark when the sub tab has nothing.
/// </summary>
public sealed class G_UIShopPackagePopup : G_UIBase
{
    /// <summary>The width of a list column, which the focus scroll steps by.</summary>
    public const int m_iColumnWidth = 320;
    public const float m_fCellScale = 0.8f;

    /// <summary>
    /// The order must match the buttons in m_arrayNormalTabs, because ShowSubTab uses an entry's
    /// index here to pick the toggle.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<GT_ShopSubTabType> m_arrayNormalSubTabs =
    [
        GT_ShopSubTabType.Event, GT_ShopSubTabType.Limit, GT_ShopSubTabType.Daily,
        GT_ShopSubTabType.Weekly, GT_ShopSubTabType.Monthly, GT_ShopSubTabType.Costume,
    ];

    /// <summary>
    /// Parallel to m_arrayStepUpTabs in the same way.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<GT_ShopSubTabType> m_arrayStepUpSubTabs =
        [GT_ShopSubTabType.KillMonster, GT_ShopSubTabType.Arena, GT_ShopSubTabType.Stage];

    public Action? m_vOnClose;
    public GT_ShopTabType m_eCurTabType = GT_ShopTabType.None;
    public GT_ShopSubTabType m_eCurSubTabType = GT_ShopSubTabType.None;
    /// <summary>
    /// Product to bring into view, 0 for none. It stays set across listings until a cell for it is
    /// added or Refresh clears it, so a product missing from the first sub tab can still be focused
    /// in a later one.
    /// </summary>
    public int m_iFocusProductID;
    public int m_iChildFocusOrder;
    public G_UIToggleBtnCtrl?[] m_arrayTabs = new G_UIToggleBtnCtrl?[2];
    public UIPanel? m_vUIPanel;
    public GameObject? m_vCellPool;
    public GameObject? m_vNormalPackageGroup, m_vStepUpPackageGruop;
    public G_UIToggleBtnCtrl?[] m_arrayNormalTabs = new G_UIToggleBtnCtrl?[6];
    public G_UIToggleBtnCtrl?[] m_arrayStepUpTabs = new G_UIToggleBtnCtrl?[3];
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vItemGrid;
    public GameObject? m_vEmptyProduct;

    public readonly G_ShopCellList m_vCells = new();

    /// <summary>
    /// Kept so that the same two delegates are reused for the cells and listings instead of being
    /// created each time.
    /// </summary>
    private Action? m_vOnRefresh, m_vOnScrollReset;

    public Queue<G_UIShopProductItemCtrl> m_vItemPoolQueue => m_vCells.m_vItemPoolQueue;
    public List<G_UIShopProductItemCtrl> m_vItemList => m_vCells.m_vItemList;

    /// <summary>How many times a list was built (a sub tab pressed again builds none).</summary>
    public int a_iListingCount { get; private set; }

    /// <summary>True while the focus scroll of the last listing has not run yet.</summary>
    public bool a_bFocusPending { get; private set; }

    public void ResetPopup(Action? vOnClose, int iTab, int iSubTab, int iFocusProductID)
    {
        m_vOnClose = vOnClose;
        InitPopup(OnBtnClose);
        m_vCells.m_vCellPool = m_vCellPool;
        m_vCells.m_vItemGrid = m_vItemGrid;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        m_iFocusProductID = iFocusProductID;
        // Both selections are cleared because ShowTab and ShowSubTab ignore a request for the
        // current one; otherwise reopening on the same tab would build no list.
        m_eCurTabType = GT_ShopTabType.None;
        m_eCurSubTabType = GT_ShopSubTabType.None;
        if (iTab is 0 or 1) OnBtnTabNormal(iSubTab);
        else if (iTab == 2) OnBtnTabStepUp(iSubTab);
    }

    public void OnBtnTabNormal(int iSubTab) => ShowTab(GT_ShopTabType.NormalPackage, iSubTab);

    public void OnBtnTabStepUp(int iSubTab) => ShowTab(GT_ShopTabType.StepUpPackage, iSubTab);

    private void ShowTab(GT_ShopTabType eTab, int iSubTab)
    {
        if (m_eCurTabType == eTab) return;
        m_eCurTabType = eTab;
        bool bNormal = eTab == GT_ShopTabType.NormalPackage;
        m_arrayTabs[bNormal ? 0 : 1]?.OnToggleEnable();
        m_vNormalPackageGroup?.SetActive(bNormal);
        m_vStepUpPackageGruop?.SetActive(!bNormal);
        m_eCurSubTabType = GT_ShopSubTabType.None;
        // 0 means the tab's first sub tab, and other numbers are accepted only from the tab's own
        // range. On the normal tab 4 is cast to its sub tab, while 8 gives None: the tab is then
        // selected but no list is built.
        var sub = bNormal
            ? iSubTab switch { 0 or 1 => GT_ShopSubTabType.Event, >= 2 and <= 6 => (GT_ShopSubTabType)iSubTab, _ => GT_ShopSubTabType.None }
            : iSubTab switch { 0 or 7 => GT_ShopSubTabType.KillMonster, 8 or 9 => (GT_ShopSubTabType)iSubTab, _ => GT_ShopSubTabType.None };
        if (sub != GT_ShopSubTabType.None) ShowSubTab(sub);
    }

    public void OnBtnSubTabEvent() => ShowSubTab(GT_ShopSubTabType.Event);

    public void OnBtnSubTabLimit() => ShowSubTab(GT_ShopSubTabType.Limit);

    public void OnBtnSubTabDaily() => ShowSubTab(GT_ShopSubTabType.Daily);

    public void OnBtnSubTabWeekly() => ShowSubTab(GT_ShopSubTabType.Weekly);

    public void OnBtnSubTabMonthly() => ShowSubTab(GT_ShopSubTabType.Monthly);

    public void OnBtnSubTabCostume() => ShowSubTab(GT_ShopSubTabType.Costume);

    public void OnBtnSubTabKillMonster() => ShowSubTab(GT_ShopSubTabType.KillMonster);

    public void OnBtnSubTabArena() => ShowSubTab(GT_ShopSubTabType.Arena);

    public void OnBtnSubTabStage() => ShowSubTab(GT_ShopSubTabType.Stage);

    private void ShowSubTab(GT_ShopSubTabType eSub)
    {
        if (m_eCurSubTabType == eSub) return;
        // A sub tab of the other row belongs to the other tab; its button is hidden with its row.
        bool bNormal = m_eCurTabType == GT_ShopTabType.NormalPackage;
        // An index of -1 marks a sub tab of the other row; returning here leaves the selection and
        // the list untouched.
        int index = bNormal ? m_arrayNormalSubTabs.IndexOf(eSub) : m_arrayStepUpSubTabs.IndexOf(eSub);
        if (index < 0) return;
        m_eCurSubTabType = eSub;
        ResetList();
        var toggles = bNormal ? m_arrayNormalTabs : m_arrayStepUpTabs;
        if (index < toggles.Length) toggles[index]?.OnToggleEnable();
    }

    private void ResetList()
    {
        a_iListingCount++;
        m_vCells.ReturnAll();
        m_iChildFocusOrder = 0;
        int number = 0;
        var products = G_ShopProductData.GetProductList(m_eCurTabType);
        if (products is not null)
        {
            foreach (var data in products)
            {
                if (!G_ShopCellList.IsListed(data) || data.a_eSubType != m_eCurSubTabType) continue;
                // Products at their limit wait until the rest are placed, yet share one numbering.
                // With five products of which the second is sold out, the other four get 0 to 3
                // and the sold-out one gets 4.
                if (G_ShopCellList.IsLimitReached(data)) m_vCells.SetAside(data);
                else AddCell(data, number++);
            }
            foreach (var data in m_vCells.a_vSetAside) AddCell(data, number++);
        }
        m_vEmptyProduct?.SetActive(m_vCells.m_vItemList.Count == 0);
        // Raised before the coroutine starts, since Unity runs a coroutine up to its first yield
        // inside StartCoroutine, and StartFocus may clear the flag.
        a_bFocusPending = true;
        StartCoroutine(ResetScroll(m_vScrollView, m_vItemGrid, null, m_vOnScrollReset ??= StartFocus, false));
    }

    private void AddCell(G_ShopProductData vData, int iNumber)
    {
        var cell = m_vCells.TakeCell(G_UIShopProductItemCtrl.m_strTemplateNew);
        if (cell is null) return;
        bool bFocus = m_iFocusProductID != 0 && vData.a_iID == m_iFocusProductID;
        if (bFocus)
        {
            m_iFocusProductID = 0;
            // The running number is turned into the line the cell sits on, which is what the
            // scroll counts in. Clearing the ID just before lets only one cell take the focus.
            m_iChildFocusOrder = m_vCells.LineOf(iNumber);
        }
        cell.a_bGuildBuyableProduct = false;
        cell.ResetCtrl(vData, bFocus, m_vUIPanel?.depth ?? 0, m_vOnRefresh ??= Refresh, m_fCellScale);
        m_vCells.m_vItemList.Add(cell);
    }

    private void StartFocus()
    {
        // Unity can't start a coroutine on an inactive object, so when the popup is hidden or
        // destroyed the scroll is dropped and the flag cleared.
        if (!IsDestroyed && gameObject.activeInHierarchy) StartCoroutine(ScrollToFocus());
        else a_bFocusPending = false;
    }

    private IEnumerator ScrollToFocus()
    {
        // Waits one frame before scrolling, then resets the view first so that the focus scroll
        // begins from a known position. Without a focused product the order is 0, the first line.
        yield return null;
        ResetScrollImmediate(m_vScrollView, null, null);
        ResetScrollCenterOnChild(false, m_vScrollView, m_iChildFocusOrder, m_vCells.LineCount(), m_iColumnWidth);
        a_bFocusPending = false;
    }

    /// <summary>After every purchase: each cell redrawn in place.</summary>
    public void Refresh()
    {
        // Drops a focus that was never met, so a listing after a purchase doesn't jump to it. The
        // list isn't rebuilt, so a product that has just sold out keeps its place until another
        // listing.
        m_iFocusProductID = 0;
        foreach (var cell in m_vCells.m_vItemList)
            if (!cell.IsDestroyed) cell.ResetCtrl(null, false, cell.m_iPanelDepth, null, m_fCellScale);
    }

    public void OnBtnClose()
    {
        // Popped only when on top of the popup stack, so another popup isn't removed by mistake;
        // the close callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False leaves the key unhandled here when another popup is on top; true reports that this
        // one used it to close.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
