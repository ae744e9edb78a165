/*
 * Shows the guild held in the module's a_vFindGuildData and lets the player ask to join it. A join
 * runs through a chain of callbacks: the question box leads to Join, which tests for room and, off
 * the global connection, reads the guild again; CheckRejoinAndApply then asks the rejoin rule and
 * sends the request. The found guild is shared module state that a later lookup can replace, so
 * values needed across a callback are copied first. Callbacks that touch the popup test
 * IsDestroyed, since it may close while an answer is pending.
 */
namespace Game.Social;

/// <summary>One looked-up guild in full (the module's found guild), with the join request.</summary>
public sealed class G_UIGuildDetailInfoPopup : G_UIBase
{
    public Action? m_vOnClose;
    public int m_iOriginGuildEmblemSize;
    public int m_iOriginGuildGradeSize;
    public UILabel? m_vLabel_GuildName;
    public UILabel? m_vLabel_GuildMasterName;
    public UILabel? m_vLabel_GuildIntro;
    public UISprite? m_vSprite_GuildEmblem;
    public UISprite? m_vSprite_GuildGrade;
    public UILabel? m_vLabel_GuildRank;
    public UILabel? m_vLabel_GuildScore;
    public UILabel? m_vLabel_GuildMember;
    public UILabel? m_vLabel_ImmediateRegistration;
    public UIInput? m_vInputSearchGuild;
    public GameObject? m_vGroupJoinButton;
    public GameObject? m_vCloseButton;

    /// <summary>The rejoin rule asked before a request; the facade's unless a test puts in its own.</summary>
    public Action<Action<bool>?> m_vCheckJoinable = G_GuildManager.CheckJoinableGuild;

    private static G_GuildShape Guild => G_GuildManager.a_instance;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when the popup closes, not now, so the action that
        // ResetPopup stores later is the one that runs.
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // Zero means not yet measured. The width is taken once, before the first
        // ResetSpriteWithRatio call, so later resets work from the same starting size instead of
        // one left by an earlier emblem. The grade sprite follows the same rule.
        if (m_iOriginGuildEmblemSize == 0 && m_vSprite_GuildEmblem is not null) m_iOriginGuildEmblemSize = m_vSprite_GuildEmblem.width;
        if (m_iOriginGuildGradeSize == 0 && m_vSprite_GuildGrade is not null) m_iOriginGuildGradeSize = m_vSprite_GuildGrade.width;
        if (m_vInputSearchGuild is not null) m_vInputSearchGuild.value = "";
        // The lookup must have filled the found guild before ResetPopup is called, because nothing
        // here requests it.
        var g = Guild.a_vFindGuildData;
        var meta = g.a_vGuildMetaData;
        if (m_vLabel_GuildName is not null) m_vLabel_GuildName.text = G_GuildScreens.UserText(g.a_strGuildName, 40);
        if (m_vLabel_GuildMasterName is not null) m_vLabel_GuildMasterName.text = G_GuildScreens.UserText(g.a_vGuildMaster.a_strName, 40);
        if (m_vLabel_GuildIntro is not null)
            m_vLabel_GuildIntro.text = meta.a_strIntro.Length == 0 ? G_Text.Get("text_key_no_guild_desc") : G_GuildScreens.UserText(meta.a_strIntro, G_UIGuildPopup.m_iIntroduceLimit);
        ResetSpriteWithRatio(m_vSprite_GuildEmblem, G_GuildScreens.Number(meta.a_iEmblem), m_iOriginGuildEmblemSize);
        ResetSpriteWithRatio(m_vSprite_GuildGrade, G_GuildScreens.Number(G_GuildManager.GetGuildGrade(g.a_iGuildPoint)), m_iOriginGuildGradeSize);
        if (m_vLabel_GuildRank is not null) m_vLabel_GuildRank.text = G_GuildScreens.Rank(meta.a_iTotalRank);
        if (m_vLabel_GuildScore is not null) m_vLabel_GuildScore.text = G_Calculator.GetLargeValue(g.a_iGuildPoint);
        if (m_vLabel_GuildMember is not null) m_vLabel_GuildMember.text = G_GuildScreens.MemberCount(g.a_iMemberCount);
        if (m_vLabel_ImmediateRegistration is not null)
            m_vLabel_ImmediateRegistration.text = G_Text.Get(g.a_bImmediateRegistration ? "text_key_join_now_with_end_line" : "text_key_join_permission_with_end_line");
        // Joining needs both no guild of one's own and a free place, so a count equal to
        // m_iMaxMember already blocks it. Exactly one of the two button objects is switched on.
        bool canJoin = !Guild.CheckGuildExists() && g.a_iMemberCount < G_GuildScreens.m_iMaxMember;
        m_vGroupJoinButton?.SetActive(canJoin);
        m_vCloseButton?.SetActive(!canJoin);
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();

    public void OnBtnGuildGradeInfo() => GetComponentInParent<G_UIGuildPopup>()?.OnBtnGuildGradeInfo();

    public void OnBtnJoin() =>
        G_GuildScreens.Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_want_to_join_guild"), Join, null);

    private void Join()
    {
        var g = Guild.a_vFindGuildData;
        // This first test uses the data already held, so a guild known to be full is refused
        // without a request.
        if (g.a_iMemberCount >= G_GuildScreens.m_iMaxMember)
        {
            G_GuildScreens.Notice("text_key_no_more_join_guild");
            return;
        }
        if (IsGlobalConnection())
        {
            CheckRejoinAndApply();
            return;
        }
        // The service may have filled the guild since it was read: read it again before asking to join.
        string indate = g.a_strInDate;
        G_GuildScreens.Wait(true);
        Guild.FindGuildByIndate(indate, result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            if (result == GT_ResultGuildRequest.Success && Guild.a_vFindGuildData.a_iMemberCount >= G_GuildScreens.m_iMaxMember)
            {
                G_GuildScreens.Notice("text_key_no_more_join_guild");
                return;
            }
            // Two answers go on to the request: Success with a free place, and Fail_GuildNotFound.
            // Every other result stops here with a notice.
            if (result != GT_ResultGuildRequest.Success && result != GT_ResultGuildRequest.Fail_GuildNotFound)
            {
                G_GuildScreens.Notice("text_key_guild_data_receive_fail");
                return;
            }
            CheckRejoinAndApply();
        });
    }

    private void CheckRejoinAndApply()
    {
        var g = Guild.a_vFindGuildData;
        // Both values are copied before the rejoin rule and the request are awaited, so the
        // request and the follow-up concern the guild that was current at this point even if
        // another lookup replaces the found guild.
        string indate = g.a_strInDate;
        bool immediate = g.a_bImmediateRegistration;
        m_vCheckJoinable(joinable =>
        {
            if (IsDestroyed) return;
            if (!joinable)
            {
                G_GuildScreens.Notice("text_key_need_24_hour_to_join_guild");
                return;
            }
            G_GuildScreens.Wait(true);
            Guild.ApplyGuild(indate, result =>
            {
                G_GuildScreens.Wait(false);
                if (IsDestroyed) return;
                switch (result)
                {
                    case GT_ResultGuildRequest.Success:
                        // The follow-up is passed to the notice as its callback instead of being
                        // run at once, so Joined has to test IsDestroyed again.
                        G_GuildScreens.Notice("text_key_guild_join_requset_completed", () => Joined(immediate));
                        break;
                    case GT_ResultGuildRequest.Fail_AlreadyJoinRequested:
                        G_GuildScreens.Notice("text_key_already_join_requset_guild");
                        break;
                    case GT_ResultGuildRequest.Fail_AlreadyJoinInGuild:
                        G_GuildScreens.Notice("text_key_already_sign_up_guild");
                        break;
                }
            });
        });
    }

    private void Joined(bool bImmediate)
    {
        // Without immediate registration the request still awaits approval, so the player has no
        // new guild to load and the popup stays open.
        if (!bImmediate || IsDestroyed) return;
        // The parent popup is looked up and reset before the close action runs, since that action
        // may destroy this object.
        GetComponentInParent<G_UIGuildPopup>()?.ResetPopup(true);
        m_vOnClose?.Invoke();
    }
}
