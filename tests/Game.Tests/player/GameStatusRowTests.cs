/*
 * Pins the column texts that G_UserGameStatusData writes and reads. Filled builds a row with a
 * distinctive value in its columns, Columns turns a row into column texts, and Read hands one text
 * to the setter that matches its column name. The tests then compare rows through
 * PlayerDataHost.RowJson, so a change to a field the column should not touch shows up too. Columns
 * and Read must use the same names, and a new column has to be added to both and to Filled, or the
 * round trip does not cover it.
 */
namespace Game.Tests.player;

public sealed class GameStatusRowTests
{
    /// <summary>
    /// Builds a new row on each call, so a test may change its copy or hold two side by side. The
    /// six dungeon levels run from 11 to 16 without repeats, so a setter that writes the wrong
    /// dungeon breaks the comparison.
    /// </summary>
    internal static G_UserGameStatusData Filled()
    {
        var row = new G_UserGameStatusData
        {
            m_iStageContentsID = 1000250,
            m_iMineLevel = 11, m_iTempleLevel = 12, m_iSlimeLevel = 13, m_iMinoLevel = 14, m_iMimicLevel = 15, m_iSoulLevel = 16,
        };
        // The zero and the negative second field check that neither is dropped or loses its sign:
        // the text is 30_1^7_0^12_-2, with _ between fields, ^ between entries, in the order
        // added.
        row.m_vBountyTargetList.AddRange([new G_SimpleBountyInfo(30, 1), new G_SimpleBountyInfo(7, 0), new G_SimpleBountyInfo(12, -2)]);
        // Tower3 goes in before Tower1 on purpose. The text is 2_40^0_4, so entries keep the order
        // of insertion, and Tower3 is written as 2 and Tower1 as 0.
        row.UpdateTowerOfTestLevel(GT_TowerOfTestType.Tower3, 40);
        row.UpdateTowerOfTestLevel(GT_TowerOfTestType.Tower1, 4);
        row.UpdateWorldBossSuppressionState(5, 2);
        row.UpdateWorldBossSuppressionState(0, 1);
        // The very small and the large float check that no digits are lost on the way through
        // text; a fixed number of decimals would turn 3.75e-5 into something else.
        row.SetOfflineRewardStageInfo(101020, 1450, 1.5f, 0.1f, 3.75e-5f, 123456.79f);
        return row;
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every column of the row, as an upload would send them.</summary>
    private static Dictionary<string, string> Columns(G_UserGameStatusData row) => new()
    {
        ["stageLevel"] = Int(row.m_iStageContentsID),
        ["mineLevel"] = Int(row.m_iMineLevel),
        ["templeLevel"] = Int(row.m_iTempleLevel),
        ["slimeLevel"] = Int(row.m_iSlimeLevel),
        ["minoLevel"] = Int(row.m_iMinoLevel),
        ["mimicLevel"] = Int(row.m_iMimicLevel),
        ["soulLevel"] = Int(row.m_iSoulLevel),
        ["bountyInfo"] = row.GetBountyInfo(),
        ["towerInfo"] = row.GetTowerOfTestInfo(),
        ["worldBossState"] = row.GetWorldBossSuppressionInfo(),
        ["offlineRewardInfo"] = row.GetOfflineRewardStageInfo(),
    };

    /// <summary>
    /// Returns what the row's setter returns: true for a column it accepted, false for a malformed
    /// one. An unknown name throws, so a mistyped name in the inline data fails the test instead of
    /// testing nothing.
    /// </summary>
    private static bool Read(G_UserGameStatusData row, string column, string? text) => column switch
    {
        "stageLevel" => row.DB_SetStageLevel(text),
        "mineLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Mine, text),
        "templeLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Temple, text),
        "slimeLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Slime, text),
        "minoLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Mino, text),
        "mimicLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Mimic, text),
        "soulLevel" => row.DB_SetDungeonLevel(GT_DungeonType.Soul, text),
        "bountyInfo" => row.SetBountyInfo(text),
        "towerInfo" => row.SetTowerOfTestInfo(text),
        "worldBossState" => row.SetWorldBossSuppressionInfo(text),
        "offlineRewardInfo" => row.DB_SetOfflineRewardStageInfo(text),
        _ => throw new ArgumentException(column),
    };

    [Fact]
    public void Columns_read_into_a_cleared_row_give_the_same_row()
    {
        var row = Filled();
        var back = new G_UserGameStatusData();
        foreach (var (column, text) in Columns(row)) Assert.True(Read(back, column, text), column);
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(back));
        // The round trip alone would also pass if writer and reader shared the same mistake, so
        // the literal texts fix the format itself.
        Assert.Equal("30_1^7_0^12_-2", row.GetBountyInfo());
        Assert.Equal("2_40^0_4", row.GetTowerOfTestInfo());
        Assert.Equal("5_2^0_1", row.GetWorldBossSuppressionInfo());
    }

    [Fact]
    public void A_new_row_stands_on_the_first_stage_and_writes_empty_lists()
    {
        var row = new G_UserGameStatusData();
        var columns = Columns(row);
        Assert.Equal("101001", columns["stageLevel"]);
        Assert.Equal("", columns["bountyInfo"]);
        Assert.Equal("", columns["towerInfo"]);
        Assert.Equal("", columns["worldBossState"]);
        Assert.Equal("0_0_0_0_0_0", columns["offlineRewardInfo"]);

        // A filled row that reads a new player's columns ends up a new row again (the stage stays: it never goes back).
        var filled = Filled();
        // Filled stands on 1000250, and reading 101001 would leave that higher stage in place, so
        // the field is set directly before the columns are read.
        filled.m_iStageContentsID = 101001;
        foreach (var (column, text) in columns) Assert.True(Read(filled, column, text), column);
        filled.m_dicBossSuppressionInfo.Clear(); // the boss column merges, it does not empty
        Assert.Equal(PlayerDataHost.RowJson(row), PlayerDataHost.RowJson(filled));
    }

    /// <summary>
    /// From 101010, the lower 101009 is ignored, the equal value changes nothing, and 101011 and
    /// 1000001 are taken. The rule must hold for the method, the property and the database setter
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(101009, 101010)]
    [InlineData(101010, 101010)]
    [InlineData(101011, 101011)]
    [InlineData(1000001, 1000001)]
    public void The_stage_never_moves_back(int given, int expected)
    {
        var row = new G_UserGameStatusData { m_iStageContentsID = 101010 };
        row.SetStageContentsID(given);
        Assert.Equal(expected, row.m_iStageContentsID);

        // Each way in starts from a new row; otherwise the first call would already have raised
        // the stage and the later checks would pass without doing anything.
        row = new G_UserGameStatusData { m_iStageContentsID = 101010 };
        row.a_iStageContentsID = given;
        Assert.Equal(expected, row.a_iStageContentsID);

        row = new G_UserGameStatusData { m_iStageContentsID = 101010 };
        Assert.True(row.DB_SetStageLevel(Int(given)));
        Assert.Equal(expected, row.m_iStageContentsID);
    }

    /// <summary>
    /// A null column is accepted, not reported. The stage keeps 1000250, while the dungeon named in
    /// the call drops from 15 to 0 and its neighbour Soul stays at 16. None and Count name no
    /// dungeon and read as 0 instead of throwing.
    /// </summary>
    [Fact]
    public void Missing_integer_columns_keep_the_stage_and_zero_the_dungeons()
    {
        var row = Filled();
        Assert.True(row.DB_SetStageLevel(null));
        Assert.True(row.DB_SetDungeonLevel(GT_DungeonType.Mimic, null));
        Assert.Equal(1000250, row.m_iStageContentsID);
        Assert.Equal(0, row.m_iMimicLevel);
        Assert.Equal(0, row.GetDungeonHighLevel(GT_DungeonType.Mimic));
        Assert.Equal(16, row.GetDungeonHighLevel(GT_DungeonType.Soul));
        Assert.Equal(0, row.GetDungeonHighLevel(GT_DungeonType.None));
        Assert.Equal(0, row.GetDungeonHighLevel(GT_DungeonType.Count));
    }

    [Fact]
    public void A_tower_never_played_reads_0_and_is_written_from_then_on()
    {
        var row = new G_UserGameStatusData();
        // Reading has a side effect: asking for a level that is not there adds an entry of 0, so
        // the text goes from empty to 3_0. The boss states below behave the same way with 8_0.
        Assert.Equal(0, row.GetTowerOfTestLevel(GT_TowerOfTestType.Tower4));
        Assert.Equal("3_0", row.GetTowerOfTestInfo());
        Assert.Equal(0, row.GetworldBossSuppressionState(8));
        Assert.Equal("8_0", row.GetWorldBossSuppressionInfo());
    }

    [Fact]
    public void Older_offline_snapshots_of_two_fields_zero_the_rates()
    {
        var row = Filled();
        // Filled has non-zero rates, so the four trailing zeros prove that the short form
        // overwrites them instead of leaving the old values beside the new stage.
        Assert.True(row.DB_SetOfflineRewardStageInfo("101500_120"));
        Assert.Equal("101500_120_0_0_0_0", row.GetOfflineRewardStageInfo());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void An_empty_boss_column_keeps_the_states(string? text)
    {
        var row = Filled();
        Assert.True(row.SetWorldBossSuppressionInfo(text));
        Assert.Equal("5_2^0_1", row.GetWorldBossSuppressionInfo());
        // Merging updates a known key in place and appends a new one: 5_2 stays, 0_1 becomes 0_4,
        // and 9_9 goes to the end.
        Assert.True(row.SetWorldBossSuppressionInfo("0_4^9_9"));
        Assert.Equal("5_2^0_4^9_9", row.GetWorldBossSuppressionInfo());
    }

    /// <summary>
    /// The cleaned text is the given one without its bad entries, and both are read into equal
    /// rows, which must end up equal. For example 1_2^3 loses the one-field entry 3 and acts like
    /// 1_2. Offline snapshots read with two or six fields; three, four, five or seven act like an
    /// empty column.
    /// </summary>
    [Theory]
    [InlineData("bountyInfo", "1_2^3", "1_2")]
    [InlineData("bountyInfo", "1_2^^3_4", "1_2^3_4")]
    [InlineData("bountyInfo", "1_2_3", "")]
    [InlineData("towerInfo", "0_1^", "0_1")]
    [InlineData("worldBossState", "1", "")]
    [InlineData("offlineRewardInfo", "1_2_3", "")]
    [InlineData("offlineRewardInfo", "1_2_3_4", "")]
    [InlineData("offlineRewardInfo", "1_2_3_4_5", "")]
    [InlineData("offlineRewardInfo", "1_2_3_4_5_6_7", "")]
    public void An_entry_of_another_field_count_is_skipped_and_the_rest_reads(string column, string text, string cleaned)
    {
        var row = Filled();
        var expected = Filled();
        Assert.True(Read(row, column, text));
        Assert.True(Read(expected, column, cleaned));
        Assert.Equal(PlayerDataHost.RowJson(expected), PlayerDataHost.RowJson(row));
    }

    /// <summary>
    /// The rejection is all or nothing: in 1_2^a_b the first entry is fine, yet it must not reach
    /// the row, so the whole text has to be checked before anything is changed. Some cases parse as
    /// numbers and are still refused: 99999999999 exceeds an int, towers 9 and -1 are out of range,
    /// and NaN is no usable rate.
    /// </summary>
    [Theory]
    [InlineData("stageLevel", "abc")]
    [InlineData("stageLevel", "1.5")]
    [InlineData("stageLevel", "99999999999")]
    [InlineData("mineLevel", " ")]
    [InlineData("soulLevel", "3a")]
    [InlineData("bountyInfo", "1_x")]
    [InlineData("towerInfo", "9_1")]
    [InlineData("towerInfo", "-1_1")]
    [InlineData("worldBossState", "1_2^a_b")]
    [InlineData("offlineRewardInfo", "1_2_3_4_5_x")]
    [InlineData("offlineRewardInfo", "1_2_3_4_5_NaN")]
    [InlineData("offlineRewardInfo", "1.5_2")]
    public void A_malformed_column_leaves_the_row_unchanged_and_is_reported(string column, string text)
    {
        var row = Filled();
        string before = PlayerDataHost.RowJson(row);
        // Opened after Filled, so the errors it holds come from the one Read below.
        using var log = new LogCapture();
        Assert.False(Read(row, column, text));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains(column, StringComparison.Ordinal));
    }
}
