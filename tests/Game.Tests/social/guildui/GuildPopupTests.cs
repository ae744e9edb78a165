/*
 * Checks the frame of the guild popup: the form it lands on, the tabs a role can see, the views
 * inside the information form, text editing, leaving the guild and the locked entries. Each test
 * scripts the guild module in the GuildScreen constructor, because the popup picks its form while
 * it opens. It then presses buttons or calls the popup's handlers and reads the visible objects,
 * the message box, the toast or the module's call counts.
 */
using F = Game.Social.G_UIGuildPopup.GT_GuildMenuForm;

namespace Game.Tests.Social.GuildUI;

public sealed class GuildPopupTests
{
    [Fact]
    public void A_player_without_a_guild_lands_on_recommand_and_after_a_refresh_without_guild_on_create()
    {
        using var s = new GuildScreen();
        Assert.Equal(F.Recommand, s.Popup.a_eCurrentForm);
        Assert.True(s.Shown("HasNotGuildMenu"));
        Assert.False(s.Shown("BtnWithdraw"));
        Assert.True(s.Shown("RecommandForm"));
        // The module still reports no guild, so the refresh lands on the create form instead of
        // going back to the recommendations.
        s.Popup.ResetPopup(true);
        Assert.Equal(F.Create, s.Popup.a_eCurrentForm);
        Assert.True(s.Shown("CreateForm"));
        Assert.False(s.Shown("RecommandForm"));
    }

    /// <summary>
    /// Either role is enough on its own, and a plain member does not get the tab.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Only_the_master_and_managers_see_the_apply_join_tab(bool bMaster, bool bManager, bool bShown)
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_bMaster = bMaster;
            m.m_bManager = bManager;
        });
        Assert.Equal(F.Information, s.Popup.a_eCurrentForm);
        Assert.True(s.Shown("HasGuildMenu"));
        Assert.True(s.Shown("BtnWithdraw"));
        Assert.Equal(bShown, s.Shown("BtnApplyJoin"));
    }

    [Theory]
    [InlineData("BtnTabGuildRanking", "RankingView")]
    [InlineData("BtnTabGuildMembers", "MembersView")]
    [InlineData("BtnApplyJoin", "ApplyJoinView")]
    public void The_views_show_inside_the_information_form(string strTab, string strView)
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            // The master role matters for the BtnApplyJoin case: a plain member does not see that
            // button, and Click finds active objects alone.
            m.m_bMaster = true;
        });
        s.Click(strTab);
        Assert.True(s.Shown("InformationForm"));
        Assert.True(s.Shown(strView));
        Assert.False(s.Shown("BaseView"));
    }

    [Fact]
    public void Selecting_information_again_does_nothing_unless_forced()
    {
        using var s = new GuildScreen(m => m.InGuild("Old"));
        var name = s.Form<G_UIGuildInformationFormCtrl>().m_vLabel_GuildName!;
        Assert.Equal("Old", name.text);
        // Changes the data behind the drawn label, so the label's text tells whether the form was
        // drawn again.
        s.Module.m_vMyGuildData.m_strGuildName = "New";
        s.Click("BtnTabGuildInformation");
        Assert.Equal("Old", name.text);
        s.Popup.OnBtnTabGuildInformation(true);
        Assert.Equal("New", name.text);
    }

    /// <summary>
    /// Both limits are inclusive: 300 characters pass for a notice and 50 for an introduction, and
    /// one more is refused.
    /// </summary>
    [Theory]
    [InlineData(true, 300, true)]
    [InlineData(true, 301, false)]
    [InlineData(false, 50, true)]
    [InlineData(false, 51, false)]
    public void Notice_and_introduction_are_sent_up_to_their_limits(bool bNotice, int iLength, bool bSent)
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_bMaster = true;
        });
        s.Click(bNotice ? "BtnEditNotice" : "BtnEditIntroduce");
        Assert.NotNull(s.Popup.m_vEditTextPopup);
        // A Hangul syllable is one char but three bytes in UTF-8, so 300 of them make 900 bytes.
        // The accepted cases would fail if the limit were counted in bytes.
        var text = new string('가', iLength);
        if (bNotice) s.Popup.OnEditNoticeConfirm(text);
        else s.Popup.OnEditIntroduceConfirm(text);
        string op = bNotice ? "ChangeGuildNotice" : "ChangeGuildIntroduce";
        Assert.Equal(bSent ? 1 : 0, s.Module.Count(op));
        if (bSent)
        {
            Assert.Null(s.Popup.m_vEditTextPopup);
            // After a sent change the update time is back at its minimum, so by age the held guild
            // data counts as old.
            Assert.Equal(DateTime.MinValue, s.Module.a_vMyGuildDataUpdateTime);
            return;
        }
        Assert.Equal(G_Text.Get(bNotice ? "text_key_guild_notice_text_count_limit" : "text_key_guild_desc_text_count_limit"), s.BoxText);
        // A refusal keeps the editor open, so the player can shorten the text.
        Assert.NotNull(s.Popup.m_vEditTextPopup);
    }

    [Fact]
    public void A_failed_notice_change_closes_the_guild_popup_after_the_box()
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_bMaster = true;
            // Scripts the answer to this one request; the popup itself has opened normally by the
            // time it is sent.
            m.a_dicResults["ChangeGuildNotice"] = GT_ResultGuildRequest.Fail;
        });
        s.Popup.ShowEditTextPopup(G_UIGuildInfoBaseViewCtrl.GT_GuildEditTextType.Notice);
        s.Popup.OnEditNoticeConfirm("hello");
        Assert.Equal(G_Text.Get("text_key_something_worng_pls_try_after"), s.BoxText);
        // The popup is checked after the box is confirmed, since closing belongs to the
        // confirmation of the error.
        s.Confirm();
        Assert.Null(s.Hub.a_vGuildPopup);
    }

    [Fact]
    public void On_the_service_leaving_within_24_hours_of_joining_only_toasts()
    {
        using var s = new GuildScreen(m => m.InGuild());
        // 23 * 60 + 59 is 1439 minutes, one short of the 1440 that make 24 hours.
        s.Module.m_vJoinDate = G_BackendMGR.a_instance.a_vServerTime - TimeSpan.FromMinutes(23 * 60 + 59);
        s.Click("BtnWithdraw");
        Assert.Equal(G_Text.Get("text_key_guild_exit_need_24_hour"), s.LastToast);
        Assert.Null(s.OpenBox());
        Assert.Equal(0, s.Module.Count("WithdrawGuild"));
    }

    [Fact]
    public void On_the_own_server_leaving_asks_at_once()
    {
        using var s = new GuildScreen(m => m.InGuild(), GT_BackendConnection.Global);
        // The join date is the current server time, the strictest case for a waiting period, and
        // on this connection the question still appears.
        s.Module.m_vJoinDate = G_BackendMGR.a_instance.a_vServerTime;
        s.Click("BtnWithdraw");
        Assert.Equal(G_Text.Get("text_key_guild_exit_question_message"), s.BoxText);
    }

    [Fact]
    public void A_master_with_other_members_cannot_leave_and_the_popup_stays()
    {
        using var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.a_dicResults["WithdrawGuild"] = GT_ResultGuildRequest.Fail_MasterBeLastOne;
        });
        s.Click("BtnWithdraw");
        // This confirms the question and sends the request; the second Confirm below dismisses the
        // refusal. Unlike a failed notice change, that refusal must leave the guild popup open.
        s.Confirm();
        Assert.Equal(1, s.Module.Count("WithdrawGuild"));
        Assert.Equal(G_Text.Get("text_key_guild_master_guild_exit_condition"), s.BoxText);
        s.Confirm();
        Assert.NotNull(s.Hub.a_vGuildPopup);
    }

    /// <summary>
    /// The bound is exclusive: stage 126050 is still locked and 126051 is the first that opens the
    /// room.
    /// </summary>
    [Theory]
    [InlineData(126050, false)]
    [InlineData(126051, true)]
    public void The_training_room_opens_past_stage_126050(int iStage, bool bEnabled)
    {
        // The stage is set while the user data is being prepared, before the popup opens and draws
        // the entry.
        using var s = new GuildScreen(m => m.InGuild(), vPrepare: users => users.a_vUserGameStatusData.m_iStageContentsID = iStage);
        Assert.Equal(bEnabled, s.Popup.m_vTrainingEnableObj!.activeSelf);
        Assert.Equal(!bEnabled, s.Popup.m_vTrainingDisable!.activeSelf);
    }

    [Fact]
    public void The_bounty_button_before_quest_401_only_toasts()
    {
        using var s = new GuildScreen(m => m.InGuild());
        // With no current quest the player counts as not having reached the required one.
        s.F.Users.a_vUserMissionData.m_vCurrentQuestData = null;
        s.Click("BtnGuildDungeonBounty");
        Assert.NotNull(s.Hub.a_vGuildPopup);
        // Checks for the word alone, because the toast holds it inside a longer text.
        Assert.Contains(G_Text.Get("text_key_quest"), s.LastToast);
    }

    [Fact]
    public void Closing_through_the_button_destroys_the_popup()
    {
        using var s = new GuildScreen();
        s.Click("BtnClose");
        Assert.Null(s.Hub.a_vGuildPopup);
    }
}
