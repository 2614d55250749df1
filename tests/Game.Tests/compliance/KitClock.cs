using Engine.Timing;

namespace Game.Tests.Compliance;

/// <summary>
/// A device clock in a UTC+8 zone, set to a local time and then moving with a manual clock
/// (the runtime's), so that the play window and real-time ticks agree in tests.
/// </summary>
internal sealed class KitClock(ManualClock? follows = null) : TimeProvider
{
    public static readonly TimeZoneInfo China = TimeZoneInfo.CreateCustomTimeZone("UTC+8 test", TimeSpan.FromHours(8), "UTC+8 test", "UTC+8 test");

    private DateTimeOffset _start = new(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);
    private double _startClock = follows?.Now ?? 0;

    public override TimeZoneInfo LocalTimeZone => China;

    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromSeconds((follows?.Now ?? 0) - _startClock);

    /// <summary>Sets the present local time (in UTC+8); from here on the clock moves with the manual one.</summary>
    public void SetLocal(DateTime local)
    {
        _start = new DateTimeOffset(local, TimeSpan.FromHours(8)).ToUniversalTime();
        _startClock = follows?.Now ?? 0;
    }

    /// <summary>Seconds since 1970 of a local time (UTC+8).</summary>
    public static long Seconds(DateTime local) => new DateTimeOffset(local, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
}
