using Engine.Hosting;

namespace Game.Battle;

/// <summary>
/// The normal stage on a headless engine for a new player: the built game scene on a seeded random
/// source, stepped in frames of 0.02 s. Tests and the balance probe run fights with it. A headless run has no
/// player to touch the screen, so the battery-save screen (120 s without a touch) stays off unless asked for,
/// and nobody waits on its memory, so the field change's full collection is counted but left out unless asked for.
/// </summary>
public sealed class G_HeadlessBattle : IDisposable
{
    public const double m_fFrameSeconds = 0.02;

    /// <summary>A run whose player rows can be changed (by <paramref name="vBeforeStart"/>) before the stage starts.</summary>
    /// <param name="bShareDesignFiles">False reads its own design tables, which it may then change.</param>
    public G_HeadlessBattle(int iRandomSeed, string? strAssetsRoot = null, string? strDataDirectory = null, Action? vBeforeStart = null,
        SystemLanguage eLanguage = SystemLanguage.English, bool bShareDesignFiles = true, bool bBatterySave = false,
        bool bSceneChangeCollect = false, float fDisplayScale = 1f)
    {
        var settings = new RuntimeSettings
        {
            InMemoryStore = strDataDirectory is null,
            DataDirectory = strDataDirectory ?? Path.GetTempPath(),
            DeviceId = "headless-battle",
            RandomSeed = iRandomSeed,
            SystemLanguage = eLanguage,
        };
        if (strAssetsRoot is not null) settings.AssetsRoot = strAssetsRoot;
        Host = new HeadlessHost(settings);
        Host.Runtime.CollectOnSceneChange = bSceneChangeCollect;
        // The window scale labels size their text for, as a window of that size gives it before its first frame.
        Host.Runtime.DisplayScale = fDisplayScale;
        Game.UI.G_UIBatterySaveSystemCtrl.m_bIdleWatch = bBatterySave;
        G_GlobalDataMGR.a_instance.a_bShareLoadedFiles = bShareDesignFiles;
        G_GameSceneBuilder.Register();
        var loader = new GameObject("HeadlessLoader").AddComponent<G_SpawnPoolMarker>();
        loader.StartCoroutine(G_GameSceneBuilder.LoadGameData());
        Host.RunUntil(G_GameSceneBuilder.IsGameDataLoaded, 5000, m_fFrameSeconds);
        Engine.EngineObject.Destroy(loader.gameObject);
        vBeforeStart?.Invoke();
        SceneManager.LoadScene(G_GameSceneBuilder.m_strSceneName);
    }

    public HeadlessHost Host { get; }

    public G_GameFieldMGR Field => G_GameFieldMGR.a_instance;

    public G_FieldNormalModeCtrl Normal => Field.a_vFieldNormalCtrl ?? throw new InvalidOperationException("The battle field is not set up yet");

    public G_CharacterUnit Hero => Field.a_vCharUnit ?? throw new InvalidOperationException("The hero is not on the field yet");

    public G_UIGameSceneCtrl Scene => G_GameMGR.a_instance.m_vGameSceneCtrl ?? throw new InvalidOperationException("The game scene is not running");

    /// <summary>Game time run so far, in seconds.</summary>
    public double a_fGameTime => Time.timeAsDouble;

    /// <summary>Steps until the first field is loaded and the stage runs; false when it did not within the frames.</summary>
    public bool WaitUntilReady(int iMaxFrames = 3000) =>
        Host.RunUntil(() => G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_bFieldSettingComplete &&
                            G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { a_bStageReady: true }, iMaxFrames, m_fFrameSeconds);

    /// <summary>Runs the given seconds of real time in frames of 0.02 s (or the given frame length).</summary>
    public void Run(double fSeconds, double fFrameSeconds = m_fFrameSeconds)
    {
        int frames = (int)Math.Round(fSeconds / fFrameSeconds);
        Host.RunFrames(frames, fFrameSeconds);
    }

    /// <summary>Steps until the condition holds or the seconds run out; true when it held.</summary>
    public bool RunUntil(Func<bool> vCondition, double fMaxSeconds, double fFrameSeconds = m_fFrameSeconds) =>
        Host.RunUntil(vCondition, (int)Math.Ceiling(fMaxSeconds / fFrameSeconds), fFrameSeconds);

    public void Dispose() => Host.Dispose();
}
