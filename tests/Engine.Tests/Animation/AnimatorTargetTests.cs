/*
 * Plays a one-curve clip on a small tree of objects and checks which object it moved. The expected
 * target is not written down per case: the transform's own Find is asked for the same path, so the
 * two lookups are held to the same answer, odd paths included. Each object made is kept in a list,
 * which lets the last loop catch a wrong object moving as well as the right one standing still.
 */
using Curve = Engine.Animation.AnimationCurve;

namespace Engine.Tests.Animation;

/// <summary>An animator finds each curve's object by its path exactly as the transform's own lookup does.</summary>
public sealed class AnimatorTargetTests
{
    /// <summary>
    /// Besides plain hits and misses, the paths cover empty segments (doubled, trailing and leading
    /// slashes), part of a name and a path one level too deep.
    /// </summary>
    [Theory]
    [InlineData("Arm")]
    [InlineData("Arm/Hand")]
    [InlineData("Arm/Hand/Finger")]
    [InlineData("Twin/Hand")]
    [InlineData("Missing")]
    [InlineData("Arm/Missing")]
    [InlineData("Arm//Hand")]
    [InlineData("Arm/")]
    [InlineData("/Arm")]
    [InlineData("Ar")]
    [InlineData("Arm/Hand/Finger/Tip")]
    public void A_curve_moves_the_object_the_transform_lookup_finds(string path)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var all = new List<GameObject> { root };
        // Makes a child and records it, so that the final check covers it.
        GameObject Child(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            all.Add(go);
            return go;
        }
        var arm = Child(root, "Arm");
        Child(Child(arm, "Hand"), "Finger");
        // Same names twice: the first child of a name is the one found.
        Child(Child(root, "Twin"), "Hand");
        Child(Child(root, "Twin"), "Hand");
        // Children with an empty name give the paths with empty segments something they could
        // match.
        Child(arm, "");
        Child(root, "").transform.SetParent(root.transform, false);

        var controller = new AnimatorController("move");
        // The curve is 5 from start to end, so the result does not depend on the time at which it
        // is sampled.
        controller.Add(new AnimatorState("move", new AnimatorClip("move", 1, false,
            new AnimatorCurve(path, AnimatedProperty.PositionX, Curve.Constant(0, 1, 5)))));
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The host is never stepped, so Play itself has to apply the first pose.
        animator.Play("move");

        // Null for a path that leads nowhere; no object equals it then, and the loop demands that
        // all of them stay at 0.
        var expected = root.transform.Find(path);
        foreach (var go in all)
            Assert.Equal(go.transform == expected ? 5f : 0f, go.transform.localPosition.X);
    }
}
