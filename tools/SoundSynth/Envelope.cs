namespace SoundSynth;

/// <summary>ADSR in seconds; the release starts when the gate closes, from wherever the level is.</summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double At(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t >= gate)
        {
            var from = Held(gate);
            var r = (t - gate) / Release;
            return r >= 1 ? 0 : from * (1 - r) * (1 - r);
        }

        return Held(t);
    }

    /// <summary>Seconds until the sound is silent for a gate of <paramref name="gate"/>.</summary>
    public double Length(double gate) => gate + Release;

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var d = (t - Attack) / Decay;
        return d >= 1 ? Sustain : Sustain + ((1 - Sustain) * (1 - d) * (1 - d));
    }
}
