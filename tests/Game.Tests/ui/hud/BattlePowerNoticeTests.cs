/*
 * Tests the battle-power notice alone, without a battle: a headless host supplies the engine,
 * Notice builds the notice under a new UI root, and ResetBattlePower starts or redirects its fade.
 * The test class is created anew for each test, so every case has its own host, which Dispose
 * releases. The fade is steered by two factors read from its alpha curve, the start and the end of
 * the hold at full opacity.
 */
namespace Game.Tests.UI.Hud;

public sealed class BattlePowerNoticeTests : IDisposable
{
    private readonly HeadlessHost m_vHost = new(new RuntimeSettings { InMemoryStore = true, DeviceId = "notice", RandomSeed = 1 });

    public void Dispose() => m_vHost.Dispose();

    private G_UIBattlePowerChangeCtrl Notice()
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        return G_BattlePowerChangeTemplate.Build(root.transform, 10);
    }

    [Fact]
    public void The_hold_of_the_curve_is_read_from_its_keys()
    {
        var notice = Notice();
        Assert.Equal(0.15f, notice.m_fTweenVisibleFactor);
        Assert.Equal(0.7f, notice.m_fTweenInvisibleFactor);

        // A curve that never reaches full opacity leaves both at 0.
        notice.m_fTweenVisibleFactor = notice.m_fTweenInvisibleFactor = 0f;
        // The peak of 0.8 stays below full opacity, so no key can mark a hold.
        notice.m_vTweenAlpha!.animationCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.8f), new Keyframe(1f, 0f));
        notice.ReadTweenFactors();
        Assert.Equal(0f, notice.m_fTweenVisibleFactor);
        Assert.Equal(0f, notice.m_fTweenInvisibleFactor);
    }

    [Theory]
    // During the hold: back to the start of the hold. During the fade-out: from the beginning. During the fade-in: on.
    [InlineData(0.4f, 0.15f)]
    [InlineData(0.85f, 0f)]
    [InlineData(0.1f, 0.1f)]
    public void A_second_change_holds_restarts_or_continues_the_fade_by_where_it_is(float fAt, float fExpected)
    {
        var notice = Notice();
        notice.ResetBattlePower(100, 10, 1f);
        notice.m_vTweenAlpha!.tweenFactor = fAt;
        notice.ResetBattlePower(120, 20, 1f);
        // The hold lies between 0.15 and 0.7: 0.4 is inside and goes back to 0.15, 0.85 is past it
        // and restarts at 0, 0.1 is before it and stays.
        Assert.Equal(fExpected, notice.m_vTweenAlpha.tweenFactor, 3);
        Assert.True(notice.m_vTweenAlpha.enabled);
        Assert.Equal("▲ 20", notice.m_vChangeLabel!.text);
    }

    [Fact]
    public void A_change_of_0_is_shown_in_red_with_the_down_mark()
    {
        var notice = Notice();
        notice.ResetBattlePower(100, 0, 1f);
        // Zero takes the branch of a decrease, since only a gain gets the up mark.
        Assert.Equal("▼ 0", notice.m_vChangeLabel!.text);
        Assert.Equal(G_UIBattlePowerChangeCtrl.m_vDecreaseColor, notice.m_vChangeLabel.color);
        Assert.Equal(1f, notice.m_vTweenAlpha!.duration);
    }

    [Fact]
    public void The_notice_fades_in_holds_and_fades_out_over_its_time()
    {
        var notice = Notice();
        var panel = notice.GetComponent<UIPanel>()!;
        notice.ResetBattlePower(100, 10, 1f);
        // 20 frames of 0.02 s are 0.4 of the one-second fade, inside the hold; the next 40 reach
        // 1.2 s, past its end.
        m_vHost.RunFrames(20, 0.02);
        Assert.Equal(1f, panel.alpha, 2);
        m_vHost.RunFrames(40, 0.02);
        Assert.Equal(0f, panel.alpha, 2);
    }
}
