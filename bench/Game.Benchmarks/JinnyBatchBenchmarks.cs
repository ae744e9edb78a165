using BenchmarkDotNet.Attributes;
using Game.Battle;
using Game.Player;
using Game.UI;

namespace Game.Benchmarks;

/// <summary>
/// Batch over-growth and synthesis over every jinny of the table, each with 10,000 spare copies (the copies
/// are given back before each run), one held enchant roll, and a frame with the enchant popup open.
/// </summary>
[MemoryDiagnoser]
public class JinnyBatchBenchmark
{
    private const int m_iCopies = 10_001;
    private G_HeadlessBattle _battle = null!;
    private G_UIJinnyPopup _jinny = null!;
    private G_UIJinnyEnchantPopup _enchant = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = JinnyCostumeBench.Start();
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SlimePiece, 1_000_000_000, null, false);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowJinnyPopup(null);
        _jinny = hub.a_vJinnyPopup!;
        Refill();
        _jinny.UpdateAllItem();
        _jinny.SetCurSelectedItem(_jinny.m_vItemList.First(c => c.a_vData!.a_iID == 43011));
        _jinny.OnBtnJinnyEnchant();
        _enchant = _jinny.m_vEnchantPopup ?? throw new InvalidOperationException("The enchant popup did not open");
        // Every draw lands on the table's first (grade E) row, so no roll stops to ask about an S line.
        _enchant.m_vRandomIndex = static _ => 0;
        JinnyCostumeBench.Immortal(_battle);
        _battle.Run(20);
    }

    private void Refill()
    {
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        foreach (var cell in _jinny.m_vItemList)
            if (cell.a_vData is { } row) character.UpdateJinnyInfo(row.a_iID, row.a_iGrade, m_iCopies, 1, 0, false);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [IterationSetup(Targets = [nameof(BatchOverGrowth), nameof(BatchSynthesis)])]
    public void Give() => Refill();

    [Benchmark]
    public void BatchOverGrowth()
    {
        _jinny.OnBtnComboBoxOverGrowth();
        _jinny.OnBtnOverGrowthMyth();
        _jinny.OnBtnAllCommit();
    }

    [Benchmark]
    public void BatchSynthesis()
    {
        _jinny.OnBtnComboBoxSynthesis();
        _jinny.OnBtnSynthesisAncient();
        _jinny.OnBtnAllCommit();
    }

    [Benchmark]
    public void HeldEnchantRoll()
    {
        int before = _enchant.a_iRollCount;
        _enchant.OnEnchant(true);
        if (_enchant.a_iRollCount == before) throw new InvalidOperationException("The roll was refused");
    }

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
