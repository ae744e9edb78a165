namespace Game.Core;

/// <summary>
/// Names made of a fixed format and a design id ("skill_b_{0}" with a card id ...), formatted once per pair: the
/// same few cards and items are cast and shown again and again, and their names need no new string each time.
/// </summary>
public static class G_IdTexts
{
    private static readonly Dictionary<(string Format, int ID), string> s_vTexts = new();

    public static string Format(string strFormat, int iID)
    {
        // Shared by every game of the process (tests run several side by side).
        lock (s_vTexts)
        {
            if (!s_vTexts.TryGetValue((strFormat, iID), out var text))
                s_vTexts[(strFormat, iID)] = text = string.Format(CultureInfo.InvariantCulture, strFormat, iID);
            return text;
        }
    }
}
