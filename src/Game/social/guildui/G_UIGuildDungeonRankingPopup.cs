/*
 * Fills a scrolling guild ranking and a separate cell for the player's own guild. ResetPopup
 * clears the old rows and then sends two independent requests, one for the list and one for the
 * own entry, so a failed list does not keep the own cell from being filled. Open is the ready-made
 * way in: it creates the popup and supplies the close action.
 */
namespace Game.Social;

/// <summary>The guild ranking of the dimension dungeon, with the player's own guild in a fixed cell below.</summary>
public sealed class G_UIGuildDungeonRankingPopup : G_UIBase
{
    public Action? m_vOnClose;
    public G_UIGuildRankingInfoItem? m_vMyGuildRanking;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;

    private static G_GuildShape Guild => G_GuildManager.a_instance;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        ClearUIGrid(m_vUIGrid);
        G_GuildScreens.Wait(true);
        Guild.GetDimensionDungeonRanking((result, list) =>
        {
            if (IsDestroyed) return;
            // On any other result the grid stays empty, because the old rows were cleared before
            // the request.
            if (result == GT_ResultGuildRequest.Success && list is not null)
            {
                foreach (var entry in list)
                    CreateUI<G_UIGuildRankingInfoItem>(G_Constant.m_strUIGuildRankingInfoItem, m_vUIGrid?.gameObject)?.ResetCtrl(entry.guildName, entry.score, entry.ranking);
            }
            ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
        });
        Guild.GetMyDimensionDungeonRanking((_, entry) =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            m_vMyGuildRanking?.ResetCtrl(entry.guildName, entry.score, entry.ranking);
        });
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();

    /// <summary>Opens the popup under the parent with a close action that destroys it (the dungeon entry's way).</summary>
    public static G_UIGuildDungeonRankingPopup? Open(Engine.GameObject vParent)
    {
        G_GuildTemplates.EnsureRegistered();
        var popup = CreateUI<G_UIGuildDungeonRankingPopup>(G_Constant.m_strUIGuildDungeonRankingPopup, vParent);
        popup?.ResetPopup(() =>
        {
            // The close action captures the popup variable and tests it when invoked, so a second
            // close after destruction does nothing. If CreateUI yields no popup, Open returns null
            // and no request is sent.
            if (popup is { IsDestroyed: false }) Destroy(popup.gameObject);
        });
        return popup;
    }
}
