/*
 * Holds a vowel as three formant frequencies, which VoiceSynth tunes its band-passes to, and
 * blends two vowels linearly so speech can glide.
 */
namespace SoundSynth;

/// <summary>The first three formants of a vowel (a young woman's voice), in Hz.</summary>
public sealed record Vowel(double F1, double F2, double F3)
{
    public static Vowel A { get; } = new(850, 1220, 2810);

    public static Vowel I { get; } = new(310, 2790, 3310);

    public static Vowel U { get; } = new(370, 1400, 2650);

    public static Vowel E { get; } = new(560, 2320, 2950);

    public static Vowel O { get; } = new(500, 900, 2830);

    public static Vowel N { get; } = new(280, 1600, 2600);

    public Vowel Toward(Vowel other, double t) => new(Lerp(F1, other.F1, t), Lerp(F2, other.F2, t), Lerp(F3, other.F3, t));

    private static double Lerp(double a, double b, double t) => a + ((b - a) * t);
}
