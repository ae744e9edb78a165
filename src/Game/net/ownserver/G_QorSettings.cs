namespace Game.Net.OwnServer;

/// <summary>Settings of the own-server connection, set by the executable or a test before use.</summary>
public static class G_QorSettings
{
    private static volatile string s_strBaseAddress = "http://127.0.0.1:5180";
    private static volatile bool s_bStarting;

    /// <summary>Scheme, host and port of the server, without a trailing "/".</summary>
    public static string m_strBaseAddress { get => s_strBaseAddress; set => s_strBaseAddress = value; }

    /// <summary>
    /// Set while a server started in this process is still coming up on another thread; requests wait for
    /// its address (at most <see cref="m_fStartWaitSeconds"/>), so its start overlaps the loading screen.
    /// </summary>
    public static bool m_bStarting { get => s_bStarting; set => s_bStarting = value; }

    public const float m_fStartWaitSeconds = 15f;

    /// <summary>A request still unanswered after this long counts as no reply.</summary>
    public static TimeSpan m_vRequestTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The store page the update box opens.</summary>
    public static string m_strStorePageAddress = "https://play.google.com/store/apps/details?id=com.quarnis.game";

    /// <summary>
    /// Whether the loading scene signs in on the server. The executable sets it once its server is known; a
    /// host without a server (the headless game tests) keeps the device-only login.
    /// </summary>
    public static bool m_bSignInEnabled;

    private static readonly Engine.RuntimeLocal<IQorTransport> m_vTransportLocal = new(() => G_QorHttpTransport.Instance);
    public static IQorTransport m_vTransport
    {
        get => m_vTransportLocal.Value;
        set => m_vTransportLocal.Value = value;
    }
}
