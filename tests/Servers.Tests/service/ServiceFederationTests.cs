/*
 * Exercises provider sign-in at two levels: through the game's backend manager with a stubbed
 * account source, and through a bare client that hands tokens straight to the service. The account
 * source is a static delegate that the manager tests replace, so the class keeps the earlier value
 * and puts it back after each test. The token test leaves that delegate alone.
 */
namespace Servers.Tests.service;

public sealed class ServiceFederationTests : IDisposable
{
    private readonly Func<string, string?> _previous = G_BackendMGR.m_vProviderAccount;

    public void Dispose() => G_BackendMGR.m_vProviderAccount = _previous;

    [Theory]
    [InlineData("google")]
    [InlineData("facebook")]
    public async Task A_provider_sign_in_creates_the_account_once_and_then_finds_it(string provider)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        G_BackendMGR.m_vProviderAccount = _ => "player-account-1";

        // Null stands for no answer yet. It is cleared again before the second login, so the first
        // answer cannot satisfy the second wait.
        bool? isNew = null;
        Action<bool> success = n => isNew = n;
        Action login = provider == "google"
            ? () => game.Backend.GPGSLogin(false, success, () => Assert.Fail("sign-in failed"))
            : () => game.Backend.facebookLogin(false, success, () => Assert.Fail("sign-in failed"));
        login();
        Assert.True(game.Pump(() => isNew is not null));
        Assert.True(isNew);
        Assert.True(game.Backend.a_vClient!.CreateNickname("Fed" + provider[0]).IsSuccess);

        isNew = null;
        game.Backend.a_vClient.ForgetTokens();
        login();
        Assert.True(game.Pump(() => isNew is not null));
        Assert.False(isNew);
    }

    [Fact]
    public async Task A_cancelled_sign_in_fails_without_asking_the_service()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        G_BackendMGR.m_vProviderAccount = _ => null;
        bool failed = false;
        game.Backend.GPGSLogin(false, _ => Assert.Fail("no success expected"), () => failed = true);
        Assert.True(game.Pump(() => failed));
        Assert.Equal(0, server.Faults.Count("POST", "/v1/accounts/federation"));
    }

    [Fact]
    public async Task Forged_altered_foreign_and_expired_provider_tokens_are_refused()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.NewClient();
        string token = client.ProviderSignIn("google", "someone").Json!["token"]!.GetValue<string>();

        string[] refused =
        [
            "forged.token",
            token[..^2] + (token[^1] == 'A' ? "BB" : "AA"),
            "x" + token,
        ];
        foreach (var bad in refused)
        {
            var result = client.FederationLogin("google", bad);
            Assert.Equal("401", result.StatusCode);
            Assert.False(client.IsSignedIn);
        }
        // The token itself is still good here; only the provider it is presented for differs.
        Assert.Equal("401", client.FederationLogin("facebook", token).StatusCode);

        // The fresh token at the end succeeds for the same subject, so the refusal comes from the
        // old token's age.
        server.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal("401", client.FederationLogin("google", token).StatusCode);
        string fresh = client.ProviderSignIn("google", "someone").Json!["token"]!.GetValue<string>();
        Assert.True(client.FederationLogin("google", fresh).IsSuccess);
    }
}
