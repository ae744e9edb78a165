namespace Engine.UI;

/// <summary>
/// Base of the grid and the table: lays out the children of its object. Setting <see cref="repositionNow"/>
/// lays them out in this frame's layout pass; <see cref="Reposition"/> does it at once.
/// </summary>
public abstract class UILayoutGroup : Behaviour
{
    public enum Sorting
    {
        None,
        Alphabetic,
        Horizontal,
        Vertical,
        Custom,
    }

    [NonSerialized] private readonly List<Transform> _children = new(32);

#pragma warning disable IDE1006
    public Sorting sorting = Sorting.None;
    public UIWidget.Pivot pivot = UIWidget.Pivot.TopLeft;

    /// <summary>Inactive children take no place.</summary>
    public bool hideInactive = true;

    public bool keepWithinPanel;

    /// <summary>Lay out at the next layout pass (set by code that changed the children).</summary>
    public bool repositionNow;

    [NonSerialized] public Comparison<Transform>? onCustomSort;

    /// <summary>Called after every layout.</summary>
    [NonSerialized] public Action? onReposition;
#pragma warning restore IDE1006

    protected override void Start() => Reposition();

    /// <summary>Lays out the children now.</summary>
    public void Reposition()
    {
        repositionNow = false;
        var list = CollectChildren();
        Arrange(list);
        if (keepWithinPanel) ConstrainWithinPanel();
        onReposition?.Invoke();
    }

    /// <summary>The children that take part, in layout order (a new list).</summary>
    public List<Transform> GetChildList() => new(CollectChildren());

    private List<Transform> CollectChildren()
    {
        var list = _children;
        list.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.IsDestroyed || c.gameObject.IsDestroyPending) continue;
            if (hideInactive && !c.gameObject.activeSelf) continue;
            list.Add(c);
        }
        switch (sorting)
        {
            case Sorting.Alphabetic: list.Sort(static (a, b) => string.CompareOrdinal(a.gameObject.Name, b.gameObject.Name)); break;
            case Sorting.Horizontal: list.Sort(static (a, b) => a.localPosition.X.CompareTo(b.localPosition.X)); break;
            case Sorting.Vertical: list.Sort(static (a, b) => b.localPosition.Y.CompareTo(a.localPosition.Y)); break;
            case Sorting.Custom when onCustomSort is not null: list.Sort(onCustomSort); break;
        }
        return list;
    }

    protected abstract void Arrange(List<Transform> children);

    private void ConstrainWithinPanel()
    {
        var panel = UIPanel.Find(transform);
        if (panel is null) return;
        var b = UIMath.CalculateRelativeWidgetBounds(panel.transform, transform);
        var offset = panel.CalculateConstrainOffset(new Vector2(b.min.X, b.min.Y), new Vector2(b.max.X, b.max.Y));
        if (offset.LengthSquared() > 0.01f) transform.localPosition += offset;
    }
}

/// <summary>
/// Lays the children out on a lattice of cells: in rows (horizontal) or columns (vertical), starting a new
/// line after <see cref="maxPerLine"/> cells (0: one line). Each child's position is its cell's point; the
/// lattice is placed around the grid's origin by <see cref="UILayoutGroup.pivot"/>.
/// </summary>
public sealed class UIGrid : UILayoutGroup
{
    public enum Arrangement
    {
        Horizontal,
        Vertical,
        CellSnap,
    }

#pragma warning disable IDE1006
    public Arrangement arrangement = Arrangement.Horizontal;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public int maxPerLine;
#pragma warning restore IDE1006

    protected override void Arrange(List<Transform> children)
    {
        if (arrangement == Arrangement.CellSnap)
        {
            foreach (var c in children)
            {
                var p = c.localPosition;
                c.localPosition = new Vector3(cellWidth > 0 ? MathF.Round(p.X / cellWidth) * cellWidth : p.X, cellHeight > 0 ? MathF.Round(p.Y / cellHeight) * cellHeight : p.Y, p.Z);
            }
            return;
        }
        int x = 0, y = 0, maxX = 0, maxY = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            var p = t.localPosition;
            t.localPosition = arrangement == Arrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, p.Z)
                : new Vector3(cellWidth * y, -cellHeight * x, p.Z);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            if (++x >= maxPerLine && maxPerLine > 0)
            {
                x = 0;
                ++y;
            }
        }
        if (pivot == UIWidget.Pivot.TopLeft || children.Count == 0) return;
        var po = UIWidget.GetPivotOffset(pivot);
        float spanX, spanY;
        if (arrangement == Arrangement.Horizontal)
        {
            spanX = maxX * cellWidth;
            spanY = maxY * cellHeight;
        }
        else
        {
            spanX = maxY * cellWidth;
            spanY = maxX * cellHeight;
        }
        float fx = spanX * po.X, fy = -spanY * (1f - po.Y);
        foreach (var t in children)
        {
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X - fx, p.Y - fy, p.Z);
        }
    }
}

/// <summary>
/// Lays the children out in a table by their measured sizes: <see cref="columns"/> per row (0: one row),
/// rows going down (or up), each cell as wide as its column's widest child and as tall as its row's
/// tallest, with <see cref="padding"/> around every cell.
/// </summary>
public sealed class UITable : UILayoutGroup
{
    public enum Direction
    {
        Down,
        Up,
    }

#pragma warning disable IDE1006
    public int columns;
    public Direction direction = Direction.Down;
    public UIWidget.Pivot cellAlignment = UIWidget.Pivot.TopLeft;
    public Vector2 padding = Vector2.Zero;
#pragma warning restore IDE1006

    protected override void Arrange(List<Transform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        int cols = columns > 0 ? columns : n;
        int rows = (n + cols - 1) / cols;
        Span<Physics.Bounds> bounds = n <= 64 ? stackalloc Physics.Bounds[n] : new Physics.Bounds[n];
        Span<float> colW = cols <= 64 ? stackalloc float[cols] : new float[cols];
        Span<float> rowH = rows <= 64 ? stackalloc float[rows] : new float[rows];
        colW.Clear();
        rowH.Clear();
        for (int i = 0; i < n; i++)
        {
            var b = UIMath.CalculateRelativeWidgetBounds(children[i], children[i], !hideInactive);
            bounds[i] = b;
            colW[i % cols] = MathF.Max(colW[i % cols], b.size.X);
            rowH[i / cols] = MathF.Max(rowH[i / cols], b.size.Y);
        }
        var align = UIWidget.GetPivotOffset(cellAlignment);
        float y = 0;
        float totalW = 0;
        for (int c = 0; c < cols; c++) totalW += colW[c] + padding.X * 2;
        for (int r = 0; r < rows; r++)
        {
            float x = 0;
            for (int c = 0; c < cols; c++)
            {
                int i = r * cols + c;
                if (i >= n) break;
                var b = bounds[i];
                var t = children[i];
                float cellLeft = x + padding.X, cellTop = y - padding.Y;
                float cw = colW[c], ch = rowH[r];
                // Put the child's box at its place inside the cell by the cell alignment.
                float left = cellLeft + (cw - b.size.X) * align.X;
                float top = cellTop - (ch - b.size.Y) * (1f - align.Y);
                var p = t.localPosition;
                float px = left - b.min.X;
                float py = direction == Direction.Down ? top - b.max.Y : -top - b.min.Y;
                t.localPosition = new Vector3(px, py, p.Z);
                x += cw + padding.X * 2;
            }
            y -= rowH[r] + padding.Y * 2;
        }
        if (pivot == UIWidget.Pivot.TopLeft) return;
        var po = UIWidget.GetPivotOffset(pivot);
        float totalH = -y;
        float fx = totalW * po.X;
        float fy = direction == Direction.Down ? -totalH * (1f - po.Y) : totalH * po.Y;
        foreach (var t in children)
        {
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X - fx, p.Y - fy, p.Z);
        }
    }
}
