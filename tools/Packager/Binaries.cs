using System.Buffers.Binary;

namespace Packager;

/// <summary>What the package check needs to know of an executable file: its kind by its first bytes, and for Mach-O its processor and signature.</summary>
internal static class Binaries
{
    private const uint _machO64 = 0xFEEDFACF;
    private const uint _fatMachO = 0xCAFEBABE;
    private const uint _codeSignature = 0x1D;

    /// <summary>Mach-O processor types.</summary>
    public const uint Arm64 = 0x0100000C;
    public const uint X64 = 0x01000007;

    /// <summary>An ELF or Mach-O file, which must be executable where it is unpacked.</summary>
    public static bool IsNative(string path)
    {
        var head = Head(path, 4);
        return head.Length == 4 && (head.SequenceEqual("\u007FELF"u8.ToArray())
            || BinaryPrimitives.ReadUInt32LittleEndian(head) == _machO64
            || BinaryPrimitives.ReadUInt32BigEndian(head) == _fatMachO);
    }

    public static bool IsElf(string path) => Head(path, 4).SequenceEqual("\u007FELF"u8.ToArray());

    /// <summary>The processors a Mach-O file holds code for, each with whether that code carries a signature; empty for any other file.</summary>
    public static IReadOnlyList<(uint Processor, bool Signed)> MachO(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8)
        {
            return [];
        }

        if (BinaryPrimitives.ReadUInt32BigEndian(data) == _fatMachO)
        {
            var count = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
            return Enumerable.Range(0, count).Select(i =>
            {
                var arch = data.AsSpan(8 + (20 * i));
                var offset = BinaryPrimitives.ReadInt32BigEndian(arch[8..]);
                var size = BinaryPrimitives.ReadInt32BigEndian(arch[12..]);
                return Thin(data.AsSpan(offset, size));
            }).OfType<(uint, bool)>().ToArray();
        }

        return Thin(data) is { } thin ? [thin] : [];
    }

    private static (uint Processor, bool Signed)? Thin(ReadOnlySpan<byte> image)
    {
        if (image.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(image) != _machO64)
        {
            return null;
        }

        var processor = BinaryPrimitives.ReadUInt32LittleEndian(image[4..]);
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(image[16..]);
        var offset = 32;
        for (var i = 0; i < commands && offset + 8 <= image.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(image[offset..]) == _codeSignature)
            {
                return (processor, true);
            }

            offset += (int)BinaryPrimitives.ReadUInt32LittleEndian(image[(offset + 4)..]);
        }

        return (processor, false);
    }

    private static byte[] Head(string path, int count)
    {
        using var file = File.OpenRead(path);
        var head = new byte[count];
        return head[..file.ReadAtLeast(head, count, throwOnEndOfStream: false)];
    }
}
