/*
 * Runs the challenge modes through the real field: score attacks, gold waves and bounty hunts,
 * plus the formulas for score, wave level and rank buff. A test prepares tickets, rankings or a
 * bounty first, then starts the mode through ModeFixture, and drives time or kills until
 * a_bStageEnd is set. The result window appears only some time after that flag, so tests wait for
 * it separately. Rewards and records are then read from the user data.
 */
namespace Game.Tests.battle;

public sealed class ChallengeModeTests
{
    /// <summary>
    /// Fetches the controller from the field, which already holds it before a mode starts; the
    /// bounty tests use that to hand over their data early.
    /// </summary>
    private static G_FieldChallengeModeCtrl Challenge(NormalStageFixture f) => f.Battle.Field.a_vFieldChallengeCtrl!;


    [Theory]
    [InlineData(GT_ChallengeType.DragonNest, 2_000_000, 0, 6301)]
    [InlineData(GT_ChallengeType.FloatingIsland, 2_000_000, 0, 6301)]
    [InlineData(GT_ChallengeType.AncientDungeon, 2_000_000, 0, 945)]
    [InlineData(GT_ChallengeType.SpiritMaze, 2_000_000, 5000, 94)]
    [InlineData(GT_ChallengeType.DragonNest, 1_000_000_000, 0, 9000)]
    [InlineData(GT_ChallengeType.AncientDungeon, 1_000_000_000, 0, 1350)]
    [InlineData(GT_ChallengeType.DragonNest, 1_000, 0, 3000)]
    [InlineData(GT_ChallengeType.DragonNest, 0, 0, 0)]
    [InlineData(GT_ChallengeType.DragonNest, -5, 0, 0)]
    [InlineData(GT_ChallengeType.GoldDungeon, 2_000_000, 0, 0)]
    public void TheScoreGrowsWithTheLogarithmOfTheTotalAndATotalOfZeroOrLessScoresZero(GT_ChallengeType eType, long iDamage, int iGrowth, int iScore) =>
        Assert.Equal(iScore, G_FieldChallengeModeCtrl.GetScore(eType, iDamage, iGrowth));

    [Fact]
    public void AScoreAttackRunsTwentySecondsRecordsItsBestAndSpendsTheTicket()
    {
        using var f = new NormalStageFixture();
        // Exactly one ticket is given, so a balance of 0 at the end means the run took it.
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 1);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        var c = Challenge(f);
        Assert.Single(f.Battle.Field.a_vEnemyList);
        // Damage is reported straight to the controller without touching the boss, whose HP must
        // still be full at the end.
        c.OnAddTotalDamage(2_000_000);
        Assert.Equal(6301, c.m_iDragonNestScore);
        // 19.5 s must not end the run and one more second must, which brackets the limit of 20 s.
        ModeFixture.RunHardened(f, 19.5);
        Assert.False(c.a_bStageEnd, "the score attack ended early");
        Assert.True(f.Battle.RunUntil(() => c.a_bStageEnd, 1));
        var boss = (G_MonsterUnit)Assert.Single(f.Battle.Field.a_vEnemyList);
        Assert.Equal(boss.m_iInitHp, boss.m_iHP);
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DragonNestTicket));
        var ranking = f.Users.a_vUserRankingData;
        // Only a lower bound is checked, since damage dealt during the run may raise the score
        // above the 6301 reached at its start.
        Assert.True(ranking.m_vDragonNestWeeklyRanking.m_iScore >= 6301);
        Assert.Equal(ranking.m_vDragonNestWeeklyRanking.m_iScore, ranking.m_vDragonNestAllTimeRanking.m_iScore);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vChallengeModeUI!.a_vResult is not null, 2));
        // Damage after the end adds nothing.
        var total = c.m_iTotalDamage;
        c.OnAddTotalDamage(1000);
        Assert.Equal(total, c.m_iTotalDamage);
    }

    [Fact]
    public void AGoldWaveTakesTenKillsEachAddingTimeAndScoreAndAnEqualScoreRewritesTheBestWave()
    {
        using var f = new NormalStageFixture();
        var weekly = f.Users.a_vUserRankingData.m_vGoldDungeonWeeklyRanking;
        // The stored best is set to the very score this run will reach, ten kills of 100 points,
        // so the equal-score case is hit and only the wave can change.
        weekly.m_iScore = 1000;
        weekly.m_iBestWave = 1;
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.GoldDungeon, 0);
        ModeFixture.Harden(f);
        var c = Challenge(f);
        Assert.Equal(1, c.a_iGoldDungeonWave);
        Assert.Equal(G_FieldChallengeModeCtrl.m_iMaxKillCount, f.Battle.Field.a_vEnemyList.Count);
        float timer = c.m_fTimer;
        // The tenth kill completes the wave: the kill counter returns to 0, the wave goes up and
        // ten new monsters stand ready. The ten kills together add 3 s to the timer.
        Assert.Equal(10, ModeFixture.KillAll(f));
        Assert.Equal(2, c.a_iGoldDungeonWave);
        Assert.Equal(0, c.m_iKillCount);
        Assert.Equal(1000, c.m_iGoldDungeonScore);
        Assert.Equal(timer + 3f, c.m_fTimer, 3);
        Assert.Equal(10, f.Battle.Field.a_vEnemyList.Count);
        // Up to wave 1000 the level is ten per wave after the first, so wave 2 gives 10. Wave 1001
        // repeats 9990, and wave 1002 is 12 higher.
        Assert.Equal(10, G_FieldChallengeModeCtrl.GetGoldWaveLevel(2));
        Assert.Equal(9990, G_FieldChallengeModeCtrl.GetGoldWaveLevel(1000));
        Assert.Equal(9990, G_FieldChallengeModeCtrl.GetGoldWaveLevel(1001));
        Assert.Equal(10002, G_FieldChallengeModeCtrl.GetGoldWaveLevel(1002));
        // Even a run reported as failed stores its record, and the field is emptied before any
        // further frame.
        c.StartCoroutine(c.ProcessChallengeResult(false));
        Assert.Equal(1000, weekly.m_iScore);
        Assert.Equal(2, weekly.m_iBestWave);
        Assert.Empty(f.Battle.Field.a_vEnemyList);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vChallengeModeUI!.a_vResult is not null, 2));
        // Two passive skill stones per wave reached.
        Assert.Equal(4, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_1));
    }

    [Fact]
    public void ATimedOutBountyPaysNothingAndLeavesTheBountyOpen()
    {
        using var f = new NormalStageFixture();
        var bounty = G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, 1)!;
        f.Users.a_vUserGameStatusData.m_vBountyTargetList.Add(new G_SimpleBountyInfo(bounty.a_iID, 0));
        // The chosen bounty must be on the controller before the start, because the mode takes its
        // monster from it.
        f.Battle.Field.a_vFieldChallengeCtrl!.a_vCurBountyHuntData = bounty;
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.BountyHunt, 0);
        var c = Challenge(f);
        var target = c.m_vBountyMonster!;
        Assert.Equal(bounty.a_iMonsterID, target.a_vMonsterData!.a_iID);
        // HP is refilled to 10^40 every half second so the target cannot die, and 44 rounds give
        // at most 22 s for the time limit to strike.
        for (int i = 0; i < 44 && !c.a_bStageEnd; i++)
        {
            target.m_iHP = target.m_iInitHp = BigInteger.Pow(10, 40);
            ModeFixture.RunHardened(f, 0.5);
        }
        Assert.True(c.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vChallengeModeUI!.a_vResult is not null, 2));
        Assert.False(f.Battle.Scene.m_vChallengeModeUI!.a_vResult!.bResult);
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.GoldBar));
        // State 0 is the value the entry was added with, so a failed hunt can be tried again,
        // although the controller drops its current bounty.
        Assert.Equal(0, f.Users.a_vUserGameStatusData.m_vBountyTargetList.Single(b => b.m_iBountyID == bounty.a_iID).m_iState);
        Assert.Null(c.a_vCurBountyHuntData);
    }

    [Fact]
    public void AKilledBountyPaysItsGoldBarsAndMarksTheBountyDone()
    {
        using var f = new NormalStageFixture();
        var bounty = G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, 2)!;
        f.Users.a_vUserGameStatusData.m_vBountyTargetList.Add(new G_SimpleBountyInfo(bounty.a_iID, 0));
        f.Battle.Field.a_vFieldChallengeCtrl!.a_vCurBountyHuntData = bounty;
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.BountyHunt, 0);
        // The kill alone ends the stage; no time is run before the flag, the payment and state 1
        // are checked.
        ModeFixture.KillAll(f);
        Assert.True(Challenge(f).a_bStageEnd);
        Assert.Equal(bounty.a_iRewardAmount, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.GoldBar));
        Assert.Equal(1, f.Users.a_vUserGameStatusData.m_vBountyTargetList.Single(b => b.m_iBountyID == bounty.a_iID).m_iState);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.15f)]
    [InlineData(5, 0.14f)]
    [InlineData(10000, 0.03f)]
    [InlineData(10001, 0f)]
    public void TheGoldBuffFollowsTheStageRankingPlace(int iRank, float fBuff) =>
        Assert.Equal(fBuff, G_FieldChallengeModeCtrl.GetRankBuff(iRank));
}
