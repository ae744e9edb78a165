/*
 * Plays one signed-in game against the test service: it uploads an all-time arena score, takes its
 * own owner key from the ranking page and reads the snapshot back by that key.
 */
namespace Servers.Tests.service;

/// <summary>Another player's arena snapshot, read from that player's all-time arena row on the service.</summary>
public sealed class ServiceArenaDetailTests
{
    [Fact]
    public async Task The_snapshot_uploaded_with_the_all_time_arena_score_is_read_back_by_the_owner_key()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        G_QorBackendMGR.m_vArenaSnapshot = () => "snapshot-7";
        game.Data.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore = 40;
        game.Backend.UpdateRankArenaScore(GT_RankingType.ArenaAllTime, false);
        Assert.True(game.Backend.GetArenaAllTimeRankPage(0, 10, out var rows));
        var owner = (string)rows![0]!["gamerInDate"]!;

        string? answer = null;
        game.Backend.QueryArenaDetailInfo(owner, s => answer = s);
        Assert.Equal("snapshot-7", answer);
        // An unknown owner still calls back, with an empty text that replaces the earlier
        // snapshot.
        game.Backend.QueryArenaDetailInfo("nobody", s => answer = s);
        Assert.Equal("", answer);
        game.Backend.QueryArenaDetailInfo("", s => answer = s);
        Assert.Equal("", answer);
    }
}
