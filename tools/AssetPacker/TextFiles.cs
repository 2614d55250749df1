namespace AssetPacker;

/// <summary>The files matching a pattern anywhere below a folder of the repository.</summary>
public sealed record TextFiles(string Folder, string Pattern);
