using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The old pickle room behind the padlocked door: shelves of her grandmother's crocks, a slit of a
/// window, and the corridor's light through the opened door across bare boards: the blanket is
/// 雪丸's, wrapped round her asleep and still round her when she stands (395, 422–428).
/// </summary>
internal static class SmallRoom
{
    public static string Draw()
    {
        var c = new ViewCanvas("Koheya");
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 1), (0.5, Shadow, 1), (1, Night, 1)));
        for (var x = 10.0; x < Width; x += 60)
        {
            s.Stroke($"M{Svg.N(x + c.Rng.Between(-3, 3))} 160 V{Stand}", Night, 4, 0.45);
        }

        // The door at the left, opened: the corridor's grey light across the floor.
        s.Path(Cut.Box(c.Rng, -10, 420, 120, Stand - 420, 1.5), s.Linear(true, (0, Dusk, 0.9), (1, Dusk, 0.35)));
        s.Path($"M110 {Stand} L440 {Height} L-10 {Height} L-10 {Stand} Z", Dusk, 0.2);
        s.Path(Cut.Box(c.Rng, 110, 410, 20, Stand - 410, 1), Night);
        // The window slit high up, the rain behind it.
        s.Path(Cut.Box(c.Rng, 430, 190, 150, 50, 1), Night);
        s.Rect(438, 198, 134, 34, Dusk, 0.8);
        c.Rain(438, 198, 134, 34, 6, 0.35);
        Shelves(c, 300);
        s.Path(Cut.Shape(c.Rng, 3, (0, 0), (Width, 0), (Width, 150), (0, 146)), Night);
        c.Near();
        return c.ToString();
    }

    // Two shelves of crocks: round bellies, paper lids tied on, some broken.
    private static void Shelves(ViewCanvas c, double left)
    {
        var s = c.Svg;
        foreach (var y in new[] { 440.0, 620 })
        {
            s.Path(Cut.Box(c.Rng, left, y, 330, 14, 1), Night);
            for (var x = left + 40; x < left + 320; x += c.Rng.Between(62, 80))
            {
                var r = c.Rng.Between(22, 30);
                var crock = Cut.Blob((x - r, y), (x - r - 6, y - (r * 1.2)), (x - (r * 0.6), y - (r * 2.2)), (x + (r * 0.6), y - (r * 2.2)), (x + r + 6, y - (r * 1.2)), (x + r, y));
                s.Group("translate(-2 -1)", () => s.Path(crock, Paper, 0.35));
                s.Path(crock, s.Linear(true, (0, Dusk, 1), (1, Shadow, 1)));
                s.Ellipse(x, y - (r * 2.2), r * 0.6, 5, Paper, 0.5);
                s.Stroke($"M{Svg.N(x - (r * 0.5))} {Svg.N(y - (r * 2.0))} h{Svg.N(r)}", Night, 2, 0.7);
                s.Path($"M{Svg.N(x + (r * 0.2))} {Svg.N(y - (r * 1.6))} q8 10 4 24", Dusk, 0.4);
            }
        }

        s.Rect(left + 6, 454, 8, Stand - 454, Night);
        s.Rect(left + 316, 454, 8, Stand - 454, Night);
    }
}
