namespace Game.Player;

/// <summary>
/// Strict reading of the fields of a server column. The readers of the rows parse a whole column (or a whole
/// server row) with these first and change the row only when everything parsed, so a column that arrives
/// damaged, from the server or from another player's snapshot, is refused as a whole instead of half-applied.
/// </summary>
internal static class G_ColumnReader
{
    public const char m_cEntry = '^';
    public const char m_cField = '_';
    public const char m_cGroup = '*';

    /// <summary>A decimal integer in range, optionally signed and surrounded by white space; nothing else.</summary>
    public static bool TryInt(string part, out int value) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite decimal number with '.' as the decimal point.</summary>
    public static bool TryFloat(string part, out float value) =>
        float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The parts from <paramref name="start"/> on, all integers, into <paramref name="values"/>.</summary>
    public static bool TryInts(string[] parts, int start, int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (start + i >= parts.Length || !TryInt(parts[start + i], out values[i])) return false;
        }
        return true;
    }

    /// <summary>Every part an integer.</summary>
    public static bool TryInts(string[] parts, out int[] values)
    {
        values = new int[parts.Length];
        return TryInts(parts, 0, values);
    }

    /// <summary>
    /// key_value entries joined by <paramref name="separator"/>: entries of exactly two fields are read, every
    /// other entry is skipped as the columns have always done; a field that is not a number fails the text.
    /// </summary>
    public static bool TryPairs(string text, char separator, List<(int Key, int Value)> pairs)
    {
        foreach (string entry in text.Split(separator))
        {
            string[] fields = entry.Split(m_cField);
            if (fields.Length != 2) continue;
            if (!TryInt(fields[0], out int key) || !TryInt(fields[1], out int value)) return false;
            pairs.Add((key, value));
        }
        return true;
    }

    /// <summary>Reports a refused column; always false, so readers can return it.</summary>
    public static bool Refuse(string strRow, string strColumn, string? strText)
    {
        string shown = strText is null ? "" : strText.Length <= 64 ? strText : strText[..64] + "...";
        Log.Error($"{strRow}: column '{strColumn}' is malformed and was not applied: \"{shown}\"");
        return false;
    }
}
