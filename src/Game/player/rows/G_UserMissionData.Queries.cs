namespace Game.Player;

// Red-dot queries, the daily and guild resets and the mission events' day state.
public sealed partial class G_UserMissionData
{
    /// <summary>Some daily or repeat mission is claimable.</summary>
    public bool IsClearMissionExist()
    {
        foreach (var info in m_dicMissionInfo.Values)
        {
            if (info is null || info.m_iState != (int)GT_MissionState.Complete) continue;
            var row = GetMissionRow(info.m_iID);
            if (row?.a_eCategory is GT_MissionCategory.Daily or GT_MissionCategory.Repeat) return true;
        }
        return false;
    }

    /// <summary>Some guild mission is claimable; never without a guild.</summary>
    public bool IsClearGuildMissionExist()
    {
        if (!G_GuildManager.a_instance.CheckGuildExists()) return false;
        foreach (var info in m_dicMissionInfo.Values)
        {
            if (info is null || info.m_iState != (int)GT_MissionState.Complete) continue;
            if (GetMissionRow(info.m_iID)?.a_eCategory == GT_MissionCategory.Guild) return true;
        }
        return false;
    }

    /// <summary>Some mission of the running mission event, of a day the player has reached, is claimable.</summary>
    public bool IsClearEventMissionExist()
    {
        var running = G_EventData.GetEventTypeData(GT_EventType.Mission);
        if (running is null) return false;
        int iDay = G_UserDataMGR.a_instance.a_vUserLocalData.m_iEventDayOrder;
        foreach (var info in m_dicMissionInfo.Values)
        {
            if (info is null || info.m_iState != (int)GT_MissionState.Complete) continue;
            var row = GetMissionRow(info.m_iID);
            if (row is null || row.a_eCategory != GT_MissionCategory.Event) continue;
            if (row.a_iEventID == running.a_iID && row.a_iOrder <= iDay) return true;
        }
        return false;
    }

    /// <summary>The daily rollover: daily and guild missions start over; the row is flagged and saved.</summary>
    public void ResetDailyMission()
    {
        var list = G_MissionData.GetMissionList(GT_MissionCategory.Daily);
        if (list is not null)
        {
            foreach (var row in list)
            {
                if (!m_dicMissionInfo.TryGetValue(row.a_iID, out var info) || info is null) continue;
                info.m_iValue = 0;
                info.m_iState = (int)GT_MissionState.InProgress;
            }
        }
        ResetGuildMission(true);
        SaveAndFlag();
    }

    /// <summary>
    /// Guild missions start over (force), or claimed ones take the next round: what is left above the target
    /// counts on, and is claimable at once when it still reaches the target. Nothing is saved.
    /// </summary>
    public void ResetGuildMission(bool bForce)
    {
        var list = G_MissionData.GetMissionList(GT_MissionCategory.Guild);
        if (list is null) return;
        foreach (var row in list)
        {
            if (!m_dicMissionInfo.TryGetValue(row.a_iID, out var info) || info is null) continue;
            if (bForce)
            {
                info.m_iValue = 0;
                info.m_iState = (int)GT_MissionState.InProgress;
                continue;
            }
            if (info.m_iState != (int)GT_MissionState.End) continue;
            if (info.m_iValue < row.a_iTargetValue)
            {
                info.m_iState = (int)GT_MissionState.InProgress;
                continue;
            }
            info.m_iValue -= row.a_iTargetValue;
            info.m_iState = (int)(ReachesTarget(row, info.m_iValue) ? GT_MissionState.Complete : GT_MissionState.InProgress);
        }
    }

    /// <summary>Drops the records of every event mission.</summary>
    public void ResetEventMission()
    {
        var list = G_MissionData.GetMissionList(GT_MissionCategory.Event);
        if (list is null) return;
        foreach (var row in list) m_dicMissionInfo.Remove(row.a_iID);
    }

    public void UpdateEventOrder(int iEventID, int iOrder, int iState)
    {
        if (m_dicEventInfo.TryGetValue(iEventID, out var info) && info is not null)
        {
            info.m_iOrder = iOrder;
            info.m_iState = iState;
        }
        else
        {
            m_dicEventInfo[iEventID] = new G_SimpleEventInfo(iEventID, iOrder, iState);
        }
    }

    /// <summary>Every event but the one to keep has ended.</summary>
    public void UpdateEventEndAll(int iKeepEventID)
    {
        foreach (var (iID, info) in m_dicEventInfo)
            if (info is not null && iID != iKeepEventID) info.m_iState = 1;
    }

    public int GetEventState(int iEventID) =>
        m_dicEventInfo.TryGetValue(iEventID, out var info) && info is not null ? info.m_iState : -1;

    public int GetEventOrder(int iEventID) =>
        m_dicEventInfo.TryGetValue(iEventID, out var info) && info is not null ? info.m_iOrder : -1;
}
