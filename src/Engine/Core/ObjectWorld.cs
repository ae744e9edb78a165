/*
 * Drives behaviours through awake, enable, start, disable and destroy, and keeps the four tick
 * lists in step with those states. GameObject reports creation, added components and activation
 * changes here; these lead to Wake and Enable or Disable, which call the game's code at once and
 * log what it throws. Start calls and destroys are queued instead, and Runtime drains them with
 * RunStarts and ApplyDestroys at fixed points of each frame. Flags on the behaviour (Awoken,
 * EnabledCalled, StartQueued, Started) keep each step from repeating when callbacks re-enter this
 * class.
 */
namespace Engine;

/// <summary>
/// Owns the lifecycle of every scene object and component: creation, activation, the tick lists and the
/// destroy queue. Lifecycle callbacks run at once, as the game code expects; list membership changes and
/// destruction wait for the frame's safe points.
/// </summary>
internal sealed class ObjectWorld
{
    private readonly Runtime _runtime;
    private readonly List<EngineObject> _destroyQueue = new(64);
    /// <summary>
    /// At is an absolute GameTime, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject Obj, double At)> _delayedDestroy = new(16);
    private readonly List<Behaviour> _startQueue = new(64);
    /// <summary>
    /// RunStarts walks this copy, so a behaviour enabled by a Start callback joins _startQueue
    /// without changing the list being walked.
    /// </summary>
    private readonly List<Behaviour> _startWalk = new(64);

    public readonly TickList Updates = new(0);
    public readonly TickList FixedUpdates = new(1);
    public readonly TickList LateUpdates = new(2);
    public readonly TickList Drawables = new(3);

    private const int TickUpdate = 1, TickFixed = 2, TickLate = 4, TickDraw = 8;

    public ObjectWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>Depth of asset building: objects created inside a template build live outside every scene.</summary>
    public int AssetBuildDepth;

    /// <summary>
    /// Moves on whenever the UI's layout walk could find other components or another order: an anchored rect,
    /// a layout group or a late-layout component enabled or disabled (activation, adding and destroying
    /// included), a rect anchored or let go, an object moved to another parent or to another place among its
    /// siblings. The UI keeps what its last walk found while this stands still.
    /// </summary>
    public int UiLayoutVersion;

    /// <summary>
    /// Inside a template build the object gets no scene, which makes it an asset; otherwise it
    /// begins as a root, so its own flag alone decides whether it is active.
    /// </summary>
    public void OnCreated(GameObject go)
    {
        if (AssetBuildDepth > 0)
        {
            go.scene = null;
            go.activeInHierarchy = false;
            return;
        }
        var scene = _runtime.Scenes.CreationScene;
        go.scene = scene;
        scene.AddRoot(go);
        go.activeInHierarchy = go.activeSelf;
    }

    /// <summary>
    /// On an asset or inactive object nothing happens yet; Propagate wakes the component when the
    /// object becomes active. The enabled flag is read after Wake, so an Awake that clears it
    /// prevents OnEnable.
    /// </summary>
    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        var go = component.gameObject;
        if (go.IsAsset || !go.activeInHierarchy) return;
        Wake(b);
        if (b.enabled) Enable(b);
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken) return;
        // Set before the callback so that a re-entrant call cannot run Awake twice; a behaviour
        // whose Awake throws still counts as awoken.
        b.Awoken = true;
        Register(b);
        try { b.InvokeAwake(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>
    /// EnabledCalled pairs OnEnable with OnDisable: a second Enable without a Disable between them
    /// does nothing. Start is only queued here, and at most once at a time.
    /// </summary>
    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled || b.IsDestroyed) return;
        b.EnabledCalled = true;
        SetLive(b, true);
        if (UI.UIKinds.InLayoutWalk(b)) UiLayoutVersion++;
        try { b.InvokeOnEnable(); }
        catch (Exception e) { Log.Exception(e); }
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        SetLive(b, false);
        if (UI.UIKinds.InLayoutWalk(b)) UiLayoutVersion++;
        try { b.InvokeOnDisable(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void SetLive(Behaviour b, bool live)
    {
        int mask = b.TickMask;
        if (mask == 0) return;
        if ((mask & TickUpdate) != 0) Updates.SetLive(b, live);
        if ((mask & TickFixed) != 0) FixedUpdates.SetLive(b, live);
        if ((mask & TickLate) != 0) LateUpdates.SetLive(b, live);
        if ((mask & TickDraw) != 0) Drawables.SetLive(b, live);
    }

    /// <summary>
    /// Records the lists joined in TickMask, so later changes need no interface tests. A behaviour
    /// with IUpdate and ILateUpdate gets 1 | 4 = 5.
    /// </summary>
    private void Register(Behaviour b)
    {
        int mask = 0;
        if (b is IUpdate) { mask |= TickUpdate; Updates.Add(b); }
        if (b is IFixedUpdate) { mask |= TickFixed; FixedUpdates.Add(b); }
        if (b is ILateUpdate) { mask |= TickLate; LateUpdates.Add(b); }
        if (b is Rendering.IDrawable) { mask |= TickDraw; Drawables.Add(b); }
        b.TickMask = mask;
    }

    /// <summary>Lists a woken behaviour's ticks again after every one listed now, as a new copy's would be.</summary>
    public void Requeue(Behaviour b)
    {
        if (b.TickMask == 0 || b.IsDestroyed) return;
        Unregister(b);
        Register(b);
    }

    private void Unregister(Behaviour b)
    {
        if ((b.TickMask & TickUpdate) != 0) Updates.Remove(b);
        if ((b.TickMask & TickFixed) != 0) FixedUpdates.Remove(b);
        if ((b.TickMask & TickLate) != 0) LateUpdates.Remove(b);
        if ((b.TickMask & TickDraw) != 0) Drawables.Remove(b);
        b.TickMask = 0;
    }

    public void RefreshEnabled(Behaviour b)
    {
        var go = b.gameObject;
        if (go.IsAsset || !go.activeInHierarchy || b.IsDestroyed) return;
        if (b.enabled) Enable(b);
        else Disable(b);
    }

    /// <summary>
    /// A root counts as having an active parent when it is in a scene; an asset stays inactive
    /// whatever its own flag says.
    /// </summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        bool parentActive = parent is null ? !go.IsAsset : parent.gameObject.activeInHierarchy;
        Propagate(go, parentActive && !go.IsAsset);
    }

    /// <summary>
    /// Carries an activation change down the tree, parent before children. For example, activating
    /// a parent whose child has activeSelf false wakes the parent's behaviours but leaves that
    /// child and everything below it inactive.
    /// </summary>
    private void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf && !go.IsDestroyed;
        bool was = go.activeInHierarchy;
        if (now == was)
        {
            // Children may still differ when this call follows a reparenting.
            var t0 = go.transform;
            for (int i = 0; i < t0.childCount; i++) Propagate(t0.GetChild(i).gameObject, now);
            return;
        }
        go.activeInHierarchy = now;
        var comps = go.ComponentList;
        if (now)
        {
            // All behaviours of the object are woken before any is enabled, so OnEnable can rely
            // on its siblings' Awake having been called.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b && !b.IsDestroyed) Wake(b);
            // A callback may deactivate the object midway, so its state is read again before each
            // Enable.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b && b.enabled && !b.IsDestroyed && go.activeInHierarchy) Enable(b);
        }
        else
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b)
                {
                    Disable(b);
                    // Deactivating the object stops its behaviours' routines; switching off one
                    // behaviour through RefreshEnabled does not.
                    _runtime.Routines.StopAll(b);
                }
        }
        var t = go.transform;
        // Passes the current flag rather than now, because a callback above may have changed it.
        for (int i = 0; i < t.childCount; i++) Propagate(t.GetChild(i).gameObject, go.activeInHierarchy);
    }

    /// <summary>
    /// The scene is set before the refresh because RefreshActive treats an object without a scene
    /// as inactive.
    /// </summary>
    public void OnReparented(GameObject go, Scene? targetScene)
    {
        UiLayoutVersion++;
        if (go.scene != targetScene) SetSceneRecursive(go, targetScene);
        RefreshActive(go);
    }

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.scene = scene;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) SetSceneRecursive(t.GetChild(i).gameObject, scene);
    }

    /// <summary>Brings an asset tree to life as a root of the given scene (used by cloning).</summary>
    public void Materialize(GameObject root, Scene scene)
    {
        SetSceneRecursive(root, scene);
        scene.AddRoot(root);
        RefreshActive(root);
    }

    /// <summary>
    /// A delayed request is not marked pending until it falls due. It counts scaled game time:
    /// asked at 10 with a delay of 2.5, it is due at the first ApplyDestroys where GameTime has
    /// reached 12.5.
    /// </summary>
    public void RequestDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroy.Add((obj, _runtime.Time.GameTime + delay));
            return;
        }
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startWalk.AddRange(_startQueue);
        _startQueue.Clear();
        for (int i = 0; i < _startWalk.Count; i++)
        {
            var b = _startWalk[i];
            // Cleared even when Start is skipped, so a behaviour that is inactive now can be
            // queued again by its next Enable.
            b.StartQueued = false;
            if (b.Started || !b.isActiveAndEnabled) continue;
            b.Started = true;
            try { b.InvokeStart(); }
            catch (Exception e) { Log.Exception(e); }
        }
        _startWalk.Clear();
    }

    public void ApplyTickLists()
    {
        Updates.Apply();
        FixedUpdates.Apply();
        LateUpdates.Apply();
        Drawables.Apply();
    }

    /// <summary>The frame's safe point: due delayed destroys, then the destroy queue.</summary>
    public void ApplyDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            double now = _runtime.Time.GameTime;
            // Walks backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, at) = _delayedDestroy[i];
                if (obj.IsDestroyed) { _delayedDestroy.RemoveAt(i); continue; }
                if (at <= now)
                {
                    _delayedDestroy.RemoveAt(i);
                    if (!obj.IsDestroyPending) { obj.IsDestroyPending = true; _destroyQueue.Add(obj); }
                }
            }
        }
        // Destroying may queue more destroys (OnDestroy of a child); walk by index so those run this frame too.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        ApplyTickLists();
    }

    public void DestroyNow(EngineObject obj)
    {
        // The same object may be queued more than once; later entries end here.
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go, detach: true);
                break;
            case Transform t:
                // Destroying a transform destroys its whole object, since the two live and end
                // together.
                DestroyTree(t.gameObject, detach: true);
                break;
            case Component c:
                // Destroyed before it leaves the list, so its OnDestroy still finds it attached to
                // its object.
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    /// <summary>
    /// Disables this object's behaviours, destroys the children, then destroys its own components,
    /// so a child's OnDestroy runs before its parent's. Only the top object is detached: removing
    /// children from the list while it is walked by index would skip some.
    /// </summary>
    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        var t = go.transform;
        if (detach)
        {
            if (t.parent is not null) t.parent.ChildList.Remove(t);
            else go.scene?.RemoveRoot(go);
        }
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.EnabledCalled && go.activeInHierarchy) Disable(b);
        go.activeInHierarchy = false;
        for (int i = 0; i < t.childCount; i++) DestroyTree(t.GetChild(i).gameObject, detach: false);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] != t) DestroyComponent(comps[i]);
        // The transform and the object are marked last, so OnDestroy callbacks above still see
        // them as not destroyed.
        t.IsDestroyed = true;
        go.IsDestroyed = true;
        go.IsDestroyPending = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            _runtime.Routines.StopAll(b);
            // A behaviour that was never woken, such as one on an asset, gets no OnDestroy.
            if (b.Awoken)
            {
                try { b.InvokeOnDestroy(); }
                catch (Exception e) { Log.Exception(e); }
            }
            Unregister(b);
        }
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
    }
}
