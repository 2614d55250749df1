namespace SoundSynth;

/// <summary>
/// How loud a clip is heard: RMS after a gentle high-pass, since rumble below 100 Hz costs energy
/// but is barely heard. Loops are measured whole; one-shots by their loudest 400 ms.
/// </summary>
public static class Loudness
{
    public static double Decibels(float[] samples, int sampleRate, bool loop)
    {
        var weighted = Weight(samples, sampleRate);
        var window = loop ? weighted.Length : Math.Min(weighted.Length, (int)(0.4 * sampleRate));
        var hop = Math.Max(1, window / 4);
        var loudest = 0.0;
        for (var start = 0; start + window <= weighted.Length; start += hop)
        {
            loudest = Math.Max(loudest, Rms(weighted, start, window));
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

    private static float[] Weight(float[] samples, int sampleRate)
    {
        // One-pole high-pass at 100 Hz.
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
