using System.Text.Json.Serialization;

namespace Game.Compliance.Storage;

/// <summary>The kit's save file, described at build time.</summary>
[JsonSerializable(typeof(SharedPreferencesSaveFileModel))]
internal sealed partial class SaveFileJson : JsonSerializerContext;
