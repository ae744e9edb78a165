using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>Shared set-up: the first stage with an endless immortal wave and a profile owning jinnies and costumes.</summary>
internal static class JinnyCostumeBench
{
    public static G_HeadlessBattle Start(bool ownDesignData = false)
    {
        var battle = StageBench.Start(9, ownDesignData: ownDesignData);
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iStageContentsID = 120051;
        var character = users.a_vUserCharData;
        character.UpdateJinnyInfo(43001, 1, 3, 120, 2, false);
        character.UpdateJinnyInfo(43011, 6, 1, 30, 0, false);
        character.UpdateCostumeInfo(2, 1, 1, 0.2f, 501, 601, 103, 0, 0, 0);
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, 1_000_000_000, null, false);
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, 1_000_000_000, null, false);
        return battle;
    }
}

/// <summary>The jinny screen open over the immortal wave, nothing pressed: one 0.02 s frame must allocate nothing.</summary>
[MemoryDiagnoser]
public class JinnyPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = JinnyCostumeBench.Start();
        _battle.Scene.m_vNormalModeUI!.OnBtnShowJinnyPopup(null);
        StageBench.FullWave(_battle);
        if (_battle.Scene.m_vNormalModeUI.a_vJinnyPopup is not { m_vCurJinnyCellItemCtrl: not null })
            throw new InvalidOperationException("The jinny screen did not open on a jinny");
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>The growth popup open on its costume page over the immortal wave: one 0.02 s frame must allocate nothing.</summary>
[MemoryDiagnoser]
public class CostumePageFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = JinnyCostumeBench.Start();
        _battle.Scene.m_vNormalModeUI!.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Costume, null);
        StageBench.FullWave(_battle);
        if (_battle.Scene.m_vNormalModeUI.a_vGrowthPopup?.a_vShownPage is not G_UICostumePageCtrl)
            throw new InvalidOperationException("The costume page did not open");
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>One held level-up attempt and one held potential roll: each well under one fixed step (20 ms).</summary>
[MemoryDiagnoser]
public class JinnyCostumeRepeatBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIJinnyPopup _jinny = null!;
    private G_UICostumePageCtrl _costume = null!;
    private G_SimpleJinnyData _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = JinnyCostumeBench.Start();
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Costume, null);
        _costume = hub.a_vGrowthPopup!.m_vPageCostume!;
        G_UserDataMGR.a_instance.a_vUserCharData.UpdateCostumeInfo(3, 1, 1, 0.05f, 0, 0, 0, 0, 0, 0);
        var cell = _costume.m_vCostumeList.First(c => c.a_vData!.a_iID == 3);
        cell.UpdateDetailInfo();
        cell.OnBtnSelect();
        if (!_costume.RollPotential(false)) throw new InvalidOperationException("The potential roll was refused");
        hub.a_vGrowthPopup.OnBtnCancel();
        hub.OnBtnShowJinnyPopup(null);
        _jinny = hub.a_vJinnyPopup!;
        _record = G_UserDataMGR.a_instance.a_vUserCharData.m_dicJinnyInfo![43011];
        _jinny.SetCurSelectedItem(_jinny.m_vItemList.First(c => c.a_vData!.a_iID == 43011));
        _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void LevelUpAttempt()
    {
        // Kept below the first over-growth gate, with tickets for every attempt.
        if (_record.m_iLevel >= 49) _record.m_iLevel = 1;
        _jinny.OnLevelUp(true);
    }

    [Benchmark]
    public void PotentialRoll()
    {
        // The page keeps its selection while hidden; rubies were given for every roll.
        G_DesignRandom.RandomInt = static _ => 0;
        _costume.RollPotential(false);
    }
}
