/*
 * Checks which launchers of the hub show a lock mark and which show a red notice dot as the
 * player's data changes. Each test builds its own NormalStageFixture, takes the hub from it,
 * writes stage, quest, notice or ad-time values straight into the user data, and then calls the
 * hub's update method before reading activeSelf on the marks. The update call is the step that
 * matters: the marks are read from the last update, not from the data. Stage locks compare the
 * best stage with a threshold, quest locks look at the current quest, and the press tests also
 * read the scene's last toast.
 */
namespace Game.Tests.UI.Hud;

public sealed class RedDotsAndLocksTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Places the player at the quest with this order. The info object is cleared along with it, so
    /// nothing belonging to the earlier quest stays beside the new data. Callers still have to run
    /// the hub's update afterwards.
    /// </summary>
    private static void SetCurrentQuest(NormalStageFixture f, int iOrder)
    {
        var mission = f.Users.a_vUserMissionData;
        mission.m_vCurrentQuestData = G_MissionData.GetQuestByOrder(iOrder);
        mission.m_vCurrentQuestInfo = null;
    }

    [Theory]
    [InlineData(130050, true)]
    [InlineData(130051, false)]
    public void Best_stage_130050_keeps_the_badge_and_world_boss_locked_with_the_toast_and_130051_opens_them(int iBest, bool bLocked)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        hub.UpdateMenuContentsLockState();
        Assert.Equal(bLocked, hub.m_vBadgeLock!.activeSelf);
        Assert.Equal(bLocked, hub.m_vWorldBossLock!.activeSelf);

        // Empties the last toast first, so that in the open case an untouched "" proves neither
        // press raised one.
        f.Battle.Scene.OnShowToastMessgae("", 0.1f);
        hub.OnBtnBadge();
        hub.OnBtnWorldBoss();
        // Both launchers share the threshold 130050, so one expected text serves whichever press
        // spoke last. It is built from that stage's row, the way the player would read it.
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 130050)!;
        string toast = Game.Core.StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), G_UIFieldNormalModeCtrl.GetLockStageText(row, 130050));
        Assert.Equal(bLocked ? toast : "", f.Battle.Scene.a_strLastToast);
        // A popup exists only after a press that got through: at 130050 both stay null, at 130051
        // both are created.
        Assert.Equal(bLocked, hub.m_vBadgePopup is null);
        Assert.Equal(bLocked, hub.m_vWorldBossPopup is null);
    }

    [Fact]
    public void A_stage_without_a_row_stays_locked_without_a_toast()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // A known text is put in place first; finding it again shows that the check stayed silent.
        f.Battle.Scene.OnShowToastMessgae("before", 0.1f);
        Assert.True(hub.CheckLockByStageIDCondition(999_999));
        Assert.Equal("before", f.Battle.Scene.a_strLastToast);
        // With a best stage above 999999 the same id counts as passed, so the missing row alone
        // does not lock it: the comparison of the numbers does.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 1_000_000_000;
        Assert.False(hub.CheckLockByStageIDCondition(999_999));
    }

    [Fact]
    public void The_stage_locks_open_one_stage_above_their_threshold()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // Each case names a best stage, the marks that must show and the marks that must be gone.
        // The wing lock turns between 117050 and 117051; at 120051 the jinny and smithy locks are
        // open while the badge and evil resistance locks still hold; at 180101 the listed ones are
        // all open. An empty array simply checks nothing.
        var status = f.Users.a_vUserGameStatusData;
        (int Best, GameObject?[] Locked, GameObject?[] Open)[] cases =
        {
            (117050, new[] { hub.m_vWingLock, hub.m_vJinnyLock, hub.m_vSmithyLock, hub.m_vEvilResistanceLock }, Array.Empty<GameObject?>()),
            (117051, new[] { hub.m_vJinnyLock, hub.m_vSmithyLock }, new[] { hub.m_vWingLock }),
            (120051, new[] { hub.m_vBadgeLock, hub.m_vEvilResistanceLock }, new[] { hub.m_vJinnyLock, hub.m_vSmithyLock }),
            (180101, Array.Empty<GameObject?>(), new[] { hub.m_vBadgeLock, hub.m_vWorldBossLock, hub.m_vEvilResistanceLock }),
        };
        // One hub goes through the rising stages, so an update must also switch off marks that an
        // earlier case switched on.
        foreach (var (best, locked, open) in cases)
        {
            status.m_iStageContentsID = best;
            hub.UpdateMenuContentsLockState();
            Assert.All(locked, m => Assert.True(m!.activeSelf, best + " should lock " + m.Name));
            Assert.All(open, m => Assert.False(m!.activeSelf, best + " should open " + m.Name));
        }
        // These two are read at the last case's stage, 180101.
        Assert.False(hub.m_vMailLock!.activeSelf);
        Assert.False(hub.m_vTowerOfTestLock!.activeSelf);
    }

    [Fact]
    public void A_padlock_sits_beside_the_caption_of_its_launcher_and_the_veil_only_dims_it()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // Without a current quest the quest locks show, which puts all six veils on screen at
        // once.
        f.Users.a_vUserMissionData.m_vCurrentQuestData = null;
        hub.UpdateMenuContentsLockState();
        foreach (var veil in new[] { hub.m_vSkillCardLock, hub.m_vPetLock, hub.m_vAttendanceLock, hub.m_vSupporterLock, hub.m_vRouletteLock, hub.m_vNewPassLock })
        {
            Assert.True(veil!.activeSelf);
            // The veil lies over the launcher, so its alpha is capped at 0.6 to keep the button's
            // picture visible beneath it.
            Assert.True(veil.GetComponent<Engine.UI.UISprite>()!.color.a <= 0.6f, veil.Name + " hides its button");
            var button = veil.transform.parent!;
            // Only a label directly under the button with some text counts as its caption.
            // Inactive labels are searched too, and labels deeper down, such as those inside the
            // veil, are passed over.
            var caption = button.GetComponentsInChildren<Engine.UI.UILabel>(true).FirstOrDefault(l => l.transform.parent == button && l.text.Length > 0);
            Assert.True(caption is not null, veil.Name + " has no caption");
            var icon = veil.transform.Find("LockIcon")!.GetComponent<Engine.UI.UISprite>()!;
            // Both rectangles in the button's own space: the padlock must not reach into the printed caption.
            var c = caption!.transform.localPosition;
            var size = caption.printedSize;
            // The icon's position is relative to the veil and the veil's to the button, so their
            // sum can be compared with the caption's position.
            var i = icon.transform.localPosition + veil.transform.localPosition;
            var half = icon.localSize / 2;
            // Two rectangles overlap only when their spans cross on both axes, each taken as
            // centred on its position. An icon at x 40 with half width 10 starts at 30; a caption
            // at 0 that is 60 wide ends at 30, and touching edges do not count.
            bool overlaps = i.X + half.X > c.X - size.X / 2 && i.X - half.X < c.X + size.X / 2
                            && i.Y + half.Y > c.Y - size.Y / 2 && i.Y - half.Y < c.Y + size.Y / 2;
            Assert.False(overlaps, veil.Name + " covers '" + caption.text + "' " + c + " " + size + " " + i + " " + half);
        }
    }

    [Fact]
    public void A_locked_launcher_is_dimmed_by_one_veil_even_where_two_locks_share_its_button()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // Every lock shows: no current quest and no stage passed.
        f.Users.a_vUserMissionData.m_vCurrentQuestData = null;
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 0;
        hub.UpdateMenuContentsLockState();
        GameObject?[] marks =
        [
            hub.m_vSkillCardLock, hub.m_vMailLock, hub.m_vAttendanceLock, hub.m_vFirstAttendanceLock, hub.m_vRouletteLock, hub.m_vArenaLock,
            hub.m_vPetLock, hub.m_vGuildLock, hub.m_vSmithyLock, hub.m_vTowerOfTestLock, hub.m_vNewPassLock, hub.m_vSupporterLock, hub.m_vJinnyLock,
            hub.m_vWingLock, hub.m_vEvilResistanceLock, hub.m_vBadgeLock, hub.m_vWorldBossLock, hub.m_vRelicGroupLock, hub.m_vMagicBookLock,
            hub.m_vRelicLock,
        ];
        // Hidden marks are filtered out below, so this one is checked first; otherwise its absence
        // would make the test pass without testing it.
        Assert.True(hub.m_vFirstAttendanceLock is { activeSelf: true }, "the first attendance's lock mark is not shown");
        // Only a visible mark with a sprite of its own and some alpha dims a button. A mark
        // without a sprite, or with a fully transparent one, may share a button freely.
        var veils = marks.OfType<GameObject>().Where(m => m.activeSelf && m.GetComponent<Engine.UI.UISprite>() is { color.a: > 0f }).ToList();
        // Veils are grouped by their parent button. Two in one group would darken it twice, and
        // the message names both.
        foreach (var button in veils.GroupBy(v => v.transform.parent!))
            Assert.True(button.Count() == 1, button.Key.gameObject.Name + " is dimmed by " + string.Join(" and ", button.Select(v => v.Name)));
    }

    [Fact]
    public void Quest_locks_follow_the_quest_line_and_without_a_current_quest_every_quest_lock_shows()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var row42 = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, 42)!;
        var row230 = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, 230)!;
        // One order past quest 42 means that quest is cleared. This opens the skill card, pass and
        // roulette locks, while the arena still waits for quest 230.
        SetCurrentQuest(f, row42.a_iOrder + 1);
        hub.UpdateMenuContentsLockState();
        Assert.False(hub.m_vSkillCardLock!.activeSelf);
        Assert.False(hub.m_vNewPassLock!.activeSelf);
        Assert.False(hub.m_vRouletteLock!.activeSelf);
        Assert.True(hub.m_vArenaLock!.activeSelf);

        SetCurrentQuest(f, row230.a_iOrder + 1);
        hub.UpdateMenuContentsLockState();
        Assert.False(hub.m_vArenaLock.activeSelf);

        // Taking the quest away again must bring back locks that the two steps before had opened.
        f.Users.a_vUserMissionData.m_vCurrentQuestData = null;
        hub.UpdateMenuContentsLockState();
        Assert.All(new[] { hub.m_vSkillCardLock, hub.m_vArenaLock, hub.m_vPetLock, hub.m_vGuildLock, hub.m_vMagicBookLock, hub.m_vSupporterLock, hub.m_vAttendanceLock },
            m => Assert.True(m!.activeSelf));
    }

    [Fact]
    public void The_new_item_flags_light_their_dots_and_the_shared_buttons_light_for_either()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var local = f.Users.a_vUserLocalData;
        // In each pair the first flag is off and the second on: equipment with wing, pet with
        // jinny. The shared button must therefore light from the second flag alone, while the
        // first item's own dot stays dark.
        local.m_bNewEquipNotice = false;
        local.m_bNewWingNotice = true;
        local.m_bNewPetNotice = false;
        local.m_bNewJinnyNotice = true;
        local.m_bNewSkillCardNotice = true;
        hub.UpdateEquipmentNotice();
        hub.UpdateEquipmentBtnNotice();
        hub.UpdateWingNotice();
        hub.UpdatePetNotice();
        hub.UpdateJinnyNotice();
        hub.UpdateSupporterNotice();
        hub.UpdateSkillCardNotice();
        Assert.False(hub.m_vEquipmentNotice!.activeSelf);
        Assert.True(hub.m_vEquipmentBtnNotice!.activeSelf);
        Assert.True(hub.m_vWingNotice!.activeSelf);
        Assert.False(hub.m_vPetNotice!.activeSelf);
        Assert.True(hub.m_vSupporterNotice!.activeSelf);
        Assert.True(hub.m_vSkillCardNotice!.activeSelf);
        // None of the flags set above concerns relics or magic books, so these dots stay off.
        hub.UpdateRelicNotice();
        hub.UpdateMagicBookNotice();
        Assert.False(hub.m_vRelicNotice!.activeSelf || hub.m_vRelicGroupNotice!.activeSelf || hub.m_vMagicBookNotice!.activeSelf);
    }

    [Fact]
    public void Ad_times_before_the_server_clock_light_the_free_reward_summon_and_menu_dots()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var ad = f.Users.a_vUserAdData;
        var now = G_BackendMGR.a_instance.a_vServerTime;
        // Attendance is silenced here and the notice list is emptied below, so that the first half
        // starts with no reason for a dot.
        f.Users.a_vUserLocalData.m_bAttendanceNotice = false;
        // An ad time ahead of the server clock means the free offer is not ready yet. The hour
        // leaves room for the clock to move while the test runs.
        ad.m_vFreeProductADTime = now.AddHours(1);
        for (int i = 0; i < ad.m_arraySummonAdTime.Length; i++) ad.m_arraySummonAdTime[i] = now.AddHours(1);
        ad.m_vNecklessSummonAdTime = ad.m_vJinnySummonAdTime = now.AddHours(1);
        hub.UpdateFreeRewardNotice();
        hub.UpdateSummonShopNotice();
        G_BackendMGR.a_instance.a_vNoticeList.Clear();
        hub.UpdateNoticeNotice();
        // The menu dot is updated after the others in both halves, so anything it takes from them
        // is current.
        hub.UpdateMenuNotice();
        Assert.False(hub.m_vFreeRewardNotice!.activeSelf || hub.m_vSummonShopNotice!.activeSelf || hub.m_vMenuNotice!.activeSelf);

        // One second in the past is enough. The array of summon times still lies an hour ahead, so
        // the jinny time alone lights the summon dot.
        ad.m_vFreeProductADTime = now.AddSeconds(-1);
        ad.m_vJinnySummonAdTime = now.AddSeconds(-1);
        hub.UpdateFreeRewardNotice();
        hub.UpdateSummonShopNotice();
        hub.UpdateMenuNotice();
        Assert.True(hub.m_vFreeRewardNotice.activeSelf && hub.m_vSummonShopNotice!.activeSelf && hub.m_vMenuNotice.activeSelf);

        // A row with fewer than five summon times keeps the summon dot off.
        ad.m_arraySummonAdTime = new DateTime[3];
        // The jinny time is still in the past, so it would light the dot if the short array did
        // not put it out.
        hub.UpdateSummonShopNotice();
        Assert.False(hub.m_vSummonShopNotice.activeSelf);
    }

    [Fact]
    public void A_notice_dated_after_the_last_look_lights_the_notice_dot()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var local = f.Users.a_vUserLocalData;
        // The notice is dated 2 March: a last look on 1 March lights the dot, one on 3 March puts
        // it out.
        local.m_vLastNoticeShowTime = new DateTime(2026, 3, 1);
        var notices = G_BackendMGR.a_instance.a_vNoticeList;
        notices.Clear();
        notices.Add(new G_SimpleNoticeInfo("t", "c", "2026-03-02 10:00:00"));
        hub.UpdateNoticeNotice();
        Assert.True(hub.m_vNoticeNotice!.activeSelf);
        local.m_vLastNoticeShowTime = new DateTime(2026, 3, 3);
        hub.UpdateNoticeNotice();
        Assert.False(hub.m_vNoticeNotice.activeSelf);
        // The earliest possible last look would make any readable date count as new, so the dot
        // stays off only because this text is no date.
        notices[0] = new G_SimpleNoticeInfo("t", "c", "not a date");
        local.m_vLastNoticeShowTime = DateTime.MinValue;
        hub.UpdateNoticeNotice();
        Assert.False(hub.m_vNoticeNotice.activeSelf);
    }

    [Fact]
    public void An_unforced_pass_update_keeps_a_shown_dot_once_quest_42_is_cleared()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var row42 = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, 42)!;
        // The pass must be open for this test, so the player is placed just after quest 42.
        SetCurrentQuest(f, row42.a_iOrder + 1);
        hub.SetNewPassNoticeState(true);
        // With the last argument false the dot switched on above survives. With true it is worked
        // out afresh and must equal what the pass data says about the mission.
        hub.UpdateNewPassNotice(GT_PassMissionType.ArenaHighScore, -1, false);
        Assert.True(hub.m_vNewPassNotice!.activeSelf);
        hub.UpdateNewPassNotice(GT_PassMissionType.ArenaHighScore, -1, true);
        Assert.Equal(G_ShopPassData.IsPassMissionComplete(GT_PassMissionType.ArenaHighScore, -1), hub.m_vNewPassNotice.activeSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_groups_with_their_marked_launchers()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var host = f.Battle.Host;
        // An early stage, far below 130050, keeps the world boss locked.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 101001;
        // The order follows the player's path: the menu shows its groups, and the battle group
        // holds the world boss launcher.
        host.Click("BtnMenuOpen");
        Assert.True(hub.a_bMenuOpen);
        host.Click("BtnBattleContents");
        Assert.True(hub.m_vWorldBossLock!.activeInHierarchy);
        host.Click("BtnWorldBoss");
        Assert.Null(hub.m_vWorldBossPopup);
        // Only the text before the first placeholder is compared, so the stage name filled in
        // later does not matter.
        Assert.Contains(G_Text.Get("text_key_quest_clear_for_open").Split('{')[0], f.Battle.Scene.a_strLastToast);
    }
}
