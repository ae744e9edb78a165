/*
 * Tests the game's notice list and log calls, mostly against a real service started for the test.
 * The notice tests write operator settings over HTTP, start a game host at the server's address
 * and then read the game's notice list. The log tests sign the game in, insert logs, pump frames
 * until nothing is pending and then open the service's database to see what was stored. The last
 * test runs without a service and looks at the game's own queue of pending logs instead.
 */
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Servers.Tests.service;

public sealed class ServiceNoticeLogTests
{
    private const string OperatorKey = "op-key-notices";

    /// <summary>
    /// Puts the settings through the operator's HTTP route with the key the server was started
    /// with. The success check here makes a refused setting fail at once, not later as a puzzling
    /// notice mismatch.
    /// </summary>
    private static async Task SetOperator(ServiceTestServer server, JsonObject settings)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        var request = new HttpRequestMessage(HttpMethod.Put, "v1/operator/settings")
        {
            Content = new StringContent(settings.ToJsonString(), Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("X-Operator-Key", OperatorKey);
        Assert.True((await http.SendAsync(request, TestContext.Current.CancellationToken)).IsSuccessStatusCode);
    }

    /// <summary>
    /// Reads the log table straight from the server's database file, in id order. The server is
    /// still running at that point, so the connection is read-only, and with pooling off the file
    /// handle is released when the connection is disposed.
    /// </summary>
    private static List<(string Type, string Data)> StoredLogs(ServiceTestServer server)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT log_type, data FROM game_logs ORDER BY id";
        using var reader = select.ExecuteReader();
        var logs = new List<(string, string)>();
        while (reader.Read()) logs.Add((reader.GetString(0), reader.GetString(1)));
        return logs;
    }

    /// <summary>
    /// The stored setting decides the text in three ways: JSON gives its "contents" value, plain
    /// text that is not JSON gives an empty content, and an empty setting gives the default line in
    /// English and Korean. In each case there is exactly one notice, with the fixed title.
    /// </summary>
    [Theory]
    [InlineData("{\"contents\":\"Back at six\",\"until\":\"06:00\"}", "Back at six")]
    [InlineData("We are back soon", "")]
    [InlineData("", "No maintenance is scheduled.\n예정된 점검이 없습니다.")]
    public async Task The_maintenance_notice_is_the_operators_temporary_notice(string strNotice, string strContent)
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        await SetOperator(server, new JsonObject { ["temporaryNotice"] = strNotice });
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        // The flag is shared by both calls below, so it must stay false through the service
        // connection and the own-server connection alike.
        bool called = false;
        game.Backend.GetNoticeList(true, () => called = true);
        var notice = Assert.Single(game.Backend.a_vNoticeList);
        Assert.Equal(("점검 안내", strContent), (notice.m_strTitle, notice.m_strContent));
        Assert.NotEqual("", notice.m_strDate);
        Assert.False(called);

        // On the own-server connection the maintenance notice is still the service's, without the callback.
        game.Data.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        game.Backend.GetNoticeList(true, () => called = true);
        Assert.Equal(strContent, Assert.Single(game.Backend.a_vNoticeList).m_strContent);
        Assert.False(called);
    }

    /// <summary>
    /// No setting is written here, unlike the empty string stored in the theory above, so this
    /// covers a server whose operator has never touched the notice.
    /// </summary>
    [Fact]
    public async Task Until_the_operator_writes_one_the_maintenance_notice_reads_in_english_and_korean()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        game.Backend.GetNoticeList(true, null);
        string content = Assert.Single(game.Backend.a_vNoticeList).m_strContent;
        var lines = content.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Contains("maintenance", lines[0], StringComparison.Ordinal);
        // The range runs from the first to the last precomposed Hangul syllable, so one Korean
        // letter block on the second line is enough, whatever the wording.
        Assert.Contains(lines[1], c => c is >= '\uac00' and <= '\ud7a3');
    }

    [Fact]
    public async Task The_service_list_gives_five_of_seven_notices_in_order_and_a_failure_leaves_it_empty()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var notices = new JsonArray();
        // The index is pasted after "2026-03-0", which gives a valid date only while it has one
        // digit; a loop past 9 would need another format.
        for (int i = 1; i <= 7; i++) notices.Add(new JsonObject { ["title"] = "T" + i, ["content"] = "C" + i, ["postingDate"] = "2026-03-0" + i });
        await SetOperator(server, new JsonObject { ["notices"] = notices });
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        game.Backend.GetNoticeList(false, null);
        Assert.Equal(["T1", "T2", "T3", "T4", "T5"], game.Backend.a_vNoticeList.Select(n => n.m_strTitle));
        // Index 4 is the fifth and last notice kept, so its date also shows that title and date
        // come from the same entry.
        Assert.Equal("2026-03-05", game.Backend.a_vNoticeList[4].m_strDate);

        // The fault answers one call with a 500. The list still holds five notices from the read
        // above, so finding it empty afterwards proves that a failed read clears the old entries.
        server.Faults.Add("/v1/notices", new ServiceServer.Fault(ServiceServer.FaultKind.Status, 500, "InternalError", "boom"), calls: 1);
        game.Backend.GetNoticeList(false, null);
        Assert.Empty(game.Backend.a_vNoticeList);
    }

    /// <summary>
    /// Arguments after the type are read as key and value in turn, and a last key without a value
    /// is dropped: "k0", "v0", "k1" stores one pair, and "k0" alone stores an empty object. In the
    /// third log the token and password values must be missing while the nickname stays.
    /// </summary>
    [Fact]
    public async Task On_the_service_a_log_sends_its_pairs_as_the_parameter_set_without_credentials()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.InsertLog("THREE", "k0", "v0", "k1");
        game.Backend.InsertLog("ONE", "k0");
        game.Backend.InsertLog("SECRET", "Nickname", "n", "accessToken", "abc.def", "Password", "hunter2");
        // Sending is asynchronous, so the frames are pumped until no request is pending; reading
        // the database earlier could miss a log.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));

        // The three go out at once and may arrive in any order.
        var logs = StoredLogs(server).ToDictionary(l => l.Type, l => l.Data);
        Assert.Equal("{\"k0\":\"v0\"}", logs["THREE"]);
        Assert.Equal("{}", logs["ONE"]);
        Assert.DoesNotContain("abc.def", logs["SECRET"]);
        Assert.DoesNotContain("hunter2", logs["SECRET"]);
        Assert.Contains("\"Nickname\":\"n\"", logs["SECRET"]);
    }

    /// <summary>
    /// Of 125 logs sent in a burst, 120 are stored and 5 are refused. The request count stays at
    /// 125, which shows that the refused ones were not retried, and the player sees no message box.
    /// </summary>
    [Fact]
    public async Task The_service_refuses_logs_past_its_rate_and_a_refused_log_is_not_sent_again()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        for (int i = 0; i < 125; i++) game.Backend.InsertLog("FLOOD", "i", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        // Extra frames after the queue is empty give a delayed resend the chance to show up in the
        // request count.
        game.Host.RunFrames(10);
        Assert.Equal(120, StoredLogs(server).Count);
        Assert.Equal(125, server.Faults.Count("POST", "/v1/logs"));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    /// <summary>
    /// The collection name is the log type in lower case with hyphens for spaces. The content joins
    /// each pair as "key : value" with ", " between pairs, so four arguments give two pairs, and a
    /// last key without a value is dropped as on the service.
    /// </summary>
    [Theory]
    [InlineData(new[] { "k0", "v0", "k1" }, "three-items", "k0 : v0")]
    [InlineData(new[] { "k0" }, "one-item", "")]
    [InlineData(new[] { "USER_CURRENCY [currency info]", "1^2", "Badge Info", "x" }, "last-auto-save-data", "USER_CURRENCY [currency info] : 1^2, Badge Info : x")]
    public void On_the_own_server_the_pairs_become_one_content_text_in_the_types_collection(string[] arrayParams, string strCollection, string strContent)
    {
        using var game = new ServiceGameHost(null);
        game.Data.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        // Maps the expected collection back to the type passed in. The mixed case of "One Item"
        // shows that capitals are lowered wherever they stand.
        string type = strCollection == "last-auto-save-data" ? "LAST AUTO SAVE DATA" : strCollection == "one-item" ? "One Item" : "THREE ITEMS";
        game.Backend.InsertLog(type, arrayParams);
        game.Host.RunFrames(3);
        // The queue is private, so it is reached by its field name; renaming the field breaks this
        // test at run time, not at compile time.
        var pending = (System.Collections.IList)typeof(G_QorBackendMGR).GetField("m_vPendingLogs", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(G_QorBackendMGR.a_instance)!;
        // The cast unboxes the entry, so the queue must hold exactly a tuple of two strings,
        // collection first and content second.
        var (collection, content) = ((string, string))Assert.Single(pending.Cast<object>())!;
        Assert.Equal((strCollection, strContent), (collection, content));
    }
}
