namespace Game.Net.OwnServer;

/// <summary>
/// The parameters of one request: text keys kept in the order the server expects (see
/// <see cref="G_QorKeyComparer"/>), values of text, 32- and 64-bit integers, flags, nested lists or null.
/// </summary>
public sealed class G_QorParams
{
    private readonly SortedList<string, object?> m_vValues = new(G_QorKeyComparer.Instance);

    public int Count => m_vValues.Count;

    public IList<string> Keys => m_vValues.Keys;

    public object? this[string strKey]
    {
        get => m_vValues.TryGetValue(strKey, out var v) ? v : null;
        set => Set(strKey, value);
    }

    public G_QorParams Add(string strKey, string? strValue) => Set(strKey, strValue);

    public G_QorParams Add(string strKey, int iValue) => Set(strKey, iValue);

    public G_QorParams Add(string strKey, long lValue) => Set(strKey, lValue);

    public G_QorParams Add(string strKey, bool bValue) => Set(strKey, bValue);

    public G_QorParams Add(string strKey, double dValue) => Set(strKey, dValue);

    public G_QorParams Add(string strKey, G_QorParams vValue) => Set(strKey, vValue);

    /// <summary>The parameters of a row's columns as the row formatters give them (texts, numbers, flags, objects).</summary>
    public static G_QorParams FromJson(JsonObject vColumns)
    {
        var result = new G_QorParams();
        foreach (var (key, node) in vColumns) result.Set(key, ValueOf(node));
        return result;
    }

    private static object? ValueOf(JsonNode? node)
    {
        switch (node)
        {
            case null: return null;
            case JsonObject nested: return FromJson(nested);
            case JsonValue value:
                if (value.TryGetValue(out string? s)) return s;
                if (value.TryGetValue(out bool b)) return b;
                if (value.TryGetValue(out int i)) return i;
                if (value.TryGetValue(out long l)) return l;
                if (value.TryGetValue(out double d)) return d;
                if (value.TryGetValue(out float f)) return (double)f;
                return value.ToJsonString();
            default:
                // Columns are never arrays; one would travel as its JSON text.
                return node.ToJsonString();
        }
    }

    public bool ContainsKey(string strKey) => m_vValues.ContainsKey(strKey);

    private G_QorParams Set(string strKey, object? value)
    {
        if (value is not (null or string or int or long or bool or double or G_QorParams))
            throw new ArgumentException("A request parameter is text, a whole number, a flag or a nested list.", nameof(value));
        m_vValues[strKey] = value;
        return this;
    }

    /// <summary>The parameter text: one JSON object with the keys in order; no parameters give "".</summary>
    public static string ToText(G_QorParams? vParams)
    {
        if (vParams is null || vParams.Count == 0) return "";
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) vParams.Write(writer);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in m_vValues)
        {
            writer.WritePropertyName(key);
            switch (value)
            {
                case null: writer.WriteNullValue(); break;
                case string s: writer.WriteStringValue(s); break;
                case int i: writer.WriteNumberValue(i); break;
                case long l: writer.WriteNumberValue(l); break;
                case double d: writer.WriteNumberValue(d); break;
                case bool b: writer.WriteBooleanValue(b); break;
                case G_QorParams nested: nested.Write(writer); break;
            }
        }
        writer.WriteEndObject();
    }
}

/// <summary>
/// The key order of request bodies as the server's original clients wrote them: a culture-style text
/// order, written out here because the process runs with invariant globalisation (where the invariant
/// culture compares ordinally). Punctuation sorts before digits, digits before letters; letters compare
/// without regard to case first ("selectedPage" before "selectID", "_id" before every letter), then a
/// lower-case letter before its upper case, then ordinally.
/// </summary>
public sealed class G_QorKeyComparer : IComparer<string>
{
    public static readonly G_QorKeyComparer Instance = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        int n = Math.Min(x.Length, y.Length);
        for (int i = 0; i < n; i++)
        {
            int c = Primary(x[i]).CompareTo(Primary(y[i]));
            if (c != 0) return c;
        }
        if (x.Length != y.Length) return x.Length.CompareTo(y.Length);
        for (int i = 0; i < n; i++)
        {
            // Same letters: the first case difference decides, lower case first.
            bool lx = char.IsLower(x[i]), ly = char.IsLower(y[i]);
            if (lx != ly) return lx ? -1 : 1;
        }
        return string.CompareOrdinal(x, y);
    }

    private static int Primary(char ch)
    {
        int group = char.IsLetter(ch) ? 2 : char.IsDigit(ch) ? 1 : 0;
        return (group << 16) | char.ToLowerInvariant(ch);
    }
}
