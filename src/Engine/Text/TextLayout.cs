using System.Drawing;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Lays a string out in a rect as a UI mesh: one quad (six vertices) per UTF-16 character,
/// in reading order, so letter i of the mesh is character i of the string. Spaces, line
/// breaks and characters the font lacks get an empty quad at their place. Lines break at the
/// opportunities it is given (between characters by <see cref="LineBreakRules"/> unless told otherwise);
/// a text in Latin letters alone breaks by the Unicode rules of <see cref="LatinBreaks"/>.
/// </summary>
public sealed class TextLayout
{
    private readonly List<float> _advances = [];
    private readonly List<BreakOpportunity> _breaks = [];
    private readonly List<int> _lineStarts = [];

    /// <summary>Where the lines of the texts laid out may break.</summary>
    public IBreakOpportunities Opportunities { get; set; } = CharacterBreaks.Instance;

    /// <summary>The advance of each character of the last layout, in the rect's units.</summary>
    public IReadOnlyList<float> Advances => _advances;

    /// <summary>The break opportunity before each character of the last layout.</summary>
    public IReadOnlyList<BreakOpportunity> Breaks => _breaks;

    /// <summary>The first character of every line of the last layout.</summary>
    public IReadOnlyList<int> LineStarts => _lineStarts;

    public void Build(string text, FontAtlas atlas, TextStyle style, RectangleF rect, List<UiVertex> vertices)
    {
        var scale = style.FontSize / FontAtlas.BakeSize;
        var advances = BreakLines(text, atlas, style, rect.Width);
        var lineHeight = atlas.LineHeight * scale * style.LineSpacing;
        var blockHeight = BlockHeight(atlas, style, _lineStarts.Count);
        var top = VerticalAlign(style.Alignment) switch
        {
            0 => rect.Top,
            1 => rect.Top + ((rect.Height - blockHeight) / 2f),
            _ => rect.Bottom - blockHeight,
        };

        for (var line = 0; line < _lineStarts.Count; line++)
        {
            var start = _lineStarts[line];
            var end = line + 1 < _lineStarts.Count ? _lineStarts[line + 1] : text.Length;
            var x = rect.Left + HorizontalOffset(style.Alignment, rect.Width - VisibleWidth(text, advances, start, end));
            var baseline = top + (atlas.Ascent * scale) + (line * lineHeight);
            for (var i = start; i < end; i++)
            {
                var glyph = atlas.GetGlyph(FontAtlas.CodepointAt(text, i));
                var quad = glyph.HasPixels
                    ? new RectangleF(x + (glyph.Left * scale), baseline + (glyph.Top * scale), glyph.Width * scale, glyph.Height * scale)
                    : new RectangleF(x, baseline, 0, 0);
                var uv = new RectangleF((float)glyph.AtlasX / atlas.Width, (float)glyph.AtlasY / atlas.Height, (float)glyph.Width / atlas.Width, (float)glyph.Height / atlas.Height);
                UiQuad.Add(vertices, quad, style.Color, uv);
                x += advances[i];
            }
        }
    }

    /// <summary>How many lines <paramref name="text"/> takes in a rect of <paramref name="width"/>.</summary>
    public int CountLines(string text, FontAtlas atlas, TextStyle style, float width)
    {
        BreakLines(text, atlas, style, width);
        return _lineStarts.Count;
    }

    /// <summary>The height of <paramref name="lines"/> lines, from the first line's top to the last one's bottom.</summary>
    public static float BlockHeight(FontAtlas atlas, TextStyle style, int lines)
    {
        var height = atlas.LineHeight * (style.FontSize / FontAtlas.BakeSize);
        return height + (height * style.LineSpacing * (lines - 1));
    }

    private Span<float> BreakLines(string text, FontAtlas atlas, TextStyle style, float width)
    {
        Measure(text, atlas, style.FontSize / FontAtlas.BakeSize);
        var advances = CollectionsMarshal.AsSpan(_advances);
        CollectionsMarshal.SetCount(_breaks, text.Length);
        var breaks = CollectionsMarshal.AsSpan(_breaks);
        (LatinBreaks.Serves(text) ? LatinBreaks.Instance : Opportunities).Find(text, breaks);
        LineBreaker.Break(text, advances, breaks, style.Wrap && width > 0 ? width : float.PositiveInfinity, style.Balance, _lineStarts);
        return advances;
    }

    private void Measure(string text, FontAtlas atlas, float scale)
    {
        _advances.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            _advances.Add(atlas.GetGlyph(FontAtlas.CodepointAt(text, i)).Advance * scale);
        }
    }

    private static float VisibleWidth(string text, ReadOnlySpan<float> advances, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1]))
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += advances[i];
        }

        return width;
    }

    private static int VerticalAlign(TextAlign align) => align switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 1,
        _ => 2,
    };

    private static float HorizontalOffset(TextAlign align, float spare) => align switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => spare / 2f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => spare,
        _ => 0f,
    };
}
