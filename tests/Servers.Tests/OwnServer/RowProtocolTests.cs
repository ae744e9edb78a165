/*
 * Drives the client's row calls against a running server and checks the result code, the requests
 * that went out and the state of the local row. Each test starts its own fixture, and all but one
 * sign in a guest before the first row call. Requests recorded during set-up are cleared where a
 * later assertion looks at the request list. Row stands in for the game's data: its binding lets
 * the client read the values to send and write back the id and the loaded level.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>Load, Insert and Update of one player row over the running server.</summary>
public sealed class RowProtocolTests
{
    /// <summary>A small in-memory row: a level column, its row id and a count of local saves.</summary>
    private sealed class Row
    {
        /// <summary>
        /// Empty means that no row id is known yet, which makes an update look for the row on the
        /// server first.
        /// </summary>
        public string InDate = "";
        public int Level = 1;
        public int Saves;

        /// <summary>
        /// The lambdas work on this object's fields when they are called, so a Level changed
        /// between two calls goes into the next request, and an id received from the server is seen
        /// by the next update.
        /// </summary>
        public G_QorRowBinding Binding(string strTable = "user-account") => new(strTable, () => InDate, id => InDate = id,
            () => new G_QorParams().Add("level", Level),
            json =>
            {
                Level = json.GetIntegerData("level", 1);
                return true;
            },
            () => Saves++);
    }

    /// <summary>The row requests the server saw (the error log's own posts left out).</summary>
    private static List<RecordedRequest> Rows(OwnServerFixture f) => f.Faults.Requests.Where(r => r.PathAndQuery.StartsWith("/custom-tables/")).ToList();


    [Fact]
    public async Task An_update_without_a_row_id_inserts_when_the_server_has_no_row_and_keeps_the_new_id()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        f.Faults.ClearRequests();
        var row = new Row { Level = 4 };
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateRow(row.Binding(), cb)));
        // The last path segment names the operation. The lookup has to come before the insert, or
        // a user who already has a row would get a second one.
        Assert.Equal(new[] { "fetch-one", "insert-one" }, Rows(f).Select(r => r.PathAndQuery.Split('/')[^1]));
        Assert.Equal("{\"level\":4}", Rows(f)[^1].Body);
        Assert.Matches("^[0-9a-f]{24}$", row.InDate);
        Assert.Equal(1, row.Saves);

        // Now with the id: straight to update-one, "_id" first.
        row.Level = 5;
        f.Faults.ClearRequests();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateRow(row.Binding(), cb)));
        var update = Assert.Single(Rows(f));
        Assert.EndsWith("/update-one", update.PathAndQuery);
        // The whole body is compared as text, so both the order of the properties and the absence
        // of further ones count.
        Assert.Equal("{\"_id\":\"" + row.InDate + "\",\"level\":5}", update.Body);
    }

    [Fact]
    public async Task An_update_without_a_row_id_finds_the_servers_row_and_then_updates_it()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var first = new Row { Level = 2 };
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.InsertRow(first.Binding(), cb)));
        // This object has no id although the user's row exists, so the update must take over the
        // id it finds instead of inserting a duplicate.
        var second = new Row { Level = 9 };
        f.Faults.ClearRequests();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateRow(second.Binding(), cb)));
        Assert.Equal(new[] { "fetch-one", "update-one" }, Rows(f).Select(r => r.PathAndQuery.Split('/')[^1]));
        Assert.Equal(first.InDate, second.InDate);
        Assert.Equal(1, second.Saves);

        var loaded = new Row();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.LoadRow(loaded.Binding(), cb)));
        Assert.Equal((9, first.InDate), (loaded.Level, loaded.InDate));
    }

    [Fact]
    public async Task A_load_without_a_server_row_creates_it_from_the_in_memory_row_and_reports_404()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var row = new Row { Level = 7 };
        // The load reports 404 even though it goes on to create the row, and it leaves the level
        // in memory at 7.
        Assert.Equal(Code.Error404, f.Do(cb => f.Qor.LoadRow(row.Binding(), cb)));
        Assert.Equal(7, row.Level);
        // The 404 can be reported before the insert has been answered, so wait for the new id;
        // otherwise the second load might still find no row.
        f.Pump(() => row.InDate.Length > 0);
        Assert.Empty(f.Qor.a_listShownBoxes);

        var again = new Row();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.LoadRow(again.Binding(), cb)));
        Assert.Equal(7, again.Level);
    }

    [Fact]
    public async Task An_empty_object_counts_as_no_row_and_a_row_without_id_ends_the_connection()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        string? id = null;
        Code? code = null;
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-account", Status = 200, Body = "{}" });
        f.Run(f.Qor.CheckExistRow("user-account", (c, i) => (code, id) = (c, i)));
        // Success with an empty id is how "no row" is told apart from a failed request.
        Assert.Equal((Code.Success, ""), (code, id));

        // This reply has content but no "_id", so it is neither "no row" nor a row that can be
        // updated. The update stops with its own code, drops the connection state, shows one box
        // and leaves the local id empty.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-account", Status = 200, Body = "{\"level\":3}" });
        var row = new Row();
        Assert.Equal(Code.Error_Empty_InDate, f.Do(cb => f.Qor.UpdateRow(row.Binding(), cb)));
        Assert.False(f.Qor.m_bConnectionState);
        Assert.Equal(G_Text.Get("text_key_server_error_server_info_access_denine"), Assert.Single(f.Qor.a_listShownBoxes).a_strText);
        Assert.Equal("", row.InDate);
    }

    [Fact]
    public async Task Without_a_signed_in_user_nothing_is_sent()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var row = new Row();
        Assert.Equal(Code.AccountSettingFailed, f.Do(cb => f.Qor.LoadRow(row.Binding(), cb)));
        Assert.Equal(Code.AccountSettingFailed, f.Do(cb => f.Qor.InsertRow(row.Binding(), cb)));
        Assert.Equal(Code.AccountSettingFailed, f.Do(cb => f.Qor.UpdateRow(row.Binding(), cb)));
        Assert.Empty(f.Faults.Requests);
        Assert.Equal("", row.InDate);
    }

    [Fact]
    public async Task Attendance_rows_come_back_all_at_once_and_ids_in_paths_are_encoded()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        for (int type = 1; type <= 2; type++)
        {
            // A for loop has one variable for all passes, so the lambda captures a copy. The two
            // rows get type 1 and type 2.
            var t = type;
            Assert.Equal(Code.Success, f.Do(cb => f.Qor.InsertUserTableData("user-attendance", new G_QorParams().Add("type", t), (c, _) => cb(c))));
        }
        JsonNode? all = null;
        // The last argument asks for all rows, which come as an array; with false, as below, the
        // request is a fetch-one.
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.LoadUserTableData("user-attendance", null, (c, j) => { all = j; cb(c); }, true)));
        Assert.Equal(2, Assert.IsType<JsonArray>(all).Count);

        // An id with path and query characters must stay one path segment: "/" becomes %2F, "?"
        // becomes %3F and "=" becomes %3D, while the dots stay as they are.
        f.Qor.m_strUserID = "../users/x?y=1";
        f.Faults.ClearRequests();
        f.Do(cb => f.Qor.LoadUserTableData("user-info", null, (c, _) => cb(c), false));
        Assert.EndsWith("/custom-tables/user-info/..%2Fusers%2Fx%3Fy%3D1/fetch-one", f.Transport.Sent.Last(r => r.Url.Contains("custom-tables")).Url);
    }

    [Fact]
    public async Task A_damaged_profile_writes_no_row_until_the_download_has_replaced_it()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // This text cannot be read as saved data, so Init marks the local data as damaged.
        Engine.Prefs.SetString("UserCurrencyData", "not a row!");
        Game.Player.G_UserDataMGR.a_instance.Init();
        Assert.True(Game.Player.G_UserDataMGR.a_instance.a_bLocalDataDamaged);
        f.Faults.ClearRequests();
        Assert.Equal(Code.HttpOrNetworkError, f.Do(f.Qor.UpdateUserMission));
        Assert.Equal(Code.HttpOrNetworkError, f.Do(f.Qor.InsertUserCurrency));
        Assert.Empty(f.Qor.a_listShownBoxes);
        // Only a POST ending in "-one" counts as a row write here, so reads by GET remain allowed.
        Assert.DoesNotContain(f.Faults.Requests, r => r.PathAndQuery.EndsWith("-one", StringComparison.Ordinal) && r.Method == "POST");
    }
}
