using System.Text.Json.Serialization;

namespace DevServer;

/// <summary>The services' JSON, generated at build time so that a build compiled ahead of time needs no reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, string>[]))]
[JsonSerializable(typeof(Dictionary<string, FcmTokenRecord>))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(string))]
internal sealed partial class DevServerJson : JsonSerializerContext;
