/*
 * Checks when and in which order an animation state reports its starts, events, completions and
 * ends, and what it does to the skeleton. Every test builds the same hero inside its own headless
 * host and then moves time in one of two ways. Stepping the host runs whole frames, with
 * Time.timeScale applied, while calling Update on the state advances it directly by a chosen
 * amount. The expected numbers rest on the hero's data: "atk" lasts 0.5 s with a "hit" at 0.3 s,
 * and "idle" is a 1 s loop.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationStateTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Builds the hero in the caller's host. The data asset has to be assigned before Initialize,
    /// which makes the skeleton and the animation state that the tests use.
    /// </summary>
    private static SkeletonAnimation Hero(HeadlessHost host)
    {
        var go = new GameObject("Hero");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.CharacterPath("costume_01"));
        sa.Initialize(true);
        return sa;
    }

    /// <summary>Game time at which each callback of a one-shot "atk" (0.5 s, "hit" at 0.3 s) arrives.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Events_and_completion_follow_the_time_scale(float timeScale)
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        Time.timeScale = timeScale;
        var log = new List<(string What, double RealTime)>();
        double real = 0;
        var entry = sa.AnimationState!.SetAnimation(0, "atk", false);
        entry.Event += (_, e) => log.Add((e.Data.Name, real));
        entry.Complete += _ => log.Add(("complete", real));
        for (int i = 0; i < 60; i++)
        {
            // Advanced before the step, so a callback is stamped with the end of the frame that
            // fires it.
            real += Frame;
            host.Step(Frame);
        }
        // The 60 frames run well past the end, so this also shows that a one-shot reports each
        // callback only once.
        Assert.Equal(new[] { "hit", "complete" }, log.Select(l => l.What));
        // Each arrives in the first frame whose game time has passed its time.
        Assert.InRange(log[0].RealTime, 0.3 / timeScale - 1e-6, 0.3 / timeScale + Frame + 1e-9);
        // At scale 3 the end is due at 0.5 / 3 = 0.1667 s, exactly 10 frames. Rounding may push it
        // into frame 11 (0.1833 s), which the upper bound still allows.
        Assert.InRange(log[1].RealTime, 0.5 / timeScale - 1e-6, 0.5 / timeScale + Frame + 1e-9);
        Assert.True(entry.IsComplete);
    }

    /// <summary>
    /// The track advances length × speed per second, so a pass takes length / (length × speed) = 1
    /// / speed seconds, whatever the authored length.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_time_scale_of_length_times_speed_makes_one_pass_last_one_over_speed(float speed)
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var state = sa.AnimationState!;
        var entry = state.SetAnimation(0, "idle", true);
        // The rule the units use: time scale = authored length × speed.
        state.TimeScale = entry.AnimationEnd * speed;
        int completes = 0;
        entry.Complete += _ => completes++;
        // 62 frames are 1.033 s: 1.03 passes at speed 1 and 3.1 at speed 3. The two frames beyond
        // a second keep rounding from losing the last completion.
        host.RunFrames(62, Frame);
        // Just over one second of play at speed s completes s passes of a 1 s loop.
        Assert.Equal((int)speed, completes);
    }

    /// <summary>
    /// One update spans several passes here, so the state has to walk through them in turn; looking
    /// only at where the step lands would lose callbacks or mix up their order.
    /// </summary>
    [Fact]
    public void A_large_step_fires_every_loop_pass_and_event_in_order()
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var state = sa.AnimationState!;
        var seen = new List<string>();
        var e = state.SetAnimation(0, "atk", true);
        e.Event += (_, ev) => seen.Add("hit");
        e.Complete += _ => seen.Add("complete");
        state.Update(1.4f);   // hits at 0.3, 0.8 and 1.3; ends of passes at 0.5 and 1.0
        Assert.Equal(new[] { "hit", "complete", "hit", "complete", "hit" }, seen);
    }

    [Fact]
    public void Replacing_or_clearing_ends_the_entry_and_queued_animations_follow_the_end()
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var state = sa.AnimationState!;
        var log = new List<string>();
        // Handlers on the state hear the entries of all its animations. They are attached before
        // the first SetAnimation, or "start atk" would be missed.
        state.Start += en => log.Add("start " + en.Animation.Name);
        state.End += en => log.Add("end " + en.Animation.Name);
        state.SetAnimation(0, "atk", false);
        state.AddAnimation(0, "idle", true, 0);
        state.Update(0.45f);
        Assert.Equal("atk", state.GetCurrent(0)!.Animation.Name);
        // 0.45 + 0.1 = 0.55 s passes the end of "atk" at 0.5 s. The 0.05 s left over is carried
        // into "idle", so a queued animation loses no time at the change.
        state.Update(0.1f);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.05f, state.GetCurrent(0)!.TrackTime, 4);
        // SetAnimation does not wait for the current pass: "idle" ends at once, before "die"
        // starts. ClearTracks then ends "die" in the same way.
        state.SetAnimation(0, "die", false);
        state.ClearTracks();
        Assert.Equal(new[] { "start atk", "end atk", "start idle", "end idle", "start die", "end die" }, log);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Handlers_may_set_the_next_animation_from_a_completion()
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var state = sa.AnimationState!;
        var atk = state.SetAnimation(0, "atk", false);
        atk.Complete += _ => state.SetAnimation(0, "idle", true);
        // 40 frames are 0.667 s, past the end of "atk" at 0.5 s. The handler replaces the entry
        // while its completion is being reported, and the new one must still be current
        // afterwards.
        host.RunFrames(40, Frame);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_completes_at_once()
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var warnings = new List<string>();
        // A named function, so that the same handler can be detached again in the finally block.
        void OnLog(LogLevel level, string m) { if (level == LogLevel.Warning) warnings.Add(m); }
        Log.MessageLogged += OnLog;
        try
        {
            var e = sa.AnimationState!.SetAnimation(0, "dance", false);
            bool done = false;
            // Attached after SetAnimation has returned, so the completion has to arrive with the
            // next step and not inside that call. Game code waiting for a completion is thus not
            // left hanging by a missing animation.
            e.Complete += _ => done = true;
            host.Step(Frame);
            Assert.True(done);
            Assert.Contains(warnings, w => w.Contains("dance"));
        }
        finally
        {
            // The log event is static and outlives the test; a handler left on it would go on
            // collecting other tests' warnings.
            Log.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void Posing_moves_bones_and_clear_state_returns_to_the_setup_pose()
    {
        using var host = new HeadlessHost();
        var sa = Hero(host);
        var arm = sa.Skeleton!.FindBone("arm_f")!;
        sa.AnimationState!.SetAnimation(0, "atk", false);
        sa.Pose(0.22f);
        // Measured against the setup rotation in the bone's data. The wide margin of 90 degrees
        // shows a real swing of the arm, not a rounding difference.
        Assert.True(MathF.Abs(arm.Rotation - arm.Data.Rotation) > 90);
        sa.ClearState();
        // Compared without a tolerance: the bone must hold the setup value itself again.
        Assert.Equal(arm.Data.Rotation, arm.Rotation);
        Assert.Null(sa.AnimationState.GetCurrent(0));
    }
}
