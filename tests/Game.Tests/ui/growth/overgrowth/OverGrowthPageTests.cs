/*
 * Checks the over-growth page: the price of a level, a single tap, the maximum, a refusal, a long
 * hold and the layout of its labels. OverGrowthScope prepares level and wallet, opens the tab by a
 * real click, and then counts each stored row by key. The counts separate a tap, which stores at
 * once, from a hold, which changes memory and stores on release. The price test needs no scene,
 * and the layout test builds its own fixture because language and display scale vary.
 */
namespace Game.Tests.UI.Growth.OverGrowth;

public sealed class OverGrowthPageTests
{
    /// <summary>
    /// Far above any price used here, the highest being 34,800,000, so WOG is never what stops a
    /// level-up.
    /// </summary>
    private static readonly BigInteger m_iRich = BigInteger.Pow(10, 30);

    // Stones are a 32-bit counter.
    private const int m_iStones = 100_000_000;

    /// <summary>The over-growth tab open at a level with amounts of stones and WOG, the upload flags down, stores counted.</summary>
    private sealed class OverGrowthScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        /// <summary>
        /// Number of stores by save key since the scope finished opening.
        /// </summary>
        public readonly Dictionary<string, int> Stored = new();
        public G_UIOverGrowthPageCtrl Page = null!;

        /// <summary>
        /// The order matters: level and wallet are set before the page opens so that it first draws
        /// them, and flags and counter come last so that opening leaves no trace in them.
        /// </summary>
        public OverGrowthScope(int iLevel, BigInteger iStones, BigInteger iWOG)
        {
            // The field is kept quiet while frames run: the spawn timer is put far back and the
            // enemies present get the largest int as HP, because the tests compare exact wallet
            // amounts.
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            F.Users.a_vUserCharData.m_iOverLevel = iLevel;
            Set(GT_CurrencyType.OverGrowthStone, iStones);
            Set(GT_CurrencyType.WOG, iWOG);
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            F.Battle.Host.Click("BtnTabOverGrowth");
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageOverGrowth!;
            F.Battle.Host.Step();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
            G_UserDataMGR.RowStored += Count;
        }

        public HeadlessHost Host => F.Battle.Host;
        public int Level => F.Users.a_vUserCharData.m_iOverLevel;
        public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);
        /// <summary>
        /// A key that was never stored reads as 0.
        /// </summary>
        public int Stores(string strKey) => Stored.GetValueOrDefault(strKey);
        public string LastToast => F.Battle.Scene.a_strLastToast;

        /// <summary>
        /// UpdateCurrency takes a change, not a total, so the difference to the present amount is
        /// passed; it is negative when the target is lower.
        /// </summary>
        public void Set(GT_CurrencyType eType, BigInteger iAmount) =>
            F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

        /// <summary>The summed progress of every mission that counts over-growth level-ups.</summary>
        public long MissionProgress()
        {
            long sum = 0;
            // Without missions of this type the list may be null; the sum is then 0.
            foreach (var row in G_MissionData.GetMissionTypeList(GT_MissionType.CharOverLvUp) ?? [])
                sum += F.Users.a_vUserMissionData.GetMissionValue(row);
            return sum;
        }

        private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

        public void Dispose()
        {
            // RowStored belongs to the type and outlives the scope, so the handler must come off,
            // or later tests would still call into this one.
            G_UserDataMGR.RowStored -= Count;
            F.Dispose();
        }
    }

    [Theory]
    [InlineData(0, 1, 116000)]
    [InlineData(1, 2, 232000)]
    [InlineData(10, 15, 1276000)]
    [InlineData(100, 441, 11716000)]
    [InlineData(149, 900, 17400000)]
    [InlineData(150, 912, 17516000)]
    [InlineData(151, 912, 17632000)]
    [InlineData(299, 926, 34800000)]
    public void The_prices_of_a_level_are_the_stone_curve_and_116000_WOG_per_level(int iLevel, int iStones, int iWOG)
    {
        // WOG is 116000 times the level plus one: level 10 costs 11 × 116000 = 1,276,000. Stones
        // follow no such line: they climb from 441 at level 100 to 900 at 149, then stay at 912
        // for both 150 and 151.
        Assert.Equal(iStones, G_OverGrowthPrice.GetStoneCost(iLevel));
        Assert.Equal(iWOG, G_OverGrowthPrice.GetWOGCost(iLevel));
    }

    [Fact]
    public void A_tap_takes_both_prices_and_stores_flags_and_counts_at_once()
    {
        using var s = new OverGrowthScope(10, 100, m_iRich);
        long missions = s.MissionProgress();
        s.Host.Click("BtnLevelUp");

        Assert.Equal(11, s.Level);
        // Level 10 costs 15 stones and 1,276,000 WOG, the prices of the level being left.
        Assert.Equal(100 - 15, s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.Equal(m_iRich - 1276000, s.Amount(GT_CurrencyType.WOG));
        Assert.True(s.Stores(G_Constant.m_strSAVE_KEY_UserCharData) > 0);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.Equal("11", s.Page.m_vOverLevelLabel!.text);
        // The page already holds the price of the next step, so a second tap would pay for level
        // 11.
        Assert.Equal(G_OverGrowthPrice.GetStoneCost(11), s.Page.m_iLevelUpCost1);
        // The mission check applies only when the table has missions of this type; otherwise there
        // is no progress to see.
        if (G_MissionData.GetMissionTypeList(GT_MissionType.CharOverLvUp) is { Count: > 0 }) Assert.True(s.MissionProgress() > missions);
    }

    [Fact]
    public void The_last_level_shows_MAX_in_every_next_label_hides_the_button_and_shows_the_maximum_label()
    {
        // 299 is the last level that can still be raised, so one press reaches the maximum of 300.
        using var s = new OverGrowthScope(299, m_iStones, m_iRich);
        Assert.True(s.Page.m_vLevelUpBtn!.gameObject.activeSelf);
        s.Host.Click("BtnLevelUp");

        Assert.Equal(300, s.Level);
        Assert.All(s.Page.m_arrayNextStatLabels, l => Assert.Equal("MAX", l!.text));
        Assert.False(s.Page.m_vLevelUpBtn!.gameObject.activeSelf);
        Assert.True(s.Page.m_vMaxLevelLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void A_stored_level_above_the_maximum_is_shown_as_it_is_with_the_button_hidden()
    {
        // A stored 345 is neither lowered to 300 nor rewritten by opening the page.
        using var s = new OverGrowthScope(345, m_iStones, m_iRich);
        Assert.Equal(345, s.Level);
        Assert.Equal("345", s.Page.m_vOverLevelLabel!.text);
        Assert.False(s.Page.m_vLevelUpBtn!.gameObject.activeSelf);
        // The button is hidden and cannot be clicked, so the handler is called directly to show
        // that it refuses by itself.
        s.Page.OnLevelUp(false);
        Assert.Equal(345, s.Level);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.LastToast);
    }

    [Fact]
    public void Enough_stones_but_too_little_WOG_is_refused_with_the_toast_and_takes_nothing()
    {
        // One WOG short of 1,276,000 while the stones would do. Both amounts must be checked
        // before either is taken, or the stones would be lost on a refused attempt.
        using var s = new OverGrowthScope(10, 100, 1275999);
        s.Host.Click("BtnLevelUp");

        Assert.Equal(10, s.Level);
        Assert.Equal(100, s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.Equal(1275999, s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
    }

    [Fact]
    public void A_hold_of_25_repeats_changes_memory_only_and_the_release_counts_25_in_one_update()
    {
        using var s = new OverGrowthScope(0, m_iStones, m_iRich);
        long missions = s.MissionProgress();
        // Pressed without a release, so the repeats run on with the frames until level 25 is seen.
        s.Host.Press(UIDriver.Find("BtnLevelUp"));
        Assert.True(s.F.Battle.RunUntil(() => s.Level >= 25, 5));

        Assert.Equal(25, s.Level);
        // The page keeps its own count of levels gained in the hold, which the release uses for
        // the missions and then resets to 0.
        Assert.Equal(25, s.Page.m_iLevelUpCount);
        // Nothing may be stored during the hold; a store for each repeat would show up here as a
        // count above 0.
        Assert.Equal(0, s.Stores(G_Constant.m_strSAVE_KEY_UserCharData));
        Assert.Equal(0, s.Stores(G_Constant.m_strSAVE_KEY_UserCurrencyData));
        Assert.Equal(0, s.Stores(G_Constant.m_strSAVE_KEY_UserMission));
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);

        s.Host.Release();
        Assert.Equal(25, s.Level);
        Assert.Equal(0, s.Page.m_iLevelUpCount);
        // Exactly one store of the character row covers the 25 levels.
        Assert.Equal(1, s.Stores(G_Constant.m_strSAVE_KEY_UserCharData));
        Assert.True(s.Stores(G_Constant.m_strSAVE_KEY_UserCurrencyData) > 0);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        if (G_MissionData.GetMissionTypeList(GT_MissionType.CharOverLvUp) is { Count: > 0 })
        {
            // Each mission of the type advances by 25, so the sum grows by 25 times their number:
            // two missions would add 50.
            Assert.Equal(missions + 25 * G_MissionData.GetMissionTypeList(GT_MissionType.CharOverLvUp)!.Count, s.MissionProgress());
            Assert.Equal(1, s.Stores(G_Constant.m_strSAVE_KEY_UserMission));
        }
    }

    // The page's column headers stand clear of the tab row above them, as the screen survey measures captions.
    [Theory]
    [InlineData(0.5f, SystemLanguage.English)]
    [InlineData(0.5f, SystemLanguage.Korean)]
    [InlineData(0.75f, SystemLanguage.English)]
    [InlineData(0.75f, SystemLanguage.Korean)]
    public void The_page_reads_clear_of_the_tab_row(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        f.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
        f.Battle.Host.Click("BtnTabOverGrowth");
        f.Battle.Run(1);
        var popup = f.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!;
        Assert.True(popup.m_vPageOverGrowth!.gameObject.activeInHierarchy);

        // Only labels below the growth popup are judged, so texts of the scene behind it cannot
        // cause a fault.
        var labels = Game.Tests.UI.Hud.LabelSurvey.ShownLabels(fDisplayScale).Where(s => s.Label.transform.IsChildOf(popup.transform)).ToList();
        // The findings of the three checks are gathered first, so one failure message lists them
        // together.
        var faults = new List<string>();
        faults.AddRange(Game.Tests.UI.Hud.LabelSurvey.Overlaps(labels));
        faults.AddRange(Game.Tests.UI.Hud.LabelSurvey.Covered(labels));
        faults.AddRange(Game.Tests.UI.Hud.LabelSurvey.Crossed(labels));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
