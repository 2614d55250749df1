namespace Engine.Text;

/// <summary>
/// Cuts a run of Chinese into words along its most probable path: of every way to cut the run into
/// words of the dictionary (a character it lacks standing alone, as a word seen once), the one whose
/// words' log-likelihoods add up highest. Unknown runs so fall apart into single characters.
/// </summary>
public static class WordSegmenter
{
    // Runs up to this long work on the stack.
    private const int _stackRun = 256;

    /// <summary>Sets <paramref name="wordStarts"/>[i] where a word of <paramref name="run"/> starts, clearing the rest.</summary>
    public static void MarkWordStarts(ReadOnlySpan<char> run, WordDictionary words, Span<bool> wordStarts)
    {
        var length = run.Length;
        Span<double> best = length < _stackRun ? stackalloc double[length + 1] : new double[length + 1];
        Span<int> wordEnd = length < _stackRun ? stackalloc int[length + 1] : new int[length + 1];

        // best[i]: the highest sum of log-likelihoods for the run from i on; wordEnd[i]: where its first word ends.
        best[length] = 0;
        for (var i = length - 1; i >= 0; i--)
        {
            best[i] = double.NegativeInfinity;
            var longest = Math.Min(length - i, words.LongestWord);
            for (var size = 1; size <= longest; size++)
            {
                if (!words.TryGetLogChance(run.Slice(i, size), out var chance))
                {
                    if (size > 1)
                    {
                        continue;
                    }

                    chance = words.UnknownCharacter;
                }

                // On a tie the longer word wins.
                if (chance + best[i + size] >= best[i])
                {
                    best[i] = chance + best[i + size];
                    wordEnd[i] = i + size;
                }
            }
        }

        wordStarts[..length].Clear();
        for (var i = 0; i < length; i = wordEnd[i])
        {
            wordStarts[i] = true;
        }
    }
}
