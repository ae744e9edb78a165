/*
 * Sends the account requests behind the options and nickname screens through the game's client to
 * a test server and checks the status or error code of each reply. Every test starts its own
 * server and signs in as many clients as the rule needs, because most rules concern what one
 * account may do after another has acted. Coupons are first created through the operator route by
 * PutCoupon. Expiry and rate limits follow server.Clock, which the tests read or advance instead
 * of waiting.
 */
namespace Servers.Tests.service;

/// <summary>What the options and nickname screens ask of the service: nicknames, coupons, withdrawal, linking, country.</summary>
public sealed class ServiceAccountScreenTests
{
    private const string OperatorKey = "op-key-account";

    /// <summary>
    /// Creates a coupon through the operator route, with the expiry as Unix milliseconds. The items
    /// are cloned because a JSON node can have only one parent, and callers pass the same array for
    /// several coupons. Success is asserted here so that a later refusal cannot stem from a coupon
    /// that was never stored.
    /// </summary>
    private static async Task PutCoupon(ServiceTestServer server, string code, JsonArray items, DateTimeOffset expires, int limit)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        var body = new JsonObject { ["code"] = code, ["items"] = items.DeepClone(), ["expiresAt"] = expires.ToUnixTimeMilliseconds(), ["limit"] = limit };
        var request = new HttpRequestMessage(HttpMethod.Put, "v1/operator/coupons") { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Operator-Key", OperatorKey);
        Assert.True((await http.SendAsync(request, TestContext.Current.CancellationToken)).IsSuccessStatusCode);
    }

    /// <summary>
    /// An empty second value means the name is accepted. The refused names cover a single letter,
    /// the signs _ ^ and !, and bracketed tags. Hangul alone does not decide it: 용사7 passes and 히어로
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("Dawn", "")]
    [InlineData("용사7", "")]
    [InlineData("D", "BadParameterException")]
    [InlineData("Dawn_1", "BadParameterException")]
    [InlineData("Dawn^", "BadParameterException")]
    [InlineData("Hero!", "BadParameterException")]
    [InlineData("히어로", "BadParameterException")]
    [InlineData("[b]Hero", "BadParameterException")]
    [InlineData("[ff0000]Red", "BadParameterException")]
    public async Task A_forged_nickname_request_is_held_to_the_games_rules(string nickname, string expectedError)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var result = server.SignedInClient().CreateNickname(nickname);
        Assert.Equal(expectedError, result.IsSuccess ? "" : result.ErrorCode);
    }

    [Fact]
    public async Task A_nickname_change_frees_the_old_name_and_a_taken_name_is_duplicated()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var a = server.SignedInClient();
        var b = server.SignedInClient();
        Assert.True(a.CreateNickname("Alpha").IsSuccess);
        Assert.True(b.CreateNickname("Bravo").IsSuccess);
        // The name is still held by the first account here. The same request succeeds further
        // down, once that account has moved to "Alpha2".
        Assert.Equal("DuplicatedParameterException", b.UpdateNickname("Alpha").ErrorCode);
        Assert.True(a.UpdateNickname("Alpha2").IsSuccess);
        // The old name must lead to nobody, not to the renamed account.
        Assert.Equal("404", a.GetUserByNickname("Alpha").StatusCode);
        Assert.True(b.UpdateNickname("Alpha").IsSuccess);
        Assert.True(a.UpdateCountryCode("US").IsSuccess);
        // The two-letter code US is accepted just above, while the three lower-case letters are
        // refused.
        Assert.Equal("BadParameterException", a.UpdateCountryCode("usa").ErrorCode);
    }

    [Fact]
    public async Task A_coupon_is_redeemed_once_per_account_within_its_use_count_and_expiry()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var items = JsonNode.Parse("""[{"CHART_TYPE":1,"TYPE":2,"VALUE":0,"count":"300"},{"CHART_TYPE":2,"TYPE":0,"VALUE":100001,"count":"1"}]""")!.AsArray();
        await PutCoupon(server, "SPRING", items, server.Clock.GetUtcNow().AddDays(1), 2);
        // Expired by one second on the server's clock but with ten uses left, so only the expiry
        // can cause its refusal.
        await PutCoupon(server, "OLD", items, server.Clock.GetUtcNow().AddSeconds(-1), 10);
        var a = server.SignedInClient();

        var first = a.UseCoupon("SPRING");
        Assert.True(first.IsSuccess, first.ToString());
        var entry = first.Json!["itemObject"]![1]!;
        // Comparing JSON text shows that CHART_TYPE and VALUE stay numbers, while the count
        // arrives beside the item as the string "1".
        Assert.Equal(("2", "100001", "1"), (entry["item"]!["CHART_TYPE"]!.ToJsonString(), entry["item"]!["VALUE"]!.ToJsonString(), entry["itemCount"]!.GetValue<string>()));
        // The refused repeat must not use up the coupon. With a limit of 2, the first account
        // takes one use, the next account the second, and the third account gets 412.
        Assert.Equal("DuplicatedParameterException", a.UseCoupon("SPRING").ErrorCode);
        Assert.True(server.SignedInClient().UseCoupon("SPRING").IsSuccess);
        Assert.Equal("412", server.SignedInClient().UseCoupon("SPRING").StatusCode);
        Assert.Equal("410", a.UseCoupon("OLD").StatusCode);
        Assert.Equal("404", a.UseCoupon("NOPE").StatusCode);
    }

    [Fact]
    public async Task Guessing_coupon_codes_is_rate_limited_per_account()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var a = server.SignedInClient();
        // ToList sends all twelve requests now and in order, before the clock moves. The first ten
        // are answered as unknown codes and the last two are held back with 429.
        var codes = Enumerable.Range(0, 12).Select(i => a.UseCoupon("GUESS" + i).StatusCode).ToList();
        Assert.Equal(Enumerable.Repeat("404", 10).Concat(["429", "429"]), codes);
        // One minute on the server's clock is enough for the account to be heard again.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("404", a.UseCoupon("GUESS").StatusCode);
    }

    [Fact]
    public async Task A_withdrawal_is_refused_in_a_guild_and_otherwise_removes_the_account()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var member = ServiceGuildModuleTests.Other(server, "Member1");
        Assert.True(ServiceGuildModuleTests.Wait(member, done => member.CreateGuildAsync("Keepers", 2, new JsonObject(), "KR", done)).IsSuccess);
        // The member has just founded a guild and is still in it, so the withdrawal gets 400.
        Assert.Equal("400", member.WithdrawAccount("유저 수동 탈퇴 요청").StatusCode);

        var leaver = server.NewClient();
        // Signs up with a known id and password so that the same login can be tried again after
        // the withdrawal.
        Assert.True(leaver.CustomSignUp("leaver-1", "pass word 1").IsSuccess);
        Assert.True(leaver.CreateNickname("Leaver").IsSuccess);
        Assert.True(leaver.WithdrawAccount("유저 수동 탈퇴 요청").IsSuccess);
        Assert.False(server.NewClient().CustomLogin("leaver-1", "pass word 1").IsSuccess);
        // The nickname is free again.
        Assert.True(server.SignedInClient().CreateNickname("Leaver").IsSuccess);
    }

    [Fact]
    public async Task Linking_moves_the_account_to_the_provider_and_a_provider_account_linked_elsewhere_is_duplicated()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var guest = server.NewClient();
        Assert.True(guest.GuestLogin(new string('g', 32)).IsSuccess);
        string owner = guest.OwnerInDate!;
        string token = guest.ProviderSignIn("facebook", "fb-player-1").Json!["token"]!.GetValue<string>();
        Assert.True(guest.ChangeCustomToFederation("facebook", token).IsSuccess);

        var other = server.SignedInClient();
        // This token is valid, so the refusal below is about the provider account already being
        // linked. The forged token after it gets a different error.
        string again = other.ProviderSignIn("facebook", "fb-player-1").Json!["token"]!.GetValue<string>();
        Assert.Equal("DuplicatedParameterException", other.ChangeCustomToFederation("facebook", again).ErrorCode);
        Assert.Equal("BadParameterException", other.ChangeCustomToFederation("facebook", "forged.token").ErrorCode);

        var later = server.NewClient();
        string login = later.ProviderSignIn("facebook", "fb-player-1").Json!["token"]!.GetValue<string>();
        Assert.True(later.FederationLogin("facebook", login).IsSuccess);
        // A new client that knows only the provider account reaches the guest's owner key, so
        // linking moved the existing account and did not create another.
        Assert.Equal(owner, later.OwnerInDate);
    }
}
