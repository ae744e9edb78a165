namespace Game.Net.OwnServer;

/// <summary>The server clock this connection keeps, its 60-second refresh with the kick check, and date conversions.</summary>
public sealed partial class G_QorBackendMGR
{
    private const float m_fServerTimeLoopSeconds = 60f;

    private bool m_bServerTimeReceived;
    private DateTime m_vServerTimeAnchor;
    private DateTime m_vWallTimeAnchor;

    /// <summary>
    /// The game's server clock on this connection: the last server time received, advanced by the wall
    /// clock since. False before any server time arrived or on the other connection.
    /// </summary>
    public static bool TryGetServerClock(out DateTime vServerTime)
    {
        vServerTime = default;
        if (!HasInstance || Core.G_Object.PlayerContext?.Connection != (int)Player.GT_BackendConnection.Global) return false;
        var mgr = a_instance;
        if (!mgr.m_bServerTimeReceived) return false;
        vServerTime = DateTime.SpecifyKind(mgr.m_vServerTimeAnchor + (Clock.UtcNow - mgr.m_vWallTimeAnchor), DateTimeKind.Unspecified);
        return true;
    }

    private void SetServerClock(DateTime vServerTime)
    {
        m_vServerTimeAnchor = DateTime.SpecifyKind(vServerTime, DateTimeKind.Unspecified);
        m_vWallTimeAnchor = Clock.UtcNow;
        m_bServerTimeReceived = true;
        if (Net.Service.G_BackendMGR.HasInstance) Net.Service.G_BackendMGR.a_instance.OnServerTimeRead();
    }

    /// <summary>Every 60 s, for good: refresh the server time, then ask whether the player was kicked.</summary>
    public IEnumerator UpdateServerTimes()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(m_fServerTimeLoopSeconds);
            yield return GetServerTime(null);
            yield return CheckUserKickState(b => EditorLog("Check Kick State : " + b));
        }
    }

    /// <summary>The server clock's day at 23:59:59 minus the server clock.</summary>
    public TimeSpan GetRemainTimeOfDayReset()
    {
        var now = Net.Service.G_BackendMGR.a_instance.a_vServerTime;
        return now.Date.AddHours(23).AddMinutes(59).AddSeconds(59) - now;
    }

    /// <summary>Unix milliseconds of a date: 0 at or before the smallest date; a date not marked UTC is device-local.</summary>
    public static long DateTimeToUnixTimeStamp(DateTime vDate)
    {
        if (vDate <= DateTime.MinValue) return 0;
        var utc = vDate.Kind == DateTimeKind.Utc ? vDate : Runtime.HasCurrent ? Clock.ToUtc(vDate) : vDate.ToUniversalTime();
        return (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;
    }

    /// <summary>The UTC date that many milliseconds after 1970-01-01.</summary>
    public static DateTime UnixTimeToDateTime(long lUnixMilliseconds) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(lUnixMilliseconds), DateTimeKind.Utc);
}
