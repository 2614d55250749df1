namespace Game.Languages;

/// <summary>A text as shown: the translation, or the source where there is none.</summary>
public readonly record struct Shown(string Text, bool Translated);
