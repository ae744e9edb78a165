/*
 * Checks the engraving panel of the skill screen: prices, success chance, totals, opening stones,
 * changing or resetting the option, and the refusals. A test writes a card record with Engraved,
 * which selects the card so that the panel shows it, then clicks buttons and compares the record
 * and the ticket balance. Chance is made repeatable by putting Draws into the page's
 * m_vRandomIndex before the click. The record's opened count separates failed stones from locked
 * ones, since both hold 0 in the result array.
 */
using static Game.UI.G_UISkillEngraveStoneCtrl;

namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillEngraveTests
{
    /// <summary>
    /// One water card for each of the grades 1 to 3; option ids follow the grade, so these cards
    /// use 101, 201 and 301 upwards.
    /// </summary>
    private const int Low = 210001, Mid = 220001, High = 230001;

    private static SkillScreen Open(bool bQuestCleared = true) =>
        new(u =>
        {
            if (bQuestCleared) CostumeScreen.ClearQuestsUpTo(u, G_UISkillInfoPageCtrl.m_iEngraveMission);
        });

    private static G_UISkillEngraveCtrl Panel(SkillScreen s) => s.Page.a_vEngravePanel!;

    /// <summary>
    /// arrayOpened lists the results from the first stone on: 0 is a failed stone, a positive
    /// number the points won. Its length becomes the opened count, so failures count as opened.
    /// </summary>
    private static G_SimpleSkillCardData Engraved(SkillScreen s, int iCardID, int iEngraveID, params int[] arrayOpened)
    {
        var card = s.Own(iCardID);
        card.m_iEngraveID = iEngraveID;
        card.m_iEngraveLevel = arrayOpened.Length;
        Array.Copy(arrayOpened, card.m_arrayEngraveResult, arrayOpened.Length);
        // Selecting comes last so that the panel is filled from the finished record.
        s.Select(iCardID);
        return card;
    }

    // A random source that answers from a list (then 0).
    private static Func<int, int> Draws(params int[] arrayValues)
    {
        var queue = new Queue<int>(arrayValues);
        // The upper bound passed in is ignored, so a test must list values that fit each draw. The
        // fallback 0 passes a chance roll and gives the smallest win, 1 point.
        return _ => queue.Count > 0 ? queue.Dequeue() : 0;
    }

    /// <summary>
    /// The figures fit an even climb: low 2 + 2n, mid 4 + 6n and high 6 + 10n for n stones already
    /// opened. All ten low stones cost 2 + 4 + ... + 20 = 110, and the high ones 10 * 6 + 10 * 45 =
    /// 510.
    /// </summary>
    [Theory]
    [InlineData(Low, 2, 20, 110)]
    [InlineData(Mid, 4, 58, 310)]
    [InlineData(High, 6, 96, 510)]
    public void Stone_prices_climb_by_grade(int iCardID, int iFirst, int iTenth, int iAll)
    {
        using var s = Open();
        var grade = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iCardID)!.a_eGrade;
        Assert.Equal(iFirst, G_UISkillEngraveCtrl.GetOpenCost(grade, 0));
        Assert.Equal(iTenth, G_UISkillEngraveCtrl.GetOpenCost(grade, 9));
        // The grade picks the hundred of the option id: grade 1 gives 101, grade 3 gives 301.
        Engraved(s, iCardID, 101 + ((int)grade - 1) * 100);
        Assert.Equal(iFirst, Panel(s).a_iOpenCost);
        Assert.Equal(iAll, Panel(s).a_iOpenAllCost);
    }

    [Fact]
    public void Opened_stones_set_the_sum_the_chance_and_the_prices()
    {
        using var s = Open();
        Engraved(s, High, 301, 2, 0, 3);
        var panel = Panel(s);
        // A win lowers the chance by 5 and a failure raises it by 5. Counting from 70, the results
        // 2, 0, 3 lead through 65 and 70 back to 65.
        Assert.Equal(65, panel.a_iLastRatio);
        // The fourth high stone costs 6 + 10 * 3 = 36, and the seven left cost 36 + 46 + ... + 96
        // = 462.
        Assert.Equal(36, panel.a_iOpenCost);
        Assert.Equal(462, panel.a_iOpenAllCost);
        Assert.Equal(GT_SkillEngraveStoneState.Fail, panel.m_arrayStones[1]!.a_eState);
        Assert.Equal("+3", panel.m_arrayStones[2]!.m_vStatLabel!.text);
        // The fourth result is 0 as well, but it lies past the opened count, so the stone is
        // locked and not failed.
        Assert.Equal(GT_SkillEngraveStoneState.Lock, panel.m_arrayStones[3]!.a_eState);
        // The points add up to 2 + 0 + 3 = 5, and at 6% a point the total is 30%.
        Assert.Equal("[00FF26]" + G_Text.Get("text_key_power") + " [FFCA00]+30.00%", panel.m_vTotalLabel!.text);
        Assert.Equal(G_Text.Get("text_key_power") + " +6.00%", panel.m_vCurEngraveLabel!.text);
    }

    [Fact]
    public void Ten_opened_stones_show_both_open_prices_as_max()
    {
        using var s = Open();
        Engraved(s, Low, 101, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
        Assert.Equal("MAX", Panel(s).m_vOpenCostCtrl!.m_vAmountLabel!.text);
        Assert.Equal("MAX", Panel(s).m_vOpenAllCostCtrl!.m_vAmountLabel!.text);
    }

    [Fact]
    public void A_small_value_totals_with_two_decimals()
    {
        using var s = Open();
        // 1 + 3 = 4 points come to 2.00%, so this option gives half a percent a point.
        Engraved(s, Low, 112, 1, 3);
        Assert.Equal("[00FF26]" + G_Text.Get("text_key_defense_penetration") + " [FFCA00]+2.00%", Panel(s).m_vTotalLabel!.text);
    }

    [Fact]
    public void A_card_without_an_option_shows_the_lock_view_unowned_and_the_first_open_view_owned()
    {
        using var s = Open();
        s.Select(Low);
        Assert.True(Panel(s).m_vLockObj!.activeSelf);
        Assert.False(Panel(s).m_vFirstOpenObj!.activeSelf);
        var card = s.Own(Low);
        // The card is selected again so that the panel picks up the new ownership.
        s.Select(Low);
        Assert.True(Panel(s).m_vFirstOpenObj!.activeSelf);
        s.F.Battle.Host.Click("BtnFirstOpen");
        // The draw is not fixed here, so the check accepts the whole range of low-grade options.
        Assert.InRange(card.m_iEngraveID, 101, 115);
        Assert.False(Panel(s).m_vFirstOpenObj!.activeSelf);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB);
    }

    [Fact]
    public void Open_all_walks_the_chance_within_the_batch_and_charges_once()
    {
        using var s = Open();
        // Seven opened stones with three wins and four failures bring the chance from 70 to 75.
        // The three left cost 16 + 18 + 20 = 54.
        var card = Engraved(s, Low, 101, 1, 0, 2, 0, 1, 0, 0);
        var panel = Panel(s);
        Assert.Equal(75, panel.a_iLastRatio);
        // Read before the click, because opening the stones changes the price.
        int cost = panel.a_iOpenAllCost;
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        // 74 < 75 succeeds (the next needs below 70), 70 fails (back to 75), 74 succeeds.
        s.Page.m_vRandomIndex = Draws(74, 1, 70, 74, 2);
        s.F.Battle.Host.Click("BtnOpenEngraveAll");
        // A win takes a second draw and stores it plus one: 1 becomes 2 and 2 becomes 3. The
        // failure takes no second draw, which is why five values cover three stones.
        Assert.Equal(new[] { 1, 0, 2, 0, 1, 0, 0, 2, 0, 3 }, card.m_arrayEngraveResult);
        Assert.Equal(10, card.m_iEngraveLevel);
        Assert.Equal(1000 - cost, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
    }

    [Fact]
    public void Two_taps_within_a_quarter_second_open_one_stone_and_the_eleventh_is_refused_free()
    {
        using var s = Open();
        // Eight stones are open, so the ninth costs 2 + 2 * 8 = 18 and the tenth 20.
        var card = Engraved(s, Low, 101, 1, 1, 1, 1, 1, 1, 1, 1);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        s.Page.m_vRandomIndex = Draws(0, 0, 0, 0);
        s.F.Battle.Host.Click("BtnOpenEngrave");
        // The test does not advance the clock between the two clicks, so the second falls inside
        // the quarter second and is dropped without a charge.
        s.F.Battle.Host.Click("BtnOpenEngrave");
        Assert.Equal(9, card.m_iEngraveLevel);
        Assert.Equal(1000 - 18, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        s.F.Battle.Host.Click("BtnOpenEngrave");
        Assert.Equal(10, card.m_iEngraveLevel);
        // Moves past the tap limit again, so the refusal that follows comes from the full card and
        // not from the timing.
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        s.F.Battle.Host.Click("BtnOpenEngrave");
        Assert.Equal(G_Text.Get("text_key_engrave_end"), s.Toast);
        Assert.Equal(1000 - 18 - 20, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
    }

    [Fact]
    public void A_change_asks_only_with_opened_stones_and_a_reset_keeps_the_option_for_100()
    {
        using var s = Open();
        var card = Engraved(s, Mid, 201);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        s.F.Battle.Host.Click("BtnChangeEngrave");
        Assert.Null(s.OpenBox());
        // The draw is left random, so this relies on a change not returning the option the card
        // already has. The price is 10 tickets.
        Assert.NotEqual(201, card.m_iEngraveID);
        Assert.Equal(990, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));

        // Two stones count as opened now, so the change would lose progress and has to be
        // confirmed first.
        card.m_iEngraveLevel = 2;
        card.m_arrayEngraveResult[0] = 3;
        int option = card.m_iEngraveID;
        s.F.Battle.Host.Click("BtnChangeEngrave");
        // Opening the box takes nothing; the 10 tickets go when it is confirmed.
        Assert.Equal(990, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        s.OpenBox()!.OnBtnConfirm();
        Assert.NotEqual(option, card.m_iEngraveID);
        Assert.Equal(0, card.m_iEngraveLevel);
        Assert.Equal(980, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));

        option = card.m_iEngraveID;
        card.m_iEngraveLevel = 1;
        s.F.Battle.Host.Click("BtnResetEngrave");
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(option, card.m_iEngraveID);
        Assert.Equal(0, card.m_iEngraveLevel);
        Assert.All(card.m_arrayEngraveResult, r => Assert.Equal(0, r));
        // The reset takes 100 from the 980 left and clears the results as well as the count.
        Assert.Equal(880, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
    }

    [Fact]
    public void Too_few_tickets_or_an_uncleared_quest_take_nothing()
    {
        using var s = Open(bQuestCleared: false);
        var card = Engraved(s, Low, 101);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        s.F.Battle.Host.Click("BtnOpenEngrave");
        Assert.Contains(G_Text.Get("text_key_quest"), s.Toast);
        Assert.Equal(0, card.m_iEngraveLevel);
        CostumeScreen.ClearQuestsUpTo(s.Users, G_UISkillInfoPageCtrl.m_iEngraveMission);
        // One ticket below the price of a change, with the quest now cleared so that the currency
        // check is what refuses.
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 9);
        s.F.Battle.Host.Click("BtnChangeEngrave");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.Toast);
        Assert.Equal(101, card.m_iEngraveID);
        Assert.Equal(9, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
    }

    [Fact]
    public void Target_setting_opens_one_auto_engrave_screen_whose_close_destroys_it()
    {
        using var s = Open();
        Engraved(s, Low, 101);
        var panel = Panel(s);
        s.F.Battle.Host.Click("BtnTargetSetting");
        var popup = panel.m_vAutoEngravePopup!;
        Assert.Same(panel, popup.m_vCtrl);
        // A second call while the screen is open must keep the same one and not stack another.
        panel.OnBtnTargetSetting();
        Assert.Same(popup, panel.m_vAutoEngravePopup);
        popup.OnBtnClose();
        // The closed screen is destroyed some time after the call, so the host has to run until
        // then. Assert.Null compares references, so the panel must have cleared its field too.
        Assert.True(s.F.Battle.Host.RunUntil(() => popup.IsDestroyed, 10));
        Assert.Null(panel.m_vAutoEngravePopup);
    }

    /// <summary>
    /// An opened count below zero matches no stone. Carrying the mid-grade climb of 4 + 6n down to
    /// n = -1 would give a price of -2, so the exact balance check catches a payout as well as a
    /// charge.
    /// </summary>
    [Theory]
    [InlineData("BtnOpenEngrave", -1)]
    [InlineData("BtnOpenEngraveAll", -1)]
    [InlineData("BtnOpenEngrave", -4)]
    public void A_record_whose_opened_count_is_no_stone_is_neither_charged_nor_changed(string strButton, int iLevel)
    {
        using var s = Open();
        var card = Engraved(s, Mid, 201);
        card.m_iEngraveLevel = iLevel;
        // The count was written after Engraved had selected the card, so the panel has to be
        // refreshed to see it.
        Panel(s).UpdateInfo();
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 500);
        int missions = s.MissionProgress(GT_MissionType.SkillCardEngrave);
        s.F.Battle.Host.Click(strButton);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal(iLevel, card.m_iEngraveLevel);
        Assert.Equal(new int[10], card.m_arrayEngraveResult);
        Assert.Equal(missions, s.MissionProgress(GT_MissionType.SkillCardEngrave));
    }
}
