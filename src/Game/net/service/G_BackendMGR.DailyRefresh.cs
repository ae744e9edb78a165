namespace Game.Net.Service;

// The one place where the player's day turns over: tickets refilled, limits, towers and suppressions reset, the
// daily missions and the mission event moved on, the last access stamped, and everything uploaded.
public sealed partial class G_BackendMGR
{
    /// <summary>Currencies the day refills up to their refill amount.</summary>
    private static readonly GT_CurrencyType[] m_arrayDailyRefillCurrencies =
    [
        GT_CurrencyType.KeyOfLuck, GT_CurrencyType.ArenaTicket, GT_CurrencyType.DragonNestTicket, GT_CurrencyType.MineDungeonTicket,
        GT_CurrencyType.TempleDungeonTicket, GT_CurrencyType.SlimeDungeonTicket, GT_CurrencyType.DemensionTicket,
        GT_CurrencyType.AncientDungeonTicket, GT_CurrencyType.MinoTicket, GT_CurrencyType.SpiritMazeTicket,
        GT_CurrencyType.KeyOfEquipmentCostume, GT_CurrencyType.KeyOfFloatingIsland, GT_CurrencyType.MimicDungeonTicket,
        GT_CurrencyType.SoulDungeonTicket,
    ];

    private const int m_iRefillTypeDaily = 2;
    private const int m_iRefillTypeWeekly = 3;
    private const int m_iLimitTypeDay = 2;
    private const int m_iLimitTypeWeek = 3;
    private const int m_iLimitTypeMonth = 4;

    /// <summary>True when the calendar date of the last access is earlier than the server's.</summary>
    public static bool IsDailyRefreshDue(DateTime vLastAccess, DateTime vServerTime) => vLastAccess.Date < vServerTime.Date;

    /// <summary>Whether both dates fall in one Monday-to-Sunday week.</summary>
    public static bool IsSameWeek(DateTime vFirst, DateTime vSecond)
    {
        var early = vFirst.Date <= vSecond.Date ? vFirst.Date : vSecond.Date;
        var late = vFirst.Date <= vSecond.Date ? vSecond.Date : vFirst.Date;
        var monday = early.AddDays(-(((int)early.DayOfWeek + 6) % 7));
        return late >= monday && (late - monday).TotalDays < 7;
    }

    /// <summary>Whether the two dates lie in different calendar months (a different year counts).</summary>
    public static bool IsMonthChanged(DateTime vFirst, DateTime vSecond) => vFirst.Year != vSecond.Year || vFirst.Month != vSecond.Month;

    /// <summary>
    /// The day rollover; the caller starts it on the application manager's object, so that it outlives the
    /// screen that asked. It reads the server time first (retrying in real time behind the network-wait overlay)
    /// and gives up with a quitting box when the time never comes.
    /// </summary>
    public IEnumerator CheckDailyRefresh()
    {
        a_iDailyRefreshCount++;
        int failures = 0;
        bool waiting = false;
        if (!FetchServerTime())
        {
            waiting = true;
            ShowNetworkWaitOverlay(true);
            while (true)
            {
                if (failures >= m_iServerTimeRetryCount)
                {
                    if (IsGameSceneCurrent())
                        ShowQuitBox("text_key_notice", "text_key_server_error_server_status_fail");
                    yield break;
                }
                // Real time: a kick-out or a paused field holds game time still.
                yield return new WaitForSecondsRealtime(m_fServerTimeRetryWait);
                failures++;
                if (FetchServerTime()) break;
            }
        }
        if (waiting) ShowNetworkWaitOverlay(false);

        var users = G_UserDataMGR.a_instance;
        var now = a_vServerTime;
        var lastAccess = users.a_vUserAccountData.m_vLastAccessTime;
        if (!IsDailyRefreshDue(lastAccess, now))
        {
            SyncEventDayOrder(users);
            yield break;
        }

        bool weekly = !IsSameWeek(lastAccess, now);
        bool monthly = IsMonthChanged(lastAccess, now);
        RunDailyRollover(users, now, weekly, monthly);
        a_iDailyRolloverCount++;

        yield return WaitForEndOfFrame.Instance;
        DoActiveAllFLAG();
        a_bSaveFlag = true;
    }

    /// <summary>Rollovers (date changed) done in this run.</summary>
    public int a_iDailyRolloverCount { get; private set; }

    private static void ShowNetworkWaitOverlay(bool bShow)
    {
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene) scene.OnShowNetworkWait(bShow);
    }

    // Everything the new day changes, in one frame; each row is saved locally before it is written.
    private void RunDailyRollover(G_UserDataMGR users, DateTime vNow, bool bWeekly, bool bMonthly)
    {
        RefillTickets(users, bWeekly);
        ResetPurchaseLimits(users.a_vUserShopData, bWeekly, bMonthly);
        ResetWeeklyGameStatus(users, bWeekly);

        users.a_vUserLocalData.UpdateAttendanceNotice();
        if (!G_Object.IsGlobalConnection())
        {
            var ranking = users.a_vUserRankingData;
            (ranking.m_vArenaWeeklyBattleEndEnemyList ??= new()).Clear();
            (ranking.m_vArenaWeeklyEnemyInDateList ??= new()).Clear();
            users.SaveUserRankingData();
        }

        users.a_vUserMissionData.ResetDailyMission();
        G_ShopPassData.CheckPassData();
        users.SaveUserShopData();
        WriteLiveRow(GT_LiveRow.Shop);

        AdvanceEventDay(users);
        users.SaveUserMissionData();
        WriteLiveRow(GT_LiveRow.Mission);

        users.a_vUserAccountData.m_vLastAccessTime = vNow;
        users.SaveUserAccountData();
        WriteLiveRow(GT_LiveRow.Account);

        string badges = users.a_vUserCharEquipData.GetBadgeInfo(false);
        if (!string.IsNullOrEmpty(badges)) InsertLog("LAST SAVE ALL BADGE", "Badge Info", badges);
        int score = users.a_vUserRankingData.m_vArenaAllTimeRanking?.m_iScore ?? 0;
        if (score != 0) InsertLog("LAST SAVE ARENA SCORE", "Score", score.ToString(CultureInfo.InvariantCulture));
    }

    private void RefillTickets(G_UserDataMGR users, bool bWeekly)
    {
        var wallet = users.a_vUserCurrencyData;
        if (G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Currency) is { } table)
        {
            foreach (var entry in table.GetTable().Values)
            {
                if (entry is not G_CurrencyDataClass row) continue;
                var type = (GT_CurrencyType)row.a_iID;
                bool refill = row.a_iRefillType switch
                {
                    m_iRefillTypeDaily => Array.IndexOf(m_arrayDailyRefillCurrencies, type) >= 0,
                    m_iRefillTypeWeekly => bWeekly && type == GT_CurrencyType.WorldBossTicket,
                    _ => false,
                };
                if (!refill) continue;
                var held = wallet.GetCurrencyAmount(type);
                if (held < row.a_iRefillAmount) wallet.UpdateCurrency(type, row.a_iRefillAmount - held, null, true);
            }
        }
        users.SaveUserCurrencyData();
        WriteLiveRow(GT_LiveRow.Currency);
    }

    // A record whose product row is gone keeps its count: nothing says which period it had.
    private static void ResetPurchaseLimits(G_UserShopData vShop, bool bWeekly, bool bMonthly)
    {
        if (vShop.m_dicPurchaseInfo is null) return;
        var data = G_GlobalDataMGR.a_instance;
        foreach (var (id, record) in vShop.m_dicPurchaseInfo)
        {
            if (record is null || data.GetData<G_ShopProductData>(GT_DataTable.Shop, id) is not { } product) continue;
            bool reset = product.a_iLimitType switch
            {
                m_iLimitTypeDay => true,
                m_iLimitTypeWeek => bWeekly,
                m_iLimitTypeMonth => bMonthly,
                _ => false,
            };
            if (reset) record.m_iBuyCount = 0;
        }
    }

    private void ResetWeeklyGameStatus(G_UserDataMGR users, bool bWeekly)
    {
        var status = users.a_vUserGameStatusData;
        if (bWeekly)
        {
            // The keys are copied first: the resets write into the maps being walked.
            var towers = new List<GT_TowerOfTestType>();
            foreach (var type in (status.m_dicTowerOfTestLevel ??= new()).Keys)
                if (type != GT_TowerOfTestType.Tower1) towers.Add(type);
            foreach (var type in towers)
            {
                status.UpdateTowerOfTestLevel(type, 0);
                WriteLiveRow(GT_LiveRow.GameStatus);
            }
            var bosses = new List<int>((status.m_dicBossSuppressionInfo ??= new()).Keys);
            foreach (int boss in bosses)
            {
                status.UpdateWorldBossSuppressionState(boss, 0);
                WriteLiveRow(GT_LiveRow.GameStatus);
            }
        }
        users.SaveUserGameStatusData();
    }

    // The running mission event moves on one day; its first day gives it order 0 and ends every other event.
    private static void AdvanceEventDay(G_UserDataMGR users)
    {
        var missions = users.a_vUserMissionData;
        var local = users.a_vUserLocalData;
        G_EventData.UpdateEventStatus();
        var active = G_EventData.GetActiveEventData(GT_EventType.Mission);
        if (active is null)
        {
            missions.ResetEventMission();
            missions.UpdateEventEndAll(-1);
            local.m_iEventDayOrder = 0;
            users.SaveUserLocalData();
            return;
        }
        int order = missions.GetEventOrder(active.a_iID);
        if (order != -1)
        {
            missions.UpdateEventOrder(active.a_iID, order + 1, 0);
        }
        else
        {
            missions.ResetEventMission();
            missions.UpdateEventOrder(active.a_iID, 0, 0);
            missions.UpdateEventEndAll(active.a_iID);
        }
        local.m_iEventDayOrder = missions.GetEventOrder(active.a_iID);
        users.SaveUserLocalData();
    }

    // The same day: only the event day counter follows the active-event map as last rebuilt.
    private void SyncEventDayOrder(G_UserDataMGR users)
    {
        var missions = users.a_vUserMissionData;
        var local = users.a_vUserLocalData;
        var active = G_EventData.GetEventTypeData(GT_EventType.Mission);
        if (active is null)
        {
            local.m_iEventDayOrder = 0;
            return;
        }
        int order = missions.GetEventOrder(active.a_iID);
        if (order != -1)
        {
            local.m_iEventDayOrder = order;
            return;
        }
        missions.ResetEventMission();
        missions.UpdateEventOrder(active.a_iID, 0, 0);
        missions.UpdateEventEndAll(active.a_iID);
        local.m_iEventDayOrder = 0;
        users.SaveUserMissionData();
        users.SaveUserLocalData();
        FLAG_UPDATE_USER_MISSION_DB = true;
        a_bSaveFlag = true;
    }
}
