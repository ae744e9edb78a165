namespace Engine.Hosting;

/// <summary>
/// Drives the UI of a headless run the way a player would: moves the pointer onto a widget found by name,
/// presses, releases, holds, drags, types. Each action steps the frames it needs.
/// </summary>
public static class UIDriver
{
    /// <summary>The centre of an object's collider (or of the object) in input units (origin bottom left).</summary>
    public static Vector2 ScreenPointOf(GameObject go)
    {
        UIRoot.RefreshNow();
        var box = go.GetComponent<BoxCollider>();
        var world = go.transform.TransformPoint(box?.center ?? Vector3.Zero);
        var root = go.GetComponentInParent<UIRoot>();
        var projector = root is not null ? root.ComputeProjector() : Effects.Camera.ForLayer(go.layer)?.GetProjector() ?? Effects.Projector.Default(0);
        var v = projector.WorldToViewport(world);
        return new Vector2(v.X * UIRoot.VirtualWidth, v.Y * UIRoot.VirtualHeight);
    }

    public static GameObject Find(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'");

    public static void MovePointer(this HeadlessHost host, Vector2 position, int frames = 1)
    {
        host.Input.PointerPosition = position;
        host.RunFrames(frames);
    }

    /// <summary>Presses on the object and holds the button down (one frame).</summary>
    public static void Press(this HeadlessHost host, GameObject go)
    {
        host.Input.PointerPosition = ScreenPointOf(go);
        host.Input.SetButton(0, true);
        host.Step();
    }

    public static void Press(this HeadlessHost host, string name) => host.Press(Find(name));

    /// <summary>Lets the button go where the pointer is (one frame).</summary>
    public static void Release(this HeadlessHost host)
    {
        host.Input.SetButton(0, false);
        host.Step();
    }

    /// <summary>A full click: press and release on the object.</summary>
    public static void Click(this HeadlessHost host, GameObject go)
    {
        host.Press(go);
        host.Release();
    }

    public static void Click(this HeadlessHost host, string name) => host.Click(Find(name));

    /// <summary>Presses the object, keeps it held for the seconds (in frames of the given length), then releases.</summary>
    public static void Hold(this HeadlessHost host, GameObject go, float seconds, double secondsPerFrame = 1.0 / 60.0)
    {
        host.Press(go);
        int frames = (int)Math.Round(seconds / secondsPerFrame);
        host.RunFrames(frames, secondsPerFrame);
        host.Release();
    }

    /// <summary>Presses at a point, moves to another in steps, releases.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        host.Input.PointerPosition = from;
        host.Input.SetButton(0, true);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            host.Step();
        }
        host.Input.SetButton(0, false);
        host.Step();
    }

    /// <summary>Types text into whatever has the focus (one frame).</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        host.Input.TypeText(text);
        host.Step();
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public static void PressKey(this HeadlessHost host, KeyCode key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
