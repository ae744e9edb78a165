using System.Diagnostics;
using System.Net.Http.Headers;

namespace Game.Benchmarks;

/// <summary>Which server a load run drives and whether its clients read or update their row.</summary>
public enum ServerLoadKind { ServiceReads, ServiceUpdates, OwnReads, OwnUpdates }

/// <summary>What one load run measured: requests, wall time and the latencies of every request.</summary>
public sealed class ServerLoadResult(string name, int requests, TimeSpan elapsed, TimeSpan processorTime, long[] latencyTicks)
{
    public string Name { get; } = name;
    public int Requests { get; } = requests;
    public double PerSecond => Requests / elapsed.TotalSeconds;

    /// <summary>Processor time of this process (clients and server together) per request.</summary>
    public double ProcessorMicrosecondsPerRequest => processorTime.TotalMicroseconds / Requests;

    public double PercentileMs(double fraction)
    {
        if (latencyTicks.Length == 0) return 0;
        var sorted = (long[])latencyTicks.Clone();
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: {Requests} requests, {PerSecond:F0}/s, {ProcessorMicrosecondsPerRequest:F0} us processor each, p50 {PercentileMs(0.50):F2} ms, p99 {PercentileMs(0.99):F2} ms, p99.9 {PercentileMs(0.999):F2} ms, max {PercentileMs(1):F2} ms");
}

/// <summary>
/// One server in this process on loopback, with a set of clients that each signed in to an account of their own
/// and hold one row. A run sends a fixed number of requests per client, all clients at once, each waiting for its
/// reply before the next request, as the game does.
/// </summary>
public sealed class ServerLoad : IAsyncDisposable
{
    public const int Clients = 8;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "server-load-" + Guid.NewGuid().ToString("N"));
    private readonly bool _own;
    private readonly ServiceHost? _service;
    private readonly OwnServerHost? _ownServer;
    private readonly HttpClient[] _http = new HttpClient[Clients];
    private readonly string[] _rowKeys = new string[Clients];
    private readonly string[] _owners = new string[Clients];
    private readonly int[] _counters = new int[Clients];

    private ServerLoad(bool own)
    {
        _own = own;
        if (own)
        {
            _ownServer = OwnServerHost.StartAsync(new OwnServerOptions
            {
                DataDirectory = _folder,
                Url = "http://127.0.0.1:0",
                MaxAttemptsPerAddress = int.MaxValue,
            }).GetAwaiter().GetResult();
        }
        else
        {
            _service = ServiceHost.Start(new ServiceServerOptions { DataDirectory = _folder, Urls = "http://127.0.0.1:0" });
        }
        var baseAddress = own ? _ownServer!.BaseAddress : _service!.BaseAddress;
        for (int i = 0; i < Clients; i++)
        {
            _http[i] = new HttpClient { BaseAddress = baseAddress };
            if (own) SignInOwn(i); else SignInService(i);
        }
    }

    public static ServerLoad Start(ServerLoadKind kind) => new(kind is ServerLoadKind.OwnReads or ServerLoadKind.OwnUpdates);

    private void SignInService(int i)
    {
        var session = Send(i, HttpMethod.Post, "/v1/accounts/guest", new JsonObject { ["secret"] = "load-guest-secret-0123456789-" + i });
        _http[i].DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", session["accessToken"]!.GetValue<string>());
        _owners[i] = session["owner_inDate"]!.GetValue<string>();
        var row = Send(i, HttpMethod.Post, "/v1/tables/USER_GAME", new JsonObject { ["columns"] = new JsonObject { ["stageLevel"] = 0 } });
        _rowKeys[i] = row["inDate"]!.GetValue<string>();
    }

    private void SignInOwn(int i)
    {
        var secret = new JsonObject { ["signinPlatform"] = 1, ["signinToken"] = "load-guest-secret-0123456789abcdef-" + i };
        Send(i, HttpMethod.Post, "/users/signup", secret);
        var signIn = Send(i, HttpMethod.Post, "/users/signin", (JsonObject)secret.DeepClone());
        _owners[i] = signIn["userId"]!.GetValue<string>();
        _http[i].DefaultRequestHeaders.Add("auth-token", signIn["authToken"]!.GetValue<string>());
        var row = Send(i, HttpMethod.Post, $"/custom-tables/user-char/{_owners[i]}/insert-one", new JsonObject { ["level"] = 1 });
        _rowKeys[i] = row["_id"]!.GetValue<string>();
    }

    private JsonNode Send(int i, HttpMethod method, string path, JsonObject body)
    {
        using var request = new HttpRequestMessage(method, path) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        using var response = _http[i].Send(request);
        string text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"{method} {path}: {(int)response.StatusCode} {text}");
        return JsonNode.Parse(text)!;
    }

    /// <summary>Every client sends <paramref name="perClient"/> requests of the kind; all must succeed.</summary>
    public ServerLoadResult Run(ServerLoadKind kind, int perClient)
    {
        bool update = kind is ServerLoadKind.ServiceUpdates or ServerLoadKind.OwnUpdates;
        var latencies = new long[Clients * perClient];
        var clients = new Task[Clients];
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (int c = 0; c < Clients; c++)
        {
            int client = c;
            clients[c] = Task.Run(async () =>
            {
                for (int n = 0; n < perClient; n++)
                {
                    long start = Stopwatch.GetTimestamp();
                    using var request = update ? UpdateRequest(client) : ReadRequest(client);
                    using var response = await _http[client].SendAsync(request);
                    await response.Content.ReadAsByteArrayAsync();
                    if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"{kind}: {(int)response.StatusCode}");
                    latencies[client * perClient + n] = Stopwatch.GetTimestamp() - start;
                }
            });
        }
        Task.WaitAll(clients);
        var elapsed = clock.Elapsed;
        return new ServerLoadResult(kind.ToString(), latencies.Length, elapsed, Process.GetCurrentProcess().TotalProcessorTime - processor, latencies);
    }

    private HttpRequestMessage ReadRequest(int i) => _own
        ? new HttpRequestMessage(HttpMethod.Get, $"/custom-tables/user-char/{_owners[i]}/fetch-one")
        : new HttpRequestMessage(HttpMethod.Get, "/v1/tables/USER_GAME/mine");

    private HttpRequestMessage UpdateRequest(int i)
    {
        int value = ++_counters[i];
        return _own
            ? new HttpRequestMessage(HttpMethod.Post, $"/custom-tables/user-char/{_owners[i]}/update-one")
            {
                Content = new StringContent($"{{\"_id\":\"{_rowKeys[i]}\",\"level\":{value}}}", Encoding.UTF8, "application/json"),
            }
            : new HttpRequestMessage(HttpMethod.Put, "/v1/tables/USER_GAME/" + _rowKeys[i])
            {
                Content = new StringContent($"{{\"columns\":{{\"stageLevel\":{value}}}}}", Encoding.UTF8, "application/json"),
            };
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var http in _http) http?.Dispose();
        if (_service is not null) await _service.DisposeAsync();
        if (_ownServer is not null) await _ownServer.DisposeAsync();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// "--server-load [seconds] [kind ...]": each kind (all by default) for about the given time (10 s by default),
    /// printed as requests per second and latency percentiles. Quicker to read than the benchmark and closer to a
    /// player's minute; one kind alone is what a profiler should watch.
    /// </summary>
    public static void Probe(string[] args)
    {
        double seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var kinds = args.Length > 2 ? args[2..].Select(Enum.Parse<ServerLoadKind>).ToArray() : Enum.GetValues<ServerLoadKind>();
        foreach (var kind in kinds)
        {
            var load = Start(kind);
            try
            {
                // A short first run warms the server and tells how many requests fill the time asked for.
                var warm = load.Run(kind, 200);
                int perClient = Math.Max(200, (int)(warm.PerSecond * seconds / Clients));
                Console.WriteLine(load.Run(kind, perClient));
            }
            finally
            {
                load.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
    }
}
