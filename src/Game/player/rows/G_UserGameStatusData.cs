namespace Game.Player;

/// <summary>How far the player has come: the current stage, dungeon levels, towers, world-boss suppression.</summary>
public sealed class G_UserGameStatusData
{
    /// <summary>The first stage of the ladder, where a new player stands.</summary>
    public const int m_iFirstStageContentsID = 101001;

    public int m_iStageContentsID;
    /// <summary>State per world-boss suppression boss.</summary>
    public Dictionary<int, int> m_dicBossSuppressionInfo = new();
    public string m_strInDate = "";

    public G_UserGameStatusData() => Claer();

    public int a_iStageContentsID { get => m_iStageContentsID; set => m_iStageContentsID = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Claer()
    {
        m_iStageContentsID = m_iFirstStageContentsID;
        // A row read from the store may carry no map at all.
        m_dicBossSuppressionInfo ??= new();
        m_dicBossSuppressionInfo.Clear();
        m_strInDate = "";
    }
}
