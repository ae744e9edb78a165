namespace Engine;

/// <summary>
/// Frame and fixed-step time. The time scale scales both alike: at 0 no game time passes and no fixed step
/// runs; unscaled and real time always advance.
/// </summary>
internal sealed class TimeState
{
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 1f / 3f;

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public double FixedTime;
    public double RealTime;
    public int FrameCount;
    public bool InFixedStep;
    public long FrameStartTimestamp;
    public bool LiveFrameClock = true;
    public double Accumulator;
}

/// <summary>Game-facing time.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

#pragma warning disable IDE1006
    /// <summary>Seconds of game time in this frame, or the fixed step inside a fixed step.</summary>
    public static float deltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    public static float unscaledDeltaTime => State.UnscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value > 0 ? value : State.FixedDeltaTime;
    }

    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value < 0 ? 0 : value;
    }

    /// <summary>Game time since start (scaled).</summary>
    public static float time => (float)(State.InFixedStep ? State.FixedTime : State.GameTime);

    public static double timeAsDouble => State.InFixedStep ? State.FixedTime : State.GameTime;

    public static float unscaledTime => (float)State.UnscaledTime;

    public static float fixedTime => (float)State.FixedTime;

    /// <summary>Real seconds since the runtime started, independent of the time scale.</summary>
    public static float realtimeSinceStartup => (float)State.RealTime;

    public static int frameCount => State.FrameCount;

    /// <summary>
    /// Real seconds spent so far in the frame being run, read live, for work that spreads itself over frames
    /// (loading) to stop in time. A headless host keeps it at 0, so its frames do the same work on any machine.
    /// </summary>
    public static double realtimeSinceFrameStart =>
        State.LiveFrameClock ? System.Diagnostics.Stopwatch.GetElapsedTime(State.FrameStartTimestamp).TotalSeconds : 0d;

    public static bool inFixedTimeStep => State.InFixedStep;
#pragma warning restore IDE1006
}
