namespace Engine.Hosting;

/// <summary>
/// Runs the engine with no window and no sound on a manual clock, as fast as asked. Tests step it frame by
/// frame; the wall clock moves with the frames unless the test moves it itself.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(RuntimeSettings? settings = null, ManualWallClock? clock = null, IAudioDevice? audio = null)
    {
        settings ??= new RuntimeSettings { InMemoryStore = true, DeviceId = "headless-device" };
        Clock = clock ?? new ManualWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Renderer = new NullRenderer();
        Runtime = new Runtime(settings, Renderer, audio ?? new NullAudioDevice(), Clock) { LiveFrameClock = false };
    }

    public Runtime Runtime { get; }

    public ManualWallClock Clock { get; }

    public NullRenderer Renderer { get; }

    public InputState Input => Runtime.Input;

    /// <summary>When true (the default) each frame also advances the wall clock by its duration.</summary>
    public bool AdvanceWallClock { get; set; } = true;

    public void Step(double seconds = 1.0 / 60.0)
    {
        if (AdvanceWallClock) Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
    }

    public void RunFrames(int frames, double secondsPerFrame = 1.0 / 60.0)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++) Step(secondsPerFrame);
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, double secondsPerFrame = 1.0 / 60.0)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(secondsPerFrame);
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
