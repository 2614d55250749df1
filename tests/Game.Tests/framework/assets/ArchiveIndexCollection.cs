namespace Game.Tests.Framework.Assets;

/// <summary>The tests that build the process's one archive index: they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class ArchiveIndexCollection
{
    public const string Name = "The asset archive index";
}
