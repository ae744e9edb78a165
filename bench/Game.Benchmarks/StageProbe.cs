using System.Diagnostics;
using Game.Battle;

namespace Game.Benchmarks;

/// <summary>Plays a new player's normal stage headless and prints what happens every 10 s of game time.</summary>
internal static class StageProbe
{
    public static void Run(bool bAutoSummon)
    {
        using var battle = StageBench.Start(21);
        if (bAutoSummon) Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData.m_bAutoSummonBoss = true;
        var watch = Stopwatch.StartNew();
        for (int t = 10; t <= 300; t += 10)
        {
            battle.Run(10);
            var hero = battle.Hero;
            var normal = battle.Normal;
            var wallet = Game.Player.G_UserDataMGR.a_instance.a_vUserCurrencyData;
            Console.WriteLine($"{t,4} s: stage {normal.a_vCurrentContentsData?.a_iID} best {Game.Player.G_UserDataMGR.a_instance.a_vUserGameStatusData.a_iStageContentsID} " +
                              $"hero {hero.a_eState} hp {hero.m_iHP}/{hero.m_iInitHp} enemies {battle.Field.a_vEnemyList.Count} boss {(normal.a_vBossUnit as G_MonsterUnit)?.m_iHP} " +
                              $"gold {wallet.GetCurrencyAmount(Game.Player.GT_CurrencyType.Gold)} results {string.Join(",", normal.a_vUICtrl?.a_vResultHistory ?? new())}");
        }
        Console.WriteLine($"300 s of game time in {watch.ElapsedMilliseconds} ms");
    }
}

/// <summary>Finds what allocates in the wave benchmark's frames.</summary>
internal static class AllocationProbe
{
    public static void Run()
    {
        var bench = new StageWaveBenchmark();
        bench.Setup();
        var battle = (G_HeadlessBattle)typeof(StageWaveBenchmark).GetField("_battle", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
        var hero = battle.Hero;
        var monster = (G_MonsterUnit)battle.Field.a_vEnemyList[0];
        long Measure(Action a, int n = 1000)
        {
            a();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++) a();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / n;
        }
        Console.WriteLine("frame " + Measure(() => battle.Host.Step(0.02)));
        Console.WriteLine("hero attack hit " + Measure(() => hero.ProcessAttack()));
        Console.WriteLine("monster attack hit " + Measure(() => monster.ProcessAttack()));
        var st = hero.m_vStatus!;
        Console.WriteLine("final damage " + Measure(() => st.GetFinalDamage(out _, 0.1f)));
        Console.WriteLine("final hit damage " + Measure(() => st.GetFinalHitDamage(out _, 100, Game.Data.GT_Element.Fire, 0.01f, 1f)));
        Console.WriteLine("monster hit " + Measure(() => monster.Hit(1, true, true, 0)));
        Console.WriteLine("show damage " + Measure(() => battle.Scene.OnShowDamage(hero.m_vDamageTypeList, monster, hero.m_vDamage, false)));
        Console.WriteLine("hit vfx " + Measure(() => monster.m_vHitVFX!.PlayParticle(false)));
        Console.WriteLine("base hit " + Measure(() => ((G_UnitBase)monster).Hit(System.Numerics.BigInteger.One)));
        Console.WriteLine("shake " + Measure(() => battle.Scene.OnCameraShake(0.07f, 0.2f, 0)));
        Console.WriteLine("sound " + Measure(() => Game.App.G_SoundManager.a_instance.PlayOnGame("DAMAGE_SOUND", true)));
        bench.Cleanup();
    }
}
