/*
 * Checks when the player's backend flag row is written to Prefs and how its flags are reached
 * through G_BackendMGR. Each test creates a PlayerDataHost and calls Init before it touches a
 * flag, since the row and the manager are used through that set-up. Flags are set either on the
 * row or on the manager, and the result is read from the other side, from the stored text or from
 * a second host on the same folder.
 */
namespace Game.Tests.player;

public sealed class UserBackendFlagDataTests
{
    private const string Key = "UserBackendFlagData";
    private const string Sentinel = "untouched";

    [Fact]
    public void Only_a_rising_flag_stores_the_flag_row()
    {
        using var host = PlayerDataHost.Create();
        var flags = PlayerDataHost.Init().a_vUserBackendFlagData;
        Assert.False(Prefs.HasKey(Key));

        flags.FLAG_UPDATE_USER_CHAR_DB = true;
        // The Prefs text is the serialized row in Base64, so it is decoded here to show that the
        // stored copy, not just the one in memory, has the flag.
        var stored = G_PlayerRowSerializer.Deserialize<G_UserBackendFlagData>(Convert.FromBase64String(Prefs.GetString(Key)))!;
        Assert.True(stored.m_bFLAG_UPDATE_USER_CHAR_DB);

        // With a marker in place of the stored text a write becomes visible. Setting true over
        // true, lowering the flag and Claer must all leave the marker there.
        Prefs.SetString(Key, Sentinel);
        flags.FLAG_UPDATE_USER_CHAR_DB = true;
        Assert.Equal(Sentinel, Prefs.GetString(Key));
        flags.FLAG_UPDATE_USER_CHAR_DB = false;
        Assert.Equal(Sentinel, Prefs.GetString(Key));
        flags.Claer();
        Assert.Equal(Sentinel, Prefs.GetString(Key));

        // Claer left the flag lowered, so this is a change from false to true again and must
        // replace the marker.
        flags.FLAG_UPDATE_USER_CHAR_DB = true;
        Assert.NotEqual(Sentinel, Prefs.GetString(Key));
    }

    [Fact]
    public void The_facade_forwards_to_the_flag_row_and_a_raised_flag_survives_a_restart()
    {
        using var folder = new TempDataFolder();
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            PlayerDataHost.Init();
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_RELIC_DB = true;
            Assert.True(G_UserDataMGR.a_instance.a_vUserBackendFlagData.m_bFLAG_UPDATE_USER_RELIC_DB);
            // Saves while this host is still alive; the next host opens the same folder and has to
            // find the raised flag there.
            Prefs.Save();
        }

        using (PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            PlayerDataHost.Init();
            Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_RELIC_DB);
            Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        }
    }

    [Fact]
    public void Raising_all_flags_forces_the_next_run_and_claer_lowers_them_all()
    {
        using var host = PlayerDataHost.Create();
        var flags = PlayerDataHost.Init().a_vUserBackendFlagData;
        var backend = G_BackendMGR.a_instance;
        // Selecting by name prefix brings a new FLAG_ property into the checks below, but the
        // count of 18 must then be raised with it.
        var properties = typeof(G_UserBackendFlagData).GetProperties().Where(p => p.Name.StartsWith("FLAG_", StringComparison.Ordinal)).ToList();
        Assert.Equal(18, properties.Count);

        backend.DoActiveAllFLAG();
        // Raising the flags turns on the force flag only; a_bSaveFlag has to stay false.
        Assert.True(backend.a_bForceSaveFlag);
        Assert.False(backend.a_bSaveFlag);
        Assert.All(properties, p => Assert.True((bool)p.GetValue(flags)!, p.Name));
        // Every facade property reads the same flag of the row.
        Assert.All(properties, p => Assert.True((bool)typeof(G_BackendMGR).GetProperty(p.Name)!.GetValue(backend)!, p.Name));

        flags.Claer();
        Assert.All(properties, p => Assert.False((bool)p.GetValue(flags)!, p.Name));
    }
}
