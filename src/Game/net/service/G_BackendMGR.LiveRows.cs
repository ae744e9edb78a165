namespace Game.Net.Service;

/// <summary>The player rows the day rollover, attendance and the offline reward write at once.</summary>
public enum GT_LiveRow
{
    Currency = 0,
    GameStatus = 1,
    Shop = 2,
    Mission = 3,
    Account = 4,
    Instance = 5,
    Attendance = 6,
    Count = 7,
}

// The live rules write their rows through the active connection, fire and forget; a count per row and connection
// tells what went out. The server-time read can be replaced, so a run can be played with the answer it needs.
public sealed partial class G_BackendMGR
{
    /// <summary>Seconds of real time between two tries of the server time.</summary>
    public const float m_fServerTimeRetryWait = 0.3f;

    /// <summary>Tries after the first before the rollover gives up.</summary>
    public const int m_iServerTimeRetryCount = 10;

    private readonly int[] m_arrayLiveRowWrites = new int[(int)GT_LiveRow.Count * 2];

    /// <summary>Reads the server time instead of <see cref="GetServerTime"/> when set; true when it was read.</summary>
    internal Func<bool>? m_vServerTimeFetch;

    /// <summary>Writes of the row sent so far on the connection (own server or the service).</summary>
    internal int GetLiveRowWrites(GT_LiveRow eRow, bool bOwnServer) => m_arrayLiveRowWrites[(int)eRow * 2 + (bOwnServer ? 1 : 0)];

    /// <summary>
    /// Reads the server time the way the live rules do. On the service connection before any client was made
    /// (a run that opened the game scene without the loading scene) no request can go out, so the clock is
    /// taken as it stands instead of failing a read that was never sent.
    /// </summary>
    internal bool FetchServerTime()
    {
        if (m_vServerTimeFetch is { } fetch) return fetch();
        if (!G_Object.IsGlobalConnection() && m_vClient is null) return true;
        return GetServerTime();
    }

    /// <summary>Writes the row through the active connection, without waiting for its answer.</summary>
    internal void WriteLiveRow(GT_LiveRow eRow, int iAttendanceType = 0)
    {
        bool own = G_Object.IsGlobalConnection();
        m_arrayLiveRowWrites[(int)eRow * 2 + (own ? 1 : 0)]++;
        try
        {
            if (own) WriteOwnServerRow(eRow, iAttendanceType);
            else WriteServiceRow(eRow, iAttendanceType);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The local save came first; the flags raised afterwards send the row again with the next save run.
            Log.Error("Live row write failed (" + eRow + "): " + e.Message);
        }
    }

    private static void WriteOwnServerRow(GT_LiveRow eRow, int iAttendanceType)
    {
        var qor = G_QorBackendMGR.a_instance;
        switch (eRow)
        {
            case GT_LiveRow.Currency: qor.UpdateUserCurrency(null); break;
            case GT_LiveRow.GameStatus: qor.UpdateUserGameStatus(null); break;
            case GT_LiveRow.Shop: qor.UpdateUserShop(null); break;
            case GT_LiveRow.Mission: qor.UpdateUserMission(null); break;
            case GT_LiveRow.Account: qor.UpdateUserAccount(null); break;
            case GT_LiveRow.Instance: qor.UpdateUserInstance((Action<G_QorBackendMGR.GT_QorServerResultCode>?)null); break;
            case GT_LiveRow.Attendance: qor.UpdateUserAttendance(iAttendanceType, null); break;
        }
    }

    private void WriteServiceRow(GT_LiveRow eRow, int iAttendanceType)
    {
        switch (eRow)
        {
            case GT_LiveRow.Currency: UpdateUserCurrencyInfo(); break;
            case GT_LiveRow.GameStatus: UpdateUserGameInfo(); break;
            case GT_LiveRow.Shop: UpdateUserShopInfo(); break;
            case GT_LiveRow.Mission: UpdateUserMissionInfo(); break;
            case GT_LiveRow.Account: UpdateUserAccountInfo(); break;
            case GT_LiveRow.Instance: UpdateUserInstanceInfo(); break;
            case GT_LiveRow.Attendance: UpdateUserAttendanceInfo(iAttendanceType); break;
        }
    }
}
