namespace Game.Tests.UI.Hud;

/// <summary>
/// The field's passing lines as the UI orders them for drawing: the stage banner over the boss panel it shares the
/// top of the screen with, and "LEVEL UP!" over the STAGE CLEAR panel instead of glowing through it, while the
/// battery-save cover still hides them both.
/// </summary>
public sealed class HudDrawOrderTests
{
    private static IEnumerable<UIWidget> Shown(GameObject vRoot) => vRoot.GetComponentsInChildren<UIWidget>().Where(w => w.isVisible);

    [Fact]
    public void The_stage_banner_and_the_level_up_line_are_drawn_over_the_boss_and_result_panels()
    {
        using var f = new NormalStageFixture(fDisplayScale: 0.5f);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var hud = f.Battle.Scene.m_vNormalModeUI!;
        var pub = f.Battle.Scene.m_vFieldPublicUI!;
        hud.m_vBossInfoGroup!.SetActive(true);
        hud.ShowResultInfo(true, GT_ResultInfoType.StageClear, null, new List<G_SimpleRewardInfo>());
        pub.OnShowStageBegin("1-1");
        pub.OnPlayLevelUpVFX();
        f.Battle.Run(0.4);

        var banner = pub.m_vStageBeginLabel!;
        var levelUp = pub.m_vLevelUpTween![0].GetComponentInChildren<UILabel>()!;
        Assert.True(banner.isVisible && levelUp.isVisible, "both lines show");
        var boss = Shown(hud.m_vBossInfoGroup).ToList();
        var result = Shown(hud.m_vResultInfoCtrl!.gameObject).ToList();
        Assert.NotEmpty(boss);
        Assert.NotEmpty(result);
        Assert.All(boss, w => Assert.True(w.drawDepth < banner.drawDepth, w.gameObject.Name + " of the boss panel is drawn over the stage banner"));
        Assert.All(result, w => Assert.True(w.drawDepth < levelUp.drawDepth, w.gameObject.Name + " of the result panel is drawn over LEVEL UP!"));

        var save = f.Battle.Scene.m_vBatterySaveModeCtrl!;
        save.ChangeBatterySaveModeState(true);
        f.Battle.Run(0.1);
        var cover = Shown(save.gameObject).Min(w => w.drawDepth);
        foreach (var line in new[] { levelUp, banner })
            Assert.True(!line.isVisible || line.drawDepth < cover, line.gameObject.Name + " shows over the battery-save cover");
    }
}
