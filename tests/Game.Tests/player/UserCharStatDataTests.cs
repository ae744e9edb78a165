/*
 * Covers the stat row: how levels are held, written as text, read back from server columns and
 * kept in local storage. Both columns use the form type_level joined by ^, and reading merges such
 * a text into the levels already present. Reading server columns is all or nothing: one malformed
 * column rejects the whole row. Tests that go through storage or the column reader create a host
 * first, while the plain level and text tests need none.
 */
namespace Game.Tests.player;

public sealed class UserCharStatDataTests
{
    [Fact]
    public void A_new_row_writes_all_72_stats_and_three_resistances_at_zero()
    {
        var row = new G_UserCharStatData();
        Assert.Equal(string.Join("^", Enumerable.Range(1, 72).Select(t => $"{t}_0")), row.GetStatInfoText());
        Assert.StartsWith("1_0^2_0^", row.GetStatInfoText());
        Assert.EndsWith("^72_0", row.GetStatInfoText());
        Assert.Equal("1_0^2_0^3_0", row.GetEvilResistanceTypeInfo());
        var expected = new JsonObject { ["statInfo"] = row.GetStatInfoText(), ["evilResistanceInfo"] = "1_0^2_0^3_0" };
        Assert.Equal(expected.ToJsonString(), row.GetServerColumns().ToJsonString());
    }

    [Fact]
    public void Levels_live_in_the_array_up_to_twelve_and_in_the_map_above()
    {
        var row = new G_UserCharStatData();
        // Type t up to 12 sits at array index t - 1, so type 1 lands at 0 and type 12 at 11; type
        // 40 goes to the map under its own key.
        row.SetStatLevel(GT_StatType.CritRate, 4);
        row.SetStatLevel(GT_StatType.PerfectGuardDefense, 6);
        row.SetStatLevel((GT_StatType)40, 2);
        Assert.Equal(4, row.m_vStatLevel[0]);
        Assert.Equal(6, row.m_vStatLevel[11]);
        Assert.Equal(2, row.m_dicAddedStatLevel[(GT_StatType)40]);
        Assert.Equal(6, row.GetStatLevel(GT_StatType.PerfectGuardDefense));
        // A type missing from the map reads as level 0 and does not throw.
        row.m_dicAddedStatLevel.Remove(GT_StatType.DefensePenetration);
        Assert.Equal(0, row.GetStatLevel(GT_StatType.DefensePenetration));
        // No place for type 0 or below: nothing changes and nothing fails.
        row.SetStatLevel(GT_StatType.None, 9);
        row.SetStatLevel((GT_StatType)(-3), 9);
        Assert.Equal(0, row.GetStatLevel(GT_StatType.None));
        // The array holds 4 + 6 = 10, which proves that the two rejected writes did not land in
        // it; the 2 of type 40 is in the map and not part of the sum.
        Assert.Equal(10, row.m_vStatLevel.Sum());
    }

    [Fact]
    public void A_stat_text_sets_the_levels_it_names_and_keeps_the_others()
    {
        var row = new G_UserCharStatData();
        row.SetStatLevel(GT_StatType.CritPower, 8);
        // An entry counts when it splits into exactly two parts. The three-part 4_1_9, the empty
        // entry and the lone 5 are skipped, and the call still succeeds.
        Assert.True(row.SetStatInfoText("3_5^40_2^4_1_9^^5"));
        Assert.Equal(5, row.GetStatLevel(GT_StatType.SuperCritRate));
        Assert.Equal(2, row.GetStatLevel((GT_StatType)40));
        Assert.Equal(8, row.GetStatLevel(GT_StatType.CritPower));
        Assert.Equal(0, row.GetStatLevel(GT_StatType.SuperCritPower));
    }

    [Fact]
    public void Evil_resistance_reads_sums_and_ignores_an_empty_column()
    {
        var row = new G_UserCharStatData();
        // Both texts stand for a column without data: they are accepted and leave the levels
        // alone.
        foreach (string empty in new[] { "0", "" })
            Assert.True(row.SetEvilResistanceTypeInfo(empty));
        Assert.True(row.SetEvilResistanceTypeInfo("1_2^3_5"));
        Assert.Equal(7, row.GetEvilResistance());
        Assert.Equal(0, row.GetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPower));
        Assert.Equal("1_2^2_0^3_5", row.GetEvilResistanceTypeInfo());
        // A row can arrive without this map, so the sum and the text must cope with null and give
        // 0 and an empty text.
        row.m_dicEvilResistanceLevel = null!;
        Assert.Equal(0, row.GetEvilResistance());
        Assert.Equal("", row.GetEvilResistanceTypeInfo());
    }

    [Fact]
    public void Both_columns_read_back_into_a_cleared_row()
    {
        using var host = PlayerDataHost.Create();
        var source = new G_UserCharStatData { m_strInDate = "stat-key" };
        // Steps through types 1, 6, 11, 16 up to 71, so both the array and the map are filled;
        // type 71 gets level 213.
        for (int type = 1; type <= 72; type += 5) source.SetStatLevel((GT_StatType)type, type * 3);
        source.SetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPower, 12);
        var written = source.GetServerColumns();

        var read = new G_UserCharStatData();
        // With the Global connection the row key is read from _id and ends up in m_strInDate,
        // which the comparison of the whole rows below depends on.
        Assert.True(read.SetServerColumns(RowColumnFixture.Row(written, ("_id", "stat-key")), GT_BackendConnection.Global));
        Assert.Equal(written.ToJsonString(), read.GetServerColumns().ToJsonString());
        Assert.Equal(PlayerDataHost.RowJson(source), PlayerDataHost.RowJson(read));
    }

    [Fact]
    public void The_stored_row_keeps_every_level_including_a_type_this_build_does_not_name()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserCharStatData;
        // Type 99 is above the 72 types a new row writes. It has to survive the save, and its
        // entry is written after the one for 72.
        Assert.True(row.SetStatInfoText("2_7^40_3^99_4"));
        row.SetEvilResistanceTypeLevel(GT_EvilResistanceType.PurificationEvilEnergy, 6);
        mgr.SaveUserCharStatData();

        var stored = mgr.LoadUserCharStatData();
        Assert.Equal(row.GetStatInfoText(), stored.GetStatInfoText());
        Assert.EndsWith("^72_0^99_4", stored.GetStatInfoText());
        Assert.Equal(6, stored.GetEvilResistanceTypeLevel(GT_EvilResistanceType.PurificationEvilEnergy));
    }

    /// <summary>
    /// The cases cover a letter, a missing number, a decimal and a value too large for an int.
    /// Unlike an entry with the wrong number of parts, a two-part entry with a bad number fails the
    /// whole row.
    /// </summary>
    [Theory]
    [InlineData("statInfo", "3_5^40_x")]
    [InlineData("statInfo", "3_5^4_")]
    [InlineData("statInfo", "3_5^4_1.0")]
    [InlineData("evilResistanceInfo", "1_2^2_b")]
    [InlineData("evilResistanceInfo", "1_99999999999")]
    public void A_malformed_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserCharStatData { m_strInDate = "old" };
        row.SetStatLevel(GT_StatType.CritRate, 3);
        string before = PlayerDataHost.RowJson(row);
        // The other column and the key are valid and differ from the row's values, so applying
        // them before the bad column is noticed would change the row and fail the comparison.
        var damaged = new G_UserCharStatData();
        damaged.SetStatLevel(GT_StatType.CritRate, 9);
        damaged.SetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPatience, 9);

        using var log = new ErrorCapture();
        Assert.False(row.SetServerColumns(RowColumnFixture.Row(damaged.GetServerColumns(), (column, text), ("inDate", "new")), GT_BackendConnection.Service));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Single(log.Errors, w => w.Contains($"'{column}'"));
    }

    [Fact]
    public void A_stored_row_without_resistances_gets_the_three_types()
    {
        using var host = PlayerDataHost.Create();
        // Loading has to replace the null map with the three types at level 0 without touching the
        // stat levels.
        var stored = new G_UserCharStatData { m_dicEvilResistanceLevel = null! };
        stored.SetStatLevel(GT_StatType.GuardRate, 5);
        Prefs.SetString(G_Constant.m_strSAVE_KEY_UserCharStatData, Convert.ToBase64String(G_PlayerRowSerializer.Serialize(stored)));

        var row = PlayerDataHost.Init().a_vUserCharStatData;
        Assert.Equal("1_0^2_0^3_0", row.GetEvilResistanceTypeInfo());
        Assert.Equal(5, row.GetStatLevel(GT_StatType.GuardRate));
    }
}
