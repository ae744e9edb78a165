/*
 * Checks the tips popup of a failed stage, opened through the hub's OnShowStageFailTipPopup: its
 * close button, escape handling and growth shortcut ignore presses until 2.5 seconds of the host's
 * clock have passed.
 */
namespace Game.Tests.UI.Content;

public sealed class StageFailTipTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    [Fact]
    public void Buttons_wait_two_and_a_half_seconds_then_close()
    {
        using var f = new NormalStageFixture();
        Hub(f).OnShowStageFailTipPopup();
        var tips = Hub(f).m_vStageFailTipPopup!;
        // At 2.4 seconds both ways out must leave the popup open; the further 0.2 makes 2.6, past
        // the wait.
        f.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(2.4));
        tips.OnBtnClose();
        tips.CheckEscape();
        Assert.Same(tips, Hub(f).m_vStageFailTipPopup);
        f.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(0.2));
        f.Battle.Host.Click("BtnClose");
        Assert.Null(Hub(f).m_vStageFailTipPopup);
    }

    [Fact]
    public void A_shortcut_opens_its_screen_and_then_closes_the_tips()
    {
        using var f = new NormalStageFixture();
        Hub(f).OnShowStageFailTipPopup();
        var tips = Hub(f).m_vStageFailTipPopup!;
        f.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(2.4));
        // Still 0.1 seconds early, so the shortcut must not open the growth screen.
        tips.OnBtnMoveGrowth();
        Assert.Null(Hub(f).a_vGrowthPopup);
        f.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(0.2));
        f.Battle.Host.Click("BtnMoveGrowth");
        Assert.True(Hub(f).a_vGrowthPopup!.gameObject.activeInHierarchy);
        Assert.Null(Hub(f).m_vStageFailTipPopup);
    }
}
