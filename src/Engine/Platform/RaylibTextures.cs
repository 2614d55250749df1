using System.Runtime.InteropServices;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// The GPU side of pictures, made before the window opens so pictures can load meanwhile
/// (nothing here touches the GPU until the first frame): each face's glyph atlas (re-uploaded where it changed), a white texel
/// for plain boxes, and sprite textures at the pixel size they are drawn, kept by path and
/// size across scene loads. Pictures come from the worker of a <see cref="SpriteLoader"/>:
/// until one arrives the frame draws the same picture at another size, or a placeholder.
/// While the window is being resized, pictures keep their old size; once its size has
/// settled they are made again at the new one. A missing or broken picture is logged once,
/// with the reason, and reported as absent.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private const int _sizeStep = 16;
    private const int _evictEveryFrames = TextureBudget.KeptFrames;
    private const int _uploadsPerFrame = 4;
    private static readonly TimeSpan _resizeSettles = TimeSpan.FromMilliseconds(300);

    private readonly AssetLibrary _assets;
    private readonly Log _log;
    private readonly SpriteLoader _loader;
    private readonly Dictionary<SpriteRequest, (Texture2D Texture, int LastUsed, int WindowSize)> _sprites = [];
    private readonly Dictionary<SpriteImage, (Texture2D Texture, int LastUsed)> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<SpriteRequest>> _sizesByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]?> _files = new(StringComparer.Ordinal);
    private readonly List<SpriteRequest> _evict = [];
    private readonly HashSet<SpriteRequest> _held = [];
    private readonly HashSet<string> _drawnWithout = new(StringComparer.Ordinal);
    private readonly System.Diagnostics.Stopwatch _sinceResize = new();
    private Texture2D _white;
    private readonly Dictionary<FontAtlas, (Texture2D Texture, int Generation)> _atlases = new(ReferenceEqualityComparer.Instance);
    private int _frame;
    private int _heldFrame = -1;
    private (int Width, int Height) _screen;
    private int _windowSize;
    private long _textureBytes;

    public RaylibTextures(AssetLibrary assets, Log log, string cacheFolder)
    {
        _assets = assets;
        _log = log;
        _loader = new SpriteLoader(new SpriteDiskCache(cacheFolder, log), log);
    }

    /// <summary>A white texel for plain boxes (made on first use: on the main thread, with the window open).</summary>
    public Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var white = Raylib.GenImageColor(2, 2, Raylib_cs.Color.White);
                _white = Raylib.LoadTextureFromImage(white);
                Raylib.UnloadImage(white);
            }

            return _white;
        }
    }

    /// <summary>Pictures drawn this frame without their texture at the right size yet.</summary>
    public int Waiting { get; private set; }

    /// <summary>The pictures the frame drew without any texture of theirs (as placeholders), by asset path.</summary>
    public IReadOnlySet<string> DrawnWithout => _drawnWithout;

    /// <summary>Some picture asked for, on screen or ahead, is still being made.</summary>
    public bool Loading => _loader.Busy;

    /// <summary>An atlas's texture, brought up to date with the CPU atlas.</summary>
    public Texture2D Atlas(FontAtlas atlas)
    {
        if (!_atlases.TryGetValue(atlas, out var uploaded) || uploaded.Generation != atlas.Generation)
        {
            if (uploaded.Texture.Id != 0)
            {
                Raylib.UnloadTexture(uploaded.Texture);
            }

            uploaded = (UploadGrayAlpha(atlas), atlas.Generation);
            _atlases[atlas] = uploaded;
            atlas.ClearDirty();
        }
        else if (atlas.DirtyRows.Count > 0)
        {
            UpdateRows(uploaded.Texture, atlas);
            atlas.ClearDirty();
        }

        return uploaded.Texture;
    }

    /// <summary>Uploads pictures that arrived and notes the window's size at the start of a frame, so a resize in progress is told from a settled one.</summary>
    public void BeginFrame(int width, int height)
    {
        // Pictures that arrived while the frame was updated are drawn in it, not one frame later.
        TakeFinished();
        Waiting = 0;
        _drawnWithout.Clear();
        if ((width, height) != _screen)
        {
            // The first frame's size is no resize.
            if (_screen != default)
            {
                _sinceResize.Restart();
            }

            _screen = (width, height);
            _windowSize++;
        }
    }

    /// <summary>
    /// The sprite's texture for drawing at about this many pixels, asked for if it is not made
    /// yet; meanwhile the picture at another size, or null (null too when it is missing or broken).
    /// </summary>
    public Texture2D? Sprite(string path, float width, float height)
    {
        if (Read(path) is not { } data)
        {
            _drawnWithout.Add(path);
            return null;
        }

        var request = RequestOf(path, width, height);
        if (_sprites.TryGetValue(request, out var entry))
        {
            _sprites[request] = entry with { LastUsed = _frame };
            return entry.Texture;
        }

        Waiting++;
        var standIn = OtherSize(path);
        if (standIn is null || Settled)
        {
            _loader.Request(request, data);
        }

        if (standIn is null)
        {
            _drawnWithout.Add(path);
        }

        return standIn;
    }

    /// <summary>
    /// Asks for a picture that is not on screen yet, so it is ready when it is (not while the window
    /// is being resized); one already made is kept. Those asked to be held in the latest frame that
    /// asked for any stay past the budget.
    /// </summary>
    public void Prefetch(string path, float width, float height, bool hold)
    {
        if (!Settled || Read(path) is not { } data)
        {
            return;
        }

        var request = RequestOf(path, width, height);
        if (hold)
        {
            Hold(request);
        }

        if (_sprites.TryGetValue(request, out var entry))
        {
            _sprites[request] = entry with { LastUsed = _frame };
        }
        else
        {
            _loader.Request(request, data, ahead: true);
        }
    }

    /// <summary>Waits until the pictures asked for so far are ready to upload, or <paramref name="enough"/> holds.</summary>
    public void WaitForRequested(Func<bool> enough) => _loader.WaitUntilDone(enough);

    /// <summary>The texture of a picture made while the game runs (a <see cref="UI.RawImage"/>'s), uploaded on first draw.</summary>
    public Texture2D Picture(SpriteImage image)
    {
        var texture = _pictures.TryGetValue(image, out var entry) ? entry.Texture : Upload(image);
        _pictures[image] = (texture, _frame);
        return texture;
    }

    /// <summary>Uploads pictures that arrived, counts a frame and frees textures not drawn for a while.</summary>
    public void EndFrame()
    {
        TakeFinished();
        _frame++;
        if (_frame % _evictEveryFrames == 0)
        {
            Evict();
        }
    }

    public void Dispose()
    {
        _loader.Dispose();
        foreach (var entry in _sprites.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _sprites.Clear();
        foreach (var entry in _pictures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _pictures.Clear();
        foreach (var entry in _atlases.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _atlases.Clear();

        if (_white.Id != 0)
        {
            Raylib.UnloadTexture(_white);
        }
    }

    private long Budget => TextureBudget.For(_screen.Width, _screen.Height);

    private void Hold(SpriteRequest request)
    {
        if (_heldFrame != _frame)
        {
            _held.Clear();
            _heldFrame = _frame;
        }

        _held.Add(request);
    }

    // A picture asked for in the middle of a resize would be at a size gone a frame later.
    private bool Settled => !_sinceResize.IsRunning || _sinceResize.Elapsed >= _resizeSettles;

    private static SpriteRequest RequestOf(string path, float width, float height) =>
        SpriteRasterizer.IsSvg(path) ? new SpriteRequest(path, Step(width), Step(height)) : new SpriteRequest(path, 0, 0);

    private static int Step(float pixels) => Math.Max(_sizeStep, (int)MathF.Ceiling(Math.Abs(pixels) / _sizeStep) * _sizeStep);

    // The most recently drawn other size of the picture.
    private Texture2D? OtherSize(string path)
    {
        if (!_sizesByPath.TryGetValue(path, out var sizes) || sizes.Count == 0)
        {
            return null;
        }

        var best = _sprites[sizes[0]];
        foreach (var size in sizes)
        {
            if (_sprites[size].LastUsed > best.LastUsed)
            {
                best = _sprites[size];
            }
        }

        return best.Texture;
    }

    private void TakeFinished()
    {
        // The first frame takes every picture that is ready: there is no frame before it to stutter.
        var limit = _frame == 0 ? int.MaxValue : _uploadsPerFrame;
        for (var uploads = 0; uploads < limit && _loader.TryTake(out var result); uploads++)
        {
            var request = result.Request;
            if (result.Image is not { } image)
            {
                if (_files.GetValueOrDefault(request.Path) is not null)
                {
                    _log.Error($"Picture '{request.Path}' cannot be drawn: {result.Failure}. A placeholder is drawn instead.");
                    _files[request.Path] = null;
                }

                continue;
            }

            if (_files.GetValueOrDefault(request.Path) is null || _sprites.ContainsKey(request))
            {
                continue;
            }

            _sprites[request] = (Upload(image), _frame, _windowSize);
            _textureBytes += image.Rgba.Length;
            if (!_sizesByPath.TryGetValue(request.Path, out var sizes))
            {
                sizes = [];
                _sizesByPath[request.Path] = sizes;
            }

            sizes.Add(request);
            _log.Info($"Picture '{request.Path}' ready at {image.Width} × {image.Height} ({(result.FromCache ? "from the disk cache" : "rasterised")}{(result.Ahead ? ", asked ahead" : string.Empty)})");
        }
    }

    // Sizes made for an earlier window size go once not drawn (nor asked ahead) for a while;
    // past the budget, whatever was wanted longest ago.
    private void Evict()
    {
        foreach (var (request, entry) in _sprites)
        {
            if (entry.WindowSize != _windowSize && _frame - entry.LastUsed > TextureBudget.KeptFrames)
            {
                _evict.Add(request);
            }
        }

        foreach (var request in _evict)
        {
            Unload(request);
        }

        foreach (var (image, entry) in _pictures.Where(pair => _frame - pair.Value.LastUsed > TextureBudget.KeptFrames).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            _pictures.Remove(image);
        }

        _evict.Clear();
        var candidates = _sprites.Where(pair => !_held.Contains(pair.Key))
            .Select(pair => (pair.Key, BytesOf(pair.Value.Texture), pair.Value.LastUsed));
        foreach (var request in TextureBudget.Excess(candidates, _textureBytes, Budget, _frame))
        {
            Unload(request);
        }
    }

    // Uploaded as 8-bit RGBA.
    private static long BytesOf(Texture2D texture) => (long)texture.Width * texture.Height * 4;

    private void Unload(SpriteRequest request)
    {
        var texture = _sprites[request].Texture;
        Raylib.UnloadTexture(texture);
        _textureBytes -= BytesOf(texture);
        _sprites.Remove(request);
        _sizesByPath[request.Path].Remove(request);
    }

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
            _log.Error($"Picture '{path}' could not be loaded ({exception.Message}); a placeholder is drawn instead.");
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

    private static unsafe Texture2D UploadGrayAlpha(FontAtlas atlas)
    {
        var pixels = GrayAlpha(atlas, 0, atlas.Height);
        try
        {
            return Upload(pixels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static unsafe Texture2D Upload(byte* pixels, int width, int height, PixelFormat format)
    {
        var raw = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format };
        var texture = Raylib.LoadTextureFromImage(raw);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static unsafe void UpdateRows(Texture2D texture, FontAtlas atlas)
    {
        var (top, count) = atlas.DirtyRows;
        count = Math.Min(count, atlas.Height - top);
        var pixels = GrayAlpha(atlas, top, count);
        try
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(0, top, atlas.Width, count), pixels);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // Coverage becomes white with that alpha, so vertex colours tint glyphs directly. Made for each
    // upload and freed after it: a copy of the whole atlas kept for uploads would be megabytes.
    private static unsafe byte* GrayAlpha(FontAtlas atlas, int top, int count)
    {
        var coverage = atlas.Pixels.Slice(top * atlas.Width, count * atlas.Width);
        var pixels = (byte*)NativeMemory.Alloc((nuint)coverage.Length, 2);
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[i * 2] = 255;
            pixels[(i * 2) + 1] = coverage[i];
        }

        return pixels;
    }
}
