/*
 * Measures a clip's samples and returns the figures as one record. Of averages the channels into a
 * mix for length, crossings and spectrum, but takes level, width and steps from the separate
 * channels, where averaging would hide differences. Channels must be equally long and hold at
 * least two samples.
 */
using NWaves.Transforms;
using NWaves.Windows;

namespace SoundSynth;

/// <summary>What a clip measures as, since nobody here can listen: level, brightness, stereo width, and the loop seam.</summary>
public sealed record Analysis(double Seconds, double LoudnessDb, double PeakDb, double CentroidHz, double ZeroCrossingsPerSecond, double Width, double SeamStep, double TypicalStep, double ShareAbove2k, double HeldToneSeconds)
{
    /// <summary>
    /// Samples per spectrum frame; at 44100 Hz each bin is 44100 / 2048, about 21.5 Hz, wide.
    /// </summary>
    private const int _frame = 2048;

    public static Analysis Of(float[][] channels, int sampleRate, bool loop)
    {
        var mix = Mix(channels);
        // Zero counts as positive, so a run of silence adds no crossings.
        var crossings = Enumerable.Range(1, mix.Length - 1).Count(i => (mix[i] >= 0) != (mix[i - 1] >= 0));
        // The peak is in decibels relative to 1.0: 0.5 gives about -6, and silence gives negative
        // infinity. The seam is the largest jump from a channel's last sample to its first, while
        // the typical step is the smallest among the channels.
        return new Analysis(
            mix.Length / (double)sampleRate,
            Loudness.Decibels(channels, sampleRate, loop),
            20 * Math.Log10(channels.Max(c => c.Max(Math.Abs))),
            Centroid(mix, sampleRate),
            crossings * (double)sampleRate / mix.Length,
            WidthOf(channels),
            loop ? channels.Max(c => Math.Abs(c[0] - c[^1])) : 0,
            channels.Min(TypicalStepOf),
            Spectrum.ShareAbove(mix, sampleRate, 2000),
            Spectrum.LongestHeldToneSeconds(mix, sampleRate));
    }

    /// <summary>The channels averaged into one.</summary>
    public static float[] Mix(float[][] channels) =>
        [.. Enumerable.Range(0, channels[0].Length).Select(i => channels.Average(c => c[i]))];

    // The step that 99 in 100 neighbouring samples stay within.
    private static double TypicalStepOf(float[] samples)
    {
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // With 44100 samples there are 44099 steps, and index 43658 is read. Rounding down keeps
        // the index inside the array.
        return steps[(int)(steps.Length * 0.99)];
    }

    // Side energy over mid energy: 0 for mono, about 1 for two unrelated channels.
    private static double WidthOf(float[][] channels)
    {
        if (channels.Length < 2)
        {
            return 0;
        }

        double mid = 0, side = 0;
        for (var i = 0; i < channels[0].Length; i++)
        {
            var (l, r) = (channels[0][i], channels[1][i]);
            mid += (l + r) * (double)(l + r);
            side += (l - r) * (double)(l - r);
        }

        // Left 0.5 and right 0.1 give 0.16 / 0.36, about 0.44. A mid of zero returns 0 instead of
        // dividing.
        return mid > 0 ? side / mid : 0;
    }

    // Power-weighted frequency centroid over Hann-windowed frames: where the energy sits, not the hiss.
    private static double Centroid(float[] samples, int sampleRate)
    {
        var fft = new RealFft(_frame);
        var window = Window.OfType(WindowType.Hann, _frame);
        var frame = new float[_frame];
        var power = new float[(_frame / 2) + 1];
        double weighted = 0, total = 0;
        // Frames do not overlap, and a tail shorter than a frame is left out, so a clip under 2048
        // samples yields 0.
        for (var start = 0; start + _frame <= samples.Length; start += _frame)
        {
            for (var i = 0; i < _frame; i++)
            {
                frame[i] = samples[start + i] * window[i];
            }

            fft.PowerSpectrum(frame, power, normalize: false);
            // Starts at 1 to leave out bin 0, the constant offset. The power's scale cancels in
            // the final division, so it needs no normalizing.
            for (var k = 1; k < power.Length; k++)
            {
                weighted += power[k] * (double)k * sampleRate / _frame;
                total += power[k];
            }
        }

        return total > 0 ? weighted / total : 0;
    }
}
