namespace SoundSynth;

/// <summary>Noise colours from a seeded generator.</summary>
public static class Noise
{
    public static float[] White(Rng rng, int length)
    {
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            result[i] = (float)rng.Bipolar();
        }

        return result;
    }

    /// <summary>Brownish noise: white through a leaky integrator, mostly rumble.</summary>
    public static float[] Brown(Rng rng, int length)
    {
        var result = new float[length];
        var y = 0.0;
        for (var i = 0; i < length; i++)
        {
            y = (0.995 * y) + (0.1 * rng.Bipolar());
            result[i] = (float)y;
        }

        return result;
    }
}
