using System.Text.Json;
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>
/// The game server's operator.json as a start or an edit finds it: a file written before the reset minute and the
/// server indexes were checked keeps everything else, a file of null or one naming a key twice is refused with a
/// log line like any unusable edit, and a member no setting has is left out with a log line.
/// </summary>
public sealed class OperatorFileStartTests
{
    private static string Folder() => Path.Combine(Path.GetTempPath(), "operator-file-" + Guid.NewGuid().ToString("N"));

    /// <summary>Settings as an earlier server stored them: the lists filled in, then the members of the edit over them.</summary>
    private static string EarlierFile(string edit)
    {
        var settings = OperatorSettingsStore.ToJson(new OperatorSettings
        {
            versionNumber = 321,
            testers = new() { ["0"] = ["tester-a"] },
            kicked = new() { ["6"] = ["kicked-b"] },
            blocked = new() { ["0"] = ["blocked-c"] },
            deleted = new() { ["6"] = ["deleted-d"] },
        }).AsObject();
        foreach (var (name, value) in JsonNode.Parse(edit)!.AsObject()) settings[name] = value?.DeepClone();
        return settings.ToJsonString();
    }

    private const string Global = """{"index":0,"name":"Global","status":1}""";
    private const string Kr2 = """{"index":6,"name":"KR2","status":1}""";

    public static TheoryData<string, int, string[], int> Files => new()
    {
        { """{"weeklyResetMinute":99}""", 9, ["Global", "KR2"], 1 },
        { """{"weeklyResetMinute":-5}""", 0, ["Global", "KR2"], 1 },
        { """{"weeklyResetMinute":2147483647}""", 9, ["Global", "KR2"], 1 },
        { $$"""{"serverList":[{{Global}},{"index":-1,"name":"Nowhere","status":1},{{Kr2}}]}""", 5, ["Global", "KR2"], 1 },
        { $$"""{"serverList":[{"index":3,"name":"TW","status":1},{"index":7,"name":"Seventh","status":1},{"index":99,"name":"Far","status":1}]}""", 5, ["TW"], 2 },
        { """{"serverList":[{"index":7,"name":"Seventh","status":1}]}""", 5, ["Global", "KR2"], 2 },
        { $$"""{"weeklyResetMinute":10,"serverList":[{{Kr2}},{"index":-2,"name":"Below","status":1}]}""", 9, ["KR2"], 2 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_start_brings_an_earlier_files_reset_minute_and_servers_into_range_and_keeps_the_rest(string edit, int minute, string[] servers, int lines)
    {
        string folder = Folder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, OperatorSettingsStore.FileName), EarlierFile(edit));
        try
        {
            using var log = new StringWriter();
            var read = new OperatorSettingsStore(folder, log).Current;

            Assert.Equal(lines, log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.Equal((minute, 321), (read.weeklyResetMinute, read.versionNumber));
            Assert.Equal(servers, read.serverList.Select(e => e.name));
            Assert.Equal(["tester-a"], read.testers["0"]);
            Assert.Equal(["kicked-b"], read.kicked["6"]);
            Assert.Equal(["blocked-c"], read.blocked["0"]);
            Assert.Equal(["deleted-d"], read.deleted["6"]);

            // A server started on the folder answers with them.
            await using var host = await OwnServerHost.StartAsync(new OwnServerOptions { DataDirectory = folder, Url = "http://127.0.0.1:0" });
            using var http = new HttpClient();
            string list = await http.GetStringAsync(host.BaseUrl + "/server-list", TestContext.Current.CancellationToken);
            Assert.Equal(servers, JsonNode.Parse(list)!.AsArray().Select(e => e!["name"]!.GetValue<string>()));
            Assert.Equal(minute, host.OperatorSettings.weeklyResetMinute);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Files as an operator may write them, read at start (over no file) or as an edit (over settings whose
    /// versionNumber is 321): the versionNumber then in force, and what the one log line names.
    /// </summary>
    public static TheoryData<string, bool, int, string> KeyRuleFiles => new()
    {
        { """{"versionNumber":400,"versionNumber":500}""", true, 100, "names a key twice" },
        { """{"versionNumber":400,"versionNumber":500}""", false, 321, "names a key twice" },
        { """{"versionNumber":400,"latestVersion":{"versionString":"2.0.0","versionNumber":1,"versionNumber":2}}""", true, 100, "names a key twice" },
        { """{"versionNumber":400,"latestVersion":{"versionString":"2.0.0","versionNumber":1,"versionNumber":2}}""", false, 321, "names a key twice" },
        { """{"versionNumber":400,"versionNumbr":500}""", true, 400, "\"versionNumbr\"" },
        { """{"versionNumber":400,"versionNumbr":500}""", false, 400, "\"versionNumbr\"" },
        { """{"versionNumber":400,"serverList":[{"index":0,"nmae":"Global","status":1}]}""", true, 400, "\"serverList[0].nmae\"" },
        { """{"versionNumber":400,"serverList":[{"index":0,"nmae":"Global","status":1}]}""", false, 400, "\"serverList[0].nmae\"" },
    };

    [Theory]
    [MemberData(nameof(KeyRuleFiles))]
    public void A_key_named_twice_leaves_the_file_unused_and_an_unknown_member_is_left_out_each_with_one_log_line(string file, bool atStart, int version, string logged)
    {
        string folder = Folder();
        Directory.CreateDirectory(folder);
        try
        {
            using var log = new StringWriter();
            OperatorSettingsStore store;
            if (atStart)
            {
                File.WriteAllText(Path.Combine(folder, OperatorSettingsStore.FileName), file);
                store = new OperatorSettingsStore(folder, log);
            }
            else
            {
                store = new OperatorSettingsStore(folder, log);
                store.Replace(new OperatorSettings { versionNumber = 321 });
                File.WriteAllText(store.FilePath, file);
                WaitUntilRead(store);
            }

            Assert.Equal(version, store.Current.versionNumber);
            string line = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("operator.json", line, StringComparison.Ordinal);
            Assert.Contains(logged, line, StringComparison.Ordinal);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>The store looks at the file at most once a second: waits, within a bound, until it has read the last edit.</summary>
    private static void WaitUntilRead(OperatorSettingsStore store)
    {
        var written = File.GetLastWriteTimeUtc(store.FilePath);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (store.FileTimeRead != written && DateTime.UtcNow < until)
        {
            _ = store.Current;
            Thread.Sleep(20);
        }
        Assert.Equal(written, store.FileTimeRead);
    }

    [Fact]
    public void A_file_edited_to_null_keeps_the_last_settings_with_one_log_line()
    {
        string folder = Folder();
        Directory.CreateDirectory(folder);
        try
        {
            using var log = new StringWriter();
            var store = new OperatorSettingsStore(folder, log);
            store.Replace(new OperatorSettings { versionNumber = 321 });
            string before = JsonSerializer.Serialize(store.Current);

            File.WriteAllText(store.FilePath, "null");
            WaitUntilRead(store);

            Assert.Equal(before, JsonSerializer.Serialize(store.Current));
            Assert.Contains("operator.json", Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
