/*
 * Checks the account and request rules of the service over real HTTP, with a fresh
 * ServiceTestServer started by each test. The sign-in tests compare OwnerInDate, the key that
 * tells which account a client reached, and one of them also reads the accounts table directly
 * through ServiceDatabase. The remaining tests send raw requests with HttpClient, because they
 * need malformed settings, bad paths or oversized bodies. Operator sends the settings requests
 * with the operator key, and AssertErrorBody holds refusals to one common shape.
 */
using System.Net;
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceAccountRulesTests
{
    private const string OperatorKey = "op-key-1234";

    /// <summary>
    /// Signs in at the provider for a token, then trades that token for a service login. Each call
    /// uses a new client, so an equal owner from two calls comes from the service finding the same
    /// account, not from client state.
    /// </summary>
    private static string FederatedOwner(ServiceTestServer server, string provider, string subject)
    {
        var client = server.NewClient();
        string token = client.ProviderSignIn(provider, subject).Json!["token"]!.GetValue<string>();
        var login = client.FederationLogin(provider, token);
        Assert.True(login.IsSuccess, login.ToString());
        return client.OwnerInDate!;
    }

    [Fact]
    public async Task A_custom_id_shaped_like_a_federated_identity_never_reaches_that_identity()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // The custom id copies the provider and subject layout of a federated login id, and it is
        // registered before the real identity first signs in.
        var squatter = server.SignedInClient("federation:google:victim", "squatter-pass");

        string federated = FederatedOwner(server, "google", "victim");

        Assert.NotEqual(squatter.OwnerInDate, federated);
        // A repeated provider sign-in has to find the account it made the first time, not the
        // custom one and not a third.
        Assert.Equal(federated, FederatedOwner(server, "google", "victim"));
        var again = server.NewClient();
        Assert.True(again.CustomLogin("federation:google:victim", "squatter-pass").IsSuccess);
        Assert.Equal(squatter.OwnerInDate, again.OwnerInDate);
    }

    [Fact]
    public async Task The_provider_subject_is_kept_only_as_a_hash_and_older_accounts_still_sign_in()
    {
        await using var server = await ServiceTestServer.StartAsync();
        string hashed = FederatedOwner(server, "google", "subject-in-clear-1");
        // An account written before subjects were hashed held the subject itself.
        ((ServiceDatabase)server.Host.Services.GetService(typeof(ServiceDatabase))!).Run(connection =>
        {
            // Written with SQL because a sign-in through the service would store the hash and
            // never produce such a row.
            using var insert = ServiceDatabase.Command(connection,
                "INSERT INTO accounts (owner, kind, login_id, created) VALUES ('legacy-owner', 'federation', 'federation:facebook:old-subject', 'x')");
            insert.ExecuteNonQuery();
        });

        // The first sign-in has to find the row by its clear subject. The second has to find it
        // again after the stored id was replaced by a hash.
        Assert.Equal("legacy-owner", FederatedOwner(server, "facebook", "old-subject"));
        Assert.Equal("legacy-owner", FederatedOwner(server, "facebook", "old-subject"));
        Assert.Equal(hashed, FederatedOwner(server, "google", "subject-in-clear-1"));

        var ids = ((ServiceDatabase)server.Host.Services.GetService(typeof(ServiceDatabase))!).Run(connection =>
        {
            using var read = ServiceDatabase.Command(connection, "SELECT login_id FROM accounts WHERE kind = 'federation'");
            using var reader = read.ExecuteReader();
            var list = new List<string>();
            while (reader.Read()) list.Add(reader.GetString(0));
            return list;
        });
        // One google row and one facebook row: the old account was rewritten in place and not
        // joined by a second one. Both test subjects contain the word "subject", so its absence
        // from the ids shows that neither is stored in clear.
        Assert.Equal(2, ids.Count);
        Assert.All(ids, id => Assert.DoesNotContain("subject", id));
    }

    [Fact]
    public async Task A_login_on_another_device_ends_the_older_devices_access_token()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var older = server.SignedInClient("two-devices", "pass-word");
        Assert.True(older.IsAccessTokenAlive().IsSuccess);

        var newer = server.NewClient();
        Assert.True(newer.CustomLogin("two-devices", "pass-word").IsSuccess);

        // Both a read-only check and a write with the older token get 401, while the newer token
        // stays valid.
        Assert.Equal("401", older.IsAccessTokenAlive().StatusCode);
        Assert.Equal("401", older.Insert("USER_INFO", new JsonObject { ["nickname"] = "stale" }).StatusCode);
        Assert.True(newer.IsAccessTokenAlive().IsSuccess);
    }

    /// <summary>
    /// Each body is well-formed JSON whose single setting has a wrong type, such as a string or a
    /// fraction for serverStatus, or an object for testers. Parsing alone therefore cannot catch
    /// them.
    /// </summary>
    [Theory]
    [InlineData("""{"serverStatus":"2"}""")]
    [InlineData("""{"serverStatus":1.5}""")]
    [InlineData("""{"serverStatus":null}""")]
    [InlineData("""{"latestVersion":2}""")]
    [InlineData("""{"notices":"none"}""")]
    [InlineData("""{"testers":{}}""")]
    public async Task A_mistyped_operator_setting_is_refused_and_changes_nothing(string body)
    {
        await using var server = await ServiceTestServer.StartAsync(operatorKey: OperatorKey);
        using var http = new HttpClient { BaseAddress = server.Address };
        // The settings are captured before the refused change and compared as JSON text
        // afterwards, so a partly applied change would show.
        var before = await Operator(http, HttpMethod.Get, null);

        var refused = await Operator(http, HttpMethod.Put, body);

        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
        Assert.Equal("BadParameterException", refused.Json!["errorCode"]!.GetValue<string>());
        Assert.Equal(before.Json!.ToJsonString(), (await Operator(http, HttpMethod.Get, null)).Json!.ToJsonString());
        // An ordinary client can still read the server status after the refusal.
        Assert.True(server.NewClient().GetServerStatus().IsSuccess);
    }

    /// <summary>
    /// Neither abc nor 1e9 is a plain integer, and the last path has no route. These refusals must
    /// still carry the service's own error body.
    /// </summary>
    [Theory]
    [InlineData("v1/rankings/any?limit=abc", HttpStatusCode.BadRequest)]
    [InlineData("v1/notices?limit=1e9", HttpStatusCode.BadRequest)]
    [InlineData("v1/no-such-route", HttpStatusCode.NotFound)]
    public async Task A_refusal_of_the_framework_carries_the_error_body(string path, HttpStatusCode status)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Address };
        var reply = await http.GetAsync(path, TestContext.Current.CancellationToken);
        Assert.Equal(status, reply.StatusCode);
        AssertErrorBody(await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused_with_the_error_body()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Address };
        // With its wrapping the body is 1,100,013 bytes, which is above one mebibyte (1,048,576).
        string big = "{\"secret\":\"" + new string('a', 1_100_000) + "\"}";
        var reply = await http.PostAsync("v1/accounts/guest", new StringContent(big, Encoding.UTF8, "application/json"), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
        AssertErrorBody(await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// Requires a JSON object with a non-empty errorCode and message. An empty reply or an HTML
    /// page already fails while parsing.
    /// </summary>
    private static void AssertErrorBody(string text)
    {
        var body = Assert.IsType<JsonObject>(JsonNode.Parse(text));
        Assert.False(string.IsNullOrEmpty(body["errorCode"]?.GetValue<string>()));
        Assert.False(string.IsNullOrEmpty(body["message"]?.GetValue<string>()));
    }

    /// <summary>
    /// A null body sends no content, as the GET calls need. Json is null when the reply is valid
    /// JSON but not an object.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonObject? Json)> Operator(HttpClient http, HttpMethod method, string? body)
    {
        using var request = new HttpRequestMessage(method, "v1/operator/settings");
        request.Headers.Add("X-Operator-Key", OperatorKey);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
        return (reply.StatusCode, JsonNode.Parse(await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)) as JsonObject);
    }
}
