/*
 * Plays whole starts, some of them a return two hours after a quit, to check which popups a start
 * opens, in what order they follow each other and which one lies on top. The returning tests run
 * one game, note its clock at the quit, dispose it and open a second game on the same folder with
 * a later clock. Order is checked through the back-key lists, and what is really on top through
 * pointer raycasts at the buttons.
 */
namespace Game.Tests.App;

public sealed class GameStartLiveRulesTests
{
    /// <summary>
    /// A fixed UTC start keeps the time arithmetic of these tests independent of the day they run
    /// on.
    /// </summary>
    private static readonly DateTime m_vFirstStart = new(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Finds the live popup, inactive ones included, or null. Destroyed objects are filtered out so
    /// that a popup that has just been closed does not count as open.
    /// </summary>
    private static G_UIOfflineRewardPopup? OfflinePopup() =>
        EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    private static G_UIFirstPurchaseRewardPopup? FirstPurchasePopup() =>
        EngineObject.FindObjectsOfType<G_UIFirstPurchaseRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    // A profile that played two hours ago: its start shows the offline reward.
    private static ShellScope ReturnAfterTwoHours(TempDataFolder folder)
    {
        DateTime quitAt;
        using (var first = new ShellScope(folder.Path, utcNow: m_vFirstStart))
        {
            Assert.True(first.RunToTouchToStart());
            Assert.True(first.TouchAndEnterGame());
            first.Host.RunFrames(10);
            // Read while the first game still exists. The second is opened only after the first is
            // disposed, because both use the same folder.
            quitAt = first.Clock.UtcNow;
        }
        var second = new ShellScope(folder.Path, utcNow: quitAt.AddHours(2).AddSeconds(30));
        Assert.True(second.RunToTouchToStart());
        Assert.True(second.TouchAndEnterGame());
        // The reward does not come with the scene change itself, so the test waits for it, up to
        // the given limit, before handing the game over.
        Assert.True(second.Host.RunUntil(() => OfflinePopup() is not null, 120));
        return second;
    }

    /// <summary>
    /// Returns what a pointer would meet at the object's place on the screen, or null. Getting the
    /// same object back means that nothing covers it.
    /// </summary>
    private static GameObject? HitOf(GameObject go) => Engine.UI.UICamera.Raycast(UIDriver.ScreenPointOf(go));

    /// <summary>
    /// Also finds inactive buttons, and throws when the root has no button of that name.
    /// </summary>
    private static GameObject Named(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Engine.UI.UIButton>(true).First(b => b.gameObject.Name == strName).gameObject;

    [Fact]
    public void Back_closes_the_offline_reward_then_the_first_purchase_it_opened_on_top_then_offers_to_quit_above_the_hub()
    {
        using var folder = new TempDataFolder();
        using var s = ReturnAfterTwoHours(folder);
        var offline = OfflinePopup()!;
        Assert.Same(Named(offline, "BtnClose"), HitOf(Named(offline, "BtnClose")));

        // The reward's close opens the first purchase: that one is then the top of the back-key stack and of the screen.
        s.Host.PressKey(KeyCode.Escape);
        s.Host.RunFrames(2);
        Assert.Null(OfflinePopup());
        var first = FirstPurchasePopup()!;
        // The offline reward must have left the list as the first purchase joined it; a leftover
        // entry would swallow the next back key.
        Assert.Same(first, Assert.Single(G_UIBase.m_vPopupList));
        Assert.Single(G_UIBase.m_vPopupInvokeList);
        var close = Named(first, "BtnClose");
        Assert.Same(close, HitOf(close));
        // A cell that catches no pointer gives a null hit and passes. A hit on something outside
        // this popup is what fails.
        foreach (var cell in first.GetComponentsInChildren<G_UIItemCtrl>())
            Assert.True(HitOf(cell.gameObject) is not { } hit || hit.transform.IsChildOf(first.transform), "a reward cell lies under something else");

        s.Host.PressKey(KeyCode.Escape);
        s.Host.RunFrames(2);
        Assert.Null(FirstPurchasePopup());
        Assert.Empty(G_UIBase.m_vPopupList);

        // Both popups are gone, so this third Escape finds no screen to close and must open the
        // quit box instead.
        s.Host.PressKey(KeyCode.Escape);
        var quit = Game.App.G_GameMGR.a_instance.m_vGameCloseMessageBox;
        Assert.NotNull(quit);
        var cancel = Named(quit!, "BtnIgnore");
        Assert.Same(cancel, HitOf(cancel));
    }

    [Fact]
    public void The_notice_board_of_the_loading_scene_keeps_its_loading_depths_and_lies_above_the_title()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, utcNow: m_vFirstStart);
        Assert.True(s.RunToTouchToStart());
        s.Loading!.OnShowNotice();
        s.Host.RunFrames(2);
        // Single also fails when two boards are live and active, so this checks that the notice
        // opened once.
        var board = EngineObject.FindObjectsOfType<G_UINoticePopup>().Single(p => !p.IsDestroyed && p.gameObject.activeInHierarchy);
        Assert.Equal(G_UINoticePopup.m_iLoadingDepth, board.m_vPanel!.depth);
        var close = Named(board, "BtnClose");
        Assert.Same(close, HitOf(close));
        // The title's own button lies under the board, so the pointer meets the board there.
        var touch = UIDriver.Find("BtnTouchToStart");
        Assert.True(HitOf(touch) is { } hit && hit.transform.IsChildOf(board.transform));
    }

    [Fact]
    public void A_return_two_hours_later_rolls_the_day_then_pays_the_offline_reward_whose_close_offers_the_first_purchase()
    {
        using var folder = new TempDataFolder();
        DateTime quitAt;
        using (var first = new ShellScope(folder.Path, utcNow: m_vFirstStart))
        {
            Assert.True(first.RunToTouchToStart());
            Assert.True(first.TouchAndEnterGame());
            // A player made in this run never played: no offline reward and no finish.
            Assert.Null(OfflinePopup());
            Assert.Null(FirstPurchasePopup());
            first.Host.RunFrames(10);
            // The clock moves with the frames, so the quit comes however many frames the start took.
            quitAt = first.Clock.UtcNow;
        }

        // Two hours and half a minute: the game's own clock may stand a few seconds off the device's at the quit.
        using var second = new ShellScope(folder.Path, utcNow: quitAt.AddHours(2).AddSeconds(30));
        Assert.True(second.RunToTouchToStart());
        Assert.True(second.TouchAndEnterGame());
        Assert.True(second.Host.RunUntil(() => OfflinePopup() is not null, 120));
        var backend = G_BackendMGR.a_instance;
        Assert.True(backend.a_iDailyRefreshCount >= 1);

        var popup = OfflinePopup()!;
        // The absence is about 7230 seconds, or 120.5 minutes; the popup shows 120, so the started
        // minute does not count. The monster count is those 120 minutes times the default kills
        // per minute.
        Assert.Equal(120, popup.a_vShown.iMinutes);
        Assert.Equal(120 * G_BackendMGR.m_iOfflineDefaultKillPerMin, popup.a_vShown.iMonsterCount);
        Assert.Equal(backend.a_vServerTime.Date, G_UserDataMGR.a_instance.a_vUserLocalData.m_vLastQuitTime.Date);
        // The first purchase must not be open yet: it is the close of the reward that brings it
        // up.
        Assert.Null(FirstPurchasePopup());

        var close = popup.GetComponentsInChildren<Engine.UI.UIButton>(true).First(b => b.gameObject.Name == "BtnClose");
        second.Host.Click(close.gameObject);
        Assert.Null(OfflinePopup());
        Assert.NotNull(FirstPurchasePopup());
    }
}
