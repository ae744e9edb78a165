/*
 * Checks the coroutine that writes all in-memory player rows to the preference store after a
 * download. RunFrames empties the store down to the info row, starts the routine, steps the host
 * and records which keys first appear in each frame; the tests compare that with FrameKeys or with
 * a subset of it. Rows must be changed on the manager before RunFrames, and a later Init reads
 * them back from the store.
 */
namespace Game.Tests.player;

public sealed class SaveAllAfterDownloadTests
{
    /// <summary>The keys each frame of the routine stores, in order.</summary>
    private static readonly string[][] FrameKeys =
    [
        ["UserCurrencyData"], ["UserCharData"], ["UserCharStatData"], ["UserCharEquipData"], ["UserPetData"],
        ["UserCharAbilityData"], ["UserGameStatus"], ["UserAttendance_1", "UserAttendance_3"], ["UserLocalData"],
        ["UserAD"], ["UserCharSkillData"], ["UserSkillInvenData"], ["UserSkillPassiveData"], ["UserRelic"],
        ["UserBadgeCustom"], ["UserInvite"], ["UserMission"], ["UserShop"], ["UserAccountData"],
    ];

    /// <summary>
    /// Runs the routine frame by frame on a store that holds only the local info row; the keys that appeared
    /// in each frame.
    /// </summary>
    private static List<string[]> RunFrames(HeadlessHost host, G_UserDataMGR mgr)
    {
        // The info row is put back and marked as seen, so its rewriting by the routine can't show
        // up in a frame; only its content after a reload can prove it.
        var store = host.Runtime.Prefs;
        string info = store.GetString("UserInfoData");
        store.DeleteAll();
        store.SetString("UserInfoData", info);
        var frames = new List<string[]>();
        var seen = new HashSet<string> { "UserInfoData" };
        // The filter also records: seen.Add is true just for the first sighting of a key. ToArray
        // runs it at once, and sorting makes a frame with several keys comparable.
        string[] NewKeys() => store.Keys.Where(seen.Add).Order(StringComparer.Ordinal).ToArray();

        // StartCoroutine already runs up to the first yield, so the first frame is taken before
        // any Step. The limit of 40 ends a routine that never finishes, well above the 19 expected
        // frames.
        var routine = mgr.StartCoroutine(mgr.ISaveLoadedDataFromDB())!;
        frames.Add(NewKeys());
        while (!routine.IsDone && frames.Count < 40)
        {
            host.Step();
            frames.Add(NewKeys());
        }
        return frames;
    }

    [Fact]
    public void The_downloaded_rows_are_stored_one_per_frame_in_order_and_read_back_by_the_next_init()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.a_vUserInfoData.m_strNickname = "Local";
        mgr.SaveUserInfo();

        // What a download put into the slots.
        mgr.a_vUserInfoData.m_strNickname = "Downloaded";
        mgr.a_vUserInfoData.m_strPlatform = "Google";
        mgr.a_vUserCharData.m_iLevel = 55;
        mgr.a_vUserCharAbilityData.m_dicAbilityList[0] = G_UserCharAbilityData.NewPage(0, 4);
        mgr.a_vUserCurrencyData.m_iRubyAmount = 300;
        // Day maps 3 and 1 are created in reverse, yet the frame expects 1 before 3 because
        // NewKeys sorts them.
        mgr.GetAttendanceData(3, true)!.m_iProgress = 2;
        mgr.GetAttendanceData(1, true)!.m_iProgress = 6;

        var frames = RunFrames(host, mgr);

        Assert.Equal(FrameKeys.Length, frames.Count);
        for (int i = 0; i < FrameKeys.Length; i++) Assert.Equal(FrameKeys[i], frames[i]);

        // The caller reloads: the stored rows come back with their repairs, the downloaded info row among them.
        mgr.Init();
        Assert.Equal(55, mgr.a_vUserCharData.m_iLevel);
        Assert.Equal(300, mgr.a_vUserCurrencyData.m_iRubyAmount);
        // The page was made with 4 entries and comes back with 6, so loading has filled it up.
        Assert.Equal(6, mgr.a_vUserCharAbilityData.m_dicAbilityList[0].Count);
        Assert.Equal("Downloaded", mgr.a_vUserInfoData.m_strNickname);
        Assert.Equal("Google", mgr.a_vUserInfoData.m_strPlatform);
        Assert.Equal(2, mgr.LoadUserAttendanceData(3).m_iProgress);
    }

    [Fact]
    public void An_empty_attendance_map_still_takes_its_frame()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();

        var frames = RunFrames(host, mgr);

        Assert.Equal(FrameKeys.Length, frames.Count);
        // Index 7 is the attendance frame: with no maps it stores nothing, but the local row still
        // waits for frame 8.
        Assert.Empty(frames[7]);
        Assert.Equal(["UserLocalData"], frames[8]);
    }

    [Fact]
    public void With_the_fatal_save_flag_set_only_attendance_is_stored_and_the_routine_runs_to_its_end()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.GetAttendanceData(4, true);
        mgr.NullReferenceExceptionOccurred = true;

        var frames = RunFrames(host, mgr);

        Assert.Equal(FrameKeys.Length, frames.Count);
        Assert.Equal(["UserAttendance_4"], frames.SelectMany(f => f));
    }
}
