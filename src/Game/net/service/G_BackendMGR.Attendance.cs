using Game.Player;

namespace Game.Net.Service;

// The daily attendance check that the attendance red dot asks for.
public sealed partial class G_BackendMGR
{
    /// <summary>True when today's attendance of the type (by the server clock's day) has already been taken.</summary>
    public bool IsAttendance(int iType)
    {
        var record = G_UserDataMGR.a_instance.GetAttendanceData(iType, false);
        return record is not null && record.m_vLastAccessTime.Date == a_vServerTime.Date;
    }
}
