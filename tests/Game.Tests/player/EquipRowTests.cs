/*
 * Checks how the player's equipment row turns into eight text columns and back, and the rules for
 * growth, smelting, costumes and loading a stored row. Columns calls the writer of each column and
 * Read the matching setter, so tests can go through the columns by name. NewPlayer and Filled
 * build most of the rows under test, and BadgeTests uses them too. Setters return false for text
 * they refuse, and whole rows are compared as JSON to show that nothing else changed. The last two
 * tests store a serialised row and let the manager's start-up load and complete it.
 */
namespace Game.Tests.player;

public sealed class EquipRowTests
{
    /// <summary>The eight columns in upload order.</summary>
    internal static readonly string[] ColumnNames =
        ["equipInfo", "levelInfo", "costumeInfo", "wingPromotion", "badgeInfo", "badgePresetPage", "badgePreset", "badgeEquippedInfo"];

    /// <summary>
    /// The keys must match ColumnNames and the cases in Read, because tests look the texts up by
    /// these names. Badges are written in full here; GetBadgeInfo(true) would leave out the low
    /// grades.
    /// </summary>
    internal static Dictionary<string, string> Columns(G_UserCharEquipData row) => new()
    {
        ["equipInfo"] = row.GetEquipInfoText(),
        ["levelInfo"] = row.GetEquipmentLevelText(),
        ["costumeInfo"] = row.GetCostumeInfo(),
        ["wingPromotion"] = row.GetPromotionInfo(),
        ["badgeInfo"] = row.GetBadgeInfo(false),
        ["badgePresetPage"] = row.GetBadgePresetPageInfo(),
        ["badgePreset"] = row.GetBadgePresetInfo(),
        ["badgeEquippedInfo"] = row.GetEquippedBadgeInfo(),
    };

    /// <summary>
    /// bGlobal reaches just the page, preset and slot columns of the badges; the other setters do
    /// not take it. An unknown name throws, so that a typing error in a test row cannot pass for a
    /// refused column.
    /// </summary>
    internal static bool Read(G_UserCharEquipData row, string column, string? text, bool bGlobal = false) => column switch
    {
        "equipInfo" => row.SetEquipInfo(text),
        "levelInfo" => row.SetEquipmentLevelInfo(text),
        "costumeInfo" => row.SetCostumeInfo(text),
        "wingPromotion" => row.SetPromotionInfo(text),
        "badgeInfo" => row.SetBadgeInfo(text),
        "badgePresetPage" => row.SetBadgePresetPageInfo(text, bGlobal),
        "badgePreset" => row.SetBadgePresetInfo(text, bGlobal),
        "badgeEquippedInfo" => row.SetEquippedBadgeInfo(text, bGlobal),
        _ => throw new ArgumentException(column),
    };

    /// <summary>The row as a new player has it.</summary>
    internal static G_UserCharEquipData NewPlayer()
    {
        var row = new G_UserCharEquipData();
        row.UpdateEquipInfo(GT_EquipmentType.Weapon, 1, 1, 0, 0, 0);
        row.UpdateEquipInfo(GT_EquipmentType.Shield, 21, 1, 0, 0, 0);
        // Gives each of the ten types, 1 to 10, a growth entry at level 1 with no experience,
        // which is why levelInfo has ten entries for a new player.
        for (var eType = GT_EquipmentType.Weapon; eType <= GT_EquipmentType.Wing; eType++) row.UpdateEquipLevelInfo(eType, 1, 0, false);
        return row;
    }

    internal static G_UserCharEquipData Filled()
    {
        var row = NewPlayer();
        row.UpdateEquipInfo(GT_EquipmentType.Weapon, 7, 3, 120, 21, 4);
        row.UpdateEquipInfo(GT_EquipmentType.Ring, 2, 0, 5, 0, 0);
        row.UpdateEquipInfo(GT_EquipmentType.Wing, 3, 1, 900, 150, 2);
        row.UpdateEquipLevelInfo(GT_EquipmentType.Ring, 12, 40, true);
        row.UpdateCostumeInfo(5, 1, 3, 2);
        row.UpdateCostumeInfo(1, 0, 0, 1);
        for (int i = 1; i <= 4; i++) row.UpdatePromotionSubStatLevel((GT_WingPromotionStatType)i, i * 10);
        row.m_ePromotionGrade = (GT_PromotionGrade)37;

        row.UpdateBadgeCommonInfo(GT_BadgeType.Adventurer, 1, 1001, 4, 12, 2, 1, [3, 0, 9], [0.125f, 0f, 17.5f], 3,
            [4, 5, 6, 0, 0], [1, 0, 1, 0, 0], [1, 0, 0, 0, 0, 0, 0, 1]);
        row.UpdateBadgeCommonInfo(GT_BadgeType.Adventurer, 4, 1002, 1, 0, 0, 0, [0, 0, 0], [0f, 0f, 0f], 1,
            [8, 0, 0, 0, 0], [0, 0, 0, 0, 0], new int[8]);
        // A very small, a large and a negative value exercise the number format: badgeInfo writes
        // them as 1E-06, 25000000 and -3.
        row.UpdateBadgeCommonInfo(GT_BadgeType.Guild, 2, 3001, 6, 30, 5, 0, [7, 7, 7], [1e-6f, 2.5e7f, -3f], 5,
            [1, 2, 3, 4, 5], [1, 1, 0, 0, 1], [0, 0, 1, 0, 0, 0, 0, 0]);
        row.EquipBadge(GT_BadgeType.Adventurer, 0, 1, 0);
        row.EquipBadge(GT_BadgeType.Adventurer, 4, 4, 7);
        row.EquipBadge(GT_BadgeType.Guild, 2, 2, 2);
        // Selected pages are set by hand because EquipBadge leaves them alone: badge 4 goes on
        // page 7, yet the Adventurer page stays 0 in the column text 0_6_2.
        row.m_dicBadgeSelectedPresetPage[GT_BadgeType.Honor] = 6;
        row.m_dicBadgeSelectedPresetPage[GT_BadgeType.Guild] = 2;
        return row;
    }

    [Fact]
    public void A_new_player_writes_the_starting_columns()
    {
        var columns = Columns(NewPlayer());
        // The fields are type, key, count, level, smelt and failed smelts, so this is weapon 1 and
        // shield 21, one of each, at level 0.
        Assert.Equal("1_1_1_0_0_0^2_21_1_0_0_0", columns["equipInfo"]);
        Assert.Equal(string.Join('^', Enumerable.Range(1, 10).Select(t => $"{t}_1_0_False")), columns["levelInfo"]);
        Assert.Equal("", columns["costumeInfo"]);
        Assert.Equal("0_0_0_0_1", columns["wingPromotion"]);
        Assert.Equal("", columns["badgeInfo"]);
        Assert.Equal("0_0_0", columns["badgePresetPage"]);
        // Five slots joined by '_' make a page, eight pages joined by '^' make a type, and three
        // types joined by '*' make the column.
        string group = string.Join('^', Enumerable.Repeat("0_0_0_0_0", 8));
        Assert.Equal($"{group}*{group}*{group}", columns["badgePreset"]);
        Assert.Equal("0_0_0_0_0^0_0_0_0_0^0_0_0_0_0", columns["badgeEquippedInfo"]);
    }

    [Fact]
    public void All_eight_columns_read_into_a_cleared_row_give_the_same_row()
    {
        var row = Filled();
        var back = new G_UserCharEquipData();
        foreach (var name in ColumnNames) Assert.True(Read(back, name, Columns(row)[name]), name);
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));
        // And a second pass over the same texts changes nothing.
        foreach (var name in ColumnNames) Assert.True(Read(back, name, Columns(row)[name]), name);
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));
        // The JSON comparison would also pass if Filled itself held nothing, so these literals pin
        // the contents. The last one shows Adventurer slots 0 and 4 both worn, although they were
        // equipped on pages 0 and 7.
        Assert.Equal("10_20_30_40_37", row.GetPromotionInfo());
        Assert.Equal("0_6_2", row.GetBadgePresetPageInfo());
        Assert.Equal("1_0_0_0_4^0_0_0_0_0^0_0_2_0_0", row.GetEquippedBadgeInfo());
    }

    [Fact]
    public void Badge_text_puts_a_star_before_each_present_later_type_and_high_badges_filter_by_grade()
    {
        var row = Filled();
        string all = row.GetBadgeInfo(false);
        // Honor is absent and adds no star, so the one star belongs to Guild. An Honor group that
        // exists but is empty does add one, which gives two at the end of the test.
        Assert.Equal(1, all.Count(c => c == '*'));
        Assert.StartsWith("1_1001_1_4_12_2_1_3~0~9_0.125~0~17.5_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1^4_1002_1_1_", all, StringComparison.Ordinal);
        Assert.Equal(
            "1_1001_1_4_12_2_1_3~0~9_0.125~0~17.5_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1*2_3001_3_6_30_5_0_7~7~7_1E-06~25000000~-3_5_1~2~3~4~5_1~1~0~0~1_0~0~1~0~0~0~0~0",
            row.GetBadgeInfo(true));

        // Every badge goes under the type of its own third field, whatever group it came in.
        var back = new G_UserCharEquipData();
        Assert.True(back.SetBadgeInfo(all));
        Assert.Equal([GT_BadgeType.Adventurer, GT_BadgeType.Guild], back.m_dicBadgeInfo.Keys);
        Assert.Equal(3001, back.GetBadge(GT_BadgeType.Guild, 2)!.m_iID);
        Assert.Equal(2.5e7f, back.GetBadge(GT_BadgeType.Guild, 2)!.m_arrayHiddenValue[1]);

        row.m_dicBadgeInfo[GT_BadgeType.Honor] = new();
        Assert.Equal(2, row.GetBadgeInfo(false).Count(c => c == '*'));
    }

    [Fact]
    public void On_the_makers_server_the_guild_page_presets_and_slots_are_not_read_back()
    {
        var row = Filled();
        var back = new G_UserCharEquipData();
        foreach (var name in ColumnNames) Assert.True(Read(back, name, Columns(row)[name], bGlobal: true), name);
        // Filled has Guild page 2, so 0 shows that the setter passed over the Guild part while
        // still returning true; Honor keeps its 6.
        Assert.Equal(0, back.GetSelectedPresetPage(GT_BadgeType.Guild));
        Assert.Equal(6, back.GetSelectedPresetPage(GT_BadgeType.Honor));
        Assert.Equal(new int[5], back.m_dicEquippedBadge[GT_BadgeType.Guild]);
        Assert.All(back.m_dicBadgePreset[GT_BadgeType.Guild], page => Assert.Equal(new int[5], page));
        Assert.Equal(4, back.m_dicBadgePreset[GT_BadgeType.Adventurer][7][4]);
        // The guild badge itself and its preset marks come with badgeInfo.
        Assert.Equal(1, back.GetBadge(GT_BadgeType.Guild, 2)!.m_arrayEquipPresetState[2]);
    }

    [Fact]
    public void Older_equipment_entries_of_four_and_five_fields_and_growth_entries_of_three_are_read()
    {
        var row = Filled();
        // Four fields end at the level, the fifth adds smelt and the sixth the failed smelts. What
        // an entry lacks becomes 0: weapon 7 had 4 failed smelts and ends with none. Shield 21 is
        // not in the text and stays, so reading merges into the row and does not replace it.
        Assert.True(row.SetEquipInfo("3_9_2_15^1_7_4_130_22^10_3_1_901_151_3"));
        Assert.Equal((2, 15, 0, 0), Piece(row.GetEquipData(GT_EquipmentType.Ring, 9)!));
        Assert.Equal((4, 130, 22, 0), Piece(row.GetEquipData(GT_EquipmentType.Weapon, 7)!));
        Assert.Equal((1, 901, 151, 3), Piece(row.GetEquipData(GT_EquipmentType.Wing, 3)!));
        Assert.NotNull(row.GetEquipData(GT_EquipmentType.Shield, 21));

        Assert.True(row.SetEquipmentLevelInfo("3_12_40_true^4_2_1^5_3_3_FALSE^6_4_4_True"));
        Assert.Equal((12, 40, true), Growth(row, GT_EquipmentType.Ring));
        Assert.Equal((2, 1, false), Growth(row, GT_EquipmentType.Aura));
        Assert.Equal((3, 3, false), Growth(row, GT_EquipmentType.Costume));
        Assert.Equal((4, 4, true), Growth(row, GT_EquipmentType.Pet));
        // Without the fourth field the flag becomes false, even though the same ring entry was
        // just read as true.
        Assert.True(row.SetEquipmentLevelInfo("3_12_40"));
        Assert.Equal((12, 40, false), Growth(row, GT_EquipmentType.Ring));
    }

    private static (int, int, int, int) Piece(G_SimpleEquipData v) => (v.m_iCount, v.m_iLevel, v.m_iSmelt, v.m_iSmeltFailCount);

    private static (int, int, bool) Growth(G_UserCharEquipData row, GT_EquipmentType eType)
    {
        var v = row.m_dicEquipmentGrowthLevel[eType];
        return (v.m_iLevel, v.m_iExp, v.m_bNewEquipOpen);
    }

    /// <summary>
    /// These texts count as success and keep the promotion, unlike a text of four or six numbers,
    /// which is refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void An_empty_wing_promotion_changes_nothing(string? text)
    {
        var row = Filled();
        Assert.True(row.SetPromotionInfo(text));
        Assert.Equal("10_20_30_40_37", row.GetPromotionInfo());
    }

    /// <summary>
    /// The cleaned text is read into a second filled row and both rows must match, so a skipped
    /// entry has no effect of its own. Seven fields are too many for equipInfo and three too few; a
    /// trailing '^' makes an empty entry, which is skipped too.
    /// </summary>
    [Theory]
    [InlineData("equipInfo", "1_1_1", "")]
    [InlineData("equipInfo", "1_1_1_0_0_0_0^2_7_1_0", "2_7_1_0")]
    [InlineData("equipInfo", "1_1_1_0^", "1_1_1_0")]
    [InlineData("levelInfo", "3_12^4_2_5", "4_2_5")]
    [InlineData("levelInfo", "3_12_40_True_1", "")]
    [InlineData("costumeInfo", "5_1_3", "")]
    public void An_entry_of_another_field_count_is_skipped_and_the_rest_reads(string column, string text, string cleaned)
    {
        var row = Filled();
        var expected = Filled();
        Assert.True(Read(row, column, text));
        Assert.True(Read(expected, column, cleaned));
        Assert.Equal(PlayerDataHost.RowJson(expected), PlayerDataHost.RowJson(row));
    }

    /// <summary>
    /// Here one bad value refuses the whole column, where a wrong field count in equipInfo,
    /// levelInfo or costumeInfo only skips that entry. The rows cover types outside 1 to 10, flags
    /// other than true or false, a wrong number of wing fields, a badge type of 4, badge arrays of
    /// the wrong length, NaN, pages outside 0 to 7, and too many types, pages or slots.
    /// </summary>
    [Theory]
    [InlineData("equipInfo", "1_1_1_0^2_x_1_0")]
    [InlineData("equipInfo", "11_1_1_0")]
    [InlineData("equipInfo", "0_1_1_0")]
    [InlineData("levelInfo", "3_12_40_yes")]
    [InlineData("levelInfo", "3_12_40_1")]
    [InlineData("levelInfo", "12_1_0_True")]
    [InlineData("costumeInfo", "5_1_3_2^6_1_1_one")]
    [InlineData("wingPromotion", "1_2_3_4")]
    [InlineData("wingPromotion", "1_2_3_4_5_6")]
    [InlineData("wingPromotion", "1_2_3_4_201")]
    [InlineData("wingPromotion", "1_2_x_4_5")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_1_3~0~9_0.1~0~1_3_4~5~6~0~0_1~0~1~0~0")]
    [InlineData("badgeInfo", "1_1001_4_4_12_2_1_3~0~9_0.1~0~1_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_1_3~0_0.1~0~1_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_1_3~0~9_0.1~0~NaN_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_1_3~0~9_0.1~0~1_3_4~5~6~0_1~0~1~0~0_1~0~0~0~0~0~0~1")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_1_3~0~9_0.1~0~1_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0")]
    [InlineData("badgeInfo", "1_1001_1_4_12_2_x_3~0~9_0.1~0~1_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1")]
    [InlineData("badgePresetPage", "0_0_0_0")]
    [InlineData("badgePresetPage", "0_8_0")]
    [InlineData("badgePresetPage", "0_-1_0")]
    [InlineData("badgePresetPage", "0__0")]
    [InlineData("badgePreset", "0_0_0_0_0*0_0_0_0_0*0_0_0_0_0*0_0_0_0_0")]
    [InlineData("badgePreset", "0_0_0_0*0_0_0_0_0")]
    [InlineData("badgePreset", "0_0_0_0_0_0")]
    [InlineData("badgePreset", "0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0")]
    [InlineData("badgePreset", "0_0_0_0_0^")]
    [InlineData("badgeEquippedInfo", "0_0_0_0_0^0_0_0_0_0^0_0_0_0_0^0_0_0_0_0")]
    [InlineData("badgeEquippedInfo", "0_0_0_0^0_0_0_0_0^0_0_0_0_0")]
    [InlineData("badgeEquippedInfo", "0_0_0_0_0^0_0_0_0_0^0_0_z_0_0")]
    public void A_malformed_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        var row = Filled();
        string before = PlayerDataHost.RowJson(row);
        using var log = new LogCapture();
        Assert.False(Read(row, column, text));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains(column, StringComparison.Ordinal));
    }

    /// <summary>
    /// From level 1 the next level costs 9 for Aura, 50 for Weapon and 100 for Wing. Weapon 0 + 120
    /// leaves 70, enough for another 50, yet the level stops at 2. Reaching the cost exactly is
    /// enough: 49 + 1 gives level 2 with 0 left.
    /// </summary>
    [Theory]
    [InlineData(GT_EquipmentType.Aura, 5, 10, 2, 6)]
    [InlineData(GT_EquipmentType.Weapon, 0, 120, 2, 70)]
    [InlineData(GT_EquipmentType.Weapon, 49, 1, 2, 0)]
    [InlineData(GT_EquipmentType.Weapon, 48, 1, 1, 49)]
    [InlineData(GT_EquipmentType.Wing, 99, 1, 2, 0)]
    [InlineData(GT_EquipmentType.Wing, 50, 49, 1, 99)]
    public void Growth_experience_gives_at_most_one_level_per_call(GT_EquipmentType eType, int exp, int add, int level, int expAfter)
    {
        var row = new G_UserCharEquipData();
        row.UpdateEquipLevelInfo(eType, 1, exp, false);
        row.AddEquipExp(eType, add);
        Assert.Equal(level, row.GetEquipGrowthLevel(eType));
        Assert.Equal(expAfter, row.m_dicEquipmentGrowthLevel[eType].m_iExp);
    }

    [Fact]
    public void A_type_without_growth_starts_at_level_1_with_all_its_experience()
    {
        var row = new G_UserCharEquipData();
        Assert.Equal(1, row.GetEquipGrowthLevel(GT_EquipmentType.Ring));
        // The first gain creates the entry and is not spent on a level: 500 stays whole at level
        // 1.
        row.AddEquipExp(GT_EquipmentType.Ring, 500);
        Assert.Equal((1, 500, false), Growth(row, GT_EquipmentType.Ring));
    }

    /// <summary>
    /// The comparisons have no tolerance, so the expected values are written out as formulas and
    /// not as rounded literals; a float result can depend on the order of the operations.
    /// </summary>
    [Fact]
    public void Smelting_multiplies_from_twenty_and_again_past_one_hundred()
    {
        float E = 2f;
        var at19 = new G_SimpleEquipData(GT_EquipmentType.Weapon, 1, 1, 10, 19, 0);
        Assert.Equal(0 * E + (E * 0.01f * 10 + E) + 19 * E * 1, at19.GetEffectValue(E, 30));
        var at20 = new G_SimpleEquipData(GT_EquipmentType.Weapon, 1, 1, 40, 20, 0);
        // The 10 levels above 30 add E each and the first 30 add 1 percent each: 20 + 2.6 + 8040 =
        // 8062.6. At smelt 20 the multiplier of the smelt part has jumped from 1 to 201.
        Assert.Equal(10 * E + (E * 0.01f * 30 + E) + 20 * E * 201, at20.GetEffectValue(E, 30));
        var at102 = new G_SimpleEquipData(GT_EquipmentType.Weapon, 1, 1, 0, 102, 0);
        // Past 100 the smelt part is also tripled: 2 + 102 * 2 * 1001 * 3 = 612614.
        Assert.Equal(E + 102 * E * 1001 * 3, at102.GetEffectValue(E, 30));

        // 0.005 * 2 * 102 * 3 + 7 is about 10.06. The type in the argument decides, not that of
        // the piece, which is a weapon; Aura adds nothing.
        Assert.Equal(0.005f * (26 - 24) * 102 * 3 + 7f, at102.GetEffectValue2(7f, GT_EquipmentType.Shield, 26));
        Assert.Equal(7f, at102.GetEffectValue2(7f, GT_EquipmentType.Aura, 26));
        Assert.Equal(4f * 0.01f * 40 + 4f, at20.GetHoldingsValue(4f));

        var wing = new G_SimpleEquipData(GT_EquipmentType.Wing, 3, 1, 50, 40, 0);
        // A wing has its own multiplier, 101 at smelt 40: 40 + 2.6 + 8080 = 8122.6.
        Assert.Equal(20 * E + (E * 0.01f * 30 + E) + 40 * E * 101, wing.GetWingEffectValue1(E, 30));
        Assert.Equal(20 * E + E, wing.GetWingEffectValue2(E, 30));
        Assert.Equal(40 * E * 0.2f + E + 2 * E * 50, wing.GetWingEffectValue3(E));
        Assert.Equal(50 * E, wing.GetWingHoldingsValue(E));
    }

    [Fact]
    public void A_costume_owned_once_cannot_be_spent()
    {
        var row = Filled();
        // Filled writes both costumes, yet only 5 counts as held, so being written to the row is
        // not ownership. An unknown key gives level 0 and no record.
        Assert.True(row.CheckHaveCostume(5));
        Assert.False(row.CheckHaveCostume(1));
        Assert.False(row.IsEnoughCostume(1, 1));
        Assert.True(row.IsEnoughCostume(5, 1));
        Assert.False(row.IsEnoughCostume(5, 2));
        Assert.Equal((3, 0), (row.GetCostumeLevel(5), row.GetCostumeLevel(99)));
        Assert.Null(row.GetCostumeData(99));
        Assert.Null(row.GetEquipData(GT_EquipmentType.Neckless, 1));
    }

    [Fact]
    public void A_stored_row_without_costumes_wings_or_badges_gets_them_and_its_presets_from_the_equipped_badges()
    {
        using var host = PlayerDataHost.Create();
        var row = Filled();
        row.m_dicCostumeInfo = null!;
        row.m_dicWingSubStatLevel = null!;
        row.m_dicBadgeSelectedPresetPage = null!;
        row.m_dicBadgePreset = null!;
        // The worn Honor badges 6 and 7 are badges the row holds (a preset naming none is emptied).
        foreach (int key in new[] { 6, 7 })
            row.UpdateBadgeCommonInfo(GT_BadgeType.Honor, key, 2001, 1, 0, 0, 0, [0, 0, 0], [0f, 0f, 0f], 1,
                [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], new int[8]);
        // Replaces the slots Filled wrote, so Adventurer and Guild have none; loading fills those
        // with zeros and copies Honor badges 6 and 7 to preset page 0.
        row.m_dicEquippedBadge = new() { [GT_BadgeType.Honor] = [6, 0, 7, 0, 0] };
        // The row must be in Prefs before Init, which loads it from this key as Base64 text.
        Prefs.SetString("UserCharEquipData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(row)));

        var equip = PlayerDataHost.Init().a_vUserCharEquipData;
        Assert.Empty(equip.m_dicCostumeInfo);
        Assert.Empty(equip.m_dicWingSubStatLevel);
        Assert.Equal("0_0_0", equip.GetBadgePresetPageInfo());
        Assert.Equal("0_0_0_0_0^6_0_7_0_0^0_0_0_0_0", equip.GetEquippedBadgeInfo());
        Assert.Equal([6, 0, 7, 0, 0], equip.m_dicBadgePreset[GT_BadgeType.Honor][0]);
        Assert.Equal(new int[5], equip.m_dicBadgePreset[GT_BadgeType.Adventurer][0]);
        Assert.Equal(8, equip.m_dicBadgePreset[GT_BadgeType.Guild].Count);
        Assert.Equal(1001, equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iID);
    }

    [Fact]
    public void A_stored_row_from_before_badges_loads_with_an_empty_badge_map()
    {
        using var host = PlayerDataHost.Create();
        var stored = NewPlayer();
        // Only the badge map is missing. After loading it is empty and not null, the next key
        // starts at 1, and the columns equal a new player's.
        stored.m_dicBadgeInfo = null!;
        Prefs.SetString("UserCharEquipData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(stored)));
        var equip = PlayerDataHost.Init().a_vUserCharEquipData;
        Assert.Empty(equip.m_dicBadgeInfo);
        Assert.Equal(1, equip.GetLastPK(GT_BadgeType.Honor));
        Assert.Equal(Columns(NewPlayer()), Columns(equip));
    }
}
