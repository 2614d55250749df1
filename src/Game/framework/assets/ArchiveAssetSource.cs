using System.Collections.Concurrent;
using Engine.Assets;
using Engine.Logging;

namespace Game.Framework.Assets;

/// <summary>
/// The engine's asset source over the packed archive: creating one builds the archive's index as
/// <see cref="StreamingAssetStream.Initialize(string)"/> does, and the source reads through that
/// archive on any thread; paths are relative to the archive's "assets/" folder.
/// Every asset is read whole and checked against its CRC-32; one that is damaged, or not in the
/// archive, comes from the fallback source when there is one.
/// </summary>
public sealed class ArchiveAssetSource : IAssetSource
{
    private readonly IAssetSource? _fallback;
    private readonly Log _log;
    // Pictures are read on worker threads too.
    private readonly ConcurrentDictionary<string, bool> _damaged = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds the index; the entries it leaves out are logged by name. Throws when the archive cannot be indexed.</summary>
    public ArchiveAssetSource(string archivePath, IAssetSource? fallback, Log log)
    {
        _fallback = fallback;
        _log = log;
        Archive = StreamingAssetStream.Build(archivePath);
        foreach (var entry in Archive.LeftOut)
        {
            log.Warning($"The asset archive '{archivePath}' has an entry the game cannot use: {entry}.");
        }
    }

    /// <summary>The archive this source reads, which the run it serves owns.</summary>
    internal ApkImpl Archive { get; }

    public bool Exists(string path) => Packed(path) || (_fallback?.Exists(path) ?? false);

    public Stream Open(string path)
    {
        if (Packed(path))
        {
            try
            {
                return new MemoryStream(Archive.ReadAllBytes(path), writable: false);
            }
            catch (IOException exception)
            {
                Damaged(path, exception);
            }
        }

        return _fallback?.Open(path) ?? throw new FileNotFoundException($"Asset '{path}' is not in the archive '{Archive.Root}'.", path);
    }

    /// <summary>The entry's place in the archive once its bytes match their CRC-32 (read through, not kept); else the fallback's file.</summary>
    public AssetFileRange? Locate(string path)
    {
        if (Packed(path))
        {
            try
            {
                return Archive.Locate(path);
            }
            catch (IOException exception)
            {
                Damaged(path, exception);
            }
        }

        return _fallback?.Locate(path);
    }

    public IReadOnlyList<string> List(string directory)
    {
        var root = directory.Length == 0 ? "/" : directory;
        var packed = Archive.DirectoryExists(root)
            ? Archive.GetFiles(root, null, SearchOption.AllDirectories).Where(path => !_damaged.ContainsKey(path))
            : [];
        return packed.Concat(_fallback?.List(directory) ?? []).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
    }

    private bool Packed(string path) => Archive.FileExists(path) && !_damaged.ContainsKey(path);

    // Treated as missing from now on, so the message comes once.
    private void Damaged(string path, IOException exception)
    {
        _damaged[path] = true;
        _log.Error($"{exception.Message}; {(_fallback?.Exists(path) ?? false ? "reading it from the assets folder instead" : "the game goes on without it: reinstall the game")}.");
    }
}
