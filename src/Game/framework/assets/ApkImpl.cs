using System.IO.Hashing;
using Engine.Assets;
using Engine.Files;

namespace Game.Framework.Assets;

/// <summary>
/// One asset archive, read in place: its index (entry paths in ordinal case-insensitive order and
/// their parts) and the reads over it. A run owns the archive its static reads reach (see
/// <see cref="StreamingAssetStream"/>); an archive whose build failed has no index, so every lookup fails.
/// </summary>
internal sealed class ApkImpl
{
    internal ApkImpl(string root) => Root = root;

    /// <summary>The archive file the index is built from.</summary>
    internal string Root { get; }

    internal string[]? Paths { get; private set; }

    internal PartInfo[]? StreamingAssets { get; private set; }

    /// <summary>One line per entry the build left out of the index, naming it and why.</summary>
    internal IReadOnlyList<string> LeftOut { get; private set; } = [];

    private string[] Built => Paths ?? throw new InvalidOperationException("The asset index has not been built.");

    internal static Stream OpenArchive(string archivePath) => new BufferedStream(BoundedFile.OpenRead(archivePath), 16 * 1024);

    /// <summary>Builds the index from the archive file.</summary>
    internal void Build()
    {
        using var archive = OpenArchive(Root);
        Build(archive);
    }

    /// <summary>Builds the index from an already open archive (the file's bytes, or a stand-in for them).</summary>
    internal void Build(Stream archive) => (Paths, StreamingAssets, LeftOut) = ApkIndexBuilder.Build(archive);

    public bool FileExists(string path) => TryGetReadInfo(path, out _);

    /// <summary>True when some indexed file lies below the directory; letter case counts here.</summary>
    public bool DirectoryExists(string path)
    {
        var index = FindDirectory(PathUtil.NormalizeRelativePath(path, true));
        return index >= 0 && index < Built.Length;
    }

    /// <summary>The files of a directory whose names match the pattern, as the caller's path combined with their path inside it.</summary>
    public string[] GetFiles(string path, string? searchPattern, SearchOption searchOption)
    {
        ArgumentNullException.ThrowIfNull(path);
        var directory = PathUtil.NormalizeRelativePath(path, true);
        var paths = Built;
        var index = FindDirectory(directory);
        if (index < 0)
        {
            throw new IOException();
        }

        if (index == paths.Length)
        {
            throw new DirectoryNotFoundException();
        }

        var accepts = NameFilter(searchPattern);
        var prefix = PathUtil.FixTrailingDirectorySeparators(path);
        prefix = prefix == "/" ? "" : prefix;
        var files = new List<string>();
        for (; index < paths.Length && paths[index].StartsWith(directory, StringComparison.Ordinal); index++)
        {
            var rest = paths[index][directory.Length..];
            var lastSlash = rest.LastIndexOf('/');
            if ((lastSlash < 0 || searchOption == SearchOption.AllDirectories) && accepts(rest[(lastSlash + 1)..]))
            {
                files.Add(PathUtil.CombineSlash(prefix, rest));
            }
        }

        return files.ToArray();
    }

    /// <summary>A read-only window onto the entry's bytes; disposing it closes its handle on the archive.</summary>
    public Stream OpenRead(string path)
    {
        var info = Find(path);
        var file = OpenArchive(info.readPath);
        try
        {
            return new ReadOnlyStream(file, info.offset, info.size);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The whole entry, checked against its CRC-32: damaged bytes fail with an <see cref="IOException"/> naming the entry.</summary>
    public byte[] ReadAllBytes(string path)
    {
        var info = Find(path);
        using var file = OpenArchive(info.readPath);
        if (info.offset != 0 && file.Seek(info.offset, SeekOrigin.Begin) != info.offset)
        {
            throw new IOException($"Could not seek to the data of '{path}'.");
        }

        if ((ulong)info.size > int.MaxValue)
        {
            throw new IOException($"'{path}' is too large to read at once.");
        }

        // A damaged size must not allocate more than the file can still deliver.
        if (info.offset + info.size > file.Length)
        {
            throw new EndOfStreamException($"'{path}' runs past the end of the archive.");
        }

        var bytes = new byte[info.size];
        file.ReadExactly(bytes);
        var crc = Crc32.HashToUInt32(bytes);
        return crc == info.crc32
            ? bytes
            : throw new IOException($"'{path}' is damaged in the archive: its bytes give the CRC-32 {crc:x8}, the archive records {info.crc32:x8}");
    }

    /// <summary>Where the entry lies in the archive, after its bytes were checked against its CRC-32 (damaged ones fail as in <see cref="ReadAllBytes"/>).</summary>
    public AssetFileRange Locate(string path)
    {
        var info = Find(path);
        using var file = OpenArchive(info.readPath);
        if (info.offset + info.size > file.Length)
        {
            throw new EndOfStreamException($"'{path}' runs past the end of the archive.");
        }

        file.Seek(info.offset, SeekOrigin.Begin);
        var crc = new Crc32();
        var buffer = new byte[64 * 1024];
        for (var left = info.size; left > 0;)
        {
            var read = file.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (read == 0)
            {
                throw new EndOfStreamException($"'{path}' runs past the end of the archive.");
            }

            crc.Append(buffer.AsSpan(0, read));
            left -= read;
        }

        var actual = crc.GetCurrentHashAsUInt32();
        return actual == info.crc32
            ? new AssetFileRange(info.readPath, info.offset, info.size)
            : throw new IOException($"'{path}' is damaged in the archive: its bytes give the CRC-32 {actual:x8}, the archive records {info.crc32:x8}");
    }

    private ReadInfo Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            throw new ArgumentException("Empty path", nameof(path));
        }

        return TryGetReadInfo(path, out var info) ? info : throw new FileNotFoundException("File not found", path);
    }

    private static Func<string, bool> NameFilter(string? searchPattern)
    {
        if (string.IsNullOrEmpty(searchPattern) || searchPattern == "*")
        {
            return _ => true;
        }

        if (searchPattern.AsSpan().IndexOfAny('*', '?') < 0)
        {
            return name => string.Equals(name, searchPattern, StringComparison.OrdinalIgnoreCase);
        }

        var regex = PathUtil.WildcardToRegex(searchPattern);
        return regex.IsMatch;
    }

    internal bool TryGetReadInfo(string path, out ReadInfo info)
    {
        var index = Array.BinarySearch(Built, PathUtil.NormalizeRelativePath(path, false), StringComparer.OrdinalIgnoreCase);
        info = index >= 0 ? new ReadInfo(Root, StreamingAssets![index]) : default;
        return index >= 0;
    }

    /// <summary>
    /// The index of the first path inside <paramref name="directory"/> (normalised, with its trailing slash);
    /// the complement of a file's index when it names a file; the path count when nothing is inside.
    /// Unlike file lookups, what lies inside is matched in the same letter case.
    /// </summary>
    internal int FindDirectory(string directory)
    {
        var paths = Built;
        var file = Array.BinarySearch(paths, directory[..^1], StringComparer.OrdinalIgnoreCase);
        if (file >= 0)
        {
            return ~file;
        }

        var index = ~Array.BinarySearch(paths, directory, StringComparer.OrdinalIgnoreCase);
        return index < paths.Length && paths[index].StartsWith(directory, StringComparison.Ordinal) ? index : paths.Length;
    }
}
