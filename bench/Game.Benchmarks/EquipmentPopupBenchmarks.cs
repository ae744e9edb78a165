using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The equipment screen open over a wave the hero cannot lose: a 0.02 s frame idle and while its list scrolls.</summary>
[MemoryDiagnoser]
public class EquipmentPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIEquipmentPopup _popup = null!;
    private float _step = 6f, _moved;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnEquipment();
        _popup = hub.a_vEquipmentPopup ?? throw new InvalidOperationException("the equipment screen did not open");
        _battle.Run(20);
        for (int i = 0; i < 300; i++) Scrolling();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);

    [Benchmark]
    public void Scrolling()
    {
        _moved += _step;
        if (_moved > 600f || _moved < 0f) _step = -_step;
        _popup.m_vScrollView!.MoveRelative(new Vector3(0, _step, 0));
        _battle.Host.Step(0.02);
    }
}

/// <summary>
/// The work of a held button on the equipment screen, one step per operation: a level-up of a grade-10 weapon
/// (no save until release), an aura level-up, a held equipment costume step; and a batch synthesis over every listed weapon.
/// </summary>
[MemoryDiagnoser]
public class EquipmentGrowthStepBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIEquipmentPopup _popup = null!;
    private G_UIEquipmentCellItemCtrl _weapon = null!, _aura = null!;
    private G_SimpleEquipData _weaponRecord = null!, _auraRecord = null!;
    private G_UserCharEquipData _equip = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        var users = G_UserDataMGR.a_instance;
        _equip = users.a_vUserCharEquipData;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.WOG, BigInteger.Pow(10, 30), null, false);
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.AuraStone, 1_000_000_000, null, false);
        _equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 10, 1, 50, 0, 0);
        _equip.UpdateEquipInfo(GT_EquipmentType.Aura, 61, 1, 50, 0, 0);
        _weaponRecord = _equip.GetEquipData(GT_EquipmentType.Weapon, 10)!;
        _auraRecord = _equip.GetEquipData(GT_EquipmentType.Aura, 61)!;
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEquipmentPopup(4, null);
        _popup = hub.a_vEquipmentPopup!;
        _aura = _popup.m_vItemList.Single(c => c.m_vData!.a_iID == 61);
        _popup.OnBtnTabWeapon();
        _weapon = _popup.m_vItemList.Single(c => c.m_vData!.a_iID == 10);
        // The aura cell stays bound while the weapon tab shows, as a held button keeps its cell.
        _aura.ResetCtrl(GT_EquipmentType.Aura, _aura.m_vData!, null, null);
        _weapon.m_vRoll = () => 0f;
        _equip.UpdateCostumeInfo(1, 1, 10, 1_000_000);
        _costumeRecord = _equip.GetCostumeData(1)!;
        _costume = G_EquipmentCostumeTemplates.BuildCell();
        _costume.ResetCtrl(Game.Data.G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, 1)!, null, null, null);
    }

    private G_UIEquipmentCostumeCellCtrl _costume = null!;
    private G_SimpleEquipmentCostumeData _costumeRecord = null!;

    [Benchmark]
    public void HeldCostumeStep()
    {
        _costumeRecord.m_iLevel = 10;
        _costume.LevelUpStep(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void HeldLevelUpStep()
    {
        _weaponRecord.m_iLevel = 50;
        _weapon.OnLevelUpInvoke(true);
    }

    [Benchmark]
    public void AuraLevelUpStep()
    {
        _auraRecord.m_iLevel = 50;
        _aura.OnBtnLevelUpSpecial();
    }

    [IterationSetup(Target = nameof(BatchSynthesis))]
    public void FillSpares()
    {
        foreach (var cell in _popup.m_vItemList) _equip.UpdateEquipInfo(GT_EquipmentType.Weapon, cell.m_vData!.a_iID, 26, 0, 0, 0);
        foreach (var cell in _popup.m_vItemList) cell.UpdateAffectedInfo();
    }

    [Benchmark]
    public void BatchSynthesis() => _popup.OnBtnAutoSynthesis();
}
