using Engine.Audio;

namespace Game.Tests.SoundFiles;

/// <summary>
/// What a shipped clip must be: a QOA file the engine accepts, at 44 100 Hz, audible, not
/// clipped or crushed, and, when it loops, without a jump on either side where its end meets its start.
/// Everything is measured on the PCM the audio library decodes, so the coding's losses count.
/// Loudness is measured as the sound tool levels it: RMS above a 100 Hz high-pass averaged over
/// the channels, whole for loops, the loudest 400 ms for one-shots.
/// </summary>
internal static class SoundCheck
{
    public const int SampleRate = 44100;

    // Within a step of the codec's 16 bits of the top.
    private const float _fullScale = 32766 / 32768f;

    public static IReadOnlyList<string> Problems(string name, byte[] bytes, bool loop)
    {
        SoundClip clip;
        try
        {
            clip = SoundClip.Parse(name, bytes);
        }
        catch (InvalidDataException e)
        {
            return [e.Message];
        }

        if (clip.Format != SoundFormat.Qoa)
        {
            return [$"{name}: not QOA ({clip.Format})"];
        }

        if (clip.SampleRate != SampleRate)
        {
            return [$"{name}: not 44 100 Hz ({clip.SampleRate} Hz)"];
        }

        var channels = DecodedSound.Channels(clip);
        if (channels[0].Length < (int)Math.Round(clip.Duration * clip.SampleRate))
        {
            return [$"{name}: cut short ({channels[0].Length} of {clip.Duration * clip.SampleRate:0} frames decode)"];
        }

        if (channels[0].Length < clip.SampleRate / 10)
        {
            return [$"{name}: shorter than 0.1 s"];
        }

        if (LoudnessDb(channels, clip.SampleRate, loop) < -40)
        {
            return [$"{name}: silent"];
        }

        var problems = new List<string>();
        foreach (var (samples, side) in channels.Select((c, k) => (c, k)))
        {
            if (loop && SeamStep(samples) > TypicalStep(samples))
            {
                problems.Add($"{name}: clicks at the loop seam on channel {side} ({SeamStep(samples):0.000} against {TypicalStep(samples):0.000})");
            }

            if (!loop && Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > 0.01)
            {
                problems.Add($"{name}: starts or ends on a step");
            }

            if (samples.Max(Math.Abs) >= _fullScale)
            {
                problems.Add($"{name}: clips at full scale on channel {side}");
            }

            // Levelling that leans on the limiter leaves many samples pressed against full scale.
            if (samples.Count(s => Math.Abs(s) > 0.8) > samples.Length / 10000)
            {
                problems.Add($"{name}: crushed against full scale");
            }
        }

        return problems;
    }

    public static double LoudnessDb(byte[] bytes, bool loop)
    {
        var clip = SoundClip.Parse("clip", bytes);
        return LoudnessDb(DecodedSound.Channels(clip), clip.SampleRate, loop);
    }

    private static double LoudnessDb(float[][] channels, int rate, bool loop)
    {
        var weighted = channels.Select(c => HighPass(c, rate)).ToArray();
        var length = weighted[0].Length;
        var window = loop ? length : Math.Min(length, (int)(0.4 * rate));
        var loudest = 0.0;
        for (var start = 0; start + window <= length; start += Math.Max(1, window / 4))
        {
            var sum = 0.0;
            foreach (var samples in weighted)
            {
                for (var i = start; i < start + window; i++)
                {
                    sum += samples[i] * samples[i];
                }
            }

            loudest = Math.Max(loudest, Math.Sqrt(sum / (window * (double)weighted.Length)));
        }

        return 20 * Math.Log10(Math.Max(loudest, 1e-9));
    }

    private static double SeamStep(float[] samples) => Math.Abs(samples[0] - samples[^1]);

    // The step that 99 in 100 neighbouring samples stay within.
    private static double TypicalStep(float[] samples)
    {
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.99)] + (2 / 32768.0);
    }

    private static float[] HighPass(float[] samples, int rate)
    {
        var a = Math.Exp(-2 * Math.PI * 100 / rate);
        var result = new float[samples.Length];
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            previousOut = a * (previousOut + samples[i] - previousIn);
            previousIn = samples[i];
            result[i] = (float)previousOut;
        }

        return result;
    }
}
