namespace SoundSynth;

/// <summary>
/// A voice without words: a glottal pulse with jitter and shimmer, and breath that puffs while the
/// folds are open, through five formant resonators in series that glide from vowel to vowel, with
/// the breath's own hiss beside them; a consonant is a short closure, then its burst of hiss, then
/// the voice coming in.
/// </summary>
public sealed class VoiceSynth(int sampleRate, Rng rng)
{
    // A young woman's formants above the third, and the bandwidths of all five.
    private const double _f4 = 4100;
    private const double _f5 = 4900;
    private static readonly double[] _bandwidths = [90, 110, 170, 250, 300];

    // Brings the series' gain to the level the cues were mixed at.
    private const double _gain = 0.25;

    private const double _hush = 0.06;

    private const double _closure = 0.03;
    private const double _burst = 0.04;

    public float[] Speak(IReadOnlyList<Syllable> syllables)
    {
        var total = syllables.Sum(s => s.Seconds);
        var result = new float[(int)(total * sampleRate)];
        var glottis = new Glottis(sampleRate, rng);
        var air = Filters.HighPass(sampleRate, 1500, 0.6);
        var formants = _bandwidths.Select(_ => new Resonator(sampleRate)).ToArray();
        var start = 0.0;
        for (var k = 0; k < syllables.Count; k++)
        {
            var syllable = syllables[k];
            var next = k + 1 < syllables.Count ? syllables[k + 1].Vowel : syllable.Vowel;
            Render(result, start, syllable, next, glottis, formants, air);
            start += syllable.Seconds;
        }

        return result;
    }

    private void Render(float[] result, double start, Syllable syllable, Vowel next, Glottis glottis, Resonator[] formants, NWaves.Filters.BiQuad.HighPassFilter air)
    {
        var from = (int)(start * sampleRate);
        var n = (int)(syllable.Seconds * sampleRate);
        var hiss = Filters.BandPass(sampleRate, Math.Max(syllable.Consonant, 100), 2.5);
        var consonant = syllable.Consonant > 0;
        var closed = consonant ? (int)(_closure * sampleRate) : 0;
        var burst = consonant ? (int)(_burst * sampleRate) : 0;
        for (var i = 0; i < n && from + i < result.Length; i++)
        {
            var t = i / (double)n;
            // The last fifth of a syllable already moves toward the next vowel.
            var vowel = syllable.Vowel.Toward(next, Math.Clamp((t - 0.8) / 0.2, 0, 1));
            var hz = syllable.StartHz * Math.Pow(syllable.EndHz / syllable.StartHz, t) * (1 + (0.006 * Math.Sin(2 * Math.PI * 5.2 * t * syllable.Seconds)));
            var pulse = glottis.Next(hz);
            var breath = rng.Bipolar() * (glottis.Open ? 1 : 0.35);
            var source = ((1 - syllable.Breath) * 0.13 * pulse) + (syllable.Breath * 0.45 * breath);
            double[] centres = [vowel.F1, vowel.F2, vowel.F3, _f4, _f5];
            var voiced = source;
            for (var j = 0; j < formants.Length; j++)
            {
                voiced = formants[j].Process(voiced, centres[j], _bandwidths[j]);
            }

            // Shut while the tongue or lips close, then the hiss of the release, then the voice.
            var voicing = i < closed ? 0 : i < closed + burst ? (i - closed) / (double)burst : 1;
            var noise = i >= closed && i < closed + burst ? hiss.Process((float)rng.Bipolar()) * Math.Sin(Math.PI * (i - closed) / burst) : 0;

            // Breath also hisses past the lips and teeth, bright, outside the throat's resonances.
            var hush = syllable.Breath * _hush * air.Process((float)breath);
            result[from + i] += (float)(syllable.Level * ((((_gain * voiced) + hush) * voicing * Swell(t)) + (0.5 * noise)));
        }
    }

    // A syllable rises and falls; it never starts or stops on a step.
    private static double Swell(double t) => Math.Sqrt(Math.Sin(Math.PI * Math.Clamp(t, 0, 1)));
}
