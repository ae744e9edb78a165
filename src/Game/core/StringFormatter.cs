using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

/// <summary>
/// Joins and splits the single-separator texts that player rows are stored in on the servers.
/// Nothing is escaped and nothing is trimmed: n separators always mean n + 1 parts, empty ones
/// included, and joins never leave a trailing separator.
/// </summary>
public static class StringFormatter
{
    /// <summary>Composite formatting; any formatting error gives the format text back unchanged.</summary>
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (Exception)
        {
            // Labels and logs built from design text must never take a screen down.
            return format;
        }
    }

    public static string FromList<T>(IEnumerable<T> list, char separator) => FromList(list, ToText, separator);

    public static string FromList<T>(IEnumerable<T> list, Func<T, string> formatter, char separator)
    {
        var sb = new StringBuilder();
        bool bFirst = true;
        foreach (T item in list)
        {
            if (!bFirst)
                sb.Append(separator);
            sb.Append(formatter(item));
            bFirst = false;
        }
        return sb.ToString();
    }

    /// <summary>Joins a map in its enumeration order (insertion order for a map nothing was removed from).</summary>
    public static string FromDictionary<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> map, Func<TKey, TValue, string> formatter, char separator)
    {
        var sb = new StringBuilder();
        bool bFirst = true;
        foreach (KeyValuePair<TKey, TValue> pair in map)
        {
            if (!bFirst)
                sb.Append(separator);
            sb.Append(formatter(pair.Key, pair.Value));
            bFirst = false;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Empties the list (creating it when missing) and fills it with the parsed parts of the data.
    /// A part the parser rejects throws; the list then holds the parts read before it.
    /// </summary>
    public static bool ToList<T>([AllowNull, NotNull] ref List<T> list, string data, Func<string, T> parser, char separator)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (list == null)
            list = [];
        else
            list.Clear();

        foreach (string part in data.Split(separator))
            list.Add(parser(part));
        return true;
    }

    public static bool ToList([AllowNull, NotNull] ref List<int> list, string data, char separator) =>
        ToList(ref list, data, ParseInt, separator);

    public static bool ToList([AllowNull, NotNull] ref List<string> list, string data, char separator) =>
        ToList(ref list, data, static part => part, separator);

    public static T[] ToArray<T>(string data, Func<string, T> parser, char separator)
    {
        ArgumentNullException.ThrowIfNull(data);
        string[] arrParts = data.Split(separator);
        var array = new T[arrParts.Length];
        for (int i = 0; i < arrParts.Length; i++)
            array[i] = parser(arrParts[i]);
        return array;
    }

    public static bool ToArray(out int[] array, string data, char separator)
    {
        array = ToArray(data, ParseInt, separator);
        return true;
    }

    public static bool ToArray(out string[] array, string data, char separator)
    {
        ArgumentNullException.ThrowIfNull(data);
        array = data.Split(separator);
        return true;
    }

    /// <summary>
    /// Empties the map (creating it when missing) and stores each parsed part under its key; a repeated
    /// key keeps the later value. A part the parser rejects throws.
    /// </summary>
    public static bool ToDictionary<TKey, TValue>(
        [AllowNull, NotNull] ref Dictionary<TKey, TValue> map, string data,
        Func<string, (TKey Key, TValue Value)> parser, char separator)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(data);
        if (map == null)
            map = [];
        else
            map.Clear();

        foreach (string part in data.Split(separator))
        {
            (TKey key, TValue value) = parser(part);
            map[key] = value;
        }
        return true;
    }

    /// <summary>
    /// Strict integer field: optional sign and surrounding white space, nothing else, in range.
    /// An empty part is a format error too, which is why readers test for an empty column first.
    /// </summary>
    public static int ParseInt(string part)
    {
        if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            return value;
        throw new FormatException($"Not an integer field: \"{part}\"");
    }

    private static string ToText<T>(T item) => item switch
    {
        null => string.Empty,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => item.ToString() ?? string.Empty,
    };
}
