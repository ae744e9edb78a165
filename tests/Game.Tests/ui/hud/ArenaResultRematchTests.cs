/*
 * Plays the arena result's countdown to its end on the service connection and checks whether it
 * rematches, goes home or waits. StartArena brings the stage into a ready arena fight and returns
 * the result panel. UsePage replaces the ranking page with a list that the test fills through Row.
 * The tests then open the popup through the arena UI and run the game past three seconds. The page
 * source sits on the shared backend, so it must be set back to null afterwards.
 */
namespace Game.Tests.UI.Hud;

public sealed class ArenaResultRematchTests
{
    /// <summary>
    /// The connection is saved before the arena starts, and the field must be ready before a result
    /// is opened. The two checks after that make a wrong connection or a ranking update period fail
    /// here, with the server time in the message, and not later as a missing rematch.
    /// </summary>
    private static G_UIArenaResultInfoCtrl StartArena(NormalStageFixture f)
    {
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vFieldArenaCtrl!.m_bFieldSetting, 5));
        Assert.False(Game.Core.G_Object.IsGlobalConnection());
        Assert.False(G_BackendMGR.a_instance.CheckRankingUpdatePeriod(), "server time " + G_BackendMGR.a_instance.a_vServerTime.ToString("O"));
        return f.Battle.Scene.m_vArenaModeUI!.m_vResultPopup!;
    }

    // The service's page answered from a list: every row each time, up to the page size.
    private static List<JsonObject> UsePage()
    {
        // The page source reads this list at each request, so rows added after UsePage returns
        // still count.
        var page = new List<JsonObject>();
        G_BackendMGR.a_instance.m_vArenaPageSource = (_, limit) =>
        {
            var rows = new JsonArray();
            // A JSON node can have only one parent, so adding the row itself would throw on a
            // second request; a copy keeps the list reusable.
            foreach (var row in page.Take(Math.Max(limit, 0))) rows.Add(row.DeepClone());
            return rows;
        };
        return page;
    }

    /// <summary>
    /// The opponent is filled from these four fields, with gamerInDate ending up as
    /// m_strOwnerInDate.
    /// </summary>
    private static JsonObject Row(string strKey, string strName, int iScore, int iRank) =>
        new() { ["gamerInDate"] = strKey, ["nickname"] = strName, ["score"] = iScore, ["rank"] = iRank };

    /// <summary>
    /// A rematch needs automatic matching, a ticket and a rival together, and takes one ticket, 2
    /// to 1. Without matching or without a ticket the panel goes home. With both but no rival it
    /// does neither and keeps the tickets.
    /// </summary>
    [Theory]
    // automatic matching, tickets, page has a rival -> tickets after, next fight started, home taken
    [InlineData(true, 2, true, 1, true, false)]
    [InlineData(false, 2, true, 2, false, true)]
    [InlineData(true, 0, true, 0, false, true)]
    [InlineData(true, 2, false, 2, false, false)]
    public void The_result_pays_the_fixed_reward_once_and_rematches_only_after_three_seconds(
        bool bAuto, int iTickets, bool bRival, int iTicketsAfter, bool bRematch, bool bHome)
    {
        using var f = new NormalStageFixture();
        var panel = StartArena(f);
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = bAuto;
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, iTickets);
        var wallet = f.Users.a_vUserCurrencyData;
        var page = UsePage();
        // The player's own row carries the real nickname, so it must be passed over even when it
        // is the only one on the page.
        page.Add(Row("own", f.Users.a_vUserInfoData.a_strNickname, 50, 1));
        if (bRival) page.Add(Row("rival-key", "Rival", 321, 4));
        try
        {
            // The balance is read before the popup opens, because opening is what pays the reward.
            BigInteger stones = wallet.GetCurrencyAmount(G_UIArenaResultInfoCtrl.m_eRewardType);
            int homes = 0;
            f.Battle.Scene.m_vArenaModeUI!.OnShowResultPopup(true, () => homes++, 100, 118);
            Assert.True(panel.gameObject.activeSelf);

            // At 2.8 s nothing may have happened yet; the further 0.5 s brings the total to 3.3 s,
            // past the limit.
            f.Battle.Run(2.8);
            Assert.Equal(iTickets, (int)wallet.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.True(panel.m_bUpdate);

            f.Battle.Run(0.5);
            Assert.Equal(iTicketsAfter, (int)wallet.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.Equal(bHome ? 1 : 0, homes);
            // Going home switches automatic matching off, which matters in the case without
            // tickets, where it was still on.
            if (bHome) Assert.False(f.Users.a_vUserLocalData.m_bAutaArenaMatchingState);
            if (bRematch)
            {
                Assert.False(panel.gameObject.activeSelf);
                Assert.Equal(("rival-key", "Rival", 321, 4),
                    (arena.m_vEnemyData.m_strOwnerInDate, arena.m_vEnemyData.m_strNickname, arena.m_vEnemyData.m_iScore, arena.m_vEnemyData.m_iRank));
                // The panel closing only shows that a rematch was asked for; a ready field in
                // arena mode shows that it started.
                Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.Arena && arena.m_bFieldSetting, 5), "the next fight did not start");
            }
            else if (!bHome)
            {
                // A page of only the player: the panel stays and asks again 3 s later.
                Assert.True(panel.m_bUpdate);
            }
            // Checked last, after the countdown and any rematch, so a second payment along the way
            // would show.
            Assert.Equal(stones + G_UIArenaResultInfoCtrl.m_iRewardCount, wallet.GetCurrencyAmount(G_UIArenaResultInfoCtrl.m_eRewardType));
        }
        finally
        {
            G_BackendMGR.a_instance.m_vArenaPageSource = null;
        }
    }

    [Fact]
    public void Automatic_matching_on_the_service_pays_one_ticket_and_fights_one_of_the_two_others()
    {
        using var f = new NormalStageFixture();
        var panel = StartArena(f);
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = true;
        // The rank decides which page is asked for: 57 minus ten places gives the offset 47
        // expected below.
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 57;
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 5);
        var page = UsePage();
        page.Add(Row("a-key", "Alpha", 900, 56));
        page.Add(Row("own", f.Users.a_vUserInfoData.a_strNickname, 880, 57));
        page.Add(Row("b-key", "Beta", 870, 58));
        try
        {
            f.Battle.Scene.m_vArenaModeUI!.OnShowResultPopup(false, () => { }, 880, 888);
            f.Battle.Run(3.1);
            Assert.Equal(4, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.Equal((47, G_UIArenaResultInfoCtrl.m_iEnemyPageSize), G_BackendMGR.a_instance.a_vLastArenaPageRequest);
            // Either rival may be picked, so both keys are accepted; only the player's own row
            // would fail.
            Assert.Contains(arena.m_vEnemyData.m_strOwnerInDate, new[] { "a-key", "b-key" });
            // The player's own power texts must be filled in before the next fight too, not just
            // the opponent's data.
            Assert.NotEqual("", arena.m_strMySkillPower);
            Assert.NotEqual("", arena.m_strMyNormalPower);
            Assert.True(f.Battle.RunUntil(() => arena.m_bFieldSetting, 5), "the next fight did not start");
            // The next fight's own result panel is a new opening; nothing of this one pays again.
            f.Battle.Run(3.5);
            Assert.Equal(4, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
        }
        finally
        {
            G_BackendMGR.a_instance.m_vArenaPageSource = null;
        }
    }

    /// <summary>
    /// Ten is taken off the rank and the result is held at zero: 57 gives 47, while 7 would give -3
    /// and starts at 0. Rank 0 starts at the top as well.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(57, 47)]
    [InlineData(0, 0)]
    public void The_service_page_starts_ten_places_above_the_player(int iRank, int iOffset) =>
        Assert.Equal(iOffset, G_UIArenaResultInfoCtrl.GetEnemyPageOffset(iRank));

    [Fact]
    public void OK_switches_matching_off_saves_the_local_row_and_raises_the_save_flag_before_the_home_action()
    {
        using var f = new NormalStageFixture();
        var panel = StartArena(f);
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = true;
        var stored = new List<string>();
        // A named handler is needed so that the same one can be removed from the static event at
        // the end.
        void OnStored(string strKey) => stored.Add(strKey);
        G_UserDataMGR.RowStored += OnStored;
        try
        {
            (bool bAuto, bool bSaved, bool bFlag)? seen = null;
            var backend = G_BackendMGR.a_instance;
            f.Battle.Scene.m_vArenaModeUI!.OnShowResultPopup(true, () =>
            {
                // The state is captured inside the home action, which proves that all three steps
                // were finished before it ran.
                seen = (f.Users.a_vUserLocalData.m_bAutaArenaMatchingState, stored.Contains(G_Constant.m_strSAVE_KEY_UserLocalData), backend.a_bSaveFlag);
            }, 10, 28);
            // Rows stored or a flag raised up to this point are wiped, so only what the OK button
            // does can satisfy the check.
            stored.Clear();
            backend.a_bSaveFlag = false;
            f.Battle.Host.Click("BtnOk");
            // Matching is off, the local row is stored and the save flag is up. If the home action
            // had not run, seen would still be null and fail here.
            Assert.Equal((false, true, true), seen);
            Assert.False(panel.m_bUpdate);
        }
        finally
        {
            G_UserDataMGR.RowStored -= OnStored;
        }
    }
}
