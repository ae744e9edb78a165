/*
 * Runs the same scenarios against both servers and expects the same decisions, though routes,
 * bodies and answers differ. Helpers such as CreateGuild, SetNickname, WriteScore and Read hide
 * those differences by branching on the server's kind, and the assertion helpers know how each one
 * words a refusal. Each test starts its own server, so names and rows never carry over from one
 * case to another. Some helpers are internal because the test of a server run outside the
 * repository uses them too.
 */
using Microsoft.Data.Sqlite;

namespace Servers.Tests.Kit;

/// <summary>The rules both servers hold alike: guild names, nicknames, claiming an empty mailbox, unranked rows.</summary>
public sealed class SharedRulesTests
{
    /// <summary>
    /// The own server receives the metadata as a JSON string inside the body, while the service
    /// receives a nested object.
    /// </summary>
    private const string GuildMeta = """{"country":"GLOBAL","emblem":3,"intro":"","notice":""}""";

    private static Task<RawReply> CreateGuild(RawServer s, RawPlayer player, string name) => s.Kind == RawServer.Service
        ? s.SendAsync(HttpMethod.Post, "/v1/guilds", new JsonObject
        {
            ["guildName"] = name, ["goodsCount"] = 2, ["countryCode"] = "US",
            ["metadata"] = new JsonObject { ["emblem"] = 3, ["grade"] = 0, ["totalRank"] = 0, ["intro"] = "", ["notice"] = "", ["country"] = "GLOBAL" },
        }.ToJsonString(), player)
        : s.SendAsync(HttpMethod.Post, "/guilds/create", new JsonObject { ["name"] = name, ["metaData"] = GuildMeta, ["autoJoin"] = "0" }.ToJsonString(), player);

    /// <summary>The answer each server gives a name it refuses (not the one for a name that is taken).</summary>
    private static bool IsRefusedName(RawServer s, RawReply reply)
    {
        // A missing message becomes empty text, so on the own server a 400 without one still
        // counts as a refusal. That server's refusals are told by elimination: any 400 except the
        // answer for a taken name. Without this distinction, a lookalike turned away only as a
        // duplicate would pass the test.
        string message = reply.Json?["message"]?.GetValue<string>() ?? "";
        return s.Kind == RawServer.Service
            ? reply.Status == 412 && message.Contains("bad guildName", StringComparison.Ordinal)
            : reply.Status == 400 && message != "Guild name that already exists.";
    }

    private static void AssertRefusedName(RawServer s, RawReply reply) => Assert.True(IsRefusedName(s, reply), reply.Text);

    /// <summary>
    /// The rows try a trailing and a leading space, a zero width joiner, a right-to-left override
    /// and a no-break space at the end.
    /// </summary>
    [Theory]
    [InlineData(RawServer.Service, "GuildOne ")]
    [InlineData(RawServer.Service, " GuildOne")]
    [InlineData(RawServer.Service, "Guild\u200dOne")]
    [InlineData(RawServer.Service, "Guild\u202eOne")]
    [InlineData(RawServer.Service, "GuildOne\u00a0")]
    [InlineData(RawServer.Own, "GuildOne ")]
    [InlineData(RawServer.Own, " GuildOne")]
    [InlineData(RawServer.Own, "Guild\u200dOne")]
    [InlineData(RawServer.Own, "Guild\u202eOne")]
    [InlineData(RawServer.Own, "GuildOne\u00a0")]
    public async Task A_guild_name_with_edge_space_or_an_invisible_character_is_refused_beside_the_plain_one(string server, string lookalike)
    {
        await using var s = await RawServer.StartAsync(server);
        var founder = await s.NewPlayerAsync("founder");
        var other = await s.NewPlayerAsync("other");
        // The plain name must be taken first, so that each lookalike stands beside an existing
        // guild. The other player's refused attempt founds nothing, which leaves that player free
        // to found "Guild One" afterwards.
        Assert.Equal(200, (await CreateGuild(s, founder, "GuildOne")).Status);

        AssertRefusedName(s, await CreateGuild(s, other, lookalike));

        // Such characters inside a name are allowed where they are visible; uniqueness stays as it was.
        Assert.Equal(200, (await CreateGuild(s, other, "Guild One")).Status);
    }

    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task A_copy_of_a_founded_guild_name_by_a_combining_grapheme_joiner_is_refused(string server)
    {
        await using var s = await RawServer.StartAsync(server);
        Assert.Equal(200, (await CreateGuild(s, await s.NewPlayerAsync("founder"), "GuildDup")).Status);

        // U+034F draws nothing, so the two names look identical although their text differs.
        AssertRefusedName(s, await CreateGuild(s, await s.NewPlayerAsync("copier"), "GuildDup\u034F"));
    }

    /// <summary>Names that read as blank or as a copy of "GuildOne" by a letter nobody sees, and names a player may mean.</summary>
    private static readonly (string Name, bool Accepted)[] FillerAndEmojiNames =
    [
        ("\u3164", false),
        ("GuildOne\u3164", false),
        ("Guild\u3164One", false),
        ("\u115F", false),
        ("Guild\u1160", false),
        ("\uFFA0GuildOne", false),
        ("\u2800", false),
        ("GuildOne\u2800", false),
        ("\u0301\u0302", false),
        ("\u20DD", false),
        ("GuildOne\uFE0F", false),
        ("\uFE0F", false),
        ("\u2764\uFE0F\uFE0F", false),
        ("길드하나", true),
        ("Guild7", true),
        ("Ärger", true),
        ("Caf\u00e9 e\u0301", true),
        ("\u2605\u2605", true),
        ("\u2764\uFE0FGuild", true),
        ("\uD83D\uDE00\uFE0F", true),
    ];

    /// <summary>
    /// The same character can pass or fail by its place. The variation selector U+FE0F is accepted
    /// once after a symbol, as in U+2764 U+FE0F, but refused alone, doubled or after a letter. The
    /// combining accent U+0301 is accepted after an e but refused when marks make up the whole
    /// name.
    /// </summary>
    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task A_guild_name_of_fillers_marks_or_a_stray_variation_selector_is_refused_and_symbols_stay_allowed(string server)
    {
        await using var s = await RawServer.StartAsync(server);
        var founder = await s.NewPlayerAsync("founder");
        Assert.Equal(200, (await CreateGuild(s, founder, "GuildOne")).Status);

        // Mismatches are collected and asserted once at the end, so a single run reports every
        // wrong name.
        var wrong = new List<string>();
        int n = 0;
        foreach (var (name, accepted) in FillerAndEmojiNames)
        {
            // A player in a guild can found no other: each name has its own founder.
            var player = await s.NewPlayerAsync("name" + n++);
            var reply = await CreateGuild(s, player, name);
            // A name to be refused needs the proper refusal answer, so an unrelated error counts
            // as wrong too. The report prints UTF-16 units in hex because many of these names
            // cannot be seen.
            if (accepted ? reply.Status != 200 : !IsRefusedName(s, reply))
                wrong.Add($"{string.Join(' ', name.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)))}: {reply.Status} {reply.Text}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The own server has no route for the nickname alone here: the name travels in a profile
    /// update together with country and language.
    /// </summary>
    internal static Task<RawReply> SetNickname(RawServer s, RawPlayer player, string name) => s.Kind == RawServer.Service
        ? s.SendAsync(HttpMethod.Put, "/v1/accounts/nickname", new JsonObject { ["nickname"] = name }.ToJsonString(), player)
        : s.SendAsync(HttpMethod.Post, $"/users/{player.Id}/update-one", new JsonObject { ["name"] = name, ["country"] = "EN", ["language"] = "EN" }.ToJsonString(), player);

    /// <summary>
    /// Both servers answer 400, so the error code or the exact message is what shows that the name
    /// itself was the cause.
    /// </summary>
    internal static void AssertRefusedNickname(RawServer s, RawReply reply)
    {
        Assert.Equal(400, reply.Status);
        if (s.Kind == RawServer.Service) Assert.Equal("BadParameterException", reply.Json!["errorCode"]!.GetValue<string>());
        else Assert.Equal("The name is invalid.", reply.Json!["message"]!.GetValue<string>());
    }

    /// <summary>A word of the shipped list that the other nickname rules let through.</summary>
    internal static string ShippedWord()
    {
        // Callers add a character on each side, so the word may have at most 16 letters: 16 + 2 =
        // 18 stays within twenty units, and a refusal then comes from the word and not from the
        // length. First throws if the list holds no such word.
        var words = BadWordList.Shipped.Words;
        Assert.NotEmpty(words);
        return words.First(w => w.All(char.IsAsciiLetter) && w.Length <= 16);
    }

    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task Both_servers_take_nicknames_up_to_twenty_units_and_refuse_a_word_of_the_shipped_list(string server)
    {
        await using var s = await RawServer.StartAsync(server);
        var p = await s.NewPlayerAsync("nick-" + server);

        // One unit past the limit is refused here and the limit itself is accepted last, which
        // pins it from both sides.
        AssertRefusedNickname(s, await SetNickname(s, p, new string('N', NicknameRules.MaxLength + 1)));
        AssertRefusedNickname(s, await SetNickname(s, p, "X" + ShippedWord() + "1"));
        Assert.Equal(200, (await SetNickname(s, p, new string('N', NicknameRules.MaxLength))).Status);
    }

    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task The_word_list_is_an_option_and_a_stored_longer_name_stays_usable(string server)
    {
        string list = Path.Combine(Path.GetTempPath(), "words-" + Guid.NewGuid().ToString("N") + ".txt");
        // The mixed line endings and the blank line matter. A carriage return kept on "zzbad"
        // would let "Azzbadz" through, and a blank line read as a word would be found in every
        // name.
        File.WriteAllText(list, "zzbad\r\n\nqqworse\n");
        try
        {
            await using var s = await RawServer.StartAsync(server, list);
            var p = await s.NewPlayerAsync("words-" + server);
            AssertRefusedNickname(s, await SetNickname(s, p, "Azzbadz"));
            AssertRefusedNickname(s, await SetNickname(s, p, "qqworse"));
            // A shipped word passes now, which shows that the file replaces the shipped list
            // instead of adding to it.
            Assert.Equal(200, (await SetNickname(s, p, "X" + ShippedWord() + "1")).Status);

            // A name of 24 units kept from before the one limit still goes with the next profile update.
            string kept = new('K', 24);
            // The long name is written straight into the database, since a request would be
            // refused for its length. Pooling is off so that no connection to the file stays open
            // after this block.
            using (var db = new SqliteConnection("Data Source=" + s.DatabasePath + ";Pooling=False"))
            {
                db.Open();
                using var update = db.CreateCommand();
                update.CommandText = server == RawServer.Service ? "UPDATE accounts SET nickname = $n WHERE owner = $o" : "UPDATE accounts SET name = $n WHERE id = $o";
                update.Parameters.AddWithValue("$n", kept);
                update.Parameters.AddWithValue("$o", p.Id);
                // Exactly one changed row proves that the player's id matched; otherwise the next
                // request would test a name that was never stored.
                Assert.Equal(1, update.ExecuteNonQuery());
            }
            // The name is over the limit but equals the stored one, and that is why it is
            // accepted.
            Assert.Equal(200, (await SetNickname(s, p, kept)).Status);
        }
        finally
        {
            // The list lies outside the server's data folder, so disposing the server does not
            // remove it.
            File.Delete(list);
        }
    }

    [Theory]
    [InlineData(RawServer.Service, "/v1/posts/receive-all", """{"items":[]}""")]
    [InlineData(RawServer.Own, "/posts/{uid}/consume-all", "[]")]
    public async Task Claiming_all_of_an_empty_mailbox_grants_nothing(string server, string path, string expected)
    {
        await using var s = await RawServer.StartAsync(server);
        var p = await s.NewPlayerAsync("mail-" + server);
        // Taken after the sign-up, so the new account's own rows are not counted as a change.
        string before = s.DatabaseDump();

        // Only the own server's path holds the player's id; the service's path has no placeholder
        // and goes out unchanged.
        var reply = await s.SendAsync(HttpMethod.Post, path.Replace("{uid}", p.Id, StringComparison.Ordinal), "{}", p);

        Assert.Equal((200, expected), (reply.Status, reply.Json!.ToJsonString()));
        Assert.Equal(before, s.DatabaseDump());
    }

    /// <summary>
    /// Read puts this id into the service's routes, so it must name the ranking fed by the table
    /// that WriteScore fills.
    /// </summary>
    private const string ServiceArena = "74fe667f-e6ce-446a-b709-474b76dd7b7b";

    private static Task<RawReply> WriteScore(RawServer s, RawPlayer p, int score) => s.Kind == RawServer.Service
        ? s.SendAsync(HttpMethod.Post, "/v1/tables/GAME_RANK_ARENA_ALLTIME", new JsonObject { ["columns"] = new JsonObject { ["score"] = score } }.ToJsonString(), p)
        : s.SendAsync(HttpMethod.Post, $"/custom-tables/game-rank-arena-alltime/{p.Id}/insert-one", new JsonObject { ["score"] = score }.ToJsonString(), p);

    /// <summary>The ids in the top list, in order, and the player's own place (0 when the server has none for it).</summary>
    private static async Task<(List<string> Top, int Mine)> Read(RawServer s, RawPlayer p)
    {
        if (s.Kind == RawServer.Service)
        {
            // The cast picks the string overload of SendAsync; a bare null would fit the byte
            // array overload as well.
            var top = (await s.SendAsync(HttpMethod.Get, $"/v1/rankings/{ServiceArena}?limit=100", (string?)null, p)).Json!["rows"]!.AsArray();
            var mine = await s.SendAsync(HttpMethod.Get, $"/v1/rankings/{ServiceArena}/mine", (string?)null, p);
            return (top.Select(r => r!["owner_inDate"]!.GetValue<string>()).ToList(),
                mine.Status == 404 ? 0 : mine.Json!["rows"]![0]!["rank"]!.GetValue<int>());
        }
        var list = (await s.SendAsync(HttpMethod.Get, "/rankings/arena/fetch-top?count=100", (string?)null)).Json!.AsArray();
        // A range of 0 asks for no neighbours, so the first entry is read as the player's own. A
        // 404 means no place and becomes 0, as on the service.
        var around = await s.SendAsync(HttpMethod.Get, $"/rankings/arena/fetch-around-user/{p.Id}?range=0", (string?)null);
        return (list.Select(r => r!["userId"]!.GetValue<string>()).ToList(), around.Status == 404 ? 0 : around.Json![0]!["ranking"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task A_row_without_a_score_holds_no_place_so_the_game_shows_it_unranked(string server)
    {
        await using var s = await RawServer.StartAsync(server);
        var newcomer = await s.NewPlayerAsync("newcomer");
        var player = await s.NewPlayerAsync("player");
        // A score of 0 is accepted and stored, so what follows tests how the ranking treats the
        // row, not whether it was written.
        Assert.Equal(200, (await WriteScore(s, newcomer, 0)).Status);
        Assert.Equal(200, (await WriteScore(s, player, 5)).Status);

        var (top, mine) = await Read(s, newcomer);
        Assert.Equal([player.Id], top);
        Assert.Equal(0, mine);
        // Place 1 for the score of 5 shows that real places start at 1, so the 0 above cannot be
        // mistaken for one.
        Assert.Equal(1, (await Read(s, player)).Mine);
    }
}
