/*
 * Snaps a scroll view to one of this object's direct children. Enabling looks up the scroll view
 * and subscribes to the end of its drags, which runs Recenter; that picks a child and passes it to
 * CenterOn, which starts the spring. Both compare positions in the scroll view's local space.
 */
namespace Engine.UI;

/// <summary>
/// After a drag ends, eases the scroll view so the child nearest the view's centre sits in the centre (a
/// paged list); <see cref="CenterOn"/> brings a given child there.
/// </summary>
public sealed class UIScrollSnap : Behaviour
{
#pragma warning disable IDE1006
    public float springStrength = 8f;
    [NonSerialized] public Action<GameObject>? onCenter;
    public GameObject? centeredObject { get; private set; }
#pragma warning restore IDE1006

    [NonSerialized] private UIScrollView? _scroll;

    protected override void OnEnable()
    {
        _scroll = GetComponentInParent<UIScrollView>();
        if (_scroll is not null) _scroll.onDragFinished += Recenter;
    }

    protected override void OnDisable()
    {
        if (_scroll is not null) _scroll.onDragFinished -= Recenter;
    }

    /// <summary>Centres on the active child nearest the view's centre.</summary>
    public void Recenter()
    {
        if (_scroll is null) return;
        var clip = _scroll.panel.finalClipRegion;
        var centre = new Vector3(clip.X, clip.Y, 0);
        Transform? best = null;
        float bestDist = float.MaxValue;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.gameObject.activeSelf) continue;
            var p = UIMath.ToSpace(c, _scroll.transform, Vector3.Zero);
            float d = Vector3.DistanceSquared(p, centre);
            // Strict comparison, so of two equally near children the earlier sibling wins.
            if (d < bestDist)
            {
                bestDist = d;
                best = c;
            }
        }
        if (best is not null) CenterOn(best);
    }

    public void CenterOn(Transform child)
    {
        // Covers calls made before OnEnable has found the view; this lookup does not subscribe to
        // its drags.
        if (_scroll is null) _scroll = GetComponentInParent<UIScrollView>();
        if (_scroll is null) return;
        var clip = _scroll.panel.finalClipRegion;
        var local = UIMath.ToSpace(child, _scroll.transform, Vector3.Zero);
        // With the clip centre at x 0 and the child at 150, the offset is -150 and the content
        // slides left.
        var offset = new Vector3(_scroll.canMoveHorizontally ? clip.X - local.X : 0, _scroll.canMoveVertically ? clip.Y - local.Y : 0, 0);
        // Leftover drag momentum would keep moving the content in the view's LateUpdate, against
        // the spring.
        _scroll.currentMomentum = Vector3.Zero;
        centeredObject = child.gameObject;
        ScrollSpring.Begin(_scroll.gameObject, _scroll.transform.localPosition + offset, springStrength);
        // Called as the spring starts, without waiting for the child to arrive.
        onCenter?.Invoke(child.gameObject);
    }
}
