namespace SoundSynth;

/// <summary>
/// Pitch wobble from a delay line whose length sways: a worn spring motor running unevenly.
/// The sway is a function of time, so a periodic one keeps a loop seamless.
/// </summary>
public sealed class Wow(int sampleRate, double depthSeconds, Func<double, double> sway)
{
    public float[] Process(float[] signal)
    {
        var result = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            var delay = depthSeconds * sampleRate * (1 + sway(i / (double)sampleRate));
            var read = i - delay;
            var k = (int)Math.Floor(read);
            if (k < 0)
            {
                continue;
            }

            var frac = read - k;
            result[i] = (float)((signal[k] * (1 - frac)) + (signal[Math.Min(k + 1, signal.Length - 1)] * frac));
        }

        return result;
    }
}
