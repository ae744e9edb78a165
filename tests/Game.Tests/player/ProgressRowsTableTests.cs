/*
 * Runs the rules for pets, skill cards and stages against small design tables and an initialised
 * player. Start loads the tables, initialises the shared player manager and selects the service
 * connection; a test then fills rows through their update methods and calls one rule. The recovery
 * tests also look at the stored row, the upload flag and the pending log. Each test must dispose
 * the scope it gets from Start.
 */
namespace Game.Tests.player;

/// <summary>Pets, skill cards and stages against fixture design rows, with a started player.</summary>
public sealed class ProgressRowsTableTests
{
    /// <summary>
    /// Columns shared by the pet rows, set to "0", so the pets differ only in id, type and level-up
    /// costs.
    /// </summary>
    private const string PetCurves =
        "\"GRADE_ADJUSTMENT_VALUE\":\"0\",\"STAT_INIT\":\"0\",\"STAT_INCREMENT\":\"0\",\"STAT_EVOLUTION_INIT\":\"0\",\"STAT_EVOLUTION_INCREMENT\":\"0\"," +
        "\"HOLDING_INIT_VALUE\":\"0\",\"HOLDING_INCREMENT_VALUE\":\"0\",\"REQ_EVOLUTION_COUNT\":\"0\"";

    /// <summary>
    /// Pets 18 and 19 differ in price by 200, 20 and 2, which are the amounts the refund test
    /// multiplies. Pet 30 is the only one of type 2.
    /// </summary>
    private static readonly string Pets = "[" + string.Join(",",
        "{\"ID\":5,\"PET_TYPE\":1,\"LV_UP_COST_1\":\"1\",\"LV_UP_COST_2\":\"1\",\"LV_UP_COST_3\":\"1\"," + PetCurves + "}",
        "{\"ID\":6,\"PET_TYPE\":1,\"LV_UP_COST_1\":\"1\",\"LV_UP_COST_2\":\"1\",\"LV_UP_COST_3\":\"1\"," + PetCurves + "}",
        "{\"ID\":18,\"PET_TYPE\":1,\"LV_UP_COST_1\":\"100\",\"LV_UP_COST_2\":\"10\",\"LV_UP_COST_3\":\"1\"," + PetCurves + "}",
        "{\"ID\":19,\"PET_TYPE\":1,\"LV_UP_COST_1\":\"300\",\"LV_UP_COST_2\":\"30\",\"LV_UP_COST_3\":\"3\"," + PetCurves + "}",
        "{\"ID\":30,\"PET_TYPE\":2,\"LV_UP_COST_1\":\"1\",\"LV_UP_COST_2\":\"1\",\"LV_UP_COST_3\":\"1\"," + PetCurves + "}") + "]";

    /// <summary>
    /// Card 3004 has element 1 despite its leading 3, so the element has to come from the row and
    /// not from the id. Grades run from 1 to 4.
    /// </summary>
    private const string Cards = """
        [{"ID":1001,"ELEMENT":1,"GRADE":1,"SKILL_ID_1":11,"SKILL_ID_2":12,"SKILL_ID_3":13},
         {"ID":1002,"ELEMENT":1,"GRADE":2,"SKILL_ID_1":11,"SKILL_ID_2":12,"SKILL_ID_3":13},
         {"ID":2003,"ELEMENT":2,"GRADE":3,"SKILL_ID_1":21,"SKILL_ID_2":22,"SKILL_ID_3":23},
         {"ID":2004,"ELEMENT":2,"GRADE":4,"SKILL_ID_1":21,"SKILL_ID_2":22,"SKILL_ID_3":23},
         {"ID":3004,"ELEMENT":1,"GRADE":4,"SKILL_ID_1":11,"SKILL_ID_2":12,"SKILL_ID_3":13}]
        """;

    /// <summary>
    /// Skill 23, the third skill of cards 2003 and 2004, is capped at 30, and the other skills at
    /// 10.
    /// </summary>
    private const string SkillLevels = """
        [{"ID":1,"SKILL_ID":21,"MAX_LEVEL":10},{"ID":2,"SKILL_ID":22,"MAX_LEVEL":10},{"ID":3,"SKILL_ID":23,"MAX_LEVEL":30},
         {"ID":4,"SKILL_ID":11,"MAX_LEVEL":10},{"ID":5,"SKILL_ID":12,"MAX_LEVEL":10},{"ID":6,"SKILL_ID":13,"MAX_LEVEL":10}]
        """;

    /// <summary>
    /// Grade 3 has exactly two options, so once the current one is excluded only a single result is
    /// possible.
    /// </summary>
    private const string Engraves = """
        [{"ID":71,"GRADE":3,"STAT_TYPE":1,"RATIO":10,"VALUE":1},{"ID":72,"GRADE":3,"STAT_TYPE":2,"RATIO":10,"VALUE":1}]
        """;

    /// <summary>
    /// The last row has the id 1000000 and level 0. Stages such as 1000250 have no row of their
    /// own, yet the stage tests use them as valid positions.
    /// </summary>
    private const string Contents = """
        [{"ID":101001,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":1},{"ID":101002,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":2},
         {"ID":102001,"TYPE":0,"SUB_TYPE":1,"GROUP":2,"LEVEL":1},{"ID":201001,"TYPE":0,"SUB_TYPE":2,"GROUP":1,"LEVEL":1},
         {"ID":1000000,"TYPE":0,"SUB_TYPE":5,"GROUP":1,"LEVEL":0}]
        """;

    /// <summary>The fixture tables loaded and a player started on the service connection (its logs stay readable).</summary>
    private static (DesignDataScope Scope, G_UserDataMGR Player) Start()
    {
        PlayerDataHost.ForgetProcessState();
        var sheets = new (string File, string Sheet, string Rows)[]
        {
            ("Character", "Pet", Pets), ("Skill", "Card", Cards), ("Skill", "SkillLevel", SkillLevels),
            ("Skill", "CardEngrave", Engraves), ("Field", "Contents", Contents),
        };
        var scope = new DesignDataScope();
        foreach (var file in G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList))
        {
            scope.WriteFile(file.a_strFileName, file.a_strTableNames.Select(sheet =>
                (sheet, sheets.FirstOrDefault(s => s.File == file.a_strFileName && s.Sheet == sheet).Rows ?? "[]")));
        }
        // The tables are in place before the player is initialised, so design lookups made from
        // then on find the fixture rows.
        Assert.True(scope.LoadAll());
        var mgr = G_UserDataMGR.a_instance;
        mgr.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, true);
        return (scope, mgr);
    }

    /// <summary>
    /// The id must be one of the fixture pets; the null-forgiving operator only silences the
    /// compiler and checks nothing.
    /// </summary>
    private static G_CharacterPetData PetRow(int iID) => G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, iID)!;

    /// <summary>
    /// Pet 5 meets the conditions. Pet 6 is one level short at 9999, pet 30 has type 2, and pet 99
    /// has no design row.
    /// </summary>
    [Fact]
    public void Only_a_normal_pet_at_the_level_cap_evolves_and_its_gold_counter_starts_again()
    {
        var (scope, mgr) = Start();
        // Keeps the fixture tables until the end of the test and then disposes them, also when an
        // assertion fails.
        using var _ = scope;
        var pets = mgr.a_vUserCharPetData;
        pets.UpdatePetInfo(5, 10000, 1, 9000, 7, 3, 0);
        pets.UpdatePetInfo(6, 9999, 1, 9000, 7, 3, 0);
        pets.UpdatePetInfo(30, 10000, 1, 9000, 7, 3, 0);
        pets.UpdatePetInfo(99, 10000, 1, 9000, 7, 3, 0);
        Assert.False(pets.GetPetData(6)!.Evolve());
        Assert.False(pets.GetPetData(30)!.Evolve());
        Assert.False(pets.GetPetData(99)!.IsEvolvable());

        var pet = pets.GetPetData(5)!;
        Assert.True(pet.IsEvolvable());
        Assert.True(pet.Evolve());
        // The level falls from 10000 to 0 and the gold counter from 9000 to 0; the count 1 and the
        // counters 7 and 3 stay, and the last field becomes 1 for evolved.
        Assert.Equal("5_0_1_0_7_3_1", pet.GetInfoText());
        Assert.False(pet.IsEvolvable());
        Assert.False(pet.Evolve());
    }

    [Fact]
    public void A_pet_goes_into_the_first_open_empty_slot_of_its_range_once()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var pets = mgr.a_vUserCharPetData;
        // Slot 2 is opened empty and slot 3 is opened holding pet 5, so pet 5 is refused as
        // already equipped. Pet 6 then takes slot 1 and pet 18 takes slot 2, which fills the first
        // three.
        pets.UpdatePetEquippedInfo(2, 0, true);
        pets.UpdatePetEquippedInfo(3, 5, true);
        Assert.False(pets.AddEquipPet(PetRow(5)));

        Assert.True(pets.AddEquipPet(PetRow(6)));
        Assert.Equal(6, pets.m_dicEquippedPetList[1]);
        Assert.True(pets.AddEquipPet(PetRow(18)));
        Assert.Equal(18, pets.m_dicEquippedPetList[2]);
        // Slots 4 to 6 stay locked below over-growth level 5.
        Assert.False(pets.AddEquipPet(PetRow(19)));
        mgr.a_vUserCharData.m_iOverLevel = 5;
        Assert.True(pets.AddEquipPet(PetRow(19)));
        Assert.Equal(4, pets.GetAddedSlotIndex(19));

        // Boss slots open with the first evolved pet.
        Assert.False(pets.AddEquipPet(PetRow(30)));
        // The final 1 marks pet 5 as evolved. That alone opens slot 7 for pet 30, which was
        // refused just before.
        pets.UpdatePetInfo(5, 0, 1, 0, 0, 0, 1);
        Assert.True(pets.AddEquipPet(PetRow(30)));
        Assert.Equal(7, pets.GetAddedSlotIndex(30));
    }

    /// <summary>
    /// Reads the shared backend object at each use, so the list includes what the call under test
    /// has just queued.
    /// </summary>
    private static IReadOnlyList<(string strType, Dictionary<string, string> vParams)> Logs => G_BackendMGR.a_instance.a_vPendingLogs;

    /// <summary>
    /// The third argument is the number of copies, and 0 stops the recovery even though pet 19 is
    /// owned. Nothing is logged, flagged or changed.
    /// </summary>
    [Fact]
    public void Pet_18_is_left_alone_when_it_has_no_copies()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        mgr.a_vUserCharPetData.UpdatePetInfo(18, 50, 0, 3, 2, 2, 0);
        mgr.a_vUserCharPetData.UpdatePetInfo(19, 50, 1, 0, 0, 0, 0);
        mgr.a_vUserCharPetData.RecoveryPet19To18();
        Assert.Empty(Logs);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        Assert.Equal("18_50_0_3_2_2_0", mgr.a_vUserCharPetData.GetPetData(18)!.GetInfoText());
    }

    /// <summary>
    /// Level, copies and the three counters change places, but the last field stays with its pet:
    /// 18 remains unevolved and 19 remains evolved.
    /// </summary>
    [Fact]
    public void Pet_18_swaps_with_an_owned_pet_19_and_the_swap_is_stored_flagged_and_logged()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var pets = mgr.a_vUserCharPetData;
        pets.UpdatePetInfo(18, 50, 1, 30, 2, 2, 0);
        pets.UpdatePetInfo(19, 900, 4, 800, 5, 6, 1);
        pets.RecoveryPet19To18();

        Assert.Equal("18_900_4_800_5_6_0", pets.GetPetData(18)!.GetInfoText());
        Assert.Equal("19_50_1_30_2_2_1", pets.GetPetData(19)!.GetInfoText());
        // The test never calls a save itself, so a stored row equal to the one in memory shows
        // that the recovery saved it.
        Assert.Equal(PlayerDataHost.RowJson(pets), PlayerDataHost.RowJson(mgr.LoadUserCharPetData()));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        var (type, values) = Assert.Single(Logs);
        Assert.Equal("PET RECOVERY", type);
        Assert.Equal(new Dictionary<string, string> { ["type"] = "swap", ["pet18"] = "18_900_4_800_5_6_0", ["pet19"] = "19_50_1_30_2_2_1" }, values);
    }

    [Fact]
    public void Without_pet_19_the_price_difference_of_every_level_up_is_paid_back()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var wallet = mgr.a_vUserCurrencyData;
        // The amounts before the call are read first, so the test doesn't depend on what a new
        // player starts with.
        var gold = wallet.GetCurrencyAmount(GT_CurrencyType.Gold);
        var crystal = wallet.GetCurrencyAmount(GT_CurrencyType.Crystal);
        var pets = mgr.a_vUserCharPetData;
        // Two copies, three gold level-ups, two crystal level-ups and two copy level-ups. The
        // price rises with each step, so n level-ups pay back the difference times 1 + 2 + ... +
        // n.
        pets.UpdatePetInfo(18, 50, 2, 3, 2, 2, 0);
        pets.RecoveryPet19To18();

        // Gold 200 x (1 + 2 + 3), crystal 20 x (1 + 2), copies 2 x (1 + 2).
        Assert.Equal(gold + 1200, wallet.GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(crystal + 60, wallet.GetCurrencyAmount(GT_CurrencyType.Crystal));
        // The 2 copies the pet had plus the 6 paid back. The log below reports only the 6.
        Assert.Equal(8, pets.GetPetData(18)!.a_iCount);
        Assert.Equal(8, mgr.LoadUserCharPetData().GetPetData(18)!.a_iCount);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        var (type, values) = Assert.Single(Logs);
        Assert.Equal("PET RECOVERY", type);
        Assert.Equal(new Dictionary<string, string>
        {
            ["type"] = "recovery", ["gold"] = G_Calculator.GetLargeValue(1200), ["crystal"] = "60", ["pet"] = "6",
        }, values);
    }

    [Fact]
    public void The_skill_bar_is_unified_only_when_three_known_cards_share_one_element()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var bar = mgr.a_vUserCharSkillData;
        // Cards 1001, 1002 and 3004 all have element 1. Replacing one with 2003 brings in element
        // 2, and the 0 in the last bar is an empty slot, which breaks the rule although the other
        // two cards match.
        bar.m_arrayEquipCard = [1001, 1002, 3004];
        Assert.True(bar.IsUnifyElement());
        bar.m_arrayEquipCard = [1001, 2003, 3004];
        Assert.False(bar.IsUnifyElement());
        bar.m_arrayEquipCard = [1001, 1002, 0];
        Assert.False(bar.IsUnifyElement());
    }

    /// <summary>
    /// The total counts as many skills as the grade, up to three here: 4 for grade 1, 3 + 2 = 5 for
    /// grade 2, and 3 + 2 + 1 = 6 for grade 3. Copies don't matter for it, since card 2003 has
    /// none. An id without a design row gives 0.
    /// </summary>
    [Fact]
    public void Card_levels_count_by_grade_and_the_growth_bonus_is_capped()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var cards = mgr.a_vUserSkillInvenData;
        cards.UpdateCardInfo(1001, 1, 0, 0, new int[10], 4, 5, 6, 1, 0, 0, 0, 0, 0, 0, 0);
        cards.UpdateCardInfo(1002, 1, 0, 0, new int[10], 3, 2, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        cards.UpdateCardInfo(2003, 0, 0, 0, new int[10], 3, 2, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        cards.UpdateCardInfo(9999, 5, 0, 0, new int[10], 9, 9, 9, 1, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal(4, cards.GetCardSkillTotalLevel(1001));
        Assert.Equal(5, cards.GetCardSkillTotalLevel(1002));
        Assert.Equal(6, cards.GetCardSkillTotalLevel(2003));
        Assert.Equal(0, cards.GetCardSkillTotalLevel(9999));
        Assert.Equal(0, cards.GetCardSkillTotalLevel(4242));
        // Grade 1: (15 - 3) + 10; grade 2: 5 x 3 + 50; the card without copies and the unknown card give nothing.
        Assert.Equal(22 + 65, cards.GetGrowthBonus());

        // Three levels of 3000 on a grade 4 card push the sum past the limit, and exactly 200000
        // comes back.
        cards.UpdateCardInfo(3004, 1, 0, 0, new int[10], 3000, 3000, 3000, 1, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal(200000, cards.GetGrowthBonus());
    }

    [Fact]
    public void Very_high_synthesis_opens_with_a_high_card_that_has_a_skill_at_its_top_level()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var cards = mgr.a_vUserSkillInvenData;
        // This grade 4 card has its three skills at the cap and still doesn't open the synthesis;
        // the rule looks for grade 3. Card 2003 starts one level below each cap, and raising only
        // its third skill from 29 to 30 is enough.
        cards.UpdateCardInfo(2004, 1, 0, 0, new int[10], 10, 10, 30, 1, 0, 0, 0, 0, 0, 0, 0);
        cards.UpdateCardInfo(2003, 1, 0, 0, new int[10], 9, 9, 29, 1, 0, 0, 0, 0, 0, 0, 0);
        Assert.False(cards.IsOpenVeryHighSynthesis());
        cards.UpdateCardInfo(2003, 1, 0, 0, new int[10], 9, 9, 30, 1, 0, 0, 0, 0, 0, 0, 0);
        Assert.True(cards.IsOpenVeryHighSynthesis());
    }

    [Fact]
    public void World_tree_levels_above_1000_of_the_first_five_trees_are_refunded_as_engrave_tickets()
    {
        var (scope, mgr) = Start();
        using var _ = scope;
        var wallet = mgr.a_vUserCurrencyData;
        var tickets = wallet.GetCurrencyAmount(GT_CurrencyType.SkillEngraveTicket);
        var cards = mgr.a_vUserSkillInvenData;
        // The last six numbers are the tree levels. Only the part above 1000 counts: 1001 gives 1,
        // 1500 gives 500, 900 and 1000 give nothing, and 2000 gives 1000. The sixth tree, at 3000,
        // is left out, so 1501 levels are refunded at 6000 tickets each.
        cards.UpdateCardInfo(2004, 1, 0, 0, new int[10], 1, 1, 1, 1, 0, 1001, 1500, 900, 1000, 2000, 3000);
        // A grade 3 card with high levels in each tree, which adds nothing to the refund.
        cards.UpdateCardInfo(2003, 1, 0, 0, new int[10], 1, 1, 1, 1, 0, 5000, 5000, 5000, 5000, 5000, 5000);
        cards.RecoveryWorldTreeCost();
        Assert.Equal(tickets + new BigInteger(6000) * (1 + 500 + 1000), wallet.GetCurrencyAmount(GT_CurrencyType.SkillEngraveTicket));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void A_new_engrave_option_is_never_the_current_one_and_the_record_starts_over()
    {
        var (scope, _) = Start();
        using var __ = scope;
        // The option is drawn at random, so one run could avoid the current option 71 by luck.
        // Twenty fresh cards make such a pass very unlikely.
        for (int i = 0; i < 20; i++)
        {
            var card = new G_SimpleSkillCardData(2003, 1, 71, 5, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 0, null, null);
            card.ResetEngrave(GT_SkillGrade.High);
            Assert.Equal(72, card.m_iEngraveID);
            Assert.Equal(0, card.m_iEngraveLevel);
            Assert.Equal(new int[10], card.m_arrayEngraveResult);
        }
        var plain = new G_SimpleSkillCardData(2003, 1, 71, 5, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 0, null, null);
        // Unlike ResetEngrave, this keeps option 71 and only sets the level back to 0.
        plain.ResetOnlyEngraveRecord();
        Assert.Equal((71, 0), (plain.m_iEngraveID, plain.m_iEngraveLevel));
    }

    /// <summary>
    /// The current stage itself is not cleared, only those before it. A higher sub-type comes later
    /// whatever the group, so 201001 lies after 102001. An id without a row, such as 4242, is not
    /// cleared, while 1000100 counts as before 1000250 without having a row of its own.
    /// </summary>
    [Theory]
    [InlineData(102001, 101002, true)]
    [InlineData(102001, 101001, true)]
    [InlineData(102001, 102001, false)]
    [InlineData(101002, 102001, false)]
    [InlineData(102001, 201001, false)]
    [InlineData(201001, 102001, true)]
    [InlineData(102001, 4242, false)]
    [InlineData(1000250, 1000100, true)]
    [InlineData(1000250, 1000250, false)]
    [InlineData(1000250, 201001, true)]
    [InlineData(201001, 1000001, false)]
    public void A_stage_is_cleared_when_it_lies_before_the_current_one(int current, int given, bool cleared)
    {
        var (scope, _) = Start();
        using var __ = scope;
        var status = new G_UserGameStatusData { m_iStageContentsID = current };
        Assert.Equal(cleared, status.IsClearFieldStage(given));
    }

    /// <summary>
    /// The sub-type of the current stage sets the highest open difficulty: 201001 opens 2, and
    /// 1000250 opens 5 but not 6. A current stage that isn't in the table, 109999, locks even
    /// difficulty 0.
    /// </summary>
    [Theory]
    [InlineData(101001, 1, false)]
    [InlineData(101001, 2, true)]
    [InlineData(201001, 2, false)]
    [InlineData(1000250, 5, false)]
    [InlineData(1000250, 6, true)]
    [InlineData(109999, 0, true)]
    public void A_difficulty_is_locked_until_the_current_stage_reaches_it(int current, int difficulty, bool locked)
    {
        var (scope, _) = Start();
        using var __ = scope;
        // The status row is built on its own with the field set directly, so the player's saved
        // progress has no part in the result.
        var status = new G_UserGameStatusData { m_iStageContentsID = current };
        Assert.Equal(locked, status.GetDifficultyLockState(difficulty));
    }
}
