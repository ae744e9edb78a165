/*
 * Compares the design-data reader with plain JSON parsing at two levels. At table level, the same
 * files are loaded once through node trees and once through the game's load, and Snapshot reduces
 * each result to row counts and hashes that are then compared. At cell level, each sheet is walked
 * by the row reader and the node tree in step. Dump turns rows and static indexes into text with a
 * fixed order of keys and fields, so the order of insertion into a table does not affect its hash.
 */
using System.Reflection;
using System.Security.Cryptography;
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// The design-data load reads rows straight from the files' bytes, over as many frames as it needs. These
/// tests hold it to the plain way of reading the same files, kept here: parse each file into a node tree and
/// load every sheet's rows in one go. Over the eleven shipped files, whatever their current content, both
/// must give every table the same rows (count and a hash of every row's fields) and the row classes the
/// same indexes; and every cell must read as the node tree's member read.
/// </summary>
public sealed class DesignDataLoadEquivalenceTests
{
    private static readonly string TablesRoot =
        TableAssembler.OutputRoot(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory));

    private static IEnumerable<G_FileData> AllFiles => G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_load_gives_the_same_tables_as_the_node_tree_for_the_eleven_files(bool bLiveFrameClock)
    {
        Dictionary<string, (int Rows, string Hash)> expected;
        // This scope closes before the second load opens its own; the snapshot is plain numbers
        // and strings, so it outlives the manager it came from.
        using (var reference = new DesignDataScope(assetsRoot: Path.GetDirectoryName(TablesRoot)))
        {
            var mgr = reference.Manager;
            reference.RunInFrame(mgr.Initalize);
            // The indexes are static fields of the row classes, not part of the manager, so
            // entries left by an earlier load would otherwise enter the expected hashes.
            G_GlobalDataMGR.ClearStaticIndexesForTests();
            foreach (var file in AllFiles)
            {
                var root = JsonNode.Parse(File.ReadAllText(Path.Combine(TablesRoot, file.a_strFileName + ".json")))!.AsObject();
                for (int s = 0; s < file.a_strTableNames.Count; s++)
                {
                    root.TryGetPropertyValue(file.a_strTableNames[s], out var sheet);
                    mgr.GetTableData(file.a_eTypes[s])!.Load(sheet, file.a_eTypes[s]);
                }
            }
            expected = Snapshot(mgr);
        }

        using var scope = new DesignDataScope(assetsRoot: Path.GetDirectoryName(TablesRoot));
        scope.Host.Runtime.LiveFrameClock = bLiveFrameClock;
        Assert.True(scope.LoadAll(maxFrames: 2000));
        var loaded = Snapshot(scope.Manager);

        Assert.Equal(expected.Keys.Order(), loaded.Keys.Order());
        foreach (var (name, value) in expected)
        {
            Assert.True(value.Rows == loaded[name].Rows, $"{name}: {loaded[name].Rows} rows, the node tree gives {value.Rows}");
            Assert.True(value.Hash == loaded[name].Hash, $"{name}: its rows differ from the node tree's");
        }
        Assert.True(expected["Field"].Rows > 1000, "the field table is the large sheet this test is about");
    }

    [Fact]
    public void Every_cell_of_the_eleven_files_reads_as_the_node_tree_member()
    {
        // One row object is reused: Next refills it, so its cells must be read before the
        // following call.
        var row = new G_JsonRow();
        foreach (var file in AllFiles)
        {
            var bytes = File.ReadAllBytes(Path.Combine(TablesRoot, file.a_strFileName + ".json"));
            var root = JsonNode.Parse(Encoding.UTF8.GetString(bytes))!.AsObject();
            var reader = new G_JsonSheetFile(bytes);
            int work = 0;
            Assert.True(reader.Index(ref work, _ => false));
            Assert.Null(reader.a_strError);
            foreach (var (name, sheet) in root)
            {
                var rows = reader.GetSheet(name);
                Assert.NotNull(rows);
                var nodes = sheet!.AsArray();
                int i = 0;
                // The counter lives outside the loop because its final value is the number of rows
                // read. A surplus row fails at nodes[i], a shortage at the count check after the
                // loop.
                for (; rows!.Next(row, ref work); i++)
                {
                    var node = nodes[i]!.AsObject();
                    // The loop below walks the tree's columns only, so this count is what catches
                    // a surplus cell in the row.
                    Assert.Equal(node.Count, row.a_iCellCount);
                    foreach (var (column, member) in node)
                    {
                        string where = $"{file.a_strFileName}/{name} row {i} {column}";
                        // Strings are compared unquoted and other values by their JSON text: "12"
                        // and 12 both become 12, and a null member stays null.
                        string? text = member is null ? null
                            : member is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : member.ToJsonString();
                        Assert.True(text == G_JSONCtrl.GetString(row, column), where);
                        // Text that does not parse gives null on both sides, so a cell holding 1.5
                        // must be null as an integer and 1.5 as a float.
                        Assert.Equal(TryInt(text), TryInt(row, column));
                        Assert.Equal(TryFloat(text), TryFloat(row, column));
                    }
                }
                Assert.Equal(nodes.Count, i);
            }
        }
    }

    private static int? TryInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    private static int? TryInt(G_JsonRow row, string column) =>
        row.TryGetUtf8(column, out var utf8) && int.TryParse(utf8, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    private static float? TryFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    private static float? TryFloat(G_JsonRow row, string column) =>
        row.TryGetUtf8(column, out var utf8) && float.TryParse(utf8, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>Per table slot its row count and a hash of its rows; per row class a hash of its static indexes.</summary>
    private static Dictionary<string, (int Rows, string Hash)> Snapshot(G_GlobalDataMGR mgr)
    {
        var result = new Dictionary<string, (int, string)>();
        var classes = new HashSet<Type>();
        for (var slot = (GT_DataTable)0; slot < GT_DataTable.Count; slot++)
        {
            var table = mgr.GetTableData(slot)!;
            var sb = new StringBuilder();
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            int rows = slot == GT_DataTable.Text ? table.GetTextTable().Count : table.GetTable().Count;
            if (slot == GT_DataTable.Text)
                foreach (var (key, row) in table.GetTextTable().OrderBy(p => p.Key, StringComparer.Ordinal)) Dump(sb.Append(key).Append('='), row, seen, 0);
            else
                foreach (var (id, row) in table.GetTable().OrderBy(p => p.Key)) Dump(sb.Append(id).Append('='), row, seen, 0);
            result[slot.ToString()] = (rows, Hash(sb));
            var made = G_GlobalDataClass.CreateTableData(slot);
            if (made is not null) classes.Add(made.GetType());
        }
        foreach (var type in classes)
        {
            var sb = new StringBuilder();
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            // Reflection does not return a base class's private fields through the derived type,
            // so each level is visited with DeclaredOnly. Constants are skipped, and so are
            // strings, which are enumerable but no index. Depth 1 makes Dump write the rows inside
            // an index by class and ID.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsLiteral && typeof(IEnumerable).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(string))
                    .OrderBy(f => f.Name, StringComparer.Ordinal))
                    Dump(sb.Append(field.Name).Append('='), field.GetValue(null), seen, 1);
            result["static " + type.Name] = (0, Hash(sb));
        }
        return result;
    }

    private static string Hash(StringBuilder sb) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())));

    // Every field of a row, its collections and records; another row met inside is written by class and ID only.
    private static void Dump(StringBuilder sb, object? value, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null: sb.Append("null;"); return;
            case string s: sb.Append('"').Append(s).Append("\";"); return;
            // The round-trip format writes enough digits to tell two neighbouring floats apart, so
            // the smallest parsing difference changes the hash.
            case float f: sb.Append(f.ToString("R", CultureInfo.InvariantCulture)).Append(';'); return;
            case double d: sb.Append(d.ToString("R", CultureInfo.InvariantCulture)).Append(';'); return;
            case DateTime t: sb.Append(t.Ticks).Append(t.Kind).Append(';'); return;
            case BigInteger b: sb.Append(b.ToString(CultureInfo.InvariantCulture)).Append(';'); return;
            case Enum or bool or char: sb.Append(value).Append(';'); return;
            case IFormattable n when value.GetType().IsPrimitive || value is decimal:
                sb.Append(n.ToString(null, CultureInfo.InvariantCulture)).Append(';');
                return;
            // Only a row passed in at depth 0 is opened up. Writing nested rows as class and ID,
            // such as G_LocalizeText#12, keeps one row's dump from spreading through the rows it
            // refers to.
            case G_GlobalDataClass row when depth > 0:
                sb.Append(row.GetType().Name).Append('#').Append(row.a_iID).Append(';');
                return;
            case Delegate: return;
        }
        // A boxed value type is a new object each time, so tracking by reference helps only for
        // classes. For those it ends cycles: the second meeting writes a marker and returns.
        if (!value.GetType().IsValueType && !seen.Add(value))
        {
            sb.Append("(seen);");
            return;
        }
        // Must come before the IEnumerable case, since dictionaries are enumerable too. Entries
        // are sorted by their dumped key, so insertion order does not matter.
        if (value is IDictionary map)
        {
            var entries = new List<(string Key, object? Value)>();
            foreach (DictionaryEntry e in map)
            {
                var key = new StringBuilder();
                // Each key gets a set of its own, so its text, and with it the sort order, does
                // not depend on what the dump has met before.
                Dump(key, e.Key, new HashSet<object>(ReferenceEqualityComparer.Instance), depth + 1);
                entries.Add((key.ToString(), e.Value));
            }
            sb.Append('{');
            foreach (var (key, item) in entries.OrderBy(e => e.Key, StringComparer.Ordinal)) Dump(sb.Append(key).Append(':'), item, seen, depth + 1);
            sb.Append('}');
            return;
        }
        if (value is IEnumerable list)
        {
            sb.Append('[');
            foreach (var item in list) Dump(sb, item, seen, depth + 1);
            sb.Append(']');
            return;
        }
        // What remains is opened field by field, private ones and base classes included; the field
        // names keep equal values in different fields apart.
        sb.Append(value.GetType().Name).Append('(');
        for (var t = value.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.Name, StringComparer.Ordinal))
                Dump(sb.Append(field.Name).Append('='), field.GetValue(value), seen, depth + 1);
        sb.Append(')');
    }
}
