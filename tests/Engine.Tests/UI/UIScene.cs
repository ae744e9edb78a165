namespace Engine.Tests.UI;

/// <summary>A headless engine with one UI root, and builders for the widgets the tests arrange.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene()
    {
        Host = new HeadlessHost();
        Root = new GameObject("UI Root").AddComponent<UIRoot>();
        Panel = Make<UIPanel>("Panel", Root.transform);
    }

    public HeadlessHost Host { get; }
    public UIRoot Root { get; }
    public UIPanel Panel { get; }

    public static T Make<T>(string name, Transform parent, Vector3? position = null) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position ?? Vector3.Zero;
        return go.AddComponent<T>();
    }

    /// <summary>A sprite widget with a collider of its size, at a position of the parent.</summary>
    public static UISprite Box(string name, Transform parent, float x, float y, int w, int h, int depth = 0)
    {
        var s = Make<UISprite>(name, parent, new Vector3(x, y, 0));
        s.spriteName = "white";
        s.SetDimensions(w, h);
        s.depth = depth;
        var box = s.gameObject.AddComponent<BoxCollider>();
        box.size = new Vector3(w, h, 1);
        return s;
    }

    public static UIPanel ChildPanel(string name, Transform parent, int depth, Vector4? clip = null)
    {
        var p = Make<UIPanel>(name, parent);
        p.depth = depth;
        if (clip is { } c)
        {
            p.clipping = UIPanel.Clipping.SoftClip;
            p.baseClipRegion = c;
            p.clipSoftness = Vector2.Zero;
        }
        return p;
    }

    /// <summary>Input position (origin bottom left) of a point in root pixels (origin at the centre).</summary>
    public static Vector2 Screen(float rootX, float rootY) => new(UIRoot.VirtualWidth / 2f + rootX, UIRoot.VirtualHeight / 2f + rootY);

    public void Frame(int n = 1) => Host.RunFrames(n);

    public void Dispose() => Host.Dispose();
}

/// <summary>A renderer that keeps a copy of the last frame's commands (drawing is on, unlike the null renderer).</summary>
internal sealed class CapturingRenderer : IRenderer
{
    public bool DrawsPixels => true;

    public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;

    public List<DrawCommand> Last { get; } = new();

    public void Render(DrawList list)
    {
        Last.Clear();
        foreach (var c in list.Commands) Last.Add(c);
    }
}
