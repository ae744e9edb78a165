/*
 * Checks the network wait overlay and the watchdog that opens a time-out box when a request stays
 * unanswered. OnShowNetworkWait(true) raises the overlay and, on the default connection, starts a
 * coroutine held in m_enumeratorNetworkWait; OnShowNetworkWait(false) takes both away. Tests pass
 * time in frames of 0.1 seconds and count the open boxes on either side of the 20-second mark. The
 * last test covers input: while the overlay is up, Escape must reach neither an open box nor the
 * exit prompt.
 */
namespace Game.Tests.UI;

public sealed class NetworkWaitTests
{
    /// <summary>
    /// Filters out destroyed boxes, so a box that has been closed but is still in the hierarchy
    /// does not count as open.
    /// </summary>
    private static int Boxes(UIFrameworkScope s) =>
        s.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Count(b => !b.IsDestroyed);

    [Fact]
    public void An_unanswered_request_shows_the_time_out_once_after_twenty_real_seconds_even_with_time_frozen()
    {
        using var s = new UIFrameworkScope();
        G_BackendMGR.a_instance.m_bSyncEnable = true;
        s.Scene.OnShowNetworkWait(true);
        Assert.True(s.Scene.CheckNetworkWait());
        Time.timeScale = 0f;

        // 190 frames of 0.1 seconds make 19 seconds, just short of the limit; the next 15 bring it
        // to 20.5 and cross it. Another 30 seconds must not open a second box.
        s.Host.RunFrames(19 * 10, 0.1);
        Assert.Equal(0, Boxes(s));
        s.Host.RunFrames(15, 0.1);
        Assert.Equal(1, Boxes(s));
        s.Host.RunFrames(300, 0.1);
        Assert.Equal(1, Boxes(s));
        // The handle is cleared once the watchdog has fired, which is why the later frames add
        // nothing.
        Assert.Null(s.Scene.m_enumeratorNetworkWait);

        var box = s.Scene.m_vStaticTopGroupUI!.GetComponentInChildren<G_UIMessageBoxCtrl>()!;
        Assert.Equal(G_UISceneBase.m_strNetworkTimeOutDesc, box.a_vDescLabel!.text);
        // Raised before the confirm so that the checks below can tell whether the time-out exit
        // keeps pending uploads.
        s.Player.a_vUserBackendFlagData.FLAG_UPDATE_USER_CURRENCY_DB = true;
        box.OnBtnConfirm();

        Assert.False(G_BackendMGR.a_instance.m_bSyncEnable);
        Assert.True(s.Host.Runtime.QuitRequested);
        // Nothing is wiped: the raised flag waits for the next login's upload.
        Assert.True(s.Player.a_vUserBackendFlagData.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(Prefs.HasKey(Game.Data.G_Constant.m_strSAVE_KEY_UserBackendFlagData));
    }

    [Fact]
    public void Hiding_before_the_time_out_stops_the_watchdog_and_showing_twice_keeps_one()
    {
        using var s = new UIFrameworkScope();
        s.Scene.OnShowNetworkWait(true);
        // Hidden after 10 seconds; the 30 seconds that follow go well past the limit, so a
        // watchdog left running would show up as a box.
        s.Host.RunFrames(100, 0.1);
        s.Scene.OnShowNetworkWait(false);
        Assert.False(s.Scene.CheckNetworkWait());
        s.Host.RunFrames(300, 0.1);
        Assert.Equal(0, Boxes(s));

        s.Scene.OnShowNetworkWait(true);
        s.Host.RunFrames(150, 0.1);
        // Showing again at 15 seconds restarts the count. After 15 more, 30 in total, there is
        // still no box; 6 more make 21 since the second show and give exactly one, so the first
        // watchdog did not survive beside the second.
        s.Scene.OnShowNetworkWait(true);
        s.Host.RunFrames(150, 0.1);
        Assert.Equal(0, Boxes(s));
        s.Host.RunFrames(60, 0.1);
        Assert.Equal(1, Boxes(s));
    }

    [Fact]
    public void On_the_makers_server_no_watchdog_runs()
    {
        using var s = new UIFrameworkScope(connection: GT_BackendConnection.Global);
        G_QorBackendMGR.a_instance.m_bConnectionState = true;
        s.Scene.OnShowNetworkWait(true);
        Assert.Null(s.Scene.m_enumeratorNetworkWait);
        // 40 seconds, twice the usual limit, pass without a box, yet the overlay stays up until it
        // is hidden.
        s.Host.RunFrames(400, 0.1);
        Assert.Equal(0, Boxes(s));
        Assert.True(s.Scene.CheckNetworkWait());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_under_the_overlay_closes_nothing_and_opens_no_exit_box_and_works_again_once_it_hides(bool bBoxOpen)
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var scene = f.Battle.Scene;
        var app = G_GameMGR.a_instance;
        // The two cases differ in what Escape would do without the overlay: close the open box, or
        // open the exit box when no popup is registered.
        var box = bBoxOpen ? scene.CreateMessageBox(true, "Notice", "A box over the game", null, null) : null;
        host.RunFrames(2);

        scene.OnShowNetworkWait(true);
        host.PressKey(KeyCode.Escape);
        host.RunFrames(2);
        if (box is not null) Assert.True(box.gameObject.activeInHierarchy && !box.IsDestroyed, "the box under the overlay was closed");
        Assert.Null(app.m_vGameCloseMessageBox);
        // The stack must be as it was before the key: one entry for the open box, or none.
        Assert.Equal(bBoxOpen ? 1 : 0, G_UIBase.m_vPopupList.Count);

        scene.OnShowNetworkWait(false);
        host.PressKey(KeyCode.Escape);
        host.RunFrames(2);
        // The same key now takes its normal path. An open box uses it up, so no exit box appears;
        // with nothing open the exit box comes up.
        if (box is not null)
        {
            Assert.True(box.IsDestroyed);
            Assert.Null(app.m_vGameCloseMessageBox);
        }
        else Assert.NotNull(app.m_vGameCloseMessageBox);
    }
}
