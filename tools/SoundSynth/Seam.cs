namespace SoundSynth;

/// <summary>
/// Where a loop starts. Turning a periodic clip round changes nothing heard in the loop, but
/// its first play should not open on the strike of a note, and the codec starts each file
/// from an empty predictor, so its first samples are coded the more coarsely the louder they
/// are. So the loop starts, within the half second before the downbeat, where every channel
/// is quietest over the first few milliseconds; both channels turn by the same amount.
/// </summary>
public static class Seam
{
    // One codec slice, and the sample before the seam.
    private const int _slice = 20;

    public static float[][] StartQuietly(float[][] channels, int sampleRate)
    {
        var length = channels[0].Length;
        var best = length - 1;
        var quietest = double.MaxValue;
        for (var start = length - (sampleRate / 2); start < length; start++)
        {
            var peak = Peak(channels, start - 1, start + _slice);
            if (peak < quietest)
            {
                (quietest, best) = (peak, start);
            }
        }

        return [.. channels.Select(c => (float[])[.. c[best..], .. c[..best]])];
    }

    private static double Peak(float[][] channels, int from, int to)
    {
        var peak = 0.0;
        foreach (var samples in channels)
        {
            for (var i = from; i < to; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i % samples.Length]));
            }
        }

        return peak;
    }
}
