namespace SoundSynth;

/// <summary>
/// A struck or plucked metal body as decaying sine partials, each note detuned a little at random.
/// Music box tines and bells differ only in their partials.
/// </summary>
public sealed class StruckBody(IReadOnlyList<Partial> partials, double detuneCents, Rng rng, double click = 0.05) : IInstrument
{
    /// <summary>A comb tine: a warm fundamental, a faint octave and a short metallic ping.</summary>
    public static StruckBody MusicBox(double detuneCents, ulong seed) => new(
        [new(1, 1, 2.4), new(2.005, 0.16, 1.1), new(5.4, 0.07, 0.22), new(8.9, 0.03, 0.09)], detuneCents, new Rng(seed), click: 0.08);

    /// <summary>A small bell: inharmonic partials that ring bright and brief.</summary>
    public static StruckBody Bell(double decay, ulong seed) => new(
        [new(1, 1, decay), new(2.76, 0.45, decay * 0.5), new(5.4, 0.25, decay * 0.28), new(8.93, 0.12, decay * 0.16)], 0, new Rng(seed), click: 0.02);

    public float[] Play(double hz, double gate, double velocity, int sampleRate)
    {
        var tune = Pitch.Cents(rng.Bipolar() * detuneCents);
        var length = (int)(partials.Max(p => p.Decay) * sampleRate);
        var result = new float[length];
        foreach (var partial in partials)
        {
            var f = hz * tune * partial.Ratio;
            if (f >= sampleRate * 0.45)
            {
                continue;
            }

            var phase = rng.Next() * 2 * Math.PI;
            for (var i = 0; i < length; i++)
            {
                var t = i / (double)sampleRate;
                result[i] += (float)(partial.Level * Math.Exp(-6.9 * t / partial.Decay) * Math.Sin(phase + (2 * Math.PI * f * t)));
            }
        }

        AddClick(result, sampleRate);
        Soften(result, sampleRate);
        for (var i = 0; i < length; i++)
        {
            result[i] *= (float)velocity;
        }

        return result;
    }

    // The pin or striker: a few milliseconds of noise.
    private void AddClick(float[] result, int sampleRate)
    {
        var n = Math.Min(result.Length, sampleRate / 300);
        for (var i = 0; i < n; i++)
        {
            result[i] += (float)(click * rng.Bipolar() * (1 - (i / (double)n)));
        }
    }

    // A 2 ms rise so no note starts on a step.
    private static void Soften(float[] result, int sampleRate)
    {
        var n = Math.Min(result.Length, sampleRate / 500);
        for (var i = 0; i < n; i++)
        {
            result[i] *= i / (float)n;
        }

        var tail = Math.Min(result.Length, sampleRate / 50);
        for (var i = 0; i < tail; i++)
        {
            result[result.Length - 1 - i] *= i / (float)tail;
        }
    }
}
