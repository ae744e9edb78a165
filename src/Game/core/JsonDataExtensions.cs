using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

/// <summary>
/// Readers of the members of service replies. They convert between JSON kinds instead of failing: the
/// caller's default applies only to an absent key or a null member, and a member of an unusable kind reads
/// as 0 or false.
/// </summary>
public static class JsonDataExtensions
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private enum MemberKind
    {
        Int,
        Long,
        Real,
        Flag,
        Text,
        Other,
    }

    public static JsonNode? GetJsonData(this JsonNode? value, string strKey) =>
        value is JsonObject obj && obj.TryGetPropertyValue(strKey, out var member) ? member : null;

    [return: NotNullIfNotNull(nameof(strDefault))]
    public static string? GetStringData(this JsonNode? value, string strKey, string? strDefault)
    {
        var member = value.GetJsonData(strKey);
        if (member is null) return strDefault;
        return Classify(member, out var text) == MemberKind.Text ? text : member.ToJsonString();
    }

    public static int GetIntegerData(this JsonNode? value, string strKey, int iDefault)
    {
        var member = value.GetJsonData(strKey);
        return member is null ? iDefault : member.ToInteger();
    }

    public static long GetLongData(this JsonNode? value, string strKey, long iDefault)
    {
        var member = value.GetJsonData(strKey);
        return member is null ? iDefault : member.ToLong();
    }

    public static bool GetBooleanData(this JsonNode? value, string strKey, bool bDefault)
    {
        var member = value.GetJsonData(strKey);
        return member is null ? bDefault : member.ToBoolean();
    }

    public static int ToInteger(this JsonNode? member)
    {
        switch (Classify(member, out var text))
        {
            case MemberKind.Int: return int.Parse(text, Invariant);
            case MemberKind.Long: return unchecked((int)long.Parse(text, Invariant));
            case MemberKind.Real: return unchecked((int)TruncateToLong(double.Parse(text, NumberStyles.Float, Invariant)));
            case MemberKind.Flag: return text == "true" ? 1 : 0;
            case MemberKind.Text: return int.TryParse(text, NumberStyles.Integer, Invariant, out var parsed) ? parsed : 0;
            default:
                ThrowTypeExceptionError(member, typeof(int));
                return 0;
        }
    }

    public static long ToLong(this JsonNode? member)
    {
        switch (Classify(member, out var text))
        {
            case MemberKind.Int:
            case MemberKind.Long: return long.Parse(text, Invariant);
            case MemberKind.Real: return TruncateToLong(double.Parse(text, NumberStyles.Float, Invariant));
            case MemberKind.Flag: return text == "true" ? 1 : 0;
            case MemberKind.Text: return long.TryParse(text, NumberStyles.Integer, Invariant, out var parsed) ? parsed : 0;
            default:
                ThrowTypeExceptionError(member, typeof(long));
                return 0;
        }
    }

    public static bool ToBoolean(this JsonNode? member)
    {
        switch (Classify(member, out var text))
        {
            case MemberKind.Int:
            case MemberKind.Long:
            case MemberKind.Real: return double.Parse(text, NumberStyles.Float, Invariant) != 0;
            case MemberKind.Flag: return text == "true";
            case MemberKind.Text: return bool.TryParse(text, out var parsed) && parsed;
            default:
                ThrowTypeExceptionError(member, typeof(bool));
                return false;
        }
    }

    /// <summary>Kept as the hook for a member of the wrong kind; the conversions end in their zero result instead.</summary>
    public static void ThrowTypeExceptionError(this JsonNode? member, Type type) { }

    // Numbers are told apart by their digits, as the reply model holds them: whole numbers that fit 32 bits,
    // whole numbers that fit 64 bits, and reals.
    private static MemberKind Classify(JsonNode? member, out string text)
    {
        text = string.Empty;
        if (member is not JsonValue value) return MemberKind.Other;
        switch (value.GetValueKind())
        {
            case JsonValueKind.String:
                text = value.TryGetValue<string>(out var s) ? s : value.ToJsonString();
                return MemberKind.Text;
            case JsonValueKind.True:
                text = "true";
                return MemberKind.Flag;
            case JsonValueKind.False:
                text = "false";
                return MemberKind.Flag;
            case JsonValueKind.Number:
                text = value.ToJsonString();
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out _)) return MemberKind.Int;
                if (long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out _)) return MemberKind.Long;
                return double.TryParse(text, NumberStyles.Float, Invariant, out _) ? MemberKind.Real : MemberKind.Other;
            default:
                return MemberKind.Other;
        }
    }

    // Truncation toward zero; reals beyond the 64-bit range end at its bounds rather than at an undefined value.
    private static long TruncateToLong(double d)
    {
        if (double.IsNaN(d)) return 0;
        var t = Math.Truncate(d);
        if (t >= 9.2233720368547758E18) return long.MaxValue;
        if (t <= -9.2233720368547758E18) return long.MinValue;
        return (long)t;
    }
}
