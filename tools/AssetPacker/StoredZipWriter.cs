/*
 * Builds a ZIP archive in one forward pass. Each source goes to the output as a local header, name
 * and raw bytes, while its matching directory record gathers in memory. After the last file that
 * directory is copied out, followed by the end record giving its size and offset. Offsets come
 * from the stream's own position, so the output must report Position and start at zero.
 */
using System.IO.Hashing;
using System.Text;

namespace AssetPacker;

/// <summary>
/// Writes files as stored (uncompressed) archive entries with fixed times, so the same sources always
/// give the same bytes. It writes no ZIP64 records and refuses archives that would need them.
/// </summary>
public static class StoredZipWriter
{
    private const ushort _versionNeeded = 10;
    private const ushort _versionMadeBy = (3 << 8) | 20;
    private const ushort _utf8Names = 1 << 11;
    /// <summary>
    /// DOS date in the high half (month 1, day 1, year offset 0), midnight in the low half.
    /// </summary>
    private const uint _fixedTime = (1 << 5 | 1) << 16;
    /// <summary>
    /// Unix mode 0100644 in the high half, which readers interpret through the host number 3 in
    /// _versionMadeBy.
    /// </summary>
    private const uint _regularFile = 0x81A4u << 16;
    /// <summary>
    /// A count of 65535 is the ZIP64 marker, so 65534 is the limit.
    /// </summary>
    private const int _maxEntries = ushort.MaxValue - 1;

    public static void Write(Stream output, IReadOnlyList<PackSource> sources)
    {
        if (sources.Count > _maxEntries)
        {
            throw new InvalidOperationException($"{sources.Count} files are more than an archive without ZIP64 records holds ({_maxEntries}).");
        }

        var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        var central = new MemoryStream();
        var directory = new BinaryWriter(central);
        foreach (var source in sources)
        {
            // Taken before the header is written, because the directory must point at the header's
            // first byte.
            var offset = CheckedOffset(output.Position);
            // Read whole, since the header before the data already needs its checksum and length.
            var data = File.ReadAllBytes(source.FilePath);
            var name = Encoding.UTF8.GetBytes(source.EntryName);
            var crc = Crc32.HashToUInt32(data);

            writer.Write(0x04034b50u);
            WriteCommon(writer, name, crc, data.Length);
            writer.Write((ushort)0);
            writer.Write(name);
            writer.Write(data);

            directory.Write(0x02014b50u);
            directory.Write(_versionMadeBy);
            WriteCommon(directory, name, crc, data.Length);
            directory.Write((ushort)0);
            directory.Write((ushort)0);
            directory.Write((ushort)0);
            directory.Write((ushort)0);
            directory.Write(_regularFile);
            directory.Write(offset);
            directory.Write(name);
        }

        var directoryOffset = CheckedOffset(output.Position);
        directory.Flush();
        central.WriteTo(output);
        var directorySize = CheckedOffset(output.Position) - directoryOffset;

        writer.Write(0x06054b50u);
        writer.Write((ushort)0);
        writer.Write((ushort)0);
        writer.Write((ushort)sources.Count);
        writer.Write((ushort)sources.Count);
        writer.Write(directorySize);
        writer.Write(directoryOffset);
        writer.Write((ushort)0);
        writer.Flush();
    }

    /// <summary>
    /// Both headers share this run of fields in this order; stored data makes the compressed and
    /// plain sizes equal.
    /// </summary>
    private static void WriteCommon(BinaryWriter writer, byte[] name, uint crc, int size)
    {
        writer.Write(_versionNeeded);
        writer.Write(_utf8Names);
        writer.Write((ushort)0);
        writer.Write(_fixedTime);
        writer.Write(crc);
        writer.Write((uint)size);
        writer.Write((uint)size);
        writer.Write((ushort)name.Length);
    }

    /// <summary>
    /// Excludes uint.MaxValue itself, which marks a ZIP64 value.
    /// </summary>
    private static uint CheckedOffset(long position) =>
        position < uint.MaxValue
            ? (uint)position
            : throw new InvalidOperationException("The assets are too large for an archive without ZIP64 records (4 GiB).");
}
