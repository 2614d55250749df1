/*
 * Holds preferences in three dictionaries, one per value type, and hands each to StoreMap under
 * its property's name, both when a file is read and when it is written.
 */
using System.Text.Json;

namespace Engine.Storage;

internal sealed class PreferencesValues : IStoreValues
{
    public Dictionary<string, int> Ints { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, string> Strings { get; } = [];

    public void Read(JsonElement root, Action<string> dropped)
    {
        // The property names double as part names in the file, so renaming one leaves values saved
        // under the old name unread.
        StoreMap.Read(root, nameof(Ints), Ints, StoreMap.Int, dropped);
        StoreMap.Read(root, nameof(Floats), Floats, StoreMap.Float, dropped);
        StoreMap.ReadText(root, nameof(Strings), Strings, dropped);
    }

    public void Write(Utf8JsonWriter writer)
    {
        StoreMap.Write(writer, nameof(Ints), Ints, static (w, v) => w.WriteNumberValue(v));
        StoreMap.Write(writer, nameof(Floats), Floats, static (w, v) => w.WriteNumberValue(v));
        StoreMap.Write(writer, nameof(Strings), Strings, static (w, v) => w.WriteStringValue(v));
    }
}
