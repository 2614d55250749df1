using System.Text.Json.Serialization;

namespace Game.Framework.Trackers;

/// <summary>The trackers' configuration file, described at build time: the game compiled ahead of time reads it without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(QConfigFile))]
internal sealed partial class TrackerJson : JsonSerializerContext;
