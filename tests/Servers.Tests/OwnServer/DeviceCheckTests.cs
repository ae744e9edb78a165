/*
 * Drives the client's sign-in check against a started server and finds out whether the local data
 * or the server's data is kept. NewPlayer creates the account and its rows; a test then makes the
 * two copies differ, clears the recorded requests and runs the check. Fetched turns the recorded
 * requests into table names, so clearing them first matters: earlier traffic would otherwise count
 * as part of the download. The data under test lives in G_UserDataMGR.a_instance and in Prefs.
 */
namespace Servers.Tests.OwnServer;

/// <summary>Which copy wins after a sign-in on the game server, and what a wipe of the device keeps.</summary>
public sealed class DeviceCheckTests
{
    /// <summary>
    /// Splitting "/custom-tables/user-char/..." on the slash gives an empty text, "custom-tables"
    /// and "user-char", so index 2 is the table name.
    /// </summary>
    private static List<string> Fetched(OwnServerFixture f) =>
        f.Faults.Requests.Where(r => r.PathAndQuery.StartsWith("/custom-tables/", StringComparison.Ordinal) && r.PathAndQuery.Contains("/fetch-one", StringComparison.Ordinal))
            .Select(r => r.PathAndQuery.Split('/')[2]).ToList();

    private static void NewPlayer(OwnServerFixture f)
    {
        f.SignInGuest("Hero");
        bool finished = false;
        // The flag makes the helper fail if the run ends without the completion callback.
        f.Run(f.Qor.CreateNewUserDB("Hero", "Guest", "device-1", () => finished = true));
        Assert.True(finished);
    }

    /// <summary>
    /// Level is compared first and experience decides at equal levels: 10 with "6" beats 10 with
    /// "5". A full tie keeps the local copy.
    /// </summary>
    [Theory]
    [InlineData(12, "0", 10, "0", true)]
    [InlineData(10, "0", 12, "0", false)]
    [InlineData(10, "5", 10, "5", false)]
    [InlineData(10, "6", 10, "5", true)]
    [InlineData(10, "4", 10, "5", false)]
    public async Task Only_a_server_account_strictly_ahead_replaces_the_local_copy(int iServerLevel, string strServerExp, int iLocalLevel, string strLocalExp,
        bool bDownloads)
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;
        (account.m_iAccountLevel, account.m_strAccountExp) = (iServerLevel, strServerExp);
        // Sends the server's values first. The same object is then overwritten and saved locally,
        // which leaves two different copies.
        Assert.Equal(Code.Success, f.Do(f.Qor.UpdateUserAccount));
        (account.m_iAccountLevel, account.m_strAccountExp) = (iLocalLevel, strLocalExp);
        G_UserDataMGR.a_instance.SaveUserAccountData();

        f.Faults.ClearRequests();
        // Cleared so that finding it true afterwards proves this check set it.
        f.Qor.a_bFirstUserDataLoadState = false;
        f.Run(f.Qor.CheckAndLoadData(false, false, false));
        Assert.True(f.Qor.a_bFirstUserDataLoadState);
        Assert.Equal(bDownloads, Fetched(f).Contains("user-char"));
        // Taken from the manager again, in case the download replaced the object that account
        // refers to.
        var now = G_UserDataMGR.a_instance.a_vUserAccountData;
        Assert.Equal(bDownloads ? (iServerLevel, strServerExp) : (iLocalLevel, strLocalExp), (now.m_iAccountLevel, now.m_strAccountExp));
    }

    [Fact]
    public async Task A_login_from_another_device_wipes_but_keeps_unsent_rows_and_the_language_and_a_damaged_store_takes_every_server_row()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var data = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;

        // An unsent gold change, a chosen language and a row the server never saw from this device.
        data.a_vUserCurrencyData.m_strGoldAmount = "777";
        data.SaveUserCurrencyData();
        // The saved text is captured before the wipe, to compare with the kept copy afterwards.
        string unsent = Prefs.GetString(G_Constant.m_strSAVE_KEY_UserCurrencyData);
        // This flag marks the currency row as changed but not yet sent, which is what makes the
        // wipe keep it.
        backend.SetFlag("FLAG_UPDATE_USER_CURRENCY_DB", true);
        Prefs.SetString(G_Constant.m_StrSAVE_KEY_Language, "10");
        // The local token now differs from the "device-1" the account was created with, so the
        // login looks like one from another device.
        data.a_vUserInfoData.m_strDeviceToken = "another-device";
        Prefs.SetInt(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged, 1);

        f.Faults.ClearRequests();
        f.Qor.LoadUserInfo();
        f.Pump(() => f.Qor.a_bFirstUserDataLoadState);

        // The unsent row is kept under its usual key plus a suffix, apart from the key that the
        // downloaded row uses.
        string kept = G_Constant.m_strSAVE_KEY_UserCurrencyData + G_BackendMGR.m_strUnsentRowKeySuffix;
        Assert.True(Prefs.HasKey(kept), "the unsent row was not kept");
        Assert.Equal(unsent, Prefs.GetString(kept));
        Assert.Equal("10", Prefs.GetString(G_Constant.m_StrSAVE_KEY_Language));
        // Equal accounts, but the damaged mark makes the download take the server's rows, then the mark goes.
        Assert.Contains("user-char", Fetched(f));
        Assert.Contains("user-currency", Fetched(f));
        Assert.False(Prefs.HasKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged));
    }
}
