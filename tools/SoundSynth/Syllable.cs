namespace SoundSynth;

/// <summary>
/// One syllable of a voice: its vowel, how long it lasts, its pitch from start to end, how much
/// of it is breath, and the centre of the hiss of a consonant that opens it (0 for none).
/// </summary>
public sealed record Syllable(Vowel Vowel, double Seconds, double StartHz, double EndHz, double Breath = 0.3, double Level = 1, double Consonant = 0);
