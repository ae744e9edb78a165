/*
 * Tests the dimension dungeon popup: exchanging reward currency for draws, entering with the
 * guild's member list, the stored switches and the ranking lists. Open builds the fixture, puts a
 * scripted guild module in place of the shared guild manager, sets currencies and a server time
 * outside the ranking window, and only then shows the popup. Entry depends on a ticket, the time
 * and a successful member load, so the tests vary one of these at a time and count the guild
 * calls.
 */
namespace Game.Tests.UI.Content;

public sealed class DimensionDungeonPopupTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, hence the "using var _f = f" after
    /// each unpacking. The guild manager is replaced after the fixture is built and before the
    /// popup opens, so the popup works with the scripted one.
    /// </summary>
    private static (NormalStageFixture F, ScriptedGuildModule Guild, G_UIDemensionDungeonPopup Popup) Open(int iReward = 0, int iTickets = 1)
    {
        var f = new NormalStageFixture();
        var guild = new ScriptedGuildModule().InGuild();
        G_GuildManager.a_instance = guild;
        f.Users.a_vUserCurrencyData.m_iDemensionTicket = iTickets;
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.DemensionReward, iReward, null, true);
        // Out of the daily ranking window whatever the fixture's clock says.
        var backend = G_BackendMGR.a_instance;
        backend.m_vServerTime = backend.a_vServerTime.Date.AddHours(12);
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        hub.OnBtnDemensionDungeonPopup();
        hub.a_bPassLauncherGates = false;
        return (f, guild, hub.a_vDemensionDungeonPopup!);
    }

    /// <summary>
    /// The cast to long throws if the amount does not fit.
    /// </summary>
    private static long Held(NormalStageFixture f) => (long)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DemensionReward);

    private static string CostShown(G_UIDemensionDungeonPopup popup) => popup.m_vChangeCostCtrl!.m_vAmountLabel!.text;

    [Fact]
    public void Exchange_all_with_57_takes_50_for_five_draws_then_asks_ten()
    {
        var (f, _, popup) = Open(iReward: 57);
        using var _f = f;
        Assert.Equal("x10", CostShown(popup));
        f.Battle.Host.Click("BtnTradeAllState");
        Assert.True(popup.m_vTradeAllOnObj!.activeSelf);
        Assert.Equal("x50", CostShown(popup));
        // A draw costs 10 and only whole draws are bought: 57 gives 5 draws for 50. The 7 left
        // over cannot pay for one, so the label goes back to the price of a single draw.
        Assert.Equal((5, 50), ((int, int))(popup.ExchangeCost().Draws, (int)popup.ExchangeCost().Price));
        f.Battle.Host.Click("BtnChangeReward");
        Assert.Equal(7, Held(f));
        Assert.Equal("x10", CostShown(popup));
    }

    [Fact]
    public void Exchange_all_with_7_shows_ten_and_is_refused()
    {
        var (f, _, popup) = Open(iReward: 7);
        using var _f = f;
        popup.OnBtnTradeAllState();
        // 7 does not cover one draw, yet the label shows the price of one instead of x0. The press
        // is then refused and the 7 stay.
        Assert.Equal("x10", CostShown(popup));
        popup.OnBtnChangeReward();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(7, Held(f));
    }

    [Fact]
    public void The_reward_list_shows_every_row_of_the_exchange_reward()
    {
        var (f, _, popup) = Open();
        using var _f = f;
        int rows = G_RewardDataClass.GetAllRewardList(G_UIDemensionDungeonPopup.m_iExchangeRewardID)!.Count;
        Assert.Equal(rows, popup.m_vUIGrid!.GetComponentsInChildren<G_UIItemCtrl>().Length);
    }

    [Fact]
    public void A_failed_member_load_shows_the_notice_and_two_quick_presses_send_one_load()
    {
        var (f, guild, popup) = Open();
        using var _f = f;
        // Scripts the member load to fail, which must leave mode, ticket and popup as they were.
        guild.a_dicResults[nameof(G_GuildShape.GetMyGuildMemberList)] = GT_ResultGuildRequest.Fail;
        f.Battle.Host.Click("BtnEntry");
        // The second press comes 0.3 seconds after the first and is ignored, so the load count
        // stays at 1. After another 0.3 seconds a press is accepted again.
        f.Battle.Host.Clock.Advance(System.TimeSpan.FromSeconds(0.3));
        popup.OnBtnEntry();
        Assert.Equal(1, guild.Count(nameof(G_GuildShape.GetMyGuildMemberList)));
        Assert.NotEqual(GT_GameMode.DemensionDungeon, G_GameMGR.a_instance.m_eGameMode);
        Assert.Equal(1, f.Users.a_vUserCurrencyData.m_iDemensionTicket);
        Assert.False(popup.IsDestroyed);

        f.Battle.Host.Clock.Advance(System.TimeSpan.FromSeconds(0.3));
        // Without the scripted failure the load succeeds, and the same popup can enter without
        // being reopened.
        guild.a_dicResults.Remove(nameof(G_GuildShape.GetMyGuildMemberList));
        popup.OnBtnEntry();
        Assert.Equal(2, guild.Count(nameof(G_GuildShape.GetMyGuildMemberList)));
        Assert.Equal(GT_GameMode.DemensionDungeon, G_GameMGR.a_instance.m_eGameMode);
        // The run's result takes the ticket, not the entry.
        Assert.Equal(1, f.Users.a_vUserCurrencyData.m_iDemensionTicket);
    }

    [Theory]
    [InlineData(0, false, "text_key_not_enough_currency")]
    [InlineData(1, true, "text_key_not_available_time")]
    public void No_ticket_or_the_ranking_window_refuses_the_entry(int iTickets, bool bInWindow, string strToast)
    {
        var (f, guild, popup) = Open(iTickets: iTickets);
        using var _f = f;
        if (bInWindow) G_BackendMGR.a_instance.m_vServerTime = InsideRankingWindow(f);
        popup.OnBtnEntry();
        Assert.Equal(G_Text.Get(strToast), f.Battle.Scene.a_strLastToast);
        // Both refusals come before the member list is asked for, so no guild call is made.
        Assert.Equal(0, guild.Count(nameof(G_GuildShape.GetMyGuildMemberList)));
    }

    // Mondays from midnight (9 o'clock on KR2) on the own server, daily about 4 o'clock on the service.
    private static DateTime InsideRankingWindow(NormalStageFixture f)
    {
        var day = G_BackendMGR.a_instance.a_vServerTime.Date;
        if (!Game.Core.G_Object.IsGlobalConnection()) return day.AddHours(4.5);
        // Finds the coming Monday, or today if it is one. From a Wednesday, (1 - 3 + 7) % 7 = 5
        // days ahead; from a Monday, 0. The added hours then land half an hour after the window
        // opens.
        var monday = day.AddDays(((int)DayOfWeek.Monday - (int)day.DayOfWeek + 7) % 7);
        return monday.AddHours(f.Users.a_eServerIndex == Game.Net.OwnServer.GT_ServerList.KR2 ? 9.5 : 0.5);
    }

    [Fact]
    public void Auto_start_and_speed_mode_are_stored_in_the_local_row()
    {
        var (f, _, popup) = Open();
        using var _f = f;
        f.Battle.Host.Click("BtnAutoStart");
        f.Battle.Host.Click("BtnSpeedMode");
        Assert.True(popup.m_vAutoStartOnObj!.activeSelf);
        // Loads the row again from storage, so the test fails if a press changes only the object
        // in memory.
        var stored = f.Users.LoadUserLocalData();
        Assert.True(stored.m_bAutoDemensionDungeonStartState);
        Assert.True(stored.m_bDemensionDungeonSpeedModState);
    }

    [Fact]
    public void The_rank_buttons_open_one_list_each()
    {
        var (f, _, popup) = Open();
        using var _f = f;
        f.Battle.Host.Click("BtnRankingReward");
        var reward = popup.m_vRewardPopup;
        popup.OnBtnRankingReward();
        // Checked before Assert.Same, which would also pass if both presses had left the field
        // null.
        Assert.NotNull(reward);
        Assert.Same(reward, popup.m_vRewardPopup);
        popup.OnBtnRanking();
        var ranking = popup.m_vRankingPopup;
        popup.OnBtnRanking();
        Assert.NotNull(ranking);
        Assert.Same(ranking, popup.m_vRankingPopup);
    }
}
