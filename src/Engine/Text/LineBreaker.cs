namespace Engine.Text;

/// <summary>Breaks a text into lines that fit a width, by the rules of <see cref="LineBreakRules"/>.</summary>
public static class LineBreaker
{
    /// <summary>
    /// Fills <paramref name="lineStarts"/> with the index of the first character of every line
    /// (0 first). A line break character stays at the end of its line; spaces at the end of a
    /// line may overhang the width. When a line has no allowed break point it is cut where it
    /// overflows, so nothing runs past the width except overhanging spaces.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth, List<int> lineStarts)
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
}
