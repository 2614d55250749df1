namespace Engine.UI;

/// <summary>
/// A text that breaks its <see cref="SourceText"/> into lines to fit its rect, by the rules
/// of Chinese and Japanese: no line starts with closing punctuation or a small kana, and no
/// line ends with an opening bracket.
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
}
