using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The shell's per-step work: the game scene's tick list with ten parts registered, and the application
/// manager's fixed step that writes the local store once a second (a second of steps per operation).
/// </summary>
[MemoryDiagnoser]
public class ShellStepBenchmark
{
    private Runtime _runtime = null!;
    private G_UIGameSceneCtrl _scene = null!;
    private G_GameMGR _app = null!;
    private string _folder = "";
    private int _ticks;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bench-shell-" + Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeSettings { DataDirectory = _folder, DeviceId = "bench" }, new DiscardingRenderer());
        _scene = new GameObject("SceneManager").AddComponent<G_UIGameSceneCtrl>();
        for (int i = 0; i < 10; i++) _scene.RegistAlwaysUpdate(new G_AlwaysUpdateEntry(_scene, () => _ticks++));
        _app = G_GameMGR.a_instance;
        Prefs.SetInt("BenchKey", 1);
        for (int i = 0; i < 100; i++) StepSecond();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    [Benchmark]
    public void TickListWalk() => _scene.RunAlwaysUpdateList();

    /// <summary>Fifty fixed steps of 0.02 s: one flush of the store.</summary>
    [Benchmark]
    public void StepSecond()
    {
        for (int i = 0; i < 50; i++) _app.FixedUpdate();
    }
}

/// <summary>
/// A whole start from "LoadingScene" to "TOUCH TO START" on the committed design data with a stored player,
/// headless; the slowest single frame of the last start is printed at the end.
/// </summary>
[MemoryDiagnoser]
public class LoadingToTouchBenchmark
{
    private string _folder = "";
    private double _slowestMs;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bench-loading-" + Guid.NewGuid().ToString("N"));
        StartOnce();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine(FormattableString.Invariant($"// Slowest loading frame: {_slowestMs:F2} ms"));
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    [Benchmark]
    public int StartOnce()
    {
        Game.Data.G_GlobalDataMGR.ClearStaticIndexesForTests();
        Log.PrintToConsole = false;
        using var host = new Engine.Hosting.HeadlessHost(new RuntimeSettings
        {
            AssetsRoot = DesignDataLoad.AssetsRoot(),
            DataDirectory = _folder,
            DeviceId = "bench",
            SystemLanguage = SystemLanguage.English,
        });
        ResetManagers();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.m_strFirstScene);
        var watch = new Stopwatch();
        _slowestMs = 0;
        int frames = 0;
        for (; frames < 5000; frames++)
        {
            if (EngineObject.FindObjectOfType<G_UILoadingSceneCtrl>() is { a_bReadyToStart: true }) break;
            watch.Restart();
            host.Step();
            _slowestMs = Math.Max(_slowestMs, watch.Elapsed.TotalMilliseconds);
        }
        ResetManagers();
        return frames;
    }

    private static void ResetManagers()
    {
        Forget<Game.App.G_GameMGR>();
        Forget<Game.Player.G_UserDataMGR>();
        Forget<Game.Net.Service.G_BackendMGR>();
        Forget<Game.Net.OwnServer.G_QorBackendMGR>();
        Forget<Game.Data.G_GlobalDataMGR>();
        Forget<Game.Battle.G_GameFieldMGR>();
        Forget<Game.App.G_SoundManager>();
        Forget<Game.App.G_PluginMGR>();
        Game.UI.G_UIBase.ClearPopupStacks();
    }

    private static void Forget<T>() where T : Game.Core.G_SimpleMGR<T> =>
        Game.Core.G_SimpleMGR<T>.ForgetInstance();
}
