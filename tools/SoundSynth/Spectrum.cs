using NWaves.Transforms;
using NWaves.Windows;

namespace SoundSynth;

/// <summary>
/// What a clip's spectrum says over time, from Hann-windowed frames: how much of its energy lies
/// high, and the longest a steady tone stands out of it.
/// </summary>
public static class Spectrum
{
    private const int _frame = 4096;
    private const int _hop = _frame / 2;

    // Where a held tone tires the ear; below it the cues' floors are felt more than heard.
    private const double _toneFloorHz = 250;
    private const double _toneCeilingHz = 8000;

    // A tone stands out when its bin rises this far over the median of its neighbourhood and
    // carries at least this share of the frame's energy.
    private const double _prominence = 20;
    private const double _audibleShare = 1e-4;
    private const int _neighbourhood = 12;

    /// <summary>The share of the energy above 100 Hz that lies above <paramref name="hz"/>.</summary>
    public static double ShareAbove(float[] samples, int sampleRate, double hz)
    {
        double above = 0, total = 0;
        foreach (var power in Frames(samples))
        {
            for (var k = Bin(100, sampleRate); k < power.Length; k++)
            {
                total += power[k];
                above += k >= Bin(hz, sampleRate) ? power[k] : 0;
            }
        }

        return total > 0 ? above / total : 0;
    }

    /// <summary>
    /// The longest time, in seconds, that one tone between 250 Hz and 8 kHz stands out of the
    /// spectrum without a break (a tone may drift by a bin, 11 Hz, from frame to frame).
    /// </summary>
    public static double LongestHeldToneSeconds(float[] samples, int sampleRate)
    {
        var (low, high) = (Bin(_toneFloorHz, sampleRate), Bin(_toneCeilingHz, sampleRate));
        var runs = new int[high + 2];
        var next = new int[high + 2];
        var longest = 0;
        var neighbours = new double[(2 * _neighbourhood) + 1];
        foreach (var power in Frames(samples))
        {
            var total = power.Sum(p => (double)p);
            for (var k = low; k <= high; k++)
            {
                next[k] = Stands(power, k, total, neighbours) ? Math.Max(runs[k], Math.Max(runs[k - 1], runs[k + 1])) + 1 : 0;
                longest = Math.Max(longest, next[k]);
            }

            (runs, next) = (next, runs);
        }

        return longest * _hop / (double)sampleRate;
    }

    private static bool Stands(float[] power, int k, double total, double[] neighbours)
    {
        if (power[k] < power[k - 1] || power[k] < power[k + 1] || power[k] < _audibleShare * total)
        {
            return false;
        }

        for (var j = 0; j < neighbours.Length; j++)
        {
            neighbours[j] = power[Math.Clamp(k - _neighbourhood + j, 0, power.Length - 1)];
        }

        Array.Sort(neighbours);
        return power[k] > Math.Pow(10, _prominence / 10) * neighbours[_neighbourhood];
    }

    private static int Bin(double hz, int sampleRate) => (int)Math.Round(hz * _frame / sampleRate);

    private static IEnumerable<float[]> Frames(float[] samples)
    {
        var fft = new RealFft(_frame);
        var window = Window.OfType(WindowType.Hann, _frame);
        var frame = new float[_frame];
        for (var start = 0; start + _frame <= samples.Length; start += _hop)
        {
            for (var i = 0; i < _frame; i++)
            {
                frame[i] = samples[start + i] * window[i];
            }

            var power = new float[(_frame / 2) + 1];
            fft.PowerSpectrum(frame, power, normalize: false);
            yield return power;
        }
    }
}
