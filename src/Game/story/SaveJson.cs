using System.Text.Json.Serialization;

namespace Game.Story;

/// <summary>The save files, described at build time.</summary>
[JsonSerializable(typeof(SaveRecord))]
[JsonSourceGenerationOptions(WriteIndented = false)]
internal sealed partial class SaveJson : JsonSerializerContext;
