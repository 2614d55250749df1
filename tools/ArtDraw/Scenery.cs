using System.Text;
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>Pieces the full-screen pictures share: rain, a window frame, a hydrangea clump, an umbrella canopy.</summary>
internal static class Scenery
{
    public static void Rain(Svg s, Rng rng, int drops, double opacity, double top = 0, double bottom = -1, double left = 0, double right = -1)
    {
        var end = bottom < 0 ? s.Height : bottom;
        var across = right < 0 ? s.Width : right;
        var rain = new StringBuilder();
        for (var i = 0; i < drops; i++)
        {
            rain.Append($"M{Svg.N(rng.Between(left, across))} {Svg.N(rng.Between(top, end - 30))} l-4 {Svg.N(rng.Between(14, 30))} ");
        }

        s.Stroke(rain.ToString(), Paper, 1, opacity);
    }

    /// <summary>A window's dark frame around (x, y, w, h), with one cross bar each way.</summary>
    public static void Frame(Svg s, Rng rng, double x, double y, double w, double h, double bar)
    {
        s.Path(Cut.Shape(rng, 1.5, (0, 0), (s.Width, 0), (s.Width, s.Height), (0, s.Height), (0, 0), (x, y), (x, y + h), (x + w, y + h), (x + w, y), (x, y)), Night);
        s.Rect(x + (w / 2) - (bar / 2), y, bar, h, Night);
        s.Rect(x, y + (h * 0.45), w, bar, Night);
    }

    /// <summary>A clump of flower heads; <paramref name="light"/> below 1 for a clump out of the lamp's reach.</summary>
    public static void Hydrangea(Svg s, Rng rng, double x, double y, double spread, string color, double light = 1)
    {
        for (var i = 0; i < 20; i++)
        {
            s.Circle(x + rng.Between(-spread, spread), y + rng.Between(-spread * 0.55, spread * 0.55), rng.Between(spread * 0.18, spread * 0.3), color, rng.Between(0.6, 0.95) * light);
        }
    }

    /// <summary>An open umbrella's canopy of half-width <paramref name="r"/>, its peak at (x, y), tilted by <paramref name="tilt"/> degrees.</summary>
    public static void Canopy(Svg s, double x, double y, double r, string color, double tilt = 0)
    {
        var d = $"M{Svg.N(x - r)} {Svg.N(y + (r * 0.55))} Q{Svg.N(x - (r * 0.8))} {Svg.N(y - (r * 0.1))} {Svg.N(x)} {Svg.N(y - (r * 0.1))} Q{Svg.N(x + (r * 0.8))} {Svg.N(y - (r * 0.1))} {Svg.N(x + r)} {Svg.N(y + (r * 0.55))} Q{Svg.N(x + (r * 0.5))} {Svg.N(y + (r * 0.4))} {Svg.N(x)} {Svg.N(y + (r * 0.5))} Q{Svg.N(x - (r * 0.5))} {Svg.N(y + (r * 0.4))} {Svg.N(x - r)} {Svg.N(y + (r * 0.55))} Z";
        s.Raw($"<g transform=\"rotate({Svg.N(tilt)} {Svg.N(x)} {Svg.N(y)})\"><path d=\"{d}\" fill=\"{color}\"/><path d=\"M{Svg.N(x)} {Svg.N(y - (r * 0.1))} L{Svg.N(x - (r * 0.35))} {Svg.N(y + (r * 0.45))} M{Svg.N(x)} {Svg.N(y - (r * 0.1))} L{Svg.N(x + (r * 0.35))} {Svg.N(y + (r * 0.45))}\" fill=\"none\" stroke=\"{Night}\" stroke-opacity=\"0.35\" stroke-width=\"2\"/></g>");
    }

    /// <summary>A closed umbrella's furled canopy from its tip to its collar, <paramref name="girth"/> across at the widest, its edge catching the light above.</summary>
    public static void FurledUmbrella(Svg s, (double X, double Y) tip, (double X, double Y) collar, double girth, string color)
    {
        var (dx, dy) = (collar.X - tip.X, collar.Y - tip.Y);
        var length = Math.Sqrt((dx * dx) + (dy * dy));
        var (nx, ny) = (-dy / length, dx / length);
        (double X, double Y) Along(double t, double side) => (tip.X + (dx * t) + (nx * side), tip.Y + (dy * t) + (ny * side));
        var half = girth / 2;
        var folded = Cut.Blob(Along(0, 0), Along(0.35, -half * 0.45), Along(0.7, -half), Along(1, -half * 0.55), Along(1, half * 0.55), Along(0.7, half), Along(0.35, half * 0.45));
        s.Group("translate(2 -3)", () => s.Path(folded, Paper, 0.8));
        s.Path(folded, color);
        var (a, b, c) = (Along(0.05, 0), Along(0.6, half * 0.3), Along(0.95, half * 0.15));
        s.Stroke($"M{Svg.N(a.X)} {Svg.N(a.Y)} Q{Svg.N(b.X)} {Svg.N(b.Y)} {Svg.N(c.X)} {Svg.N(c.Y)}", Dusk, Math.Max(1, girth * 0.08), 0.7);
        var (p, q) = (Along(0.58, -half * 0.95), Along(0.58, half * 0.95));
        s.Stroke($"M{Svg.N(p.X)} {Svg.N(p.Y)} L{Svg.N(q.X)} {Svg.N(q.Y)}", Shadow, Math.Max(2, girth * 0.3));
    }

    /// <summary>One wide-open eye in the dark: paper white, a small dark iris, the lamp's glint.</summary>
    public static void Eye(Svg s, double x, double y, double w)
    {
        s.Path($"M{Svg.N(x - w)} {Svg.N(y)} Q{Svg.N(x)} {Svg.N(y - (w * 0.75))} {Svg.N(x + w)} {Svg.N(y)} Q{Svg.N(x)} {Svg.N(y + (w * 0.6))} {Svg.N(x - w)} {Svg.N(y)} Z", Paper, 0.9);
        s.Circle(x, y, w * 0.3, Night);
        s.Circle(x + (w * 0.1), y - (w * 0.1), w * 0.07, Lamp);
    }
}
