/*
 * Holds console probes that play or poke a headless stage battle and print figures, outside the
 * benchmark library. StageProbe logs a run's progress, AllocationProbe prints bytes per call,
 * SkillHourProbe compares long runs with and without automatic skills, and SkillUseProbe times
 * single steps of a skill use. Each builds its own battle from a numbered start and disposes or
 * cleans it up at the end. Within one probe the measurements share that battle, so earlier ones
 * change the state that later ones see.
 */
using System.Diagnostics;

namespace Game.Benchmarks;

/// <summary>Plays a new player's normal stage headless and prints what happens every 10 s of game time.</summary>
internal static class StageProbe
{
    public static void Run(bool bAutoSummon)
    {
        using var battle = StageBench.Start(21);
        if (bAutoSummon) Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData.m_bAutoSummonBoss = true;
        var watch = Stopwatch.StartNew();
        // Thirty rounds of 10 s each; t is the game time reached after the round, so the last line
        // printed is for 300 s.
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
    /// <summary>
    /// Reuses the wave benchmark's own Setup, so the calls are measured on the same battle that the
    /// benchmark steps.
    /// </summary>
    public static void Run()
    {
        var bench = new StageWaveBenchmark();
        bench.Setup();
        // The battle is a private field found by its name; renaming _battle in StageWaveBenchmark
        // makes this lookup fail at run time, not at compile time.
        var battle = (G_HeadlessBattle)typeof(StageWaveBenchmark).GetField("_battle", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
        var hero = battle.Hero;
        // Needs at least one enemy on the field after Setup, and the first one must be a
        // G_MonsterUnit.
        var monster = (G_MonsterUnit)battle.Field.a_vEnemyList[0];
        // Calls the action once unmeasured, so first-use allocations stay out, then averages over
        // n calls. The division is on whole numbers: 24,000 bytes over 1000 calls prints 24, but
        // 500 bytes prints 0, so 0 means less than one byte a call on average. Only the current
        // thread's allocations are counted.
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
        // The cast makes the compiler choose the Hit overload from G_UnitBase that takes a
        // BigInteger, apart from the four-argument call measured above.
        Console.WriteLine("base hit " + Measure(() => ((G_UnitBase)monster).Hit(System.Numerics.BigInteger.One)));
        Console.WriteLine("shake " + Measure(() => battle.Scene.OnCameraShake(0.07f, 0.2f, 0)));
        Console.WriteLine("sound " + Measure(() => Game.App.G_SoundManager.a_instance.PlayOnGame("DAMAGE_SOUND", true)));
        bench.Cleanup();
    }
}

/// <summary>The stage hour with and without automatic skills: time, kills and skill uses.</summary>
internal static class SkillHourProbe
{
    /// <summary>
    /// With no argument it makes six runs, alternating off and on, so slow drift of the machine
    /// touches both settings alike. With a value it makes three runs of that setting only.
    /// </summary>
    public static void Run(bool? bOnly = null)
    {
        var runs = bOnly is { } only ? new[] { only, only, only } : new[] { false, true, false, true, false, true };
        foreach (bool skills in runs)
        {
            using var battle = StageBench.Start(13, true);
            // The stored setting too: every redraw of the bar (a boss fight, a new stage) takes it again.
            Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData.m_bSkillAutoState = skills;
            battle.Scene.a_vSkillSystemUI!.m_bAutoSkill = skills;
            int kills = 0;
            // The same list object is read for the whole run, so the kill count relies on the
            // field keeping it.
            var enemies = battle.Field.a_vEnemyList;
            var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            // 10,800 frames of a third of a second make 3600 s of game time.
            int frames = (int)(3600 * 3);
            int last = enemies.Count;
            for (int i = 0; i < frames; i++)
            {
                battle.Host.Step(1.0 / 3.0);
                // Only a net drop between two frames counts: 12 enemies falling to 9 adds 3, while
                // one death and one spawn in the same frame leave 12 and add nothing. The printed
                // number is therefore a lower estimate, hence the "~".
                if (enemies.Count < last) kills += last - enemies.Count;
                last = enemies.Count;
            }
            var bar = battle.Scene.a_vSkillSystemUI;
            // The processor time covers all threads of the process, so it can exceed the elapsed
            // time.
            Console.WriteLine($"skills {skills}: {watch.ElapsedMilliseconds} ms, kills ~{kills}, cpu {(System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds:F0} ms, uses {bar?.a_iUseCount}, gold {Game.Player.G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(Game.Player.GT_CurrencyType.Gold)}");
        }
    }
}

/// <summary>Times the pieces of a skill use.</summary>
internal static class SkillUseProbe
{
    public static void Run()
    {
        using var battle = StageBench.Start(13, true);
        battle.Run(5);
        var hero = battle.Hero;
        var data = Game.Data.G_GlobalDataMGR.a_instance;
        var skill = data.GetData<Game.Data.G_SkillDataClass>(Game.Data.GT_DataTable.Skill, 111001)!;
        var level = Game.Data.G_SkillLevelDataClass.GetSkillLevelData(111001)!;
        var card = data.GetData<Game.Data.G_SkillCardDataClass>(Game.Data.GT_DataTable.SkillCard, 110001)!;
        var buff = Game.Data.G_SkillBuffDataClass.GetSkillBuffData(111003)!;
        // One unmeasured call first, then the mean of n calls. Milliseconds times 1000 gives
        // microseconds: 6 ms over 300 calls prints 20.0 us.
        void Time(string name, Action a, int n = 300)
        {
            a();
            var w = Stopwatch.StartNew();
            for (int i = 0; i < n; i++) a();
            Console.WriteLine($"{name}: {w.Elapsed.TotalMilliseconds * 1000 / n:F1} us");
        }
        Time("buff", () => hero.NotifyBuffActive(buff, 1));
        Time("status buff", () => hero.m_vStatus!.UpdateSkillBuffStatus(Game.Data.GT_SkillBuffType.IncreasePower, 0.1f));
        Time("battle power", () => hero.m_vStatus!.GetBattlePower());
        Time("cut-in", () => hero.StartSkillCardFX(110001));
        // Each created skill is ended in the same action, so 301 calls do not leave 301 skills
        // running. When CreateSkill returns null, only the attempt is timed.
        Time("create+end range", () => battle.Field.CreateSkill(hero, skill, level, card)?.OnSkillEnd());
        var shoot = data.GetData<Game.Data.G_SkillDataClass>(Game.Data.GT_DataTable.Skill, 111002)!;
        Time("create+end shoot", () => battle.Field.CreateSkill(hero, shoot, Game.Data.G_SkillLevelDataClass.GetSkillLevelData(111002), card)?.OnSkillEnd());
        Time("equip effect", () => hero.CheckEquipEffectActive(Game.Data.GT_EquipEffectActiveCondition.UseFireSkill, null));
        Time("attack speed", () => hero.UpdateAttackSpeed());
        // A copied list of at most five enemies, so later changes to the field's list do not alter
        // the targets. Fewer may be present, which is why the count is printed.
        var monsters = battle.Field.a_vEnemyList.Take(5).ToList();
        foreach (var m in monsters) m.m_iHP = m.m_iInitHp = int.MaxValue;
        // A bare skill object with its data filled in by hand, so the hit steps below can be timed
        // without creating a skill through the field.
        var holder = new Engine.GameObject("ProbeSkill").AddComponent<G_SkillBase>();
        holder.m_vSkillData = skill;
        holder.m_vLevelData = level;
        holder.m_vCardData = card;
        holder.m_vSkillShapeData = data.GetData<Game.Data.G_SkillShapeDataCalss>(Game.Data.GT_DataTable.SkillShape, 10);
        Console.WriteLine("targets " + monsters.Count);
        Time("skill hit step", () => hero.NotifySkillHit(holder, monsters));
        Time("skill roll", () => hero.m_vStatus!.GetFinalSkillDamage(out _, Game.Data.GT_Element.Fire, Game.Data.GT_Element.Water, 1f, 0.1f, 0f));
        // One call covers the whole monster list, so the figure is for all targets together and
        // not for one effect.
        Time("hit fx x5", () => { foreach (var m in monsters) holder.CreateHitFX(m); });
    }
}
