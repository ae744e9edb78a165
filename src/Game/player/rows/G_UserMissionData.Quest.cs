namespace Game.Player;

// Claiming rewards and the quest chain.
public sealed partial class G_UserMissionData
{
    /// <summary>
    /// Takes a claimable mission's reward state forward and returns how many rewards the caller grants:
    /// 1 for a claim, the number of whole targets for a repeat mission, 0 when there was nothing to claim.
    /// </summary>
    public int ClearMission(G_MissionData? vData, int iOrder)
    {
        var info = vData is null ? null : GetMissionInfo(vData.a_iID);
        if (vData is null || info is null
            || vData.a_eCategory < GT_MissionCategory.Quest || vData.a_eCategory > GT_MissionCategory.Pass)
        {
            SaveAndFlag();
            return 0;
        }

        var scene = GameScene();
        switch (vData.a_eCategory)
        {
            case GT_MissionCategory.Quest:
                if (G_Object.IsGlobalConnection() && G_UserDataMGR.a_instance.a_eServerIndex == GT_ServerList.KR2)
                    G_BackendMGR.a_instance.InsertLog("QUSET MISSION CLEAR", "ID", vData.a_iID.ToString(CultureInfo.InvariantCulture));
                var next = G_MissionData.GetQuestByOrder(vData.a_iOrder + 1);
                if (next is not null) UpdateCurrentQuest(next);
                else info.m_iState = (int)GT_MissionState.End;
                scene?.m_vAccountSystemUI?.ResetMissionQuset();
                scene?.m_vNormalModeUI?.UpdateMenuContentsLockState();
                GrantQuestCostume(vData);
                scene?.m_vNormalModeUI?.OnShowContentsOpenPopup(vData.a_iID, 0, 0);
                break;

            case GT_MissionCategory.Daily:
                info.m_iState = (int)GT_MissionState.End;
                UpdateMission(GT_MissionType.ClearDailyMission, 1, 0, true);
                scene?.m_vNormalModeUI?.UpdateMissionNotice();
                break;

            case GT_MissionCategory.Repeat:
                int count = 0;
                if (ReachesTarget(vData, info.m_iValue))
                {
                    count = info.m_iValue / vData.a_iTargetValue;
                    info.m_iValue %= vData.a_iTargetValue;
                }
                info.m_iState = (int)GT_MissionState.InProgress;
                scene?.m_vNormalModeUI?.UpdateMissionNotice();
                SaveAndFlag();
                return count;

            case GT_MissionCategory.Event:
                info.m_iState = (int)GT_MissionState.End;
                if (vData.a_eType != GT_MissionType.ClearEventDailyMission)
                    UpdateMission(GT_MissionType.ClearEventDailyMission, 0, vData.a_iOrder, false);
                scene?.m_vNormalModeUI?.UpdateMissionNotice();
                break;

            default:
                info.m_iState = (int)GT_MissionState.End;
                break;
        }
        SaveAndFlag();
        return 1;
    }

    /// <summary>
    /// The claims <see cref="ClearMission"/> would give the mission as its record stands, without clearing it: 0
    /// without a record or outside the claimable categories, for a repeat mission the targets its value reaches,
    /// else 1. A screen rolls the reward of these claims before the claim is made.
    /// </summary>
    public int ClaimCount(G_MissionData? vData)
    {
        var info = vData is null ? null : GetMissionInfo(vData.a_iID);
        if (vData is null || info is null || vData.a_eCategory < GT_MissionCategory.Quest || vData.a_eCategory > GT_MissionCategory.Pass) return 0;
        if (vData.a_eCategory != GT_MissionCategory.Repeat) return 1;
        return ReachesTarget(vData, info.m_iValue) ? info.m_iValue / vData.a_iTargetValue : 0;
    }

    private static void SaveAndFlag()
    {
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = true;
        G_UserDataMGR.a_instance.SaveUserMissionData();
    }

    /// <summary>Makes the quest the current step; the previous step's record leaves the map.</summary>
    public void UpdateCurrentQuest(G_MissionData vQuest)
    {
        if (m_vCurrentQuestInfo is not null && m_vCurrentQuestInfo.m_iID != vQuest.a_iID)
            m_dicMissionInfo.Remove(m_vCurrentQuestInfo.m_iID);

        if (!m_dicMissionInfo.TryGetValue(vQuest.a_iID, out var info) || info is null)
        {
            info = new G_SimpleMissionInfo(vQuest.a_iID, 0, (int)GT_MissionState.InProgress);
            m_dicMissionInfo[vQuest.a_iID] = info;
        }
        m_vCurrentQuestInfo = info;
        m_vCurrentQuestData = vQuest;

        // A level or best-stage quest starts from where the player already stands.
        if (vQuest.IsNonStackedMission())
            UpdateMissionData(vQuest, vQuest.GetMissionProgressValue(), vQuest.a_iConditionValue, false);
    }

    /// <summary>
    /// Rebuilds the current quest from the records after a load: the lowest unfinished step, or the step after
    /// the last finished one. Finished steps and stale future steps without progress leave the map.
    /// </summary>
    public void FindCurrentQuest()
    {
        m_vCurrentQuestData = null;
        m_vCurrentQuestInfo = null;

        G_MissionData? candRow = null;
        G_SimpleMissionInfo? cand = null;
        var remove = new List<int>();
        foreach (var (iID, info) in m_dicMissionInfo)
        {
            if (info is null) continue;
            var row = GetMissionRow(iID);
            if (row is null)
            {
                remove.Add(iID);
                continue;
            }
            if (row.a_eCategory != GT_MissionCategory.Quest) continue;

            bool bFinished = info.m_iState == (int)GT_MissionState.End;
            if (bFinished) remove.Add(iID);
            if (cand is null || candRow is null)
            {
                cand = info;
                candRow = row;
                continue;
            }

            if (cand.m_iState != (int)GT_MissionState.End)
            {
                if (bFinished) continue;
                if (row.a_iOrder > candRow.a_iOrder)
                {
                    if (!KeepsAdvanceProgress(row, info)) remove.Add(iID);
                    continue;
                }
                if (!KeepsAdvanceProgress(candRow, cand)) remove.Add(cand.m_iID);
                cand = info;
                candRow = row;
            }
            else if (!bFinished || row.a_iOrder >= candRow.a_iOrder)
            {
                cand = info;
                candRow = row;
            }
        }

        G_MissionData? quest;
        if (cand is not null && candRow is not null)
        {
            if (cand.m_iState != (int)GT_MissionState.End)
            {
                quest = candRow;
            }
            else
            {
                quest = G_MissionData.GetQuestByOrder(candRow.a_iOrder + 1);
                if (quest is null)
                {
                    // The chain has ended: its last finished step stays.
                    quest = candRow;
                    remove.RemoveAll(id => id == cand.m_iID);
                }
            }
            foreach (var iID in remove) m_dicMissionInfo.Remove(iID);
        }
        else
        {
            quest = G_MissionData.GetQuestByOrder(1);
        }
        if (quest is not null) UpdateCurrentQuest(quest);
    }

    // A later step keeps what it collected ahead of time, unless its progress is a state read afresh anyway.
    private static bool KeepsAdvanceProgress(G_MissionData vRow, G_SimpleMissionInfo vInfo) =>
        vInfo.m_iValue > 0 && !vRow.IsNonStackedMission();

    public bool IsClearQuest(int iMissionID) => IsClearQuest(GetMissionRow(iMissionID));

    /// <summary>Whether a quest step is behind the player; an unknown mission counts as behind.</summary>
    public bool IsClearQuest(G_MissionData? vData)
    {
        if (vData is null) return true;
        if (m_vCurrentQuestData is null || vData.a_eCategory != GT_MissionCategory.Quest) return false;
        if (vData.a_iOrder < m_vCurrentQuestData.a_iOrder) return true;
        if (vData.a_iOrder > m_vCurrentQuestData.a_iOrder) return false;
        return m_vCurrentQuestInfo is not null && m_vCurrentQuestInfo.m_iState == (int)GT_MissionState.End;
    }

    /// <summary>Whether the content behind a quest is open; when it is not, the player is told which quest opens it.</summary>
    public bool CheckContentsUnlock(int iMissionID)
    {
        var row = GetMissionRow(iMissionID);
        if (row is null) return true;
        if (m_vCurrentQuestData is not null && row.a_eCategory == GT_MissionCategory.Quest && IsClearQuest(row)) return true;

        var quest = StringFormatter.Format("{0} {1}", G_Text.Get("text_key_quest"), row.a_iOrder);
        GameScene()?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), quest), 1.5f);
        return false;
    }
}
