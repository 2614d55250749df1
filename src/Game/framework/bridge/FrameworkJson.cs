using System.Text.Json.Serialization;
using Game.Framework.Trackers;

namespace Game.Framework.Bridge;

/// <summary>
/// The framework's own JSON types, described at build time: reading them at start-up then costs
/// no reflection. Types not listed here still go through reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(QConfigFile))]
[JsonSerializable(typeof(GameConf))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class FrameworkJson : JsonSerializerContext;
