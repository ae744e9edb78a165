using System.Runtime.InteropServices;
using Game.Player;

namespace Game.Desktop;

/// <summary>
/// Puts the game into a freshly created engine: registers its scenes and loads the first one. This is the
/// one place the executable hands over to the game.
/// </summary>
public static class GameStartup
{
    public const string FirstScene = Game.App.GameScenes.m_strFirstScene;

    /// <summary>The line printed when the window opens; it names the player's data folder.</summary>
    public const string DataFolderLinePrefix = "Player data: ";

    /// <summary>Set to "off", the low-power screen never switches on by itself (the window tests' runs).</summary>
    public const string IdleWatchVariable = "IDLEHERO_IDLE_WATCH";

    // Kept alive for the whole run: a dropped registration stops catching the signal.
    private static readonly List<PosixSignalRegistration> s_signals = new();

    public static void Start(Runtime runtime, LaunchOptions options)
    {
        Console.WriteLine(DataFolderLinePrefix + runtime.Settings.DataDirectory);
        ReportSetAsideStore(runtime.Prefs);
        QuitOnTerminate(runtime);
        if (options.Gallery)
        {
            SceneManager.Register(Engine.Hosting.GalleryScene.SceneName, Engine.Hosting.GalleryScene.Build);
            SceneManager.LoadScene(Engine.Hosting.GalleryScene.SceneName);
            return;
        }
        OwnServerLaunch.Start(runtime, options.ServerUrl, options.OpenScreen?.Name is "MailBox" or "Notice");
        BackendServiceStart.Start(runtime, options);
        Game.App.G_UILoadingSceneCtrl.m_bAutoStart = options.AutoStart || options.Widgets || options.FieldHud || options.BatterySave || options.StartMode is not null
                                                     || options.ResultShowcase is not null || options.OpenScreen is not null;
        Game.App.G_UILoadingSceneCtrl.m_iAutoBackendTab = options.BackendTab;
        // An unattended run signs in as a guest, accepts the terms and takes the suggested nickname.
        Game.App.G_UILoadingSceneCtrl.m_bAutoGuestLogin = Game.App.G_UILoadingSceneCtrl.m_bAutoStart;
        // A window test reads its screen after a count of frames; on a busy machine those can outlast the 120 s after
        // which the low-power screen covers everything, so the tests can turn the idle watch off.
        if (Environment.GetEnvironmentVariable(IdleWatchVariable) == "off") Game.UI.G_UIBatterySaveSystemCtrl.m_bIdleWatch = false;
        if (options.Widgets) Game.UI.G_UIWidgetShowcase.Attach(options.WidgetsPage);
        if (options.FieldHud) Game.UI.G_UIFieldHudShowcase.Attach();
        if (options.BatterySave) Game.UI.G_BatterySaveOpener.Attach();
        if (options.ResultShowcase is { } results) Game.UI.G_UIResultShowcase.Attach(results);
        if (options.OpenScreen is { } open) Game.UI.G_HubScreenOpener.Request(open.Name, open.A, open.B);
        if (options.StartMode is { } start) Game.Battle.G_DevModeStarter.Request(start.Mode, start.SubType, start.Level);
        Game.App.GameScenes.Register();
        SceneManager.LoadScene(FirstScene);
    }

    /// <summary>
    /// A store file that could not be read was kept aside and a fresh one started: the profile is marked
    /// damaged, so nothing is uploaded over the server copy and the first download takes it.
    /// </summary>
    private static void ReportSetAsideStore(PreferenceStore store)
    {
        if (store.SetAsidePath is null) return;
        store.SetInt(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged, 1);
        store.Flush();
        Console.Error.WriteLine($"The local store could not be read ({store.SetAsideReason}); it was kept as {store.SetAsidePath} and a fresh store started; the next sign-in restores the progress from the server.");
    }

    /// <summary>A terminate or interrupt ends the run as closing the window does, so the store is flushed.</summary>
    private static void QuitOnTerminate(Runtime runtime)
    {
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            s_signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // A second signal while the first is still pending ends the process the usual way.
                if (runtime.QuitRequested) return;
                context.Cancel = true;
                runtime.QuitRequested = true;
            }));
        }
    }
}
