using System.Diagnostics.CodeAnalysis;

namespace Game.Player;

/// <summary>
/// Strict reading of the server-column texts of the player rows. A column comes from a server or from
/// another player, so its readers check every field before they touch the row: a column that does not
/// parse is refused whole (the row stays as it was) and named in the engine log.
/// </summary>
public static class G_ColumnText
{
    /// <summary>Longest piece of a refused column quoted in the log.</summary>
    private const int m_iMaxQuotedLength = 160;

    /// <summary>A missing or empty column: nothing is stored in it.</summary>
    public static bool IsEmpty([NotNullWhen(false)] string? strData) => string.IsNullOrEmpty(strData);

    /// <summary>Every part, empty ones included (n separators give n + 1 parts).</summary>
    public static string[] Split(string strData, char separator)
    {
        StringFormatter.ToArray(out string[] parts, strData, separator);
        return parts;
    }

    /// <summary>A whole-field integer: optional sign and surrounding white space, nothing else, in range.</summary>
    public static bool TryInt(string strPart, out int iValue) => G_ColumnReader.TryInt(strPart, out iValue);

    /// <summary>A finite decimal number with '.' as the decimal point.</summary>
    public static bool TryFloat(string strPart, out float fValue) => G_ColumnReader.TryFloat(strPart, out fValue);

    /// <summary>Every part an integer; <paramref name="arrayValues"/> holds them in order.</summary>
    public static bool TryInts(string[] parts, int iStart, int iCount, out int[] arrayValues)
    {
        arrayValues = new int[iCount];
        for (int i = 0; i < iCount; i++)
        {
            if (!TryInt(parts[iStart + i], out arrayValues[i])) return false;
        }
        return true;
    }

    /// <summary>The text split at the separator, each part an integer.</summary>
    public static bool TryInts(string strData, char separator, out int[] arrayValues)
    {
        var parts = Split(strData, separator);
        return TryInts(parts, 0, parts.Length, out arrayValues);
    }

    /// <summary>The text split at the separator, each part a finite number.</summary>
    public static bool TryFloats(string strData, char separator, out float[] arrayValues)
    {
        var parts = Split(strData, separator);
        arrayValues = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!TryFloat(parts[i], out arrayValues[i])) return false;
        }
        return true;
    }

    /// <summary>The general decimal text of a float, which <see cref="TryFloat"/> reads back to the same value.</summary>
    public static string Float(float fValue) => fValue.ToString(CultureInfo.InvariantCulture);

    public static string Int(int iValue) => iValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>Logs the refusal of a column and returns false, for the reader to return.</summary>
    public static bool Refuse(string strRow, string strColumn, string? strData, string strReason)
    {
        string quoted = strData is null ? "null"
            : strData.Length <= m_iMaxQuotedLength ? strData
            : strData[..m_iMaxQuotedLength] + "...";
        Log.Error($"{strRow}: server column '{strColumn}' refused, row left unchanged ({strReason}): \"{quoted}\"");
        return false;
    }

    /// <summary>Parses a whole column: null when it reads (<paramref name="parsed"/> then holds it), else why not.</summary>
    public delegate string? ColumnParser<T>(string? strData, out T parsed);

    /// <summary>One column on its own: parsed whole, then applied; a refused column changes nothing.</summary>
    public static bool Read<T>(string strRow, string strColumn, string? strData, ColumnParser<T> parse, Action<T> apply)
    {
        string? strReason = parse(strData, out var parsed);
        if (strReason is not null) return Refuse(strRow, strColumn, strData, strReason);
        apply(parsed);
        return true;
    }

    /// <summary>One text column of a downloaded row, parsed but not applied (a number stands for its digits).</summary>
    public static bool Parse<T>(string strRow, JsonNode? vRow, string strColumn, ColumnParser<T> parse, out T parsed)
    {
        parsed = default!;
        if (!G_ServerColumns.TryReadText(vRow, strColumn, out var strData, strRow)) return false;
        string? strReason = parse(strData, out parsed);
        return strReason is null || Refuse(strRow, strColumn, strData, strReason);
    }

    /// <summary>The row key of a downloaded row; null when the row names none.</summary>
    public static bool TryReadKey(JsonNode? vRow, GT_BackendConnection eConnection, out string? strKey, string? strRow = null) =>
        G_ServerColumns.TryReadKey(vRow, eConnection, out strKey, strRow);

    /// <summary>An integer column of a downloaded row, as a number or decimal text; absent gives <paramref name="iDefault"/>.</summary>
    public static bool TryReadInt(JsonNode? vRow, string strColumn, int iDefault, out int iValue, string? strRow = null) =>
        G_ServerColumns.TryReadInt(vRow, strColumn, iDefault, out iValue, strRow);
}
