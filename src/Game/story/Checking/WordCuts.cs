using Engine.Text;

namespace Game.Story.Checking;

/// <summary>
/// The lines of a laid-out text that start inside a word although a boundary would fit: one earlier
/// on the line above, where that line could have ended, or the end of the word, within the box's width.
/// </summary>
public static class WordCuts
{
    /// <summary>The index of each such line.</summary>
    public static IEnumerable<int> Avoidable(string text, IReadOnlyList<float> advances, IReadOnlyList<BreakOpportunity> breaks, IReadOnlyList<int> lineStarts, float width)
    {
        for (var line = 1; line < lineStarts.Count; line++)
        {
            var (above, cut) = (lineStarts[line - 1], lineStarts[line]);
            if (breaks[cut] == BreakOpportunity.InsideWord && (BoundaryBetween(breaks, above, cut) || WordEndFits(text, advances, breaks, above, cut, width)))
            {
                yield return line;
            }
        }
    }

    /// <summary>The text round a cut, the two sides parted by "|", to name it in a finding.</summary>
    public static string Around(string text, IReadOnlyList<BreakOpportunity> breaks, int cut)
    {
        var start = cut - 1;
        while (start > 0 && breaks[start] != BreakOpportunity.BetweenWords)
        {
            start--;
        }

        var end = cut + 1;
        while (end < text.Length && breaks[end] != BreakOpportunity.BetweenWords)
        {
            end++;
        }

        return $"{text[start..cut]}|{text[cut..end]}";
    }

    private static bool BoundaryBetween(IReadOnlyList<BreakOpportunity> breaks, int above, int cut)
    {
        for (var i = above + 1; i < cut; i++)
        {
            if (breaks[i] == BreakOpportunity.BetweenWords)
            {
                return true;
            }
        }

        return false;
    }

    // The line above carried on to the next boundary (or the text's end) and still within the width.
    private static bool WordEndFits(string text, IReadOnlyList<float> advances, IReadOnlyList<BreakOpportunity> breaks, int above, int cut, float width)
    {
        var end = cut;
        while (end < text.Length && breaks[end] != BreakOpportunity.BetweenWords && text[end] != '\n')
        {
            end++;
        }

        var lineWidth = 0f;
        for (var i = above; i < end; i++)
        {
            lineWidth += advances[i];
        }

        return lineWidth <= width;
    }
}
