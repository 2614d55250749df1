namespace SoundSynth;

/// <summary>What a clip measures as, since nobody here can listen: level, brightness, and the loop seam.</summary>
public sealed record Analysis(double Seconds, double LoudnessDb, double PeakDb, double CentroidHz, double ZeroCrossingsPerSecond, double SeamStep, double TypicalStep)
{
    public static Analysis Of(float[] samples, int sampleRate, bool loop)
    {
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        var crossings = Enumerable.Range(1, samples.Length - 1).Count(i => (samples[i] >= 0) != (samples[i - 1] >= 0));
        return new Analysis(
            samples.Length / (double)sampleRate,
            Loudness.Decibels(samples, sampleRate, loop),
            20 * Math.Log10(samples.Max(Math.Abs)),
            Centroid(samples, sampleRate),
            crossings * sampleRate / (double)samples.Length,
            loop ? Math.Abs(samples[0] - samples[^1]) : 0,
            steps[(int)(steps.Length * 0.99)]);
    }

    // Power-weighted frequency centroid over 2048-sample frames: where the energy sits, not the hiss.
    private static double Centroid(float[] samples, int sampleRate)
    {
        const int size = 2048;
        double weighted = 0, total = 0;
        for (var start = 0; start + size <= samples.Length; start += size)
        {
            var bins = Fft.Magnitudes(samples.AsSpan(start, size));
            for (var k = 1; k < bins.Length; k++)
            {
                var power = bins[k] * bins[k];
                weighted += power * k * sampleRate / (double)size;
                total += power;
            }
        }

        return total > 0 ? weighted / total : 0;
    }
}
