/*
 * Tests the composition of emblem stones into chaos stones, which raise the main emblem, ID 9.
 * Composition sets up the emblem tab, opens the popup from it and gives access to the page, the
 * popup and the result log. A test sets the stones, the number of tries and the random draws, then
 * calls Compose, which presses the button and waits for the log to fill. The checks cover prices
 * and chance by main level, when the tries stop, what is spent and stored, and how log cells are
 * reused.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillEmblemCompositeTests
{
    /// <summary>
    /// The order matters: it matches the popup's four cost fields, and the index is also the main
    /// level modulo 4 at which that stone costs half as much again.
    /// </summary>
    private static readonly GT_CurrencyType[] Stones =
        [GT_CurrencyType.FireStone, GT_CurrencyType.WaterStone, GT_CurrencyType.NatureStone, GT_CurrencyType.VoidStone];

    /// <summary>The emblem tab with every sub emblem one ahead of the main level, the composition opened by its real button.</summary>
    private sealed class Composition : IDisposable
    {
        public Composition(int iMainLevel, BigInteger iStones)
        {
            S = new SkillScreen(u =>
            {
                CostumeScreen.ClearQuestsUpTo(u, G_UISkillCardPopup.m_iEmblemQuestID);
                var skill = u.a_vUserCharSkillData;
                // The eight sub emblems stand one above the main one, the state in which the
                // page's button opens the composition.
                for (int id = 1; id <= 8; id++) skill.UpdateEmblemLevel(id, iMainLevel + 1);
                skill.UpdateEmblemLevel(9, iMainLevel);
            });
            // Set before the tab and popup open, so the first drawing already uses these amounts.
            foreach (var stone in Stones) S.SetAmount(stone, iStones);
            Host.Click("BtnTabEmblemInfo");
            Page = S.Popup.m_vEmblemInfo!;
            Host.Click(Page.m_vEngraveBtnObj!);
            Popup = Page.a_vCompositePopup!;
            Result = Popup.m_vCompositeRewardPopup!;
        }

        public SkillScreen S { get; }
        public G_UISkillEmblemPageCtrl Page { get; }
        public G_UISkillEmblemCompositePopup Popup { get; }
        public G_UISkillEmblemCompositeRewardPopup Result { get; }
        public HeadlessHost Host => S.F.Battle.Host;

        /// <summary>
        /// Searches below the popup only, so a button of the same name elsewhere is not pressed.
        /// </summary>
        public void Press(string strButton) => Host.Click(Popup.transform.Find(strButton)!.gameObject);

        public string Cost(int i) => Popup.m_arrayCurrencyCtrl[i]!.m_vAmountLabel!.text;

        /// <summary>Draws from the sequence, then its last value for every further try.</summary>
        public void Draws(params float[] arrayDraws)
        {
            int next = 0;
            // The index stops at the last entry: Draws(1f) returns 1 for each try, however many
            // there are.
            Popup.m_vRandomValue = () => arrayDraws[Math.Min(next++, arrayDraws.Length - 1)];
        }

        /// <summary>Composes and waits for the log to be listed.</summary>
        public void Compose()
        {
            // Read before the press, so that an earlier filling of the log is not taken for this
            // one.
            int fills = Result.a_iFillCount;
            Press("BtnComposite");
            Assert.True(Host.RunUntil(() => Result.a_iFillCount > fills, 120));
        }

        public void Dispose() => S.Dispose();
    }

    // A growth bonus from one owned top-grade card: 1000 plus 40 per skill level above three.
    private static void GiveGrowthBonus(SkillScreen s, int iBonus)
    {
        int id = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable().Values
            .OfType<G_SkillCardDataClass>().First(r => r.a_eGrade == GT_SkillGrade.VeryHigh).a_iID;
        // The division rounds up, so the bonus is at least the one asked for: 40,100 gives level 1
        // + 39,139 / 40 = 979, and a bonus of 1000 + 978 * 40 = 40,120. Asking for 1000 leaves
        // level 1.
        s.Own(id).m_arraySkillLevels[0] = 1 + (iBonus - 1000 + 39) / 40;
    }

    /// <summary>
    /// The rows fit a base price of 150 plus half the main level, cut to a whole number and capped
    /// at 1500. Level 1001 gives 150 + 500 = 650, and as 1001 modulo 4 is 1, water costs 975. Level
    /// 4999 is at the cap, and its remainder of 3 makes void the dear one at 2250.
    /// </summary>
    [Theory]
    [InlineData(0, 225, 150, 150, 150, "100.0%")]
    [InlineData(1001, 650, 975, 650, 650, "64.9%")]
    [InlineData(2001, 1150, 1725, 1150, 1150, "30.0%")]
    [InlineData(2700, 2250, 1500, 1500, 1500, "30.0%")]
    [InlineData(4999, 1500, 1500, 1500, 2250, "30.0%")]
    public void The_prices_of_a_try_and_the_chance_follow_the_main_level(int iMain, int iFire, int iWater, int iNature, int iVoid, string strRatio)
    {
        using var c = new Composition(iMain, 0);
        Assert.True(c.Popup.gameObject.activeInHierarchy);
        Assert.Equal("1", c.Popup.m_vCountLabel!.text);
        int[] expected = [iFire, iWater, iNature, iVoid];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Cross, expected[i]), c.Cost(i));
            Assert.Equal(Stones[i], c.Popup.m_arrayCurrencyCtrl[i]!.a_eType);
        }
        Assert.Equal(strRatio, c.Popup.m_vRatioLabel!.text);
    }

    [Fact]
    public void The_chance_is_cut_to_a_tenth_of_a_percent_and_floors_at_three_tenths()
    {
        Assert.Equal(0.64965f, 1f - 0.00035f * 1001, 5);
        // 64.965 is cut to 64.9 where rounding would give 65.0. The next line checks that a value
        // already on a tenth does not slip to 96.4.
        Assert.Equal(64.9f, G_UISkillEmblemCompositePopup.GetRatioPercent(0.64965f), 4);
        Assert.Equal(96.5f, G_UISkillEmblemCompositePopup.GetRatioPercent(0.965f), 4);
        var skill = new G_UserCharSkillData();
        // At 2000 the formula gives 1 - 0.7 = 0.3, just at the floor; at 3000 it would give -0.05,
        // so the floor has to hold it.
        skill.UpdateEmblemLevel(9, 2000);
        Assert.Equal(0.3f, skill.GetCompositeRatio());
        skill.UpdateEmblemLevel(9, 3000);
        Assert.Equal(0.3f, skill.GetCompositeRatio());
    }

    [Fact]
    public void The_count_steps_within_what_the_stones_pay_for()
    {
        using var c = new Composition(0, 10_000);
        // Fire is the limit: 700 / 225 pays for 3 tries, while 10,000 of a stone at 150 would pay
        // for 66.
        c.S.SetAmount(GT_CurrencyType.FireStone, 700);
        c.Press("BtnMinus");
        Assert.Equal("1", c.Popup.m_vCountLabel!.text);
        c.Press("BtnPlus");
        c.Press("BtnPlus");
        Assert.Equal("3", c.Popup.m_vCountLabel.text);
        Assert.Equal("x675", c.Cost(0));
        Assert.Equal("x450", c.Cost(1));
        // A fourth try would need 900 fire stones: plus does nothing, and says nothing.
        string? toast = c.S.Toast;
        // The toast was read just before, so an unchanged one shows that the press stayed silent.
        c.Press("BtnPlus");
        Assert.Equal("3", c.Popup.m_vCountLabel.text);
        Assert.Equal(toast, c.S.Toast);
        c.Press("BtnMin");
        Assert.Equal("1", c.Popup.m_vCountLabel.text);
        c.Press("BtnMax");
        Assert.Equal("3", c.Popup.m_vCountLabel.text);
        // Without any stone max still gives one try, which the compose button then refuses.
        c.S.SetAmount(GT_CurrencyType.WaterStone, 0);
        c.Press("BtnMax");
        Assert.Equal("1", c.Popup.m_vCountLabel.text);
        c.Press("BtnComposite");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), c.S.Toast);
        Assert.Equal(new BigInteger(700), c.S.Amount(GT_CurrencyType.FireStone));
        Assert.False(c.Result.gameObject.activeSelf);
    }

    [Fact]
    public void At_main_level_0_every_try_succeeds_and_the_first_chaos_stone_raises_the_main_emblem()
    {
        using var c = new Composition(0, 10_000);
        GiveGrowthBonus(c.S, 1000);
        // The highest draw must still win when the chance is 100%; the same draw loses at main
        // level 2000 in a later test.
        c.Draws(1f);
        c.Press("BtnPlus");
        c.Press("BtnPlus");
        c.Compose();
        // One stone covers the first main level, so the tries stop after the first.
        Assert.Equal(1, c.Popup.a_iLastTryCount);
        Assert.Equal(1, c.S.Bar.GetEmblemLevel(9));
        Assert.Equal(BigInteger.Zero, c.S.Amount(GT_CurrencyType.ChaosStone));
        // Three tries were chosen, but only one was paid: 225 fire stones and not 675.
        Assert.Equal(new BigInteger(10_000 - 225), c.S.Amount(GT_CurrencyType.FireStone));
        Assert.False(c.Popup.gameObject.activeSelf);
        Assert.True(c.Result.gameObject.activeInHierarchy);
        var row = Assert.Single(c.Result.m_vLogList);
        Assert.Contains(G_UISkillEmblemCompositePopup.m_strSuccess, row.m_vResultLabel!.text);
    }

    [Fact]
    public void Tries_stop_at_the_second_success_when_the_main_level_costs_two_and_the_rest_stays_unspent()
    {
        using var c = new Composition(400, 1_000_000);
        GiveGrowthBonus(c.S, 40_100);
        // Starts without chaos stones, so the price of 2 can be met only by two successes.
        c.S.SetAmount(GT_CurrencyType.ChaosStone, 0);
        c.Popup.m_iCompositeCount = 50;
        // The chance at level 400 is 1 - 0.14 = 0.86, so the draws give fail, success, fail,
        // success, and the other 46 of the 50 tries are never made.
        c.Draws(0.9f, 0.5f, 0.95f, 0.1f);
        var backend = G_BackendMGR.a_instance;
        // Both flags are lowered first, so finding them raised later shows that this composition
        // marked the two records for saving.
        backend.FLAG_UPDATE_USER_CURRENCY_DB = false;
        backend.FLAG_UPDATE_USER_CHAR_SKILL_DB = false;
        c.Compose();

        // M = 400: every stone 350, the fire stone of the turn 175 more; four tries were paid.
        Assert.Equal(4, c.Popup.a_iLastTryCount);
        Assert.Equal(new BigInteger(1_000_000 - 4 * 525), c.S.Amount(GT_CurrencyType.FireStone));
        Assert.Equal(new BigInteger(1_000_000 - 4 * 350), c.S.Amount(GT_CurrencyType.WaterStone));
        // The two stones won went straight into the main emblem's level.
        Assert.Equal(401, c.S.Bar.GetEmblemLevel(9));
        Assert.Equal(BigInteger.Zero, c.S.Amount(GT_CurrencyType.ChaosStone));
        Assert.True(backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(backend.FLAG_UPDATE_USER_CHAR_SKILL_DB);
        // Loads the records afresh, so the check covers what was stored and not just the objects
        // in memory.
        Assert.Equal(new BigInteger(1_000_000 - 4 * 525), c.S.Users.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.FireStone));
        Assert.Equal(401, c.S.Users.LoadUserCharSkillData().GetEmblemLevel(9));
        Assert.False(c.Popup.gameObject.activeSelf);
        // With the main emblem at 401 the sub emblems, also at 401, are no longer ahead, and the
        // page goes back to the first of them.
        Assert.Equal(1, c.Page.GetSelectedEmblemID());

        // The log lists the four tries in order, each with what it took.
        Assert.True(c.Result.gameObject.activeInHierarchy);
        Assert.Equal(4, c.Result.m_vLogList.Count);
        string[] outcomes = [G_UISkillEmblemCompositePopup.m_strFail, G_UISkillEmblemCompositePopup.m_strSuccess, G_UISkillEmblemCompositePopup.m_strFail, G_UISkillEmblemCompositePopup.m_strSuccess];
        for (int i = 0; i < 4; i++)
        {
            var row = c.Result.m_vLogList[i];
            Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_progress_count"), i + 1), row.m_vOrderLabel!.text);
            Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_composite_log_result"), outcomes[i]), row.m_vResultLabel!.text);
            Assert.Equal(["x525", "x350", "x350", "x350"], row.m_arrayCurrencyLabel.Select(l => l!.text));
        }
        // The bar was drawn before the level-up took the stones: the 2 won against the price of 2.
        Assert.Equal("2 / 2", c.Result.m_vProgressLabel!.text);
        Assert.Equal(1f, c.Result.m_vProgressBar!.value);
    }

    [Fact]
    public void A_log_longer_than_the_pool_adds_cells_that_later_results_reuse()
    {
        using var c = new Composition(2000, 10_000_000);
        // At main level 2000 the chance is 30%, so a draw of 1 loses each time and all 45 tries
        // run.
        c.Draws(1f);
        c.Popup.m_iCompositeCount = 45;
        c.Compose();
        Assert.Equal(45, c.Popup.a_iLastTryCount);
        Assert.Equal(45, c.Result.m_vLogList.Count);
        // The pool grew to exactly the 45 rows needed and no further.
        Assert.Equal(45, c.Result.a_iCreatedCellCount);
        Assert.All(c.Result.m_vLogList, row => Assert.True(row.gameObject.activeInHierarchy));
        // No success: the composition stays open under the log; closing the log resets the count.
        Assert.True(c.Popup.gameObject.activeSelf);
        Assert.Equal(2000, c.S.Bar.GetEmblemLevel(9));
        c.Host.Click(c.Result.transform.Find("Page/BtnClose")!.gameObject);
        Assert.False(c.Result.gameObject.activeSelf);
        Assert.Equal("1", c.Popup.m_vCountLabel!.text);

        c.Press("BtnPlus");
        c.Press("BtnPlus");
        c.Compose();
        Assert.Equal(3, c.Result.m_vLogList.Count);
        Assert.Equal(45, c.Result.a_iCreatedCellCount);
        // The three new rows come out of the 45 existing cells, which leaves 42 waiting in the
        // queue.
        Assert.Equal(42, c.Result.m_vLogPoolQueue.Count);
    }

    [Fact]
    public void Closing_hands_back_to_the_page_and_the_next_opening_starts_at_one_try()
    {
        using var c = new Composition(3, 10_000);
        c.Press("BtnMax");
        Assert.NotEqual("1", c.Popup.m_vCountLabel!.text);
        // The close action redraws the page from the row.
        c.S.Bar.UpdateEmblemLevel(1, 3);
        c.Press("BtnClose");
        Assert.False(c.Popup.gameObject.activeSelf);
        Assert.Equal(1, c.Page.GetSelectedEmblemID());
        // Puts the sub emblem ahead of the main one again, which the button needs before it opens
        // the composition.
        c.S.Bar.UpdateEmblemLevel(1, 4);
        c.Page.UpdateEmblemInfo();
        c.Host.Click(c.Page.m_vEngraveBtnObj!);
        Assert.True(c.Popup.gameObject.activeSelf);
        Assert.Equal("1", c.Popup.m_vCountLabel.text);

        // The back key closes it as well.
        c.Host.PressKey(KeyCode.Escape);
        Assert.False(c.Popup.gameObject.activeSelf);
        Assert.True(c.Page.gameObject.activeInHierarchy);
    }
}
