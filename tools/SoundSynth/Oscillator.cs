namespace SoundSynth;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with polyBLEP, so bright
/// notes do not alias into the hiss a 22 kHz file would keep.
/// </summary>
public sealed class Oscillator(Waveform waveform, int sampleRate, double phase = 0)
{
    private double _phase = phase;

    public double Next(double hz)
    {
        var step = hz / sampleRate;
        var p = _phase;
        _phase += step;
        _phase -= Math.Floor(_phase);
        return waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Saw => (2 * p) - 1 - Blep(p, step),
            _ => Square(p, step),
        };
    }

    private static double Square(double p, double step)
    {
        var half = p + 0.5 - Math.Floor(p + 0.5);
        return (p < 0.5 ? 1 : -1) + Blep(p, step) - Blep(half, step);
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
