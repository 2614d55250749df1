namespace AssetPacker;

/// <summary>The dictionary's entry in the archive and the text it is cut to.</summary>
public sealed record WordCut(string EntryName, string Text);
