namespace Game.Player;

// The instance row on the server, the attendance red dot and the quest order.
public sealed partial class G_UserLocalData
{
    /// <summary>
    /// The highest quest order reached; reading it first raises it to the order of the mission row's current
    /// quest, so it follows the quest chain.
    /// </summary>
    public int a_iQuestOrder
    {
        get
        {
            int current = G_UserDataMGR.CurrentQuestOrder();
            if (current > m_iQuestOrder) m_iQuestOrder = current;
            return m_iQuestOrder;
        }
        set => m_iQuestOrder = value;
    }

    /// <summary>
    /// Raises the attendance red dot when some attendance kind that is on offer now has not been taken today.
    /// Does not save the row.
    /// </summary>
    public void UpdateAttendanceNotice()
    {
        m_bAttendanceNotice = false;
        var data = G_GlobalDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        foreach (int type in G_AttendanceTypeDataClass.TypeList)
        {
            var row = data.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, type);
            if (row is null) continue;
            if (row.a_bDateLimit && !backend.IsInTimeRange(row.a_vStartDate, row.a_vEndDate)) continue;
            if (backend.IsAttendance(type)) continue;
            m_bAttendanceNotice = true;
            return;
        }
    }

    /// <summary>The columns of the instance row to upload.</summary>
    public JsonObject GetInstanceColumns(GT_BackendConnection eConnection) => new()
    {
        [G_Constant.m_strBColumn_LastQuitTime] = G_ServerColumns.WriteDateTime(m_vLastQuitTime, eConnection),
        [G_Constant.m_strBColumn_PlayTime] = m_iPlayTime,
        [G_Constant.m_strBColumn_UsedRuby] = m_iUsedRuby,
        [G_Constant.m_strBColumn_PresetName] = GetPresetNameData(),
        [G_Constant.m_strBColumn_QuestOrder] = a_iQuestOrder,
    };

    /// <summary>
    /// Reads a downloaded instance row: the quit time (as universal time; absent keeps it on the own server, and
    /// refuses the row on the service), play time, spent ruby and quest order (0 when absent), the preset names and
    /// the row key. False, with nothing changed, when a column does not hold what it should.
    /// </summary>
    public bool SetInstanceColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, G_Constant.m_strBTable_UserInstance)
            || !G_ServerColumns.TryReadDateTime(vRow, G_Constant.m_strBColumn_LastQuitTime, eConnection, out var quit, G_Constant.m_strBTable_UserInstance)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_PlayTime, 0, out int playTime, G_Constant.m_strBTable_UserInstance)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_UsedRuby, 0, out int usedRuby, G_Constant.m_strBTable_UserInstance)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_QuestOrder, 0, out int questOrder, G_Constant.m_strBTable_UserInstance)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_PresetName, out var presetNames, G_Constant.m_strBTable_UserInstance))
            return false;
        // The service's instance row is written with its quit time from the first save on; one without it is
        // not this game's row. The own server's rows may lack it and then keep the local quit time.
        if (quit is null && eConnection == GT_BackendConnection.Service)
            return G_ColumnText.Refuse(G_Constant.m_strBTable_UserInstance, G_Constant.m_strBColumn_LastQuitTime, null, "the row has no quit time");

        if (quit is not null) m_vLastQuitTime = quit.Value;
        m_iPlayTime = playTime;
        m_iUsedRuby = usedRuby;
        m_iQuestOrder = questOrder;
        SetPresetNameData(presetNames);
        if (key is not null) m_strUserIntanceInDate = key;
        return true;
    }
}
