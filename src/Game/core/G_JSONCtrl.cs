using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Core;

/// <summary>
/// Loads the design files and reads their cells. Every cell is read through its text, so a number and a
/// string with the same digits read alike; a cell that does not parse gives the caller's default with a
/// warning, and the row goes on loading.
/// </summary>
public static class G_JSONCtrl
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The parsed root of the text resource at the path, or null (with one error line) when there is none.</summary>
    public static JsonNode? LoadFromTextFile(string strPath)
    {
        var asset = Resources.Load<TextAsset>(strPath);
        if (asset is null)
        {
            Log.Error("Load From Text File Error ... Path : " + strPath);
            return null;
        }
        try
        {
            var root = JsonNode.Parse(asset.text) ?? throw new JsonException("the file holds only null");
            // Building the member map here turns a repeated sheet name into a load error instead of a
            // failure halfway through the file.
            if (root is JsonObject obj) _ = obj.Count;
            return root;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // A file that is there but is not JSON stops the load the same way a missing one does.
            Log.Error("Load From Text File Error ... Path : " + strPath + " (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>The member's text: a string's characters, a number's digits as written; null when missing or null.</summary>
    public static string? GetString(JsonNode? node, string strKey)
    {
        if (node is not JsonObject obj || !obj.TryGetPropertyValue(strKey, out var member) || member is null) return null;
        if (member is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.TryGetValue<string>(out var text))
            return text;
        return member.ToJsonString();
    }

    public static string? Get(JsonNode? node, string strKey) => GetString(node, strKey);

    public static int GetINT(JsonNode? node, string strKey, int iDefault)
    {
        if (int.TryParse(GetString(node, strKey), NumberStyles.Integer, Invariant, out var value)) return value;
        Log.Warning(string.Format(Invariant, "JSON Data Parse Warning ... GetINT [{0}]", strKey));
        return iDefault;
    }

    public static long GetLONG(JsonNode? node, string strKey, long iDefault)
    {
        if (long.TryParse(GetString(node, strKey), NumberStyles.Integer, Invariant, out var value)) return value;
        Log.Warning("JSON Data Parse Warning ... GetLONG");
        return iDefault;
    }

    public static float GetFLOAT(JsonNode? node, string strKey, float fDefault)
    {
        // A cell too large for a float (or "NaN") would poison every formula that reads it; it counts as unparsable.
        if (float.TryParse(GetString(node, strKey), NumberStyles.Float, Invariant, out var value) && float.IsFinite(value))
            return value;
        Log.Warning(string.Format(Invariant, "JSON Data Parse Warning ... GetFLOAT [{0}]", strKey));
        return fDefault;
    }

    public static byte GetBYTE(JsonNode? node, string strKey, byte bDefault)
    {
        if (byte.TryParse(GetString(node, strKey), NumberStyles.Integer, Invariant, out var value)) return value;
        Log.Warning("JSON Data Parse Warning ... GetBYTE");
        return bDefault;
    }

    /// <summary>
    /// The date and time as written. A text without a zone comes back unspecified (the device's local time);
    /// one with a zone comes back in UTC. Failure: the latest or earliest date-time.
    /// </summary>
    public static DateTime GetDateTime(JsonNode? node, string strKey, bool bDefaultMax)
    {
        if (TryParseDateTime(GetString(node, strKey), out var value)) return value;
        Log.Warning("JSON Data Parse Warning ... GetDateTime");
        return bDefaultMax ? DateTime.MaxValue : DateTime.MinValue;
    }

    /// <summary>The member's text decoded from Base64 and read as UTF-8; a text that is not Base64 throws <see cref="FormatException"/>.</summary>
    public static string? GetData(JsonNode? node, string strKey)
    {
        var text = GetString(node, strKey);
        return text is null ? null : Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    /// <summary>The date-time parse shared with the strict design-row readers.</summary>
    public static bool TryParseDateTime(string? strText, out DateTime value) =>
        DateTime.TryParse(strText, Invariant, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AdjustToUniversal, out value);
}
