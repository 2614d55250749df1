namespace Engine.Timing;

/// <summary>The source of real time for a runtime: a real clock in the window, a manual one in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Now { get; }
}
