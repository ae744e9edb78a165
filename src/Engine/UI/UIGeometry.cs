namespace Engine.UI;

/// <summary>Where a UI object lands on the screen this frame: its local-to-screen mapping and derived facts.</summary>
internal struct UIGeometry
{
    public Matrix3x2 LocalToScreen;
    public Vector3 WorldPosition;
    public float WorldRotation;
    public Vector2 WorldScale;

    /// <summary>Rotation on screen in draw-list degrees (clockwise, y down).</summary>
    public float ScreenRotation;

    /// <summary>Screen pixels per local unit along x and y (always positive).</summary>
    public float ScaleX, ScaleY;

    public bool Mirrored;

    /// <summary>Set once the mapping was computed (a default value maps nothing).</summary>
    public bool Valid;

    public readonly bool IsAxisAligned => MathF.Abs(ScreenRotation) < 0.01f;

    public readonly Vector2 ToScreen(float x, float y) => Vector2.Transform(new Vector2(x, y), LocalToScreen);

    public readonly Vector2 ToScreen(Vector2 p) => Vector2.Transform(p, LocalToScreen);

    /// <summary>Screen-space bounding rectangle of a local rectangle (left, bottom, right, top).</summary>
    public readonly RectF ScreenBounds(Vector4 d)
    {
        var a = ToScreen(d.X, d.Y);
        var b = ToScreen(d.X, d.W);
        var c = ToScreen(d.Z, d.W);
        var e = ToScreen(d.Z, d.Y);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, e.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, e.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, e.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, e.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Geometry of an object from its world position, rotation and scale, seen through a UI projector.</summary>
    public static UIGeometry From(Vector3 worldPos, float worldRot, Vector2 worldScale, in Projector p) =>
        From(worldPos, worldRot, worldScale, ProjectorMatrix(p));

    /// <summary>
    /// Keeps <paramref name="g"/> when it was computed from the same world position, rotation and scale through
    /// the same projector (most UI stands still from frame to frame), else computes it again.
    /// </summary>
    public static void Update(ref UIGeometry g, Vector3 worldPos, float worldRot, Vector2 worldScale, in Matrix3x2 projector, bool bSameProjector)
    {
        if (bSameProjector && g.Valid && g.WorldPosition == worldPos && g.WorldRotation == worldRot && g.WorldScale == worldScale) return;
        g = From(worldPos, worldRot, worldScale, projector);
    }

    private static UIGeometry From(Vector3 worldPos, float worldRot, Vector2 worldScale, in Matrix3x2 projector)
    {
        var g = new UIGeometry { WorldPosition = worldPos, WorldRotation = worldRot, WorldScale = worldScale, Valid = true };
        var local = Matrix3x2.CreateScale(worldScale) * Matrix3x2.CreateRotation(worldRot * (MathF.PI / 180f)) *
                    Matrix3x2.CreateTranslation(worldPos.X, worldPos.Y);
        g.LocalToScreen = local * projector;
        var m = g.LocalToScreen;
        g.ScaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        g.ScaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        // The screen's y axis points down, so an unmirrored mapping has a negative determinant.
        g.Mirrored = det > 0;
        g.ScreenRotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        if (g.Mirrored) g.ScreenRotation = MathF.Atan2(-m.M12, -m.M11) * (180f / MathF.PI);
        return g;
    }

    /// <summary>World to screen for an orthographic UI projector (perspective UI cameras are treated as orthographic).</summary>
    public static Matrix3x2 ProjectorMatrix(in Projector p)
    {
        float k = DrawList.VirtualHeight * 0.5f / (p.Orthographic ? p.HalfHeight : p.HalfHeight * 10f);
        return Matrix3x2.CreateTranslation(-p.Position.X, -p.Position.Y) *
               new Matrix3x2(p.Cos, p.Sin, -p.Sin, p.Cos, 0, 0) *
               Matrix3x2.CreateScale(k, -k) *
               Matrix3x2.CreateTranslation(DrawList.VirtualWidth * 0.5f, DrawList.VirtualHeight * 0.5f);
    }
}
