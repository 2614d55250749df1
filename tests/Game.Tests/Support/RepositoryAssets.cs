using Engine.Assets;

namespace Game.Tests.Support;

/// <summary>The repository's own assets (the shipped script table, fonts, sounds), found upwards from the test binaries.</summary>
internal static class RepositoryAssets
{
    public static string Folder { get; } = FolderAssetSource.FindAbove(AppContext.BaseDirectory, ScriptFixture.AssetPath)
        ?? throw new InvalidOperationException("The repository's assets folder with book1/Sheet1.csv was not found above the test binaries.");
}
