using Engine.Assets;

namespace Game.Framework.Assets;

/// <summary>
/// The engine's asset source over the packed archive. The index is process-wide, so creating one
/// (re)builds it from the given archive; paths are relative to the archive's "assets/" folder.
/// </summary>
public sealed class ArchiveAssetSource : IAssetSource
{
    public ArchiveAssetSource(string archivePath)
    {
        StreamingAssetStream.Initialize(archivePath);
    }

    /// <summary>The source over the archive packed beside the executable, or null when there is none.</summary>
    public static ArchiveAssetSource? OpenBesideExecutable()
    {
        var path = StreamingAssetStream.DefaultArchivePath;
        return File.Exists(path) ? new ArchiveAssetSource(path) : null;
    }

    public bool Exists(string path) => StreamingAssetStream.FileExists(path);

    public Stream Open(string path) => StreamingAssetStream.OpenRead(path);

    public IReadOnlyList<string> List(string directory)
    {
        var root = directory.Length == 0 ? "/" : directory;
        return StreamingAssetStream.DirectoryExists(root)
            ? StreamingAssetStream.GetFiles(root, null, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray()
            : [];
    }
}
