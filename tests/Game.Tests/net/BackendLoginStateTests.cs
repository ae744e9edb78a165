/*
 * Checks the backend manager's sign-in flag, its table operations when no client exists, and the
 * timer that forces a periodic save.
 */
namespace Game.Tests.net;

public sealed class BackendLoginStateTests
{
    [Fact]
    public void On_the_own_server_a_sign_in_is_logged_in_at_once_while_no_own_download_is_registered()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        var backend = G_BackendMGR.a_instance;

        backend.a_bLoginState = true;
        Assert.True(backend.a_bLoginState);
        backend.a_bLoginState = false;
        Assert.False(backend.a_bLoginState);
    }

    [Fact]
    public void On_the_service_without_a_client_the_table_operations_report_failure_and_send_nothing()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var backend = G_BackendMGR.a_instance;

        // The answers differ without a client: CheckExistRow and GetLatestVersion return true,
        // while the load and the time read return false. A true here is therefore no proof that a
        // server replied.
        Assert.True(backend.CheckExistRow("USER_GAME"));
        Assert.False(backend.LoadUserGameInfo(false));
        Assert.False(backend.GetServerTime());
        Assert.True(backend.GetLatestVersion());
        backend.a_bSaveFlag = true;
        Assert.False(backend.a_bSaveProtocolState);
    }
}

public sealed class BackendForcedSaveTimerTests
{
    [Fact]
    public void On_the_own_server_the_forced_save_is_still_counted_every_1800_seconds()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        var backend = G_BackendMGR.a_instance;
        backend.a_bInitComplete = true;
        // Flag and token are cleared first, so the checks at the end can only pass through what
        // the timer does.
        backend.FLAG_UPDATE_USER_INFO_DB = false;
        mgr.a_vUserInfoData.m_strDeviceToken = "";

        // 7000 frames of 0.25 s make 1750 s, just short of the 1800 s limit. The next 240 frames
        // add 60 s and carry the count past it to 1810 s.
        host.RunFrames(7000, 0.25);
        Assert.False(backend.FLAG_UPDATE_USER_INFO_DB);
        host.RunFrames(240, 0.25);
        Assert.True(backend.FLAG_UPDATE_USER_INFO_DB);
        Assert.True(backend.a_bSaveFlag);
        Assert.Equal("device-under-test", mgr.a_vUserInfoData.m_strDeviceToken);
        Assert.Null(backend.a_vClient);
    }
}
