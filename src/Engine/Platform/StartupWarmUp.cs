using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Platform;

/// <summary>
/// Prepares on worker threads what the first frame would otherwise wait for (the SVG
/// renderer's code, the font atlas) while the main thread opens the window and builds the
/// first scene. Wait for both before the first frame.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Needs nothing: start it before anything else.</summary>
    public static Task StartSprites() => Task.Run(SpriteRasterizer.WarmUp);

    public static Task StartFont(Runtime runtime) => Task.Run(() => FontAtlas.For(runtime));
}
