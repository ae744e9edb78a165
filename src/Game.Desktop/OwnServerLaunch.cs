using Game.Net.OwnServer;

namespace Game.Desktop;

/// <summary>
/// Points the own-server client at its server: the one given with --server, or one started in-process on a
/// free loopback port with its database in the profile's folder.
/// </summary>
public static class OwnServerLaunch
{
    public static void Start(Runtime runtime, Uri? serverUrl, bool bSampleMail = false)
    {
        if (serverUrl is not null)
        {
            G_QorSettings.m_strBaseAddress = serverUrl.GetLeftPart(UriPartial.Authority);
            Console.WriteLine("Game server: " + G_QorSettings.m_strBaseAddress);
            G_QorSettings.m_bSignInEnabled = true;
            return;
        }
        // Google and Facebook sign in through the stand-in provider this server trusts.
        var provider = new LocalIdentityProvider();
        var options = new OwnServerOptions
        {
            DataDirectory = Path.Combine(runtime.Settings.DataDirectory, "ownserver"),
            Url = "http://127.0.0.1:0",
            PlatformVerifier = provider,
            OperatorKey = bSampleMail ? SampleMail.NewOperatorKey() : null,
        };
        Game.Net.Service.G_BackendMGR.m_vPlatformTokenProvider = (platform, subject) => provider.Issue((int)platform, subject);
        // Started on another thread while the loading screen reads the design data; the first request waits
        // for the address. A server that cannot start leaves the old address, so the client shows its box.
        G_QorSettings.m_bSignInEnabled = true;
        G_QorSettings.m_bStarting = true;
        var transport = G_QorSettings.m_vTransport;
        var started = Task.Run(async () =>
        {
            try
            {
                var server = await OwnServerHost.StartAsync(options);
                G_QorSettings.m_strBaseAddress = server.BaseUrl;
                if (options.OperatorKey is { } key) SampleMail.PostWhenSignedIn(server, key);
                Console.WriteLine("Game server started in-process on " + server.BaseUrl);
                // Requests may go from here on; the warm-up below runs beside them.
                G_QorSettings.m_bStarting = false;
                await WarmUp(transport, server.BaseUrl);
                return server;
            }
            catch (Exception e)
            {
                // Whatever stopped it (a port, the database file), the game runs on and says so.
                Console.Error.WriteLine("The game server could not be started: " + e.Message);
                return null;
            }
            finally
            {
                G_QorSettings.m_bStarting = false;
            }
        });
        Application.quitting += () =>
        {
            if (started.Wait(TimeSpan.FromSeconds(5)) && started.Result is { } server)
                Task.Run(async () => await server.DisposeAsync()).Wait(TimeSpan.FromSeconds(5));
        };
    }

    // The first request of a run pays for making its code on both ends (the client's connection, the server's
    // pipeline and routes). Asked here, on the server's start-up thread while the loading screen reads the
    // design data, the loading screen's own first requests find it made. Only reading routes are asked.
    private static readonly string[] WarmUpPaths = { "", "/status", "/server-time", "/server-list", "/fetch-latest-client-version/1" };

    private static async Task WarmUp(IQorTransport transport, string strBaseUrl)
    {
        var headers = Array.Empty<KeyValuePair<string, string>>();
        foreach (var path in WarmUpPaths)
            await transport.SendAsync(new G_QorHttpRequest("GET", strBaseUrl + path, headers, null), TimeSpan.FromSeconds(5));
    }
}
