using Engine.Assets;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// Gets ready on worker threads what the first frame would otherwise wait for, while the
/// main thread opens the window: the font atlas (hand it to the runtime with
/// <see cref="Fonts.Use"/>), the word dictionary, the SVG renderer's code, which the first SVG sprite
/// would otherwise load on the main thread, and the first frame's own work.
/// </summary>
public static class StartupWarmUp
{
    public static Task StartSprites() => Task.Run(SpriteRasterizer.WarmUp);

    public static Task<FontAtlas> StartFont(IAssetSource assets, string? fontAsset, Log log) => Task.Run(() => FontAtlas.Load(assets, fontAsset, log));

    /// <summary>Reads the word dictionary; hand it to the runtime with <see cref="LineBreaking.Use"/>.</summary>
    public static Task<IBreakOpportunities> StartLineBreaking(IAssetSource assets, IReadOnlyList<string> dictionary, Log log) =>
        Task.Run(() => LineBreaking.Load(assets, dictionary, log));

    /// <summary>
    /// Does on the thread that built the first scene what its first frame would otherwise do on
    /// the main thread before drawing: the Start of every component (so what they show is known
    /// and its pictures can be asked for) and the mesh of every shown graphic, which bakes the
    /// texts' glyphs into the atlas. The window need not be open yet.
    /// </summary>
    public static void PrepareFirstFrame(Runtime runtime)
    {
        runtime.Lifecycle.RunStarts();
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        UiTree.CollectCanvases(runtime.Scenes, canvases);
        foreach (var canvas in canvases)
        {
            UiTree.CollectGraphics(canvas, graphics);
            foreach (var graphic in graphics)
            {
                graphic.GetMesh();
            }
        }
    }
}
