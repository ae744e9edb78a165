/*
 * Runs two guild workloads against servers hosted in this process, so both share the machine with
 * the code being timed. Setup starts the service server, fills it through blocking clients, brings
 * up a headless game logged in to it, and then starts the second server and fills it over plain
 * HTTP. The list benchmark goes through the game's guild module and needs the host stepped, while
 * the contribution benchmarks use the clients and tokens that Setup collected. Cleanup closes
 * clients before servers and removes their shared folder last.
 */
using System.Net.Http.Json;
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// Guilds on both stand-in servers in this process: the service module's recommended list of ten (ten blocking
/// goods lookups inside the answer, which hold the main thread), and 25 members contributing at once on each server.
/// </summary>
[MemoryDiagnoser]
public class GuildBenchmarks
{
    private string _folder = "";
    private ServiceHost _service = null!;
    private OwnServerHost _own = null!;
    private HeadlessHost _host = null!;
    private G_GuildModule _module = null!;
    private readonly List<ServiceClient> _members = new();
    private readonly List<string> _ownTokens = new();
    private HttpClient _http = null!;

    /// <summary>
    /// Turns a callback-style client call into a blocking one: the lambda stores the answer, and
    /// the loop polls this client about every millisecond until it is there. It returns failed
    /// results too, so a caller that cares must check them.
    /// </summary>
    private static ServiceResult Wait(ServiceClient client, Action<Action<ServiceResult>> call)
    {
        ServiceResult? result = null;
        call(r => result = r);
        while (result is null)
        {
            client.Poll();
            Thread.Sleep(1);
        }
        return result;
    }

    /// <summary>
    /// Signs up a new account with a nickname on the service server and leaves its client open; the
    /// caller disposes it. Names must differ between calls because the accounts share one server.
    /// </summary>
    private ServiceClient Player(string name)
    {
        var client = new ServiceClient(new ServiceClientOptions { BaseAddress = _service.BaseAddress });
        if (!client.CustomSignUp(name, "bench password").IsSuccess || !client.CreateNickname(name).IsSuccess) throw new InvalidOperationException("sign-up failed");
        return client;
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "guild-bench-" + Guid.NewGuid().ToString("N"));
        _service = ServiceHost.Start(new ServiceServerOptions { DataDirectory = Path.Combine(_folder, "service") });
        // Ten guilds with one owner each, plus "Busy" below, make eleven on the server, enough to
        // fill a list of ten. The owners' clients are closed at once because only their guilds are
        // needed.
        for (int i = 0; i < 10; i++)
        {
            var owner = Player("owner" + i);
            Wait(owner, done => owner.CreateGuildAsync("Guild" + i, 2, new JsonObject { ["emblem"] = i }, "KR", done));
            owner.Dispose();
        }
        var master = Player("master");
        string guild = Wait(master, done => master.CreateGuildAsync("Busy", 2, new JsonObject(), "KR", done)).InDate!;
        _members.Add(master);
        // Each applicant is approved by the master before the next one signs up. With the master,
        // the 24 make the 25 clients that contribute.
        for (int i = 0; i < 24; i++)
        {
            var p = Player("member" + i);
            Wait(p, done => p.ApplyGuildAsync(guild, done));
            Wait(master, done => master.ApproveApplicantAsync(p.OwnerInDate!, done));
            _members.Add(p);
        }

        G_ServiceSettings.m_vAddress = _service.BaseAddress;
        SystemExtensions.QuitHandler = static () => { };
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DataDirectory = _folder, DeviceId = "bench", AppVersion = "1.0.0" });
        var data = G_UserDataMGR.a_instance;
        data.Init();
        data.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var backend = G_BackendMGR.a_instance;
        // The coroutine advances only as the host steps, so this loop drives it to its end before
        // a_vClient is used.
        var start = backend.StartCoroutine(backend.ProcessBackendInit());
        while (!start!.IsDone) _host.Step();
        if (!backend.a_vClient!.CustomSignUp("bench", "bench password").IsSuccess) throw new InvalidOperationException("sign-up failed");
        backend.CreateNewUserDB("bench", "Custom", "bench");
        backend.a_bLoginState = true;
        while (!backend.a_bLoginState || backend.a_bWaitUserInfo) _host.Step();
        _module = new G_GuildModule();
        G_GuildManager.a_instance = _module;
        // Doubles as a check: a failed request gives -1 and a short list gives its count, so
        // either stops the run before anything is timed.
        if (ServiceRandomListOfTen() != 10) throw new InvalidOperationException("the list of ten did not load");

        // Port 0 lets the system pick a free port, so the client's address is read from the
        // started host.
        _own = OwnServerHost.StartAsync(new OwnServerOptions { DataDirectory = Path.Combine(_folder, "own"), Url = "http://127.0.0.1:0", MaxAttemptsPerAddress = int.MaxValue })
            .GetAwaiter().GetResult();
        _http = new HttpClient { BaseAddress = _own.BaseAddress };
        string? ownGuild = null;
        for (int i = 0; i < 25; i++)
        {
            // The index makes each secret, and so each account, distinct. The first account
            // creates the guild and the other 24 join it, with no approval step here, unlike on
            // the service server.
            string secret = "guild-bench-secret-0123456789-abcdef-" + i;
            Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = secret }, null);
            string token = Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = secret }, null)["authToken"]!.GetValue<string>();
            if (ownGuild is null)
                ownGuild = Call(HttpMethod.Post, "/guilds/create", new { name = "Busy", autoJoin = "1", metaData = "{\"emblem\":1}" }, token)["_id"]!.GetValue<string>();
            else
                Call(HttpMethod.Post, "/guilds/join-request", new { guildId = ownGuild }, token);
            _ownTokens.Add(token);
        }
    }

    /// <summary>
    /// Sends one blocking request and throws on an error status, so a refused contribution fails
    /// the benchmark instead of being timed. Sign-up and sign-in pass a null token, which omits the
    /// header.
    /// </summary>
    private JsonNode Call(HttpMethod method, string path, object body, string? token)
    {
        using var request = new HttpRequestMessage(method, path) { Content = JsonContent.Create(body) };
        request.Headers.Add("server", "0");
        if (token is not null) request.Headers.Add("auth-token", token);
        using var response = _http.Send(request);
        response.EnsureSuccessStatusCode();
        return JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var member in _members) member.Dispose();
        _host.Dispose();
        _http.Dispose();
        _own.DisposeAsync().AsTask().Wait();
        _service.DisposeAsync().AsTask().Wait();
        // A folder that is still locked is left behind rather than failing the finished run.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>The whole request: the list, then the ten blocking goods lookups of its answer on the main thread.</summary>
    [Benchmark]
    public int ServiceRandomListOfTen()
    {
        GT_ResultGuildRequest? result = null;
        _module.LoadRandomGuildList(10, r => result = r);
        while (result is null) _host.Step();
        return result == GT_ResultGuildRequest.Success ? _module.a_vGuildRecommandList.Count : -1;
    }

    /// <summary>Twenty-five members contributing one point each at once; its inverse times 25 is contributions per second.</summary>
    [Benchmark]
    public void ServiceContributionsOf25Members() =>
        Parallel.ForEach(_members, c => c.ContributeGuildGoods(RankingConfig.GuildPointRankingId, 1, 1, Guid.NewGuid().ToString("N")));

    /// <summary>
    /// Blocks until all 25 posts have answered; the threads share one HttpClient, but each call
    /// builds its own request.
    /// </summary>
    [Benchmark]
    public void OwnServerContributionsOf25Members() =>
        Parallel.ForEach(_ownTokens, t => Call(HttpMethod.Post, "/guilds/add-guild-point", new { point = 1, pointType = 0 }, t));
}
