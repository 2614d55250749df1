/*
 * Checks how the process-wide archive index is built from a ZIP file's end record, central
 * directory and local headers. The damage tests take a valid two-entry archive, patch one field at
 * a known offset and expect one exact fault. The others index sound archives, from the test packer
 * and from the standard library, and read entries back through the static stream class. Each test
 * goes through Initialize first, since the paths and reads that follow come from the index it
 * leaves behind.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class ArchiveIndexTests : IDisposable
{
    private readonly ArchiveRun _run = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The first string picks the branch in Damaged and, when it begins with ZIP64, also gives the
    /// archive ZIP64 end records. Renaming a row can thus change the layout and not just the label.
    /// </summary>
    public static TheoryData<string, string> Corruptions => new()
    {
        { "empty file", "SignatureConstant" },
        { "shorter than an end record", "SignatureConstant" },
        { "end record cut off", "SignatureConstant" },
        { "end record further back than a comment can reach", "SignatureConstant" },
        { "end record on another disk", "SplitSpanned" },
        { "records on this disk differ from the total", "SplitSpanned" },
        { "ZIP64 records on this disk differ from the total", "SplitSpanned" },
        { "ZIP64 locator offset beyond the signed range", "FieldTooBigOffsetToZip64EOCD" },
        { "ZIP64 locator pointing at a local header", "Zip64EOCDNotWhereExpected" },
        { "ZIP64 locator pointing past the end", "Zip64EOCDNotWhereExpected" },
        { "ZIP64 entry count beyond the signed range", "FieldTooBigNumEntries" },
        { "ZIP64 directory offset beyond the signed range", "FieldTooBigOffsetToCD" },
        { "directory offset beyond the file", "FieldTooBigOffsetToCD" },
        { "one entry more than the directory holds", "Number of entries does not match" },
        { "one entry fewer than the directory holds", "Number of entries does not match" },
        { "directory header running past the end", "CentralDirectoryInvalid" },
        { "local header signature broken", "Local file header corrupt" },
        { "local header offset past the end", "Local file header corrupt" },
        { "local name running past the end", "Local file header corrupt" },
        { "ZIP64 extra field of the wrong size", "Local file header corrupt" },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void Damaged_archives_fail_with_the_named_fault(string damage, string message)
    {
        var path = _folder.File("damaged.pak");
        File.WriteAllBytes(path, Damaged(damage));

        var failure = Assert.Throws<ZipArchiveException>(() => StreamingAssetStream.Initialize(path));

        Assert.Equal(message, failure.Message);
        // A failed build must leave no partial list of paths behind.
        Assert.Null(StreamingAssetStream.Current.Paths);
        if (message == "CentralDirectoryInvalid")
        {
            // This fault wraps the read that ran out of data, so the cause stays available.
            Assert.IsType<EndOfStreamException>(failure.InnerException);
        }
    }

    [Fact]
    public void Paths_differing_only_in_letter_case_are_refused()
    {
        var path = new TestZip().Add("assets/Read.txt", "a").Add("assets/other.txt", "b").Add("assets/READ.TXT", "c").WriteTo(_folder.Path);

        var failure = Assert.Throws<InvalidOperationException>(() => StreamingAssetStream.Initialize(path));

        // The entry named is the later of the two in the archive, even with another entry between
        // them.
        Assert.Equal("Paths duplicate! assets/READ.TXT", failure.Message);
    }

    /// <summary>
    /// The comment length is a 16-bit field, so 65,535 is the longest comment and the furthest the
    /// end record can lie from the end of the file.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4000)]
    [InlineData(ushort.MaxValue)]
    public void The_end_record_is_found_behind_a_comment(int commentLength)
    {
        // Neighbouring bytes differ by 7 modulo 256, so the end record's signature, which begins
        // 50 4B, cannot turn up inside the comment.
        var comment = Enumerable.Range(0, commentLength).Select(i => (byte)(i * 7)).ToArray();
        var path = new TestZip { Comment = comment }.Add("assets/GameConf.json", "{}").WriteTo(_folder.Path);

        StreamingAssetStream.Initialize(path);

        Assert.Equal("{}", StreamingAssetStream.ReadAllText("GameConf.json"));
    }

    [Fact]
    public void ZIP64_end_records_and_extra_fields_are_read()
    {
        var path = new TestZip { Zip64End = true }
            .Add("assets/plain.txt", "plain")
            .Add("assets/wide.txt", Encoding.UTF8.GetBytes("sizes and offset in the extra field"), zip64Extra: true)
            .Add("assets/packed.txt", Encoding.UTF8.GetBytes(new string('z', 300)), deflate: true, zip64Extra: true)
            .WriteTo(_folder.Path);

        StreamingAssetStream.Initialize(path);

        // Indexed paths start with a slash and leave out assets/. The compressed entry is absent
        // although its extra field is valid.
        Assert.Equal(["/plain.txt", "/wide.txt"], StreamingAssetStream.Current.Paths!);
        Assert.Equal("sizes and offset in the extra field", StreamingAssetStream.ReadAllText("wide.txt"));
        Assert.Equal("plain", StreamingAssetStream.ReadAllText("plain.txt"));
    }

    [Fact]
    public void Archives_of_the_standard_library_index_their_stored_entries()
    {
        var path = _folder.File("library.zip");
        // The block has to end before indexing, because the library writes the central directory
        // when the archive is disposed.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            Write(zip, "assets/GameConf.json", "{\"ShowFcm\":false}", CompressionLevel.NoCompression);
            Write(zip, "assets/book1/Sheet1.csv", "I,Serif\n1,こんにちは\n", CompressionLevel.NoCompression);
            Write(zip, "assets/bin/Data/level0", "skipped", CompressionLevel.NoCompression);
            Write(zip, "assets/packed.txt", new string('p', 1000), CompressionLevel.Optimal);
        }

        StreamingAssetStream.Initialize(path);

        // The compressed entry and the one under assets/bin/ are left out. The order ignores case,
        // so book1 comes before GameConf.json.
        Assert.Equal(["/book1/Sheet1.csv", "/GameConf.json"], StreamingAssetStream.Current.Paths!);
        Assert.Equal("I,Serif\n1,こんにちは\n", StreamingAssetStream.ReadAllText("book1/Sheet1.csv"));
        Assert.Equal("{\"ShowFcm\":false}", StreamingAssetStream.ReadAllText("gameconf.json"));
    }

    [Fact]
    public void A_ZIP64_archive_of_the_standard_library_with_more_than_65535_entries_indexes()
    {
        // Just above 65,535, the most a 16-bit entry count can hold, so the library has to write
        // ZIP64 end records.
        const int count = 65_600;
        var path = _folder.File("many.zip");
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            for (var i = 0; i < count; i++)
            {
                Write(zip, $"assets/many/{i:D5}.txt", i.ToString(System.Globalization.CultureInfo.InvariantCulture), CompressionLevel.NoCompression);
            }
        }

        StreamingAssetStream.Initialize(path);

        // Confirms that the file really has a ZIP64 locator; without it the test could pass on an
        // ordinary archive.
        Assert.Equal(0x07064b50u, LocatorSignature(path));
        Assert.Equal(count, StreamingAssetStream.Current.Paths!.Length);
        Assert.Equal("65599", StreamingAssetStream.ReadAllText("many/65599.txt"));
        Assert.Equal("12345", StreamingAssetStream.ReadAllText("MANY/12345.TXT"));
        Assert.Equal(count, StreamingAssetStream.GetFiles("many").Length);
    }

    private static void Write(ZipArchive zip, string name, string text, CompressionLevel level)
    {
        using var entry = zip.CreateEntry(name, level).Open();
        entry.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// The locator's 20 bytes sit directly before the 22-byte end record. Counting back from the
    /// end of the file works because this archive has no comment.
    /// </summary>
    private static uint LocatorSignature(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 22 - 20));
    }

    /// <summary>
    /// Packs two entries and breaks the archive in the one way named. Positions are counted back
    /// from the end: 22 bytes of end record, 20 of locator, 56 of ZIP64 record. The last two are
    /// meaningful only when the name begins with ZIP64.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        var zip = new TestZip { Zip64End = damage.StartsWith("ZIP64", StringComparison.Ordinal) }
            .Add("assets/a.txt", "alpha")
            .Add("assets/b.txt", "beta"u8.ToArray(), zip64Extra: damage == "ZIP64 extra field of the wrong size");
        var bytes = zip.ToBytes();
        var end = bytes.Length - 22;
        var locator = end - 20;
        var record = locator - 56;
        // A central record has 46 fixed bytes before its name. The first name is 12 characters
        // long and nothing follows it, so the second record starts 58 bytes into the directory.
        var secondHeader = (int)zip.CentralDirectoryOffset + 46 + "assets/a.txt".Length;
        switch (damage)
        {
            case "empty file":
                return [];
            case "shorter than an end record":
                // Keeps 21 bytes, one fewer than the smallest end record.
                return bytes[^21..];
            case "end record cut off":
                return bytes[..^1];
            case "end record further back than a comment can reach":
                // 65,536 bytes are added, one more than the longest comment, which puts the end
                // record just out of reach.
                return [.. bytes, .. new byte[ushort.MaxValue + 1]];
            case "end record on another disk":
                Put16(bytes, end + 4, 1);
                break;
            case "records on this disk differ from the total":
                // Of the two entries, this disk now claims one while the total at offset 10 still
                // says two.
                Put16(bytes, end + 8, 1);
                break;
            case "ZIP64 records on this disk differ from the total":
                Put64(bytes, record + 24, 1);
                break;
            case "ZIP64 locator offset beyond the signed range":
                // Sets the top bit, which makes the value negative when read as a signed 64-bit
                // number. The ZIP64 count and directory offset below use the same value.
                Put64(bytes, locator + 8, 1ul << 63);
                break;
            case "ZIP64 locator pointing at a local header":
                // Offset 0 is the start of the archive, where the first local header lies instead
                // of a ZIP64 record.
                Put64(bytes, locator + 8, 0);
                break;
            case "ZIP64 locator pointing past the end":
                Put64(bytes, locator + 8, (ulong)bytes.Length - 10);
                break;
            case "ZIP64 entry count beyond the signed range":
                Put64(bytes, record + 32, 1ul << 63);
                break;
            case "ZIP64 directory offset beyond the signed range":
                Put64(bytes, record + 48, 1ul << 63);
                break;
            case "directory offset beyond the file":
                Put32(bytes, end + 16, (uint)bytes.Length + 1);
                break;
            case "one entry more than the directory holds":
                // The count for this disk and the total change together; otherwise the
                // split-archive check would fail first and hide the mismatch with the directory.
                Put16(bytes, end + 8, 3);
                Put16(bytes, end + 10, 3);
                break;
            case "one entry fewer than the directory holds":
                Put16(bytes, end + 8, 1);
                Put16(bytes, end + 10, 1);
                break;
            case "directory header running past the end":
                // Offset 32 is the length of the record's comment. Claiming 65,535 bytes sends the
                // reader beyond the end of the file.
                Put16(bytes, secondHeader + 32, ushort.MaxValue);
                break;
            case "local header signature broken":
                bytes[zip.LocalHeaderOffsets[1]] ^= 0xFF;
                break;
            case "local header offset past the end":
                // Offset 42 holds where the local header starts. Ten bytes before the end there is
                // no room for its 30 fixed bytes.
                Put32(bytes, secondHeader + 42, (uint)bytes.Length - 10);
                break;
            case "local name running past the end":
                // Offset 26 of a local header is its name length; the central record keeps the
                // true one.
                Put16(bytes, (int)zip.LocalHeaderOffsets[1] + 26, ushort.MaxValue);
                break;
            case "ZIP64 extra field of the wrong size":
                // The extra field follows the name and opens with a 2-byte tag, so its size is at
                // offset 2. The patched 16 covers two 8-byte values and no longer matches what was
                // packed.
                Put16(bytes, secondHeader + 46 + "assets/b.txt".Length + 2, 16);
                break;
            default:
                // A misspelt name stops here instead of returning an intact archive.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        return bytes;
    }

    /// <summary>
    /// These helpers overwrite a field in place in ZIP's little-endian order, so the array keeps
    /// its length and the other offsets stay valid.
    /// </summary>
    private static void Put16(byte[] bytes, int at, ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), value);

    private static void Put32(byte[] bytes, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);

    private static void Put64(byte[] bytes, int at, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(at), value);
}
