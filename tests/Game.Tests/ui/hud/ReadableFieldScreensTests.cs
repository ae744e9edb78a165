namespace Game.Tests.UI.Hud;

/// <summary>
/// The screens the field opens by itself or after a press: the stage clear and fail panels, the battery-save
/// screen and a summon's result, at the two window sizes and in both languages, surveyed as the hub screens are.
/// </summary>
public sealed class ReadableFieldScreensTests
{
    public static TheoryData<float, SystemLanguage> Windows => ReadableScreensTests.Windows;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_stage_result_panels_the_battery_save_screen_and_a_summon_result_are_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var scene = f.Battle.Scene;
        var hub = scene.m_vNormalModeUI!;
        var faults = new List<string>();

        // A summon of the weapon tab, paid in rubies, once its reveal has ended.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 1_000_000);
        Assert.True(G_HubScreenOpener.Open(hub, "Summon", 0, 0));
        var shop = hub.a_vSummonShopPopup!;
        Assert.True(f.Battle.RunUntil(() => shop.m_bPoolInitComplete, 5), "the summon screen did not fill");
        f.Battle.Host.Click("BtnSummonCost1");
        Assert.True(f.Battle.RunUntil(() => !shop.a_bSummonStarting && shop.m_vSummonRewardPopup is { gameObject.activeInHierarchy: true }, 10),
            "the summon result did not open");
        var result = shop.m_vSummonRewardPopup!;
        f.Battle.Run(5);
        LabelSurvey.Survey("Summon result", LabelSurvey.ShownUnder(result.transform, fDisplayScale), fDisplayScale, faults, result.transform);
        for (int i = 0; i < 4 && G_UIBase.m_vPopupList.Count > 0; i++)
        {
            G_UIBase.ProcessBackKey();
            f.Battle.Run(0.2);
        }

        // The stage's end as its fight ends it, cleared and failed.
        foreach (bool cleared in new[] { true, false })
        {
            string name = cleared ? "Stage clear" : "Stage fail";
            ModeFixture.Harden(f);
            Assert.True(f.Battle.RunUntil(() => f.Normal.a_bStageReady && !f.Normal.m_bStageEnd, 20), name + ": no stage to end");
            // A stage is failed against its boss: the boss is summoned first.
            if (!cleared)
            {
                G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
                Assert.True(f.Battle.RunUntil(() => f.Normal.m_bBossFight, 5), name + ": no boss came");
            }
            f.Normal.StartCoroutine(f.Normal.ProcessStageResult(cleared));
            var panel = hub.m_vResultInfoCtrl!;
            if (!f.Battle.RunUntil(() => panel.gameObject.activeInHierarchy, 20)) faults.Add(name + " opened no panel");
            else
            {
                f.Battle.Run(0.5);
                LabelSurvey.Survey(name, LabelSurvey.ShownUnder(panel.transform, fDisplayScale), fDisplayScale, faults, panel.transform);
            }
            Assert.True(f.Battle.RunUntil(() => !panel.gameObject.activeInHierarchy && f.Normal.a_bStageReady, 30), name + ": the stage did not go on");
            // A failed boss fight opens its tips (surveyed with the hub's screens).
            for (int i = 0; i < 4 && G_UIBase.m_vPopupList.Count > 0; i++)
            {
                G_UIBase.ProcessBackKey();
                f.Battle.Run(0.2);
            }
        }

        // The battery-save screen, after two minutes without a touch.
        var save = scene.a_vBatterySaveModeSystem!;
        Assert.True(f.Battle.RunUntil(() => scene.a_bBatterySaveMode, 130), "the battery-save screen did not open");
        f.Battle.Run(1.5);
        LabelSurvey.Survey("Battery save", LabelSurvey.ShownUnder(save.transform, fDisplayScale), fDisplayScale, faults, save.transform);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
