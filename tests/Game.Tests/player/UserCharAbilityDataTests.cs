/*
 * Checks the ability row: its craft, ability and slot columns, the cost and state of slot
 * upgrades, and the rolling of ability values. Most tests write a row to its column texts, read
 * such texts into another row and compare the columns or the row's JSON. Reading a server row is
 * all or nothing, so one malformed column must leave the craft, pages, slots and key as they were.
 * Tests that go through the manager or the design tables create a PlayerDataHost first.
 */
namespace Game.Tests.player;

public sealed class UserCharAbilityDataTests
{
    /// <summary>
    /// Builds the text of an untouched page: eleven slots of page, grade, type and value, joined by
    /// asterisks. Page 2 starts with "2_0_0_0.0000*2_0_0_0.0000".
    /// </summary>
    private static string NewPageText(int page) => string.Join("*", Enumerable.Repeat($"{page}_0_0_0.0000", 11));

    [Fact]
    public void A_new_row_writes_its_craft_eight_empty_pages_and_no_slots()
    {
        var row = new G_UserCharAbilityData();
        // The comparison is made on JSON text, so the order of these three columns counts as well
        // as their values.
        var expected = new JsonObject
        {
            ["userCraft"] = "1_0_0_0",
            ["userAbility"] = string.Join("^", Enumerable.Range(0, 8).Select(NewPageText)),
            ["userSlot"] = "",
        };
        Assert.Equal(expected.ToJsonString(), row.GetServerColumns().ToJsonString());
        // A missing slot list is written as "0", while an empty one gives an empty text.
        row.m_dicAbilitySlotList = null!;
        Assert.Equal("0", row.DB_GetAbilitySlotInfo());
    }

    /// <summary>
    /// Values are rounded or padded to four decimals: 0.12345 becomes 0.1235 and 12 becomes
    /// 12.0000.
    /// </summary>
    [Theory]
    [InlineData(0.12345f, "0.1235")]
    [InlineData(12f, "12.0000")]
    [InlineData(0.5f, "0.5000")]
    public void An_ability_value_is_written_with_four_decimals(float value, string text)
    {
        var row = new G_UserCharAbilityData();
        row.m_dicAbilityList[0][0] = new G_SimpleAbilityInfo(0, 3, 12, value);
        Assert.StartsWith($"0_3_12_{text}*0_0_0_0.0000", row.DB_GetAbilityInfo());
    }

    [Fact]
    public void Every_column_reads_back_into_a_cleared_row()
    {
        using var host = PlayerDataHost.Create();
        var source = new G_UserCharAbilityData { m_iCraftLevel = 14, m_iCraftExp = 37, m_iRewardLevel = 13, m_iSelectPage = 5, m_strInDate = "ab-key" };
        // 2.5 and 0.0625 fit into four decimals without loss, so the row read back can equal the
        // source exactly. A value such as 0.12345 would come back changed.
        source.m_dicAbilityList[5][10] = new G_SimpleAbilityInfo(5, 4, 17, 2.5f);
        source.m_dicAbilityList[0][3] = new G_SimpleAbilityInfo(0, 1, 9, 0.0625f);
        // Slot 3 is upgraded before slot 0, and the column below keeps that order instead of
        // sorting by slot.
        source.UpgradeSlot(3);
        source.UpgradeSlot(0);
        var written = source.GetServerColumns();
        Assert.Equal("14_37_13_5", RowColumnFixture.Text(written, "userCraft"));
        Assert.Equal("3_1^0_1", RowColumnFixture.Text(written, "userSlot"));

        var read = new G_UserCharAbilityData();
        Assert.True(read.SetServerColumns(RowColumnFixture.Row(written, ("inDate", "ab-key")), GT_BackendConnection.Service));
        Assert.Equal(written.ToJsonString(), read.GetServerColumns().ToJsonString());
        // Comparing the rows too catches a field that is lost in both writing and reading, which
        // equal column texts would not show.
        Assert.Equal(PlayerDataHost.RowJson(source), PlayerDataHost.RowJson(read));
    }

    [Fact]
    public void Slot_upgrades_cost_more_per_upgraded_slot_and_open_the_lower_slots()
    {
        var row = new G_UserCharAbilityData();
        // The cost is 3000 with no upgraded slot and 9000 with two, which fits 3000 * (upgraded
        // slots + 1).
        Assert.Equal(3000, row.GetSlotUpgradeCost());
        // Slot 6 counts as upgraded without any entry, while slot 5 needs an upgrade first.
        Assert.True(row.IsUpgradedSlot(6));
        Assert.False(row.IsUpgradedSlot(5));
        row.UpgradeSlot(5);
        Assert.True(row.IsUpgradedSlot(5));
        row.UpgradeSlot(0);
        // An entry with value 0 is present but not upgraded, so only slots 5 and 0 raise the cost.
        row.m_dicAbilitySlotList[2] = 0;
        Assert.Equal(9000, row.GetSlotUpgradeCost());
        Assert.False(row.IsUpgradedSlot(2));
    }

    /// <summary>
    /// The row starts with slot 1 upgraded, and that entry must be gone after each text. For a
    /// repeated slot the later entry wins, so 2_1^2_0 leaves 2_0. The three-field entry 1_2_3 is
    /// not refused but leaves a 0_0 entry in its place.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("0", "")]
    [InlineData("2_1^2_0", "2_0")]
    [InlineData("4_1^1_2_3^5_1", "4_1^0_0^5_1")]
    public void The_slot_column_replaces_the_upgrades(string? text, string after)
    {
        var row = new G_UserCharAbilityData();
        row.UpgradeSlot(1);
        Assert.True(row.DB_SetAbilitySlotInfo(text));
        Assert.Equal(after, row.DB_GetAbilitySlotInfo());
        Assert.False(row.IsUpgradedSlot(2));
    }

    [Fact]
    public void A_short_ability_text_gives_only_its_pages_until_the_next_local_load()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserCharAbilityData;
        // The carets make three groups and the middle one is empty, so page 1 exists without slots
        // and pages 3 to 7 do not exist.
        Assert.True(row.SetServerColumns(RowColumnFixture.Row(new JsonObject(), ("userAbility", "7_1_2_0.5000*0_0_0_0.0000^^1_1_1_1.0000")), GT_BackendConnection.Global));
        Assert.Equal([0, 1, 2], row.m_dicAbilityList.Keys.Order());
        // Group n is page n whatever page its slots name.
        Assert.Equal(7, row.m_dicAbilityList[0][0].m_iPage);
        Assert.Empty(row.m_dicAbilityList[1]);
        Assert.Null(row.GetAbilityInfo(3, 0));

        // Loading the saved row adds the missing pages with eleven slots each, but a page that is
        // merely short, like page 0 with two slots, is not filled up.
        mgr.SaveUserCharAbilityData();
        mgr.Init();
        var loaded = mgr.a_vUserCharAbilityData;
        Assert.Equal(Enumerable.Range(0, 8), loaded.m_dicAbilityList.Keys.Order());
        Assert.Equal(11, loaded.m_dicAbilityList[3].Count);
        Assert.Equal(2, loaded.m_dicAbilityList[0].Count);
    }

    [Fact]
    public void Only_the_backend_service_accepts_slots_with_a_fifth_field()
    {
        // The first slot has five fields and the second four. With true both are read; with false
        // the five-field slot is skipped, and the one slot left is the second, with grade 1.
        const string text = "0_2_3_1.5000_name*0_1_1_0.2500";
        var service = new G_UserCharAbilityData();
        Assert.True(service.DB_SetAbilityInfo(text, true));
        Assert.Equal(2, service.m_dicAbilityList[0].Count);
        var own = new G_UserCharAbilityData();
        Assert.True(own.DB_SetAbilityInfo(text, false));
        Assert.Equal(1, Assert.Single(own.m_dicAbilityList[0]).m_iGrade);
    }

    [Fact]
    public void The_craft_column_needs_exactly_four_numbers()
    {
        var row = new G_UserCharAbilityData();
        // Three numbers or null are accepted but ignored, so the craft stays at its starting
        // values until a text with four numbers comes.
        Assert.True(row.DB_SetCraftInfo("3_1_2"));
        Assert.True(row.DB_SetCraftInfo(null));
        Assert.Equal("1_0_0_0", row.DB_GetCraftInfo());
        Assert.True(row.DB_SetCraftInfo("3_1_2_6"));
        Assert.Equal("3_1_2_6", row.DB_GetCraftInfo());
    }

    [Fact]
    public void Slots_are_found_only_inside_their_page()
    {
        var row = new G_UserCharAbilityData();
        // Pages run from 0 to 7 and slots from 0 to 10. Anything outside gives null instead of an
        // exception.
        Assert.Null(row.GetAbilityInfo(8, 0));
        Assert.Null(row.GetAbilityInfo(0, 11));
        Assert.Null(row.GetAbilityInfo(0, -1));
        Assert.NotNull(row.GetAbilityInfo(7, 10));
    }

    [Fact]
    public void A_roll_takes_the_options_grade_and_stat_and_a_value_within_its_bounds()
    {
        using var host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        // Option 1 has a range, from 1.5 to 2.5. Option 2 has equal bounds, so its roll can only
        // give 4 and can be compared exactly.
        RowColumnFixture.AddRows(GT_DataTable.CharacterAbilityStatus, """[{"ID":1,"GRADE":3,"RATIO":10,"TYPE":12,"MIN":1.5,"MAX":2.5},{"ID":2,"GRADE":4,"RATIO":10,"TYPE":17,"MIN":4,"MAX":4}]""");
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterAbilityStatus)!;
        var row = new G_UserCharAbilityData();
        // One roll could fall within the bounds by chance, so it is repeated 50 times.
        for (int i = 0; i < 50; i++)
        {
            row.UpdateAbility(2, 4, table.GetData<G_CharacterAbilityStatusData>(1)!);
            var slot = row.GetAbilityInfo(2, 4)!;
            Assert.Equal((3, 12), (slot.m_iGrade, slot.m_iType));
            Assert.InRange(slot.m_fValue, 1.5f, 2.5f);
        }
        row.UpdateAbility(2, 4, table.GetData<G_CharacterAbilityStatusData>(2)!);
        Assert.Equal((4, 17, 4f), (row.GetAbilityInfo(2, 4)!.m_iGrade, row.GetAbilityInfo(2, 4)!.m_iType, row.GetAbilityInfo(2, 4)!.m_fValue));
        // Slot 11 is one past the last. The call has to do nothing, not throw.
        row.UpdateAbility(2, 11, table.GetData<G_CharacterAbilityStatusData>(2)!);
        // This overload sets the grade and value and leaves the type alone, so the 17 from option
        // 2 remains.
        row.UpdateAbility(2, 4, 6, 0.75f, "unused");
        Assert.Equal((6, 17, 0.75f), (row.GetAbilityInfo(2, 4)!.m_iGrade, row.GetAbilityInfo(2, 4)!.m_iType, row.GetAbilityInfo(2, 4)!.m_fValue));
    }

    /// <summary>
    /// The damage also sits behind good entries, as in the second slot of an ability page or the
    /// second slot upgrade, so checking just the first entry would not be enough.
    /// </summary>
    [Theory]
    [InlineData("userCraft", "1_0_x_0")]
    [InlineData("userAbility", "0_1_2_0.1.2")]
    [InlineData("userAbility", "0_1_2_0.5*0_1_b_0.5")]
    [InlineData("userAbility", "0_1_2_Infinity")]
    [InlineData("userSlot", "2_x")]
    [InlineData("userSlot", "2_1^_1")]
    public void A_malformed_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserCharAbilityData { m_iCraftLevel = 7, m_strInDate = "old" };
        row.m_dicAbilityList[1][1] = new G_SimpleAbilityInfo(1, 2, 3, 0.5f);
        row.UpgradeSlot(4);
        string before = PlayerDataHost.RowJson(row);
        // The other columns and the key of the incoming row are valid and differ from those of the
        // row. If any were applied before the bad column is found, the JSON below would change.
        var other = new G_UserCharAbilityData { m_iCraftLevel = 9 };
        other.UpgradeSlot(1);

        using var log = new ErrorCapture();
        Assert.False(row.SetServerColumns(RowColumnFixture.Row(other.GetServerColumns(), (column, text), ("inDate", "new")), GT_BackendConnection.Service));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Single(log.Errors, w => w.Contains($"'{column}'"));

        // The setters for single columns must refuse the same text on their own, also without
        // touching the row.
        Assert.False(column switch
        {
            "userCraft" => row.DB_SetCraftInfo(text),
            "userAbility" => row.DB_SetAbilityInfo(text, true),
            _ => row.DB_SetAbilitySlotInfo(text),
        });
        Assert.Equal(before, PlayerDataHost.RowJson(row));
    }
}
