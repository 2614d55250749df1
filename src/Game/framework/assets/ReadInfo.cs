namespace Game.Framework.Assets;

/// <summary>Where to read an entry: the archive file and the entry's window in it.</summary>
public readonly struct ReadInfo(string readPath, PartInfo part)
{
    public readonly string readPath = readPath;

    public readonly long size = part.size;

    public readonly long offset = part.offset;

    public readonly uint crc32 = part.crc32;
}
