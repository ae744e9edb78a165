/*
 * Checks how reported player actions become mission progress, claims, resets and stored rows. Each
 * test opens a ShopMissionScope with a small mission table, reports actions through UpdateMission,
 * claims with ClearMission and then reads the progress entries or the text columns. A report
 * reaches missions by type, so one call can move quest, daily, repeat and guild entries together.
 * The first class covers the rules for each category and the text columns, the second the trip
 * through the store, and the third the missions tied to a dated event.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.player;

public sealed class UserMissionDataTests
{
    /// <summary>
    /// Several rows share a type: KillMonster feeds quest 1, repeat 200001 and the awakening rows,
    /// and ShowAdvertisement a daily, a repeat and a guild mission. Changing a target here can
    /// therefore shift the numbers in several tests. Rows 200002 and 200003 have targets of 0 and
    /// -5.
    /// </summary>
    private static readonly string Chain = Rows(
        MissionJson(1, GT_MissionCategory.Quest, GT_MissionType.KillMonster, 100, order: 1),
        MissionJson(2, GT_MissionCategory.Quest, GT_MissionType.SummonPet, 10, order: 2),
        MissionJson(3, GT_MissionCategory.Quest, GT_MissionType.ClearDungeon, 50, order: 3),
        MissionJson(100001, GT_MissionCategory.Daily, GT_MissionType.ShowAdvertisement, 3),
        MissionJson(100010, GT_MissionCategory.Daily, GT_MissionType.ClearDailyMission, 5),
        MissionJson(200001, GT_MissionCategory.Repeat, GT_MissionType.KillMonster, 100),
        MissionJson(200002, GT_MissionCategory.Repeat, GT_MissionType.ShowAdvertisement, 0),
        MissionJson(200003, GT_MissionCategory.Repeat, GT_MissionType.TotalSummon, -5),
        MissionJson(100052, GT_MissionCategory.Condition, GT_MissionType.SpecialDungeonHighScore, 1000),
        MissionJson(100054, GT_MissionCategory.Condition, GT_MissionType.ClearWorldBoss, 1000),
        MissionJson(100059, GT_MissionCategory.Condition, GT_MissionType.TowerOfTestStage, 1000, condition: 2),
        MissionJson(600001, GT_MissionCategory.Awakening, GT_MissionType.KillMonster, 10),
        MissionJson(600002, GT_MissionCategory.Awakening, GT_MissionType.KillMonster, 10, req: 200001),
        MissionJson(700001, GT_MissionCategory.Guild, GT_MissionType.ShowAdvertisement, 10));

    /// <summary>
    /// Only usable once the mission has a progress entry; without one the access throws. Tests that
    /// expect no entry call GetMissionInfo themselves and assert null.
    /// </summary>
    private static int Value(ShopMissionScope s, int id) => s.Mission.GetMissionInfo(id)!.m_iValue;

    private static GT_MissionState State(ShopMissionScope s, int id) => (GT_MissionState)s.Mission.GetMissionInfo(id)!.m_iState;

    [Fact]
    public void Quest_progress_is_clipped_at_the_target_and_a_complete_quest_takes_no_more()
    {
        using var s = new ShopMissionScope(Chain);
        Assert.Equal(1, s.Mission.a_vCurrentQuestData!.a_iID);

        s.Mission.UpdateMission(GT_MissionType.KillMonster, 90, 0, true);
        Assert.Equal(90, Value(s, 1));
        Assert.Equal(GT_MissionState.InProgress, State(s, 1));

        // 90 plus 30 would be 120, but the value stops at the target of 100 and the quest turns
        // Complete.
        s.Mission.UpdateMission(GT_MissionType.KillMonster, 30, 0, true);
        Assert.Equal(100, Value(s, 1));
        Assert.Equal(GT_MissionState.Complete, State(s, 1));
        Assert.Equal(G_Text.Get("text_key_quest_complete"), s.Scene.a_strLastPushNotice);

        s.Mission.UpdateMission(GT_MissionType.KillMonster, 30, 0, true);
        Assert.Equal(100, Value(s, 1));

        // A later counting quest collects ahead of time, clipped at its own target; a later state-like one does not.
        s.Mission.UpdateMission(GT_MissionType.ClearDungeon, 70, 0, true);
        Assert.Equal(50, Value(s, 3));
        s.Mission.UpdateMission(GT_MissionType.SummonPet, 4, 0, true);
        Assert.Null(s.Mission.GetMissionInfo(2));
    }

    [Fact]
    public void The_quest_order_of_the_instance_row_follows_the_chain_and_never_goes_down()
    {
        using var s = new ShopMissionScope(Chain);
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        Assert.Equal(1, local.a_iQuestOrder);

        s.Mission.UpdateMission(GT_MissionType.KillMonster, 100, 0, true);
        s.Mission.ClearMission(s.MissionRow(1), 0);
        Assert.Equal(2, local.a_iQuestOrder);
        s.Mission.UpdateMission(GT_MissionType.SummonPet, 10, 0, true);
        s.Mission.ClearMission(s.MissionRow(2), 0);
        s.Mission.UpdateMission(GT_MissionType.ClearDungeon, 50, 0, true);
        s.Mission.ClearMission(s.MissionRow(3), 0);
        // Step 3 is the last one, so claiming it leaves the order at 3 instead of moving on to 4.
        Assert.Equal(3, local.a_iQuestOrder);
        Assert.Equal(3, (int)local.GetInstanceColumns(GT_BackendConnection.Global)[G_Constant.m_strBColumn_QuestOrder]!);

        // A stored order beyond the chain (a longer chain of an older version) stays.
        local.a_iQuestOrder = 20;
        Assert.Equal(20, local.a_iQuestOrder);
    }

    [Fact]
    public void Claiming_a_quest_moves_the_chain_on_and_drops_the_claimed_step()
    {
        using var s = new ShopMissionScope(Chain);
        s.Mission.UpdateMission(GT_MissionType.KillMonster, 100, 0, true);

        // The result is the number of times the reward was earned, which is 1 for a quest.
        Assert.Equal(1, s.Mission.ClearMission(s.MissionRow(1), 0));
        Assert.Equal(2, s.Mission.a_vCurrentQuestData!.a_iID);
        Assert.Null(s.Mission.GetMissionInfo(1));
        // The entry of step 1 is already gone, so the answer has to come from its place before the
        // current step. Step 3 lies ahead and is not clear.
        Assert.True(s.Mission.IsClearQuest(1));
        Assert.False(s.Mission.IsClearQuest(3));
        Assert.Equal(1, s.Scene.m_vAccountSystemUI!.a_iResetCount);

        // The last step stays in the map, finished.
        s.Mission.UpdateMission(GT_MissionType.SummonPet, 10, 0, true);
        s.Mission.UpdateMission(GT_MissionType.ClearDungeon, 50, 0, true);
        s.Mission.ClearMission(s.MissionRow(2), 0);
        s.Mission.ClearMission(s.MissionRow(3), 0);
        Assert.Equal(3, s.Mission.a_vCurrentQuestData!.a_iID);
        Assert.Equal(GT_MissionState.End, State(s, 3));
        // There is no later step to move on to, so here it is the End state of the entry that
        // marks the quest as clear.
        Assert.True(s.Mission.IsClearQuest(3));
    }

    [Theory]
    [InlineData(100052, GT_MissionType.SpecialDungeonHighScore, 0)]
    [InlineData(100054, GT_MissionType.ClearWorldBoss, 0)]
    [InlineData(100059, GT_MissionType.TowerOfTestStage, 2)]
    public void Best_value_missions_keep_the_highest_report(int id, GT_MissionType type, int condition)
    {
        using var s = new ShopMissionScope(Chain);
        // Reports replace the value instead of adding to it: 40, then 35, then 45 leaves 45 and
        // not 120. A higher report wins with either value of the last argument, and 1200 passes
        // the target of 1000.
        s.Mission.UpdateMission(type, 40, condition, false);
        Assert.Equal(40, Value(s, id));

        s.Mission.UpdateMission(type, 35, condition, true);
        Assert.Equal(40, Value(s, id));

        s.Mission.UpdateMission(type, 45, condition, true);
        Assert.Equal(45, Value(s, id));

        s.Mission.UpdateMission(type, 1200, condition, false);
        Assert.Equal(GT_MissionState.Complete, State(s, id));
    }

    [Fact]
    public void A_tower_report_of_another_tower_is_ignored_but_a_recount_of_zero_is_not_narrowed()
    {
        using var s = new ShopMissionScope(Chain);
        // Mission 100059 asks for condition 2, so a report of 40 with condition 1 creates no
        // entry.
        s.Mission.UpdateMission(GT_MissionType.TowerOfTestStage, 40, 1, false);
        Assert.Null(s.Mission.GetMissionInfo(100059));
        // A report of zero with the last argument false skips the condition check, so the entry is
        // created with 0 although the condition is still 1.
        s.Mission.UpdateMission(GT_MissionType.TowerOfTestStage, 0, 1, false);
        Assert.Equal(0, Value(s, 100059));
    }

    /// <summary>
    /// With a target of 100, progress of 250 pays twice and keeps 50, 80 pays nothing and stays,
    /// and 100 pays once and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(250, 2, 50)]
    [InlineData(80, 0, 80)]
    [InlineData(100, 1, 0)]
    public void A_repeat_claim_pays_whole_targets_and_keeps_the_rest(int progress, int claims, int left)
    {
        using var s = new ShopMissionScope(Chain);
        s.Mission.UpdateMission(GT_MissionType.KillMonster, progress, 0, true);

        Assert.Equal(claims, s.Mission.ClearMission(s.MissionRow(200001), 0));
        Assert.Equal(left, Value(s, 200001));
        // A repeat mission goes back to collecting after a claim and does not reach End.
        Assert.Equal(GT_MissionState.InProgress, State(s, 200001));
    }

    [Theory]
    [InlineData(200002, GT_MissionType.ShowAdvertisement)]
    [InlineData(200003, GT_MissionType.TotalSummon)]
    public void A_repeat_mission_without_a_positive_target_never_becomes_claimable_and_pays_nothing(int id, GT_MissionType type)
    {
        using var s = new ShopMissionScope(Chain);
        s.Mission.UpdateMission(type, 7, 0, true);
        s.Mission.UpdateMission(type, 7, 0, true);

        // Progress of 14 is above both targets, 0 and -5, yet the mission is not completed. There
        // is no whole target to divide by, so the claim pays 0 and leaves the progress as it is.
        Assert.Equal(GT_MissionState.InProgress, State(s, id));
        Assert.Equal(0, s.Mission.ClearMission(s.MissionRow(id), 0));
        Assert.Equal(14, Value(s, id));
    }

    [Fact]
    public void An_awakening_mission_without_a_required_mission_ends_its_evaluation_and_never_reaches_its_target()
    {
        using var s = new ShopMissionScope(Chain);
        // 500 kills are fifty times the target of 600001, but that mission names no required
        // mission, so the report gives it no entry.
        s.Mission.UpdateMission(GT_MissionType.KillMonster, 500, 0, true);

        // The type has no source of its own in the player's state: the answer is 0, not an endless recursion.
        Assert.Equal(0, s.Mission.GetMissionValue(s.MissionRow(600001)));
        Assert.Equal(0, s.MissionRow(600001).GetMissionProgressValue());
        Assert.Null(s.Mission.GetMissionInfo(600001));
        // One that names its mission reads that mission's progress.
        Assert.Equal(500, s.Mission.GetMissionValue(s.MissionRow(600002)));
    }

    [Fact]
    public void Kill_progress_waits_for_the_ten_second_save_and_other_progress_is_saved_at_once()
    {
        using var s = new ShopMissionScope(Chain);
        // Removes any row stored so far, so that the key can only reappear through a save made by
        // this test.
        Prefs.DeleteKey("UserMission");
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = false;

        s.Mission.UpdateMission(GT_MissionType.KillMonster, 42, 0, true);
        Assert.True(s.Player.a_bFlag_UserMissionTimeSave);
        // The backend flag is raised at once; only the local write waits.
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB);
        Assert.False(Prefs.HasKey("UserMission"));

        // 500 steps of 0.02 seconds make up the ten seconds.
        for (int i = 0; i < 500; i++) s.Player.FixedUpdate();
        Assert.True(Prefs.HasKey("UserMission"));
        Assert.False(s.Player.a_bFlag_UserMissionTimeSave);
        // Reads a row back from the store instead of the one in memory, so it proves what was
        // written.
        Assert.Equal(42, s.Player.LoadUserMissionData().GetMissionInfo(1)!.m_iValue);

        s.Mission.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
        Assert.Equal(1, s.Player.LoadUserMissionData().GetMissionInfo(100001)!.m_iValue);
    }

    [Fact]
    public void A_type_without_missions_still_refreshes_the_bar_flags_and_saves()
    {
        using var s = new ShopMissionScope(Chain);
        Prefs.DeleteKey("UserMission");
        // No row of the table has this type, so nothing can progress, but the steps after the
        // mission loop still have to run.
        s.Mission.UpdateMission(GT_MissionType.SellPet, 1, 0, true);
        Assert.Equal(GT_MissionType.SellPet, s.Scene.m_vAccountSystemUI!.a_eLastUpdatedType);
        Assert.True(Prefs.HasKey("UserMission"));
    }

    [Fact]
    public void Claiming_a_daily_counts_toward_the_daily_completion_mission_and_the_reset_starts_them_over()
    {
        using var s = new ShopMissionScope(Chain);
        s.Mission.UpdateMission(GT_MissionType.ShowAdvertisement, 3, 0, true);
        Assert.True(s.Mission.IsClearMissionExist());

        Assert.Equal(1, s.Mission.ClearMission(s.MissionRow(100001), 0));
        Assert.Equal(GT_MissionState.End, State(s, 100001));
        // The claim itself acts as a report of ClearDailyMission and brings 100010 to 1 of 5.
        Assert.Equal(1, Value(s, 100010));
        // The three advertisements also counted toward guild mission 700001, which stands at 3 of
        // 10, so nothing is left to claim and the notice goes out.
        Assert.False(s.Scene.m_vNormalModeUI!.a_bMissionNotice);

        s.Mission.ResetDailyMission();
        Assert.Equal(0, Value(s, 100001));
        Assert.Equal(GT_MissionState.InProgress, State(s, 100001));
    }

    [Fact]
    public void The_mission_column_round_trips_and_bad_or_empty_columns_leave_the_row_as_it_was()
    {
        using var s = new ShopMissionScope(Chain);
        // Entries read id_state_value. The unknown id 999 is dropped, the finished step 1 is
        // passed over in favour of step 2, and "1_x" is skipped for having two fields. The 5 is
        // kept although the target of 100001 is 3.
        s.Mission.SetMissionData("100001_2_5^999_1_1^1_2_100^2_0_4^1_x");
        Assert.Equal(GT_MissionState.End, State(s, 100001));
        Assert.Equal(5, Value(s, 100001));
        Assert.Null(s.Mission.GetMissionInfo(999));
        Assert.Equal(2, s.Mission.a_vCurrentQuestData!.a_iID);
        Assert.Null(s.Mission.GetMissionInfo(1));

        var text = s.Mission.GetMissionData();
        Assert.Contains("100001_2_5", text);
        Assert.Contains("2_0_4", text);

        s.Mission.SetMissionData("0");
        s.Mission.SetMissionData("");
        s.Mission.SetMissionData(null);
        Assert.Equal(text, s.Mission.GetMissionData());

        // A number that does not parse refuses the column, and nothing of the reply has been applied.
        Assert.False(s.Mission.SetMissionData("100001_0_9^2_0_x4"));
        Assert.Equal(text, s.Mission.GetMissionData());

        s.Mission.SetEventData("1_3_0^2_0_1");
        // Event entries read id_order_state. Event 1 is already known, so it takes the new order 4
        // but keeps its state 0, while "bad" is skipped. Event 2 was new in the first column and
        // took its state 1 from there.
        s.Mission.SetEventData("1_4_1^bad");
        Assert.Equal(4, s.Mission.GetEventOrder(1));
        Assert.Equal(0, s.Mission.GetEventState(1));
        // An event without an entry has the order -1, which keeps it apart from a real order of 0.
        Assert.Equal(-1, s.Mission.GetEventOrder(5));
        Assert.Equal("1_4_0^2_0_1", s.Mission.GetEventData());
    }

    /// <summary>
    /// Each text has entries with the full three fields, at least one of them not an int: "__"
    /// gives three empty fields, the third case ends in an empty value, and 99999999999 is above
    /// the int limit of 2147483647. The same texts serve both columns, since both hold three
    /// numbers per entry.
    /// </summary>
    [Theory]
    [InlineData("__")]
    [InlineData("1_x_0")]
    [InlineData("100001_2_5^2_0_")]
    [InlineData("100001_2_99999999999")]
    public void A_mission_or_event_column_with_a_field_that_is_not_a_number_is_refused_whole(string text)
    {
        using var s = new ShopMissionScope(Chain);
        Assert.True(s.Mission.SetMissionData("100001_2_5^2_0_4"));
        Assert.True(s.Mission.SetEventData("1_3_0^2_0_1"));
        string missions = s.Mission.GetMissionData();
        string events = s.Mission.GetEventData();
        int quest = s.Mission.a_vCurrentQuestData!.a_iID;

        Assert.False(s.Mission.SetMissionData(text));
        Assert.False(s.Mission.SetEventData(text));

        Assert.Equal(missions, s.Mission.GetMissionData());
        Assert.Equal(events, s.Mission.GetEventData());
        Assert.Equal(quest, s.Mission.a_vCurrentQuestData!.a_iID);
    }

    [Fact]
    public void The_current_quest_is_found_again_after_a_download()
    {
        using var s = new ShopMissionScope(Chain);
        // Step 1 finished, step 2 in progress, step 3 collected kills ahead of time.
        s.Mission.SetMissionData("1_2_100^2_0_3^3_0_20");
        Assert.Equal(2, s.Mission.a_vCurrentQuestData!.a_iID);
        Assert.Null(s.Mission.GetMissionInfo(1));
        Assert.Equal(20, Value(s, 3));

        // Only the last step, finished: it stays the current step.
        s.Mission.a_dicMissionInfo.Clear();
        s.Mission.SetMissionData("3_2_50");
        Assert.Equal(3, s.Mission.a_vCurrentQuestData!.a_iID);
        Assert.Equal(GT_MissionState.End, State(s, 3));
    }

    [Fact]
    public void Contents_behind_an_unfinished_quest_stay_locked_with_a_message()
    {
        using var s = new ShopMissionScope(Chain);
        // No mission has this id, so nothing holds the contents back and no message appears.
        Assert.True(s.Mission.CheckContentsUnlock(424242));
        Assert.Equal("", s.Scene.a_strLastToast);

        Assert.False(s.Mission.CheckContentsUnlock(3));
        Assert.Equal("Opens after clearing Quest 3", s.Scene.a_strLastToast);
        Assert.Equal(1.5f, s.Scene.a_fLastToastDuration);
        // A daily that has not been claimed locks its contents just as an unfinished quest does.
        Assert.False(s.Mission.CheckContentsUnlock(100001));

        // Marks step 1 as finished, which makes step 2 the current one: contents behind 1 open,
        // those behind 2 stay locked.
        s.Mission.SetMissionData("1_2_100");
        Assert.True(s.Mission.CheckContentsUnlock(1));
        Assert.False(s.Mission.CheckContentsUnlock(2));
    }

    [Fact]
    public void A_claimed_guild_mission_takes_the_next_round_at_the_guild_reset()
    {
        using var s = new ShopMissionScope(Chain);
        // 25 is more than twice the target of 10. Unlike a repeat claim, the claim below takes
        // nothing off, so one more report gives 26.
        s.Mission.UpdateMission(GT_MissionType.ShowAdvertisement, 25, 0, true);
        s.Mission.ClearMission(s.MissionRow(700001), 0);
        // Claimed missions of the guild still count.
        s.Mission.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
        Assert.Equal(26, Value(s, 700001));

        // The reset takes one target off the claimed mission: 26 minus 10 leaves 16. That is still
        // at least 10, so the next round is claimable straight away.
        s.Mission.ResetGuildMission(false);
        Assert.Equal(16, Value(s, 700001));
        Assert.Equal(GT_MissionState.Complete, State(s, 700001));
    }
}

public sealed class UserMissionDataStoreTests
{
    [Fact]
    public void The_row_survives_the_store_and_an_old_row_without_an_event_map_is_repaired()
    {
        using var s = new ShopMissionScope(ShopMissionScope.Rows(
            ShopMissionScope.MissionJson(1, GT_MissionCategory.Quest, GT_MissionType.ClearDungeon, 10, order: 1),
            ShopMissionScope.MissionJson(2, GT_MissionCategory.Quest, GT_MissionType.ClearDungeon, 20, order: 2)));
        s.Mission.UpdateMission(GT_MissionType.ClearDungeon, 10, 0, true);
        s.Mission.ClearMission(s.MissionRow(1), 0);
        s.Mission.UpdateEventOrder(7, 2, 0);
        // Progress of this type is saved at once and the whole row is written, so the event order
        // set just before it is in the store too.
        s.Mission.UpdateMission(GT_MissionType.ClearDungeon, 3, 0, true);

        var stored = s.Player.LoadUserMissionData();
        Assert.Equal(s.Mission.GetMissionData(), stored.GetMissionData());
        Assert.Equal("7_2_0", stored.GetEventData());
        // Looks up the current step from the loaded entries before the test reads it.
        stored.FindCurrentQuest();
        Assert.Equal(2, stored.a_vCurrentQuestData!.a_iID);
        // Step 2 collected the first report ahead of time.
        Assert.Equal(13, stored.a_vCurrentQuestInfo!.m_iValue);

        // The preference holds the row as UTF-8 JSON in Base64. Here the event map is null;
        // loading has to replace it with an empty map and keep the mission entries, or the
        // GetEventOrder call below would fail.
        var old = System.Text.Encoding.UTF8.GetBytes("""{"m_dicMissionInfo":{"2":{"m_iID":2,"m_iValue":4,"m_iState":0}},"m_dicEventInfo":null,"m_strInDate":"k"}""");
        Prefs.SetString("UserMission", Convert.ToBase64String(old));
        var repaired = s.Player.LoadUserMissionData();
        Assert.NotNull(repaired.a_dicEventInfo);
        Assert.Equal(-1, repaired.GetEventOrder(7));
        Assert.Equal(4, repaired.GetMissionInfo(2)!.m_iValue);
    }
}

public sealed class UserEventMissionTests
{
    /// <summary>
    /// The scope's clock has to fall inside the window of event 1 and outside that of event 2,
    /// because the test expects mission 300101 of event 2 to collect nothing.
    /// </summary>
    private const string Events = """
        [{"ID":1,"EVENT_TYPE":1,"SHORTCUT_UI_TYPE":24,"SHORTCUT_UI_VALUE":0,"COST_CURRENCY_TYPE":0,"SHOP_PRODUCT_ID":0,"NAME_KEY":"e","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"2026-12-01 00:00","END_TIME":"2027-01-31 00:00"},
         {"ID":2,"EVENT_TYPE":1,"SHORTCUT_UI_TYPE":24,"SHORTCUT_UI_VALUE":0,"COST_CURRENCY_TYPE":0,"SHOP_PRODUCT_ID":0,"NAME_KEY":"e","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"2026-01-01 00:00","END_TIME":"2026-02-01 00:00"}]
        """;

    /// <summary>
    /// For event missions the order is the day. Day 0 has two ordinary missions and 300003, whose
    /// target of 2 is met by claiming both; 300011 belongs to day 1.
    /// </summary>
    private static readonly string Missions = ShopMissionScope.Rows(
        ShopMissionScope.MissionJson(300001, GT_MissionCategory.Event, GT_MissionType.ShowAdvertisement, 1, order: 0, eventId: 1),
        ShopMissionScope.MissionJson(300002, GT_MissionCategory.Event, GT_MissionType.TotalSummon, 1, order: 0, eventId: 1),
        ShopMissionScope.MissionJson(300003, GT_MissionCategory.Event, GT_MissionType.ClearEventDailyMission, 2, order: 0, eventId: 1),
        ShopMissionScope.MissionJson(300011, GT_MissionCategory.Event, GT_MissionType.ShowAdvertisement, 1, order: 1, eventId: 1),
        ShopMissionScope.MissionJson(300101, GT_MissionCategory.Event, GT_MissionType.ShowAdvertisement, 1, order: 0, eventId: 2));

    [Fact]
    public void The_days_completion_mission_counts_the_claimed_missions_of_that_day_of_the_running_event()
    {
        using var s = new ShopMissionScope(Missions, events: Events);
        // Comes before the first report, which must count for the running event only.
        G_EventData.UpdateEventStatus();

        s.Mission.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
        Assert.Null(s.Mission.GetMissionInfo(300101));
        Assert.True(s.Mission.IsClearEventMissionExist());

        s.Mission.ClearMission(s.MissionRow(300001), 0);
        // Only the claim counts here: 300001 raises the day's completion mission to 1 of 2, and
        // claiming 300002 later brings it to 2 and completes it.
        Assert.Equal(1, s.Mission.GetMissionInfo(300003)!.m_iValue);
        // Day 1 has a claimable mission, but only a day the player has reached shows its red dot.
        Assert.False(s.Mission.IsClearEventMissionExist());
        s.Player.a_vUserLocalData.m_iEventDayOrder = 1;
        Assert.True(s.Mission.IsClearEventMissionExist());

        s.Mission.UpdateMission(GT_MissionType.TotalSummon, 1, 0, true);
        s.Mission.ClearMission(s.MissionRow(300002), 0);
        Assert.Equal(2, s.Mission.GetMissionInfo(300003)!.m_iValue);
        Assert.Equal((int)GT_MissionState.Complete, s.Mission.GetMissionInfo(300003)!.m_iState);

        // Event entries are removed by their reset, whereas the daily reset keeps the entry and
        // sets it back to 0.
        s.Mission.ResetEventMission();
        Assert.Null(s.Mission.GetMissionInfo(300003));
        s.Mission.UpdateEventOrder(1, 0, 0);
        s.Mission.UpdateEventOrder(2, 3, 0);
        // The argument is the event to leave open. Both events were given entries with state 0
        // first; afterwards event 2 has state 1 and event 1 is unchanged.
        s.Mission.UpdateEventEndAll(1);
        Assert.Equal(0, s.Mission.GetEventState(1));
        Assert.Equal(1, s.Mission.GetEventState(2));
    }
}
