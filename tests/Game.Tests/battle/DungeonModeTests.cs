/*
 * Plays dungeon runs of several types from start to result panel and checks who wins, what is
 * recorded and what the panel offers. A test starts a level through ModeFixture, moves the run on
 * by time, by kills or by calling ProcessDungeonResult, then waits for Opened before it reads the
 * panel. The same field controller serves a retry, so a new run shows in its changed state and not
 * in a new object.
 */
using GT_DungeonResultInfoType = Game.UI.G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType;

namespace Game.Tests.battle;

public sealed class DungeonModeTests
{
    private static G_FieldDungeonModeCtrl Dungeon(NormalStageFixture f) => f.Battle.Field.a_vFieldDungeonCtrl!;

    private static G_UIDungeonResultInfoCtrl Result(NormalStageFixture f) => f.Battle.Scene.m_vDungeonModeUI!.m_vResultCtrl!;

    /// <summary>The result panel is open and counting down.</summary>
    private static bool Opened(NormalStageFixture f) => Result(f) is { m_bUpdate: true } r && r.gameObject.activeSelf;

    [Fact]
    public void ASlimeRunIsDecidedAtItsThirtySecondTimeOutByTheKillsOfTheWholeRun()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1);
        var d = Dungeon(f);
        ModeFixture.Harden(f);
        // Allows for the fraction of a second that may pass between the mode start and this line.
        Assert.InRange(d.m_fTimer, 29.8f, 30f);
        ModeFixture.RunHardened(f, 29.3);
        Assert.False(d.a_bStageEnd, $"the slime run ended before its time-out: timer {d.m_fTimer} hero {f.Hero.a_bAlive} kills {d.m_iKillCount}");
        // After 29.3 s the run has to be still open, and it has to end within one more second,
        // which pins the limit near 30 s from both sides.
        Assert.True(f.Battle.RunUntil(() => d.a_bStageEnd, 1), "the slime run did not end at 30 s");
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        var shown = Result(f);
        // The number of kills is not fixed by the test, so the expected outcome is derived from
        // the count the run reached.
        bool won = d.m_iKillCount >= d.m_vCurrentDungeonData!.a_iSpecialReq;
        Assert.Equal(won, shown.a_bResult);
        Assert.Equal(won ? GT_DungeonResultInfoType.SlimeClear : GT_DungeonResultInfoType.Fail, shown.a_eShownType);
        if (won) Assert.Equal($"Kills {d.m_iKillCount}/{d.m_vCurrentDungeonData.a_iSpecialReq}", shown.m_vKillCountLabel!.text);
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
        // Leaves the run one kill short: with a goal of 100 and 5 points a kill, it would start
        // from 95.
        d.m_iStageKillPoint = stage.a_iGoalPoint - stage.a_iKillPoint;
        // Emptied by hand so that the next kill reaches the goal with no time left. No frame may
        // run between this line and the hit, or the time-out would decide the run first.
        d.m_fTimer = 0;
        var monster = (G_MonsterUnit)f.Battle.Field.a_vEnemyList[0];
        monster.Hit(System.Numerics.BigInteger.Pow(10, 60), true, true, 0);
        Assert.False(d.a_bStageEnd, "the goal counted with no time left");
        // The kill itself decides nothing; the next frames notice the empty timer and fail the
        // run.
        f.Battle.Run(0.1);
        Assert.True(d.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        Assert.Equal(GT_DungeonResultInfoType.Fail, Result(f).a_eShownType);
        // A failed run leaves the recorded level at 0.
        Assert.Equal(0, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Mino));
    }

    [Fact]
    public void ThreeSpawnSpheresGiveSoulWavesOneToThreeThenTheBossEachWithThirtySeconds()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Soul, 1);
        var d = Dungeon(f);
        ModeFixture.Harden(f);
        var soul = f.Battle.Scene.m_vDungeonModeUI!.m_vSoulUI!;
        // The number of waves before the boss follows the spawn points of the field, so the loop
        // below relies on there being three.
        Assert.Equal(3, d.a_vFieldCtrl!.m_arraySpawnPoints.Length);
        for (int wave = 1; wave <= 3; wave++)
        {
            Assert.Equal(wave, d.m_iWaveIndex);
            ModeFixture.RunHardened(f, 0.5);
            // The new number shows once the bar's fill-up has played.
            Assert.Equal("Wave " + wave, soul.m_vWaveLabel!.text);
            Assert.True(soul.m_vWaveNormal!.activeSelf);
            Assert.False(soul.m_vWaveBoss!.activeSelf);
            // Proves that the timer has been falling, so the full value after the kills is a real
            // reset.
            Assert.True(d.m_fTimer < 29.6f);
            Assert.True(ModeFixture.KillAll(f) > 0, "wave " + wave + " had no monsters");
            // Checked with no frame in between: the last kill of a wave starts the next one and
            // refills the timer at once.
            Assert.Equal(G_FieldDungeonModeCtrl.m_fTimeLimit, d.m_fTimer);
        }
        // After three normal waves, index 4 stands for the boss wave.
        Assert.Equal(4, d.m_iWaveIndex);
        Assert.True(soul.m_vWaveBoss!.activeSelf);
        Assert.False(soul.m_vWaveNormal!.activeSelf);
        var boss = Assert.Single(f.Battle.Field.a_vEnemyList);
        Assert.Equal(d.a_vCurrentStageData!.a_iBossID, ((G_MonsterUnit)boss).a_vMonsterData!.a_iID);
        ModeFixture.KillAll(f);
        Assert.True(d.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        Assert.True(Result(f).a_bResult);
        Assert.Equal(1, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Soul));
    }

    /// <summary>
    /// Level 49 is recorded because level 50 exists. Level 50 is below the cap but its next row is
    /// removed, so it stays at 0. Level 100 has no next level either, yet it is recorded.
    /// </summary>
    [Theory]
    [InlineData(49, true, 49)]
    [InlineData(50, false, 0)]
    [InlineData(100, false, 100)]
    public void ALevelBelowTheCapIsRecordedOnlyWhenANextLevelExists(int iLevel, bool bNextExists, int iExpected)
    {
        // It removes a level from the design index: its own design rows, not the shared ones.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, iLevel);
        var d = Dungeon(f);
        // A table whose level 51 is missing: level 50 is below the cap and has no next level.
        d.a_dicDungeonFieldData![(int)GT_DungeonType.Mine][0].Remove(51);
        Assert.Equal(bNextExists, d.GetStage((int)GT_DungeonType.Mine, iLevel + 1) is not null);
        // The win is declared directly instead of being played, since just the recording is of
        // interest here.
        d.StartCoroutine(d.ProcessDungeonResult(true));
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        Assert.Equal(iExpected, f.Users.a_vUserGameStatusData.GetDungeonHighLevel(GT_DungeonType.Mine));
        Assert.True(Result(f).a_bResult);
        // The next button follows the same lookup: it is offered only if a row for the following
        // level exists.
        Assert.Equal(bNextExists, Result(f).m_vBtnNext!.activeSelf);
        // A second result after the end changes nothing: the panel still shows the clear.
        d.StartCoroutine(d.ProcessDungeonResult(false));
        f.Battle.Run(2);
        Assert.True(Result(f).a_bResult);
    }

    [Fact]
    public void AStartForALevelWithoutAContentsRowReturnsToTheNormalStage()
    {
        using var f = new NormalStageFixture();
        // The start has to fall back by itself when the level has no row; waiting for both the
        // field and the stage shows that the return was completed.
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
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        var wallet = f.Users.a_vUserCurrencyData;
        // Exactly one ticket, so the first retry succeeds and leaves none for the second.
        ModeFixture.SetCurrency(f, GT_CurrencyType.MineDungeonTicket, 1);
        Result(f).OnBtnRetry();
        Assert.Equal(0, (int)wallet.GetCurrencyAmount(GT_CurrencyType.MineDungeonTicket));
        Assert.False(Result(f).gameObject.activeSelf);
        // The old run's end flag has to be cleared as well; a wait on the field alone could be
        // satisfied by the finished run.
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && d.a_vCurrentStageData is not null && !d.a_bStageEnd, 5));
        Assert.Equal(3, d.m_vCurrentDungeonData!.a_iLevel);
        d.StartCoroutine(d.ProcessDungeonResult(false));
        Assert.True(f.Battle.RunUntil(() => Opened(f), 5));
        // With no ticket left the request has to change nothing: the panel stays open and the old
        // run stays ended.
        Result(f).OnBtnRetry();
        Assert.True(Opened(f), "a retry without a ticket closed the panel");
        Assert.True(d.a_bStageEnd, "a retry without a ticket started a run");
        Result(f).OnBtnOk();
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Normal.a_bStageReady, 10));
    }
}
