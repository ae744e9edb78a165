/*
 * Runs an exponential ease each frame: Begin arms the component on an object, Update moves the
 * panel through its scroll view if it has one, or directly if not, and on arrival disables itself
 * and calls onFinished.
 */
namespace Engine.UI;

/// <summary>Eases a scroll view's panel to a target position (in real time), then switches itself off.</summary>
public sealed class ScrollSpring : Behaviour, IUpdate
{
#pragma warning disable IDE1006
    public Vector3 target;
    public float strength = 10f;
    [NonSerialized] public Action? onFinished;
#pragma warning restore IDE1006

    [NonSerialized] private UIScrollView? _scroll;

    /// <summary>Starts (or retargets) the spring of the object's panel.</summary>
    public static ScrollSpring Begin(GameObject go, Vector3 pos, float strength)
    {
        var sp = go.GetComponent<ScrollSpring>() ?? go.AddComponent<ScrollSpring>();
        sp.target = pos;
        sp.strength = strength;
        // Drops the callback of an earlier run, so set onFinished after Begin returns.
        sp.onFinished = null;
        sp.enabled = true;
        return sp;
    }

    public void Update()
    {
        _scroll ??= GetComponent<UIScrollView>();
        float dt = Time.unscaledDeltaTime;
        var before = transform.localPosition;
        // The gap shrinks by exp(-strength * dt) whatever the frame rate: strength 10 and dt 0.1
        // cover about 63% of it.
        var after = Vector3.Lerp(before, target, 1f - MathF.Exp(-strength * dt));
        // Squared distance: closer than 0.5 units snaps to the target, which the ease alone would
        // only approach.
        bool done = Vector3.DistanceSquared(after, target) < 0.25f;
        if (done) after = target;
        var move = after - before;
        if (_scroll is not null) _scroll.MoveRelative(move);
        else
        {
            transform.localPosition = after;
            var panel = GetComponent<UIPanel>();
            // Shifts the clip the opposite way, so the visible window stays put while the content
            // moves.
            if (panel is not null) panel.clipOffset -= new Vector2(move.X, move.Y);
        }
        if (!done) return;
        enabled = false;
        var cb = onFinished;
        // Cleared and disabled before the call, so a callback may Begin again without its new
        // state being undone.
        onFinished = null;
        cb?.Invoke();
    }
}
