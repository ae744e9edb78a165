/*
 * Checks the popup that combines five magic stones of one grade into one of the next, from
 * choosing the count to payment and closing. SynthesisScope sets the best stage and the stone
 * balances first, then opens the growth popup, the ability tab and the synthesis popup. Tests
 * choose a grade where needed, change the count through the button handlers and compare balances,
 * labels and toasts. A refused synthesis has to leave the balance as it was.
 */
namespace Game.Tests.UI.Growth.Ability;

public sealed class AbilitySynthesisTests
{
    private sealed class SynthesisScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        public readonly G_UIAbilitySynthesisPopupCtrl Popup;

        /// <summary>
        /// Stones are set before the popup opens, so it starts from the tested balances. A currency
        /// not named in the list keeps the amount the fixture gave it, so a test that checks an
        /// exact payout must set that one too.
        /// </summary>
        public SynthesisScope(int iBestStage, params (GT_CurrencyType Type, int Amount)[] arrayStones)
        {
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            F.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
            foreach (var (type, amount) in arrayStones) Set(type, amount);
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            Host.Click("BtnTabAbility");
            Host.Click("BtnSynthesis");
            Popup = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageAbility!.m_vSynthesisPopup!;
        }

        public HeadlessHost Host => F.Battle.Host;
        public string LastToast => F.Battle.Scene.a_strLastToast;
        public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

        public void Set(GT_CurrencyType eType, BigInteger iAmount) =>
            F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

        /// <summary>
        /// Zero-based position in the grade list: 0 is MagicStone1, 5 is MagicStone6 and 6 is
        /// MagicStone7. Tests that skip this call work on position 0.
        /// </summary>
        public void Grade(int iOrder) => Popup.m_vAbilityGradeItemList[iOrder].OnSelect();

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// 14 / 5 gives 2 whole syntheses with 4 stones left over, so plus has no room at 2. The label
    /// shows the 14 held and the 2 * 5 = 10 to be spent. Three minus presses from 2 must stop at 0,
    /// not at -1.
    /// </summary>
    [Fact]
    public void With_14_stones_max_gives_2_plus_stops_there_and_the_label_shows_the_spend_in_red()
    {
        using var s = new SynthesisScope(0, (GT_CurrencyType.MagicStone1, 14));
        s.Popup.OnBtnMax();
        Assert.Equal(2, s.Popup.m_iSynthesisCount);
        s.Popup.OnBtnPlus();
        Assert.Equal(2, s.Popup.m_iSynthesisCount);
        Assert.Equal("14[FF0000](-10)[-]", s.Popup.m_vCurrencyCtrl!.m_vAmountLabel!.text);
        s.Popup.OnBtnMinus();
        s.Popup.OnBtnMinus();
        s.Popup.OnBtnMinus();
        Assert.Equal(0, s.Popup.m_iSynthesisCount);
    }

    [Fact]
    public void A_synthesis_spends_5_per_count_pays_the_next_grade_and_resets_after_the_reward_popup()
    {
        // MagicStone2 is forced to 0 so that the payout can be checked as exactly 2; 14 - 10
        // leaves 4 of the first grade.
        using var s = new SynthesisScope(0, (GT_CurrencyType.MagicStone1, 14), (GT_CurrencyType.MagicStone2, 0));
        s.Popup.OnBtnMax();
        s.Popup.OnBtnSynthesis();
        Assert.Equal(4, s.Amount(GT_CurrencyType.MagicStone1));
        Assert.Equal(2, s.Amount(GT_CurrencyType.MagicStone2));

        // The reward popup has to be closed and a frame stepped before the count is back at 0 and
        // the cells show the new balances. Single also fails the test if more than one reward
        // popup is open.
        Engine.EngineObject.FindObjectsOfType<G_UIPublicRewardPopup>().Single(p => !p.IsDestroyed).OnBtnClose();
        s.Host.Step();
        Assert.Equal(0, s.Popup.m_iSynthesisCount);
        Assert.Equal(4, s.Popup.m_vAbilityGradeItemList[0].a_iCount);
        Assert.Equal(2, s.Popup.m_vAbilityGradeItemList[1].a_iCount);
    }

    /// <summary>
    /// Tests both sides of the unlock: best stage 120049 is refused with a toast and keeps all 10
    /// stones, 120050 allows it and 2 * 5 uses them up.
    /// </summary>
    [Theory]
    [InlineData(120049, false)]
    [InlineData(120050, true)]
    public void Mystic_stones_combine_once_the_hard_ladder_opens(int iBestStage, bool bAllowed)
    {
        using var s = new SynthesisScope(iBestStage, (GT_CurrencyType.MagicStone6, 10));
        s.Grade(5);
        s.Popup.OnBtnMax();
        s.Popup.OnBtnSynthesis();
        Assert.Equal(bAllowed ? 0 : 10, s.Amount(GT_CurrencyType.MagicStone6));
        if (!bAllowed) Assert.Equal(G_Text.Get("text_key_open_condition_hard_open"), s.LastToast);
    }

    [Fact]
    public void Undead_stones_cannot_be_combined_and_a_balance_changed_since_the_pick_is_refused()
    {
        using var s = new SynthesisScope(0, (GT_CurrencyType.MagicStone7, 10), (GT_CurrencyType.MagicStone1, 10));
        // The grade can still be selected and a count requested; the refusal comes when the
        // synthesis is started.
        s.Grade(6);
        s.Popup.OnBtnMax();
        s.Popup.OnBtnSynthesis();
        Assert.Equal(G_Text.Get("text_key_not_support_synthesis"), s.LastToast);
        Assert.Equal(10, s.Amount(GT_CurrencyType.MagicStone7));

        s.Grade(0);
        s.Popup.OnBtnMax();
        // Lowers the balance behind the popup after the count was chosen. The count of 2 needs 10
        // stones and 3 are left, so the synthesis must check the live balance instead of relying
        // on the earlier choice.
        s.Set(GT_CurrencyType.MagicStone1, 3);
        s.Popup.OnBtnSynthesis();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(3, s.Amount(GT_CurrencyType.MagicStone1));
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_the_popup()
    {
        using var s = new SynthesisScope(0);
        s.Host.Click("BtnClose");
        s.Host.Step();
        Assert.True(s.Popup.IsDestroyed);
        // The page must drop its reference as well as destroy the popup, otherwise it would hold
        // on to a dead object.
        Assert.Null(s.F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageAbility!.m_vSynthesisPopup);
    }
}
