/*
 * Checks the character tables: equipment and its effects, costumes, enchant and ability rolls,
 * magic-book lists and stat rows. Rules are tested on a few inline rows through
 * TablesTestScope.Fixture, and links between shipped rows through TablesTestScope.RealData.
 * Lookups go through static members of the row classes, so each scope stays open for the whole
 * test. Rolls are steered by replacing the shared delegate G_DesignRandom.RandomInt, which has to
 * be set before the roll is made.
 */
namespace Game.Tests.Data;

public sealed class CharacterTablesTests
{
    [Fact]
    public void A_second_equipment_row_of_a_kind_and_grade_is_dropped()
    {
        // Rows 1 and 2 share kind and grade, so the later one is dropped. Row 4 has no TYPE cell
        // at all.
        using var scope = TablesTestScope.Fixture(("Character", "Equipment", """
            [{"ID":1,"TYPE":1,"GRADE":3,"IS_ANI":2},{"ID":2,"TYPE":1,"GRADE":3},{"ID":3,"TYPE":2,"GRADE":3,"IS_ANI":0},{"ID":4,"GRADE":1}]
            """));
        var weapons = G_CharacterEquipmentData.GetTypeList(GT_EquipmentType.Weapon);
        // The list of a kind is keyed by grade, so [3] means grade 3 and not a position.
        Assert.Equal(1, weapons?[3].a_iID);
        Assert.Null(scope.Manager.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, 2));
        Assert.Equal(3, G_CharacterEquipmentData.GetTypeList(GT_EquipmentType.Shield)?[3].a_iID);
        // IS_ANI counts as set for 2 as well as for 1-style flags, and as not set for 0.
        Assert.True(weapons![3].a_bIsAni);
        Assert.False(G_CharacterEquipmentData.GetTypeList(GT_EquipmentType.Shield)![3].a_bIsAni);
        // A row without a kind reads None, not the Weapon a new row starts with.
        Assert.Equal(GT_EquipmentType.None, scope.Manager.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, 4)?.a_eType);
        // A kind without rows has no list: the result is null, not an empty collection.
        Assert.Null(G_CharacterEquipmentData.GetTypeList(GT_EquipmentType.Ring));
    }

    [Fact]
    public void Equipment_effects_by_group_and_level()
    {
        // Row 103 repeats group 1, level 2. The first row keeps the place, and the later one is
        // missing from the table too.
        using var scope = TablesTestScope.Fixture(("Character", "EquipEffect", """
            [{"ID":101,"GROUP_ID":1,"LEVEL":1},{"ID":102,"GROUP_ID":1,"LEVEL":2},{"ID":103,"GROUP_ID":1,"LEVEL":2}]
            """));
        Assert.Equal(102, G_CharacterEquipEffectData.GetEquipEffect(1, 2)?.a_iID);
        Assert.Null(G_CharacterEquipEffectData.GetEquipEffect(1, 3));
        Assert.Null(G_CharacterEquipEffectData.GetEquipEffect(2, 1));
        Assert.Null(scope.Manager.GetData<G_CharacterEquipEffectData>(GT_DataTable.CharacterEquipEffect, 103));
    }

    [Fact]
    public void The_starting_equipment_and_costume_exist()
    {
        using var scope = TablesTestScope.RealData();
        var weapon = scope.Manager.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, G_Constant.m_iFirstWeaponID);
        var shield = scope.Manager.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, G_Constant.m_iFirstShieldID);
        // The null-conditional reads make a missing row fail as a plain inequality instead of an
        // exception.
        Assert.Equal((GT_EquipmentType.Weapon, 1), (weapon?.a_eType, weapon?.a_iGrade));
        Assert.Equal((GT_EquipmentType.Shield, 1), (shield?.a_eType, shield?.a_iGrade));
        Assert.NotNull(scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, G_Constant.m_iFirstCostumeID));
        // An effect ID of 0 means the piece has no effect. Each other ID is a group that must have
        // a row for level 1, or the lookup would find nothing.
        foreach (var kind in new[] { GT_EquipmentType.Weapon, GT_EquipmentType.Shield })
            foreach (var piece in G_CharacterEquipmentData.GetTypeList(kind)!.Values.Where(p => p.a_iEquipEffectID != 0))
                Assert.NotNull(G_CharacterEquipEffectData.GetEquipEffect(piece.a_iEquipEffectID, 1));
        // Every magic-book stat of the three tabs has its row under its own ID.
        foreach (var tab in new[] { GT_MagicBookTab.Normal, GT_MagicBookTab.Special, GT_MagicBookTab.Mystic })
            foreach (var stat in G_CharacterMagicBookData.GetMagicBookList(tab)!)
                Assert.Equal(stat, scope.Manager.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, (int)stat)?.a_eStatType);
    }

    [Fact]
    public void Costume_buy_settings_follow_the_connection_on_every_read()
    {
        using var scope = TablesTestScope.RealData();
        // The row objects are fetched once, before the connection is set. The same objects must
        // then answer differently after each switch, so a value stored at load time would fail.
        var costume = scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, 2)!;
        var skin = scope.Manager.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, 1)!;
        scope.Connection(GT_BackendConnection.Global);
        Assert.Equal(new BigInteger(2500), costume.a_iBuyCost);
        scope.Connection(GT_BackendConnection.Service);
        Assert.Equal(new BigInteger(3000), costume.a_iBuyCost);
        Assert.Equal(GT_CurrencyType.Ruby, costume.a_eBuyCurrencyType);

        // The connection is still Service here, which gives buy type 7; after the switch to Global
        // the same row answers 4.
        var crafted = scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, 6)!;
        Assert.Equal(7, crafted.a_iBuyType);
        scope.Connection(GT_BackendConnection.Global);
        Assert.Equal(4, crafted.a_iBuyType);
        Assert.Equal((int)GT_CurrencyType.EquipmentCostumePiece, skin.a_iBuyCurrencyType);
    }

    [Fact]
    public void Global_columns_are_read_from_their_own_cells()
    {
        // Each cell of row 1 has its own value, so a column read from a neighbour's cell cannot go
        // unnoticed.
        using var scope = TablesTestScope.Fixture(("Character", "EquipmentCostume", """
            [{"ID":1,"BUY_TYPE":1,"BUY_CURRENCY_TYPE":2,"BUY_SUB_TAB_TYPE":3,"BUY_COST":"40",
              "GLOBAL_BUY_TYPE":5,"GLOBAL_BUY_CURRENCY_TYPE":6,"GLOBAL_BUY_SUB_TAB_TYPE":7,"GLOBAL_BUY_COST":"80"},
             {"ID":2,"BUY_COST":"1"}]
            """));
        var skin = scope.Manager.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, 1)!;
        scope.Connection(GT_BackendConnection.Service);
        Assert.Equal((1, 2, 3, new BigInteger(40)), (skin.a_iBuyType, skin.a_iBuyCurrencyType, skin.a_iBuySubTabType, skin.a_iBuyCost));
        scope.Connection(GT_BackendConnection.Global);
        Assert.Equal((5, 6, 7, new BigInteger(80)), (skin.a_iBuyType, skin.a_iBuyCurrencyType, skin.a_iBuySubTabType, skin.a_iBuyCost));
        // A missing global cost is a missing big integer: the row is dropped.
        Assert.Null(scope.Manager.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, 2));
        // Row 1 has no GRADE cell, and a missing grade reads as Normal.
        Assert.Equal(GT_BasicGrade.Normal, skin.a_eGrade);
    }

    /// <summary>
    /// With jumping level 0 the stat is plain growth, 10 x 25 = 250. With 10 the expected figures
    /// fit one per level plus ten more for each full ten levels: 9 gives 9, 10 gives 10 + 10 = 20,
    /// and 25 gives 25 + 20 = 45. Holdings type 34 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 25, 250f)]
    [InlineData(1, 10, 9, 9f)]
    [InlineData(1, 10, 10, 20f)]
    [InlineData(1, 10, 25, 45f)]
    [InlineData(34, 10, 25, 0f)]
    public void Equipment_costume_owned_stat(int holdingsType, int jumping, int level, float expected)
    {
        using var scope = TablesTestScope.Fixture(("Character", "EquipmentCostume",
            $$"""[{"ID":1,"BUY_COST":"1","GLOBAL_BUY_COST":"1","HOLDINGS_TYPE":{{holdingsType}},"JUMPING_LEVEL":{{jumping}},"INCR_STAT":{{(holdingsType == 10 ? 10 : 1)}}}]"""));
        var skin = scope.Manager.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, 1)!;
        Assert.Equal(expected, skin.GetHoldingStatValue(level));
    }

    [Fact]
    public void Costume_enchant_roll_by_weight_without_hp_options()
    {
        // Types 8 and 9 are the HP options. Leaving out their weights of 50 makes the total 10 +
        // 10 = 20 instead of 120.
        using var scope = TablesTestScope.Fixture(("Character", "CostumeEnchant", """
            [{"ID":1,"GRADE":1,"RATIO":10,"TYPE":1,"VALUE":0.1},{"ID":2,"GRADE":2,"RATIO":50,"TYPE":8,"VALUE":0.1},
             {"ID":3,"GRADE":1,"RATIO":10,"TYPE":2,"VALUE":0.1},{"ID":4,"GRADE":1,"RATIO":50,"TYPE":9,"VALUE":0.1}]
            """));
        int asked = -1;
        // A roll equal to a running total still belongs to that row: 0 to 10 pick row 1, and 11 to
        // 19 pick row 3.
        var rolls = new Queue<int>(new[] { 0, 10, 11, 19 });
        G_DesignRandom.RandomInt = max => { asked = max; return rolls.Dequeue(); };
        var drawn = Enumerable.Range(0, 4).Select(_ => G_CharacterCostumeEnchantData.CachedData.GetRandomEnchantData()?.a_iID).ToArray();
        Assert.Equal(new int?[] { 1, 1, 3, 3 }, drawn);
        // Holds the bound of the last roll, which must be the total weight without the HP options.
        Assert.Equal(20, asked);
        // Clearing sets the cached list to null, and the next roll has to build it again.
        G_CharacterCostumeEnchantData.CachedData.Clear();
        Assert.Null(G_CharacterCostumeEnchantData.CachedData.m_vCachedData);
        G_DesignRandom.RandomInt = _ => 5;
        Assert.Equal(1, G_CharacterCostumeEnchantData.CachedData.GetRandomEnchantData()?.a_iID);
        // The total must start from zero on the rebuild; adding to the old sum would give 40.
        Assert.Equal(20, G_CharacterCostumeEnchantData.CachedData.m_iTotalRatio);
    }

    [Fact]
    public void Costume_enchant_roll_of_only_hp_options_is_empty()
    {
        using var scope = TablesTestScope.Fixture(("Character", "CostumeEnchant", """
            [{"ID":1,"GRADE":1,"RATIO":10,"TYPE":8,"VALUE":0.1},{"ID":2,"GRADE":1,"RATIO":10,"TYPE":9,"VALUE":0.1}]
            """));
        Assert.Null(G_CharacterCostumeEnchantData.CachedData.GetRandomEnchantData());
        // The list has been built and is empty, which differs from the null that Clear leaves
        // behind.
        Assert.Empty(G_CharacterCostumeEnchantData.CachedData.m_vCachedData!);
    }

    // Grade 3: weights 10, 0, 10; grade 4 only HP options.
    private const string AbilityRows = """
        [{"ID":1,"GRADE":3,"RATIO":10,"TYPE":1,"MIN":0.1,"MAX":0.2},{"ID":2,"GRADE":3,"RATIO":0,"TYPE":3,"MIN":0.1,"MAX":0.2},
         {"ID":3,"GRADE":3,"RATIO":10,"TYPE":4,"MIN":0.1,"MAX":0.2},{"ID":4,"GRADE":4,"RATIO":10,"TYPE":2,"MIN":0.1,"MAX":0.2},
         {"ID":5,"GRADE":4,"RATIO":10,"TYPE":14,"MIN":0.1,"MAX":0.2}]
        """;

    [Fact]
    public void Ability_roll_weights_10_0_10_never_draw_the_middle_row()
    {
        // Going through all 20 possible rolls shows the full split between the rows instead of a
        // sample.
        using var scope = TablesTestScope.Fixture(("Character", "AbilityStatus", AbilityRows));
        var drawnBy = new Dictionary<int, int>();
        for (int r = 0; r < 20; r++)
        {
            // The lambda reads the loop variable itself, so it must be called before r moves on,
            // as GetAbility does on the next line.
            G_DesignRandom.RandomInt = max => { Assert.Equal(20, max); return r; };
            drawnBy[r] = G_CharacterAbilityStatusData.GetAbility(3)!.a_iID;
        }
        // Eleven rolls go to row 1 and nine to row 3. Row 2 adds no weight, so its running total
        // is also 10, and roll 10 has already been taken by row 1.
        Assert.All(Enumerable.Range(0, 11), r => Assert.Equal(1, drawnBy[r]));
        Assert.All(Enumerable.Range(11, 9), r => Assert.Equal(3, drawnBy[r]));
        // Types 2 and 14 are kept out of the roll lists, which leaves grade 4 without a list. The
        // rows themselves stay in the table, as the last assert shows.
        Assert.Null(G_CharacterAbilityStatusData.GetAbilityList(4));
        Assert.Null(G_CharacterAbilityStatusData.GetAbility(4));
        Assert.NotNull(scope.Manager.GetData<G_CharacterAbilityStatusData>(GT_DataTable.CharacterAbilityStatus, 4));
    }

    /// <summary>
    /// None and Count are not stats and give an empty name.
    /// </summary>
    [Theory]
    [InlineData(GT_AbilityStatType.None, "")]
    [InlineData(GT_AbilityStatType.Power, "text_key_power")]
    [InlineData(GT_AbilityStatType.GainItemRate, "text_key_item_gain_rate")]
    [InlineData(GT_AbilityStatType.MaxHpAndRegen, "text_key_hp_and_regen")]
    [InlineData(GT_AbilityStatType.Count, "")]
    public void Ability_stat_names(GT_AbilityStatType type, string key) =>
        Assert.Equal(key, G_CharacterAbilityStatusData.GetAbilityStatName(type));

    /// <summary>
    /// A count of -1 stands for a tab that has no list, where null is expected.
    /// </summary>
    [Theory]
    [InlineData(GT_MagicBookTab.None, -1, null, null)]
    [InlineData(GT_MagicBookTab.Normal, 16, GT_MagicBookStatType.GoldGain, GT_MagicBookStatType.SkillPower)]
    [InlineData(GT_MagicBookTab.Special, 6, GT_MagicBookStatType.BossAttackDebuff, GT_MagicBookStatType.SoulCritPower)]
    [InlineData(GT_MagicBookTab.Mystic, 15, GT_MagicBookStatType.AscendCritRate, GT_MagicBookStatType.SkillPower2)]
    [InlineData(GT_MagicBookTab.Count, -1, null, null)]
    public void Magic_book_tab_lists(GT_MagicBookTab tab, int count, GT_MagicBookStatType? first, GT_MagicBookStatType? last)
    {
        var list = G_CharacterMagicBookData.GetMagicBookList(tab);
        if (count < 0)
        {
            Assert.Null(list);
            return;
        }
        Assert.Equal(count, list!.Count);
        Assert.Equal(first, list[0]);
        Assert.Equal(last, list[^1]);
        // Emptying the returned list must not affect the next call, so callers may change what
        // they get.
        list.Clear();
        Assert.Equal(count, G_CharacterMagicBookData.GetMagicBookList(tab)!.Count);
    }

    [Fact]
    public void Stat_rows_lock_behind_the_tier_below()
    {
        using var scope = TablesTestScope.RealData();
        var superCritRate = scope.Manager.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 3)!;
        // The lock type is the ID of another stat row and the lock value is the level it needs:
        // row 3 waits for row 1 to reach 1000.
        Assert.Equal((1, 1000), (superCritRate.a_iLockType, superCritRate.a_iLockValue));
        var critRate = scope.Manager.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, superCritRate.a_iLockType)!;
        // A lock type of 0 ends the chain, so this row is open from the start.
        Assert.Equal(0, critRate.a_iLockType);
        Assert.Equal(Game.Stats.GT_StatType.CritRate, critRate.a_eType);
        Assert.Equal(Game.Stats.GT_StatCalcType.CritRate, critRate.a_eCalcType);
        // The tab of soul stats opens by the maximum of row 16, which is on the first tab.
        Assert.Equal(1, scope.Manager.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 16)!.a_iTabType);
    }

    [Fact]
    public void A_stat_row_with_a_bad_cost_is_dropped()
    {
        // A cost must be written as plain digits. The exponent form "1e5" is refused and its row
        // dropped, while the row beside it loads.
        using var scope = TablesTestScope.Fixture(("Character", "Stat", """
            [{"ID":1,"TYPE":1,"COST_AMOUNT":"1e5"},{"ID":2,"TYPE":2,"COST_AMOUNT":"12"}]
            """));
        Assert.Null(scope.Manager.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 1));
        Assert.Equal(new BigInteger(12), scope.Manager.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 2)?.a_iCostAmount);
    }
}
