namespace Engine.UI;

/// <summary>
/// Shows a long list with a few recycled rows: the children of this object are the rows; as the scroll view
/// moves, rows that leave the view are moved to the other end and filled again through
/// <see cref="onInitializeItem"/> (row object, row slot, list index). Indices count from 0 going down (or
/// right). With <see cref="cullContent"/> only rows inside the view are active. A bounded list
/// (<see cref="minIndex"/> .. <see cref="maxIndex"/>) limits the scroll view to the list's length.
/// </summary>
public sealed class UIWrapGrid : Behaviour, ILateLayout
{
    public delegate void OnInitializeItem(GameObject go, int wrapIndex, int realIndex);

#pragma warning disable IDE1006
    public int itemSize = 100;
    public bool cullContent = true;
    public int minIndex;

    /// <summary>Last list index; when below <see cref="minIndex"/> the list has no end.</summary>
    public int maxIndex = -1;

    [NonSerialized] public OnInitializeItem? onInitializeItem;
#pragma warning restore IDE1006

    [NonSerialized] private readonly List<Transform> _rows = new();
    [NonSerialized] private int[] _rowIndex = Array.Empty<int>();
    [NonSerialized] private UIScrollView? _scroll;
    [NonSerialized] private bool _horizontal;
    [NonSerialized] private bool _initialized;

    public bool bounded => maxIndex >= minIndex;

    protected override void Start() => SortBasedOnScrollMovement();

    /// <summary>Takes the current children as the rows and lays them out again from the list's start.</summary>
    public void SortBasedOnScrollMovement()
    {
        _scroll = GetComponentInParent<UIScrollView>();
        _horizontal = _scroll is not null && _scroll.canMoveHorizontally && !_scroll.canMoveVertically;
        _rows.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++) _rows.Add(t.GetChild(i));
        _rowIndex = new int[_rows.Count];
        Array.Fill(_rowIndex, int.MinValue);
        _initialized = true;
        UpdateVirtualBounds();
        WrapContent();
    }

    private void UpdateVirtualBounds()
    {
        if (_scroll is null) return;
        if (!bounded)
        {
            _scroll.VirtualBounds = null;
            return;
        }
        var local = transform.localPosition;
        float start = minIndex * itemSize, end = (maxIndex + 1) * itemSize;
        var b = new Bounds();
        if (_horizontal) b.SetMinMax(new Vector3(local.X + start - itemSize * 0.5f, local.Y - itemSize * 0.5f, 0), new Vector3(local.X + end - itemSize * 0.5f, local.Y + itemSize * 0.5f, 0));
        else b.SetMinMax(new Vector3(local.X - itemSize * 0.5f, local.Y - end + itemSize * 0.5f, 0), new Vector3(local.X + itemSize * 0.5f, local.Y - start + itemSize * 0.5f, 0));
        _scroll.VirtualBounds = b;
    }

    public void LateLayout()
    {
        if (!_initialized) return;
        WrapContent();
    }

    /// <summary>Moves and refills the rows for the current scroll position.</summary>
    public void WrapContent()
    {
        int n = _rows.Count;
        if (n == 0 || itemSize <= 0) return;
        UpdateVirtualBounds();
        var panel = _scroll?.panel ?? UIPanel.Find(transform);
        // The view's extent along the list, in this object's space.
        float viewStart, viewEnd;
        if (panel is not null)
        {
            var clip = panel.finalClipRegion;
            var origin = UIMath.ToSpace(panel.transform, transform, new Vector3(clip.X, clip.Y, 0));
            float half = (_horizontal ? clip.Z : clip.W) * 0.5f;
            viewStart = _horizontal ? origin.X - half : -(origin.Y + half);
            viewEnd = viewStart + half * 2;
        }
        else
        {
            viewStart = 0;
            viewEnd = n * itemSize;
        }
        // Rows cover indices [first, first + n); the first one starts just before the view.
        int first = (int)MathF.Floor((viewStart + itemSize * 0.5f) / itemSize) - 1;
        if (bounded) first = Math.Clamp(first, minIndex, Math.Max(minIndex, maxIndex - n + 1));
        for (int k = 0; k < n; k++)
        {
            int index = first + Mod(k - first, n);
            var row = _rows[k];
            if (row.IsDestroyed) continue;
            var p = row.localPosition;
            row.localPosition = _horizontal ? new Vector3(index * itemSize, p.Y, p.Z) : new Vector3(p.X, -index * itemSize, p.Z);
            bool inList = !bounded || (index >= minIndex && index <= maxIndex);
            float rowStart = index * itemSize - itemSize * 0.5f, rowEnd = rowStart + itemSize;
            bool inView = rowEnd > viewStart && rowStart < viewEnd;
            bool active = inList && (!cullContent || inView);
            if (row.gameObject.activeSelf != active) row.gameObject.SetActive(active);
            if (!inList || _rowIndex[k] == index) continue;
            _rowIndex[k] = index;
            try { onInitializeItem?.Invoke(row.gameObject, k, index); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
