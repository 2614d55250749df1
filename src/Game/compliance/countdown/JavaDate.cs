namespace Game.Compliance.Countdown;

/// <summary>
/// The kit's time functions in milliseconds since 1970-01-01 UTC. <see cref="Clock"/> is the
/// run's device clock and local time zone; tests set one of their own to place the play window.
/// </summary>
public static class JavaDate
{
    public static readonly DateTime Jan1st1970 = DateTime.UnixEpoch;

    public static TimeProvider Clock => GameRun.Current.Compliance.Clock;

    public static long GetSystemCurrentTimeMillis() => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Milliseconds to <paramref name="dt"/>; a local or unspecified time is read in the device's zone.</summary>
    public static long GetJavaTimeStampMilliSeconds(DateTime dt)
    {
        var utc = dt.Kind == DateTimeKind.Utc ? dt : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified), Clock.LocalTimeZone);
        return (long)Math.Round((utc - Jan1st1970).TotalMilliseconds, MidpointRounding.AwayFromZero);
    }

    public static DateTime FromUnixTimestamp(long seconds) => Jan1st1970.AddSeconds(seconds);

    public static DateTime FromUnixTimestampMilliSeconds(long ms) => FromUnixTimestamp(ms / 1000);

    /// <summary>The device's present local date and time.</summary>
    public static DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(Clock.GetUtcNow().UtcDateTime, Clock.LocalTimeZone);
}
