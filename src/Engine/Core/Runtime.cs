using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One running engine: objects, scenes, time, routines, resources, input, audio, the local store and the
/// renderer. Hosts create it and step it frame by frame; game code reaches it through the static facades
/// (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Resources"/>, <see cref="Prefs"/> ...).
/// </summary>
public sealed class Runtime : IDisposable
{
    // Which runtime the code running now belongs to: the one being stepped on this thread, else the one the
    // logical flow (a test, a network completion it started) was given, else the process's own (a desktop
    // run or a tool has one runtime; tests turn that fallback off so two games never meet).
    [ThreadStatic] private static Runtime? t_stepping;
    private static readonly AsyncLocal<Runtime?> s_flow = new();
    private static Runtime? s_process;

    internal readonly RuntimeSlots Slots = new();

    internal readonly ObjectWorld Objects;
    internal readonly SceneRegistry Scenes;
    internal readonly RoutineRunner Routines;
    internal readonly ResourceStore Resources;
    internal readonly TimeState Time = new();
    internal System.Random Random;
    internal readonly List<string> OpenedUrls = new();
    private string? _deviceId;

    public Runtime(RuntimeSettings? settings = null, IRenderer? renderer = null, IAudioDevice? audio = null, IWallClock? clock = null)
    {
        Settings = settings ?? new RuntimeSettings();
        Renderer = renderer ?? new NullRenderer();
        Audio = audio ?? new NullAudioDevice();
        WallClock = clock ?? new SystemWallClock();
        Random = Settings.RandomSeed is int seed ? new System.Random(seed) : new System.Random();
        Time.FixedDeltaTime = Settings.FixedDeltaTime;
        s_flow.Value = this;
        if (ProcessFallback) s_process = this;
        Objects = new ObjectWorld(this);
        Scenes = new SceneRegistry(this);
        Routines = new RoutineRunner(this);
        Resources = new ResourceStore(this);
        Art.BuiltInContent.Register(Resources);
        Prefs = new PreferenceStore(Settings.InMemoryStore ? null : Path.Combine(Settings.DataDirectory, "prefs.db"));
    }

    public static Runtime Current => CurrentOrNull ?? throw new InvalidOperationException("No engine runtime has been created");

    public static bool HasCurrent => CurrentOrNull is not null;

    public static Runtime? CurrentOrNull => t_stepping ?? s_flow.Value ?? s_process;

    /// <summary>
    /// Whether code that runs outside every runtime's flow uses the last runtime made (true, the default for
    /// a process with one game). Test processes that run games side by side set it false.
    /// </summary>
    public static bool ProcessFallback { get; set; } = true;

    /// <summary>Makes this the runtime of the calling flow (a test entering a game made elsewhere).</summary>
    public void MakeCurrent()
    {
        if (s_flow.Value != this) s_flow.Value = this;
    }

    public RuntimeSettings Settings { get; }

    /// <summary>
    /// Window pixels per virtual pixel, set by the host that draws (1 headless). Labels read it to keep their
    /// text readable in a small window.
    /// </summary>
    public float DisplayScale { get; set; } = 1f;

    public IRenderer Renderer { get; }

    public IAudioDevice Audio { get; }

    public IWallClock WallClock { get; }

    public InputState Input { get; } = new();

    public PreferenceStore Prefs { get; }

    private CredentialStore? _credentials;

    /// <summary>The sign-in secrets, opened on first use; in memory only when the store is.</summary>
    public CredentialStore Credentials => _credentials ??= new CredentialStore(Settings.InMemoryStore ? null : Settings.DataDirectory);

    public DrawList DrawList { get; } = new();

    public bool QuitRequested { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The render resolution the game last asked for (see <see cref="Screen"/>).</summary>
    public (int Width, int Height, bool FullScreen) RequestedResolution { get; set; }

    /// <summary>Display refreshes per frame the game asked for (0: no vertical sync; see <see cref="QualitySettings"/>).</summary>
    public int VSyncCount { get; set; }

    /// <summary>Full garbage collections the game asked for (see <see cref="Memory"/>).</summary>
    public int FullCollectCount { get; set; }

    /// <summary>Collections the game asked for at a scene change (see <see cref="Memory.SceneChangeCollect"/>).</summary>
    public int SceneChangeCollectCount { get; set; }

    /// <summary>
    /// Whether a scene change's collection runs (true, the window) or is only counted (a headless run, whose
    /// memory the collector reclaims on its own schedule).
    /// </summary>
    public bool CollectOnSceneChange { get; set; } = true;

    public IReadOnlyList<string> OpenedUrlList => OpenedUrls;

    public int LiveRoutineCount => Routines.Count;

    internal event Action<bool>? Paused;

    internal event Action<bool>? FocusChanged;

    internal event Action? Quitting;

    /// <summary>Runs once per frame after input is read and before the frame's ticks: the UI routes pointer events here.</summary>
    internal event Action? UIEventPhase;

    internal string DeviceId => _deviceId ??= Settings.DeviceId ?? DeviceIdentity.LoadOrCreate(Settings.DataDirectory, Settings.InMemoryStore);

    /// <summary>Runs one frame of the given real duration: fixed steps, frame ticks, routines, drawing.</summary>
    public void Step(double realDeltaSeconds)
    {
        var outer = t_stepping;
        t_stepping = this;
        IsStepping = true;
        try { StepFrame(realDeltaSeconds); }
        finally
        {
            IsStepping = false;
            t_stepping = outer;
        }
    }

    /// <summary>Whether <see cref="Engine.Time.realtimeSinceFrameStart"/> reads the real clock (true) or stays at 0.</summary>
    public bool LiveFrameClock
    {
        get => Time.LiveFrameClock;
        set => Time.LiveFrameClock = value;
    }

    /// <summary>True while a frame is being run (ticks, routines, drawing).</summary>
    public bool IsStepping { get; private set; }

    private void StepFrame(double realDeltaSeconds)
    {
        var t = Time;
        t.FrameStartTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
        float unscaled = (float)Math.Clamp(realDeltaSeconds, 0, t.MaximumDeltaTime);
        t.RealTime += realDeltaSeconds;
        t.UnscaledDeltaTime = unscaled;
        t.UnscaledTime += unscaled;
        t.DeltaTime = unscaled * t.TimeScale;
        t.GameTime += t.DeltaTime;

        Input.BeginFrame();
        Scenes.AdvanceLoads();
        Objects.ApplyTickLists();
        Objects.RunStarts();

        if (UIEventPhase is not null)
        {
            try { UIEventPhase(); }
            catch (Exception e) { Log.Exception(e); }
            Objects.ApplyTickLists();
            Objects.RunStarts();
        }

        RunFixedSteps();

        var updates = Objects.Updates;
        for (int i = updates.NextLive(0); i >= 0; i = updates.NextLive(i + 1))
        {
            var b = updates[i];
            if (b is null || !b.isActiveAndEnabled || !b.Started && NeedsStart(b)) continue;
            // Only behaviours with the tick's interface enter its list.
            try { Unsafe.As<IUpdate>(b).Update(); }
            catch (Exception e) { Log.Exception(e); }
        }

        Routines.Resume(Routine.WaitKind.NextFrame);

        var lates = Objects.LateUpdates;
        for (int i = lates.NextLive(0); i >= 0; i = lates.NextLive(i + 1))
        {
            var b = lates[i];
            if (b is null || !b.isActiveAndEnabled || !b.Started && NeedsStart(b)) continue;
            try { Unsafe.As<ILateUpdate>(b).LateUpdate(); }
            catch (Exception e) { Log.Exception(e); }
        }

        Objects.ApplyDestroys();
        Scenes.ApplyLoads();
        Objects.ApplyTickLists();

        Render();
        Audio.Update();

        Routines.Resume(Routine.WaitKind.EndOfFrame);
        Routines.Compact();
        Objects.ApplyDestroys();
        Input.EndFrame();
        t.FrameCount++;
        FlushPrefsWhenDue();
    }

    /// <summary>
    /// Seconds of real time a stored change may wait in memory before it is written to disk, so that a
    /// killed or crashed process loses at most this much progress.
    /// </summary>
    public const double PrefsFlushDelaySeconds = 2.0;

    private double _prefsDirtySince = -1;

    private void FlushPrefsWhenDue()
    {
        if (!Prefs.HasUnflushedChanges)
        {
            _prefsDirtySince = -1;
            return;
        }
        if (_prefsDirtySince < 0) _prefsDirtySince = Time.RealTime;
        if (Time.RealTime - _prefsDirtySince < PrefsFlushDelaySeconds) return;
        _prefsDirtySince = -1;
        // A full disk must not stop the game: the changes stay pending and the next delay tries again.
        try { Prefs.Flush(); }
        catch (Exception e) { Log.Exception(e); }
    }

    // A behaviour that became active this frame gets its Start before its first tick.
    private bool NeedsStart(Behaviour b)
    {
        Objects.RunStarts();
        return !b.Started;
    }

    private void RunFixedSteps()
    {
        var t = Time;
        t.Accumulator += t.DeltaTime;
        int guard = 0;
        while (t.Accumulator >= t.FixedDeltaTime && t.FixedDeltaTime > 0)
        {
            t.Accumulator -= t.FixedDeltaTime;
            t.FixedTime += t.FixedDeltaTime;
            t.InFixedStep = true;
            var fixedList = Objects.FixedUpdates;
            for (int i = fixedList.NextLive(0); i >= 0; i = fixedList.NextLive(i + 1))
            {
                var b = fixedList[i];
                if (b is null || !b.isActiveAndEnabled || !b.Started && NeedsStart(b)) continue;
                try { Unsafe.As<IFixedUpdate>(b).FixedUpdate(); }
                catch (Exception e) { Log.Exception(e); }
            }
            t.InFixedStep = false;
            Routines.Resume(Routine.WaitKind.FixedStep);
            Objects.ApplyTickLists();
            // Never fall into a spiral after a long stall: the time is capped per frame already.
            if (++guard >= 50) { t.Accumulator = 0; break; }
        }
    }

    private void Render()
    {
        var list = DrawList;
        list.Clear();
        // A renderer without pixels (headless) is handed the empty list: drawing would only fill it for nothing.
        if (Renderer.DrawsPixels)
        {
            var drawables = Objects.Drawables;
            for (int i = drawables.NextLive(0); i >= 0; i = drawables.NextLive(i + 1))
            {
                var b = drawables[i];
                if (b is null || !b.isActiveAndEnabled) continue;
                try { Unsafe.As<IDrawable>(b).Draw(list); }
                catch (Exception e) { Log.Exception(e); }
            }
            list.Sort();
        }
        Renderer.Render(list);
    }

    private static void MarkDestroyed(GameObject go)
    {
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) MarkDestroyed(t.GetChild(i).gameObject);
        for (int i = 0; i < go.ComponentCount; i++) go.GetComponentAt(i).IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>Tells the game the application was paused or resumed.</summary>
    public void SetPaused(bool paused) => Paused?.Invoke(paused);

    /// <summary>Tells the game the window gained (true) or lost (false) the input focus.</summary>
    public void SetFocused(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>Ends the run: tells the game, flushes the local store.</summary>
    public void Shutdown()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        Prefs.Flush();
    }

    public void Dispose()
    {
        // Objects of an ended run are gone: anything that still holds one (a manager's static slot) sees it
        // destroyed and makes a fresh one in the next run.
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.Roots) MarkDestroyed(root);
        Audio.Dispose();
        Prefs.Dispose();
        if (s_flow.Value == this) s_flow.Value = null;
        if (s_process == this) s_process = null;
    }
}
