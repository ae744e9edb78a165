/*
 * Checks the text columns and the lock handling of the badge row that holds a pending option
 * result and reroll counts. Texts go in through the DB_Set methods and come back through the
 * DB_Get methods, which must give the same text or, after a refusal, the earlier one. A setter
 * returns false for a malformed text and true for one that means nothing is pending. The last
 * tests cover a store round trip through the manager, null option arrays and numbers that are not
 * finite.
 */
namespace Game.Tests.player;

public sealed class UserBadgeCustomDataTests
{
    /// <summary>
    /// Gives a row holding type 2, PK 17 and three options. Underscores part the five fields and
    /// tildes the three slots, so slot 1 has ID 6, value 1.25 and lock 0, which reads as false.
    /// </summary>
    private static G_UserBadgeCustomData Pending()
    {
        var row = new G_UserBadgeCustomData();
        Assert.True(row.DB_SetLastHiddenInfo("2_17_5~6~7_0.5~1.25~3_1~0~1"));
        return row;
    }

    [Fact]
    public void Without_a_pending_result_the_column_is_zero_and_reading_zero_drops_one()
    {
        var row = new G_UserBadgeCustomData();
        Assert.Equal("0", row.DB_GetLastHiddenInfo());

        row = Pending();
        Assert.Equal((2, 17), (row.a_iBadgeHiddenSettingLastType, row.a_iBadgeHiddenSettingLastPK));
        Assert.Equal([5, 6, 7], row.a_arrBadgeHiddenSettingID);
        Assert.Equal([0.5f, 1.25f, 3f], row.a_arrBadgeHiddenSettingValue);
        Assert.Equal([true, false, true], row.a_arrBadgeHiddenSettingLocked);
        Assert.Equal("2_17_5~6~7_0.5~1.25~3_1~0~1", row.DB_GetLastHiddenInfo());

        // Zero is a valid text: it returns true, drops the pending result and takes the two locks
        // off as well.
        Assert.True(row.DB_SetLastHiddenInfo("0"));
        Assert.Equal("0", row.DB_GetLastHiddenInfo());
        Assert.Equal(0, row.GetBadgeHiddenStatusLockCount());
    }

    /// <summary>
    /// Each text has the right five fields but one bad part: two IDs instead of three, a PK that is
    /// no number, a value that is no number, and an empty lock between two tildes.
    /// </summary>
    [Theory]
    [InlineData("2_17_5~6_0.5~1.25~3_1~0~1")]
    [InlineData("2_x_5~6~7_0.5~1.25~3_1~0~1")]
    [InlineData("2_17_5~6~7_0.5~abc~3_1~0~1")]
    [InlineData("2_17_5~6~7_0.5~1~3_1~~1")]
    public void A_malformed_pending_result_is_refused_and_the_row_stays(string text)
    {
        var row = Pending();
        Assert.False(row.DB_SetLastHiddenInfo(text));
        Assert.Equal("2_17_5~6~7_0.5~1.25~3_1~0~1", row.DB_GetLastHiddenInfo());
    }

    [Fact]
    public void A_text_of_another_field_count_holds_no_pending_result()
    {
        var row = Pending();
        // Three fields instead of five are not an error. The setter returns true and empties the
        // row, while a bad part inside five fields leaves the row as it was.
        Assert.True(row.DB_SetLastHiddenInfo("2_17_5~6~7"));
        Assert.Equal("0", row.DB_GetLastHiddenInfo());
        Assert.Equal(0, row.GetBadgeHiddenStatusLockCount());
    }

    [Fact]
    public void Reroll_counts_round_trip_and_bad_numbers_are_refused()
    {
        var row = new G_UserBadgeCustomData();
        Assert.Equal("", row.DB_GetHiddenRerollInfo());
        // An entry with one field, such as "bad", is skipped and the three others are kept.
        Assert.True(row.DB_SetHiddenRerollInfo("1_3_2^1_4_10^2_1_1^bad"));
        Assert.Equal("1_3_2^1_4_10^2_1_1", row.DB_GetHiddenRerollInfo());
        // The third number is taken off a limit of 10: 10 - 2 leaves 8, 10 - 10 leaves 0, and the
        // pair 3 and 1, which has no entry, still has all 10.
        Assert.Equal(8, row.GetBadgeHiddenRerollLeftCount(1, 3));
        Assert.Equal(0, row.GetBadgeHiddenRerollLeftCount(1, 4));
        Assert.Equal(10, row.GetBadgeHiddenRerollLeftCount(3, 1));

        // This entry has three fields, so it is parsed rather than skipped, and the x makes the
        // setter refuse the text and keep the old counts.
        Assert.False(row.DB_SetHiddenRerollInfo("1_3_x"));
        Assert.Equal("1_3_2^1_4_10^2_1_1", row.DB_GetHiddenRerollInfo());
        Assert.True(row.DB_SetHiddenRerollInfo("0"));
        Assert.Equal("", row.DB_GetHiddenRerollInfo());
    }

    [Fact]
    public void Locks_count_and_ignore_slots_past_the_third()
    {
        var row = new G_UserBadgeCustomData();
        row.UpdateBadgeHiddenStatusLock(0, true);
        row.UpdateBadgeHiddenStatusLock(2, true);
        // Valid slots are 0 to 2. Slots 3 and -1 must be ignored without an exception, which
        // leaves a count of 2.
        row.UpdateBadgeHiddenStatusLock(3, true);
        row.UpdateBadgeHiddenStatusLock(-1, true);
        Assert.Equal(2, row.GetBadgeHiddenStatusLockCount());
        // Clear keeps the locks and the pending type; dropping the result with a reset takes the locks off.
        row.Clear();
        Assert.Equal(2, row.GetBadgeHiddenStatusLockCount());
        row.ClearBadgeHiddenStatusSetting(false);
        Assert.Equal(2, row.GetBadgeHiddenStatusLockCount());
        row.ClearBadgeHiddenStatusSetting(true);
        Assert.Equal(0, row.GetBadgeHiddenStatusLockCount());
    }

    [Fact]
    public void The_row_survives_a_store_round_trip()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserBadgeCustomData;
        Assert.True(row.DB_SetLastHiddenInfo("1_4_9~8~7_1~2~3_0~1~0"));
        Assert.True(row.DB_SetHiddenRerollInfo("1_4_3"));
        string before = PlayerDataHost.RowJson(row);
        // Init after the save loads the rows again, so the comparison reads the manager's row anew
        // instead of using the local variable.
        mgr.SaveUserBadgeCustomData();
        mgr.Init();
        Assert.Equal(before, PlayerDataHost.RowJson(mgr.a_vUserBadgeCustomData));
    }
}

/// <summary>
/// Covers rows whose option arrays are null, and values that parse as floats but are not usable
/// numbers.
/// </summary>
public sealed class UserBadgeCustomDataDamagedRowTests
{
    [Fact]
    public void A_stored_row_without_its_option_arrays_reads_zero_and_gets_them_back()
    {
        var row = new G_UserBadgeCustomData
        {
            m_arrBadgeHiddenSettingID = null!,
            m_arrBadgeHiddenSettingValue = null!,
            m_arrBadgeHiddenSettingLocked = null!,
        };
        // Reading zero has to replace the null arrays with arrays of three defaults; otherwise the
        // getters and the lock count below would have nothing to work on.
        Assert.True(row.DB_SetLastHiddenInfo("0"));
        Assert.Equal("0", row.DB_GetLastHiddenInfo());
        Assert.Equal(new int[3], row.a_arrBadgeHiddenSettingID);
        Assert.Equal(new float[3], row.a_arrBadgeHiddenSettingValue);
        Assert.Equal(new bool[3], row.a_arrBadgeHiddenSettingLocked);
        Assert.Equal(0, row.GetBadgeHiddenStatusLockCount());
    }

    /// <summary>
    /// 1e39 is written as an ordinary number but lies above the largest float, about 3.4e38, so it
    /// has to be refused like NaN and Infinity.
    /// </summary>
    [Theory]
    [InlineData("2_17_5~6~7_NaN~1~3_1~0~1")]
    [InlineData("2_17_5~6~7_0.5~Infinity~3_1~0~1")]
    [InlineData("2_17_5~6~7_0.5~1~1e39_1~0~1")]
    public void A_pending_result_with_a_number_that_is_not_finite_is_refused(string text)
    {
        var row = new G_UserBadgeCustomData();
        Assert.True(row.DB_SetLastHiddenInfo("2_17_5~6~7_0.5~1.25~3_1~0~1"));
        Assert.False(row.DB_SetLastHiddenInfo(text));
        Assert.Equal("2_17_5~6~7_0.5~1.25~3_1~0~1", row.DB_GetLastHiddenInfo());
    }
}
