using System.Text.Json.Serialization;

namespace Game.Ads;

/// <summary>The ad records, described at build time; each reader keeps its own options.</summary>
[JsonSerializable(typeof(WebAdInfo))]
[JsonSerializable(typeof(ScriptableTSADConfig))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class AdsJson : JsonSerializerContext;
