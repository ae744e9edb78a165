/*
 * Checks the cells that list stages, dungeon levels, tower floors and demon world rewards: which
 * one is in play, which are locked and what text each shows. Fill builds one stage cell per table
 * row through NewCell and ResetCtrl, and notes whether the cell asked to be selected. Tests that
 * depend on progress write the user's levels or stage ids before calling Fill. Reward cells come
 * from NewCurrencyCell and are reset directly with a type, level, amount and ratio.
 */
namespace Game.Tests.UI.Content;

public sealed class StageCellTests
{
    private static G_UIStageCellItemCtrl NewCell()
    {
        // Registration has to come before the load, which looks the template up by its path.
        G_StageChangeTemplates.EnsureRegistered();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(G_UIStageCellItemCtrl.m_strTemplatePath)!);
        return go.GetComponent<G_UIStageCellItemCtrl>()!;
    }

    private static List<(G_UIStageCellItemCtrl Cell, bool Selected)> Fill(GT_StageType eType, int iSubType, int iGroup)
    {
        var cells = new List<(G_UIStageCellItemCtrl, bool)>();
        foreach (var row in G_FieldContentsDataClass.GetFieldList(eType, iSubType, iGroup)!.Values)
        {
            bool selected = false;
            var cell = NewCell();
            // The callback sets a variable of this loop turn, and its value is copied into the
            // tuple on the next line. Just a selection made during ResetCtrl is therefore
            // recorded; a later click would not change the tuple.
            cell.ResetCtrl(row, _ => selected = true);
            cells.Add((cell, selected));
        }
        return cells;
    }

    // The in-play marker under the name is drawn inside the row: it must not reach over the row's border (nor the
    // selected row's gold frame around it).
    [Fact]
    public void The_in_play_marker_is_drawn_inside_its_row()
    {
        using var f = new NormalStageFixture();
        var cell = NewCell();
        var row = Box(cell.transform.Find("BtnCellSelect")!.GetComponent<Engine.UI.UIWidget>()!.worldCorners);
        // The argument true includes inactive objects. No row has been set on this cell, so its
        // marker may be hidden and would otherwise yield nothing to check.
        foreach (var widget in cell.m_vProcessingObj!.GetComponentsInChildren<Engine.UI.UIWidget>(true))
        {
            var box = Box(widget.worldCorners);
            // X and Y hold the lower bounds and Z and W the upper ones, so touching the row's edge
            // still counts as inside.
            Assert.True(box.X >= row.X && box.Z <= row.Z && box.Y >= row.Y && box.W <= row.W, widget.gameObject.Name + " reaches out of the row");
        }
    }

    /// <summary>
    /// Packs the corners into one box as least x, least y, greatest x, greatest y, whatever order
    /// they come in. An empty array would throw.
    /// </summary>
    private static System.Numerics.Vector4 Box(System.Numerics.Vector3[] c) =>
        new(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));

    /// <summary>
    /// The level after the best is in play: best 57 gives 58, and locks begin at 59. At the last
    /// level there is no next one, so best 100 stays on 100, and a first locked level of 101 means
    /// that no listed cell is locked.
    /// </summary>
    [Theory]
    [InlineData(GT_DungeonType.Mine, 0, 1, 1, 2)]
    [InlineData(GT_DungeonType.Mine, 100, 100, 0, 101)]
    [InlineData(GT_DungeonType.Mino, 57, 58, 57, 59)]
    [InlineData(GT_DungeonType.Soul, 300, 300, 0, 301)]
    public void A_dungeon_cell_is_in_play_at_the_next_level_and_locked_above_it(GT_DungeonType eKind, int iBest, int iInPlay, int iUnlockedCount, int iFirstLocked)
    {
        using var f = new NormalStageFixture();
        var status = f.Users.a_vUserGameStatusData;
        // All three dungeon kinds get the same best level, so one setup serves every case of the
        // theory.
        status.m_iMineLevel = status.m_iMinoLevel = status.m_iSoulLevel = iBest;
        var cells = Fill(GT_StageType.Dungeon, (int)eKind, 0);
        // Single fails on none as well as on two, so this also proves that no second cell is
        // marked as in play.
        var inPlay = Assert.Single(cells, c => c.Cell.m_bProcessing);
        Assert.Equal(iInPlay, inPlay.Cell.a_vData!.a_iLevel);
        Assert.True(inPlay.Selected);
        Assert.True(inPlay.Cell.m_vProcessingObj!.activeSelf);
        Assert.All(cells, c => Assert.Equal(c.Cell.a_vData!.a_iLevel >= iFirstLocked, c.Cell.a_bLock));
        Assert.All(cells, c => Assert.Equal(c.Cell.a_bLock, c.Cell.m_vLockObj!.activeSelf));
        _ = iUnlockedCount;
        // Of the three kinds tried, Mino alone shows the penetration label.
        Assert.Equal(eKind == GT_DungeonType.Mino, inPlay.Cell.m_vDefPenLabel!.gameObject.activeSelf);
        Assert.False(inPlay.Cell.m_vDropLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void Mine_cells_take_their_titles_from_the_display_rewards()
    {
        using var f = new NormalStageFixture();
        var cell = Fill(GT_StageType.Dungeon, (int)GT_DungeonType.Mine, 0)[0].Cell;
        var rows = G_FieldRewardDataClass.GetRewardList(cell.a_vData!.a_iDisplayReward)!;
        // The WOG title is the last WOG row's amount; the over-stone ratio has three decimals.
        var wog = rows.Last(r => r.a_eType == GT_FieldRewardType.WOG);
        Assert.Equal(Game.Core.G_Calculator.GetLargeValue(wog.a_iAmount), cell.a_strTitleReward1);
        var stone = rows.Last(r => r.a_eType == GT_FieldRewardType.OverStone);
        float gain = f.Hero.m_vStatus!.m_fGainItem;
        // The hero's item gain raises the ratio before it becomes a percentage: a ratio of 0.05
        // with a gain of 0.2 would read 6.000%. The invariant culture keeps the decimal point on
        // every machine.
        Assert.Equal((stone.a_fRatio * (1f + gain) * 100f).ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + "%", cell.a_strTitleReward2);
        Assert.Equal("", cell.a_strTitleReward3);
    }

    [Fact]
    public void Normal_cells_lock_past_the_best_stage_and_every_higher_difficulty()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 103010;
        // Best and last stage differ on purpose: the best, 103010, decides the locks, while the
        // last played, 103004, decides which cell is in play.
        f.Users.a_vUserLocalData.m_iLastStageContentsID = 103004;
        var world3 = Fill(GT_StageType.Normal, 1, 3);
        Assert.False(world3.Single(c => c.Cell.a_vData!.a_iLevel == 10).Cell.a_bLock);
        Assert.True(world3.Single(c => c.Cell.a_vData!.a_iLevel == 11).Cell.a_bLock);
        Assert.Equal(103004, Assert.Single(world3, c => c.Cell.m_bProcessing).Cell.a_vData!.a_iID);
        Assert.All(Fill(GT_StageType.Normal, 1, 2), c => Assert.False(c.Cell.a_bLock));
        Assert.All(Fill(GT_StageType.Normal, 1, 4), c => Assert.True(c.Cell.a_bLock));
        // World 1 of the next difficulty is locked although its world number is lower, so
        // difficulty is compared before world.
        Assert.All(Fill(GT_StageType.Normal, 2, 1), c => Assert.True(c.Cell.a_bLock));
        var first = world3[0].Cell;
        // The name takes world and stage in that order, here 3 and 1 for the first cell of world
        // 3.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_world_by_stage"), 3, 1), first.m_vNameLabel!.text);
        Assert.StartsWith(G_Text.Get("text_key_equipment_drop_ratio"), first.m_vDropLabel!.text);
        Assert.EndsWith("%", first.a_strTitleReward2);
        Assert.NotEqual("", first.a_strTitleReward1);
    }

    [Fact]
    public void A_best_stage_past_1000000_reads_row_1000000_and_locks_nothing_of_the_ladder()
    {
        using var f = new NormalStageFixture();
        // The id is 1000000 plus the demon world level, here 40. Difficulty 4, world 20 lies below
        // it, so its cells must be open.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 1000040;
        Assert.All(Fill(GT_StageType.Normal, 4, 20), c => Assert.False(c.Cell.a_bLock));
    }

    [Theory]
    [InlineData(GT_TowerOfTestType.Tower2, 21, true)]
    [InlineData(GT_TowerOfTestType.Tower2, 20, false)]
    [InlineData(GT_TowerOfTestType.Tower1, 140, false)]
    [InlineData(GT_TowerOfTestType.Tower1, 141, true)]
    [InlineData(GT_TowerOfTestType.Tower3, 300, false)]
    public void Tower_floors_show_the_resistance_group_only_high_in_the_first_two_towers(GT_TowerOfTestType eTower, int iFloor, bool bShown)
    {
        // The cases pin the edges: Tower2 starts showing the group at floor 21, Tower1 at 141, and
        // Tower3 does not show it even at 300.
        Assert.Equal(bShown, G_UIStageCellItemCtrl.ShowsResistance(eTower, iFloor));
    }

    [Fact]
    public void A_tower_cell_shows_its_floor_and_the_next_floor_is_in_play()
    {
        using var f = new NormalStageFixture();
        var cells = Fill(GT_StageType.TowerOfTest, (int)GT_TowerOfTestType.Tower2, 0);
        var inPlay = Assert.Single(cells, c => c.Cell.m_bProcessing).Cell;
        // No tower progress is set, so the fixture's starting state puts floor 1 in play and floor
        // 3 is already locked.
        Assert.Equal(1, inPlay.a_vData!.a_iLevel);
        Assert.True(cells.Single(c => c.Cell.a_vData!.a_iLevel == 21).Cell.m_vResistanceInfoGroup!.activeSelf);
        Assert.False(cells.Single(c => c.Cell.a_vData!.a_iLevel == 20).Cell.m_vResistanceInfoGroup!.activeSelf);
        Assert.True(cells.Single(c => c.Cell.a_vData!.a_iLevel == 3).Cell.a_bLock);
        // This tower's floor text carries a leading "B ".
        Assert.Equal("B " + string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_floor_format"), 1), inPlay.m_vNameLabel!.text);
    }

    private static G_UIStageCurrencyCellItemCtrl NewCurrencyCell()
    {
        G_StageChangeTemplates.EnsureRegistered();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(G_UIStageCurrencyCellItemCtrl.m_strTemplatePath)!);
        return go.GetComponent<G_UIStageCurrencyCellItemCtrl>()!;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(57)]
    [InlineData(900)]
    public void A_demon_world_gold_cell_at_half_ratio_shows_50_percent_at_every_level_and_a_sure_drop_none(int iLevel)
    {
        using var f = new NormalStageFixture();
        var cell = NewCurrencyCell();
        // The ratio of 0.5 is printed with four decimals and must not depend on the level, while
        // the shown count is the base amount of 100 scaled by level through GetDemonWorldDrop.
        cell.ResetCtrl(GT_FieldRewardType.Gold, iLevel, 100, 0.5f, 0);
        Assert.True(cell.m_vRatioLabel!.gameObject.activeSelf);
        Assert.Equal("50.0000%", cell.m_vRatioLabel.text);
        Assert.Equal(G_Text.Get("text_key_currency_gold"), cell.m_vNameLabel!.text);
        Assert.Equal(Game.Core.G_Calculator.GetDemonWorldDrop(GT_FieldRewardType.Gold, 100, iLevel), cell.a_iShownCount);

        // The same cell is filled again, so a ratio of 1 has to hide the label that the gold row
        // switched on.
        cell.ResetCtrl(GT_FieldRewardType.DemonWorldStone, iLevel, 1, 1f, 0);
        Assert.False(cell.m_vRatioLabel.gameObject.activeSelf);
        Assert.Equal(G_Text.Get("text_key_demon_world_stone"), cell.m_vNameLabel.text);

        cell.ResetCtrl(GT_FieldRewardType.SlimePiece, iLevel, 1, 1f, 0);
        // This type gets no name here; the label must be emptied, or it would keep the stone's
        // name from the fill before.
        Assert.Equal("", cell.m_vNameLabel.text);
    }
}
