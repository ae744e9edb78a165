namespace Game.Core;

/// <summary>
/// Reads the cells of design rows. Every cell is read through its text, so a number and a
/// string with the same digits read alike; a cell that does not parse gives the caller's default with a
/// warning, and the row goes on loading.
/// </summary>
public static class G_JSONCtrl
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The member's text: a string's characters, a number's digits as written; null when missing or null.</summary>
    public static string? GetString(G_JsonRow? node, string strKey) => node?.GetString(strKey);

    public static string? Get(G_JsonRow? node, string strKey) => GetString(node, strKey);

    // Numbers are parsed from the cell's UTF-8 text as it stands, which reads exactly as parsing its string.
    public static int GetINT(G_JsonRow? node, string strKey, int iDefault)
    {
        if (node is not null && node.TryGetUtf8(strKey, out var text) && int.TryParse(text, NumberStyles.Integer, Invariant, out var value))
            return value;
        Log.Warning(string.Format(Invariant, "JSON Data Parse Warning ... GetINT [{0}]", strKey));
        return iDefault;
    }

    public static long GetLONG(G_JsonRow? node, string strKey, long iDefault)
    {
        if (node is not null && node.TryGetUtf8(strKey, out var text) && long.TryParse(text, NumberStyles.Integer, Invariant, out var value))
            return value;
        Log.Warning("JSON Data Parse Warning ... GetLONG");
        return iDefault;
    }

    public static float GetFLOAT(G_JsonRow? node, string strKey, float fDefault)
    {
        // A cell too large for a float (or "NaN") would poison every formula that reads it; it counts as unparsable.
        if (node is not null && node.TryGetUtf8(strKey, out var text)
            && float.TryParse(text, NumberStyles.Float, Invariant, out var value) && float.IsFinite(value))
            return value;
        Log.Warning(string.Format(Invariant, "JSON Data Parse Warning ... GetFLOAT [{0}]", strKey));
        return fDefault;
    }

    public static byte GetBYTE(G_JsonRow? node, string strKey, byte bDefault)
    {
        if (node is not null && node.TryGetUtf8(strKey, out var text) && byte.TryParse(text, NumberStyles.Integer, Invariant, out var value))
            return value;
        Log.Warning("JSON Data Parse Warning ... GetBYTE");
        return bDefault;
    }

    /// <summary>
    /// The date and time as written. A text without a zone comes back unspecified (the device's local time);
    /// one with a zone comes back in UTC. Failure: the latest or earliest date-time.
    /// </summary>
    public static DateTime GetDateTime(G_JsonRow? node, string strKey, bool bDefaultMax)
    {
        if (TryParseDateTime(GetString(node, strKey), out var value)) return value;
        Log.Warning("JSON Data Parse Warning ... GetDateTime");
        return bDefaultMax ? DateTime.MaxValue : DateTime.MinValue;
    }

    /// <summary>The member's text decoded from Base64 and read as UTF-8; a text that is not Base64 throws <see cref="FormatException"/>.</summary>
    public static string? GetData(G_JsonRow? node, string strKey)
    {
        var text = GetString(node, strKey);
        return text is null ? null : Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    // The same readers on a parsed node, for rows built in code.
    public static string? GetString(JsonNode? node, string strKey) => GetString(G_JsonRow.FromNode(node), strKey);

    public static string? Get(JsonNode? node, string strKey) => GetString(node, strKey);

    public static int GetINT(JsonNode? node, string strKey, int iDefault) => GetINT(G_JsonRow.FromNode(node), strKey, iDefault);

    public static long GetLONG(JsonNode? node, string strKey, long iDefault) => GetLONG(G_JsonRow.FromNode(node), strKey, iDefault);

    public static float GetFLOAT(JsonNode? node, string strKey, float fDefault) => GetFLOAT(G_JsonRow.FromNode(node), strKey, fDefault);

    public static byte GetBYTE(JsonNode? node, string strKey, byte bDefault) => GetBYTE(G_JsonRow.FromNode(node), strKey, bDefault);

    public static DateTime GetDateTime(JsonNode? node, string strKey, bool bDefaultMax) =>
        GetDateTime(G_JsonRow.FromNode(node), strKey, bDefaultMax);

    public static string? GetData(JsonNode? node, string strKey) => GetData(G_JsonRow.FromNode(node), strKey);

    /// <summary>The date-time parse shared with the strict design-row readers.</summary>
    public static bool TryParseDateTime(string? strText, out DateTime value) =>
        DateTime.TryParse(strText, Invariant, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AdjustToUniversal, out value);
}
