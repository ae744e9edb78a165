/*
 * Covers how a tower floor ends: the rewards of first and repeated clears, the stored best floor,
 * the guild bonus and a loss by time-out. Win skips the fighting by starting the controller's
 * result coroutine itself, while the time-out test lets the floor's timer run down. Both wait for
 * the result to reach the tower UI and read it there.
 */
namespace Game.Tests.battle;

public sealed class TowerModeTests
{
    private static G_FieldTowerModeCtrl Tower(NormalStageFixture f) => f.Battle.Field.a_vFieldTowerCtrl!;

    /// <summary>
    /// Enters the floor, forces a victory and returns the rewards the UI shows. The result comes
    /// from a coroutine, so the battle must keep running until it appears, for at most 5 s.
    /// </summary>
    private static List<G_SimpleRewardInfo> Win(NormalStageFixture f, int iFloor)
    {
        ModeFixture.Start(f, GT_GameMode.Tower, 0, iFloor);
        var t = Tower(f);
        t.StartCoroutine(t.ProcessTowerResult(true));
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vTowerModeUI!.a_vResult is not null, 5));
        var shown = f.Battle.Scene.m_vTowerModeUI!.a_vResult!.Value;
        Assert.True(shown.bResult);
        return shown.vRewardList;
    }

    [Fact]
    public void TheFirstClearPaysOnceAndTheBestFloorNeverDrops()
    {
        using var f = new NormalStageFixture();
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 600002)!;
        // The expected counts come from the data row, and a missing reward list counts as zero.
        int clearCount = G_SimpleRewardInfo.CreateSimpleRewardData(row.a_iClearReward)?.Count ?? 0;
        int normalCount = G_SimpleRewardInfo.CreateSimpleRewardData(row.a_iNormalReward)?.Count ?? 0;
        // Without a clear reward, first and repeated wins would pay the same and the test would
        // prove nothing.
        Assert.True(clearCount > 0);
        var first = Win(f, 2);
        Assert.Equal(clearCount + normalCount, first.Count);
        Assert.Equal(2, f.Users.a_vUserGameStatusData.GetTowerOfTestLevel(GT_TowerOfTestType.Tower1));
        var again = Win(f, 2);
        Assert.Equal(normalCount, again.Count);
        // Winning the lower floor 1 must leave the record at 2.
        Win(f, 1);
        Assert.Equal(2, f.Users.a_vUserGameStatusData.GetTowerOfTestLevel(GT_TowerOfTestType.Tower1));
    }

    /// <summary>
    /// The bonus is the amount times the ratio: 1000 at 0.25 gives 250. At 0.01 the product would
    /// be 10, yet the result is null, so the limit itself is excluded.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(0.01f, null)]
    [InlineData(0.25f, 250)]
    [InlineData(0.5f, 500)]
    public void AGuildBonusRatioOfOneHundredthOrLessAddsNothing(float fRatio, int? iBonus)
    {
        var bonus = G_FieldTowerModeCtrl.GetGuildBonus(1000, fRatio);
        Assert.Equal(iBonus, bonus is null ? null : (int)bonus.m_iCount);
        if (bonus is not null) Assert.Equal((int)GT_CurrencyType.MimicReward, bonus.m_iValue);
    }

    [Fact]
    public void AWaveFloorIsWonByItsKillTargetAndATimeOutLoses()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Tower, 0, 1);
        var t = Tower(f);
        Assert.False(t.a_bBossStage);
        Assert.Equal(t.a_vCurrentStageData!.a_iGoalPoint, t.m_iTargetKillCount);
        // Leaves less time than the 0.1 s run that follows, so the floor ends with its kill target
        // unmet.
        t.m_fTimer = 0.01f;
        f.Battle.Run(0.1);
        Assert.True(t.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vTowerModeUI!.a_vResult is not null, 5));
        Assert.False(f.Battle.Scene.m_vTowerModeUI!.a_vResult!.Value.bResult);
        // A loss still produces a result, but with an empty reward list and no change to the best
        // floor.
        Assert.Empty(f.Battle.Scene.m_vTowerModeUI!.a_vResult!.Value.vRewardList);
        Assert.Equal(0, f.Users.a_vUserGameStatusData.GetTowerOfTestLevel(GT_TowerOfTestType.Tower1));
    }
}
