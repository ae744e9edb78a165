using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace ServiceServer;

/// <summary>A started service and the address it listens on (the free port chosen when asked for port 0).</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private ServiceHost(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    internal IServiceProvider Services => _app.Services;

    public static async Task<ServiceHost> StartAsync(ServiceServerOptions options)
    {
        var app = ServiceApp.Build(options);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        // Listening on every interface is reported as "[::]" or "0.0.0.0"; clients on this machine use loopback.
        var uri = new UriBuilder(address.Replace("[::]", "127.0.0.1").Replace("0.0.0.0", "127.0.0.1")).Uri;
        return new ServiceHost(app, uri);
    }

    /// <summary>Starts it from synchronous code (the game's start-up).</summary>
    public static ServiceHost Start(ServiceServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
