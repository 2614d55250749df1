using System.Text;

namespace Engine.UI;

/// <summary>
/// A text that breaks its <see cref="SourceText"/> into lines to fit its rect, by the rules
/// of Chinese and Japanese: no line starts with closing punctuation or a small kana, no
/// line ends with an opening bracket, and Latin words stay whole where they fit. The breaks
/// it inserts are not characters: the mesh holds one quad per character of the source.
/// </summary>
public sealed class WrappedText : Text
{
    private string _sourceText = string.Empty;

    /// <summary>The text as given, before line breaks were inserted; setting it replaces the whole text.</summary>
    public string SourceText
    {
        get => _sourceText;
        set
        {
            _sourceText = value ?? string.Empty;
            Value = _sourceText;
        }
    }

    /// <summary>The text with a line break where each wrapped line ends, as laid out now.</summary>
    public string WrappedValue
    {
        get
        {
            GetMesh();
            var builder = new StringBuilder(Value.Length + LineCount);
            for (var line = 0; line < LineCount; line++)
            {
                var start = LineStarts[line];
                var end = line + 1 < LineCount ? LineStarts[line + 1] : Value.Length;
                var text = Value.AsSpan(start, end - start).TrimEnd('\n');
                builder.Append(line > 0 ? "\n" : string.Empty).Append(text);
            }

            return builder.ToString();
        }
    }
}
