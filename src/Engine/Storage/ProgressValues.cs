/*
 * Keeps integers and booleans in separate dictionaries, so one key can hold both at once, and
 * passes each through StoreMap to and from its own part of the JSON.
 */
using System.Text.Json;

namespace Engine.Storage;

internal sealed class ProgressValues : IStoreValues
{
    public Dictionary<string, int> Ints { get; } = [];

    public Dictionary<string, bool> Bools { get; } = [];

    public void Read(JsonElement root, Action<string> dropped)
    {
        StoreMap.Read(root, nameof(Ints), Ints, StoreMap.Int, dropped);
        StoreMap.Read(root, nameof(Bools), Bools, StoreMap.Bool, dropped);
    }

    public void Write(Utf8JsonWriter writer)
    {
        StoreMap.Write(writer, nameof(Ints), Ints, static (w, v) => w.WriteNumberValue(v));
        StoreMap.Write(writer, nameof(Bools), Bools, static (w, v) => w.WriteBooleanValue(v));
    }
}
