/*
 * Checks what follows when a save meets an empty row slot: NullReferenceExceptionOccurred is set,
 * and the row saves tried afterwards write nothing, even once Init has filled the slots. One test
 * has a game scene and counts its popups, the other has none and reads the error log instead. Both
 * touch the manager before Init, because that is the only state here in which a save fails.
 */
namespace Game.Tests.player;

public sealed class UserDataSaveFailureTests
{
    [Fact]
    public void Two_failing_saves_show_one_popup_and_no_row_is_stored_afterwards()
    {
        using var host = PlayerDataHost.Create();
        var scene = PlayerDataHost.CreateGameSceneCtrl();
        var mgr = G_UserDataMGR.a_instance;

        // Before Init every slot is empty: a save finds no row.
        mgr.SaveUserCharData();
        Assert.True(mgr.NullReferenceExceptionOccurred);
        // The slot reads as non-null after the failed save, so only the flag tells that saving has
        // stopped.
        Assert.NotNull(mgr.a_vUserCharData);
        mgr.SaveUserShopData();

        var popup = Assert.Single(scene.a_listKickoutPopups);
        Assert.Equal("Exception Error", popup.m_vTitleLabel!.text);
        Assert.Equal("Exception error has occurred.\nThe game will be terminated.", popup.m_vDescLabel!.text);
        Assert.False(Prefs.HasKey("UserCharData"));

        mgr.Init();
        Assert.Single(scene.a_listKickoutPopups);
        mgr.a_vUserCharData.m_iLevel = 99;
        mgr.SaveUserCharData();
        mgr.SaveUserOptionData();
        mgr.a_vUserBackendFlagData.FLAG_UPDATE_USER_CHAR_DB = true;
        foreach (var key in new[] { "UserCharData", "UserLocalData", "UserOptionData", "UserBackendFlagData" })
            Assert.False(Prefs.HasKey(key), key);

        // Attendance records are not held back.
        mgr.GetAttendanceData(1, true)!.m_iProgress = 3;
        mgr.SaveUserAttendanceData(1);
        Assert.True(Prefs.HasKey("UserAttendance_1"));
    }

    [Fact]
    public void A_failing_save_without_a_game_scene_still_stops_saving()
    {
        using var host = PlayerDataHost.Create();
        var mgr = G_UserDataMGR.a_instance;
        var errors = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would keep collecting messages from later tests.
        Log.MessageLogged += Listen;
        try
        {
            mgr.SaveUserMissionData();
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        Assert.True(mgr.NullReferenceExceptionOccurred);
        Assert.Contains(errors, e => e.Contains("UserMission", StringComparison.Ordinal));
        mgr.Init();
        mgr.SaveUserMissionData();
        Assert.False(Prefs.HasKey("UserMission"));
    }
}
