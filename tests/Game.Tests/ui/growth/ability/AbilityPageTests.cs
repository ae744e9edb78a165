/*
 * Presses the buttons of the ability tab from a set wallet, craft level and experience, and checks
 * payments, granted stones, refusals, page switches and storing. AbilityScope prepares the data
 * first, opens the tab next, and only then clears the save flags and starts counting stored rows,
 * so what a test reads comes from its own presses. The numbers rest on a craft costing 1000 WOG
 * and 10 stones, and on craft level 1 taking ten crafts. Chance decides which stone a craft gives,
 * so tests compare the sum over the grades.
 */
namespace Game.Tests.UI.Growth.Ability;

public sealed class AbilityPageTests
{
    /// <summary>The ability tab open with amounts of WOG and ability stones at a craft level and experience.</summary>
    private sealed class AbilityScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        public readonly Dictionary<string, int> Stored = new();
        public G_UIAbilityPageCtrl Page = null!;

        /// <summary>
        /// A best stage of 0 keeps the fixture's own progress. vPrepare runs after the values are
        /// set but before the tab opens, for data the page must find on opening.
        /// </summary>
        public AbilityScope(BigInteger iWOG, int iStones, int iCraftLevel = 1, int iCraftExp = 0, int iOverLevel = 0, int iBestStage = 0, Action<AbilityScope>? vPrepare = null)
        {
            // Holds back spawns and keeps the monsters alive, so the battle stays as it is while a
            // test runs frames.
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            Set(GT_CurrencyType.WOG, iWOG);
            Set(GT_CurrencyType.AbilityStone, iStones);
            Ability.m_iCraftLevel = iCraftLevel;
            Ability.m_iCraftExp = iCraftExp;
            F.Users.a_vUserCharData.m_iOverLevel = iOverLevel;
            if (iBestStage > 0) F.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
            vPrepare?.Invoke(this);
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            F.Battle.Host.Click("BtnTabAbility");
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageAbility!;
            // One frame passes before the flags are cleared, so that work the page does on its
            // first frame is not taken for the effect of a press.
            F.Battle.Host.Step();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = false;
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
            // RowStored is static and outlives the scope, so the handler has to be taken off again
            // in Dispose.
            G_UserDataMGR.RowStored += Count;
        }

        public HeadlessHost Host => F.Battle.Host;
        public G_UserCharAbilityData Ability => F.Users.a_vUserCharAbilityData;
        public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);
        public string LastToast => F.Battle.Scene.a_strLastToast;
        /// <summary>
        /// A key that has not been stored counts as 0, so tests can ask without checking first.
        /// </summary>
        public int Stores(string strKey) => Stored.GetValueOrDefault(strKey);

        /// <summary>
        /// Adds up the seven grades, 0 to 6, because a craft may give a stone of any of them and
        /// only the total can be foretold.
        /// </summary>
        public long MagicStones()
        {
            long sum = 0;
            for (int i = 0; i < 7; i++) sum += F.Users.a_vUserCurrencyData.GetMagicStone(i);
            return sum;
        }

        /// <summary>
        /// Passes the difference to the wanted amount: holding 100 with a target of 30 sends -70.
        /// </summary>
        public void Set(GT_CurrencyType eType, BigInteger iAmount) =>
            F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

        /// <summary>
        /// Returns null when no box is open. Destroyed and hidden boxes are filtered out because
        /// they can still be among the components found.
        /// </summary>
        public G_UIMessageBoxCtrl? OpenBox() =>
            F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

        private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

        /// <summary>
        /// The handler goes first, so nothing stored while the fixture shuts down is counted.
        /// </summary>
        public void Dispose()
        {
            G_UserDataMGR.RowStored -= Count;
            F.Dispose();
        }
    }

    [Theory]
    [InlineData(0, GT_CurrencyType.MagicStone1)]
    [InlineData(1, GT_CurrencyType.MagicStone2)]
    [InlineData(2, GT_CurrencyType.MagicStone3)]
    [InlineData(3, GT_CurrencyType.MagicStone4)]
    [InlineData(4, GT_CurrencyType.MagicStone5)]
    [InlineData(5, GT_CurrencyType.MagicStone6)]
    [InlineData(6, GT_CurrencyType.MagicStone7)]
    [InlineData(-1, GT_CurrencyType.None)]
    [InlineData(7, GT_CurrencyType.None)]
    public void Each_grade_has_its_magic_stone_through_both_overloads(int iOrder, GT_CurrencyType eExpected)
    {
        Assert.Equal(eExpected, G_UIAbilityPageCtrl.GetMagicStoneID(iOrder));
        Assert.Equal(eExpected, G_UIAbilityPageCtrl.GetMagicStoneID((GT_BasicGrade)iOrder));
        // The numeric values are checked because they do not run on: orders 0 to 5 give 15 to 20,
        // but order 6 gives 69, so adding 15 to the order would be wrong for the last grade.
        if (iOrder is >= 0 and <= 5) Assert.Equal(15 + iOrder, (int)eExpected);
        if (iOrder == 6) Assert.Equal(69, (int)eExpected);
    }

    /// <summary>
    /// Two conditions open slots independently. Over level 6 opens slot 1 and 30 opens 1 to 5;
    /// stage 120051 adds 6 to 8 and 140051 adds 9 and 10. The last row has over level 0, so it gets
    /// the stage slots without 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(6, 0, "0,1")]
    [InlineData(30, 120050, "0,1,2,3,4,5")]
    [InlineData(30, 120051, "0,1,2,3,4,5,6,7,8")]
    [InlineData(0, 140051, "0,6,7,8,9,10")]
    public void Slots_open_with_the_over_level_and_the_best_stage(int iOverLevel, int iBestStage, string strOpen)
    {
        using var s = new AbilityScope(0, 0, iOverLevel: iOverLevel, iBestStage: iBestStage);
        var open = strOpen.Split(',').Select(int.Parse).ToHashSet();
        Assert.Equal(11, s.Page.m_vAbilitySlotList.Count);
        for (int i = 0; i < 11; i++)
        {
            var cell = s.Page.m_vAbilitySlotList[i];
            // Both directions are checked for each of the 11 slots, so one that opens too early
            // fails just like one that stays shut.
            Assert.Equal(!open.Contains(i), cell.a_bLockState);
            Assert.Equal(!open.Contains(i), cell.m_vLockGroup!.activeSelf);
        }
    }

    [Fact]
    public void A_craft_pays_grants_one_stone_counts_experience_and_stores_and_flushes()
    {
        using var s = new AbilityScope(5000, 100);
        long stones = s.MagicStones();
        s.Host.Click("BtnCraft");

        // One craft takes 1000 WOG and 10 stones: 5000 becomes 4000 and 100 becomes 90.
        Assert.Equal(4000, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(90, s.Amount(GT_CurrencyType.AbilityStone));
        Assert.Equal(stones + 1, s.MagicStones());
        Assert.Equal(1, s.Ability.m_iCraftExp);
        Assert.True(s.Stores(G_Constant.m_strSAVE_KEY_UserCharAbilityData) > 0);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // After the animation the stone cells show the gain.
        Assert.True(s.F.Battle.RunUntil(() => s.Page.m_vAbilityGradeItemList.Sum(c => c.a_iCount) == s.MagicStones(), 2));
        Assert.Equal("1/10", s.Page.m_vCraftProgressLabel!.text);
    }

    [Fact]
    public void Too_little_currency_refuses_both_crafts_with_the_toast()
    {
        // One WOG short of the price with plenty of stones, so WOG alone causes the refusal.
        using var s = new AbilityScope(999, 100);
        s.Host.Click("BtnCraft");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        s.Host.Click("BtnCraftAll");
        // The batch has to stop before its question, so no box may be open.
        Assert.Null(s.OpenBox());
        Assert.Equal(999, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(0, s.Ability.m_iCraftExp);
    }

    [Fact]
    public void A_finished_level_refuses_crafting_until_its_reward_is_taken()
    {
        // Ten experience is all that level 1 takes. The wallet is full, so the refusal can come
        // only from the reward still waiting.
        using var s = new AbilityScope(100000, 1000, iCraftLevel: 1, iCraftExp: 10);
        s.Host.Click("BtnCraft");
        Assert.Equal(G_Text.Get("text_key_req_receive_ability_lv_reward"), s.LastToast);
        s.Host.Click("BtnCraftAll");
        Assert.Equal(G_Text.Get("text_key_req_receive_ability_lv_reward"), s.LastToast);
        Assert.Equal(100000, s.Amount(GT_CurrencyType.WOG));
        Assert.True(s.Page.m_vLevelRewardReadyObj!.activeSelf);

        BigInteger ruby = s.Amount(GT_CurrencyType.Ruby);
        s.Host.Click("BtnReceiveLevelReward");
        // Taking the reward moves the level from 1 to 2, starts the experience at 0 again and
        // records level 1 as rewarded.
        Assert.Equal(2, s.Ability.m_iCraftLevel);
        Assert.Equal(0, s.Ability.m_iCraftExp);
        Assert.Equal(1, s.Ability.m_iRewardLevel);
        Assert.True(s.Amount(GT_CurrencyType.Ruby) > ruby);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        // The page takes no presses while its blocker is up, so the test waits before it goes on.
        Assert.True(s.F.Battle.RunUntil(() => !s.Page.m_vTouchBlocker!.activeSelf, 2));
        // The reward popup lies over the page until its button closes it.
        var reward = Engine.EngineObject.FindObjectsOfType<G_UIPublicRewardPopup>().Single(p => !p.IsDestroyed && p.gameObject.activeInHierarchy);
        // The button is looked up inside this popup and clicked as an object, because a click by
        // the name BtnClose could reach a different window.
        s.Host.Click(reward.GetComponentsInChildren<Engine.UI.UIButton>().First(b => b.gameObject.Name == "BtnClose").gameObject);
        s.Host.Click("BtnCraft");
        Assert.Equal(1, s.Ability.m_iCraftExp);
    }

    [Fact]
    public void At_the_last_level_crafts_pay_the_experience_stays_the_batch_follows_the_wallet_and_the_reward_does_nothing()
    {
        // Level 5 is the last, so the experience of 3 must not move however many crafts are paid
        // for.
        using var s = new AbilityScope(7000, 1000, iCraftLevel: 5, iCraftExp: 3);
        s.Host.Click("BtnCraft");
        Assert.Equal(6000, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(3, s.Ability.m_iCraftExp);
        Assert.Equal("MAX", s.Page.m_vCraftProgressLabel!.text);
        // The craft's animation keeps the page from being pressed for its 0.4 s.
        Assert.True(s.Page.m_vTouchBlocker!.activeSelf);
        Assert.True(s.F.Battle.RunUntil(() => !s.Page.m_vTouchBlocker.activeSelf, 2));

        s.Host.Click("BtnCraftAll");
        var box = s.OpenBox()!;
        // No level limit applies here, so the wallet sets the batch: 6000 WOG allows 6 crafts and
        // 990 stones allow 99, and the smaller number counts.
        Assert.Contains(G_Calculator.GetLargeValue(6), box.a_vDescLabel!.text);
        box.OnBtnConfirm();
        Assert.Equal(0, s.Amount(GT_CurrencyType.WOG));
        // The first craft took 10 stones and the batch took 60, so 1000 ends at 930.
        Assert.Equal(930, s.Amount(GT_CurrencyType.AbilityStone));
        Assert.Equal(3, s.Ability.m_iCraftExp);

        s.Host.Click("BtnReceiveLevelReward");
        Assert.Equal(5, s.Ability.m_iCraftLevel);
        Assert.Equal(0, s.Ability.m_iRewardLevel);
    }

    [Fact]
    public void A_batch_offers_the_crafts_left_in_the_level_and_grants_them_at_once()
    {
        // The wallet would pay for 12 crafts, but only 10 - 5 = 5 are left in the level. The box
        // must therefore offer 5, for 5000 WOG and 50 stones.
        using var s = new AbilityScope(12000, 120, iCraftLevel: 1, iCraftExp: 5);
        long stones = s.MagicStones();
        s.Host.Click("BtnCraftAll");
        var box = s.OpenBox()!;
        string expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_ability_craft_all_question"),
            G_Calculator.GetLargeValue(5000), G_Calculator.GetLargeValue(50), G_Calculator.GetLargeValue(5));
        Assert.Equal(expected, box.a_vDescLabel!.text);
        box.OnBtnConfirm();

        Assert.Equal(7000, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(70, s.Amount(GT_CurrencyType.AbilityStone));
        Assert.Equal(stones + 5, s.MagicStones());
        Assert.Equal(10, s.Ability.m_iCraftExp);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
    }

    [Fact]
    public void A_wallet_changed_while_the_box_is_open_is_refused_with_the_toast()
    {
        using var s = new AbilityScope(12000, 120, iCraftLevel: 1, iCraftExp: 5);
        s.Host.Click("BtnCraftAll");
        var box = s.OpenBox()!;
        // 4000 WOG would still pay for four of the five crafts offered. The batch is refused whole
        // and not cut down, so the confirm has to check the wallet again.
        s.Set(GT_CurrencyType.WOG, 4000);
        box.OnBtnConfirm();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(4000, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(120, s.Amount(GT_CurrencyType.AbilityStone));
        Assert.Equal(5, s.Ability.m_iCraftExp);
    }

    [Fact]
    public void A_craft_level_without_a_row_does_nothing()
    {
        // There is no craft row for level 99, so neither button may pay or open a box although the
        // wallet is full enough.
        using var s = new AbilityScope(12000, 120, iCraftLevel: 99);
        s.Host.Click("BtnCraft");
        s.Host.Click("BtnCraftAll");
        Assert.Equal(12000, s.Amount(GT_CurrencyType.WOG));
        Assert.Null(s.OpenBox());
    }

    [Fact]
    public void A_page_switch_shows_the_page_stores_it_and_recounts_the_abilities_at_once()
    {
        using var s = new AbilityScope(0, 0, vPrepare: sc =>
        {
            // The ability is put on page 3 before the tab opens, while page 0 is selected. It can
            // add to the battle power only once page 3 is chosen.
            var slot = sc.Ability.GetAbilityInfo(3, 0)!;
            slot.m_iGrade = 5;
            slot.m_iType = (int)GT_AbilityStatType.Power;
            slot.m_fValue = 0.05f;
        });
        var before = s.F.Hero.m_vStatus!.GetBattlePower();
        // The page buttons are named by their index, and the handler reads the page from that
        // name.
        s.Host.Click("3");

        Assert.Equal(3, s.Ability.m_iSelectPage);
        Assert.Equal(3, s.Page.m_iSelectedAbilityPage);
        Assert.True(s.Stores(G_Constant.m_strSAVE_KEY_UserCharAbilityData) > 0);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        // No frame is run between the click and this check, so the recount has to happen within
        // the press itself.
        Assert.NotEqual(before, s.F.Hero.m_vStatus!.GetBattlePower());
        // The stored value is a fraction: 0.05 is written as 5.00%.
        Assert.EndsWith("5.00%", s.Page.m_vAbilitySlotList[0].m_vAbilityLabel!.text);
        Assert.StartsWith("[00FF26]", s.Page.m_vAbilitySlotList[0].m_vAbilityLabel!.text);
    }

    [Fact]
    public void A_page_button_named_outside_the_pages_does_nothing()
    {
        // The handler is called directly with objects made here, to give it names that fit no
        // page, and null. The selected page has to stay 0 with nothing stored.
        using var s = new AbilityScope(0, 0);
        s.Page.OnBtnPageBtn(new Engine.GameObject("8"));
        s.Page.OnBtnPageBtn(new Engine.GameObject("-1"));
        s.Page.OnBtnPageBtn(null);
        Assert.Equal(0, s.Ability.m_iSelectPage);
        Assert.Equal(0, s.Stores(G_Constant.m_strSAVE_KEY_UserCharAbilityData));
    }
}
