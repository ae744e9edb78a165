/*
 * Checks the recommended guild list, the search by name, and the way from the detail popup to a
 * join request. WithList scripts the list, while Detail opens the popup for a found guild, presses
 * join and confirms the question. A join passes several checks in turn: the member count on show,
 * the joinable check, and a recount through FindGuildByIndate before ApplyGuild is sent. The tests
 * stop it at different points and use the module's call counts to prove what was sent.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildSearchJoinTests
{
    private static GuildScreen WithList(int iCount, Action<ScriptedGuildModule>? vMore = null, GT_BackendConnection eConnection = GT_BackendConnection.Service) =>
        new(m =>
        {
            m.a_dicBefore["LoadRandomGuildList"] = () =>
            {
                // The hook runs for every load, so it clears the list first; otherwise a second
                // load would double it.
                m.m_vGuildRecommandList.Clear();
                // Guild Gi gets i + 1 members, so the first, G0, has one.
                for (int i = 0; i < iCount; i++) m.m_vGuildRecommandList.Add(ScriptedGuildModule.Recommended("G" + i, i + 1));
            };
            vMore?.Invoke(m);
        }, eConnection);

    [Fact]
    public void The_list_asks_for_10_and_selects_the_first_guild()
    {
        using var s = WithList(10);
        var form = s.Form<G_UIGuildRecommandFormCtrl>();
        Assert.Equal("LoadRandomGuildList:10", s.Module.a_listCalls.First(c => c.StartsWith("LoadRandomGuildList")));
        Assert.Equal(10, form.m_vGuildItemList.Count);
        Assert.Equal("g-G0", form.m_vSelectedGuildIndate);
        Assert.True(form.m_vDetailView!.activeSelf);
        // The side view shows the first guild without any press: G0 has 1 of 25 members.
        Assert.Equal("1 / 25", form.m_vLabel_MemberCount!.text);
        Assert.Equal(G_Text.Get("text_key_no_guild_introduce"), form.m_vLabel_Introduce!.text);
        Assert.False(form.m_vLabel_NoneRecommandList!.activeSelf);
        Assert.True(form.m_vGuildItemList[0].m_vSelectedFrame!.activeSelf);
    }

    [Fact]
    public void An_empty_list_shows_both_labels_and_hides_the_side_view()
    {
        using var s = WithList(0);
        var form = s.Form<G_UIGuildRecommandFormCtrl>();
        Assert.True(form.m_vLabel_NoneRecommandList!.activeSelf);
        Assert.True(form.m_vLabel_NoneSelectedData!.activeSelf);
        Assert.False(form.m_vDetailView!.activeSelf);
        Assert.True(form.m_vEmptyListObj!.activeSelf);
    }

    [Fact]
    public void Another_players_guild_name_is_shown_escaped()
    {
        using var s = new GuildScreen(m => m.a_dicBefore["LoadRandomGuildList"] = () =>
            m.m_vGuildRecommandList.Add(ScriptedGuildModule.Recommended("[FF0000]Red")));
        var cell = s.Form<G_UIGuildRecommandFormCtrl>().m_vGuildItemList[0];
        Assert.Equal(G_UIGuildRecommandFormCtrlEscape("[FF0000]Red"), cell.m_vLabelGuildName!.text);
        // Guards the check above: an escape that returned its input unchanged would satisfy that
        // one but not this.
        Assert.NotEqual("[FF0000]Red", cell.m_vLabelGuildName.text);
    }

    private static string G_UIGuildRecommandFormCtrlEscape(string s) => Game.UI.G_UIBase.EscapeUserText(s);

    [Fact]
    public void An_empty_search_sends_nothing()
    {
        // Nothing is typed, so the field is still empty when the button is pressed.
        using var s = WithList(1);
        s.Click("BtnSearchGuild");
        Assert.Equal(G_Text.Get("text_key_input_search_guild_name"), s.BoxText);
        Assert.Equal(0, s.Module.Count("FindGuild"));
    }

    [Fact]
    public void A_found_guild_opens_the_detail_popup_and_its_close_forgets_it()
    {
        using var s = WithList(1, m => m.a_dicBefore["FindGuild"] = () => m.Found("Found", 3));
        s.Form<G_UIGuildRecommandFormCtrl>().m_vSearchGuildInputField!.value = "Found";
        s.Click("BtnSearchGuild");
        Assert.NotNull(s.Popup.m_vGuildDetailPopup);
        // The search field is emptied once the guild has been found.
        Assert.Equal("", s.Form<G_UIGuildRecommandFormCtrl>().m_vSearchGuildInputField!.value);
        // The search for BtnClose starts at the detail popup, so the guild popup's own close
        // button cannot be hit.
        s.ClickIn(s.Popup.m_vGuildDetailPopup!, "BtnClose");
        Assert.Null(s.Popup.m_vGuildDetailPopup);
        Assert.Equal("", s.Module.a_vFindGuildData.a_strGuildName);
    }

    [Fact]
    public void A_guild_not_found_says_so()
    {
        // The detail button looks the selected guild up by its indate, not by name, so that is the
        // request scripted to fail.
        using var s = WithList(1, m => m.a_dicResults["FindGuildByIndate"] = GT_ResultGuildRequest.Fail_GuildNotFound);
        s.Click("BtnDetailInfo");
        Assert.Equal(G_Text.Get("text_key_not_found_guild"), s.BoxText);
        Assert.Null(s.Popup.m_vGuildDetailPopup);
    }

    /// <summary>
    /// 24 members leave one place and show the join button, 25 are full, and a player already in a
    /// guild cannot join even at 3. The join and close buttons are never shown together.
    /// </summary>
    [Theory]
    [InlineData(24, false, true)]
    [InlineData(25, false, false)]
    [InlineData(3, true, false)]
    public void The_join_buttons_show_for_a_player_without_a_guild_below_25_members(int iMembers, bool bMember, bool bJoin)
    {
        using var s = new GuildScreen(m =>
        {
            if (bMember) m.InGuild();
            m.Found("Other", iMembers);
        });
        s.Popup.ShowGuildDetailPopup();
        var detail = s.Popup.m_vGuildDetailPopup!;
        Assert.Equal(bJoin, detail.m_vGroupJoinButton!.activeSelf);
        Assert.Equal(!bJoin, detail.m_vCloseButton!.activeSelf);
        Assert.Equal($"{iMembers}/25", detail.m_vLabel_GuildMember!.text);
        Assert.Equal("-", detail.m_vLabel_GuildRank!.text);
    }

    private static GuildScreen Detail(int iMembers, bool bImmediate, Action<ScriptedGuildModule>? vMore = null,
        GT_BackendConnection eConnection = GT_BackendConnection.Service)
    {
        var s = new GuildScreen(m =>
        {
            m.Found("Other", iMembers, bImmediate);
            vMore?.Invoke(m);
        }, eConnection);
        s.Popup.ShowGuildDetailPopup();
        // Replaces the joinable check with one that answers yes at once. It has to be set before
        // the join button is pressed, and it leaves the recount as the step under test.
        s.Popup.m_vGuildDetailPopup!.m_vCheckJoinable = after => after?.Invoke(true);
        s.Click("BtnJoin");
        s.Confirm();
        return s;
    }

    [Fact]
    public void A_guild_that_filled_up_meanwhile_is_refused_at_the_recount()
    {
        // The popup opens with 24 members, so the first check passes. The hook raises the count to
        // 25 during the recount, as if someone else had joined meanwhile.
        using var s = Detail(24, false, m => m.a_dicBefore["FindGuildByIndate"] = () => m.m_vFindGuildData.m_iMemberCount = 25);
        Assert.Equal(G_Text.Get("text_key_no_more_join_guild"), s.BoxText);
        Assert.Equal(0, s.Module.Count("ApplyGuild"));
    }

    [Fact]
    public void A_failed_recount_is_reported_and_nothing_is_sent()
    {
        // Without a fresh count the join must stop, even though the popup still shows a free
        // place.
        using var s = Detail(24, false, m => m.a_dicResults["FindGuildByIndate"] = GT_ResultGuildRequest.Fail);
        Assert.Equal(G_Text.Get("text_key_guild_data_receive_fail"), s.BoxText);
        Assert.Equal(0, s.Module.Count("ApplyGuild"));
    }

    [Fact]
    public void A_join_by_permission_keeps_the_detail_popup()
    {
        using var s = Detail(3, false);
        // The request can go out some steps after the confirmation, so the host runs until it is
        // sent or until a box other than the join question appears. Stopping on such a box lets a
        // refusal fail at the checks below instead of using up the limit of 600.
        s.F.Battle.Host.RunUntil(() => s.Module.Count("ApplyGuild") > 0 || s.OpenBox() is { } b && b.m_vDescLabel!.text != G_Text.Get("text_key_want_to_join_guild"), 600);
        Assert.Equal(1, s.Module.Count("ApplyGuild"));
        Assert.Equal(G_Text.Get("text_key_guild_join_requset_completed"), s.BoxText);
        s.Confirm();
        Assert.NotNull(s.Popup.m_vGuildDetailPopup);
    }

    [Fact]
    public void An_immediate_join_refreshes_to_the_member_menu_and_closes_the_detail_popup()
    {
        // The hook makes the player a member while the request is handled, so the refresh after it
        // finds a guild.
        using var s = Detail(3, true, m => m.a_dicBefore["ApplyGuild"] = () => m.InGuild("Other"));
        s.F.Battle.Host.RunUntil(() => s.Module.Count("ApplyGuild") > 0, 600);
        // The popup changes to the member menu after this box is confirmed, so the checks come
        // after it.
        s.Confirm();
        Assert.Null(s.Popup.m_vGuildDetailPopup);
        Assert.Equal(G_UIGuildPopup.GT_GuildMenuForm.Information, s.Popup.a_eCurrentForm);
        Assert.True(s.Shown("HasGuildMenu"));
    }

    /// <summary>
    /// The cases lie on either side of the 14 days: 13 days after leaving is refused and 15 days is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(15, true)]
    public void Within_14_days_of_leaving_that_guild_the_request_is_refused(int iDaysAgo, bool bSent)
    {
        using var s = new GuildScreen(m => m.Found("Other", 3), GT_BackendConnection.Global);
        s.Popup.ShowGuildDetailPopup();
        var left = Game.Net.Service.G_BackendMGR.a_instance.a_vServerTime.AddDays(-iDaysAgo);
        // The exit record is the guild's name, an underscore and the time of leaving. The name
        // must match the guild being joined, and the invariant culture keeps the date format the
        // same on any machine.
        var profile = new G_DisplayInfo { strGuildExitInfo = "Other_" + left.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) };
        // Runs the real IsJoinable on this profile, where the Detail helper puts in a fixed yes.
        s.Popup.m_vGuildDetailPopup!.m_vCheckJoinable = after => after?.Invoke(G_GuildManager.IsJoinable(profile));
        s.Click("BtnJoin");
        s.Confirm();
        Assert.Equal(bSent ? 1 : 0, s.Module.Count("ApplyGuild"));
        if (!bSent) Assert.Equal(G_Text.Get("text_key_need_24_hour_to_join_guild"), s.BoxText);
    }

    [Fact]
    public void A_full_guild_is_refused_before_anything_is_sent()
    {
        using var s = new GuildScreen(m => m.Found("Other", 25));
        s.Popup.ShowGuildDetailPopup();
        // Called directly because a full guild hides the join button, and Click would find no
        // active object to press.
        s.Popup.m_vGuildDetailPopup!.OnBtnJoin();
        s.Step();
        s.Confirm();
        Assert.Equal(G_Text.Get("text_key_no_more_join_guild"), s.BoxText);
        // Counts cannot be negative, so a sum of zero proves that neither request was sent.
        Assert.Equal(0, s.Module.Count("FindGuildByIndate") + s.Module.Count("ApplyGuild"));
    }
}
