/*
 * Covers the text columns of G_UserCharPetData and the level and swap rules of G_SimplePetData.
 * Entries are joined by ^ and their fields by _: a slot entry is slot and pet, a pet entry is id,
 * level, count, three level-up counters and the evolve level. Reading merges into the row that is
 * already there, so the tests start from Filled and look at what changed and what stayed. Rows are
 * compared through their serialized JSON.
 */
namespace Game.Tests.player;

public sealed class PetRowTests
{
    /// <summary>
    /// Mixes ordinary and edge values: pet 18 at level 10000 and evolved, pet 19 all zero, slot 1
    /// holding pet 0. Slots go in as 2, 7, 1, and the text must keep that order.
    /// </summary>
    private static G_UserCharPetData Filled()
    {
        var row = new G_UserCharPetData();
        row.UpdatePetInfo(18, 10000, 3, 9000, 150, 40, 1);
        row.UpdatePetInfo(3, 57, 1, 57, 0, 0, 0);
        row.UpdatePetInfo(19, 0, 0, 0, 0, 0, 0);
        row.UpdatePetEquippedInfo(2, 3, true);
        row.UpdatePetEquippedInfo(7, 18, true);
        row.UpdatePetEquippedInfo(1, 0, true);
        return row;
    }

    [Fact]
    public void Pet_columns_read_into_a_cleared_row_give_the_same_row()
    {
        var row = Filled();
        Assert.Equal("2_3^7_18^1_0", row.GetEquippedInfo());
        Assert.Equal("18_10000_3_9000_150_40_1^3_57_1_57_0_0_0^19_0_0_0_0_0_0", row.GetPetInfo());

        var back = new G_UserCharPetData();
        Assert.True(back.SetEquippedInfo(row.GetEquippedInfo()));
        Assert.True(back.SetPetInfo(row.GetPetInfo()));
        // A slot read with pet 0 is only emptied when the row has it, so the empty slot 1 is not recreated.
        Assert.False(back.m_dicEquippedPetList.ContainsKey(1));
        back.UpdatePetEquippedInfo(1, 0, true);
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));

        var empty = new G_UserCharPetData();
        Assert.Equal(("", ""), (empty.GetEquippedInfo(), empty.GetPetInfo()));
    }

    [Fact]
    public void An_older_six_field_pet_reads_as_not_evolved_and_other_pets_stay()
    {
        var row = Filled();
        // With six fields the evolve level becomes 0. Pet 18 was evolved in Filled and loses that
        // through its own entry, while pet 3 is absent from the text and keeps level 57.
        Assert.True(row.SetPetInfo("5_100_2_10_0_0^18_9_9_9_9_9"));
        var pet = row.GetPetData(5)!;
        Assert.Equal((100, 2, 10, 0), (pet.a_iLevel, pet.a_iCount, pet.a_iLevelUpCount1, pet.a_iEvolveLevel));
        Assert.False(pet.IsEvolved());
        Assert.False(row.GetPetData(18)!.IsEvolved());
        Assert.Equal(57, row.GetPetData(3)!.a_iLevel);
    }

    [Fact]
    public void A_slot_read_with_pet_0_is_emptied_only_when_the_row_has_it()
    {
        var row = Filled();
        // Slot 2 exists and is emptied, slot 5 is unknown and ignored, slot 9 is added with pet 4,
        // and slot 7 is not named and keeps pet 18.
        Assert.True(row.SetEquippedInfo("2_0^5_0^9_4"));
        Assert.Equal(0, row.m_dicEquippedPetList[2]);
        Assert.False(row.m_dicEquippedPetList.ContainsKey(5));
        Assert.Equal(4, row.m_dicEquippedPetList[9]);
        Assert.Equal(18, row.m_dicEquippedPetList[7]);
        // Pet 3 sat only in slot 2, so the lookup now gives -1.
        Assert.Equal(-1, row.GetAddedSlotIndex(3));
        Assert.Equal(7, row.GetAddedSlotIndex(18));
        Assert.True(row.IsAddedPet(4));
    }

    /// <summary>
    /// Slot entries need two fields and pet entries six or seven, so pets with five or eight are
    /// passed over. A trailing ^ makes an empty entry, which is skipped too. The third argument is
    /// the same text without the bad entries, and both must read to the same row.
    /// </summary>
    [Theory]
    [InlineData("equippedInfo", "2_3^7", "2_3")]
    [InlineData("equippedInfo", "2_3_4", "")]
    [InlineData("equippedInfo", "2_3^", "2_3")]
    [InlineData("petInfo", "5_100_2_10_0", "")]
    [InlineData("petInfo", "5_100_2_10_0_0_0_0^6_1_1_1_1_1_1", "6_1_1_1_1_1_1")]
    public void An_entry_of_another_field_count_is_skipped_and_the_rest_reads(string column, string text, string cleaned)
    {
        var row = Filled();
        var expected = Filled();
        Assert.True(column == "petInfo" ? row.SetPetInfo(text) : row.SetEquippedInfo(text));
        Assert.True(column == "petInfo" ? expected.SetPetInfo(cleaned) : expected.SetEquippedInfo(cleaned));
        Assert.Equal(PlayerDataHost.RowJson(expected), PlayerDataHost.RowJson(row));
    }

    /// <summary>
    /// Here the field count is right but a number does not parse, which refuses the whole column:
    /// in the second case the good pet 5 must not be applied either. 2147483648 is one more than an
    /// int holds.
    /// </summary>
    [Theory]
    [InlineData("equippedInfo", "2_x")]
    [InlineData("petInfo", "5_100_2_10_0_0_1^6_1_1_1_1_1_one")]
    [InlineData("petInfo", "5_100_2_10_0_0_2147483648")]
    public void A_malformed_pet_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        var row = Filled();
        string before = PlayerDataHost.RowJson(row);
        using var log = new LogCapture();
        Assert.False(column == "petInfo" ? row.SetPetInfo(text) : row.SetEquippedInfo(text));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains(column, StringComparison.Ordinal));
    }

    [Fact]
    public void Level_ups_stop_at_10000_and_copy_level_ups_keep_one_copy()
    {
        var pet = new G_SimplePetData(1, 9999, 2, 4, 0, 0, 0);
        // 9999 + 3 is cut to 10000, yet the counter takes the full step: 4 + 3 = 7.
        Assert.True(pet.LevelUp1(3));
        Assert.Equal((10000, 7), (pet.a_iLevel, pet.a_iLevelUpCount1));

        pet = new G_SimplePetData(1, 10, 2, 0, 0, 0, 0);
        // This kind gives five levels a step: 10 + 2 * 5 = 20.
        Assert.True(pet.LevelUp2(2));
        Assert.Equal((20, 2), (pet.a_iLevel, pet.a_iLevelUpCount2));
        // One step at two copies would leave 2 - 2 = 0, so it is refused with nothing changed.
        // With three copies it goes through: one copy left and ten levels gained.
        Assert.False(pet.LevelUp3(1, 2));
        Assert.Equal((20, 2, 0), (pet.a_iLevel, pet.a_iCount, pet.a_iLevelUpCount3));
        pet.SetCount(3);
        Assert.True(pet.LevelUp3(1, 2));
        Assert.Equal((30, 1, 1), (pet.a_iLevel, pet.a_iCount, pet.a_iLevelUpCount3));
        // A huge step cannot overflow past the cap.
        Assert.True(pet.LevelUp2(int.MaxValue / 2));
        Assert.Equal(10000, pet.a_iLevel);
    }

    [Fact]
    public void Swap_exchanges_levels_copies_and_counters_but_not_ids_or_evolution()
    {
        var a = new G_SimplePetData(18, 10, 1, 2, 3, 4, 1);
        var b = new G_SimplePetData(19, 20, 5, 6, 7, 8, 0);
        // The first and last fields stay where they are, 18 with 1 and 19 with 0, while the five
        // between them change sides.
        G_SimplePetData.Swap(a, b);
        Assert.Equal("18_20_5_6_7_8_1", a.GetInfoText());
        Assert.Equal("19_10_1_2_3_4_0", b.GetInfoText());
    }
}
