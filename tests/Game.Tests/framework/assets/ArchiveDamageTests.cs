/*
 * Builds archives with one faulty entry and checks that the fault stays with that entry, and that
 * two entries of one path refuse the whole archive. Each damage name selects a change in the
 * archive builder and is paired with the text the log must hold. The same damages run once with a
 * fallback folder and once without, reading the sound entry each time as a control. Log messages
 * are gathered in a list from construction on, so a test can require exactly one matching line. A
 * last test indexes a very large shuffled archive.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Assets;
using Engine.Logging;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

/// <summary>
/// Archives a packer (or a disk) got wrong in one entry: the entry is named in the log and treated
/// as missing, the assets folder stands in where it has the file, and every other entry still reads.
/// </summary>
public sealed class ArchiveDamageTests : IDisposable
{
    private const string _good = "assets/GameConf.json";
    private const string _victim = "assets/book1/Sheet1.csv";

    private readonly ArchiveRun _run = new();
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { WriteToConsole = false };
    private readonly List<string> _lines = [];

    public ArchiveDamageTests()
    {
        _log.Written += entry => _lines.Add(entry.Message);
    }

    /// <summary>
    /// The first string is matched literally by Archive below; a renamed row without its branch
    /// there would yield an undamaged archive. The second is a part of the log line.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "compressed", "'assets/book1/Sheet1.csv' is compressed" },
        { "a stored entry's size fields that disagree", "'assets/book1/Sheet1.csv' is stored, but its size fields disagree (12 and 4000 bytes): the archive is damaged" },
        { "outside assets/", "'book1/Sheet1.csv' lies outside assets/" },
        { "a size running into the next entry", "'assets/book1/Sheet1.csv' says it holds 4000 bytes, which run past the next record" },
        { "a flipped data byte", "'book1/Sheet1.csv' is damaged in the archive: its bytes give the CRC-32" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_named_and_read_from_the_assets_folder_instead(string damage, string logged)
    {
        var fallback = FolderWith("book1/Sheet1.csv", "from the folder");

        var source = new ArchiveAssetSource(Archive(damage), fallback, _log);

        // The location is asked for before anything is opened, so even a flipped data byte has to
        // be found without a read by the caller.
        Assert.Equal(fallback.Locate("book1/Sheet1.csv"), source.Locate("book1/Sheet1.csv"));
        Assert.Equal("from the folder", Text(source, "book1/Sheet1.csv"));
        Assert.Equal("{}", Text(source, "GameConf.json"));
        // Locating and opening both meet the damage, yet it may be logged once.
        Assert.Single(_lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Without_an_assets_folder_a_damaged_entry_is_missing_and_said_once(string damage, string logged)
    {
        var source = new ArchiveAssetSource(Archive(damage), null, _log);

        Assert.Throws<FileNotFoundException>(() => source.Open("book1/Sheet1.csv"));
        // The second attempt must fail like the first without adding a log line.
        Assert.Throws<FileNotFoundException>(() => source.Open("book1/Sheet1.csv"));
        Assert.False(source.Exists("book1/Sheet1.csv"));
        Assert.Null(source.Locate("book1/Sheet1.csv"));
        Assert.Equal("{}", Text(source, "GameConf.json"));
        Assert.Single(_lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Paths are compared without regard to case. The row with differing case shows that the later
    /// entry is the one named; with identical names the message could not tell.
    /// </summary>
    [Theory]
    [InlineData("assets/a.txt", "assets/A.TXT")]
    [InlineData("assets/a.txt", "assets/a.txt")]
    public void Two_entries_of_one_path_refuse_the_archive_naming_the_second(string first, string second)
    {
        var path = new TestZip().Add(first, "1").Add("assets/b.txt", "2").Add(second, "3").WriteTo(_folder.Path);

        var failure = Assert.Throws<InvalidOperationException>(() => new ArchiveAssetSource(path, null, _log));

        Assert.Equal("Paths duplicate! " + second, failure.Message);
    }

    [Fact]
    public void An_archive_of_200_000_entries_indexes_every_one_in_order()
    {
        const int count = 200_000;
        // 200,000 entries exceed the 65,535 that the plain end record's 16-bit count can hold, so
        // the archive needs ZIP64 end records.
        var zip = new TestZip { Zip64End = true };
        var random = new Random(17);
        // Sorting by random keys shuffles the entries, and the fixed seed repeats the same shuffle
        // on each run. The index therefore has to do its own sorting.
        foreach (var n in Enumerable.Range(0, count).OrderBy(_ => random.Next()))
        {
            zip.Add($"assets/d{n % 97}/e{n}.txt", [(byte)n]);
        }

        StreamingAssetStream.Initialize(zip.WriteTo(_folder.Path));

        Assert.Equal(count, StreamingAssetStream.Current.Paths!.Length);
        Assert.True(StreamingAssetStream.Current.Paths.Order(StringComparer.OrdinalIgnoreCase).SequenceEqual(StreamingAssetStream.Current.Paths));
        // The path becomes D72/E123456.TXT, since 123456 % 97 is 72, and the byte is 64, the
        // remainder by 256. Without unchecked the compiler rejects the constant as too large for a
        // byte.
        Assert.Equal([unchecked((byte)123_456)], StreamingAssetStream.ReadAllBytes($"D{123_456 % 97}/E123456.TXT"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The damaged entry goes in first, so its central record is the first one and another entry's
    /// header follows its data. Sizes are patched after packing, which leaves the local headers and
    /// data as they were.
    /// </summary>
    private string Archive(string damage)
    {
        var victimData = Encoding.UTF8.GetBytes("I,Serif\n1,a\n");
        var zip = new TestZip()
            .Add(damage == "outside assets/" ? "book1/Sheet1.csv" : _victim, victimData, deflate: damage == "compressed")
            .Add(_good, "{}");
        var bytes = zip.ToBytes();
        var central = (int)zip.CentralDirectoryOffset;
        if (damage == "a stored entry's size fields that disagree")
        {
            // Offset 20 of a central record is the compressed size. The uncompressed size stays
            // 12, so the two disagree for a stored entry.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(central + 20), 4000);
        }
        else if (damage == "a size running into the next entry")
        {
            // Both sizes are raised together to pass the check that they agree; 4000 bytes then
            // reach far beyond the 12 that are there.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(central + 20), 4000);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(central + 24), 4000);
        }
        else if (damage == "a flipped data byte")
        {
            // Skips the 30 fixed bytes of the local header and the name, then flips the third data
            // byte: 'S' becomes 's'. The headers remain valid, so the checksum alone gives it
            // away.
            bytes[zip.LocalHeaderOffsets[0] + 30 + _victim.Length + 2] ^= 0x20;
        }

        var path = _folder.File("damaged.pak");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private FolderAssetSource FolderWith(string path, string text)
    {
        var file = _folder.File(Path.Combine("assets", path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return new FolderAssetSource(_folder.File("assets"));
    }

    /// <summary>
    /// Disposing the reader also closes the source's stream, so no handle is left on the file when
    /// the temporary folder is removed.
    /// </summary>
    private static string Text(IAssetSource source, string path)
    {
        using var reader = new StreamReader(source.Open(path));
        return reader.ReadToEnd();
    }
}
