using Engine.Storage;

namespace Game.Framework.Assets;

/// <summary>The process-wide index of the asset archive: entry paths in ordinal case-insensitive order and their parts.</summary>
internal static class ApkImpl
{
    internal static string? s_root;

    internal static string[]? s_paths;

    internal static PartInfo[]? s_streamingAssets;

    /// <summary>One line per entry the last build left out of the index, naming it and why.</summary>
    internal static IReadOnlyList<string> s_leftOut = [];

    internal static string[] Paths => s_paths ?? throw new InvalidOperationException("The asset index has not been built.");

    internal static void Initialize(string archivePath)
    {
        Reset(archivePath);
        using var archive = OpenArchive(archivePath);
        Initialize(archivePath, archive);
    }

    /// <summary>Builds the index from an already open archive whose file is <paramref name="root"/>.</summary>
    internal static void Initialize(string root, Stream archive)
    {
        Reset(root);
        (s_paths, s_streamingAssets, s_leftOut) = ApkIndexBuilder.Build(archive);
    }

    internal static Stream OpenArchive(string archivePath) => new BufferedStream(BoundedFile.OpenRead(archivePath), 16 * 1024);

    internal static bool TryGetReadInfo(string path, out ReadInfo info)
    {
        var index = Array.BinarySearch(Paths, PathUtil.NormalizeRelativePath(path, false), StringComparer.OrdinalIgnoreCase);
        info = index >= 0 ? new ReadInfo(s_root!, s_streamingAssets![index]) : default;
        return index >= 0;
    }

    /// <summary>
    /// The index of the first path inside <paramref name="directory"/> (normalised, with its trailing slash);
    /// the complement of a file's index when it names a file; the path count when nothing is inside.
    /// Unlike file lookups, what lies inside is matched in the same letter case.
    /// </summary>
    internal static int FindDirectory(string directory)
    {
        var paths = Paths;
        var file = Array.BinarySearch(paths, directory[..^1], StringComparer.OrdinalIgnoreCase);
        if (file >= 0)
        {
            return ~file;
        }

        var index = ~Array.BinarySearch(paths, directory, StringComparer.OrdinalIgnoreCase);
        return index < paths.Length && paths[index].StartsWith(directory, StringComparison.Ordinal) ? index : paths.Length;
    }

    private static void Reset(string root)
    {
        s_root = root;
        s_paths = null;
        s_streamingAssets = null;
        s_leftOut = [];
    }
}
