namespace Game.UI;

/// <summary>
/// The number texts of the dungeon panels ("12%", "8s", "7.4s"). The timers refresh many times a second, so
/// the texts of the usual range are made once and a label is only written when its shown number changes.
/// </summary>
public static class G_DungeonPanelTexts
{
    public const float m_fRunSeconds = 30f;
    private const int m_iCachedTenths = 600;

    private static readonly string?[] m_arrayPercent = new string?[101];
    private static readonly string?[] m_arraySeconds = new string?[m_iCachedTenths / 10 + 1];
    private static readonly string?[] m_arrayTenths = new string?[m_iCachedTenths + 1];

    /// <summary>"{0}%" with the whole part of the fraction × 100.</summary>
    public static void SetPercent(UILabel? vLabel, float fFraction) => SetWholePercent(vLabel, (int)(fFraction * 100));

    public static void SetWholePercent(UILabel? vLabel, int iPercent)
    {
        if (vLabel is null) return;
        vLabel.text = (uint)iPercent < m_arrayPercent.Length
            ? m_arrayPercent[iPercent] ??= Percent(iPercent)
            : Percent(iPercent);
    }

    /// <summary>"{0}s" with the whole seconds.</summary>
    public static void SetWholeSeconds(UILabel? vLabel, float fSeconds)
    {
        if (vLabel is null) return;
        int whole = (int)fSeconds;
        vLabel.text = (uint)whole < m_arraySeconds.Length
            ? m_arraySeconds[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + "s"
            : whole.ToString(CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>"{0:0.0}s".</summary>
    public static void SetTenthSeconds(UILabel? vLabel, float fSeconds)
    {
        if (vLabel is null) return;
        // A float times ten is exact in double, so this rounds as the "0.0" format does.
        double tenths = Math.Round(fSeconds * 10.0, MidpointRounding.AwayFromZero);
        if (tenths < 0 || tenths >= m_arrayTenths.Length)
        {
            vLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}s", fSeconds);
            return;
        }
        int i = (int)tenths;
        vLabel.text = m_arrayTenths[i] ??= string.Format(CultureInfo.InvariantCulture, "{0:0.0}s", i / 10.0);
    }

    /// <summary>A localised format with the whole seconds, written only when the number changes.</summary>
    public static void SetKeySeconds(G_UIBase vOwner, UILabel? vLabel, string strKey, float fSeconds, ref int iShown)
    {
        int whole = (int)fSeconds;
        if (vLabel is null || whole == iShown) return;
        iShown = whole;
        vOwner.ResetUILabelText(vLabel, strKey, whole);
    }

    /// <summary>The minotaur and mimic start: 30 s, "0%" and an empty bar.</summary>
    public static void ResetTimedBar(UILabel? vTime, G_UIProgressBar? vBar, UILabel? vPercent)
    {
        SetWholeSeconds(vTime, m_fRunSeconds);
        if (vPercent is not null) vPercent.text = "0%";
        vBar?.Set(0);
    }

    private static string Percent(int iPercent) => iPercent.ToString(CultureInfo.InvariantCulture) + "%";
}
