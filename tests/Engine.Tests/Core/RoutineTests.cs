/*
 * Checks when coroutines start, resume, stop and restart under a headless host. The small
 * iterators are the routines under test: each records a frame number, a name or a flag, and the
 * tests compare those records with the frames they stepped. StartCoroutine runs a routine at once
 * up to its first wait, so records appear before any frame is stepped. Frame counts and step
 * lengths therefore decide the expected values.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour { }

    private static IEnumerator WaitGame(float seconds, Action done)
    {
        yield return new WaitForSeconds(seconds);
        done();
    }

    private static IEnumerator WaitReal(float seconds, Action done)
    {
        yield return new WaitForSecondsRealtime(seconds);
        done();
    }

    /// <summary>
    /// A 1 s wait at 1/60 s per frame takes 60 frames. At scale 3 each frame adds 0.05 s of game
    /// time, so it takes 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(3f, 20)]
    public void Game_time_waits_follow_the_time_scale(float scale, int expectedFrames)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        Time.timeScale = scale;
        // No frame has a negative number, so -1 means the wait has not ended; RunUntil gives up
        // after 200 frames.
        int frame = -1;
        owner.StartCoroutine(WaitGame(1f, () => frame = Time.frameCount));
        host.RunUntil(() => frame >= 0, 200, 1.0 / 60.0);
        // Within a frame of the exact count: float time accumulates.
        Assert.InRange(frame, expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void Time_scale_zero_stops_game_waits_but_not_real_time_waits()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        Time.timeScale = 0f;
        bool game = false, real = false;
        owner.StartCoroutine(WaitGame(0.5f, () => game = true));
        owner.StartCoroutine(WaitReal(0.5f, () => real = true));
        // Game time stays at 0 for all 60 frames, so the 0.5 s game wait gets no nearer its end
        // while the real-time one finishes.
        host.RunFrames(60);
        Assert.False(game);
        Assert.True(real);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void Fixed_steps_scale_with_time_and_stop_at_zero()
    {
        using var host = new HeadlessHost();
        var stepper = new GameObject("s").AddComponent<FixedCounter>();
        host.RunFrames(50, 0.02);
        // 50 frames of 0.02 s make 1 s and about 50 fixed steps; the range allows for one lost to
        // rounding. At scale 3 the same frames cover 3 s, hence about 150.
        Assert.InRange(stepper.Steps, 49, 50);
        Time.timeScale = 3f;
        stepper.Steps = 0;
        host.RunFrames(50, 0.02);
        Assert.InRange(stepper.Steps, 149, 151);
        Time.timeScale = 0f;
        stepper.Steps = 0;
        host.RunFrames(50, 0.02);
        Assert.Equal(0, stepper.Steps);
    }

    private sealed class FixedCounter : Behaviour, IFixedUpdate
    {
        public int Steps;
        public void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Hands control to Inner by yielding its iterator and goes on once that has ended. The log
    /// never grows past four entries here, so the last wait stays open until the owner's end stops
    /// the routine.
    /// </summary>
    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-start");
        yield return Inner(log);
        log.Add("outer-end");
        yield return new WaitUntil(() => log.Count > 10);
        log.Add("never");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
        log.Add("inner-done");
    }

    [Fact]
    public void Nested_routines_run_in_order_and_stop_with_their_owner()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("o");
        var owner = go.AddComponent<Host>();
        var log = new List<string>();
        var routine = owner.StartCoroutine(Outer(log))!;
        // Starting enters the nested routine too: both first entries are there before a frame has
        // run.
        Assert.Equal(new[] { "outer-start", "inner" }, log);
        host.RunFrames(3);
        Assert.Equal(new[] { "outer-start", "inner", "inner-done", "outer-end" }, log);
        EngineObject.Destroy(go);
        host.RunFrames(2);
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("o");
        var owner = go.AddComponent<Host>();
        bool done = false;
        var routine = owner.StartCoroutine(WaitGame(0.1f, () => done = true))!;
        // The wait is dropped, not paused: the routine reads as done although its action never
        // ran.
        go.SetActive(false);
        host.RunFrames(30);
        Assert.True(routine.IsDone);
        Assert.False(done);
    }

    private static IEnumerator CountFrames(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.frameCount);
            // End-of-frame waits resume without a once-per-frame guard: a routine listed twice would step twice.
            yield return WaitForEndOfFrame.Instance;
        }
    }

    [Fact]
    public void A_routine_started_between_frames_resumes_in_the_very_next_frame()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        host.RunFrames(3);
        var frames = new List<int>();
        owner.StartCoroutine(CountFrames(frames));
        host.RunFrames(2);
        // The first 3 is recorded at the start, between frames. The next frame also has number 3,
        // and a missed resume there would give 3, 4, 5.
        Assert.Equal(new[] { 3, 3, 4 }, frames);
    }

    [Fact]
    public void Objects_of_a_disposed_runtime_read_as_destroyed()
    {
        GameObject kept;
        using (new HeadlessHost())
        {
            kept = new GameObject("kept");
            // Keeps the object through scene loads, but not past the end of its runtime.
            EngineObject.DontDestroyOnLoad(kept);
            kept.AddComponent<Host>();
        }
        Assert.True(kept.IsDestroyed);
        Assert.True(kept.GetComponentAt(1).IsDestroyed);
    }
    private static IEnumerator Frames(List<int> frames, int count)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Add(Time.frameCount);
            // End-of-frame waits resume without a once-per-frame guard: a routine listed twice would step twice.
            yield return WaitForEndOfFrame.Instance;
        }
    }

    [Fact]
    public void A_finished_routine_restarts_in_place_and_a_waiting_or_foreign_one_is_not_taken()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var other = new GameObject("p").AddComponent<Host>();
        int a = 0, b = 0, c = 0;
        var first = owner.StartCoroutine(WaitGame(0.1f, () => a++))!;
        // The first routine is still waiting, so the restart must leave it alone and return
        // another; both actions then run once.
        var busy = owner.RestartCoroutine(first, WaitGame(0.1f, () => b++));
        Assert.NotSame(first, busy);
        host.RunFrames(20, 0.02);
        Assert.Equal((1, 1), (a, b));

        // Now finished, the same routine object takes the new iterator. The old action does not
        // run again, so a stays at 1.
        var again = owner.RestartCoroutine(first, WaitGame(0.1f, () => c++));
        Assert.Same(first, again);
        Assert.False(again!.IsDone);
        // A different owner gets a different routine, and the one under way for the first owner
        // still ends and counts c once.
        Assert.NotSame(first, other.RestartCoroutine(first, WaitGame(0.1f, () => { })));
        host.RunFrames(20, 0.02);
        Assert.Equal((1, 1, 1), (a, b, c));
    }

    [Fact]
    public void A_routine_stopped_and_restarted_in_the_same_frame_is_resumed_once_per_frame()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var frames = new List<int>();
        // Records into a throwaway list, so that the frames compared below come from the restarted
        // iterator alone.
        var routine = owner.StartCoroutine(Frames(new List<int>(), 100))!;
        host.RunFrames(1, 0.02);
        // Still in the runner's list until the end of the frame: the restart must not list it twice.
        routine.Stop();
        int f = Time.frameCount;
        owner.RestartCoroutine(routine, Frames(frames, 5));
        host.RunFrames(10, 0.02);
        // The first f is recorded during the restart, the second in the next frame, which has the
        // same number. A doubly listed routine would show later frames twice.
        Assert.Equal(new[] { f, f, f + 1, f + 2, f + 3 }, frames);
        Assert.Equal(0, Runtime.Current.LiveRoutineCount);
    }
    private static IEnumerator Named(List<string> order, string name)
    {
        while (true)
        {
            order.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void A_routine_restarted_in_the_frame_it_stopped_is_resumed_after_the_routines_listed_before_as_a_new_one_would_be()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var order = new List<string>();
        var first = owner.StartCoroutine(Named(order, "stopped"))!;
        owner.StartCoroutine(Named(order, "b"));
        host.RunFrames(1, 0.02);
        // Still listed before "b" until the end of the frame.
        first.Stop();
        Assert.Same(first, owner.RestartCoroutine(first, Named(order, "a")));
        // Drops the names added as the routines started, so that the list holds resumes alone.
        order.Clear();
        host.RunFrames(2, 0.02);
        // Had the restart kept its old place in the list, "a" would come before "b" in each frame.
        Assert.Equal(new[] { "b", "a", "b", "a" }, order);
    }
}
