namespace Game.Framework.Assets;

/// <summary>What one pass over the archive's central directory found, in directory order.</summary>
internal sealed class CentralDirectory
{
    /// <summary>The indexable entries' paths (the name after "assets") and parts, offsets still those of the local headers.</summary>
    public List<string> Paths { get; } = [];

    public List<PartInfo> Parts { get; } = [];

    /// <summary>Every entry's local header offset, indexed or not: where one entry's data must end.</summary>
    public List<long> HeaderOffsets { get; } = [];

    /// <summary>One line for each entry left out of the index, naming it and why.</summary>
    public List<string> LeftOut { get; } = [];
}
