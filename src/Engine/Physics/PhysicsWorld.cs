namespace Engine.Physics;

/// <summary>The enabled colliders of the running engine, in creation order.</summary>
internal sealed class PhysicsWorld
{
    private static readonly RuntimeLocal<PhysicsWorld> s_local = new(_ => new PhysicsWorld());

    private readonly List<Collider> _colliders = new(128);

    // Disabled colliders stay in the list (skipped by queries) until they are many: pooled monsters and HUD
    // buttons turn on and off all the time, and moving the list's tail for each costs more than the queries.
    private int _stale;

    public static PhysicsWorld Current => s_local.Value;

    public int Count => _colliders.Count - _stale;

    public void Add(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        if (c.Listed)
        {
            _stale--;
            return;
        }
        c.Listed = true;
        // Binary insertion keeps creation order however objects are enabled and disabled.
        _colliders.Insert(LowerBound(c.Id), c);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        int last = _colliders.Count - 1;
        if (last >= 0 && ReferenceEquals(_colliders[last], c))
        {
            _colliders.RemoveAt(last);
            c.Listed = false;
            return;
        }
        _stale++;
        if (_stale > 64 && _stale * 2 > _colliders.Count) Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Registered) _colliders[kept++] = c;
            else c.Listed = false;
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);
        _stale = 0;
    }

    private int LowerBound(long id)
    {
        int lo = 0, hi = _colliders.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_colliders[mid].Id < id) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Appends every collider on a layer of the mask whose box overlaps the oriented query box.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, float angleDegrees, int layerMask, List<Collider> results)
    {
        int found = 0;
        var (qs, qc) = MathF.SinCos(angleDegrees * (MathF.PI / 180f));
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Registered || !c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.GetWorldBox(out var cc, out var che, out var cang);
            if (MathF.Abs(cc.Z - center.Z) > halfExtents.Z + che.Z) continue;
            var (cs, ccos) = MathF.SinCos(cang * (MathF.PI / 180f));
            if (!OrientedRectsOverlap(
                    new Vector2(center.X, center.Y), new Vector2(halfExtents.X, halfExtents.Y), qc, qs,
                    new Vector2(cc.X, cc.Y), new Vector2(che.X, che.Y), ccos, cs))
                continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    /// <summary>Separating-axis test of two rectangles given by centre, half size and the cosine and sine of their angle.</summary>
    internal static bool OrientedRectsOverlap(Vector2 ca, Vector2 ha, float cosA, float sinA, Vector2 cb, Vector2 hb, float cosB, float sinB)
    {
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = new Vector2(cosA, sinA);
        axes[1] = new Vector2(-sinA, cosA);
        axes[2] = new Vector2(cosB, sinB);
        axes[3] = new Vector2(-sinB, cosB);
        var d = cb - ca;
        for (int i = 0; i < 4; i++)
        {
            var axis = axes[i];
            float ra = ha.X * MathF.Abs(Vector2.Dot(axes[0], axis)) + ha.Y * MathF.Abs(Vector2.Dot(axes[1], axis));
            float rb = hb.X * MathF.Abs(Vector2.Dot(axes[2], axis)) + hb.Y * MathF.Abs(Vector2.Dot(axes[3], axis));
            // Touching edges count as overlapping, as they do for the point tests of the UI.
            if (MathF.Abs(Vector2.Dot(d, axis)) > ra + rb + 1e-5f) return false;
        }
        return true;
    }
}
