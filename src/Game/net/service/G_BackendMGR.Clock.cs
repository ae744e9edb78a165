namespace Game.Net.Service;

// The game's server clock. Until the in-field clock starts it follows the last server read plus this device's
// clock; once started (the sub-menu bar), it moves only by the bar's one-second steps of game time and by
// fresh reads of the server's time, so it runs three times as fast at the x3 speed and stands still at 0.
public sealed partial class G_BackendMGR
{
    private bool m_bGameClockRunning;
    private DateTime m_vGameClockTime;

    /// <summary>The server clock (UTC + 9 h on the service); writing it starts the game's clock at that time.</summary>
    public DateTime m_vServerTime
    {
        get => a_vServerTime;
        set
        {
            m_vGameClockTime = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
            m_bGameClockRunning = true;
        }
    }

    /// <summary>Whether the game's clock keeps the server time (between the bar's start and its end).</summary>
    public bool a_bGameClockRunning => m_bGameClockRunning;

    // The last server read advanced by this device's clock: the clock outside the game scene.
    private DateTime ReadServerClock() =>
        G_QorBackendMGR.TryGetServerClock(out var vQor) ? vQor : DateTime.SpecifyKind(Clock.UtcNow + m_vServerClockSkew + m_vServerTimeOffset, DateTimeKind.Unspecified);

    /// <summary>The game's clock takes over the server time from where it stands; a second start changes nothing.</summary>
    public void StartGameClock()
    {
        if (!m_bGameClockRunning) m_vServerTime = ReadServerClock();
    }

    /// <summary>Back to following the device's clock (the game scene is gone).</summary>
    public void StopGameClock() => m_bGameClockRunning = false;

    /// <summary>A fresh read of the server's time corrects the game's clock.</summary>
    internal void OnServerTimeRead()
    {
        if (m_bGameClockRunning) m_vGameClockTime = ReadServerClock();
    }
}
