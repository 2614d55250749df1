using NWaves.Filters.BiQuad;

namespace SoundSynth;

/// <summary>
/// A voice without words: a glottal buzz with breath noise through three formant band-passes
/// that glide from vowel to vowel. Enough to read as "someone speaking" through a wall.
/// </summary>
public sealed class VoiceSynth(int sampleRate, Rng rng)
{
    private static readonly double[] _formantLevels = [1, 0.55, 0.25];

    public float[] Speak(IReadOnlyList<Syllable> syllables)
    {
        var total = syllables.Sum(s => s.Seconds);
        var result = new float[(int)(total * sampleRate)];
        var buzz = new Oscillator(Waveform.Saw, sampleRate);
        var formants = _formantLevels.Select(_ => Filters.BandPass(sampleRate, 500, 8)).ToArray();
        var start = 0.0;
        for (var k = 0; k < syllables.Count; k++)
        {
            var syllable = syllables[k];
            var next = k + 1 < syllables.Count ? syllables[k + 1].Vowel : syllable.Vowel;
            Render(result, start, syllable, next, buzz, formants);
            start += syllable.Seconds;
        }

        return result;
    }

    private void Render(float[] result, double start, Syllable syllable, Vowel next, Oscillator buzz, BandPassFilter[] formants)
    {
        var from = (int)(start * sampleRate);
        var n = (int)(syllable.Seconds * sampleRate);
        var hiss = Filters.BandPass(sampleRate, Math.Max(syllable.Consonant, 100), 2);
        var burst = syllable.Consonant > 0 ? 0.035 * sampleRate : 0;
        for (var i = 0; i < n && from + i < result.Length; i++)
        {
            var t = i / (double)n;
            // The last fifth of a syllable already moves toward the next vowel.
            var vowel = syllable.Vowel.Toward(next, Math.Clamp((t - 0.8) / 0.2, 0, 1));
            var hz = syllable.StartHz * Math.Pow(syllable.EndHz / syllable.StartHz, t) * (1 + (0.004 * Math.Sin(2 * Math.PI * 5.5 * t * syllable.Seconds)));
            var source = ((1 - syllable.Breath) * buzz.Next(hz)) + (syllable.Breath * 1.5 * rng.Bipolar());
            formants[0].Retune(sampleRate, vowel.F1, 6);
            formants[1].Retune(sampleRate, vowel.F2, 10);
            formants[2].Retune(sampleRate, vowel.F3, 14);
            var voiced = formants.Select((f, j) => f.Process((float)source) * _formantLevels[j]).Sum();
            var consonant = i < burst ? hiss.Process((float)rng.Bipolar()) * Math.Sin(Math.PI * i / burst) : 0;
            var vowelGain = i < burst ? 0.2 : 1;
            result[from + i] += (float)(syllable.Level * ((voiced * vowelGain * Swell(t)) + (0.6 * consonant)));
        }
    }

    // A syllable rises and falls; it never starts or stops on a step.
    private static double Swell(double t) => Math.Sqrt(Math.Sin(Math.PI * Math.Clamp(t, 0, 1)));
}
