/*
 * Checks the ranking boards, the invite row and the small mail and notice records. The store tests
 * share one path: change the row the manager holds, snapshot it as JSON, save, run Init again,
 * then compare with the row the manager gives out afterwards. Tests that use the store or the
 * clock need a live PlayerDataHost, while the others build their records directly.
 */
namespace Game.Tests.player;

public sealed class UserRankingAndInviteDataTests
{
    [Fact]
    public void Clear_resets_every_board_in_place_and_empties_the_opponent_lists()
    {
        var row = new G_UserRankingData();
        var arena = row.m_vArenaAllTimeRanking;
        var nest = row.m_vDragonNestWeeklyRanking;
        arena.m_iRank = 3;
        arena.m_iScore = 1500;
        arena.m_strInDate = "key";
        // Thirty digits do not fit a 64-bit integer, so this damage lives as text, and its cleared
        // value is "0" rather than an empty string.
        nest.m_strBestDamage = "123456789012345678901234567890";
        row.m_vGoldDungeonAllTimeRanking.m_iBestWave = 40;
        row.m_vArenaWeeklyEnemyInDateList.Add("a");
        row.m_vArenaWeeklyBattleEndEnemyList.Add("b");
        // Clear must get past a null board, and the a_ accessor must still hand out a board
        // afterwards.
        row.m_vWolrdBossWeeklyRanking = null!;

        row.Clear();
        // The same instance must survive, so code that kept a reference to a board sees the
        // cleared values too.
        Assert.Same(arena, row.m_vArenaAllTimeRanking);
        Assert.Same(nest, row.m_vDragonNestWeeklyRanking);
        Assert.Equal(("", 0, 0), (arena.m_strInDate, arena.m_iRank, arena.m_iScore));
        Assert.Equal("0", nest.m_strBestDamage);
        Assert.Equal("0", row.m_vDragonNestAllTimeRanking.m_strBestDamage);
        Assert.Equal(0, row.m_vGoldDungeonAllTimeRanking.m_iBestWave);
        Assert.Empty(row.m_vArenaWeeklyEnemyInDateList);
        Assert.Empty(row.m_vArenaWeeklyBattleEndEnemyList);
        Assert.NotNull(row.a_vWorldBossWeeklyRanking);
    }

    [Fact]
    public void A_stored_row_without_the_world_boss_board_gets_an_empty_one()
    {
        using var host = PlayerDataHost.Create();
        var stored = new G_UserRankingData();
        stored.m_vStageRanking.m_iStageID = 101050;
        stored.m_vWolrdBossWeeklyRanking = null!;
        // The row goes straight into Prefs as base64 of its serialized bytes, the form that Init
        // loads, so this has to happen before Init runs.
        Prefs.SetString("UserRanking", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(stored)));

        var row = PlayerDataHost.Init().a_vUserRankingData;
        Assert.Equal(101050, row.m_vStageRanking.m_iStageID);
        Assert.Equal(0, row.a_vWorldBossWeeklyRanking.m_iScore);
    }

    [Fact]
    public void Every_board_survives_a_store_round_trip()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserRankingData;
        row.m_vArenaWeeklyEnemyInDateList.AddRange(["e1", "e2"]);
        row.m_vKillCountRanking.m_iScore = 77;
        row.m_vLevelRanking.m_iLevel = 12;
        row.m_vBattlePowerRanking.m_iRank = 4;
        row.m_vDragonNestAllTimeRanking.m_strBestDamage = "9999999999999999999999";
        row.m_vWolrdBossWeeklyRanking.m_strInDate = "wb";
        // The snapshot comes before the save, and the comparison asks the manager for the row
        // again instead of trusting the old reference.
        string before = PlayerDataHost.RowJson(row);
        mgr.SaveUserRankingData();
        mgr.Init();
        Assert.Equal(before, PlayerDataHost.RowJson(mgr.a_vUserRankingData));
    }

    /// <summary>
    /// The value 2 is there to show that the test is for exactly 1, not for anything above 0; the
    /// referrer key is stored in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_registered_value_of_one_counts_as_settled(int registered, bool settled)
    {
        var row = new G_UserInviteData();
        row.UpdateReferrer("referrer-key", registered);
        Assert.Equal(settled, row.IsReferrerRegisted);
        Assert.Equal("referrer-key", row.a_strReferrerID);
    }

    [Fact]
    public void The_invite_count_stamps_the_server_time_and_the_row_round_trips()
    {
        using var host = PlayerDataHost.Create();
        // With the automatic advance off, time moves only by hand, so a stamp can be compared for
        // exact equality with a server time read later.
        host.AdvanceWallClock = false;
        host.Clock.UtcNow = new DateTime(2025, 5, 5, 1, 0, 0, DateTimeKind.Utc);
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserInviteData;
        Assert.Equal(DateTime.MinValue, row.a_vLastAccessTime);

        row.UpdateInviteCount(6);
        row.UpdateRewardOrder(2);
        // Settled does not imply a real referrer: the no-referrer marker with 1 also makes
        // IsReferrerRegisted true, as the last assertion shows.
        row.UpdateReferrer(G_UserInviteData.m_strNoReferrer, 1);
        Assert.Equal(6, row.a_iInviteCount);
        Assert.Equal(G_BackendMGR.a_instance.a_vServerTime, row.a_vLastAccessTime);
        // The server time is nine hours ahead of UTC, so 01:00 UTC is stamped as 10:00.
        Assert.Equal(new DateTime(2025, 5, 5, 10, 0, 0), row.a_vLastAccessTime);

        host.Clock.UtcNow = host.Clock.UtcNow.AddHours(1);
        // This call alone renews the stamp; no count or referrer changes with it.
        row.LocalDataUpdated();
        Assert.Equal(new DateTime(2025, 5, 5, 11, 0, 0), row.a_vLastAccessTime);

        string before = PlayerDataHost.RowJson(row);
        mgr.SaveUserInviteData();
        mgr.Init();
        Assert.Equal(before, PlayerDataHost.RowJson(mgr.a_vUserInviteData));
        Assert.True(mgr.a_vUserInviteData.IsReferrerRegisted);
    }

    [Fact]
    public void Mail_and_notice_records_start_empty()
    {
        var mail = new G_SimpleMailInfo();
        Assert.Equal(("", "", "", DateTime.MinValue), (mail.m_strInDate, mail.m_strTitle, mail.m_strContent, mail.m_vExpireDate));
        Assert.True(mail.m_iItemCount.IsZero);
        // Unlike the texts, which start as empty strings, the reward item starts as null, so
        // readers have to check it.
        Assert.Null(mail.m_vRewardItem);
        var notice = new G_SimpleNoticeInfo("title", "body", "2025-01-01");
        Assert.Equal(("title", "body", "2025-01-01"), (notice.m_strTitle, notice.m_strContent, notice.m_strDate));
        Assert.Equal("", new G_SimpleNoticeInfo().m_strDate);
    }
}
