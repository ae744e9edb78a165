/*
 * Checks that bad guild texts, bad ranking types and out-of-range operator settings are refused
 * without changing what is stored. The guild tests start from GuildOfOne, which hands back a
 * running server and a signed-in guild master, and then send raw requests. The settings test
 * applies each bad edit either through the operator route or by writing the settings file,
 * compares the settings before and after, and then calls public routes to see that none answers
 * with a server error.
 */
using OwnServer;
using Servers.Tests.Kit;

namespace Servers.Tests.OwnServer;

/// <summary>The own server's guild texts and point types, and the ranges of the operator settings.</summary>
public sealed class OwnServerBoundsTests
{
    /// <summary>
    /// The intro and notice here are the values the refusal test expects to read back, so change
    /// both together.
    /// </summary>
    private const string GuildMeta = """{"country":"GLOBAL","emblem":3,"intro":"hello","notice":"news"}""";

    /// <summary>
    /// The server is returned running, and the caller has to dispose it. The guild's creation is
    /// asserted here so that a later refusal cannot come from a missing guild.
    /// </summary>
    private static async Task<(RawServer Server, RawPlayer Master)> GuildOfOne()
    {
        var s = await RawServer.StartAsync(RawServer.Own);
        var master = await s.NewPlayerAsync("master");
        // metaData travels as a string that itself holds JSON, not as a nested object, which is
        // why the tests parse it a second time when reading it back.
        var created = await s.SendAsync(HttpMethod.Post, "/guilds/create", new JsonObject { ["name"] = "Texts", ["metaData"] = GuildMeta, ["autoJoin"] = "0" }.ToJsonString(), master);
        Assert.Equal(200, created.Status);
        return (s, master);
    }

    [Theory]
    [InlineData("""{"intro":{"a":1},"notice":[1]}""")]
    [InlineData("""{"intro":"fine","notice":7}""")]
    [InlineData("""{"intro":true,"notice":"fine"}""")]
    [InlineData("""{"intro":"\ud800","notice":"fine"}""")]
    public async Task An_introduction_or_notice_that_is_no_text_is_refused_and_changes_nothing(string meta)
    {
        var (s, master) = await GuildOfOne();
        await using var _ = s;
        // The whole database is compared as text, so a partial write, such as storing a valid
        // intro beside a bad notice, is caught too.
        string before = s.DatabaseDump();

        var reply = await s.SendAsync(HttpMethod.Post, "/guilds/set-metadata", new JsonObject { ["metaData"] = meta }.ToJsonString(), master);

        // 404 is the refusal the game takes as a plain failure; 400 and 403 would tell the master "no guild" or "no right".
        Assert.Equal(404, reply.Status);
        Assert.Equal(before, s.DatabaseDump());
        var mine = (await s.SendAsync(HttpMethod.Get, "/guilds/fetch-my-guild-info", (string?)null, master)).Json!;
        var stored = JsonNode.Parse(mine["guild"]!["metaData"]!.GetValue<string>())!;
        Assert.Equal(("hello", "news"), (stored["intro"]!.GetValue<string>(), stored["notice"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData("0", 200)]
    [InlineData("1", 200)]
    [InlineData("2", 400)]
    [InlineData("5", 400)]
    [InlineData("-1", 400)]
    [InlineData("99999999999", 400)]
    [InlineData("one", 400)]
    public async Task Only_the_two_point_types_have_a_guild_ranking(string type, int expected)
    {
        var (s, master) = await GuildOfOne();
        await using var _ = s;
        // The type goes into the query as it stands. 99999999999 does not fit a 32-bit integer and
        // "one" is no number, and both must end in 400 like the plain out-of-range values.
        var reply = await s.SendAsync(HttpMethod.Get, "/guilds/fetch-guild-point-ranking?pointType=" + type, (string?)null, master);
        Assert.Equal(expected, reply.Status);
    }

    /// <summary>Edits outside a setting's range, as merged into the current settings.</summary>
    public static TheoryData<string, bool> Edits()
    {
        var data = new TheoryData<string, bool>();
        foreach (var edit in new[]
                 {
                     """{"weeklyResetDay":99}""", """{"weeklyResetDay":-1}""", """{"serverList":[]}""",
                     """{"serverList":[{"index":0,"name":"Global","status":1},{"index":0,"name":"Twin","status":1}]}""",
                     """{"weeklyResetMinute":10}""", """{"weeklyResetMinute":99}""", """{"weeklyResetMinute":-5}""",
                     """{"weeklyResetMinute":2147483647}""",
                     """{"serverList":[{"index":0,"name":"Global","status":1},{"index":-1,"name":"Nowhere","status":1}]}""",
                     """{"serverList":[{"index":7,"name":"Seventh","status":1}]}""",
                 })
        {
            // Each edit gives two cases, false for the route and true for the file, so the ten
            // edits make twenty cases.
            data.Add(edit, false);
            data.Add(edit, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public async Task No_operator_edit_by_route_or_by_file_makes_a_public_route_fail(string edit, bool byFile)
    {
        await using var s = await RawServer.StartAsync(RawServer.Own);
        var p = await s.NewPlayerAsync("ranked");
        var store = s.OwnHost!.State.Settings;
        string before = System.Text.Json.JsonSerializer.Serialize(store.Current);

        if (byFile)
        {
            // The file holds the complete settings, so the edit is laid over the current ones
            // member by member. DeepClone is needed because a JsonNode that already has a parent
            // cannot be added to another object.
            var merged = OperatorSettingsStore.ToJson(store.Current).AsObject();
            foreach (var (name, value) in JsonNode.Parse(edit)!.AsObject()) merged[name] = value?.DeepClone();
            File.WriteAllText(store.FilePath, merged.ToJsonString());
            var written = File.GetLastWriteTimeUtc(store.FilePath);
            // The server looks at the file at most once a second: wait, within a bound, until it has read this edit.
            var until = DateTime.UtcNow.AddSeconds(10);
            while (store.FileTimeRead != written && DateTime.UtcNow < until)
            {
                // The value is dropped on purpose: reading Current is what gives the store the
                // occasion to look at the file.
                _ = store.Current;
                await Task.Delay(20, TestContext.Current.CancellationToken);
            }
            // Without this check a wait that ran out would pass as a refused edit, since the
            // settings are unchanged in both cases.
            Assert.Equal(written, store.FileTimeRead);
        }
        else
        {
            // The route takes just the members to change, unlike the file, and must refuse them
            // with a message.
            var reply = await s.SendAsync(HttpMethod.Put, "/operator/settings", edit, asOperator: true);
            Assert.Equal(400, reply.Status);
            Assert.False(string.IsNullOrEmpty(reply.Json!["message"]!.GetValue<string>()));
        }

        // Holds for both ways in: a bad edit leaves the settings exactly as they were.
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(store.Current));
        var publicRoutes = new (HttpMethod Method, string Path, string? Body, RawPlayer? Player)[]
        {
            (HttpMethod.Get, "/rankings/dragon-nest-weekly/fetch-top", null, null),
            (HttpMethod.Get, $"/rankings/arena-weekly/fetch-around-user/{p.Id}?range=0", null, null),
            (HttpMethod.Post, $"/custom-tables/game-rank-dragon-nest-weekly/{p.Id}/insert-one", """{"score":10,"bestDamage":"1^10"}""", p),
            (HttpMethod.Get, "/server-list", null, null),
            (HttpMethod.Get, "/status", null, null),
        };
        foreach (var (method, path, body, player) in publicRoutes)
        {
            var reply = await s.SendAsync(method, path, body, player);
            // A refusal in the 400 range passes here, because the rule under test is just that no
            // route breaks.
            Assert.True(reply.Status < 500, $"{path} answered {reply.Status} after {edit}");
        }
    }
}
