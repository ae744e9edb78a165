/*
 * Covers stored rows that can't be read. Init copies the bad value to a .bad key, puts a new row
 * in its place, goes on with the remaining rows and sets a damage mark that is itself stored.
 * While the mark stands, uploads are refused, so new rows can't overwrite the server's data. The
 * mark ends through ClearLocalDataDamaged, or through saving the downloaded rows. Tests about
 * restarts open two hosts one after the other on the same folder.
 */
namespace Game.Tests.player;

public sealed class UserDataDamagedStoreTests
{
    private static string B64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Each value fails at a different stage: the Base64 decoding, a JSON text cut short, a null
    /// result, a member of the wrong type, an array in place of an object, and bytes that are no
    /// text row.
    /// </summary>
    public static TheoryData<string> BadValues => new()
    {
        "not base64 at all!",
        B64("{\"m_iLevel\": 12"),
        B64("null"),
        B64("{\"m_iLevel\":\"twelve\"}"),
        B64("[1,2,3]"),
        // What a type-embedding formatter would have stored: it must stay data, never become code.
        Convert.ToBase64String([0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01]),
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void An_unreadable_row_is_kept_aside_the_start_goes_on_and_the_data_is_marked_damaged(string bad)
    {
        using var folder = new TempDataFolder();
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            Prefs.SetString("UserCharData", bad);
            // Written out before Init, so the damaged value is on disk just as a start would find
            // it.
            Prefs.Save();
            var logged = new List<string>();
            void Listen(LogLevel level, string text) => logged.Add(text);
            // Subscribed around Init alone and removed in the finally block: the event is static,
            // so a leftover handler would go on collecting messages from later tests.
            Log.MessageLogged += Listen;
            G_UserDataMGR mgr;
            try
            {
                mgr = PlayerDataHost.Init();
            }
            finally
            {
                Log.MessageLogged -= Listen;
            }

            Assert.True(mgr.a_bLocalDataDamaged);
            Assert.Equal(bad, Prefs.GetString("UserCharData.bad"));
            Assert.Contains(logged, l => l.Contains("UserCharData.bad", StringComparison.Ordinal));
            // The row is a new one, and the rows after it in the load order were loaded as well.
            Assert.Equal(1, mgr.a_vUserCharData.m_iLevel);
            Assert.NotNull(mgr.a_vUserInviteData);
            host.Runtime.Shutdown();
        }

        // The mark and the backup are on disk, so a restart before the next download still knows.
        using (PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            Assert.True(mgr.a_bLocalDataDamaged);
            Assert.Equal(bad, Prefs.GetString("UserCharData.bad"));

            mgr.ClearLocalDataDamaged();
            Assert.False(mgr.a_bLocalDataDamaged);
            Assert.False(Prefs.HasKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged));
        }
    }

    [Fact]
    public void A_later_different_damage_does_not_overwrite_the_first_backup()
    {
        using var host = PlayerDataHost.Create();
        Prefs.SetString("UserShop", "first!");
        var mgr = PlayerDataHost.Init();
        Prefs.SetString("UserShop", "second!");
        // The first of these calls finds a new bad value and stores it under .bad2. The second
        // meets the same value again and must not add a .bad3, or each start would leave another
        // copy.
        mgr.Init();
        mgr.Init();
        Assert.Equal("first!", Prefs.GetString("UserShop.bad"));
        Assert.Equal("second!", Prefs.GetString("UserShop.bad2"));
        Assert.False(Prefs.HasKey("UserShop.bad3"));
    }

    [Fact]
    public void A_number_under_a_row_key_is_damage_but_an_empty_text_is_no_row()
    {
        using var host = PlayerDataHost.Create();
        // An empty text counts as no row at all: nothing is marked, and the info row starts new
        // with the host's version.
        Prefs.SetString("UserRelic", "");
        Prefs.SetString("UserInfoData", B64(""));
        var mgr = PlayerDataHost.Init();
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Equal(PlayerDataHost.Version, mgr.a_vUserInfoData.m_strLastVersion);

        // The key now holds an integer where a text is expected, which counts as damage; the
        // backup keeps it as the text 5.
        Prefs.SetInt("UserRelic", 5);
        mgr.Init();
        Assert.True(mgr.a_bLocalDataDamaged);
        Assert.Equal("5", Prefs.GetString("UserRelic.bad"));
    }

    [Fact]
    public void A_damaged_profile_uploads_nothing_until_a_download_has_replaced_its_rows()
    {
        using var folder = new TempDataFolder();
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            Prefs.SetString("UserCurrencyData", "not a row!");
            var mgr = PlayerDataHost.Init();
            var service = Game.Net.Service.G_BackendMGR.a_instance;
            var own = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
            // Starts as null, so the check below also fails if the callback never runs.
            Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode? ownResult = null;

            // The stand-in uploads of both clients meet the rule; so does a save run of flagged rows.
            service.UpdateUserShopInfo();
            service.UpdateUserMissionInfo();
            // The callback has to run within the call, since no frame is advanced before the
            // result is checked.
            own.UpdateUserMission(code => ownResult = code);
            Assert.False(mgr.TryBeginUpload("USER_CURRENCY"));
            Assert.Equal((0, 0), (service.a_iPendingShopUploads, service.a_iPendingMissionUploads));
            // The game server's write fails at once without a request, so its flag stays raised.
            Assert.Equal(Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.HttpOrNetworkError, ownResult);
            host.Runtime.Shutdown();
        }

        // Still held after a restart; the download's save-all lifts it.
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            var service = Game.Net.Service.G_BackendMGR.a_instance;
            service.UpdateUserShopInfo();
            Assert.Equal(0, service.a_iPendingShopUploads);

            // Saving the downloaded rows runs as a coroutine, so the host must be stepped until it
            // is done before the upload rule is checked again.
            var routine = mgr.StartCoroutine(mgr.ISaveLoadedDataFromDB())!;
            host.RunUntil(() => routine.IsDone, 40);
            Assert.True(mgr.a_bUploadsAllowed);
            // Loads once more from Prefs: the mark stays off because the save replaced the
            // unreadable currency row as well.
            mgr.Init();
            Assert.False(mgr.a_bLocalDataDamaged);
            service.UpdateUserShopInfo();
            // The call that was refused above is now counted, which shows that the lifted mark was
            // what held it back.
            Assert.Equal(1, service.a_iPendingShopUploads);
        }
    }
}
