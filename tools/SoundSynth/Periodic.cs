namespace SoundSynth;

/// <summary>Rates that repeat exactly within a loop, so drones and wobbles come back to where they began.</summary>
public static class Periodic
{
    /// <summary>The nearest frequency to <paramref name="hz"/> with a whole number of cycles in <paramref name="loopSeconds"/>.</summary>
    public static double Snap(double hz, double loopSeconds) => Math.Max(1, Math.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>A slow sine between 0 and 1 that completes <paramref name="cycles"/> turns per loop.</summary>
    public static Func<double, double> Lfo(double loopSeconds, int cycles, double phase = 0) =>
        t => 0.5 + (0.5 * Math.Sin((2 * Math.PI * ((cycles * t / loopSeconds) + phase))));
}
