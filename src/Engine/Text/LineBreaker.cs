namespace Engine.Text;

/// <summary>Breaks a text into lines that fit a width, by the rules of <see cref="LineBreakRules"/>.</summary>
public static class LineBreaker
{
    // Enough halvings to find the balanced width to well under a pixel.
    private const int _balanceSteps = 16;

    /// <summary>
    /// Fills <paramref name="lineStarts"/> with the index of the first character of every line
    /// (0 first). A line break character stays at the end of its line; spaces at the end of a
    /// line may overhang the width. When a line has no allowed break point it is cut where it
    /// overflows, so nothing runs past the width except overhanging spaces. No paragraph ends
    /// in a line of a single letter where one letter more can move down to it. Balanced, the
    /// lines are as near one length as the same number of lines allows, not filled greedily.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, bool balance, List<int> lineStarts)
    {
        if (balance && float.IsFinite(maxWidth))
        {
            Balance(text, advances, maxWidth, lineStarts);
        }
        else
        {
            Fill(text, advances, maxWidth, lineStarts);
        }

        LeaveNoLoneLetter(text, advances, maxWidth, lineStarts);
    }

    // Each paragraph (up to a line break) is filled at the least width that keeps its number of lines.
    private static void Balance(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, List<int> lineStarts)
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
            Fill(part, widths, maxWidth, paragraph);
            if (paragraph.Count > 1)
            {
                Fill(part, widths, NarrowestWidth(part, widths, maxWidth, paragraph.Count, paragraph), paragraph);
            }

            foreach (var lineStart in paragraph)
            {
                lineStarts.Add(start + lineStart);
            }

            start = end;
        }
        while (start < text.Length);
    }

    private static void Fill(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, List<int> lineStarts)
    {
        lineStarts.Clear();
        lineStarts.Add(0);
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var next = -1;
            if (text[i] == '\n')
            {
                next = i + 1;
            }
            else
            {
                if (i > start && LineBreakRules.CanBreakBefore(text, i))
                {
                    lastBreak = i;
                }

                if (width + advances[i] > maxWidth && i > start && !char.IsWhiteSpace(text[i]))
                {
                    next = lastBreak > start ? lastBreak : i;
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

            (start, width, lastBreak) = (next, 0f, -1);
            i = next - 1;
        }
    }

    // The least width at which filling still takes no more than the lines it takes at the full width.
    private static float NarrowestWidth(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, int lines, List<int> scratch)
    {
        var (low, high) = (0f, maxWidth);
        for (var step = 0; step < _balanceSteps; step++)
        {
            var middle = (low + high) / 2;
            Fill(text, advances, middle, scratch);
            (low, high) = scratch.Count > lines ? (middle, high) : (low, middle);
        }

        return high;
    }

    // A paragraph's last line of one letter (punctuation aside) takes one letter more from the line above.
    private static void LeaveNoLoneLetter(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, List<int> lineStarts)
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
            for (var moved = start - 1; moved > above; moved--)
            {
                if (Letters(text[moved..start]) > 1)
                {
                    break;
                }

                if (LineBreakRules.CanBreakBefore(text, moved) && Width(advances[moved..end]) <= maxWidth)
                {
                    lineStarts[line] = moved;
                    break;
                }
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
