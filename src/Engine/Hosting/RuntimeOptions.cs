using Engine.Assets;
using Engine.Audio;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>What a host gives a runtime: its clock, backend, scenes, assets and data folder.</summary>
public sealed class RuntimeOptions
{
    public required IClock Clock { get; init; }

    public required string DataPath { get; init; }

    public IBackend? Backend { get; init; }

    public SceneRegistry? Scenes { get; init; }

    /// <summary>The asset source; when null, <see cref="AssetsFolder"/> is read directly.</summary>
    public IAssetSource? Assets { get; init; }

    public string AssetsFolder { get; init; } = "assets";

    public Log? Log { get; init; }

    /// <summary>The packaged font every text is drawn with; without one, text is drawn as boxes.</summary>
    public string? FontAsset { get; init; }

    /// <summary>The packaged entries of the word dictionary lines break by; without any, lines break between any two characters.</summary>
    public IReadOnlyList<string> WordDictionary { get; init; } = [];

    /// <summary>Where sound goes; null runs silently (headless, no sound card). The runtime disposes it.</summary>
    public IAudioDevice? AudioDevice { get; init; }
}
