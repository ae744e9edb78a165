/*
 * Checks that RepeatedWait runs an action when its wait is over, with several waits open under one
 * owner. The tests step a headless host in frames of 0.02 s, so a wait time turns into a frame
 * count. They cover overlapping and stopped waits, an action that starts its own wait again, and
 * restarts that allocate nothing.
 */
namespace Engine.Tests.Core;

[Collection(AllocationMeasure.Name)]
public sealed class RepeatedWaitTests
{
    private sealed class Host : Behaviour { }

    [Fact]
    public void Each_start_waits_then_acts_overlapping_starts_run_side_by_side_and_a_stopped_one_never_acts()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var waits = new RepeatedWait();
        var done = new List<string>();
        Action<object?> record = state => done.Add((string)state!);

        waits.Start(owner, new WaitForSeconds(0.1f), record, "first");
        // These 0.06 s leave the 0.1 s wait of "first" open when "second" starts. Four more frames
        // bring the two to 0.14 s and 0.08 s, and the last four take "second" to 0.16 s.
        host.RunFrames(3, 0.02);
        waits.Start(owner, new WaitForSeconds(0.1f), record, "second");
        Assert.Empty(done);
        host.RunFrames(4, 0.02);
        Assert.Equal(new[] { "first" }, done);
        host.RunFrames(4, 0.02);
        Assert.Equal(new[] { "first", "second" }, done);

        // No wait: the action runs as the routine starts.
        waits.Start(owner, null, record, "now");
        Assert.Equal("now", done[^1]);

        var stopped = waits.Start(owner, new WaitForSeconds(0.1f), record, "stopped");
        owner.StopCoroutine(stopped);
        waits.Start(owner, new WaitForSeconds(0.1f), record, "after");
        host.RunFrames(10, 0.02);
        Assert.Equal(new[] { "first", "second", "now", "after" }, done);
    }

    [Fact]
    public void An_action_that_starts_its_own_wait_again_gets_a_wait_of_its_own()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var waits = new RepeatedWait();
        var hold = new WaitForSeconds(0.05f);
        int runs = 0;
        Action again = null!;
        // Starts the next wait while the ending one is still running its action. Runs 1 and 2
        // start another, run 3 does not.
        again = () => { if (++runs < 3) waits.Start(owner, hold, again); };

        waits.Start(owner, hold, again);
        Assert.True(host.RunUntil(() => runs == 3, 100, 0.02));
        host.RunFrames(10, 0.02);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_wait_started_again_after_it_ended_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var waits = new RepeatedWait();
        var hold = new WaitForSeconds(0.04f);
        int runs = 0;
        Action count = () => runs++;
        // Warm-up, so that first-use allocations fall outside the measurement. Four frames make
        // 0.08 s, so each 0.04 s wait has ended before the next start.
        for (int i = 0; i < 3; i++)
        {
            waits.Start(owner, hold, count);
            host.RunFrames(4, 0.02);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            waits.Start(owner, hold, count);
            host.RunFrames(4, 0.02);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(53, runs);
    }
}
