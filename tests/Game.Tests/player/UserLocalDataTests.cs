/*
 * Covers the local data row: the columns it exchanges with the backend, the text column that packs
 * its preset names, its reset, the attendance notice and its starting quit time. Most tests start
 * from FilledRow, change or read back one part, and compare either single fields or the whole row
 * as JSON. The name column holds entries of the form group_index_name, joined by ^ within a group
 * and by * between groups, and many cases here turn on how that text is split. The last two tests
 * set up their own clock, because their results depend on server time.
 */
namespace Game.Tests.player;

public sealed class UserLocalDataTests
{
    private static readonly DateTime Moment = new(2026, 3, 4, 5, 6, 7, 123, DateTimeKind.Utc);

    private static G_UserLocalData FilledRow()
    {
        // A new row has empty name lists. Claer brings them to eight entries, so the indexes used
        // below, up to 7, exist.
        var row = new G_UserLocalData();
        row.Claer();
        row.m_vLastQuitTime = Moment;
        row.m_iPlayTime = 321;
        row.m_iUsedRuby = 4500;
        row.m_iQuestOrder = 12;
        row.UpdatePresetName(GT_PresetType.Ability, 0, "Boss");
        row.UpdatePresetName(GT_PresetType.Skill, 7, "Farm");
        row.UpdatePresetName(GT_PresetType.Honor, 3, "Arena");
        return row;
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_instance_columns_travel_to_another_device(GT_BackendConnection connection)
    {
        var columns = FilledRow().GetInstanceColumns(connection);
        // The row's key arrives under a different column name for each connection, _id for Global
        // and inDate for Service, yet is read into the same property.
        columns[connection == GT_BackendConnection.Global ? "_id" : "inDate"] = "instance-key";
        var read = new G_UserLocalData();

        Assert.True(read.SetInstanceColumns(columns, connection));

        // Moment carries 123 milliseconds, so a column format that cut the time to whole seconds
        // would fail here.
        Assert.Equal(Moment, read.a_vLastQuitTime);
        Assert.Equal(321, read.a_iPlayTime);
        Assert.Equal(4500, read.a_iUsedRuby);
        Assert.Equal(12, read.a_iQuestOrder);
        Assert.Equal("Boss", read.a_vAbilityPresetNameList[0]);
        Assert.Equal("Farm", read.a_vSkillPresetNameList[7]);
        Assert.Equal("Arena", read.a_vHonorBadgePresetNameList[3]);
        Assert.Equal("instance-key", read.a_strUserIntanceInDate);
        Assert.Equal(FilledRow().GetPresetNameData(), read.GetPresetNameData());
    }

    [Fact]
    public void A_preset_name_cannot_shift_the_fields_of_the_name_column()
    {
        var row = new G_UserLocalData();
        // Called for its side effect: writing the column fills the empty lists, so index 2 exists
        // for the update below.
        row.GetPresetNameData();
        // The characters _, ^ and * separate fields, entries and groups. UpdatePresetName takes
        // them out, so "Boss_7^9*x" is kept as "Boss79x" and the column still splits correctly.
        row.UpdatePresetName(GT_PresetType.Skill, 2, "Boss_7^9*x");
        Assert.Equal("Boss79x", row.a_vSkillPresetNameList[2]);

        var read = new G_UserLocalData();
        read.SetPresetNameData(row.GetPresetNameData());
        Assert.Equal("Boss79x", read.a_vSkillPresetNameList[2]);
        Assert.Equal("", read.a_vSkillPresetNameList[3]);
        Assert.Equal(row.GetPresetNameData(), read.GetPresetNameData());
    }

    [Fact]
    public void A_new_row_writes_56_empty_preset_names_and_then_holds_eight_per_list()
    {
        var row = new G_UserLocalData();
        Assert.Empty(row.a_vJinnyPresetNameList);

        var text = row.GetPresetNameData();

        Assert.StartsWith("1_0_^1_1_", text, StringComparison.Ordinal);
        Assert.EndsWith("*7_0_^7_1_^7_2_^7_3_^7_4_^7_5_^7_6_^7_7_", text, StringComparison.Ordinal);
        // Seven groups of eight entries give 56. The call has also padded the row's own lists,
        // which were empty before it.
        Assert.Equal(56, text.Split('*').Sum(group => group.Split('^').Length));
        Assert.Equal(8, row.a_vJinnyPresetNameList.Count);
        Assert.Equal(8, row.a_vHonorBadgePresetNameList.Count);
    }

    /// <summary>
    /// Group 3 is the Skill list. "3_2" has no name field and sets an empty name, while "3_2_a_"
    /// splits into four fields and is ignored. Index 8 lies past the eight entries, and group 9
    /// past the seven groups.
    /// </summary>
    [Theory]
    [InlineData("3_2_Mine", "Mine")]
    [InlineData("3_2", "")]
    [InlineData("3_2_Name_With_Underscores", "old")]
    [InlineData("3_2_a_", "old")]
    [InlineData("x_2_Name", "old")]
    [InlineData("3_8_Name", "old")]
    [InlineData("9_2_Name", "old")]
    [InlineData("3", "old")]
    public void A_preset_name_entry_sets_its_name_only_when_it_has_two_or_three_fields(string entry, string expected)
    {
        var row = new G_UserLocalData();
        row.Claer();
        row.UpdatePresetName(GT_PresetType.Skill, 2, "old");

        // A good entry stands in front of the tested one, so the test also shows that a bad entry
        // is skipped without rejecting the rest of the column.
        row.SetPresetNameData("1_0_Kept*" + entry);

        Assert.Equal(expected, row.a_vSkillPresetNameList[2]);
        Assert.Equal("Kept", row.a_vAbilityPresetNameList[0]);
    }

    /// <summary>
    /// Null, an empty text and "0" all count as no names. They empty the Ability and Skill lists
    /// but leave the Jinny and Honor names alone.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void An_empty_preset_column_resets_the_first_group_only(string? column)
    {
        var row = FilledRow();
        row.UpdatePresetName(GT_PresetType.Jinny, 1, "Pets");

        row.SetPresetNameData(column);

        Assert.All(row.a_vAbilityPresetNameList.Concat(row.a_vSkillPresetNameList), name => Assert.Equal("", name));
        Assert.Equal("Pets", row.a_vJinnyPresetNameList[1]);
        Assert.Equal("Arena", row.a_vHonorBadgePresetNameList[3]);
    }

    [Fact]
    public void A_short_talent_list_takes_the_jinny_names_with_it()
    {
        var row = FilledRow();
        row.UpdatePresetName(GT_PresetType.Jinny, 0, "Gone");
        // With seven entries left, the Talent list no longer has its full length. Writing the
        // column rebuilds it to eight and empties the Jinny names as well, while the Ability names
        // stay.
        row.m_vTalentPresetNameList.RemoveAt(7);

        row.GetPresetNameData();

        Assert.Equal(8, row.a_vTalentPresetNameList.Count);
        Assert.Equal("", row.a_vJinnyPresetNameList[0]);
        Assert.Equal("Boss", row.a_vAbilityPresetNameList[0]);
    }

    /// <summary>
    /// Each case spoils one column. 4294967296 is 2 to the power of 32 and does not fit an int, and
    /// 1772600767123.5 is Moment in Unix milliseconds with a fraction added.
    /// </summary>
    [Theory]
    [InlineData("""{"playTime":"ten"}""", GT_BackendConnection.Service)]
    [InlineData("""{"usedRuby":4294967296}""", GT_BackendConnection.Global)]
    [InlineData("""{"questOrder":[1]}""", GT_BackendConnection.Service)]
    [InlineData("""{"lastQuitTime":"yesterday"}""", GT_BackendConnection.Service)]
    [InlineData("""{"lastQuitTime":"1772600767123.5"}""", GT_BackendConnection.Global)]
    [InlineData("""{"presetName":{"1":"a"}}""", GT_BackendConnection.Service)]
    public void A_malformed_instance_row_is_refused_without_changing_anything(string json, GT_BackendConnection connection)
    {
        using var log = new LogCapture();
        var row = FilledRow();
        var columns = JsonNode.Parse(json)!.AsObject();
        // Adds valid values that differ from the row's own wherever the case has not set that
        // column. If the method applied columns before it had checked them all, these would show
        // up in the comparison.
        columns["presetName"] ??= "1_0_Other";
        columns["playTime"] ??= 1;
        var before = PlayerDataHost.RowJson(row);

        Assert.False(row.SetInstanceColumns(columns, connection));

        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void Absent_instance_counters_read_as_zero_and_an_absent_quit_time_stays()
    {
        var row = FilledRow();

        // For Global an empty reply is accepted: missing counters become 0 and a missing name
        // column acts like an empty one, but the quit time is kept.
        Assert.True(row.SetInstanceColumns(new JsonObject(), GT_BackendConnection.Global));

        Assert.Equal(Moment, row.a_vLastQuitTime);
        Assert.Equal(0, row.a_iPlayTime);
        Assert.Equal(0, row.a_iUsedRuby);
        Assert.Equal(0, row.a_iQuestOrder);
        Assert.Equal("", row.a_vAbilityPresetNameList[0]);
        Assert.Equal("Arena", row.a_vHonorBadgePresetNameList[3]);
    }

    [Fact]
    public void A_service_instance_row_without_its_quit_time_reads_nothing()
    {
        var row = FilledRow();
        string before = PlayerDataHost.RowJson(row);
        using var log = new LogCapture();

        // Service needs lastQuitTime. Without it even the two valid counters are not taken over,
        // and the missing column is named in the log.
        Assert.False(row.SetInstanceColumns(new JsonObject { ["playTime"] = 99, ["questOrder"] = 7 }, GT_BackendConnection.Service));

        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, line => line.Contains("lastQuitTime", StringComparison.Ordinal));
    }

    [Fact]
    public void Claer_keeps_the_arena_enemy_reset_time_and_resets_the_rest()
    {
        var row = FilledRow();
        var kept = new DateTime(2020, 5, 6);
        row.m_vArenaEnemyResetableTime = kept;
        row.m_bSkillAutoState = false;
        row.m_vChatBlackList.Add("rude");
        row.m_eMazeElement = GT_Element.Void;
        row.m_iUsedBountyHuntTicket = 9;

        row.Claer();

        Assert.Equal(kept, row.a_vArenaEnemyResetableTime);
        Assert.True(row.a_bSkillAutoState);
        Assert.True(row.a_bWingSkinActivationState);
        Assert.Empty(row.a_vChatBlackList);
        Assert.Equal(GT_Element.None, row.a_eMazeElement);
        Assert.Equal(0, row.a_iUsedBountyHuntTicket);
        Assert.Equal(0, row.a_iUsedRuby);
        Assert.Equal("", row.a_vSkillPresetNameList[7]);
        // One day after DateTime.MinValue.
        Assert.Equal(new DateTime(1, 1, 2), row.a_vArenaPageUpdateTime);
    }

    [Fact]
    public void The_attendance_dot_shows_while_a_kind_on_offer_is_not_taken_today()
    {
        PlayerDataHost.ForgetProcessState();
        var clock = new ManualWallClock(new DateTime(2026, 6, 1, 3, 0, 0, DateTimeKind.Utc));
        using var scope = new DesignDataScope(clock: clock);
        scope.WriteEmptyFiles();
        // Kind 1 has no date limit, so its past dates do not close it. Kind 6 is limited and ended
        // in February 2020, long before the clock's June 2026.
        scope.WriteFile("Attendance", ("Type", """
            [{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":7,"IS_DATE_LIMIT":0,"START_DATE":"2020-01-01 00:00","END_DATE":"2020-01-02 00:00"},
             {"ID":6,"TYPE":6,"IS_REPEAT":0,"MAX_DAY":7,"IS_DATE_LIMIT":1,"START_DATE":"2020-01-01 00:00","END_DATE":"2020-02-01 00:00"}]
            """));
        Assert.True(scope.LoadAll());
        var mgr = G_UserDataMGR.a_instance;
        mgr.Init();
        var local = mgr.a_vUserLocalData;
        // The access times below are set from server time and not from the device clock, since
        // that is the day the notice is checked against.
        var serverToday = G_BackendMGR.a_instance.a_vServerTime;

        local.UpdateAttendanceNotice();
        Assert.True(local.a_bAttendanceNotice);

        // Kind 1 taken today; kind 6 is outside its window, so nothing is left to take.
        mgr.GetAttendanceData(1, true)!.m_vLastAccessTime = serverToday;
        local.UpdateAttendanceNotice();
        Assert.False(local.a_bAttendanceNotice);

        mgr.GetAttendanceData(1, true)!.m_vLastAccessTime = serverToday.AddDays(-1);
        local.UpdateAttendanceNotice();
        Assert.True(local.a_bAttendanceNotice);
    }

    [Fact]
    public void The_last_quit_time_starts_on_the_server_clock_whatever_the_device_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("device-minus-5", TimeSpan.FromHours(-5), "device", "device");
        var clock = new ManualWallClock(new DateTime(2026, 6, 1, 3, 0, 0, DateTimeKind.Utc), zone);
        using var host = new Engine.Hosting.HeadlessHost(new RuntimeSettings { InMemoryStore = true }, clock);
        // The clock stands at 03:00 UTC and the server runs nine hours ahead, which gives 12:00.
        // The device zone would give 22:00 on the day before.
        var serverNow = new DateTime(2026, 6, 1, 12, 0, 0);

        var row = new G_UserLocalData();
        Assert.Equal(serverNow, row.m_vLastQuitTime);
        // Overwrites the value the constructor set, so the last assert can only pass if Claer sets
        // the time again.
        row.m_vLastQuitTime = DateTime.MinValue;
        row.Claer();
        Assert.Equal(serverNow, row.m_vLastQuitTime);
    }
}
