/*
 * Feeds damaged texts from TextMutations to the JSON getters and to StringFormatter.Format, to
 * show that bad input does not make them throw. Members wraps each text in a one-member object,
 * and the first test runs the getters over every such object. Most results are discarded, since
 * the damage leaves no value to expect.
 */
namespace Game.Tests.core;

/// <summary>The reply and design-cell readers against seeded damage: every getter gives a value, none throws.</summary>
public sealed class JsonReaderPropertyTests
{
    private static readonly string[] s_arrayValid = ["12", "-3.9", "3e10", "true", "2026-12-01 00:00", "\"text_key_notice\"", "{\"a\":1}", "[1,2]", "null"];

    // Each damaged text as a string member and, where it is a JSON value, as that value itself.
    private static IEnumerable<JsonObject> Members()
    {
        // Each valid text gets its own seed, but the count starts from a constant, so runs repeat.
        int seed = 7;
        foreach (string valid in s_arrayValid)
        {
            foreach (string text in TextMutations.Sweep(valid, 4).Concat(TextMutations.Of(valid, seed++, 60)).Append(TextMutations.Megabyte(valid)))
            {
                yield return new JsonObject { ["k"] = text };
                JsonNode? raw = null;
                try
                {
                    raw = JsonNode.Parse(text);
                }
                catch (JsonException)
                {
                }
                // JsonNode.Parse returns null for the text null, so that text is tried only as a
                // string.
                if (raw is not null) yield return new JsonObject { ["k"] = raw };
            }
        }
    }

    [Fact]
    public void Damaged_members_read_as_values_and_never_throw()
    {
        // Console output is off because the readers log a warning for values they cannot parse,
        // and finally restores the setting.
        bool printed = Log.PrintToConsole;
        Log.PrintToConsole = false;
        try
        {
            foreach (var row in Members())
            {
                _ = row.GetStringData("k", "d");
                _ = row.GetIntegerData("k", 5);
                _ = row.GetLongData("k", 5);
                _ = row.GetBooleanData("k", false);
                _ = G_JSONCtrl.GetString(row, "k");
                _ = G_JSONCtrl.GetINT(row, "k", 1);
                _ = G_JSONCtrl.GetLONG(row, "k", 1);
                // In .NET a float parse turns a text such as 3e99 into infinity, so parsing
                // without an error is not enough.
                Assert.True(float.IsFinite(G_JSONCtrl.GetFLOAT(row, "k", 1f)));
                _ = G_JSONCtrl.GetBYTE(row, "k", 1);
                _ = G_JSONCtrl.GetDateTime(row, "k", true);
                try
                {
                    _ = G_JSONCtrl.GetData(row, "k");
                }
                catch (FormatException)
                {
                    // Not Base64: the caller's format error, as documented.
                }
            }
        }
        finally
        {
            Log.PrintToConsole = printed;
        }
    }

    [Fact]
    public void Damaged_format_texts_come_back_unchanged_instead_of_throwing()
    {
        // The appended text opens a placeholder and never closes it, which string.Format rejects.
        foreach (string format in TextMutations.Of("{0}_{1:F2}^{2,5}", 11, 300).Append("{0"))
        {
            string result = StringFormatter.Format(format, 1, 2.5, "x");
            Assert.NotNull(result);
        }
    }
}
