using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The small garden behind the ward: the bench by the hydrangea bushes (leaves only, the flowers not
/// yet come), the path, the wall of windows behind. With <c>rain</c>, the spring rain that begins to fall.
/// </summary>
internal static class HospitalGarden
{
    public static string Draw(string name, bool rain)
    {
        var c = new ViewCanvas(name);
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, rain
            ? s.Linear(false, (0, Shadow, 1), (0.5, Dusk, 1), (0.8, Dusk, 1))
            : s.Linear(false, (0, Dusk, 1), (0.45, Paper, 0.6), (0.8, Dusk, 1)));
        // The ward's wall behind, its lower windows.
        s.Path(Cut.Box(c.Rng, -10, 160, Width + 20, 560, 2), Shadow, 0.9);
        for (var col = 0; col < 5; col++)
        {
            foreach (var y in new[] { 220.0, 380 })
            {
                s.Path(Cut.Box(c.Rng, 30 + (col * 124), y, 70, 90, 0.6), Dusk, rain ? 0.6 : 0.85);
            }
        }

        // The hedge along the wall and the bushes by the bench, new leaves, no flowers yet.
        s.Path(Cut.Blob((-20, 700), (60, 620), (200, 640), (340, 610), (480, 636), (660, 620), (660, 720), (-20, 720)), Night, 0.7);
        foreach (var (x, y, r) in new[] { (80.0, 740.0, 120.0), (570, 730, 124) })
        {
            Bush(c, x, y, r);
        }

        Bench(c, 330);
        s.Path(Cut.Shape(c.Rng, 2, (0, Stand), (Width, Stand), (Width, Height), (0, Height)), s.Linear(false, (0, Dusk, 1), (0.5, Shadow, 1), (1, Night, 1)));
        s.Path($"M260 {Stand} Q320 1000 260 {Height} L440 {Height} Q400 1000 380 {Stand} Z", Paper, 0.12);
        if (rain)
        {
            c.Rain(0, 0, Width, Height, 0.9, 0.25);
            for (var i = 0; i < 5; i++)
            {
                s.Ellipse(c.Rng.Between(60, Width - 60), c.Rng.Between(Stand + 30, Stand + 200), c.Rng.Between(30, 60), 5, Paper, 0.2);
            }
        }

        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 0.4), (0.2, Night, 0), (0.8, Night, 0), (1, Night, 0.6)));
        return c.ToString();
    }

    private static void Bush(ViewCanvas c, double x, double y, double r)
    {
        var s = c.Svg;
        s.Path(Cut.Blob((x - r, y + 60), (x - r, y - (r * 0.4)), (x - (r * 0.4), y - r), (x + (r * 0.5), y - (r * 0.9)), (x + r, y - (r * 0.2)), (x + r, y + 60)), Shadow);
        for (var i = 0; i < 26; i++)
        {
            var lx = x + c.Rng.Between(-r * 0.9, r * 0.9);
            var ly = y + c.Rng.Between(-r * 0.8, r * 0.3);
            s.Path($"M{Svg.N(lx)} {Svg.N(ly)} q10 -14 22 -4 q-8 12 -22 4 Z", Dusk, c.Rng.Between(0.5, 0.9));
        }
    }

    private static void Bench(ViewCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 130, 680, 260, 18, 1), Night);
        s.Path(Cut.Box(c.Rng, cx - 130, 718, 260, 16, 1), Night);
        s.Path(Cut.Box(c.Rng, cx - 140, 756, 280, 16, 1), Night);
        foreach (var leg in new[] { cx - 120, cx + 108 })
        {
            s.Rect(leg, 680, 12, Stand - 680, Night);
        }

        s.Rect(cx - 128, 680, 256, 3, Paper, 0.25);
    }
}
