/*
 * Indexes a zip archive from its end: the end record gives the place and entry count of the
 * central directory, whose headers become paths and parts sorted for binary search. A part's
 * offset first holds the position of its local header; LocateData replaces it with the position of
 * the data, which WithoutOverlaps needs, so the steps in Build must keep their order. A broken
 * structure or a duplicate path throws and gives no index, while a single unusable entry is left
 * out and the build goes on. The methods share one stream and move its position.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Framework.Assets;

/// <summary>Builds the entry index from an archive's end records and central directory.</summary>
internal static class ApkIndexBuilder
{
    /// <summary>
    /// Signatures are compared as little-endian numbers, so 0x06054b50 lies in the file as the
    /// bytes 50 4b 05 06.
    /// </summary>
    private const uint _endSignature = 0x06054b50;
    private const uint _zip64LocatorSignature = 0x07064b50;
    private const uint _zip64EndSignature = 0x06064b50;
    private const uint _centralHeaderSignature = 0x02014b50;
    private const uint _localHeaderSignature = 0x04034b50;
    private const int _stored = 0;
    /// <summary>
    /// The record sizes cover only the fixed part; names, extra fields and comments follow it with
    /// lengths of their own.
    /// </summary>
    private const int _endRecordSize = 22;
    private const int _zip64LocatorSize = 20;
    private const int _zip64EndSize = 56;
    private const int _centralHeaderSize = 46;
    private const int _localHeaderSize = 30;
    private const int _searchBlockSize = 1024;
    private const ushort _zip64ExtraTag = 0x0001;

    /// <summary>The index, and a line for each entry left out of it that a packer should not have written.</summary>
    internal static (string[] Paths, PartInfo[] Parts, List<string> LeftOut) Build(Stream archive)
    {
        if (!archive.CanRead || !archive.CanSeek)
        {
            throw new ArgumentException("The archive must be readable and seekable.", nameof(archive));
        }

        var length = archive.Length;
        var (entryCount, directoryOffset) = ReadEndRecords(archive, length);
        var directory = ReadCentralDirectory(archive, length, entryCount, directoryOffset);
        var (paths, parts) = Sorted(directory);
        LocateData(archive, length, parts);
        var (keptPaths, keptParts) = WithoutOverlaps(paths, parts, directory.HeaderOffsets, directoryOffset, directory.LeftOut);
        return (keptPaths, keptParts, directory.LeftOut);
    }

    private static (long Count, long DirectoryOffset) ReadEndRecords(Stream archive, long length)
    {
        // The end record sits in the last 22 bytes unless a comment of up to 65535 bytes follows it.
        var endPosition = FindBackwards(archive, length, length - _endRecordSize, ushort.MaxValue, _endSignature);
        // Also reached for a stream shorter than 22 bytes, where the search has no place to start.
        if (endPosition < 0)
        {
            throw new ZipArchiveException("SignatureConstant");
        }

        Span<byte> end = stackalloc byte[_endRecordSize];
        ReadAt(archive, length, endPosition, end);
        var disk = U16(end, 4);
        var total = U16(end, 10);
        var offset = U32(end, 16);
        // The disk numbers must agree, and so must the entry counts for this disk and for the
        // whole archive; otherwise the archive is split over several files.
        if (disk != U16(end, 6) || U16(end, 8) != total)
        {
            throw new ZipArchiveException("SplitSpanned");
        }

        (long Count, long DirectoryOffset) result = (total, offset);
        // A field at its maximum may mean that the real value is in the Zip64 record. Without a
        // Zip64 locator the fields are taken literally, so a plain archive of exactly 65535
        // entries still reads.
        if (disk == ushort.MaxValue || offset == uint.MaxValue || total == ushort.MaxValue)
        {
            result = ReadZip64EndRecord(archive, length, endPosition) ?? result;
        }

        return result.DirectoryOffset > length ? throw new ZipArchiveException("FieldTooBigOffsetToCD") : result;
    }

    private static (long Count, long DirectoryOffset)? ReadZip64EndRecord(Stream archive, long length, long endPosition)
    {
        // The locator immediately precedes the end record; searching further back would only meet entry data.
        var locatorPosition = FindBackwards(archive, length, endPosition - _zip64LocatorSize, 0, _zip64LocatorSignature);
        if (locatorPosition < 0)
        {
            return null;
        }

        Span<byte> locator = stackalloc byte[_zip64LocatorSize];
        ReadAt(archive, length, locatorPosition, locator);
        var recordOffset = U64(locator, 8);
        // Checked while still unsigned: the cast to long below would turn a larger value negative.
        if (recordOffset > long.MaxValue)
        {
            throw new ZipArchiveException("FieldTooBigOffsetToZip64EOCD");
        }

        Span<byte> record = stackalloc byte[_zip64EndSize];
        // The record is read only at the place the locator names; there is no search for it.
        if (!TryReadAt(archive, length, (long)recordOffset, record) || U32(record, 0) != _zip64EndSignature)
        {
            throw new ZipArchiveException("Zip64EOCDNotWhereExpected");
        }

        var onDisk = U64(record, 24);
        var total = U64(record, 32);
        var directoryOffset = U64(record, 48);
        if (total > long.MaxValue)
        {
            throw new ZipArchiveException("FieldTooBigNumEntries");
        }

        if (directoryOffset > long.MaxValue)
        {
            throw new ZipArchiveException("FieldTooBigOffsetToCD");
        }

        return onDisk != total ? throw new ZipArchiveException("SplitSpanned") : ((long)total, (long)directoryOffset);
    }

    private static CentralDirectory ReadCentralDirectory(Stream archive, long length, long entryCount, long directoryOffset)
    {
        var directory = new CentralDirectory();
        Span<byte> header = stackalloc byte[_centralHeaderSize];
        var variable = new byte[256];
        // Counts all headers, also those AddEntry skips, because the end record's total includes
        // them.
        long headers = 0;
        archive.Position = directoryOffset;
        while (true)
        {
            var read = archive.ReadAtLeast(header, _centralHeaderSize, throwOnEndOfStream: false);
            // The length is tested first, since after a short read the span still holds bytes of
            // the previous header. A different signature is the normal end of the list.
            if (read < 4 || U32(header, 0) != _centralHeaderSignature)
            {
                break;
            }

            var nameLength = U16(header, 28);
            var extraLength = U16(header, 30);
            var commentLength = U16(header, 32);
            // A header that began properly but is cut off, or whose variable fields would pass the
            // end of the archive, is damage and not the end of the list.
            if (read < _centralHeaderSize || archive.Position + nameLength + extraLength + commentLength > length)
            {
                throw new ZipArchiveException("CentralDirectoryInvalid", new EndOfStreamException());
            }

            // One buffer serves all the headers and grows only when needed; two 16-bit lengths
            // keep it below 128 KiB.
            if (variable.Length < nameLength + extraLength)
            {
                variable = new byte[nameLength + extraLength];
            }

            var nameAndExtra = variable.AsSpan(0, nameLength + extraLength);
            archive.ReadExactly(nameAndExtra);
            // Skipping the comment puts the stream at the next header, where the loop reads on.
            archive.Seek(commentLength, SeekOrigin.Current);
            headers++;
            AddEntry(directory, header, nameAndExtra[..nameLength], nameAndExtra[nameLength..]);
        }

        // Catches a list that stopped early at damaged bytes, which the loop alone would take for
        // its end.
        return headers != entryCount ? throw new ZipArchiveException("Number of entries does not match") : directory;
    }

    private static void AddEntry(CentralDirectory directory, ReadOnlySpan<byte> header, ReadOnlySpan<byte> name, ReadOnlySpan<byte> extra)
    {
        ulong uncompressed = U32(header, 24);
        ulong compressed = U32(header, 20);
        ulong localOffset = U32(header, 42);
        // Has to run before the sizes are compared and the offset is stored, because saturated
        // 32-bit fields are only placeholders.
        ApplyZip64Extra(extra, ref uncompressed, ref compressed, ref localOffset, U16(header, 34) == ushort.MaxValue);
        // Recorded before any return below: a skipped entry still occupies space, and its header
        // limits the data of the entry before it.
        directory.HeaderOffsets.Add((long)localOffset);

        // Directory entries name no file, and assets/bin/ is the platform's own.
        if (name.Length == 0 || name[^1] == '/' || name.StartsWith("assets/bin/"u8))
        {
            return;
        }

        if (!name.StartsWith("assets/"u8))
        {
            directory.LeftOut.Add($"'{Encoding.UTF8.GetString(name)}' lies outside assets/");
            return;
        }

        // A compressed entry cannot be read in place; a stored one whose two sizes differ is damaged, not compressed.
        if (U16(header, 10) != _stored)
        {
            directory.LeftOut.Add($"'{Encoding.UTF8.GetString(name)}' is compressed");
            return;
        }

        if (compressed != uncompressed)
        {
            directory.LeftOut.Add($"'{Encoding.UTF8.GetString(name)}' is stored, but its size fields disagree ({uncompressed} and {compressed} bytes): the archive is damaged");
            return;
        }

        // Cuts the six bytes of "assets" but keeps the slash, so "assets/maps/a.bin" is indexed as
        // "/maps/a.bin".
        directory.Paths.Add(Encoding.UTF8.GetString(name[6..]));
        directory.Parts.Add(new PartInfo { size = (long)uncompressed, offset = (long)localOffset, crc32 = U32(header, 16) });
    }

    // One sort, not an insertion per entry: an archive of 200 000 entries indexes in well under a second.
    private static (string[] Paths, PartInfo[] Parts) Sorted(CentralDirectory directory)
    {
        var paths = directory.Paths.ToArray();
        // The directory indexes travel with the paths through the sort. Paths "/b", "/a" become
        // "/a", "/b" with order 1, 0, so the first part is taken from directory index 1.
        var order = Enumerable.Range(0, paths.Length).ToArray();
        // Lookups in ApkImpl search with this same comparer; a different order here would make
        // them miss entries.
        Array.Sort(paths, order, StringComparer.OrdinalIgnoreCase);
        RefuseDuplicates(paths, order);
        var parts = new PartInfo[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            parts[i] = directory.Parts[order[i]];
        }

        return (paths, parts);
    }

    // The entry named is the first one, in directory order, whose path an earlier entry already had.
    private static void RefuseDuplicates(string[] paths, int[] order)
    {
        var firstRepeat = int.MaxValue;
        // Equal paths are neighbours after the sort, so each pass handles one run of them, with
        // end as its exclusive border.
        for (var start = 0; start < paths.Length;)
        {
            var end = start + 1;
            // Tracks the two lowest directory indexes of the run. For 7, 2, 5 the pair goes from
            // (7, none) to (2, 7) to (2, 5), so 5 is the first repeat. A path that occurs once
            // leaves second at int.MaxValue.
            var (first, second) = (order[start], int.MaxValue);
            for (; end < paths.Length && string.Equals(paths[end], paths[start], StringComparison.OrdinalIgnoreCase); end++)
            {
                (first, second) = order[end] < first ? (order[end], first) : (first, Math.Min(second, order[end]));
            }

            firstRepeat = Math.Min(firstRepeat, second);
            start = end;
        }

        if (firstRepeat != int.MaxValue)
        {
            throw new InvalidOperationException("Paths duplicate! assets" + OriginalPath(paths, order, firstRepeat));
        }
    }

    /// <summary>
    /// Turns a directory index back into its sorted position with a linear search, which runs only
    /// when the build is about to fail.
    /// </summary>
    private static string OriginalPath(string[] paths, int[] order, int directoryIndex) => paths[Array.IndexOf(order, directoryIndex)];

    /// <summary>The index without the entries whose data would run into the next record: their size is wrong.</summary>
    private static (string[] Paths, PartInfo[] Parts) WithoutOverlaps(string[] paths, PartInfo[] parts, List<long> headerOffsets, long directoryOffset, List<string> leftOut)
    {
        // The binary search below needs ascending offsets.
        headerOffsets.Sort();
        var keptPaths = new List<string>(paths.Length);
        var keptParts = new List<PartInfo>(parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            var end = parts[i].offset + parts[i].size;
            // Finds the first header at or after the start of the data; a miss returns the
            // complement of that place. An empty entry may start exactly at the next header.
            var next = headerOffsets.BinarySearch(parts[i].offset);
            next = next >= 0 ? next : ~next;
            // With data at 100 and the next header at 160, a size of 50 ends at 150 and stays,
            // while 70 ends at 170 and is left out. After the last header the central directory is
            // the limit.
            var limit = next < headerOffsets.Count ? Math.Min(headerOffsets[next], directoryOffset) : directoryOffset;
            // The second test catches a size that is negative as a long and a sum that overflowed;
            // both give an end before the start.
            if (end > limit || end < parts[i].offset)
            {
                leftOut.Add($"'assets{paths[i]}' says it holds {parts[i].size} bytes, which run past the next record of the archive");
                continue;
            }

            keptPaths.Add(paths[i]);
            keptParts.Add(parts[i]);
        }

        return (keptPaths.ToArray(), keptParts.ToArray());
    }

    private static void ApplyZip64Extra(ReadOnlySpan<byte> extra, ref ulong uncompressed, ref ulong compressed, ref ulong localOffset, bool diskSaturated)
    {
        var wantUncompressed = uncompressed == uint.MaxValue;
        var wantCompressed = compressed == uint.MaxValue;
        var wantOffset = localOffset == uint.MaxValue;
        // The extra field holds a value only for each saturated header field: with both sizes
        // saturated and nothing else, 16 bytes are expected.
        var expected = (wantUncompressed ? 8 : 0) + (wantCompressed ? 8 : 0) + (wantOffset ? 8 : 0) + (diskSaturated ? 4 : 0);
        if (expected == 0)
        {
            return;
        }

        while (extra.Length >= 4)
        {
            var size = U16(extra, 2);
            var data = extra[4..];
            // A field claiming more bytes than remain ends the walk, and the header's values stay
            // as they were.
            if (size > data.Length)
            {
                return;
            }

            // Other tags, and a Zip64 field of another length, are stepped over.
            if (U16(extra, 0) == _zip64ExtraTag && size == expected)
            {
                // The values lie in this fixed order with absent ones omitted, and Take moves data
                // forward, so these three lines cannot be swapped.
                uncompressed = wantUncompressed ? Take(ref data) : uncompressed;
                compressed = wantCompressed ? Take(ref data) : compressed;
                localOffset = wantOffset ? Take(ref data) : localOffset;
                return;
            }

            extra = data[size..];
        }
    }

    private static ulong Take(ref ReadOnlySpan<byte> data)
    {
        var value = U64(data, 0);
        data = data[8..];
        return value;
    }

    // Header offsets beyond the signed range come out negative and fail the bounds check like any other.
    // The headers are visited in file order, so the buffered reads mostly stay inside one buffer.
    private static void LocateData(Stream archive, long length, PartInfo[] parts)
    {
        var byPosition = new long[parts.Length];
        var order = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            (byPosition[i], order[i]) = (parts[i].offset, i);
        }

        Array.Sort(byPosition, order);
        Span<byte> header = stackalloc byte[_localHeaderSize];
        foreach (var i in order)
        {
            var headerOffset = parts[i].offset;
            if (!TryReadAt(archive, length, headerOffset, header) || U32(header, 0) != _localHeaderSignature)
            {
                throw new ZipArchiveException("Local file header corrupt");
            }

            // The name and extra lengths come from the local header, as its extra field can differ
            // from the one in the central directory. A header at 1000 with a name of 20 and an
            // extra field of 6 bytes puts the data at 1056.
            var dataOffset = headerOffset + _localHeaderSize + U16(header, 26) + U16(header, 28);
            parts[i].offset = dataOffset <= length ? dataOffset : throw new ZipArchiveException("Local file header corrupt");
        }
    }

    /// <summary>The start of the last <paramref name="signature"/> that begins at most <paramref name="maxDistance"/> bytes before <paramref name="latestStart"/>, or -1.</summary>
    private static long FindBackwards(Stream archive, long length, long latestStart, long maxDistance, uint signature)
    {
        if (latestStart < 0)
        {
            return -1;
        }

        Span<byte> pattern = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(pattern, signature);
        Span<byte> block = stackalloc byte[_searchBlockSize];
        // A distance of zero leaves a single position to test, which is how the Zip64 locator is
        // looked up.
        var earliest = Math.Max(0, latestStart - maxDistance);
        var end = latestStart + pattern.Length;
        while (end - earliest >= pattern.Length)
        {
            // Blocks are read from the back. With latestStart 5000 the first covers 3980 to 5003
            // and the next ends at 3982, sharing three bytes with it.
            var start = Math.Max(earliest, end - _searchBlockSize);
            var chunk = block[..(int)(end - start)];
            ReadAt(archive, length, start, chunk);
            // The last match in the rearmost block wins, so the signature closest to the end is
            // the one returned.
            var hit = chunk.LastIndexOf(pattern);
            if (hit >= 0)
            {
                return start + hit;
            }

            // Keep three bytes so a signature across the block border is still seen.
            end = start + pattern.Length - 1;
        }

        return -1;
    }

    private static void ReadAt(Stream archive, long length, long position, Span<byte> buffer)
    {
        if (!TryReadAt(archive, length, position, buffer))
        {
            throw new EndOfStreamException();
        }
    }

    private static bool TryReadAt(Stream archive, long length, long position, Span<byte> buffer)
    {
        // Subtracting from the length avoids the overflow that position plus buffer length could
        // cause near long.MaxValue. A buffer longer than the archive makes the right side negative
        // and is refused too.
        if (position < 0 || position > length - buffer.Length)
        {
            return false;
        }

        archive.Position = position;
        return archive.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
    }

    /// <summary>
    /// Zip stores its numbers in little-endian order, whatever the machine's own order is.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);

    private static ulong U64(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt64LittleEndian(data[at..]);
}
