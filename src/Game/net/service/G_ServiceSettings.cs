namespace Game.Net.Service;

/// <summary>
/// Where the backend service is and how long the client waits for it. The desktop start sets the address
/// (the in-process service or <c>--service URL</c>); tests point it at their own server.
/// </summary>
public static class G_ServiceSettings
{
    private static volatile Uri? s_vAddress;
    private static volatile bool s_bStarting;

    /// <summary>The service's address; null leaves the service unreachable (start-up then fails with its box).</summary>
    public static Uri? m_vAddress { get => s_vAddress; set => s_vAddress = value; }

    /// <summary>Set while an in-process service is still starting on another thread; start-up waits for it (15 s at most).</summary>
    public static bool m_bStarting { get => s_bStarting; set => s_bStarting = value; }

    /// <summary>Longest wait of any service call, so no table wait, logout or quit can hang.</summary>
    public static TimeSpan m_vTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The store page the forced-update box opens.</summary>
    public static string m_strStoreUrl { get; set; } = "https://store.example.invalid/idle-hero";

    /// <summary>Tries of the save run's account read before the run ends as failed.</summary>
    public static int m_iGuardReadTries { get; set; } = 5;

    /// <summary>The first wait between two account reads; it doubles after each failure up to 4 s.</summary>
    public static float m_fGuardBackoffSeconds { get; set; } = 0.5f;

    /// <summary>For tests: the transport under the client made at the next start-up; null takes the default one.</summary>
    public static HttpMessageHandler? m_vHandler { get; set; }

    /// <summary>Key of the kept refresh token in the sealed credentials file.</summary>
    public const string m_strRefreshTokenKey = "ServiceRefreshToken";

    public static void ResetForTests()
    {
        m_vAddress = null;
        m_bStarting = false;
        m_vTimeout = TimeSpan.FromSeconds(10);
        m_iGuardReadTries = 5;
        m_fGuardBackoffSeconds = 0.5f;
        m_vHandler = null;
    }
}
