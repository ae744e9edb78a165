namespace Game.Player;

/// <summary>
/// Reading and writing the plain columns of a player's server row (a JSON object of column name to value).
/// Each reader says whether the column was usable: an absent column (no member, or null) is usable and gives
/// nothing, a member of the wrong kind is not. Row readers check every column before they change anything, so
/// a malformed download never leaves a row half-applied.
/// </summary>
internal static class G_ServerColumns
{
    /// <summary>The row key: "inDate" on the backend service, "_id" on the makers' own server.</summary>
    public static string KeyColumn(GT_BackendConnection eConnection) =>
        eConnection == GT_BackendConnection.Global ? G_Constant.m_strBColumn_ID : G_Constant.m_strBColumn_InDate;

    /// <summary>The row key of a downloaded row, null when the row names none.</summary>
    public static bool TryReadKey(JsonNode? vRow, GT_BackendConnection eConnection, out string? strKey, string? strRow = null) =>
        TryReadText(vRow, KeyColumn(eConnection), out strKey, strRow);

    /// <summary>A text column; a number stands for its digits. False for an object, array or flag.</summary>
    public static bool TryReadText(JsonNode? vRow, string strColumn, out string? strText, string? strRow = null)
    {
        strText = null;
        var member = Member(vRow, strColumn);
        if (member is null) return true;
        if (member is JsonValue value)
        {
            switch (value.GetValueKind())
            {
                case JsonValueKind.String:
                    strText = value.GetValue<string>();
                    return true;
                case JsonValueKind.Number:
                    strText = value.ToJsonString();
                    return true;
            }
        }
        return Malformed(strColumn, member, strRow);
    }

    /// <summary>A 32-bit integer column, as a JSON number or as decimal text; absent gives <paramref name="iDefault"/>.</summary>
    public static bool TryReadInt(JsonNode? vRow, string strColumn, int iDefault, out int iValue, string? strRow = null)
    {
        iValue = iDefault;
        if (!TryReadText(vRow, strColumn, out var text, strRow)) return false;
        if (text is null) return true;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out iValue)) return true;
        iValue = iDefault;
        return Malformed(strColumn, Member(vRow, strColumn), strRow);
    }

    /// <summary>A big-integer column: decimal digits with an optional minus sign; absent gives null.</summary>
    public static bool TryReadBigIntegerText(JsonNode? vRow, string strColumn, out string? strValue, string? strRow = null)
    {
        if (!TryReadText(vRow, strColumn, out strValue, strRow)) return false;
        if (strValue is null || IsDecimalText(strValue)) return true;
        strValue = null;
        return Malformed(strColumn, Member(vRow, strColumn), strRow);
    }

    /// <summary>
    /// A date-time column: the backend service holds a date-time text (read as universal time; a text without a
    /// zone is universal), the own server the Unix time in milliseconds, with 0 for the earliest date.
    /// </summary>
    public static bool TryReadDateTime(JsonNode? vRow, string strColumn, GT_BackendConnection eConnection, out DateTime? vValue, string? strRow = null)
    {
        vValue = null;
        if (!TryReadText(vRow, strColumn, out var text, strRow)) return false;
        if (text is null) return true;
        if (eConnection == GT_BackendConnection.Global)
        {
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ms)
                && TryFromUnixMilliseconds(ms, out var fromMs))
            {
                vValue = fromMs;
                return true;
            }
        }
        else if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
        {
            vValue = parsed.UtcDateTime;
            return true;
        }
        return Malformed(strColumn, Member(vRow, strColumn), strRow);
    }

    /// <summary>The upload form of a date-time for the connection (see <see cref="TryReadDateTime"/>).</summary>
    public static JsonNode WriteDateTime(DateTime vValue, GT_BackendConnection eConnection)
    {
        var utc = ToUniversal(vValue);
        if (eConnection != GT_BackendConnection.Global)
            return JsonValue.Create(utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture));
        long ms = utc == DateTime.MinValue ? 0 : (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
        return JsonValue.Create(ms);
    }

    /// <summary>Digits with an optional leading minus sign.</summary>
    public static bool IsDecimalText(string? strText)
    {
        if (string.IsNullOrEmpty(strText)) return false;
        int start = strText[0] == '-' ? 1 : 0;
        if (start == strText.Length) return false;
        for (int i = start; i < strText.Length; i++)
        {
            if (strText[i] is < '0' or > '9') return false;
        }
        return true;
    }

    // A local time is an instant of the device's zone; a time without a kind (the server clock, a stored
    // universal time) is written as it reads.
    private static DateTime ToUniversal(DateTime vValue)
    {
        if (vValue.Kind != DateTimeKind.Local) return DateTime.SpecifyKind(vValue, DateTimeKind.Utc);
        return Runtime.HasCurrent ? DateTime.SpecifyKind(Clock.ToUtc(vValue), DateTimeKind.Utc) : vValue.ToUniversalTime();
    }

    private static bool TryFromUnixMilliseconds(long ms, out DateTime vValue)
    {
        vValue = DateTime.MinValue;
        if (ms == 0) return true;
        long minMs = (DateTime.MinValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
        long maxMs = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
        if (ms < minMs || ms > maxMs) return false;
        vValue = DateTime.SpecifyKind(DateTime.UnixEpoch.AddTicks(ms * TimeSpan.TicksPerMillisecond), DateTimeKind.Utc);
        return true;
    }

    private static JsonNode? Member(JsonNode? vRow, string strColumn) =>
        vRow is JsonObject row && row.TryGetPropertyValue(strColumn, out var member) ? member : null;

    // The value itself is not logged: some columns name the device or the account.
    private static bool Malformed(string strColumn, JsonNode? vMember, string? strRow = null)
    {
        string strWhere = strRow is null ? "" : strRow + ": ";
        Log.Error($"{strWhere}Server column '{strColumn}' holds a {vMember?.GetValueKind().ToString() ?? "missing"} value it cannot hold; the row is refused");
        return false;
    }
}
