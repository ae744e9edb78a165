namespace Engine.UI;

/// <summary>
/// Draws the widgets below it (up to the next panel) as one layer. Panels are ordered by <see cref="depth"/>,
/// widgets inside a panel by their own depth. A clipping panel shows only what lies inside its clip region;
/// scroll views move the panel and shift <see cref="clipOffset"/> back so the region stays in place.
/// </summary>
public sealed class UIPanel : UIRect
{
    public enum Clipping
    {
        None,
        TextureMask,
        SoftClip,
        ConstrainButDontClip,
    }

    [NonSerialized] private readonly Vector3[] _corners = new Vector3[4];
    [NonSerialized] internal readonly List<UIWidget> WidgetList = new(32);
    [NonSerialized] internal UIPanel? ParentPanel;
    [NonSerialized] internal UIRoot? Root;
    [NonSerialized] internal UIGeometry Geometry;
    [NonSerialized] internal float CachedAlpha = 1f;
    [NonSerialized] internal int VisitOrder;
    [NonSerialized] internal int FirstDepth, LastDepth;
    [NonSerialized] internal RectF ScreenClip;
    [NonSerialized] internal bool HasScreenClip;
    // The layer this panel heads (0 for a panel that lies in the layer of the panel above it); and the layer
    // the order pass found for it: its own or the one it inherits.
    [NonSerialized] private long _openOrder;
    [NonSerialized] internal long LayerOrder;
    [NonSerialized] private bool _hiddenBySelf;
    private int _orderBand;

    private float _alpha = 1f;
    private int _depth;
    private Clipping _clipping;
    private Vector4 _clipRange = new(0, 0, 300, 200);
    private Vector2 _clipOffset;
    private Vector2 _clipSoftness = new(4, 4);

#pragma warning disable IDE1006
    /// <summary>Called after the clip region moved (scrolling); the argument is the panel.</summary>
    [NonSerialized] public Action<UIPanel>? onClipMove;

    public override float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public int depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>
    /// Non-zero marks a panel that heads a layer of its own, such as a screen: it opens in this band, above
    /// every layer of its band opened before it and above every lower band, whatever the depths. Panels below
    /// it keep their depths, which order them only among the layer's own panels. 0 (the default) puts the
    /// panel in the layer of the panel above it; a panel in no layer lies below every layer.
    /// </summary>
    public int orderBand
    {
        get => _orderBand;
        set
        {
            if (_orderBand == value) return;
            _orderBand = value;
            if (value == 0) _openOrder = 0;
            // A panel already shown (or moved to another band) opens there now; one not shown yet, when it shows.
            else if (_openOrder != 0 || isActiveAndEnabled) BringToFront();
        }
    }

    /// <summary>The layer this panel heads (band, then the order it last came to the front); 0 when it heads none.</summary>
    public long openOrder => _openOrder;

    /// <summary>
    /// Puts the panel's layer above every layer of its band: what opens last is on top. A panel heading a
    /// layer does this by itself when it is first shown and whenever it is shown again after hiding itself.
    /// </summary>
    public void BringToFront()
    {
        if (_orderBand == 0) return;
        _openOrder = ((long)_orderBand << 40) + UISystem.Current.NextOpenStamp();
        UISystem.Current.MarkDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Shown again by its own switch (not by a parent coming back, as a language change does): a reopening.
        if (_orderBand != 0 && (_openOrder == 0 || _hiddenBySelf)) BringToFront();
        _hiddenBySelf = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _hiddenBySelf = !gameObject.activeSelf;
    }

    /// <summary>Kept for templates that set it; ordering uses <see cref="depth"/>.</summary>
    public int sortingOrder { get; set; }

    public Clipping clipping
    {
        get => _clipping;
        set => _clipping = value;
    }

    public bool hasClipping => _clipping is Clipping.SoftClip or Clipping.TextureMask;

    public bool hasCumulativeClipping
    {
        get
        {
            for (var p = this; p is not null; p = p.parentPanel)
                if (p.hasClipping) return true;
            return false;
        }
    }

    /// <summary>Centre (x, y) and size (z, w) of the clip region before the offset, in local space.</summary>
    public Vector4 baseClipRegion
    {
        get => _clipRange;
        set => _clipRange = value;
    }

    public Vector2 clipOffset
    {
        get => _clipOffset;
        set
        {
            if (_clipOffset == value) return;
            _clipOffset = value;
            onClipMove?.Invoke(this);
        }
    }

    /// <summary>The width of the soft edge on each axis, in pixels.</summary>
    public Vector2 clipSoftness
    {
        get => _clipSoftness;
        set => _clipSoftness = value;
    }

    /// <summary>Centre and size of the clip region with the offset applied; the whole screen when the panel does not clip.</summary>
    public Vector4 finalClipRegion
    {
        get
        {
            if (_clipping == Clipping.None)
            {
                // The whole screen, measured in this panel's units.
                var inv = transform.InverseTransformPoint(Vector3.Zero);
                var s = RootScale();
                return new Vector4(inv.X, inv.Y, UIRoot.VirtualWidth * UIRoot.WorldPerPixel / s.X, UIRoot.VirtualHeight * UIRoot.WorldPerPixel / s.Y);
            }
            return new Vector4(_clipRange.X + _clipOffset.X, _clipRange.Y + _clipOffset.Y, _clipRange.Z, _clipRange.W);
        }
    }

    public float width => GetViewSize().X;

    public float height => GetViewSize().Y;

    public UIPanel? parentPanel => ParentPanel ?? (transform.parent is { } p ? Find(p) : null);

    public IReadOnlyList<UIWidget> widgets => WidgetList;

    public override Vector3[] localCorners
    {
        get
        {
            var c = finalClipRegion;
            float x0 = c.X - c.Z * 0.5f, y0 = c.Y - c.W * 0.5f, x1 = x0 + c.Z, y1 = y0 + c.W;
            _corners[0] = new Vector3(x0, y0, 0);
            _corners[1] = new Vector3(x0, y1, 0);
            _corners[2] = new Vector3(x1, y1, 0);
            _corners[3] = new Vector3(x1, y0, 0);
            return _corners;
        }
    }

    public override Vector3[] worldCorners
    {
        get
        {
            var lc = localCorners;
            for (int i = 0; i < 4; i++) lc[i] = transform.TransformPoint(lc[i]);
            return lc;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The size of the visible area: the clip region's size, or the screen's in root units.</summary>
    public Vector2 GetViewSize()
    {
        var c = finalClipRegion;
        return new Vector2(c.Z, c.W);
    }

    /// <summary>The nearest panel on the object or above it.</summary>
    public static UIPanel? Find(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var panel = p.gameObject.GetComponent<UIPanel>();
            if (panel is not null && !panel.IsDestroyed) return panel;
        }
        return null;
    }

    /// <summary>True when the world point lies inside the clip region of this panel and every clipping panel above it.</summary>
    public bool IsVisible(Vector3 worldPos)
    {
        for (var p = this; p is not null; p = p.parentPanel)
        {
            if (!p.hasClipping) continue;
            var lp = p.transform.InverseTransformPoint(worldPos);
            var c = p.finalClipRegion;
            if (MathF.Abs(lp.X - c.X) > c.Z * 0.5f || MathF.Abs(lp.Y - c.Y) > c.W * 0.5f) return false;
        }
        return true;
    }

    /// <summary>True when any part of the widget lies inside the clip regions.</summary>
    public bool IsVisible(UIWidget w)
    {
        if (!hasCumulativeClipping) return true;
        var wc = w.worldCorners;
        for (var p = this; p is not null; p = p.parentPanel)
        {
            if (!p.hasClipping) continue;
            Bounds2(wc, p.transform, out float l, out float r, out float b, out float t);
            var c = p.finalClipRegion;
            if (r < c.X - c.Z * 0.5f || l > c.X + c.Z * 0.5f || t < c.Y - c.W * 0.5f || b > c.Y + c.W * 0.5f) return false;
        }
        return true;
    }

    /// <summary>
    /// The offset that would move the rectangle min..max (local space) inside the clip region (reduced by the
    /// softness when clipping softly). Content larger than the region is kept covering it; smaller content is
    /// only pushed back inside.
    /// </summary>
    public Vector3 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var c = finalClipRegion;
        float ox = c.Z * 0.5f, oy = c.W * 0.5f;
        if (_clipping == Clipping.SoftClip)
        {
            ox -= _clipSoftness.X;
            oy -= _clipSoftness.Y;
        }
        return new Vector3(ConstrainAxis(min.X, max.X, c.X - ox, c.X + ox), ConstrainAxis(min.Y, max.Y, c.Y - oy, c.Y + oy), 0);
    }

    internal static float ConstrainAxis(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (contentMax - contentMin > viewMax - viewMin)
        {
            if (contentMin > viewMin) return viewMin - contentMin;
            if (contentMax < viewMax) return viewMax - contentMax;
            return 0f;
        }
        if (contentMin < viewMin) return viewMin - contentMin;
        if (contentMax > viewMax) return viewMax - contentMax;
        return 0f;
    }

    protected override void OnAnchor()
    {
        if (!hasClipping && _clipping != Clipping.ConstrainButDontClip) return;
        var c = finalClipRegion;
        float left = c.X - c.Z * 0.5f, right = c.X + c.Z * 0.5f, bottom = c.Y - c.W * 0.5f, top = c.Y + c.W * 0.5f;
        var lp = transform.localPosition;
        // Anchor edges come in the parent's space; the clip region lives in the panel's own space.
        bool l = TryAnchorEdge(leftAnchor, true, out float al);
        bool r = TryAnchorEdge(rightAnchor, true, out float ar);
        bool b = TryAnchorEdge(bottomAnchor, false, out float ab);
        bool t = TryAnchorEdge(topAnchor, false, out float at);
        if (l) left = al - lp.X;
        if (r) right = ar - lp.X;
        if (b) bottom = ab - lp.Y;
        if (t) top = at - lp.Y;
        if (l && !r) right = left + c.Z;
        if (r && !l) left = right - c.Z;
        if (b && !t) top = bottom + c.W;
        if (t && !b) bottom = top - c.W;
        _clipRange = new Vector4((left + right) * 0.5f - _clipOffset.X, (bottom + top) * 0.5f - _clipOffset.Y, MathF.Max(2, right - left), MathF.Max(2, top - bottom));
    }

    internal override float CalculateFinalAlpha()
    {
        float a = _alpha;
        for (var p = transform.parent; p is not null; p = p.parent)
        {
            var rect = p.gameObject.GetComponent<UIRect>();
            if (rect is not null && rect.enabled) return a * rect.CalculateFinalAlpha();
        }
        return a;
    }

    private Vector3 RootScale()
    {
        var s = transform.lossyScale;
        return new Vector3(s.X == 0 ? 1 : MathF.Abs(s.X), s.Y == 0 ? 1 : MathF.Abs(s.Y), 1);
    }

    /// <summary>Asks the UI to lay out and order again this frame (after moving many widgets at once).</summary>
    public void Refresh() => UISystem.Current.MarkDirty();

    public void SetDirty() => UISystem.Current.MarkDirty();
}
