namespace AssetPacker;

/// <summary>One file to pack: its entry name in the archive and where it is on disk.</summary>
public sealed record PackSource(string EntryName, string FilePath);
