using System.Globalization;
using System.Text;

namespace ArtDraw;

/// <summary>One SVG picture being drawn: shapes appended in painting order, gradients collected in its defs.</summary>
internal sealed class Svg(double width, double height)
{
    private readonly StringBuilder _defs = new();
    private readonly StringBuilder _body = new();
    private int _ids;

    public double Width { get; } = width;

    public double Height { get; } = height;

    public static string N(double value) => Math.Round(value, 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A vertical (or, with <paramref name="horizontal"/>, left-to-right) gradient through (offset, colour, opacity) stops; returns the fill reference.</summary>
    public string Linear(bool horizontal, params (double Offset, string Color, double Opacity)[] stops)
    {
        var id = $"g{_ids++}";
        var end = horizontal ? "x2=\"1\" y2=\"0\"" : "x2=\"0\" y2=\"1\"";
        _defs.Append($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" {end}>{Stops(stops)}</linearGradient>");
        return $"url(#{id})";
    }

    /// <summary>A radial gradient in user space around (cx, cy) with radii rx × ry; returns the fill reference.</summary>
    public string Radial(double cx, double cy, double rx, double ry, params (double Offset, string Color, double Opacity)[] stops)
    {
        var id = $"g{_ids++}";
        var scale = ry / rx;
        _defs.Append($"<radialGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" cx=\"{N(cx)}\" cy=\"{N(cy / scale)}\" r=\"{N(rx)}\" gradientTransform=\"scale(1 {N4(scale)})\">{Stops(stops)}</radialGradient>");
        return $"url(#{id})";
    }

    public void Rect(double x, double y, double w, double h, string fill, double opacity = 1, double radius = 0) =>
        _body.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"{(radius > 0 ? $" rx=\"{N(radius)}\"" : string.Empty)} fill=\"{fill}\"{Opacity(opacity)}/>");

    public void Path(string d, string fill, double opacity = 1) =>
        _body.Append($"<path d=\"{d}\" fill=\"{fill}\"{Opacity(opacity)}/>");

    /// <summary>A shape the tests find by its <paramref name="id"/>, to measure the drawing (a figure's head).</summary>
    public void Named(string id, string d, string fill) =>
        _body.Append($"<path id=\"{id}\" d=\"{d}\" fill=\"{fill}\"/>");

    public void Stroke(string d, string color, double width, double opacity = 1) =>
        _body.Append($"<path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{Opacity(opacity, "stroke")}/>");

    public void Circle(double cx, double cy, double r, string fill, double opacity = 1) =>
        _body.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{Opacity(opacity)}/>");

    public void Ellipse(double cx, double cy, double rx, double ry, string fill, double opacity = 1) =>
        _body.Append($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Opacity(opacity)}/>");

    /// <summary>Markup appended as it is, for the few shapes that need a transform.</summary>
    public void Raw(string markup) => _body.Append(markup);

    /// <summary>Whatever <paramref name="draw"/> paints, moved by an SVG <paramref name="transform"/> and, below 1, faded as one layer.</summary>
    public void Group(string transform, Action draw, double opacity = 1)
    {
        _body.Append($"<g transform=\"{transform}\"{(opacity < 1 ? $" opacity=\"{N4(opacity)}\"" : string.Empty)}>");
        draw();
        _body.Append("</g>");
    }

    /// <summary>Whatever <paramref name="draw"/> paints, cut to the outline <paramref name="d"/>: a band of light across a face.</summary>
    public void Clip(string d, Action draw)
    {
        var id = _ids++;
        _defs.Append($"<clipPath id=\"c{id}\"><path d=\"{d}\"/></clipPath>");
        _body.Append($"<g clip-path=\"url(#c{id})\">");
        draw();
        _body.Append("</g>");
    }

    /// <summary>Whatever <paramref name="draw"/> paints, fading out to nothing from <paramref name="fromY"/> down to <paramref name="toY"/>.</summary>
    public void FadeDown(double fromY, double toY, Action draw)
    {
        var id = _ids++;
        _defs.Append($"<linearGradient id=\"g{id}\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{N(fromY)}\" x2=\"0\" y2=\"{N(toY)}\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></linearGradient>");
        _defs.Append($"<mask id=\"m{id}\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"{N(Width)}\" height=\"{N(Height)}\"><rect width=\"{N(Width)}\" height=\"{N(Height)}\" fill=\"url(#g{id})\"/></mask>");
        _body.Append($"<g mask=\"url(#m{id})\">");
        draw();
        _body.Append("</g>");
    }

    /// <summary>A soft pool of light: the colour fading out from (cx, cy).</summary>
    public void Glow(double cx, double cy, double rx, double ry, string color, double strength) =>
        Ellipse(cx, cy, rx, ry, Radial(cx, cy, rx, ry, (0, color, strength), (0.45, color, strength * 0.4), (1, color, 0)));

    /// <summary>Darkens the edges of the whole picture.</summary>
    public void Vignette(double strength = 0.85) =>
        Rect(0, 0, Width, Height, Radial(Width / 2, Height / 2, Width * 0.72, Height * 0.72, (0.55, Palette.Night, 0), (1, Palette.Night, strength)));

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(Width)} {N(Height)}\" width=\"{N(Width)}\" height=\"{N(Height)}\"><defs>{_defs}</defs>{_body}</svg>\n";

    public static string N4(double value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);

    // Per-paint opacity, not the element's: an element opacity makes the renderer draw the shape on a layer of its own.
    private static string Opacity(double opacity, string paint = "fill") => opacity < 1 ? $" {paint}-opacity=\"{N4(opacity)}\"" : string.Empty;

    private static string Stops((double Offset, string Color, double Opacity)[] stops) =>
        string.Concat(stops.Select(s => $"<stop offset=\"{N4(s.Offset)}\" stop-color=\"{s.Color}\" stop-opacity=\"{N4(s.Opacity)}\"/>"));
}
