using Engine.Audio;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>Lets a test change the options of its <see cref="TestWorld"/> before the runtime starts.</summary>
internal sealed class RuntimeOptionsBuilder(IClock clock, string dataPath, Log log, SceneRegistry? scenes)
{
    public string AssetsFolder { get; set; } = "assets";

    public IAudioDevice? AudioDevice { get; set; }

    public string? FontAsset { get; set; }

    public RuntimeOptions Build() => new()
    {
        Clock = clock,
        DataPath = dataPath,
        Log = log,
        Scenes = scenes,
        AssetsFolder = AssetsFolder,
        AudioDevice = AudioDevice,
        FontAsset = FontAsset,
    };
}
