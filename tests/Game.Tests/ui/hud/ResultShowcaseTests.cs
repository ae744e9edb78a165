/*
 * Attaches the result showcase for each kind and checks that what it shows survives ten seconds of
 * coarse frames. The test waits until the showcase reports itself shown, runs on, and then looks
 * either at the result panel of that mode or, for the "-live" kinds, at the fight still going on.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The developer's result showcase on a slow machine: a frame of a fifth of a second.</summary>
public sealed class ResultShowcaseTests
{
    private const double m_fSlowFrame = 0.2;

    /// <summary>
    /// Finds the panel through the mode's own UI. A UI that was not created gives null, as do the
    /// "-live" kinds, which have no panel to look for.
    /// </summary>
    private static G_UIBase? Panel(G_UIGameSceneCtrl vScene, string strKind) => strKind switch
    {
        "arena-win" or "arena-lose" => vScene.m_vArenaModeUI?.m_vResultPopup,
        "dimension" => vScene.m_vDemensionModeUI?.m_vResultCtrl,
        "tower" or "tower-fail" => vScene.m_vTowerModeUI?.m_vResultCtrl,
        "raid" => vScene.m_vWorldBossModeUI?.m_vWorldBossGroup?.m_vResultCtrl,
        "suppression" or "suppression-fail" => vScene.m_vWorldBossModeUI?.m_vNormalBossGroup?.m_vResultCtrl,
        _ => null,
    };

    [Theory]
    [InlineData("arena-win")]
    [InlineData("arena-lose")]
    [InlineData("dimension")]
    [InlineData("tower")]
    [InlineData("tower-fail")]
    [InlineData("raid")]
    [InlineData("raid-live")]
    [InlineData("suppression")]
    [InlineData("suppression-fail")]
    [InlineData("suppression-live")]
    public void Each_kind_is_still_showing_after_ten_slow_seconds(string strKind)
    {
        using var f = new NormalStageFixture();
        var showcase = G_UIResultShowcase.Attach(strKind);
        var app = G_GameMGR.a_instance;
        var field = f.Battle.Field;
        bool live = strKind.EndsWith("-live", StringComparison.Ordinal);
        Assert.True(f.Battle.RunUntil(() => showcase.a_bShown, 30, m_fSlowFrame), "the showcase never showed");
        // Ten seconds at 0.2 a frame is only fifty frames.
        f.Battle.Run(10, m_fSlowFrame);
        Assert.NotEqual(GT_GameMode.NormalStage, app.m_eGameMode);
        Assert.True(f.Hero.a_bAlive);
        if (live)
        {
            // A live kind passes when its stage has not ended.
            Assert.False(field.GetModeCtrl(app.m_eGameMode)!.m_bStageEnd);
            return;
        }
        var panel = Panel(f.Battle.Scene, strKind);
        Assert.NotNull(panel);
        Assert.True(panel.gameObject.activeInHierarchy, strKind + " panel closed");
    }
}
