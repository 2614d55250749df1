using System.IO.Hashing;
using SkiaSharp;

namespace DevServer;

/// <summary>The pictures the ad service serves, drawn here: covers of the sibling titles and test pictures of a given size.</summary>
public static class AdsPictures
{
    public const int CoverWidth = 800;
    public const int CoverHeight = 450;

    public static byte[] Cover(int sibling) => Draw(CoverWidth, CoverHeight, AdsCatalogue.Hue(sibling), SKEncodedImageFormat.Png);

    public static byte[] Sized(int width, int height, SKEncodedImageFormat format) => Draw(width, height, 200, format);

    /// <summary>A small PNG whose header claims 5000 × 5000: a decoder must refuse it from the header alone.</summary>
    public static byte[] OversizedHeader()
    {
        var png = Draw(8, 8, 0, SKEncodedImageFormat.Png);
        WriteBigEndian(png, 16, 5000);
        WriteBigEndian(png, 20, 5000);
        WriteBigEndian(png, 29, (int)Crc32.HashToUInt32(png.AsSpan(12, 17)));
        return png;
    }

    private static byte[] Draw(int width, int height, float hue, SKEncodedImageFormat format)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [SKColor.FromHsl(hue, 45, 30), SKColor.FromHsl(hue, 50, 8)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, fill);
        using var lamp = new SKPaint { Color = SKColor.FromHsl(40, 80, 68), IsAntialias = true };
        canvas.DrawCircle(width * 0.7f, height * 0.4f, Math.Min(width, height) * 0.12f, lamp);
        using var image = surface.Snapshot();
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }

    private static void WriteBigEndian(byte[] bytes, int at, int value)
    {
        bytes[at] = (byte)(value >> 24);
        bytes[at + 1] = (byte)(value >> 16);
        bytes[at + 2] = (byte)(value >> 8);
        bytes[at + 3] = (byte)value;
    }
}
