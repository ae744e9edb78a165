/*
 * Shows the guild ranking and limits how often it is requested. ResetRankingList either keeps the
 * present rows or clears the grid and asks the guild module for new ones; both paths end in
 * Finish, which resets the scroll and updates the empty-list object.
 */
namespace Game.Social;

/// <summary>The top guilds by guild points, loaded at most every five minutes while the view lives.</summary>
public sealed class G_UIGuildRankingViewCtrl : G_UIGuildMenuForm
{
    /// <summary>How long a loaded ranking is shown before the next showing loads it again.</summary>
    public static readonly TimeSpan m_vReloadInterval = TimeSpan.FromSeconds(300);

    public DateTime m_vLastGuildRankUpdateTime = DateTime.MinValue;
    public UIScrollView? m_vScroll;
    public UIGrid? m_vGrid;
    public GameObject? m_vEmptyListObj;

    public override void ResetCtrl() => ResetRankingList();

    public void ResetRankingList()
    {
        var now = Clock.UtcNow;
        // Loaded at 12:00:00, the list is reused at 12:04:59 and loaded again at 12:05:00. The
        // initial MinValue makes the first showing load.
        if (now - m_vLastGuildRankUpdateTime < m_vReloadInterval)
        {
            Finish();
            return;
        }
        // Stamped before the request, so showing the view again while the reply is pending does
        // not start a second load.
        m_vLastGuildRankUpdateTime = now;
        ClearUIGrid(m_vGrid);
        G_GuildScreens.Wait(true);
        Guild.GetGuildPointRanking((result, list) =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            if (result == GT_ResultGuildRequest.Success && list is not null)
            {
                foreach (var entry in list)
                    CreateUI<G_UIGuildRankingInfoItem>(G_Constant.m_strUIGuildRankingInfoItem, m_vGrid?.gameObject)?.ResetCtrl(entry.guildName, entry.score, entry.ranking);
            }
            Finish();
        });
    }

    private void Finish()
    {
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScroll, m_vGrid, null, null, true));
        m_vEmptyListObj?.SetActive(CellCount() == 0);
    }

    /// <summary>
    /// Counts inactive rows too, but skips those already marked destroyed, so cleared rows do not
    /// hide the empty-list object.
    /// </summary>
    private int CellCount()
    {
        if (m_vGrid is null) return 0;
        int count = 0;
        foreach (var cell in m_vGrid.GetComponentsInChildren<G_UIGuildRankingInfoItem>(true))
            if (!cell.IsDestroyed) count++;
        return count;
    }
}
