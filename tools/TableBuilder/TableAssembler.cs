using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TableBuilder;

/// <summary>One design file as the game reads it, assembled from its sheet sources.</summary>
public sealed record AssembledFile(string FileName, IReadOnlyList<string> Sheets, string Text);

public sealed class TableAssemblyException : Exception
{
    public TableAssemblyException(string message) : base(message) { }
}

/// <summary>
/// Builds the design files from tools/DataSheets. Each design file has a folder with a sheets.txt that
/// lists its sheets in reading order; each sheet has a folder of JSON arrays of rows, concatenated in
/// file-name order, so that several people can add rows to one sheet without touching the same file. The
/// output is stable: one row per line, members in source order, numbers as written, Korean unescaped.
/// </summary>
public static partial class TableAssembler
{
    public const string SheetListFile = "sheets.txt";

    private static readonly JsonSerializerOptions RowOptions = new()
    {
        // Our own files, read only by our loader: keep every character readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    [GeneratedRegex("^[A-Z][A-Z0-9_]*$")]
    private static partial Regex ColumnName();

    /// <summary>The repository root: the nearest folder above <paramref name="start"/> that holds Game.slnx.</summary>
    public static string FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new TableAssemblyException($"No Game.slnx above {start}");
    }

    public static string SheetsRoot(string repositoryRoot) => Path.Combine(repositoryRoot, "tools", "DataSheets");

    public static string OutputRoot(string repositoryRoot) => Path.Combine(repositoryRoot, "assets", "TableDatas");

    /// <summary>Every design file that has a folder with a sheet list, in name order.</summary>
    public static IReadOnlyList<AssembledFile> AssembleAll(string sheetsRoot)
    {
        if (!Directory.Exists(sheetsRoot)) throw new TableAssemblyException($"Missing folder {sheetsRoot}");
        var result = new List<AssembledFile>();
        foreach (var dir in Directory.GetDirectories(sheetsRoot).OrderBy(d => d, StringComparer.Ordinal))
        {
            if (!File.Exists(Path.Combine(dir, SheetListFile)))
                throw new TableAssemblyException($"{dir} has no {SheetListFile}");
            result.Add(AssembleFile(dir));
        }
        return result;
    }

    /// <summary>Assembles one design file from its folder.</summary>
    public static AssembledFile AssembleFile(string fileDir)
    {
        var fileName = Path.GetFileName(fileDir.TrimEnd(Path.DirectorySeparatorChar));
        var sheets = ReadSheetList(Path.Combine(fileDir, SheetListFile));
        foreach (var sub in Directory.GetDirectories(fileDir))
        {
            var name = Path.GetFileName(sub);
            if (!sheets.Contains(name, StringComparer.Ordinal))
                throw new TableAssemblyException($"{fileName}/{name} is not listed in {fileName}/{SheetListFile}");
        }

        var sb = new StringBuilder();
        sb.Append("{\n");
        for (int s = 0; s < sheets.Count; s++)
        {
            var rows = ReadSheetRows(fileName, sheets[s], Path.Combine(fileDir, sheets[s]));
            sb.Append("  ").Append(JsonSerializer.Serialize(sheets[s], RowOptions)).Append(": [");
            if (rows.Count == 0)
            {
                sb.Append(']');
            }
            else
            {
                sb.Append('\n');
                for (int r = 0; r < rows.Count; r++)
                {
                    sb.Append("    ").Append(rows[r]);
                    sb.Append(r + 1 < rows.Count ? ",\n" : "\n");
                }
                sb.Append("  ]");
            }
            sb.Append(s + 1 < sheets.Count ? ",\n" : "\n");
        }
        sb.Append("}\n");
        return new AssembledFile(fileName, sheets, sb.ToString());
    }

    /// <summary>Writes the assembled files where the game loads them; returns the names of the files that changed.</summary>
    public static IReadOnlyList<string> WriteAll(IReadOnlyList<AssembledFile> files, string outputRoot)
    {
        Directory.CreateDirectory(outputRoot);
        var changed = new List<string>();
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var file in files)
        {
            var path = Path.Combine(outputRoot, file.FileName + ".json");
            if (File.Exists(path) && File.ReadAllText(path, utf8) == file.Text) continue;
            File.WriteAllText(path, file.Text, utf8);
            changed.Add(file.FileName);
        }
        return changed;
    }

    private static List<string> ReadSheetList(string path)
    {
        var sheets = new List<string>();
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (sheets.Contains(line, StringComparer.Ordinal))
                throw new TableAssemblyException($"{path}: sheet {line} is listed twice");
            sheets.Add(line);
        }
        return sheets;
    }

    // A sheet without a folder is an empty sheet (git keeps no empty folders).
    private static List<string> ReadSheetRows(string fileName, string sheet, string sheetDir)
    {
        var rows = new List<string>();
        if (!Directory.Exists(sheetDir)) return rows;
        var sources = Directory.GetFiles(sheetDir, "*.json").OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal);
        foreach (var source in sources)
        {
            var where = $"{fileName}/{sheet}/{Path.GetFileName(source)}";
            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(File.ReadAllText(source), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            }
            catch (JsonException e)
            {
                throw new TableAssemblyException($"{where}: not valid JSON ({e.Message})");
            }
            using (doc)
            {
                if (doc.RootElement.ValueKind != JsonValueKind.Array)
                    throw new TableAssemblyException($"{where}: must hold a JSON array of rows");
                int index = 0;
                foreach (var row in doc.RootElement.EnumerateArray())
                {
                    CheckRow(row, $"{where} row {index}");
                    rows.Add(JsonSerializer.Serialize(row, RowOptions));
                    index++;
                }
            }
        }
        return rows;
    }

    private static void CheckRow(JsonElement row, string where)
    {
        if (row.ValueKind != JsonValueKind.Object) throw new TableAssemblyException($"{where}: a row must be an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var cell in row.EnumerateObject())
        {
            if (!ColumnName().IsMatch(cell.Name))
                throw new TableAssemblyException($"{where}: column \"{cell.Name}\" must be upper case with underscores");
            if (!seen.Add(cell.Name)) throw new TableAssemblyException($"{where}: column {cell.Name} appears twice");
            if (cell.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                throw new TableAssemblyException($"{where}: column {cell.Name} must hold a single value");
        }
    }
}
