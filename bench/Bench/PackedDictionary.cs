using AssetPacker;
using Engine.Assets;

namespace Bench;

/// <summary>The word dictionary as the archive carries it: the repository's, cut as the packer cuts it, with the story's own words.</summary>
internal static class PackedDictionary
{
    /// <summary>The repository's assets folder.</summary>
    public static string Assets { get; } = FolderAssetSource.FindAbove(AppContext.BaseDirectory, "fonts")
        ?? throw new InvalidOperationException("The repository's assets folder was not found above the benchmark.");

    /// <summary>Writes the dictionary's entries below an assets folder.</summary>
    public static void WriteTo(string folder)
    {
        var repository = Path.GetDirectoryName(Assets)!;
        Directory.CreateDirectory(Path.Combine(folder, "text"));
        var whole = File.ReadAllText(Path.Combine(Assets, "text", "dict.txt"));
        File.WriteAllText(Path.Combine(folder, "text", "dict.txt"), WordCutter.CutTo(whole, Words.Texts.SelectMany(texts => texts.Read(repository))));
        File.Copy(Path.Combine(Assets, "text", "story-words.txt"), Path.Combine(folder, "text", "story-words.txt"));
    }
}
