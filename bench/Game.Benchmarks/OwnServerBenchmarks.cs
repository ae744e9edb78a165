/*
 * Measures sign-in and row fetches against a game server running in the same process. Setup starts
 * the server on a temporary folder, creates a guest, stores one row for that guest and points the
 * game's own client at the same server and session. Two benchmarks use a plain HTTP client; the
 * third goes through the game's request routine and steps a headless host until the answer
 * arrives. All of them share the current token, which each sign-in replaces.
 */
using System.Net.Http.Json;
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The game server in-process on a loopback port: guest sign-ins and row fetches per second, asked over
/// HTTP as a client does, and one row fetch through the game's own request routine on a headless engine.
/// </summary>
[MemoryDiagnoser]
public class OwnServerBenchmarks
{
    private const string Secret = "benchmark-guest-secret-0123456789abcdef";

    private string _folder = "";
    private OwnServerHost _server = null!;
    private HttpClient _http = null!;
    private string _uid = "", _token = "", _credential = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ownserver-bench-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, which is read back from the server's base
        // address. The attempt limit is raised because every request comes from one address.
        _server = OwnServerHost.StartAsync(new OwnServerOptions
        {
            DataDirectory = _folder,
            Url = "http://127.0.0.1:0",
            MaxAttemptsPerAddress = int.MaxValue,
        }).GetAwaiter().GetResult();
        _http = new HttpClient { BaseAddress = _server.BaseAddress };
        // The account must exist before it can sign in, and the sign-in supplies the user id and
        // token that the row insert needs.
        Post("/users/signup", new { signinPlatform = 1, signinToken = Secret });
        var signin = Post("/users/signin", new { signinPlatform = 1, signinToken = Secret });
        (_uid, _token, _credential) = (signin["userId"]!.GetValue<string>(), signin["authToken"]!.GetValue<string>(),
            signin["signinCredential"]!.GetValue<string>());
        using (var insert = Request(HttpMethod.Post, $"/custom-tables/user-char/{_uid}/insert-one", new { level = 120, equippedInfo = new string('7', 2000) }))
            _http.Send(insert).EnsureSuccessStatusCode();

        _host = new HeadlessHost();
        G_QorSettings.m_strBaseAddress = _server.BaseUrl;
        var qor = G_QorBackendMGR.a_instance;
        (qor.m_strUserID, qor.m_strAuthToken) = (_uid, _token);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Clients go before the server, and the folder is deleted only once the server has let go
        // of it. A folder that still cannot be deleted is left behind rather than failing the run.
        _host.Dispose();
        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Builds a new message per call, since an HttpClient message can be sent only once, and reads
    /// the token at that moment, so it follows the latest sign-in.
    /// </summary>
    private HttpRequestMessage Request(HttpMethod method, string path, object? body = null)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Add("auth-token", _token);
        if (body is not null) request.Content = JsonContent.Create(body);
        return request;
    }

    /// <summary>
    /// Blocks until the reply is read and parsed. The status is not checked here; a refused request
    /// shows up when the caller looks for a missing field.
    /// </summary>
    private JsonNode Post(string path, object body)
    {
        using var response = _http.PostAsJsonAsync(path, body).GetAwaiter().GetResult();
        return JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
    }

    /// <summary>A silent login: the sign-in credential for a new session (which ends the one before).</summary>
    [Benchmark]
    public string SignIn()
    {
        var reply = Post("/users/signin", new { signinPlatform = 1, signinToken = _credential });
        // The next sign-in uses the credential from this reply. The token is stored both here and
        // in the game's client, because the fetch benchmarks would otherwise use the session that
        // just ended.
        _credential = reply["signinCredential"]!.GetValue<string>();
        _token = reply["authToken"]!.GetValue<string>();
        G_QorBackendMGR.a_instance.m_strAuthToken = _token;
        return _token;
    }

    /// <summary>
    /// Returns the status code so that the call has a result; the row's body is received as well,
    /// because a plain send buffers it before returning.
    /// </summary>
    [Benchmark]
    public int FetchRow()
    {
        using var request = Request(HttpMethod.Get, $"/custom-tables/user-char/{_uid}/fetch-one");
        using var response = _http.Send(request);
        return (int)response.StatusCode;
    }

    /// <summary>The same fetch through the client's request routine, pumped frame by frame.</summary>
    [Benchmark]
    public bool FetchRowThroughClient()
    {
        bool done = false;
        // The request advances only while the host is stepped. Steps of 0 seconds drive it without
        // moving game time, and the callback ends the loop whatever it reports.
        G_QorBackendMGR.a_instance.LoadUserTableData("user-char", null, (_, _) => done = true, false);
        while (!done) _host.Step(0);
        return done;
    }
}
