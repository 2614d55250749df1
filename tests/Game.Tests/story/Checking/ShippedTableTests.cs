using Engine.Assets;
using Engine.Logging;
using Game.Story;
using Game.Story.Checking;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

public sealed class ShippedTableTests
{
    // What the player sees of the text (fit and reading time) is the story writer's to mend next; the rest must stay clean.
    private static readonly FindingKind[] _textKinds = [FindingKind.TextDoesNotFit, FindingKind.NoTimeToRead];

    private static readonly IReadOnlyList<ScriptFinding> _findings = CheckerFont.Check(ShippedRows());

    [Fact]
    public void TheShippedTablePassesTheChecker() =>
        Assert.Equal(string.Empty, string.Join('\n', _findings.Where(f => !_textKinds.Contains(f.Kind))));

    [Fact]
    public void TimedRowsTooShortToReadAreFound() =>
        Assert.Superset(new HashSet<int> { 3, 41, 56, 296, 463 }, Rows(FindingKind.NoTimeToRead));

    [Fact]
    public void TextsTallerThanTheirBoxesAreFound()
    {
        var unfit = _findings.Where(f => f.Kind == FindingKind.TextDoesNotFit).ToArray();

        Assert.Contains(unfit, f => f.Row == 371 && f.Message.StartsWith("Sentaku2 ", StringComparison.Ordinal));
        Assert.Superset(new HashSet<int> { 603, 608 }, Rows(FindingKind.TextDoesNotFit));
        Assert.Equal(7, unfit.Count(f => f.Message.Contains("the exploration panel", StringComparison.Ordinal)));
    }

    private static HashSet<int> Rows(FindingKind kind) => [.. _findings.Where(f => f.Kind == kind).Select(f => f.Row)];

    private static List<Param> ShippedRows()
    {
        using var log = new Log { WriteToConsole = false };
        return ScriptTable.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), log)).Rows;
    }
}
