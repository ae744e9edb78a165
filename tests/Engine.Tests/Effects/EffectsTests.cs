/*
 * Checks particle systems, cameras, the typewriter and the animator by stepping a headless host by
 * known times. Burst builds the particle system that the first tests share, while the others set
 * up their own objects. Expected values follow from step length times frame count, so a change to
 * either moves the point at which a state is checked. Vector3Comparer lets the camera test compare
 * points within a tolerance.
 */
namespace Engine.Tests.Effects;

public sealed class EffectsTests
{
    /// <summary>
    /// With no emission over time, the 12 particles of the burst at time 0 are the whole count.
    /// Equal lifetime bounds give each particle the same life.
    /// </summary>
    private static ParticleSystem Burst(float lifetime = 0.5f, bool loop = false)
    {
        var go = new GameObject("FX");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = loop;
        ps.duration = 1f;
        ps.rateOverTime = 0;
        ps.startLifetime = new Vector2(lifetime, lifetime);
        ps.bursts.Add(new ParticleSystem.Burst(0f, 12));
        return ps;
    }

    [Fact]
    public void Play_stop_clear_and_a_one_shot_systems_end()
    {
        using var host = new HeadlessHost();
        var ps = Burst();
        Assert.False(ps.isPlaying);
        ps.Play();
        host.Step(0.05);
        Assert.True(ps.isPlaying);
        Assert.Equal(12, ps.particleCount);
        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.Equal(12, ps.particleCount);   // stopping lets particles live out their lives
        // 0.8 s outlasts the 0.5 s lifetime, so the particles have died by themselves.
        host.RunFrames(40, 0.02);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        ps.Play();
        host.Step(0.05);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        // 1.6 s runs past the 1 s duration, and without looping the system ends even though its
        // particles were cleared early.
        host.RunFrames(80, 0.02);
        Assert.False(ps.isPlaying);   // one duration, then done
    }

    [Fact]
    public void Playing_again_while_playing_does_not_restart_but_simulate_rewinds()
    {
        using var host = new HeadlessHost();
        // Looping and a 2 s lifetime keep the system and its particles alive through the 0.5 s
        // played before the check.
        var ps = Burst(lifetime: 2f, loop: true);
        ps.Play();
        host.RunFrames(10, 0.05);
        float t = ps.time;
        ps.Play();
        host.Step(0.05);
        Assert.True(ps.time > t);
        // The restart of the effect components: clear, rewind to 0, play.
        ps.Clear();
        // Rewinds without advancing, so the time still reads 0 after Play. The next step passes
        // the burst again and gives 12 particles, not 24, because Clear removed the old ones.
        ps.Simulate(0, true, true);
        ps.Play();
        Assert.Equal(0f, ps.time);
        host.Step(0.05);
        Assert.Equal(12, ps.particleCount);
    }

    [Fact]
    public void Children_follow_play_and_stop_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        var parent = Burst();
        var child = Burst();
        child.transform.SetParent(parent.transform, false);
        parent.Play();
        Assert.True(child.isPlaying);
        parent.Stop(withChildren: false);
        Assert.True(child.isPlaying);
        // The parent has already stopped, yet the call must still reach the child.
        parent.Stop();
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Camera_maps_world_to_viewport_and_back_and_a_shake_returns_to_rest()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 2.5f;
        go.transform.position = new Vector3(1, 0, -10);
        Assert.Same(cam, Camera.main);
        // orthographicSize is half the view height: a point 2.5 above the centre lies on the top
        // edge, at 1, and x = 1 is the camera's own centre, at 0.5.
        var v = cam.WorldToViewportPoint(new Vector3(1, 2.5f, 0));
        Assert.Equal(0.5f, v.X, 4);
        Assert.Equal(1f, v.Y, 4);
        // The z of 10 is the distance from the camera at z = -10, so the point lies in the plane z
        // = 0.
        var back = cam.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10));
        Assert.Equal(new Vector3(0.25f, 0.75f, 10), cam.WorldToViewportPoint(back), new Vector3Comparer(1e-4f));

        cam.Shake(0.5f, 0.1f, 0.05f);
        host.Step(0.02);
        Assert.Equal(0.5f, cam.WorldToViewportPoint(new Vector3(1, 0, 0)).X, 4);   // still in its delay
        bool moved = false;
        for (int i = 0; i < 6; i++)
        {
            host.Step(0.02);
            // Gathered over several frames, since a shake may cross the rest position on any
            // single one.
            moved |= MathF.Abs(cam.WorldToViewportPoint(new Vector3(1, 0, 0)).X - 0.5f) > 1e-4f;
        }
        Assert.True(moved);
        host.RunFrames(10, 0.02);
        Assert.Equal(0.5f, cam.WorldToViewportPoint(new Vector3(1, 0, 0)).X, 5);
    }

    [Fact]
    public void Perspective_cameras_shrink_what_is_farther()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.orthographic = false;
        cam.fieldOfView = 40;
        var p = cam.GetProjector();
        p.WorldToDraw(new Vector3(0, 0, 5), out float near, out _);
        p.WorldToDraw(new Vector3(0, 0, 10), out float far, out _);
        // The draw scale falls in proportion to distance, so half the distance gives twice the
        // scale.
        Assert.Equal(2f, near / far, 3);
    }

    [Fact]
    public void Typewriter_reveals_characters_over_time_and_then_calls_back()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var go = new GameObject("Bubble");
        go.transform.SetParent(root.transform, false);
        go.AddComponent<UIPanel>();
        var label = go.AddComponent<UILabel>();
        label.overflowMethod = UILabel.Overflow.ResizeFreely;
        label.text = "[FFCA00]Hello[-] hero";
        var tw = go.AddComponent<TypewriterEffect>();
        tw.charsPerSecond = 20;
        bool done = false;
        EventDelegate.Add(tw.onFinished, () => done = true);
        host.RunFrames(5, 0.05);   // 0.25 s: five characters
        Assert.Equal(5, label.visibleCharacters);
        Assert.False(done);
        // Another second at 20 characters per second is enough for the whole text, even counting
        // its bracketed tags.
        host.RunFrames(20, 0.05);
        Assert.True(done);
        Assert.False(tw.isActive);
        // -1 is what the label reads once the effect has ended and no longer limits it.
        Assert.Equal(-1, label.visibleCharacters);
    }

    [Fact]
    public void Animator_plays_states_follows_triggers_and_one_shot_ends()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Smith");
        var child = new GameObject("Hammer");
        child.transform.SetParent(go.transform, false);
        var controller = new AnimatorController("idle");
        controller.Add(new AnimatorState("idle", new AnimatorClip("idle", 1, true,
            new AnimatorCurve("Hammer", AnimatedProperty.Rotation, global::Engine.Animation.AnimationCurve.Linear(0, 0, 1, 90))))).On("hit", "strike");
        // The empty path aims the curve at the animator's own object, where "Hammer" above names a
        // child. This clip does not loop, and next leads back to "idle" at its end.
        controller.Add(new AnimatorState("strike", new AnimatorClip("strike", 0.2f, false,
            new AnimatorCurve("", AnimatedProperty.Scale, global::Engine.Animation.AnimationCurve.Linear(0, 1, 0.2f, 2))), next: "idle"));
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        host.RunFrames(25, 0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        // 0.5 s into a 1 s turn from 0 to 90 gives 45; comparing at zero decimals absorbs float
        // error.
        Assert.Equal(45f, child.transform.localRotation, 0);
        animator.SetTrigger("hit");
        host.RunFrames(5, 0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("strike"));
        // With the 0.1 s before, 0.3 s have passed since the trigger, more than the 0.2 s clip.
        host.RunFrames(10, 0.02);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        // Play switches state at once, with no frame stepped in between.
        animator.Play("strike");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("strike"));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal, so they must share a hash; a constant is a
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
