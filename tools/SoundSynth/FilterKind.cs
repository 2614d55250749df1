/*
 * Picks which numerator Biquad.Tune computes; the denominator is common to all.
 */
namespace SoundSynth;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
