/*
 * Pins down how StreamingAssetStream indexes an archive and answers path, listing and read calls
 * from it. The constructor enters a run, writes one zip whose entries each stand for a case, and
 * initializes the static reader on it, so tests can query at once. File lookups ignore letter case
 * while directory lookups respect it, and many of the expected values rest on that difference.
 */
using System.Text;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class StreamingAssetStreamTests : IDisposable
{
    private const string _gameConfText = "{\"ShowFcm\":true}";
    private readonly ArchiveRun _run = new();
    private readonly TempFolder _folder = new();
    private readonly string _archive;

    public StreamingAssetStreamTests()
    {
        // Twelve entries, of which eight get indexed: the deflated packed.txt, the file under bin,
        // the one outside assets and the bare directory entry assets/sub/ drop out. database.bin
        // is there so that "data" is a prefix of a name without being a directory. lines.txt
        // begins with a UTF-8 byte order mark and wide.txt with a UTF-16 one.
        _archive = new TestZip()
            .Add("assets/GameConf.json", _gameConfText)
            .Add("assets/packed.txt", Encoding.UTF8.GetBytes(new string('x', 500)), deflate: true)
            .Add("assets/bin/Data/level0", "engine data")
            .Add("lib/native.so", "not an asset")
            .Add("assets/sub/", "")
            .Add("assets/sub/a.json", "{}")
            .Add("assets/sub/c.txt", "c")
            .Add("assets/sub/deeper/b.json", "[]")
            .Add("assets/database.bin", "db")
            .Add("assets/台詞/一.txt", "一")
            .Add("assets/lines.txt", [0xEF, 0xBB, 0xBF, .. "first\r\nsecond\nthird"u8])
            .Add("assets/wide.txt", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("ワイド")])
            .WriteTo(_folder.Path);
        StreamingAssetStream.Initialize(_archive);
    }

    public void Dispose()
    {
        _folder.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void Indexes_only_stored_files_below_assets_outside_bin()
    {
        // Sorted without regard to case, unlike the order in which the entries were added.
        string[] expected =
        [
            "/database.bin", "/GameConf.json", "/lines.txt", "/sub/a.json", "/sub/c.txt", "/sub/deeper/b.json", "/wide.txt", "/台詞/一.txt",
        ];

        Assert.Equal(expected, StreamingAssetStream.Current.Paths);
        Assert.Equal(_archive, StreamingAssetStream.Root);
        Assert.False(StreamingAssetStream.FileExists("packed.txt"));
        Assert.False(StreamingAssetStream.FileExists("bin/Data/level0"));
    }

    /// <summary>
    /// The path is brought to one form before the lookup: surrounding quotes go, "." and ".." are
    /// resolved, and a leading slash is optional.
    /// </summary>
    [Theory]
    [InlineData("GameConf.json")]
    [InlineData("gameconf.json")]
    [InlineData("/GAMECONF.JSON")]
    [InlineData("./GameConf.json")]
    [InlineData("sub/../GameConf.json")]
    [InlineData("\"GameConf.json\"")]
    public void Finds_a_file_by_any_form_and_case_of_its_path(string path)
    {
        Assert.True(StreamingAssetStream.FileExists(path));
        Assert.Equal(Encoding.UTF8.GetBytes(_gameConfText), StreamingAssetStream.ReadAllBytes(path));
    }

    /// <summary>
    /// Directories are derived from the paths of indexed files. "bin" therefore does not exist,
    /// though the zip has an entry below it; "data" merely begins database.bin; and "sub/a.json" is
    /// a file.
    /// </summary>
    [Theory]
    [InlineData("/", true)]
    [InlineData("sub", true)]
    [InlineData("./sub/", true)]
    [InlineData("sub/deeper", true)]
    [InlineData("台詞", true)]
    [InlineData("SUB", false)]
    [InlineData("data", false)]
    [InlineData("sub/a.json", false)]
    [InlineData("database.bin", false)]
    [InlineData("bin", false)]
    [InlineData("nothing", false)]
    public void DirectoryExists_needs_a_file_below_it_in_the_same_letter_case(string path, bool exists)
    {
        Assert.Equal(exists, StreamingAssetStream.DirectoryExists(path));
        // The same wrong case that hides the directory "SUB" still finds a file below it.
        Assert.True(StreamingAssetStream.FileExists("SUB/A.json"));
    }

    /// <summary>
    /// Results repeat the caller's spelling of the directory: "./sub" gives "./sub/c.txt", "sub//"
    /// gives "sub/a.json", and "/" gives bare names. The pattern applies to the file name alone and
    /// ignores case; null matches everything. No match gives an empty array, which is what an empty
    /// expected string splits into.
    /// </summary>
    [Theory]
    [InlineData("sub", "*.json", SearchOption.TopDirectoryOnly, "sub/a.json")]
    [InlineData("sub", "*.json", SearchOption.AllDirectories, "sub/a.json|sub/deeper/b.json")]
    [InlineData("sub", null, SearchOption.TopDirectoryOnly, "sub/a.json|sub/c.txt")]
    [InlineData("sub", "*", SearchOption.AllDirectories, "sub/a.json|sub/c.txt|sub/deeper/b.json")]
    [InlineData("sub//", "A.JSON", SearchOption.TopDirectoryOnly, "sub/a.json")]
    [InlineData("sub", "b.json", SearchOption.AllDirectories, "sub/deeper/b.json")]
    [InlineData("./sub", "?.txt", SearchOption.TopDirectoryOnly, "./sub/c.txt")]
    [InlineData("/", "*.txt", SearchOption.TopDirectoryOnly, "lines.txt|wide.txt")]
    [InlineData("sub/deeper/", "*.txt", SearchOption.TopDirectoryOnly, "")]
    public void GetFiles_lists_matching_names_below_the_callers_path(string path, string? pattern, SearchOption option, string expected) =>
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), StreamingAssetStream.GetFiles(path, pattern, option));

    /// <summary>
    /// The overloads without a search option stay in the top directory, so sub/deeper/b.json is
    /// absent from both results.
    /// </summary>
    [Fact]
    public void GetFiles_without_a_pattern_lists_the_top_directory()
    {
        Assert.Equal(["sub/a.json", "sub/c.txt"], StreamingAssetStream.GetFiles("sub"));
        Assert.Equal(["sub/a.json"], StreamingAssetStream.GetFiles("sub", "*.JSON"));
    }

    [Fact]
    public void GetFiles_refuses_files_missing_directories_and_no_path()
    {
        // DirectoryNotFoundException derives from IOException, so the exact type is compared: a
        // path that names a file must give the plain IOException.
        Assert.Equal(typeof(IOException), Record.Exception(() => StreamingAssetStream.GetFiles("sub/a.json"))?.GetType());
        Assert.Throws<DirectoryNotFoundException>(() => StreamingAssetStream.GetFiles("data"));
        Assert.Throws<DirectoryNotFoundException>(() => StreamingAssetStream.GetFiles("SUB"));
        Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.GetFiles(null!));
    }

    [Fact]
    public void Text_reads_follow_the_byte_order_mark()
    {
        // The mark must not show up in "first". CRLF and LF both end a line, and the last line
        // needs no ending.
        Assert.Equal(["first", "second", "third"], StreamingAssetStream.ReadAllLines("lines.txt"));
        Assert.Equal("ワイド", StreamingAssetStream.ReadAllText("wide.txt"));
        // Without a mark the bytes are read as UTF-8.
        Assert.Equal("一", StreamingAssetStream.ReadAllText("台詞/一.txt"));
        using var reader = StreamingAssetStream.OpenText("sub/c.txt");
        Assert.Equal("c", reader.ReadToEnd());
    }

    /// <summary>
    /// The archive continues after these two bytes, so the stream has to report the entry's length
    /// and stop at its end.
    /// </summary>
    [Fact]
    public void OpenRead_is_a_window_onto_the_entry()
    {
        using var stream = StreamingAssetStream.OpenRead("sub/deeper/b.json");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);

        Assert.Equal(2, stream.Length);
        Assert.Equal("[]"u8.ToArray(), copy.ToArray());
    }

    [Fact]
    public void Reads_close_the_archive_handle_they_open()
    {
        StreamingAssetStream.ReadAllBytes("GameConf.json");
        StreamingAssetStream.ReadAllText("GameConf.json");
        StreamingAssetStream.ReadAllLines("lines.txt");
        StreamingAssetStream.OpenText("lines.txt").Dispose();
        // A failed open must not leave a handle behind either, which is why it comes before the
        // count.
        Assert.Throws<FileNotFoundException>(() => StreamingAssetStream.OpenText("missing.txt"));
        Assert.Equal(0, HandlesOnArchive());

        using var open = StreamingAssetStream.OpenText("lines.txt");
        // An open reader holds one handle until disposed. This also shows that the count of zero
        // above was not due to a counter that finds nothing.
        Assert.Equal(1, HandlesOnArchive());
    }

    [Fact]
    public void Reads_refuse_missing_empty_and_unknown_paths()
    {
        Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.ReadAllBytes(null!));
        Assert.StartsWith("Empty path", Assert.Throws<ArgumentException>(() => StreamingAssetStream.ReadAllBytes("")).Message, StringComparison.Ordinal);
        // packed.txt is in the zip, but deflated and so not indexed; it counts as missing.
        // FileName returns the path as the caller wrote it.
        var missing = Assert.Throws<FileNotFoundException>(() => StreamingAssetStream.OpenRead("packed.txt"));
        Assert.Equal("File not found", missing.Message);
        Assert.Equal("packed.txt", missing.FileName);
    }

    [Fact]
    public void A_failed_build_leaves_no_index_to_look_up()
    {
        var broken = _folder.File("broken.pak");
        // A hundred zero bytes contain no zip end record, so building the index fails.
        File.WriteAllBytes(broken, new byte[100]);

        Assert.Throws<ZipArchiveException>(() => StreamingAssetStream.Initialize(broken));
        // After a failure, Initialize without a path does not throw and isInitialized reads true,
        // yet no index exists. Lookups then throw InvalidOperationException instead of reporting
        // the file as absent or answering from the archive the constructor indexed.
        StreamingAssetStream.Initialize();

        Assert.True(StreamingAssetStream.isInitialized);
        Assert.Throws<InvalidOperationException>(() => StreamingAssetStream.FileExists("GameConf.json"));
        Assert.Throws<InvalidOperationException>(() => StreamingAssetStream.GetFiles("sub"));
    }

    /// <summary>
    /// Works on Linux, where /proc/self/fd holds one link per open descriptor of this process. Link
    /// targets are absolute, hence the full path. Each test has its own archive, so handles of
    /// other tests are not counted.
    /// </summary>
    private int HandlesOnArchive() => Directory.GetFiles("/proc/self/fd").Count(fd => new FileInfo(fd).LinkTarget == Path.GetFullPath(_archive));
}
