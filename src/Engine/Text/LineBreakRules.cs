namespace Engine.Text;

/// <summary>Where a line may break: Chinese and Japanese rules for punctuation and small kana, whole Latin words.</summary>
public static class LineBreakRules
{
    // Closing punctuation, small kana and marks that lean on the character before them.
    private const string _noLineStart =
        "。，、；：？！」』）】〉》〕］｝〙〗〟’”…‥ー・々ゝゞヽヾ〜～．,.;:?!)]}%％" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    // Opening brackets that must stay with what follows them.
    private const string _noLineEnd = "「『（【〈《〔［｛〘〖“‘([{";

    public static bool CanStartLine(char c) => !_noLineStart.Contains(c, StringComparison.Ordinal);

    public static bool CanEndLine(char c) => !_noLineEnd.Contains(c, StringComparison.Ordinal);

    /// <summary>Whether a new line may start at <paramref name="index"/> (the character before it ending the previous line).</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int index)
    {
        if (index <= 0 || index >= text.Length)
        {
            return false;
        }

        var previous = text[index - 1];
        var current = text[index];
        if (!CanStartLine(current) || !CanEndLine(previous) || char.IsWhiteSpace(current) || char.IsLowSurrogate(current))
        {
            return false;
        }

        return char.IsWhiteSpace(previous) || previous == '-' || IsWide(previous) || IsWide(current);
    }

    /// <summary>Ideographs, kana, Hangul and full-width forms: scripts that break between any two characters.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60') or (>= '\uFFE0' and <= '\uFFE6')
            or '\u2026' or '\u2025' or '\u2014' or '\u201C' or '\u201D' or '\u2018' or '\u2019';
}
