namespace Game.UI;

/// <summary>
/// The weekly seasons of the ranked contents and the costume tower: a season ends on Monday at a fixed hour of
/// the server clock, and the screens show the days (modulo a week) and hours left.
/// </summary>
public static class G_WeeklySeason
{
    /// <summary>The arena, the dragon nest, the gold dungeon and the world boss end at 04:00.</summary>
    public const int m_iRankedEndHour = 4;

    /// <summary>The costume tower ends at midnight.</summary>
    public const int m_iTowerEndHour = 0;

    /// <summary>The first Monday on or after the day after the server date, at the hour.</summary>
    public static DateTime GetSeasonEnd(DateTime vServerTime, int iHour) =>
        G_UIBase.GetNextWeekday(vServerTime.Date.AddDays(1), DayOfWeek.Monday).AddHours(iHour);

    /// <summary>The whole days (modulo 7) and the hour component of the time left.</summary>
    public static (int iDays, int iHours) GetRemain(DateTime vServerTime, int iHour)
    {
        var left = GetSeasonEnd(vServerTime, iHour) - vServerTime;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return (left.Days % 7, left.Hours);
    }
}
