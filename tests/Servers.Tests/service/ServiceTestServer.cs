/*
 * Starts a ServiceHost for a test with a fake clock, a fault injector and a data folder, and hands
 * out clients aimed at its address. A test begins with StartAsync or Start, takes clients from
 * NewClient or SignedInClient, and ends with DisposeAsync, which closes those clients before the
 * host and then deletes the folder. MemoryTokenStore can be passed to NewClient to hold a refresh
 * token in a property the test can read and set.
 */
using Microsoft.Extensions.Time.Testing;
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>The service on a real loopback port with a fake clock, its own data folder and the fault switch.</summary>
internal sealed class ServiceTestServer : IAsyncDisposable
{
    private readonly List<ServiceClient> _clients = new();

    private ServiceTestServer(ServiceHost host, string folder, FakeTimeProvider clock, FaultInjector faults)
    {
        Host = host;
        Folder = folder;
        Clock = clock;
        Faults = faults;
    }

    public ServiceHost Host { get; }

    public string Folder { get; }

    public FakeTimeProvider Clock { get; }

    public FaultInjector Faults { get; }

    public Uri Address => Host.BaseAddress;

    public static async Task<ServiceTestServer> StartAsync(string? operatorKey = null, string? folder = null)
    {
        // The GUID keeps tests that run side by side out of each other's data. A folder the caller
        // passes is deleted by DisposeAsync too.
        folder ??= Path.Combine(Path.GetTempPath(), "service-test-" + Guid.NewGuid().ToString("N"));
        // Time starts at this fixed moment and moves only when a test advances Clock.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 3, 0, 0, TimeSpan.Zero));
        var faults = new FaultInjector();
        var host = await ServiceHost.StartAsync(new ServiceServerOptions
        {
            DataDirectory = folder,
            Clock = clock,
            Faults = faults,
            OperatorKey = operatorKey,
        });
        return new ServiceTestServer(host, folder, clock, faults);
    }

    public static ServiceTestServer Start(string? operatorKey = null, string? folder = null) => StartAsync(operatorKey, folder).GetAwaiter().GetResult();

    public ServiceClient NewClient(TimeSpan? timeout = null, IServiceTokenStore? tokens = null)
    {
        var client = new ServiceClient(new ServiceClientOptions { BaseAddress = Address, Timeout = timeout ?? TimeSpan.FromSeconds(5), TokenStore = tokens });
        _clients.Add(client);
        return client;
    }

    /// <summary>A client signed in as a new custom account.</summary>
    public ServiceClient SignedInClient(string? id = null, string password = "correct horse")
    {
        var client = NewClient();
        var result = client.CustomSignUp(id ?? "player-" + Guid.NewGuid().ToString("N")[..8], password);
        Assert.True(result.IsSuccess, result.ToString());
        return client;
    }

    /// <summary>Lets async completions arrive and runs them.</summary>
    public static void PollUntil(ServiceClient client, Func<bool> done, int timeoutMs = 5000)
    {
        // The limit runs on real time because the fake clock stands still. Running out of time
        // does not throw, so the caller must assert its own condition afterwards.
        var until = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (!done() && DateTime.UtcNow < until)
        {
            client.Poll();
            Thread.Sleep(2);
        }
        client.Poll();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients) client.Dispose();
        await Host.DisposeAsync();
        // Pooled SQLite connections keep their database files open, which can block the delete
        // below.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}

/// <summary>A token store in memory.</summary>
internal sealed class MemoryTokenStore : IServiceTokenStore
{
    public string? Token { get; set; }

    public string? LoadRefreshToken() => Token;

    public void SaveRefreshToken(string? token) => Token = token;
}
