namespace Game.Languages;

/// <summary>A translated cell: the text it was translated from, the translation, and the line of the table it stands on.</summary>
public sealed record RowEntry(string Source, string Text, int Line);
