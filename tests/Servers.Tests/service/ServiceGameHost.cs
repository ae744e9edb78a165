using System.Reflection;

namespace Servers.Tests.service;

/// <summary>
/// A headless game on the service connection pointed at a test server: the player-data layer started, the
/// backend manager on a fresh engine, quitting counted instead of done.
/// </summary>
internal sealed class ServiceGameHost : IDisposable
{
    private readonly Action _previousQuit = SystemExtensions.QuitHandler;

    public ServiceGameHost(Uri? address, TimeSpan? timeout = null, string? dataDirectory = null, string appVersion = "3.1.0")
    {
        G_UserDataMGR.ResetForTests();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_GlobalDataMGR.ResetInstanceForTests();
        Forget<G_GameMGR>();
        Forget<G_BackendMGR>();
        Forget<G_QorBackendMGR>();
        G_Object.PlayerContext = null;
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = address;
        G_ServiceSettings.m_vTimeout = timeout ?? TimeSpan.FromSeconds(5);
        G_ServiceSettings.m_fGuardBackoffSeconds = 0.05f;
        Host = new HeadlessHost(new RuntimeSettings
        {
            InMemoryStore = dataDirectory is null,
            DataDirectory = dataDirectory ?? Path.GetTempPath(),
            SystemLanguage = SystemLanguage.Korean,
            DeviceId = "device-under-test",
            AppVersion = appVersion,
        });
        SystemExtensions.QuitHandler = () => QuitCount++;
        Data = G_UserDataMGR.a_instance;
        Data.Init();
        Data.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        Backend = G_BackendMGR.a_instance;
    }

    public HeadlessHost Host { get; }

    public G_UserDataMGR Data { get; }

    public G_BackendMGR Backend { get; }

    public int QuitCount { get; private set; }

    /// <summary>Runs start-up to its end.</summary>
    public void StartUp()
    {
        var routine = Backend.StartCoroutine(Backend.ProcessBackendInit());
        Assert.True(Pump(() => routine!.IsDone), "start-up did not end");
    }

    /// <summary>Logs in (the download runs) and steps until it has ended.</summary>
    public void LogInAndDownload()
    {
        Backend.a_bLoginState = false;
        Backend.a_bLoginState = true;
        Assert.True(Pump(() => Backend.a_bLoginState), "the download did not end logged in");
    }

    /// <summary>Start-up, then a new custom account signed in and logged in (without the download).</summary>
    public void StartSignedIn(string? id = null, string password = "pass word 1")
    {
        StartUp();
        Assert.True(Backend.a_bInitComplete);
        var signUp = Backend.a_vClient!.CustomSignUp(id ?? "p" + Guid.NewGuid().ToString("N")[..10], password);
        Assert.True(signUp.IsSuccess, signUp.ToString());
        Backend.SetLoggedInForTests();
    }

    /// <summary>Steps the engine (letting replies arrive) until the condition holds; false after the budget.</summary>
    public bool Pump(Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Asks for a save run and steps until it ends.</summary>
    public void SaveAndWait(int maxFrames = 6000)
    {
        Backend.a_bSaveFlag = true;
        Assert.True(Pump(() => !Backend.a_bSaveProtocolState, maxFrames), "the save run did not end");
    }

    private static void Forget<T>() where T : G_SimpleMGR<T> =>
        Game.Core.G_SimpleMGR<T>.ForgetInstance();

    public void Dispose()
    {
        SystemExtensions.QuitHandler = _previousQuit;
        G_ServiceSettings.ResetForTests();
        Host.Dispose();
    }
}
