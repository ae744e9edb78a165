/*
 * Fills one row of the guild ranking and opens the detail popup for it. ResetCtrl must run first,
 * because it stores the guild name that OnBtnInfo searches by. The search result stays in the
 * guild module rather than being passed to the popup, and closing clears it.
 */
namespace Game.Social;

/// <summary>One ranked guild: rank, name and score, with a button that opens the guild's detail.</summary>
public sealed class G_UIGuildRankingInfoItem : G_UIBase
{
    public G_UIGuildDetailInfoPopup? m_vGuildDetailPopup;
    public string m_strGuildName = "";
    public UILabel? m_vRankLabel;
    public UILabel? m_vNameLabel;
    public UILabel? m_vScoreLabel;

    private static G_GuildShape Guild => G_GuildManager.a_instance;

    /// <summary>"#. n", or "#. -" for an unranked entry.</summary>
    public static string RankText(int iRank) =>
        iRank == 0 ? "#. -" : string.Format(CultureInfo.InvariantCulture, "#. {0}", iRank);

    public void ResetCtrl(string strGuildName, int iScore, int iRank)
    {
        // The unshortened name is kept for the search; the label gets its own text made with a
        // limit of 40.
        m_strGuildName = strGuildName ?? "";
        if (m_vNameLabel is not null) m_vNameLabel.text = G_GuildScreens.UserText(m_strGuildName, 40);
        if (m_vScoreLabel is not null) m_vScoreLabel.text = G_GuildScreens.Format("text_key_score_format_type_2", G_Calculator.GetLargeValue(iScore));
        if (m_vRankLabel is not null) m_vRankLabel.text = RankText(iRank);
    }

    public void OnBtnInfo()
    {
        G_GuildScreens.Wait(true);
        Guild.FindGuild(m_strGuildName, result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            if (result == GT_ResultGuildRequest.Fail_GuildNotFound) G_GuildScreens.Notice("text_key_not_found_guild");
            // A missing guild has had its notice by now; other failures end silently.
            if (result != GT_ResultGuildRequest.Success) return;
            var hub = G_GuildScreens.Scene?.m_vNormalModeUI;
            // With the guild popup open, that popup owns the detail view and its closing.
            // Otherwise this row creates one under the HUD and keeps the reference itself.
            if (hub?.a_vGuildPopup is { IsDestroyed: false } popup)
            {
                popup.ShowGuildDetailPopup();
                return;
            }
            if (m_vGuildDetailPopup is { IsDestroyed: false } || hub is null) return;
            // Done before CreateUI because this route can run without the guild popup open.
            G_GuildTemplates.EnsureRegistered();
            m_vGuildDetailPopup = CreateUI<G_UIGuildDetailInfoPopup>(G_GuildScreens.m_strPopupGuildDetail, hub.gameObject);
            m_vGuildDetailPopup?.ResetPopup(CloseGuildDetailPopup);
        });
    }

    private void CloseGuildDetailPopup()
    {
        if (m_vGuildDetailPopup is { IsDestroyed: false }) Destroy(m_vGuildDetailPopup.gameObject);
        m_vGuildDetailPopup = null;
        Guild.a_vFindGuildData.Clear();
    }
}
