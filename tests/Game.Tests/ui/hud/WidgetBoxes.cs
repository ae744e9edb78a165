namespace Game.Tests.UI.Hud;

/// <summary>Where widgets lie on the screen, for tests that check what overlaps what.</summary>
internal static class WidgetBoxes
{
    /// <summary>Left, bottom, right, top of a widget's region (its printed text, its drawn picture) in world space.</summary>
    public static Vector4 WorldBox(UIWidget w, Vector4 r)
    {
        var a = w.transform.TransformPoint(new Vector3(r.X, r.Y, 0));
        var b = w.transform.TransformPoint(new Vector3(r.Z, r.W, 0));
        return new Vector4(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>Whether two boxes share more than an edge.</summary>
    public static bool Meet(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;
}
