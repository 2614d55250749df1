using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Platform;

/// <summary>
/// Gets ready on worker threads what the first frame would otherwise wait for, while the
/// main thread opens the window: the font atlas (hand it to the runtime with
/// <see cref="FontAtlas.Use"/>) and the SVG renderer's code, which the first SVG sprite
/// would otherwise load on the main thread.
/// </summary>
public static class StartupWarmUp
{
    public static Task StartSprites() => Task.Run(SpriteRasterizer.WarmUp);

    public static Task<FontAtlas> StartFont(IAssetSource assets, string? fontAsset, Log log) => Task.Run(() => FontAtlas.Load(assets, fontAsset, log));
}
