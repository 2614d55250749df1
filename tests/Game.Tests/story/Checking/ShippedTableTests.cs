using Engine.Assets;
using Engine.Logging;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

public sealed class ShippedTableTests
{
    [Fact]
    public void TheShippedTablePassesTheChecker()
    {
        using var log = new Log { WriteToConsole = false };
        var rows = ScriptTable.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), log)).Rows;

        Assert.Equal(string.Empty, string.Join('\n', CheckerFont.Check(rows)));
    }
}
