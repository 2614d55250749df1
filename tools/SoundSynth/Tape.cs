namespace SoundSynth;

/// <summary>
/// A mix being built, one or two channels. A looping tape is a circle: a sound that runs past
/// the end carries on from the start, and effects run over it twice so their tails wrap too,
/// which is what makes the end join the start without a click.
/// </summary>
public sealed class Tape(int sampleRate, double seconds, bool loop, int channels = 1)
{
    public int SampleRate { get; } = sampleRate;

    public bool Loop { get; } = loop;

    public float[][] Channels { get; } = [.. Enumerable.Range(0, channels).Select(_ => new float[(int)Math.Round(seconds * sampleRate)])];

    public int Length => Channels[0].Length;

    public double Seconds => Length / (double)SampleRate;

    public int At(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Mixes <paramref name="sound"/> in from <paramref name="startSeconds"/>. <paramref name="pan"/> runs
    /// from -1 (left) to 1 (right); the centre keeps full level on both sides, as a mono clip plays.
    /// </summary>
    public void Add(double startSeconds, float[] sound, double gain = 1, double pan = 0)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            AddToChannel(c, startSeconds, sound, gain * Side(c, pan));
        }
    }

    /// <summary>Mixes <paramref name="sound"/> into one channel only, for layers that differ from side to side.</summary>
    public void AddToChannel(int channel, double startSeconds, float[] sound, double gain = 1)
    {
        var samples = Channels[channel];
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

            samples[j] += (float)(sound[i] * gain);
        }
    }

    /// <summary>Adds a tape of the same length sample for sample; a mono one goes to both sides.</summary>
    public void Add(Tape other, double gain = 1)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            AddToChannel(c, 0, other.Channels[Math.Min(c, other.Channels.Length - 1)], gain);
        }
    }

    /// <summary>Runs a stateful effect over each channel; on a loop it runs once around to warm up first.</summary>
    public void Apply(Func<float[], float[]> effect) => Apply((samples, _) => effect(samples));

    /// <summary>As <see cref="Apply(Func{float[], float[]})"/>, telling the effect which channel it runs on.</summary>
    public void Apply(Func<float[], int, float[]> effect)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            Channels[c] = Run(Channels[c], c, effect);
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>(seconds).</summary>
    public void Shape(Func<double, double> gain)
    {
        for (var i = 0; i < Length; i++)
        {
            var g = (float)gain(i / (double)SampleRate);
            foreach (var samples in Channels)
            {
                samples[i] *= g;
            }
        }
    }

    private float[] Run(float[] samples, int channel, Func<float[], int, float[]> effect)
    {
        if (!Loop)
        {
            return effect(samples, channel);
        }

        var twice = new float[Length * 2];
        samples.CopyTo(twice, 0);
        samples.CopyTo(twice, Length);
        return effect(twice, channel)[Length..];
    }

    private double Side(int channel, double pan) => Channels.Length == 1 ? 1 : Math.Min(1, channel == 0 ? 1 - pan : 1 + pan);
}
