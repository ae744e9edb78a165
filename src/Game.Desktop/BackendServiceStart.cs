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

    private static readonly TimeSpan StartDelay = TimeSpan.FromSeconds(0.3);

    private static ServiceHost? s_host;

    public static void Start(Runtime runtime, LaunchOptions options)
    {
        if (options.ServiceUrl is { } given)
        {
            G_ServiceSettings.m_vAddress = given;
            Console.WriteLine(ServiceLinePrefix + given);
            return;
        }
        // Started off the main thread once the loading screen has had its first seconds, so its start-up work
        // does not slow the first frames; the game's service start-up waits for the address.
        G_ServiceSettings.m_bStarting = true;
        string folder = Path.Combine(runtime.Settings.DataDirectory, "service");
        Task.Run(async () =>
        {
            try
            {
                await Task.Delay(StartDelay);
                s_host = await ServiceHost.StartAsync(new ServiceServerOptions { DataDirectory = folder, Urls = "http://127.0.0.1:0" });
                G_ServiceSettings.m_vAddress = s_host.BaseAddress;
                Console.WriteLine(ServiceLinePrefix + s_host.BaseAddress);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                G_ServiceSettings.m_bStarting = false;
                WarmUp(s_host.BaseAddress);
            }
            catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException or UnauthorizedAccessException)
            {
                // The game still starts; its service start-up then shows the connection box.
                Console.Error.WriteLine("The backend service could not be started: " + e.Message);
            }
            finally
            {
                G_ServiceSettings.m_bStarting = false;
            }
        });
    }

    /// <summary>
    /// The service's first calls pay for making their code on both ends; made here, on the start-up thread, the
    /// loading screen's own start-up calls (which wait for their answers) find it made. Only reading calls.
    /// </summary>
    private static void WarmUp(Uri vAddress)
    {
        using var client = new ServiceSdk.ServiceClient(new ServiceSdk.ServiceClientOptions { BaseAddress = vAddress, Timeout = TimeSpan.FromSeconds(5) });
        client.Initialize();
        client.GetServerTime();
        client.GetServerStatus();
        client.GetLatestVersion();
    }

    private static void Stop()
    {
        var host = s_host;
        s_host = null;
        host?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
    }
}
