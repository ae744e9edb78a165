/*
 * Checks the status popup, the character speech bubble and the offline reward popup that the game
 * scene shows on request. Each test builds a UIFrameworkScope and calls the scene's own show
 * methods, so no loading flow runs first.
 */
namespace Game.Tests.App;

public sealed class FieldServicesTests
{
    [Fact]
    public void Opening_the_status_popup_twice_opens_it_once_and_its_close_lets_it_open_again()
    {
        using var s = new UIFrameworkScope();
        s.Scene.OnShowStatusInfoPopup();
        var first = s.Scene.m_vStatusInfoPopup;
        s.Scene.OnShowStatusInfoPopup();
        Assert.NotNull(first);
        Assert.Same(first, s.Scene.m_vStatusInfoPopup);
        first!.OnBtnClose();
        // The close takes effect over a step; after it the scene's reference is null, and that is
        // what allows a new popup.
        s.Host.Step();
        Assert.Null(s.Scene.m_vStatusInfoPopup);
        Assert.True(first.IsDestroyed);
        s.Scene.OnShowStatusInfoPopup();
        Assert.NotNull(s.Scene.m_vStatusInfoPopup);
    }

    /// <summary>
    /// The connection is chosen when the scope is built. On Global the show call is accepted but
    /// leaves the bubble without the message.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, true)]
    [InlineData(GT_BackendConnection.Global, false)]
    public void The_speech_bubble_gets_text_only_on_the_backend_service_connection(GT_BackendConnection eConnection, bool bShown)
    {
        using var s = new UIFrameworkScope(connection: eConnection);
        var bubble = s.Scene.gameObject.AddComponent<G_CharMessageSystemCtrl>();
        s.Scene.m_vCharMessgaeSystem = bubble;
        s.Scene.OnShowCharMessage("hello");
        Assert.Equal(bShown ? "hello" : "", bubble.a_strMessage);
        s.Scene.OnClearCharMessage();
        Assert.Equal("", bubble.a_strMessage);
    }

    [Fact]
    public void The_offline_reward_popup_plays_the_reward_chime_and_runs_its_close_action()
    {
        using var s = new UIFrameworkScope();
        int closed = 0;
        var rewards = new List<G_SimpleRewardInfo>();
        s.Scene.OnShowOfflineRewardPopup(() => closed++, rewards, 30, 120);
        Assert.Equal("public_reward", G_SoundManager.a_instance.a_vPlayed[^1]);
        // The popup may hang under the scene or under the UI root, so both are searched, inactive
        // objects included.
        var popup = s.Scene.GetComponentInChildren<G_UIOfflineRewardPopup>(true) ?? s.Scene.m_vUIRoot!.GetComponentInChildren<G_UIOfflineRewardPopup>(true);
        Assert.Equal((0, 30, 120), popup!.a_vShown);
        popup.OnBtnClose();
        Assert.Equal(1, closed);
    }
}
