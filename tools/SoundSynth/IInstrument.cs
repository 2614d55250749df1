namespace SoundSynth;

/// <summary>Something that plays one note: a frequency held for <c>gate</c> seconds, and its ring after.</summary>
public interface IInstrument
{
    float[] Play(double hz, double gate, double velocity, int sampleRate);
}
