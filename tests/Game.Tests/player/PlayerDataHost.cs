using System.Reflection;
using Engine;
using Engine.Hosting;
using Game.App;
using Game.Core;
using Game.Data;
using Game.Net.OwnServer;
using Game.Net.Service;
using Game.Player;

namespace Game.Tests.player;

/// <summary>
/// A headless engine with the player-data layer as a fresh process sees it. With a data folder the store is a
/// real file, so disposing and creating again on the same folder is a restart.
/// </summary>
internal static class PlayerDataHost
{
    public const string Version = "2.3.4";

    public static HeadlessHost Create(SystemLanguage language = SystemLanguage.English, string? dataDirectory = null)
    {
        ForgetProcessState();
        // A new process has loaded no design data: rows that an earlier test left in the tables' static
        // indexes (the attendance kinds, for one) would otherwise change what Init builds.
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_GlobalDataMGR.ResetInstanceForTests();
        return new HeadlessHost(new RuntimeSettings
        {
            InMemoryStore = dataDirectory is null,
            DataDirectory = dataDirectory ?? Path.GetTempPath(),
            SystemLanguage = language,
            DeviceId = "device-under-test",
            AppVersion = Version,
        });
    }

    /// <summary>A started player: Init has run on the current store.</summary>
    public static G_UserDataMGR Init()
    {
        var mgr = G_UserDataMGR.a_instance;
        mgr.Init();
        return mgr;
    }

    /// <summary>Class-level state a restart would forget: the rows, the flags, the managers of the old engine.</summary>
    public static void ForgetProcessState()
    {
        G_UserDataMGR.ResetForTests();
        ForgetManager<G_GameMGR>();
        ForgetManager<G_BackendMGR>();
        ForgetManager<G_QorBackendMGR>();
        G_Object.PlayerContext = null;
    }

    private static void ForgetManager<T>() where T : G_SimpleMGR<T> =>
        Game.Core.G_SimpleMGR<T>.ForgetInstance();

    /// <summary>The game scene with its controller, where the kick-out popup opens.</summary>
    public static G_UIGameSceneCtrl CreateGameSceneCtrl()
    {
        var ctrl = new GameObject("SceneManager").AddComponent<G_UIGameSceneCtrl>();
        G_GameMGR.a_instance.m_vGameSceneCtrl = ctrl;
        return ctrl;
    }

    public static string RowJson<T>(T row) where T : class => System.Text.Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize(row));
}

/// <summary>A data folder removed after the test.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "player-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
