using System.IO.Hashing;
using System.Text;
using Engine.Assets;

namespace Game.Framework.Assets;

/// <summary>
/// Reads packaged assets in place from the asset archive. Paths are relative to the archive's "assets/"
/// folder and name an entry in any letter case ("GameConf.json", "/gameconf.json", "./GameConf.json").
/// </summary>
public static class StreamingAssetStream
{
    public const string ArchiveFileName = "Qingdeng.pak";

    internal static bool isInitialized;

    /// <summary>The packed archive beside the executable.</summary>
    public static string DefaultArchivePath => Path.Combine(AppContext.BaseDirectory, ArchiveFileName);

    /// <summary>One line per entry the index left out (outside assets/, compressed, a size running into the next record), naming it.</summary>
    public static IReadOnlyList<string> LeftOut => ApkImpl.s_leftOut;

    /// <summary>The archive file the index was built from.</summary>
    public static string? Root => ApkImpl.s_root;

    /// <summary>Builds the index from the packed archive once per process; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (!isInitialized)
        {
            Initialize(DefaultArchivePath);
        }
    }

    /// <summary>Builds the index from <paramref name="archivePath"/>, replacing any index built before.</summary>
    public static void Initialize(string archivePath)
    {
        isInitialized = true;
        ApkImpl.Initialize(archivePath);
    }

    public static bool FileExists(string path) => ApkImpl.TryGetReadInfo(path, out _);

    /// <summary>True when some indexed file lies below the directory; letter case counts here.</summary>
    public static bool DirectoryExists(string path)
    {
        var index = ApkImpl.FindDirectory(PathUtil.NormalizeRelativePath(path, true));
        return index >= 0 && index < ApkImpl.Paths.Length;
    }

    public static string[] GetFiles(string path) => GetFiles(path, null, SearchOption.TopDirectoryOnly);

    public static string[] GetFiles(string path, string? searchPattern) => GetFiles(path, searchPattern, SearchOption.TopDirectoryOnly);

    /// <summary>The files of a directory whose names match the pattern, as the caller's path combined with their path inside it.</summary>
    public static string[] GetFiles(string path, string? searchPattern, SearchOption searchOption)
    {
        ArgumentNullException.ThrowIfNull(path);
        var directory = PathUtil.NormalizeRelativePath(path, true);
        var paths = ApkImpl.Paths;
        var index = ApkImpl.FindDirectory(directory);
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
    public static Stream OpenRead(string path)
    {
        var info = Find(path);
        var file = ApkImpl.OpenArchive(info.readPath);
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

    /// <summary>A reader over the entry: the encoding of its byte-order mark, UTF-8 without one.</summary>
    public static StreamReader OpenText(string path)
    {
        var stream = OpenRead(path);
        try
        {
            return new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public static string ReadAllText(string path)
    {
        using var reader = OpenText(path);
        return reader.ReadToEnd();
    }

    public static string[] ReadAllLines(string path)
    {
        using var reader = OpenText(path);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines.ToArray();
    }

    /// <summary>The whole entry, checked against its CRC-32: damaged bytes fail with an <see cref="IOException"/> naming the entry.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        var info = Find(path);
        using var file = ApkImpl.OpenArchive(info.readPath);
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
    public static AssetFileRange Locate(string path)
    {
        var info = Find(path);
        using var file = ApkImpl.OpenArchive(info.readPath);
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

    private static ReadInfo Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            throw new ArgumentException("Empty path", nameof(path));
        }

        return ApkImpl.TryGetReadInfo(path, out var info) ? info : throw new FileNotFoundException("File not found", path);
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
}
