using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The stairs inside the front door, unlit: they climb from the hall at the left to the dark landing,
/// a little rain-light from the high window, the handrail, and at their foot the floor where it went quiet.
/// </summary>
internal static class DarkStairs
{
    public static string Draw()
    {
        var c = new ViewCanvas("Kaidan");
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 1), (0.5, Shadow, 1), (1, Night, 1)));
        // The high window on the landing: the only light, cool and wet.
        s.Path(Cut.Box(c.Rng, 430, 150, 120, 170, 1.2), Night);
        s.Rect(442, 162, 96, 146, s.Linear(false, (0, Shadow, 1), (1, Dusk, 1)));
        c.Rain(442, 162, 96, 146, 3, 0.3);
        s.Rect(487, 162, 6, 146, Night);
        s.Glow(490, 300, 300, 420, Dusk, 0.45);
        // The steps, rising to the right, each tread catching a thin edge of the window's light.
        const int steps = 13;
        var points = new List<(double, double)> { (-20, Stand + 20) };
        for (var i = 0; i < steps; i++)
        {
            var x = 20 + (i * 42);
            var y = Stand - (i * 52);
            points.Add((x, y));
            points.Add((x, y - 52));
        }

        points.Add((Width + 20, Stand - (steps * 52)));
        points.Add((Width + 20, Height));
        points.Add((-20, Height));
        s.Path(Cut.Shape(c.Rng, 1.2, [.. points]), Night);
        for (var i = 0; i < steps; i++)
        {
            s.Rect(20 + (i * 42), Stand - ((i + 1) * 52) - 2, 42, 3, Dusk, 0.25 + (i * 0.04));
        }

        // The handrail and its posts.
        s.Stroke($"M0 {Stand - 230} L{Width} {Stand - 230 - (Width * 52 / 42)}", Shadow, 10);
        for (var x = 30.0; x < Width; x += 84)
        {
            var y = Stand - ((x - 20) * 52 / 42);
            s.Rect(x, y - 230 - 52, 6, 230, Shadow, 0.9);
        }

        // At the foot, the hall's boards, and the dark pooled there.
        s.Path(Cut.Shape(c.Rng, 2, (-20, Stand), (200, Stand), (200, Height), (-20, Height)), Shadow, 0.6);
        s.Glow(80, Stand + 10, 220, 60, Night, 0.8);
        c.Near(1090);
        return c.ToString();
    }
}
