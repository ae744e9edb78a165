/*
 * Runs the small scene effect components frame by frame in a headless host: spine and particle
 * players, camera shake, timed destruction and the click detector. Most tests build an object,
 * start the effect, advance a counted number of frames and compare state just before and just
 * after the expected moment. Waits are measured in scaled game time, so setting Time.timeScale to
 * 0 must hold them. The particle tests share the Effect helper, whose burst of 12 makes a start, a
 * restart and a stop visible in the particle count.
 */
using Engine.Physics;

namespace Game.Tests.core;

public sealed class SceneEffectComponentTests
{
    /// <summary>
    /// Frame counts in these tests turn into seconds through this step: n frames last n / 60 s.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>An effect object whose system bursts 12 long-lived particles at the start of each 1 s cycle.</summary>
    private static G_PlayParticle Effect(string name = "FX")
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        // Nothing plays until a test asks for it, so the first particles come from the call under
        // test.
        ps.playOnAwake = false;
        ps.loop = true;
        ps.duration = 1f;
        ps.rateOverTime = 0;
        // A life of 5 s outlasts the 1 s cycle, so no particle dies during these tests and a
        // change in the count means a burst or a clear.
        ps.startLifetime = new Vector2(5f, 5f);
        ps.bursts.Add(new ParticleSystem.Burst(0f, 12));
        var fx = go.AddComponent<G_PlayParticle>();
        fx.m_vParticle = ps;
        return fx;
    }

    [Fact]
    public void PlaySpine_sets_the_time_scale_to_length_times_accel_and_calls_back_at_once()
    {
        using var host = new HeadlessHost();
        var data = new SkeletonBuilder("fx_spine").Bone("root", null, 0, 0).Animation("play", 3f).Rotate("root", 0f, 0f, 3f, 90f).Done().Build();
        var go = new GameObject("Spine");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = data;
        sa.Initialize(true);
        var spine = go.AddComponent<G_PlaySpine>();
        spine.m_vSpine = sa;
        spine.m_strAnimationName = "play";
        spine.m_bLoopState = true;
        // The expected scale is the clip length times this value: 3 s * 2 = 6.
        spine.m_fAccel = 2f;

        int calls = 0;
        spine.PlaySpine(() => calls++);
        // No frame has been stepped yet, so the callback comes from inside PlaySpine and does not
        // wait for the animation to end.
        Assert.Equal(1, calls);
        Assert.Equal(6f, sa.AnimationState!.TimeScale);
        var entry = sa.AnimationState.GetCurrent(0)!;
        Assert.Equal("play", entry.Animation.Name);
        Assert.True(entry.Loop);

        // One pass takes 1 / accel seconds: just over one second of play completes two passes.
        int completes = 0;
        entry.Complete += _ => completes++;
        // 62 frames are about 1.03 s, which at scale 6 advances the track by 6.2 s: two full
        // passes of the 3 s clip and the start of a third.
        host.RunFrames(62, Frame);
        Assert.Equal(2, completes);

        // Without a skeleton the callback still comes.
        var bare = new GameObject("Bare").AddComponent<G_PlaySpine>();
        bare.PlaySpine(() => calls++);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void PlayParticle_with_the_check_leaves_a_playing_effect_alone_and_without_it_restarts()
    {
        using var host = new HeadlessHost();
        var fx = Effect();
        var ps = fx.m_vParticle!;

        fx.PlayParticle(true);   // not playing yet: starts
        host.RunFrames(30, Frame);
        Assert.True(ps.isPlaying);
        Assert.Equal(12, ps.particleCount);
        // Kept to prove that the next call with the check does not rewind the running effect.
        float before = ps.time;

        fx.PlayParticle(true);
        Assert.Equal(before, ps.time);
        Assert.Equal(12, ps.particleCount);

        // A restart drops both time and particles at once; the new burst appears only when the
        // next frame simulates the system.
        fx.PlayParticle(false);
        Assert.Equal(0f, ps.time);
        Assert.Equal(0, ps.particleCount);
        host.Step(Frame);
        Assert.Equal(12, ps.particleCount);   // the first burst again, not a second one on top

        // The step above moved the time off zero, so reading 0 again shows that this call restarts
        // too.
        fx.TestPlayParticle();
        Assert.Equal(0f, ps.time);

        // No system: every operation is a no-op.
        var empty = new GameObject("Empty").AddComponent<G_PlayParticle>();
        empty.PlayParticle(false);
        empty.StopParticle();
        Assert.Empty(empty.GetParticleMaterials());
    }

    [Fact]
    public void StopParticle_clears_and_stops()
    {
        using var host = new HeadlessHost();
        var fx = Effect();
        fx.PlayParticle(false);
        host.RunFrames(5, Frame);
        Assert.Equal(12, fx.m_vParticle!.particleCount);

        fx.StopParticle();
        // StopParticle takes effect within the call: the state and the count are checked before
        // another frame runs.
        Assert.False(fx.m_vParticle.isPlaying);
        Assert.Equal(0, fx.m_vParticle.particleCount);
        host.RunFrames(90, Frame);   // past the next cycle: nothing is emitted
        Assert.Equal(0, fx.m_vParticle.particleCount);
    }

    [Fact]
    public void ResetOnFinish_calls_back_after_game_time_on_the_field_manager_even_when_the_effect_is_hidden()
    {
        using var host = new HeadlessHost();
        var fx = Effect();
        int calls = 0;
        fx.ResetOnFinish(1f, () => calls++);
        Assert.NotNull(fx.m_enumeratorOnFinishProcess);
        // The field manager owns the wait, not the effect, so hiding the effect below does not
        // stop it.
        Assert.Same(Game.Battle.G_GameFieldMGR.a_instance, fx.m_enumeratorOnFinishProcess!.Owner);

        fx.gameObject.SetActive(false);
        Time.timeScale = 0f;
        // Two seconds of real frames at scale 0 add nothing to the 1 s wait.
        host.RunFrames(120, Frame);
        Assert.Equal(0, calls);
        Time.timeScale = 1f;
        // 55 frames are about 0.92 s, still short of the delay; ten more reach about 1.08 s and
        // pass it.
        host.RunFrames(55, Frame);
        Assert.Equal(0, calls);
        host.RunFrames(10, Frame);
        Assert.Equal(1, calls);
        // The handle is cleared when the wait ends, so a non-null handle means that a wait is
        // pending.
        Assert.Null(fx.m_enumeratorOnFinishProcess);
        host.RunFrames(120, Frame);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ForceInvokeOnFinish_before_the_delay_calls_once_and_after_it_calls_a_second_time()
    {
        using var host = new HeadlessHost();
        var fx = Effect();
        var log = new List<string>();

        fx.ResetOnFinish(1f, () => log.Add("early"));
        host.RunFrames(10, Frame);
        // Forced at about 0.17 s of 1 s: the action runs at once, the wait is cancelled and the
        // handle becomes null.
        fx.ForceInvokeOnFinish();
        Assert.Equal(new[] { "early" }, log);
        Assert.Null(fx.m_enumeratorOnFinishProcess);
        host.RunFrames(120, Frame);
        Assert.Equal(new[] { "early" }, log);   // the delayed call never comes

        // The action stays stored: a forced finish after the wait has run calls it again.
        log.Clear();
        fx.ResetOnFinish(0.5f, () => log.Add("late"));
        // 40 frames are about 0.67 s, past the 0.5 s delay, so the wait has already called the
        // action by itself.
        host.RunFrames(40, Frame);
        Assert.Equal(new[] { "late" }, log);
        fx.ForceInvokeOnFinish();
        Assert.Equal(new[] { "late", "late" }, log);

        // A second wait does not stop the first one: both call back.
        log.Clear();
        fx.ResetOnFinish(0.2f, () => log.Add("first"));
        // The second call replaces the stored action, yet the first wait must still run its own.
        // If waits read the stored one, the log would show "second" twice.
        fx.ResetOnFinish(0.4f, () => log.Add("second"));
        host.RunFrames(40, Frame);
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void A_finished_or_forced_wait_is_used_again_without_calling_its_old_action()
    {
        using var host = new HeadlessHost();
        var fx = Effect();
        var log = new List<string>();
        fx.ResetOnFinish(0.2f, () => log.Add("a"));
        // 20 frames are about 0.33 s, enough for the 0.2 s wait to finish by itself before the
        // next one starts.
        host.RunFrames(20, Frame);
        fx.ResetOnFinish(0.2f, () => log.Add("b"));
        // Forced before any frame passes, so "b" is logged here and must not come again when the
        // wait for "c" runs out.
        fx.ForceInvokeOnFinish();
        fx.ResetOnFinish(0.2f, () => log.Add("c"));
        // Taken while the wait is pending, because the component clears its own field at the end;
        // this reference can still be asked for IsDone.
        var pending = fx.m_enumeratorOnFinishProcess;
        host.RunFrames(20, Frame);
        Assert.Equal(new[] { "a", "b", "c" }, log);
        Assert.NotNull(pending);
        Assert.True(pending!.IsDone);
        Assert.Null(fx.m_enumeratorOnFinishProcess);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ResetRenderQueue_puts_every_particle_material_at_the_widgets_queue_plus_the_offset(int offset)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = new GameObject("Panel").AddComponent<UIPanel>();
        panel.transform.SetParent(root.transform, false);
        // Makes a 100 by 100 sprite in the panel; only name and depth differ, so depth decides the
        // drawing order.
        UISprite Sprite(string name, int depth)
        {
            var s = new GameObject(name).AddComponent<UISprite>();
            s.transform.SetParent(panel.transform, false);
            s.spriteName = "white";
            s.SetDimensions(100, 100);
            s.depth = depth;
            return s;
        }
        Sprite("Back", 0);
        // The middle of three depths, so that one widget draws before it and its drawDepth ends up
        // above zero.
        var view = Sprite("View", 5);
        Sprite("Front", 10);

        var fx = Effect();
        var child = new GameObject("Sparks").AddComponent<ParticleSystem>();
        child.playOnAwake = false;
        // A nested system has a material of its own, which must be found and moved along with the
        // parent's.
        child.transform.SetParent(fx.transform, false);
        fx.transform.SetParent(view.transform, false);
        var materials = fx.GetParticleMaterials();
        // The effect's own material comes first, then the child's.
        Assert.Equal(new[] { fx.m_vParticle!.material, child.material }, materials);

        // A null widget must be tolerated and must not spoil the valid call that follows.
        fx.ResetRenderQueue(null, offset);
        // Offset 0 goes through the call without an offset, which checks the default value as
        // well.
        if (offset == 0) fx.ResetRenderQueue(view);
        else fx.ResetRenderQueue(view, offset);
        host.Step(Frame);
        // A headless run orders its UI only when something reads the order; drawing would.
        UIRoot.RefreshNow();
        Assert.True(view.drawDepth > 0);
        Assert.All(materials, m => Assert.Equal(view.drawDepth + offset, m.renderQueue));

        // A second call keeps the one hook and takes the new offset.
        fx.ResetRenderQueue(view, offset + 1);
        host.Step(Frame);
        UIRoot.RefreshNow();
        Assert.All(materials, m => Assert.Equal(view.drawDepth + offset + 1, m.renderQueue));
    }

    [Fact]
    public void CameraShake_moves_around_its_rest_position_and_returns_to_it()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        // Set before the shake is added, because the component takes its rest position at that
        // moment, before any frame runs.
        go.transform.localPosition = new Vector3(1, 2, -10);
        go.AddComponent<Camera>();
        var shake = go.AddComponent<G_CameraShake>();
        Assert.Equal(new Vector3(1, 2, -10), shake.originPos);

        // Moved by its owner, then told: the shake returns to the new place.
        go.transform.localPosition = new Vector3(3, 2, -10);
        shake.UpdateOriginPos();
        var rest = new Vector3(3, 2, -10);

        // The first argument bounds the distance from rest; the other two are times that add up to
        // 0.3 s.
        var routine = shake.StartCoroutine(shake.Shake(0.5f, 0.2f, 0.1f));
        Assert.Equal(rest, go.transform.localPosition);   // still in its delay
        bool moved = false;
        // 15 steps of 0.02 s cover those 0.3 s. The loop ends early if the routine finishes, and
        // the offsets are random, so only their bounds are checked.
        for (int i = 0; i < 15 && !routine!.IsDone; i++)
        {
            host.Step(0.02);
            var p = go.transform.localPosition;
            if (p != rest)
            {
                moved = true;
                // The shake stays in the XY plane: Z keeps its value and the XY distance is at
                // most 0.5, with a small allowance for float rounding.
                Assert.Equal(rest.Z, p.Z);
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(rest.X, rest.Y)) <= 0.5f + 1e-5f);
            }
        }
        Assert.True(moved);
        // Five more steps bring the total to 0.4 s, past the end, so the routine must be done and
        // the position restored exactly.
        host.RunFrames(5, 0.02);
        Assert.True(routine!.IsDone);
        Assert.Equal(rest, go.transform.localPosition);
    }

    /// <summary>Starts a shake from its frame tick, as the game's callers do.</summary>
    private sealed class ShakeCaller : Behaviour, IUpdate
    {
        public G_CameraShake? Target;
        public Routine? Started;

        public void Update()
        {
            // Started doubles as the guard: the shake begins on the first tick that has a target
            // and is not started again on later ticks.
            if (Target is not null && Started is null) Started = StartCoroutine(Target.Shake(1f, 0f, 0f));
        }
    }

    [Fact]
    public void CameraShake_of_no_duration_moves_for_one_frame_then_restores()
    {
        using var host = new HeadlessHost();
        // A fixed seed makes the random offset repeatable, so the check that the camera moved
        // gives the same result on every run.
        EngineRandom.InitState(7);
        var go = new GameObject("Main Camera");
        var shake = go.AddComponent<G_CameraShake>();
        var caller = new GameObject("Caller").AddComponent<ShakeCaller>();
        caller.Target = shake;
        // The caller's Update starts the routine in this step, and the offset is already visible
        // when it ends; the next step restores the position even though the duration is zero.
        host.Step(Frame);
        Assert.NotNull(caller.Started);
        Assert.NotEqual(Vector3.Zero, go.transform.localPosition);
        host.Step(Frame);
        Assert.True(caller.Started!.IsDone);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
    }

    [Fact]
    public void DestroyOverTime_destroys_after_its_game_time_and_never_while_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var timed = new GameObject("Popup FX").AddComponent<G_DestroyOverTime>();
        // Set before the first frame, ahead of the moment the wait begins.
        timed.m_fTime = 1.5f;
        Time.timeScale = 0f;
        host.RunFrames(300, Frame);
        Assert.False(timed.gameObject.IsDestroyed);
        // The wait has begun and is merely held by the stopped clock; it is not missing.
        Assert.NotNull(timed.enumeratorProcessDestroy);

        Time.timeScale = 1f;
        // 85 frames are about 1.42 s, short of 1.5 s; ten more reach about 1.58 s.
        host.RunFrames(85, Frame);
        Assert.False(timed.gameObject.IsDestroyed);
        host.RunFrames(10, Frame);
        Assert.True(timed.gameObject.IsDestroyed);
    }

    [Fact]
    public void ClickEventDetector_fires_on_any_click_and_on_a_beginning_touch()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = new GameObject("Panel").AddComponent<UIPanel>();
        panel.transform.SetParent(root.transform, false);
        var sprite = new GameObject("HideButton").AddComponent<UISprite>();
        sprite.transform.SetParent(panel.transform, false);
        sprite.spriteName = "white";
        sprite.SetDimensions(200, 80);
        sprite.gameObject.AddComponent<BoxCollider>().size = new Vector3(200, 80, 1);
        var button = sprite.gameObject.AddComponent<UIButton>();
        int buttonClicks = 0;
        button.onClick.Add(new EventDelegate(() => buttonClicks++));

        int clicks = 0;
        var detector = new GameObject("Click Detector").AddComponent<ClickEventDetector>();
        detector.onClickEvent = () => clicks++;
        // One frame runs before any input, so the new components are set up when the click
        // arrives.
        host.Step(Frame);

        // A click the UI camera routes to a button is still reported, once for the press.
        host.Click("HideButton");
        Assert.Equal(1, buttonClicks);
        Assert.Equal(1, clicks);

        // Holding the button is not a new click.
        host.Input.SetButton(0, true);
        // Held for three frames, the button adds one click, from 1 to 2, and the release adds
        // none.
        host.RunFrames(3, Frame);
        host.Input.SetButton(0, false);
        host.Step(Frame);
        Assert.Equal(2, clicks);

        // A touch counts in the frame it begins, not while it moves.
        host.Input.AddTouch(new Touch { fingerId = 0, phase = TouchPhase.Began });
        host.Step(Frame);
        // Touches stay in the input until cleared, so the Began entry has to go before the Moved
        // one is added.
        host.Input.ClearTouches();
        host.Input.AddTouch(new Touch { fingerId = 0, phase = TouchPhase.Moved });
        host.Step(Frame);
        host.Input.ClearTouches();
        Assert.Equal(3, clicks);

        // A device that reports the touch as a press too fires both in one frame.
        host.Input.AddTouch(new Touch { fingerId = 0, phase = TouchPhase.Began });
        host.Input.SetButton(0, true);
        host.Step(Frame);
        // Touch and press are counted separately, without merging: 3 + 2 = 5.
        Assert.Equal(5, clicks);
    }
}
