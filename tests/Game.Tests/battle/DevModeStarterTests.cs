using Game.App;
using Game.Battle;

namespace Game.Tests.battle;

public sealed class DevModeStarterTests
{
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
}
