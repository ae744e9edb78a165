/*
 * Starts the own server through a fixture, signs in a guest and posts one item to the operator
 * endpoint over plain HTTP, then checks only the status code. SendPost builds the request for both
 * tests, which vary the item and the key header. Each test starts its own server, so no post
 * carries over.
 */
using System.Net.Http.Json;

namespace Servers.Tests.OwnServer;

/// <summary>The own server takes only post items the game can grant, and only from the operator.</summary>
public sealed class PostItemRuleTests
{
    /// <summary>
    /// A null key leaves the header out altogether, which is a different case from sending a wrong
    /// key. The item is cloned because a JsonNode can have only one parent.
    /// </summary>
    private static async Task<int> SendPost(OwnServerFixture f, string strAccount, JsonObject vItem, string? strKey)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + "/operator/posts")
        {
            Content = JsonContent.Create(new
            {
                accountId = strAccount, title = "t", content = "c", items = new JsonArray(vItem.DeepClone()),
                expiredAt = f.ServerClock.GetUtcNow().AddDays(1).ToUnixTimeMilliseconds(),
            }),
        };
        if (strKey is not null) request.Headers.Add("operator-key", strKey);
        using var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
        return (int)response.StatusCode;
    }

    /// <summary>
    /// Kind 4 shows the upper edge of the amount: 2147483647 passes and 2147483648, one past
    /// int.MaxValue, is refused. Negative and fractional amounts are refused too.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "0", "100", 200)]
    [InlineData(3, "0", "10", "0", 200)]
    [InlineData(4, "0", "1", "2147483647", 200)]
    [InlineData(0, "0", "0", "1", 400)]
    [InlineData(5, "0", "0", "1", 400)]
    [InlineData(2, "x", "100001", "1", 400)]
    [InlineData(1, "2", "0", "-5", 400)]
    [InlineData(1, "2", "0", "2.5", 400)]
    [InlineData(4, "0", "7", "1", 400)]
    [InlineData(4, "0", "3", "2147483648", 400)]
    public async Task Out_of_bound_items_are_refused(int iKind, string strType, string strValue, string strAmount, int iStatus)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var item = new JsonObject { ["CHART_TYPE"] = iKind, ["TYPE"] = strType, ["VALUE"] = strValue, ["amount"] = strAmount };
        Assert.Equal(iStatus, await SendPost(f, f.Qor.m_strUserID, item, "operator-key-for-tests"));
    }

    [Fact]
    public async Task A_player_token_creates_no_post()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // This item is accepted with the operator key in the theory above, so a refusal here can
        // only come from the key.
        var item = new JsonObject { ["CHART_TYPE"] = 1, ["TYPE"] = "2", ["VALUE"] = "0", ["amount"] = "100" };
        Assert.NotEqual(200, await SendPost(f, f.Qor.m_strUserID, item, f.Qor.m_strAuthToken));
        Assert.NotEqual(200, await SendPost(f, f.Qor.m_strUserID, item, null));
    }
}
