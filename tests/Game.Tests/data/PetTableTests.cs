/*
 * Checks the pet formulas for equipped and owned stats and for level-up costs, then the rules that
 * open pet slots. The formula tests load PetRows into a new scope and compute from one row,
 * passing a flag that says whether the pet is evolved. Slot ranges and lock levels are static
 * answers, while the lock state reads the shared user data, which its test has to fill first.
 */
namespace Game.Tests.Data;

public sealed class PetTableTests
{
    /// <summary>
    /// The stat and cost columns are the same in all three rows, so different results come from the
    /// grade, type or adjustment. Row 3 has an adjustment that cannot be read.
    /// </summary>
    private const string PetRows = """
        [{"ID":1,"GRADE":1,"PET_TYPE":1,"GRADE_ADJUSTMENT_VALUE":"0","STAT_INIT":"1","STAT_INCREMENT":"0.5","STAT_EVOLUTION_INIT":"10",
          "STAT_EVOLUTION_INCREMENT":"2","HOLDING_INIT_VALUE":"3","HOLDING_INCREMENT_VALUE":"0.25","LV_UP_COST_1":"100","LV_UP_COST_2":"7",
          "LV_UP_COST_3":"2","REQ_EVOLUTION_TYPE":11,"REQ_EVOLUTION_COUNT":"500"},
         {"ID":2,"GRADE":7,"PET_TYPE":2,"GRADE_ADJUSTMENT_VALUE":"0.5","STAT_INIT":"1","STAT_INCREMENT":"0.5","STAT_EVOLUTION_INIT":"10",
          "STAT_EVOLUTION_INCREMENT":"2","HOLDING_INIT_VALUE":"3","HOLDING_INCREMENT_VALUE":"0.25","LV_UP_COST_1":"100","LV_UP_COST_2":"7",
          "LV_UP_COST_3":"2","REQ_EVOLUTION_TYPE":11,"REQ_EVOLUTION_COUNT":"500"},
         {"ID":3,"GRADE":1,"PET_TYPE":1,"GRADE_ADJUSTMENT_VALUE":"abc","STAT_INIT":"1","STAT_INCREMENT":"0.5","STAT_EVOLUTION_INIT":"10",
          "STAT_EVOLUTION_INCREMENT":"2","HOLDING_INIT_VALUE":"3","HOLDING_INCREMENT_VALUE":"0.25","LV_UP_COST_1":"100","LV_UP_COST_2":"7",
          "LV_UP_COST_3":"2","REQ_EVOLUTION_TYPE":11,"REQ_EVOLUTION_COUNT":"500"}]
        """;

    /// <summary>
    /// The null is waved through here, so use this for pets 1 and 2; row 3 is not kept and has to
    /// be asked for through GetData.
    /// </summary>
    private static G_CharacterPetData Pet(TablesTestScope scope, int id) =>
        scope.Manager.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, id)!;

    [Fact]
    public void Stats_stop_growing_at_level_10000_and_normal_pets_give_nothing_owned_until_evolved()
    {
        using var scope = TablesTestScope.Fixture(("Character", "Pet", PetRows));
        var normal = Pet(scope, 1);
        // Level 12000 is cut to 10000, which gives 1 + 0.5 x 10000 = 5001. With the flag set the
        // evolution columns take over: 10 + 2 x 10000 = 20010.
        Assert.Equal(1 + 0.5 * 10000, normal.GetEquipStatValue(12000, false));
        Assert.Equal(10 + 2.0 * 10000, normal.GetEquipStatValue(12000, true));
        Assert.Equal(normal.GetEquipStatValue(10000, true), normal.GetEquipStatValue(12000, true));
        Assert.Equal(0d, normal.GetHoldingStatValue(500, false));
        Assert.Equal(3 + 0.25 * 500, normal.GetHoldingStatValue(500, true));
        // Pet 2 is of grade 7 and gives its owned stat without being evolved: 3 + 0.25 x 500 =
        // 128, where pet 1 gives 0.
        Assert.Equal(3 + 0.25 * 500, Pet(scope, 2).GetHoldingStatValue(500, false));
        // A pet with an unreadable strict column is missing.
        Assert.Null(scope.Manager.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, 3));
    }

    [Theory]
    [InlineData(1, 0, "100")] // no grade adjustment: the linear part alone
    [InlineData(1, 9, "1000")]
    [InlineData(2, 0, "100")]
    [InlineData(2, 999, "104594")] // b = 2, e = 2.2: 2 x (0.5 x 1000 x 2^2.2) + 100 x 1000
    public void Gold_cost_before_evolution(int id, int count, string expected)
    {
        using var scope = TablesTestScope.Fixture(("Character", "Pet", PetRows));
        // The linear part is 100 x (count + 1), so count 9 costs 1000. The fraction is cut off at
        // the end: 100000 + 4594.79 becomes 104594.
        Assert.Equal(BigInteger.Parse(expected), Pet(scope, id).GetGoldLevelUpCost(count, false));
    }

    [Fact]
    public void Gold_cost_after_evolution_scales_the_10001st_normal_price()
    {
        using var scope = TablesTestScope.Fixture(("Character", "Pet", PetRows));
        var boss = Pet(scope, 2);
        // A count of 10000 asks for the 10001st level, because the price of the next level is one
        // step above the count.
        var baseCost = boss.GetGoldLevelUpCost(10000, false);
        // Log10 and Pow cancel out apart from rounding, so f0 is about 0.4266222 and f1 twice
        // that.
        double f0 = Math.Pow(10, Math.Log10(1 * 0.42657951880159256)) * 1.0001;
        double f1 = Math.Pow(10, Math.Log10(2 * 0.42657951880159256)) * 1.0001;
        // The factor is cut to seven decimals and applied in whole numbers. Multiplying before
        // dividing matters, as the other order would lose the remainder of the price.
        Assert.Equal(baseCost * new BigInteger(Math.Truncate(f0 * 1e7)) / 10_000_000, boss.GetGoldLevelUpCost(0, true));
        Assert.Equal(baseCost * new BigInteger(Math.Truncate(f1 * 1e7)) / 10_000_000, boss.GetGoldLevelUpCost(1, true));
        Assert.Equal(G_CharacterStatus.GetRatio(baseCost, f0), boss.GetGoldLevelUpCost(0, true));
    }

    /// <summary>
    /// Both costs are the column value times count + 1: at count 4 that is 7 x 5 = 35 crystals and
    /// 2 x 5 = 10 copies.
    /// </summary>
    [Theory]
    [InlineData(0, "7", "2")]
    [InlineData(4, "35", "10")]
    public void Crystal_and_copy_costs_grow_linearly(int count, string crystal, string copies)
    {
        using var scope = TablesTestScope.Fixture(("Character", "Pet", PetRows));
        Assert.Equal(BigInteger.Parse(crystal), Pet(scope, 1).GetCrystalLevelUpCost(count));
        Assert.Equal(BigInteger.Parse(copies), Pet(scope, 1).GetPetLevelUpCost(count));
    }

    [Theory]
    [InlineData(GT_PetType.Normal, 1, 6)]
    [InlineData(GT_PetType.Boss, 7, 10)]
    [InlineData(GT_PetType.All, 1, 10)]
    public void Slot_ranges(GT_PetType type, int first, int last) =>
        Assert.Equal((first, last), G_CharacterPetData.GetSlotIndexRange(type));

    /// <summary>
    /// Slots 7 to 10 report level 0 although they are not open from the start. Their lock depends
    /// on owning an evolved pet, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 5)]
    [InlineData(5, 7)]
    [InlineData(6, 10)]
    [InlineData(7, 0)]
    [InlineData(10, 0)]
    public void Slot_lock_levels(int slot, int level) => Assert.Equal(level, G_CharacterPetData.GetPetSlotLockLevel(slot));

    [Theory]
    // over-growth level, owns an evolved pet, slot, locked
    [InlineData(0, false, 1, false)]
    [InlineData(0, false, 3, false)]
    [InlineData(4, false, 4, true)]
    [InlineData(5, false, 4, false)]
    [InlineData(6, false, 5, true)]
    [InlineData(7, false, 5, false)]
    [InlineData(9, false, 6, true)]
    [InlineData(10, false, 6, false)]
    [InlineData(300, false, 7, true)]
    [InlineData(0, true, 7, false)]
    [InlineData(0, true, 10, false)]
    [InlineData(300, true, 0, true)]
    [InlineData(300, true, 11, true)]
    public void Slot_lock_state(int overLevel, bool evolvedPet, int slot, bool locked)
    {
        using var scope = TablesTestScope.Fixture();
        var mgr = G_UserDataMGR.a_instance;
        // The user data is one shared instance, so Init comes before this test writes its own
        // level and pets.
        mgr.Init();
        mgr.a_vUserCharData.m_iOverLevel = overLevel;
        // A pet that is not evolved is owned in each case, so slot 7 staying locked at level 300
        // shows that neither a pet nor a high level is enough. The evolved pet below has 1 as its
        // last argument.
        mgr.a_vUserCharPetData.m_dicPetInfo[1] = new G_SimplePetData(1, 10, 1, 0, 0, 0, 0);
        if (evolvedPet) mgr.a_vUserCharPetData.m_dicPetInfo[2] = new G_SimplePetData(2, 0, 1, 0, 0, 0, 1);
        Assert.Equal(locked, G_CharacterPetData.GetPetSlotLockState(slot));
    }
}
