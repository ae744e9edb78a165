namespace Game.Player;

/// <summary>The player's rewarded-ad buffs and ad timers.</summary>
public sealed class G_UserADData
{
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserADData() => Clear();

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strInDate = "";
    }
}
