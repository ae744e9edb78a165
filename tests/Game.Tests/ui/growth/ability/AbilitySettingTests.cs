/*
 * Drives the ability setting sub-page through the headless UI and checks what a reroll, a slot
 * upgrade or an automatic run does to stones, slot data and saves. Each test builds a
 * SettingScope, which prepares the user data, opens the page and then starts counting stored rows.
 * Tests set a balance with Set, pick a slot and stone grade with Select, click a button and answer
 * the message boxes with OpenBox or ConfirmAll. Automatic runs advance only as battle frames are
 * run, so those tests step the battle before they look at the result. The backend flags and the
 * row counter are shared static state, which is why the scope resets the flags and detaches its
 * handler on disposal.
 */
namespace Game.Tests.UI.Growth.Ability;

public sealed class AbilitySettingTests
{
    /// <summary>The ability tab on its setting sub-page, with an over level and best stage that open the slots used.</summary>
    private sealed class SettingScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        /// <summary>
        /// Number of stores per save key, counted from the end of the constructor; a key that was
        /// not stored is absent, which AbilityStores reads as 0.
        /// </summary>
        public readonly Dictionary<string, int> Stored = new();
        public readonly G_UIAbilityPageCtrl Page;

        /// <summary>
        /// Order matters here: over level and best stage are written before the growth popup opens,
        /// so the page is built from them. Page can be read only after the ability tab has been
        /// clicked.
        /// </summary>
        public SettingScope(int iOverLevel = 30, int iBestStage = 120051)
        {
            F.Normal.m_fSpawnTimer = -1000;
            // Both current and initial hit points are raised, so enemies already on the field
            // outlast the battle frames that the tests run.
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            F.Users.a_vUserCharData.m_iOverLevel = iOverLevel;
            F.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            Host.Click("BtnTabAbility");
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageAbility!;
            Host.Click("BtnTabSetting");
            // Cleared after the navigation, so a flag found true later was raised by the action
            // under test and not by setting up.
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = false;
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
            // Subscribed last so that stores made during setup are not counted. The event is
            // static and outlives the scope, so Dispose has to remove the handler.
            G_UserDataMGR.RowStored += Count;
        }

        public HeadlessHost Host => F.Battle.Host;
        public G_UIAbilitySettingCtrl Setting => Page.a_vPageAbility!;
        public G_UserCharAbilityData Ability => F.Users.a_vUserCharAbilityData;
        public string LastToast => F.Battle.Scene.a_strLastToast;
        public int AbilityStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCharAbilityData);
        public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);
        public G_SimpleAbilityInfo Slot(int iSlot) => Ability.GetAbilityInfo(Ability.m_iSelectPage, iSlot)!;

        /// <summary>
        /// UpdateCurrency takes a change, not a total, so the difference to the wanted balance is
        /// passed: with 12 held and 5 wanted it gets -7.
        /// </summary>
        public void Set(GT_CurrencyType eType, BigInteger iAmount) =>
            F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

        /// <summary>
        /// Both arguments are zero-based list positions. Grade position 0 spends MagicStone1 and
        /// position 6 spends MagicStone7, so a test must fund the currency one number above the
        /// position it selects.
        /// </summary>
        public void Select(int iSlot, int iGrade)
        {
            Page.m_vAbilitySlotList[iSlot].OnBtnSelect();
            Page.m_vAbilityGradeItemList[iGrade].OnSelect();
        }

        /// <summary>
        /// Takes the last live and visible box under the top group, or null when none is open;
        /// destroyed or hidden boxes are skipped because they can still be found among the
        /// children.
        /// </summary>
        public G_UIMessageBoxCtrl? OpenBox() =>
            F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

        /// <summary>Confirms every box that opens in turn and answers their texts.</summary>
        public List<string> ConfirmAll()
        {
            var texts = new List<string>();
            // Limited to five boxes so that a box which keeps reopening fails the test instead of
            // hanging it. The frame stepped after each confirm lets a follow-up box appear before
            // the next look; with no box open the result is an empty list.
            for (int i = 0; i < 5 && OpenBox() is { } box; i++)
            {
                texts.Add(box.a_vDescLabel!.text);
                box.OnBtnConfirm();
                Host.Step();
            }
            return texts;
        }

        private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

        public void Dispose()
        {
            // Detached before the fixture goes down, so stores during teardown do not reach this
            // scope and later tests do not feed its counter.
            G_UserDataMGR.RowStored -= Count;
            F.Dispose();
        }
    }

    /// <summary>
    /// A single reroll with automatic mode off. The rolled stat is random, so the test checks that
    /// a type was written (not 0) and that it is not one of the two excluded types, rather than
    /// expecting a certain stat.
    /// </summary>
    [Fact]
    public void A_reroll_spends_one_stone_of_the_grade_writes_the_slot_and_stores_it()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone1, 5);
        s.Select(0, 0);
        s.Host.Click("BtnSettingAbility");

        Assert.Equal(4, s.Amount(GT_CurrencyType.MagicStone1));
        Assert.NotEqual(0, s.Slot(0).m_iType);
        Assert.Equal(0, s.Slot(0).m_iGrade);
        Assert.DoesNotContain((GT_AbilityStatType)s.Slot(0).m_iType, new[] { GT_AbilityStatType.MaxHp, GT_AbilityStatType.HpRegen });
        Assert.True(s.AbilityStores > 0);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        // The label has to show the slot as it is after the roll, so it is compared with the same
        // formatter applied to the live data.
        Assert.Equal(G_UIAbilitySettingCtrl.AbilityLine(s.Slot(0)), s.Setting.m_vAbilityStatLabel!.text);
    }

    /// <summary>
    /// The grade already in the slot decides whether a question is asked, not the grade of the
    /// stone: 5 and 6 ask, 3 does not, and all three cases spend MagicStone1.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(3, false)]
    public void Rerolling_a_mystic_or_undead_line_asks_first(int iGrade, bool bAsks)
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone1, 5);
        var slot = s.Slot(7);
        // The line is written straight into the slot data before the slot is selected, so the page
        // shows it without a roll having to produce it.
        slot.m_iGrade = iGrade;
        slot.m_iType = (int)GT_AbilityStatType.Power;
        slot.m_fValue = 0.1f;
        s.Select(7, 0);
        s.Host.Click("BtnSettingAbility");

        Assert.Equal(bAsks, s.OpenBox() is not null);
        // An open box has not cost anything yet: the balance is still 5 and drops to 4 on confirm,
        // while the case without a box has paid at once.
        Assert.Equal(bAsks ? 5 : 4, s.Amount(GT_CurrencyType.MagicStone1));
        if (bAsks)
        {
            s.OpenBox()!.OnBtnConfirm();
            Assert.Equal(4, s.Amount(GT_CurrencyType.MagicStone1));
        }
    }

    [Fact]
    public void Undead_stones_are_refused_on_slot_3_before_its_upgrade_and_taken_on_slot_7()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone7, 5);
        s.Select(3, 6);
        // Switches automatic mode on to look at the target filter. For a stone the slot refuses,
        // the filter lists no items and the reminder to pick a target stays dark, since there is
        // nothing to pick.
        s.Host.Click("BtnUpdateAutoState");
        Assert.True(s.Setting.m_vWrongGradeLabel!.activeSelf);
        Assert.Equal(0, s.Setting.m_iActiveItems);
        Assert.False(s.Setting.m_vFilterEmptyGlow!.activeSelf);
        // Switches automatic mode off again, so the next click is a single reroll and the refusal
        // comes from the slot condition, not from the filter.
        s.Host.Click("BtnUpdateAutoState");
        s.Host.Click("BtnSettingAbility");
        Assert.Equal(G_Text.Get("text_key_magic_stone_setting_condition"), s.LastToast);
        Assert.Equal(5, s.Amount(GT_CurrencyType.MagicStone7));

        // The same stone on slot 7 is accepted without an upgrade: the filter fills, one stone
        // goes, and the slot takes grade 6 from the stone.
        s.Select(7, 6);
        Assert.False(s.Setting.m_vWrongGradeLabel.activeSelf);
        Assert.True(s.Setting.m_iActiveItems > 0);
        s.Host.Click("BtnSettingAbility");
        Assert.Equal(4, s.Amount(GT_CurrencyType.MagicStone7));
        Assert.Equal(6, s.Slot(7).m_iGrade);
    }

    /// <summary>
    /// Balance by step: 10000 - 3000 = 7000 after slot 2, then 7000 - 6000 = 1000 after slot 3. The
    /// refused attempt between them opens no box, so the balance cannot be touched by a confirm.
    /// </summary>
    [Fact]
    public void Slot_upgrades_cost_3000_then_6000_and_a_second_upgrade_of_a_slot_is_refused()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone7, 10000);
        s.Select(2, 0);
        s.Host.Click("BtnUpgradeSlot");
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(7000, s.Amount(GT_CurrencyType.MagicStone7));
        Assert.True(s.Ability.IsUpgradedSlot(2));
        Assert.True(s.Setting.m_vUpgradedSlotMark!.activeSelf);

        s.Host.Click("BtnUpgradeSlot");
        Assert.Equal(G_Text.Get("text_key_already_upgraded"), s.LastToast);
        Assert.Null(s.OpenBox());

        s.Select(3, 0);
        s.Host.Click("BtnUpgradeSlot");
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(1000, s.Amount(GT_CurrencyType.MagicStone7));
    }

    [Fact]
    public void A_run_whose_first_roll_is_a_target_stops_after_it_and_is_stored_once()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone1, 50);
        s.Select(0, 0);
        s.Host.Click("BtnUpdateAutoState");
        Assert.True(s.Setting.m_vFilterEmptyGlow!.activeSelf);
        // Picks every listed stat as a target, so whatever the first roll gives is a hit and the
        // random result cannot lengthen the run: 50 stones become 49.
        for (int i = 0; i < s.Setting.m_iActiveItems; i++) s.Setting.m_vFilterItemPool[i].OnSelectItem();
        Assert.False(s.Setting.m_vFilterEmptyGlow.activeSelf);
        s.Host.Click("BtnSettingAbility");
        var texts = s.ConfirmAll();
        Assert.Single(texts);
        Assert.StartsWith(G_Text.Get("text_key_notice_target_ability"), texts[0]);

        // The run works across frames, so the battle is advanced until processing ends; the limit
        // of 2 makes a run that does not stop fail here.
        Assert.True(s.F.Battle.RunUntil(() => !s.Setting.m_bAutoProcessing, 2));
        Assert.Equal(49, s.Amount(GT_CurrencyType.MagicStone1));
        Assert.Equal(G_Text.Get("text_key_complete_target_ability"), s.LastToast);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);

        // The slot holds a target now: a second start with the same targets only warns.
        s.Host.Click("BtnSettingAbility");
        Assert.Equal([G_Text.Get("text_key_warning_target_ability")], s.ConfirmAll());
        // The warning does not block the start: once confirmed, the run rolls once more, hits a
        // target again and takes the balance from 49 to 48.
        Assert.True(s.F.Battle.RunUntil(() => !s.Setting.m_bAutoProcessing, 2));
        Assert.Equal(48, s.Amount(GT_CurrencyType.MagicStone1));
    }

    [Fact]
    public void A_run_without_a_target_coming_up_spends_the_3_stones_then_stops_and_stores_once()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone1, 3);
        s.Select(0, 0);
        s.Host.Click("BtnUpdateAutoState");
        // A target no roll can give: the run ends only when the stones do.
        s.Setting.m_vTargetAbilityList.Add(GT_AbilityStatType.MaxHp);
        s.Host.Click("BtnSettingAbility");
        s.ConfirmAll();
        // Checked while the run is still going: saving is held back until it ends, so neither the
        // flag nor the store count may have moved yet.
        Assert.True(s.Setting.m_bAutoProcessing);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        Assert.Equal(0, s.AbilityStores);

        Assert.True(s.F.Battle.RunUntil(() => !s.Setting.m_bAutoProcessing, 2));
        Assert.Equal(0, s.Amount(GT_CurrencyType.MagicStone1));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        // Three rolls end in one store, because the run saves when it stops and not after each
        // roll.
        Assert.Equal(1, s.AbilityStores);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB);
        Assert.Equal(0, s.Setting.m_iAutoPlayCount);
    }

    /// <summary>
    /// Uses a target that cannot be rolled and 1000 stones, so neither a hit nor an empty balance
    /// can end the run within the 0.3 it is given; closing the popup must be what stops it.
    /// </summary>
    [Fact]
    public void Hiding_the_page_stops_a_run_and_stores_what_it_rolled()
    {
        using var s = new SettingScope();
        s.Set(GT_CurrencyType.MagicStone1, 1000);
        s.Select(0, 0);
        s.Host.Click("BtnUpdateAutoState");
        s.Setting.m_vTargetAbilityList.Add(GT_AbilityStatType.MaxHp);
        s.Host.Click("BtnSettingAbility");
        s.ConfirmAll();
        s.F.Battle.Run(0.3);
        Assert.True(s.Setting.m_bAutoProcessing);
        s.F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.OnBtnCancel();
        Assert.False(s.Setting.m_bAutoProcessing);
        // Read after the stop and compared again after more frames: an unchanged balance proves
        // that no roll was left pending when the page was hidden.
        var left = s.Amount(GT_CurrencyType.MagicStone1);
        Assert.True(left < 1000);
        Assert.Equal(1, s.AbilityStores);
        s.F.Battle.Run(0.3);
        Assert.Equal(left, s.Amount(GT_CurrencyType.MagicStone1));
    }
}
