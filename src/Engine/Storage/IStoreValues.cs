using System.Text.Json;

namespace Engine.Storage;

/// <summary>The values of one store, read from and written to its JSON file.</summary>
internal interface IStoreValues
{
    /// <summary>
    /// Takes the values of a parsed file. Throws <see cref="InvalidDataException"/> when a part is
    /// not a map (the file is damaged); names each entry of the wrong kind to
    /// <paramref name="dropped"/> and leaves it out, so one bad value costs no other.
    /// </summary>
    void Read(JsonElement root, Action<string> dropped);

    void Write(Utf8JsonWriter writer);
}
