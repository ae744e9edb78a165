/*
 * Covers the reward for time spent away, which CheckOfflineReward works out from the last quit
 * time, the current stage and its drop rows. Start supplies the design rows, Away sets the quit
 * time, stage and clock, and the tests then read the popup, the balances, the stored rows and the
 * write count. Where a popup opens, the finish callback waits for it to be closed. Without a
 * registered stage the reward assumes 200 kills a minute, which is the base of most expected
 * numbers here. Most tests call BuildScene first because the popup and the currency grants depend
 * on the game scene.
 */
namespace Game.Tests.net;

public sealed class OfflineRewardTests
{
    private const int Stage = 101001;
    private const int DropGroup = 5001;
    private const int KillMissionID = 3;
    /// <summary>
    /// This id must match both the Shop row added in Start and the SHOP_PRODUCT_ID of the event,
    /// since the test reads the used-up cap from this product's purchase count.
    /// </summary>
    private const int CapProduct = 700;

    private static readonly GT_CurrencyType[] m_arrayCurrencies =
    [
        GT_CurrencyType.Gold, GT_CurrencyType.WOG, GT_CurrencyType.Exp, GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.PsivSkillStone_4,
        GT_CurrencyType.PsivSkillStone_5, GT_CurrencyType.CraftMat, GT_CurrencyType.EquipDust, GT_CurrencyType.SkillDust,
        GT_CurrencyType.DemonWorldStone, GT_CurrencyType.EventShopTicket1,
    ];

    // The normal stage 101001 and the demon-world row 1000000 share one drop group of every kind the reward pays.
    private const string DropRows = """
        [{"ID":1,"GROUP_ID":5001,"TYPE":2,"RATIO":1,"REWARD_ID":0,"AMOUNT":"100"},
         {"ID":2,"GROUP_ID":5001,"TYPE":1,"RATIO":1,"REWARD_ID":0,"AMOUNT":"10"},
         {"ID":3,"GROUP_ID":5001,"TYPE":3,"RATIO":1,"REWARD_ID":0,"AMOUNT":"10"},
         {"ID":4,"GROUP_ID":5001,"TYPE":14,"RATIO":1,"REWARD_ID":0,"AMOUNT":"1"},
         {"ID":5,"GROUP_ID":5001,"TYPE":15,"RATIO":1,"REWARD_ID":0,"AMOUNT":"1"},
         {"ID":6,"GROUP_ID":5001,"TYPE":16,"RATIO":1,"REWARD_ID":0,"AMOUNT":"10"},
         {"ID":7,"GROUP_ID":5001,"TYPE":10,"RATIO":0.0001,"REWARD_ID":0,"AMOUNT":"0"},
         {"ID":8,"GROUP_ID":5001,"TYPE":17,"RATIO":0.001,"REWARD_ID":0,"AMOUNT":"0"},
         {"ID":9,"GROUP_ID":5001,"TYPE":23,"RATIO":1,"REWARD_ID":0,"AMOUNT":"1"}]
        """;

    // An event shop running on the server clock from 2027-05-10 12:00; its ticket is capped by product 700 at 300.
    private const string EventRows = """
        [{"ID":950,"EVENT_TYPE":2,"COST_CURRENCY_TYPE":28,"SHOP_PRODUCT_ID":700,"START_TIME":"2027-05-10 03:00","END_TIME":"2027-06-10 03:00"}]
        """;

    private static readonly DateTime m_vLastQuit = new(2027, 5, 10, 10, 0, 0);

    /// <summary>
    /// Clearing bStageRows leaves out the stage and drop rows, for the case of a stage that cannot
    /// be looked up. The event and its capping product are added only on request, so the other
    /// tests see no ticket entry.
    /// </summary>
    private static LiveRulesFixture Start(GT_BackendConnection eConnection = GT_BackendConnection.Service, bool bEvent = false, bool bStageRows = true) =>
        new(eConnection, () =>
        {
            RowColumnFixture.AddRows(GT_DataTable.Currency, "[" + string.Join(",", m_arrayCurrencies.Select(c => "{\"ID\":" + (int)c + "}")) + "]");
            if (bStageRows)
            {
                RowColumnFixture.AddRows(GT_DataTable.FieldContents, $$"""
                    [{"ID":{{Stage}},"TYPE":1,"NORMAL_REWARD":{{DropGroup}}},{"ID":1000000,"TYPE":2,"NORMAL_REWARD":{{DropGroup}}}]
                    """);
                RowColumnFixture.AddRows(GT_DataTable.FieldReward, DropRows);
            }
            // The target is far above the kills of these tests, so the mission value shows the
            // plain count.
            RowColumnFixture.AddRows(GT_DataTable.Mission, """[{"ID":3,"CATEGORY":3,"TYPE":1,"CONDITION_VALUE":0,"TARGET_VALUE":100000000}]""");
            if (!bEvent) return;
            RowColumnFixture.AddRows(GT_DataTable.Shop, """
                [{"ID":700,"TYPE":11,"LIMIT_TYPE":1,"LIMIT_COUNT":300,"COUNT":"1","COST_AMOUNT":"1","START_TIME":"0"}]
                """);
            RowColumnFixture.AddRows(GT_DataTable.Event, EventRows);
        });

    /// <summary>
    /// Moves the clock forward from a fixed quit time. Whatever depends on the clock, such as the
    /// event status, has to be refreshed after this call.
    /// </summary>
    private static void Away(LiveRulesFixture f, TimeSpan vAway, int iStage = Stage)
    {
        f.Users.a_vUserLocalData.m_vLastQuitTime = m_vLastQuit;
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iStage;
        f.Now = m_vLastQuit + vAway;
    }

    /// <summary>
    /// Inactive popups are included in the search and destroyed ones skipped, so null means that no
    /// live popup exists.
    /// </summary>
    private static G_UIOfflineRewardPopup? Popup() =>
        EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    /// <summary>
    /// Keys are the currency ids of the entries. ToDictionary throws on a repeated key, so this
    /// also checks that a currency is shown only once.
    /// </summary>
    private static Dictionary<GT_CurrencyType, BigInteger> Entries(G_UIOfflineRewardPopup vPopup) =>
        vPopup.a_vShownRewards.ToDictionary(r => (GT_CurrencyType)r.m_iValue, r => r.m_iCount);

    /// <summary>
    /// A mission without an entry reads as 0, which the tests treat as "no kills counted".
    /// </summary>
    private static int KillMission(LiveRulesFixture f) =>
        f.Users.a_vUserMissionData.m_dicMissionInfo.TryGetValue(KillMissionID, out var info) ? info.m_iValue : 0;

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void Thirteen_hours_away_at_the_current_stage_pay_twelve_hours_of_two_hundred_kills_a_minute(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        f.BuildScene();
        Away(f, TimeSpan.FromHours(13));
        var gold = f.Amount(GT_CurrencyType.Gold);
        var exp = f.Users.a_vUserAccountData.GetExp();
        int done = 0;

        f.Backend.CheckOfflineReward(() => done++);

        var popup = Popup()!;
        // Time is capped at 12 hours: 720 minutes x 200 kills = 144,000 kills. Gold is 100 x 0.7 x
        // 144,000 = 10,080,000 and experience 10 x 0.7 x 144,000 = 1,008,000. The dungeon ticket's
        // ratio of 0.0001 gives 14.4, cut to 14.
        var expected = new Dictionary<GT_CurrencyType, BigInteger>
        {
            [GT_CurrencyType.Gold] = 10_080_000, [GT_CurrencyType.Exp] = 1_008_000, [GT_CurrencyType.WOG] = 144_000,
            [GT_CurrencyType.PsivSkillStone_4] = 144, [GT_CurrencyType.PsivSkillStone_5] = 180, [GT_CurrencyType.CraftMat] = 144,
            [GT_CurrencyType.GoldDungeonTicket] = 14, [GT_CurrencyType.EquipDust] = 144, [GT_CurrencyType.DemonWorldStone] = 23,
        };
        Assert.Equal(expected, Entries(popup));
        // The tuple holds the number of entries, the minutes paid and the kills. The minutes show
        // the cap, 720 and not the 780 actually spent away.
        Assert.Equal((9, 720, 144_000), popup.a_vShown);
        // The grant has already happened while the popup is open; closing it only reports the
        // finish.
        Assert.Equal(gold + 10_080_000, f.Amount(GT_CurrencyType.Gold));
        Assert.Equal(23, f.Amount(GT_CurrencyType.DemonWorldStone));
        // The experience goes to the account once; the Exp entry only shows it.
        Assert.Equal(exp + 1_008_000, f.Users.a_vUserAccountData.GetExp());
        // The quit time moves to the present as part of the payment, so the same hours are not
        // left to be counted again.
        Assert.Equal(f.Now, f.Users.LoadUserLocalData().m_vLastQuitTime);
        Assert.Equal(1, f.Writes(GT_LiveRow.Instance));
        // Asking with the opposite server flag must give 0, so the single write went to the chosen
        // side only.
        Assert.Equal(0, f.Backend.GetLiveRowWrites(GT_LiveRow.Instance, !f.OwnServer));
        Assert.True(f.Backend.FLAG_UPDATE_USER_SHOP_DB);
        // No stage registered for offline play: no kill mission.
        Assert.Equal(0, KillMission(f));

        Assert.Equal(0, done);
        popup.OnBtnClose();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Under_a_minute_away_grants_nothing_and_finishes_at_once()
    {
        using var f = Start();
        f.BuildScene();
        // One second below the limit. The quit time must stay as it was, so that short absences
        // are not lost but keep adding up from the same start.
        Away(f, TimeSpan.FromSeconds(59));
        int done = 0;
        f.Backend.CheckOfflineReward(() => done++);

        Assert.Equal(1, done);
        Assert.Null(Popup());
        Assert.Equal(m_vLastQuit, f.Users.a_vUserLocalData.m_vLastQuitTime);
        Assert.Equal(0, f.Writes(GT_LiveRow.Instance));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_never_played_gets_nothing_and_no_finish(bool bNeverEntered)
    {
        using var f = Start();
        f.BuildScene();
        Away(f, TimeSpan.FromHours(3));
        // Two ways to have no usable quit time: the mark of a new player, and a time still at
        // DateTime.MinValue. The mark wins even though Away has set a valid time three hours back.
        if (bNeverEntered) f.Users.a_vUserLocalData.m_bNeverEntered = true;
        else f.Users.a_vUserLocalData.m_vLastQuitTime = DateTime.MinValue;
        int done = 0;
        f.Backend.CheckOfflineReward(() => done++);

        // The callback is not called at all here, in contrast to the absence of under a minute,
        // where it is called at once.
        Assert.Equal(0, done);
        Assert.Null(Popup());
        Assert.Equal(0, f.Amount(GT_CurrencyType.Gold));
        // The first entry of a new player clears its mark, stored, and counts the time away from the entry on.
        var expected = bNeverEntered ? f.Now : DateTime.MinValue;
        Assert.Equal((false, expected), (f.Users.a_vUserLocalData.m_bNeverEntered, f.Users.a_vUserLocalData.m_vLastQuitTime));
        var stored = f.Users.LoadUserLocalData();
        // The stored row is compared only for the new player, the case in which the check itself
        // changes the data.
        if (bNeverEntered) Assert.Equal((false, expected), (stored.m_bNeverEntered, stored.m_vLastQuitTime));
    }

    [Fact]
    public void A_demon_world_stage_uses_the_demon_world_row_with_its_level()
    {
        using var f = Start();
        f.BuildScene();
        // The stage id is split into the row 1,000,000 and the level 400, the level passed to
        // GetDemonWorldDrop below.
        Away(f, TimeSpan.FromHours(13), 1_000_400);
        f.Backend.CheckOfflineReward(null);

        var entries = Entries(Popup()!);
        // Twice the 23 stones that the same 12 paid hours give at the normal stage.
        Assert.Equal(46, entries[GT_CurrencyType.DemonWorldStone]);
        // 200 x (0.001 + 0.000028) x 720 = 148.03
        Assert.Equal(148, entries[GT_CurrencyType.EquipDust]);
        // The drop per kill is scaled by level first, then multiplied by the 144,000 kills, and
        // only then reduced to 0.7. Rounding makes the order matter.
        Assert.Equal(G_CharacterStatusRatio(G_Calculator.GetDemonWorldDrop(GT_FieldRewardType.Gold, 100, 400) * 144_000, 0.7), entries[GT_CurrencyType.Gold]);
    }

    private static BigInteger G_CharacterStatusRatio(BigInteger target, double ratio) => Game.Stats.G_CharacterStatus.GetRatio(target, ratio);

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-5, 0.5f)]
    [InlineData(0, float.NaN)]
    public void A_registered_stage_without_kills_shows_the_always_paid_entries_at_zero(int iKillPerMin, float fGain)
    {
        using var f = Start();
        f.BuildScene();
        Away(f, TimeSpan.FromHours(13));
        // A registered stage replaces the default of 200 kills. A negative rate must count as zero
        // kills, and a gain of NaN must not reach the whole-number amounts.
        f.Users.a_vUserGameStatusData.SetOfflineRewardStageInfo(Stage, iKillPerMin, fGain, fGain, fGain, fGain);
        f.Backend.CheckOfflineReward(null);

        // These five are listed even at 0, while the ticket, the dust, the craft material and the
        // demon stone disappear when nothing dropped.
        var expected = new Dictionary<GT_CurrencyType, BigInteger>
        {
            [GT_CurrencyType.Gold] = 0, [GT_CurrencyType.Exp] = 0, [GT_CurrencyType.WOG] = 0,
            [GT_CurrencyType.PsivSkillStone_4] = 0, [GT_CurrencyType.PsivSkillStone_5] = 0,
        };
        Assert.Equal(expected, Entries(Popup()!));
    }

    [Theory]
    [InlineData(true, 120)]
    [InlineData(false, 0)]
    public void The_kill_mission_counts_only_for_a_registered_stage(bool bRegistered, int iKills)
    {
        using var f = Start();
        f.BuildScene();
        Away(f, TimeSpan.FromMinutes(30));
        if (bRegistered) f.Users.a_vUserGameStatusData.SetOfflineRewardStageInfo(Stage, 4, 0, 0, 0, 0);
        f.Backend.CheckOfflineReward(null);

        Assert.Equal(iKills, KillMission(f));
        // A registered rate of 4 over 30 minutes gives 120 kills, and the default gives 200 x 30 =
        // 6,000. The popup shows the 6,000 although the mission does not count them.
        Assert.Equal(bRegistered ? 120 : 6000, Popup()!.a_vShown.iMonsterCount);
    }

    [Fact]
    public void An_event_that_began_while_away_pays_from_its_start_and_its_shop_cap_cuts_the_amount()
    {
        using var f = Start(bEvent: true);
        f.BuildScene();
        Away(f, TimeSpan.FromHours(5));
        // Must follow Away: the event starts at 12:00, after the quit at 10:00, and is running
        // only once the clock stands at 15:00.
        G_EventData.UpdateEventStatus();
        f.Backend.CheckOfflineReward(null);

        // 200 x 0.01 x 180 minutes since the start = 360, cut to the 300 the capping product still allows.
        Assert.Equal(300, Entries(Popup()!)[GT_CurrencyType.EventShopTicket1]);
        Assert.Equal(300, f.Amount(GT_CurrencyType.EventShopTicket1));
        // The tickets paid are booked as purchases of the capping product, so the cap of 300 is
        // now used up.
        Assert.Equal(300, f.Users.LoadUserShopData().GetPurchaseInfo(CapProduct)!.m_iBuyCount);
    }

    [Fact]
    public void A_stage_without_its_row_pays_no_drops_but_the_popup_and_saves_still_happen()
    {
        using var f = Start(bStageRows: false);
        f.BuildScene();
        Away(f, TimeSpan.FromHours(2));
        int done = 0;
        f.Backend.CheckOfflineReward(() => done++);

        var popup = Popup()!;
        // No entries, but the time and kills are still worked out: 120 minutes x 200 = 24,000.
        Assert.Equal((0, 120, 24_000), popup.a_vShown);
        Assert.Equal(f.Now, f.Users.LoadUserLocalData().m_vLastQuitTime);
        Assert.Equal(1, f.Writes(GT_LiveRow.Instance));
        popup.OnBtnClose();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Without_the_game_scene_nothing_is_granted_but_the_experience_and_no_popup_opens()
    {
        using var f = Start();
        // BuildScene is left out on purpose. Experience goes straight to the account and is still
        // paid, while the gold is not and the callback stays silent.
        Away(f, TimeSpan.FromHours(13));
        var gold = f.Amount(GT_CurrencyType.Gold);
        var exp = f.Users.a_vUserAccountData.GetExp();
        int done = 0;
        f.Backend.CheckOfflineReward(() => done++);

        Assert.Equal(gold, f.Amount(GT_CurrencyType.Gold));
        Assert.Equal(exp + 1_008_000, f.Users.a_vUserAccountData.GetExp());
        Assert.Equal(0, done);
    }
}
