namespace Game.Player;

/// <summary>The player's progress on one attendance track; one record per attendance type.</summary>
public sealed class G_UserAttendanceData
{
    /// <summary>Server time of the last attendance.</summary>
    public DateTime m_vLastAccessTime;
    public int m_iType;
    /// <summary>The attendance day reached.</summary>
    public int m_iProgress;
    /// <summary>1 when the ad-doubled reward of the last attendance was taken, else 0.</summary>
    public int m_bAdRewarded;
    public string m_strInDate = "";

    public G_UserAttendanceData() => Clear();

    public DateTime a_vLastAccessTime { get => m_vLastAccessTime; set => m_vLastAccessTime = value; }
    public int a_iType { get => m_iType; set => m_iType = value; }
    public int a_iProgress { get => m_iProgress; set => m_iProgress = value; }
    public int a_iAdRewarded { get => m_bAdRewarded; set => m_bAdRewarded = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        // One day past the earliest date, so any real server time is a later day.
        m_vLastAccessTime = DateTime.MinValue.AddDays(1);
        m_iType = 0;
        m_iProgress = 0;
        m_bAdRewarded = 0;
        m_strInDate = "";
    }
}
