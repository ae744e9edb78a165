/*
 * Checks that an access token the service has already accepted stops working as soon as it is
 * revoked or expires. Each test signs in on its own ServiceTestServer, keeps the access token as a
 * string, and sends it through ReadWith, whose status code is 200 while the token holds and 401
 * once it has ended.
 */
using System.Net.Http.Headers;

namespace Servers.Tests.service;

/// <summary>The service keeps checked access tokens in memory; every revocation still ends them on the next call.</summary>
public sealed class ServiceTokenCacheTests
{
    /// <summary>
    /// Sends the given token over a plain HttpClient, so an old token can still be tried after the
    /// ServiceClient has replaced or dropped its own.
    /// </summary>
    private static async Task<int> ReadWith(ServiceTestServer server, string accessToken)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(HttpMethod.Get, "v1/tables/USER_GAME/mine");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        return (int)response.StatusCode;
    }

    [Theory]
    [InlineData("login elsewhere")]
    [InlineData("refresh")]
    [InlineData("logout")]
    [InlineData("withdrawal")]
    public async Task A_token_just_used_is_refused_on_the_first_call_after_its_revocation(string revocation)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient("carol", "pass word");
        Assert.True(client.Insert("USER_GAME", new JsonObject { ["stageLevel"] = 5 }).IsSuccess);
        string access = client.AccessToken!;
        Assert.Equal(200, await ReadWith(server, access));
        // The second read uses a token the service has already checked, so the revocation below
        // has to end a remembered token.
        Assert.Equal(200, await ReadWith(server, access));

        switch (revocation)
        {
            case "login elsewhere":
                Assert.True(server.NewClient().CustomLogin("carol", "pass word").IsSuccess);
                break;
            case "refresh":
                Assert.True(client.RefreshToken().IsSuccess);
                // The new token must work while the old one is refused below.
                Assert.Equal(200, await ReadWith(server, client.AccessToken!));
                break;
            case "logout":
                Assert.True(client.Logout().IsSuccess);
                break;
            default:
                Assert.True(client.WithdrawAccount("test").IsSuccess);
                break;
        }
        Assert.Equal(401, await ReadWith(server, access));
    }

    [Fact]
    public async Task A_cached_token_still_ends_at_its_expiry_on_the_servers_clock()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        Assert.True(client.Insert("USER_GAME", new JsonObject { ["stageLevel"] = 5 }).IsSuccess);
        string access = client.AccessToken!;
        // This is 23:59:30 after sign-in, still accepted; 30 seconds more makes exactly 24 hours,
        // and the token is refused.
        server.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(30));
        Assert.Equal(200, await ReadWith(server, access));
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(401, await ReadWith(server, access));
    }
}
