/*
 * The tests write fixture JSON into a scope's temp folder, run the load frame by frame and check
 * the tables, counters and log lines that come out. WriteEmptyFiles comes first, so that every
 * design file exists, and a test then overwrites or adds the one it is about. Fixture scopes do
 * not share files, so each load reads what its own test wrote. The cell test alone needs no scope,
 * as it builds a row straight from a node.
 */
namespace Game.Tests.Data;

/// <summary>The design files read from their bytes: large sheets over several frames, and what refuses a file or drops a row.</summary>
public sealed class DesignFileStreamingTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path, which is why the body spells that one out.
    /// </summary>
    private static string Path(DesignDataScope scope, string file) => System.IO.Path.Combine(scope.AssetsRoot, "TableDatas", file + ".json");

    [Fact]
    public void A_large_sheet_spreads_over_frames_keeping_every_row_and_the_counters_move_file_by_file()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        const int rows = 60_000;
        var sb = new StringBuilder("[");
        // Row i carries EXP 7 * i as a string, so a row found later can be checked from its ID
        // alone: row 12345 must hold 86415.
        for (int i = 1; i <= rows; i++) sb.Append(i == 1 ? "" : ",").Append("{\"ID\":").Append(i).Append(",\"EXP\":\"").Append(i * 7).Append("\"}");
        scope.WriteFile("Exp", ("Account", sb.Append(']').ToString()), ("ArenaTier", "[]"));
        long size = new FileInfo(Path(scope, "Exp")).Length;
        Assert.True(size > 1_200_000);
        var mgr = scope.Manager;
        Assert.True(scope.LoadAll());

        // LoadAll has already gone through both loads once; this starts the client load again so
        // that the loop below can watch it one frame at a time.
        scope.RunInFrame(mgr.LoadClientData);
        var seen = new List<int>();
        var progress = new List<float>();
        int frames = 0;
        while (!mgr.a_bLoadComplete && frames < 500)
        {
            scope.Host.Step();
            frames++;
            seen.Add(mgr.a_iCurLoadedTableCount);
            // Finished files plus the fraction of the current one give a single figure, 3.5 for
            // halfway through the fourth file, which can be compared across file borders.
            progress.Add(mgr.a_iCurLoadedTableCount + mgr.a_fCurFileFraction);
        }
        // The progress never goes back, and inside the large file it moves on every few frames (a loading bar).
        Assert.All(progress.Zip(progress.Skip(1)), p => Assert.True(p.Second >= p.First, $"{p.First} then {p.Second}"));
        // Counts the longest run of frames without movement: 1, 1, 1, 2 gives 2, since any change
        // sets the run back to zero.
        int longestStill = 0, still = 0;
        for (int i = 1; i < progress.Count; i++) longestStill = Math.Max(longestStill, still = progress[i] == progress[i - 1] ? still + 1 : 0);
        // At most a tenth of a second at 60 frames a second.
        Assert.InRange(longestStill, 0, 6);
        // 58 sheets and a frame after each of the ten files, and more frames for the one large sheet only.
        Assert.InRange(frames, 68 + 2, 68 + 2 * (int)(size / (512 * 1024) + 1));
        // Distinct keeps the order of first appearance, so this holds only if the counter starts
        // at 0 and passes through each value up to 10; two files finished between two looks would
        // leave a gap.
        Assert.Equal(Enumerable.Range(0, 11), seen.Distinct());
        Assert.True(mgr.GetTable<G_GlobalDataTable>(GT_DataTable.ExpAccount, out var table));
        Assert.Equal(rows, table!.Count);
        Assert.Equal(7 * 12345, (int)mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 12345)!.a_iExp);
        Assert.Empty(scope.Errors);
        Assert.Empty(scope.Warnings);
    }

    /// <summary>
    /// The cases are a sheet given twice, a bare null, an empty file, a second value after the
    /// root, and a trailing comma inside a row. The last one shows that a mistake deep in a sheet
    /// refuses the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"Monster\":[],\"Monster\":[],\"Status\":[]}")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"Monster\":[],\"Status\":[]} {}")]
    [InlineData("{\"Monster\":[{\"ID\":1,}],\"Status\":[]}")]
    public void A_file_the_node_tree_refuses_stops_the_load_before_any_of_its_sheets(string strText)
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        File.WriteAllText(Path(scope, "Unit"), strText);

        Assert.False(scope.LoadAll(maxFrames: 300));

        // One file was finished before the refused one, and the count stays there.
        Assert.Equal(1, scope.Manager.a_iCurLoadedTableCount);
        Assert.StartsWith("Load From Text File Error ... Path : TableDatas/Unit (", Assert.Single(scope.Errors));
    }

    [Fact]
    public void A_root_that_is_not_an_object_leaves_its_sheets_empty_and_the_load_goes_on()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        // This is valid JSON, so nothing is refused or logged; the Monster row sits inside an
        // array and must not be picked up.
        File.WriteAllText(Path(scope, "Unit"), "[{\"Monster\":[{\"ID\":1}]}]");

        Assert.True(scope.LoadAll());

        Assert.True(scope.Manager.GetTable<G_GlobalDataTable>(GT_DataTable.UnitMonster, out var rows));
        Assert.Empty(rows!);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Rows_read_like_node_members_escapes_other_kinds_repeated_columns_and_rows_that_are_not_objects()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles("Exp");
        // Rows count from 0. Row 1 spells ID and 20 with escapes, row 2 gives ID twice, rows 3 to
        // 5 are a number, a null and an array, and row 6 has a nested value in a column of its
        // own. Rows 0, 1 and 6 stay, with IDs 1, 2 and 5.
        File.WriteAllText(Path(scope, "Exp"), """
            { "Account": [ {"ID":1,"EXP":"10"}, {"\u0049D":2,"EXP":"2\u0030"}, {"ID":3,"EXP":"1","ID":4}, 7, null, [1,2],
                           {"ID":5,"EXP":"50","NOTE":{"A":[1, 2]}} ],
              "ArenaTier": [] }
            """);
        // The event is static, so the handler is a named local function that the finally block can
        // take off again; left on, it would go on counting drops in later tests.
        var dropped = new List<int>();
        void OnDropped(GT_DataTable eType, int iIndex, Exception e) => dropped.Add(iIndex);
        G_GlobalDataTable.RowDropped += OnDropped;
        try { Assert.True(scope.LoadAll()); }
        finally { G_GlobalDataTable.RowDropped -= OnDropped; }

        var mgr = scope.Manager;
        Assert.Equal(20, (int)mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 2)!.a_iExp);
        Assert.Equal(50, (int)mgr.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 5)!.a_iExp);
        // A column given twice fails its row; rows that are not objects have no cells, so no EXP: dropped too.
        Assert.Equal(new[] { 2, 3, 4, 5 }, dropped);
        Assert.True(mgr.GetTable<G_GlobalDataTable>(GT_DataTable.ExpAccount, out var rows));
        Assert.Equal(new[] { 1, 2, 5 }, rows!.Keys.Order());
        Assert.Contains("JSON Data Parse Warning ... GetINT [ID]", scope.Warnings);
    }

    [Fact]
    public void A_cell_reads_as_text_of_its_kind_and_numbers_parse_from_their_bytes()
    {
        // A number keeps its spelling when read as text, yet -12.50e1 parses to -125. The quoted
        // 42 parses despite its spaces, and a value of true is no integer, so the caller's default
        // of -1 comes back.
        var row = G_JsonRow.FromNode(System.Text.Json.Nodes.JsonNode.Parse("""
            {"S":"a\"b\u00e9","N":-12.50e1,"T":true,"Z":null,"O":{"k": [1, "x"]},"I":" 42 ","한":"글"}
            """));
        Assert.Equal("a\"bé", G_JSONCtrl.GetString(row, "S"));
        Assert.Equal("-12.50e1", G_JSONCtrl.GetString(row, "N"));
        Assert.Equal("true", G_JSONCtrl.GetString(row, "T"));
        Assert.Null(G_JSONCtrl.GetString(row, "Z"));
        Assert.Null(G_JSONCtrl.GetString(row, "missing"));
        Assert.Equal("{\"k\":[1,\"x\"]}", G_JSONCtrl.GetString(row, "O"));
        Assert.Equal("글", G_JSONCtrl.GetString(row, "한"));
        Assert.Equal(42, G_JSONCtrl.GetINT(row, "I", 0));
        Assert.Equal(-125f, G_JSONCtrl.GetFLOAT(row, "N", 0f));
        Assert.Equal(-1, G_JSONCtrl.GetINT(row, "T", -1));
    }

    [Fact]
    public void The_file_text_is_not_kept_a_changed_file_is_read_anew_by_the_next_load()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", """[{"ID":1,"EXP":"10"}]"""), ("ArenaTier", "[]"));
        Assert.True(scope.LoadAll());
        // Only EXP changes between the two loads of the same scope, so a result of 10 would mean
        // the earlier content was used again.
        scope.WriteFile("Exp", ("Account", """[{"ID":1,"EXP":"11"}]"""), ("ArenaTier", "[]"));

        Assert.True(scope.LoadAll());

        Assert.Equal(11, (int)scope.Manager.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, 1)!.a_iExp);
    }
}
