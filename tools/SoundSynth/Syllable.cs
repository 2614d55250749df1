namespace SoundSynth;

/// <summary>One syllable of a voice: its vowel, how long it lasts, its pitch from start to end, and how much of it is breath.</summary>
public sealed record Syllable(Vowel Vowel, double Seconds, double StartHz, double EndHz, double Breath = 0.3, double Level = 1);
