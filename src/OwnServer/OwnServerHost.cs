using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace OwnServer;

/// <summary>One running game server: started alone, by the desktop run in-process, or by tests.</summary>
public sealed class OwnServerHost : IAsyncDisposable
{
    private readonly WebApplication m_vApp;

    private OwnServerHost(WebApplication app, Uri baseAddress, ServerState state)
    {
        m_vApp = app;
        BaseAddress = baseAddress;
        State = state;
    }

    /// <summary>The address the server answers on, without a trailing "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>The base address as the client's setting takes it: scheme, host and port, no trailing "/".</summary>
    public string BaseUrl => BaseAddress.GetLeftPart(UriPartial.Authority);

    internal ServerState State { get; }

    /// <summary>The database file (tests look into it).</summary>
    public string DatabasePath => State.Database.FilePath;

    /// <summary>Replaces the operator settings as the operator routes do.</summary>
    public void SetOperatorSettings(OperatorSettings settings) => State.Settings.Replace(settings);

    public OperatorSettings OperatorSettings => State.Settings.Current;

    public static async Task<OwnServerHost> StartAsync(OwnServerOptions options, bool bConsoleLog = false)
    {
        if (string.IsNullOrEmpty(options.DataDirectory)) throw new ArgumentException("The server needs a data folder.", nameof(options));
        var state = new ServerState(options);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(OwnServerHost).Assembly.GetName().Name });
        builder.Logging.ClearProviders();
        if (bConsoleLog) builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.UseKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            k.AddServerHeader = false;
        });
        builder.WebHost.UseUrls(options.Url);
        builder.Services.AddSingleton(state);
        var app = builder.Build();
        app.UseMiddleware<RequestGate>();
        StartupRoutes.Map(app, state);
        SignInRoutes.Map(app, state);
        UserRoutes.Map(app, state);
        TableRoutes.Map(app, state);
        RankingRoutes.Map(app, state);
        LogRoutes.Map(app, state);
        MailRoutes.Map(app, state);
        PushRoutes.Map(app, state);
        StoreRoutes.Map(app, state);
        OperatorRoutes.Map(app, state);
        OperatorContentRoutes.Map(app, state);
        Guilds.GuildRoutes.Map(app, state);
        app.MapFallback(() => ServerState.Message(404, "Not found."));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new OwnServerHost(app, new Uri(address.TrimEnd('/')), state);
    }

    public Task WaitForShutdownAsync() => m_vApp.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await m_vApp.StopAsync();
        await m_vApp.DisposeAsync();
        // The open connections of the file close with the server, so its folder can be removed at once.
        State.Database.Dispose();
    }
}
