namespace SoundSynth;

/// <summary>One overtone of a struck body: its frequency ratio, level and decay time (seconds to about -60 dB).</summary>
public sealed record Partial(double Ratio, double Level, double Decay);
