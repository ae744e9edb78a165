namespace Game.Tests.UI.Hud;

/// <summary>
/// The HUD of every mode "--start" starts, and the result panel its end opens, at the two window sizes and in both
/// languages, surveyed as the hub screens are.
/// </summary>
public sealed class ReadableModeScreensTests
{
    public static TheoryData<float, SystemLanguage> Windows => ReadableScreensTests.Windows;

    // Every mode with each of its sub types, as "--start MODE,SUB,LEVEL" starts it (the spirit maze's level is its
    // element, a tower's its floor, a suppression's its boss).
    private static readonly (GT_GameMode Mode, int Sub, int Level)[] m_arrayModes =
    [
        (GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 1), (GT_GameMode.Dungeon, (int)GT_DungeonType.Temple, 1),
        (GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1), (GT_GameMode.Dungeon, (int)GT_DungeonType.Mino, 1),
        (GT_GameMode.Dungeon, (int)GT_DungeonType.Mimic, 1), (GT_GameMode.Dungeon, (int)GT_DungeonType.Soul, 1),
        (GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 1), (GT_GameMode.Challenge, (int)GT_ChallengeType.GoldDungeon, 1),
        (GT_GameMode.Challenge, (int)GT_ChallengeType.BountyHunt, 1), (GT_GameMode.Challenge, (int)GT_ChallengeType.AncientDungeon, 1),
        (GT_GameMode.Challenge, (int)GT_ChallengeType.SpiritMaze, 1), (GT_GameMode.Challenge, (int)GT_ChallengeType.FloatingIsland, 1),
        (GT_GameMode.Arena, 0, 0), (GT_GameMode.DemensionDungeon, 0, 0),
        (GT_GameMode.Tower, 0, 1), (GT_GameMode.Tower, 1, 1), (GT_GameMode.Tower, 2, 1), (GT_GameMode.Tower, 3, 1), (GT_GameMode.Tower, 4, 1),
        (GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0), (GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 1),
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_mode_HUD_and_its_result_panel_is_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = ReadableScreensTests.Surveyed(fDisplayScale, eLanguage);
        var scene = f.Battle.Scene;
        var faults = new List<string>();
        foreach (var (mode, sub, level) in m_arrayModes)
        {
            string name = mode + "," + sub + "," + level;
            // Started as "--start" starts it: once the normal stage runs, with the maze element the level names.
            G_DevModeStarter.Request(mode, sub, level);
            if (!f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && !f.Battle.Field.a_bLoadFieldState &&
                                         f.Battle.Field.a_eGameMode == mode && f.Battle.Field.GetModeCtrl(mode)!.a_vCurrentStageData is not null, 10))
            {
                faults.Add(name + " did not start");
                continue;
            }
            ModeFixture.RunHardened(f, 1);
            var hud = Hud(scene, mode);
            LabelSurvey.Survey(name + " HUD", LabelSurvey.ShownUnder(hud, fDisplayScale), fDisplayScale, faults, hud);

            EndRun(f, mode);
            var panel = ResultPanel(scene, mode, sub);
            // The end's slow motion runs first.
            if (!f.Battle.RunUntil(() => panel is { gameObject.activeInHierarchy: true }, 20)) faults.Add(name + " opened no result panel");
            else
            {
                // The opening animation ends before the panel is read.
                f.Battle.Run(0.5);
                LabelSurvey.Survey(name + " result", LabelSurvey.ShownUnder(panel!.transform, fDisplayScale), fDisplayScale, faults, panel.transform);
            }
            // Home as the panel takes the player there: its countdown, or its button where it waits for one.
            bool Home() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage && f.Battle.Field.a_bFieldSettingComplete && f.Normal.a_bStageReady;
            if (!f.Battle.RunUntil(Home, 8) && panel?.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.gameObject.Name is "BtnOk" or "BtnHome") is { } ok)
                f.Battle.Host.Click(ok.gameObject);
            Assert.True(f.Battle.RunUntil(Home, 10), name + ": the normal stage did not come back");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Transform Hud(G_UIGameSceneCtrl vScene, GT_GameMode eMode) => (eMode switch
    {
        GT_GameMode.Dungeon => vScene.m_vDungeonModeUI,
        GT_GameMode.Challenge => vScene.m_vChallengeModeUI,
        GT_GameMode.Arena => vScene.m_vArenaModeUI,
        GT_GameMode.DemensionDungeon => vScene.m_vDemensionModeUI,
        GT_GameMode.Tower => vScene.m_vTowerModeUI,
        _ => (Component?)vScene.m_vWorldBossModeUI,
    })!.transform;

    // Ends the run as its fight does: won (an arena's outcome is the fight's own).
    private static void EndRun(NormalStageFixture f, GT_GameMode eMode)
    {
        var field = f.Battle.Field;
        var routine = eMode switch
        {
            GT_GameMode.Dungeon => field.a_vFieldDungeonCtrl!.ProcessDungeonResult(true),
            GT_GameMode.Challenge => field.a_vFieldChallengeCtrl!.ProcessChallengeResult(true),
            GT_GameMode.Arena => field.a_vFieldArenaCtrl!.ProcessArenaResult(),
            GT_GameMode.DemensionDungeon => field.a_vFieldDemensionCtrl!.ProcessDemensionResult(true),
            GT_GameMode.Tower => field.a_vFieldTowerCtrl!.ProcessTowerResult(true),
            _ => field.a_vFieldWorldBossCtrl!.ProcessWorldBossResult(true),
        };
        G_GameMGR.a_instance.StartCoroutine(routine);
    }

    private static G_UIBase? ResultPanel(G_UIGameSceneCtrl vScene, GT_GameMode eMode, int iSub) => eMode switch
    {
        GT_GameMode.Dungeon => vScene.m_vDungeonModeUI?.m_vResultCtrl,
        GT_GameMode.Challenge => vScene.m_vChallengeModeUI?.a_vDragonNestGroup?.m_vResultCtrl,
        GT_GameMode.Arena => vScene.m_vArenaModeUI?.m_vResultPopup,
        GT_GameMode.DemensionDungeon => vScene.m_vDemensionModeUI?.m_vResultCtrl,
        GT_GameMode.Tower => vScene.m_vTowerModeUI?.m_vResultCtrl,
        _ => iSub == (int)GT_WorldBossType.WorldBoss ? vScene.m_vWorldBossModeUI?.a_vWorldBossGroup.m_vResultCtrl
            : vScene.m_vWorldBossModeUI?.a_vNormalBossGroup.m_vResultCtrl,
    };
}
