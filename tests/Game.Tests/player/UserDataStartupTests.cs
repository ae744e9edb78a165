/*
 * Follows the player data manager from an empty store through Init, a change, a save and a
 * restart. Each test builds a PlayerDataHost, runs Init and then compares the manager's state with
 * the Prefs keys behind it. A restart is played by shutting down one host and creating a second on
 * the same temporary folder, so whatever the second manager knows has come through the store. The
 * two helpers at the end turn each a_vUser slot into JSON, which lets the restart test compare
 * whole rows instead of chosen fields.
 */
namespace Game.Tests.player;

public sealed class UserDataStartupTests
{
    /// <summary>
    /// Global is stored as 2. On the Korean device the connection stays None and CheckBackend is
    /// not written at all, while CheckLanguage is stored in all three cases.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, true, GT_BackendConnection.Global)]
    [InlineData(SystemLanguage.Japanese, true, GT_BackendConnection.Global)]
    [InlineData(SystemLanguage.Korean, false, GT_BackendConnection.None)]
    public void First_start_chooses_the_own_server_except_on_a_Korean_device(SystemLanguage device, bool stored, GT_BackendConnection expected)
    {
        using var host = PlayerDataHost.Create(device);
        var mgr = PlayerDataHost.Init();

        Assert.Equal(expected, mgr.a_eBackendConnection);
        Assert.Equal(stored, Prefs.HasKey("CheckBackend"));
        if (stored) Assert.Equal(2, Prefs.GetInt("CheckBackend"));
        Assert.Equal((int)device, Prefs.GetInt("CheckLanguage"));
        Assert.Equal(device, mgr.a_eLanguage);
        Assert.Equal(device, mgr.a_eSystemLanguage);
    }

    [Fact]
    public void A_Korean_first_start_keeps_no_connection_after_the_device_language_changes()
    {
        using var folder = new TempDataFolder();
        using (var host = PlayerDataHost.Create(SystemLanguage.Korean, folder.Path))
        {
            PlayerDataHost.Init();
            // The first runtime is shut down before the second host opens the same folder, so the
            // two never work on the store together.
            host.Runtime.Shutdown();
        }

        using (PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            // An English device on an empty store would get Global, as the theory above shows.
            // None here therefore depends on what the Korean start left behind, which
            // a_eSystemLanguage still reports.
            Assert.Equal(GT_BackendConnection.None, mgr.a_eBackendConnection);
            Assert.False(Prefs.HasKey("CheckBackend"));
            Assert.Equal(SystemLanguage.Korean, mgr.a_eSystemLanguage);
            // The play language has no stored choice and follows the device.
            Assert.Equal(SystemLanguage.English, mgr.a_eLanguage);
        }
    }

    [Fact]
    public void A_connection_chosen_during_the_run_is_stored_by_the_next_init()
    {
        using var host = PlayerDataHost.Create(SystemLanguage.Korean);
        var mgr = PlayerDataHost.Init();
        // With false as the second argument the choice is held by the manager but not yet in the
        // store; the next Init writes it as 1 and keeps it.
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        Assert.False(Prefs.HasKey("CheckBackend"));

        mgr.Init();
        Assert.Equal(1, Prefs.GetInt("CheckBackend"));
        Assert.Equal(GT_BackendConnection.Service, mgr.a_eBackendConnection);
    }

    [Fact]
    public void First_start_on_an_empty_store_fills_every_slot_and_applies_the_local_fix_ups()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();

        // Slots are found by their name prefix, so a new a_vUser property is checked here without
        // a change to the test.
        foreach (var slot in typeof(G_UserDataMGR).GetProperties().Where(p => p.Name.StartsWith("a_vUser", StringComparison.Ordinal)))
            Assert.NotNull(slot.GetValue(mgr));
        Assert.Equal(PlayerDataHost.Version, mgr.a_vUserInfoData.m_strLastVersion);
        Assert.Equal(101001, mgr.a_vUserLocalData.m_iLastStageContentsID);
        Assert.True(Prefs.HasKey("UserLocalData"));
        var character = mgr.a_vUserCharData;
        Assert.Equal((1, 21, 0), (character.m_iEquippedWeaponSkinID, character.m_iEquippedShieldSkinID, character.m_iEquippedWingSkinID));
        Assert.True(Prefs.HasKey("UserCharData"));
        // Nothing else was written: rows without a stored value stay new rows until they change.
        Assert.False(Prefs.HasKey("UserCharEquipData"));
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.False(mgr.a_bReconnectionRequested);

        // The server index and the selected server have load calls of their own; with nothing
        // stored they give None and an empty string.
        mgr.LoadUserServerIndexData();
        mgr.LoadUserSelectServerInfo();
        Assert.Equal(GT_ServerList.None, mgr.a_eServerIndex);
        Assert.Equal("", mgr.a_strSelectServerInfo);
    }

    [Fact]
    public void Rows_and_preferences_survive_a_restart_unchanged()
    {
        using var folder = new TempDataFolder();
        var before = new Dictionary<string, string>();
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            mgr.a_vUserCharData.m_iLevel = 4321;
            mgr.a_vUserCharData.m_iEquippedWingID = 7;
            mgr.a_vUserCharData.m_iEquippedWingSkinID = 8;
            mgr.SaveUserCharData();
            mgr.a_vUserCharAbilityData.m_dicAbilityList[3][10] = new G_SimpleAbilityInfo(3, 4, 17, 0.1234f);
            mgr.a_vUserCharAbilityData.m_dicAbilitySlotList[2] = 1;
            mgr.SaveUserCharAbilityData();
            // Thirty digits are far beyond the 64-bit range, so a row that narrowed the number
            // would no longer match after the restart.
            mgr.a_vUserLocalData.m_iUsedDemensionTicket = System.Numerics.BigInteger.Parse("123456789012345678901234567890");
            // A new row's preset names stay empty lists until something fills them.
            Assert.Empty(mgr.a_vUserLocalData.m_vSkillPresetNameList);
            // The name lists are still empty, so writing to index 2 would throw before these calls
            // have filled them.
            mgr.a_vUserLocalData.NameListInitialize();
            mgr.a_vUserLocalData.NameListInitialize2();
            mgr.a_vUserLocalData.NameListInitialize3();
            mgr.a_vUserLocalData.m_vSkillPresetNameList[2] = "boss";
            mgr.SaveUserLocalData();
            mgr.a_vUserAccountData.m_vLastAccessTime = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
            mgr.SaveUserAccountData();
            mgr.UpdateAccountData("uuid-1", "Hero", "Guest");
            mgr.a_vUserOptionData.m_iCamMode = 2;
            mgr.SaveUserOptionData();
            mgr.SaveUserReconnectionRequest(true);
            mgr.SaveUserServerIndexData(GT_ServerList.JP);
            mgr.SaveUserSelectServerInfo("2_2026-01-01 10:00:00");
            // The snapshot is taken after the last save and before shutdown. A change that reached
            // the row in memory but not the store shows up as a JSON difference after the restart.
            foreach (var (name, json) in SlotJson(mgr)) before[name] = json;
            host.Runtime.Shutdown();
        }

        using (PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            // The next two values are read by these calls and not by Init alone, so the asserts on
            // them depend on the calls coming first.
            mgr.LoadUserServerIndexData();
            mgr.LoadUserSelectServerInfo();
            foreach (var (name, json) in SlotJson(mgr)) Assert.Equal(before[name], json);
            Assert.Equal("device-under-test", mgr.a_vUserInfoData.m_strDeviceToken);
            Assert.True(mgr.a_bReconnectionRequested);
            Assert.Equal(GT_ServerList.JP, mgr.a_eServerIndex);
            Assert.Equal("2_2026-01-01 10:00:00", mgr.a_strSelectServerInfo);
            Assert.Equal(GT_BackendConnection.Global, mgr.a_eBackendConnection);
        }
    }

    private static IEnumerable<(string name, string json)> SlotJson(G_UserDataMGR mgr)
    {
        foreach (var slot in typeof(G_UserDataMGR).GetProperties().Where(p => p.Name.StartsWith("a_vUser", StringComparison.Ordinal)))
        {
            var row = slot.GetValue(mgr)!;
            yield return (slot.Name, System.Text.Encoding.UTF8.GetString(SerializeBoxed(row)));
        }
    }

    /// <summary>
    /// The slot is only known as object here, so the generic Serialize is closed over the row's
    /// runtime type. The lookup is by name alone and would throw if Serialize had a second public
    /// overload.
    /// </summary>
    private static byte[] SerializeBoxed(object row) =>
        (byte[])typeof(G_PlayerRowSerializer).GetMethod(nameof(G_PlayerRowSerializer.Serialize))!
            .MakeGenericMethod(row.GetType()).Invoke(null, [row])!;
}
