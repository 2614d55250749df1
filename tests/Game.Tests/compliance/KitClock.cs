namespace Game.Tests.Compliance;

/// <summary>
/// A device clock in a UTC+8 zone, set to a local time and then moving with the run's clock, so
/// that the play window, the server's clock and real-time ticks agree in tests.
/// </summary>
internal sealed class KitClock(Func<double> seconds) : TimeProvider
{
    public static readonly TimeZoneInfo China = TimeZoneInfo.CreateCustomTimeZone("UTC+8 test", TimeSpan.FromHours(8), "UTC+8 test", "UTC+8 test");

    private Func<double> _seconds = seconds;
    private DateTimeOffset _start = new(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);
    private double _startSeconds = seconds();

    public override TimeZoneInfo LocalTimeZone => China;

    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromSeconds(_seconds() - _startSeconds);

    /// <summary>Sets the present local time (in UTC+8); from here on the clock moves with the run's.</summary>
    public void SetLocal(DateTime local)
    {
        _start = new DateTimeOffset(local, TimeSpan.FromHours(8)).ToUniversalTime();
        _startSeconds = _seconds();
    }

    /// <summary>Goes on from the present time with another run's clock.</summary>
    public void Follow(Func<double> seconds)
    {
        _start = GetUtcNow();
        (_seconds, _startSeconds) = (seconds, seconds());
    }

    /// <summary>Seconds since 1970 of a local time (UTC+8).</summary>
    public static long Seconds(DateTime local) => new DateTimeOffset(local, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
}
