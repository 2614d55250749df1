using System.Text.Json.Serialization;

namespace Game.Framework.Bridge;

/// <summary>
/// The framework's own JSON types, described at build time: the game compiled ahead of time
/// reads them without reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConf))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(PublisherHosts.PackagedHosts))]
internal sealed partial class FrameworkJson : JsonSerializerContext;
