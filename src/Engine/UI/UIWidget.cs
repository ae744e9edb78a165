namespace Engine.UI;

/// <summary>
/// A rectangle of the UI: size, pivot, colour and depth inside its panel. Plain widgets draw nothing and
/// serve as containers, anchors and fade groups (their alpha multiplies into everything below them);
/// labels, sprites and textures derive from it.
/// </summary>
public class UIWidget : UIRect
{
    public enum Pivot
    {
        TopLeft,
        Top,
        TopRight,
        Left,
        Center,
        Right,
        BottomLeft,
        Bottom,
        BottomRight,
    }

    [NonSerialized] private readonly Vector3[] _localCorners = new Vector3[4];
    [NonSerialized] private readonly Vector3[] _worldCorners = new Vector3[4];
    [NonSerialized] private UIPanel? _panel;
    [NonSerialized] private Material? _drawCallMaterial;

    // Filled by the UI pass each frame.
    [NonSerialized] internal UIGeometry Geometry;
    [NonSerialized] internal float CachedAlpha = 1f;
    [NonSerialized] internal int VisitOrder;
    [NonSerialized] internal int DrawDepthValue;
    [NonSerialized] internal int ColliderRank;
    [NonSerialized] internal int SeenFrame = -1;

    private Color _color = Color.white;
    private Pivot _pivot = Pivot.Center;
    private int _width = 100;
    private int _height = 100;
    private int _depth;
    private Vector4 _drawRegion = new(0, 0, 1, 1);

#pragma warning disable IDE1006
    /// <summary>Keeps a box collider on the same object sized to the widget.</summary>
    public bool autoResizeBoxCollider;

    /// <summary>
    /// Called each frame after the UI is ordered, with this widget's draw material: its render queue is the
    /// widget's draw depth. Effects and skeletons set their own queues from it to draw just above the widget.
    /// </summary>
    [NonSerialized] public Action<Material>? onRender;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public override float alpha
    {
        get => _color.a;
        set => _color = _color with { a = value };
    }

    public Pivot pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>Where the pivot lies in the rectangle: (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 pivotOffset => GetPivotOffset(_pivot);

    public int width
    {
        get => _width;
        set => SetDimensions(value, _height);
    }

    public int height
    {
        get => _height;
        set => SetDimensions(_width, value);
    }

    public virtual int minWidth => 2;

    public virtual int minHeight => 2;

    /// <summary>Draw order inside the panel: higher draws above (and is hit first).</summary>
    public int depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>The global draw depth of this widget in the last ordered frame (its render queue).</summary>
    public int drawDepth => DrawDepthValue;

    /// <summary>The material this widget is drawn with; its render queue is <see cref="drawDepth"/>.</summary>
    public Material drawCallMaterial => _drawCallMaterial ??= new Material("UIWidget");

    /// <summary>The panel that draws this widget: the nearest panel on this object or above it.</summary>
    public UIPanel? panel
    {
        get
        {
            if (_panel is null || _panel.IsDestroyed || !transform.IsChildOf(_panel.transform)) _panel = UIPanel.Find(transform);
            return _panel;
        }
        internal set => _panel = value;
    }

    public Vector2 localSize => new(_width, _height);

    /// <summary>Visible this frame: opacity above zero and shown by the UI pass.</summary>
    public bool isVisible => CachedAlpha > 0.001f && SeenFrame >= UISystem.Current.OrderedFrame && isActiveAndEnabled;

    /// <summary>
    /// The part of the rectangle that is drawn, as fractions (left, bottom, right, top); progress bars shrink
    /// their sliced foreground this way so its borders keep their shape.
    /// </summary>
    public Vector4 drawRegion
    {
        get => _drawRegion;
        set => _drawRegion = new Vector4(Math.Clamp(value.X, 0, 1), Math.Clamp(value.Y, 0, 1), Math.Clamp(value.Z, 0, 1), Math.Clamp(value.W, 0, 1));
    }

    /// <summary>(left, bottom, right, top) of the drawn area in local space.</summary>
    public virtual Vector4 drawingDimensions
    {
        get
        {
            var po = pivotOffset;
            float x0 = -po.X * _width, y0 = -po.Y * _height;
            var r = _drawRegion;
            return new Vector4(x0 + r.X * _width, y0 + r.Y * _height, x0 + r.Z * _width, y0 + r.W * _height);
        }
    }

    public override Vector3[] localCorners
    {
        get
        {
            var d = drawingDimensionsForBounds;
            _localCorners[0] = new Vector3(d.X, d.Y, 0);
            _localCorners[1] = new Vector3(d.X, d.W, 0);
            _localCorners[2] = new Vector3(d.Z, d.W, 0);
            _localCorners[3] = new Vector3(d.Z, d.Y, 0);
            return _localCorners;
        }
    }

    public override Vector3[] worldCorners
    {
        get
        {
            var lc = localCorners;
            var t = transform;
            for (int i = 0; i < 4; i++) _worldCorners[i] = t.TransformPoint(lc[i]);
            return _worldCorners;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The rectangle used for layout and anchoring (the full widget size).</summary>
    internal Vector4 drawingDimensionsForBounds
    {
        get
        {
            var po = pivotOffset;
            float x0 = -po.X * _width, y0 = -po.Y * _height;
            return new Vector4(x0, y0, x0 + _width, y0 + _height);
        }
    }

    public static Vector2 GetPivotOffset(Pivot p) => p switch
    {
        Pivot.TopLeft => new Vector2(0, 1),
        Pivot.Top => new Vector2(0.5f, 1),
        Pivot.TopRight => new Vector2(1, 1),
        Pivot.Left => new Vector2(0, 0.5f),
        Pivot.Center => new Vector2(0.5f, 0.5f),
        Pivot.Right => new Vector2(1, 0.5f),
        Pivot.BottomLeft => new Vector2(0, 0),
        Pivot.Bottom => new Vector2(0.5f, 0),
        _ => new Vector2(1, 0),
    };

    public void SetDimensions(int w, int h)
    {
        w = Math.Max(w, minWidth);
        h = Math.Max(h, minHeight);
        if (w == _width && h == _height) return;
        _width = w;
        _height = h;
        OnSizeChanged();
    }

    /// <summary>Moves and sizes the widget to a local rectangle (x, y of the bottom-left corner in the parent's space).</summary>
    public void SetRect(float x, float y, float w, float h)
    {
        var po = pivotOffset;
        int iw = Math.Max(minWidth, (int)MathF.Floor(w + 0.5f));
        int ih = Math.Max(minHeight, (int)MathF.Floor(h + 0.5f));
        var lp = transform.localPosition;
        transform.localPosition = new Vector3(MathF.Floor(x + po.X * iw + 0.5f), MathF.Floor(y + po.Y * ih + 0.5f), lp.Z);
        SetDimensions(iw, ih);
    }

    protected virtual void OnSizeChanged()
    {
        if (autoResizeBoxCollider) ResizeCollider();
    }

    /// <summary>Marks the widget as changed so cached drawing is rebuilt (labels re-lay out their text).</summary>
    public virtual void MarkAsChanged() { }

    /// <summary>Fits a box collider on the same object to the widget's rectangle.</summary>
    public void ResizeCollider()
    {
        var box = GetComponent<BoxCollider>();
        if (box is null) return;
        var d = drawingDimensionsForBounds;
        box.center = new Vector3((d.X + d.Z) * 0.5f, (d.Y + d.W) * 0.5f, box.center.Z);
        box.size = new Vector3(d.Z - d.X, d.W - d.Y, MathF.Max(box.size.Z, 1f));
    }

    protected override void Awake()
    {
        if (autoResizeBoxCollider) ResizeCollider();
    }

    protected override void OnAnchor()
    {
        var lp = transform.localPosition;
        var po = pivotOffset;
        float left = lp.X - po.X * _width, right = left + _width;
        float bottom = lp.Y - po.Y * _height, top = bottom + _height;
        bool l = TryAnchorEdge(leftAnchor, true, out float al);
        bool r = TryAnchorEdge(rightAnchor, true, out float ar);
        bool b = TryAnchorEdge(bottomAnchor, false, out float ab);
        bool t = TryAnchorEdge(topAnchor, false, out float at);
        if (l && r) { left = al; right = ar; }
        else if (l) { right = al + (right - left); left = al; }
        else if (r) { left = ar - (right - left); right = ar; }
        if (b && t) { bottom = ab; top = at; }
        else if (b) { top = ab + (top - bottom); bottom = ab; }
        else if (t) { bottom = at - (top - bottom); top = at; }
        SetRect(left, bottom, right - left, top - bottom);
    }

    internal override float CalculateFinalAlpha()
    {
        var parent = transform.parent;
        float a = _color.a;
        for (var p = parent; p is not null; p = p.parent)
        {
            var rect = p.gameObject.GetComponent<UIRect>();
            if (rect is not null && rect.enabled) return a * rect.CalculateFinalAlpha();
        }
        return a;
    }

    /// <summary>Adds this widget's drawing. The context maps local space to the screen and carries the depth.</summary>
    internal virtual void OnDraw(ref UIDrawContext ctx) { }

    /// <summary>Bounds of the drawn area in local space (for culling against the panel's clip).</summary>
    internal virtual Vector4 CullingDimensions => drawingDimensions;
}
