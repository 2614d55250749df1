/*
 * Reads JSON into a map, offers typed access to it and writes it out again. Every entry goes in
 * through Store, which keeps the map and the key order in step. Texts from put(string, string) or
 * from parsed JSON are escaped on the way in; optString and writeTo unescape them, while
 * getString, entries and ToString give them as kept. Nested values are JSONObject or JSONArray
 * instances built by ValueOf.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Game.Framework.Events;

namespace Game.Compliance.Json;

/// <summary>
/// A map of named JSON values in insertion order. Texts are kept in an escaped form
/// (backslash, double quote and line feed) and printed as kept, with ": " after each key.
/// </summary>
public sealed class JSONObject
{
    private readonly Dictionary<string, object> _map = [];
    /// <summary>
    /// Holds exactly the keys of _map, each once, in the order they were first stored.
    /// </summary>
    private readonly List<string> _order = [];

    public JSONObject()
    {
    }

    /// <summary>Reads <paramref name="json"/>; unreadable text is logged and leaves the object empty, a value that is not an object raises.</summary>
    public JSONObject(string? json)
    {
        if (TextUtils.isEmpty(json))
        {
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json!);
        }
        catch (JsonException exception)
        {
            FrameworkLog.Error($"[AntiAddictionKit]JSON unreadable at line {exception.LineNumber}, byte {exception.BytePositionInLine}: {exception.Message}");
            // Caught here, a syntax error looks to the caller like an empty object: has is false
            // and the opt methods return their fallbacks.
            return;
        }

        // Fill copies the values out, so nothing kept refers to the document once it is disposed.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JSONException("Value of type " + document.RootElement.ValueKind + " cannot be converted to JSONObject");
            }

            Fill(document.RootElement);
        }
    }

    /// <summary>
    /// Takes the values as given, without the Escape that put(string, string) applies, so they
    /// count as already in the kept form.
    /// </summary>
    public JSONObject(IEnumerable<KeyValuePair<string, string>> map)
    {
        foreach (var (key, value) in map)
        {
            Store(key, value);
        }
    }

    internal JSONObject(JsonElement element)
    {
        Fill(element);
    }

    public int length() => _order.Count;

    public bool has(string key) => _map.ContainsKey(key);

    public JSONObject put(string key, string value) => Store(key, Escape(value));

    public JSONObject put(string key, int value) => Store(key, value);

    public JSONObject put(string key, long value) => Store(key, value);

    public JSONObject put(string key, bool value) => Store(key, value);

    /// <summary>
    /// Returns the kept form, unlike optString: after put("k", "a\"b") this gives the four
    /// characters a\"b and optString the three characters a"b. A number or boolean is turned into
    /// text.
    /// </summary>
    public string getString(string key) =>
        _map.TryGetValue(key, out var value) ? TextOf(value) : throw new JSONException("No value for " + key);

    public string optString(string key) => optString(key, string.Empty);

    public string optString(string key, string fallback) =>
        _map.TryGetValue(key, out var value) ? Unescape(TextOf(value)) : fallback;

    /// <summary>
    /// The fallback serves only an absent key. A value that is present gets converted: true gives
    /// 1, the text "12" gives 12 and 2.5 rounds to the even 2, while a text that is no number or a
    /// value beyond the int range raises.
    /// </summary>
    public int optInt(string key, int fallback) =>
        _map.TryGetValue(key, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : fallback;

    public long optLong(string key, long fallback) =>
        _map.TryGetValue(key, out var value) ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// A number other than 0 is true. A text must read "true" or "false", in either case of
    /// letters; another text, even "1", raises instead of giving the fallback.
    /// </summary>
    public bool optBoolean(string key, bool fallback) =>
        _map.TryGetValue(key, out var value) ? Convert.ToBoolean(value, CultureInfo.InvariantCulture) : fallback;

    /// <summary>Whether the value of <paramref name="key"/> is a text (not a number, boolean, object or array).</summary>
    public bool isText(string key) => _map.TryGetValue(key, out var value) && value is string;

    /// <summary>
    /// Null both when the key is absent and when its value is of another kind.
    /// </summary>
    public JSONObject? optJSONObject(string key) => _map.TryGetValue(key, out var value) ? value as JSONObject : null;

    /// <summary>The entries in insertion order, texts in their kept (escaped) form.</summary>
    public IEnumerable<KeyValuePair<string, object>> entries() => _order.Select(k => new KeyValuePair<string, object>(k, _map[k]));

    public override string ToString()
    {
        var text = new StringBuilder("{");
        foreach (var key in _order)
        {
            text.Append('"').Append(key).Append("\": ");
            AppendValue(text, _map[key]);
            text.Append(',');
        }

        if (_order.Count > 0)
        {
            // Removes the comma after the last entry; the count check keeps an empty object's
            // opening brace.
            text.Length--;
        }

        return text.Append('}').ToString();
    }

    public string toString() => ToString();

    public void writeTo(JSONStringer stringer)
    {
        stringer.@object();
        foreach (var key in _order)
        {
            // The stringer escapes texts itself, so passing the kept form would double the
            // backslashes.
            stringer.key(key).value(_map[key] is string text ? Unescape(text) : _map[key]);
        }

        stringer.endObject();
    }

    /// <summary>
    /// Shared with JSONArray. Texts are printed without further escaping because they are kept
    /// escaped, and numbers use the invariant culture so that the decimal sign is a point on each
    /// device.
    /// </summary>
    internal static void AppendValue(StringBuilder text, object value)
    {
        switch (value)
        {
            case string s:
                text.Append('"').Append(s).Append('"');
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case JSONObject or JSONArray:
                text.Append(value);
                break;
            case double d:
                text.Append(d.ToString("R", CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>A value read from JSON, texts in the kept (escaped) form; null stays absent from maps.</summary>
    internal static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => new JSONObject(element),
        JsonValueKind.Array => new JSONArray(element),
        JsonValueKind.String => Escape(element.GetString()!),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>
    /// The backslash must go first: a line feed becomes backslash and n, and replacing backslashes
    /// afterwards would double the one just added.
    /// </summary>
    private static string Escape(string value) =>
        value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    internal static string Unescape(string value) =>
        value.Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal);

    private static string TextOf(object value) => value as string ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private void Fill(JsonElement element)
    {
        foreach (var member in element.EnumerateObject())
        {
            // A JSON null yields no value and is skipped, so its key counts as absent. For a
            // repeated name the last value that is not null wins.
            if (ValueOf(member.Value) is { } value)
            {
                Store(member.Name, value);
            }
        }
    }

    private JSONObject Store(string key, object value)
    {
        if (_map.TryAdd(key, value))
        {
            _order.Add(key);
        }
        else
        {
            // A replaced value keeps the key's first position, so the printed order does not
            // change.
            _map[key] = value;
        }

        return this;
    }
}
