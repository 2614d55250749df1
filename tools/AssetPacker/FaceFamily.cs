using System.Buffers.Binary;
using System.Text;

namespace AssetPacker;

/// <summary>
/// Names a cut face with a family of the game's own. Windows' font system (Skia draws through it
/// there) takes no face without a family name, so a face cut to its copyright and licence names
/// draws as boxes; the licences keep their reserved names off a modified face, so the name is ours.
/// </summary>
public static class FaceFamily
{
    private const uint _checksumMagic = 0xB1B0AFBA;
    private const int _directoryStart = 12;
    private const int _recordSize = 16;

    // Family, subfamily, full name and PostScript name, for Windows in US English (platform 3, Unicode BMP).
    private static readonly ushort[] _namedIds = [1, 2, 4, 6];

    /// <summary>The face's bytes with <paramref name="family"/> (ASCII) as its family, "Regular" as its style, every table kept.</summary>
    public static byte[] Name(byte[] face, string family)
    {
        var tables = Tables(face);
        var name = tables.FindIndex(t => t.Tag == "name");
        if (name < 0)
        {
            throw new InvalidDataException("the cut face has no name table");
        }

        tables[name] = tables[name] with { Data = WithFamily(tables[name].Data, family) };
        return Assemble(face.AsSpan(0, _directoryStart), tables);
    }

    private sealed record Table(string Tag, byte[] Data);

    private static List<Table> Tables(byte[] face)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        var tables = new List<Table>(count);
        for (var i = 0; i < count; i++)
        {
            var record = face.AsSpan(_directoryStart + i * _recordSize, _recordSize);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            tables.Add(new Table(Encoding.ASCII.GetString(record[..4]), face.AsSpan(offset, length).ToArray()));
        }

        return tables;
    }

    // A name table (format 0) with the face's own records and the family's, in the order the format asks for.
    private static byte[] WithFamily(byte[] table, string family)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(2));
        var storage = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(4));
        var records = new List<(ushort Platform, ushort Encoding, ushort Language, ushort Id, byte[] Text)>();
        for (var i = 0; i < count; i++)
        {
            var record = table.AsSpan(6 + i * 12, 12);
            var id = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
            if (_namedIds.Contains(id))
            {
                continue;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            records.Add((BinaryPrimitives.ReadUInt16BigEndian(record), BinaryPrimitives.ReadUInt16BigEndian(record[2..]),
                BinaryPrimitives.ReadUInt16BigEndian(record[4..]), id, table.AsSpan(storage + offset, length).ToArray()));
        }

        string[] texts = [family, "Regular", family, family.Replace(" ", string.Empty, StringComparison.Ordinal) + "-Regular"];
        for (var i = 0; i < _namedIds.Length; i++)
        {
            records.Add((3, 1, 0x409, _namedIds[i], Encoding.BigEndianUnicode.GetBytes(texts[i])));
        }

        records.Sort((a, b) => (a.Platform, a.Encoding, a.Language, a.Id).CompareTo((b.Platform, b.Encoding, b.Language, b.Id)));
        var headerLength = 6 + records.Count * 12;
        using var output = new MemoryStream();
        WriteUInt16(output, 0);
        WriteUInt16(output, (ushort)records.Count);
        WriteUInt16(output, (ushort)headerLength);
        var textOffset = 0;
        foreach (var record in records)
        {
            foreach (var value in new[] { record.Platform, record.Encoding, record.Language, record.Id, (ushort)record.Text.Length, (ushort)textOffset })
            {
                WriteUInt16(output, value);
            }

            textOffset += record.Text.Length;
        }

        foreach (var record in records)
        {
            output.Write(record.Text);
        }

        return output.ToArray();
    }

    // The tables laid out again, each on four bytes, with their checksums and the whole face's in head.
    private static byte[] Assemble(ReadOnlySpan<byte> offsetTable, List<Table> tables)
    {
        var start = _directoryStart + tables.Count * _recordSize;
        var length = start + tables.Sum(t => Padded(t.Data.Length));
        var face = new byte[length];
        offsetTable.CopyTo(face);
        var offset = start;
        var head = -1;
        for (var i = 0; i < tables.Count; i++)
        {
            var data = tables[i].Data;
            if (tables[i].Tag == "head")
            {
                head = offset;
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 0);
            }

            data.CopyTo(face, offset);
            var record = face.AsSpan(_directoryStart + i * _recordSize, _recordSize);
            Encoding.ASCII.GetBytes(tables[i].Tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(face.AsSpan(offset, Padded(data.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            offset += Padded(data.Length);
        }

        if (head >= 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(head + 8), unchecked(_checksumMagic - Checksum(face)));
        }

        return face;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (var i = 0; i + 4 <= data.Length; i += 4)
        {
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(data[i..]));
        }

        return sum;
    }

    private static void WriteUInt16(Stream output, ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        output.Write(bytes);
    }
}
