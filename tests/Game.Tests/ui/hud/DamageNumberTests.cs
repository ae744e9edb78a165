/*
 * Exercises the floating damage numbers and monster health bars that the game scene shows and
 * recycles through the shared object pools. Hit sends one attack into OnShowDamage, the cells it
 * creates are read from the end of m_vDamageLabelList, and Pooled shows which cells have been
 * returned. A cell must be either listed or pooled, and pooled only once, or two numbers would
 * later share one object. G_UIDamageCtrl.a_fContentsYOffset is static, so a test that changes it
 * must set it back.
 */
namespace Game.Tests.UI.Hud;

public sealed class DamageNumberTests
{
    private static G_MonsterUnit Spawn(NormalStageFixture f) => f.SpawnTestMonster();

    /// <summary>
    /// Builds one attack of count equal numbers, since types and damages are matched by position.
    /// The default of 5000 lies well above the 100 at which the blocked mark can appear.
    /// </summary>
    private static void Hit(G_UIGameSceneCtrl scene, G_UnitBase unit, int count, bool resisted = false, long damage = 5000, GT_DamageType type = GT_DamageType.Normal)
    {
        var types = Enumerable.Repeat(type, count).ToList();
        var damages = Enumerable.Repeat(new BigInteger(damage), count).ToList();
        scene.OnShowDamage(types, unit, damages, resisted);
    }

    /// <summary>
    /// The pool entry may not exist before a cell has been returned, and that is treated as an
    /// empty pool.
    /// </summary>
    private static IEnumerable<GameObject> Pooled() =>
        G_GameMGR.a_instance.m_vObjectPools.TryGetValue(GT_PoolType.UIDamage, out var q) ? q : Enumerable.Empty<GameObject>();

    [Fact]
    public void Three_hits_while_40_numbers_are_listed_leave_41_and_no_cell_is_queued_twice()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        scene.ClearDamageUI();
        Hit(scene, monster, 40);
        Assert.Equal(40, scene.m_vDamageLabelList.Count);
        // The first hit raises the list from 40 to 41. Each of the next two pushes the oldest
        // number out before adding its own, so the count stays at 41.
        for (int i = 0; i < 3; i++) Hit(scene, monster, 1);
        Assert.Equal(41, scene.m_vDamageLabelList.Count);
        // Three seconds let the numbers finish, so cells returned by being pushed out and cells
        // returned by their own end meet in the pool.
        f.Battle.Run(3);
        var pooled = Pooled().ToList();
        Assert.Equal(pooled.Count, pooled.Distinct().Count());
        // A listed cell that is also pooled could be handed out again while it is still on screen.
        Assert.DoesNotContain(scene.m_vDamageLabelList, c => pooled.Contains(c.gameObject));
    }

    [Fact]
    public void A_pushed_out_number_never_comes_back_to_the_pool_by_its_own_end()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        scene.ClearDamageUI();
        Hit(scene, monster, 41);
        // Index 0 is the oldest number and therefore the next to be pushed out.
        var oldest = scene.m_vDamageLabelList[0];
        Hit(scene, monster, 1);
        // The pushed-out cell is the only idle one, so the new number reuses it.
        Assert.Same(oldest, scene.m_vDamageLabelList[^1]);
        Assert.Single(scene.m_vDamageLabelList, c => c == oldest);
        f.Battle.Run(3);
        var pooled = Pooled().ToList();
        Assert.Equal(pooled.Count, pooled.Distinct().Count());
        // The cell was returned once when pushed out and then reused. Were its first run still
        // able to end, it would be queued a second time here.
        Assert.Single(pooled, g => g == oldest.gameObject);
    }

    [Fact]
    public void Numbers_of_one_hit_appear_0_1_s_apart_and_stack_70_units_upwards()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        // The offset is static and would otherwise carry over from whatever ran before.
        G_UIDamageCtrl.a_fContentsYOffset = 0;
        Hit(scene, monster, 3);
        var cells = scene.m_vDamageLabelList.TakeLast(3).ToList();
        // The lowest number starts 100 units up per unit of monster size plus a fixed 40; the
        // others add 70 each.
        float baseY = monster.a_fUnitSize * 100 + 40;
        Assert.Equal(new[] { baseY, baseY + 70, baseY + 140 }, cells.Select(c => c.a_fStartY));
        Assert.Equal(new[] { true, false, false }, cells.Select(c => c.a_bDisplayed));
        // Small steps keep the timing exact: at 0.05 s only the first number is up, at 0.15 s the
        // second has passed its 0.1 s delay, and at 0.25 s the third has passed 0.2 s.
        f.Battle.Run(0.05, 0.01);
        Assert.Equal(new[] { true, false, false }, cells.Select(c => c.a_bDisplayed));
        f.Battle.Run(0.1, 0.01);
        Assert.Equal(new[] { true, true, false }, cells.Select(c => c.a_bDisplayed));
        f.Battle.Run(0.1, 0.01);
        Assert.All(cells, c => Assert.True(c.a_bDisplayed));
    }

    /// <summary>
    /// The mark needs damage of at most 100, a best stage of at least 101050 and no resistance. The
    /// first row meets all three at their limits, and each later row breaks exactly one.
    /// </summary>
    [Theory]
    [InlineData(100, 101050, false, true)]
    [InlineData(101, 101050, false, false)]
    [InlineData(100, 101049, false, false)]
    [InlineData(100, 101050, true, false)]
    public void The_blocked_mark_shows_on_tiny_hits_past_the_first_stages_but_never_on_a_resisted_hit(long damage, int bestStage, bool resisted, bool blocked)
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        f.Users.a_vUserGameStatusData.m_iStageContentsID = bestStage;
        Hit(scene, monster, 1, resisted, damage);
        var cell = scene.m_vDamageLabelList[^1];
        Assert.Equal(blocked, cell.a_bBlockedShown);
        Assert.Equal(resisted, cell.a_bResistanceShown);
    }

    [Fact]
    public void Every_damage_type_has_its_own_look_and_criticals_pop_further()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        var looks = new List<G_UIDamageLabel>();
        // Counts through the enum, so it relies on the types from Normal to AscendCritical being
        // consecutive; six distinct colours are expected from them.
        for (var t = GT_DamageType.Normal; t <= GT_DamageType.AscendCritical; t++)
        {
            Hit(scene, monster, 1, type: t);
            looks.Add(scene.m_vDamageLabelList[^1].a_vShownLabel!);
        }
        Assert.Equal(6, looks.Select(l => l.m_vColor).Distinct().Count());
        Assert.True(looks[1].m_fPop > looks[0].m_fPop && looks[1].m_fSize > looks[0].m_fSize);
    }

    /// <summary>
    /// 0 and 7 lie directly outside both ends of the valid range, and -1 guards against use as a
    /// negative index.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Damage_types_outside_1_to_6_are_skipped(int type)
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        scene.ClearDamageUI();
        Hit(scene, monster, 2, type: (GT_DamageType)type);
        Assert.Empty(scene.m_vDamageLabelList);
    }

    [Fact]
    public void With_the_damage_display_off_or_during_battery_save_nothing_is_shown()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        scene.ClearDamageUI();
        f.Users.a_vUserOptionData.m_bDamageState = false;
        Hit(scene, monster, 2);
        Assert.Empty(scene.m_vDamageLabelList);
        f.Users.a_vUserOptionData.m_bDamageState = true;
        // The scene counts as being in battery save as soon as this field holds an object, and
        // health bars are then refused with null as well.
        scene.m_vBatterySaveModeSystem = new GameObject("BatterySave");
        Hit(scene, monster, 2);
        Assert.Empty(scene.m_vDamageLabelList);
        Assert.Null(scene.OnShowHpBar(monster.gameObject, GT_Element.Fire));
    }

    [Fact]
    public void A_tower_boss_floor_lifts_every_number_by_120()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        // The finally block restores the static offset even when the assertion fails, so that
        // later tests do not start 120 units too high.
        try
        {
            G_UIDamageCtrl.a_fContentsYOffset = 120;
            Hit(scene, monster, 1);
            // 160 is the usual 40 plus the 120 of the offset.
            Assert.Equal(monster.a_fUnitSize * 100 + 160, scene.m_vDamageLabelList[^1].a_fStartY);
        }
        finally
        {
            G_UIDamageCtrl.a_fContentsYOffset = 0;
        }
    }

    [Fact]
    public void A_reused_hp_bar_shows_the_new_monsters_element_frame()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var monster = Spawn(f);
        var bar = scene.OnShowHpBar(monster.gameObject, GT_Element.Fire)!;
        Assert.Equal(GT_Element.Fire, bar.a_eShownElement);
        // Death clears the frame and takes the bar off the active list, so its next user cannot
        // inherit the Fire frame.
        bar.NotifyDie();
        Assert.Null(bar.a_eShownElement);
        Assert.DoesNotContain(bar, scene.a_vActiveHpBars);
        var again = scene.OnShowHpBar(monster.gameObject, GT_Element.Void)!;
        Assert.Equal(GT_Element.Void, again.a_eShownElement);
        // The second bar may be the same object as the first, so this can report one bar's death
        // twice. The pool must still hold it only once.
        bar.NotifyDie();
        again.NotifyDie();
        var pool = G_GameMGR.a_instance.m_vObjectPools[GT_PoolType.HpBar].ToList();
        Assert.Equal(pool.Count, pool.Distinct().Count());
    }
}
