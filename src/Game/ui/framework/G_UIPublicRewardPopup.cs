/*
 * Fills a pooled grid with one cell per valid reward and sizes the view to the rows that result.
 * ResetPopup stores the list, the close callback and the close mode, then runs Layout, which draws
 * cells from the pool, derives the row count from the cells in use and switches scrolling to
 * match. OnBtnClose ends the cycle by destroying the popup or hiding it with its pool, so a later
 * ResetPopup can fill it again.
 */
namespace Game.UI;

/// <summary>
/// The rewards just received, in a grid of reward cells: up to three rows centred, more rows top-aligned and
/// scrollable. The game scene keeps one (hidden and re-used) and destroys the extra ones opened meanwhile.
/// </summary>
public sealed class G_UIPublicRewardPopup : G_UIBase
{
    public const int m_iKeptCellCount = 30;

    public List<G_SimpleRewardInfo>? m_vRewardList;
    public Action? m_vOnClose;
    public bool m_bDestroyOnClose = true;
    public G_ItemPool<G_UIRewardItemCtrl>? m_vItemPool;
    public const int m_vMaxRowCount = 3;
    public UIPanel? m_vPanel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public UIWidget? m_vUIScaler;
    public BoxCollider? m_vUICollider;
    public G_UIRewardItemCtrl? m_vItemCtrl;

    /// <summary>Rows of the last layout.</summary>
    public int a_iRowCount { get; private set; }

    public override void OnCreated()
    {
        base.OnCreated();
        CreatePool();
        InitPopup(OnBtnClose);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetAnchoredWidget(transform, m_vScrollView?.transform);
    }

    /// <summary>
    /// A null list ends the layout early, leaving earlier cells and the row count as they were; an
    /// empty list clears the cells.
    /// </summary>
    public void ResetPopup(Action? vOnClose, List<G_SimpleRewardInfo>? vList, bool bDestroyOnClose)
    {
        m_vOnClose = vOnClose;
        m_vRewardList = vList;
        m_bDestroyOnClose = bDestroyOnClose;
        Layout();
    }

    /// <summary>
    /// The callback runs while the popup still exists and is active, before it is destroyed or
    /// hidden.
    /// </summary>
    public void OnBtnClose()
    {
        m_vOnClose?.Invoke();
        if (m_bDestroyOnClose)
        {
            Destroy(gameObject);
            return;
        }
        m_vItemPool?.ClearItems(m_iKeptCellCount);
        gameObject.SetActive(false);
    }

    private void CreatePool()
    {
        var grid = m_vGrid?.transform;
        m_vItemPool = new G_ItemPool<G_UIRewardItemCtrl>(m_vItemCtrl, grid, grid);
    }

    private void Layout()
    {
        if (m_vRewardList is null) return;
        // Cells of the previous list must go back first, or ActiveCount below would include them.
        if (m_vItemPool is null) CreatePool();
        else m_vItemPool.ClearItems();
        var panel = m_vScrollView?.GetComponent<UIPanel>();
        if (m_vScrollView is null || panel is null || m_vItemPool is null) return;

        foreach (var entry in m_vRewardList)
        {
            if (entry is null || entry.m_iType == 0) continue;
            var cell = m_vItemPool.SpawnItem();
            if (cell is null) continue;
            cell.Copy(m_vItemCtrl);
            cell.ResetItem(panel.depth, entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.m_iValue, entry.m_iCount, false);
        }

        if (m_vGrid is null || m_vUIScaler is null) return;
        float cellWidth = m_vGrid.cellWidth * m_vGrid.transform.localScale.X;
        if (cellWidth <= 0f) return;
        // Truncated to whole cells: width 500 with scaled cells of 120 gives 4 per row.
        int perRow = (int)(m_vUIScaler.width / cellWidth);
        if (perRow <= 0) return;
        m_vGrid.maxPerLine = perRow;
        // Rounds up, so 7 cells at 3 per row make (7 + 2) / 3 = 3 rows; skipped entries take no
        // place.
        int rows = (m_vItemPool.ActiveCount + perRow - 1) / perRow;
        a_iRowCount = rows;
        bool bScroll = rows > m_vMaxRowCount;
        m_vScrollView.contentPivot = bScroll ? UIWidget.Pivot.Top : UIWidget.Pivot.Center;
        if (m_vUICollider is not null) m_vUICollider.enabled = bScroll;
        m_vUIScaler.height = (int)((bScroll ? m_vMaxRowCount : rows) * m_vGrid.cellHeight);
        m_vScrollView.enabled = true;
        // The names take their lines first, so the view measures the cells as they show.
        UIRoot.RefreshNow();
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        // Scrolling was on for the reset and stays on only above three rows.
        m_vScrollView.enabled = bScroll;
    }
}
