namespace Engine;

/// <summary>The wall clock. Game code reads dates only through <see cref="Clock"/>, so tests can set the time.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>A clock that moves only when told to (tests) or with the host's frames.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; set; }

    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}

public static class Clock
{
    private static IWallClock Source => Runtime.Current.WallClock;

    public static DateTime UtcNow => Source.UtcNow;

    /// <summary>The device's local time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Source.UtcNow, Source.LocalZone), DateTimeKind.Local);

    public static TimeZoneInfo LocalZone => Source.LocalZone;

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Source.LocalZone), DateTimeKind.Local);

    public static DateTime ToUtc(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Source.LocalZone);
}
