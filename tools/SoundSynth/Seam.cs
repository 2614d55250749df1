namespace SoundSynth;

/// <summary>
/// Where a loop starts. Turning a periodic clip round changes nothing heard in the loop, but
/// its first play should not open on the strike of a note: start in the quietest 10 ms of
/// the half second before the downbeat instead.
/// </summary>
public static class Seam
{
    public static float[] StartQuietly(float[] loop, int sampleRate)
    {
        var window = sampleRate / 100;
        var best = loop.Length - window;
        var quietest = double.MaxValue;
        for (var start = loop.Length - (sampleRate / 2); start + window <= loop.Length; start += window / 2)
        {
            var rms = Loudness.Rms(loop, start, window);
            if (rms < quietest)
            {
                (quietest, best) = (rms, start);
            }
        }

        var cut = NearestCrossing(loop, best, window);
        return [.. loop[cut..], .. loop[..cut]];
    }

    private static int NearestCrossing(float[] loop, int from, int span)
    {
        for (var i = from + 1; i < Math.Min(loop.Length, from + span); i++)
        {
            if ((loop[i] >= 0) != (loop[i - 1] >= 0))
            {
                return i;
            }
        }

        return from;
    }
}
