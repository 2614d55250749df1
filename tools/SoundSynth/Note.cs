namespace SoundSynth;

/// <summary>A note of a score: when it starts and how long it is held, in beats.</summary>
public sealed record Note(double Start, int Midi, double Beats, double Velocity);
