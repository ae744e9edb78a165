namespace Game.Player;

// The two server columns: missionData (id_state_value entries) and eventData (id_order_state entries).
public sealed partial class G_UserMissionData
{
    public string GetMissionData()
    {
        var text = new StringBuilder();
        foreach (var info in m_dicMissionInfo.Values)
        {
            if (info is null) continue;
            if (text.Length > 0) text.Append('^');
            text.Append(info.m_iID.ToString(CultureInfo.InvariantCulture)).Append('_')
                .Append(info.m_iState.ToString(CultureInfo.InvariantCulture)).Append('_')
                .Append(info.m_iValue.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public string GetEventData()
    {
        var text = new StringBuilder();
        foreach (var info in m_dicEventInfo.Values)
        {
            if (info is null) continue;
            if (text.Length > 0) text.Append('^');
            text.Append(info.m_iID.ToString(CultureInfo.InvariantCulture)).Append('_')
                .Append(info.m_iOrder.ToString(CultureInfo.InvariantCulture)).Append('_')
                .Append(info.m_iState.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads the mission column over the row: known missions take the stored state and value, unknown ones are
    /// skipped, then the current quest is found again. An empty column changes nothing. A field that is not a
    /// whole number refuses the column whole: it is logged, nothing is changed and the result is false.
    /// </summary>
    public bool SetMissionData(string? strData)
    {
        if (strData.InvalidDataString()) return true;
        if (!TryParseEntries(strData, out var entries))
            return G_ColumnReader.Refuse(G_Constant.m_strBTable_UserMission, G_Constant.m_strBColumn_MissionData, strData);
        foreach (var (iID, iState, iValue) in entries)
        {
            var row = GetMissionRow(iID);
            if (row is null || row.a_eCategory == GT_MissionCategory.None) continue;
            if (m_dicMissionInfo.TryGetValue(iID, out var info) && info is not null)
            {
                info.m_iState = iState;
                info.m_iValue = iValue;
            }
            else
            {
                m_dicMissionInfo[iID] = new G_SimpleMissionInfo(iID, iValue, iState);
            }
        }
        FindCurrentQuest();
        return true;
    }

    /// <summary>
    /// Reads the event column: a known event takes only the stored order, a new one order and state. A field
    /// that is not a whole number refuses the column whole, as <see cref="SetMissionData"/> does.
    /// </summary>
    public bool SetEventData(string? strData)
    {
        if (strData.InvalidDataString()) return true;
        if (!TryParseEntries(strData, out var entries))
            return G_ColumnReader.Refuse(G_Constant.m_strBTable_UserMission, G_Constant.m_strBColumn_EventData, strData);
        foreach (var (iID, iOrder, iState) in entries)
        {
            if (m_dicEventInfo.TryGetValue(iID, out var info) && info is not null) info.m_iOrder = iOrder;
            else m_dicEventInfo[iID] = new G_SimpleEventInfo(iID, iOrder, iState);
        }
        return true;
    }

    // Entries without exactly three fields are skipped; the fields of the others must be whole numbers.
    private static bool TryParseEntries(string strData, out List<(int, int, int)> entries)
    {
        entries = new List<(int, int, int)>();
        var values = new int[3];
        foreach (var entry in strData.Split('^'))
        {
            var fields = entry.Split('_');
            if (fields.Length != 3) continue;
            if (!G_ColumnReader.TryInts(fields, 0, values)) return false;
            entries.Add((values[0], values[1], values[2]));
        }
        return true;
    }
}
