namespace Game.UI;

/// <summary>
/// The product cells of one shop list: cells shown now in list order, and hidden cells kept under a pool
/// object for the next listing. Sold-out products are set aside while listing and get their cells last.
/// </summary>
public sealed class G_ShopCellList
{
    public readonly Queue<G_UIShopProductItemCtrl> m_vItemPoolQueue = new();
    public readonly List<G_UIShopProductItemCtrl> m_vItemList = new();

    private readonly List<G_ShopProductData> m_vSetAside = new();

    public GameObject? m_vCellPool;
    public UIGrid? m_vItemGrid;

    /// <summary>Hides every shown cell under the pool object and queues it for reuse.</summary>
    public void ReturnAll()
    {
        foreach (var cell in m_vItemList)
        {
            if (cell.IsDestroyed) continue;
            cell.gameObject.SetActive(false);
            if (m_vCellPool is not null) cell.transform.SetParent(m_vCellPool.transform, false);
            m_vItemPoolQueue.Enqueue(cell);
        }
        m_vItemList.Clear();
        m_vSetAside.Clear();
    }

    public void SetAside(G_ShopProductData vData) => m_vSetAside.Add(vData);

    /// <summary>The products set aside in this listing, in the order they were set aside.</summary>
    public IReadOnlyList<G_ShopProductData> a_vSetAside => m_vSetAside;

    /// <summary>A cell from the queue, or a new one of the template; shown under the grid.</summary>
    public G_UIShopProductItemCtrl? TakeCell(string strTemplate)
    {
        if (m_vItemGrid is null) return null;
        G_UIShopProductItemCtrl? cell = null;
        while (cell is null && m_vItemPoolQueue.Count > 0)
        {
            var queued = m_vItemPoolQueue.Dequeue();
            if (!queued.IsDestroyed) cell = queued;
        }
        if (cell is not null) cell.transform.SetParent(m_vItemGrid.transform, false);
        else
        {
            cell = G_UIBase.CreateUI<G_UIShopProductItemCtrl>(strTemplate, m_vItemGrid.gameObject);
            if (cell is null) return null;
            cell.gameObject.SetActive(false);
        }
        cell.gameObject.SetActive(true);
        return cell;
    }

    /// <summary>The line of the grid a cell number falls on; 0 when the grid has no fixed count per line.</summary>
    public int LineOf(int iCellNumber)
    {
        int perLine = m_vItemGrid?.maxPerLine ?? 0;
        return perLine == 0 ? 0 : iCellNumber / perLine;
    }

    /// <summary>The grid's lines of shown cells (children over items per line; the children when it has none).</summary>
    public int LineCount()
    {
        if (m_vItemGrid is null) return 0;
        int children = m_vItemGrid.transform.childCount;
        int perLine = m_vItemGrid.maxPerLine;
        return perLine == 0 ? children : children / perLine;
    }

    /// <summary>Whether the product is listed on this connection now (the screens do not test the start time).</summary>
    public static bool IsListed(G_ShopProductData vData) =>
        vData.CheckProductVisible(1) == GT_PurchaseResult.Success;

    /// <summary>A limited product whose buy count has reached its limit count.</summary>
    public static bool IsLimitReached(G_ShopProductData vData) =>
        vData.a_iLimitCount > 0 && G_UIShopProductItemCtrl.GetBuyCount(vData) >= vData.a_iLimitCount;
}
