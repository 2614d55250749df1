namespace SoundSynth;

/// <summary>A short hit on wood or metal: a noise tick ringing at one resonance, peaking at 1.</summary>
public static class Hit
{
    public static float[] Knock(int sampleRate, Rng rng, double hz, double decay)
    {
        var length = (int)(decay * 5 * sampleRate);
        var tick = new float[length];
        for (var i = 0; i < Math.Min(length, sampleRate / 2000); i++)
        {
            tick[i] = (float)rng.Bipolar();
        }

        var rung = Filters.BandPass(sampleRate, hz, 6).Run(tick);
        return ToUnitPeak([.. rung.Select((s, i) => s * (float)Math.Exp(-i / (decay * sampleRate)))]);
    }

    /// <summary>The pieces of a sound are each made to peak at 1, so the gains they are mixed at say how they sit against each other.</summary>
    public static float[] ToUnitPeak(float[] sound)
    {
        var peak = sound.Max(Math.Abs);
        return peak > 0 ? [.. sound.Select(s => s / peak)] : sound;
    }
}
