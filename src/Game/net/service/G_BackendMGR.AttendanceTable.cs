namespace Game.Net.Service;

// USER_ATTENDANCE: one row per attendance type, outside the save run (no completion key).
public sealed partial class G_BackendMGR
{
    /// <summary>Reads every attendance row into its type's record; true for type 0, or when a row of the type was found.</summary>
    public bool LoadUserAttendanceInfo(int iFindType, bool bSaveLocalData)
    {
        if (m_vClient is null) return false;
        var result = m_vClient.GetMyRows(G_Constant.m_strBTable_UserAttendance);
        if (!result.IsSuccess)
        {
            if (result.StatusCode == "404") return iFindType == 0;
            CheckErrorStatus(result);
            return false;
        }
        if (result.Rows is not { } rows) return false;

        // Every row is read before any record changes, so a malformed row leaves all of them as they were.
        var read = new List<(string strKey, int iType, DateTime vLast, int iProgress, int iAdRewarded)>();
        foreach (var row in rows)
        {
            if (!G_ServerColumns.TryReadKey(row, GT_BackendConnection.Service, out var key)
                || !G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_Type, 0, out int type))
                return false;
            if (string.IsNullOrEmpty(key) || type == 0) continue;
            if (!G_ServerColumns.TryReadDateTime(row, G_Constant.m_strBColumn_LastAccessTime, GT_BackendConnection.Service, out var last)
                || last is null
                || !G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_Progress, 0, out int progress)
                || !G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_AdRewarded, 0, out int adRewarded))
                return false;
            read.Add((key, type, last.Value, progress, adRewarded));
        }

        bool found = false;
        var data = G_UserDataMGR.a_instance;
        foreach (var (key, type, last, progress, adRewarded) in read)
        {
            var record = data.GetAttendanceData(type, true)!;
            record.m_iType = type;
            record.m_vLastAccessTime = last;
            record.m_iProgress = progress;
            record.m_bAdRewarded = adRewarded;
            record.m_strInDate = key;
            if (bSaveLocalData) data.SaveUserAttendanceData(type);
            found |= type == iFindType;
        }
        return iFindType == 0 || found;
    }

    /// <summary>Creates the type's row unless the service already has one (whose values are then taken).</summary>
    public void InsertUserAttendanceinfo(int iType)
    {
        if (!m_bSyncEnable || m_vClient is null) return;
        if (LoadUserAttendanceInfo(iType, false)) return;
        var data = G_UserDataMGR.a_instance;
        var record = data.GetAttendanceData(iType, false);
        if (record is null || !string.IsNullOrEmpty(record.m_strInDate)) return;
        var result = m_vClient.Insert(G_Constant.m_strBTable_UserAttendance, AttendanceColumns(record));
        if (result.IsSuccess && !string.IsNullOrEmpty(result.InDate))
        {
            record.m_strInDate = result.InDate;
            data.SaveUserAttendanceData(iType);
            return;
        }
        CheckErrorStatus(result.IsSuccess ? null : result);
    }

    /// <summary>Writes the type's row, inserting it first when it has no key; failures go to the error table.</summary>
    public void UpdateUserAttendanceInfo(int iType)
    {
        var record = G_UserDataMGR.a_instance.GetAttendanceData(iType, false);
        if (!m_bSyncEnable || m_vClient is null || record is null) return;
        if (string.IsNullOrEmpty(record.m_strInDate)) InsertUserAttendanceinfo(iType);
        m_vClient.UpdateAsync(G_Constant.m_strBTable_UserAttendance, record.m_strInDate, m_vClient.OwnerInDate ?? "", AttendanceColumns(record),
            result => CheckErrorStatus(result));
    }

    private static JsonObject AttendanceColumns(G_UserAttendanceData vRecord) => new()
    {
        [G_Constant.m_strBColumn_LastAccessTime] = G_ServerColumns.WriteDateTime(vRecord.m_vLastAccessTime, GT_BackendConnection.Service),
        [G_Constant.m_strBColumn_Type] = vRecord.m_iType,
        [G_Constant.m_strBColumn_Progress] = vRecord.m_iProgress,
        [G_Constant.m_strBColumn_AdRewarded] = vRecord.m_bAdRewarded,
    };
}
