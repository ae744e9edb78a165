namespace Game.Net.Service;

/// <summary>
/// Client versions compared part by part as numbers ("1.2.10" is newer than "1.2.9" and older than "1.3.0"),
/// rather than as the digits left after deleting the dots, which put 1.2.10 (1210) above 1.3.0 (130).
/// </summary>
public static class G_ServiceVersion
{
    /// <summary>Negative when a is older, 0 when equal, positive when newer; missing parts count as 0.</summary>
    public static int Compare(string? a, string? b)
    {
        var left = Parts(a);
        var right = Parts(b);
        for (int i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            long l = i < left.Length ? left[i] : 0, r = i < right.Length ? right[i] : 0;
            if (l != r) return l < r ? -1 : 1;
        }
        return 0;
    }

    /// <summary>False when the text is no version (empty, or a part that is not a number).</summary>
    public static bool IsVersion(string? text) => text is not null && text.Length > 0 && TryParts(text, out _);

    private static long[] Parts(string? text) => text is not null && TryParts(text, out var parts) ? parts : [];

    private static bool TryParts(string text, out long[] parts)
    {
        var pieces = text.Trim().Split('.');
        parts = new long[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!long.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i])) return false;
        }
        return true;
    }
}
