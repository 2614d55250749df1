using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;
using Game;
using Game.Scenes;

namespace Bench;

/// <summary>The game's runtime over a folder of a benchmark's own: the shipped scenes and font, a quiet log.</summary>
internal static class BenchRuntime
{
    public static Runtime Over(string root, IClock clock, IReadOnlyList<string>? words = null) => new(new RuntimeOptions
    {
        Clock = clock,
        DataPath = Path.Combine(root, "data"),
        AssetsFolder = Path.Combine(root, "assets"),
        Scenes = GameScenes.CreateRegistry(),
        Log = new Log { WriteToConsole = false },
        FontAsset = GameFont.Asset,
        WordDictionary = words ?? [],
    });
}
