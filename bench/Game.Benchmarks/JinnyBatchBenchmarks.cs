using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// Batch over-growth and synthesis over 40 jinnies (the table's own and copies of its rows of grades 1 to 5
/// under new ids), each with 10,000 spare copies (given back before each run), one held enchant roll, and a
/// frame with the enchant popup open.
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
        _battle = JinnyCostumeBench.Start(ownDesignData: true);
        AddJinnies();
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SlimePiece, 1_000_000_000, null, false);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowJinnyPopup(null);
        _jinny = hub.a_vJinnyPopup!;
        Refill();
        _jinny.UpdateAllItem();
        if (_jinny.m_vItemList.Count != m_iJinnyCount) throw new InvalidOperationException("the jinny screen lists " + _jinny.m_vItemList.Count + " jinnies");
        _jinny.SetCurSelectedItem(_jinny.m_vItemList.First(c => c.a_vData!.a_iID == 43011));
        _jinny.OnBtnJinnyEnchant();
        _enchant = _jinny.m_vEnchantPopup ?? throw new InvalidOperationException("The enchant popup did not open");
        // Every draw lands on the table's first (grade E) row, so no roll stops to ask about an S line.
        _enchant.m_vRandomIndex = static _ => 0;
        StageBench.FullWave(_battle);
        _battle.Run(20);
    }

    private const int m_iJinnyCount = 40;

    // Rows of the lower grades copied under new ids until the table holds forty jinnies.
    private static void AddJinnies()
    {
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterJinny, out var rows) || rows is null)
            throw new InvalidOperationException("no jinny table");
        var sources = rows.Values.OfType<G_CharacterJinnyData>().Where(r => r.a_iGrade <= 5).ToList();
        for (int n = 0; rows.Count < m_iJinnyCount; n++)
        {
            var source = sources[n % sources.Count];
            var json = new JsonObject
            {
                ["ID"] = 43101 + n, ["GRADE"] = source.a_iGrade, ["NAME_KEY"] = source.a_strNameKey, ["SPRITE_KEY"] = source.a_strSpriteKey,
                ["ATTACHMENT_NAME"] = source.a_strSpriteKey, ["INITIAL_SKIN"] = "default", ["VFX_IDX"] = 1, ["STAT_TYPE"] = 1,
                ["EQUIP_VALUE"] = 0.01, ["HOLDING_VALUE"] = 0.002, ["SPECIAL_STAT_TYPE"] = 1, ["SPECIAL_STAT_VALUE"] = 0.005,
                ["COST_INIT_VALUE"] = source.a_iCostInitValue, ["COST_INCREASE_VALUE"] = source.a_iCostIncreaseValue,
            };
            var row = new G_CharacterJinnyData();
            row.Load(json);
            rows[row.a_iID] = row;
        }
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
