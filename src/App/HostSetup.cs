using Engine.Assets;
using Engine.Logging;
using Engine.Scenes;

namespace App;

/// <summary>What both hosts, headless and windowed, build their runtime from.</summary>
internal sealed record HostSetup(AppOptions Options, string DataPath, Log Log, SceneRegistry Scenes, IAssetSource Assets);
