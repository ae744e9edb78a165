/*
 * Plays the normal stage over longer stretches of game time and checks the outcome: gold from
 * waves, a boss fight lost on the timer, equal results from equal seeds, and a first stage that
 * can be cleared. Each test builds its own fixture, whose prepare callback sets player data before
 * the stage starts, then steps the battle and reads the field, the stage controller and the user
 * data. One further test builds each field scene by name and looks for its points.
 */
namespace Game.Tests.battle;

public sealed class NormalStagePlayTests
{
    [Fact]
    public void ANewPlayerStartsOnTheFirstStageAndTheHeroKillsWavesForGold()
    {
        using var f = new NormalStageFixture();
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, f.Normal.a_vCurrentContentsData!.a_iID);
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, f.Users.a_vUserLocalData.m_iLastStageContentsID);
        Assert.Equal("field_forest", f.Battle.Field.a_strLastAddtiveFieldScene);
        var start = f.Gold;
        f.Battle.Run(60);
        Assert.True(f.Gold > start, "no gold after a minute of waves");
        // The hero may be dead at this very moment, but only while the stage is ending.
        Assert.True(f.Hero.a_bAlive || f.Normal.a_bStageEnd);
    }
}

public sealed class NormalStageBossTests
{
    [Fact]
    public void ABossThatCannotDieIsLostOnTheTimerWithACoolDownAndTheSameStageAgain()
    {
        using var f = new NormalStageFixture(11, users => users.a_vUserLocalData.m_bAutoSummonBoss = true);
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 10), "the automatic summon did not bring the boss");
        var boss = (G_MonsterUnit)f.Normal.a_vBossUnit!;
        // With 10^30 HP the boss outlives the fight, so only the timer can end it.
        boss.m_iHP = boss.m_iInitHp = System.Numerics.BigInteger.Pow(10, 30);
        var stage = f.Normal.a_vCurrentStageData!;
        float limit = stage.a_fTimeLimit + f.Hero.m_vStatus!.m_fBossBattleTimeIncrease;
        Assert.Equal((100, true), (f.Normal.a_vUICtrl!.a_iBossHpValue, f.Normal.a_vUICtrl.a_bBossHpIsBoss));
        Assert.Equal(limit, f.Normal.a_vUICtrl.a_fBossInitTime);
        // The clock is read once the boss stands on the field, not at the summon, so of the 2 s
        // extra only 2 - 1.5 = 0.5 s is still to come.
        double summoned = f.Battle.a_fGameTime;
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_bStageEnd, limit + 10), "the fight was not lost on the timer");
        // Taken before the wait for the cool-down, which would add its own frames to the measured
        // time.
        double lostAfter = f.Battle.a_fGameTime - summoned;
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_bBossCoolActive, 2));
        // The timer starts at the summon with 2 s more than the bar; the boss comes 1.5 s into it.
        Assert.InRange(lostAfter, limit + 0.5 - 0.05, limit + 0.5 + 0.1);
        Assert.Equal(10f, f.Normal.a_fBossCoolTime, 1);
        // The prepare callback had switched this on; the lost fight switches it off, so the boss
        // is not summoned again by itself.
        Assert.False(f.Users.a_vUserLocalData.m_bAutoSummonBoss);
        Assert.Contains(GT_ResultInfoType.StageFail, f.Normal.a_vUICtrl.a_vResultHistory);
        Assert.True(f.Battle.RunUntil(() => !f.Normal.a_bStageEnd && f.Battle.Field.a_bFieldSettingComplete, 5));
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, f.Normal.a_vCurrentContentsData!.a_iID);
        Assert.True(f.Normal.a_bBossCoolActive, "the cool-down ends with the stage change");
    }
}

public sealed class NormalStageDeterminismTests
{
    /// <summary>
    /// Plays ten minutes of game time and returns values that compare by content. Positions are
    /// joined in enemy-list order, so a different order fails the comparison as well as a different
    /// place.
    /// </summary>
    private static (System.Numerics.BigInteger Gold, int Kills, string Positions) Play(int seed)
    {
        using var f = new NormalStageFixture(seed);
        f.Battle.Run(600);
        var positions = string.Join(";", f.Battle.Field.a_vEnemyList.Select(u => u.transform.position.ToString()));
        return (f.Gold, (int)f.Normal.a_vUICtrl!.m_vMinutePerCtrl.m_iKillCount, positions + "|" + f.Hero.transform.position);
    }

    [Fact]
    public void OneSeedTwoRunsGiveEqualGoldKillsAndPositionsAfterTenMinutes()
    {
        var first = Play(21);
        var second = Play(21);
        Assert.Equal(first, second);
        // Two runs in which nothing happened would also be equal, so some gold must have been
        // earned.
        Assert.True(first.Gold > 0);
    }

    [Fact]
    public void EveryFieldNameOfTheDesignDataHasAFieldSceneWithItsPoints()
    {
        using var f = new NormalStageFixture();
        var names = G_FieldScenes.DesignFieldNames().Concat(G_FieldScenes.DemonWorldFieldNames()).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            Assert.True(G_FieldScenes.IsRegistered(name), name);
            G_FieldScenes.Build(name);
            var root = Engine.GameObject.Find(G_FieldPointsCtrl.m_strRootName);
            Assert.NotNull(root?.GetComponent<G_FieldPointsCtrl>());
            // The root is looked up by name, so the objects of this scene have to go at once,
            // before the next scene is built.
            foreach (var r in Engine.EngineObject.FindObjectsOfType<G_FieldPointsCtrl>()) Engine.EngineObject.DestroyImmediate(r.gameObject);
            foreach (var s in Engine.EngineObject.FindObjectsOfType<G_FieldScenery>()) Engine.EngineObject.DestroyImmediate(s.gameObject);
        }
    }
}

public sealed class NormalStageBalanceTests
{
    [Fact]
    public void ANewPlayerWithAutomaticSummonClearsTheFirstStageWithinAFewMinutes()
    {
        using var f = new NormalStageFixture(11, users => users.a_vUserLocalData.m_bAutoSummonBoss = true);
        double start = f.Battle.a_fGameTime;
        // The best stage moves past the first ID only when that stage is cleared; the wait gives
        // up after 300 s.
        bool cleared = f.Battle.RunUntil(() => f.Users.a_vUserGameStatusData.a_iStageContentsID > G_Constant.m_iFieldNormalContentsID, 300);
        Assert.True(cleared, "101001 not cleared in 5 minutes of game time");
        Assert.InRange(f.Battle.a_fGameTime - start, 0, 300);
        Assert.Contains(GT_ResultInfoType.StageClear, f.Normal.a_vUICtrl!.a_vResultHistory);
    }
}
