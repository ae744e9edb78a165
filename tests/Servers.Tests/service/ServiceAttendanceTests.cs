/*
 * Checks how the game backend stores and loads attendance, one row per type, against a real test
 * service. Changes are made in the local data, uploaded through the backend's queue and then read
 * back with LoadUserAttendanceInfo, whose result tells whether the asked type was found and
 * readable.
 */
namespace Servers.Tests.service;

public sealed class ServiceAttendanceTests
{
    [Fact]
    public async Task Attendance_rows_are_kept_per_type_and_a_missing_type_answers_false()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.LoadUserAttendanceInfo(0, false));
        Assert.False(game.Backend.LoadUserAttendanceInfo(5, false));

        foreach (int type in new[] { 1, 2 })
        {
            var record = game.Data.GetAttendanceData(type, true)!;
            record.m_iType = type;
            record.m_iProgress = type * 3;
            game.Backend.UpdateUserAttendanceInfo(type);
        }
        // The uploads are queued, so the rows can be counted only after the queue is empty.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        var client = game.Backend.a_vClient!;
        client.Insert("USER_ATTENDANCE", new JsonObject { ["type"] = 0, ["progress"] = 9 });
        // One row each for types 0, 1 and 2: the extra insert for type 0 must not add a fourth.
        Assert.Equal(3, client.GetMyRows("USER_ATTENDANCE").Rows!.Count);

        game.Data.GetAttendanceData(1, false)!.m_iProgress = 0;
        // Type 5 is missing, yet this load brings type 1 back from 0 to its stored 1 * 3 = 3.
        Assert.False(game.Backend.LoadUserAttendanceInfo(5, true));
        Assert.Equal(3, game.Data.GetAttendanceData(1, false)!.m_iProgress);
        Assert.True(game.Backend.LoadUserAttendanceInfo(2, false));
        Assert.Equal(6, game.Data.LoadUserAttendanceData(2).m_iProgress);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task An_attendance_row_without_its_last_access_time_fails_the_load_and_changes_nothing()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.a_vClient!.Insert("USER_ATTENDANCE", new JsonObject { ["type"] = 3, ["progress"] = 7 });
        Assert.False(game.Backend.LoadUserAttendanceInfo(3, false));
        Assert.Null(game.Data.GetAttendanceData(3, false));
    }
}
