/*
 * Builds ZIP archives in memory from entries collected by Add, in the order added. ToBytes writes
 * each local header with its data to one stream and the matching central header to a second, then
 * appends the second stream and the end records. LocalHeaderOffsets and CentralDirectoryOffset are
 * filled in by that call, so they mean nothing before it; a test can use them to find and alter a
 * record in the returned bytes.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Game.Tests.Framework.Assets;

/// <summary>Writes small archives field by field, so a test controls every record the reader looks at.</summary>
internal sealed class TestZip
{
    /// <summary>
    /// In a ZIP field, all bits set means that the real value stands in a ZIP64 record.
    /// </summary>
    private const uint _saturated32 = uint.MaxValue;
    private const ushort _saturated16 = ushort.MaxValue;

    private readonly List<(string Name, byte[] Data, bool Deflate, bool Zip64Extra)> _entries = [];

    public byte[] Comment { get; init; } = [];

    /// <summary>Ends the archive with a ZIP64 end record and locator, with the classic end record saturated.</summary>
    public bool Zip64End { get; init; }

    /// <summary>Where <see cref="ToBytes"/> put each entry's local header, in the order added.</summary>
    public List<long> LocalHeaderOffsets { get; } = [];

    public long CentralDirectoryOffset { get; private set; }

    public TestZip Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    /// <param name="zip64Extra">Saturate the central header's sizes and offset and give them in a ZIP64 extra field.</param>
    public TestZip Add(string name, byte[] data, bool deflate = false, bool zip64Extra = false)
    {
        _entries.Add((name, data, deflate, zip64Extra));
        return this;
    }

    public byte[] ToBytes()
    {
        using var output = new MemoryStream();
        using var central = new MemoryStream();
        var file = new BinaryWriter(output);
        var directory = new BinaryWriter(central);
        // Without this, a second call would append its offsets to those of the first.
        LocalHeaderOffsets.Clear();
        foreach (var entry in _entries)
        {
            // Taken before the entry is written, since the central header must point at the start
            // of the local one.
            LocalHeaderOffsets.Add(output.Position);
            WriteEntry(file, directory, entry, output.Position);
        }

        CentralDirectoryOffset = output.Position;
        // Anything the writer still buffers has to reach the stream before it is copied and its
        // length taken.
        directory.Flush();
        central.WriteTo(output);
        WriteEnd(file, CentralDirectoryOffset, central.Length);
        file.Flush();
        return output.ToArray();
    }

    public string WriteTo(string folder, string name = "test.pak")
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, ToBytes());
        return path;
    }

    private static void WriteEntry(BinaryWriter file, BinaryWriter directory, (string Name, byte[] Data, bool Deflate, bool Zip64Extra) entry, long offset)
    {
        var stored = entry.Deflate ? Deflate(entry.Data) : entry.Data;
        var name = Encoding.UTF8.GetBytes(entry.Name);
        // ZIP checksums cover the uncompressed data, so this uses entry.Data even when the entry
        // is deflated.
        var crc = Crc32.HashToUInt32(entry.Data);
        var method = (ushort)(entry.Deflate ? 8 : 0);

        file.Write(0x04034b50u);
        // The local header gives the real sizes even for a ZIP64 entry; only the central header is
        // saturated.
        WriteCommon(file, method, crc, (uint)stored.Length, (uint)entry.Data.Length);
        file.Write((ushort)name.Length);
        file.Write((ushort)0);
        file.Write(name);
        file.Write(stored);

        directory.Write(0x02014b50u);
        directory.Write((ushort)0x031E);
        WriteCommon(
            directory,
            method,
            crc,
            entry.Zip64Extra ? _saturated32 : (uint)stored.Length,
            entry.Zip64Extra ? _saturated32 : (uint)entry.Data.Length);
        directory.Write((ushort)name.Length);
        // The extra field takes 28 bytes: a 2-byte id, a 2-byte length and three 8-byte values,
        // which are the 24 bytes announced below.
        directory.Write((ushort)(entry.Zip64Extra ? 28 : 0));
        directory.Write((ushort)0);
        directory.Write((ushort)0);
        directory.Write((ushort)0);
        directory.Write(0u);
        directory.Write(entry.Zip64Extra ? _saturated32 : (uint)offset);
        directory.Write(name);
        if (entry.Zip64Extra)
        {
            directory.Write((ushort)1);
            directory.Write((ushort)24);
            // The format fixes this order: uncompressed size, compressed size, then offset. The
            // central header above has compressed first.
            directory.Write((ulong)entry.Data.Length);
            directory.Write((ulong)stored.Length);
            directory.Write((ulong)offset);
        }
    }

    private static void WriteCommon(BinaryWriter writer, ushort method, uint crc, uint compressed, uint uncompressed)
    {
        writer.Write((ushort)20);
        // This flag marks the name as UTF-8, which the Japanese entry names need.
        writer.Write((ushort)0x0800);
        writer.Write(method);
        // A constant timestamp, so equal entries give equal bytes on every run.
        writer.Write(0x00210000u);
        writer.Write(crc);
        writer.Write(compressed);
        writer.Write(uncompressed);
    }

    private void WriteEnd(BinaryWriter file, long directoryOffset, long directorySize)
    {
        var count = (ushort)_entries.Count;
        var offset = (uint)directoryOffset;
        if (Zip64End)
        {
            // Noted before the record is written, because the locator after it has to point back
            // here.
            var recordOffset = file.BaseStream.Position;
            file.Write(0x06064b50u);
            // The size leaves out the signature and this field itself: 2 + 2 + 4 + 4 + 4 × 8 = 44.
            file.Write(44ul);
            file.Write((ushort)45);
            file.Write((ushort)45);
            file.Write(0u);
            file.Write(0u);
            file.Write((ulong)_entries.Count);
            file.Write((ulong)_entries.Count);
            file.Write((ulong)directorySize);
            file.Write((ulong)directoryOffset);

            file.Write(0x07064b50u);
            file.Write(0u);
            file.Write((ulong)recordOffset);
            file.Write(1u);
            // Only the counts and the offset are saturated; the directory size in the classic
            // record stays real.
            count = _saturated16;
            offset = _saturated32;
        }

        file.Write(0x06054b50u);
        file.Write((ushort)0);
        file.Write((ushort)0);
        file.Write(count);
        file.Write(count);
        file.Write((uint)directorySize);
        file.Write(offset);
        // The comment comes last and its length must match, since a reader finds this record by
        // searching back from the end of the file.
        file.Write((ushort)Comment.Length);
        file.Write(Comment);
    }

    private static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        // Closing the compressor writes its final block, so the output is complete only after this
        // scope ends.
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(data);
        }

        return output.ToArray();
    }
}
