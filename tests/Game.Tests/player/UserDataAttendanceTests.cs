/*
 * Covers attendance records, which are stored one per type under a numeric key, with a fallback to
 * older key names. Loading a type returns a record read from Prefs, while GetAttendanceData works
 * on the records the manager holds in memory, and saving writes the held one. A test therefore has
 * to put loaded values into the held record before it saves.
 */
namespace Game.Tests.player;

public sealed class UserDataAttendanceTests
{
    private static void Store(string key, G_UserAttendanceData row) =>
        Prefs.SetString(key, Convert.ToBase64String(G_PlayerRowSerializer.Serialize(row)));

    [Fact]
    public void A_record_stored_under_the_old_name_is_read_and_written_back_under_the_number()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        // No numeric key exists for type 5 yet, so the load falls back to this name.
        Store("UserAttendance_First_1", new G_UserAttendanceData { m_iType = 5, m_iProgress = 4 });

        var record = mgr.LoadUserAttendanceData(5);
        Assert.Equal(4, record.m_iProgress);

        // The save below writes the manager's own record, so the loaded progress is carried over
        // to it first.
        var held = mgr.GetAttendanceData(5, true)!;
        held.m_iProgress = record.m_iProgress;
        mgr.SaveUserAttendanceData(5);
        Assert.True(Prefs.HasKey("UserAttendance_5"));
        // The old entry is left in place, which is why the order of lookup matters: the 9 stored
        // next under the old name must not win over the saved 4.
        Assert.True(Prefs.HasKey("UserAttendance_First_1"));

        // The numeric key wins from now on.
        Store("UserAttendance_First_1", new G_UserAttendanceData { m_iProgress = 9 });
        Assert.Equal(4, mgr.LoadUserAttendanceData(5).m_iProgress);
    }

    [Fact]
    public void Type_seven_reads_the_old_record_of_type_one_and_unknown_types_start_new()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        Store("UserAttendance_Normal", new G_UserAttendanceData { m_iProgress = 6 });
        // Types 7 and 1 share one old key, so both find progress 6; type 8 has no old key and gets
        // a new record.
        Assert.Equal(6, mgr.LoadUserAttendanceData(7).m_iProgress);
        Assert.Equal(6, mgr.LoadUserAttendanceData(1).m_iProgress);
        var fresh = mgr.LoadUserAttendanceData(8);
        Assert.Equal(0, fresh.m_iProgress);
        Assert.Equal(DateTime.MinValue.AddDays(1), fresh.m_vLastAccessTime);
    }

    [Fact]
    public void Attendance_lookups_create_only_when_asked()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        // Passing false must not add a record; the progress and reward queries then answer 0 and
        // false for the missing type.
        Assert.Null(mgr.GetAttendanceData(3, false));
        Assert.Equal(0, mgr.GetAttendanceProgress(3));
        Assert.False(mgr.IsAttendanceAdRewarded(3));

        var record = mgr.GetAttendanceData(3, true)!;
        Assert.Equal(3, record.m_iType);
        record.m_iProgress = 2;
        record.m_bAdRewarded = 1;
        Assert.Same(record, mgr.GetAttendanceData(3, false));
        Assert.Equal(2, mgr.GetAttendanceProgress(3));
        Assert.True(mgr.IsAttendanceAdRewarded(3));
        // Saving a type without a record stores nothing.
        mgr.SaveUserAttendanceData(4);
        Assert.False(Prefs.HasKey("UserAttendance_4"));
    }
}
