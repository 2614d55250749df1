using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The front door from outside, under the porch roof: the rain running off the eaves, the porch lamp,
/// the bell he had not yet pressed, and the door already opening, the hall's light along its edge.
/// </summary>
internal static class Porch
{
    public static string Draw()
    {
        var c = new ViewCanvas("Genkansaki");
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 1), (0.4, Shadow, 1), (0.85, Dusk, 1)));
        // The house wall: dark boards either side of the door.
        s.Path(Cut.Box(c.Rng, -10, 180, Width + 20, Stand - 180, 2), Shadow);
        for (var x = 8.0; x < Width; x += 38)
        {
            s.Stroke($"M{Svg.N(x + c.Rng.Between(-2, 2))} 190 V{Stand}", Night, 2, 0.35);
        }

        Door(c, 330);
        // The bell, and the lamp over the door.
        s.Path(Cut.Box(c.Rng, 516, 500, 34, 48, 0.8), Night);
        s.Circle(533, 524, 9, Paper, 0.7);
        s.Glow(330, 250, 240, 170, Lamp, 0.45);
        s.Path($"M306 226 h48 l-8 30 h-32 Z", Lamp, 0.85);
        s.Rect(300, 218, 60, 10, Night);
        Eaves(c);
        // The step and the wet stones before it.
        s.Path(Cut.Box(c.Rng, 140, Stand - 6, 380, 40, 2), Night);
        s.Rect(140, Stand - 8, 380, 4, Dusk, 0.8);
        s.Path(Cut.Shape(c.Rng, 2, (0, Stand + 30), (Width, Stand + 30), (Width, Height), (0, Height)), s.Linear(false, (0, Dusk, 1), (0.5, Shadow, 1), (1, Night, 1)));
        s.Glow(330, Stand + 60, 230, 40, Lamp, 0.35);
        c.Near();
        return c.ToString();
    }

    // The door, frosted glass in its upper half, ajar: a wedge of the hall's lamplight along its edge.
    private static void Door(ViewCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 130, 300, 260, Stand - 300, 1.5), Night);
        s.Path(Cut.Box(c.Rng, cx + 56, 316, 60, Stand - 322, 1), s.Linear(true, (0, Lamp, 0.95), (1, Lamp, 0.5)));
        s.Glow(cx + 86, 560, 120, 300, Lamp, 0.4);
        s.Path(Cut.Shape(c.Rng, 1.5, (cx - 114, 316), (cx + 60, 320), (cx + 60, Stand - 6), (cx - 114, Stand - 6)), Shadow);
        s.Path(Cut.Box(c.Rng, cx - 98, 336, 142, 220, 1), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        s.Rect(cx - 98, 336, 142, 220, Lamp, 0.12);
        s.Rect(cx - 30, 336, 6, 220, Night, 0.8);
        s.Rect(cx + 36, 580, 10, 44, Lamp, 0.8);
        s.Glow(cx + 60, Stand - 4, 110, 18, Lamp, 0.5);
    }

    // The porch roof's edge across the top, the rain running off it in lines, and the rain beyond.
    private static void Eaves(ViewCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 2, (-10, 0), (Width + 10, 0), (Width + 10, 170), (-10, 176)), Night);
        s.Rect(-10, 164, Width + 20, 14, Shadow);
        s.Stroke($"M-10 162 H{Width + 10}", Dusk, 2, 0.6);
        var drips = new System.Text.StringBuilder();
        for (var x = 12.0; x < Width; x += c.Rng.Between(22, 40))
        {
            drips.Append($"M{Svg.N(x)} 182 v{Svg.N(c.Rng.Between(40, 120))} ");
        }

        s.Stroke(drips.ToString(), Paper, 1.5, 0.3);
        c.Rain(0, 180, 90, Stand - 180, 2, 0.25);
        c.Rain(560, 180, 80, Stand - 180, 2, 0.25);
    }
}
