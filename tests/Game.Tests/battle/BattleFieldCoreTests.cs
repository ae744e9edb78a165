/*
 * Checks the basic rules of a battle unit and the field: level offsets for monster IDs, target
 * search, attack timing, state changes, death and slow motion. Each test runs on a fresh headless
 * host with a fixed random seed, and game time moves only when the test steps that host. Units are
 * built by hand and added to the field singleton's enemy list only where a search is tested.
 * TestUnit records when its attacks land, so timing can be read as differences between recorded
 * times.
 */
namespace Game.Tests.battle;

/// <summary>A unit that counts its hits, for the state machine and the targeting queries.</summary>
public sealed class TestUnit : G_UnitBase
{
    public int m_iHits;
    public readonly List<double> m_vHitTimes = new();

    /// <summary>
    /// Logs the hit before passing one point of damage on, so a hit is counted even without a
    /// target. The damage is small enough for a target with 1000 HP to outlive the timing test.
    /// </summary>
    public override void ProcessAttack()
    {
        m_iHits++;
        m_vHitTimes.Add(Time.timeAsDouble);
        m_vTarget?.Hit(1);
    }
}

public sealed class BattleFieldCoreTests : IDisposable
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// Static player state is dropped before the host is built and again after it is disposed,
    /// because it would otherwise carry over from one test to the next.
    /// </summary>
    public BattleFieldCoreTests()
    {
        PlayerDataHost.ForgetProcessState();
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "core", RandomSeed = 3 });
    }

    public void Dispose()
    {
        _host.Dispose();
        PlayerDataHost.ForgetProcessState();
    }

    /// <summary>
    /// Places a unit and, on request, gives it a child with a slime skeleton. The data asset must
    /// be assigned before Initialize, which builds the animation state that the attack and idle
    /// tests read.
    /// </summary>
    private static TestUnit Unit(string name, Vector3 pos, bool skeleton = false)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var unit = go.AddComponent<TestUnit>();
        if (skeleton)
        {
            var body = new GameObject("Spine");
            body.transform.SetParent(go.transform, false);
            unit.m_vSpine = body.AddComponent<SkeletonAnimation>();
            unit.m_vSpine.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.MonsterPath("slime"));
            unit.m_vSpine.Initialize(true);
        }
        return unit;
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(6, 0, 2)]
    [InlineData(201, 7, 5)]
    [InlineData(801, 0, 2)]
    public void MonsterIdOffsetOfHighLevels(int level, int normal, int boss)
    {
        // Levels 1 to 6 show a cycle of five: the normal offset climbs to 4 at level 5 and is back
        // at 0 at level 6. Level 201 gives 7, which that cycle cannot produce, so high levels
        // follow another rule.
        Assert.Equal(normal, G_FieldModeBaseCtrl.AddedMonsterID(level, false));
        Assert.Equal(boss, G_FieldModeBaseCtrl.AddedMonsterID(level, true));
    }

    [Fact]
    public void TheNearestUnitWinsTiesKeepTheFirstAndAUnitOnTheAnchorIsTheAnswer()
    {
        var field = G_GameFieldMGR.a_instance;
        var a = Unit("a", new Vector3(2, 0, 0));
        var b = Unit("b", new Vector3(-2, 0, 0));
        field.a_vEnemyList.AddRange(new G_UnitBase[] { a, b });
        // Both units are 2 away, so only list order decides, and the first one added wins.
        Assert.Same(a, field.GetTargetEnemy(Vector3.Zero, GT_TeamType.Enemy, false));
        var onAnchor = Unit("c", Vector3.Zero);
        // Put at the front with distance 0, this unit is met first; the farther ones after it must
        // not replace it.
        field.a_vEnemyList.Insert(0, onAnchor);
        Assert.Same(onAnchor, field.GetTargetEnemy(Vector3.Zero, GT_TeamType.Enemy, false));
        Assert.Null(field.GetTargetEnemy(Vector3.Zero, GT_TeamType.Count, false));
        Assert.Null(field.GetTargetEnemy(Vector3.Zero, GT_TeamType.Alliance, false));
    }

    [Fact]
    public void NearbyUnitsComeInListOrderUpToTheCountAndIncludeTheRangeItself()
    {
        var field = G_GameFieldMGR.a_instance;
        var far = Unit("far", new Vector3(3, 0, 0));
        var edge = Unit("edge", new Vector3(0, 0, 2));
        var near = Unit("near", new Vector3(0.5f, 0, 0));
        var outside = Unit("outside", new Vector3(5, 0, 0));
        field.a_vEnemyList.AddRange(new G_UnitBase[] { far, edge, near, outside });
        // The limit of 2 cuts in list order, so the closest unit is left out, while the one at
        // exactly 3 counts as in range.
        Assert.Equal(new G_UnitBase[] { far, edge }, field.GetNearbyEnemys(GT_TeamType.Enemy, Vector3.Zero, 3, 2));
        // A count of 0 means no limit; only the unit at distance 5 drops out.
        Assert.Equal(new G_UnitBase[] { far, edge, near }, field.GetNearbyEnemys(GT_TeamType.Enemy, Vector3.Zero, 3, 0));
        Assert.Null(field.GetNearbyEnemys(GT_TeamType.Count, Vector3.Zero, 3, 0));
    }

    [Fact]
    public void AtSpeedOneAnAttackLastsASecondHitsAtSixTenthsAndTheNextStartsThreeTenthsLater()
    {
        var target = Unit("target", new Vector3(0.5f, 0, 0));
        target.Init(GT_TeamType.Alliance, GT_UnitType.Character);
        target.m_iHP = target.m_iInitHp = 1000;
        var unit = Unit("attacker", Vector3.Zero, skeleton: true);
        unit.Init(GT_TeamType.Enemy, GT_UnitType.Monster);
        // Without movement the attacker stays 0.5 from its target, so walking adds nothing to the
        // measured times.
        unit.m_fMoveSpeed = 0;
        unit.m_vTarget = target;
        unit.UpdateAttackSpeed(1f);
        double start = -1;
        // The condition doubles as a probe: it notes the first moment the attack state is seen,
        // then stops the run at the second hit.
        _host.RunUntil(() =>
        {
            if (start < 0 && unit.a_eState == G_UnitBase.GT_STATE.ATTACK) start = Time.timeAsDouble;
            return unit.m_vHitTimes.Count >= 2;
        }, 400, 0.02);
        Assert.True(start >= 0);
        Assert.Equal(0.6, unit.m_vHitTimes[0] - start, 1);
        // One attack of 1 s, then one period of 0.3 s before the next: hits 1.3 s apart.
        Assert.Equal(1.3, unit.m_vHitTimes[1] - unit.m_vHitTimes[0], 1);
    }

    [Fact]
    public void SetStateToTheCurrentStateRestartsNothingAndAHitEqualToTheHpKillsOnce()
    {
        var unit = Unit("u", Vector3.Zero, skeleton: true);
        unit.Init(GT_TeamType.Enemy, GT_UnitType.Monster);
        unit.SetState(G_UnitBase.GT_STATE.IDLE);
        // Starting an animation again would create a new track entry, so the same entry with
        // advanced track time proves that nothing restarted.
        var entry = unit.m_vSpine!.AnimationState!.GetCurrent(0);
        _host.RunFrames(5, 0.02);
        unit.SetState(G_UnitBase.GT_STATE.IDLE);
        Assert.Same(entry, unit.m_vSpine.AnimationState!.GetCurrent(0));
        Assert.True(entry!.TrackTime > 0);
        unit.m_iHP = 5;
        unit.Hit(5);
        Assert.Equal((BigInteger.Zero, G_UnitBase.GT_STATE.DIE, false), (unit.m_iHP, unit.a_eState, unit.a_bAlive));
        // A second hit on the dead unit must leave HP at 0 and not take it to -5.
        unit.Hit(5);
        Assert.Equal(BigInteger.Zero, unit.m_iHP);
    }

    [Fact]
    public void AiOffDuringAnAttackShowsIdleAndADeadTargetEndsTheAttackAtOnce()
    {
        var target = Unit("target", new Vector3(0.5f, 0, 0));
        target.Init(GT_TeamType.Alliance, GT_UnitType.Character);
        target.m_iHP = 100;
        var unit = Unit("attacker", Vector3.Zero, skeleton: true);
        unit.Init(GT_TeamType.Enemy, GT_UnitType.Monster);
        unit.m_vTarget = target;
        unit.UpdateAttackSpeed(1f);
        Assert.True(_host.RunUntil(() => unit.a_eState == G_UnitBase.GT_STATE.ATTACK, 100, 0.02));
        // No frame is stepped before the checks, so switching the AI off must change state and
        // drop the coroutine by itself.
        unit.a_bAIUpdate = false;
        Assert.Equal(G_UnitBase.GT_STATE.IDLE, unit.a_eState);
        Assert.Null(unit.m_vAttackCoroutine);
        unit.a_bAIUpdate = true;
        // Only the flag is cleared and HP stays at 100, so Attack has to go by the flag. It must
        // also leave m_bAttackable unspent.
        target.m_bAlive = false;
        unit.m_bAttackable = true;
        unit.Attack();
        Assert.Null(unit.m_vAttackCoroutine);
        Assert.True(unit.m_bAttackable);
    }

    [Fact]
    public void SlowMotionIsPointFourForSevenTenthsOfGameTimeAndSkippedWithBatterySave()
    {
        var mode = new GameObject("mode").AddComponent<G_FieldNormalModeCtrl>();
        var scene = PlayerDataHost.CreateGameSceneCtrl();
        mode.StartCoroutine(mode.WaitClearSlowMotion());
        Assert.Equal(0.4f, Time.timeScale);
        // 80 frames of 0.02 s at scale 0.4 make 0.64 s of game time, still under 0.7; 20 more make
        // 0.8 s and pass it.
        _host.RunFrames(80, 0.02);
        Assert.Equal(0.4f, Time.timeScale);
        _host.RunFrames(20, 0.02);
        Assert.Equal(1f, Time.timeScale);
        // A battery save object on the scene is enough for the coroutine to leave the time scale
        // at 1.
        scene.m_vBatterySaveModeSystem = new GameObject("battery");
        mode.StartCoroutine(mode.WaitClearSlowMotion());
        Assert.Equal(1f, Time.timeScale);
    }
}
