using Engine.Assets;
using Engine.Rendering;
using Game;

namespace App;

/// <summary>--art-sheet: every packaged picture as PNG into a folder, plus one overview, for review.</summary>
internal static class ArtSheetCommand
{
    public const string ArtFolder = "art";

    public static int Run(IAssetSource assets, string output, TextWriter console)
    {
        var font = assets.Exists(GameFont.Asset) ? ReadAll(assets, GameFont.Asset) : null;
        var count = ContactSheet.Pictures(assets, ArtFolder).Count;
        var failures = ContactSheet.Write(assets, ArtFolder, output, font);
        foreach (var (path, reason) in failures)
        {
            console.WriteLine($"{path}: {reason}");
        }

        console.WriteLine($"{count - failures.Count} of {count} pictures written to {Path.GetFullPath(output)}, with the overview {ContactSheet.OverviewName}.");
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
