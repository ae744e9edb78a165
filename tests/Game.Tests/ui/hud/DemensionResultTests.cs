/*
 * Plays a dimension run up to its result screen in a battle fixture and checks the currencies,
 * labels and guild reports that the result leaves behind. Start installs a fake guild module,
 * begins the mode and hands back the result panel; a test then sets the tickets, calls
 * OnShowDemensionResult with a score and, where the countdown matters, advances game time. The
 * guild module is a static instance, so it is set before the mode starts, and both tests put a
 * fresh one back in a finally block.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The dimension result: what one run pays and spends, and its automatic next start.</summary>
public sealed class DemensionResultTests
{
    private static G_UIDemensionDungeonResultCtrl Start(NormalStageFixture f, bool bGuild)
    {
        // The fake goes in before the mode starts, so what the run reads through a_instance is
        // this test's own module and not one left by an earlier test.
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        if (bGuild)
        {
            G_GuildManager.a_instance.m_vMyGuildData.m_strInDate = "guild-1";
            G_GuildManager.a_instance.m_vMyGuildData.m_strGuildName = "Guild";
        }
        ModeFixture.Start(f, GT_GameMode.DemensionDungeon, 0, 0);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vFieldDemensionCtrl!.m_bLoadComplete, 5));
        return f.Battle.Scene.m_vDemensionModeUI!.m_vResultCtrl!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_spends_the_ticket_pays_the_tier_and_counts_the_used_ticket_only_in_a_guild(bool bGuild)
    {
        using var f = new NormalStageFixture();
        try
        {
            var panel = Start(f, bGuild);
            // Set after the start, so the result begins with exactly 3 tickets: one is spent and 2
            // must remain.
            ModeFixture.SetCurrency(f, GT_CurrencyType.DemensionTicket, 3);
            var wallet = f.Users.a_vUserCurrencyData;
            var reward = wallet.GetCurrencyAmount(GT_CurrencyType.DemensionReward);
            var used = f.Users.a_vUserLocalData.m_iUsedDemensionTicket;
            var backend = G_BackendMGR.a_instance;
            // Cleared first, so that a true value afterwards must have been set while the result
            // was shown.
            backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB = false;
            const int score = 2500;
            var tier = G_GuildDungeonRankRewardData.GetRankData(score)!;

            f.Battle.Scene.m_vDemensionModeUI!.OnShowDemensionResult(score);

            Assert.Equal(2, (int)wallet.GetCurrencyAmount(GT_CurrencyType.DemensionTicket));
            Assert.Equal(reward + tier.a_iCount, wallet.GetCurrencyAmount(GT_CurrencyType.DemensionReward));
            Assert.Equal(used + (bGuild ? 1 : 0), f.Users.a_vUserLocalData.m_iUsedDemensionTicket);
            Assert.Equal(bGuild, backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB);
            Assert.Equal("2,500", panel.m_vScoreLabel!.text);
            // The guild amount is written on the panel with or without a guild; the lists recorded
            // by the fake module tell whether it was really contributed.
            Assert.Equal("x" + tier.a_iGuildAmount, panel.m_vGuildPoint!.text);
            var module = (Game.Tests.Social.Guild.FakeGuildModule)G_GuildManager.a_instance;
            Assert.Equal(bGuild ? new[] { score } : [], module.a_listDungeonGoods);
            Assert.Equal(bGuild ? new[] { tier.a_iGuildAmount } : [], module.a_listContributions);
        }
        finally
        {
            G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        }
    }

    [Theory]
    // automatic start, tickets, guild -> next run started, box shown, automatic start after
    [InlineData(false, 2, true, false, false, false)]
    [InlineData(true, 0, true, false, false, false)]
    [InlineData(true, 2, true, true, false, true)]
    [InlineData(true, 2, false, false, true, true)]
    public void At_three_seconds_the_panel_goes_home_or_starts_the_next_run(bool bAuto, int iTickets, bool bGuild, bool bNext, bool bBox, bool bAutoAfter)
    {
        using var f = new NormalStageFixture();
        try
        {
            var panel = Start(f, bGuild);
            // One ticket more than the row names, since showing the result spends one. The row
            // with 0 starts with 1 and has none left for another run, so the panel goes home
            // although automatic start was on.
            ModeFixture.SetCurrency(f, GT_CurrencyType.DemensionTicket, iTickets + 1);
            f.Users.a_vUserLocalData.m_bAutoDemensionDungeonStartState = bAuto;
            f.Battle.Scene.m_vDemensionModeUI!.OnShowDemensionResult(100);
            int ticketsLeft = (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DemensionTicket);
            Assert.Equal(iTickets, ticketsLeft);
            // Checks at 2.9 s and at 3.2 s in total put the 3 s limit between them.
            f.Battle.Run(2.9);
            Assert.True(panel.m_bUpdate);
            f.Battle.Run(0.3);
            Assert.False(panel.m_bUpdate);
            // In the box case the toggle is still on at this point; OnBtnHome is what turns it off
            // further down.
            Assert.Equal(bAutoAfter, f.Users.a_vUserLocalData.m_bAutoDemensionDungeonStartState);
            if (bNext)
            {
                // m_bLoadComplete was already true for the first run, so the hidden panel is
                // required as well before the next run counts as started.
                Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vFieldDemensionCtrl!.m_bLoadComplete && !panel.gameObject.activeSelf, 5),
                    "the next run did not start");
            }
            else if (bBox)
            {
                // The member list did not load: the notice, the panel left open, and Home still leaves.
                Assert.True(panel.gameObject.activeSelf);
                var box = f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Single(b => !b.IsDestroyed);
                Assert.Equal(G_Text.Get("text_key_load_guild_member_fail"), box.m_vDescLabel!.text);
                panel.OnBtnHome();
                Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage, 3));
                Assert.False(f.Users.a_vUserLocalData.m_bAutoDemensionDungeonStartState);
            }
            else
            {
                Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage, 3), "the panel did not go home");
            }
            // No run ever pays a second ticket from one result.
            Assert.Equal(iTickets, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DemensionTicket));
        }
        finally
        {
            G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        }
    }
}
