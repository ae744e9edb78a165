namespace Game.Social;

/// <summary>
/// The guild module interface: one module per connection. This first form holds the player's guild record
/// and answers whether the player belongs to a guild.
/// </summary>
public class G_GuildShape
{
    /// <summary>The player's guild; an empty record while the player has none.</summary>
    public G_GuildInfoData m_vMyGuildData = new();

    /// <summary>When the player last left a guild; the smallest date while never.</summary>
    public DateTime m_vGuildExitTime = DateTime.MinValue;

    /// <summary>The player belongs to a guild: the record has a row key and a name.</summary>
    public virtual bool CheckGuildExists() =>
        !string.IsNullOrEmpty(m_vMyGuildData.m_strInDate) && !string.IsNullOrEmpty(m_vMyGuildData.m_strGuildName);
}
