/*
 * Converts between dictionaries and the JSON objects nested under a file's root. Both readers get
 * their entries from Map, which throws when the shape is wrong, then judge each value alone: an
 * accepted one goes into the dictionary, another is described to the callback. The converters
 * signal rejection by returning null, and Write produces the layout the readers expect.
 */
using System.Text.Json;

namespace Engine.Storage;

/// <summary>One typed map of a store file: a JSON object of key to value.</summary>
internal static class StoreMap
{
    public static void Read<TValue>(JsonElement root, string name, Dictionary<string, TValue> into, Func<JsonElement, TValue?> convert, Action<string> dropped)
        where TValue : struct
    {
        foreach (var entry in Map(root, name))
        {
            if (convert(entry.Value) is { } value)
            {
                // The indexer lets a repeated key overwrite the earlier entry, where Add would
                // throw.
                into[entry.Name] = value;
            }
            else
            {
                dropped($"\"{name}\": \"{entry.Name}\" holds {entry.Value.GetRawText()}");
            }
        }
    }

    /// <summary>
    /// Strings need their own reader because the struct constraint on Read, which makes a null
    /// result mean rejection, excludes them.
    /// </summary>
    public static void ReadText(JsonElement root, string name, Dictionary<string, string> into, Action<string> dropped)
    {
        foreach (var entry in Map(root, name))
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
            {
                into[entry.Name] = entry.Value.GetString()!;
            }
            else
            {
                dropped($"\"{name}\": \"{entry.Name}\" holds {entry.Value.GetRawText()}");
            }
        }
    }

    public static void Write<TValue>(Utf8JsonWriter writer, string name, Dictionary<string, TValue> map, Action<Utf8JsonWriter, TValue> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in map)
        {
            writer.WritePropertyName(key);
            write(writer, value);
        }

        writer.WriteEndObject();
    }

    // A part left out is empty (hand-written files name only what they set); a part that is no map is damage.
    private static IEnumerable<JsonProperty> Map(JsonElement root, string name)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it is not a JSON object");
        }

        if (!root.TryGetProperty(name, out var map))
        {
            return [];
        }

        return map.ValueKind == JsonValueKind.Object
            ? map.EnumerateObject()
            : throw new InvalidDataException($"its part \"{name}\" is not a map");
    }

    /// <summary>
    /// TryGetInt32 throws on anything but a number, so the kind is checked first; 1.5 or 3000000000
    /// gives null.
    /// </summary>
    public static int? Int(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    /// <summary>
    /// A number beyond float's range, such as 1e39, can parse to infinity, which Utf8JsonWriter
    /// refuses to write, so it is rejected here.
    /// </summary>
    public static float? Float(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;

    public static bool? Bool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
