/*
 * Process runs one pass over the frame's input: it brings the collider order up to date, then
 * handles either the touches or the mouse. Both paths find the collider under the pointer with
 * Raycast and drive the same Press, Move and Release steps, which keep their state in a Pointer
 * between frames. Those steps fix the pressed object and the drag target at press time, so later
 * events go to them even after the pointer has left. Handlers are called synchronously in the
 * middle of these steps, so the order in which fields are set decides what they see through
 * UICamera.
 */
namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer input into UI events, before the frame's updates: hover, press, release, click,
/// double click, drag (after the pointer moved past a threshold; a dragged press gives no click), drop, scroll
/// and selection. The object under the pointer is the collider with the highest draw depth whose widget is
/// visible and whose panels' clip regions hold the point.
/// </summary>
internal sealed class UIEventRouter
{
    /// <summary>
    /// State of the mouse or of one touch slot, reused from press to press. Release clears Pressed,
    /// DragTarget and DragStarted, while the LastClick fields survive it so that the next click can
    /// be recognised as a double.
    /// </summary>
    internal sealed class Pointer
    {
        public int Id;
        public bool Down;
        public Vector2 Position, LastPosition, StartPosition, TotalDelta, Delta;
        public GameObject? Current, Pressed, DragTarget;
        public bool DragStarted;
        public float PressTime;
        public GameObject? LastClickObject;
        public float LastClickTime = -10f;
    }

    private const int MaxTouches = 10;
    private const float DoubleClickSeconds = 0.25f;

    private readonly UISystem _system;
    /// <summary>
    /// The negative id marks the mouse; Move picks the drag threshold by its sign.
    /// </summary>
    private readonly Pointer _mouse = new() { Id = -1 };
    private readonly Pointer[] _touches = new Pointer[MaxTouches];
    private GameObject? _hovered;
    private GameObject? _selected;
    private bool _mouseInWindow = true;

    public UIEventRouter(UISystem system)
    {
        _system = system;
        for (int i = 0; i < MaxTouches; i++) _touches[i] = new Pointer { Id = i };
    }

    public GameObject? FallThrough;
    public float MouseDragThreshold = 4f;
    public float TouchDragThreshold = 12f;

    public GameObject? Hovered
    {
        get => _hovered;
        // Only replaces the answer and sends no hover events; the next mouse pass with the button
        // up overwrites it.
        set => _hovered = value;
    }

    public GameObject? Selected
    {
        get => _selected;
        // Goes through Select, so assigning a different object also sends OnSelect to the old and
        // the new one.
        set => Select(value);
    }

    public Pointer? Current { get; private set; }

    public Vector2 LastEventPosition { get; private set; }

    /// <summary>
    /// While a touch in the loop is being released, Down is already false and AnyTouch passes it
    /// over; the check on Current keeps this true for the handlers called during the release.
    /// </summary>
    public bool IsDragging => Current is { DragStarted: true } || _mouse.DragStarted || AnyTouch(t => t.DragStarted);

    public int ActiveTouchCount
    {
        get
        {
            int n = 0;
            foreach (var t in _touches) if (t.Down) n++;
            return n;
        }
    }

    private bool AnyTouch(Func<Pointer, bool> f)
    {
        foreach (var t in _touches) if (t.Down && f(t)) return true;
        return false;
    }

    /// <summary>
    /// Compares with the object fixed at press time, so it stays true when the pointer slides off.
    /// Release clears Down first, so handlers called by the release already get false for that
    /// pointer.
    /// </summary>
    public bool IsPressed(GameObject go)
    {
        if (_mouse.Down && _mouse.Pressed == go) return true;
        foreach (var t in _touches) if (t.Down && t.Pressed == go) return true;
        return false;
    }

    public void Process()
    {
        var input = Runtime.Current.Input;
        int touchCount = input.TouchCount;
        // Headless and nothing touched, pressed, moved or scrolled: no hit test, so no order is needed either.
        if (_system.OrderStale && touchCount == 0 && ActiveTouchCount == 0 && !_mouse.Down && !input.GetButton(0) && !input.GetButtonDown(0) &&
            input.PointerPosition == _mouse.Position && input.PointerInWindow == _mouseInWindow && input.ScrollDelta == Vector2.Zero)
        {
            Current = null;
            return;
        }
        _system.EnsureOrdered();
        // The count of held slots matters when the input reports no touches any more: the touch
        // path must run once more to cancel the presses left open. The mouse gets no events while
        // this path is taken.
        if (touchCount > 0 || ActiveTouchCount > 0) ProcessTouches(input, touchCount);
        else ProcessMouse(input);
        Current = null;
    }

    private void ProcessMouse(InputState input)
    {
        var p = _mouse;
        var pos = input.PointerPosition;
        // Must come before Position is overwritten, as the movement is measured from the previous
        // pass.
        p.Delta = pos - p.Position;
        p.LastPosition = p.Position;
        p.Position = pos;
        Current = p;
        LastEventPosition = pos;
        // A pointer that left the window stays at its last place inside; it hovers nothing there. A held button
        // keeps its pointer (the window system goes on reporting it while dragged outside).
        _mouseInWindow = input.PointerInWindow;
        var hit = _mouseInWindow || p.Down ? Raycast(pos) : null;
        // Hover is frozen while the button is held. A button released with the pointer elsewhere
        // therefore still finds itself in hoveredObject and takes its hover look, until a later
        // pass with the button up sends it OnHover(false).
        if (!p.Down)
        {
            // Hover follows the object under the pointer, the fall-through object when there is none.
            var over = hit ?? FallThrough;
            if (over != p.Current)
            {
                Notify(p.Current, static (h, v) => (h as IUIHoverHandler)?.OnHover(v), false);
                p.Current = over;
                Notify(over, static (h, v) => (h as IUIHoverHandler)?.OnHover(v), true);
            }
            _hovered = over;
        }
        if (input.GetButtonDown(0)) Press(p, hit);
        else if (p.Down && input.GetButton(0)) Move(p);
        // Not an else branch: a button that went down and up again within one frame gets its Press
        // above and its Release here, and so still clicks.
        if (p.Down && !input.GetButton(0)) Release(p, hit, cancelled: false);
        var scroll = input.ScrollDelta;
        if (scroll.Y != 0) NotifyScroll(hit ?? FallThrough, scroll.Y);
    }

    private void ProcessTouches(InputState input, int touchCount)
    {
        Span<bool> seen = stackalloc bool[MaxTouches];
        for (int i = 0; i < touchCount; i++)
        {
            var t = input.GetTouch(i);
            // Keeps the id a valid index for both arrays; finger id 12, for example, uses slot 9.
            int id = Math.Clamp(t.fingerId, 0, MaxTouches - 1);
            seen[id] = true;
            var p = _touches[id];
            p.Delta = t.position - p.Position;
            p.LastPosition = p.Position;
            p.Position = t.position;
            Current = p;
            LastEventPosition = t.position;
            var hit = Raycast(t.position);
            p.Current = hit;
            switch (t.phase)
            {
                case TouchPhase.Began:
                    // The slot still holds the position of its previous touch, so the difference
                    // computed above is no movement of this finger.
                    p.Delta = Vector2.Zero;
                    _hovered = hit ?? FallThrough;
                    Press(p, hit);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // A touch first met without its Began phase is pressed now, so later movement
                    // has a press to belong to.
                    if (!p.Down) { Press(p, hit); break; }
                    Move(p);
                    break;
                case TouchPhase.Ended:
                    if (p.Down) Release(p, hit, cancelled: false);
                    break;
                case TouchPhase.Canceled:
                    if (p.Down) Release(p, hit, cancelled: true);
                    break;
            }
        }
        // A touch that vanished without an end counts as cancelled.
        for (int i = 0; i < MaxTouches; i++)
            if (!seen[i] && _touches[i].Down) Release(_touches[i], null, cancelled: true);
    }

    private void Press(Pointer p, GameObject? hit)
    {
        p.Down = true;
        p.Pressed = hit ?? FallThrough;
        p.StartPosition = p.Position;
        p.TotalDelta = Vector2.Zero;
        p.DragStarted = false;
        p.PressTime = Time.unscaledTime;
        p.DragTarget = FindUpwards<IUIDragHandler>(p.Pressed);
        // Selection changes before OnPress is sent. Pressing where there is neither a collider nor
        // a fall-through object selects null, which deselects the old object.
        if (p.Pressed != _selected) Select(p.Pressed);
        Notify(p.Pressed, static (h, v) => (h as IUIPressHandler)?.OnPress(v), true);
        // The scroll view above a pressed cell hears the press too, so a touch stops its momentum.
        if (p.DragTarget != p.Pressed) Notify(p.DragTarget, static (h, v) => (h as IUIPressHandler)?.OnPress(v), true);
    }

    private void Move(Pointer p)
    {
        if (p.Delta == Vector2.Zero) return;
        p.TotalDelta += p.Delta;
        if (!p.DragStarted)
        {
            float threshold = p.Id < 0 ? MouseDragThreshold : TouchDragThreshold;
            // TotalDelta is the net offset from the press, so moving back and forth cancels out.
            // With a threshold of 4, two moves of (2, 0) give 16 >= 16 and start the drag; the
            // first OnDrag then carries only the last 2 pixels, not all 4.
            if (p.TotalDelta.LengthSquared() < threshold * threshold) return;
            // Set even when there is no drag target, so a press that moved this far gives no click
            // either way.
            p.DragStarted = true;
            Notify(p.DragTarget, static (h, _) => (h as IUIDragHandler)?.OnDragStart(), true);
        }
        var delta = p.Delta;
        NotifyDrag(p.DragTarget, delta);
    }

    private void Release(Pointer p, GameObject? hit, bool cancelled)
    {
        var pressed = p.Pressed;
        p.Down = false;
        Notify(pressed, static (h, v) => (h as IUIPressHandler)?.OnPress(v), false);
        if (p.DragTarget != pressed) Notify(p.DragTarget, static (h, v) => (h as IUIPressHandler)?.OnPress(v), false);
        if (p.DragStarted)
        {
            Notify(p.DragTarget, static (h, _) => (h as IUIDragHandler)?.OnDragEnd(), true);
            // Only a real collider receives a drop, not the fall-through object, and it is handed
            // the pressed object rather than the drag target.
            if (!cancelled && hit is not null && pressed is not null) NotifyDrop(hit, pressed);
        }
        else if (!cancelled && pressed is not null && pressed == (hit ?? FallThrough) && EngineObject.IsAlive(pressed))
        {
            float now = Time.unscaledTime;
            bool isDouble = p.LastClickObject == pressed && now - p.LastClickTime <= DoubleClickSeconds;
            Notify(pressed, static (h, _) => (h as IUIClickHandler)?.OnClick(), true);
            if (isDouble) Notify(pressed, static (h, _) => (h as IUIDoubleClickHandler)?.OnDoubleClick(), true);
            // Forgetting the object after a double click makes the next click start a new pair:
            // clicks at 0, 0.2 and 0.4 seconds give one double click, at 0.2.
            p.LastClickObject = isDouble ? null : pressed;
            p.LastClickTime = now;
        }
        p.Pressed = null;
        p.DragTarget = null;
        p.DragStarted = false;
    }

    private void Select(GameObject? go)
    {
        if (_selected == go) return;
        var old = _selected;
        // Stored before the handlers run, so they already read the new selection.
        _selected = go;
        Notify(old, static (h, v) => (h as IUISelectHandler)?.OnSelect(v), false);
        Notify(go, static (h, v) => (h as IUISelectHandler)?.OnSelect(v), true);
    }

    /// <summary>
    /// The search starts at the object itself and passes over disabled handlers. A cell with an
    /// active UIDragScroll is thus its own drag target and forwards to its scroll view.
    /// </summary>
    private static GameObject? FindUpwards<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var g = t.gameObject;
            for (int i = 0; i < g.ComponentCount; i++)
                if (g.GetComponentAt(i) is T && g.GetComponentAt(i) is Behaviour { isActiveAndEnabled: true }) return g;
        }
        return null;
    }

    /// <summary>
    /// Notify can hand over only a bool, so the movement needs a loop of its own.
    /// </summary>
    private static void NotifyDrag(GameObject? go, Vector2 delta)
    {
        if (go is null || go.IsDestroyed) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is IUIDragHandler h && go.GetComponentAt(i) is Behaviour { isActiveAndEnabled: true })
            {
                try { h.OnDrag(delta); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }

    private static void NotifyDrop(GameObject go, GameObject dragged)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is IUIDropHandler h && go.GetComponentAt(i) is Behaviour { isActiveAndEnabled: true })
            {
                try { h.OnDrop(dragged); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }

    private static void NotifyScroll(GameObject? go, float delta)
    {
        // Looks for a scroll handler by its own interface, so the receiver may differ from the
        // object that would take a drag.
        var target = FindUpwards<IUIScrollHandler>(go);
        if (target is null) return;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is IUIScrollHandler h && target.GetComponentAt(i) is Behaviour { isActiveAndEnabled: true })
            {
                try { h.OnScroll(delta); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }

    /// <summary>Calls a handler on every active component of the object (and stops at none).</summary>
    private static void Notify(GameObject? go, Action<Component, bool> call, bool value)
    {
        if (go is null || go.IsDestroyed) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is Behaviour b && !b.isActiveAndEnabled) continue;
            // A handler that throws is logged and passed over, so the remaining components still
            // hear the event and Release still gets to clear the pointer.
            try { call(c, value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>The object whose collider is on top at the screen point (input units), or null.</summary>
    public GameObject? Raycast(Vector2 inputPosition)
    {
        // Input y counts up from the bottom and screen y down from the top: with a height of 720,
        // input y 100 becomes 620. The collider list must be in order by now, which Process and
        // UICamera.Raycast ensure beforehand.
        var screen = new Vector2(inputPosition.X, UIRoot.VirtualHeight - inputPosition.Y);
        var colliders = _system.Colliders;
        int bestRank = int.MinValue, bestOrder = int.MinValue;
        GameObject? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var e = colliders[i];
            var box = e.Collider;
            if (box.IsDestroyed || !box.isActiveAndEnabled) continue;
            if (e.Widget is not null && (e.Widget.CachedAlpha < 0.001f || !e.Widget.enabled)) continue;
            if (e.Panel is not null && e.Panel.HasScreenClip && !e.Panel.ScreenClip.Contains(screen)) continue;
            // Higher rank wins, then the later visit order. Losers drop out here, before the
            // costlier matrix inversion.
            if (e.Rank < bestRank || (e.Rank == bestRank && e.VisitOrder < bestOrder)) continue;
            // A mapping with no inverse, such as one scaled to zero, cannot be hit.
            if (!Matrix3x2.Invert(e.Geometry.LocalToScreen, out var inv)) continue;
            var local = Vector2.Transform(screen, inv);
            var c = box.center;
            var s = box.size;
            // Tested in the collider's local space, so rotation and scale need no special care. A
            // width of 100 around centre 0 accepts x from -50 to 50, edges included.
            if (MathF.Abs(local.X - c.X) > MathF.Abs(s.X) * 0.5f || MathF.Abs(local.Y - c.Y) > MathF.Abs(s.Y) * 0.5f) continue;
            bestRank = e.Rank;
            bestOrder = e.VisitOrder;
            best = box.gameObject;
        }
        return best;
    }
}
