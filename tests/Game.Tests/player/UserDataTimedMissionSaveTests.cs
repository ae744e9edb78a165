/*
 * Checks that pending mission progress is written once ten seconds of fixed steps have passed, and
 * only while its flag is set. One test calls FixedUpdate by hand to pin the exact step, the other
 * lets the engine drive it.
 */
namespace Game.Tests.player;

public sealed class UserDataTimedMissionSaveTests
{
    [Fact]
    public void The_pending_mission_row_is_stored_on_the_step_that_reaches_ten_seconds()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.a_bFlag_UserMissionTimeSave = true;
        Assert.Equal(0.02f, Time.fixedDeltaTime);

        // At 0.02 seconds a step, 499 steps make 9.98 seconds and the 500th reaches 10.
        for (int i = 0; i < 499; i++) mgr.FixedUpdate();
        Assert.False(Prefs.HasKey("UserMission"));
        Assert.True(mgr.a_bFlag_UserMissionTimeSave);

        mgr.FixedUpdate();
        Assert.True(Prefs.HasKey("UserMission"));
        Assert.False(mgr.a_bFlag_UserMissionTimeSave);

        // The next interval starts over; without the flag nothing is written.
        Prefs.DeleteKey("UserMission");
        for (int i = 0; i < 600; i++) mgr.FixedUpdate();
        Assert.False(Prefs.HasKey("UserMission"));
    }

    [Fact]
    public void The_engine_ticks_the_timed_save()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        host.Step();
        mgr.a_bFlag_UserMissionTimeSave = true;
        // The frame limit only ends the wait if the save never comes.
        Assert.True(host.RunUntil(() => Prefs.HasKey("UserMission"), maxFrames: 700));
        Assert.False(mgr.a_bFlag_UserMissionTimeSave);
    }
}
