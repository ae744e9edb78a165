namespace Game.Player;

/// <summary>The player's equipment, wings and badges.</summary>
public sealed class G_UserCharEquipData
{
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharEquipData() => Clear();

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strInDate = "";
    }
}
