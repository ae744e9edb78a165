namespace Game.Social;

/// <summary>The player's guild as the module last read it.</summary>
public sealed class G_GuildInfoData
{
    /// <summary>The guild's key on the server; empty while the player has no guild.</summary>
    public string m_strInDate = "";
    public string m_strGuildName = "";
    /// <summary>The guild's goods score, which decides its grade.</summary>
    public long m_iGoodsScore;
    /// <summary>The guild points gathered by the members (contributions, dimension runs).</summary>
    public long m_iGuildPoint;
}
