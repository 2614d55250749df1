using System.Buffers.Binary;
using System.Text;
using Engine.Rendering;
using SkiaSharp;

namespace Packager;

/// <summary>
/// The game's icon (drawn by tools/ArtDraw) as each system asks for it: PNG files at the desktop
/// sizes for Linux, an .ico for the Windows executable and an .icns for the macOS bundle, each
/// holding PNG images.
/// </summary>
internal sealed class IconSet(IReadOnlyDictionary<int, byte[]> pngs)
{
    /// <summary>The sizes of the icon themes' folders on Linux.</summary>
    public static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly int[] _icoSizes = [16, 24, 32, 48, 64, 128, 256];

    // macOS's icon types for PNG data, by size.
    private static readonly (string Type, int Size)[] _icnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Rasterises the SVG at every size any of the three systems asks for.</summary>
    public static IconSet Draw(string svgPath)
    {
        var svg = File.ReadAllBytes(svgPath);
        using var rasterizer = new SpriteRasterizer();
        var sizes = LinuxSizes.Concat(_icoSizes).Concat(_icnsTypes.Select(t => t.Size)).Distinct();
        return new IconSet(sizes.ToDictionary(size => size, size => Png(rasterizer.Rasterize(svgPath, svg, size, size))));
    }

    public byte[] Png(int size) => pngs[size];

    /// <summary>An icon file of PNG images, as Windows has read them since Vista.</summary>
    public byte[] Ico()
    {
        using var output = new MemoryStream();
        using var writer = new BinaryWriter(output);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)_icoSizes.Length);
        var offset = 6 + (16 * _icoSizes.Length);
        foreach (var size in _icoSizes)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pngs[size].Length);
            writer.Write(offset);
            offset += pngs[size].Length;
        }

        foreach (var size in _icoSizes)
        {
            writer.Write(pngs[size]);
        }

        return output.ToArray();
    }

    /// <summary>An Apple icon file: big-endian lengths, one PNG entry per size.</summary>
    public byte[] Icns()
    {
        var length = 8 + _icnsTypes.Sum(t => 8 + pngs[t.Size].Length);
        var icns = new byte[length];
        Encoding.ASCII.GetBytes("icns", icns);
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(4), length);
        var offset = 8;
        foreach (var (type, size) in _icnsTypes)
        {
            Encoding.ASCII.GetBytes(type, icns.AsSpan(offset));
            BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(offset + 4), 8 + pngs[size].Length);
            pngs[size].CopyTo(icns, offset + 8);
            offset += 8 + pngs[size].Length;
        }

        return icns;
    }

    private static byte[] Png(SpriteImage image)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.Rgba.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
