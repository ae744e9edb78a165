/*
 * Checks that loading design files on a worker thread ends in the same state as loading them frame
 * by frame. The tests write small JSON files into a DesignDataScope, switch the mode with
 * LiveFrameClock and run the host until the manager reports completion or failure. The client
 * tables may only be requested once the text stage is complete, so tests that drive the manager by
 * hand call Init, wait, and then call LoadClientData.
 */
namespace Game.Tests.Data;

/// <summary>
/// Where frames take real time (the window) the design files are read on a worker thread while the frames
/// run. The load must end as the frame-by-frame one does: the same rows and indexes, the same stop at a
/// missing or broken file, counters that only move forward, and a restarted load that doubles nothing.
/// </summary>
public sealed class BackgroundDesignDataLoadTests
{
    /// <summary>
    /// The clock must be switched before a load starts, since it decides which way the files are
    /// read.
    /// </summary>
    private static DesignDataScope LiveScope()
    {
        var scope = new DesignDataScope();
        scope.Host.Runtime.LiveFrameClock = true;
        return scope;
    }

    /// <summary>
    /// Two cells are bad on purpose: EXP "12x" costs its row, while SCORE_MIN "abc" only raises a
    /// warning and its row stays.
    /// </summary>
    private static void WriteTierAndAttendance(DesignDataScope scope)
    {
        // Empty files come first so that the writes below replace three of them and the rest still
        // exist for the load.
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", """[{"ID":1,"EXP":"100"},{"ID":2,"EXP":"12x"}]"""), ("ArenaTier", """
            [{"ID":1,"SCORE_MIN":"abc","SCORE_MAX":999},{"ID":2,"SCORE_MIN":1000,"SCORE_MAX":1999}]
            """));
        scope.WriteFile("Attendance",
            ("Attendance", """[{"ID":101,"TYPE":1,"DAY":1,"REWARD_ID":5},{"ID":102,"TYPE":1,"DAY":2,"REWARD_ID":6}]"""),
            ("Type", """[{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":2,"IS_DATE_LIMIT":0,"START_DATE":"2024-01-01 00:00","END_DATE":"2099-01-01 00:00"}]"""));
        scope.WriteFile("LocalizeText", ("Text", """[{"ID":1,"TEXT":"text_key_notice","EN":"Notice","KR":"공지"}]"""));
    }

    [Fact]
    public void The_rows_indexes_and_warnings_are_those_of_the_frame_by_frame_load()
    {
        (List<string> Warnings, int Tiers, int Attendance, string Text) Load(bool bLive)
        {
            // The scope ends with this function, so the result carries copied warnings and plain
            // counts instead of live tables.
            using var scope = new DesignDataScope();
            scope.Host.Runtime.LiveFrameClock = bLive;
            WriteTierAndAttendance(scope);
            Assert.True(scope.LoadAll());
            var mgr = scope.Manager;
            Assert.False(mgr.a_bLoadFailed);
            Assert.Equal(mgr.a_iTotalTableCount, mgr.a_iCurLoadedTableCount);
            // The account row with a bad big integer is dropped, the one beside it kept.
            Assert.NotNull(mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 1));
            Assert.Null(mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 2));
            // The tier index must hold the very row object of the table. Score 1500 lies in the
            // second row's range of 1000 to 1999.
            Assert.Same(mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 2), G_ExpArenaTierDataClass.GetTier(1500));
            return (scope.Warnings.ToList(), G_ExpArenaTierDataClass.TierList.Count, G_AttendanceDataClass.GetAttendanceList(1)!.Count,
                mgr.GetLocalizeText("text_key_notice"));
        }

        var inFrames = Load(false);
        var inBackground = Load(true);

        // Lists compare in order, so the worker must also report the warnings in the same
        // sequence.
        Assert.Equal(inFrames.Warnings, inBackground.Warnings);
        Assert.Contains("JSON Data Parse Warning ... GetINT [SCORE_MIN]", inBackground.Warnings);
        Assert.Equal((2, 2, "Notice"), (inBackground.Tiers, inBackground.Attendance, inBackground.Text));
        Assert.Equal((inFrames.Tiers, inFrames.Attendance, inFrames.Text), (inBackground.Tiers, inBackground.Attendance, inBackground.Text));
    }

    /// <summary>
    /// The count is the number of files finished before the stop: one before Unit, two before
    /// Field.
    /// </summary>
    [Theory]
    [InlineData("Field", null, 2, "Load From Text File Error ... Path : TableDatas/Field")]
    [InlineData("Unit", "{ \"Monster\": [ {\"ID\": 1 ", 1, "Load From Text File Error ... Path : TableDatas/Unit (")]
    public void A_missing_or_broken_file_stops_the_load_there_with_its_message(string strFile, string? strBrokenText, int iLoadedFiles, string strError)
    {
        using var scope = LiveScope();
        if (strBrokenText is null) scope.WriteEmptyFiles(skip: strFile);
        else
        {
            scope.WriteEmptyFiles();
            File.WriteAllText(Path.Combine(scope.AssetsRoot, "TableDatas", strFile + ".json"), strBrokenText);
        }
        var mgr = scope.Manager;

        Assert.False(scope.LoadAll(maxFrames: 300));

        // The text stage succeeds even here, because the fault lies in a table file that is read
        // after it.
        Assert.True(mgr.a_bLoadTextComplete);
        Assert.True(mgr.a_bLoadFailed);
        Assert.False(mgr.a_bLoadComplete);
        Assert.Equal(iLoadedFiles, mgr.a_iCurLoadedTableCount);
        // Exactly one error may be logged, so the load must not go on to report later files. Only
        // the start of the message is compared.
        Assert.StartsWith(strError, Assert.Single(scope.Errors));
    }

    [Fact]
    public void The_counters_only_move_forward_and_the_tables_arrive_with_the_completion()
    {
        using var scope = LiveScope();
        WriteTierAndAttendance(scope);
        var mgr = scope.Manager;
        mgr.Init();
        Assert.True(scope.Host.RunUntil(() => mgr.a_bLoadTextComplete, 500));
        mgr.LoadClientData();
        var seen = new List<float>();
        Assert.True(scope.Host.RunUntil(() =>
        {
            // Finished files plus the fraction of the current one form a single progress figure.
            // If the fraction fell back to zero a frame before the count rose, 3.9 would drop to 3
            // and fail the order check below.
            seen.Add(mgr.a_iCurLoadedTableCount + mgr.a_fCurFileFraction);
            // Until completion no row may be visible, even when its file has already been read.
            if (!mgr.a_bLoadComplete) Assert.Null(mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 1));
            return mgr.a_bLoadComplete;
        }, 500));

        // A list equals its sorted copy only if it never goes down; repeated values are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(10, mgr.a_iCurLoadedTableCount);
        Assert.NotNull(mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 1));
    }

    [Fact]
    public void A_load_started_again_while_the_worker_reads_doubles_no_index()
    {
        using var scope = LiveScope();
        WriteTierAndAttendance(scope);
        var mgr = scope.Manager;
        mgr.Init();
        Assert.True(scope.Host.RunUntil(() => mgr.a_bLoadTextComplete, 500));
        // The loading scene starts over before the first read can have ended.
        mgr.LoadClientData();
        // The second call arrives while the first load is still under way, so rows of the
        // abandoned run must not reach the indexes.
        mgr.LoadClientData();
        Assert.True(scope.LoadAll());
        // And once more after a finished load.
        Assert.True(scope.LoadAll());

        // The files hold two tiers and two attendance days. Indexes that were filled again without
        // being emptied would show four or more.
        Assert.Equal(2, G_ExpArenaTierDataClass.TierList.Count);
        Assert.Equal(2, G_AttendanceDataClass.GetAttendanceList(1)!.Count);
        Assert.Equal(new[] { 1 }, G_AttendanceTypeDataClass.TypeList);
        Assert.Empty(scope.Errors);
    }
}
