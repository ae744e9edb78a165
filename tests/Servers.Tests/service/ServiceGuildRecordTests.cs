/*
 * Posts hand-written guild creation requests to a raw server and checks which metadata the service
 * accepts. Records builds each case from valid metadata with at most one key replaced, so a
 * refusal points to that key. The test compares database dumps to show that a refused request
 * writes nothing, and reads an accepted guild back.
 */
using Servers.Tests.Kit;

namespace Servers.Tests.service;

/// <summary>What a new guild's record may hold: every other player's guild list and look-up carries it.</summary>
public sealed class ServiceGuildRecordTests
{
    /// <summary>
    /// Builds a new object on each call, because With changes the one it receives.
    /// </summary>
    private static JsonObject Meta() => new()
    {
        ["emblem"] = 3, ["grade"] = 0, ["totalRank"] = 0, ["intro"] = "", ["notice"] = "", ["country"] = "GLOBAL",
    };

    private static JsonObject With(string key, JsonNode? value)
    {
        var meta = Meta();
        meta[key] = value;
        return meta;
    }

    /// <summary>
    /// Some cases sit just past a limit: 3,000,000,000 exceeds the 32-bit maximum of 2,147,483,647,
    /// and 301 characters is one over the notice's 300.
    /// </summary>
    public static TheoryData<string, int> Records() => new()
    {
        { Meta().ToJsonString(), 200 },
        { With("country", "KOR").ToJsonString(), 200 },
        { With("emblem", new string('7', 200_000)).ToJsonString(), 400 },
        { With("country", new string('K', 200_000)).ToJsonString(), 400 },
        { With("country", "USA").ToJsonString(), 400 },
        { With("grade", new JsonObject { ["a"] = new JsonObject { ["b"] = 1 } }).ToJsonString(), 400 },
        { With("totalRank", 1.5).ToJsonString(), 400 },
        { With("emblem", "3").ToJsonString(), 400 },
        { With("emblem", 3_000_000_000L).ToJsonString(), 400 },
        { With("intro", new JsonArray(1)).ToJsonString(), 400 },
        { With("notice", new string('n', 301)).ToJsonString(), 400 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public async Task A_new_guild_keeps_whole_numbers_a_known_country_and_bounded_texts(string metadata, int expected)
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        var founder = await s.NewPlayerAsync("founder");
        // Taken after the founder exists, so any difference comes from the guild request.
        string before = s.DatabaseDump();
        string body = "{\"guildName\":\"Bounded\",\"goodsCount\":2,\"countryCode\":\"US\",\"metadata\":" + metadata + "}";

        var reply = await s.SendAsync(HttpMethod.Post, "/v1/guilds", body, founder);

        Assert.Equal(expected, reply.Status);
        if (expected != 200)
        {
            Assert.Equal("BadParameterException", reply.Json!["errorCode"]!.GetValue<string>());
            Assert.Equal(before, s.DatabaseDump());
            return;
        }
        var guild = (await s.SendAsync(HttpMethod.Get, "/v1/guilds/mine", (string?)null, founder)).Json!["guild"]!;
        // The emblem was sent as a number but is read back as text.
        Assert.Equal("3", guild["emblem"]!.GetValue<string>());
        Assert.Equal(JsonNode.Parse(metadata)!["country"]!.GetValue<string>(), guild["country"]!.GetValue<string>());
        Assert.True(guild.ToJsonString().Length < 2000);
    }
}
