/*
 * Checks how the info and account rows are turned into server columns and read back, for both the
 * Service and the Global connection. The round trips write with GetServerColumns, add a row key
 * through WithKey, and read into a second object whose starting values reveal which fields were
 * touched. The connection decides the name of the key column, the form of the time, and whether
 * device and e-mail take part. A bad column makes SetServerColumns return false, and the
 * serialized row before and after must then be identical.
 */
namespace Game.Tests.player;

public sealed class PlayerRowColumnTests
{
    /// <summary>
    /// Ends on whole milliseconds, so it survives both the millisecond number and the text form
    /// without loss.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 3, 4, 5, 6, 7, 123, DateTimeKind.Utc);

    /// <summary>
    /// Writes the key into the object it was given and returns that same object for chaining.
    /// Global rows carry it in _id, the others in inDate.
    /// </summary>
    private static JsonObject WithKey(JsonObject row, GT_BackendConnection connection, string key)
    {
        row[connection == GT_BackendConnection.Global ? "_id" : "inDate"] = key;
        return row;
    }

    /// <summary>
    /// The nickname contains _ and ^, the separators of the pet columns, to show that this row does
    /// not split its text on them.
    /// </summary>
    private static G_UserInfoData FilledInfo() => new()
    {
        m_strUUID = "uuid-1",
        m_strNickname = "Hero_^Name",
        m_strPlatform = "Google",
        m_strDeviceToken = "device-77",
        m_strLastVersion = "1.2.3",
        m_strEmail = "hero@example.invalid",
    };

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_info_row_travels_through_its_columns(GT_BackendConnection connection)
    {
        var info = FilledInfo();
        var columns = info.GetServerColumns(connection);
        bool global = connection == GT_BackendConnection.Global;
        Assert.Equal(global, columns.ContainsKey("email"));

        // Starts with another device token, so a Service read, which has no such column, can be
        // seen to leave it alone.
        var read = new G_UserInfoData { m_strDeviceToken = "this-device" };
        Assert.True(read.SetServerColumns(WithKey(columns, connection, "info-key"), connection));

        Assert.Equal("Hero_^Name", read.a_strNickname);
        Assert.Equal("Google", read.a_strPlatform);
        Assert.Equal("1.2.3", read.a_strLastVersion);
        Assert.Equal("info-key", read.a_strInDate);
        // Only the own server's row names the device and the e-mail address.
        Assert.Equal(global ? "device-77" : "this-device", read.a_strDeviceToken);
        Assert.Equal(global ? "hero@example.invalid" : "", read.a_strEmail);
        // The source row had uuid-1, so an empty value here shows that the UUID does not travel.
        Assert.Equal("", read.GetUUID());
    }

    /// <summary>
    /// Two spellings pass and the lower-case one does not, so a comparison that ignores case would
    /// break this rule.
    /// </summary>
    [Theory]
    [InlineData("Guest", true)]
    [InlineData("GUEST", true)]
    [InlineData("guest", false)]
    [InlineData("Google", false)]
    [InlineData("", false)]
    public void A_guest_account_is_told_by_its_exact_platform_text(string platform, bool guest) =>
        Assert.Equal(guest, new G_UserInfoData { m_strPlatform = platform }.CheckGuestPlatform());

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_account_row_travels_through_its_columns_with_the_time_in_the_form_of_the_connection(GT_BackendConnection connection)
    {
        var account = new G_UserAccountData
        {
            m_iAccountLevel = 57,
            m_strAccountExp = "123456789012345678901234567890",
            m_vLastAccessTime = Moment,
        };
        var columns = account.GetServerColumns(connection);
        var time = columns["lastAccessTime"]!.AsValue();
        // Global sends milliseconds since 1970 as a number; Service sends ISO text with seven
        // decimals and a Z.
        if (connection == GT_BackendConnection.Global) Assert.Equal(1772600767123L, time.GetValue<long>());
        else Assert.Equal("2026-03-04T05:06:07.1230000Z", time.GetValue<string>());

        var read = new G_UserAccountData();
        Assert.True(read.SetServerColumns(WithKey(columns, connection, "account-key"), connection));

        Assert.Equal(57, read.a_iAccountLevel);
        Assert.Equal("123456789012345678901234567890", read.a_strAccountExp);
        Assert.Equal(Moment, read.a_vLastAccessTime);
        // DateTime equality ignores the kind, so the line above would pass for a local or
        // unspecified time as well.
        Assert.Equal(DateTimeKind.Utc, read.a_vLastAccessTime.Kind);
        Assert.Equal("account-key", read.a_strInDate);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void A_new_account_row_keeps_its_earliest_date_through_the_columns(GT_BackendConnection connection)
    {
        // Preset to another date, so the assertion fails if the column is left out or skipped on
        // reading.
        var read = new G_UserAccountData { m_vLastAccessTime = Moment };

        Assert.True(read.SetServerColumns(new G_UserAccountData().GetServerColumns(connection), connection));

        // A new row starts one day after DateTime.MinValue. That is long before 1970, so as a
        // millisecond count it is negative and must not be taken for a missing time.
        Assert.Equal(new DateTime(1, 1, 2), read.a_vLastAccessTime);
    }

    [Fact]
    public void Absent_account_columns_read_as_level_one_and_no_experience_and_zero_ms_is_the_earliest_date()
    {
        var read = new G_UserAccountData { m_iAccountLevel = 9, m_strAccountExp = "5", m_vLastAccessTime = Moment };

        Assert.True(read.SetServerColumns(new JsonObject { ["_id"] = "k" }, GT_BackendConnection.Global));
        // Absent columns are not treated alike: level and experience fall back to 1 and 0, while
        // the access time keeps what the row had.
        Assert.Equal(1, read.a_iAccountLevel);
        Assert.Equal("0", read.a_strAccountExp);
        Assert.Equal(Moment, read.a_vLastAccessTime);

        // A level sent as text is accepted. Zero milliseconds gives DateTime.MinValue here, not 1
        // January 1970.
        Assert.True(read.SetServerColumns(new JsonObject { ["accountLevel"] = "4", ["lastAccessTime"] = 0 }, GT_BackendConnection.Global));
        Assert.Equal(4, read.a_iAccountLevel);
        Assert.Equal(DateTime.MinValue, read.a_vLastAccessTime);

        // A service time without a zone is universal time.
        Assert.True(read.SetServerColumns(new JsonObject { ["lastAccessTime"] = "2026-03-04 05:06:07.123" }, GT_BackendConnection.Service));
        Assert.Equal(Moment, read.a_vLastAccessTime);
    }

    /// <summary>
    /// Covers wrong types and values out of range: 3000000000 does not fit an int, 2.5 is not
    /// whole, and 9999999999999999 ms lies beyond the year 9999. Date text is refused on Global
    /// even though Service reads dates as text, and a row key that is an array spoils the row too.
    /// </summary>
    [Theory]
    [InlineData("""{"accountLevel":"abc"}""", GT_BackendConnection.Service)]
    [InlineData("""{"accountLevel":3000000000}""", GT_BackendConnection.Service)]
    [InlineData("""{"accountLevel":2.5}""", GT_BackendConnection.Global)]
    [InlineData("""{"accountExp":"12x"}""", GT_BackendConnection.Service)]
    [InlineData("""{"accountExp":{"v":1}}""", GT_BackendConnection.Global)]
    [InlineData("""{"lastAccessTime":"not a date"}""", GT_BackendConnection.Service)]
    [InlineData("""{"lastAccessTime":"2026-03-04"}""", GT_BackendConnection.Global)]
    [InlineData("""{"lastAccessTime":9999999999999999}""", GT_BackendConnection.Global)]
    [InlineData("""{"lastAccessTime":true}""", GT_BackendConnection.Service)]
    [InlineData("""{"inDate":["a"]}""", GT_BackendConnection.Service)]
    public void A_malformed_account_row_is_refused_without_changing_anything(string json, GT_BackendConnection connection)
    {
        using var log = new LogCapture();
        // Differs from the good columns added below in level, experience and time, so even a
        // partly applied row would change the JSON.
        var account = new G_UserAccountData { m_iAccountLevel = 9, m_strAccountExp = "5", m_vLastAccessTime = Moment, m_strInDate = "old" };
        // The columns added to this object are cloned first, because a JsonNode that already has a
        // parent cannot be put into another one.
        var row = JsonNode.Parse(json)!.AsObject();
        // Every good column beside the bad one must stay unapplied as well.
        foreach (var (name, value) in new G_UserAccountData { m_iAccountLevel = 2, m_strAccountExp = "1" }.GetServerColumns(connection))
            if (!row.ContainsKey(name)) row[name] = value?.DeepClone();
        var before = PlayerDataHost.RowJson(account);

        Assert.False(account.SetServerColumns(row, connection));

        Assert.Equal(before, PlayerDataHost.RowJson(account));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// Apart from the key case, one text column holds an object, an array or a boolean. The good
    /// nickname or platform beside it must not get through either.
    /// </summary>
    [Theory]
    [InlineData("""{"nickname":{"first":"a"},"platform":"Guest"}""", GT_BackendConnection.Service)]
    [InlineData("""{"nickname":"n","platform":["Guest"]}""", GT_BackendConnection.Service)]
    [InlineData("""{"nickname":"n","email":false}""", GT_BackendConnection.Global)]
    [InlineData("""{"nickname":"n","_id":{"oid":"1"}}""", GT_BackendConnection.Global)]
    public void A_malformed_info_row_is_refused_without_changing_anything(string json, GT_BackendConnection connection)
    {
        using var log = new LogCapture();
        var info = FilledInfo();
        var before = PlayerDataHost.RowJson(info);

        Assert.False(info.SetServerColumns(JsonNode.Parse(json), connection));

        Assert.Equal(before, PlayerDataHost.RowJson(info));
        // The log says which column, never what it held.
        Assert.DoesNotContain(log.Errors, e => e.Contains("first", StringComparison.Ordinal) || e.Contains("oid", StringComparison.Ordinal));
    }
}
