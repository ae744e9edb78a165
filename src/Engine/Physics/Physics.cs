namespace Engine.Physics;

/// <summary>
/// Overlap queries over the enabled colliders. Boxes are oriented by an angle about the view axis (the way
/// transforms turn) and extend along depth; results come in collider creation order.
/// </summary>
public static class Physics
{
    /// <summary>Every collider on a layer of the mask that overlaps the box (centre, half size, angle in degrees).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, float angleDegrees = 0f, int layerMask = ~0)
    {
        var results = new List<Collider>();
        PhysicsWorld.Current.OverlapBox(center, halfExtents, angleDegrees, layerMask, results);
        return results.ToArray();
    }

    /// <summary>The same query into a list the caller keeps (cleared first); returns the number found.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, List<Collider> results, float angleDegrees = 0f, int layerMask = ~0)
    {
        results.Clear();
        return PhysicsWorld.Current.OverlapBox(center, halfExtents, angleDegrees, layerMask, results);
    }
}

/// <summary>The same queries in the plane: a point, a full size and an angle; depth is ignored.</summary>
public static class Physics2D
{
    private const float InfiniteDepth = 1e9f;

    /// <summary>The first collider (in creation order) that overlaps the box, or null.</summary>
    public static Collider? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = ~0)
    {
        var all = OverlapBoxAll(point, size, angle, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    public static Collider[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = ~0) =>
        Physics.OverlapBox(new Vector3(point, 0), new Vector3(size * 0.5f, InfiniteDepth), angle, layerMask);

    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, List<Collider> results, int layerMask = ~0) =>
        Physics.OverlapBoxNonAlloc(new Vector3(point, 0), new Vector3(size * 0.5f, InfiniteDepth), results, angle, layerMask);
}
