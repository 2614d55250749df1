using NWaves.Filters.BiQuad;

namespace SoundSynth;

/// <summary>The library's cookbook biquads, tuned in hertz at a sample rate.</summary>
public static class Filters
{
    public static LowPassFilter LowPass(int sampleRate, double hz, double q = 0.707) => new(Normal(sampleRate, hz), q);

    public static HighPassFilter HighPass(int sampleRate, double hz, double q = 0.707) => new(Normal(sampleRate, hz), q);

    /// <summary>Peaks at 0 dB at <paramref name="hz"/>.</summary>
    public static BandPassFilter BandPass(int sampleRate, double hz, double q) => new(Normal(sampleRate, hz), q);

    /// <summary>Moves a running band-pass without clearing what it holds.</summary>
    public static void Retune(this BandPassFilter filter, int sampleRate, double hz, double q) => filter.Change(Normal(sampleRate, hz), q);

    public static float[] Run(this BiQuadFilter filter, float[] signal)
    {
        var result = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            result[i] = filter.Process(signal[i]);
        }

        return result;
    }

    private static double Normal(int sampleRate, double hz) => Math.Clamp(hz, 10, sampleRate * 0.45) / sampleRate;
}
