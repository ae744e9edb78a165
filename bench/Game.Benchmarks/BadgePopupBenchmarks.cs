using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The badge screen with 1000 adventurer badges over a wave the hero cannot lose: a 0.02 s frame idle and while
/// the grid scrolls, a held enchant reroll step, a list build, synthesis-all over 1000 normal badges up to undead.
/// </summary>
[MemoryDiagnoser]
public class BadgePopupBenchmarks
{
    private G_HeadlessBattle _battle = null!;
    private G_UIBadgePopup _popup = null!;
    private G_UserCharEquipData _equip = null!;
    private float _step = 6f, _moved;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iStageContentsID = 180101;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SlimePiece, 2_000_000_000, null, false);
        _equip = users.a_vUserCharEquipData;
        Fill(i => i % 7);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowBadgePopup(null);
        _popup = hub.m_vBadgePopup ?? throw new InvalidOperationException("the badge screen did not open");
        _popup.SelectBadge(1);
        _popup.OnBtnSubTabEnchant();
        // Always the first (grade E) row: no high-grade warning stops the hold.
        _popup.m_vEnchantCtrl!.m_vRandomIndex = static _ => 0;
        _battle.Run(20);
        for (int i = 0; i < 300; i++) Scrolling();
    }

    private void Fill(Func<int, int> vGrade)
    {
        var badges = new Dictionary<int, G_SimpleBadgeInfo>();
        for (int i = 1; i <= G_BadgeRules.m_iInventoryCapacity; i++)
        {
            int grade = vGrade(i);
            badges[i] = new G_SimpleBadgeInfo(i, 53100 + grade, 1, grade, i % 30, i % 6) { m_iEnchantSlotCount = 1 + i % 5 };
        }
        _equip.m_dicBadgeInfo[GT_BadgeType.Adventurer] = badges;
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);

    [Benchmark]
    public void Scrolling()
    {
        _moved += _step;
        if (_moved > 3000f || _moved < 0f) _step = -_step;
        _popup.m_vScrollView!.m_vScrollView!.MoveRelative(new Vector3(0, _step, 0));
        _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void HeldRerollStep() => _popup.m_vEnchantCtrl!.OnReroll(true);

    [Benchmark]
    public void ListBuild() => _popup.OnUpdateBadgeList(false);

    [IterationSetup(Target = nameof(SynthesisAll))]
    public void FillNormals() => Fill(_ => 0);

    // The largest inventory a 100-draw summon is allowed into.
    [IterationSetup(Target = nameof(Summon100))]
    public void Fill900()
    {
        Fill(i => i % 7);
        for (int i = 901; i <= G_BadgeRules.m_iInventoryCapacity; i++) _equip.RemoveBadge(GT_BadgeType.Adventurer, i);
    }

    /// <summary>The body of a 100-draw summon: the draws rolled and granted as new badges.</summary>
    [Benchmark]
    public void Summon100()
    {
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, G_BadgeRules.SummonRewardID(GT_BadgeSummonTabType.Special, 180101), 100);
        G_UserDataMGR.a_instance.OnGiveReward(rewards);
    }

    [Benchmark]
    public void SynthesisAll()
    {
        _popup.OnBtnSynthesisUndead();
        _popup.RunSynthesisAll(out _);
    }
}
