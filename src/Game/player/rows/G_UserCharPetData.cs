namespace Game.Player;

/// <summary>The player's pets.</summary>
public sealed class G_UserCharPetData
{
    /// <summary>Owned pets by pet ID.</summary>
    public Dictionary<int, G_SimplePetData> m_dicPetInfo = new();

    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharPetData() => Clear();

    public Dictionary<int, G_SimplePetData> a_dicPetInfo => m_dicPetInfo;

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_dicPetInfo.Clear();
        m_strInDate = "";
    }
}
