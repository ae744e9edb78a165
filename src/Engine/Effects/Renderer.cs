namespace Engine.Effects;

/// <summary>What a renderer knows while it draws one frame.</summary>
public readonly struct RenderContext
{
    public RenderContext(Projector projector, int depth, RectF clip, bool hasClip)
    {
        Projector = projector;
        Depth = depth;
        Clip = clip;
        HasClip = hasClip;
    }

    public Projector Projector { get; }

    /// <summary>The draw depth of everything this renderer submits.</summary>
    public int Depth { get; }

    public RectF Clip { get; }

    public bool HasClip { get; }
}

/// <summary>
/// Finds the projector that draws an object: the UI root it lives under, else the camera of its layer, else
/// the default mapping. UI code installs the resolver for objects under a UI root.
/// </summary>
public static class RenderSpace
{
    /// <summary>Set by the UI: the UI projector and clip for an object under a UI root, or false when it is not under one.</summary>
    internal static UiResolver? UiProjector;

    internal delegate bool UiResolver(Transform t, int renderQueue, out Projector projector, out RectF clip, out bool hasClip, out int defaultDepth);

    public static Projector For(GameObject go)
    {
        if (UiProjector is not null && UiProjector(go.transform, -1, out var p, out _, out _, out _)) return p;
        var cam = Camera.ForLayer(go.layer);
        return cam is not null ? cam.GetProjector() : Projector.Default(0);
    }

    /// <summary>Key that orders world drawing by distance: farther first, then by sorting order.</summary>
    internal static int WorldDepth(in Projector p, Vector3 position, int sortingOrder)
    {
        float viewDepth = p.ToView(position).Z;
        int z = Math.Clamp(1024 - (int)MathF.Round(viewDepth * 32f), 0, 2047);
        return p.DepthBase + (Math.Clamp(sortingOrder, -4000, 4000) + 4096) * 2048 + z;
    }
}

/// <summary>
/// A behaviour that draws: skeletons, particles and world sprites. Its material's render queue, when set,
/// puts it at that draw depth (used to place effects between UI widgets); otherwise it is ordered by distance
/// within its camera's band, then by <see cref="sortingOrder"/>.
/// </summary>
public abstract class Renderer : Behaviour, IDrawable
{
    [NonSerialized] private Material? _material;
    [NonSerialized] private Material[]? _materials;

#pragma warning disable IDE1006
    /// <summary>This renderer's own material, made on first use.</summary>
    public Material material
    {
        get => _material ??= new Material(GetType().Name);
        set
        {
            _material = value;
            _materials = null;
        }
    }

    public Material sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>The materials in drawing order (one per renderer here).</summary>
    public Material[] sharedMaterials
    {
        get => _materials ??= new[] { material };
        // A renderer drawn in several passes lists a material per pass; the first one places it.
        set
        {
            _materials = value;
            if (value is { Length: > 0 }) _material = value[0];
        }
    }

    public Material[] materials => sharedMaterials;

    public int sortingOrder { get; set; }

    /// <summary>Skipped by drawing while true (the game's way to hide a unit without deactivating it).</summary>
    public bool forceRenderingOff { get; set; }
#pragma warning restore IDE1006

    public void Draw(DrawList list)
    {
        // Headless hosts draw no pixels; simulation and layout go on without building commands.
        if (forceRenderingOff || !Runtime.Current.Renderer.DrawsPixels || !HasContent()) return;
        var go = gameObject;
        int queue = material.renderQueue;
        RenderContext ctx;
        if (RenderSpace.UiProjector is not null && RenderSpace.UiProjector(transform, queue, out var up, out var clip, out var hasClip, out int uiDepth))
        {
            ctx = new RenderContext(up, queue >= 0 ? queue : uiDepth, clip, hasClip);
        }
        else
        {
            var cam = Camera.ForLayer(go.layer);
            var p = cam is not null ? cam.GetProjector() : Projector.Default(0);
            int depth = queue >= 0 ? queue : RenderSpace.WorldDepth(p, transform.position, sortingOrder);
            ctx = new RenderContext(p, depth, default, false);
        }
        if (ctx.HasClip) list.PushClip(ctx.Clip);
        try
        {
            DrawContent(list, ctx);
        }
        finally
        {
            if (ctx.HasClip) list.PopClip();
        }
    }

    /// <summary>
    /// Draws this renderer just above a widget from now on: each frame the widget's draw depth plus the offset
    /// becomes the material's render queue (the effect or figure then sits among the UI layers, clipped with
    /// the widget's panel). Returns the callback so it can be removed from the widget's render event.
    /// </summary>
    public Action<Material> FollowWidgetDepth(UI.UIWidget widget, int offset = 1)
    {
        void Follow(Material m) => material.renderQueue = m.renderQueue + offset;
        Action<Material> callback = Follow;
        widget.onRender += callback;
        if (widget.drawDepth > 0) material.renderQueue = widget.drawDepth + offset;
        return callback;
    }

    /// <summary>False when there is nothing to draw this frame (cheap check before the projector is set up).</summary>
    protected virtual bool HasContent() => true;

    protected abstract void DrawContent(DrawList list, in RenderContext ctx);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Renderer)source;
        if (s._material is not null) _material = new Material(s._material);
    }
}
