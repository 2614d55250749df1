using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// Turns sprite files into pixels: SVG drawn at the size asked for (so art stays sharp at
/// any window size), PNG decoded at its own size. The last two parsed SVG documents are kept.
/// Not thread-safe: give each thread its own.
/// </summary>
public sealed class SpriteRasterizer : IDisposable
{
    /// <summary>Largest side rasterised (a larger size is scaled down whole), so a huge scale cannot exhaust memory.</summary>
    public const int MaxSide = 4096;

    /// <summary>Largest side a picture may declare for itself; beyond it the file is taken as broken.</summary>
    public const int MaxDesignSide = 8192;

    /// <summary>Largest sprite file read; drawn art is a few kilobytes.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    private const int _bands = 8;
    private const long _bandedPixels = 512 * 512;

    // A parsed document holds its whole drawing, about 2 MB of objects for a room or a full-screen
    // picture: only the last two are kept, for the same picture asked at another size soon after.
    // Parsing one again costs a few milliseconds, on the worker.
    private const int _keptDocuments = 2;

    private readonly Dictionary<string, SKSvg> _documents = new(StringComparer.Ordinal);
    private readonly Queue<string> _parsedOrder = new();

    // Touches the common parts of drawn art: gradients, paths, strokes, shapes, opacity.
    private const string _warmUpSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 16 16\" width=\"16\" height=\"16\">"
        + "<defs><linearGradient id=\"l\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#123\"/><stop offset=\"1\" stop-color=\"#456\"/></linearGradient>"
        + "<radialGradient id=\"r\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#fff\" stop-opacity=\"0.5\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<rect width=\"16\" height=\"16\" rx=\"2\" fill=\"url(#l)\"/><circle cx=\"8\" cy=\"8\" r=\"6\" fill=\"url(#r)\" opacity=\"0.9\"/>"
        + "<g stroke=\"#abc\" stroke-width=\"1\"><line x1=\"0\" y1=\"4\" x2=\"16\" y2=\"4\"/><path d=\"M2 14 Q8 2 14 14 Z\" fill=\"#222\" stroke-linecap=\"round\"/></g>"
        + "<ellipse cx=\"8\" cy=\"12\" rx=\"3\" ry=\"1\"/><polygon points=\"1,1 3,1 2,3\"/></svg>";

    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The pixels of a sprite file. Throws <see cref="InvalidDataException"/>, with the reason
    /// in its message, when the bytes are not a readable image or ask for an absurd size.
    /// </summary>
    public SpriteImage Rasterize(string path, byte[] data, int width, int height) =>
        IsSvg(path) ? RasterizeSvg(Document(path, data), width, height) : Decode(data);

    /// <summary>The size the picture is drawn at: an SVG's own width and height, a PNG's pixels.</summary>
    public (int Width, int Height) DesignSize(string path, byte[] data)
    {
        if (!IsSvg(path))
        {
            var image = Decode(data);
            return (image.Width, image.Height);
        }

        var bounds = Document(path, data).Picture!.CullRect;
        return ((int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
    }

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
        _parsedOrder.Clear();
    }

    private SKSvg Document(string path, byte[] data)
    {
        if (_documents.TryGetValue(path, out var cached))
        {
            return cached;
        }

        CheckSafe(data);
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            svg.Load(stream);
            CheckDesignSize(svg.Picture);
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException or ArgumentException or FormatException or InvalidDataException)
        {
            svg.Dispose();
            throw exception as InvalidDataException ?? new InvalidDataException($"it does not parse as SVG ({exception.Message})", exception);
        }

        if (_parsedOrder.Count == _keptDocuments)
        {
            var oldest = _parsedOrder.Dequeue();
            _documents.Remove(oldest, out var forgotten);
            forgotten?.Dispose();
        }

        _documents[path] = svg;
        _parsedOrder.Enqueue(path);
        return svg;
    }

    // Art is self-contained: a DTD (entity expansion) or a link to another file or address
    // would let a picture read or fetch what it should not.
    private static void CheckSafe(byte[] data)
    {
        if (data.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"the file is {data.Length / (1024 * 1024)} MB, more than the {MaxFileBytes / (1024 * 1024)} MB a picture may be");
        }

        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(data, writable: false), settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                while (reader.MoveToNextAttribute())
                {
                    if (reader.LocalName == "href")
                    {
                        CheckLink(reader.Value);
                    }
                }
            }
        }
        catch (XmlException exception)
        {
            throw new InvalidDataException($"it does not parse as SVG ({exception.Message})", exception);
        }
    }

    private static void CheckLink(string target)
    {
        if (!target.StartsWith('#') && !target.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"it links to '{target}' outside the picture");
        }
    }

    private static void CheckDesignSize(SKPicture? picture)
    {
        if (picture is null)
        {
            throw new InvalidDataException("it has no drawing");
        }

        var bounds = picture.CullRect;
        if (!(bounds.Width >= 1 && bounds.Height >= 1 && bounds.Width <= MaxDesignSide && bounds.Height <= MaxDesignSide))
        {
            throw new InvalidDataException($"it asks for an absurd size of {bounds.Width} × {bounds.Height} (each side from 1 to {MaxDesignSide})");
        }
    }

    // Large pictures are drawn in horizontal bands on several threads at once (drawing a
    // parsed picture is thread-safe). The band count is fixed, not the machine's core count,
    // so the pixels are the same on every machine.
    private static unsafe SpriteImage RasterizeSvg(SKSvg svg, int width, int height)
    {
        var picture = svg.Picture!;
        var shrink = MathF.Min(1f, MathF.Min((float)MaxSide / Math.Max(width, 1), (float)MaxSide / Math.Max(height, 1)));
        width = Math.Clamp((int)(width * shrink), 1, MaxSide);
        height = Math.Clamp((int)(height * shrink), 1, MaxSide);
        var bands = (long)width * height >= _bandedPixels ? _bands : 1;
        var bandHeight = (height + bands - 1) / bands;
        var pixels = new byte[width * height * 4];
        fixed (byte* start = pixels)
        {
            var address = (nint)start;
            Parallel.For(0, bands, band =>
            {
                var top = band * bandHeight;
                var rows = Math.Min(bandHeight, height - top);
                if (rows > 0)
                {
                    DrawBand(picture, width, height, top, rows, address + (top * width * 4));
                }
            });
        }

        return new SpriteImage(width, height, pixels);
    }

    // Each band is drawn straight into its rows of the picture, with no surface of its own to
    // copy from: a large picture is in memory once while it is drawn.
    private static void DrawBand(SKPicture picture, int width, int height, int top, int rows, nint pixels)
    {
        var premultiplied = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(premultiplied, pixels, premultiplied.RowBytes))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }

        // Straight alpha, converted in place.
        using var drawn = new SKPixmap(premultiplied, pixels, premultiplied.RowBytes);
        drawn.ReadPixels(premultiplied.WithAlphaType(SKAlphaType.Unpremul), pixels, premultiplied.RowBytes);
    }

    private static SpriteImage Decode(byte[] data)
    {
        using var codec = SKCodec.Create(new MemoryStream(data, writable: false))
            ?? throw new InvalidDataException("it is neither an SVG nor a readable PNG");
        var info = codec.Info;
        if (info.Width > MaxDesignSide || info.Height > MaxDesignSide)
        {
            throw new InvalidDataException($"it asks for an absurd size of {info.Width} × {info.Height} (each side from 1 to {MaxDesignSide})");
        }

        using var image = SKImage.FromEncodedData(data) ?? throw new InvalidDataException("its pixels cannot be decoded");
        return Read(image);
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
