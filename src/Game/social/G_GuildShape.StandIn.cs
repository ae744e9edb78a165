namespace Game.Social;

public partial class G_GuildShape
{
    /// <summary>
    /// Loads the player's guild. Until the guild module talks to its service the guild kept locally is the
    /// answer, so the reply is Success at once.
    /// </summary>
    public virtual void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Success);
}
