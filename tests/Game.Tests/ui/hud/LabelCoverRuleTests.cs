namespace Game.Tests.UI.Hud;

/// <summary>
/// The screen survey's cover rule on one label under one plate drawn above it, headless: a plate that stays over
/// the letters covers them; a banner on its way out (a one-shot state that fades it away, a one-shot fade to
/// nothing) passes over them for a moment, as a toast does, and does not.
/// </summary>
public sealed class LabelCoverRuleTests
{
    public enum Motion
    {
        AtRest,
        OneShotFadeAway,
        LoopingPulse,
        OneShotFadeIn,
        FadeTweenRunning,
        FadeTweenDone,
    }

    public static TheoryData<Motion, bool> Cases => new()
    {
        { Motion.AtRest, true },
        // The stage's opening banner: in 2.2 s it fades in, holds and fades out.
        { Motion.OneShotFadeAway, false },
        // A glow that keeps pulsing stays over the letters.
        { Motion.LoopingPulse, true },
        // A panel that fades in and stays.
        { Motion.OneShotFadeIn, true },
        // The level-up line while its fade runs, and once it has ended (then it still covers if it is left shown).
        { Motion.FadeTweenRunning, false },
        { Motion.FadeTweenDone, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_plate_over_a_label_covers_it_unless_it_is_on_its_way_out(Motion eMotion, bool bFaulted)
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var hud = Panel(root.transform, "Hud", 1);
        Label(hud.transform, "RemainTimeLabel", "Time left 28s", 0, 0, 24, Color.white, 280, 40, depth: 3);
        var banners = Panel(root.transform, "BannerPanel", 5);
        var banner = Widget(banners.transform, "Banner", 0, 0, 400, 90);
        Sprite(banner.transform, "BannerBack", "title_bar", 0, 0, 400, 90, 1);
        switch (eMotion)
        {
            case Motion.OneShotFadeAway:
                Animate(banner.gameObject, false, new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(1.8f, 1), new Keyframe(2.2f, 0));
                break;
            case Motion.LoopingPulse:
                Animate(banner.gameObject, true, new Keyframe(0, 1), new Keyframe(1.1f, 0.8f), new Keyframe(2.2f, 1));
                break;
            case Motion.OneShotFadeIn:
                Animate(banner.gameObject, false, new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(2.2f, 1));
                break;
            case Motion.FadeTweenRunning or Motion.FadeTweenDone:
                var fade = banner.gameObject.AddComponent<TweenAlpha>();
                fade.from = 1f;
                fade.to = 0f;
                fade.duration = 1.6f;
                fade.animationCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.6f, 0), new Keyframe(1, 1));
                fade.PlayForward();
                break;
        }
        // Half a second in: the banner shows whole.
        host.RunFrames(30);
        if (eMotion == Motion.FadeTweenDone)
        {
            // Ended, and left shown by whatever shows it again.
            host.RunFrames(120);
            banner.alpha = 1f;
            host.RunFrames(1);
        }

        var faults = LabelSurvey.Covered(LabelSurvey.ShownLabels(0.5f)).ToList();
        Assert.True(bFaulted == (faults.Count > 0), eMotion + ": " + string.Join("; ", faults));
    }

    private static void Animate(GameObject vBanner, bool bLoop, params Keyframe[] arrayKeys)
    {
        var animator = vBanner.AddComponent<Animator>();
        var controller = new AnimatorController("Idle");
        controller.Add(new AnimatorState("Idle", null));
        controller.Add(new AnimatorState("Show", new AnimatorClip("Show", 2.2f, bLoop,
            new AnimatorCurve("", AnimatedProperty.Alpha, new AnimationCurve(arrayKeys))), next: bLoop ? null : "Idle"));
        animator.runtimeAnimatorController = controller;
        animator.Play("Show");
    }
}
