/*
 * Drives the growth tab in a running battle through real button presses and checks level, gold,
 * stores, upload flags, labels and toasts. GrowthScope sets level and gold, opens the tab and then
 * counts each stored row by its save key. A single tap stores at once, while a held button changes
 * only memory until its release. The remaining tests cover the maximum level, too little gold,
 * level 0 and a missing hero.
 */
namespace Game.Tests.UI.Growth;

public sealed class GrowthPageTests
{
    /// <summary>
    /// Far above any price used here, so gold never limits a step and exact differences can be
    /// checked.
    /// </summary>
    private static readonly BigInteger m_iRich = BigInteger.Pow(10, 50);

    /// <summary>The growth tab open at a level with an amount of gold, the upload flags of both rows down, stores counted.</summary>
    private sealed class GrowthScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        public readonly Dictionary<string, int> Stored = new();
        public G_UIGrowthPageCtrl Page = null!;

        /// <summary>
        /// The order matters: level and gold are set before the tab opens so that its first drawing
        /// shows them. Flags are cleared and counting begins last, so that nothing stored during
        /// the setup is counted.
        /// </summary>
        public GrowthScope(int iLevel, BigInteger iGold)
        {
            // No kills while a test counts stores: the field's gold drops would store the wallet too.
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            F.Users.a_vUserCharData.m_iLevel = iLevel;
            F.Users.a_vUserCurrencyData.SetGold(iGold);
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageGrowth!;
            F.Battle.Host.Step();
            ClearFlags();
            G_UserDataMGR.RowStored += Count;
        }

        public HeadlessHost Host => F.Battle.Host;
        public int Level => F.Users.a_vUserCharData.m_iLevel;
        /// <summary>
        /// A key that was never stored reads as 0, so tests can assert that no store took place.
        /// </summary>
        public int CharStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCharData);
        public int WalletStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCurrencyData);
        public int MissionStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserMission);
        public bool CharFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB;
        public bool WalletFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB;
        public string LastToast => F.Battle.Scene.a_strLastToast;

        /// <summary>
        /// Resets the flags and the counts together, for tests that prepare more state after the
        /// scope is built.
        /// </summary>
        public void ClearFlags()
        {
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
            Stored.Clear();
        }

        private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

        /// <summary>
        /// RowStored is a static event, so a handler left on it would outlive the scope and go on
        /// counting in later tests. It comes off before the fixture is disposed, so stores made
        /// during teardown are not counted.
        /// </summary>
        public void Dispose()
        {
            G_UserDataMGR.RowStored -= Count;
            F.Dispose();
        }
    }

    [Fact]
    public void A_tap_at_1000_levels_once_pays_63839_and_stores_flags_and_counts_at_once()
    {
        using var s = new GrowthScope(1000, m_iRich);
        s.Host.Click("BtnLevelUp1");

        Assert.Equal(1001, s.Level);
        // 63839 is the price of one level at level 1000, the level held before the step.
        Assert.Equal(m_iRich - 63839, s.F.Gold);
        // Once by the step itself and once by the end of the press.
        Assert.Equal(2, s.CharStores);
        Assert.Equal(2, s.WalletStores);
        Assert.True(s.MissionStores > 0);
        Assert.True(s.CharFlag);
        Assert.True(s.WalletFlag);
        Assert.Equal("1,001", s.Page.m_vLevelLabel!.text);
        // The button already shows the price of the level just reached.
        Assert.Equal(G_GrowthLevelPrice.GetLevelUpCost(1001), s.Page.m_iLevelUpCost1);
    }

    [Fact]
    public void A_hold_changes_memory_only_and_its_release_stores_flags_and_counts_once()
    {
        using var s = new GrowthScope(1000, m_iRich);
        var button = UIDriver.Find("BtnLevelUp1");
        s.Host.Press(button);
        // The hold repeats the step as time passes; the limit of 20 ends the wait if the level
        // never gets to 1040.
        Assert.True(s.F.Battle.RunUntil(() => s.Level >= 1040, 20));

        // Repeats may carry the level past 1040, so the level actually reached is kept for the
        // checks below.
        int held = s.Level;
                Assert.True(s.F.Gold < m_iRich);
        Assert.Equal(0, s.CharStores);
        Assert.Equal(0, s.WalletStores);
        Assert.Equal(0, s.MissionStores);
        Assert.False(s.CharFlag);
        Assert.False(s.WalletFlag);

        s.Host.Release();
        // The release only stores; it must not buy one more level.
        Assert.Equal(held, s.Level);
        Assert.Equal(1, s.CharStores);
        Assert.Equal(1, s.WalletStores);
        Assert.True(s.MissionStores > 0);
        Assert.True(s.CharFlag);
        Assert.True(s.WalletFlag);

        // Reopening the tab shows the level reached and its prices.
        var popup = s.F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!;
        popup.OnBtnCancel();
        s.F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
        Assert.Equal(held.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), s.Page.m_vLevelLabel!.text);
        Assert.Equal(G_GrowthLevelPrice.GetLevelUpCost(held), s.Page.m_iLevelUpCost1);
        Assert.Equal(G_GrowthLevelPrice.GetStepCost(held, 100), s.Page.m_iLevelUpCost2);
    }

    [Theory]
    [InlineData(299950, "BtnLevelUp100", 50)]
    [InlineData(299999, "BtnLevelUp1", 1)]
    public void A_step_to_the_maximum_takes_the_levels_it_gives_and_shows_the_maximum_state(int iLevel, string strButton, int iLevels)
    {
        using var s = new GrowthScope(iLevel, m_iRich);
        s.Host.Click(strButton);

        // The step is cut at 300000: from 299950 the button for a hundred gives 50 levels and
        // takes 50 times the price of level 299950.
        Assert.Equal(300000, s.Level);
        Assert.Equal(m_iRich - G_GrowthLevelPrice.GetLevelUpCost(iLevel) * iLevels, s.F.Gold);
        Assert.All(s.Page.m_arrayNextStatLabels, l => Assert.Equal("MAX", l!.text));
        Assert.False(s.Page.m_vLevelUpBtn1!.gameObject.activeSelf);
        Assert.False(s.Page.m_vLevelUpBtn2!.gameObject.activeSelf);
        Assert.True(s.Page.m_vMaxLevelLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void A_stored_level_above_the_maximum_is_stored_as_the_maximum_by_the_first_drawing_without_a_flag()
    {
        using var s = new GrowthScope(1, m_iRich);
        s.F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.OnBtnCancel();
        // The level is set while the tab is closed and the flags are cleared after it, so the
        // store seen below can only come from reopening the tab. The page object is reused, which
        // is why s.Page still shows the result.
        s.F.Users.a_vUserCharData.m_iLevel = 300123;
        s.ClearFlags();
        s.F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();

        Assert.Equal(300000, s.Level);
        Assert.True(s.CharStores > 0);
        Assert.False(s.CharFlag);
        Assert.True(s.Page.m_vMaxLevelLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void Too_little_gold_is_refused_with_its_toast_and_changes_nothing()
    {
        // 100 gold is far below the 63839 that level 1000 asks for.
        using var s = new GrowthScope(1000, 100);
        s.Host.Click("BtnLevelUp1");

        Assert.Equal(1000, s.Level);
        Assert.Equal(100, s.F.Gold);
        Assert.Equal(G_Text.Get("text_key_not_enough_gold"), s.LastToast);
        Assert.Equal(1.5f, s.F.Battle.Scene.a_fLastToastDuration);
    }

    [Fact]
    public void A_hold_with_too_little_gold_keeps_refusing_never_pays_and_its_release_still_stores()
    {
        using var s = new GrowthScope(1000, 100);
        var button = UIDriver.Find("BtnLevelUp100");
        var sounds = Game.App.G_SoundManager.a_instance;
        s.Host.Press(button);
        // Each refusal plays the alarm sound, so counting it counts the refused repeats.
        int Alarms() => sounds.a_vPlayed.Count(id => id == "alarm");
        // Every repeat is refused again, each with its toast.
        Assert.True(s.F.Battle.RunUntil(() => Alarms() >= 5, 20));
        Assert.Equal(G_Text.Get("text_key_not_enough_gold"), s.LastToast);
        Assert.Equal(1000, s.Level);
        Assert.Equal(100, s.F.Gold);
        // Refused repeats store nothing; the single store of each row below comes from the
        // release, which does not ask whether anything was bought.
        Assert.Equal(0, s.CharStores);

        s.Host.Release();
        Assert.Equal(100, s.F.Gold);
        Assert.Equal(1, s.CharStores);
        Assert.Equal(1, s.WalletStores);
        Assert.True(s.WalletFlag);
    }

    [Fact]
    public void At_the_maximum_with_enough_gold_a_step_is_refused_with_the_maximum_toast()
    {
        using var s = new GrowthScope(300000, m_iRich);
        // Called directly because the buttons are hidden at the maximum and cannot be clicked.
        s.Page.LevelUp(1, false);

        Assert.Equal(300000, s.Level);
        Assert.Equal(m_iRich, s.F.Gold);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.LastToast);
    }

    [Fact]
    public void Level_0_costs_nothing_and_a_step_from_it_takes_no_gold()
    {
        using var s = new GrowthScope(0, 0);
        Assert.Equal(BigInteger.Zero, s.Page.m_iLevelUpCost1);
        Assert.Equal(BigInteger.Zero, s.Page.m_iLevelUpCost2);
        // A price of zero is covered by a wallet of zero, so the step is not refused as too little
        // gold.
        s.Host.Click("BtnLevelUp1");
        Assert.Equal(1, s.Level);
        Assert.Equal(BigInteger.Zero, s.F.Gold);
    }

    [Fact]
    public void The_page_shows_the_labels_values_and_the_hero_refresh_reports_the_battle_power()
    {
        using var s = new GrowthScope(1000, m_iRich);
        var status = s.F.Hero.m_vStatus!;
        Assert.Equal(G_Text.Get("text_key_growth") + "+1", s.Page.m_vLevelUpBtnLabel1!.text);
        Assert.Equal(G_Text.Get("text_key_growth") + "+100", s.Page.m_vLevelUpBtnLabel2!.text);
        Assert.EndsWith("%", s.Page.m_arrayCurStatLabels[3]!.text);
        // This value is shown with exactly four decimals.
        Assert.Matches(@"^\d+\.\d{4}%$", s.Page.m_arrayNextStatLabels[4]!.text);
        var before = status.GetBattlePower();

        s.Host.Click("BtnLevelUp100");

        Assert.Equal(1100, s.Level);
        // The aggregate holds the real level again after the preview of the next one.
        var growth = new Game.Stats.G_GrowthStatus();
        // Computed afresh for level 1100 as the reference. If the preview's values were left in
        // the hero's status, the two powers would differ.
        growth.Compute(1100);
        Assert.Equal(growth.m_iPower, status.m_vGrowth.m_iPower);
        Assert.True(status.GetBattlePower() > before);
        Assert.Contains("growth_levelup", Game.App.G_SoundManager.a_instance.a_vPlayed);
    }

    [Fact]
    public void Without_a_hero_unit_a_step_still_pays_levels_and_stores_and_the_values_stay_as_they_were()
    {
        using var s = new GrowthScope(1000, m_iRich);
        var field = s.F.Battle.Field;
        var hero = field.m_vCharUnit;
        // Read before the hero is removed, to show that the value labels are not redrawn without
        // one.
        string shown = s.Page.m_arrayNextStatLabels[0]!.text;
        field.m_vCharUnit = null;
        try
        {
            s.Host.Click("BtnLevelUp1");
            Assert.Equal(1001, s.Level);
            Assert.Equal(m_iRich - 63839, s.F.Gold);
            // The same two stores as a tap with a hero: payment, level and stores do not depend on
            // the unit.
            Assert.Equal(2, s.CharStores);
            Assert.Equal(shown, s.Page.m_arrayNextStatLabels[0]!.text);
            Assert.Equal("1,001", s.Page.m_vLevelLabel!.text);
        }
        finally
        {
            // Put back even when an assertion fails, because the scope is disposed only after this
            // block and should find the field as it was.
            field.m_vCharUnit = hero;
        }
    }
}
