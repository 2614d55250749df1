namespace Game.Tests.Framework.Assets;

/// <summary>The archive index is process-wide, so the tests that build it run one after the other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArchiveCollection
{
    public const string Name = "Asset archive";
}
