using System.Numerics;

namespace ServerKit;

/// <summary>
/// What an operator may put in a post: an item {"CHART_TYPE" 1 to 4, "TYPE", "VALUE"} with integer fields
/// (numbers or integer texts) and a whole count of 0 or more; an operator action (kind 4) only from 1 to 6 and
/// with a count that fits a 32-bit argument. The client narrows the count for an action, so a wider one
/// would reach the device wrapped.
/// </summary>
public static class PostItemRules
{
    public static bool IsValid(JsonObject item, string count)
    {
        if (!Integer(item["CHART_TYPE"], out var kind) || kind < 1 || kind > 4) return false;
        if (!Integer(item["TYPE"], out _) || !Integer(item["VALUE"], out var value)) return false;
        if (!WholeCount(count, out var amount)) return false;
        return kind != 4 || (value >= 1 && value <= 6 && amount <= int.MaxValue);
    }

    private static bool Integer(JsonNode? node, out BigInteger value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out long l))
        {
            value = l;
            return true;
        }
        return v.TryGetValue(out string? s) && s.Length is > 0 and <= 20
            && BigInteger.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A count text of digits only (no sign, fraction or exponent), at most 40 of them.</summary>
    public static bool WholeCount(string text, out BigInteger value)
    {
        value = 0;
        if (text.Length is 0 or > 40) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        return BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The count as given: a whole JSON number or its text.</summary>
    public static string? CountText(JsonNode? node) => node switch
    {
        JsonValue v when v.TryGetValue(out long l) => l.ToString(CultureInfo.InvariantCulture),
        JsonValue v when v.TryGetValue(out string? s) => s,
        _ => null,
    };
}
