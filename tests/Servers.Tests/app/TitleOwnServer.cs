using OwnServer;
using Servers.Tests.OwnServer;

namespace Servers.Tests.app;

/// <summary>
/// A game server on loopback as the title meets it: the test platform provider, four servers listed (Global, US,
/// JP and KR2), and the game's client and platform sign-in pointed at it.
/// </summary>
internal static class TitleOwnServer
{
    public static async Task<OwnServerHost> StartAsync(string strFolder, OwnServerFaults vFaults)
    {
        var server = await OwnServerHost.StartAsync(new OwnServerOptions
        {
            DataDirectory = strFolder,
            Url = "http://127.0.0.1:0",
            PlatformVerifier = new TestVerifier(),
            PasswordIterations = 1000,
            Faults = vFaults,
        });
        var settings = server.OperatorSettings;
        settings.serverList = new()
        {
            new OperatorSettings.ServerEntry { index = 0, name = "Global", status = 1 },
            new OperatorSettings.ServerEntry { index = 1, name = "US", status = 1 },
            new OperatorSettings.ServerEntry { index = 2, name = "JP", status = 1 },
            new OperatorSettings.ServerEntry { index = 6, name = "KR2", status = 1 },
        };
        server.SetOperatorSettings(settings);
        G_QorSettings.m_strBaseAddress = server.BaseUrl;
        G_QorSettings.m_vTransport = G_QorHttpTransport.Instance;
        G_QorSettings.m_vRequestTimeout = TimeSpan.FromSeconds(10);
        G_QorSettings.m_bSignInEnabled = true;
        G_BackendMGR.m_vPlatformTokenProvider = (_, subject) => "valid:" + subject;
        return server;
    }
}
