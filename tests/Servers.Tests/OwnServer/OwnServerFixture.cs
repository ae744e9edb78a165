/*
 * Supplies the running server and headless client that the own server's tests share. StartAsync
 * builds the options, starts the server on a free port, creates a client and points the client's
 * static settings at the server. Tests then act either as the game, through Qor with Pump, Do and
 * Run stepping frames until a reply arrives, or as a bare HTTP caller through Call. The client's
 * settings are static, so one fixture at a time can own them, and DisposeAsync puts the real
 * transport back.
 */
using System.Net.Http.Json;
using Microsoft.Extensions.Time.Testing;
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>Accepts provider tokens of the form "valid:KEY" as the provider's user KEY.</summary>
internal sealed class TestVerifier : IPlatformTokenVerifier
{
    /// <summary>
    /// The prefix is six characters long, so "valid:x" gives "x". Text without the prefix gives
    /// null, and the platform number plays no part.
    /// </summary>
    public string? Verify(int iPlatform, string strToken) => strToken.StartsWith("valid:", StringComparison.Ordinal) ? strToken[6..] : null;
}

/// <summary>Records what the client sends, then sends it for real.</summary>
internal sealed class RecordingTransport : IQorTransport
{
    public List<G_QorHttpRequest> Sent { get; } = new();

    public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
    {
        // Recorded before sending, so a request that then fails or times out is in the list as
        // well.
        Sent.Add(request);
        return G_QorHttpTransport.Instance.SendAsync(request, timeout);
    }
}

/// <summary>
/// A running game server on a loopback port (fake clock, faults, test verifier) and a headless client
/// pointed at it: player data started on the Global connection, server 0 selected.
/// </summary>
internal sealed class OwnServerFixture : IAsyncDisposable
{

    private OwnServerFixture(OwnServerHost server, FakeTimeProvider clock, OwnServerFaults faults, HeadlessHost host)
    {
        Server = server;
        ServerClock = clock;
        Faults = faults;
        Host = host;
    }

    public OwnServerHost Server { get; }
    public FakeTimeProvider ServerClock { get; }
    public OwnServerFaults Faults { get; }
    public HeadlessHost Host { get; private set; }
    public RecordingTransport Transport { get; } = new();
    public HttpClient Http { get; } = new();
    /// <summary>
    /// Looked up at each use instead of being stored, so that after NewDevice it gives the instance
    /// then current.
    /// </summary>
    public G_QorBackendMGR Qor => G_QorBackendMGR.a_instance;
    public string BaseUrl => Server.BaseUrl;

    /// <summary>
    /// The server has to start first, because port 0 lets the system choose the port and BaseUrl is
    /// known only afterwards.
    /// </summary>
    public static async Task<OwnServerFixture> StartAsync(Action<OwnServerOptions>? configure = null)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 3, 0, 0, TimeSpan.Zero));
        var faults = new OwnServerFaults();
        // A new folder for each fixture keeps tests from seeing each other's database.
        // DisposeAsync deletes it.
        var folder = Path.Combine(Path.GetTempPath(), "ownserver-test-" + Guid.NewGuid().ToString("N"));
        var options = new OwnServerOptions
        {
            DataDirectory = folder,
            Url = "http://127.0.0.1:0",
            Clock = clock,
            Faults = faults,
            PlatformVerifier = new TestVerifier(),
            PasswordIterations = 1000,
            OperatorKey = "operator-key-for-tests",
        };
        // Runs after the defaults are set, so a test can override them, for example by setting
        // OperatorKey to null.
        configure?.Invoke(options);
        var server = await OwnServerHost.StartAsync(options);
        var fixture = new OwnServerFixture(server, clock, faults, NewClient());
        fixture.Point();
        return fixture;
    }

    private static HeadlessHost NewClient(string? strDataDirectory = null)
    {
        var host = PlayerDataHost.Create(dataDirectory: strDataDirectory);
        var mgr = PlayerDataHost.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        mgr.a_eServerIndex = GT_ServerList.Global;
        PlayerDataHost.CreateGameSceneCtrl();
        // The tester list is static and outlives a host, so entries from an earlier client are
        // cleared here.
        G_BackendMGR.m_dicTesterList.Clear();
        return host;
    }

    /// <summary>
    /// These fields are static, so this has to run again for each new client. The same recorder is
    /// passed on, and Sent therefore keeps growing across devices.
    /// </summary>
    private void Point()
    {
        G_QorSettings.m_strBaseAddress = Server.BaseUrl;
        G_QorSettings.m_vTransport = Transport;
        G_QorSettings.m_vRequestTimeout = TimeSpan.FromSeconds(10);
    }

    /// <summary>A fresh device (new engine, empty store; kept in the folder when one is given) against the same server.</summary>
    public void NewDevice(string? strDataDirectory = null)
    {
        Host.Dispose();
        Host = NewClient(strDataDirectory);
        Point();
    }

    /// <summary>Steps frames without moving time until the condition holds (replies arrive in real time).</summary>
    public void Pump(Func<bool> condition, double seconds = 10)
    {
        // The limit is measured in real time because Step(0) does not move the game's clock, while
        // replies come from a real connection.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the client did not get there in time");
            Thread.Sleep(1);
            Host.Step(0);
        }
    }

    /// <summary>Runs an operation that answers through a code callback, and waits for the answer.</summary>
    public G_QorBackendMGR.GT_QorServerResultCode Do(Action<Action<G_QorBackendMGR.GT_QorServerResultCode>> operation)
    {
        G_QorBackendMGR.GT_QorServerResultCode? result = null;
        operation(c => result = c);
        Pump(() => result is not null);
        return result!.Value;
    }

    /// <summary>Runs a routine on the manager to its end.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        var r = Qor.StartCoroutine(routine);
        // A null handle counts as finished, otherwise the wait would end in a timeout.
        Pump(() => r is null || r.IsDone);
    }

    /// <summary>
    /// Counts by a part of the path or query and includes requests sent through Call, not just the
    /// client's own.
    /// </summary>
    public int Requests(string strPathPart) => Faults.Requests.Count(r => r.PathAndQuery.Contains(strPathPart, StringComparison.Ordinal));

    /// <summary>A signed-in client: a new guest account with a nickname (when given).</summary>
    public void SignInGuest(string? strNickname = "Hero")
    {
        // Null means no answer yet, so the wait also ends when the answer is false.
        bool? newGuest = null;
        Qor.m_bConnectionState = true;
        Qor.OnRequsetSignIn(GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken(), b => newGuest = b, () => throw new Xunit.Sdk.XunitException("sign-in failed"));
        Pump(() => newGuest is not null);
        if (strNickname is null) return;
        G_QorBackendMGR.GT_QorServerResultCode? code = null;
        Run(Qor.UpdateUserAccountInfo(strNickname, c => code = c));
        Assert.Equal(G_QorBackendMGR.GT_QorServerResultCode.Success, code);
    }

    public void EditSettings(Action<OperatorSettings> edit)
    {
        // The edit works on a copy made through JSON, so the settings in force stay untouched
        // until the finished copy is handed over.
        var json = System.Text.Json.JsonSerializer.Serialize(Server.OperatorSettings);
        var copy = System.Text.Json.JsonSerializer.Deserialize<OperatorSettings>(json)!;
        edit(copy);
        Server.SetOperatorSettings(copy);
    }

    /// <summary>
    /// A null iServer leaves the server header out. An empty reply body gives a null vBody, and a
    /// body that is not JSON throws.
    /// </summary>
    public async Task<(int iStatus, JsonNode? vBody)> Call(HttpMethod method, string strPath, object? body = null, string? strToken = null, int? iServer = 0,
        bool bBypass = false)
    {
        using var request = new HttpRequestMessage(method, BaseUrl + strPath);
        if (body is not null) request.Content = JsonContent.Create(body);
        if (strToken is not null) request.Headers.Add("auth-token", strToken);
        if (iServer is int s) request.Headers.Add("server", s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (bBypass) request.Headers.Add("maintenance-bypass", "1");
        using var response = await Http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }

    /// <summary>
    /// The client goes first so that it sends nothing to a stopped server, and the server stops
    /// before its folder is deleted. A folder that is still locked is left behind rather than
    /// failing the test.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        Http.Dispose();
        G_QorSettings.m_vTransport = G_QorHttpTransport.Instance;
        await Server.DisposeAsync();
        try { Directory.Delete(Path.GetDirectoryName(Server.DatabasePath)!, true); }
        catch (IOException) { }
    }
}
