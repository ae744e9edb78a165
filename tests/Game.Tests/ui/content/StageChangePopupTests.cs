/*
 * Drives the stage change popup through the hub that owns it: tab locks, world paging, the demon
 * world ladder, reward cells, entering and closing. Open writes the best and last stage first and
 * then has the hub show the popup, because the opening chooses tab, world and selection from them.
 * Tests then click buttons by object name or call the handlers, and compare popup fields, the last
 * toast and the user's last stage. Where cells or a stage start take time, the test runs the host
 * until the result appears. Reward tests put their own rows into the popup's detail list and call
 * the fill directly.
 */
using static Game.UI.G_UIStageChangePopup;

namespace Game.Tests.UI.Content;

public sealed class StageChangePopupTests
{
    /// <summary>
    /// Base of the demon world ids: adding the level gives the stage id, so level 7 is 1000007.
    /// </summary>
    private const int m_iDemonWorld = 1000000;

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Both ids must be written before the popup is shown. Calling it again after a close shows the
    /// same popup object with the new progress.
    /// </summary>
    private static G_UIStageChangePopup Open(NormalStageFixture f, int iBest, int iLast)
    {
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        f.Users.a_vUserLocalData.m_iLastStageContentsID = iLast;
        Hub(f).OnBtnShowStageChangePopup(GT_StageType.Normal, 0, null);
        return Hub(f).m_vStageChangePopup!;
    }

    private static string? Toast(NormalStageFixture f) => f.Battle.Scene.a_strLastToast;

    /// <summary>
    /// Finds cells of the world now listed; a level that is not on show makes First throw.
    /// </summary>
    private static G_UIStageCellItemCtrl Cell(G_UIStageChangePopup popup, int iLevel) =>
        popup.a_vStageCells.First(c => c.a_vData!.a_iLevel == iLevel);

    /// <summary>
    /// The second column is the last stage of the difficulty before, the third the first stage
    /// after it. Having 120050 as best still leaves Hard locked; it takes 121001.
    /// </summary>
    [Theory]
    [InlineData(GT_StageLevel.Hard, 120050, 121001)]
    [InlineData(GT_StageLevel.VeryHard, 140050, 141001)]
    [InlineData(GT_StageLevel.Nightmare, 160050, 161001)]
    [InlineData(GT_StageLevel.DemonWorld, 180100, m_iDemonWorld + 1)]
    public void A_difficulty_tab_opens_only_past_the_last_stage_of_the_one_before(GT_StageLevel eTab, int iLastOfPrevious, int iNext)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, iLastOfPrevious, 101001);
        Assert.True(popup.m_arrayTabToggles[(int)eTab]!.m_vLockObj!.activeSelf);
        // Builds the button's object name from the enum name, so renaming either one breaks the
        // click.
        f.Battle.Host.Click("Btn" + eTab);
        Assert.Equal(GT_StageLevel.Normal, popup.m_eCurTab);
        Assert.Equal(G_Text.Get("text_key_req_clear_all_prev_diff_stages"), Toast(f));
        Assert.Equal(1.5f, f.Battle.Scene.a_fLastToastDuration);

        // The popup is closed and opened again so that the locks are set from the new best stage.
        popup.OnBtnClose(0);
        popup = Open(f, iNext, 101001);
        Assert.False(popup.m_arrayTabToggles[(int)eTab]!.m_vLockObj!.activeSelf);
        f.Battle.Host.Click("Btn" + eTab);
        Assert.Equal(eTab, popup.m_eCurTab);
        // The difficulty number runs one ahead of the tab number.
        Assert.Equal((int)eTab + 1, popup.m_iCurDifficulty);
        Assert.Equal(eTab == GT_StageLevel.DemonWorld, popup.m_vDWInfoGroup!.activeSelf);
    }

    [Theory]
    [InlineData(m_iDemonWorld + 7, GT_StageLevel.DemonWorld, 7)]
    [InlineData(141005, GT_StageLevel.VeryHard, 1)]
    [InlineData(101003, GT_StageLevel.Normal, 1)]
    public void The_last_played_stage_chooses_the_tab_and_the_demon_world_level(int iLast, GT_StageLevel eTab, int iLevel)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iDemonWorld + 30, iLast);
        Assert.Equal(eTab, popup.m_eCurTab);
        // With a last stage in the demon world the ladder starts at that level, 7 for 1000007;
        // from any other tab it starts at 1. The upper end comes from the best stage instead, 30
        // for 1000030.
        Assert.Equal(iLevel, popup.m_iSelectedDemonWorldStage);
        Assert.Equal(30, popup.m_iMaxDWStage);
        // Opening the popup also switches the hero's camera state off and the currency display to
        // the dungeon menu's set.
        Assert.False(f.Hero.a_bCameraState);
        Assert.Equal(GT_UIContents.Dungeon_Menu, f.Battle.Scene.a_eCurrencyContents);
        if (eTab != GT_StageLevel.DemonWorld)
        {
            // The world of the last stage, its cell in play and selected.
            var last = popup.a_vStageCells.Single(c => c.m_bProcessing);
            Assert.Equal(iLast, last.a_vData!.a_iID);
            Assert.Same(last, popup.m_vCurSelectedCell);
            Assert.True(last.m_vSelectObj!.activeSelf);
        }
    }

    [Fact]
    public void Without_a_row_for_the_last_stage_no_tab_is_chosen_and_without_one_for_the_best_no_tab_opens()
    {
        using var f = new NormalStageFixture();
        // Id 999 has no row in the stage table, for the last stage as for the best. The tab then
        // keeps the value Count, which stands for no tab.
        var popup = Open(f, 999, 999);
        Assert.Equal(GT_StageLevel.Count, popup.m_eCurTab);
        popup.OnBtnHard();
        Assert.Equal(GT_StageLevel.Count, popup.m_eCurTab);
        // The press on Hard is ignored without the toast that a locked tab normally shows.
        Assert.NotEqual(G_Text.Get("text_key_req_clear_all_prev_diff_stages"), Toast(f));
    }

    [Fact]
    public void The_ladder_stops_at_the_best_level_and_steps_back_to_1()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iDemonWorld + 5, m_iDemonWorld + 1);
        // The button sets the step size and does not move the ladder; the next press applies it.
        // From level 1, a step of 10 would reach 11 but is cut to the best level, 5.
        f.Battle.Host.Click("BtnAddTen");
        Assert.Equal(10, popup.m_iStageAddCount);
        f.Battle.Host.Click("BtnDWStageNext");
        Assert.Equal(5, popup.m_iSelectedDemonWorldStage);
        Assert.Equal(StringFormat("text_key_demon_world_stage_format", 5), popup.m_vDWStageLabel!.text);
        // Already at the best level: the press changes nothing and says so with a toast.
        f.Battle.Host.Click("BtnDWStageNext");
        Assert.Equal(5, popup.m_iSelectedDemonWorldStage);
        Assert.Equal(G_Text.Get("text_key_already_best_stage"), Toast(f));

        popup.OnBtnClose(0);
        popup = Open(f, m_iDemonWorld + 80, m_iDemonWorld + 50);
        f.Battle.Host.Click("BtnAddHundred");
        // 50 - 100 would be -50, and the ladder stops at its lowest level, 1.
        f.Battle.Host.Click("BtnDWStagePrev");
        Assert.Equal(1, popup.m_iSelectedDemonWorldStage);
    }

    private static string StringFormat(string strKey, object vArg) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get(strKey), vArg);

    [Fact]
    public void The_demon_world_penetration_is_green_when_the_hero_has_exactly_the_requirement_and_red_above()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iDemonWorld + 5, m_iDemonWorld + 3);
        float required = DemonWorldRequirement(3);
        // Equal values must count as enough, so the comparison behind the colour has to include
        // equality.
        f.Hero.m_vStatus!.m_fDefensePenetration = required;
        // Changing the hero's status does not redraw the label by itself. Stepping from level 3
        // down and up again refreshes it at the same level.
        popup.OnBtnDWStagePrev();
        popup.OnBtnDWStageNext();
        Assert.Contains("[00FF00]", popup.m_vDWDefPenLabel!.text);
        Assert.Equal(G_UIStageCellItemCtrl.PenetrationText(required, required), popup.m_vDWDefPenLabel.text);
        // BitDecrement gives the next smaller float, the least possible shortfall, so this also
        // catches a comparison with a tolerance.
        f.Hero.m_vStatus.m_fDefensePenetration = MathF.BitDecrement(required);
        popup.OnBtnDWStagePrev();
        popup.OnBtnDWStageNext();
        Assert.Contains("[FF0000]", popup.m_vDWDefPenLabel.text);
    }

    [Fact]
    public void The_demon_world_tab_shows_scaled_reward_cells_of_the_normal_reward_group()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iDemonWorld + 5, m_iDemonWorld + 4);
        // The reward cells appear while the host runs and not during the opening call.
        Assert.True(f.Battle.Host.RunUntil(() => popup.a_vShownDWCells.Count > 0, 5));
        Assert.Empty(popup.a_vShownRewardCells);
        // The base amounts are read from the group with id 1000000 whatever the level; the level,
        // here 4, enters through GetDemonWorldDrop.
        var rows = G_FieldRewardDataClass.GetRewardList(m_iDemonWorld)!;
        var gold = rows.First(r => r.a_eType == GT_FieldRewardType.Gold);
        var cell = popup.a_vShownDWCells.First(c => c.m_eType == GT_FieldRewardType.Gold);
        Assert.Equal(Game.Core.G_Calculator.GetDemonWorldDrop(GT_FieldRewardType.Gold, gold.a_iAmount, 4), cell.a_iShownCount);
    }

    private static G_FieldRewardDataClass Drop(int iId, GT_FieldRewardType eType, int iRewardID = 0, float fRatio = 0.5f)
    {
        var row = new G_FieldRewardDataClass();
        // The ratio is written in the invariant culture because a decimal comma would make the
        // JSON invalid. The amount is passed as text, and every row shares one group id and
        // differs by its own ID.
        row.Load(JsonNode.Parse($$"""{"ID": {{iId}}, "GROUP_ID": 990000, "TYPE": {{(int)eType}}, "RATIO": {{fRatio.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "REWARD_ID": {{iRewardID}}, "AMOUNT": "3"}""")!);
        return row;
    }

    /// <summary>
    /// Ten rewards make two full pages with a page label; five fill exactly one page, so the label
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData(10, true, "(1/2)")]
    [InlineData(5, false, "")]
    public void Rewards_show_in_pages_of_5(int iCount, bool bPaged, string strPage)
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var popup = Open(f, 101050, 101001);
        // Replacing the list and filling by hand makes the result depend on the number of rows and
        // not on the stage's own rewards.
        popup.m_vDetailRewardList = Enumerable.Range(0, iCount).Select(i => Drop(990100 + i, GT_FieldRewardType.Crystal)).ToList();
        popup.FillDetailReward();
        // Cells are made for all rewards at once and paging just switches them on and off, so the
        // total count stays at iCount while 5 are active.
        Assert.Equal(iCount, popup.a_vShownRewardCells.Count);
        Assert.Equal(bPaged, popup.m_vRewardPageLabel!.gameObject.activeSelf);
        Assert.Equal(5, popup.a_vShownRewardCells.Count(c => c.gameObject.activeSelf));
        if (bPaged) Assert.Equal(strPage, popup.m_vRewardPageLabel.text);

        popup.OnBtnRewardPageRight();
        popup.FillDetailReward();
        // With a single page the right button must leave the index at 0. With two it moves to 1,
        // where cells 5 to 9 are shown.
        Assert.Equal(bPaged ? 1 : 0, popup.m_iDetailRewardPage);
        if (bPaged)
        {
            Assert.Equal("(2/2)", popup.m_vRewardPageLabel.text);
            Assert.True(popup.a_vShownRewardCells[9].gameObject.activeSelf);
            Assert.False(popup.a_vShownRewardCells[0].gameObject.activeSelf);
            // A further press on the last page must not run past it.
            popup.OnBtnRewardPageRight();
            Assert.Equal(1, popup.m_iDetailRewardPage);
        }
    }

    /// <summary>
    /// The columns are the drop type, its cell count on a normal tab, its cell count on the demon
    /// world tab, and the expected currency id, with -1 where no currency cell is checked. Exp, for
    /// example, has no normal cell but one demon world cell, and SlimePiece shows on neither.
    /// </summary>
    [Theory]
    [InlineData(GT_FieldRewardType.Exp, 0, 1, -1)]
    [InlineData(GT_FieldRewardType.Gold, 1, 1, (int)Game.Player.GT_CurrencyType.Gold)]
    [InlineData(GT_FieldRewardType.WOG, 0, 1, -1)]
    [InlineData(GT_FieldRewardType.OverStone, 1, 1, (int)Game.Player.GT_CurrencyType.OverGrowthStone)]
    [InlineData(GT_FieldRewardType.Crystal, 1, 1, (int)Game.Player.GT_CurrencyType.Crystal)]
    [InlineData(GT_FieldRewardType.SlimePiece, 0, 0, -1)]
    [InlineData(GT_FieldRewardType.SkillEngraveTicket, 0, 0, -1)]
    [InlineData(GT_FieldRewardType.GoldDungeonKey, 0, 1, -1)]
    [InlineData(GT_FieldRewardType.PsivSkillStone_3, 1, 1, (int)Game.Player.GT_CurrencyType.PsivSkillStone_1 + 2)]
    [InlineData(GT_FieldRewardType.PsivSkillStone_5, 1, 1, (int)Game.Player.GT_CurrencyType.PsivSkillStone_5)]
    [InlineData(GT_FieldRewardType.SkillDust, 1, 1, (int)Game.Player.GT_CurrencyType.SkillDust)]
    [InlineData(GT_FieldRewardType.MinoReward2, 1, 1, (int)Game.Player.GT_CurrencyType.MinoReward2)]
    [InlineData(GT_FieldRewardType.MinoReward4, 1, 1, (int)Game.Player.GT_CurrencyType.MinoReward4)]
    [InlineData(GT_FieldRewardType.DemonWorldStone, 0, 1, -1)]
    [InlineData(GT_FieldRewardType.WorldBossTicket, 0, 1, -1)]
    [InlineData(GT_FieldRewardType.AwakeningStone, 1, 1, (int)Game.Player.GT_CurrencyType.AwakeningStone)]
    [InlineData(GT_FieldRewardType.Count, 0, 0, -1)]
    [InlineData(GT_FieldRewardType.None, 0, 0, -1)]
    public void Each_drop_type_shows_as_the_table_says(GT_FieldRewardType eType, int iNormalCells, int iDemonCells, int iCurrency)
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var popup = Open(f, m_iDemonWorld + 5, 101001);
        popup.m_vDetailRewardList = [Drop(990001, eType)];
        popup.FillDetailReward();
        Assert.Equal(iNormalCells, popup.a_vShownRewardCells.Count);
        if (iCurrency >= 0)
        {
            var cell = popup.a_vShownRewardCells[0];
            Assert.True(cell.m_bCurrency);
            // A cell without currency data turns into -1 here, which cannot match since iCurrency
            // is at least 0 in this branch.
            Assert.Equal(iCurrency, cell.m_vCurrencyData?.a_iID ?? -1);
            // Only the two middle mino rewards pass the drop's ratio on.
            Assert.Equal(eType is GT_FieldRewardType.MinoReward2 or GT_FieldRewardType.MinoReward3 ? 0.5f : 0f, cell.m_iCustomRatio);
            Assert.Equal(eType == GT_FieldRewardType.Gold, cell.m_bNoForm);
        }

        // The tab is changed through its field, not its button, so the button's own listing does
        // not run and the fill below works on the row given here.
        popup.m_eCurTab = GT_StageLevel.DemonWorld;
        popup.m_vDetailRewardList = [Drop(990002, eType)];
        popup.FillDetailReward();
        Assert.Equal(iDemonCells, popup.a_vShownDWCells.Count);
        // The fill must also clear the normal cells left by the first one; Gold, for instance, had
        // one.
        Assert.Empty(popup.a_vShownRewardCells);
    }

    [Fact]
    public void Equipment_drops_show_one_item_cell_per_reward_entry()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var popup = Open(f, 101050, 101001);
        // A real table row is used because its reward id has to lead to existing reward entries.
        var equipment = G_FieldRewardDataClass.GetRewardList(101001)!.First(r => r.a_eType == GT_FieldRewardType.Equipment);
        popup.m_vDetailRewardList = [equipment];
        popup.FillDetailReward();
        // One drop row spreads into as many cells as its reward has entries.
        Assert.Equal(G_RewardDataClass.GetAllRewardList(equipment.a_iRewardID)!.Count, popup.a_vShownRewardCells.Count);
        Assert.All(popup.a_vShownRewardCells, c => Assert.False(c.m_bCurrency));
    }

    [Fact]
    public void A_locked_cell_is_refused_and_a_normal_cell_starts_its_stage_and_closes_with_minus_1()
    {
        using var f = new NormalStageFixture();
        // A marker value: still finding 99 later proves that the close callback has not run.
        int code = 99;
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 101003;
        f.Users.a_vUserLocalData.m_iLastStageContentsID = 101001;
        Hub(f).OnBtnShowStageChangePopup(GT_StageType.Normal, 0, null);
        var popup = Hub(f).m_vStageChangePopup!;
        var hubClose = popup.m_vNotifyClose!;
        // Wraps the hub's own callback instead of replacing it, so the code is recorded and the
        // hub still removes the popup from its list.
        popup.m_vNotifyClose = i => { code = i; hubClose(i); };

        // Level 11 lies past the best stage, 101003. A locked cell can be selected; the refusal
        // comes when the stage is entered.
        Cell(popup, 11).OnBtnCellSelect();
        Assert.True(popup.m_vCurSelectedCell!.a_bLock);
        f.Battle.Host.Click("BtnEnterStage");
        Assert.Equal(G_Text.Get("text_key_stage_clear_first"), Toast(f));
        Assert.Equal(99, code);
        Assert.Equal(101001, f.Users.a_vUserLocalData.m_iLastStageContentsID);

        f.Battle.Host.Click(Cell(popup, 2).transform.Find("BtnCellSelect")!.gameObject);
        Assert.Same(Cell(popup, 2), popup.m_vCurSelectedCell);
        f.Battle.Host.Click("BtnEnterStage");
        Assert.Equal(-1, code);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Empty(Hub(f).a_vPopupList);
        // The last stage is not saved at the press but later, as the stage change runs, so the
        // host is stepped until it appears.
        Assert.True(f.Battle.Host.RunUntil(() => f.Users.a_vUserLocalData.m_iLastStageContentsID == 101002, 600));
    }

    [Fact]
    public void During_a_boss_fight_a_normal_stage_is_refused_but_the_demon_world_starts()
    {
        using var f = new NormalStageFixture();
        f.Battle.Host.Click("BtnSummonBoss");
        // Makes sure the summon took effect; without a running fight the refusal below would test
        // nothing.
        Assert.True(f.Normal.a_bBossFight);
        var popup = Open(f, m_iDemonWorld + 9, 101002);
        popup.OnBtnEnterStage();
        Assert.Equal(G_Text.Get("text_key_cannot_enter_during_boss"), Toast(f));
        // A refused entry leaves the popup open, so the player can still choose another stage.
        Assert.True(popup.gameObject.activeSelf);

        f.Users.a_vUserGameStatusData.m_iStageContentsID = m_iDemonWorld + 9;
        popup.OnBtnDemonWorld();
        popup.OnBtnAddOne();
        // The last stage was a normal one, so the ladder starts at 1, and one step of 1 leads to
        // level 2, the stage awaited at the end.
        popup.OnBtnDWStageNext();
        popup.OnBtnEnterStage();
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
        // The demon world runs in the normal stage mode and is told apart by its sub type, 5.
        Assert.Equal(5, G_GameMGR.a_instance.m_iSubType);
        Assert.True(f.Battle.Host.RunUntil(() => f.Users.a_vUserLocalData.m_iLastStageContentsID == m_iDemonWorld + 2, 600));
    }

    [Fact]
    public void The_close_forgets_the_destroyed_cells_so_an_enter_after_reopening_on_no_tab_does_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 101010, 101002);
        // A copy is needed: the popup drops its cells on closing, and the check below has to look
        // at those same cells.
        var shown = popup.a_vStageCells.ToList();
        Assert.NotNull(popup.m_vCurSelectedCell);
        f.Battle.Host.Click("BtnClose");
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(popup.m_vCurSelectedCell);
        // The selection is gone right after the close, but destroyed cells are checked after one
        // more step of the host.
        f.Battle.Host.Step();
        Assert.All(shown, c => Assert.True(c.IsDestroyed));

        // No row for the last stage: nothing is listed and nothing selected.
        var again = Open(f, 101010, 999);
        // The popup object is reused, so a selection that survived the close would still be there
        // for the enter press that follows.
        Assert.Same(popup, again);
        again.OnBtnEnterStage();
        Assert.True(again.gameObject.activeSelf);
        Assert.Empty(again.a_vStageCells);
        // With nothing selected the press does nothing at all: the popup stays open and the
        // locked-stage toast does not appear.
        Assert.NotEqual(G_Text.Get("text_key_stage_clear_first"), Toast(f));
    }

    [Fact]
    public void World_paging_moves_between_existing_worlds_only()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 103010, 101002);
        Assert.Equal(1, popup.m_iCurTab);
        f.Battle.Host.Click("BtnTabChangeLeft");
        // World 1 has no world to its left, so the press leaves the tab as it is.
        Assert.Equal(1, popup.m_iCurTab);
        f.Battle.Host.Click("BtnTabChangeRight");
        Assert.Equal(2, popup.m_iCurTab);
        Assert.Equal(2, popup.a_vStageCells[0].a_vData!.a_iGroup);
        // The last played stage, 101002, is not in world 2, so the selection falls on that world's
        // first cell.
        Assert.Same(Cell(popup, 1), popup.m_vCurSelectedCell);
        Assert.Equal(G_Text.Get(popup.a_vStageCells[0].a_vData!.a_strNameKey!), popup.m_vWorldNameLabel!.text);
    }

    [Fact]
    public void A_dungeon_opening_lists_the_dungeons_levels_with_its_entry_buttons_and_its_close_reopens_the_dungeon_menu()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iMineLevel = 4;
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        // Sub type 1 opens the mine, whose best level was set to 4 before the call; the popup
        // therefore selects level 5, the next one.
        hub.OnBtnShowStageChangePopup(GT_StageType.Dungeon, 1, null);
        hub.a_bPassLauncherGates = false;
        var popup = hub.m_vStageChangePopup!;
        Assert.Equal(100, popup.a_vStageCells.Count);
        Assert.Equal(5, popup.m_vCurSelectedCell!.a_vData!.a_iLevel);
        Assert.True(popup.m_vEnterBtn!.activeSelf);
        Assert.True(popup.m_vSkipBtn!.activeSelf);
        Assert.True(popup.m_vSkipAllBtn!.activeSelf);
        Assert.False(popup.m_vChargeBtn!.activeSelf);
        Assert.True(popup.m_vDungeonBtnGroup!.activeSelf);
        Assert.False(popup.m_vNormalBtnGroup!.activeSelf);
        Assert.Equal(GT_UIContents.Dungeon_Menu_Mine, f.Battle.Scene.a_eCurrencyContents);
        Assert.False(popup.m_vDWInfoGroup!.activeSelf);
        f.Battle.Host.Click("BtnClose");
        Assert.False(popup.gameObject.activeSelf);
        // Leaving a dungeon's level list leads back to the menu it belongs to, not to the field.
        Assert.True(hub.m_vDungeonPopup!.gameObject.activeSelf);
    }
}
