/*
 * Runs the design data manager over table files written by a DesignDataScope and checks its
 * progress counters, its error handling, its cell rules and its lookups. Loading has two phases in
 * a fixed order: Init reads the text file, and after a_bLoadTextComplete is set, LoadClientData
 * reads ten more files until a_bLoadComplete is set. The work is spread over host frames, so
 * nothing is finished when these calls return. The first test steps the frames by hand, while the
 * others use scope.LoadAll, which returns whether the load completed. Messages are collected by
 * the scope in Errors, Warnings and Lines.
 */
namespace Game.Tests.Data;

public sealed class GlobalDataLoadingTests
{
    [Fact]
    public void Counters_advance_one_sheet_per_frame_and_one_more_frame_per_file()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        var mgr = scope.Manager;

        // Called from inside a frame, as the loading scene does; that frame reads the first sheet.
        scope.RunInFrame(mgr.Init);
        // The counters are recorded once before the first step, so the starting value 0 is part of
        // the sequence checked below.
        var text = new List<(int Cur, int Total)> { (mgr.a_iCurLoadedTableCount, mgr.a_iTotalTableCount) };
        int textFrames = 0;
        // The limit of 100 frames ends the loop when the phase never completes; the frame count
        // below then fails instead of the test hanging.
        while (!mgr.a_bLoadTextComplete && textFrames < 100)
        {
            scope.Host.Step();
            textFrames++;
            text.Add((mgr.a_iCurLoadedTableCount, mgr.a_iTotalTableCount));
        }
        // Ten sheets, then the frame after the file.
        Assert.Equal(11, textFrames);
        Assert.All(text, t => Assert.Equal(1, t.Total));
        // Distinct keeps the order of first appearance, so the counter has to start at 0 and then
        // reach 1.
        Assert.Equal(new[] { 0, 1 }, text.Select(t => t.Cur).Distinct());
        Assert.False(mgr.a_bLoadComplete);

        // The second phase starts only now, after the text phase has completed.
        scope.RunInFrame(mgr.LoadClientData);
        var seen = new List<int> { mgr.a_iCurLoadedTableCount };
        int clientFrames = 0;
        while (!mgr.a_bLoadComplete && clientFrames < 200)
        {
            // The total must be known before the first step and stay at 10, or a progress display
            // based on it would jump.
            Assert.Equal(10, mgr.a_iTotalTableCount);
            scope.Host.Step();
            clientFrames++;
            seen.Add(mgr.a_iCurLoadedTableCount);
        }
        // 58 sheets and one frame after each of the ten files.
        Assert.Equal(68, clientFrames);
        Assert.Equal(Enumerable.Range(0, 11), seen.Distinct());
        // Comparing with a sorted copy shows that the counter never falls back, which the Distinct
        // check above would miss.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Empty(scope.Errors);
        Assert.Empty(scope.Warnings);
    }

    [Fact]
    public void A_missing_file_stops_the_load_there_and_it_never_completes()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles(skip: "Field");
        // The Account row is a probe: Exp comes after Field in the load order, so finding this row
        // later would mean that loading went on past the gap.
        scope.WriteFile("Exp", ("Account", """[{"ID":1,"EXP":"10"}]"""), ("ArenaTier", "[]"));
        var mgr = scope.Manager;

        // A full load needs about 80 frames, 11 for the text and 68 for the rest, so 300 is ample
        // and false means a halt, not a lack of time.
        Assert.False(scope.LoadAll(maxFrames: 300));

        Assert.True(mgr.a_bLoadTextComplete);
        // The two files before Field were finished, and the counter stays there.
        Assert.Equal(2, mgr.a_iCurLoadedTableCount);
        Assert.Equal(10, mgr.a_iTotalTableCount);
        var error = Assert.Single(scope.Errors);
        Assert.Equal("Load From Text File Error ... Path : TableDatas/Field", error);
        // The files after the missing one were never read.
        Assert.Null(mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 1));
    }

    [Fact]
    public void A_file_that_is_not_json_stops_the_load_like_a_missing_one()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        // The text breaks off inside an object, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(scope.AssetsRoot, "TableDatas", "Unit.json"), "{ \"Monster\": [ {\"ID\": 1 ");

        Assert.False(scope.LoadAll(maxFrames: 300));

        Assert.Equal(1, scope.Manager.a_iCurLoadedTableCount);
        // Only the start is compared, which leaves room for details after the path.
        Assert.StartsWith("Load From Text File Error ... Path : TableDatas/Unit", Assert.Single(scope.Errors));
    }

    [Fact]
    public void Rows_follow_the_cell_rules_same_id_replaces_bad_integer_defaults_bad_big_integer_drops()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        // Row 2 has a bad number and row 3 has none, so both drop. The second row with ID 5
        // replaces the first, and the spaces around its number are accepted. Row 6 shows that a
        // bare JSON number works as well as a quoted one. Keys 1, 5 and 6 remain.
        scope.WriteFile("Exp",
            ("Account", """
                [{"ID":1,"EXP":"100"},{"ID":2,"EXP":"12x"},{"ID":3},{"ID":5,"EXP":"7"},{"ID":5,"EXP":" 123456789012345678901234567890 "},
                 {"ID":6,"EXP":250}]
                """),
            ("ArenaTier", """[{"ID":1,"SCORE_MIN":"abc","SCORE_MAX":"99"}]"""));
        var mgr = scope.Manager;

        Assert.True(scope.LoadAll());

        Assert.True(mgr.GetTable<G_GlobalDataTable>(GT_DataTable.ExpAccount, out var rows));
        Assert.Equal(new[] { 1, 5, 6 }, rows!.Keys.OrderBy(k => k));
        // Thirty digits do not fit a 64-bit integer, so a reader that went through long would fail
        // here.
        Assert.Equal(System.Numerics.BigInteger.Parse("123456789012345678901234567890"),
            mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 5)!.a_iExp);
        Assert.Equal(250, (int)mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 6)!.a_iExp);

        var tier = mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 1)!;
        // Unlike a bad big integer, a bad plain integer reads as 0 and the row stays, with its
        // other cells intact.
        Assert.Equal(0, tier.a_iScoreMin);
        Assert.Equal(99, tier.a_iScoreMax);
        Assert.Contains("JSON Data Parse Warning ... GetINT [SCORE_MIN]", scope.Warnings);
        // Every other float column of the tier row is missing, and says so.
        Assert.Contains("JSON Data Parse Warning ... GetFLOAT [POWER_VALUE]", scope.Warnings);
    }

    [Fact]
    public void A_second_load_in_one_run_keeps_every_row_and_no_index_doubles()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", "[]"), ("ArenaTier", """
            [{"ID":1,"SCORE_MIN":0,"SCORE_MAX":999},{"ID":2,"SCORE_MIN":1000,"SCORE_MAX":1999}]
            """));
        scope.WriteFile("Attendance",
            ("Attendance", """[{"ID":101,"TYPE":1,"DAY":1,"REWARD_ID":5},{"ID":102,"TYPE":1,"DAY":2,"REWARD_ID":6}]"""),
            ("Type", """[{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":2,"IS_DATE_LIMIT":0,"START_DATE":"2024-01-01 00:00","END_DATE":"2099-01-01 00:00"}]"""));
        var mgr = scope.Manager;
        Assert.True(scope.LoadAll());

        // The loading scene starts over.
        Assert.True(scope.LoadAll());

        // These lists are static and outlive a single load, so they have to be reset on reload;
        // plain appending would give 4 tiers here.
        Assert.Equal(2, G_ExpArenaTierDataClass.TierList.Count);
        Assert.Equal(2, G_AttendanceDataClass.GetAttendanceList(1)!.Count);
        Assert.Equal(new[] { 1 }, G_AttendanceTypeDataClass.TypeList);
        Assert.Equal(2, mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 2)!.a_iID);
        // Score 1500 falls in tier 2, which spans 1000 to 1999. Assert.Same proves that the index
        // points at the row of the current table and not at one left from the first load.
        Assert.Same(mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpArenaTier, 2), G_ExpArenaTierDataClass.GetTier(1500));
    }

    [Fact]
    public void Lookups_before_init_give_nothing()
    {
        using var scope = new DesignDataScope();
        var mgr = scope.Manager;

        Assert.Null(mgr.GetTableData(GT_DataTable.Skill));
        Assert.Null(mgr.GetData<G_SkillDataClass>(GT_DataTable.Skill, 1));
        Assert.False(mgr.GetTable<G_GlobalDataTable>(GT_DataTable.Skill, out var rows));
        Assert.Null(rows);
        Assert.Equal(string.Empty, G_Text.Get("text_key_notice"));

        // Loading the rest before Init does nothing.
        mgr.LoadClientData();
        // A load that was started by mistake would show only once frames run, so a few are run
        // before the total is checked.
        scope.Host.RunFrames(5);
        Assert.Equal(0, mgr.a_iTotalTableCount);
    }

    [Fact]
    public void After_loading_the_test_slot_is_empty_and_lookups_check_slot_and_class()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", """[{"ID":3,"EXP":"30"}]"""), ("ArenaTier", "[]"));
        var mgr = scope.Manager;
        Assert.True(scope.LoadAll());

        Assert.Null(mgr.GetData<G_TestClass>(GT_DataTable.TEST_FILE, 0));
        // The slot has a table without rows, so GetTable succeeds here although GetData finds
        // nothing.
        Assert.True(mgr.GetTable<G_GlobalDataTable>(GT_DataTable.TEST_FILE, out var testRows));
        Assert.Empty(testRows!);

        Assert.NotNull(mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 3));
        // The requested class may be a base of the row's class. A sibling class gives null, as the
        // next line shows, and does not throw a cast error.
        Assert.NotNull(mgr.GetData<G_GlobalDataClass>(GT_DataTable.ExpAccount, 3));
        Assert.Null(mgr.GetData<G_ExpArenaTierDataClass>(GT_DataTable.ExpAccount, 3));
        Assert.Null(mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 4));

        // Covers the end marker just after the last slot, a negative value and one far beyond;
        // each must give null or false and not an index error.
        foreach (var notASlot in new[] { GT_DataTable.Count, (GT_DataTable)(-1), (GT_DataTable)99 })
        {
            Assert.Null(mgr.GetTableData(notASlot));
            Assert.Null(mgr.GetData<G_GlobalDataClass>(notASlot, 3));
            Assert.False(mgr.GetTable<G_GlobalDataTable>(notASlot, out _));
        }
        Assert.False(mgr.GetTable<string>(GT_DataTable.ExpAccount, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_missing_sheet_leaves_its_table_empty_without_a_message()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        // The Exp file exists but lacks its Account sheet. That is tolerated, whereas a missing
        // file halts the load.
        scope.WriteFile("Exp", ("ArenaTier", "[]"));
        Assert.True(scope.LoadAll());

        Assert.True(scope.Manager.GetTable<G_GlobalDataTable>(GT_DataTable.ExpAccount, out var rows));
        Assert.Empty(rows!);
        Assert.Empty(scope.Lines);
    }

    [Fact]
    public void Factory_makes_the_row_class_of_every_slot_and_nothing_for_other_values()
    {
        var classes = new HashSet<Type>();
        for (var slot = GT_DataTable.TEST_FILE; slot < GT_DataTable.Count; slot++)
        {
            var row = G_GlobalDataClass.CreateTableData(slot);
            Assert.NotNull(row);
            // Add returns false for a type already in the set, so two slots that create the same
            // class fail with the slot's name.
            Assert.True(classes.Add(row!.GetType()), $"{slot} shares its row class");
        }
        // Being distinct would not reveal two swapped classes, so two slots are also checked by
        // their exact type.
        Assert.IsType<G_SkillShapeDataCalss>(G_GlobalDataClass.CreateTableData(GT_DataTable.SkillShape));
        Assert.IsType<G_CharacterAwakeningData>(G_GlobalDataClass.CreateTableData(GT_DataTable.CharacterAwakening));
        Assert.Null(G_GlobalDataClass.CreateTableData(GT_DataTable.Count));
        Assert.Null(G_GlobalDataClass.CreateTableData((GT_DataTable)(-1)));
    }
}
