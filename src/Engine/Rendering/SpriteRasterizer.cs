using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// Turns sprite files into pixels: SVG drawn at the size asked for (so art stays sharp at
/// any window size), PNG decoded at its own size. Parsed SVG documents are kept per path.
/// </summary>
public sealed class SpriteRasterizer : IDisposable
{
    /// <summary>Largest side rasterised, so a huge scale cannot exhaust memory.</summary>
    public const int MaxSide = 4096;

    private readonly Dictionary<string, SKSvg> _documents = new(StringComparer.Ordinal);

    // Touches the common parts of drawn art: gradients, paths, strokes, shapes, opacity.
    private const string _warmUpSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 16 16\" width=\"16\" height=\"16\">"
        + "<defs><linearGradient id=\"l\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#123\"/><stop offset=\"1\" stop-color=\"#456\"/></linearGradient>"
        + "<radialGradient id=\"r\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#fff\" stop-opacity=\"0.5\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<rect width=\"16\" height=\"16\" rx=\"2\" fill=\"url(#l)\"/><circle cx=\"8\" cy=\"8\" r=\"6\" fill=\"url(#r)\" opacity=\"0.9\"/>"
        + "<g stroke=\"#abc\" stroke-width=\"1\"><line x1=\"0\" y1=\"4\" x2=\"16\" y2=\"4\"/><path d=\"M2 14 Q8 2 14 14 Z\" fill=\"#222\" stroke-linecap=\"round\"/></g>"
        + "<ellipse cx=\"8\" cy=\"12\" rx=\"3\" ry=\"1\"/><polygon points=\"1,1 3,1 2,3\"/></svg>";

    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The pixels of a sprite file, or null when the bytes are not a readable image.</summary>
    public SpriteImage? Rasterize(string path, byte[] data, int width, int height) =>
        IsSvg(path) ? RasterizeSvg(path, data, width, height) : Decode(data);

    /// <summary>Runs the SVG path once on a tiny picture, so the first real sprite does not pay for loading its code.</summary>
    public static void WarmUp()
    {
        using var rasterizer = new SpriteRasterizer();
        rasterizer.Rasterize("warm-up.svg", System.Text.Encoding.UTF8.GetBytes(_warmUpSvg), 8, 8);
    }

    public void Dispose()
    {
        foreach (var document in _documents.Values)
        {
            document.Dispose();
        }

        _documents.Clear();
    }

    private SpriteImage? RasterizeSvg(string path, byte[] data, int width, int height)
    {
        if (!_documents.TryGetValue(path, out var svg))
        {
            svg = new SKSvg();
            try
            {
                using var stream = new MemoryStream(data, writable: false);
                svg.Load(stream);
            }
            catch (Exception exception) when (exception is System.Xml.XmlException or InvalidOperationException or ArgumentException or FormatException)
            {
                svg.Dispose();
                return null;
            }

            _documents[path] = svg;
        }

        var picture = svg.Picture;
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            return null;
        }

        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        return Read(surface.Snapshot());
    }

    private static SpriteImage? Decode(byte[] data)
    {
        using var image = SKImage.FromEncodedData(data);
        return image is null ? null : Read(image);
    }

    private static SpriteImage Read(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                image.ReadPixels(info, (nint)p, info.RowBytes, 0, 0);
            }
        }

        return new SpriteImage(image.Width, image.Height, pixels);
    }
}
