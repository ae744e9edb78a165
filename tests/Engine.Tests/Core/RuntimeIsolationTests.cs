/*
 * Checks that RuntimeLocal values and log listeners stay with the runtime or flow they belong to.
 * Counter raises a shared static once per frame, so its value tells which runtime was stepped and
 * how often, starting from 5. The tests switch between two hosts, run several in parallel, and
 * start threads with the execution context held back so that these inherit nothing.
 */
namespace Engine.Tests.Core;

/// <summary>Two engines in one process keep their statics apart, whichever thread or flow runs them.</summary>
public sealed class RuntimeIsolationTests
{
    /// <summary>
    /// The field is shared by the process, but the factory gives each runtime its own starting
    /// value.
    /// </summary>
    private static readonly RuntimeLocal<List<string>> s_seen = new(() => new List<string>());
    private static readonly RuntimeLocal<int> s_counter = new(() => 5);

    private sealed class Counter : Behaviour, IUpdate
    {
        public void Update() => s_counter.Value++;
    }

    [Fact]
    public void Each_runtime_has_its_own_value_and_a_step_sees_the_runtime_it_steps()
    {
        using var a = new HeadlessHost();
        new GameObject("a").AddComponent<Counter>();
        using var b = new HeadlessHost();
        // The flow's runtime is the last one it made; stepping another makes that one current inside its frame.
        Assert.Same(b.Runtime, Runtime.Current);
        a.RunFrames(3);
        // Three frames took the count of a from 5 to 8. After stepping, b is current again and
        // still reads 5; Of reads the other runtime without switching.
        Assert.Equal(5, s_counter.Value);
        Assert.Equal(8, s_counter.Of(a.Runtime));

        a.Runtime.MakeCurrent();
        Assert.Equal(8, s_counter.Value);
        s_seen.Value.Add("a");
        b.Runtime.MakeCurrent();
        Assert.Empty(s_seen.Value);
    }

    [Fact]
    public void Games_on_parallel_threads_never_see_each_other()
    {
        var results = new int[8];
        // Each game runs a different number of frames, so a shared counter would show: game 0 must
        // end at 15 and game 7 at 22.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            using var host = new HeadlessHost();
            new GameObject("counter").AddComponent<Counter>();
            host.RunFrames(10 + i);
            Thread.Yield();
            results[i] = s_counter.Value;
        });
        for (int i = 0; i < results.Length; i++) Assert.Equal(5 + 10 + i, results[i]);
    }

    [Fact]
    public void A_flow_without_a_runtime_reads_the_process_value_and_tests_never_fall_back_to_another_game()
    {
        Assert.False(Runtime.ProcessFallback);
        int seen = -1;
        bool hadRuntime = true;
        using var host = new HeadlessHost();
        // A thread that did not inherit this flow has no engine: it neither finds nor changes this game's value.
        var thread = new Thread(() =>
        {
            hadRuntime = Runtime.HasCurrent;
            s_counter.Value = 99;
            seen = s_counter.Value;
        });
        // A new thread captures the flow when it starts, so the suppression must surround Start
        // and be undone even if that throws.
        ExecutionContext.SuppressFlow();
        try { thread.Start(); }
        finally { ExecutionContext.RestoreFlow(); }
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
        Assert.False(hadRuntime);
        Assert.Equal(99, seen);
        Assert.Equal(5, s_counter.Value);
    }

    [Fact]
    public async Task Log_listeners_hear_their_own_flow_only()
    {
        var mine = new List<string>();
        void OnLog(LogLevel level, string text) => mine.Add(text);
        Log.MessageLogged += OnLog;
        try
        {
            var other = new Thread(() => Log.Info("other flow"));
            ExecutionContext.SuppressFlow();
            try { other.Start(); }
            finally { ExecutionContext.RestoreFlow(); }
            Assert.True(other.Join(TimeSpan.FromSeconds(10)));
            Log.Info("this flow");
            // Task.Run carries the flow along, so unlike the bare thread above its message reaches
            // this listener.
            await Task.Run(() => Log.Info("a task this flow started"), TestContext.Current.CancellationToken)
                .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        }
        finally { Log.MessageLogged -= OnLog; }
        Assert.Equal(new[] { "this flow", "a task this flow started" }, mine);
    }
}
