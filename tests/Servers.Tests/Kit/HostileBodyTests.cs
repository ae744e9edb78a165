/*
 * Sends malformed, oversized and wrongly typed JSON to the routes of BodyRoute.All and checks the
 * reply together with the database. The theories receive only the server and the "METHOD path"
 * text, look the row up with BodyRoute.Find, and let Start bring up a server and, where the route
 * needs one, a player. Database dumps taken before and after show whether a refused request wrote
 * anything. Two tests demand 400 for broken text, while the last accepts a success or a refusal
 * but no server fault.
 */
namespace Servers.Tests.Kit;

/// <summary>
/// Bodies no game sends, on every route of both servers that reads one: each is answered with a refusal in the
/// server's own error shape or the route's success, never a fault, and a refused request writes nothing.
/// </summary>
public sealed class HostileBodyTests
{
    /// <summary>
    /// The caller owns the returned server and must dispose it, which the tests do through "await
    /// using var _". The player is signed up here, before the caller's first dump, so that its rows
    /// belong to the starting state.
    /// </summary>
    private static async Task<(RawServer Server, RawPlayer? Player)> Start(BodyRoute route)
    {
        var server = await RawServer.StartAsync(route.Server);
        var player = route.Sender == Sender.Player ? await server.NewPlayerAsync("hostile-" + Guid.NewGuid().ToString("N")[..8]) : null;
        return (server, player);
    }

    /// <summary>The service names an error code beside its message; the own server sends the message alone.</summary>
    private static void AssertErrorShape(RawServer server, RawReply reply)
    {
        var json = reply.Json;
        Assert.NotNull(json);
        Assert.False(string.IsNullOrEmpty(json!["message"]?.GetValue<string>()), reply.Text);
        if (server.Kind == RawServer.Service) Assert.False(string.IsNullOrEmpty(json["errorCode"]?.GetValue<string>()), reply.Text);
        else Assert.Null(json["errorCode"]);
    }

    /// <summary>The routes that read at least one text field, each with its first text field.</summary>
    public static TheoryData<string, string, string> TextRoutes()
    {
        var data = new TheoryData<string, string, string>();
        // Routes without a text field, such as "/guilds/leave", are left out because the surrogate
        // test would have nothing to spoil.
        foreach (var route in BodyRoute.All)
            if (route.TextFields.Length > 0) data.Add(route.Server, route.Method + " " + route.Path, route.TextFields[0]);
        return data;
    }

    [Theory]
    [MemberData(nameof(TextRoutes))]
    public async Task A_lone_surrogate_in_a_text_is_refused_with_400_before_anything_is_written(string server, string route, string field)
    {
        var r = BodyRoute.Find(server, route);
        var (s, player) = await Start(r);
        await using var _ = s;
        // A high half alone, a low half after ordinary text, and a high half followed by an
        // escaped "A" instead of a low half. They are written as escapes, so the bytes sent are
        // plain ASCII and the defect shows only when the text is unescaped.
        foreach (string fragment in new[] { "\"\\ud800\"", "\"ok\\udc00\"", "\"\\ud83d\\u0041\"" })
        {
            string before = s.DatabaseDump();
            var reply = await s.SendAsync(r.HttpMethod, r.PathFor(player), r.BodyWith(field, fragment), player, r.Sender == Sender.Operator);
            Assert.True(reply.Status == 400, $"{r} with {field} = {fragment} answered {reply.Status} {reply.Text}");
            AssertErrorShape(s, reply);
            string after = s.DatabaseDump();
            Assert.True(before == after, $"{r} with {field} = {fragment} wrote: {RawServer.FirstDifference(before, after)}");
        }
    }

    [Theory]
    [InlineData(RawServer.Service, "POST /v1/accounts/custom/signup")]
    [InlineData(RawServer.Own, "POST /users/signup")]
    public async Task A_lone_surrogate_in_a_key_or_a_broken_utf8_byte_is_refused_as_well(string server, string route)
    {
        var r = BodyRoute.Find(server, route);
        var (s, player) = await Start(r);
        await using var _ = s;
        string before = s.DatabaseDump();
        string keyed = "{\"\\udfff\":1," + r.BodyWith(r.TextFields[0], "\"x\"")[1..];
        string[] around = r.BodyWith(r.TextFields[0], "\"@@bytes@@\"").Split("@@bytes@@");
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is "(" and not a continuation byte. This
        // has to be put together as bytes, since encoding a string cannot produce it.
        byte[] broken = [.. Encoding.UTF8.GetBytes(around[0]), (byte)'a', 0xC3, 0x28, .. Encoding.UTF8.GetBytes(around[1])];
        foreach (byte[] body in new[] { Encoding.UTF8.GetBytes(keyed), broken })
        {
            var reply = await s.SendAsync(r.HttpMethod, r.PathFor(player), body, player);
            Assert.Equal(400, reply.Status);
            AssertErrorShape(s, reply);
        }
        Assert.Equal(before, s.DatabaseDump());
    }

    /// <summary>Values of the wrong kind, out of range, oversized or malformed, for any one field.</summary>
    private static readonly string[] HostileValues =
    [
        "\"\\ud800\"", "null", "true", "[]", "{}", "[[[[[[[[[[]]]]]]]]]]", "1.5", "-1", "0", "1e400", "-1e400",
        "123456789012345678901234567890", "-9223372036854775809", "2147483648", "\"\"", "\" \"", "\"\\u0000\"",
        "\"" + new string('x', 5000) + "\"", "\"" + new string('x', 200_000) + "\"", "\"\\u200d\"", "{\"a\":{\"b\":{\"c\":[1,\"\\ud800\"]}}}",
        string.Concat(Enumerable.Repeat("[", 70)) + string.Concat(Enumerable.Repeat("]", 70)),
    ];

    /// <summary>Whole bodies that are not the object a route reads.</summary>
    private static readonly string[] HostileBodies =
    [
        "", "null", "[]", "\"text\"", "42", "{", "{\"a\":", "{\"a\":1,\"a\":2}", "{\"a\":1}}", "\u00ff\u00fe",
        string.Concat(Enumerable.Repeat("{\"a\":", 200)) + "1" + string.Concat(Enumerable.Repeat("}", 200)),
        string.Concat(Enumerable.Repeat("[", 10_000)),
    ];

    /// <summary>
    /// Two plain strings identify a row and give each case a readable name in the test run. The
    /// method is public because theory data must be, and ContentTypeTests uses it as well.
    /// </summary>
    public static TheoryData<string, string> Routes()
    {
        var data = new TheoryData<string, string>();
        foreach (var route in BodyRoute.All) data.Add(route.Server, route.Method + " " + route.Path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task Hostile_bodies_get_a_refusal_or_the_success_and_a_refusal_changes_no_row(string server, string route)
    {
        var r = BodyRoute.Find(server, route);
        var (s, player) = await Start(r);
        await using var _ = s;
        // Seeded by the route, so a failure names a body that fails again on the next run.
        var random = new Random(StableSeed(route));
        var fields = r.Fields().ToList();
        // Starts from a copy, since HostileBodies is shared by the routes' cases. A sign-up with
        // two fields gets the 12 whole bodies and then 2 x 6 spoiled ones, 24 in all before the
        // next loop.
        var bodies = new List<string>(HostileBodies);
        // The same value may be drawn twice for a field. The draws follow the order of the fields
        // and the length of HostileValues, so changing either gives a route different bodies.
        foreach (var field in fields)
            for (int i = 0; i < 6; i++) bodies.Add(r.BodyWith(field, HostileValues[random.Next(HostileValues.Length)]));
        // Two fields spoiled at once, picked by the same seed.
        for (int i = 0; i < 4 && fields.Count > 1; i++)
        {
            string first = fields[random.Next(fields.Count)], second = fields[random.Next(fields.Count)];
            if (first == second || first.StartsWith(second + ".", StringComparison.Ordinal) || second.StartsWith(first + ".", StringComparison.Ordinal)) continue;
            string once = r.BodyWith(first, "\"@@second@@\"");
            bodies.Add(once.Replace("\"@@second@@\"", HostileValues[random.Next(HostileValues.Length)], StringComparison.Ordinal));
        }

        foreach (var body in bodies)
        {
            // Taken before each body because an accepted one may write, and those rows must not
            // count against the next.
            string before = s.DatabaseDump();
            var reply = await s.SendAsync(r.HttpMethod, r.PathFor(player), body, player, r.Sender == Sender.Operator);
            // Some bodies run to 200,000 characters, so the failure message shows only the first
            // 200.
            string shown = body.Length > 200 ? body[..200] + "..." : body;
            Assert.True(reply.Status is >= 200 and < 500, $"{r} answered {reply.Status} to {shown}: {reply.Text}");
            // Only refusals are compared, since a success may change rows.
            if (reply.Status >= 400)
            {
                string after = s.DatabaseDump();
                Assert.True(after == before, $"{r} refused {shown} with {reply.Status} but wrote: {RawServer.FirstDifference(before, after)}");
                // A 413 is excused from the error shape, though it too must leave the database
                // unchanged.
                if (reply.Status != 413) AssertErrorShape(s, reply);
            }
        }
    }

    /// <summary>
    /// string.GetHashCode differs from one process to the next in .NET, so the seed is computed by
    /// hand. For "A" it is 17 * 31 + 65 = 592. Long routes overflow an int, and unchecked makes the
    /// value wrap instead of throwing.
    /// </summary>
    private static int StableSeed(string text)
    {
        int seed = 17;
        foreach (char c in text) seed = unchecked(seed * 31 + c);
        return seed;
    }
}
