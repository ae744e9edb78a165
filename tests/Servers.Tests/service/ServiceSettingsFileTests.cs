/*
 * Checks the operator's settings from three sides: a hand-edited file read at start, a change sent
 * by PUT, and the notice the game ends up showing. Folder writes the file into a fresh folder,
 * ReadAtStart reads it without a server to get values and log lines, and a ServiceTestServer on
 * the same folder shows what clients receive. A bad member in the file falls back to its default,
 * while a bad member in a PUT refuses the whole change with 400 and leaves settings and file
 * untouched.
 */
using Microsoft.Extensions.DependencyInjection;
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>
/// The service's settings file as an operator edits it by hand and the operator's PUT, held to one rule; and the
/// temporary notice the service answers while the operator has written none.
/// </summary>
public sealed class ServiceSettingsFileTests
{
    /// <summary>
    /// Shared by StartAsync and Put: a server started without a key has no operator routes, and a
    /// request without the matching header is refused.
    /// </summary>
    private const string Key = "op-key-settings";

    // What a profile made before the notice followed the status holds: the file that service wrote at its first start.
    private const string EarlierFile = """
        {
          "serverStatus": 0,
          "latestVersion": "0.0.0",
          "versionType": "1",
          "notices": [],
          "temporaryNotice": "{\u0022contents\u0022:\u0022The server is under maintenance. Please try again later.\\n\uC11C\uBC84 \uC810\uAC80 \uC911\uC785\uB2C8\uB2E4. \uC7A0\uC2DC \uD6C4 \uB2E4\uC2DC \uC811\uC18D\uD574 \uC8FC\uC138\uC694.\u0022}",
          "testers": [],
          "sandboxStoreFails": false
        }
        """;

    /// <summary>
    /// The random name keeps tests that run side by side from sharing a settings file. Null writes
    /// no file, so the service meets an empty folder; an empty text would still create one.
    /// </summary>
    private static string Folder(string? fileText)
    {
        string folder = Path.Combine(Path.GetTempPath(), "service-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (fileText is not null) File.WriteAllText(Path.Combine(folder, OperatorSettings.FileName), fileText);
        return folder;
    }

    /// <summary>The settings as the service reads the folder at start, and the lines it logs meanwhile.</summary>
    private static (JsonObject Values, string[] Log) ReadAtStart(string folder)
    {
        // Passing in a writer makes the log countable. Dropping empty entries removes the piece
        // after the last line end, so one logged line gives one array entry.
        using var log = new StringWriter();
        var values = new OperatorSettings(folder, log).Snapshot();
        return (values, log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>What a service started on an empty folder holds.</summary>
    private static JsonObject Defaults()
    {
        // The defaults come from the service itself and are not written out here, so a changed
        // default does not break the comparisons that use them.
        string folder = Folder(null);
        try
        {
            return ReadAtStart(folder).Values;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // The calls every client makes before it signs in: each answers, whatever the file held.
    private static async Task AssertTheServiceAnswers(ServiceTestServer server)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        foreach (var path in new[] { "v1/init", "v1/status", "v1/version", "v1/notices", "v1/notices/temporary" })
        {
            using var reply = await http.GetAsync(path, TestContext.Current.CancellationToken);
            string body = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
            // Checks the body as well as the status: a JSON array or null fails the type test, and
            // an empty body makes Parse throw. The message names the path, since one loop covers
            // them all.
            Assert.True((int)reply.StatusCode == 200 && JsonNode.Parse(body) is JsonObject, $"{path} answered {(int)reply.StatusCode} \"{body}\"");
        }
    }

    private static async Task<(int Status, JsonNode? Body)> Put(ServiceTestServer server, string body)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(HttpMethod.Put, "v1/operator/settings") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Operator-Key", Key);
        using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
        string text = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        // JsonNode.Parse throws on empty text, so a reply without a body is returned as null.
        return ((int)reply.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }

    /// <summary>
    /// Pairs of a member name and the raw JSON of its value, pasted into the file as it stands. The
    /// kind therefore matters: for versionType the number 2 is as wrong as the unknown string 9.
    /// 1e400 is valid JSON but beyond the range of a double, and statuz is a name the settings do
    /// not know.
    /// </summary>
    public static TheoryData<string, string> BadMembers => new()
    {
        { "serverStatus", "\"2\"" },
        { "serverStatus", "1e400" },
        { "serverStatus", "-1" },
        { "serverStatus", "99" },
        { "serverStatus", "1.5" },
        { "serverStatus", "null" },
        { "latestVersion", "5" },
        { "versionType", "\"9\"" },
        { "versionType", "2" },
        { "notices", "\"x\"" },
        { "temporaryNotice", "{\"contents\":\"an object, not a text\"}" },
        { "sandboxCatalogue", "{}" },
        { "sandboxStoreFails", "\"yes\"" },
        { "statuz", "1" },
    };

    [Theory]
    [MemberData(nameof(BadMembers))]
    public async Task A_member_outside_its_kind_or_range_takes_its_default_with_one_line_naming_it_and_the_others_are_kept(string member, string value)
    {
        // For versionType and 2 the file reads {"testers":["kept-tester"],"versionType":2}. The
        // valid testers entry is there to show that one bad member does not cost the others.
        string folder = Folder($$"""{"testers":["kept-tester"],"{{member}}":{{value}}}""");

        var (values, log) = ReadAtStart(folder);

        // Compares the full set, not just the bad member, so an unknown name such as statuz
        // carried over into the settings would fail here too.
        var expected = Defaults();
        expected["testers"] = new JsonArray("kept-tester");
        Assert.True(JsonNode.DeepEquals(expected, values), values.ToJsonString());
        // Single demands exactly one log line. The member is searched for with its quotes, so a
        // longer name containing it does not match.
        Assert.Contains($"\"{member}\"", Assert.Single(log), StringComparison.Ordinal);

        // Starts a server on the same folder as well, because a value can look right in a snapshot
        // and still break the reply built from it.
        await using var server = await ServiceTestServer.StartAsync(Key, folder);
        await AssertTheServiceAnswers(server);
        // Status 0 fits all the cases, because none of them supplies a valid serverStatus.
        Assert.Equal(0, server.NewClient().GetServerStatus().Json!["serverStatus"]!.GetValue<int>());
    }

    /// <summary>
    /// Here the file is dropped as a whole. Several cases carry a serverStatus of 2 that would be
    /// valid alone, and it must not survive. The escapes ud800 and udfff are lone halves of a
    /// surrogate pair: JSON syntax allows them, but they form no text. The last case breaks off
    /// after a comma.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("\"serverStatus\"")]
    [InlineData("{\"serverStatus\":2,\"serverStatus\":1}")]
    [InlineData("{\"serverStatus\":2,\"temporaryNotice\":\"\\ud800\"}")]
    [InlineData("{\"serverStatus\":2,\"notices\":[{\"title\":\"\\udfff\"}]}")]
    [InlineData("{\"serverStatus\":2,")]
    public async Task A_file_that_is_no_object_names_a_key_twice_or_holds_a_malformed_text_gives_the_defaults_with_one_line(string text)
    {
        string folder = Folder(text);

        var (values, log) = ReadAtStart(folder);

        Assert.True(JsonNode.DeepEquals(Defaults(), values), values.ToJsonString());
        Assert.Single(log);
        await using var server = await ServiceTestServer.StartAsync(Key, folder);
        await AssertTheServiceAnswers(server);
    }

    /// <summary>
    /// The flag says whether the change is taken. Status 0, 1 and 2 pass as numbers, while 3 and
    /// the string 2 do not. The body with latestVersion 2.0.0 and serverStatus 99 joins a good
    /// member to a bad one, to show that a change is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("{\"serverStatus\":-1}", false)]
    [InlineData("{\"serverStatus\":99}", false)]
    [InlineData("{\"serverStatus\":3}", false)]
    [InlineData("{\"serverStatus\":\"2\"}", false)]
    [InlineData("{\"versionType\":\"9\"}", false)]
    [InlineData("{\"versionType\":\"0\"}", false)]
    [InlineData("{\"versionType\":2}", false)]
    [InlineData("{\"latestVersion\":\"2.0.0\",\"serverStatus\":99}", false)]
    [InlineData("{\"serverStatus\":0}", true)]
    [InlineData("{\"serverStatus\":1}", true)]
    [InlineData("{\"serverStatus\":2}", true)]
    [InlineData("{\"versionType\":\"1\"}", true)]
    [InlineData("{\"versionType\":\"2\",\"latestVersion\":\"2.0.0\"}", true)]
    public async Task The_operators_put_takes_only_the_values_the_settings_name_and_a_refusal_changes_nothing(string body, bool taken)
    {
        await using var server = await ServiceTestServer.StartAsync(Key);
        // Start from settings that differ from every value above, so that a change would show.
        Assert.True(server.Host.Services.GetRequiredService<OperatorSettings>().Apply(new JsonObject { ["serverStatus"] = 1, ["versionType"] = "2", ["latestVersion"] = "1.0.0" }));
        // Read after Apply, so that the file text and the snapshot below describe the same
        // starting point.
        string file = Path.Combine(server.Folder, OperatorSettings.FileName);
        string fileBefore = File.ReadAllText(file);
        var before = server.Host.Services.GetRequiredService<OperatorSettings>().Snapshot();

        var (status, reply) = await Put(server, body);

        var after = server.Host.Services.GetRequiredService<OperatorSettings>().Snapshot();
        if (taken)
        {
            Assert.Equal(200, status);
            foreach (var (name, value) in JsonNode.Parse(body)!.AsObject()) Assert.True(JsonNode.DeepEquals(value, after[name]), name);
            return;
        }
        Assert.Equal(400, status);
        Assert.Equal("BadParameterException", reply!["errorCode"]!.GetValue<string>());
        // The message must name the refused member. Last finds it because the mixed body puts the
        // bad serverStatus behind the good latestVersion, and the other refused bodies have one
        // member.
        Assert.Contains(JsonNode.Parse(body)!.AsObject().Last().Key, reply["message"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.True(JsonNode.DeepEquals(before, after), after.ToJsonString());
        Assert.Equal(fileBefore, File.ReadAllText(file));
        // 1 is the value set through Apply and not the default 0, so a refusal that reset the
        // settings would be noticed as well.
        Assert.Equal(1, server.NewClient().GetServerStatus().Json!["serverStatus"]!.GetValue<int>());
    }

    /// <summary>
    /// The notice texts are spelled out here and not taken from the service, so a change of wording
    /// there fails these tests.
    /// </summary>
    private const string OnlineEnglish = "No maintenance is scheduled.";
    private const string OnlineKorean = "예정된 점검이 없습니다.";
    private const string MaintenanceEnglish = "The server is under maintenance. Please try again later.";
    private const string MaintenanceKorean = "서버 점검 중입니다. 잠시 후 다시 접속해 주세요.";

    /// <summary>
    /// The columns are: earlier file present, status, operator's text (null sends none), and the
    /// text the game must show. Status 1 shares the text of status 0. An empty operator text counts
    /// as none, and a written one wins over the status, as in the two rows where Back at six is
    /// expected for status 0 and for status 2.
    /// </summary>
    public static TheoryData<bool, int, string?, string> Notices => new()
    {
        { false, 0, null, OnlineEnglish + "\n" + OnlineKorean },
        { false, 1, null, OnlineEnglish + "\n" + OnlineKorean },
        { false, 2, null, MaintenanceEnglish + "\n" + MaintenanceKorean },
        { false, 0, "", OnlineEnglish + "\n" + OnlineKorean },
        { false, 0, "{\"contents\":\"Back at six\"}", "Back at six" },
        { false, 2, "{\"contents\":\"Back at six\"}", "Back at six" },
        { true, 0, null, OnlineEnglish + "\n" + OnlineKorean },
        { true, 2, null, MaintenanceEnglish + "\n" + MaintenanceKorean },
        { true, 0, "{\"contents\":\"Back at six\"}", "Back at six" },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public async Task Until_the_operator_writes_a_notice_the_game_reads_the_one_of_the_status_in_english_and_korean(
        bool earlierFile, int status, string? operatorText, string content)
    {
        string folder = Folder(earlierFile ? EarlierFile : null);
        await using var server = await ServiceTestServer.StartAsync(Key, folder);
        string file = Path.Combine(folder, OperatorSettings.FileName);
        // A new profile's file holds no notice text of its own.
        if (!earlierFile) Assert.Equal("", JsonNode.Parse(File.ReadAllText(file))!["temporaryNotice"]!.GetValue<string>());
        // With a null text the member is left out, so the PUT changes the status alone and the
        // notice already held by the settings has to give way to the one for that status.
        var change = new JsonObject { ["serverStatus"] = status };
        if (operatorText is not null) change["temporaryNotice"] = operatorText;
        Assert.Equal(200, (await Put(server, change.ToJsonString())).Status);

        // Reads the notice through the game's own code, which checks the text after the game has
        // taken it out of the JSON. With status 2 StartUp stops early, yet the notice list must
        // still load.
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        game.Backend.GetNoticeList(true, null);

        Assert.Equal(content, Assert.Single(game.Backend.a_vNoticeList).m_strContent);
        // Written back, the earlier default is not carried over as if the operator had written it.
        Assert.Equal(operatorText ?? "", JsonNode.Parse(File.ReadAllText(file))!["temporaryNotice"]!.GetValue<string>());
    }
}
