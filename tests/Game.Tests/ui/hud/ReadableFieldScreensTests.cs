namespace Game.Tests.UI.Hud;

/// <summary>
/// The screens the field opens by itself or after a press: the stage clear (with and without a level-up) and fail
/// panels, the battery-save screen, a summon's result and the contents-open popup, at the two window sizes and in
/// both languages, surveyed as the hub screens are.
/// </summary>
public sealed class ReadableFieldScreensTests
{
    public static TheoryData<float, SystemLanguage> Windows => ReadableScreensTests.Windows;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_stage_result_panels_the_battery_save_screen_and_a_summon_result_are_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        // The battery-save screen is read once the idle watch opens it.
        using var f = ReadableScreensTests.Surveyed(fDisplayScale, eLanguage, bIdleWatch: true);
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

        // The stage's end as its fight ends it: cleared with the level-up its reward brings, cleared without one, and
        // failed.
        var account = f.Users.a_vUserAccountData;
        foreach (var (name, cleared, levelUp) in new[] { ("Stage clear with a level-up", true, true), ("Stage clear", true, false), ("Stage fail", false, false) })
        {
            ModeFixture.Harden(f);
            Assert.True(f.Battle.RunUntil(() => f.Normal.a_bStageReady && !f.Normal.m_bStageEnd, 20), name + ": no stage to end");
            // A fight ends after the stage's opening banner has played.
            var begin = scene.m_vFieldPublicUI?.m_vStageBeginAnimator;
            Assert.True(f.Battle.RunUntil(() => begin?.GetCurrentAnimatorStateInfo().Name != "StageBegin", 5), name + ": the stage's banner went on");
            // A stage is failed against its boss: the boss is summoned first.
            if (!cleared)
            {
                G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
                Assert.True(f.Battle.RunUntil(() => f.Normal.m_bBossFight, 5), name + ": no boss came");
            }
            // The clear's experience takes the account to its next level, or is far from it: a young account levels
            // up at almost every clear, so it is held for that clear at the level that needs the most.
            int own = account.m_iAccountLevel;
            if (cleared && !levelUp) account.m_iAccountLevel = SlowestLevel();
            int level = account.m_iAccountLevel;
            var need = G_GlobalDataMGR.a_instance.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, level)!.a_iExp;
            account.m_strAccountExp = (levelUp ? need - 1 : BigInteger.Zero).ToString(CultureInfo.InvariantCulture);
            f.Normal.StartCoroutine(f.Normal.ProcessStageResult(cleared));
            var panel = hub.m_vResultInfoCtrl!;
            if (!f.Battle.RunUntil(() => panel.gameObject.activeInHierarchy, 20)) faults.Add(name + " opened no panel");
            else
            {
                f.Battle.Run(0.5);
                Assert.True(levelUp == account.m_iAccountLevel > level, name + ": the account went from level " + level + " to " + account.m_iAccountLevel);
                LabelSurvey.Survey(name, LabelSurvey.ShownUnder(panel.transform, fDisplayScale), fDisplayScale, faults, panel.transform);
            }
            Assert.True(f.Battle.RunUntil(() => !panel.gameObject.activeInHierarchy && f.Normal.a_bStageReady, 30), name + ": the stage did not go on");
            if (cleared && !levelUp) account.m_iAccountLevel = own;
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

    // The account level whose next level needs the most experience.
    private static int SlowestLevel()
    {
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.ExpAccount, out var rows));
        return rows!.Values.OfType<G_ExpAccountDataClass>().MaxBy(r => r.a_iExp)!.a_iID;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_contents_open_popup_is_readable_with_every_content_it_announces(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = ReadableScreensTests.Surveyed(fDisplayScale, eLanguage);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        f.Battle.Run(1);
        var faults = new List<string>();
        // Every notice the hub takes, each with the notices it brings after it (a quest's pass notice).
        var notices = G_UIFieldNormalModeCtrl.m_arrayContentsOpenQuestIDs.Select(q => (q, 0, 0))
            .Concat(G_UIFieldNormalModeCtrl.m_arrayContentsOpenStageIDs.Select(st => (0, st, 0)))
            .Append((0, 0, G_UIFieldNormalModeCtrl.m_iContentsOpenDifficulty));
        foreach (var (quest, stage, difficulty) in notices)
        {
            hub.OnShowContentsOpenPopup(quest, stage, difficulty);
            for (int shown = 0; hub.a_vContentsOpenPopup is { } popup && shown < 4; shown++)
            {
                var head = popup.m_vParams[0];
                string name = "Contents open " + (head.m_eUIMode == GT_ContentsOpenUIMode.NewPassOpen ? "pass " + head.m_iPassID : quest + "," + stage + "," + difficulty);
                // Past its opening and the second in which a tap does nothing.
                f.Battle.Run(1.2);
                var screen = LabelSurvey.TopScreen(popup.transform);
                LabelSurvey.Survey(name, LabelSurvey.ShownUnder(screen, fDisplayScale), fDisplayScale, faults, screen);
                popup.OnBtnClose();
                f.Battle.Run(0.2);
            }
            if (hub.a_vContentsOpenPopup is not null) faults.Add(quest + "," + stage + "," + difficulty + ": the popup did not close");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
