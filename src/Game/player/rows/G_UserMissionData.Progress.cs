namespace Game.Player;

// The progress engine: which missions a report advances, which become claimable, and what is refreshed.
public sealed partial class G_UserMissionData
{
    /// <summary>The one kill mission the offline reward does not count.</summary>
    public const int m_iOfflineSkippedKillMissionID = 100005;

    /// <summary>
    /// The entry point of every countable action. With add the value is added to the progress, without it the
    /// progress becomes the value; the condition narrows the missions of the type.
    /// </summary>
    public void UpdateMission(GT_MissionType eType, int iValue, int iCondition, bool bAdd)
    {
        bool bQuestNotice = false, bPassNotice = false, bMissionNotice = false;
        var list = G_MissionData.GetMissionTypeList(eType);
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var row = list[i];
                if (!UpdateMissionData(row, iValue, iCondition, bAdd)) continue;
                switch (row.a_eCategory)
                {
                    case GT_MissionCategory.Quest:
                        bQuestNotice = true;
                        break;
                    case GT_MissionCategory.Condition:
                    case GT_MissionCategory.Pass:
                        bPassNotice = true;
                        break;
                    case GT_MissionCategory.Daily:
                    case GT_MissionCategory.Repeat:
                    case GT_MissionCategory.Guild:
                    case GT_MissionCategory.Event:
                        bMissionNotice = true;
                        break;
                }
            }
        }

        var scene = GameScene();
        scene?.m_vAccountSystemUI?.UpdateMissionQuset(eType);
        if (bQuestNotice) scene?.OnShowPushNotice(G_Text.Get("text_key_quest_complete"), 3.0f);
        if (bMissionNotice) scene?.m_vNormalModeUI?.UpdateMissionNotice();
        if (bPassNotice) scene?.m_vNormalModeUI?.UpdateNewPassNotice(m_iPassMissionType_UseMissionID, 0, 0);
        SaveAfterProgress(eType);
    }

    /// <summary>Progress earned while the game was closed: no push notice, both menu notices refreshed.</summary>
    public void UpdateOfflineMission(GT_MissionType eType, int iValue, int iCondition, bool bAdd)
    {
        var list = G_MissionData.GetMissionTypeList(eType);
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var row = list[i];
                if (eType == GT_MissionType.KillMonster && row.a_iID == m_iOfflineSkippedKillMissionID) continue;
                UpdateMissionData(row, iValue, iCondition, bAdd);
            }
        }

        var scene = GameScene();
        scene?.m_vAccountSystemUI?.UpdateMissionQuset(eType);
        scene?.m_vNormalModeUI?.UpdateMissionNotice();
        scene?.m_vNormalModeUI?.UpdateNewPassNotice(m_iPassMissionType_UseMissionID, 0, 0);
        SaveAfterProgress(eType);
    }

    // Kill reports are the most frequent: they leave the local save to the manager's 10-second timer.
    private static void SaveAfterProgress(GT_MissionType eType)
    {
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = true;
        if (eType == GT_MissionType.KillMonster) G_UserDataMGR.a_instance.a_bFlag_UserMissionTimeSave = true;
        else G_UserDataMGR.a_instance.SaveUserMissionData();
    }

    private static G_UIGameSceneCtrl? GameScene() => G_GameMGR.a_instance.m_vGameSceneCtrl;

    /// <summary>
    /// Advances one mission. True when the caller should refresh the matching notice: the mission became
    /// claimable, or (for pass missions) an open pass counts it.
    /// </summary>
    public bool UpdateMissionData(G_MissionData? vData, int iValue, int iCondition, bool bAdd)
    {
        if (vData is null) return false;

        // A report of 0 is a recount and is never narrowed.
        if (iValue != 0 && iCondition != vData.a_iConditionValue)
        {
            bool bDayCount = vData.a_eType == GT_MissionType.ClearEventDailyMission && iCondition == vData.a_iOrder;
            bool bAnyMonster = vData.a_eType == GT_MissionType.KillMonster && vData.a_iConditionValue == 0;
            if (!bDayCount && !bAnyMonster) return false;
        }

        m_dicMissionInfo.TryGetValue(vData.a_iID, out var info);
        bool bWorkAdd = bAdd;
        bool bResult = false;
        long value = iValue;

        switch (vData.a_eCategory)
        {
            case GT_MissionCategory.Quest:
                if (m_vCurrentQuestData is not null)
                {
                    if (vData.a_iOrder < m_vCurrentQuestData.a_iOrder) return false;
                    if (vData.a_iOrder == m_vCurrentQuestData.a_iOrder
                        && m_vCurrentQuestInfo is not null && m_vCurrentQuestInfo.m_iState == (int)GT_MissionState.End)
                        return false;
                }
                // A state-like quest reads the player's present state only while it is the current step.
                if (vData.IsNonStackedMission() && m_vCurrentQuestData?.a_iID != vData.a_iID) return false;
                // The current state-like step takes the player's state itself where there is one: a reported
                // count (a first clear adds 1) would never reach a target that is the state (the stage id).
                if (vData.IsNonStackedMission() && vData.GetLiveProgressValue() is int live)
                {
                    value = live;
                    bWorkAdd = false;
                }
                long target = vData.a_iTargetValue;
                if (bWorkAdd)
                {
                    long old = info?.m_iValue ?? 0;
                    if (old + value > target) value = target - old;
                }
                else if (value > target)
                {
                    value = target;
                }
                break;

            case GT_MissionCategory.Event:
                var running = G_EventData.GetEventTypeData(GT_EventType.Mission);
                if (running is null || running.a_iID != vData.a_iEventID) return false;
                if (vData.a_eType == GT_MissionType.ClearEventDailyMission)
                {
                    value = CountEndedDayMissions(vData);
                    bWorkAdd = false;
                }
                break;

            case GT_MissionCategory.Pass:
                if (!IsCountedByOpenPass(vData)) return false;
                bResult = true;
                break;

            case GT_MissionCategory.Awakening:
                // Awakening missions store nothing; they read the mission they depend on.
                return false;
        }

        bool bBestValue = vData.a_eType is GT_MissionType.SpecialDungeonHighScore or GT_MissionType.ClearWorldBoss
            or GT_MissionType.TowerOfTestStage;
        if (info is null)
        {
            int first = ClampValue(value);
            bool bReached = ReachesTarget(vData, first);
            m_dicMissionInfo[vData.a_iID] = new G_SimpleMissionInfo(vData.a_iID, first,
                (int)(bReached ? GT_MissionState.Complete : GT_MissionState.InProgress));
            return bResult || bReached;
        }

        bool bGuild = vData.a_eCategory == GT_MissionCategory.Guild;
        if (bBestValue)
        {
            if (info.m_iValue >= value) return false;
            if (info.m_iState == (int)GT_MissionState.End)
            {
                if (bGuild) info.m_iValue = ClampValue(value);
                return bResult;
            }
        }
        else
        {
            if (info.m_iState == (int)GT_MissionState.End)
            {
                if (bGuild) info.m_iValue = ClampValue(bWorkAdd ? info.m_iValue + value : value);
                return bResult;
            }
            if (bWorkAdd) value = info.m_iValue + value;
        }

        info.m_iValue = ClampValue(value);
        if (info.m_iState != (int)GT_MissionState.Complete && ReachesTarget(vData, info.m_iValue))
        {
            info.m_iState = (int)GT_MissionState.Complete;
            bResult = true;
        }
        return bResult;
    }

    /// <summary>
    /// Whether the progress reaches the target. A repeat mission with a target of 0 or less is bad data: it
    /// would pay out without end, so it never becomes claimable.
    /// </summary>
    public static bool ReachesTarget(G_MissionData vData, int iValue)
    {
        if (vData.a_eCategory == GT_MissionCategory.Repeat && vData.a_iTargetValue <= 0) return false;
        return iValue >= vData.a_iTargetValue;
    }

    private static int ClampValue(long value)
    {
        if (value > m_iMaxMissionValue) return m_iMaxMissionValue;
        if (value < int.MinValue) return int.MinValue;
        return (int)value;
    }

    // The day's completion mission counts the other missions of that day of the event that have been claimed.
    private int CountEndedDayMissions(G_MissionData vDay)
    {
        var list = G_MissionData.GetMissionList(GT_MissionCategory.Event);
        if (list is null) return 0;
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var row = list[i];
            if (row.a_iEventID != vDay.a_iEventID || row.a_iOrder != vDay.a_iOrder) continue;
            if (row.a_eType == GT_MissionType.ClearEventDailyMission) continue;
            if (m_dicMissionInfo.TryGetValue(row.a_iID, out var info) && info is not null
                && info.m_iState == (int)GT_MissionState.End)
                count++;
        }
        return count;
    }
}
