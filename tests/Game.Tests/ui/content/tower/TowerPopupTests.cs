/*
 * Drives the tower list and the floor list opened from it, through clicks and direct handler calls
 * on a NormalStageFixture. Open sets the player's progress before it shows the list; OpenFloors
 * builds on it, sets the keys, clicks the first card and waits for the floor list to lay out. The
 * tests then select a floor, press enter or a skip, and compare keys, currencies, labels and
 * toasts. Two tests edit reward or floor tables and therefore ask the fixture for its own design
 * data.
 */
namespace Game.Tests.UI.Content.Tower;

/// <summary>The tower list's locks and cards, and the floor list's centre, rewards, enter and skips.</summary>
public sealed class TowerPopupTests
{
    /// <summary>
    /// The reward group that the skip-all test empties and refills, so that its payout is a known
    /// amount.
    /// </summary>
    private const int m_iFloorRewardID = 2600001;

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Progress is written before the button handler runs, because the list's locks and floor
    /// labels are checked straight after it opens.
    /// </summary>
    private static G_UITowerOfTestPopup Open(NormalStageFixture f, int iBest, int iCleared = 0)
    {
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        f.Users.a_vUserGameStatusData.UpdateTowerOfTestLevel(GT_TowerOfTestType.Tower1, iCleared);
        Hub(f).OnBtnShowTowerOfTest(false);
        return Hub(f).a_vTowerOfTestPopup!;
    }

    /// <summary>
    /// Stage 126051 is one past the lock at 126050, so the first card can be clicked. The keys are
    /// set before that click, so the floor list opens with the wanted amount.
    /// </summary>
    private static G_UITowerStagePopup OpenFloors(NormalStageFixture f, int iCleared, int iKeys)
    {
        var list = Open(f, 126051, iCleared);
        ModeFixture.SetCurrency(f, GT_CurrencyType.KeyOfLuck, iKeys);
        f.Battle.Host.Click(list.m_arrayTowerInfos[0]!.transform.Find("BtnSelect")!.gameObject);
        var floors = list.m_vTowerStagePopup!;
        // The floor list is usable only once the network wait has ended; reading cells or the
        // selection earlier could find them missing.
        Assert.True(f.Battle.RunUntil(() => !f.Battle.Scene.CheckNetworkWait(), 2), "the floor list did not lay out");
        return floors;
    }

    /// <summary>
    /// First throws when no cell has that floor, so a wrong floor number fails here and not in a
    /// later assertion.
    /// </summary>
    private static void Select(G_UITowerStagePopup vFloors, int iFloor) =>
        vFloors.a_vCells.First(c => c.a_vData!.a_iLevel == iFloor).OnBtnCellSelect();

    private static int Keys(NormalStageFixture f) => (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.KeyOfLuck);

    /// <summary>
    /// Destroyed and inactive boxes are passed over, and the last remaining one in the hierarchy is
    /// taken. The result is null when no box is open.
    /// </summary>
    private static G_UIMessageBoxCtrl? OpenBox(NormalStageFixture f) =>
        f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    /// <summary>
    /// The best stage must be beyond 126050: a player standing exactly on it is still locked, and
    /// 126051 is the first value that opens both.
    /// </summary>
    [Theory]
    [InlineData(126050, true)]
    [InlineData(126051, false)]
    public void The_guild_tower_and_the_training_room_open_past_stage_126050(int iBest, bool bLocked)
    {
        using var f = new NormalStageFixture();
        var list = Open(f, iBest);
        Assert.Equal(bLocked, list.m_arrayTowerInfos[0]!.m_vLockObj!.activeSelf);
        Assert.Equal(!bLocked, list.m_vTraningRoomEnableObj!.activeSelf);
        Assert.Equal(bLocked, list.m_vTraningRoomDisableObj!.activeSelf);
        Assert.Equal(GT_UIContents.Tower, f.Battle.Scene.a_eCurrencyContents);
        f.Battle.Host.Click(list.m_arrayTowerInfos[0]!.transform.Find("BtnSelect")!.gameObject);
        // The pattern fails for null as well as for a destroyed popup, so both count as not open.
        Assert.Equal(!bLocked, list.m_vTowerStagePopup is { IsDestroyed: false });
        if (!bLocked) return;
        // The locked case also checks the toast: the stage name is built from the table row of
        // 126050 as difficulty, group and level, then put into the quest-clear text.
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 126050)!;
        string stage = Game.Core.StringFormatter.Format("{0} {1}-{2}", G_Text.Get(G_UIBase.GetStageDifficultyText(row.a_iSubType)), row.a_iGroup, row.a_iLevel);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), stage), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void The_towers_to_come_show_a_question_mark_and_refuse_with_the_coming_soon_toast()
    {
        using var f = new NormalStageFixture();
        var list = Open(f, 126051);
        // Indexes 2 to 4 are the towers still to come; the cards at 0 and 1 are left out.
        for (int i = 2; i < 5; i++)
        {
            Assert.Equal("?", list.m_arrayTowerInfos[i]!.m_vNameLabel!.text);
            Assert.Equal("-", list.m_arrayTowerInfos[i]!.m_vFloorLabel!.text);
            Assert.True(list.m_arrayTowerInfos[i]!.m_vLockObj!.activeSelf);
        }
        list.OnSelectTower(GT_TowerOfTestType.Tower4);
        Assert.Equal(G_Text.Get("text_key_coming_soon_info"), f.Battle.Scene.a_strLastToast);
        Assert.Null(list.m_vTowerStagePopup);
    }

    [Fact]
    public void Ten_floors_all_cleared_show_floor_10_and_centre_the_list_on_it()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var floors = G_FieldContentsDataClass.GetFieldList(GT_StageType.TowerOfTest, 0, 0)!;
        // ToList copies the keys first, so the removal does not alter the collection being
        // enumerated.
        foreach (int level in floors.Keys.Where(l => l > 10).ToList()) floors.Remove(level);
        var list = Open(f, 126051, 10);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_floor_format"), 10), list.m_arrayTowerInfos[0]!.m_vFloorLabel!.text);
        var stage = OpenFloors(f, 10, 1);
        Assert.Equal(10, stage.a_vCells.Count);
        // With 10 of 10 floors cleared there is no floor 11 to aim at, so the target and the
        // selection both stay on the last floor.
        Assert.Equal(10, stage.a_iTargetOrder);
        Assert.Equal(10, stage.m_vSelectData!.a_iLevel);
        Assert.True(stage.m_vClearCompleteObj!.activeSelf);
        Assert.Equal(GT_UIContents.TowerOfTest, f.Battle.Scene.a_eCurrencyContents);
    }

    [Fact]
    public void A_skip_above_the_cleared_level_asks_for_a_clear_and_takes_no_key()
    {
        using var f = new NormalStageFixture();
        var floors = OpenFloors(f, 3, 5);
        // With 3 floors cleared, floor 4 is the one in progress: it can be selected but not
        // skipped, and the refusal comes as a message box.
        Select(floors, 4);
        f.Battle.Host.Click("BtnSkip");
        Assert.Equal(G_Text.Get("text_key_dungeon_skip_needs_clear"), OpenBox(f)!.m_vDescLabel!.text);
        Assert.Equal(5, Keys(f));
        // A floor beyond the one in progress is locked: the lock toast comes first.
        f.Battle.Run(0.6);
        Select(floors, 6);
        // The 0.6 seconds run before this let the half-second gap between presses pass; without
        // them the press would be ignored and no toast would appear.
        floors.OnBtnSkipAll();
        Assert.Equal(G_Text.Get("text_key_stage_clear_first"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(5, Keys(f));
    }

    [Fact]
    public void Skip_all_with_seven_keys_pays_seven_times_with_the_guild_bonus_and_spends_every_key()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        // Floor 1's repeat reward becomes 100 gold.
        var groups = G_RewardDataClass.GetGroupedRewardList(m_iFloorRewardID)!;
        groups.Clear();
        // The new object is not kept, so Load itself has to register the row under its reward ID.
        // In the $$ string single braces are plain JSON and only double braces insert values.
        new G_RewardDataClass().Load(JsonNode.Parse($$"""{"ID": 1, "REWARD_ID": {{m_iFloorRewardID}}, "RATIO_GROUP": 0, "RATIO": 0, "TYPE": 1, "VALUE": {{(int)GT_CurrencyType.Gold}}, "COUNT": "100"}""")!);
        var module = FakeGuildModule.Install().InGuild("Guild", 60000);
        // Pins the rate behind the later sum: 7 skips of 100 gold make 700, and 0.4 of that is the
        // 280 MimicReward expected below.
        Assert.Equal(0.4f, G_GuildManager.GetTowerGuildTierBonus());
        var floors = OpenFloors(f, 3, 7);
        Select(floors, 1);
        // The repeat grid shows the bonus cell.
        var bonusCell = floors.m_vNormalRewardGrid!.GetComponentsInChildren<G_UIItemCtrl>().Last();
        Assert.Equal(G_UITowerStagePopup.m_strBonusName, bonusCell.m_vNameLabel!.text);
        // Balances are read before the skip because the checks compare differences, whatever the
        // fixture starts with.
        var gold = f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);
        var mimic = f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward);
        int dungeons = ClearDungeonProgress(f);

        f.Battle.Host.Click("BtnSkipAll");
        OpenBox(f)!.OnBtnConfirm();
        Assert.Equal(gold + 700, f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(mimic + 280, f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward));
        Assert.Equal(0, Keys(f));
        // With no key left the label still reads -1, the same as with one key in the single-skip
        // test.
        Assert.Equal("-1", floors.m_vSkipAllCostCtrl!.m_vAmountLabel!.text);
        Assert.True(ClearDungeonProgress(f) > dungeons);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB);
        // Skips never raise the cleared level.
        Assert.Equal(3, f.Users.a_vUserGameStatusData.GetTowerOfTestLevel(GT_TowerOfTestType.Tower1));
        // The guild module sits in a static instance, so a fresh one replaces the guild set up
        // here before the next test reads it.
        G_GuildManager.a_instance = new FakeGuildModule();
        _ = module;
    }

    /// <summary>
    /// Takes the highest value among the ClearDungeon missions, or 0 when there are none, so it
    /// rises only when a mission passes the previous highest.
    /// </summary>
    private static int ClearDungeonProgress(NormalStageFixture f) =>
        G_MissionData.GetMissionTypeList(GT_MissionType.ClearDungeon)!.Select(m => f.Users.a_vUserMissionData.GetMissionValue(m)).DefaultIfEmpty().Max();

    [Fact]
    public void A_skip_takes_one_key_and_grants_one_roll_of_the_repeat_reward()
    {
        using var f = new NormalStageFixture();
        var floors = OpenFloors(f, 3, 2);
        Select(floors, 2);
        // The expected reward is worked out before the click, for the selected floor and a count
        // of 1.
        var expected = G_UITowerStagePopup.GetSkipRewards(floors.m_vSelectData!, 1);
        var mimic = f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward);
        f.Battle.Host.Click("BtnSkip");
        Assert.Equal(1, Keys(f));
        Assert.Equal("-1", floors.m_vSkipAllCostCtrl!.m_vAmountLabel!.text);
        // Only MimicReward entries are summed. If the reward holds none, the sum is 0 and the
        // balance must not move.
        var paid = expected.Where(r => r.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && r.m_iValue == (int)GT_CurrencyType.MimicReward).Sum(r => (long)r.m_iCount);
        Assert.Equal(mimic + paid, f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward));
    }

    [Fact]
    public void Presses_within_half_a_second_of_the_last_accepted_one_are_ignored()
    {
        using var f = new NormalStageFixture();
        var floors = OpenFloors(f, 3, 0);
        Select(floors, 2);
        // This press is refused for want of a key, yet it counts as accepted and starts the
        // half-second wait.
        f.Battle.Host.Click("BtnEnter");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        // With a key in hand, only the wait can still stop the second press.
        ModeFixture.SetCurrency(f, GT_CurrencyType.KeyOfLuck, 1);
        f.Battle.Host.Click("BtnEnter");
        f.Battle.Run(0.1);
        Assert.Equal(GT_GameMode.NormalStage, f.Battle.Field.a_eGameMode);
        Assert.NotNull(Hub(f).a_vTowerOfTestPopup);
        f.Battle.Run(0.6);
        // By now 0.7 seconds have run since the first press, so this one goes through.
        f.Battle.Host.Click("BtnEnter");
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.Tower, 3), "the floor did not start");
        // Entering takes no key: the floor's result does.
        Assert.Equal(1, Keys(f));
        Assert.Null(Hub(f).a_vTowerOfTestPopup);
    }

    /// <summary>
    /// The hour argument moves the season's end within Monday. At 01:00 on a Monday a season ending
    /// at 00:00 has just begun, leaving 6 days 23 hours, while at 03:00 one ending at 04:00 has an
    /// hour left.
    /// </summary>
    [Theory]
    // server time -> days and hours left of the costume tower's season (ends Monday 00:00)
    [InlineData("2026-12-27T18:00:00", 0, 0, 6)]
    [InlineData("2026-12-28T01:00:00", 0, 6, 23)]
    // the ranked contents end Monday 04:00
    [InlineData("2026-12-27T18:00:00", 4, 0, 10)]
    [InlineData("2026-12-28T03:00:00", 4, 0, 1)]
    public void A_weekly_season_counts_to_the_first_Monday_after_the_next_day(string strNow, int iHour, int iDays, int iHours)
    {
        var now = DateTime.Parse(strNow, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((iDays, iHours), G_WeeklySeason.GetRemain(now, iHour));
    }

    [Fact]
    public void The_costume_tower_shows_its_season_and_the_guild_tower_hides_it()
    {
        using var f = new NormalStageFixture();
        var floors = OpenFloors(f, 0, 1);
        Assert.False(floors.m_vSeasonTimeLabel!.gameObject.activeSelf);
        // Closing the floor list also clears the tower list's reference to it, which the check
        // below relies on.
        floors.OnBtnClose(false);
        var list = Hub(f).a_vTowerOfTestPopup!;
        Assert.Null(list.m_vTowerStagePopup);
        // Tower2 opens with quest 444; the floor list itself has no lock of its own.
        var stage = G_UIBase.CreateUI<G_UITowerStagePopup>(G_Constant.m_strUITowerOfTestStagePopup, list.gameObject)!;
        // The popup is created and reset directly with Tower2, which avoids the lock on that
        // tower's card.
        stage.ResetPopup(null, GT_TowerOfTestType.Tower2);
        Assert.True(stage.m_vSeasonTimeLabel!.gameObject.activeSelf);
        var (days, hours) = G_WeeklySeason.GetRemain(Game.Net.Service.G_BackendMGR.a_instance.a_vServerTime, 0);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_day_hour_format"), days, hours), stage.m_vSeasonTimeLabel.text);
    }
}
