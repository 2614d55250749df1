using System.Text;
using Engine.Assets;

namespace Game.Framework.Assets;

/// <summary>
/// Reads packaged assets in place from the asset archive. Paths are relative to the archive's "assets/"
/// folder and name an entry in any letter case ("GameConf.json", "/gameconf.json", "./GameConf.json").
/// The index these reach lives on the current run's archive (<see cref="ApkImpl"/>), so runs side by
/// side in one process may read different archives; outside any run they reach the archive last built outside one.
/// </summary>
public static class StreamingAssetStream
{
    public const string ArchiveFileName = "Qingdeng.pak";

    internal static bool isInitialized;

    // What the last build outside any run made: the running game builds it once, at start-up.
    private static ApkImpl? _process;

    /// <summary>The packed archive beside the executable.</summary>
    public static string DefaultArchivePath => Path.Combine(AppContext.BaseDirectory, ArchiveFileName);

    /// <summary>One line per entry the index left out (outside assets/, compressed, a size running into the next record), naming it.</summary>
    public static IReadOnlyList<string> LeftOut => Reached?.LeftOut ?? [];

    /// <summary>The archive file the index was built from.</summary>
    public static string? Root => Reached?.Root;

    /// <summary>The archive the reads reach: the current run's, else the one built outside any run.</summary>
    internal static ApkImpl Current => Reached ?? throw new InvalidOperationException("The asset index has not been built.");

    private static ApkImpl? Reached => (GameRun.IsEntered ? GameRun.Current.Find<ApkImpl>() : null) ?? _process;

    /// <summary>Builds the index from the packed archive once per process; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (!isInitialized)
        {
            Initialize(DefaultArchivePath);
        }
    }

    /// <summary>Builds the index from <paramref name="archivePath"/>, replacing any index the current run (or, outside a run, the process) had.</summary>
    public static void Initialize(string archivePath) => Build(archivePath);

    /// <summary>Builds the index as <see cref="Initialize(string)"/> does, and gives the archive it made.</summary>
    internal static ApkImpl Build(string archivePath)
    {
        isInitialized = true;
        var archive = new ApkImpl(archivePath);

        // Kept before it is built, so a failed build leaves an archive without an index to look up.
        if (GameRun.IsEntered)
        {
            GameRun.Current.Keep(archive);
        }
        else
        {
            _process = archive;
        }

        archive.Build();
        return archive;
    }

    public static bool FileExists(string path) => Current.FileExists(path);

    /// <summary>True when some indexed file lies below the directory; letter case counts here.</summary>
    public static bool DirectoryExists(string path) => Current.DirectoryExists(path);

    public static string[] GetFiles(string path) => GetFiles(path, null, SearchOption.TopDirectoryOnly);

    public static string[] GetFiles(string path, string? searchPattern) => GetFiles(path, searchPattern, SearchOption.TopDirectoryOnly);

    /// <summary>The files of a directory whose names match the pattern, as the caller's path combined with their path inside it.</summary>
    public static string[] GetFiles(string path, string? searchPattern, SearchOption searchOption) => Current.GetFiles(path, searchPattern, searchOption);

    /// <summary>A read-only window onto the entry's bytes; disposing it closes its handle on the archive.</summary>
    public static Stream OpenRead(string path) => Current.OpenRead(path);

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
    public static byte[] ReadAllBytes(string path) => Current.ReadAllBytes(path);

    /// <summary>Where the entry lies in the archive, after its bytes were checked against its CRC-32 (damaged ones fail as in <see cref="ReadAllBytes"/>).</summary>
    public static AssetFileRange Locate(string path) => Current.Locate(path);
}
