using Engine;
using Game.Net.Service;
using ServiceServer;

namespace Game.Desktop;

/// <summary>
/// The backend service of a desktop run: the one given by <c>--service URL</c>, or else a service started in
/// this process on 127.0.0.1 at a free port, with its database in the profile's folder. Either way its address
/// is printed and handed to the game's service client.
/// </summary>
public static class BackendServiceStart
{
    public const string ServiceLinePrefix = "Backend service: ";

    private static ServiceHost? s_host;

    public static void Start(Runtime runtime, LaunchOptions options)
    {
        var address = options.ServiceUrl;
        if (address is null)
        {
            try
            {
                s_host = ServiceHost.Start(new ServiceServerOptions
                {
                    DataDirectory = Path.Combine(runtime.Settings.DataDirectory, "service"),
                    Urls = "http://127.0.0.1:0",
                });
                address = s_host.BaseAddress;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            }
            catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
            {
                // The game still starts; its service start-up then shows the connection box.
                Console.Error.WriteLine("The backend service could not be started: " + e.Message);
                return;
            }
        }
        G_ServiceSettings.m_vAddress = address;
        Console.WriteLine(ServiceLinePrefix + address);
    }

    private static void Stop()
    {
        var host = s_host;
        s_host = null;
        host?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
    }
}
