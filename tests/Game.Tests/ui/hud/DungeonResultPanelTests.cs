/*
 * Ends mine, mimic and slime dungeon runs on demand and checks what the result panel then does:
 * its countdown of 3 s, the Next, Retry and OK buttons, the tickets paid and the reward cells
 * shown. EndRun starts the field's result coroutine directly, so no fight is needed, and waits for
 * the panel to open. From there a test lets time pass or presses a button, and then waits either
 * for the next level to be set up or for BackHome. Tickets are mostly set after the mode has
 * started and read back at the end, because paying twice is the main thing to rule out. Two tests
 * also open the panel through ResetCtrl with rows and rewards of their own.
 */
using GT_DungeonResultInfoType = Game.UI.G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType;

namespace Game.Tests.UI.Hud;

/// <summary>The dungeon result panel: its automatic choice after 3 s, its buttons and what it pays.</summary>
public sealed class DungeonResultPanelTests
{
    private static G_UIFieldDungeonModeCtrl Hud(NormalStageFixture f) => f.Battle.Scene.m_vDungeonModeUI!;

    private static G_UIDungeonResultInfoCtrl Panel(NormalStageFixture f) => Hud(f).m_vResultCtrl!;

    private static G_FieldDungeonModeCtrl Mode(NormalStageFixture f) => f.Battle.Field.a_vFieldDungeonCtrl!;

    private static BigInteger Tickets(NormalStageFixture f) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MineDungeonTicket);

    /// <summary>Runs a mine level to its result and waits until the panel opens.</summary>
    private static void EndRun(NormalStageFixture f, bool bWin)
    {
        // The coroutine is started on the mode object with the outcome handed in; bWin decides
        // whether the run counts as cleared.
        var d = Mode(f);
        d.StartCoroutine(d.ProcessDungeonResult(bWin));
        // m_bUpdate alone is not enough: the object must be active too, so that callers find a
        // panel that is both visible and counting.
        Assert.True(f.Battle.RunUntil(() => Panel(f) is { m_bUpdate: true } p && p.gameObject.activeSelf, 5), "the result panel did not open");
    }

    /// <summary>
    /// All three conditions are needed for a finished return: the mode value, the field set up and
    /// the normal stage ready to play.
    /// </summary>
    private static bool BackHome(NormalStageFixture f) =>
        G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Battle.Field.a_bFieldSettingComplete && f.Normal.a_bStageReady;

    [Fact]
    public void Dungeon_Next_refused_for_want_of_a_ticket_switches_both_toggles_off_and_returns_home_3_s_later()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 3);
        f.Battle.Host.Click("BtnUpdateAutoNextStageState");
        Assert.True(Hud(f).m_bAutoNextStage);
        // Emptied after the start and before the result, so the level runs normally and the
        // refusal comes from the panel's own Next.
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, 0);
        EndRun(f, true);
        Assert.True(Panel(f).m_vBtnNext!.activeSelf);
        Assert.Equal("... 3s", Panel(f).m_vAutoReturnLabel!.text);

        f.Battle.Run(3.1);
        // The automatic Next was refused: the toast, both toggles off with their off faces, still in the dungeon.
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1f, f.Battle.Scene.a_fLastToastDuration);
        Assert.False(Hud(f).m_bAutoNextStage);
        Assert.False(Hud(f).m_bAutoRetryStage);
        Assert.False(Hud(f).m_arrayAutoNextStageState[0]!.activeSelf);
        Assert.True(Hud(f).m_arrayAutoNextStageState[1]!.activeSelf);
        Assert.Equal(GT_GameMode.Dungeon, G_GameMGR.a_instance.m_eGameMode);
        // The panel goes on counting after the refusal; the second wait of 3.1 s is the time until
        // it goes home.
        Assert.True(Panel(f).m_bUpdate);

        f.Battle.Run(3.1);
        Assert.True(f.Battle.RunUntil(() => BackHome(f), 10), "the panel did not go home 3 s after the refusal");
        Assert.Equal(0, (int)Tickets(f));
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The rows start from level 3, so Next means level 4 and Retry level 3 again. With no toggle
    /// on, no next level or a lost run the panel goes home and the ticket stays. The last row has 5
    /// tickets and must end with 4, which would show a second payment that a single ticket could
    /// hide.
    /// </summary>
    [Theory]
    // auto-next, auto-retry, next level exists, win, tickets -> level started (0: home), tickets left
    [InlineData(true, false, true, true, 1, 4, 0)]
    [InlineData(false, true, true, true, 1, 3, 0)]
    [InlineData(false, false, true, true, 1, 0, 1)]
    [InlineData(true, false, false, true, 1, 0, 1)]
    [InlineData(false, true, true, false, 1, 0, 1)]
    [InlineData(false, true, true, true, 5, 3, 4)]
    public void At_3_s_the_panel_takes_next_retry_or_home_and_pays_one_ticket_at_most(bool bNext, bool bRetry, bool bNextExists, bool bWin,
        int iTickets, int iStartedLevel, int iTicketsLeft)
    {
        // Taking the next level away changes the design rows: that case reads its own.
        using var f = new NormalStageFixture(bOwnDesignData: !bNextExists);
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 3);
        // The rows are keyed by level inside the mine kind, so removing key 4 leaves level 3 as
        // the last one.
        if (!bNextExists) Mode(f).a_dicDungeonFieldData![(int)GT_DungeonType.Mine][0].Remove(4);
        // Written straight to the fields before the result opens; a click would flip the value it
        // finds and could not set a given state.
        Hud(f).m_bAutoNextStage = bNext;
        Hud(f).m_bAutoRetryStage = bRetry;
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, iTickets);
        var sounds = G_SoundManager.a_instance;
        // The sound list grows over the whole fixture, so the sounds of this result are those
        // after the count taken here.
        int before = sounds.a_vPlayed.Count;
        EndRun(f, bWin);
        var played = sounds.a_vPlayed.Skip(before).ToList();
        Assert.Contains(bWin ? "stage_success" : "stage_fail", played);
        Assert.DoesNotContain(bWin ? "stage_fail" : "stage_success", played);
        // A failure switches both toggles off at once.
        if (!bWin) Assert.False(Hud(f).m_bAutoRetryStage || Hud(f).m_bAutoNextStage);

        f.Battle.Run(3.1);
        if (iStartedLevel > 0)
        {
            Assert.Equal(GT_GameMode.Dungeon, G_GameMGR.a_instance.m_eGameMode);
            // The ended run had a_bStageEnd true, so false together with stage data shows that a
            // new level has begun.
            Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && Mode(f) is { a_bStageEnd: false, a_vCurrentStageData: not null }, 5));
            Assert.Equal(iStartedLevel, Mode(f).m_vCurrentDungeonData!.a_iLevel);
            Assert.False(Panel(f).gameObject.activeSelf);
        }
        else
        {
            Assert.True(f.Battle.RunUntil(() => BackHome(f), 10));
            // Going home must clear the toggles, or the next dungeon would begin with an automatic
            // choice still on.
            Assert.False(Hud(f).m_bAutoNextStage || Hud(f).m_bAutoRetryStage);
        }
        // Later ticks of the hidden panel pay nothing more.
        f.Battle.Run(4);
        // The extra 4 s are longer than one countdown, so a hidden panel that was still counting
        // would have paid again by now.
        Assert.Equal(iTicketsLeft, (int)Tickets(f));
    }

    [Fact]
    public void The_buttons_pay_once_per_opening_and_ok_goes_home_with_the_toggles_off()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 3);
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, 5);
        EndRun(f, true);
        // Retry and Next show one ticket of the kind, "-1".
        Assert.Equal(GT_CurrencyType.MineDungeonTicket, Panel(f).m_vRetryCurrencyCtrl!.a_eType);
        Assert.Equal("-1", Panel(f).m_vNextCurrencyCtrl!.m_vAmountLabel!.text);
        // The same panel is kept in a local, so the three presses reach one opening even once the
        // first has started the next level.
        var panel = Panel(f);
        panel.OnBtnNext();
        panel.OnBtnNext();
        panel.OnBtnRetry();
        // Three presses cost one ticket, 5 to 4, and level 4 below shows that the first press,
        // Next, was the one carried out.
        Assert.Equal(4, (int)Tickets(f));

        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && Mode(f) is { a_bStageEnd: false, a_vCurrentStageData: not null }, 5));
        Assert.Equal(4, Mode(f).m_vCurrentDungeonData!.a_iLevel);
        // Turned on so that OK has something to switch off; a toggle left on would otherwise
        // choose Retry by itself after 3 s.
        Hud(f).m_bAutoRetryStage = true;
        EndRun(f, true);
        f.Battle.Host.Click("BtnOk");
        Assert.False(Hud(f).m_bAutoRetryStage);
        Assert.True(f.Battle.RunUntil(() => BackHome(f), 10));
        Assert.Equal(4, (int)Tickets(f));
    }

    [Fact]
    public void A_panel_opened_in_three_runs_has_one_tick_entry_and_does_nothing_once_its_mode_was_left()
    {
        using var f = new NormalStageFixture();
        // Set before the start, yet 7 remain at the end: the start takes no ticket here, and the
        // three retries take one each.
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, 10);
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 3);
        for (int i = 0; i < 3; i++)
        {
            EndRun(f, false);
            Panel(f).OnBtnRetry();
            // The new level has to be running before the next EndRun, which otherwise would act on
            // a run that has already ended.
            Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && Mode(f) is { a_bStageEnd: false, a_vCurrentStageData: not null }, 5));
        }
        EndRun(f, true);
        // Four openings must leave a single entry; a duplicate would tick the countdown more than
        // once per frame.
        Assert.Single(f.Battle.Scene.a_vAlwaysUpdateList, e => ReferenceEquals(e, Panel(f).m_vAlwaysUpdate));

        // Left by another way: the open panel stays put in the list but acts no more.
        G_GameMGR.a_instance.BackToNormalStage();
        Assert.True(f.Battle.RunUntil(() => BackHome(f), 10));
        // Restores by hand the state in which the panel would retry after 3 s inside a dungeon.
        // Only the mode having been left can hold it back now.
        Panel(f).m_bUpdate = true;
        Hud(f).m_bAutoRetryStage = true;
        f.Battle.Run(4);
        Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
        Assert.Equal(7, (int)Tickets(f));
    }

    [Fact]
    public void A_cleared_mimic_dungeon_shows_one_cell_per_relic_grade_in_grade_order_without_currencies()
    {
        using var f = new NormalStageFixture();
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows));
        var relics = rows!.Values.OfType<G_ItemDataClass>()
            .Select(i => (Item: i, Relic: i.GetDataClass<G_CharacterRelicData>()))
            .Where(p => p.Relic is not null)
            .ToList();
        var grade1 = relics.First(p => p.Relic!.a_iGrade == 1).Item.a_iItemID;
        // Should the data hold a single relic of grade 3, grade3[^1] is the same item as
        // grade3[0], and the merged count is 7 in either case.
        var grade3 = relics.Where(p => p.Relic!.a_iGrade == 3).Select(p => p.Item.a_iItemID).Take(2).ToArray();
        // Grade 3 comes before grade 1 and a currency stands at the end, so the merge has to sort,
        // add up and leave something out.
        var list = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeItem, grade3[0], 2),
            new(G_SimpleRewardInfo.m_iTypeItem, grade1, 1),
            new(G_SimpleRewardInfo.m_iTypeItem, grade3[^1], 5),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 100),
        };
        var merged = G_UIDungeonResultInfoCtrl.MergeRelicGrades(list);
        // The first relic met of a grade stands for the whole grade: grade3[0] with 2 + 5 = 7.
        // Gold is gone from the result.
        Assert.Equal(new[] { (grade1, 1), (grade3[0], 7) }, merged.Select(r => (r.m_iValue, (int)r.m_iCount)).ToArray());
        // The list handed in is left as it was.
        Assert.Equal(2, (int)list[0].m_iCount);

        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mimic, 1);
        var row = Mode(f).m_vCurrentDungeonData!;
        Panel(f).ResetCtrl(true, true, GT_DungeonResultInfoType.MimicClear, row, 0, list);
        // A mimic clear has no group of its own at this place; it opens the one for a normal
        // clear.
        Assert.True(Panel(f).m_arrayResultGroups[(int)GT_DungeonResultInfoType.NormalClear]!.activeSelf);
        // Two cells for three relic entries, one for each grade present. Inactive cells are
        // counted as well, so none may be left hidden in the table.
        Assert.Equal(2, Panel(f).m_vUITable!.GetComponentsInChildren<G_UIItemCtrl>(true).Length);
        Assert.Equal(GT_CurrencyType.MimicDungeonTicket, Panel(f).m_vNextCurrencyCtrl!.a_eType);
    }

    [Fact]
    public void A_slime_clear_shows_the_kills_against_the_target_and_an_unknown_kind_keeps_the_cost_widgets()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1);
        var slime = Mode(f).m_vCurrentDungeonData!;
        var panel = Panel(f);
        panel.ResetCtrl(true, false, GT_DungeonResultInfoType.SlimeClear, slime, 17, new List<G_SimpleRewardInfo>());
        Assert.Equal($"Kills 17/{slime.a_iSpecialReq}", panel.m_vKillCountLabel!.text);
        Assert.True(panel.m_arrayResultGroups[(int)GT_DungeonResultInfoType.SlimeClear]!.activeSelf);
        // The second argument was false, which keeps Next hidden although the level was won.
        Assert.False(panel.m_vBtnNext!.activeSelf);
        Assert.Equal(GT_CurrencyType.SlimeDungeonTicket, panel.m_vRetryCurrencyCtrl!.a_eType);

        // A row of no dungeon kind: the panel opens, the cost widgets show what they showed.
        var other = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_FieldDemensionModeCtrl.m_iDemensionContentsID)!;
        // Guards the case itself: if the design data gave this row a subtype from 1 to 6, it would
        // be a dungeon kind and the checks below would prove nothing.
        Assert.DoesNotContain(other.a_iSubType, Enumerable.Range(1, 6));
        panel.ResetCtrl(false, false, GT_DungeonResultInfoType.Fail, other, 0, new List<G_SimpleRewardInfo>());
        Assert.True(panel.m_arrayResultGroups[(int)GT_DungeonResultInfoType.Fail]!.activeSelf);
        Assert.Equal(GT_CurrencyType.SlimeDungeonTicket, panel.m_vRetryCurrencyCtrl.a_eType);
        Assert.Equal(GT_CurrencyType.SlimeDungeonTicket, panel.m_vNextCurrencyCtrl!.a_eType);

        // No row at all: nothing opens.
        panel.HideCtrl();
        panel.ResetCtrl(true, true, GT_DungeonResultInfoType.NormalClear, null, 0, new List<G_SimpleRewardInfo>());
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.m_bUpdate);
    }
}
