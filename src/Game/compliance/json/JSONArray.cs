/*
 * Holds values read from a JsonElement or added by put, and gives them out in two ways. ToString
 * prints texts as kept, while writeTo hands them unescaped to a JSONStringer, which does its own
 * escaping.
 */
using System.Text;
using System.Text.Json;

namespace Game.Compliance.Json;

/// <summary>An ordered list of JSON values, printed as the kit's objects print theirs.</summary>
public sealed class JSONArray
{
    private readonly List<object?> _values = [];

    public JSONArray()
    {
    }

    internal JSONArray(JsonElement element)
    {
        foreach (var item in element.EnumerateArray())
        {
            _values.Add(JSONObject.ValueOf(item));
        }
    }

    public int length() => _values.Count;

    /// <summary>
    /// Null means either an index out of range or a JSON null at that index.
    /// </summary>
    public object? opt(int index) => index >= 0 && index < _values.Count ? _values[index] : null;

    /// <summary>
    /// Stores a text as given, unlike JSONObject.put, so it must already be in the escaped form.
    /// </summary>
    public JSONArray put(object? value)
    {
        _values.Add(value);
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder("[");
        foreach (var value in _values)
        {
            if (value is null)
            {
                text.Append("null");
            }
            else
            {
                JSONObject.AppendValue(text, value);
            }

            text.Append(',');
        }

        if (_values.Count > 0)
        {
            // Cuts the last comma; with no values this would cut the opening bracket.
            text.Length--;
        }

        return text.Append(']').ToString();
    }

    public void writeTo(JSONStringer stringer)
    {
        stringer.array();
        foreach (var value in _values)
        {
            stringer.value(value is string text ? JSONObject.Unescape(text) : value);
        }

        stringer.endArray();
    }
}
