/*
 * Tests TableAssembler, which joins the JSON sources in a sheet folder into the text of one design
 * file. Two tests run it on the repository and compare the result with the committed output and
 * with the file lists the game loads. The others build small source folders under a TempDir and
 * check joining order, refusal of bad input and writing. AssembleFile takes the folder of one
 * design file, while AssembleAll takes the root above such folders, and WriteAll puts its results
 * on disk.
 */
using TableBuilder;

namespace Game.Tests.Data;

public sealed class DesignSheetAssemblyTests
{
    private static readonly string RepositoryRoot = TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory);

    [Fact]
    public void Committed_design_files_are_exactly_what_the_sheet_sources_build()
    {
        // The files are built in memory and never written, so running the test cannot bring a
        // stale output up to date.
        var files = TableAssembler.AssembleAll(TableAssembler.SheetsRoot(RepositoryRoot));
        var output = TableAssembler.OutputRoot(RepositoryRoot);

        var stale = new List<string>();
        foreach (var file in files)
        {
            var path = Path.Combine(output, file.FileName + ".json");
            // A missing file counts as empty bytes, so it is listed as out of date with the others
            // and does not end the test with an exception.
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
            // The comparison is by bytes, so a byte order mark or changed line endings make a file
            // stale even when its JSON means the same.
            if (!bytes.AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(file.Text))) stale.Add(file.FileName);
        }
        Assert.True(stale.Count == 0,
            "Edit tools/DataSheets and run `dotnet run --project tools/TableBuilder`; out of date: " + string.Join(", ", stale));
        // The loop above only visits files that have sources. This comparison works the other way
        // too and catches a committed JSON file whose sources are gone.
        var committed = Directory.GetFiles(output, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(files.Select(f => f.FileName).Order(StringComparer.Ordinal), committed);
    }

    [Fact]
    public void Sheet_lists_name_the_files_and_sheets_the_game_loads_in_its_order()
    {
        var files = TableAssembler.AssembleAll(TableAssembler.SheetsRoot(RepositoryRoot)).ToDictionary(f => f.FileName);
        var loaded = G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList).ToList();

        // Adding or removing a design file means changing this count along with the game's lists
        // and the sheet folders.
        Assert.Equal(11, loaded.Count);
        // File names are compared sorted, so their order is free. The sheets inside each file are
        // compared as they stand, so a sheets.txt in another order than the game's list fails.
        Assert.Equal(loaded.Select(f => f.a_strFileName).Order(StringComparer.Ordinal), files.Keys.Order(StringComparer.Ordinal));
        foreach (var file in loaded)
            Assert.Equal(file.a_strTableNames, files[file.a_strFileName].Sheets);
    }

    [Fact]
    public void Sources_of_a_sheet_are_joined_in_file_name_order_and_written_one_row_per_line()
    {
        using var dir = new TempDir();
        var fileDir = dir.Make("Exp");
        // Lines starting with # and blank lines are skipped. ArenaTier is listed but gets no
        // folder, and comes out as an empty array, not as an error.
        File.WriteAllText(Path.Combine(fileDir, "sheets.txt"), "# reading order\nAccount\n\nArenaTier\n");
        var account = dir.Make("Exp/Account");
        // The later file is created first, so the expected order can come only from the names:
        // a_early before b_late.
        File.WriteAllText(Path.Combine(account, "b_late.json"), """[{"ID": 3, "EXP": "300"}]""");
        // The values are chosen to show that text passes through unchanged: 1.50 keeps its last
        // zero, and the Korean letters, angle brackets and ampersand are not escaped. The comment
        // line is dropped.
        File.WriteAllText(Path.Combine(account, "a_early.json"), """
            // comments are allowed in sources
            [{"ID": 1, "EXP": 1.50, "NAME_KEY": "한글 <b>&"}, {"ID": 2, "EXP": "200"}]
            """);
        File.WriteAllText(Path.Combine(account, "notes.md"), "not a sheet source");

        var file = TableAssembler.AssembleFile(fileDir);

        Assert.Equal(new[] { "Account", "ArenaTier" }, file.Sheets);
        // The blank last line of the literal stands for the newline that ends the file. Replace is
        // needed because a raw string takes its line breaks from the source file, which may be
        // checked out with CRLF.
        Assert.Equal("""
            {
              "Account": [
                {"ID":1,"EXP":1.50,"NAME_KEY":"한글 <b>&"},
                {"ID":2,"EXP":"200"},
                {"ID":3,"EXP":"300"}
              ],
              "ArenaTier": []
            }

            """.Replace("\r\n", "\n"), file.Text);
        using var parsed = JsonDocument.Parse(file.Text);
        Assert.Equal(3, parsed.RootElement.GetProperty("Account").GetArrayLength());
    }

    /// <summary>
    /// Every case holds one fault. The error must give both the reason and the path
    /// Unit/Status/rows.json, written with forward slashes. Monster has no folder here, which is
    /// allowed, so the fault can only come from Status.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\": 1}]", "upper case")]
    [InlineData("[{\"ID\": 1, \"ID\": 2}]", "appears twice")]
    [InlineData("[{\"ID\": [1, 2]}]", "single value")]
    [InlineData("[1]", "must be an object")]
    [InlineData("{\"ID\": 1}", "JSON array")]
    [InlineData("[{\"ID\": 1", "not valid JSON")]
    public void Bad_sources_are_refused_with_the_place_of_the_fault(string source, string reason)
    {
        using var dir = new TempDir();
        var fileDir = dir.Make("Unit");
        File.WriteAllText(Path.Combine(fileDir, "sheets.txt"), "Monster\nStatus\n");
        File.WriteAllText(Path.Combine(dir.Make("Unit/Status"), "rows.json"), source);

        var e = Assert.Throws<TableAssemblyException>(() => TableAssembler.AssembleFile(fileDir));
        Assert.Contains("Unit/Status/rows.json", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_sheet_folder_missing_from_the_list_is_refused()
    {
        using var dir = new TempDir();
        var fileDir = dir.Make("Unit");
        File.WriteAllText(Path.Combine(fileDir, "sheets.txt"), "Monster\nStatus\n");
        // The folder is Monsters but the list says Monster. Were this accepted, the folder's rows
        // would be left out without a word, since a listed sheet with no folder is simply empty.
        dir.Make("Unit/Monsters");

        var e = Assert.Throws<TableAssemblyException>(() => TableAssembler.AssembleFile(fileDir));
        Assert.Contains("Unit/Monsters is not listed", e.Message);
    }

    [Fact]
    public void Writing_touches_only_changed_files_and_writes_utf8_without_a_byte_order_mark()
    {
        using var dir = new TempDir();
        var fileDir = dir.Make("DataSheets/Mission");
        File.WriteAllText(Path.Combine(fileDir, "sheets.txt"), "Mission\nEvent\n");
        File.WriteAllText(Path.Combine(dir.Make("DataSheets/Mission/Mission"), "rows.json"), """[{"ID":1,"NAME_KEY":"퀘스트"}]""");
        var files = TableAssembler.AssembleAll(Path.Combine(dir.Root, "DataSheets"));
        var output = Path.Combine(dir.Root, "out");

        // WriteAll returns the names of the files it wrote. The second call gets the same input
        // and must return none.
        Assert.Equal(new[] { "Mission" }, TableAssembler.WriteAll(files, output));
        Assert.Empty(TableAssembler.WriteAll(files, output));
        var bytes = File.ReadAllBytes(Path.Combine(output, "Mission.json"));
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Contains("퀘스트", Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// A uniquely named folder for one test, so parallel runs do not meet. It does not exist until
    /// Make is first called.
    /// </summary>
    private sealed class TempDir : IDisposable
    {
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "sheets-" + Guid.NewGuid().ToString("N"));

        public string Make(string relative)
        {
            // CreateDirectory also makes missing parents and accepts a folder that is already
            // there, so nested paths can be made in one call or in steps.
            var path = Path.Combine(Root, relative);
            Directory.CreateDirectory(path);
            return path;
        }

        public void Dispose()
        {
            // Failure to delete is ignored so that cleanup cannot turn a passed test into a failed
            // one. It also covers a folder that was never made, because DirectoryNotFoundException
            // is an IOException.
            try { Directory.Delete(Root, recursive: true); }
            catch (IOException) { }
        }
    }
}
