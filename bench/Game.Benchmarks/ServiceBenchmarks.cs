using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The backend service in this process on a loopback port: a whole save run of a full profile (all 18 tables
/// flagged), one row write, and a poll with nothing queued (which must allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class ServiceBenchmarks
{
    private string _folder = "";
    private ServiceHost _server = null!;
    private HeadlessHost _host = null!;
    private ServiceClient _client = null!;
    private ServiceClient _idle = null!;
    private string _rowKey = "";
    private int _stage;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "service-bench-" + Guid.NewGuid().ToString("N"));
        _server = ServiceHost.Start(new ServiceServerOptions { DataDirectory = _folder });
        G_ServiceSettings.m_vAddress = _server.BaseAddress;
        SystemExtensions.QuitHandler = static () => { };
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DataDirectory = _folder, DeviceId = "bench", AppVersion = "1.0.0" });
        var data = G_UserDataMGR.a_instance;
        data.Init();
        data.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var backend = G_BackendMGR.a_instance;
        var start = backend.StartCoroutine(backend.ProcessBackendInit());
        while (!start!.IsDone) _host.Step();
        if (!backend.a_vClient!.CustomSignUp("bench", "bench password").IsSuccess) throw new InvalidOperationException("sign-up failed");
        backend.CreateNewUserDB("bench", "Custom", "bench");
        backend.a_bLoginState = true;
        while (!backend.a_bLoginState || backend.a_bWaitUserInfo) _host.Step();

        _client = new ServiceClient(new ServiceClientOptions { BaseAddress = _server.BaseAddress });
        _client.GuestLogin("bench-guest-secret-0123456789abcdef");
        _rowKey = _client.Insert("USER_GAME", new JsonObject { ["stageLevel"] = 0 }).InDate!;
        _idle = new ServiceClient(new ServiceClientOptions { BaseAddress = _server.BaseAddress });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.Dispose();
        _idle.Dispose();
        _host.Dispose();
        _server.DisposeAsync().AsTask().Wait();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Every table flagged and forced, then the run stepped to its end.</summary>
    [Benchmark]
    public void SaveRunOfAFullProfile()
    {
        var backend = G_BackendMGR.a_instance;
        _host.Step(1.1);
        backend.DoActiveAllFLAG();
        backend.a_bSaveFlag = true;
        while (backend.a_bSaveProtocolState) _host.Step();
    }

    /// <summary>One blocking row update; its inverse is the row updates per second.</summary>
    [Benchmark]
    public bool RowUpdate() => _client.Update("USER_GAME", _rowKey, _client.OwnerInDate!, new JsonObject { ["stageLevel"] = ++_stage }).IsSuccess;

    [Benchmark]
    public void PollWithNothingQueued() => _idle.Poll();
}
