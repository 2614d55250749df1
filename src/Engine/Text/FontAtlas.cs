using Engine.Assets;
using Engine.Logging;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// The game's font, its characters baked on the CPU into one coverage atlas (one byte per
/// pixel) as texts ask for them. The atlas grows when it fills; <see cref="Generation"/>
/// changes then (texture coordinates move), <see cref="Version"/> on every new glyph.
/// Without a usable font file every character draws as a plain box, so layout still works.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel size glyphs are baked at; texts scale from it.</summary>
    public const float BakeSize = 48f;

    public const int AtlasWidth = 2048;
    public const int MaxAtlasHeight = 4096;

    private const int _padding = 2;


    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly HashSet<int> _reportedMissing = [];
    private readonly Log _log;
    private readonly string _fontName;
    private readonly SKTypeface? _typeface;
    private readonly SKFont? _font;
    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true };
    private (IntPtr Start, long Length) _mappedFile;
    private SKBitmap _bitmap;
    private SKCanvas _canvas;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _fullReported;

    /// <summary>Builds an atlas for a font file's bytes; null or unreadable bytes give the box fallback (logged).</summary>
    public FontAtlas(byte[]? fontData, string fontName, Log log)
        : this(fontData is null ? null : SKData.CreateCopy(fontData), fontName, log)
    {
    }

    // A mapping the typeface refused went with its data: its pages are no file's any more, never to be dropped.
    private FontAtlas((SKData Font, (IntPtr Start, long Length) File) mapped, string fontName, Log log)
        : this(mapped.Font, fontName, log)
    {
        _mappedFile = _typeface is null ? default : mapped.File;
    }

    // Takes the font's data over: the typeface keeps what it needs of it.
    private FontAtlas(SKData? fontData, string fontName, Log log)
    {
        _log = log;
        _fontName = fontName;
        if (fontData is not null)
        {
            _typeface = SKTypeface.FromData(fontData);
            fontData.Dispose();
        }

        if (_typeface is null)
        {
            log.Error($"Font '{fontName}' is missing or not a font file; text is drawn as boxes.");
        }
        else
        {
            // Advances as the face designs them, not as a system's hinting rounds them, so a text
            // breaks into the same lines everywhere.
            _font = new SKFont(_typeface, BakeSize) { Edging = SKFontEdging.Antialias, Subpixel = true, LinearMetrics = true };
        }

        var (ascent, descent, gap) = LineMetrics(_typeface, _font);
        Ascent = ascent;
        LineHeight = ascent + descent + gap;
        (_bitmap, _canvas) = CreateBitmap(512);
    }

    /// <summary>Distance from a line's top to its baseline, at <see cref="BakeSize"/>.</summary>
    public float Ascent { get; }

    /// <summary>Distance between baselines, at <see cref="BakeSize"/>.</summary>
    public float LineHeight { get; }

    public int Width => AtlasWidth;

    public int Height => _bitmap.Height;

    /// <summary>Changes whenever a glyph is added; a renderer re-uploads the rows in <see cref="DirtyRows"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Changes when the atlas grew: texture coordinates from before are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Rows changed since <see cref="ClearDirty"/>: first row and count.</summary>
    public (int Top, int Count) DirtyRows { get; private set; }

    /// <summary>
    /// An atlas of a packaged font of an asset source; no font, or a missing or broken file, is
    /// logged and drawn as boxes. A font lying in a file as it is gets mapped, not read: of a font
    /// of every Chinese character, only the pages of the characters being baked come into memory,
    /// and <see cref="ClearDirty"/> lets them go again.
    /// </summary>
    public static FontAtlas Load(IAssetSource assets, string? fontAsset, Log log)
    {
        if (fontAsset is null)
        {
            return new FontAtlas((byte[]?)null, "(none named)", log);
        }

        if (Mapped(assets, fontAsset) is { } mapped)
        {
            return new FontAtlas(mapped, fontAsset, log);
        }

        byte[]? data = null;
        try
        {
            data = new AssetLibrary(assets, log).ReadAllBytes(fontAsset);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"Font '{fontAsset}' could not be read: {exception.Message}");
        }

        return new FontAtlas(data, fontAsset, log);
    }

    // The font's bytes, and the whole file's mapping they lie in (Skia maps a file, never reads it).
    private static (SKData Font, (IntPtr Start, long Length) File)? Mapped(IAssetSource assets, string fontAsset)
    {
        if (assets.Locate(fontAsset) is not { } range || SKData.Create(range.File) is not { } file)
        {
            return null;
        }

        var mapping = (file.Data, file.Size);
        if (range.Offset == 0 && range.Length == file.Size)
        {
            return (file, mapping);
        }

        // A subset of the whole would be the same object, disposed here; the subset keeps the mapping.
        using (file)
        {
            return (file.Subset((ulong)range.Offset, (ulong)range.Length), mapping);
        }
    }

    /// <summary>The coverage bytes (width × height, row by row).</summary>
    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    /// <summary>
    /// Marks the changed rows as uploaded. The pages of a mapped font file that the new glyphs
    /// were read from leave the process's memory then: touched a glyph at a time, they would add
    /// up to megabytes over a session.
    /// </summary>
    public void ClearDirty()
    {
        DirtyRows = (0, 0);
        if (_mappedFile.Start != IntPtr.Zero)
        {
            MappedPages.Drop(_mappedFile.Start, _mappedFile.Length);
        }
    }

    /// <summary>The glyph of a character, baked now if it is new. A character the font lacks is logged once and has no pixels.</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph))
        {
            return glyph;
        }

        glyph = Bake(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>The code point at a UTF-16 index; the low half of a pair reads as a space (its letter is the high half).</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int index)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            return char.ConvertToUtf32(c, text[index + 1]);
        }

        return char.IsLowSurrogate(c) ? ' ' : c;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
        _paint.Dispose();
        _font?.Dispose();
        _typeface?.Dispose();
        _mappedFile = default;
    }

    private Glyph Bake(int codepoint)
    {
        if (codepoint < 0x20)
        {
            return default;
        }

        if (_font is null)
        {
            return IsBlank(codepoint) ? new Glyph(Fallback(codepoint), 0, 0, 0, 0, 0, 0) : Reserve(codepoint, Fallback(codepoint), null);
        }

        var glyphId = _font.GetGlyph(codepoint);
        if (glyphId == 0)
        {
            if (_reportedMissing.Add(codepoint))
            {
                _log.Warning($"Font '{_fontName}' has no glyph for '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4}); it is drawn as nothing.");
            }

            return new Glyph(BakeSize * 0.5f, 0, 0, 0, 0, 0, 0);
        }

        Span<ushort> ids = [glyphId];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        _font.GetGlyphWidths(ids, widths, bounds, _paint);
        var advance = Quantised(widths[0]);
        return IsBlank(codepoint) ? new Glyph(advance, 0, 0, 0, 0, 0, 0) : Reserve(codepoint, advance, bounds[0]);
    }

    private Glyph Reserve(int codepoint, float advance, SKRect? bounds)
    {
        var box = bounds ?? new SKRect(advance * 0.1f, -Ascent * 0.8f, advance * 0.9f, 0);
        if (box.IsEmpty)
        {
            return new Glyph(advance, 0, 0, 0, 0, 0, 0);
        }

        var left = MathF.Floor(box.Left);
        var top = MathF.Floor(box.Top);
        var width = (int)MathF.Ceiling(box.Right - left) + 1;
        var height = (int)MathF.Ceiling(box.Bottom - top) + 1;
        if (!TryPlace(width, height, out var x, out var y))
        {
            return new Glyph(advance, 0, 0, 0, 0, 0, 0);
        }

        if (_font is null)
        {
            _canvas.DrawRect(x + 1, y + 1, width - 2, height - 2, _paint);
        }
        else
        {
            _canvas.DrawText(char.ConvertFromUtf32(codepoint), x - left, y - top, SKTextAlign.Left, _font, _paint);
        }

        MarkDirty(y, height);
        Version++;
        return new Glyph(advance, x, y, width, height, left, top);
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        if (_shelfX + width > AtlasWidth)
        {
            _shelfY += _shelfHeight + _padding;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        while (_shelfY + height > _bitmap.Height)
        {
            if (_bitmap.Height * 2 > MaxAtlasHeight)
            {
                if (!_fullReported)
                {
                    _fullReported = true;
                    _log.Warning($"The glyph atlas of '{_fontName}' is full; further new characters are drawn as nothing.");
                }

                (x, y) = (0, 0);
                return false;
            }

            Grow();
        }

        (x, y) = (_shelfX, _shelfY);
        _shelfX += width + _padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    private void Grow()
    {
        var (bitmap, canvas) = CreateBitmap(_bitmap.Height * 2);
        _bitmap.GetPixelSpan().CopyTo(bitmap.GetPixelSpan());
        _canvas.Dispose();
        _bitmap.Dispose();
        (_bitmap, _canvas) = (bitmap, canvas);
        Generation++;
        MarkDirty(0, _bitmap.Height);
    }

    private void MarkDirty(int top, int count)
    {
        var (oldTop, oldCount) = DirtyRows;
        if (oldCount == 0)
        {
            DirtyRows = (top, count);
            return;
        }

        var first = Math.Min(oldTop, top);
        var end = Math.Max(oldTop + oldCount, top + count);
        DirtyRows = (first, end - first);
    }

    private static (SKBitmap Bitmap, SKCanvas Canvas) CreateBitmap(int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return (bitmap, new SKCanvas(bitmap));
    }

    // A face without a usable header takes its system's metrics; no face, a plain box's.
    private static (float Ascent, float Descent, float LineGap) LineMetrics(SKTypeface? typeface, SKFont? font)
    {
        if (typeface is null || font is null)
        {
            return (BakeSize * 0.88f, BakeSize * 0.57f, 0);
        }

        if (FaceMetrics.At(typeface, BakeSize) is { } metrics)
        {
            return metrics;
        }

        font.GetFontMetrics(out var system);
        return (-system.Ascent, system.Descent, system.Leading);
    }

    // To a 64th of a pixel: the systems' font services give the same advance a few millionths apart.
    private static float Quantised(float advance) => MathF.Round(advance * 64) / 64;

    private static bool IsBlank(int codepoint) => codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint);

    private static float Fallback(int codepoint) =>
        codepoint <= 0xFFFF && LineBreakRules.IsWide((char)codepoint) ? BakeSize : BakeSize * 0.5f;
}
