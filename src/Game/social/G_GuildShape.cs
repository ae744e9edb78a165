namespace Game.Social;

/// <summary>
/// The guild module interface: one module per connection. This first form holds the player's guild record
/// and answers whether the player belongs to a guild.
/// </summary>
public partial class G_GuildShape
{
    /// <summary>The player's guild; an empty record while the player has none.</summary>
    public G_GuildInfoData m_vMyGuildData = new();

    /// <summary>When the player last left a guild; the smallest date while never.</summary>
    public DateTime m_vGuildExitTime = DateTime.MinValue;

    /// <summary>The player belongs to a guild: the record has a row key and a name.</summary>
    public virtual bool CheckGuildExists() =>
        !string.IsNullOrEmpty(m_vMyGuildData.m_strInDate) && !string.IsNullOrEmpty(m_vMyGuildData.m_strGuildName);

    /// <summary>The guild's members as last loaded, the player's own entry among them.</summary>
    public List<G_GuildMember> m_vMyGuildMembers = new();

    /// <summary>The tower reward bonus of the guild's grade; this first form has none until the guild grades land.</summary>
    public float m_fTowerGuildTierBonus;

    /// <summary>The player's own entry: its row key is the player's.</summary>
    public virtual bool IsMyMemberInfo(G_GuildMember vMember) =>
        !string.IsNullOrEmpty(vMember.m_strInDate) && vMember.m_strInDate == Game.Player.G_UserDataMGR.a_instance.a_vUserCharData?.m_strInDate;

    /// <summary>
    /// Adds guild points for the player's guild. The answer comes later (on the next frame), as the server's
    /// would: Success, or NoGuild when the player has none.
    /// </summary>
    public virtual void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback)
    {
        var result = CheckGuildExists() ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.NoGuild;
        if (result == GT_ResultGuildRequest.Success) m_vMyGuildData.m_iGuildPoint += Math.Max(iAmount, 0);
        Game.App.G_GameMGR.a_instance.StartCoroutine(Answer(vCallback, result));
    }

    private static System.Collections.IEnumerator Answer(Action<GT_ResultGuildRequest>? vCallback, GT_ResultGuildRequest eResult)
    {
        yield return null;
        vCallback?.Invoke(eResult);
    }
}
