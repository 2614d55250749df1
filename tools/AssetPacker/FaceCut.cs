namespace AssetPacker;

/// <summary>One face to cut: its entry in the archive, its file, the family name its cut is given and the characters it keeps, in code point order.</summary>
public sealed record FaceCut(string EntryName, string FontPath, string Family, string Characters);
