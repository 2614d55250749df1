namespace SoundSynth;

/// <summary>
/// A mono mix being built. A looping tape is a circle: a sound that runs past the end carries
/// on from the start, and effects run over it twice so their tails wrap too, which is what
/// makes the end join the start without a click.
/// </summary>
public sealed class Tape(int sampleRate, double seconds, bool loop)
{
    public int SampleRate { get; } = sampleRate;

    public bool Loop { get; } = loop;

    public float[] Samples { get; private set; } = new float[(int)Math.Round(seconds * sampleRate)];

    public int Length => Samples.Length;

    public double Seconds => Length / (double)SampleRate;

    public int At(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(double startSeconds, float[] sound, double gain = 1)
    {
        var start = At(startSeconds);
        for (var i = 0; i < sound.Length; i++)
        {
            var j = start + i;
            if (Loop)
            {
                j = ((j % Length) + Length) % Length;
            }
            else if (j < 0 || j >= Length)
            {
                continue;
            }

            Samples[j] += (float)(sound[i] * gain);
        }
    }

    /// <summary>Adds a tape of the same length sample for sample.</summary>
    public void Add(Tape other, double gain = 1) => Add(0, other.Samples, gain);

    /// <summary>Runs a stateful effect over the tape; on a loop it runs once around to warm up first.</summary>
    public void Apply(Func<float[], float[]> effect)
    {
        if (!Loop)
        {
            Samples = effect(Samples);
            return;
        }

        var twice = new float[Length * 2];
        Samples.CopyTo(twice, 0);
        Samples.CopyTo(twice, Length);
        Samples = effect(twice)[Length..];
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>(seconds).</summary>
    public void Shape(Func<double, double> gain)
    {
        for (var i = 0; i < Length; i++)
        {
            Samples[i] *= (float)gain(i / (double)SampleRate);
        }
    }
}
