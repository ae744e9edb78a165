/*
 * Covers starting a mode directly through G_DevModeStarter, from the text of the start flag to a
 * running mode. The first test checks parsing alone; the other two send a request on a fresh
 * fixture, then run the battle until the mode reports its field as set. Asserts on mode data have
 * to come after that wait, because the request finishes over later frames.
 */
namespace Game.Tests.battle;

public sealed class DevModeStarterTests
{
    /// <summary>
    /// The accepted rows show that letter case and blanks after a comma do not matter and that a
    /// number may replace the name. Exactly three parts are needed in these cases, and "Count" and
    /// 9 are refused. The out values are compared only on success.
    /// </summary>
    [Theory]
    [InlineData("Dungeon,1,1", true, GT_GameMode.Dungeon, 1, 1)]
    [InlineData("bossraid, 2, 3", true, GT_GameMode.BossRaid, 2, 3)]
    [InlineData("5,0,12", true, GT_GameMode.Tower, 0, 12)]
    [InlineData("Count,0,0", false, GT_GameMode.NormalStage, 0, 0)]
    [InlineData("9,0,0", false, GT_GameMode.NormalStage, 0, 0)]
    [InlineData("Dungeon,1", false, GT_GameMode.NormalStage, 0, 0)]
    [InlineData("Dungeon,x,1", false, GT_GameMode.NormalStage, 0, 0)]
    [InlineData("Nowhere,1,1", false, GT_GameMode.NormalStage, 0, 0)]
    public void TheStartFlagNamesAModeBySpelledNameOrNumberWithSubTypeAndLevel(string strValue, bool bOk, GT_GameMode eMode, int iSub, int iLevel)
    {
        Assert.Equal(bOk, G_DevModeStarter.TryParse(strValue, out var mode, out int sub, out int level));
        if (bOk) Assert.Equal((eMode, iSub, iLevel), (mode, sub, level));
    }

    [Theory]
    [InlineData(2, Game.Data.GT_Element.Water, 1)]
    [InlineData(4, Game.Data.GT_Element.Void, 3)]
    [InlineData(0, Game.Data.GT_Element.Fire, 0)]
    public void TheSpiritMazeStartTakesItsElementFromTheLevelAndANewPlayerStillEntersTheMaze(int iLevel, Game.Data.GT_Element eElement, int iGroup)
    {
        using var f = new NormalStageFixture();
        // A new player has no element yet, so the one found after the start has to come from the
        // requested level.
        Assert.Equal(Game.Data.GT_Element.None, f.Users.a_vUserLocalData.m_eMazeElement);
        G_DevModeStarter.Request(GT_GameMode.Challenge, (int)Game.Data.GT_ChallengeType.SpiritMaze, iLevel);
        var challenge = f.Battle.Field.a_vFieldChallengeCtrl!;
        // The contents row is part of the condition because the group is read from it right after
        // the wait. In these cases level 2 gives group 1, level 4 gives group 3 and level 0 stays
        // at group 0.
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.Challenge && f.Battle.Field.a_bFieldSettingComplete
                                            && challenge.a_vCurrentContentsData is not null, 5), "the maze did not start");
        Assert.Equal(eElement, f.Users.a_vUserLocalData.m_eMazeElement);
        Assert.Equal(iGroup, challenge.a_vCurrentContentsData!.a_iGroup);
    }

    [Fact]
    public void TheArenaStartShowsThePlayersPowersOnTheMatchCard()
    {
        using var f = new NormalStageFixture();
        G_DevModeStarter.Request(GT_GameMode.Arena, 0, 0);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.Arena && f.Battle.Field.a_bFieldSettingComplete, 5), "the arena did not start");
        f.Battle.Run(0.5);
        var hud = f.Battle.Scene.m_vArenaModeUI!;
        // Markup is stripped first, since a digit inside a colour code such as [FFFF00] would
        // otherwise satisfy the pattern with no power shown.
        foreach (var label in new[] { hud.m_vMySkillPowerLabel!, hud.m_vMyNormalPowerLabel! })
            Assert.Matches("[0-9]", Engine.UI.UIText.StripSymbols(label.text));
    }
}
