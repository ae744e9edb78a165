namespace Engine.UI;

/// <summary>
/// The UI of one running engine. Once per frame (after every update) it walks each root twice: the layout
/// pass processes labels, anchors, grids, tables and wrap content; the order pass computes every widget's
/// screen mapping and opacity, sorts panels by layer (what opened last on top, see <see cref="UIPanel.orderBand"/>)
/// and then by depth, widgets inside them by depth, and gives each widget a global draw depth. Drawing and hit testing both read that one order, so what is on top is what is hit.
/// </summary>
internal sealed class UISystem
{
    private static readonly RuntimeLocal<UISystem> s_local = new(rt => new UISystem(rt));

    /// <summary>Draw-depth step between widgets; effects bound to a widget use the slots in between.</summary>
    public const int DepthStride = 32;

    internal struct ColliderEntry
    {
        public BoxCollider Collider;
        public UIPanel? Panel;
        public UIWidget? Widget;
        public UIRoot Root;
        public UIGeometry Geometry;
        public int WidgetStart, WidgetEnd;
        public int Rank;
        public int VisitOrder;
    }

    private readonly Runtime _runtime;
    private readonly List<UIRoot> _roots = new(4);
    private readonly List<UIPanel> _panels = new(64);
    private readonly List<UIWidget> _visitWidgets = new(512);
    private readonly List<ColliderEntry> _colliders = new(128);
    private readonly List<UIRect> _anchorJobs = new(32);
    private readonly List<UILabel> _labelJobs = new(64);
    private readonly List<UILayoutGroup> _layoutJobs = new(16);
    // What the last layout walk found, in tree order; walked again only when the tree changed (see UiLayoutVersion).
    // Labels are not kept: they queue themselves when they change (and the walk queues the changed ones it meets).
    private readonly List<UIRect> _anchoredRects = new(32);
    private readonly List<UILayoutGroup> _groups = new(16);
    private readonly List<ILateLayout> _lates = new(8);
    private readonly List<UILabel> _labelQueue = new(64);
    private int _layoutVersion;
    private bool _layoutStale = true;
    private int _visitCounter;
    private long _openStamp;
    // The root being visited: whether its projector is the one of the last pass, and its world-to-screen matrix.
    private bool _sameProjector;
    private System.Numerics.Matrix3x2 _projectorMatrix;
    private int _refreshedFrame = -1;
    private bool _dirty = true;
    private bool _orderStale;
    private bool _refreshing;

    private UISystem(Runtime runtime)
    {
        _runtime = runtime;
        Events = new UIEventRouter(this);
        runtime.UIEventPhase += Events.Process;
        RenderSpace.UiProjector = ResolveForCurrent;
    }

    public static UISystem Current => s_local.Value;

    public static UISystem? IfCreated => s_local.Peek;

    public UIEventRouter Events { get; }

    public IReadOnlyList<UIPanel> Panels => _panels;

    public IReadOnlyList<ColliderEntry> Colliders => _colliders;

    /// <summary>How often the layout pass walked the tree (it keeps what it found while nothing changes).</summary>
    public int LayoutWalks { get; private set; }

    /// <summary>The frame whose order the lists hold.</summary>
    public int OrderedFrame { get; private set; } = -1;

    public void AddRoot(UIRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
        _dirty = true;
        _layoutStale = true;
    }

    public void RemoveRoot(UIRoot root)
    {
        _roots.Remove(root);
        _dirty = true;
        _layoutStale = true;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>The next opening's place in its band: later openings lie above earlier ones.</summary>
    internal long NextOpenStamp() => ++_openStamp;

    /// <summary>Runs both passes once per frame, or again when something was enabled or disabled since.</summary>
    public void Refresh(bool force = false)
    {
        if (_refreshing) return;
        int frame = Time.frameCount;
        if (!force && !_dirty && _refreshedFrame == frame) return;
        _refreshing = true;
        try
        {
            LayoutPass();
            // A run that draws nothing (headless) orders the UI only when input or a reader needs the order.
            if (force || _runtime.Renderer.DrawsPixels) OrderPass();
            else
            {
                _orderStale = true;
                _dirty = false;
            }
            _refreshedFrame = frame;
        }
        finally
        {
            _refreshing = false;
        }
    }

    /// <summary>Brings the order up to date for input routing (before this frame's updates).</summary>
    public void EnsureOrdered()
    {
        if (_dirty || OrderedFrame < 0) Refresh(force: true);
        else if (_orderStale) OrderPassSafe();
    }

    /// <summary>True in a headless run while the order is older than this frame's layout.</summary>
    public bool OrderStale => _orderStale;

    private void LayoutPass()
    {
        // The walk finds the same components in the same order until the tree or a membership changes, so most
        // frames only ask the components it found whether they have work.
        var objects = _runtime.Objects;
        if (_layoutStale || _layoutVersion != objects.UiLayoutVersion)
        {
            _layoutVersion = objects.UiLayoutVersion;
            _layoutStale = false;
            LayoutWalks++;
            CollectLayoutMembers();
        }
        _anchorJobs.Clear();
        _labelJobs.Clear();
        _layoutJobs.Clear();
        for (int i = 0; i < _labelQueue.Count; i++)
        {
            var label = _labelQueue[i];
            label.LayoutQueued = false;
            if (label.NeedsProcessing && IsUnderLiveRoot(label)) _labelJobs.Add(label);
        }
        _labelQueue.Clear();
        for (int i = 0; i < _anchoredRects.Count; i++)
            if (_anchoredRects[i].WantsAnchorUpdate) _anchorJobs.Add(_anchoredRects[i]);
        for (int i = 0; i < _groups.Count; i++)
            if (_groups[i].repositionNow) _layoutJobs.Add(_groups[i]);
        for (int i = 0; i < _labelJobs.Count; i++) Guard(_labelJobs[i], static l => l.ProcessText());
        for (int i = 0; i < _anchorJobs.Count; i++) Guard(_anchorJobs[i], static r => r.UpdateAnchors());
        // Deepest first, so a table measures grids that are already laid out.
        for (int i = _layoutJobs.Count - 1; i >= 0; i--) Guard(_layoutJobs[i], static g => g.Reposition());
        // Labels resized by anchors lay out again before they are measured for drawing.
        for (int i = 0; i < _labelJobs.Count; i++) Guard(_labelJobs[i], static l => l.ProcessText());
        for (int i = 0; i < _lates.Count; i++) Guard(_lates[i], static j => j.LateLayout());
    }

    private static void Guard<T>(T item, Action<T> action)
    {
        try { action(item); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Takes a label that changed into the next layout pass.</summary>
    internal void QueueLabel(UILabel label)
    {
        // Without a root no pass runs to empty the queue; the walk that follows a root's arrival finds the label.
        if (_roots.Count == 0) return;
        label.LayoutQueued = true;
        _labelQueue.Add(label);
    }

    // What the walk would reach: an active label below an enabled root of this UI.
    private bool IsUnderLiveRoot(UILabel label)
    {
        if (!label.isActiveAndEnabled) return false;
        for (var t = label.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                var c = go.GetComponentAt(i);
                if ((c.UiKinds & UIKinds.Root) != 0 && ((UIRoot)c).enabled && !c.IsDestroyed && _roots.Contains((UIRoot)c)) return true;
            }
        }
        return false;
    }

    private void CollectLayoutMembers()
    {
        _anchoredRects.Clear();
        _groups.Clear();
        _lates.Clear();
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (root.isActiveAndEnabled) CollectLayout(root.transform);
        }
    }

    private void CollectLayout(Transform t)
    {
        var go = t.gameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            int kinds = c.UiKinds & UIKinds.Layout;
            if (kinds == 0) continue;
            var b = (Behaviour)c;
            if (!b.enabled || b.IsDestroyed) continue;
            if ((kinds & UIKinds.Label) != 0 && ((UILabel)c).NeedsProcessing && !((UILabel)c).LayoutQueued) QueueLabel((UILabel)c);
            if ((kinds & UIKinds.Rect) != 0 && ((UIRect)c).isAnchored) _anchoredRects.Add((UIRect)c);
            if ((kinds & UIKinds.LayoutGroup) != 0) _groups.Add((UILayoutGroup)c);
            if ((kinds & UIKinds.LateLayout) != 0) _lates.Add((ILateLayout)c);
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) CollectLayout(child);
        }
    }

    private void OrderPass()
    {
        int frame = Time.frameCount;
        _panels.Clear();
        _visitWidgets.Clear();
        _colliders.Clear();
        _visitCounter = 0;
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!root.isActiveAndEnabled) continue;
            var projector = root.ComputeProjector();
            _sameProjector = root.ProjectorValid && projector.SameAs(root.CachedProjector);
            root.CachedProjector = projector;
            root.ProjectorValid = true;
            _projectorMatrix = UIGeometry.ProjectorMatrix(projector);
            var t = root.transform;
            var s = t.lossyScale;
            VisitOrder(t, root, null, 1f, t.position, t.rotation, new Vector2(s.X, s.Y), frame);
        }

        SortMostlyOrdered(_panels, PanelOrder);
        int rank = 0;
        for (int p = 0; p < _panels.Count; p++)
        {
            var panel = _panels[p];
            var list = panel.WidgetList;
            SortMostlyOrdered(list, WidgetOrder);
            int baseDepth = panel.Root!.CachedProjector.DepthBase;
            rank++;
            panel.FirstDepth = baseDepth + rank * DepthStride;
            for (int w = 0; w < list.Count; w++)
            {
                list[w].DrawDepthValue = baseDepth + rank * DepthStride;
                if (w < list.Count - 1) rank++;
            }
            panel.LastDepth = baseDepth + rank * DepthStride + DepthStride - 1;
        }

        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders);
        for (int i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Widget is not null) { e.Rank = e.Widget.DrawDepthValue; continue; }
            int best = int.MaxValue;
            for (int w = e.WidgetStart; w < e.WidgetEnd; w++) best = Math.Min(best, _visitWidgets[w].DrawDepthValue);
            e.Rank = best != int.MaxValue ? best : e.Panel?.FirstDepth ?? e.Root.CachedProjector.DepthBase;
        }

        OrderedFrame = frame;
        _dirty = false;
        _orderStale = false;

        for (int i = 0; i < _visitWidgets.Count; i++)
        {
            var w = _visitWidgets[i];
            if (w.onRender is null) continue;
            var m = w.drawCallMaterial;
            m.renderQueue = w.DrawDepthValue;
            try { w.onRender(m); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private void VisitOrder(Transform t, UIRoot root, UIPanel? panel, float parentAlpha, Vector3 pos, float rot, Vector2 scale, int frame)
    {
        var go = t.gameObject;
        UIPanel? ownPanel = null;
        UIWidget? ownWidget = null;
        BoxCollider? ownBox = null;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            int kinds = c.UiKinds;
            if (kinds == 0) continue;
            if ((kinds & UIKinds.Panel) != 0) { if (ownPanel is null && ((UIPanel)c).enabled && !c.IsDestroyed) ownPanel = (UIPanel)c; }
            else if ((kinds & UIKinds.Widget) != 0) { if (ownWidget is null && ((UIWidget)c).enabled && !c.IsDestroyed) ownWidget = (UIWidget)c; }
            if ((kinds & UIKinds.Box) != 0 && ownBox is null && ((BoxCollider)c).enabled && !c.IsDestroyed) ownBox = (BoxCollider)c;
        }
        // One mapping per node, kept on the first of its panel, widget or collider and copied to the others.
        UIGeometry geo = default;
        bool geoMade = false;
        if (ownPanel is not null)
        {
            UIGeometry.Update(ref ownPanel.Geometry, pos, rot, scale, _projectorMatrix, _sameProjector);
            geo = ownPanel.Geometry;
            geoMade = true;
            ownPanel.ParentPanel = panel;
            ownPanel.LayerOrder = ownPanel.openOrder != 0 ? ownPanel.openOrder : panel?.LayerOrder ?? 0;
            ownPanel.Root = root;
            ownPanel.VisitOrder = _visitCounter++;
            ownPanel.CachedAlpha = ownPanel.alpha * parentAlpha;
            ownPanel.WidgetList.Clear();
            ComputeClip(ownPanel, panel);
            parentAlpha = ownPanel.CachedAlpha;
            panel = ownPanel;
            _panels.Add(ownPanel);
        }
        if (ownWidget is not null)
        {
            if (geoMade) ownWidget.Geometry = geo;
            else
            {
                UIGeometry.Update(ref ownWidget.Geometry, pos, rot, scale, _projectorMatrix, _sameProjector);
                geo = ownWidget.Geometry;
                geoMade = true;
            }
            ownWidget.panel = panel;
            ownWidget.VisitOrder = _visitCounter++;
            ownWidget.CachedAlpha = ownWidget.alpha * parentAlpha;
            ownWidget.SeenFrame = frame;
            parentAlpha = ownWidget.CachedAlpha;
            panel?.WidgetList.Add(ownWidget);
            _visitWidgets.Add(ownWidget);
        }
        int colliderIndex = -1;
        if (ownBox is not null)
        {
            if (!geoMade)
            {
                UIGeometry.Update(ref ownBox.UiGeometry, pos, rot, scale, _projectorMatrix, _sameProjector);
                geo = ownBox.UiGeometry;
            }
            colliderIndex = _colliders.Count;
            _colliders.Add(new ColliderEntry
            {
                Collider = ownBox, Panel = panel, Widget = ownWidget, Root = root, Geometry = geo,
                WidgetStart = _visitWidgets.Count, VisitOrder = _visitCounter++,
            });
        }

        if (t.childCount > 0)
        {
            var (sin, cos) = MathF.SinCos(rot * (MathF.PI / 180f));
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                if (!child.gameObject.activeSelf) continue;
                var lp = child.localPosition;
                float sx = lp.X * scale.X, sy = lp.Y * scale.Y;
                var childPos = new Vector3(pos.X + sx * cos - sy * sin, pos.Y + sx * sin + sy * cos, pos.Z + lp.Z);
                var ls = child.localScale;
                VisitOrder(child, root, panel, parentAlpha, childPos, rot + child.localRotation, new Vector2(scale.X * ls.X, scale.Y * ls.Y), frame);
            }
        }

        if (colliderIndex >= 0)
        {
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders);
            span[colliderIndex].WidgetEnd = _visitWidgets.Count;
        }
    }

    private static void ComputeClip(UIPanel panel, UIPanel? parent)
    {
        bool parentClips = parent is not null && parent.HasScreenClip;
        if (panel.hasClipping)
        {
            var c = panel.finalClipRegion;
            var rect = panel.Geometry.ScreenBounds(new Vector4(c.X - c.Z * 0.5f, c.Y - c.W * 0.5f, c.X + c.Z * 0.5f, c.Y + c.W * 0.5f));
            panel.ScreenClip = parentClips ? parent!.ScreenClip.Intersect(rect) : rect;
            panel.HasScreenClip = true;
        }
        else
        {
            panel.HasScreenClip = parentClips;
            panel.ScreenClip = parentClips ? parent!.ScreenClip : default;
        }
    }

    /// <summary>Adds the drawing of one root's panels, in order, each inside its clip.</summary>
    public void DrawRoot(UIRoot root, DrawList list)
    {
        if (_dirty || OrderedFrame != Time.frameCount) OrderPassSafe();
        var measurer = _runtime.Renderer.TextMeasurer;
        for (int p = 0; p < _panels.Count; p++)
        {
            var panel = _panels[p];
            if (panel.Root != root || panel.CachedAlpha <= 0.001f) continue;
            if (panel.HasScreenClip)
            {
                if (panel.ScreenClip.width <= 0 || panel.ScreenClip.height <= 0) continue;
                list.PushClip(panel.ScreenClip);
            }
            var widgets = panel.WidgetList;
            for (int i = 0; i < widgets.Count; i++)
            {
                var w = widgets[i];
                if (w.CachedAlpha <= 0.001f || w.IsDestroyed) continue;
                if (panel.HasScreenClip && !panel.ScreenClip.Overlaps(w.Geometry.ScreenBounds(w.CullingDimensions))) continue;
                var ctx = new UIDrawContext(list, w.Geometry, w.DrawDepthValue, w.CachedAlpha, measurer);
                try { w.OnDraw(ref ctx); }
                catch (Exception e) { Log.Exception(e); }
            }
            if (panel.HasScreenClip) list.PopClip();
        }
    }

    private void OrderPassSafe()
    {
        if (_refreshing) return;
        _refreshing = true;
        try { OrderPass(); }
        finally { _refreshing = false; }
    }

    private static bool ResolveForCurrent(Transform t, int renderQueue, out Projector projector, out RectF clip, out bool hasClip, out int defaultDepth)
    {
        var system = IfCreated;
        if (system is not null) return system.ResolveRenderer(t, renderQueue, out projector, out clip, out hasClip, out defaultDepth);
        projector = default;
        clip = default;
        hasClip = false;
        defaultDepth = 0;
        return false;
    }

    /// <summary>Depth and clip of a renderer under a UI root; false when it is not under one.</summary>
    private bool ResolveRenderer(Transform t, int renderQueue, out Projector projector, out RectF clip, out bool hasClip, out int defaultDepth)
    {
        projector = default;
        clip = default;
        hasClip = false;
        defaultDepth = 0;
        UIRoot? root = null;
        UIPanel? nearest = null;
        for (var p = t; p is not null; p = p.parent)
        {
            var go = p.gameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                var c = go.GetComponentAt(i);
                if (nearest is null && c is UIPanel panel && panel.enabled) nearest = panel;
                else if (c is UIRoot r && r.enabled) root = r;
            }
            if (root is not null) break;
        }
        if (root is null) return false;
        if (OrderedFrame < 0) root.CachedProjector = root.ComputeProjector();
        projector = root.CachedProjector;
        UIPanel? clipPanel = nearest;
        if (renderQueue >= 0) clipPanel = PanelForDepth(renderQueue) ?? nearest;
        if (clipPanel is not null && clipPanel.HasScreenClip)
        {
            clip = clipPanel.ScreenClip;
            hasClip = true;
        }
        defaultDepth = nearest is not null && nearest.LastDepth > 0 ? nearest.LastDepth : projector.DepthBase + Projector.BandSize - 2;
        return true;
    }

    private UIPanel? PanelForDepth(int depth)
    {
        int lo = 0, hi = _panels.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var p = _panels[mid];
            if (depth < p.FirstDepth) hi = mid - 1;
            else if (depth > p.LastDepth) lo = mid + 1;
            else return p;
        }
        return null;
    }

    /// <summary>
    /// Sorts a list that is mostly in order already (the tree order of UI mostly follows depth): insertion sort,
    /// handing over to the general sort when the list turns out to be far from ordered. Both orders are total
    /// (ties go by visit order), so the result is the same either way.
    /// </summary>
    private static void SortMostlyOrdered<T>(List<T> list, Comparison<T> order)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        int budget = 4 * span.Length + 16;
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int j = i - 1;
            while (j >= 0 && order(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
                if (--budget < 0)
                {
                    span[j + 1] = item;
                    list.Sort(order);
                    return;
                }
            }
            span[j + 1] = item;
        }
    }

    // Sorting through a comparison delegate kept here allocates nothing; sorting through an IComparer
    // makes a new delegate on every call.
    private static readonly Comparison<UIPanel> PanelOrder = static (x, y) =>
    {
        int d = x.Root!.CachedProjector.DepthBase.CompareTo(y.Root!.CachedProjector.DepthBase);
        if (d != 0) return d;
        // A layer (a screen and what lies inside it) is drawn whole above the layers opened before it; depths
        // order the panels of one layer.
        d = x.LayerOrder.CompareTo(y.LayerOrder);
        if (d != 0) return d;
        d = x.depth.CompareTo(y.depth);
        return d != 0 ? d : x.VisitOrder.CompareTo(y.VisitOrder);
    };

    private static readonly Comparison<UIWidget> WidgetOrder = static (x, y) =>
    {
        int d = x.depth.CompareTo(y.depth);
        return d != 0 ? d : x.VisitOrder.CompareTo(y.VisitOrder);
    };
}

/// <summary>A component that runs after the UI's layout each frame (wrap content, culling lists).</summary>
internal interface ILateLayout
{
    void LateLayout();
}
