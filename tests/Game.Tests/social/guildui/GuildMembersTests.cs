/*
 * Tests the member list of the guild popup: which buttons each role sees, how rows are sorted and
 * labelled, and what follows each result of promoting, releasing, expelling or passing on the
 * master role. Members prepares the roster before the popup opens and then shows the tab; Act goes
 * through edit mode, the cell's button and the question box. The scripted module records calls and
 * returns chosen results. The tests then compare the box text, the number of reloads and whether
 * the popup is still open.
 */
using B = Game.Social.G_UIGuildMemberEditButtonCtrl.GT_EditButtonType;

namespace Game.Tests.Social.GuildUI;

public sealed class GuildMembersTests
{
    /// <summary>
    /// The server clock, not the machine's, so that join and login ages set here are measured from
    /// the same clock the tests mean.
    /// </summary>
    private static DateTime Now => G_BackendMGR.a_instance.a_vServerTime;

    // The player "me" (id "u0") with the given role, and the others as listed; join dates a month back unless given.
    private static GuildScreen Members(string strMyPosition, params (string Name, string Position, int Score, double JoinedHoursAgo)[] arrayOthers)
    {
        var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_bMaster = strMyPosition == G_GuildMember.m_strPositionMaster;
            m.m_bManager = strMyPosition == G_GuildMember.m_strPositionManager;
            // Matches the id of the first member below, which is how the own row is told from the
            // others.
            m.m_strMyInDate = "u0";
        }, bOpen: false);
        var members = s.Module.m_vMyGuildMembers;
        // Starts from an empty roster so that it holds exactly "me" and the rows passed in. The
        // others get ids from "u1" on, in the order given.
        members.Clear();
        // Score 50 and a join date 30 days back place this row between the others in the sort
        // test.
        members.Add(new G_GuildMember { m_strNickname = "me", m_strInDate = "u0", m_strGuildPosition = strMyPosition, m_iGuildScore = 50, m_vJoinInDate = Now.AddDays(-30), m_vLastLogin = Now });
        for (int i = 0; i < arrayOthers.Length; i++)
        {
            var (name, position, score, hours) = arrayOthers[i];
            members.Add(new G_GuildMember
            {
                m_strNickname = name, m_strInDate = "u" + (i + 1), m_strGuildPosition = position, m_iGuildScore = score,
                m_vJoinInDate = Now.AddHours(-hours), m_vLastLogin = Now.AddHours(-1),
            });
            // Managers are entered in the guild data as well as in the member list, so the two
            // agree on who holds the role.
            if (position == G_GuildMember.m_strPositionManager)
                s.Module.m_vMyGuildData.m_vSubGuildMasters.Add(new G_SummaryGuildManager { m_strName = name, m_strInDate = "u" + (i + 1) });
        }
        // Opened only now, because the first showing must already find the finished roster.
        s.Open();
        s.Click("BtnTabGuildMembers");
        return s;
    }

    private static G_UIGuildInfoMembersViewCtrl View(GuildScreen s) => s.Form<G_UIGuildInfoMembersViewCtrl>();

    /// <summary>
    /// Looks a row up by its raw nickname. Single throws when the name is missing or occurs twice,
    /// so names in a test must be unique.
    /// </summary>
    private static G_UIGuildMemberItemCtrl Cell(GuildScreen s, string strName) =>
        View(s).m_vGuildMemberItemList.Single(c => c.m_vMemberData!.a_strNickname == strName);

    /// <summary>Edit mode on, the button of that cell pressed, and the question confirmed.</summary>
    private static void Act(GuildScreen s, string strName, string strButton)
    {
        // The button toggles, so it is pressed only when edit mode is off; a second press would
        // leave the mode again.
        if (!View(s).m_bEditMode) s.Click("BtnEdit");
        // Searched from the cell downwards, since other rows have buttons with the same names.
        var button = Cell(s, strName).transform.Find("EditMenu")!.Find(strButton)!.Find("BtnCallback")!.gameObject;
        s.F.Battle.Host.Click(button);
        s.Step();
        s.Confirm();
    }

    private const string Master = G_GuildMember.m_strPositionMaster;
    private const string Manager = G_GuildMember.m_strPositionManager;
    private const string Member = G_GuildMember.m_strPositionMember;

    /// <summary>
    /// Two managers are the limit. With two present the target would be the third and no call is
    /// made; with one present the call goes out and the completed box follows.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_third_manager_is_refused_before_anything_is_sent(int iManagers, bool bSent)
    {
        var others = new List<(string, string, int, double)> { ("target", Member, 5, 100) };
        for (int i = 0; i < iManagers; i++) others.Add(("mgr" + i, Manager, 10, 100));
        using var s = Members(Master, others.ToArray());
        Act(s, "target", "Manager");
        Assert.Equal(bSent ? 1 : 0, s.Module.Count("NominateGuildManager"));
        Assert.Equal(G_Text.Get(bSent ? "text_key_guild_manager_set_completed" : "text_key_guild_manaber_max_number"), s.BoxText);
    }

    /// <summary>
    /// Exactly 24 hours is enough. At 23.5 the expulsion is refused and the box states the hours
    /// cut down to 23. A null text marks the row where it goes through.
    /// </summary>
    [Theory]
    [InlineData(23.5, "23")]
    [InlineData(24.0, null)]
    public void A_member_can_be_expelled_from_24_hours_after_joining(double dHoursAgo, string? strHours)
    {
        using var s = Members(Master, ("new", Member, 1, dHoursAgo));
        Act(s, "new", "ExpelMember");
        if (strHours is null)
        {
            Assert.Contains("ExpelMember:u1", s.Module.a_listCalls);
            return;
        }
        Assert.Equal(0, s.Module.Count("ExpelMember"));
        Assert.Equal(string.Format(G_Text.Get("text_key_need_24_hour_to_kick_guild_member"), strHours), s.BoxText);
    }

    [Fact]
    public void A_join_date_after_the_server_clock_counts_as_no_hours_and_no_days()
    {
        // Minus 5 hours ago means a join five hours ahead of the clock; the box must then say 0
        // and not -5.
        using var s = Members(Master, ("future", Member, 1, -5));
        // Index 1 is "future", because "me" sits at 0. A login three days ahead must hide the last
        // access label.
        s.Module.m_vMyGuildMembers[1].m_vLastLogin = Now.AddDays(3);
        View(s).RefreshGuildMemberList();
        Assert.False(Cell(s, "future").m_vLastAccessDateLabel!.gameObject.activeSelf);
        Act(s, "future", "ExpelMember");
        Assert.Equal(string.Format(G_Text.Get("text_key_need_24_hour_to_kick_guild_member"), 0), s.BoxText);
    }

    [Fact]
    public void A_manager_sees_only_expel_greyed_for_another_manager()
    {
        using var s = Members(Manager, ("boss", Master, 90, 500), ("other", Manager, 20, 500), ("plain", Member, 1, 500));
        s.Click("BtnEdit");
        // A manager may not promote, so those two buttons are hidden. Expel stays visible on a
        // fellow manager but is grey.
        var other = Cell(s, "other");
        Assert.False(other.m_vNominate!.gameObject.activeSelf);
        Assert.False(other.m_vManager!.gameObject.activeSelf);
        Assert.True(other.m_vExpelMember!.gameObject.activeSelf);
        Assert.Equal("plain_button_d", other.m_vExpelMember.m_vSprite_Button!.spriteName);
        // The grey sprite alone would still take clicks; the disabled collider is what makes the
        // button dead.
        Assert.False(other.m_vExpelMember.GetComponentInChildren<Engine.Physics.BoxCollider>()!.enabled);
        var plain = Cell(s, "plain");
        Assert.Equal("button_red", plain.m_vExpelMember!.m_vSprite_Button!.spriteName);
        Assert.True(plain.m_vExpelMember.GetComponentInChildren<Engine.Physics.BoxCollider>()!.enabled);
    }

    [Fact]
    public void The_master_has_no_button_on_the_own_cell_and_release_on_a_manager()
    {
        using var s = Members(Master, ("mgr", Manager, 20, 500), ("plain", Member, 1, 500));
        s.Click("BtnEdit");
        var own = Cell(s, "me");
        // True only if all three buttons are hidden: the master can neither promote nor expel the
        // own character.
        Assert.False(own.m_vNominate!.gameObject.activeSelf || own.m_vManager!.gameObject.activeSelf || own.m_vExpelMember!.gameObject.activeSelf);
        // One button serves both actions. Its type and label depend on the target: release on a
        // manager, nominate on a plain member.
        Assert.Equal(B.ReleaseManager, Cell(s, "mgr").m_vManager!.a_eButtonType);
        Assert.Equal(G_Text.Get("textkey_expire_guild_manager_btn"), Cell(s, "mgr").m_vManager!.m_vLabel_ButtonName!.text);
        Assert.Equal(B.NominateManager, Cell(s, "plain").m_vManager!.a_eButtonType);
        Assert.Equal(G_Text.Get("text_key_back"), View(s).m_vLabel_EditButton!.text);
        Assert.True(s.Shown("EditMenu"));
    }

    [Fact]
    public void A_chosen_sort_is_stored_and_used_at_the_next_showing()
    {
        using var s = Members(Master, ("early", Member, 1, 900), ("rich", Member, 999, 10), ("mgr", Manager, 5, 100));
        // Sorted by score from high to low: 999, 50, 5, 1. This expects that no other sort choice
        // is stored when the test starts.
        Assert.Equal(["rich", "me", "mgr", "early"], View(s).m_vGuildMemberItemList.Select(c => c.m_vMemberData!.a_strNickname).ToArray());
        s.Click("BtnSort");
        Assert.True(s.Shown("SortList"));
        s.Click("BtnSortDate");
        Assert.False(s.Shown("SortList"));
        Assert.Equal(1, Prefs.GetInt(G_UIGuildInfoMembersViewCtrl.m_strSortSaveKEY));
        // Closed and opened again so that the order below must come from the stored choice and not
        // from a view that is still alive.
        s.Popup.OnBtnClose();
        s.Step();
        s.Open();
        s.Click("BtnTabGuildMembers");
        // Earliest join first: 900 hours ago, then 720 (the 30 days of "me"), 100 and 10.
        Assert.Equal(["early", "me", "mgr", "rich"], View(s).m_vGuildMemberItemList.Select(c => c.m_vMemberData!.a_strNickname).ToArray());
        s.Click("BtnSort");
        s.Click("BtnSortGrade");
        // Only the master and the manager are compared, since grade alone does not order the two
        // plain members.
        Assert.Equal(["me", "mgr"], View(s).m_vGuildMemberItemList.Take(2).Select(c => c.m_vMemberData!.a_strNickname).ToArray());
    }

    [Fact]
    public void Last_access_shows_whole_days_and_no_label_under_a_day()
    {
        using var s = Members(Master, ("away", Member, 1, 500));
        // Three days and five hours count as 3. The login of "me" is the present time, under a
        // day, so that label stays hidden.
        s.Module.m_vMyGuildMembers[1].m_vLastLogin = Now.AddDays(-3).AddHours(-5);
        View(s).RefreshGuildMemberList();
        Assert.False(Cell(s, "me").m_vLastAccessDateLabel!.gameObject.activeSelf);
        Assert.Equal(string.Format(G_Text.Get("text_key_last_access_date"), 3), Cell(s, "away").m_vLastAccessDateLabel!.text);
    }

    [Fact]
    public void An_empty_list_shows_the_empty_object_and_a_plain_member_no_edit_button()
    {
        using var s = Members(Member);
        // Cleared after opening, so the refresh has to handle a list that became empty, with not
        // even the own row left.
        s.Module.m_vMyGuildMembers.Clear();
        View(s).RefreshGuildMemberList();
        Assert.True(View(s).m_vEmptyListObj!.activeSelf);
        Assert.False(s.Shown("BtnEdit"));
    }

    [Fact]
    public void Nicknames_are_escaped_and_an_unknown_position_shows_as_member()
    {
        using var s = Members(Master, ("[FF0000]red", "king", 1, 500));
        // The lookup uses the unescaped name because the member data keeps it as typed; only the
        // label is escaped. The position "king" matches no role and falls back to the member text
        // and colour.
        var cell = Cell(s, "[FF0000]red");
        Assert.Equal(G_UIBase.EscapeUserText("[FF0000]red"), cell.m_vLabel_Nickname!.text);
        Assert.Equal(G_Text.Get("text_key_guild_member"), cell.m_vLabel_GuildPosition!.text);
        Assert.Equal("highlight_green", cell.m_vSprite_GuildGradeColorBack!.spriteName);
    }

    [Fact]
    public void A_members_info_button_asks_for_the_members_profile()
    {
        using var s = Members(Master, ("plain", Member, 1, 500));
        s.ClickIn(Cell(s, "plain"), "BtnDisplayInfo");
        // No service in this test: the read fails and the player is told there is no profile yet.
        Assert.Equal(G_Text.Get("text_key_not_yet_guild_mem_detail_info_update"), s.BoxText);
    }

        [Fact]
    public void An_index_outside_the_list_does_nothing()
    {
        using var s = Members(Master, ("plain", Member, 1, 500));
        // Taken after opening, so that only calls made by the two lines below would change it.
        int calls = s.Module.a_listCalls.Count;
        // The list has two rows, so 7 lies past its end and -1 before its start. Both must return
        // without a call or a box.
        View(s).ProcessExpelMember(7);
        View(s).ProcessNominateGuildMaster(-1);
        Assert.Equal(calls, s.Module.a_listCalls.Count);
        Assert.Null(s.OpenBox());
    }

    /// <summary>
    /// What the view does once the box is shown: stay as it is, load the member list again, load
    /// the guild and the list again, or close the popup.
    /// </summary>
    public enum After { None, Refresh, Reload, Close }

    /// <summary>
    /// A row gives the button, the module call, the scripted result, the text of the box and the
    /// follow-up. A null text means that no box is expected.
    /// </summary>
    [Theory]
    [InlineData("Nominate", "NominateGuildMaster", GT_ResultGuildRequest.Success, "text_key_pass_guild_master_completed", After.Close)]
    [InlineData("Nominate", "NominateGuildMaster", GT_ResultGuildRequest.Fail_NotGuildMember, "text_key_not_guild_member", After.Refresh)]
    [InlineData("Nominate", "NominateGuildMaster", GT_ResultGuildRequest.Fail_NoPermission, "text_key_you_have_not_permission", After.Close)]
    [InlineData("Manager", "NominateGuildManager", GT_ResultGuildRequest.Success, "text_key_guild_manager_set_completed", After.Reload)]
    [InlineData("Manager", "NominateGuildManager", GT_ResultGuildRequest.Fail_NotGuildMember, "text_key_not_guild_member", After.Refresh)]
    [InlineData("Manager", "NominateGuildManager", GT_ResultGuildRequest.Fail_NoPermission, "text_key_you_have_not_permission", After.Close)]
    [InlineData("Manager", "NominateGuildManager", GT_ResultGuildRequest.Fail_DuplicateSetManager, "text_key_duplicated_set_guild_manager", After.None)]
    [InlineData("Manager", "NominateGuildManager", GT_ResultGuildRequest.Fail, null, After.None)]
    [InlineData("Release", "ReleaseGuildManager", GT_ResultGuildRequest.Success, "text_key_guild_manager_expire_complete", After.Reload)]
    [InlineData("Release", "ReleaseGuildManager", GT_ResultGuildRequest.Fail_NotGuildMember, "text_key_not_guild_member", After.Refresh)]
    [InlineData("Release", "ReleaseGuildManager", GT_ResultGuildRequest.Fail_NoPermission, "text_key_you_have_not_permission", After.Close)]
    [InlineData("Release", "ReleaseGuildManager", GT_ResultGuildRequest.Fail_ManagerNotFound, "text_key_not_found_guild_manager", After.None)]
    [InlineData("ExpelMember", "ExpelMember", GT_ResultGuildRequest.Success, "text_key_guild_member_kick_complete", After.Refresh)]
    [InlineData("ExpelMember", "ExpelMember", GT_ResultGuildRequest.Fail_NotGuildMember, "text_key_not_guild_member", After.Refresh)]
    [InlineData("ExpelMember", "ExpelMember", GT_ResultGuildRequest.Fail_NoPermission, "text_key_you_have_not_permission", After.Close)]
    [InlineData("ExpelMember", "ExpelMember", GT_ResultGuildRequest.Fail_ManagerNotFound, null, After.None)]
    public void Each_result_of_a_member_action_has_its_box_and_follow_up(string strButton, string strCall, GT_ResultGuildRequest eResult, string? strKey, After eAfter)
    {
        // A manager target for the release, a plain member for the rest.
        bool release = strButton == "Release";
        using var s = Members(Master, ("target", release ? Manager : Member, 1, 500));
        s.Module.a_dicResults[strCall] = eResult;
        int lists = s.Module.Count("GetMyGuildMemberList"), infos = s.Module.Count("GetMyGuildInfo");
        // A guild loaded a moment ago: a reload after a change of roles must not be answered from that cache.
        var loaded = DateTime.UtcNow;
        // The stamp and the local copy start from the same recent time. The hook copies the stamp
        // at the moment the guild is requested, so it shows whether the cache had been dropped
        // before the request and not merely afterwards.
        s.Module.a_vMyGuildDataUpdateTime = loaded;
        var cacheAtReload = loaded;
        s.Module.a_dicBefore["GetMyGuildInfo"] = () => cacheAtReload = s.Module.a_vMyGuildDataUpdateTime;
        // "Release" is only a label of this test: the cell has no such button, and the manager
        // button does that work when the target is a manager.
        Act(s, "target", release ? "Manager" : strButton);
        Assert.Contains(strCall + ":u1", s.Module.a_listCalls);
        Assert.Equal(strKey is null ? null : G_Text.Get(strKey), s.BoxText);
        // Whatever the result, failures included, the waiting state has to be over.
        Assert.False(s.F.Battle.Scene.CheckNetworkWait());
        // A closed popup may show up either as a cleared reference or as a destroyed object, so
        // both count as closed.
        Assert.Equal(eAfter == After.Close, s.Hub.a_vGuildPopup is null || s.Hub.a_vGuildPopup.IsDestroyed);
        // A passed master role leaves the next opening to load the guild afresh.
        bool passed = strCall == "NominateGuildMaster" && eResult == GT_ResultGuildRequest.Success;
        if (passed) Assert.Equal(DateTime.MinValue, s.Module.a_vMyGuildDataUpdateTime);
        // With the popup gone there is no view left whose reloads could be counted.
        if (eAfter == After.Close) return;
        // A reload adds one guild request and one list request. A refresh adds only the list, and
        // None adds neither.
        Assert.Equal(eAfter == After.Reload ? infos + 1 : infos, s.Module.Count("GetMyGuildInfo"));
        if (eAfter == After.Reload) Assert.Equal(DateTime.MinValue, cacheAtReload);
        Assert.Equal(eAfter is After.Refresh or After.Reload ? lists + 1 : lists, s.Module.Count("GetMyGuildMemberList"));
    }

    [Fact]
    public void A_guild_gone_at_the_load_closes_the_popup_after_the_box()
    {
        using var s = Members(Master, ("plain", Member, 1, 500));
        // Scripted after opening, so that the first load succeeds and only the refresh learns that
        // the guild is gone.
        s.Module.a_dicResults["GetMyGuildMemberList"] = GT_ResultGuildRequest.Fail_GuildNotExists;
        View(s).RefreshGuildMemberList();
        Assert.Equal(G_Text.Get("text_key_not_guild_member"), s.BoxText);
        // The popup is checked only after the box is confirmed, so the player has seen the reason
        // by the time it closes.
        s.Confirm();
        Assert.True(s.Hub.a_vGuildPopup is null || s.Hub.a_vGuildPopup.IsDestroyed);
    }
}
