/*
 * Pins how two families of readers turn JSON members into values. The number and date getters of
 * G_JSONCtrl parse the member's text strictly and answer with a default and a logged warning when
 * that fails. The extension getters on the node convert loosely between kinds and use the default
 * only for an absent or null member. xUnit creates a new instance for each test, so the
 * constructor and Dispose bracket every test: they silence the console, collect warnings and then
 * restore the log.
 */
namespace Game.Tests.core;

public sealed class JsonReaderTests : IDisposable
{
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before
    /// the console was silenced.
    /// </summary>
    private readonly bool _printed = Log.PrintToConsole;

    public JsonReaderTests()
    {
        Log.PrintToConsole = false;
        Log.MessageLogged += OnLog;
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep this instance alive and
        // collecting.
        Log.MessageLogged -= OnLog;
        Log.PrintToConsole = _printed;
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) _warnings.Add(text);
    }

    private static JsonNode Row(string json) => JsonNode.Parse(json)!;

    /// <summary>
    /// The default 99 stands for failure. Fractions are refused, not cut to 12, and a value beyond
    /// the int range is refused, not wrapped; an absent key counts as a failure too.
    /// </summary>
    [Theory]
    [InlineData("""{"V":"12"}""", 12)]
    [InlineData("""{"V":12}""", 12)]
    [InlineData("""{"V":" -7 "}""", -7)]
    [InlineData("""{"V":"12.5"}""", 99)]
    [InlineData("""{"V":12.5}""", 99)]
    [InlineData("""{"V":""}""", 99)]
    [InlineData("""{"V":null}""", 99)]
    [InlineData("""{"W":1}""", 99)]
    [InlineData("""{"V":"99999999999"}""", 99)]
    public void GetINT_reads_the_cell_text_and_gives_the_default_with_a_warning_naming_the_key(string row, int expected)
    {
        Assert.Equal(expected, G_JSONCtrl.GetINT(Row(row), "V", 99));
        // None of the readable rows holds 99, so the expected value also tells whether a warning
        // is due.
        if (expected == 99) Assert.Equal(new[] { "JSON Data Parse Warning ... GetINT [V]" }, _warnings);
        else Assert.Empty(_warnings);
    }

    [Fact]
    public void The_other_cell_readers_parse_invariantly_and_warn_by_name()
    {
        var row = Row("""{"F":"1.5e2","FB":"1,5","L":"30000000000","B":"255","BB":256,"D":"2024-01-02 03:04","T":12.50,"S":"x"}""");

        Assert.Equal(150f, G_JSONCtrl.GetFLOAT(row, "F", 0f));
        // The comma is neither a decimal mark nor a thousands separator here, so the text gives
        // neither 1.5 nor 15.
        Assert.Equal(-1f, G_JSONCtrl.GetFLOAT(row, "FB", -1f));
        Assert.Equal(30000000000L, G_JSONCtrl.GetLONG(row, "L", 0));
        Assert.Equal(7L, G_JSONCtrl.GetLONG(row, "S", 7));
        Assert.Equal((byte)255, G_JSONCtrl.GetBYTE(row, "B", 0));
        // 256 is one above the byte range and falls back to the default instead of wrapping to 0.
        Assert.Equal((byte)1, G_JSONCtrl.GetBYTE(row, "BB", 1));
        Assert.Equal(new DateTime(2024, 1, 2, 3, 4, 0), G_JSONCtrl.GetDateTime(row, "D", false));
        // The flag picks the fallback date: true gives the latest possible date, false the
        // earliest.
        Assert.Equal(DateTime.MaxValue, G_JSONCtrl.GetDateTime(row, "missing", true));
        Assert.Equal(DateTime.MinValue, G_JSONCtrl.GetDateTime(row, "S", false));
        // Warnings come in call order, one per failed read above. Of these, only the float
        // reader's text names the key.
        Assert.Equal(new[]
        {
            "JSON Data Parse Warning ... GetFLOAT [FB]",
            "JSON Data Parse Warning ... GetLONG",
            "JSON Data Parse Warning ... GetBYTE",
            "JSON Data Parse Warning ... GetDateTime",
            "JSON Data Parse Warning ... GetDateTime",
        }, _warnings);

        // Texts: a number reads as written; missing and null read as nothing.
        Assert.Equal("12.50", G_JSONCtrl.GetString(row, "T"));
        Assert.Equal("x", G_JSONCtrl.Get(row, "S"));
        Assert.Null(G_JSONCtrl.GetString(row, "missing"));
        Assert.Null(G_JSONCtrl.GetString(Row("""{"N":null}"""), "N"));
        // An array has no named members; it reads as nothing instead of throwing.
        Assert.Null(G_JSONCtrl.GetString(Row("[1]"), "N"));
    }

    [Fact]
    public void GetData_decodes_base64_utf8_and_rejects_other_text()
    {
        var row = Row("""{"D":"7ZWc6riA","E":"not base64!"}""");
        Assert.Equal("한글", G_JSONCtrl.GetData(row, "D"));
        Assert.Null(G_JSONCtrl.GetData(row, "missing"));
        // A missing member gives null, but text that is not Base64 raises an error that the caller
        // has to handle.
        Assert.Throws<FormatException>(() => G_JSONCtrl.GetData(row, "E"));
    }

    /// <summary>
    /// Text that is not a number gives 0, not the default 5. Fractions are cut toward zero, and
    /// 4294967297, which is 2^32 + 1, keeps its low 32 bits and becomes 1.
    /// </summary>
    [Theory]
    [InlineData("""{}""", 5)]
    [InlineData("""{"V":null}""", 5)]
    [InlineData("""{"V":"abc"}""", 0)]
    [InlineData("""{"V":" 42 "}""", 42)]
    [InlineData("""{"V":3.9}""", 3)]
    [InlineData("""{"V":-3.9}""", -3)]
    [InlineData("""{"V":true}""", 1)]
    [InlineData("""{"V":false}""", 0)]
    [InlineData("""{"V":4294967297}""", 1)]
    [InlineData("""{"V":{"a":1}}""", 0)]
    [InlineData("""{"V":[1]}""", 0)]
    public void GetIntegerData_defaults_only_when_absent_or_null(string reply, int expected) =>
        Assert.Equal(expected, Row(reply).GetIntegerData("V", 5));

    [Fact]
    public void GetLongData_and_GetStringData_convert_between_kinds()
    {
        // The exponent form works as a JSON number but not as text, where 3e10 is no integer and
        // gives 0.
        Assert.Equal(30000000000L, Row("""{"V":3e10}""").GetLongData("V", 1));
        Assert.Equal(30000000000L, Row("""{"V":"30000000000"}""").GetLongData("V", 1));
        Assert.Equal(0L, Row("""{"V":"3e10"}""").GetLongData("V", 1));
        Assert.Equal(1L, Row("""{"V":null}""").GetLongData("V", 1));
        Assert.Equal("12", Row("""{"V":12}""").GetStringData("V", "d"));
        Assert.Equal("d", Row("""{"V":null}""").GetStringData("V", "d"));
        Assert.Null(Row("""{}""").GetStringData("V", null));
        Assert.Null(Row("""{"V":1}""").GetJsonData("W"));
        Assert.NotNull(Row("""{"V":1}""").GetJsonData("V"));
        // The getter is an extension method, so it can be called on a null node and answers null.
        Assert.Null(((JsonNode?)null).GetJsonData("V"));
    }

    /// <summary>
    /// The default is true, so every row expecting false shows that the member was really read.
    /// Numbers are true unless zero, and 0.5 is not cut to 0 first; as text only the word true
    /// counts, in any case, so "1" is false.
    /// </summary>
    [Theory]
    [InlineData("""{"V":2}""", true)]
    [InlineData("""{"V":0}""", false)]
    [InlineData("""{"V":0.5}""", true)]
    [InlineData("""{"V":"TRUE"}""", true)]
    [InlineData("""{"V":" false "}""", false)]
    [InlineData("""{"V":"yes"}""", false)]
    [InlineData("""{"V":"1"}""", false)]
    [InlineData("""{"V":true}""", true)]
    [InlineData("""{"V":null}""", true)]
    [InlineData("""{}""", true)]
    public void GetBooleanData_reads_numbers_flags_and_the_words_true_and_false(string reply, bool expected) =>
        Assert.Equal(expected, Row(reply).GetBooleanData("V", true));

    [Fact]
    public void Members_built_in_code_convert_like_parsed_ones()
    {
        // Nodes built in code hold .NET values such as int and long instead of parsed JSON text,
        // so the getters must handle those types too.
        var reply = new JsonObject { ["i"] = 7, ["l"] = 5_000_000_000L, ["d"] = -2.5, ["s"] = "9", ["b"] = true };
        Assert.Equal(7, reply.GetIntegerData("i", 0));
        // Only the low 32 bits remain: 5000000000 - 4294967296 = 705032704.
        Assert.Equal(unchecked((int)5_000_000_000L), reply.GetIntegerData("l", 0));
        Assert.Equal(5_000_000_000L, reply.GetLongData("l", 0));
        Assert.Equal(-2, reply.GetIntegerData("d", 0));
        Assert.Equal(9, reply.GetIntegerData("s", 0));
        Assert.True(reply.GetBooleanData("b", false));
        Assert.Equal(1, reply.GetIntegerData("b", 0));
    }
}
