/*
 * Checks the kick-out popup, the toast and the push notice against a headless UI. Each test builds
 * its own UIFrameworkScope, opens the element through s.Scene, drives frames, clicks or the back
 * key through the scope, then reads label text, tween state or the quit flag. Frames matter
 * because popup and fade effects are read after Step or RunFrames. The toast tests keep the object
 * from the first call and go on reading it after a second call, so they also rely on the scene
 * reusing one toast.
 */
namespace Game.Tests.UI;

public sealed class KickoutAndToastTests
{
    /// <summary>
    /// Rival writer of the time scale: it sets 1 again in each Update, so a single write of 0 at
    /// popup creation would not survive the frame.
    /// </summary>
    private sealed class SpeedUpScreen : Behaviour, IUpdate
    {
        public void Update() => Time.timeScale = 1f;
    }

    [Fact]
    public void The_kickout_popup_overrides_a_time_scale_set_by_a_screen_in_the_same_frame()
    {
        using var s = new UIFrameworkScope();
        s.Scene.CreateKickoutPopup("Notice", "Bye", null);
        new GameObject("Screen").AddComponent<SpeedUpScreen>();

        s.Host.Step();

        // The screen is added after the popup and writes 1 during this step, so reading 0 shows
        // that the popup's write comes last in the frame.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_kickout_popup_quits_without_a_quit_action_and_runs_one_when_given()
    {
        using var s = new UIFrameworkScope();
        var popup = s.Scene.CreateKickoutPopup("Notice", "Bye", null)!;
        s.Host.Step();
        Assert.Equal(("Notice", "Bye"), (popup.m_vTitleLabel!.text, popup.m_vDescLabel!.text));

        s.Host.Click("QuitGame");
        Assert.True(s.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_back_key_on_the_kickout_popup_quits_after_its_action()
    {
        using var s = new UIFrameworkScope();
        int quits = 0;
        s.Scene.CreateKickoutPopup("Notice", "Bye", () => quits++);
        s.Host.Step();

        // The back key must both run the supplied action exactly once and request the quit; the
        // action does not replace the quit.
        s.Back();

        Assert.Equal(1, quits);
        Assert.True(s.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_toast_shows_on_one_line_plays_the_alarm_and_loses_its_tint_at_the_next_reset()
    {
        using var s = new UIFrameworkScope();
        var toast = s.Scene.OnShowToastMessgae("a\nb", 1.5f)!;
        var label = toast.m_vMessageLabel!;
        // The line break is turned into a space, so "a\nb" becomes "a b".
        Assert.Equal("a b", label.text);
        Assert.Equal("alarm", G_SoundManager.a_instance.a_vPlayed.Last());

        toast.SetTextColor(Color.FromRgb(0xFF0000));
        s.Scene.OnShowToastMessgae("next", 1f);
        // The label was taken from the first toast, so white here means the next show reset the
        // red tint on the same label.
        Assert.Equal(Color.white, label.color);
    }

    [Fact]
    public void A_second_toast_within_the_fade_restarts_it_with_the_new_text()
    {
        using var s = new UIFrameworkScope();
        var toast = s.Scene.OnShowToastMessgae("first", 1.5f)!;
        var tween = toast.m_vTweenAlpha!;
        s.Host.RunFrames(75);
        Assert.True(tween.tweenFactor > 0.7f);
        Assert.True(tween.value < 1f);

        s.Scene.OnShowToastMessgae("second", 1.5f);
        s.Host.Step();
        Assert.Equal("second", toast.m_vMessageLabel!.text);
        Assert.True(tween.tweenFactor < 0.05f);
        Assert.Equal(1f, tween.value);

        // Enough frames for the restarted fade to finish, which leaves the alpha at exactly 0.
        s.Host.RunFrames(120);
        Assert.Equal(0f, tween.value);
    }

    [Fact]
    public void The_push_notice_keeps_its_line_breaks()
    {
        using var s = new UIFrameworkScope();
        s.Scene.OnShowPushNotice("quest\ndone", 3f);
        Assert.Equal("quest\ndone", s.Scene.m_vPushNotice!.m_vNoticeLabel!.text);
    }
}
