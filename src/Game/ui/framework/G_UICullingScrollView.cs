/*
 * Keeps a fixed pool of row objects and reassigns them to data rows, so a long list needs no more
 * objects than a short one. OnCreated builds the pool; the screen then calls RegistRowRenderer,
 * which caches the cell components, and SetMaxItemCount, which sizes the content and starts the
 * drawing. After that LateUpdate compares the panel's position with m_vPanelInitialPosition to
 * find the first visible row. Data row r sits in pool entry r modulo the pool size, and each entry
 * remembers the data row it shows.
 */
namespace Game.UI;

/// <summary>
/// A recycling grid for long lists: only the rows that fit in the view plus spare rows exist, and they move
/// along as the list scrolls, the screen's row renderer filling each row's cells from its own data.
/// </summary>
public sealed class G_UICullingScrollView : G_UIBase, ILateUpdate
{
    public sealed class Row
    {
        /// <summary>
        /// Data row this pool entry shows; -1 marks an entry without one, which ReRendering skips.
        /// </summary>
        public int iRenderingRow = -1;
        public Transform? vBody;
        public readonly List<Column> vColumns = new();
    }

    public sealed class Column
    {
        public GameObject? gameObject;
        public Component? component;

        /// <summary>
        /// A row renderer's step: shows the column when entry <paramref name="iIndex"/> of <paramref name="iCount"/>
        /// exists and hides it otherwise; true with the column's cell when it is shown and of that kind.
        /// </summary>
        public bool TryShow<T>(int iIndex, int iCount, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? vCell) where T : Component
        {
            vCell = null;
            if (gameObject is null) return false;
            // Renderers are handed whole rows, so the last row can run past the data: with 11
            // entries in 5 columns, indexes 11 to 14 are hidden here.
            bool shown = iIndex < iCount;
            gameObject.SetActive(shown);
            if (!shown || component is not T cell) return false;
            vCell = cell;
            return true;
        }
    }

    /// <summary>
    /// Receives the row's columns, the first item index and the index just after the last. That end
    /// is not cut to the item count, so the renderer has to hide surplus cells itself, as TryShow
    /// does.
    /// </summary>
    public Action<List<Column>, int, int>? m_vRowRenderer;
    public readonly List<Row> m_vRowList = new();
    public int m_iHeadIndex;
    public int m_iRowCount;
    public int m_iMaxRow;
    /// <summary>
    /// Panel position that counts as unscrolled. Scrolling down raises the panel's Y and scrolling
    /// right lowers its X, hence the opposite signs wherever an offset is taken.
    /// </summary>
    public Vector3 m_vPanelInitialPosition;
    public UIScrollView? m_vScrollView;
    public UIWidget? m_vContainer;
    public GameObject? m_vItem;
    public Vector2 m_vCellSize;
    /// <summary>
    /// Has to be set before OnCreated, which makes this many cells per row; the index arithmetic
    /// relies on the same number.
    /// </summary>
    public int m_iColumnCount = 5;
    public int m_iPaddingCount = 1;

    private enum Axis { None, Vertical, Horizontal }

    private Axis ScrollAxis =>
        m_vScrollView is null ? Axis.None
        : m_vScrollView.canMoveVertically ? Axis.Vertical
        : m_vScrollView.canMoveHorizontally ? Axis.Horizontal
        : Axis.None;

    private float CellLength => ScrollAxis == Axis.Vertical ? m_vCellSize.Y : m_vCellSize.X;

    private UIPanel? Panel => m_vScrollView?.GetComponent<UIPanel>();

    public override void OnCreated()
    {
        base.OnCreated();
        var panel = Panel;
        if (panel is null || m_vContainer is null) return;
        panel.ResetAndUpdateAnchors();
        var axis = ScrollAxis;
        float cell = CellLength;
        // Without an axis or with cells of no length there is nothing to lay rows along.
        if (axis == Axis.None || cell <= 0f) return;
        float view = axis == Axis.Vertical ? panel.height : panel.width;
        // A view of 450 with cells of 100 gives 5 rows. The spare row covers a partly scrolled
        // first one: at 60 down, rows 0 to 5 are all partly or fully in view.
        m_iRowCount = (int)MathF.Ceiling(view / cell);
        for (int i = 0; i < m_iRowCount + m_iPaddingCount; i++)
        {
            var body = new GameObject("row_" + i) { layer = m_vContainer.gameObject.layer };
            body.transform.SetParent(m_vContainer.transform, false);
            body.transform.localScale = Vector3.One;
            body.transform.localPosition = RowPosition(i);
            var row = new Row { vBody = body.transform };
            for (int c = 0; c < m_iColumnCount; c++)
            {
                GameObject? cellObject = m_vItem is not null ? Instantiate(m_vItem, body.transform, false) : null;
                if (cellObject is not null) cellObject.transform.localPosition = ColumnPosition(c);
                row.vColumns.Add(new Column { gameObject = cellObject });
            }
            m_vRowList.Add(row);
        }
        m_vScrollView!.ResetPosition();
        // Offsets are measured from where the reset left the panel, also before the first list is set.
        m_vPanelInitialPosition = panel.transform.localPosition;
    }

    public Vector3 RowPosition(int r) => ScrollAxis == Axis.Horizontal ? HorizontalRowPosition(r) : VerticalRowPosition(r);

    public Vector3 ColumnPosition(int c) => ScrollAxis == Axis.Horizontal ? HorizontalColumnPosition(c) : VerticalColumnPosition(c);

    public Vector3 VerticalRowPosition(int r) => new(0, -m_vCellSize.Y * r, 0);

    /// <summary>
    /// Centres the columns on the row's origin: five cells of width 100 stand at -200, -100, 0, 100
    /// and 200.
    /// </summary>
    public Vector3 VerticalColumnPosition(int c) => new(m_vCellSize.X * (c - (m_iColumnCount - 1) / 2f), -m_vCellSize.Y / 2f, 0);

    public Vector3 HorizontalRowPosition(int r) => new(m_vCellSize.X * r, 0, 0);

    public Vector3 HorizontalColumnPosition(int c) => new(m_vCellSize.X / 2f, m_vCellSize.Y * ((m_iColumnCount - 1) / 2f - c), 0);

    /// <summary>Stores the renderer and caches every cell's component of the type the screen draws.</summary>
    public void RegistRowRenderer<T>(Action<List<Column>, int, int>? vRenderer) where T : Component
    {
        // Draws nothing by itself, and reaches only rows that OnCreated has already built.
        m_vRowRenderer = vRenderer;
        foreach (var row in m_vRowList)
            foreach (var column in row.vColumns)
                column.component = column.gameObject?.GetComponent<T>();
    }

    /// <summary>
    /// Goes by the cached components, so it finds no cells before RegistRowRenderer has run.
    /// </summary>
    public void RunComponentAction<T>(Action<T> vAction) where T : Component
    {
        foreach (var row in m_vRowList)
            foreach (var column in row.vColumns)
                if (column.gameObject is { } go && !go.IsDestroyed && go.activeSelf && column.component is T t) vAction(t);
    }

    /// <summary>Sets the number of items and sizes the content; keeps the place unless asked to start from the top.</summary>
    public void SetMaxItemCount(int iItemCount, bool bReposition)
    {
        var axis = ScrollAxis;
        var panel = Panel;
        if (axis == Axis.None || panel is null || m_vScrollView is null || m_vRowList.Count == 0) return;
        // Rounds up: 11 items in 5 columns give (11 + 4) / 5 = 3 rows.
        m_iMaxRow = m_iColumnCount == 0 ? 0 : (iItemCount + m_iColumnCount - 1) / m_iColumnCount;
        int content = (int)MathF.Ceiling(CellLength * m_iMaxRow);
        if (m_vContainer is not null)
        {
            if (axis == Axis.Vertical) m_vContainer.height = Math.Max(content, 2);
            else m_vContainer.width = Math.Max(content, 2);
        }
        m_vScrollView.InvalidateBounds();
        int view = (int)MathF.Ceiling(axis == Axis.Vertical ? panel.height : panel.width);
        var lp = panel.transform.localPosition;
        // Zero at the start and negative by the distance scrolled, on either axis.
        float offset = axis == Axis.Vertical ? m_vPanelInitialPosition.Y - lp.Y : lp.X - m_vPanelInitialPosition.X;
        // An earlier list that fitted the view may have turned scrolling off.
        m_vScrollView.enabled = true;
        if (content > view)
        {
            if (bReposition)
            {
                ResetPosition();
                return;
            }
            // The list shrank under the view. With content 600, view 450 and 300 scrolled, only
            // 300 is left to show, so the panel goes back by 150 and the content ends at the
            // view's edge.
            if (offset + content < view)
            {
                float d = view - (offset + content);
                m_vScrollView.MoveRelative(axis == Axis.Vertical ? new Vector3(0, -d, 0) : new Vector3(d, 0, 0));
            }
            // The same row numbers may now stand for different data.
            ReRendering();
            return;
        }
        ResetPosition();
        m_vScrollView.enabled = false;
    }

    public void ResetPosition()
    {
        if (ScrollAxis == Axis.None || Panel is not { } panel) return;
        // Every pool entry is bound again from row 0, also those past the end of a short list.
        m_iHeadIndex = 0;
        for (int i = 0; i < m_vRowList.Count; i++)
        {
            var row = m_vRowList[i];
            if (row.vBody is not null) row.vBody.localPosition = RowPosition(i);
            UpdateRowRendering(row, i);
        }
        ResetScrollImmediate(m_vScrollView, null, null);
        // The reset may leave the panel at another position, so the zero point is taken again.
        m_vPanelInitialPosition = panel.transform.localPosition;
    }

    public void ReRendering()
    {
        foreach (var row in m_vRowList)
            if (row.iRenderingRow != -1) UpdateRowRendering(row, row.iRenderingRow);
    }

    /// <summary>Scrolls so that the row of the item (an item index) is in view.</summary>
    public void FocusItem(int iColumnIndex)
    {
        var axis = ScrollAxis;
        var panel = Panel;
        if (axis == Axis.None || panel is null || m_vScrollView is null) return;
        int row = m_iColumnCount == 0 ? 0 : iColumnIndex / m_iColumnCount;
        // The head row may be partly scrolled off and the window's last row partly cut, so only
        // rows strictly between them need no scrolling.
        if (m_iHeadIndex < row && row < m_iHeadIndex + m_iRowCount - 1) return;
        float w = m_vCellSize.X, h = m_vCellSize.Y;
        float ox, oy;
        // Going back aligns the row with the view's start, going forward with its end: row 7 with
        // cells of 100 and a view of 450 gives 800 - 450 = 350.
        if (row <= m_iHeadIndex) (ox, oy) = (w * row, h * row);
        else (ox, oy) = (w * (row + 1) - panel.width, h * (row + 1) - panel.height);
        var init = m_vPanelInitialPosition;
        var current = panel.transform.localPosition;
        var target = current;
        if (axis == Axis.Vertical)
        {
            float y = init.Y + oy;
            if (y < init.Y) y = init.Y;
            else if (y > init.Y + h * m_iMaxRow) y = init.Y + h * m_iMaxRow - panel.height;
            target = new Vector3(current.X, y, init.Z);
        }
        else
        {
            float x = init.X - ox;
            if (x > init.X) x = init.X;
            else if (x < init.X - w * m_iMaxRow) x = init.X - w * m_iMaxRow + panel.width;
            target = new Vector3(x, current.Y, init.Z);
        }
        m_vScrollView.MoveRelative(target - current);
    }

    public void UpdateRowRendering(Row vRow, int iRow)
    {
        // Recorded even without a renderer, so ReRendering can fill the row once one is
        // registered.
        vRow.iRenderingRow = iRow;
        vRow.vBody?.gameObject.SetActive(true);
        if (m_vRowRenderer is null) return;
        // Row 2 of a five-column list passes 10 and 15.
        int first = iRow * m_iColumnCount;
        m_vRowRenderer(vRow.vColumns, first, first + vRow.vColumns.Count);
    }

    /// <summary>Follows the scroll position once per frame, after everything else of the frame.</summary>
    public void UpdateRendering()
    {
        var axis = ScrollAxis;
        var panel = Panel;
        if (axis == Axis.None || panel is null || m_vRowList.Count == 0) return;
        var lp = panel.transform.localPosition;
        float a = axis == Axis.Vertical
            ? (lp.Y - m_vPanelInitialPosition.Y) / m_vCellSize.Y
            : -(lp.X - m_vPanelInitialPosition.X) / m_vCellSize.X;
        // A cell size of zero divides to NaN or infinity, which gives no row index.
        if (float.IsNaN(a) || float.IsInfinity(a)) return;
        int head = (int)MathF.Floor(a);
        // Pulling the list past its start gives a negative head; the rows then stay as they are.
        if (head < 0 || head == m_iHeadIndex || head >= m_iMaxRow) return;
        m_iHeadIndex = head;
        int size = m_vRowList.Count;
        int end = Math.Min(head + m_iRowCount + m_iPaddingCount, m_iMaxRow);
        for (int r = head; r < end; r++)
        {
            // With a pool of 6, a head going from 0 to 1 asks for rows 1 to 6: entries 1 to 5
            // already show theirs, and entry 0 moves to row 6.
            var row = m_vRowList[r % size];
            if (row.iRenderingRow == r) continue;
            if (row.vBody is not null) row.vBody.localPosition = RowPosition(r);
            UpdateRowRendering(row, r);
        }
        // Near the list's end some entries have no data row. Setting -1 makes the loop above place
        // and draw them again when the list scrolls back.
        for (int r = end; r < head + size; r++)
        {
            var row = m_vRowList[r % size];
            row.iRenderingRow = -1;
            row.vBody?.gameObject.SetActive(false);
        }
    }

    public void LateUpdate() => UpdateRendering();
}
