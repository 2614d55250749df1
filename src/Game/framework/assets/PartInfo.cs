namespace Game.Framework.Assets;

/// <summary>One indexed entry: its size, where its data starts in the archive file, and its CRC-32.</summary>
public struct PartInfo
{
    public long size;

    /// <summary>The local header's offset while the index is built; the first data byte afterwards.</summary>
    public long offset;

    /// <summary>Carried for callers that check it; the reader never does.</summary>
    public uint crc32;
}
