namespace Engine.UI;

/// <summary>
/// Base of widgets and panels: a rectangle in its parent's space that can be anchored, edge by edge, to
/// other rectangles (or plain objects). Anchors are applied by the UI's layout pass each frame (or once per
/// activation), before positions are read for drawing and hit testing.
/// </summary>
public abstract class UIRect : Behaviour
{
    /// <summary>One anchored edge: a point between the target's two edges (relative 0..1) plus an offset in pixels.</summary>
    public sealed class AnchorPoint
    {
        public AnchorPoint() { }

        public AnchorPoint(float relative) => this.relative = relative;

        private Transform? _target;

#pragma warning disable IDE1006
        public Transform? target
        {
            get => _target;
            set
            {
                if (ReferenceEquals(_target, value)) return;
                _target = value;
                LayoutChanged();
            }
        }

        public float relative;
        public int absolute;
#pragma warning restore IDE1006

        public void Set(float rel, float abs)
        {
            relative = rel;
            absolute = (int)MathF.Floor(abs + 0.5f);
        }

        public void Set(Transform? t, float rel, float abs)
        {
            target = t;
            Set(rel, abs);
        }

        internal AnchorPoint CopyRemapped(CloneMap map) =>
            new() { target = map.Remap(target), relative = relative, absolute = absolute };
    }

    // The layout pass keeps the anchored rects its last walk found: a rect anchored since must be found again.
    private static void LayoutChanged()
    {
        if (Runtime.CurrentOrNull is { } runtime) runtime.Objects.UiLayoutVersion++;
    }

    [NonSerialized] private AnchorPoint _leftAnchor = new(0f);
    [NonSerialized] private AnchorPoint _rightAnchor = new(1f);
    [NonSerialized] private AnchorPoint _bottomAnchor = new(0f);
    [NonSerialized] private AnchorPoint _topAnchor = new(1f);

    public enum AnchorUpdate
    {
        OnEnable,
        OnUpdate,
        OnStart,
    }

#pragma warning disable IDE1006
    public AnchorPoint leftAnchor
    {
        get => _leftAnchor;
        set { _leftAnchor = value; LayoutChanged(); }
    }

    public AnchorPoint rightAnchor
    {
        get => _rightAnchor;
        set { _rightAnchor = value; LayoutChanged(); }
    }

    public AnchorPoint bottomAnchor
    {
        get => _bottomAnchor;
        set { _bottomAnchor = value; LayoutChanged(); }
    }

    public AnchorPoint topAnchor
    {
        get => _topAnchor;
        set { _topAnchor = value; LayoutChanged(); }
    }

    public AnchorUpdate updateAnchors = AnchorUpdate.OnUpdate;

    /// <summary>True once the anchors have been applied since the rect was enabled (or reset).</summary>
    public bool anchorsApplied { get; private set; }

    public bool isAnchored => isAnchoredHorizontally || isAnchoredVertically;

    public bool isAnchoredHorizontally => _leftAnchor.target is not null || _rightAnchor.target is not null;

    public bool isAnchoredVertically => _bottomAnchor.target is not null || _topAnchor.target is not null;

    /// <summary>Opacity of this rect alone (0..1); children multiply it in.</summary>
    public abstract float alpha { get; set; }

    /// <summary>The opacity drawn this frame: own alpha times every rect above it.</summary>
    public float finalAlpha => CalculateFinalAlpha();

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public abstract Vector3[] localCorners { get; }

    /// <summary>Corners in world space, same order.</summary>
    public abstract Vector3[] worldCorners { get; }

    /// <summary>The UI root this rect lives under, or null.</summary>
    public UIRoot? root => GetComponentInParent<UIRoot>();
#pragma warning restore IDE1006

    /// <summary>The anchor targets in order left, right, bottom, top (null where not anchored).</summary>
    public Transform? GetAnchorTarget(int side) => side switch
    {
        0 => leftAnchor.target,
        1 => rightAnchor.target,
        2 => bottomAnchor.target,
        _ => topAnchor.target,
    };

    public void SetAnchor(Transform? target)
    {
        leftAnchor.target = rightAnchor.target = bottomAnchor.target = topAnchor.target = target;
        anchorsApplied = false;
    }

    /// <summary>Anchors every edge to the target's edges with pixel offsets (left, bottom, right, top).</summary>
    public void SetAnchor(Transform? target, int left, int bottom, int right, int top)
    {
        leftAnchor.Set(target, 0f, left);
        rightAnchor.Set(target, 1f, right);
        bottomAnchor.Set(target, 0f, bottom);
        topAnchor.Set(target, 1f, top);
        anchorsApplied = false;
    }

    /// <summary>Forgets that the anchors were applied, so the next update applies them again.</summary>
    public void ResetAnchors() => anchorsApplied = false;

    /// <summary>Applies the anchors now.</summary>
    public void UpdateAnchors()
    {
        if (isAnchored) OnAnchor();
        anchorsApplied = true;
    }

    public void ResetAndUpdateAnchors()
    {
        ResetAnchors();
        UpdateAnchors();
    }

    internal bool WantsAnchorUpdate => isAnchored && (updateAnchors == AnchorUpdate.OnUpdate || !anchorsApplied);

    protected override void OnEnable()
    {
        anchorsApplied = false;
        UISystem.Current.MarkDirty();
    }

    protected override void OnDisable() => UISystem.Current.MarkDirty();

    /// <summary>Moves and sizes the rect from its anchors (parent-space edges already known to be set).</summary>
    protected abstract void OnAnchor();

    /// <summary>
    /// The four sides (left, right, bottom, top) of this rect in the space of <paramref name="relativeTo"/>,
    /// or in world space when it is null. Plain objects without a rect answer their position on every side.
    /// </summary>
    public virtual void GetSides(Transform? relativeTo, out float left, out float right, out float bottom, out float top)
    {
        var c = worldCorners;
        Bounds2(c, relativeTo, out left, out right, out bottom, out top);
    }

    internal static void GetTargetSides(Transform target, Transform? relativeTo, out float left, out float right, out float bottom, out float top)
    {
        var rect = target.gameObject.GetComponent<UIRect>();
        if (rect is not null && !rect.IsDestroyed)
        {
            rect.GetSides(relativeTo, out left, out right, out bottom, out top);
            return;
        }
        var p = target.position;
        if (relativeTo is not null) p = relativeTo.InverseTransformPoint(p);
        left = right = p.X;
        bottom = top = p.Y;
    }

    internal static void Bounds2(Vector3[] corners, Transform? relativeTo, out float left, out float right, out float bottom, out float top)
    {
        left = bottom = float.MaxValue;
        right = top = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = relativeTo is null ? corners[i] : relativeTo.InverseTransformPoint(corners[i]);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
        }
    }

    /// <summary>The edge value of one anchor in the parent's space, or false when the anchor has no target.</summary>
    internal bool TryAnchorEdge(AnchorPoint a, bool horizontal, out float value)
    {
        value = 0;
        var target = a.target;
        if (target is null || target.IsDestroyed) return false;
        GetTargetSides(target, transform.parent, out float l, out float r, out float b, out float t);
        value = horizontal ? l + (r - l) * a.relative + a.absolute : b + (t - b) * a.relative + a.absolute;
        return true;
    }

    internal abstract float CalculateFinalAlpha();

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UIRect)source;
        _leftAnchor = s._leftAnchor.CopyRemapped(map);
        _rightAnchor = s._rightAnchor.CopyRemapped(map);
        _bottomAnchor = s._bottomAnchor.CopyRemapped(map);
        _topAnchor = s._topAnchor.CopyRemapped(map);
    }
}
