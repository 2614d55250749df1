/*
 * Filters a signal sample by sample from five coefficients and the last two inputs and outputs.
 * Tune replaces only the coefficients. The history therefore carries on through a retune, and from
 * one Process call or array to the next.
 */
namespace SoundSynth;

/// <summary>A second-order section after the audio-EQ cookbook; coefficients can be retuned while running.</summary>
public sealed class Biquad
{
    private readonly FilterKind _kind;
    private readonly int _sampleRate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(FilterKind kind, int sampleRate, double hz, double q = 0.707)
    {
        _kind = kind;
        _sampleRate = sampleRate;
        Tune(hz, q);
    }

    public void Tune(double hz, double q)
    {
        // Keeps the corner below half the sample rate: at 44100 the top is 19845 Hz.
        var w = 2 * Math.PI * Math.Clamp(hz, 10, _sampleRate * 0.45) / _sampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        var (b0, b1, b2) = _kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here lets Process leave it out of the sum.
        var a0 = 1 + alpha;
        (_b0, _b1, _b2, _a1, _a2) = (b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    public float[] Process(float[] signal)
    {
        var result = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            result[i] = (float)Process(signal[i]);
        }

        return result;
    }
}
