/*
 * Posts name changes and account deletions straight to the server's routes, so the rules must hold
 * without the game client's own checks. Guest and Create come from GuildServerTests through the
 * static import, and each test starts its own server.
 */
using static Servers.Tests.OwnServer.GuildServerTests;

namespace Servers.Tests.OwnServer;

/// <summary>What the game server enforces for the nickname and the account withdrawal, asked over plain HTTP.</summary>
public sealed class AccountScreenRulesTests
{
    private static Task<(int iStatus, System.Text.Json.Nodes.JsonNode? vBody)> Rename(OwnServerFixture f, Player p, string strName) =>
        f.Call(HttpMethod.Post, $"/users/{p.Uid}/update-one", new { name = strName, country = "EN", language = "EN" }, p.Token);

    /// <summary>
    /// One letter, punctuation and markup are refused. 용사7 passes while 히어로 does not, so the script
    /// alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("Dawn", 200)]
    [InlineData("용사7", 200)]
    [InlineData("D", 400)]
    [InlineData("Dawn_1", 400)]
    [InlineData("Dawn^", 400)]
    [InlineData("Hero!", 400)]
    [InlineData("히어로", 400)]
    [InlineData("[b]Hero", 400)]
    public async Task A_forged_name_change_is_held_to_the_games_rules(string strName, int iStatus)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var p = await Guest(f);
        Assert.Equal(iStatus, (await Rename(f, p, strName)).iStatus);
    }

    [Fact]
    public async Task A_guild_member_cannot_delete_the_account_and_one_who_left_can()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var p = await Guest(f, "Keeper");
        await Create(f, p, "Keepers");
        var (status, body) = await f.Call(HttpMethod.Post, $"/users/{p.Uid}/delete-one", new { }, p.Token);
        Assert.Equal(400, status);
        Assert.Equal("A guild member cannot be deleted.", body!["message"]!.GetValue<string>());

        // This guest has created no guild, so the same request goes through.
        var other = await Guest(f, "Leaver");
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/users/{other.Uid}/delete-one", new { }, other.Token)).iStatus);
    }
}
