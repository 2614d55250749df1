namespace Engine.Text;

/// <summary>
/// Chinese broken between words: the opportunities of <see cref="LineBreakRules"/>, where those inside
/// a word of a run of wide letters (ideographs, kana) are kept only for when no boundary fits.
/// </summary>
public sealed class WordBreaks(WordDictionary words) : IBreakOpportunities
{
    private const int _stackRun = 256;

    public void Find(ReadOnlySpan<char> text, Span<BreakOpportunity> found)
    {
        CharacterBreaks.Instance.Find(text, found);
        var start = 0;
        while (start < text.Length)
        {
            if (!IsWideLetter(text[start]))
            {
                start++;
                continue;
            }

            var end = start + 1;
            while (end < text.Length && IsWideLetter(text[end]))
            {
                end++;
            }

            if (end - start > 1)
            {
                MarkInsideWords(text[start..end], found[start..end]);
            }

            start = end;
        }
    }

    private static bool IsWideLetter(char c) => char.IsLetter(c) && LineBreakRules.IsWide(c);

    private void MarkInsideWords(ReadOnlySpan<char> run, Span<BreakOpportunity> found)
    {
        Span<bool> wordStarts = run.Length <= _stackRun ? stackalloc bool[run.Length] : new bool[run.Length];
        WordSegmenter.MarkWordStarts(run, words, wordStarts);
        for (var i = 1; i < run.Length; i++)
        {
            if (!wordStarts[i] && found[i] == BreakOpportunity.BetweenWords)
            {
                found[i] = BreakOpportunity.InsideWord;
            }
        }
    }
}
