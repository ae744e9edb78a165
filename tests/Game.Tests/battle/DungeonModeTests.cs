using Game.App;
using Game.Battle;
using Game.Data;
using Game.Player;
using Game.UI;

namespace Game.Tests.battle;

public sealed class DungeonModeTests
{
    private static G_FieldDungeonModeCtrl Dungeon(NormalStageFixture f) => f.Battle.Field.a_vFieldDungeonCtrl!;

    [Fact]
    public void ASlimeRunIsDecidedAtItsThirtySecondTimeOutByTheKillsOfTheWholeRun()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1);
        var d = Dungeon(f);
        ModeFixture.Harden(f);
        Assert.InRange(d.m_fTimer, 29.8f, 30f);
        ModeFixture.RunHardened(f, 29.3);
        Assert.False(d.a_bStageEnd, $"the slime run ended before its time-out: timer {d.m_fTimer} hero {f.Hero.a_bAlive} kills {d.m_iKillCount}");
        Assert.True(f.Battle.RunUntil(() => d.a_bStageEnd, 1), "the slime run did not end at 30 s");
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vDungeonModeUI!.a_vResult is not null, 5));
        var shown = f.Battle.Scene.m_vDungeonModeUI!.a_vResult!;
        bool won = d.m_iKillCount >= d.m_vCurrentDungeonData!.a_iSpecialReq;
        Assert.Equal(won, shown.bResult);
        Assert.Equal(won ? GT_DungeonResultInfoType.SlimeClear : GT_DungeonResultInfoType.Fail, shown.eType);
        Assert.Equal(d.m_iKillCount, shown.iKillCount);
    }

    [Fact]
    public void AMinoRunReachingItsGoalWithNoTimeLeftIsNotClearedButFailsOnTheTimeOut()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mino, 1);
        var d = Dungeon(f);
        ModeFixture.Harden(f);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vEnemyList.Count > 0, 10), "no mino monster spawned");
        var stage = d.a_vCurrentStageData!;
        d.m_iStageKillPoint = stage.a_iGoalPoint - stage.a_iKillPoint;
        d.m_fTimer = 0;
        var monster = (G_MonsterUnit)f.Battle.Field.a_vEnemyList[0];
        monster.Hit(System.Numerics.BigInteger.Pow(10, 60), true, true, 0);
        Assert.False(d.a_bStageEnd, "the goal counted with no time left");
        f.Battle.Run(0.1);
        Assert.True(d.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vDungeonModeUI!.a_vResult is not null, 5));
        Assert.Equal(GT_DungeonResultInfoType.Fail, f.Battle.Scene.m_vDungeonModeUI!.a_vResult!.eType);
        Assert.Equal(0, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Mino));
    }

    [Fact]
    public void ThreeSpawnSpheresGiveSoulWavesOneToThreeThenTheBossEachWithThirtySeconds()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Soul, 1);
        var d = Dungeon(f);
        ModeFixture.Harden(f);
        var hud = f.Battle.Scene.m_vDungeonModeUI!;
        Assert.Equal(3, d.a_vFieldCtrl!.m_arraySpawnPoints.Length);
        for (int wave = 1; wave <= 3; wave++)
        {
            Assert.Equal(wave, d.m_iWaveIndex);
            Assert.Equal(wave, hud.a_iWave);
            Assert.False(hud.a_bBossWave);
            ModeFixture.RunHardened(f, 0.5);
            Assert.True(d.m_fTimer < 29.6f);
            Assert.True(ModeFixture.KillAll(f) > 0, "wave " + wave + " had no monsters");
            Assert.Equal(G_FieldDungeonModeCtrl.m_fTimeLimit, d.m_fTimer);
        }
        Assert.Equal(4, d.m_iWaveIndex);
        Assert.True(hud.a_bBossWave);
        var boss = Assert.Single(f.Battle.Field.a_vEnemyList);
        Assert.Equal(d.a_vCurrentStageData!.a_iBossID, ((G_MonsterUnit)boss).a_vMonsterData!.a_iID);
        ModeFixture.KillAll(f);
        Assert.True(d.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => hud.a_vResult is not null, 5));
        Assert.True(hud.a_vResult!.bResult);
        Assert.Equal(1, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Soul));
    }

    [Theory]
    [InlineData(49, true, 49)]
    [InlineData(50, false, 0)]
    [InlineData(100, false, 100)]
    public void ALevelBelowTheCapIsRecordedOnlyWhenANextLevelExists(int iLevel, bool bNextExists, int iExpected)
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, iLevel);
        var d = Dungeon(f);
        // A table whose level 51 is missing: level 50 is below the cap and has no next level.
        d.a_dicDungeonFieldData![(int)GT_DungeonType.Mine][0].Remove(51);
        Assert.Equal(bNextExists, d.GetStage((int)GT_DungeonType.Mine, iLevel + 1) is not null);
        d.StartCoroutine(d.ProcessDungeonResult(true));
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vDungeonModeUI!.a_vResult is not null, 5));
        Assert.Equal(iExpected, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Mine));
        // A second result after the end changes nothing.
        var before = f.Battle.Scene.m_vDungeonModeUI!.a_vResult;
        d.StartCoroutine(d.ProcessDungeonResult(false));
        f.Battle.Run(3);
        Assert.Same(before, f.Battle.Scene.m_vDungeonModeUI!.a_vResult);
    }

    [Fact]
    public void AStartForALevelWithoutAContentsRowReturnsToTheNormalStage()
    {
        using var f = new NormalStageFixture();
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 0, 9999);
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage &&
                                            f.Battle.Field.a_bFieldSettingComplete && f.Normal.a_bStageReady, 10));
    }

    [Fact]
    public void TheHomeActionOfTheResultReturnsToTheNormalStageAndRetryPaysATicket()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 3);
        var d = Dungeon(f);
        d.StartCoroutine(d.ProcessDungeonResult(false));
        var hud = f.Battle.Scene.m_vDungeonModeUI!;
        Assert.True(f.Battle.RunUntil(() => hud.a_vResult is not null, 5));
        var wallet = f.Users.a_vUserCurrencyData;
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, 1);
        Assert.True(hud.OnBtnRetry());
        Assert.Equal(0, (int)wallet.GetCurrencyAmount(GT_CurrencyType.MineDungeonTicket));
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && d.a_vCurrentStageData is not null && !d.a_bStageEnd, 5));
        Assert.Equal(3, d.m_vCurrentDungeonData!.a_iLevel);
        d.StartCoroutine(d.ProcessDungeonResult(false));
        Assert.True(f.Battle.RunUntil(() => hud.a_vResult is not null, 5));
        Assert.False(hud.OnBtnRetry(), "a retry without a ticket started");
        hud.OnBtnHome();
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Normal.a_bStageReady, 10));
    }
}
