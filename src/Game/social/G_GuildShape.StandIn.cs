namespace Game.Social;

// The guild calls the HUD makes, in this first form of the guild module: the player's guild is the one kept
// locally, the dungeon goods go to the guild record, and the member list is the one already held.
public partial class G_GuildShape
{
    /// <summary>
    /// Loads the player's guild. Until the guild module talks to its service the guild kept locally is the
    /// answer, so the reply is Success at once.
    /// </summary>
    public virtual void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Success);

    /// <summary>The dungeon-ranking goods this player added to the guild.</summary>
    public long m_iGuildDungeonRankGoods;

    /// <summary>Adds the score to the guild's dungeon-ranking goods; no reply. Without a guild nothing happens.</summary>
    public virtual void ContributeGuildDungeonRankGoods(int iScore)
    {
        if (!CheckGuildExists()) return;
        m_iGuildDungeonRankGoods += Math.Max(iScore, 0);
    }

    /// <summary>Answers on the next frame: Success with a guild (the list held is the list), NoGuild without one.</summary>
    public virtual void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback)
    {
        var result = CheckGuildExists() ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.NoGuild;
        Game.App.G_GameMGR.a_instance.StartCoroutine(Answer(vCallback, result));
    }
}
