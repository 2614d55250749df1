using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The machine's monotonic time since the clock was made; what the window host runs on.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
