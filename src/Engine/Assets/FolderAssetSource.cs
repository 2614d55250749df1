using Engine.Files;

namespace Engine.Assets;

/// <summary>Assets read straight from a folder; for tools and tests that have no packed archive.</summary>
public sealed class FolderAssetSource(string root) : IAssetSource
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>
    /// The nearest folder named "assets" in <paramref name="directory"/> or above it that holds
    /// <paramref name="marker"/> (a file or folder below it), or null: how a program run from its
    /// build output finds the repository's assets.
    /// </summary>
    public static string? FindAbove(string directory, string marker)
    {
        for (var dir = new DirectoryInfo(directory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Path.Exists(Path.Combine(candidate, marker)))
            {
                return candidate;
            }
        }

        return null;
    }

    public bool Exists(string path) => File.Exists(Resolve(path));

    public Stream Open(string path)
    {
        var full = Resolve(path);
        return File.Exists(full) ? BoundedFile.OpenRead(full) : throw new FileNotFoundException($"Asset '{path}' is not in '{Root}'.", path);
    }

    public IReadOnlyList<string> List(string directory)
    {
        var full = Resolve(directory);
        if (!Directory.Exists(full))
        {
            return [];
        }

        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>A plain file's range; anything else at the path (a pipe, a device) is left to <see cref="Open"/> to refuse.</summary>
    public AssetFileRange? Locate(string path)
    {
        var full = Resolve(path);
        try
        {
            using var file = BoundedFile.OpenRead(full);
            return new AssetFileRange(full, 0, file.Length);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private string Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));

        // A bare prefix test would let "../assets-old/x" through for a root of "assets".
        var inside = full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside
            ? full
            : throw new ArgumentException($"Asset path '{path}' leaves the assets folder.", nameof(path));
    }
}
