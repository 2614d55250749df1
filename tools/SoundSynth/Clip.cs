namespace SoundSynth;

/// <summary>One file the game plays: where it goes under the sound folder, and how to make it.</summary>
public sealed record Clip(string Path, bool Loop, Func<Tape> Render)
{
    /// <summary>Music and ambience share one loudness, effects another a little above it.</summary>
    public double TargetDb => Loop ? -22 : -18;
}
