namespace Engine.Assets;

/// <summary>Where an asset's bytes lie, unchanged, in a file: a folder's file whole, or an entry stored in an archive.</summary>
public sealed record AssetFileRange(string File, long Offset, long Length);
