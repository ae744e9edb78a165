/*
 * Checks the text columns of the skill bar, the card inventory and the passive skills, and the
 * repair of stored rows on load. Most tests fill a row, write or hand-craft a column, read it with
 * the matching setter and compare whole rows as JSON, so a change to an unrelated field shows too.
 * The readers follow one pattern: an entry with a wrong number of fields is skipped, while a value
 * that can't be parsed refuses the whole column, leaves the row alone and logs an error. The last
 * test goes through the preference store and the manager's Init instead.
 */
namespace Game.Tests.player;

public sealed class SkillRowsTests
{
    /// <summary>
    /// A bar whose values differ from slot to slot, so a swapped or shifted field changes the JSON.
    /// Preset 3 has an empty middle slot, and emblem levels run from 111 for id 1 to 999 for id 9.
    /// </summary>
    internal static G_UserCharSkillData FilledBar()
    {
        var row = new G_UserCharSkillData { m_iSelectCardID = 1004, m_arrayEquipCard = [3012, 1004, 2001], m_iSelectedPage = 4 };
        row.m_dicPresetList[3] = [3012, 0, 2001];
        row.m_dicPresetList[7] = [1, 2, 3];
        for (int id = 1; id <= 9; id++) row.UpdateEmblemLevel(id, id * 111);
        return row;
    }

    /// <summary>
    /// Maps each column name to the text the row writes for it. The names must match the cases in
    /// Read, which throws on a name it doesn't know.
    /// </summary>
    private static Dictionary<string, string> Columns(G_UserCharSkillData row) => new()
    {
        ["selectID"] = row.m_iSelectCardID.ToString(CultureInfo.InvariantCulture),
        ["equipInfo"] = row.GetEquipInfo(),
        ["selectedPage"] = row.m_iSelectedPage.ToString(CultureInfo.InvariantCulture),
        ["presetInfo"] = row.GetPresetInfo(),
        ["emblemInfo"] = row.GetEmblemLevelInfo(),
    };

    /// <summary>
    /// Sends a text to the setter of its column; false means the text was refused.
    /// </summary>
    private static bool Read(G_UserCharSkillData row, string column, string? text) => column switch
    {
        "selectID" => row.DB_SetSelectID(text),
        "equipInfo" => row.SetEquipInfo(text),
        "selectedPage" => row.DB_SetSelectedPage(text),
        "presetInfo" => row.SetPresetInfo(text),
        "emblemInfo" => row.SetEmblemLevelInfo(text),
        _ => throw new ArgumentException(column),
    };

    [Fact]
    public void Skill_bar_columns_read_into_a_cleared_row_give_the_same_row()
    {
        var row = FilledBar();
        var back = new G_UserCharSkillData();
        foreach (var (column, text) in Columns(row)) Assert.True(Read(back, column, text), column);
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));
        // The literal texts pin the stored format: a round trip alone would still pass if writer
        // and reader changed together.
        Assert.Equal("3012_1004_2001", row.GetEquipInfo());
        Assert.Equal("111_222_333_444_555_666_777_888_999", row.GetEmblemLevelInfo());
    }

    [Fact]
    public void A_cleared_skill_bar_writes_eight_empty_presets_from_preset_0()
    {
        var row = FilledBar();
        row.Clear();
        var columns = Columns(row);
        Assert.Equal("0", columns["selectID"]);
        Assert.Equal("0_0_0", columns["equipInfo"]);
        // Presets are joined by ^, each as its key followed by three cards.
        Assert.Equal("0_0_0_0^1_0_0_0^2_0_0_0^3_0_0_0^4_0_0_0^5_0_0_0^6_0_0_0^7_0_0_0", columns["presetInfo"]);
        Assert.Equal("0_0_0_0_0_0_0_0_0", columns["emblemInfo"]);
    }

    [Fact]
    public void The_first_preset_copies_the_equipped_cards_and_five_presets_grow_to_eight()
    {
        var row = new G_UserCharSkillData { m_arrayEquipCard = [5, 6, 7], m_dicPresetList = new() };
        // Starting from an empty map, one call both copies the equipped cards into preset 0 and
        // fills up to eight presets.
        row.CheckAndCreateFirstPreset();
        Assert.Equal([5, 6, 7], row.m_dicPresetList[0]);
        Assert.Equal(8, row.m_dicPresetList.Count);

        row.m_dicPresetList = Enumerable.Range(0, 5).ToDictionary(i => i, i => new List<int> { i, i, i });
        row.CheckAndCreateFirstPreset();
        Assert.Equal(Enumerable.Range(0, 8), row.m_dicPresetList.Keys);
        Assert.Equal([4, 4, 4], row.m_dicPresetList[4]);
        Assert.Equal([0, 0, 0], row.m_dicPresetList[7]);

        // With seven presets the map stays at seven: growing is tied to the older size of five,
        // not to any gap.
        row.m_dicPresetList.Remove(7);
        row.CheckAndCreateFirstPreset();
        Assert.Equal(7, row.m_dicPresetList.Count);
    }

    [Fact]
    public void A_missing_preset_column_gives_the_default_presets_and_a_present_one_replaces_them()
    {
        var row = FilledBar();
        Assert.True(row.SetPresetInfo(null));
        Assert.Equal(8, row.m_dicPresetList.Count);
        // The defaults are built from the cards equipped at that moment, which is why preset 0
        // equals the bar of FilledBar.
        Assert.Equal([3012, 1004, 2001], row.m_dicPresetList[0]);

        Assert.True(row.SetPresetInfo("2_9_8_7"));
        // A column that is present is taken as it stands: the old presets go and the map isn't
        // grown back to eight.
        Assert.Equal([2], row.m_dicPresetList.Keys);
        Assert.Equal([9, 8, 7], row.m_dicPresetList[2]);
    }

    [Fact]
    public void A_missing_emblem_column_zeroes_the_levels_and_equip_info_takes_its_first_three_fields()
    {
        var row = FilledBar();
        Assert.True(row.SetEmblemLevelInfo(null));
        Assert.All(row.m_arrayEmblemLevel, level => Assert.Equal(0, level));
        // A fourth card is ignored here, whereas fewer than three cards make the column malformed.
        Assert.True(row.SetEquipInfo("4_5_6_7"));
        Assert.Equal([4, 5, 6], row.m_arrayEquipCard);
    }

    /// <summary>
    /// The third argument is the text that should have the same effect once the odd entry is
    /// dropped. A preset entry needs 4 fields, so 1_1_2_3_4 with 5 is skipped, as is the empty
    /// entry after a trailing ^. Emblems need exactly 9 fields.
    /// </summary>
    [Theory]
    [InlineData("presetInfo", "0_1_2_3^1_1_2_3_4", "0_1_2_3")]
    [InlineData("presetInfo", "0_1_2_3^", "0_1_2_3")]
    [InlineData("emblemInfo", "1_2_3_4_5_6_7_8", "")]
    [InlineData("emblemInfo", "1_2_3_4_5_6_7_8_9_10", "")]
    public void A_skill_bar_entry_of_another_field_count_is_skipped_and_the_rest_reads(string column, string text, string cleaned)
    {
        var row = FilledBar();
        var expected = FilledBar();
        Assert.True(Read(row, column, text));
        Assert.True(Read(expected, column, cleaned));
        Assert.Equal(PlayerDataHost.RowJson(expected), PlayerDataHost.RowJson(row));
        // Needed besides the comparison: if both texts left the old levels 111 to 999 in place,
        // the two rows would still be equal.
        if (column == "emblemInfo") Assert.All(row.m_arrayEmblemLevel, level => Assert.Equal(0, level));
    }

    [Fact]
    public void A_present_but_empty_preset_column_leaves_the_preset_map_empty()
    {
        var row = FilledBar();
        // Null and empty text differ: null means no column and gives the default presets, while an
        // empty text is a column without presets.
        Assert.True(row.SetPresetInfo(""));
        Assert.Empty(row.m_dicPresetList);
        Assert.True(row.SetPresetInfo(null));
        Assert.NotEmpty(row.m_dicPresetList);
    }

    /// <summary>
    /// Covers text that isn't a number, too few equipped cards and a preset key that occurs twice.
    /// In the preset cases and the 1_a_3 case good values come before the bad one, so a reader must
    /// parse everything before it changes the row.
    /// </summary>
    [Theory]
    [InlineData("selectID", "x")]
    [InlineData("selectedPage", "1_2")]
    [InlineData("equipInfo", "1_2")]
    [InlineData("equipInfo", "1_a_3")]
    [InlineData("presetInfo", "0_1_2_z")]
    [InlineData("presetInfo", "1_1_2_3^1_4_5_6")]
    [InlineData("emblemInfo", "1_2_3_4_5_6_7_8_-")]
    public void A_malformed_skill_bar_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        var row = FilledBar();
        string before = PlayerDataHost.RowJson(row);
        using var log = new LogCapture();
        Assert.False(Read(row, column, text));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains(column, StringComparison.Ordinal));
    }

    /// <summary>
    /// The count of composites is kept as the level of emblem 9. The samples lose 0.35 per 1000: 1
    /// - 0.35 = 0.65, then 0.3. At 3000 the same slope would give -0.05, so the lower bound of 0.3
    /// takes over.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1000, 0.65f)]
    [InlineData(2000, 0.3f)]
    [InlineData(3000, 0.3f)]
    public void The_composite_ratio_falls_with_each_composite_to_0_3(int composites, float expected)
    {
        var row = new G_UserCharSkillData();
        row.UpdateEmblemLevel(9, composites);
        Assert.Equal(expected, row.GetCompositeRatio(), 5);
    }

    [Fact]
    public void Emblem_ids_outside_1_to_9_read_0_and_are_not_stored()
    {
        var row = new G_UserCharSkillData();
        // Ids start at 1, so both 0 and 10 lie just outside the nine slots; such updates are
        // dropped without an exception.
        row.UpdateEmblemLevel(10, 5);
        row.UpdateEmblemLevel(0, 5);
        Assert.Equal(0, row.GetEmblemLevel(10));
        Assert.Equal("0_0_0_0_0_0_0_0_0", row.GetEmblemLevelInfo());
        row.UpdateEmblemLevel(9, 42);
        Assert.Equal(42, row.GetEmblemLevel(9));
        row.m_arrayEquipCard = [77, 0, 0];
        // Resetting selects the first equipped card.
        row.ResetSelectedCard();
        Assert.Equal(77, row.m_iSelectCardID);
    }

    /// <summary>
    /// Three cards for the inventory tests: one with distinct values in nearly every field, one at
    /// its lowest levels, and one with a negative id, count and engrave result, so that minus signs
    /// have to survive the text form.
    /// </summary>
    internal static G_UserSkillInvenData FilledInventory()
    {
        var row = new G_UserSkillInvenData();
        row.UpdateCardInfo(1004, 3, 17, 9, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 12, 30, 1, 4, 2, 1500, 0, 3, 4, 5, 1001);
        row.UpdateCardInfo(2001, 0, 0, 0, new int[10], 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        row.UpdateCardInfo(-5, -1, 2, 0, [0, 0, 0, 0, 0, 0, 0, 0, 0, -3], 5, 5, 5, 1, 9, 1, 1, 1, 1, 1, 1);
        return row;
    }

    [Fact]
    public void The_card_inventory_column_read_into_a_cleared_row_gives_the_same_cards()
    {
        var row = FilledInventory();
        string text = row.GetInvenInfo();
        // Cards are joined by ^, their 16 fields by _, and the ten engrave results inside one
        // field by dots.
        Assert.StartsWith("1004_3_17_9_1.2.3.4.5.6.7.8.9.10_12_30_1_4_2_1500_0_3_4_5_1001^2001_", text, StringComparison.Ordinal);
        var back = new G_UserSkillInvenData();
        Assert.True(back.SetInvenInfo(text));
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));
        Assert.Equal("", new G_UserSkillInvenData().GetInvenInfo());
    }

    [Fact]
    public void Older_eight_field_cards_get_hidden_level_1_no_fails_and_an_empty_world_tree()
    {
        var row = FilledInventory();
        // Each entry has 8 fields: id, count, engrave id, engrave level, results and three skill
        // levels. The second one carries eleven results on purpose.
        Assert.True(row.SetInvenInfo("3001_2_5_1_0.0.0.0.0.0.0.0.0.1_7_8_9^1004_4_17_9_1.2.3.4.5.6.7.8.9.10.11_12_30_1"));
        var card = row.m_dicCardData[3001];
        Assert.Equal((2, 5, 1), (card.m_iCount, card.m_iEngraveID, card.m_iEngraveLevel));
        Assert.Equal([7, 8, 9], card.m_arraySkillLevels);
        Assert.Equal(1, card.m_iHiddenSkillLevel);
        Assert.Equal(0, card.m_iFailCount);
        Assert.Equal(new int[6], card.m_arrayWorldTreeLevels);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1], card.m_arrayEngraveResult);
        // An owned card is overwritten whole; only the first ten results count.
        Assert.Equal(1, row.m_dicCardData[1004].m_iHiddenSkillLevel);
        Assert.Equal(10, row.m_dicCardData[1004].m_arrayEngraveResult.Length);
        // Card 2001 isn't in the text and stays, so reading adds to or overwrites the owned cards;
        // it doesn't replace the map as the preset column does.
        Assert.True(row.m_dicCardData.ContainsKey(2001));
    }

    /// <summary>
    /// The entries have 7, 1, 17, 9 and 12 fields, none of which is the older 8 or the full 16.
    /// </summary>
    [Theory]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1")]
    [InlineData("")]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1_1_1_0_0_0_0_0_0_0_0")]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1_1_1")]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1_1_1_0_0_0")]
    public void A_card_entry_of_another_field_count_is_skipped_and_the_rest_reads(string text)
    {
        var row = FilledInventory();
        var expected = FilledInventory();
        const string card = "9_1_0_0_0.0.0.0.0.0.0.0.0.0_1_1_1";
        // A good card 9 stands in front, so the comparison shows that skipping one entry doesn't
        // cost its neighbour.
        Assert.True(row.SetInvenInfo(card + "^" + text));
        Assert.True(expected.SetInvenInfo(card));
        Assert.Equal(PlayerDataHost.RowJson(expected), PlayerDataHost.RowJson(row));
        Assert.False(row.m_dicCardData.ContainsKey(1));
    }

    /// <summary>
    /// The field counts are right here, 8 or 16, but the contents aren't: nine engrave results
    /// instead of ten, or a letter where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0_1_1_1")]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.x_1_1_1")]
    [InlineData("1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1_1_1_0_0_0_0_0_0_q")]
    public void A_malformed_card_inventory_leaves_the_cards_unchanged_and_is_reported(string text)
    {
        var row = FilledInventory();
        string before = PlayerDataHost.RowJson(row);
        using var log = new LogCapture();
        // Card 9 is valid and comes first, yet it must not be added, as one bad entry refuses the
        // whole column.
        Assert.False(row.SetInvenInfo("9_1_0_0_0.0.0.0.0.0.0.0.0.0_1_1_1^" + text));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains("skillInven", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level is clamped to 0 to 10: -3 becomes 0 and 11 becomes 10. The two int limits make
    /// sure the clamping doesn't overflow.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(-2147483648, 0)]
    [InlineData(11, 10)]
    [InlineData(2147483647, 10)]
    public void A_stored_engrave_level_outside_the_ten_stones_keeps_the_card_at_the_nearest_level(int iStored, int iRead)
    {
        var row = new G_UserSkillInvenData();
        using var log = new LogCapture();
        // Unlike a malformed entry, an out-of-range level is accepted: the result is true, the
        // other fields are kept, and a warning names the card and the stored value.
        Assert.True(row.SetInvenInfo($"1004_4_17_{iStored}_1.2.3.1.2.3.1.2.3.1_12_30_1_4_2_1500_0_3_4_5_1001"));
        var card = row.m_dicCardData[1004];
        Assert.Equal((4, 17, iRead), (card.m_iCount, card.m_iEngraveID, card.m_iEngraveLevel));
        Assert.Equal([12, 30, 1], card.m_arraySkillLevels);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("1004", StringComparison.Ordinal)
            && l.Text.Contains(iStored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_from_a_level_array_of_four_takes_the_last_as_hidden_level()
    {
        // The array may hold three skill levels and the hidden level in one. With [3, 4, 5, 6] the
        // 6 is split off; with [3, 4] the missing third level and the hidden level both become 1.
        // A null result array becomes ten zeros.
        var card = new G_SimpleSkillCardData(7, 1, 0, 0, null, 0, null, [3, 4, 5, 6]);
        Assert.Equal([3, 4, 5], card.m_arraySkillLevels);
        Assert.Equal(6, card.m_iHiddenSkillLevel);
        card = new G_SimpleSkillCardData(7, 1, 0, 0, null, 0, null, [3, 4]);
        Assert.Equal([3, 4, 1], card.m_arraySkillLevels);
        Assert.Equal(1, card.m_iHiddenSkillLevel);
        Assert.Equal(new int[10], card.m_arrayEngraveResult);
    }

    [Fact]
    public void A_new_card_raises_the_new_card_notice_and_an_owned_one_does_not()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        var inventory = mgr.a_vUserSkillInvenData;
        // The card isn't owned yet, so this creates it with count 2 and its levels at 1.
        inventory.UpdateCardCount(1004, 2);
        Assert.True(mgr.a_vUserLocalData.m_bNewSkillCardNotice);
        var card = inventory.m_dicCardData[1004];
        Assert.Equal((2, 1, 1), (card.m_iCount, card.m_iHiddenSkillLevel, card.m_arraySkillLevels[2]));

        // The notice was stored with the local row.
        mgr.a_vUserLocalData.m_bNewSkillCardNotice = false;
        // The flag was cleared in memory only, so a true read from the store proves that the
        // notice had been saved. Loading returns a separate row and leaves the manager's own at
        // false, on which the next check relies.
        Assert.True(mgr.LoadUserLocalData().m_bNewSkillCardNotice);

        inventory.UpdateCardCount(1004, -1);
        Assert.False(mgr.a_vUserLocalData.m_bNewSkillCardNotice);
        // The card fetched earlier shows 2 - 1 = 1, so an owned card is updated in place.
        Assert.Equal(1, card.m_iCount);
    }

    [Fact]
    public void Passive_skills_start_at_level_0_and_their_column_round_trips()
    {
        var row = new G_UserSkillPassiveData();
        Assert.Equal("1_0^2_0^3_0^4_0^5_0^6_0^7_0^8_0", row.GetPassiveInfo());
        row.GetSimplePassiveData(GT_SkillPassiveType.Power).m_iLevel = 25;
        // Removing the first entry takes out id 1, Gold. The getter then creates it again at level
        // 0 and appends it, which is why 1_0 ends the text below.
        row.m_vPassiveList.RemoveAt(0);
        Assert.Equal(0, row.GetSimplePassiveData(GT_SkillPassiveType.Gold).m_iLevel);
        Assert.Equal("2_0^3_0^4_0^5_25^6_0^7_0^8_0^1_0", row.GetPassiveInfo());

        var back = new G_UserSkillPassiveData();
        Assert.True(back.SetPassiveInfo(row.GetPassiveInfo()));
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));

        string before = PlayerDataHost.RowJson(back);
        using var log = new LogCapture();
        // The first entry, 1_3, is valid but must not be applied, because the second has no number
        // for its level.
        Assert.False(back.SetPassiveInfo("1_3^2_b"));
        Assert.Equal(before, PlayerDataHost.RowJson(back));
        Assert.Single(log.Errors);
        // An entry of another field count is skipped; the others read.
        Assert.True(back.SetPassiveInfo("1_3^2^3_4_5^4_6"));
        // Entries 2 and 3_4_5 have one and three fields instead of two, so just ids 1 and 4 are
        // read.
        Assert.Equal(3, back.GetSimplePassiveData((GT_SkillPassiveType)1).m_iLevel);
        Assert.Equal(6, back.GetSimplePassiveData((GT_SkillPassiveType)4).m_iLevel);
    }

    [Fact]
    public void Stored_skill_rows_of_older_versions_are_repaired_on_load()
    {
        using var host = PlayerDataHost.Create();
        var bar = new G_UserCharSkillData { m_arrayEmblemLevel = null! };
        bar.m_dicPresetList = Enumerable.Range(0, 5).ToDictionary(i => i, i => new List<int> { i, 0, 0 });
        // Rows are stored as Base64 of their serialized bytes, under their own key. They must be
        // in place before Init, which loads and repairs them.
        Prefs.SetString("UserCharSkillData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(bar)));
        var inventory = FilledInventory();
        inventory.m_dicCardData[2001].m_arrayWorldTreeLevels = null!;
        Prefs.SetString("UserSkillInvenData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(inventory)));

        var mgr = PlayerDataHost.Init();
        Assert.Equal(8, mgr.a_vUserCharSkillData.m_dicPresetList.Count);
        Assert.Equal([3, 0, 0], mgr.a_vUserCharSkillData.m_dicPresetList[3]);
        Assert.Equal(new int[9], mgr.a_vUserCharSkillData.m_arrayEmblemLevel);
        Assert.Equal(new int[6], mgr.a_vUserSkillInvenData.m_dicCardData[2001].m_arrayWorldTreeLevels);
        // The repair touches just the card whose array was null; card 1004 keeps its own levels.
        Assert.Equal(1001, mgr.a_vUserSkillInvenData.m_dicCardData[1004].m_arrayWorldTreeLevels[5]);
        // Filling in missing parts counts as a normal upgrade, so the damage flag has to stay off.
        Assert.False(mgr.a_bLocalDataDamaged);
    }
}
