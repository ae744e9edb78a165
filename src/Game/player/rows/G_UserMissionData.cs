using System.Text.Json.Serialization;

namespace Game.Player;

/// <summary>
/// The player's quests, missions and mission events, and the engine that advances them: every countable
/// action reports through <see cref="UpdateMission"/>, rewards are claimed through <see cref="ClearMission"/>.
/// </summary>
public sealed partial class G_UserMissionData
{
    /// <summary>Progress is held below this, so that adding never wraps.</summary>
    public const int m_iMaxMissionValue = 2000000000;

    /// <summary>The current quest's record: the same object as its entry in the mission map. Rebuilt after a load.</summary>
    [JsonIgnore] public G_SimpleMissionInfo? m_vCurrentQuestInfo;
    /// <summary>The design row of the current quest step. Design data, never stored.</summary>
    [JsonIgnore] public G_MissionData? m_vCurrentQuestData;
    public Dictionary<int, G_SimpleMissionInfo> m_dicMissionInfo = new();
    public Dictionary<int, G_SimpleEventInfo> m_dicEventInfo = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserMissionData() => Clear();

    public G_MissionData? a_vCurrentQuestData => m_vCurrentQuestData;

    public Dictionary<int, G_SimpleMissionInfo> a_dicMissionInfo => m_dicMissionInfo;

    public Dictionary<int, G_SimpleEventInfo> a_dicEventInfo => m_dicEventInfo;

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>The current quest's record, created on first ask; none while there is no current quest.</summary>
    public G_SimpleMissionInfo? a_vCurrentQuestInfo
    {
        get
        {
            if (m_vCurrentQuestData is null) return null;
            if (m_vCurrentQuestInfo is null) UpdateCurrentQuest(m_vCurrentQuestData);
            return m_vCurrentQuestInfo;
        }
    }

    public void Clear()
    {
        m_strInDate = "";
        m_vCurrentQuestData = G_MissionData.GetQuestByOrder(1);
        m_vCurrentQuestInfo = null;
        m_dicMissionInfo = new Dictionary<int, G_SimpleMissionInfo>();
        m_dicEventInfo = new Dictionary<int, G_SimpleEventInfo>();
    }

    public void ResetEventInfo() => m_dicEventInfo = new Dictionary<int, G_SimpleEventInfo>();

    /// <summary>The repair of a row read from the store: rows from before mission events have no event map.</summary>
    internal static void RepairAfterLoad(G_UserMissionData row)
    {
        if (row.m_dicEventInfo is null) row.ResetEventInfo();
        row.m_dicMissionInfo ??= new Dictionary<int, G_SimpleMissionInfo>();
    }

    private static G_MissionData? GetMissionRow(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, iID);

    public G_SimpleMissionInfo? GetMissionInfo(int iID) => m_dicMissionInfo.TryGetValue(iID, out var info) ? info : null;

    /// <summary>
    /// The counted progress of a mission. An awakening mission reads the mission it depends on; one that names
    /// none reads the player's state through the mission table, which never asks back for such a row.
    /// </summary>
    public int GetMissionValue(G_MissionData vData)
    {
        if (vData.a_eCategory == GT_MissionCategory.Awakening)
        {
            if (vData.a_iReqMissionID == 0) return vData.GetMissionProgressValue();
            return GetMissionInfo(vData.a_iReqMissionID)?.m_iValue ?? 0;
        }
        return GetMissionInfo(vData.a_iID)?.m_iValue ?? 0;
    }

    /// <summary>The stored progress of the mission's own record, 0 without one.</summary>
    internal int GetOwnRecordValue(G_MissionData vData) => GetMissionInfo(vData.a_iID)?.m_iValue ?? 0;
}
