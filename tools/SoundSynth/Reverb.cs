namespace SoundSynth;

/// <summary>
/// Four damped combs in parallel into two all-passes. <paramref name="size"/> scales the delays
/// (1 is a small room) and sets how long the tail rings; <paramref name="mix"/> is the wet share.
/// The right channel's combs are a little longer, so the two tails differ and the room opens out.
/// </summary>
public sealed class Reverb(int sampleRate, double size, double mix, double damping = 0.4)
{
    private static readonly double[] _combSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] _allPassSeconds = [0.005, 0.0017];
    private const double _spreadSeconds = 0.00052;

    /// <summary>Seconds until the tail has fallen by about 60 dB.</summary>
    public double Tail => size * 2.2;

    public float[] Process(float[] dry, int channel)
    {
        var spread = channel * _spreadSeconds;
        var combs = _combSeconds.Select(s => new CombFilter(Samples((s * size) + spread), Feedback((s * size) + spread), damping)).ToArray();
        var passes = _allPassSeconds.Select(s => new AllPassFilter(Samples(s + spread))).ToArray();
        var wet = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            var sum = 0.0;
            foreach (var comb in combs)
            {
                sum += comb.Process(dry[i]);
            }

            sum *= 0.25;
            foreach (var pass in passes)
            {
                sum = pass.Process(sum);
            }

            wet[i] = (float)(((1 - mix) * dry[i]) + (mix * sum));
        }

        return wet;
    }

    private int Samples(double seconds) => Math.Max(1, (int)(seconds * sampleRate));

    // Each comb loses 60 dB over the tail, whatever its own delay.
    private double Feedback(double delaySeconds) => Math.Pow(10, -3 * delaySeconds / Tail);
}
