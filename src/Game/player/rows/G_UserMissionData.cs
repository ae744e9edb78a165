namespace Game.Player;

/// <summary>The player's quests, missions and mission events.</summary>
public sealed class G_UserMissionData
{
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserMissionData() => Clear();

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strInDate = "";
    }

    /// <summary>Finds the current step of the quest chain; the row holds no quests yet, so there is none to find.</summary>
    public void FindCurrentQuest()
    {
    }
}
