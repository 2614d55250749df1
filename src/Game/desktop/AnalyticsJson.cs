using System.Text.Json.Serialization;
using Game.Framework.Trackers;

namespace Game.Desktop;

/// <summary>The analytics file's records and every value a record holds, described at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(AnalyticsOrder))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
