/*
 * Uploads the game client's user rows to a running server and loads them back to check which
 * values survive. RoundTrip does the shared work: it signs in, lets the test fill the local rows,
 * uploads, replaces the local data and loads. The rows hang off the static
 * G_UserDataMGR.a_instance, so tests fetch them from there again after the load. f.Do runs a
 * client call that reports through a callback and gives back its Code, and f.Faults supplies
 * prepared replies where a test needs a row the server would not send.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>Account, wallet, instance, advertisement and attendance rows through the running server and back.</summary>
public sealed class AccountRowsTests
{

    /// <summary>Signs in, uploads with <paramref name="upload"/>, forgets the local rows and loads them back.</summary>
    private static async Task<OwnServerFixture> RoundTrip(Action<OwnServerFixture> change, Func<OwnServerFixture, Action<Action<Code>>> upload,
        Func<OwnServerFixture, Action<Action<Code>>> load)
    {
        var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        change(f);
        Assert.Equal(Code.Success, f.Do(upload(f)));
        // The user id and token are kept across CreateNewUserData, so the load goes out as the
        // signed-in user although the local rows now belong to "Other".
        string uid = f.Qor.m_strUserID, token = f.Qor.m_strAuthToken;
        G_UserDataMGR.a_instance.CreateNewUserData("Other", "Guest", "device");
        (f.Qor.m_strUserID, f.Qor.m_strAuthToken) = (uid, token);
        Assert.Equal(Code.Success, f.Do(load(f)));
        // The fixture is handed over still running, and the caller disposes it with await using.
        return f;
    }

    [Fact]
    public async Task The_account_row_travels_whole_and_a_new_one_carries_one_more_point()
    {
        var at = new DateTime(2026, 11, 30, 8, 0, 0, DateTimeKind.Utc);
        await using var f = await RoundTrip(f =>
        {
            // The experience is a 21-digit text, beyond any 64-bit integer. It goes up ending in
            // 901 and comes back ending in 902, the one added point.
            var account = G_UserDataMGR.a_instance.a_vUserAccountData;
            (account.m_iAccountLevel, account.m_strAccountExp, account.m_vLastAccessTime) = (7, "123456789012345678901", at);
        }, f => f.Qor.InsertUserAccount, f => f.Qor.LoadUserAccount);
        var row = G_UserDataMGR.a_instance.a_vUserAccountData;
        Assert.Equal((7, "123456789012345678902", at), (row.m_iAccountLevel, row.m_strAccountExp, row.m_vLastAccessTime));
        // The row id is never set by the test; it has to arrive with the loaded row as 24
        // lowercase hex digits.
        Assert.Matches("^[0-9a-f]{24}$", row.m_strInDate);
    }

    [Fact]
    public async Task An_account_row_without_level_and_experience_loads_as_level_one_and_zero()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-account", Status = 200, Body = "{\"_id\":\"0123456789abcdef01234567\"}" });
        var row = G_UserDataMGR.a_instance.a_vUserAccountData;
        // Set away from the default, so a load that merely left the level alone would not pass as
        // level 1.
        row.m_iAccountLevel = 9;
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadUserAccount));
        Assert.Equal((1, "0", "0123456789abcdef01234567"), (row.m_iAccountLevel, row.m_strAccountExp, row.m_strInDate));
    }

    [Theory]
    [InlineData("{\"_id\":\"0123456789abcdef01234567\",\"accountLevel\":\"ten\"}")]
    [InlineData("{\"_id\":\"0123456789abcdef01234567\",\"accountExp\":\"1e9\"}")]
    public async Task A_row_the_readers_refuse_changes_nothing_and_opens_no_box(string strBody)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-account", Status = 200, Body = strBody });
        var row = G_UserDataMGR.a_instance.a_vUserAccountData;
        (row.m_iAccountLevel, row.m_strAccountExp) = (4, "44");
        Assert.NotEqual(Code.Success, f.Do(f.Qor.LoadUserAccount));
        // The reply carries a valid _id next to the bad field. The id staying empty shows that
        // nothing is applied unless the whole row can be read.
        Assert.Equal((4, "44", ""), (row.m_iAccountLevel, row.m_strAccountExp, row.m_strInDate));
        // A refused row gives a failure code without a message box and without marking the
        // connection as lost.
        Assert.Empty(f.Qor.a_listShownBoxes);
        Assert.True(f.Qor.m_bConnectionState);
    }

    [Fact]
    public async Task The_wallet_travels_as_its_115_values_with_big_gold()
    {
        await using var f = await RoundTrip(f =>
        {
            var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
            // Twenty digits, above the range of a 64-bit integer, so the amount has to stay text
            // all the way.
            wallet.m_strGoldAmount = "98765432109876543210";
            wallet.m_iRubyAmount = 321;
            wallet.m_iAwakeningStone = 5;
            wallet.m_iSoulDungeonTicket = 6;
        }, f => f.Qor.UpdateUserCurrency, f => f.Qor.LoadUserCurrency);
        var w = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        Assert.Equal(("98765432109876543210", 321, 5, 6), (w.m_strGoldAmount, w.m_iRubyAmount, w.m_iAwakeningStone, w.m_iSoulDungeonTicket));
        // The wallet is one text of values joined by '^', so their number is part of the format.
        Assert.Equal(115, w.GetCurrencyInfo().Split('^').Length);
    }

    [Fact]
    public async Task The_instance_row_carries_the_server_time_and_the_preset_names()
    {
        await using var f = await RoundTrip(f =>
        {
            var local = G_UserDataMGR.a_instance.a_vUserLocalData;
            local.m_iPlayTime = 3600;
            local.m_iUsedRuby = 50;
            // The name lists are set up before a name is written into slot 2.
            local.NameListInitialize();
            local.UpdatePresetName(GT_PresetType.Skill, 2, "Boss run");
        }, f => f.Qor.InsertUserInstance, f => f.Qor.LoadUserInstance);
        var row = G_UserDataMGR.a_instance.a_vUserLocalData;
        Assert.Equal((3600, 50), (row.m_iPlayTime, row.m_iUsedRuby));
        Assert.Equal("Boss run", row.m_vSkillPresetNameList[2]);
        // The test never sets the quit time, so it must come from the trip itself. Only the dates
        // are compared, because the clock moves on between the upload and this line.
        Assert.Equal(G_BackendMGR.a_instance.a_vServerTime.Date, row.m_vLastQuitTime.Date);
        Assert.Matches("^[0-9a-f]{24}$", row.m_strUserIntanceInDate);
    }

    [Fact]
    public async Task The_ad_timers_travel_in_their_text()
    {
        var at = new DateTime(2026, 12, 1, 1, 2, 3, DateTimeKind.Utc);
        await using var f = await RoundTrip(f =>
        {
            var ad = G_UserDataMGR.a_instance.a_vUserAdData;
            // 12.5 has an exact binary form, so it can be compared for equality after travelling
            // as text.
            ad.m_arrayAdRemainTime[1] = 12.5f;
            ad.m_vJinnySummonAdTime = at;
        }, f => f.Qor.UpdateUserAdInfo, f => f.Qor.LoadUserAdInfo);
        var row = G_UserDataMGR.a_instance.a_vUserAdData;
        Assert.Equal(12.5f, row.m_arrayAdRemainTime[1]);
        // SpecifyKind relabels the time without converting it, so the clock values are compared as
        // they stand.
        Assert.Equal(at, DateTime.SpecifyKind(row.m_vJinnySummonAdTime, DateTimeKind.Utc));
    }

    [Fact]
    public async Task Attendance_rows_are_one_per_type_and_a_type_without_record_sends_nothing()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var users = G_UserDataMGR.a_instance;
        var record = users.GetAttendanceData(101, true)!;
        (record.m_iProgress, record.m_bAdRewarded) = (3, 1);
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserAttendance(101, cb)));
        // The first upload gave the record its row id. The second must keep it, which shows the
        // row was updated and not added again.
        string id = record.m_strInDate;
        record.m_iProgress = 4;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserAttendance(101, cb)));
        Assert.Equal(id, record.m_strInDate);

        // Drops the requests recorded so far, so the empty list below speaks only for type 999,
        // which has no local record and still reports success.
        f.Faults.ClearRequests();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserAttendance(999, cb)));
        Assert.Empty(f.Faults.Requests);

        (record.m_iProgress, record.m_strInDate) = (0, "");
        // Progress and id were blanked just before, so the 4 and the id can only come from the
        // server's row.
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadUserAttendance));
        Assert.Equal((4, 1, id), (record.m_iProgress, record.m_bAdRewarded, record.m_strInDate));
    }
}
