using System.Collections.Concurrent;
using System.IO.Hashing;
using Engine.Files;
using SkiaSharp;
using Svg.Skia;

namespace DevServer;

/// <summary>
/// The pictures the ad service serves, made here: the sibling titles' covers (the repository's own
/// cover art when the server runs from inside it, else a drawn stand-in) and test pictures.
/// </summary>
public static class AdsPictures
{
    public const int CoverWidth = 800;
    public const int StandInHeight = 450;

    // The blank paper strip at the foot of a cover card (card pixels, 320 wide), where the hub writes the title.
    private const float _stripCentreY = 409;
    private const float _titleSize = 34;
    private const long _largestFont = 64 << 20;
    private static readonly SKColor _ink = SKColor.Parse("#0d1320");

    private static readonly string? _assets = FindAssets();
    private static readonly ConcurrentDictionary<int, byte[]> _covers = new();

    public static byte[] Cover(int sibling) =>
        _covers.GetOrAdd(sibling, static s => CoverArt(s) ?? Draw(CoverWidth, StandInHeight, AdsCatalogue.Hue(s), SKEncodedImageFormat.Png));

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

    /// <summary>Sibling <paramref name="sibling"/>'s cover (the hub's slot two on) rendered 800 wide, or null without the art.</summary>
    private static byte[]? CoverArt(int sibling)
    {
        var path = _assets is null ? null : Path.Combine(_assets, "art", "hub", $"cover{sibling + 2:00}.svg");
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        using var svg = new SKSvg();
        using var file = BoundedFile.OpenRead(path);
        if (svg.Load(file) is not { } picture || picture.CullRect.Width <= 0)
        {
            return null;
        }

        var scale = CoverWidth / picture.CullRect.Width;
        using var surface = SKSurface.Create(new SKImageInfo(CoverWidth, (int)MathF.Round(picture.CullRect.Height * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        WriteTitle(surface.Canvas, AdsCatalogue.SiblingTitles[sibling], picture.CullRect.Width);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // On the game's screens the hub lays the title over the strip; a served cover must carry it itself.
    private static void WriteTitle(SKCanvas canvas, string title, float cardWidth)
    {
        var fontFile = Path.Combine(_assets!, "fonts", "NotoSansSC-Regular.ttf");
        if (!File.Exists(fontFile))
        {
            return;
        }

        using var typeface = SKTypeface.FromData(SKData.CreateCopy(BoundedFile.ReadAllBytes(fontFile, _largestFont)));
        using var font = new SKFont(typeface, _titleSize) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = _ink, IsAntialias = true };
        font.GetFontMetrics(out var metrics);
        var baseline = _stripCentreY - ((metrics.Ascent + metrics.Descent) / 2);
        canvas.DrawText(title, cardWidth / 2, baseline, SKTextAlign.Center, font, ink);
    }

    private static string? FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "art", "hub")))
            {
                return assets;
            }
        }

        return null;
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
