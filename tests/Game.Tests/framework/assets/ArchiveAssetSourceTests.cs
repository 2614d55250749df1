/*
 * Checks that assets packed in an archive behave like assets in a plain folder. The constructor
 * writes a small archive and opens one source over it with no fallback folder, and the tests reach
 * it through the runtime, through its listing and through the byte ranges it reports. The listing
 * is compared with that of a folder source over the same files unpacked. A font test builds its
 * own archive and compares glyphs baked from the mapped range with glyphs baked from the bytes in
 * memory.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Logging;
using Engine.Text;
using Engine.Timing;
using Game.Framework.Assets;
using Game.Tests.Support;

namespace Game.Tests.Framework.Assets;

public sealed class ArchiveAssetSourceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ArchiveAssetSource _source;

    public ArchiveAssetSourceTests()
    {
        // Entries carry the assets/ prefix in the archive, while the source is asked for paths
        // without it.
        var archive = new TestZip()
            .Add("assets/book1/Sheet1.csv", "I,Serif\n1,はじめ\n")
            .Add("assets/GameConf.json", "{}")
            .Add("assets/art/bg/room.png", [0x89, 0x50, 0x4E, 0x47])
            .Add("assets/art/Kyara.png", [1, 2, 3])
            .WriteTo(_folder.Path);
        _source = new ArchiveAssetSource(archive, null, new Log { WriteToConsole = false });
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_runtime_reads_packaged_assets_through_the_archive()
    {
        using var runtime = new Runtime(new RuntimeOptions
        {
            Clock = new ManualClock(),
            DataPath = _folder.File("data"),
            Assets = _source,
            Log = new Log { WriteToConsole = false },
        });

        Assert.Equal("I,Serif\n1,はじめ\n", runtime.Assets.ReadAllText("book1/Sheet1.csv"));
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], runtime.Assets.ReadAllBytes("art/bg/room.png"));
        // Lookup ignores letter case, and a folder name does not count as an existing asset.
        Assert.True(runtime.Assets.Exists("gameconf.json"));
        Assert.False(runtime.Assets.Exists("book1"));
        Assert.Null(runtime.Assets.TryReadText("missing.txt"));
        Assert.Throws<FileNotFoundException>(() => _source.Open("book1/Sheet2.csv"));
    }

    /// <summary>
    /// The order is ordinal, with capitals before small letters: GameConf.json precedes art, and
    /// Kyara.png precedes bg. A trailing slash changes nothing, and a file name or unknown folder
    /// lists as empty.
    /// </summary>
    [Theory]
    [InlineData("", "GameConf.json|art/Kyara.png|art/bg/room.png|book1/Sheet1.csv")]
    [InlineData("art", "art/Kyara.png|art/bg/room.png")]
    [InlineData("art/", "art/Kyara.png|art/bg/room.png")]
    [InlineData("art/bg", "art/bg/room.png")]
    [InlineData("GameConf.json", "")]
    [InlineData("sound", "")]
    public void Lists_every_asset_below_a_folder_like_the_folder_source(string directory, string expected)
    {
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), _source.List(directory));
        Assert.Equal(FolderListing(directory), _source.List(directory));
    }

    [Fact]
    public void A_stored_entry_is_located_where_its_bytes_lie_in_the_archive()
    {
        // The range names the archive file itself, and its offset points at the data behind the
        // entry's header. Reading it raw works because the entry is stored, not compressed.
        var range = _source.Locate("art/Kyara.png")!;

        using var archive = File.OpenRead(range.File);
        archive.Seek(range.Offset, SeekOrigin.Begin);
        var bytes = new byte[range.Length];
        archive.ReadExactly(bytes);
        Assert.Equal([1, 2, 3], bytes);
        Assert.Null(_source.Locate("art/missing.png"));
    }

    [Fact]
    public void The_game_font_mapped_from_the_archive_bakes_the_glyphs_its_read_bytes_bake_after_its_pages_are_dropped()
    {
        var font = File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, Game.GameFont.Asset));
        // The small entry in front moves the font away from the start of the archive, so a mapping
        // that ignored the offset would read the wrong bytes.
        var archive = new TestZip().Add("assets/a.txt", "before the font").Add("assets/" + Game.GameFont.Asset, font).WriteTo(_folder.Path, "font.pak");
        var log = new Log { WriteToConsole = false };
        var logged = new List<string>();
        log.Written += entry => logged.Add(entry.Message);

        using var mapped = FontAtlas.Load(new ArchiveAssetSource(archive, null, log), Game.GameFont.Asset, log);
        using var read = new FontAtlas(font, Game.GameFont.Asset, log);

        foreach (var character in "夜灯Ag")
        {
            Assert.Equal(read.GetGlyph(character), mapped.GetGlyph(character));
            // Clearing between characters makes each following glyph come from font data that has
            // to be read in again; both atlases bake in the same order so that their pixels can be
            // compared.
            mapped.ClearDirty();
        }

        Assert.Equal(read.Pixels.ToArray(), mapped.Pixels.ToArray());
        // Two blank atlases would also be equal, so at least one pixel must have coverage.
        Assert.Contains(mapped.Pixels.ToArray(), coverage => coverage > 0);
        Assert.Empty(logged);
    }

    /// <summary>
    /// Unpacks the whole archive into a temporary folder and lists that. It relies on the source's
    /// own root listing, which the expected strings of the theory check separately.
    /// </summary>
    private IReadOnlyList<string> FolderListing(string directory)
    {
        var root = _folder.File("unpacked");
        foreach (var path in _source.List(""))
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, _source.Archive.ReadAllBytes(path));
        }

        return new FolderAssetSource(root).List(directory);
    }
}
