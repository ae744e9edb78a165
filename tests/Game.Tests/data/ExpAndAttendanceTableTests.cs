/*
 * Tests the lookups over the experience, arena tier and attendance tables. Load writes the
 * constants below as design files and loads them, after which the tests ask the static lookups or
 * fetch rows through the scope's manager. The rows are picked to include duplicates, missing
 * fields and bad dates, so changing one of them can alter what several tests mean.
 */
namespace Game.Tests.Data;

public sealed class ExpAndAttendanceTableTests
{
    /// <summary>
    /// The ranges join without gaps and include both ends. POWER_VALUE is given once as text, once
    /// as a whole number and once as a fraction.
    /// </summary>
    private const string Tiers = """
        [{"ID":1,"TIER_NAME_KEY":"t1","SCORE_MIN":0,"SCORE_MAX":999,"POWER_VALUE":"0.5"},
         {"ID":2,"TIER_NAME_KEY":"t2","SCORE_MIN":1000,"SCORE_MAX":1999,"POWER_VALUE":1},
         {"ID":3,"TIER_NAME_KEY":"t3","SCORE_MIN":2000,"SCORE_MAX":2999,"POWER_VALUE":1.5}]
        """;

    /// <summary>
    /// Each row is a case of its own: 1 repeats, 2 has a date limit flag of 2, 3 has a start that
    /// is no date, 4 has no END_DATE, and 6 has a valid limited window. There is no kind 5.
    /// </summary>
    private const string Types = """
        [{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":10,"NAME_KEY":"n1","IS_DATE_LIMIT":0,"START_DATE":"2024-01-01 00:00","END_DATE":"2099-12-31 23:59"},
         {"ID":2,"TYPE":2,"IS_REPEAT":0,"MAX_DAY":7,"IS_DATE_LIMIT":2,"START_DATE":"2024-01-01 00:00","END_DATE":"2024-02-01 00:00"},
         {"ID":3,"TYPE":3,"IS_REPEAT":0,"MAX_DAY":5,"IS_DATE_LIMIT":1,"START_DATE":"soon","END_DATE":"2024-02-01 00:00"},
         {"ID":4,"TYPE":4,"IS_REPEAT":"1 ","MAX_DAY":3,"IS_DATE_LIMIT":1,"START_DATE":"2024-01-01 00:00"},
         {"ID":6,"TYPE":6,"IS_REPEAT":0,"MAX_DAY":10,"IS_DATE_LIMIT":1,"START_DATE":"2024-03-01 12:30:00","END_DATE":"2024-03-11 00:00"}]
        """;

    /// <summary>
    /// Rows 201 and 299 share kind 2 and day 1, which shows which of two duplicates is found. Kind
    /// 1 has rows for two days only, although its MAX_DAY is 10.
    /// </summary>
    private const string Days = """
        [{"ID":101,"TYPE":1,"DAY":1,"REWARD_ID":11},{"ID":102,"TYPE":1,"DAY":2,"REWARD_ID":12},
         {"ID":201,"TYPE":2,"DAY":1,"REWARD_ID":21},{"ID":299,"TYPE":2,"DAY":1,"REWARD_ID":29}]
        """;

    private static DesignDataScope Load(ManualWallClock? clock = null)
    {
        var scope = new DesignDataScope(clock: clock);
        // The empty files go first and the filled ones replace two of them; in the other order the
        // rows would be wiped. The caller owns the returned scope and must dispose it.
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", """[{"ID":1,"EXP":"100"},{"ID":2,"EXP":"0"}]"""), ("ArenaTier", Tiers));
        scope.WriteFile("Attendance", ("Attendance", Days), ("Type", Types));
        Assert.True(scope.LoadAll());
        return scope;
    }

    /// <summary>
    /// Both ends of a range belong to it: 999 is tier 1 and 1000 is tier 2. A score outside every
    /// range gets the last tier, so -5 lands in tier 3 just as 5000 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(2999, 3)]
    [InlineData(5000, 3)]
    [InlineData(-5, 3)]
    public void GetTier_takes_the_first_range_holding_the_score_else_the_last_tier(int score, int tier)
    {
        using var scope = Load();
        Assert.Equal(tier, G_ExpArenaTierDataClass.GetTier(score)!.a_iID);
        Assert.Equal(1.5f, G_ExpArenaTierDataClass.GetTier(2500)!.a_fPowerValue);
    }

    [Fact]
    public void GetTier_without_tiers_gives_null()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        Assert.True(scope.LoadAll());
        // With no rows there is no last tier to fall back on, so callers must be ready for null.
        Assert.Null(G_ExpArenaTierDataClass.GetTier(0));
    }

    [Fact]
    public void Attendance_days_are_found_by_kind_and_day_first_row_first()
    {
        using var scope = Load();

        Assert.Equal(2, G_AttendanceDataClass.GetAttendanceList(1)!.Count);
        Assert.Null(G_AttendanceDataClass.GetAttendanceList(9));
        Assert.Equal(12, G_AttendanceDataClass.GetData(1, 2)!.a_iRewardID);
        // Row 201 wins over row 299, giving reward 21 and not 29. A day without a row and an
        // unknown kind both give null, as the next two asserts show.
        Assert.Equal(21, G_AttendanceDataClass.GetData(2, 1)!.a_iRewardID);
        Assert.Null(G_AttendanceDataClass.GetData(1, 3));
        Assert.Null(G_AttendanceDataClass.GetData(7, 1));
    }

    [Fact]
    public void Kinds_know_their_length_repetition_and_window_and_a_row_with_a_bad_date_is_dropped()
    {
        using var scope = Load();
        var mgr = scope.Manager;
        G_AttendanceTypeDataClass Kind(int id) => mgr.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, id)!;

        // Kinds 3 (unparsable start) and 4 (no end) are dropped and name no kind.
        Assert.Equal(new[] { 1, 2, 6 }, G_AttendanceTypeDataClass.TypeList);
        Assert.Null(mgr.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, 3));
        Assert.Null(mgr.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, 4));

        Assert.True(Kind(1).a_bRepeat);
        // A repeating kind is never finished, neither at its MAX_DAY of 10 nor at 1000.
        Assert.False(Kind(1).IsMaxProgress(10));
        Assert.False(G_AttendanceTypeDataClass.IsMaxProgress(1, 1000));
        // A kind that does not repeat is finished on reaching its MAX_DAY: 6 of 7 is not enough, 7
        // is. An unknown kind has a length of 0 and therefore counts as finished at progress 0.
        Assert.False(G_AttendanceTypeDataClass.IsMaxProgress(2, 6));
        Assert.True(G_AttendanceTypeDataClass.IsMaxProgress(2, 7));
        Assert.True(G_AttendanceTypeDataClass.IsMaxProgress(99, 0));
        Assert.Equal(7, G_AttendanceTypeDataClass.GetMaxDay(2));
        Assert.Equal(0, G_AttendanceTypeDataClass.GetMaxDay(99));

        // A date limit of 2 is no date limit.
        Assert.False(Kind(2).a_bDateLimit);
        Assert.True(Kind(6).a_bDateLimit);
        Assert.Equal("n1", Kind(1).a_strNameKey);
    }

    /// <summary>
    /// The expected start is the written time minus the device offset plus 9 hours. Midnight on a
    /// device at -5 is 05:00 UTC and so 14:00 on the server clock, while a device at +9 keeps the
    /// written time.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-01-01 09:00:00")]
    [InlineData(9, "2024-01-01 00:00:00")]
    [InlineData(-5, "2024-01-01 14:00:00")]
    public void Window_dates_written_in_device_time_are_held_on_the_server_clock(int deviceOffsetHours, string expected)
    {
        // The custom zone has a fixed offset and no daylight saving, so the result does not depend
        // on the season or on the machine's own zone.
        var zone = deviceOffsetHours == 0
            ? TimeZoneInfo.Utc
            : TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(deviceOffsetHours), "test", "test");
        using var scope = Load(new ManualWallClock(new DateTime(2024, 6, 1, 0, 0, 0, DateTimeKind.Utc), zone));
        var kind = scope.Manager.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, 1)!;

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), kind.a_vStartDate);
        // The written end, 2099-12-31 23:59, plus 9 hours is 08:59 on the first day of 2100.
        // Subtracting the device offset then gives the end for each case.
        Assert.Equal(new DateTime(2100, 1, 1, 8, 59, 0).AddHours(-deviceOffsetHours), kind.a_vEndDate);
    }

    [Fact]
    public void A_new_kind_holds_the_smallest_dates_and_account_levels_keep_their_experience()
    {
        // A row object that was never loaded holds usable defaults, with an empty name and not
        // null.
        var fresh = new G_AttendanceTypeDataClass();
        Assert.Equal(DateTime.MinValue, fresh.a_vStartDate);
        Assert.Equal(DateTime.MinValue, fresh.a_vEndDate);
        Assert.Equal(string.Empty, fresh.a_strNameKey);

        using var scope = Load();
        Assert.Equal(100, (int)scope.Manager.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 1)!.a_iExp);
        Assert.True(scope.Manager.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 2)!.a_iExp.IsZero);
    }
}
