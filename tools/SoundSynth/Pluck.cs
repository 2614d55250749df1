/*
 * Averages one period of noise in place, pass after pass; the generator's state carries over
 * between notes, so playing order changes the sound.
 */
namespace SoundSynth;

/// <summary>A Karplus-Strong string: a burst of noise circulating in a damped delay line.</summary>
public sealed class Pluck(Rng rng, double damping = 0.996) : IInstrument
{
    public float[] Play(double hz, double gate, double velocity, int sampleRate)
    {
        // The period is a whole number of samples: 440 Hz at 44100 becomes 100, not 100.2.
        var period = Math.Max(2, (int)Math.Round(sampleRate / hz));
        var line = Enumerable.Range(0, period).Select(_ => rng.Bipolar()).ToArray();
        var length = (int)((gate + 1.5) * sampleRate);
        var result = new float[length];
        var release = (int)(gate * sampleRate);
        for (var i = 0; i < length; i++)
        {
            var k = i % period;
            var next = line[(k + 1) % period];
            // Past the gate the default factor per pass drops from 0.996 to about 0.986.
            var loss = i < release ? damping : damping * 0.99;
            line[k] = loss * 0.5 * (line[k] + next);
            result[i] = (float)(velocity * line[k] * Math.Min(1, (length - i) / (0.02 * sampleRate)));
        }

        return result;
    }
}
