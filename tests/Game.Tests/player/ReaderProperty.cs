using System.Diagnostics;

namespace Game.Tests.player;

/// <summary>
/// One reader of outside text with its writer, seen as the columns of an upload: a row made and filled the
/// way the game fills it, the columns its writer sends, the reader that takes such columns back, and the
/// row's whole state (its stored form) to tell whether a refused text changed it.
/// </summary>
internal sealed record ReaderCase
{
    public required string Name { get; init; }
    public required Func<object> Create { get; init; }
    public required Action<object> Fill { get; init; }
    public required Func<object, JsonObject> Write { get; init; }
    public required Func<object, JsonObject, bool> Read { get; init; }
    public required Func<object, string> State { get; init; }

    /// <summary>Columns the row uploads but never takes back from a download (the case list says why).</summary>
    public IReadOnlySet<string> WriteOnly { get; init; } = new HashSet<string>();

    /// <summary>Columns read back only in part into a new row (the guild badges on the makers' server), compared on the other connection.</summary>
    public IReadOnlySet<string> PartlyReadBack { get; init; } = new HashSet<string>();

    /// <summary>Whether a new row reading this column back must write it again unchanged.</summary>
    public bool ComparesBack(string strColumn) => !WriteOnly.Contains(strColumn) && !PartlyReadBack.Contains(strColumn);

    /// <summary>Columns of the player's own words (names, versions), where "NaN" is just a text.</summary>
    public IReadOnlySet<string> FreeText { get; init; } = new HashSet<string>();

    public override string ToString() => Name;

    /// <summary>The server table the case reads, which a refusal has to name: the first word of its name.</summary>
    public string RowName => Name.Split(' ')[0];

    public object Filled()
    {
        var row = Create();
        Fill(row);
        return row;
    }

    /// <summary>A row with its server columns; the key column goes with the upload the way a download brings it.</summary>
    public static ReaderCase Row<T>(string name, Func<T> create, Action<T> fill, Func<T, JsonObject> write, Func<T, JsonObject, bool> read,
        GT_BackendConnection connection, params string[] writeOnly) where T : class => new()
    {
        WriteOnly = writeOnly.ToHashSet(),
        Name = name + " / " + connection,
        Create = create,
        Fill = r => fill((T)r),
        Write = r =>
        {
            var columns = write((T)r);
            columns[G_ServerColumns.KeyColumn(connection)] = "row-key";
            return columns;
        },
        Read = (r, columns) => read((T)r, columns),
        State = r => Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize((T)r)),
    };

    /// <summary>One text column with its own reader.</summary>
    public static ReaderCase Column<T>(string name, Func<T> create, Action<T> fill, Func<T, string> write, Func<T, string?, bool> read,
        Func<T, string>? state = null) where T : class => new()
    {
        Name = name,
        Create = create,
        Fill = r => fill((T)r),
        Write = r => new JsonObject { ["text"] = write((T)r) },
        Read = (r, columns) => read((T)r, columns["text"]?.GetValue<string>()),
        State = state is null ? r => Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize((T)r)) : r => state((T)r),
    };

    /// <summary>Valid-shaped texts of columns the fill leaves empty (rows the design data of the fixture lacks), damaged too.</summary>
    public IReadOnlyDictionary<string, string> Samples { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether a refusal goes to the log here; the snapshot reader hands its reason back to its caller instead.</summary>
    public bool LogsRefusal { get; init; } = true;

    /// <summary>Only the reader is held to the rules; what the writer makes of an accepted text is not checked.</summary>
    public bool ReaderOnly { get; init; }
}

/// <summary>The checks every reader has to pass; each finding names the case, the column and the smallest text found.</summary>
internal static class ReaderProperty
{
    /// <summary>Far above any honest read; a reader past it has met a text that makes it loop or blow up.</summary>
    public static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(5);

    // Numbers of a column that each get every hard value in turn; the rest get the seeded damage only.
    private const int m_iSweptNumbers = 16;

    /// <summary>writer, reader, writer: the text a fresh row reads back is the text it writes.</summary>
    public static string? RoundTrip(ReaderCase c, bool bFilled = true)
    {
        using var quiet = new QuietLog();
        var written = c.Write(bFilled ? c.Filled() : c.Create());
        var fresh = c.Create();
        string what = bFilled ? "" : " (new row)";
        if (!c.Read(fresh, written.DeepClone().AsObject())) return $"{c}{what}: its own text is refused: {Show(written.ToJsonString())}";
        var again = c.Write(fresh);
        foreach (var (column, value) in written)
        {
            if (!c.ComparesBack(column)) continue;
            string before = value?.ToJsonString() ?? "null";
            string after = again[column]?.ToJsonString() ?? "null";
            if (before != after) return $"{c}{what}: column '{column}' reads back as {Show(after)} from {Show(before)}";
        }
        return null;
    }

    /// <summary>Damaged texts in every column: no throw, no hang, a refusal changes nothing, an accepted text settles.</summary>
    public static List<string> Mutations(ReaderCase c, int seed, int perColumn, bool megabyte)
    {
        using var quiet = new QuietLog();
        var findings = new List<string>();
        var valid = c.Write(c.Filled());
        // The megabyte text goes to the longest column only: every reader splits it the same way, and a megabyte
        // per column would cost the set most of its time.
        string? longest = valid.Where(p => p.Value is not null && !c.WriteOnly.Contains(p.Key))
            .OrderByDescending(p => p.Value!.ToJsonString().Length).Select(p => p.Key).FirstOrDefault();
        foreach (var (column, value) in valid)
        {
            if (value is null || c.WriteOnly.Contains(column)) continue;
            string text = value is JsonValue v && v.TryGetValue(out string? s) ? s : value.ToJsonString();
            var texts = TextMutations.Sweep(text, m_iSweptNumbers).Concat(TextMutations.Of(text, seed ^ StableHash(c.Name + column), perColumn)).ToList();
            if (c.Samples.TryGetValue(column, out var sample))
                texts.AddRange(TextMutations.Sweep(sample, m_iSweptNumbers).Concat(TextMutations.Of(sample, ~seed ^ StableHash(c.Name + column), perColumn)).Prepend(sample));
            if (megabyte && column == longest) texts.Add(TextMutations.Megabyte(text));
            foreach (string damaged in texts)
            {
                string? finding = Check(c, valid, column, damaged);
                if (finding is null) continue;
                string smallest = Shrink(damaged, t => Check(c, valid, column, t) is not null);
                findings.Add($"{c}: column '{column}' {Check(c, valid, column, smallest)} on {Show(smallest)}");
                break;
            }
        }
        return findings;
    }

    /// <summary>Null when the reader handles the damaged column soundly, else what went wrong.</summary>
    public static string? Check(ReaderCase c, JsonObject valid, string column, string damaged)
    {
        var row = c.Filled();
        string before = c.State(row);
        var columns = valid.DeepClone().AsObject();
        columns[column] = damaged;
        var clock = Stopwatch.StartNew();
        bool ok;
        var lines = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level is LogLevel.Warning or LogLevel.Error) lines.Add(text);
        }
        Log.MessageLogged += Listen;
        try
        {
            ok = c.Read(row, columns);
        }
        catch (Exception e)
        {
            return "throws " + e.GetType().Name;
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        if (clock.Elapsed > TimeBound) return $"takes {clock.Elapsed.TotalSeconds:F1} s";
        if (!ok)
        {
            if (c.State(row) != before) return "is refused but the row changed";
            if (!c.LogsRefusal) return null;
            if (lines.Count != 1) return $"is refused with {lines.Count} log lines instead of one";
            return lines[0].Contains(c.RowName, StringComparison.Ordinal) ? null : $"is refused without naming the row: {lines[0]}";
        }

        JsonObject written;
        try
        {
            clock.Restart();
            written = c.Write(row);
            if (clock.Elapsed > TimeBound) return $"is accepted, then writing takes {clock.Elapsed.TotalSeconds:F1} s";
        }
        catch (Exception e)
        {
            if (c.ReaderOnly) return clock.Elapsed > TimeBound ? $"is accepted, then writing takes {clock.Elapsed.TotalSeconds:F1} s" : null;
            return "is accepted, then writing throws " + e.GetType().Name;
        }
        if (c.ReaderOnly) return null;
        foreach (var (name, value) in written)
        {
            if (c.FreeText.Contains(name)) continue;
            string text = value?.ToJsonString() ?? "";
            if (text.Contains("NaN", StringComparison.Ordinal) || text.Contains("Infinity", StringComparison.Ordinal) || text.Contains('∞'))
                return $"is accepted as a number that is not finite (column '{name}' writes it)";
        }
        try
        {
            if (!c.Read(row, written.DeepClone().AsObject())) return "is accepted, then its written form is refused";
        }
        catch (Exception e)
        {
            return "is accepted, then reading its written form throws " + e.GetType().Name;
        }
        var again = c.Write(row);
        foreach (var (name, value) in written)
        {
            if ((value?.ToJsonString() ?? "null") != (again[name]?.ToJsonString() ?? "null"))
                return $"is accepted, then column '{name}' changes on every round trip";
        }
        return null;
    }

    // Greedy cuts: the shortest text that still shows the finding, within a few hundred tries.
    private static string Shrink(string text, Func<string, bool> fails)
    {
        int tries = 0;
        for (int size = Math.Max(1, text.Length / 2); size >= 1 && tries < 400; size /= 2)
        {
            for (int at = 0; at + size <= text.Length && tries < 400;)
            {
                string cut = text.Remove(at, size);
                tries++;
                if (fails(cut)) text = cut;
                else at += size;
            }
            if (size == 1) break;
        }
        return text;
    }

    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char ch in text) hash = hash * 31 + ch;
        return hash;
    }

    public static string Show(string text)
    {
        string shown = text.Length <= 120 ? text : text[..60] + $"...({text.Length} chars)..." + text[^40..];
        return "\"" + shown + "\"";
    }

    /// <summary>Refusals log an error each; thousands of them stay out of the test output.</summary>
    private sealed class QuietLog : IDisposable
    {
        private readonly bool _printed = Log.PrintToConsole;

        public QuietLog() => Log.PrintToConsole = false;

        public void Dispose() => Log.PrintToConsole = _printed;
    }
}
