namespace Engine.Text;

/// <summary>Breaks a text into lines that fit a width, at the break opportunities a language finds in it.</summary>
public static class LineBreaker
{
    // Enough halvings to find the balanced width to well under a pixel.
    private const int _balanceSteps = 16;

    // Punctuation that ends a phrase; a balanced break this many characters from one moves there.
    private const string _phraseEnds = "，。、；：！？…—」』）】》〉〕］｝”’";
    private const int _phraseReach = 4;

    /// <summary>
    /// Fills <paramref name="lineStarts"/> with the index of the first character of every line
    /// (0 first), breaking only where <paramref name="breaks"/> (one per character) allows. A line
    /// breaks between words where one such break fits, inside a word only where none does, and
    /// when a line has no allowed break point at all it is cut where it overflows, so nothing runs
    /// past the width except overhanging spaces. A line break character stays at the end of its
    /// line; spaces at the end of a line may overhang the width. No paragraph ends in a line of a
    /// single letter where the word before it can move down to it. Balanced, the lines are as near
    /// one length as the same number of lines allows, cutting no more words than filling does, and
    /// a break that would cut a phrase moves to the end of the phrase when one is a few characters away.
    /// A text in Latin letters never ends in a line of one word alone where the word before it fits too.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, bool balance, List<int> lineStarts)
    {
        if (balance && float.IsFinite(maxWidth))
        {
            Balance(text, advances, breaks, maxWidth, lineStarts);
        }
        else
        {
            Fill(text, advances, breaks, maxWidth, lineStarts);
        }

        LeaveNoLoneLetter(text, advances, breaks, maxWidth, lineStarts);
        if (LatinBreaks.Serves(text))
        {
            LeaveNoLoneWord(text, advances, breaks, maxWidth, lineStarts);
        }
    }

    /// <summary>How many of the lines start inside a word.</summary>
    public static int WordsCut(ReadOnlySpan<BreakOpportunity> breaks, List<int> lineStarts)
    {
        var cut = 0;
        for (var line = 1; line < lineStarts.Count; line++)
        {
            if (breaks[lineStarts[line]] == BreakOpportunity.InsideWord)
            {
                cut++;
            }
        }

        return cut;
    }

    // Each paragraph (up to a line break) is filled at the least width that keeps its number of lines.
    private static void Balance(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, List<int> lineStarts)
    {
        lineStarts.Clear();
        var paragraph = new List<int>();
        var start = 0;
        do
        {
            var breakAt = text[start..].IndexOf('\n');
            var end = breakAt < 0 ? text.Length : start + breakAt + 1;
            var part = text[start..end];
            var widths = advances[start..end];
            var opportunities = breaks[start..end];
            Fill(part, widths, opportunities, maxWidth, paragraph);
            if (paragraph.Count > 1)
            {
                var narrowest = NarrowestWidth(part, widths, opportunities, maxWidth, paragraph.Count, WordsCut(opportunities, paragraph), paragraph);
                Fill(part, widths, opportunities, narrowest, paragraph);
                BreakAtPhraseEnds(part, widths, opportunities, maxWidth, paragraph);
            }

            foreach (var lineStart in paragraph)
            {
                lineStarts.Add(start + lineStart);
            }

            start = end;
        }
        while (start < text.Length);
    }

    private static void Fill(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, List<int> lineStarts)
    {
        lineStarts.Clear();
        lineStarts.Add(0);
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var lastWordBreak = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var next = -1;
            if (text[i] == '\n')
            {
                next = i + 1;
            }
            else
            {
                if (i > start && breaks[i] != BreakOpportunity.None)
                {
                    lastBreak = i;
                    lastWordBreak = breaks[i] == BreakOpportunity.BetweenWords ? i : lastWordBreak;
                }

                if (width + advances[i] > maxWidth && i > start && !char.IsWhiteSpace(text[i]))
                {
                    next = lastWordBreak > start ? lastWordBreak : lastBreak > start ? lastBreak : i;
                }
                else
                {
                    width += advances[i];
                }
            }

            if (next < 0)
            {
                continue;
            }

            if (next < text.Length)
            {
                lineStarts.Add(next);
            }

            (start, width, lastBreak, lastWordBreak) = (next, 0f, -1, -1);
            i = next - 1;
        }
    }

    // The least width at which filling still takes no more lines, and cuts no more words, than it does at the full width.
    private static float NarrowestWidth(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, int lines, int wordsCut, List<int> scratch)
    {
        var (low, high) = (0f, maxWidth);
        for (var step = 0; step < _balanceSteps; step++)
        {
            var middle = (low + high) / 2;
            Fill(text, advances, breaks, middle, scratch);
            (low, high) = scratch.Count > lines || WordsCut(breaks, scratch) > wordsCut ? (middle, high) : (low, middle);
        }

        return high;
    }

    // A line that ends with its phrase reads better than one of the same length that cuts a word.
    private static void BreakAtPhraseEnds(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, List<int> lineStarts)
    {
        for (var line = 1; line < lineStarts.Count; line++)
        {
            var above = lineStarts[line - 1];
            var end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : text.Length;
            var balanced = lineStarts[line];
            if (EndsPhrase(text, balanced))
            {
                continue;
            }

            for (var distance = 1; distance <= _phraseReach; distance++)
            {
                if (CanMoveBreak(text, advances, breaks, maxWidth, above, balanced + distance, end))
                {
                    lineStarts[line] = balanced + distance;
                    break;
                }

                if (CanMoveBreak(text, advances, breaks, maxWidth, above, balanced - distance, end))
                {
                    lineStarts[line] = balanced - distance;
                    break;
                }
            }
        }
    }

    // Whether the break between two lines may move to just after the phrase ending before it, both lines still fitting and neither left with one letter.
    private static bool CanMoveBreak(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, int above, int breakAt, int end) =>
        breakAt > above && breakAt < end && EndsPhrase(text, breakAt) && breaks[breakAt] == BreakOpportunity.BetweenWords
            && Letters(text[above..breakAt]) > 1 && Letters(text[breakAt..end]) > 1
            && VisibleWidth(text, advances, above, breakAt) <= maxWidth && VisibleWidth(text, advances, breakAt, end) <= maxWidth;

    // A dash or an ellipsis ends a phrase only after its last mark.
    private static bool EndsPhrase(ReadOnlySpan<char> text, int index) =>
        _phraseEnds.Contains(text[index - 1], StringComparison.Ordinal) && text[index] != text[index - 1];

    // Spaces and a line break at the end of a line overhang the width.
    private static float VisibleWidth(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1]))
        {
            end--;
        }

        return Width(advances[start..end]);
    }

    // A paragraph's last line of one letter (punctuation aside) takes the last word of the line above, when it fits.
    private static void LeaveNoLoneLetter(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, List<int> lineStarts)
    {
        for (var line = 1; line < lineStarts.Count; line++)
        {
            var start = lineStarts[line];
            var end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : text.Length;
            if (text[start - 1] == '\n' || (end < text.Length && text[end - 1] != '\n') || Letters(text[start..end]) != 1)
            {
                continue;
            }

            var above = lineStarts[line - 1];
            // A word already cut may be cut a letter earlier instead.
            var moved = start - 1;
            var inCutWord = breaks[start] == BreakOpportunity.InsideWord;
            while (moved > above && breaks[moved] != BreakOpportunity.BetweenWords && !(inCutWord && breaks[moved] == BreakOpportunity.InsideWord))
            {
                moved--;
            }

            if (moved > above && Width(advances[moved..end]) <= maxWidth)
            {
                lineStarts[line] = moved;
            }
        }
    }

    // A paragraph's last line of one word takes the word before it, where both fit on it.
    private static void LeaveNoLoneWord(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, ReadOnlySpan<BreakOpportunity> breaks, float maxWidth, List<int> lineStarts)
    {
        for (var line = 1; line < lineStarts.Count; line++)
        {
            var start = lineStarts[line];
            var end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : text.Length;
            if (text[start - 1] == '\n' || (end < text.Length && text[end - 1] != '\n') || breaks[(start + 1)..end].ContainsAnyExcept(BreakOpportunity.None))
            {
                continue;
            }

            var above = lineStarts[line - 1];
            var moved = breaks[(above + 1)..start].LastIndexOfAnyExcept(BreakOpportunity.None);
            if (moved >= 0 && VisibleWidth(text, advances, above + 1 + moved, end) <= maxWidth)
            {
                lineStarts[line] = above + 1 + moved;
            }
        }
    }

    private static int Letters(ReadOnlySpan<char> text)
    {
        var letters = 0;
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && !char.IsLowSurrogate(c) && !char.IsPunctuation(c))
            {
                letters++;
            }
        }

        return letters;
    }

    private static float Width(ReadOnlySpan<float> advances)
    {
        var width = 0f;
        foreach (var advance in advances)
        {
            width += advance;
        }

        return width;
    }
}
