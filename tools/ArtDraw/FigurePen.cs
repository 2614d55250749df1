namespace ArtDraw;

/// <summary>
/// Paints a figure's pieces in one of two passes: the rim pass paints every outer piece in paper
/// (the caller shifts it toward the lamp, so a thin lit edge is left), the colour pass paints each
/// piece in its own colour and adds the details, which the rim pass leaves out.
/// </summary>
internal sealed class FigurePen(Svg svg, FigureFrame frame, bool rim)
{
    public Svg Svg { get; } = svg;

    public FigureFrame F { get; } = frame;

    public bool Rim { get; } = rim;

    public void Fill(string d, string color, double opacity = 1) => Svg.Path(d, Rim ? Palette.Paper : color, Rim ? 1 : opacity);

    /// <summary>A stroke that is part of the outline (a finger, a shaft), <paramref name="width"/> in heads.</summary>
    public void Line(string d, string color, double width, double opacity = 1) => Svg.Stroke(d, Rim ? Palette.Paper : color, F.W(width), Rim ? 1 : opacity);

    /// <summary>Inner drawing (seams, the face, the ribbon), left out of the rim.</summary>
    public void Detail(Action<Svg, FigureFrame> draw)
    {
        if (!Rim)
        {
            draw(Svg, F);
        }
    }

    /// <summary>
    /// Draws the figure's rim in paper, shifted toward the lamp on the viewer's right, and fainter
    /// on the far side, where only the night's light reaches, so it stands out over a dark picture;
    /// then the figure itself.
    /// </summary>
    public static void Lit(Svg svg, FigureFrame frame, Action<FigurePen> draw, double strength = 0.6)
    {
        var shift = Math.Max(1, frame.Head * 0.03);
        svg.Group($"translate({Svg.N(-shift * 0.8)} 0)", () => draw(new FigurePen(svg, frame, rim: true)), strength * 0.4);
        svg.Group($"translate({Svg.N(shift)} {Svg.N(-shift * 0.6)})", () => draw(new FigurePen(svg, frame, rim: true)), strength);
        draw(new FigurePen(svg, frame, rim: false));
    }
}
