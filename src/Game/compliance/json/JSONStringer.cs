/*
 * Builds JSON text call by call, with a stack holding one Scope for each open object or array.
 * Open pushes a scope and Close pops it; key marks the object as waiting for a value, and
 * BeforeValue writes the comma or colon that the top scope calls for and moves that scope on. A
 * call that does not fit the top scope raises JSONException. JSONObject and JSONArray write
 * themselves through the same calls, and ToString returns the result.
 */
using System.Globalization;
using System.Text;

namespace Game.Compliance.Json;

/// <summary>A streaming JSON writer that refuses values out of place (a key outside an object, two roots, unbalanced ends).</summary>
public sealed class JSONStringer
{
    private const string _nesting = "Nesting problem";

    private readonly StringBuilder _out = new();
    private readonly List<Scope> _stack = [];
    /// <summary>
    /// Null means compact output; otherwise this is the padding for one level of depth.
    /// </summary>
    private readonly string? _indent;

    public JSONStringer()
    {
    }

    /// <summary>
    /// Even 0 turns on line breaks and the space after a colon, because the indent is then empty
    /// but not null. A negative count raises.
    /// </summary>
    public JSONStringer(int indentSpaces)
    {
        _indent = new string(' ', indentSpaces);
    }

    public JSONStringer @object() => Open(Scope.EMPTY_OBJECT, '{');

    public JSONStringer endObject() => Close(Scope.EMPTY_OBJECT, Scope.NONEMPTY_OBJECT, '}');

    public JSONStringer array() => Open(Scope.EMPTY_ARRAY, '[');

    public JSONStringer endArray() => Close(Scope.EMPTY_ARRAY, Scope.NONEMPTY_ARRAY, ']');

    public JSONStringer key(string? name)
    {
        if (name is null)
        {
            throw new JSONException("Names must be non-null");
        }

        var scope = Peek();
        if (scope == Scope.NONEMPTY_OBJECT)
        {
            _out.Append(',');
        }
        else if (scope != Scope.EMPTY_OBJECT)
        {
            // Reached in an array, outside any container, or when the previous key has no value
            // yet.
            throw new JSONException(_nesting);
        }

        NewLine();
        // Replaces the object's scope instead of pushing a new one, so the depth, and with it the
        // indentation, stays the same.
        _stack[^1] = Scope.DANGLING_KEY;
        WriteString(name);
        return this;
    }

    public JSONStringer value(object? v)
    {
        // The root must be an object or array, so a bare value is refused while nothing is open.
        if (_stack.Count == 0)
        {
            throw new JSONException(_nesting);
        }

        // These kinds leave before BeforeValue runs here, because the calls they lead to run it
        // themselves; twice would write a second separator or raise.
        switch (v)
        {
            case JSONObject nested:
                nested.writeTo(this);
                return this;
            case JSONArray nested:
                nested.writeTo(this);
                return this;
            case double d:
                return value(d);
            case float f:
                return value(f);
        }

        BeforeValue();
        switch (v)
        {
            case null:
                _out.Append("null");
                break;
            case bool b:
                _out.Append(b ? "true" : "false");
                break;
            case int or long or short or byte or sbyte or uint or ulong or ushort:
                _out.Append(Convert.ToString(v, CultureInfo.InvariantCulture));
                break;
            // Texts land here, and so does a type not listed above: a decimal is written in
            // quotes.
            default:
                WriteString(Convert.ToString(v, CultureInfo.InvariantCulture) ?? string.Empty);
                break;
        }

        return this;
    }

    public JSONStringer value(int v) => value((object)v);

    public JSONStringer value(long v) => value((object)v);

    public JSONStringer value(float v) => WriteNumber(v, float.IsFinite(v), v.ToString("R", CultureInfo.InvariantCulture));

    public JSONStringer value(double v) => WriteNumber(v, double.IsFinite(v), v.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// Null until something is written; after that the text so far, even if scopes are still open.
    /// </summary>
    public override string? ToString() => _out.Length == 0 ? null : _out.ToString();

    private JSONStringer WriteNumber(object v, bool finite, string text)
    {
        if (_stack.Count == 0)
        {
            throw new JSONException(_nesting);
        }

        // JSON has no form for NaN or infinity. The check comes before BeforeValue, so a refused
        // number leaves text and stack unchanged.
        if (!finite)
        {
            throw new JSONException("Forbidden numeric value: " + Convert.ToString(v, CultureInfo.InvariantCulture));
        }

        BeforeValue();
        _out.Append(text);
        return this;
    }

    private JSONStringer Open(Scope empty, char bracket)
    {
        // An empty stack with text already written means that one root is complete.
        if (_stack.Count == 0 && _out.Length > 0)
        {
            throw new JSONException("Nesting problem: multiple top-level roots");
        }

        // Must run before the push, since it reads and advances the parent's scope, not the new
        // one.
        BeforeValue();
        _stack.Add(empty);
        _out.Append(bracket);
        return this;
    }

    private JSONStringer Close(Scope empty, Scope nonEmpty, char bracket)
    {
        var scope = Peek();
        // Also refuses an object whose last key has no value, and an end with nothing open, where
        // Peek gives null.
        if (scope != empty && scope != nonEmpty)
        {
            throw new JSONException(_nesting);
        }

        _stack.RemoveAt(_stack.Count - 1);
        // The scope is already popped, so the bracket lines up with its parent's depth. An empty
        // container closes on the same line, as {} or [].
        if (scope == nonEmpty)
        {
            NewLine();
        }

        _out.Append(bracket);
        return this;
    }

    private Scope? Peek() => _stack.Count == 0 ? null : _stack[^1];

    /// <summary>
    /// For [1,2] the first value turns EMPTY_ARRAY into NONEMPTY_ARRAY without a comma, and the
    /// second finds NONEMPTY_ARRAY and writes one. Inside an object only DANGLING_KEY is accepted,
    /// so a value without a key raises.
    /// </summary>
    private void BeforeValue()
    {
        if (_stack.Count == 0)
        {
            return;
        }

        switch (_stack[^1])
        {
            case Scope.EMPTY_ARRAY:
                _stack[^1] = Scope.NONEMPTY_ARRAY;
                NewLine();
                break;
            case Scope.NONEMPTY_ARRAY:
                _out.Append(',');
                NewLine();
                break;
            case Scope.DANGLING_KEY:
                _out.Append(_indent is null ? ":" : ": ");
                _stack[^1] = Scope.NONEMPTY_OBJECT;
                break;
            case Scope.NULL:
                break;
            default:
                throw new JSONException(_nesting);
        }
    }

    private void NewLine()
    {
        if (_indent is null)
        {
            return;
        }

        _out.Append('\n');
        // With an indent of 2 and two open scopes the line starts with four spaces.
        for (var i = 0; i < _stack.Count; i++)
        {
            _out.Append(_indent);
        }
    }

    private void WriteString(string text)
    {
        _out.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"' or '\\' or '/':
                    _out.Append('\\').Append(c);
                    break;
                case '\b': _out.Append("\\b"); break;
                case '\t': _out.Append("\\t"); break;
                case '\n': _out.Append("\\n"); break;
                case '\f': _out.Append("\\f"); break;
                case '\r': _out.Append("\\r"); break;
                case < ' ':
                    _out.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    _out.Append(c);
                    break;
            }
        }

        _out.Append('"');
    }
}
