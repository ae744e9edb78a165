namespace Game.Social;

/// <summary>One member of the player's guild.</summary>
public sealed class G_GuildMember
{
    public string m_strNickname = "";
    /// <summary>The member's player row key.</summary>
    public string m_strInDate = "";
}

/// <summary>Answers of the guild requests.</summary>
public enum GT_ResultGuildRequest
{
    Success = 0,
    NoGuild = 1,
    Failed = 2,
}
