using System.Reflection;
using Engine;
using Engine.Hosting;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;
using Game.Tests.player;
using Game.UI;
using TableBuilder;

namespace Game.Tests.App;

/// <summary>
/// One start of the game as a fresh process sees it: the committed design data, the player's store in a
/// data folder (so a second scope on the same folder is a restart), the code-built scenes and "LoadingScene".
/// </summary>
internal sealed class ShellScope : IDisposable
{
    public static readonly string AssetsRoot = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    private readonly LogCapture _log = new();

    /// <param name="shareDesignFiles">False reads the design files row by row as a fresh process's first start does.</param>
    /// <param name="displayScale">The window's scale to the virtual screen, as a window of that size gives it before its first frame.</param>
    public ShellScope(string dataFolder, SystemLanguage language = SystemLanguage.English, DateTime? utcNow = null, bool autoGuest = false,
        bool shareDesignFiles = true, float displayScale = 1f)
    {
        ForgetProcess();
        // A start nobody is signed in on presses the guest button, accepts the terms and keeps the suggested nickname.
        G_UILoadingSceneCtrl.m_bAutoGuestLogin = autoGuest;
        Clock = new ManualWallClock(utcNow ?? new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        Host = new HeadlessHost(new RuntimeSettings
        {
            AssetsRoot = AssetsRoot,
            DataDirectory = dataFolder,
            SystemLanguage = language,
            DeviceId = "shell-device",
            AppVersion = "2.3.4",
            RandomSeed = 7,
        }, Clock);
        // Set again on the new engine: what the constructor set before it existed belongs to no game.
        G_UILoadingSceneCtrl.m_bAutoGuestLogin = autoGuest;
        G_GlobalDataMGR.a_instance.a_bShareLoadedFiles = shareDesignFiles;
        Host.Runtime.DisplayScale = displayScale;
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.m_strFirstScene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public IEnumerable<string> Errors => _log.Errors;

    public G_UILoadingSceneCtrl? Loading => EngineObject.FindObjectOfType<G_UILoadingSceneCtrl>();

    public G_UIGameSceneCtrl? Game => EngineObject.FindObjectOfType<G_UIGameSceneCtrl>();

    public string Status => Loading?.m_vLoadingStatusLabel?.text ?? "";

    /// <summary>Runs frames until "TOUCH TO START" shows; false when it never does.</summary>
    public bool RunToTouchToStart(int maxFrames = 3000) => Host.RunUntil(() => Loading is { a_bReadyToStart: true }, maxFrames);

    /// <summary>Touches the screen and runs until the game scene has started its first mode.</summary>
    public bool TouchAndEnterGame(int maxFrames = 600)
    {
        Host.Click("BtnTouchToStart");
        return Host.RunUntil(() => Game is { a_bStarted: true }, maxFrames);
    }

    public static void ForgetProcess()
    {
        PlayerDataHost.ForgetProcessState();
        ForgetManager<G_GameFieldMGR>();
        ForgetManager<G_SoundManager>();
        ForgetManager<G_PluginMGR>();
        G_GlobalDataMGR.ResetInstanceForTests();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_UIBase.ClearPopupStacks();
        G_UIBase.m_vKorFont = null;
        G_UIBase.m_vGlobalFont = null;
        G_UILoadingSceneCtrl.m_bAutoStart = false;
        G_UILoadingSceneCtrl.m_iAutoBackendTab = 0;
        G_UILoadingSceneCtrl.m_bAutoGuestLogin = false;
    }

    private static void ForgetManager<T>() where T : G_SimpleMGR<T> =>
        global::Game.Core.G_SimpleMGR<T>.ForgetInstance();

    public void Dispose()
    {
        Time.timeScale = 1f;
        Host.Dispose();
        _log.Dispose();
        ForgetProcess();
    }
}
