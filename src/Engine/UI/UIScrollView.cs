namespace Engine.UI;

/// <summary>
/// Scrolls the content of a clipping panel: the panel object moves and its clip offset moves back, so the
/// visible region stays where it is while the content slides. Dragging moves the content (with half effect
/// past an edge), letting go keeps the momentum, and content dragged past an edge springs back. Placed on
/// the panel's object; presses on widgets below it start drags here (see <see cref="IUIDragHandler"/>).
/// </summary>
public class UIScrollView : Behaviour, ILateUpdate, IUIDragHandler, IUIPressHandler, IUIScrollHandler
{
    public enum Movement
    {
        Horizontal,
        Vertical,
        Unrestricted,
        Custom,
    }

    public enum DragEffect
    {
        None,
        Momentum,
        MomentumAndSpring,
    }

#pragma warning disable IDE1006
    public Movement movement = Movement.Vertical;
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;
    public Vector2 customMovement = new(1, 0);
    public bool restrictWithinPanel = true;
    public bool disableDragIfFits;
    public float momentumAmount = 35f;
    public float dampenStrength = 9f;
    public float scrollWheelFactor = 40f;
    public UIWidget.Pivot contentPivot = UIWidget.Pivot.TopLeft;

    [NonSerialized] public Action? onDragStarted;
    [NonSerialized] public Action? onDragFinished;
    [NonSerialized] public Action? onMomentumMove;
    [NonSerialized] public Action? onStoppedMoving;
#pragma warning restore IDE1006

    [NonSerialized] protected UIPanel? mPanel;
    [NonSerialized] protected Vector3 mMomentum;
    [NonSerialized] protected float mScroll;
    [NonSerialized] protected bool mPressed;
    [NonSerialized] protected bool mDragStarted;
    [NonSerialized] protected Bounds mBounds;
    [NonSerialized] protected bool mCalculatedBounds;
    [NonSerialized] protected bool mMoving;
    [NonSerialized] private int _boundsFrame = -1;

    /// <summary>Set by a wrap content: the box the whole list would take, for limits and springs.</summary>
    [NonSerialized] internal Bounds? VirtualBounds;

#pragma warning disable IDE1006
    public UIPanel panel => mPanel ??= GetComponent<UIPanel>() ?? throw new InvalidOperationException("A scroll view needs a panel on its object");

    public bool isDragging => mPressed && mDragStarted;

    public Vector3 currentMomentum
    {
        get => mMomentum;
        set
        {
            mMomentum = value;
            mScroll = 0;
        }
    }

    public bool canMoveHorizontally => movement is Movement.Horizontal or Movement.Unrestricted || (movement == Movement.Custom && customMovement.X != 0);

    public bool canMoveVertically => movement is Movement.Vertical or Movement.Unrestricted || (movement == Movement.Custom && customMovement.Y != 0);

    /// <summary>Whether the content is wider than the view (so horizontal scrolling has something to show).</summary>
    public bool shouldMoveHorizontally => canMoveHorizontally && bounds.size.X > ViewSize().X + 0.5f;

    public bool shouldMoveVertically => canMoveVertically && bounds.size.Y > ViewSize().Y + 0.5f;

    /// <summary>The content's box in the panel's space, measured at most once per frame unless invalidated.</summary>
    public virtual Bounds bounds
    {
        get
        {
            if (VirtualBounds is { } vb) return vb;
            int frame = Time.frameCount;
            if (!mCalculatedBounds || _boundsFrame != frame)
            {
                mBounds = UIMath.CalculateRelativeWidgetBounds(transform, transform, false, includeSelf: false);
                mCalculatedBounds = true;
                _boundsFrame = frame;
            }
            return mBounds;
        }
    }
#pragma warning restore IDE1006

    public void InvalidateBounds() => mCalculatedBounds = false;

    protected override void Awake() => mPanel = GetComponent<UIPanel>();

    /// <summary>The view size without the soft edges.</summary>
    protected Vector2 ViewSize()
    {
        var p = panel;
        var v = p.GetViewSize();
        if (p.clipping == UIPanel.Clipping.SoftClip) v -= p.clipSoftness * 2;
        return v;
    }

    /// <summary>Moves the content by an offset in the panel's parent space.</summary>
    public virtual void MoveRelative(Vector3 relative)
    {
        var p = panel;
        transform.localPosition += relative;
        var co = p.clipOffset;
        p.clipOffset = new Vector2(co.X - relative.X, co.Y - relative.Y);
        UISystem.Current.MarkDirty();
    }

    /// <summary>Moves the content by a world-space offset.</summary>
    public void MoveAbsolute(Vector3 absolute)
    {
        var parent = transform.parent;
        var a = parent is null ? absolute : parent.InverseTransformPoint(absolute) - parent.InverseTransformPoint(Vector3.Zero);
        MoveRelative(a);
    }

    /// <summary>
    /// Places the content by drag amounts: x 0 shows its left edge, 1 its right edge; y 0 its top, 1 its bottom.
    /// Only axes the view can move along change.
    /// </summary>
    /// <remarks>The toolkit has no scroll bars; <paramref name="updateScrollbars"/> is kept for callers that pass it.</remarks>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        var b = bounds;
        var clip = panel.finalClipRegion;
        var view = ViewSize();
        float hx = view.X * 0.5f, hy = view.Y * 0.5f;
        float cx = clip.X, cy = clip.Y;
        float targetX = Lerp(b.min.X + hx, b.max.X - hx, x);
        float targetY = Lerp(b.max.Y - hy, b.min.Y + hy, y);
        float dx = canMoveHorizontally ? cx - targetX : 0;
        float dy = canMoveVertically ? cy - targetY : 0;
        if (dx != 0 || dy != 0) MoveRelative(new Vector3(dx, dy, 0));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Stops all motion and brings the content to its start (the content pivot).</summary>
    public virtual void ResetPosition()
    {
        DisableSpring();
        mMomentum = Vector3.Zero;
        mScroll = 0;
        InvalidateBounds();
        var po = UIWidget.GetPivotOffset(contentPivot);
        SetDragAmount(po.X, 1f - po.Y, false);
    }

    /// <summary>Moves content that lies past an edge back inside (at once, or with a spring); true when it had to.</summary>
    public bool RestrictWithinBounds(bool instant) => RestrictWithinBounds(instant, true, true);

    public virtual bool RestrictWithinBounds(bool instant, bool horizontal, bool vertical)
    {
        var offset = ConstrainOffset();
        if (!horizontal || !canMoveHorizontally) offset.X = 0;
        if (!vertical || !canMoveVertically) offset.Y = 0;
        if (offset.LengthSquared() <= 0.1f) return false;
        if (instant || dragEffect != DragEffect.MomentumAndSpring)
        {
            MoveRelative(offset);
            mMomentum = Vector3.Zero;
            mScroll = 0;
        }
        else
        {
            ScrollSpring.Begin(gameObject, transform.localPosition + offset, 13f);
        }
        return true;
    }

    /// <summary>The move that would put the content back inside the view; short content goes to its pivot side.</summary>
    protected Vector3 ConstrainOffset()
    {
        var b = bounds;
        var clip = panel.finalClipRegion;
        var view = ViewSize();
        var po = UIWidget.GetPivotOffset(contentPivot);
        float ox = Axis(b.min.X, b.max.X, clip.X - view.X * 0.5f, clip.X + view.X * 0.5f, po.X);
        float oy = Axis(b.min.Y, b.max.Y, clip.Y - view.Y * 0.5f, clip.Y + view.Y * 0.5f, po.Y);
        // The panel moves the other way from the content's needed shift.
        return new Vector3(ox, oy, 0);
    }

    private static float Axis(float cMin, float cMax, float vMin, float vMax, float pivot)
    {
        if (cMax - cMin <= vMax - vMin)
        {
            // Short content rests against the side its pivot names.
            float goalMin = vMin + ((vMax - vMin) - (cMax - cMin)) * pivot;
            return goalMin - cMin;
        }
        return UIPanel.ConstrainAxis(cMin, cMax, vMin, vMax);
    }

    public void DisableSpring()
    {
        var sp = GetComponent<ScrollSpring>();
        if (sp is not null) sp.enabled = false;
    }

    public void OnPress(bool isPressed) => Press(isPressed);

    public virtual void Press(bool pressed)
    {
        if (!isActiveAndEnabled) return;
        if (pressed)
        {
            DisableSpring();
            mMomentum = Vector3.Zero;
            mScroll = 0;
            mPressed = true;
            mDragStarted = false;
            InvalidateBounds();
            return;
        }
        bool wasDragging = mDragStarted;
        mPressed = false;
        mDragStarted = false;
        if (restrictWithinPanel && panel.hasClipping)
        {
            if (dragEffect == DragEffect.MomentumAndSpring) RestrictWithinBounds(false);
            else if (dragEffect == DragEffect.None) RestrictWithinBounds(true);
        }
        if (wasDragging) onDragFinished?.Invoke();
    }

    public void OnDragStart()
    {
        if (!mPressed) Press(true);
        if (disableDragIfFits && !shouldMoveHorizontally && !shouldMoveVertically) return;
        mDragStarted = true;
        onDragStarted?.Invoke();
    }

    public void OnDrag(Vector2 delta) => Drag(delta);

    public void OnDragEnd()
    {
        if (mPressed) Press(false);
    }

    /// <summary>Moves the content with a pointer movement given in virtual screen pixels.</summary>
    public virtual void Drag(Vector2 screenDelta)
    {
        if (!mDragStarted || !isActiveAndEnabled) return;
        var offset = ScreenToLocalDelta(screenDelta);
        if (movement == Movement.Horizontal) offset.Y = 0;
        else if (movement == Movement.Vertical) offset.X = 0;
        else if (movement == Movement.Custom) offset = new Vector3(offset.X * customMovement.X, offset.Y * customMovement.Y, 0);
        if (restrictWithinPanel && panel.hasClipping && dragEffect == DragEffect.MomentumAndSpring)
        {
            // Past an edge the content follows the pointer at half speed, so the edge is felt.
            var c = ConstrainOffset();
            if (c.X != 0 && MathF.Sign(c.X) != MathF.Sign(offset.X)) offset.X *= 0.5f;
            if (c.Y != 0 && MathF.Sign(c.Y) != MathF.Sign(offset.Y)) offset.Y *= 0.5f;
        }
        MoveRelative(offset);
        float dt = MathF.Max(1f / 240f, Time.unscaledDeltaTime);
        if (dragEffect != DragEffect.None)
        {
            var v = offset / dt;
            mMomentum = Vector3.Lerp(mMomentum, v, 0.5f);
        }
        if (restrictWithinPanel && panel.hasClipping && dragEffect != DragEffect.MomentumAndSpring) RestrictWithinBounds(true);
    }

    public void OnScroll(float delta)
    {
        if (!isActiveAndEnabled || scrollWheelFactor == 0) return;
        DisableSpring();
        mScroll += delta * scrollWheelFactor;
    }

    /// <summary>A screen movement as a movement in the panel's parent space.</summary>
    protected Vector3 ScreenToLocalDelta(Vector2 screenDelta)
    {
        var parent = transform.parent;
        var world = new Vector3(screenDelta.X * UIRoot.WorldPerPixel, screenDelta.Y * UIRoot.WorldPerPixel, 0);
        if (parent is null) return world;
        var s = parent.lossyScale;
        return new Vector3(s.X == 0 ? 0 : world.X / s.X, s.Y == 0 ? 0 : world.Y / s.Y, 0);
    }

    public virtual void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0 || mPressed) return;
        if (mScroll != 0)
        {
            var dir = canMoveVertically ? new Vector3(0, -mScroll, 0) : new Vector3(mScroll, 0, 0);
            mMomentum += dir * 10f;
            mScroll = 0;
        }
        if (mMomentum.LengthSquared() > 1f)
        {
            mMoving = true;
            MoveRelative(mMomentum * dt);
            mMomentum *= MathF.Exp(-dampenStrength * dt);
            onMomentumMove?.Invoke();
            if (restrictWithinPanel && panel.hasClipping)
            {
                if (dragEffect == DragEffect.MomentumAndSpring)
                {
                    if (RestrictWithinBounds(false)) mMomentum = Vector3.Zero;
                }
                else RestrictWithinBounds(true);
            }
            return;
        }
        mMomentum = Vector3.Zero;
        var spring = GetComponent<ScrollSpring>();
        if (mMoving && (spring is null || !spring.enabled))
        {
            mMoving = false;
            onStoppedMoving?.Invoke();
        }
    }

    /// <summary>Moves the view so the child's centre comes to the centre of the view (clamped to the content).</summary>
    public void CenterOn(Transform child, bool instant = true)
    {
        var clip = panel.finalClipRegion;
        var local = UIMath.ToSpace(child, transform, Vector3.Zero);
        var offset = new Vector3(canMoveHorizontally ? clip.X - local.X : 0, canMoveVertically ? clip.Y - local.Y : 0, 0);
        if (instant)
        {
            MoveRelative(offset);
            RestrictWithinBounds(true);
        }
        else ScrollSpring.Begin(gameObject, transform.localPosition + offset, 8f);
    }
}
