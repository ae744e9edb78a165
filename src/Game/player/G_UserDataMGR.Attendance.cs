namespace Game.Player;

// One attendance record per attendance type, each under its own key.
public sealed partial class G_UserDataMGR
{
    /// <summary>Keys of older versions, by attendance type; type 7 reads the same record as type 1.</summary>
    private static readonly string[] m_arrayOldAttendanceNames = ["", "Normal", "First", "AppleOpen", "Normal_1", "First_1", "Event", "Normal"];

    internal IReadOnlyDictionary<int, G_UserAttendanceData> a_vUserAttendanceData => m_vUserAttendanceData;

    /// <summary>The attendance types in the order of the attendance-type table; none until that table is read here.</summary>
    private static IReadOnlyList<int> AttendanceTypeList() => G_AttendanceTypeDataClass.TypeList;

    private static string AttendanceKey(int iType) =>
        G_Constant.m_strSAVE_KEY_UserAttendance + "_" + iType.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The record of one attendance type from its key, else from the key older versions used; a new record
    /// when neither is stored. It is always written back under the numeric key, never under the old one.
    /// </summary>
    public G_UserAttendanceData LoadUserAttendanceData(int iType)
    {
        string key = AttendanceKey(iType);
        if (!Prefs.HasKey(key) && iType >= 1 && iType < m_arrayOldAttendanceNames.Length)
            key = G_Constant.m_strSAVE_KEY_UserAttendance + "_" + m_arrayOldAttendanceNames[iType];
        var record = ReadStoredRow<G_UserAttendanceData>(key);
        return record is not null && CheckStoredRow(key, record, null) ? record : new G_UserAttendanceData();
    }

    /// <summary>Stores one attendance record. Not held back by the fatal-save flag.</summary>
    public void SaveUserAttendanceData(int iType)
    {
        if (!m_vUserAttendanceData.TryGetValue(iType, out var record)) return;
        StoreRow(AttendanceKey(iType), record);
    }

    /// <summary>The record of the type; when there is none, null or (bCreate) a new record added to the map.</summary>
    public G_UserAttendanceData? GetAttendanceData(int iType, bool bCreate)
    {
        if (!m_vUserAttendanceData.TryGetValue(iType, out var record))
        {
            if (!bCreate) return null;
            record = new G_UserAttendanceData();
            m_vUserAttendanceData[iType] = record;
        }
        record.m_iType = iType;
        return record;
    }

    public int GetAttendanceProgress(int iType) =>
        m_vUserAttendanceData.TryGetValue(iType, out var record) ? record.m_iProgress : 0;

    public bool IsAttendanceAdRewarded(int iType) =>
        m_vUserAttendanceData.TryGetValue(iType, out var record) && record.m_bAdRewarded != 0;
}
