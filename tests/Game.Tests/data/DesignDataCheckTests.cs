/*
 * Checks the design files in two passes and compares the results. ReadSheets parses each file and
 * matches its sheets against the names the game reads; CheckRowsOneByOne then loads each row alone
 * and records what the tables should hold. Only then does the full load run, and CompareTables and
 * CheckTextKeys examine the manager it filled. Problems are gathered in one list that must be
 * empty at the end, so a run reports them together. A second test pins the rule by which text keys
 * are picked out of source code.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// Loads the eleven committed design files through the real manager and fails on any parse warning, any
/// dropped row, any row hidden by a later one with the same ID or key, and any sheet the game does not read.
/// Each failure names its file, sheet, row and ID.
/// </summary>
public sealed partial class DesignDataCheckTests
{
    private static readonly string AssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    private sealed record SheetRows(G_FileData File, string Sheet, GT_DataTable Slot, JsonArray Rows);

    [Fact]
    public void Every_design_file_loads_cleanly_and_every_row_lands_in_its_table()
    {
        // Rows read dates in the device's zone, so the engine runs from the start.
        // The load itself is checked: it reads the files row by row, never taking over an earlier read.
        using var scope = new DesignDataScope(assetsRoot: AssetsRoot, shareFiles: false);
        var failures = new List<string>();
        var sheets = ReadSheets(failures);
        var expectedIds = new Dictionary<GT_DataTable, HashSet<int>>();
        var expectedKeys = new Dictionary<string, string>(StringComparer.Ordinal);
        CheckRowsOneByOne(sheets, failures, expectedIds, expectedKeys);
        // The row-by-row pass has already turned its warnings into failures, so lines from before
        // this point must not be reported again as load warnings.
        scope.Lines.Clear();

        var dropped = new List<string>();
        void OnDropped(GT_DataTable slot, int index, Exception e) => dropped.Add($"{slot} row {index}: dropped ({e.Message})");
        G_GlobalDataTable.RowDropped += OnDropped;
        bool loaded;
        // RowDropped is a static event, so the handler is removed even when the load throws;
        // otherwise it would stay subscribed while later tests load their rows.
        try { loaded = scope.LoadAll(); }
        finally { G_GlobalDataTable.RowDropped -= OnDropped; }

        if (!loaded) failures.Add("The load did not complete");
        failures.AddRange(scope.Lines.Where(l => l.Level != LogLevel.Info).Select(l => "Load: " + l.Text));
        failures.AddRange(dropped.Select(d => "Load: " + d));
        // After an incomplete load the tables could miss rows for that reason alone, so the
        // comparisons are skipped and the load failure stands by itself.
        if (loaded) CompareTables(scope.Manager, expectedIds, expectedKeys, failures);
        if (loaded) CheckTextKeys(scope.Manager, failures);

        Assert.True(failures.Count == 0, "Design data check failed:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void The_text_key_rule_takes_whole_literals_and_passes_over_the_starts_of_keys()
    {
        string folder = Directory.CreateTempSubdirectory("text-keys-").FullName;
        try
        {
            // Only the first literal should survive. The second ends in an underscore, the third
            // is followed by a plus, the fourth has a dollar sign before its quote, and the fifth
            // does not begin with text_key_.
            File.WriteAllText(Path.Combine(folder, "A.cs"),
                "var a = G_Text.Get(\"text_key_whole\"); var b = \"text_key_char_random_world_\" + n;\n" +
                "var c = \"text_key_stage\" + id; var d = $\"text_key_{x}\"; var e = \"xtext_key_no\";");
            Assert.Equal(["text_key_whole"], TextKeyLiterals(folder).Keys);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static List<SheetRows> ReadSheets(List<string> failures)
    {
        var result = new List<SheetRows>();
        foreach (var file in G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList))
        {
            var path = Path.Combine(AssetsRoot, "TableDatas", file.a_strFileName + ".json");
            if (!File.Exists(path))
            {
                failures.Add($"{file.a_strFileName}: missing file {path}");
                continue;
            }
            // A file holding an array, a plain value or null lands in this branch; text that is
            // not valid JSON makes Parse throw and ends the test.
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root)
            {
                failures.Add($"{file.a_strFileName}: the file must hold an object of sheets");
                continue;
            }
            foreach (var (name, _) in root)
                if (!file.a_strTableNames.Contains(name)) failures.Add($"{file.a_strFileName}/{name}: a sheet the game never reads");
            // a_strTableNames and a_eTypes are parallel lists, so the same index must be used for
            // the sheet's name and its slot.
            for (int s = 0; s < file.a_strTableNames.Count; s++)
            {
                var sheet = file.a_strTableNames[s];
                if (root[sheet] is JsonArray rows) result.Add(new SheetRows(file, sheet, file.a_eTypes[s], rows));
                else failures.Add($"{file.a_strFileName}/{sheet}: missing, or not an array of rows");
            }
        }
        return result;
    }

    // Each row alone, so that a warning or a failure points at its row.
    private static void CheckRowsOneByOne(List<SheetRows> sheets, List<string> failures,
        Dictionary<GT_DataTable, HashSet<int>> expectedIds, Dictionary<string, string> expectedKeys)
    {
        // Shared by the handler and the loop: the handler fills it while a row loads, and the loop
        // empties it before each row so that a warning is charged to the right one.
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level != LogLevel.Info) warnings.Add(text);
        }
        Log.MessageLogged += OnLog;
        try
        {
            foreach (var sheet in sheets)
            {
                // Repeated IDs are looked for within one sheet, while expected IDs are collected
                // per slot, so sheets feeding the same slot add to one set.
                var firstRowOfId = new Dictionary<int, int>();
                var ids = expectedIds.TryGetValue(sheet.Slot, out var known) ? known : expectedIds[sheet.Slot] = new HashSet<int>();
                for (int i = 0; i < sheet.Rows.Count; i++)
                {
                    var node = sheet.Rows[i];
                    var where = $"{sheet.File.a_strFileName}/{sheet.Sheet} row {i} (ID {CellText(node, "ID")})";
                    var row = G_GlobalDataClass.CreateTableData(sheet.Slot)!;
                    warnings.Clear();
                    string? key = null;
                    try
                    {
                        // Text rows are looked up by their string key, not by ID, so they load
                        // through the overload that hands the key back.
                        if (sheet.Slot == GT_DataTable.Text) row.Load(node, out key);
                        else row.Load(node);
                    }
                    catch (Exception e)
                    {
                        // A row that throws never reaches the expected sets, so CompareTables does
                        // not report it a second time as missing.
                        failures.Add($"{where}: dropped ({e.Message})");
                        continue;
                    }
                    failures.AddRange(warnings.Select(w => $"{where}: {w}"));
                    if (sheet.Slot == GT_DataTable.Text)
                    {
                        if (row.a_iID <= 0 || string.IsNullOrEmpty(key))
                            failures.Add($"{where}: a text row needs an ID above 0 and a TEXT key, else it is not kept");
                        else if (expectedKeys.TryGetValue(key, out var first))
                            failures.Add($"{where}: key {key} is already given by {first}; the later row would replace it");
                        else
                            expectedKeys[key] = where;
                        // Leaves before the ID bookkeeping, so the ID set of the text slot stays
                        // empty and CompareTables passes over that slot.
                        continue;
                    }
                    if (firstRowOfId.TryGetValue(row.a_iID, out var earlier))
                        failures.Add($"{where}: ID {row.a_iID} is already used by row {earlier}; the later row would replace it");
                    else
                        firstRowOfId[row.a_iID] = i;
                    ids.Add(row.a_iID);
                }
            }
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
    }

    private static void CompareTables(G_GlobalDataMGR mgr, Dictionary<GT_DataTable, HashSet<int>> expectedIds,
        Dictionary<string, string> expectedKeys, List<string> failures)
    {
        foreach (var (slot, ids) in expectedIds)
        {
            if (slot == GT_DataTable.Text) continue;
            var table = mgr.GetTableData(slot)!.GetTable();
            // A fresh row supplies the class expected in this slot. The match is exact, so a row
            // of a derived class fails too.
            var rowClass = G_GlobalDataClass.CreateTableData(slot)!.GetType();
            foreach (var id in ids)
            {
                if (!table.TryGetValue(id, out var row)) failures.Add($"{slot}: ID {id} did not land in the table");
                else if (row.GetType() != rowClass) failures.Add($"{slot}: ID {id} is a {row.GetType().Name}, not a {rowClass.Name}");
            }
            // The reverse direction: catches IDs that the load put in a table though no sheet row
            // carries them.
            foreach (var id in table.Keys.Where(k => !ids.Contains(k))) failures.Add($"{slot}: ID {id} is in the table but in no row");
        }
        var texts = mgr.GetTableData(GT_DataTable.Text)!.GetTextTable();
        // A key that loaded without a sheet row shows only in this count; the loop below names the
        // missing ones.
        if (texts.Count != expectedKeys.Count) failures.Add($"Text: {texts.Count} keys loaded, {expectedKeys.Count} in the sheets");
        foreach (var key in expectedKeys.Keys.Where(k => !texts.ContainsKey(k))) failures.Add($"Text: key {key} did not load");
    }

    // The name keys the first tables show must have a text; English and Korean must not be empty.
    private static void CheckTextKeys(G_GlobalDataMGR mgr, List<string> failures)
    {
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        foreach (var (key, row) in texts.GetTextTable())
        {
            var text = (G_LocalizeText)row;
            if (string.IsNullOrEmpty(text.a_strEN) || string.IsNullOrEmpty(text.a_strKR))
                failures.Add($"Text: key {key} lacks its English or Korean text");
        }
        foreach (var tier in G_ExpArenaTierDataClass.TierList)
            if (texts.GetData<G_LocalizeText>(tier.a_strTierNameKey) is null)
                failures.Add($"ExpArenaTier: ID {tier.a_iID} names the text key {tier.a_strTierNameKey}, which has no text");
        // Each kind doubles as the row ID. A missing row is reported first, since without it there
        // is no name key to look up.
        foreach (var kind in G_AttendanceTypeDataClass.TypeList)
        {
            var row = mgr.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, kind);
            if (row is null) failures.Add($"AttendanceType: kind {kind} has no row of its ID");
            else if (texts.GetData<G_LocalizeText>(row.a_strNameKey) is null)
                failures.Add($"AttendanceType: ID {kind} names the text key {row.a_strNameKey}, which has no text");
        }
        foreach (var (key, file) in TextKeyLiterals(Path.Combine(Path.GetDirectoryName(AssetsRoot)!, "src", "Game")))
            if (texts.GetData<G_LocalizeText>(key) is null)
                failures.Add($"Text: the code names the key {key} ({file}), which has no text");
    }

    /// <summary>
    /// Every whole "text_key_..." literal of the game's code with the first file naming it. A literal the code
    /// completes (one ending in '_', or followed by '+') only starts a key and is passed over.
    /// </summary>
    internal static SortedDictionary<string, string> TextKeyLiterals(string strSourceRoot)
    {
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Enumeration order depends on the file system; sorting the paths makes the file kept by
        // TryAdd the same on each machine.
        foreach (var path in Directory.EnumerateFiles(strSourceRoot, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            foreach (System.Text.RegularExpressions.Match m in TextKeyLiteral().Matches(File.ReadAllText(path)))
            {
                string key = m.Groups[1].Value;
                if (key.EndsWith('_') || m.Groups[2].Success) continue;
                keys.TryAdd(key, Path.GetRelativePath(strSourceRoot, path));
            }
        }
        return keys;
    }

    /// <summary>
    /// The look-behind refuses a quote after $, @ or a word character, so interpolated and verbatim
    /// literals do not match, nor does a closing quote that follows a word. Group 1 is the key
    /// without its quotes; group 2 succeeds only when a plus follows, with spaces or line breaks
    /// allowed in between, as in "text_key_stage" + id.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("(?<![$@\\w])\"(text_key_\\w*)\"(\\s*\\+)?")]
    private static partial System.Text.RegularExpressions.Regex TextKeyLiteral();

    private static string CellText(JsonNode? node, string key) => Game.Core.G_JSONCtrl.GetString(node, key) ?? "none";
}
