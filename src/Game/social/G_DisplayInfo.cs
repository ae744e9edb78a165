namespace Game.Social;

/// <summary>
/// One player's public profile as the display-info row holds it: the detail text other screens show, the
/// guild exit history and counters, and two dates (date text or Unix milliseconds).
/// </summary>
public sealed class G_DisplayInfo
{
    public string strColumnID = "";
    public string strDetailInfo = "";
    public string strGuildExitInfo = "";
    public string strGuildAdditiveInfo = "";
    public DateTime vLastUpdateTime;
    public DateTime vGuildExitTime = DateTime.MinValue;

    /// <summary>
    /// Reads a row strictly: a member of the wrong kind refuses the whole profile (another player's data is
    /// never half taken). Absent texts are empty, an absent update time is <paramref name="vServerTime"/>, an
    /// absent exit time the smallest date.
    /// </summary>
    public static bool TryCreate(JsonNode? vRow, DateTime vServerTime, out G_DisplayInfo? vInfo)
    {
        vInfo = null;
        if (vRow is not JsonObject row) return false;
        var info = new G_DisplayInfo();
        if (!Text(row, "_id", out info.strColumnID) || !Text(row, "detailInfo", out info.strDetailInfo)
            || !Text(row, "guildExitInfo", out info.strGuildExitInfo) || !Text(row, "guildAdditiveInfo", out info.strGuildAdditiveInfo)
            || !Date(row, "lastUpdateTime", vServerTime, out info.vLastUpdateTime) || !Date(row, "guildExitTime", DateTime.MinValue, out info.vGuildExitTime))
            return false;
        vInfo = info;
        return true;
    }

    private static bool Text(JsonObject row, string strKey, out string strValue)
    {
        strValue = "";
        if (row[strKey] is null) return true;
        if (row[strKey] is JsonValue v && v.TryGetValue(out string? s))
        {
            strValue = s ?? "";
            return true;
        }
        return false;
    }

    private static bool Date(JsonObject row, string strKey, DateTime vDefault, out DateTime vValue)
    {
        vValue = vDefault;
        if (row[strKey] is null) return true;
        if (row[strKey] is not JsonValue v) return false;
        if (v.TryGetValue(out long ms))
        {
            vValue = ms <= 0 ? DateTime.MinValue : DateTime.UnixEpoch.AddMilliseconds(ms);
            return true;
        }
        return v.TryGetValue(out string? text)
               && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out vValue);
    }

    /// <summary>The exit history as guild name to exit time: entries of exactly a name and a date-time.</summary>
    public static Dictionary<string, DateTime> ReadExitHistory(string? strText)
    {
        var history = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        if (strText.InvalidDataString()) return history;
        foreach (var entry in strText.Split('^'))
        {
            var fields = entry.Split('_');
            if (fields.Length == 2 && DateTime.TryParse(fields[1], CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                history[fields[0]] = time;
        }
        return history;
    }

    /// <summary>Each entry as name, '_', the date-time and '^', joined by '^' with one trailing '^' cut ("a_t^^b_t^").</summary>
    public static string WriteExitHistory(Dictionary<string, DateTime> vHistory)
    {
        string text = string.Concat(vHistory.Select(p => p.Key + "_" + p.Value.ToString(CultureInfo.InvariantCulture) + "^^"));
        return text.Length > 0 ? text[..^1] : text;
    }
}
