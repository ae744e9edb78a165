/*
 * Exercises the guild information form and its join request view: what each role sees, how the
 * header is filled, and how applicants are accepted or rejected. A scripted module supplies the
 * guild, the members and the applicants and records the calls, so the tests compare both the
 * screen and what was sent. Counts of calls are taken after the screen has opened, since opening
 * already loads data.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildInformationTests
{
    /// <summary>
    /// The master gets the switch itself, so no text is checked in that row and its key is empty.
    /// Managers and plain members read the mode as a label: join now when immediate, permission
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, true, "text_key_join_now")]
    [InlineData(false, true, false, "text_key_join_permission")]
    [InlineData(false, false, true, "text_key_join_now")]
    public void The_master_sees_the_switch_and_the_others_the_join_mode(bool bMaster, bool bManager, bool bImmediate, string strKey)
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild(bImmediate: bImmediate);
            m.m_bMaster = bMaster;
            m.m_bManager = bManager;
        });
        var form = s.Form<G_UIGuildInformationFormCtrl>();
        Assert.Equal(bMaster, form.m_vImmdiateFlg!.activeSelf);
        Assert.Equal(!bMaster, form.m_vImmdiateFlgInfo!.activeSelf);
        if (!bMaster) Assert.Equal(G_Text.Get(strKey), form.m_vLabel_ImmediateFlg!.text);
        Assert.Equal(bMaster, s.Shown("BtnEditNotice"));
    }

    [Fact]
    public void The_header_shows_rank_dash_members_and_escaped_texts()
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild("[b]Bold", 7);
            m.m_vMyGuildData.m_vGuildMetaData.m_strNotice = "[FF0000]hi";
        });
        // With no rank set the label is a dash, and 7 members show against the limit of 25. Square
        // brackets are label markup, so a name or notice typed by a player has to be escaped
        // before it is shown.
        var form = s.Form<G_UIGuildInformationFormCtrl>();
        Assert.Equal("-", form.m_vLabel_Ranking!.text);
        Assert.Equal("7/25", form.m_vLabel_MemberCount!.text);
        Assert.Equal(G_UIBase.EscapeUserText("[b]Bold"), form.m_vLabel_GuildName!.text);
        Assert.Equal(G_UIBase.EscapeUserText("[FF0000]hi"), s.Form<G_UIGuildInfoBaseViewCtrl>().m_vLabel_NoticeContent!.text);
    }

    [Fact]
    public void The_join_mode_switch_reloads_the_guild()
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_bMaster = true;
        });
        int loads = s.Module.Count("GetMyGuildInfo");
        s.Click("BtnImmediateFlag");
        Assert.Equal(1, s.Module.Count("SetRegistrationValue"));
        // One more load than before the click: the form shows the new mode from fresh guild data.
        Assert.Equal(loads + 1, s.Module.Count("GetMyGuildInfo"));
    }

    /// <summary>
    /// Opens the join request view as master with three applicants. vMore runs last in the set-up,
    /// so a test can override what was scripted before it.
    /// </summary>
    private static GuildScreen Applicants(int iMembers, Action<ScriptedGuildModule>? vMore = null, GT_BackendConnection eConnection = GT_BackendConnection.Service)
    {
        var s = new GuildScreen(m =>
        {
            m.InGuild(iMembers: iMembers);
            m.m_bMaster = true;
            m.Members(iMembers);
            m.Applicants("Ann", "Bob", "Cid");
            vMore?.Invoke(m);
        }, eConnection);
        s.Click("BtnApplyJoin");
        return s;
    }

    private static G_UIGuildInfoApplyJoinViewCtrl View(GuildScreen s) => s.Form<G_UIGuildInfoApplyJoinViewCtrl>();

    /// <summary>
    /// Leaves out cells already destroyed, so that rows of an earlier list are not counted with the
    /// present ones.
    /// </summary>
    private static List<G_UIGuildApplyJoinItemCtrl> Cells(GuildScreen s) =>
        View(s).m_vGrid!.GetComponentsInChildren<G_UIGuildApplyJoinItemCtrl>().Where(c => !c.IsDestroyed).ToList();

    [Fact]
    public void A_full_guild_after_the_member_reload_refuses_the_accept_with_the_fixed_box()
    {
        // The guild stands at 25 of 25, so pressing accept has to end in a box and no accept may
        // be sent.
        using var s = Applicants(25);
        s.F.Battle.Host.Click(Cells(s)[0].transform.Find("BtnAccept")!.gameObject);
        s.Step();
        // These two Korean texts, "guild members are at the maximum" and "failure", are compared
        // as literals and do not come from the text table.
        Assert.Equal("길드원이 최대치 입니다", s.BoxText);
        Assert.Equal("실패", s.OpenBox()!.m_vTitleLabel!.text);
        Assert.Equal(0, s.Module.Count("AcceptGuildJoin"));
    }

    /// <summary>
    /// The service connection identifies the request by the applicant's in- id, the global one by
    /// its req- id. Sending the wrong kind would name no request.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, "AcceptGuildJoin:in-Ann")]
    [InlineData(GT_BackendConnection.Global, "AcceptGuildJoin:req-Ann")]
    public void An_accept_sends_the_id_of_the_connection_and_counts_the_members_again(GT_BackendConnection eConnection, string strCall)
    {
        // The member list grows to 6 during the call, so the 6/25 below can only come from
        // counting again after the accept.
        using var s = Applicants(5, m => m.a_dicBefore["AcceptGuildJoin"] = () => m.Members(6), eConnection);
        View(s).OnAccept(0);
        Assert.Contains(strCall, s.Module.a_listCalls);
        Assert.Equal(6, s.Module.a_vMyGuildData.a_iMemberCount);
        Assert.Equal("6/25", s.Form<G_UIGuildInformationFormCtrl>().m_vLabel_MemberCount!.text);
    }

    [Fact]
    public void Rejecting_a_withdrawn_request_says_so_and_reloads()
    {
        using var s = Applicants(5, m => m.a_dicResults["RejectGuildJoin"] = GT_ResultGuildRequest.Fail_NotFoundUser);
        int loads = s.Module.Count("GetApplicants");
        View(s).OnReject(1);
        Assert.Equal(G_Text.Get("text_key_not_found_user"), s.BoxText);
        // The list on screen was out of date, so it is loaded once more after the box.
        Assert.Equal(loads + 1, s.Module.Count("GetApplicants"));
    }

    [Fact]
    public void Reject_all_sends_one_rejection_after_another_and_ends_empty()
    {
        // Holds back the answers to rejections in a queue, which lets the test decide when each
        // one arrives.
        using var s = Applicants(5, m => m.m_bHoldRejects = true);
        Assert.Equal(3, Cells(s).Count);
        s.Click("BtnAllReject");
        var host = s.F.Battle.Host;
        Assert.True(host.RunUntil(() => s.Module.Count("RejectGuildJoin") == 1, 60));
        // A reload meanwhile (a new applicant) does not change who is rejected.
        s.Module.m_vGuildApplicants.Insert(0, new G_GuildApplicant { m_strNickname = "New", m_strInDate = "in-New" });
        host.Step();
        host.Step();
        // Two more steps with the first answer still held send nothing further: the next rejection
        // waits for the one before it.
        Assert.Equal(1, s.Module.Count("RejectGuildJoin"));
        // Each round releases one answer and waits for the next call: after round 0 the count
        // should be 2, after round 1 it should be 3. The last round has no call to wait for.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(host.RunUntil(() => s.Module.a_queueHeldRejects.Count > 0, 60));
            s.Module.a_queueHeldRejects.Dequeue()();
            host.RunUntil(() => s.Module.Count("RejectGuildJoin") == i + 2 || i == 2, 60);
        }
        // "in-New" is missing although it was put at the front, so the targets were fixed when the
        // button was pressed.
        Assert.Equal(["RejectGuildJoin:in-Ann", "RejectGuildJoin:in-Bob", "RejectGuildJoin:in-Cid"],
            s.Module.a_listCalls.Where(c => c.StartsWith("RejectGuildJoin")).ToArray());
        // Empties the scripted list by hand, so that the reload has no applicants to show.
        s.Module.m_vGuildApplicants.Clear();
        View(s).RefreshGuildApplyMemberList();
        s.Step();
        Assert.Empty(Cells(s));
        Assert.True(View(s).m_vEmptyListObj!.activeSelf);
        // The waiting state must be gone at the end, or the player would stay blocked.
        Assert.False(s.F.Battle.Scene.CheckNetworkWait());
    }
}
