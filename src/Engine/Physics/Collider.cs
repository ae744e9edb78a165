namespace Engine.Physics;

/// <summary>
/// A shape that overlap queries and the UI camera can find. Colliders keep the order in which they were
/// created, so every query answers in a stable order.
/// </summary>
public abstract class Collider : Behaviour
{
    private static long s_nextId;

    [NonSerialized] internal readonly long Id = Interlocked.Increment(ref s_nextId);
    [NonSerialized] internal bool Registered;
    // Still in the physics world's list, perhaps as a disabled entry it has not cleared out yet.
    [NonSerialized] internal bool Listed;

#pragma warning disable IDE1006
    /// <summary>Kept for templates; overlap queries report triggers too.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The world-space box that encloses the collider.</summary>
    public abstract Bounds bounds { get; }
#pragma warning restore IDE1006

    protected override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    /// <summary>The collider as an oriented box in world space: centre, half size and angle about the view axis.</summary>
    internal abstract void GetWorldBox(out Vector3 center, out Vector3 halfExtents, out float angleDegrees);
}

/// <summary>A box: centre and size in the object's local space, turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Where the UI pass last mapped this box's object, when no widget or panel on it holds that.</summary>
    [NonSerialized] internal UI.UIGeometry UiGeometry;

#pragma warning disable IDE1006
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            GetWorldBox(out var c, out var he, out var angle);
            var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
            float ex = MathF.Abs(cos) * he.X + MathF.Abs(sin) * he.Y;
            float ey = MathF.Abs(sin) * he.X + MathF.Abs(cos) * he.Y;
            return new Bounds(c, new Vector3(ex * 2, ey * 2, he.Z * 2));
        }
    }
#pragma warning restore IDE1006

    internal override void GetWorldBox(out Vector3 worldCenter, out Vector3 halfExtents, out float angleDegrees)
    {
        var t = transform;
        worldCenter = t.TransformPoint(center);
        var s = t.lossyScale;
        halfExtents = new Vector3(MathF.Abs(s.X * size.X), MathF.Abs(s.Y * size.Y), MathF.Abs(s.Z * size.Z)) * 0.5f;
        angleDegrees = t.rotation;
    }
}
