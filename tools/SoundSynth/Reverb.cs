namespace SoundSynth;

/// <summary>
/// Four damped combs in parallel into two all-passes. <paramref name="size"/> scales the delays
/// (1 is a small room) and sets how long the tail rings; <paramref name="mix"/> is the wet share.
/// </summary>
public sealed class Reverb(int sampleRate, double size, double mix, double damping = 0.4)
{
    private static readonly double[] _combSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] _allPassSeconds = [0.005, 0.0017];

    /// <summary>Seconds until the tail has fallen by about 60 dB.</summary>
    public double Tail => size * 2.2;

    public float[] Process(float[] dry)
    {
        var combs = _combSeconds.Select(s => new CombFilter(Samples(s * size), Feedback(s * size), damping)).ToArray();
        var passes = _allPassSeconds.Select(s => new AllPassFilter(Samples(s))).ToArray();
        var wet = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            var sum = combs.Sum(c => c.Process(dry[i])) * 0.25;
            sum = passes.Aggregate(sum, (v, p) => p.Process(v));
            wet[i] = (float)(((1 - mix) * dry[i]) + (mix * sum));
        }

        return wet;
    }

    private int Samples(double seconds) => Math.Max(1, (int)(seconds * sampleRate));

    // Each comb loses 60 dB over the tail, whatever its own delay.
    private double Feedback(double delaySeconds) => Math.Pow(10, -3 * delaySeconds / Tail);
}
