/*
 * Exports the packaged pictures through ContactSheet and turns its outcome into console lines and
 * an exit code. Run gathers the font and the picture count, lets ContactSheet write the files,
 * then prints each failure before the summary.
 */
using Engine.Assets;
using Engine.Rendering;
using Game;

namespace App;

/// <summary>--art-sheet: every packaged picture as PNG into a folder, plus one overview, for review.</summary>
internal static class ArtSheetCommand
{
    public const string ArtFolder = "art";

    /// <summary>The groups the art is reviewed in, each with an overview of its own.</summary>
    public static readonly IReadOnlyList<ContactSheetGroup> Groups =
    [
        new("characters", ["characters", "walker"]),
        new("faces", ["kyara"]),
        new("pictures", ["pictures"]),
        new("diary", ["diary"]),
        new("items", ["items"]),
        new("backdrops", ["backdrops"]),
    ];

    /// <summary>
    /// Gives 0 only when ContactSheet returned no failure, otherwise 1, so a script can rely on the
    /// exit code.
    /// </summary>
    public static int Run(IAssetSource assets, string output, TextWriter console)
    {
        // A package without the font passes null on instead of failing in Open.
        var font = assets.Exists(GameFont.Asset) ? ReadAll(assets, GameFont.Asset) : null;
        var count = ContactSheet.Pictures(assets, ArtFolder).Count;
        var failures = ContactSheet.Write(assets, ArtFolder, output, font, Groups);
        foreach (var (path, reason) in failures)
        {
            console.WriteLine($"{path}: {reason}");
        }

        // With 120 pictures and 3 failures this reads "117 of 120".
        console.WriteLine($"{count - failures.Count} of {count} pictures written to {Path.GetFullPath(output)}, with the overview {ContactSheet.OverviewName} and one of each group ({string.Join(", ", Groups.Select(group => group.OverviewName))}).");
        return failures.Count == 0 ? 0 : 1;
    }

    private static byte[] ReadAll(IAssetSource assets, string path)
    {
        using var stream = assets.Open(path);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
