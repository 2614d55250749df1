using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// The GPU side of pictures: the glyph atlas (re-uploaded where it changed), a white texel
/// for plain boxes, and sprite textures rasterised at the size they are drawn, cached by
/// path and size. A missing or unreadable sprite file is logged once and reported as absent.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private const int _sizeStep = 16;
    private const int _evictAfterFrames = 180;

    private readonly AssetLibrary _assets;
    private readonly Log _log;
    private readonly SpriteRasterizer _rasterizer = new();
    private readonly Dictionary<(string Path, int Width, int Height), (Texture2D Texture, int LastUsed)> _sprites = [];
    private readonly Dictionary<string, byte[]?> _files = new(StringComparer.Ordinal);
    private readonly List<(string Path, int Width, int Height)> _evict = [];
    private Texture2D _atlas;
    private int _atlasGeneration = -1;
    private byte[] _atlasUpload = [];
    private int _frame;

    public RaylibTextures(AssetLibrary assets, Log log)
    {
        _assets = assets;
        _log = log;
        var white = Raylib.GenImageColor(2, 2, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public Texture2D White { get; }

    /// <summary>The atlas texture, brought up to date with the CPU atlas.</summary>
    public Texture2D Atlas(FontAtlas atlas)
    {
        if (_atlasGeneration != atlas.Generation)
        {
            if (_atlas.Id != 0)
            {
                Raylib.UnloadTexture(_atlas);
            }

            _atlasUpload = new byte[atlas.Width * atlas.Height * 2];
            _atlas = UploadGrayAlpha(atlas);
            _atlasGeneration = atlas.Generation;
            atlas.ClearDirty();
        }
        else if (atlas.DirtyRows.Count > 0)
        {
            UpdateRows(atlas);
            atlas.ClearDirty();
        }

        return _atlas;
    }

    /// <summary>The sprite's texture for drawing at about this many pixels; null when the file is missing or broken.</summary>
    public Texture2D? Sprite(string path, float width, float height)
    {
        var data = Read(path);
        if (data is null)
        {
            return null;
        }

        var key = SpriteRasterizer.IsSvg(path) ? (path, Step(width), Step(height)) : (path, 0, 0);
        if (_sprites.TryGetValue(key, out var entry))
        {
            _sprites[key] = (entry.Texture, _frame);
            return entry.Texture;
        }

        var image = _rasterizer.Rasterize(path, data, key.Item2, key.Item3);
        if (image is null)
        {
            _log.Error($"Sprite '{path}' is not a readable SVG or PNG file; a placeholder is drawn instead.");
            _files[path] = null;
            return null;
        }

        var texture = Upload(image);
        _sprites[key] = (texture, _frame);
        return texture;
    }

    /// <summary>Counts a frame and frees sprite textures not drawn for a while (old sizes after a resize).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % _evictAfterFrames != 0)
        {
            return;
        }

        foreach (var (key, entry) in _sprites)
        {
            if (_frame - entry.LastUsed > _evictAfterFrames)
            {
                _evict.Add(key);
            }
        }

        foreach (var key in _evict)
        {
            Raylib.UnloadTexture(_sprites[key].Texture);
            _sprites.Remove(key);
        }

        _evict.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _sprites.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _sprites.Clear();
        if (_atlas.Id != 0)
        {
            Raylib.UnloadTexture(_atlas);
        }

        Raylib.UnloadTexture(White);
        _rasterizer.Dispose();
    }

    private static int Step(float pixels) => Math.Max(_sizeStep, (int)MathF.Ceiling(Math.Abs(pixels) / _sizeStep) * _sizeStep);

    private byte[]? Read(string path)
    {
        if (_files.TryGetValue(path, out var data))
        {
            return data;
        }

        try
        {
            data = _assets.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Error($"Sprite '{path}' could not be loaded ({exception.Message}); a placeholder is drawn instead.");
            data = null;
        }

        _files[path] = data;
        return data;
    }

    private static unsafe Texture2D Upload(SpriteImage image)
    {
        fixed (byte* pixels = image.Rgba)
        {
            return Upload(pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8);
        }
    }

    private unsafe Texture2D UploadGrayAlpha(FontAtlas atlas)
    {
        Expand(atlas, 0, atlas.Height);
        fixed (byte* pixels = _atlasUpload)
        {
            return Upload(pixels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha);
        }
    }

    private static unsafe Texture2D Upload(byte* pixels, int width, int height, PixelFormat format)
    {
        var raw = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format };
        var texture = Raylib.LoadTextureFromImage(raw);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private unsafe void UpdateRows(FontAtlas atlas)
    {
        var (top, count) = atlas.DirtyRows;
        count = Math.Min(count, atlas.Height - top);
        Expand(atlas, top, count);
        fixed (byte* pixels = &_atlasUpload[top * atlas.Width * 2])
        {
            Raylib.UpdateTextureRec(_atlas, new Rectangle(0, top, atlas.Width, count), pixels);
        }
    }

    // Coverage becomes white with that alpha, so vertex colours tint glyphs directly.
    private void Expand(FontAtlas atlas, int top, int count)
    {
        var coverage = atlas.Pixels;
        var start = top * atlas.Width;
        var end = (top + count) * atlas.Width;
        for (var i = start; i < end; i++)
        {
            _atlasUpload[i * 2] = 255;
            _atlasUpload[(i * 2) + 1] = coverage[i];
        }
    }
}
