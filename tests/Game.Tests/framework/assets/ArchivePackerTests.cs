/*
 * Checks that ArchivePacker turns a folder of assets into an archive that StreamingAssetStream and
 * the standard zip library both read back byte for byte, and that it skips the work when nothing
 * changed. The constructor enters an ArchiveRun and writes a small source tree into a temporary
 * folder; xUnit makes a new instance per test, so each test starts with fresh sources and no
 * archive. A test calls Pack and then looks at the result through ZipFile or through the static
 * reader, which must first be initialized on the archive.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using AssetPacker;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class ArchivePackerTests : IDisposable
{
    /// <summary>
    /// Entered before the constructor body runs, because the reader's static index belongs to the
    /// run that is current when Initialize is called.
    /// </summary>
    private readonly ArchiveRun _run = new();
    private readonly TempFolder _folder = new();
    private readonly string _assets;
    private readonly string _archive;

    public ArchivePackerTests()
    {
        _assets = _folder.File("assets");
        // Lies beside the assets folder and not in it, so a packed archive cannot become a source
        // of the next pack.
        _archive = _folder.File("out/Qingdeng.pak");
        Directory.CreateDirectory(Path.GetDirectoryName(_archive)!);
        Source("book1/Sheet1.csv", "I,Serif\n1,雨の夜\n");
        Source("GameConf.json", "{\"ShowFcm\":true}");
        // The escape ends before 'P', which is no hex digit, so UTF-8 writes U+0089 as two bytes:
        // content to compare, not an image. The folder name puts non-ASCII characters into an
        // entry name.
        Source("art/背景/room.png", "\x89PNG");
        Source("empty.txt", "");
        Source("bin/Data/level0", "engine data");
    }

    public void Dispose()
    {
        _folder.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void Packs_every_file_outside_bin_as_a_stored_entry_the_reader_indexes()
    {
        Assert.True(ArchivePacker.Pack(_assets, _archive));

        StreamingAssetStream.Initialize(_archive);
        // The order ignores letter case: by plain code values 'G' (0x47) would come before 'a'
        // (0x61) and put /GameConf.json first.
        Assert.Equal(["/art/背景/room.png", "/book1/Sheet1.csv", "/empty.txt", "/GameConf.json"], StreamingAssetStream.Current.Paths!);
        // The two arrays run in parallel: the part at an index describes the path at that index.
        foreach (var (path, part) in StreamingAssetStream.Current.Paths!.Zip(StreamingAssetStream.Current.StreamingAssets!))
        {
            // Without its leading slash the path is relative; Path.Combine would otherwise drop
            // the assets folder.
            var source = File.ReadAllBytes(Path.Combine(_assets, path[1..]));
            Assert.Equal(source, StreamingAssetStream.ReadAllBytes(path));
            Assert.Equal(Crc32.HashToUInt32(source), part.crc32);
        }
    }

    [Fact]
    public void The_standard_library_reads_the_archive_and_its_checksums()
    {
        ArchivePacker.Pack(_assets, _archive);

        using var zip = ZipFile.OpenRead(_archive);
        Assert.Equal(["assets/art/背景/room.png", "assets/book1/Sheet1.csv", "assets/empty.txt", "assets/GameConf.json"], zip.Entries.Select(e => e.FullName));
        foreach (var entry in zip.Entries)
        {
            var source = File.ReadAllBytes(Path.Combine(_assets, entry.FullName["assets/".Length..]));
            // Equal lengths show that the entry is stored and not deflated, which the reader needs
            // to index it.
            Assert.Equal(entry.Length, entry.CompressedLength);
            Assert.Equal(Crc32.HashToUInt32(source), entry.Crc32);
            using var data = new MemoryStream();
            entry.Open().CopyTo(data);
            Assert.Equal(source, data.ToArray());
        }
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes()
    {
        var second = _folder.File("out/second.pak");
        ArchivePacker.Pack(_assets, _archive);
        // Changes the time and nothing else, so equal bytes prove that no source time gets into
        // the archive.
        File.SetLastWriteTimeUtc(Path.Combine(_assets, "GameConf.json"), new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc));
        ArchivePacker.Pack(_assets, second);

        Assert.Equal(File.ReadAllBytes(_archive), File.ReadAllBytes(second));
    }

    [Fact]
    public void Packs_again_only_when_the_sources_or_the_archive_changed()
    {
        Assert.True(ArchivePacker.Pack(_assets, _archive));
        Assert.False(ArchivePacker.Pack(_assets, _archive));

        // Same length, same time: only the contents tell.
        var conf = Path.Combine(_assets, "GameConf.json");
        var time = File.GetLastWriteTimeUtc(conf);
        // "fals" keeps the four characters of "true", so the file stays 16 bytes long.
        File.WriteAllText(conf, "{\"ShowFcm\":fals}");
        File.SetLastWriteTimeUtc(conf, time);
        Assert.True(ArchivePacker.Pack(_assets, _archive));
        Assert.Equal("{\"ShowFcm\":fals}", ReadPacked("GameConf.json"));

        // A rename leaves content and time alone, so the names of the sources must count as well.
        File.Move(Path.Combine(_assets, "empty.txt"), Path.Combine(_assets, "empty2.txt"));
        Assert.True(ArchivePacker.Pack(_assets, _archive));
        Assert.Contains("/empty2.txt", IndexedPaths());
        File.Delete(Path.Combine(_assets, "empty2.txt"));
        Assert.True(ArchivePacker.Pack(_assets, _archive));
        Assert.DoesNotContain("/empty2.txt", IndexedPaths());

        File.Delete(_archive);
        Assert.True(ArchivePacker.Pack(_assets, _archive));
        Assert.False(ArchivePacker.Pack(_assets, _archive));
    }

    [Fact]
    public void Refuses_paths_that_differ_only_in_letter_case()
    {
        // Needs a file system that tells case apart. The reader finds files in any letter case, so
        // it could not distinguish this file from book1/Sheet1.csv.
        Source("book1/sheet1.csv", "other");

        var failure = Assert.Throws<InvalidOperationException>(() => ArchivePacker.Pack(_assets, _archive));

        Assert.Contains("assets/book1/sheet1.csv", failure.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(_archive));
    }

    /// <summary>
    /// Initializes again on each call, since an index built before a repack describes the old
    /// archive.
    /// </summary>
    private string[] IndexedPaths()
    {
        StreamingAssetStream.Initialize(_archive);
        return StreamingAssetStream.Current.Paths!;
    }

    private string ReadPacked(string path)
    {
        StreamingAssetStream.Initialize(_archive);
        return StreamingAssetStream.ReadAllText(path);
    }

    private void Source(string relative, string text)
    {
        var path = Path.Combine(_assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
