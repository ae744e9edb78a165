namespace Game.Player;

/// <summary>The account's progression: level, experience toward the next level, time of the last daily rollover.</summary>
public sealed class G_UserAccountData
{
    public int m_iAccountLevel;
    /// <summary>Arbitrary-precision experience as decimal text.</summary>
    public string m_strAccountExp = "0";
    public DateTime m_vLastAccessTime;
    public string m_strInDate = "";

    public G_UserAccountData() => Clear();

    public int a_iAccountLevel { get => m_iAccountLevel; set => m_iAccountLevel = value; }
    public string a_strAccountExp { get => m_strAccountExp; set => m_strAccountExp = value; }
    public DateTime a_vLastAccessTime { get => m_vLastAccessTime; set => m_vLastAccessTime = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_iAccountLevel = 1;
        m_strAccountExp = "0";
        // One day past the earliest date, so the first real day always counts as a new day.
        m_vLastAccessTime = DateTime.MinValue.AddDays(1);
        m_strInDate = "";
    }
}
