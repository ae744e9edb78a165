namespace Game.Net.Service;

/// <summary>The operator action a mail item of kind 4 carries in its value; the mail count is its argument.</summary>
public enum GT_CSFunctionType
{
    None = 0,
    RefillNicknameChange = 1,
    SetQuestOrder = 2,
    RefreshDailyContents = 3,
    ResetAttendance = 4,
    SetArenaScore = 5,
    ResetWorldBossEntry = 6,
}

/// <summary>
/// Fixes the operators make to a player's state by mail, run on the device when the mail is claimed. Each
/// action saves what it changes locally first and then uploads or flags it.
/// </summary>
public static class G_CSFunction
{
    /// <summary>The nickname-change product; its purchase record limits how often the nickname may change.</summary>
    public const int m_iNicknameChangeProductID = 10;

    /// <summary>
    /// Runs the action. A count outside 0 to 2^31 - 1 does nothing: narrowed to the 32-bit argument it would
    /// wrap into some other quest order, attendance type or score.
    /// </summary>
    public static void CallCSFunction(GT_CSFunctionType eType, BigInteger iCount)
    {
        if (iCount < 0 || iCount > int.MaxValue) return;
        int argument = (int)iCount;
        switch (eType)
        {
            case GT_CSFunctionType.RefillNicknameChange: Call_RefillNicknameChange(); break;
            case GT_CSFunctionType.SetQuestOrder: Call_SetQuestOrder(argument); break;
            case GT_CSFunctionType.RefreshDailyContents: Call_RefreshDailyContents(); break;
            case GT_CSFunctionType.ResetAttendance: Call_ResetAttendance(argument); break;
            case GT_CSFunctionType.SetArenaScore: Call_SetArenaScore(argument); break;
            case GT_CSFunctionType.ResetWorldBossEntry: Call_ResetWorldBossEntry(); break;
        }
    }

    /// <summary>A sold-out nickname change becomes buyable again.</summary>
    public static void Call_RefillNicknameChange()
    {
        var users = G_UserDataMGR.a_instance;
        var record = users.a_vUserShopData.GetPurchaseInfo(m_iNicknameChangeProductID);
        if (record is null || record.IsBuyable(null)) return;
        record.m_iBuyCount = 0;
        users.SaveUserShopData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        backend.a_bSaveFlag = true;
    }

    /// <summary>Moves the quest line forward to the quest of the order; never back.</summary>
    public static void Call_SetQuestOrder(int iOrder)
    {
        var users = G_UserDataMGR.a_instance;
        var missions = users.a_vUserMissionData;
        if (missions.a_vCurrentQuestData is { } current && current.a_iOrder >= iOrder) return;
        var quest = G_MissionData.GetQuestByOrder(iOrder);
        if (quest is null) return;
        var design = G_GlobalDataMGR.a_instance;
        var dropped = new List<int>();
        foreach (int id in missions.a_dicMissionInfo.Keys)
        {
            var row = design.GetData<G_MissionData>(GT_DataTable.Mission, id);
            if (row is { a_eCategory: GT_MissionCategory.Quest } && row.a_iOrder < iOrder) dropped.Add(id);
        }
        foreach (int id in dropped) missions.a_dicMissionInfo.Remove(id);
        missions.UpdateCurrentQuest(quest);
        GameScene()?.m_vAccountSystemUI?.ResetMissionQuset();
        users.SaveUserMissionData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        backend.a_bSaveFlag = true;
    }

    /// <summary>Dates the last access a day back and runs the rollover, which then turns a full day.</summary>
    public static void Call_RefreshDailyContents()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FetchServerTime();
        G_UserDataMGR.a_instance.a_vUserAccountData.m_vLastAccessTime = backend.a_vServerTime.AddDays(-1);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(backend.CheckDailyRefresh());
        else backend.StartCoroutine(backend.CheckDailyRefresh());
    }

    /// <summary>The type starts again at day 1 with its advert bonus open.</summary>
    public static void Call_ResetAttendance(int iType)
    {
        var users = G_UserDataMGR.a_instance;
        var record = users.GetAttendanceData(iType, false);
        if (record is null) return;
        record.m_bAdRewarded = 0;
        record.m_iProgress = 0;
        record.m_vLastAccessTime = DateTime.MinValue;
        users.SaveUserAttendanceData(iType);
        if (G_Object.IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserAttendance(iType, null);
        else G_BackendMGR.a_instance.UpdateUserAttendanceInfo(iType);
    }

    /// <summary>Both arena records take the score; the all-time one is uploaded first, then the weekly one.</summary>
    public static void Call_SetArenaScore(int iScore)
    {
        var users = G_UserDataMGR.a_instance;
        var ranking = users.a_vUserRankingData;
        ranking.m_vArenaAllTimeRanking.m_iScore = iScore;
        ranking.m_vArenaWeeklyRanking.m_iScore = iScore;
        users.SaveUserRankingData();
        if (G_Object.IsGlobalConnection())
        {
            var qor = G_QorBackendMGR.a_instance;
            qor.UpdateUserRanking(GT_RankingType.ArenaAllTime, null);
            qor.UpdateUserRanking(GT_RankingType.ArenaWeekly, null);
            return;
        }
        var backend = G_BackendMGR.a_instance;
        backend.UpdateRankArenaScore(GT_RankingType.ArenaAllTime, true);
        backend.UpdateRankArenaScore(GT_RankingType.ArenaWeekly, true);
    }

    /// <summary>Every boss of the suppression map back to 0; the row is saved and flagged as the weekly reset does.</summary>
    public static void Call_ResetWorldBossEntry()
    {
        var users = G_UserDataMGR.a_instance;
        var status = users.a_vUserGameStatusData;
        if (status?.m_dicBossSuppressionInfo is not { } map) return;
        // The keys first: the reset writes into the map.
        var bosses = new List<int>(map.Keys);
        foreach (int boss in bosses) status.UpdateWorldBossSuppressionState(boss, 0);
        users.SaveUserGameStatusData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_GAME_DB = true;
        backend.a_bSaveFlag = true;
    }

    private static G_UIGameSceneCtrl? GameScene() =>
        G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene ? scene : null;
}
