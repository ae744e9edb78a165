/*
 * Checks that reuse between kills leaks nothing from one kill to the next. The first test kills a
 * monster, waits for its object to go inactive, spawns until the same object returns and counts
 * deaths per spawn callback. The second feeds kills straight to the stage's death handler and
 * compares the queued rewards. Both run on a fresh normal-stage fixture with the wave spawner held
 * back.
 */
namespace Game.Tests.battle;

// A kill reuses what the last one made: the monster's death callbacks and wait, the reward list.
public sealed class KillCallbackReuseTests
{
    private static G_UnitMonsterDataClass Row(int iID) => G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, iID)!;

    private static G_MonsterUnit Spawn(NormalStageFixture f, Action<bool>? vOnDie)
    {
        f.Normal.m_fSpawnTimer = -1000;
        var unit = f.Normal.SpawnMonster(Row(1), new System.Numerics.Vector3(0, 0, 3), vOnDie, 0)!.GetComponent<G_MonsterUnit>()!;
        unit.m_iHP = unit.m_iInitHp = 1_000_000_000;
        return unit;
    }

    private static void Kill(G_MonsterUnit vUnit)
    {
        vUnit.m_iHP = 0;
        vUnit.Die(false);
    }

    // Steps until the condition holds, at most the given seconds of game time.
    private static bool RunUntil(NormalStageFixture f, Func<bool> vDone, double fSeconds)
    {
        // The condition is tested before each step, so one that already holds costs no game time;
        // 10 seconds allow about 500 steps.
        for (int i = 0; i < (int)(fSeconds / 0.02) && !vDone(); i++)
        {
            f.Normal.m_fSpawnTimer = -1000;
            f.Battle.Host.Step(0.02);
        }
        return vDone();
    }

    [Fact]
    public void A_pooled_monster_spawned_again_reports_its_death_to_the_new_spawn_and_goes_back_to_the_pool_again()
    {
        using var f = new NormalStageFixture();
        f.Battle.Run(0.5);
        int firstDeaths = 0, secondDeaths = 0;
        var unit = Spawn(f, bForce => { if (!bForce) firstDeaths++; });
        Kill(unit);
        Assert.Equal(1, firstDeaths);
        Assert.DoesNotContain(unit, f.Battle.Field.a_vEnemyList);
        Assert.True(RunUntil(f, () => !unit.gameObject.activeSelf, 10), "the first death never handed the monster back");

        // The pool hands its monsters out in turn: spawn until the same object comes back.
        G_MonsterUnit? again = null;
        for (int i = 0; i < 200 && again is null; i++)
        {
            // Each candidate gets the counting callback, yet those that are not the wanted object
            // die by ForceKill, which must arrive as bForce true or secondDeaths would pass 1.
            var next = Spawn(f, bForce => { if (!bForce) secondDeaths++; });
            if (ReferenceEquals(next, unit)) again = next;
            else next.ForceKill();
        }
        Assert.NotNull(again);
        Assert.Contains(unit, f.Battle.Field.a_vEnemyList);
        Kill(unit);
        // firstDeaths staying at 1 shows that the callback of the first spawn was not called
        // again.
        Assert.Equal((1, 1), (firstDeaths, secondDeaths));
        Assert.True(RunUntil(f, () => !unit.gameObject.activeSelf, 10), "the second death never handed the monster back");
        Assert.Contains(unit.gameObject, Game.App.G_GameMGR.a_instance.a_vObjectPools[Game.App.GT_PoolType.Monster]);
    }

    [Fact]
    public void Each_kill_feeds_only_its_own_new_rewards()
    {
        using var f = new NormalStageFixture();
        f.Battle.Run(0.5);
        var pub = f.Battle.Scene.m_vFieldPublicUI!;
        var row = Row(1);
        var queued = new List<G_SimpleRewardInfo>();
        var perKill = new List<int>();
        for (int kill = 0; kill < 3; kill++)
        {
            pub.m_vDropInfoQueue.Clear();
            f.Normal.OnMonsterDie(Spawn(f, null), row, false);
            perKill.Add(pub.m_vDropInfoQueue.Count);
            queued.AddRange(pub.m_vDropInfoQueue);
        }
        Assert.All(perKill, n => Assert.InRange(n, 1, 20));
        // An entry queued by two kills would make the distinct count smaller than the total.
        Assert.Equal(queued.Count, queued.Distinct().Count());
        // The list a caller gets is its own: a later reward leaves it as it was.
        int group = f.Normal.a_vCurrentContentsData!.a_iNormalReward;
        var first = f.Normal.ProcessReward(group, false, false);
        // The snapshot holds the entries in their order, so a list cleared or refilled by the
        // later calls would differ from it.
        var copy = first.ToList();
        f.Normal.ProcessReward(group, false, false);
        f.Normal.OnMonsterDie(Spawn(f, null), row, false);
        Assert.Equal(copy, first);
    }
}
