namespace SoundSynth;

/// <summary>
/// How loud a clip is heard: RMS after a gentle high-pass, since rumble below 100 Hz costs energy
/// but is barely heard, averaged over the channels. Loops are measured whole; one-shots by their
/// loudest 400 ms.
/// </summary>
public static class Loudness
{
    public static double Decibels(float[][] channels, int sampleRate, bool loop)
    {
        var weighted = channels.Select(c => Weight(c, sampleRate)).ToArray();
        var length = weighted[0].Length;
        var window = loop ? length : Math.Min(length, (int)(0.4 * sampleRate));
        var hop = Math.Max(1, window / 4);
        var loudest = 0.0;
        for (var start = 0; start + window <= length; start += hop)
        {
            var power = weighted.Average(c => Math.Pow(Rms(c, start, window), 2));
            loudest = Math.Max(loudest, Math.Sqrt(power));
        }

        return 20 * Math.Log10(Math.Max(loudest, 1e-9));
    }

    public static double Rms(float[] samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return Math.Sqrt(sum / Math.Max(1, count));
    }

    // A one-pole high-pass at 100 Hz, as the game's tests measure it. The library's one-pole
    // high-pass of that name passes the rumble nearly whole, so it would not weigh the same.
    private static float[] Weight(float[] samples, int sampleRate)
    {
        var a = Math.Exp(-2 * Math.PI * 100 / sampleRate);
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
