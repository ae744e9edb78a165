/*
 * Checks the mission popup on a running normal stage: claims, progress texts, order of cells, tabs
 * and shortcuts. A test usually starts the fixture, writes mission records straight into the
 * user's data with Record, opens the popup by the hub's button and then clicks inside it. The
 * records come before Open because the cells are built from them. Results are read back from the
 * cells, the currencies, the mission records and, for some claims, the saved data.
 */
namespace Game.Tests.UI.Mission;

public sealed class MissionPopupTests
{
    /// <summary>
    /// Rows of the shipped tables. The claims below expect the targets and rewards noted here to
    /// the unit, so a change to those rows has to be carried over.
    /// </summary>
    private const int DailyAds = 100002;    // target 3, shortcut to the shop, 500,000 gold
    private const int DailySummon = 100003; // target 30
    private const int DailyDungeon = 100004; // target 3
    private const int RepeatAds = 200002;   // target 5, 20 ruby
    private const int RepeatSummon = 200003; // target 100, 30 ruby

    // Rows of the tests' own tables: a repeat mission of target 10 (20 ruby), a daily kill mission on difficulty 2,
    // daily missions without a shortcut, with a two-entry reward and with no reward.
    private const int RepeatTen = 290001;
    private const int KillOnHard = 190001;
    private const int NoShortcut = 190002;
    private const int TwoEntries = 190003;
    private const int NoReward = 190004;
    /// <summary>
    /// One reward ID shared by two reward rows, which is what makes a claim pay two currencies.
    /// </summary>
    private const int TwoEntryReward = 59001;

    /// <summary>
    /// Without bOwnRows the fixture runs on the shipped tables as they are; with it, the rows below
    /// are added to them.
    /// </summary>
    private static NormalStageFixture Start(bool bOwnRows = false) => !bOwnRows ? new NormalStageFixture() : new NormalStageFixture(vPrepare: _ =>
    {
        // Both rows carry the same REWARD_ID and differ in VALUE: a claim pays 100 gold from the
        // first and 5 ruby from the second.
        RowColumnFixture.AddRows(GT_DataTable.Reward, $$"""
            [{"ID":5900101,"REWARD_ID":{{TwoEntryReward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"100"},
             {"ID":5900102,"REWARD_ID":{{TwoEntryReward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"5"}]
            """);
        // CATEGORY 3 is a repeat mission and 2 a daily one. NoShortcut simply leaves out the
        // shortcut columns, NoReward points at reward 0, and the CONDITION_VALUE of 2 ties
        // KillOnHard to the second difficulty.
        RowColumnFixture.AddRows(GT_DataTable.Mission, $$"""
            [{"ID":{{RepeatTen}},"CATEGORY":3,"TYPE":16,"NAME_KEY":"text_key_mission_show_ad","SHORTCUT_UI_TYPE":10,"SHORTCUT_UI_VALUE":4,"TARGET_VALUE":10,"REWARD_ID":53102,"GLOBAL_REWARD_ID":53102},
             {"ID":{{KillOnHard}},"CATEGORY":2,"TYPE":1,"NAME_KEY":"text_key_mission_kill_monster","SHORTCUT_UI_TYPE":5,"CONDITION_VALUE":2,"TARGET_VALUE":100,"REWARD_ID":53002,"GLOBAL_REWARD_ID":53002},
             {"ID":{{NoShortcut}},"CATEGORY":2,"TYPE":16,"NAME_KEY":"text_key_mission_show_ad","TARGET_VALUE":5,"REWARD_ID":53002,"GLOBAL_REWARD_ID":53002},
             {"ID":{{TwoEntries}},"CATEGORY":2,"TYPE":16,"NAME_KEY":"text_key_mission_show_ad","SHORTCUT_UI_TYPE":10,"TARGET_VALUE":1,"REWARD_ID":{{TwoEntryReward}},"GLOBAL_REWARD_ID":{{TwoEntryReward}}},
             {"ID":{{NoReward}},"CATEGORY":2,"TYPE":16,"NAME_KEY":"text_key_mission_show_ad","SHORTCUT_UI_TYPE":10,"TARGET_VALUE":1,"REWARD_ID":0,"GLOBAL_REWARD_ID":0}]
            """);
    }, bOwnDesignData: true);

    private static G_UIMissionPopup Open(NormalStageFixture f)
    {
        f.Battle.Host.Click("BtnShowMissionPopup");
        var popup = f.Battle.Scene.m_vNormalModeUI!.m_vMissionPopup;
        Assert.NotNull(popup);
        Assert.True(popup.gameObject.activeInHierarchy);
        return popup;
    }

    /// <summary>
    /// Looks only below the given root, since every cell has buttons of the same names. Last takes
    /// the final active match in hierarchy order and throws when there is none.
    /// </summary>
    private static void ClickIn(NormalStageFixture f, Component vRoot, string strName)
    {
        var target = vRoot.GetComponentsInChildren<Transform>().Last(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;
        f.Battle.Host.Click(target);
    }

    // The records are set once the stage runs: its start rolls the day over, which clears the daily ones.
    private static void Record(NormalStageFixture f, int iID, int iValue, GT_MissionState eState) =>
        f.Users.a_vUserMissionData.m_dicMissionInfo[iID] = new G_SimpleMissionInfo { m_iID = iID, m_iValue = iValue, m_iState = (int)eState };

    /// <summary>
    /// Null means that the player has no record of the mission yet, which is a state of its own
    /// beside the recorded ones.
    /// </summary>
    private static G_SimpleMissionInfo? Info(NormalStageFixture f, int iID) => f.Users.a_vUserMissionData.GetMissionInfo(iID);

    /// <summary>
    /// Finds a cell of the open tab only; Single throws when the mission isn't listed or is listed
    /// twice.
    /// </summary>
    private static G_UIMissionInfoItemCtrl Cell(G_UIMissionPopup vPopup, int iID) => vPopup.m_vItemList.Single(c => c.a_vData!.a_iID == iID);

    private static BigInteger Ruby(NormalStageFixture f) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    /// <summary>
    /// A running total of the clear sound, so tests compare the counts before and after a claim.
    /// </summary>
    private static int Sounds() => G_SoundManager.a_instance.a_vPlayedSounds.Count(s => s == G_UIMissionPopup.m_strClearSound);

    /// <summary>
    /// The reward popup belongs to the scene and not to the mission popup; one that is missing,
    /// destroyed or inactive counts as not shown.
    /// </summary>
    private static bool RewardPopupShown(NormalStageFixture f) => f.Battle.Scene.m_vPublicRewardPopup is { IsDestroyed: false } p && p.gameObject.activeInHierarchy;

    // 0 claimable, 1 in progress, 2 without a record, 3 claimed.
    private static int Rank(NormalStageFixture f, G_UIMissionInfoItemCtrl vCell) => Info(f, vCell.a_vData!.a_iID) switch
    {
        null => 2,
        { m_iState: (int)GT_MissionState.Complete } => 0,
        { m_iState: (int)GT_MissionState.End } => 3,
        _ => 1,
    };

    [Fact]
    public void A_repeat_claim_pays_each_whole_target_keeps_the_rest_and_leaves_the_claimable_group()
    {
        using var f = Start(bOwnRows: true);
        // 25 holds the target of 10 twice, so the claim pays 2 x 20 = 40 ruby and leaves 5 as
        // progress.
        Record(f, RepeatTen, 25, GT_MissionState.Complete);
        var popup = Open(f);
        f.Battle.Host.Click("BtnTabRepeat");
        Assert.Equal(GT_MissionCategory.Repeat, popup.m_eCategory);
        Assert.Equal(RepeatTen, popup.m_vItemList[0].a_vData!.a_iID);
        Assert.True(popup.m_vRepeatNotice!.activeSelf);
        var ruby = Ruby(f);
        // Cleared first, so that finding it set afterwards shows that the claim asked for the
        // save.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = false;

        ClickIn(f, Cell(popup, RepeatTen), "BtnComplete");

        Assert.Equal(ruby + 40, Ruby(f));
        Assert.Equal((5, (int)GT_MissionState.InProgress), (Info(f, RepeatTen)!.m_iValue, Info(f, RepeatTen)!.m_iState));
        // The same values are loaded again from the stored data, which shows that the claim was
        // saved and not only changed in memory.
        Assert.Equal((5, (int)GT_MissionState.InProgress), (f.Users.LoadUserMissionData().GetMissionInfo(RepeatTen)!.m_iValue, f.Users.LoadUserMissionData().GetMissionInfo(RepeatTen)!.m_iState));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB);
        // The cell is looked up again because the claim sorts the list anew.
        var cell = Cell(popup, RepeatTen);
        Assert.DoesNotContain(popup.m_vItemList, c => Rank(f, c) == 0);
        Assert.True(cell.m_vMoveEnableBtn!.activeSelf);
        Assert.False(cell.m_vCompleteBtn!.activeSelf);
        Assert.Equal("5 / 10", cell.m_vProgressLabel!.text);
        Assert.False(popup.m_vRepeatNotice.activeSelf);
    }

    [Theory]
    [InlineData("BtnTabDaily")]
    [InlineData("BtnTabRepeat")]
    public void Receive_all_claims_the_daily_and_repeat_missions_whichever_tab_is_open(string strTab)
    {
        using var f = new NormalStageFixture();
        // Of the three records two can be claimed: the daily pays 500,000 gold once, and 12 ads
        // against a target of 5 pay 2 x 20 = 40 ruby and leave 2. The 40 summons are short of 100
        // and must stay untouched.
        Record(f, DailyAds, 3, GT_MissionState.Complete);
        Record(f, RepeatAds, 12, GT_MissionState.Complete);
        Record(f, RepeatSummon, 40, GT_MissionState.InProgress);
        var popup = Open(f);
        f.Battle.Host.Click(strTab);
        Assert.True(popup.m_vDailyNotice!.activeSelf && popup.m_vRepeatNotice!.activeSelf);
        var (gold, ruby) = (f.Gold, Ruby(f));
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = false;

        f.Battle.Host.Click("BtnReceiveAll");

        Assert.Equal(gold + 500000, f.Gold);
        Assert.Equal(ruby + 40, Ruby(f));
        Assert.Equal((int)GT_MissionState.End, Info(f, DailyAds)!.m_iState);
        Assert.Equal((2, (int)GT_MissionState.InProgress), (Info(f, RepeatAds)!.m_iValue, Info(f, RepeatAds)!.m_iState));
        Assert.Equal((40, (int)GT_MissionState.InProgress), (Info(f, RepeatSummon)!.m_iValue, Info(f, RepeatSummon)!.m_iState));
        Assert.Equal((int)GT_MissionState.End, f.Users.LoadUserMissionData().GetMissionInfo(DailyAds)!.m_iState);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB);
        Assert.True(RewardPopupShown(f));
        // Claiming for both categories must not switch the tab the player is on.
        Assert.Equal(strTab == "BtnTabDaily" ? GT_MissionCategory.Daily : GT_MissionCategory.Repeat, popup.m_eCategory);
        Assert.False(popup.m_vDailyNotice.activeSelf || popup.m_vRepeatNotice.activeSelf);

        // A second press finds nothing to claim and shows nothing.
        f.Battle.Scene.m_vPublicRewardPopup!.OnBtnClose();
        f.Battle.Host.Step();
        // The mission grid has to be showing again once the reward popup is closed, before the
        // second press.
        Assert.True(popup.m_vUIGrid!.gameObject.activeSelf);
        f.Battle.Host.Click("BtnReceiveAll");
        Assert.Equal((gold + 500000, ruby + 40), (f.Gold, Ruby(f)));
        Assert.False(RewardPopupShown(f));
    }

    /// <summary>
    /// A daily 7 of 3 reads "3 / 3", while a repeat 7 of 5 keeps its 7, as the surplus counts
    /// towards further claims. The bar is value over target, 12 / 30 = 0.4, and stops at 1 for both
    /// kinds.
    /// </summary>
    [Theory]
    [InlineData(DailyAds, "BtnTabDaily", 7, "3 / 3", 1f)]
    [InlineData(DailySummon, "BtnTabDaily", 12, "12 / 30", 0.4f)]
    [InlineData(RepeatAds, "BtnTabRepeat", 7, "7 / 5", 1f)]
    [InlineData(RepeatSummon, "BtnTabRepeat", 1250, "1,250 / 100", 1f)]
    public void A_daily_mission_shows_at_most_its_target_and_a_repeat_mission_its_real_value(int iID, string strTab, int iValue, string strLabel, float fBar)
    {
        using var f = new NormalStageFixture();
        // The state is InProgress in each case, even past the target, so only the category and the
        // value decide the text.
        Record(f, iID, iValue, GT_MissionState.InProgress);
        var popup = Open(f);
        f.Battle.Host.Click(strTab);
        var cell = Cell(popup, iID);
        Assert.Equal(strLabel, cell.m_vProgressLabel!.text);
        Assert.Equal(fBar, cell.m_vProgressBar!.value, 3);
    }

    /// <summary>
    /// The cases sit on both sides of the step between difficulties: 120050 is still below the
    /// second one, 121001 reaches it, and 161001 shows that a later stage keeps the mission listed.
    /// </summary>
    [Theory]
    [InlineData(101001, false)]
    [InlineData(120050, false)]
    [InlineData(121001, true)]
    [InlineData(161001, true)]
    public void A_kill_mission_of_difficulty_two_is_listed_once_the_best_stage_reaches_that_difficulty(int iBestStage, bool bListed)
    {
        using var f = Start(bOwnRows: true);
        // Set before the popup opens, because the list leaves out missions of difficulties not yet
        // reached when it is built.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
        var popup = Open(f);
        Assert.Equal(bListed, popup.m_vItemList.Any(c => c.a_vData!.a_iID == KillOnHard));
        // The other missions are listed whatever the stage.
        Assert.Contains(popup.m_vItemList, c => c.a_vData!.a_iID == NoShortcut);
        if (bListed) Assert.Equal(G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, KillOnHard)!.GetMissionName(), Cell(popup, KillOnHard).m_vConditionLabel!.text);
    }

    [Fact]
    public void Without_a_shortcut_the_move_button_is_the_disabled_one_and_a_shortcut_leaves_the_popup()
    {
        using var f = Start(bOwnRows: true);
        Record(f, NoShortcut, 1, GT_MissionState.InProgress);
        var popup = Open(f);
        var none = Cell(popup, NoShortcut);
        Assert.True(none.m_vMoveDisableBtn!.activeSelf);
        // A cell shows one of its four buttons at a time, so the other three are checked as well.
        Assert.False(none.m_vMoveEnableBtn!.activeSelf || none.m_vCompleteBtn!.activeSelf || none.m_vEndBtn!.activeSelf);
        // The label is the mission's name, a space and the count text filled with the target of 5,
        // not with the recorded 1.
        Assert.Equal(G_Text.Get("text_key_mission_show_ad") + " " + string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_progress_count"), 5),
            none.m_vConditionLabel!.text);
        var ads = Cell(popup, DailyAds);
        Assert.True(ads.m_vMoveEnableBtn!.activeSelf);
        Assert.False(ads.m_vMoveDisableBtn!.activeSelf);

        ClickIn(f, ads, "BtnMove");
        Assert.False(popup.gameObject.activeSelf);
        // Leaving by a shortcut also takes the popup off the popup list, so the back key no longer
        // finds it there.
        Assert.DoesNotContain(G_UIBase.m_vPopupList, p => ReferenceEquals(p, popup));
        Assert.NotNull(f.Battle.Scene.m_vNormalModeUI!.m_vShopPopup);
    }

    [Theory]
    [InlineData(DailyAds, true, 500000, 0)]
    [InlineData(TwoEntries, false, 100, 5)]
    [InlineData(NoReward, false, 0, 0)]
    public void Only_a_one_currency_claim_shows_the_floating_message_and_none_opens_a_reward_popup(int iID, bool bMessage, int iGold, int iRuby)
    {
        using var f = Start(bOwnRows: true);
        // 5 is above the target of each mission here, yet a daily claim pays once: DailyAds gives
        // 500,000 gold for 5 of 3 and then ends.
        Record(f, iID, 5, GT_MissionState.Complete);
        var popup = Open(f);
        // Emptied first, so an empty label after the claim means that no message was written.
        popup.m_vRewardLabel!.text = "";
        var (gold, ruby, sounds) = (f.Gold, Ruby(f), Sounds());

        ClickIn(f, Cell(popup, iID), "BtnComplete");

        Assert.Equal((gold + iGold, ruby + iRuby), (f.Gold, Ruby(f)));
        Assert.Equal((int)GT_MissionState.End, Info(f, iID)!.m_iState);
        // The ended mission stays in the list, now with its end button.
        Assert.True(Cell(popup, iID).m_vEndBtn!.activeSelf);
        Assert.False(RewardPopupShown(f));
        string message = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_get_currency_reward_msg"), G_Text.Get("text_key_currency_gold"), new BigInteger(500000));
        Assert.Equal(bMessage ? message : "", popup.m_vRewardLabel.text);
        // The clear sound goes with the message: one more play when it is shown, none otherwise.
        Assert.Equal(sounds + (bMessage ? 1 : 0), Sounds());
        if (bMessage) Assert.Contains("500,000", message);
    }

    /// <summary>
    /// The null case writes no record at all; the other two have a full count of 3 but a state that
    /// can't be claimed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(GT_MissionState.InProgress)]
    [InlineData(GT_MissionState.End)]
    public void A_claim_of_a_mission_that_is_not_claimable_takes_and_pays_nothing(GT_MissionState? eState)
    {
        using var f = new NormalStageFixture();
        if (eState is { } state) Record(f, DailyAds, 3, state);
        var popup = Open(f);
        var gold = f.Gold;
        var cell = Cell(popup, DailyAds);
        // The cell's callback is called directly, since its complete button isn't offered in these
        // states; the refusal has to come from the popup's handler.
        cell.m_vOnComplete!(cell);
        Assert.Equal(gold, f.Gold);
        // With no record both sides are null, so this also shows that the attempt didn't create
        // one.
        Assert.Equal((int?)eState, Info(f, DailyAds)?.m_iState);
        Assert.Equal(G_MissionData.GetMissionList(GT_MissionCategory.Daily)!.Count, popup.m_vItemList.Count);
    }

    [Fact]
    public void Cells_are_claimable_first_then_in_progress_then_untouched_then_claimed_each_group_in_table_order()
    {
        using var f = new NormalStageFixture();
        // One record for each recorded group, given out of the expected order; the remaining daily
        // missions have none and form the untouched group.
        Record(f, DailyAds, 3, GT_MissionState.End);
        Record(f, DailySummon, 4, GT_MissionState.InProgress);
        Record(f, DailyDungeon, 3, GT_MissionState.Complete);
        var popup = Open(f);
        var order = popup.m_vItemList.Select(c => c.a_vData!.a_iID).ToList();
        Assert.Equal(DailyDungeon, order[0]);
        Assert.Equal(DailyAds, order[^1]);
        var ranks = popup.m_vItemList.Select(c => Rank(f, c)).ToList();
        // Ranks that equal their own sorted copy never step back, so no cell stands ahead of an
        // earlier group.
        Assert.Equal(ranks.Order(), ranks);
        // At least one untouched mission must be present, or the check above would pass without
        // covering that group.
        Assert.Contains(2, ranks);
        var table = G_MissionData.GetMissionList(GT_MissionCategory.Daily)!.Select(m => m.a_iID).ToList();
        // The expected order is built from the table: each ID is sorted by the rank of its cell,
        // and ties by its position in the table.
        Assert.Equal(table.OrderBy(id => ranks[order.IndexOf(id)]).ThenBy(table.IndexOf), order);
        // The grid holds the cells in that order.
        var grid = popup.m_vUIGrid!.transform;
        // The children are read in sibling order, which must match the popup's list and not merely
        // hold the same cells.
        Assert.Equal(order, Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<G_UIMissionInfoItemCtrl>()!.a_vData!.a_iID));
    }

    [Fact]
    public void Reopening_after_closing_on_the_repeat_tab_shows_the_daily_tab_with_the_same_cells()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        int daily = popup.m_vItemList.Count;
        f.Battle.Host.Click("BtnTabRepeat");
        Assert.True(popup.m_vToggleBtnCtrls[1]!.m_vEnableObj!.activeSelf);
        // The true argument counts inactive cells too, so cells kept for reuse are included and
        // any extra one made by reopening would show.
        var cells = popup.GetComponentsInChildren<G_UIMissionInfoItemCtrl>(true).Length;
        f.Battle.Host.Click("BtnClose");
        Assert.False(popup.gameObject.activeSelf);
        Assert.DoesNotContain(G_UIBase.m_vPopupList, p => ReferenceEquals(p, popup));

        Assert.Same(popup, Open(f));
        // The popup was closed on the repeat tab, so the daily one here is set by opening and not
        // left over.
        Assert.Equal(GT_MissionCategory.Daily, popup.m_eCategory);
        Assert.True(popup.m_vToggleBtnCtrls[0]!.m_vEnableObj!.activeSelf);
        Assert.False(popup.m_vToggleBtnCtrls[1]!.m_vEnableObj!.activeSelf);
        Assert.Equal(daily, popup.m_vItemList.Count);
        Assert.All(popup.m_vItemList, c => Assert.Equal(GT_MissionCategory.Daily, c.a_vData!.a_eCategory));
        Assert.Equal(cells, popup.GetComponentsInChildren<G_UIMissionInfoItemCtrl>(true).Length);
        // The back key closes it too.
        Assert.Same(popup, G_UIBase.m_vPopupList.Peek());
        // Reopening has put the popup back on top of the popup list, which is where the back key
        // finds it.
        G_UIBase.ProcessBackKey();
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_open_flag_with_one_shows_the_repeat_tab()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // Opens the screen by name with no button pressed; the first number chooses the tab, and 1
        // is the repeat one.
        Assert.True(G_HubScreenOpener.Open(hub, "Mission", 1, 0));
        Assert.Equal(GT_MissionCategory.Repeat, hub.m_vMissionPopup!.m_eCategory);
        Assert.All(hub.m_vMissionPopup.m_vItemList, c => Assert.Equal(GT_MissionCategory.Repeat, c.a_vData!.a_eCategory));
    }
}
