namespace Engine.UI;

/// <summary>
/// The top of a UI: a fixed virtual screen of 720 × 1280 pixels, origin at the centre, y up. The root scales
/// itself so that the screen is 2 world units high (an orthographic UI camera of size 1 sees it whole); the
/// backend scales the virtual screen to the window. The root lays out, orders and draws everything below it.
/// </summary>
public sealed class UIRoot : Behaviour, ILateUpdate, IDrawable
{
    public const int VirtualWidth = 720;
    public const int VirtualHeight = 1280;

    /// <summary>World units per virtual pixel under a root.</summary>
    public const float WorldPerPixel = 2f / VirtualHeight;

    /// <summary>Draw depth band of UI drawn without a UI camera (above any world camera).</summary>
    internal const int DefaultCameraDepth = 64;

    [NonSerialized] internal Camera? CachedCamera;
    [NonSerialized] internal Projector CachedProjector;
    [NonSerialized] internal bool ProjectorValid;

#pragma warning disable IDE1006
    public int activeHeight => VirtualHeight;

    public int manualHeight => VirtualHeight;

    public int manualWidth => VirtualWidth;

    /// <summary>Pixels of the virtual screen per pixel of this root (always 1: the screen is fixed).</summary>
    public float pixelSizeAdjustment => 1f;

    public static Vector2 VirtualSize => new(VirtualWidth, VirtualHeight);

    /// <summary>The camera that draws this UI: a camera below the root, else none (the default mapping).</summary>
    public Camera? uiCamera => GetComponentInChildren<Camera>();
#pragma warning restore IDE1006

    public float GetPixelSizeAdjustment(int screenHeight) => (float)VirtualHeight / Math.Max(1, screenHeight);

    protected override void Awake()
    {
        transform.localScale = new Vector3(WorldPerPixel, WorldPerPixel, WorldPerPixel);
    }

    protected override void OnEnable() => UISystem.Current.AddRoot(this);

    protected override void OnDisable() => UISystem.Current.RemoveRoot(this);

    /// <summary>Lays out, orders and measures the UI for this frame (anchors, grids, tables, culling, depths).</summary>
    public void LateUpdate() => UISystem.Current.Refresh();

    public void Draw(DrawList list)
    {
        if (!Runtime.Current.Renderer.DrawsPixels) return;
        UISystem.Current.DrawRoot(this, list);
    }

    internal Projector ComputeProjector()
    {
        CachedCamera = EnabledCameraBelow();
        if (CachedCamera is not null) return CachedCamera.GetProjector();
        CachedCamera = null;
        var p = transform.position;
        return new Projector(new Vector3(p.X, p.Y, p.Z - 10), 0, 0, true, 1f, 0.01f, Camera.DepthBaseOf(DefaultCameraDepth));
    }

    // Every frame, so it looks through the few enabled cameras rather than walking the whole tree below the root.
    private Camera? EnabledCameraBelow()
    {
        Camera? found = null;
        var root = transform;
        for (int i = 0; i < Camera.allCamerasCount; i++)
        {
            var camera = Camera.GetCamera(i);
            if (!camera.isActiveAndEnabled || !camera.transform.IsChildOf(root)) continue;
            // Two cameras below one root: the first in the tree, as a search of the tree finds it.
            if (found is not null) return uiCamera is { isActiveAndEnabled: true } first ? first : found;
            found = camera;
        }
        return found;
    }

    /// <summary>Converts a screen point (input units: origin bottom left, y up) to this root's local pixels.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var p = ComputeProjector();
        var world = p.ViewportToWorld(new Vector3(screen.X / VirtualWidth, screen.Y / VirtualHeight, 10));
        var local = transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Lays out and orders all UI now (tests and code that reads positions right after building).</summary>
    public static void RefreshNow() => UISystem.Current.Refresh(force: true);
}
