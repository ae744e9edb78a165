/*
 * Keeps a 2D-style transform tree in which nodes store only local values and a link to their
 * parent. World position, rotation and scale are worked out by recursing up the parents at the
 * time of reading, so a change to an ancestor shows at the next read with nothing to invalidate.
 * World setters convert back to local values through the parent. SetParent keeps the parent link,
 * the child lists and the scene's root list in step, then reports the move to the runtime's object
 * registry.
 */
namespace Engine;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale relative to the parent, with the ordered child list.
/// World values are computed on demand; the tree is shallow in practice.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// The order here is the sibling order, and a node in this list has its _parent set to this
    /// transform.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

#pragma warning disable IDE1006
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Vector3 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Rotation about the view axis, in degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles simply add up and are not wrapped: 350 under a parent at 20 reads 370. Setting 30
    /// under a parent at 90 stores -60.
    /// </summary>
    public float rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation + _localRotation;
        set => _localRotation = _parent is null ? value : value - _parent.rotation;
    }

    /// <summary>
    /// Multiplies scales per axis and ignores rotation between levels.
    /// </summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;
#pragma warning restore IDE1006

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root has no sibling list, so its index comes from the scene, or is 0 without one.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? (gameObject.scene?.IndexOfRoot(gameObject) ?? 0);

    /// <summary>
    /// Does nothing on a root, whose order the scene holds.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // Clamped after the removal, so int.MaxValue among three children becomes 2, the last
        // place.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        // The UI lays out in tree order.
        Runtime.Current.Objects.UiLayoutVersion++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Scales, then rotates, then moves. With position (10, 0), rotation 90 and scale 2, local (1,
    /// 0) becomes (2, 0), then (0, 2), then (10, 2). Z is only offset, never scaled.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scale = lossyScale;
        var scaled = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var r = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        var rotated = new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        var origin = position;
        return new Vector3(origin.X + rotated.X, origin.Y + rotated.Y, origin.Z + local.Z);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order: move, rotate back, divide by scale. An axis with
    /// zero scale cannot be inverted and gives 0 instead of infinity or NaN.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = position;
        var d = new Vector2(world.X - origin.X, world.Y - origin.Y);
        var r = -rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        var rotated = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        var scale = lossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : rotated.X / scale.X,
            scale.Y == 0 ? 0 : rotated.Y / scale.Y,
            world.Z - origin.Z);
    }

    /// <summary>Finds a direct or nested child by name or by a "A/B/C" path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Only direct children of the current node are searched, and the first match is taken
            // without backtracking to a later sibling of the same name.
            Transform? next = null;
            foreach (var c in current._children)
                if (c.gameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts the transform itself as its own child.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>
    /// Moves this object under a new parent (or to the root of its scene). Moving an asset tree under a parent
    /// in a loaded scene brings it to life there.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        // This also rejects the transform itself as parent; a cycle would make the upward walks
        // endless.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant");

        // World values depend on the parent chain, so they must be read before the links change.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        var go = gameObject;
        var oldScene = go.scene;
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(go);

        _parent = newParent;
        if (newParent is not null) newParent._children.Add(this);

        // Without a new parent the object stays in the scene it was in, as a root.
        var targetScene = newParent is not null ? newParent.gameObject.scene : oldScene;
        if (newParent is null) targetScene?.AddRoot(go);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            // World scale 2 under a parent of scale 4 is stored as 0.5; a zero parent axis stores
            // 0 to avoid dividing by it.
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(
                ps.X == 0 ? 0 : worldScale.X / ps.X,
                ps.Y == 0 ? 0 : worldScale.Y / ps.Y,
                ps.Z == 0 ? 0 : worldScale.Z / ps.Z);
        }

        // Comes last, when links, lists and local values are already settled.
        Runtime.Current.Objects.OnReparented(go, targetScene);
    }

    internal List<Transform> ChildList => _children;

    /// <summary>
    /// Links without leaving a previous parent's list, touching scene roots or notifying the
    /// runtime, so the caller must handle those.
    /// </summary>
    internal void SetParentRaw(Transform? p)
    {
        _parent = p;
        p?._children.Add(this);
    }

    internal void CopyLocals(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
    }

    protected internal override void CopyFrom(Component source, CloneMap map) => CopyLocals((Transform)source);
}
