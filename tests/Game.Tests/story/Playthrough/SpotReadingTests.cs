using Engine.Assets;
using Game.Scenes;
using Game.Story.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Story.Playthrough;

/// <summary>The listing of the exploration texts: each read where and when the exploration rules let a player read it.</summary>
public sealed class SpotReadingTests
{
    [Theory]
    [InlineData(new[] { 0 }, "0")]
    [InlineData(new[] { 3, 1, 2, 0 }, "0–3")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12 }, "0–8, 10–12")]
    [InlineData(new[] { 9, 7, 9 }, "7, 9")]
    public void StagesReadAsRanges(int[] stages, string expected) => Assert.Equal(expected, SpotTextsCommand.Stages(stages));

    [Fact]
    public void EachTextIsListedAtTheSpotsAndStagesTheRulesLetItBeRead()
    {
        using var output = new StringWriter();

        Assert.Equal(0, SpotTextsCommand.Run(new FolderAssetSource(RepositoryAssets.Folder), GameScenes.CreateRegistry(), output));

        var places = Places(output.ToString());
        // A find's page at its own stage only, the spot's other text at every other stage.
        Assert.Equal(["row 64 きりはのへや 0 to 1: stages 0"], places["603.Else1"]);
        Assert.Equal(["row 64 きりはのへや 0 to 1: stages 1–19"], places["603.Else2"]);

        // The middle door is read while it is locked, and opens after the ninth page.
        Assert.Equal(["row 61 廊下１ -1 to 1: stages 0–9"], places["597.Else1"]);

        // The early shed before the kitchen door closes, the one behind the corridor after.
        Assert.Equal(["row 65 物置小屋 4.5 to 5.5: stages 0–5", "row 178 物置小屋 4.5 to 5.5: stages 10–19"], places["610.Else1"]);

        // The last page needs the torch; the desk's pages change with the stage.
        Assert.Equal(["row 64 きりはのへや -3.7 to -3.2: stages 18–19 with it"], places["600.Else2"]);
        Assert.Equal(["row 64 きりはのへや 1.5 to 2.7: stages 15–16"], places["606.Else4"]);
    }

    // Each text's key ("603.Else1") and the places under it.
    private static Dictionary<string, List<string>> Places(string listing)
    {
        var places = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var current = new List<string>();
        foreach (var line in listing.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line.StartsWith("    ", StringComparison.Ordinal))
            {
                current.Add(line.Trim());
            }
            else if (line.Split("  ")[0] is { Length: > 0 } key && char.IsAsciiDigit(key[0]))
            {
                places[key] = current = [];
            }
        }

        return places;
    }
}
