namespace Engine.Effects;

/// <summary>
/// A camera's mapping from world space to the draw list's virtual screen (720 × 1280, origin top left, y down)
/// for one frame, plus the depth band its drawing goes into.
/// </summary>
public readonly struct Projector
{
    internal readonly Vector3 Position;
    internal readonly float Cos, Sin;       // inverse roll
    internal readonly float PitchCos, PitchSin;
    internal readonly bool Orthographic;
    internal readonly float HalfHeight;     // orthographic half height in world units, or tan(fov / 2)
    internal readonly float Near;

    /// <summary>Draw depth of the camera's band; everything the camera draws lies in [DepthBase, DepthBase + BandSize).</summary>
    public readonly int DepthBase;

    public const int BandSize = 1 << 24;

    /// <summary>Whether both map every point the same way into the same depth band.</summary>
    internal bool SameAs(in Projector o) =>
        Position == o.Position && Cos == o.Cos && Sin == o.Sin && PitchCos == o.PitchCos && PitchSin == o.PitchSin &&
        Orthographic == o.Orthographic && HalfHeight == o.HalfHeight && Near == o.Near && DepthBase == o.DepthBase;

    internal Projector(Vector3 position, float rollDegrees, float pitchDegrees, bool orthographic, float orthoSizeOrFov, float near, int depthBase)
    {
        Position = position;
        (Sin, Cos) = MathF.SinCos(-rollDegrees * (MathF.PI / 180f));
        (PitchSin, PitchCos) = MathF.SinCos(-pitchDegrees * (MathF.PI / 180f));
        Orthographic = orthographic;
        HalfHeight = orthographic ? MathF.Max(1e-4f, orthoSizeOrFov) : MathF.Tan(Math.Clamp(orthoSizeOrFov, 1f, 179f) * (MathF.PI / 360f));
        Near = near;
        DepthBase = depthBase;
    }

    /// <summary>The mapping used where no camera is set up: 100 virtual pixels per world unit, origin at the centre.</summary>
    public static Projector Default(int depthBase) => new(Vector3.Zero, 0, 0, true, DrawList.VirtualHeight / 200f, 0.01f, depthBase);

    /// <summary>World point to camera space: x right, y up, z forward (the view direction).</summary>
    public Vector3 ToView(Vector3 world)
    {
        var d = world - Position;
        float x = d.X * Cos - d.Y * Sin;
        float y = d.X * Sin + d.Y * Cos;
        float y2 = y * PitchCos - d.Z * PitchSin;
        float z2 = y * PitchSin + d.Z * PitchCos;
        return new Vector3(x, y2, z2);
    }

    /// <summary>Viewport point (0..1, origin bottom left) of a world point; z is the distance along the view.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = ToView(world);
        float k = UnitsToNdc(v.Z);
        float aspect = DrawList.VirtualWidth / DrawList.VirtualHeight;
        return new Vector3(0.5f + v.X * k / aspect * 0.5f, 0.5f + v.Y * k * 0.5f, v.Z);
    }

    /// <summary>World point of a viewport point at the given distance along the view (ignored by orthographic cameras).</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float aspect = DrawList.VirtualWidth / DrawList.VirtualHeight;
        float z = Orthographic ? viewport.Z : MathF.Max(Near, viewport.Z);
        float k = UnitsToNdc(z);
        float vx = (viewport.X - 0.5f) * 2f * aspect / k;
        float vy = (viewport.Y - 0.5f) * 2f / k;
        // Undo pitch, then roll.
        float y = vy * PitchCos + z * PitchSin;
        float dz = -vy * PitchSin + z * PitchCos;
        float dx = vx * Cos + y * Sin;
        float dy = -vx * Sin + y * Cos;
        return Position + new Vector3(dx, dy, dz);
    }

    /// <summary>Draw-list position of a world point, with the virtual pixels per world unit there and the view depth.</summary>
    public Vector2 WorldToDraw(Vector3 world, out float pixelsPerUnit, out float viewDepth)
    {
        var v = ToView(world);
        viewDepth = v.Z;
        float k = UnitsToNdc(v.Z);
        pixelsPerUnit = k * DrawList.VirtualHeight * 0.5f;
        return new Vector2(DrawList.VirtualWidth * 0.5f + v.X * pixelsPerUnit, DrawList.VirtualHeight * 0.5f - v.Y * pixelsPerUnit);
    }

    /// <summary>The camera's own roll in degrees (counter-clockwise); a shape turned by r in the world shows turned by r − roll.</summary>
    public float CameraRollDegrees => -MathF.Atan2(Sin, Cos) * (180f / MathF.PI);

    private float UnitsToNdc(float depth) => Orthographic ? 1f / HalfHeight : 1f / (MathF.Max(Near, depth) * HalfHeight);
}
