namespace SoundSynth;

/// <summary>
/// Brings a clip to its category's loudness, then rounds off any peak above the ceiling with a
/// soft knee. The knee works sample by sample, so it keeps a loop seamless.
/// </summary>
public static class Mastering
{
    public const double Ceiling = 0.89;
    private const double _knee = 0.6;

    public static float[][] Master(float[][] channels, int sampleRate, bool loop, double targetDb)
    {
        var result = channels;
        // The knee takes a little loudness away; a second pass gives it back.
        for (var pass = 0; pass < 3; pass++)
        {
            var gain = Math.Pow(10, (targetDb - Loudness.Decibels(result, sampleRate, loop)) / 20);
            result = [.. result.Select(c => c.Select(s => (float)Limit(s * gain)).ToArray())];
        }

        return result;
    }

    /// <summary>How far the loudest sample would rise above the ceiling at the target loudness; much over a few dB is heard as crushing.</summary>
    public static double OvershootDb(float[][] channels, int sampleRate, bool loop, double targetDb) =>
        20 * Math.Log10(channels.Max(c => c.Max(Math.Abs)) / Ceiling) + targetDb - Loudness.Decibels(channels, sampleRate, loop);

    private static double Limit(double x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= _knee)
        {
            return x;
        }

        var over = (magnitude - _knee) / (Ceiling - _knee);
        return Math.Sign(x) * (_knee + ((Ceiling - _knee) * Math.Tanh(over)));
    }
}
