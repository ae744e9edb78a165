using Engine;
using Game.Net.OwnServer;
using OwnServer;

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
        var server = Task.Run(() => OwnServerHost.StartAsync(options)).GetAwaiter().GetResult();
        G_QorSettings.m_strBaseAddress = server.BaseUrl;
        G_QorSettings.m_bSignInEnabled = true;
        if (options.OperatorKey is { } key) SampleMail.PostWhenSignedIn(server, key);
        Console.WriteLine("Game server started in-process on " + server.BaseUrl);
        Application.quitting += () => Task.Run(async () => await server.DisposeAsync()).Wait(TimeSpan.FromSeconds(5));
    }
}
