using System.Buffers.Binary;
using System.IO.Hashing;
using Engine.Files;
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// Rasterised pictures kept in a folder between runs, keyed by the picture file's content
/// hash and the pixel size, so a second start rasterises nothing. Bounded: past the byte
/// limit the least recently used entries go first. A damaged entry is ignored and removed,
/// so it is rasterised and stored anew. One thread at a time.
/// </summary>
public sealed class SpriteDiskCache
{
    /// <summary>About 25 full-screen backgrounds at 1080 × 1920.</summary>
    public const long DefaultByteLimit = 200L * 1024 * 1024;

    private const string _extension = ".pixels";
    private const uint _magic = 0x31585053; // "SPX1"
    private const int _headerBytes = 20;

    private readonly string _folder;
    private readonly long _byteLimit;
    private readonly Log _log;
    private Dictionary<string, (long Bytes, DateTime Used)>? _entries;
    private long _totalBytes;

    public SpriteDiskCache(string folder, Log log, long byteLimit = DefaultByteLimit)
    {
        _folder = folder;
        _log = log;
        _byteLimit = byteLimit;
    }

    /// <summary>The key of a picture file's content.</summary>
    public static string KeyOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(XxHash128.Hash(content));

    public long TotalBytes
    {
        get
        {
            Index();
            return _totalBytes;
        }
    }

    /// <summary>The stored pixels of this content at this size, or null when there are none (or they were damaged).</summary>
    public SpriteImage? Load(string key, int width, int height)
    {
        var name = NameOf(key, width, height);
        if (!Index().ContainsKey(name))
        {
            return null;
        }

        var path = Path.Combine(_folder, name);
        try
        {
            var image = Read(path, width, height);
            if (image is null)
            {
                _log.Warning($"Picture cache entry '{name}' is damaged; it is rasterised again.");
                Remove(name);
                return null;
            }

            Touch(name, path);
            return image;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Picture cache entry '{name}' cannot be read ({exception.Message}); it is rasterised again.");
            Forget(name);
            return null;
        }
    }

    public void Store(string key, SpriteImage image)
    {
        var name = NameOf(key, image.Width, image.Height);
        var header = new byte[_headerBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, _magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), image.Height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(12), XxHash64.HashToUInt64(image.Rgba));
        var bytes = header.Length + image.Rgba.Length;
        try
        {
            // The pixels go out as they are: a copy behind a header would double a large picture in memory.
            // Not synced to the disk: an entry cut short by a crash fails its size or hash check and
            // is rasterised again, and a sync per picture made a first launch wait on a busy disk.
            LinkSafeFile.WriteAllBytes(Path.Combine(_folder, name), header, image.Rgba, syncToDisk: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Picture cache entry '{name}' cannot be written ({exception.Message}); the picture is rasterised again next time.");
            return;
        }

        var entries = Index();
        Forget(name);
        entries[name] = (bytes, DateTime.UtcNow);
        _totalBytes += bytes;
        Trim();
    }

    private static string NameOf(string key, int width, int height) => $"{key}-{width}x{height}{_extension}";

    // The pixels are read straight into the picture's own array, not through a copy of the whole file.
    private static SpriteImage? Read(string path, int width, int height)
    {
        using var file = BoundedFile.OpenRead(path);
        Span<byte> header = stackalloc byte[_headerBytes];
        if (file.Length != _headerBytes + ((long)width * height * 4)
            || file.ReadAtLeast(header, _headerBytes, throwOnEndOfStream: false) != _headerBytes
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != _magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height)
        {
            return null;
        }

        var pixels = new byte[width * height * 4];
        file.ReadExactly(pixels);
        return XxHash64.HashToUInt64(pixels) == BinaryPrimitives.ReadUInt64LittleEndian(header[12..])
            ? new SpriteImage(width, height, pixels)
            : null;
    }

    // Read once, on first use (off the main thread): the entries and when each was last used.
    private Dictionary<string, (long Bytes, DateTime Used)> Index()
    {
        if (_entries is not null)
        {
            return _entries;
        }

        _entries = new Dictionary<string, (long, DateTime)>(StringComparer.Ordinal);
        Directory.CreateDirectory(_folder);
        foreach (var file in new DirectoryInfo(_folder).EnumerateFiles("*" + _extension))
        {
            _entries[file.Name] = (file.Length, file.LastWriteTimeUtc);
            _totalBytes += file.Length;
        }

        Trim();
        return _entries;
    }

    // The file's time is the use time, so the order survives to the next run.
    private void Touch(string name, string path)
    {
        var now = DateTime.UtcNow;
        _entries![name] = (_entries[name].Bytes, now);
        try
        {
            File.SetLastWriteTimeUtc(path, now);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only the eviction order suffers.
        }
    }

    private void Trim()
    {
        if (_totalBytes <= _byteLimit)
        {
            return;
        }

        foreach (var (name, _) in _entries!.OrderBy(entry => entry.Value.Used).ToList())
        {
            if (_totalBytes <= _byteLimit)
            {
                return;
            }

            Remove(name);
        }
    }

    private void Remove(string name)
    {
        try
        {
            File.Delete(Path.Combine(_folder, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Picture cache entry '{name}' cannot be removed ({exception.Message}).");
        }

        Forget(name);
    }

    private void Forget(string name)
    {
        if (_entries!.Remove(name, out var entry))
        {
            _totalBytes -= entry.Bytes;
        }
    }
}
