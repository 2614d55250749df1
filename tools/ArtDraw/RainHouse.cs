using System.Text;
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The house of the title seen from the road at the second bad ending: the same steep gable, chimney and
/// low wing behind its garden wall, every light out but the one window where the two of them stand,
/// the gate shut, its lantern dead, and the rain that will not stop.
/// </summary>
internal static class RainHouse
{
    private const double _wallTop = 846;
    private const double _road = 934;

    public static void Draw(Svg s, Rng rng)
    {
        Trees(s, rng);
        House(s, rng);
        LitWindow(s, rng, 128, 520, 124, 140);
        Entrance(s, rng);
        GardenWall(s, rng);
        Road(s, rng);
        Downpour(s, rng);
    }

    // Behind the house, the garden's trees against a sky a little paler low down.
    private static void Trees(Svg s, Rng rng)
    {
        s.Glow(320, 420, 420, 160, Dusk, 0.45);
        foreach (var (x, y, r, color) in new[] { (600.0, 250.0, 120.0, Shadow), (470.0, 320.0, 110.0, Shadow), (-20.0, 300.0, 130.0, Shadow), (90.0, 250.0, 90.0, Shadow), (380.0, 380.0, 90.0, Night), (560.0, 420.0, 110.0, Night) })
        {
            var points = Enumerable.Range(0, 9).Select(i => i * Math.PI * 2 / 9).Select(a => (x + (Math.Cos(a) * r * rng.Between(0.8, 1.1)), y + (Math.Sin(a) * r * rng.Between(0.7, 1.0)))).ToArray();
            s.Path(Cut.Blob(points), color, color == Night ? 0.6 : 1);
        }

    }

    // The main block's gable toward the road, its chimney and vent; the wing to the right, lower, its roof edge on.
    private static void House(Svg s, Rng rng)
    {
        s.Path(Cut.Box(rng, 300, 176, 36, 140, 1), Night);
        s.Path(Cut.Box(rng, 294, 168, 48, 14, 0.8), Night);
        s.Stroke("M296 169 L340 169", Dusk, 2, 0.6);

        s.Path(Cut.Shape(rng, 1.5, (404, 528), (452, 452), (660, 452), (660, 528)), Shadow);
        for (var y = 466.0; y < 528; y += 14)
        {
            var left = 452 - ((y - 452) * 48 / 76);
            s.Stroke($"M{Svg.N(left)} {Svg.N(y)} L660 {Svg.N(y)}", Night, 2, 0.5);
        }

        s.Stroke("M452 452 L660 452", Dusk, 2, 0.7);
        s.Path(Cut.Box(rng, 420, 528, 240, 406, 1.5), Night);

        s.Path(Cut.Shape(rng, 2, (12, 426), (215, 156), (418, 426), (418, 934), (12, 934)), Night);
        for (var y = 236.0; y < _wallTop; y += 34)
        {
            var half = Math.Min(203, (y - 156) * 203 / 270) - 4;
            s.Stroke($"M{Svg.N(215 - half)} {Svg.N(y)} L{Svg.N(215 + half)} {Svg.N(y)}", Shadow, 1.5, 0.5);
        }
        s.Path(Cut.Box(rng, 194, 214, 42, 38, 0.8), Shadow);
        s.Stroke("M198 224 h34 M198 234 h34 M198 244 h34", Night, 3);
        foreach (var (dx, color, width) in new[] { (0.0, Shadow, 20.0), (-3.0, Dusk, 3.0) })
        {
            s.Stroke($"M-12 {Svg.N(446 + dx)} L215 {Svg.N(144 + dx)} L442 {Svg.N(446 + dx)}", color, width, color == Dusk ? 0.7 : 1);
        }

        s.Path(Cut.Box(rng, 290, 540, 80, 104, 1), Dusk, 0.12);
        s.Path(Cut.Shape(rng, 0.8, (292, 542), (318, 542), (310, 642), (292, 642)), Night, 0.6);
        s.Path(Cut.Shape(rng, 0.8, (342, 542), (368, 542), (368, 642), (350, 642)), Night, 0.6);
        s.Rect(328, 540, 4, 104, Night);
        Scenery.Rain(s, rng, 10, 0.22, 540, 644, 290, 364);
    }

    // The one window still lit: the lamp behind them, the two of them dark against it, the tall clock beside them.
    private static void LitWindow(Svg s, Rng rng, double x, double y, double w, double h)
    {
        s.Rect(x, y, w, h, s.Linear(false, (0, Lamp, 0.55), (0.6, Lamp, 0.75), (1, Lamp, 0.6)));
        s.Glow(x + (w * 0.4), y + (h * 0.45), w * 0.5, h * 0.5, Paper, 0.25);
        s.Path(Cut.Box(rng, x + w - 26, y + 16, 16, h - 16, 0.5), Night, 0.7);
        s.Circle(x + w - 18, y + 28, 5, Lamp, 0.45);
        BackFigures.Her(s, x + (w * 0.36), y + h + 62, 150, Lamp);
        BackFigures.Him(s, x + (w * 0.62), y + h + 62, 160, Lamp);
        s.Rect(x - 6, y + h, w + 12, 70, Night);
        s.Rect(x + (w / 2) - 2.5, y, 5, h, Night);
        s.Rect(x, y + (h * 0.45), w, 5, Night);
        s.Path(Cut.Box(rng, x - 10, y + h, w + 20, 9, 0.6), Shadow);
        s.Stroke($"M{Svg.N(x - 8)} {Svg.N(y + h + 1)} l{Svg.N(w + 16)} 0", Lamp, 1.5, 0.6);
        s.Glow(x + (w / 2), y + (h / 2), w * 1.6, h * 1.4, Lamp, 0.14);
    }

    // The sliding door under its little porch roof, its frosted glass faintly lit from the hall; behind it the umbrella stand,
    // where the yellow umbrella still stands beside the black one.
    private static void Entrance(Svg s, Rng rng)
    {
        s.Rect(472, 640, 116, 206, Dusk, 0.14);
        s.Glow(530, 720, 70, 110, Paper, 0.05);
        Scenery.FurledUmbrella(s, (494, 836), (500, 722), 13, Night);
        Scenery.FurledUmbrella(s, (516, 838), (520, 730), 13, Umbrella);
        s.Stroke("M500 722 q2 -16 12 -12 M520 730 q0 -14 10 -10", Night, 3);
        s.Rect(472, 640, 116, 206, Dusk, 0.2);
        s.Stroke("M472 706 h116 M472 772 h116 M530 640 v206 M501 640 v206 M559 640 v206", Night, 2.5, 0.8);
        s.Rect(466, 634, 128, 6, Night);
        s.Path(Cut.Shape(rng, 1, (444, 630), (616, 630), (604, 606), (456, 606)), Shadow);
        s.Stroke("M446 629 L614 629", Dusk, 2, 0.6);
    }

    // The garden wall along the road, the gate shut between its posts, the lantern on the post unlit; the outer row of hydrangeas at its foot, as on the title.
    private static void GardenWall(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 1.5, (0, _wallTop), (446, _wallTop), (446, _road), (0, _road)), Shadow);
        s.Path(Cut.Shape(rng, 1.5, (604, _wallTop), (640, _wallTop), (640, _road), (604, _road)), Shadow);
        s.Path(Cut.Box(rng, -4, _wallTop - 10, 452, 14, 1), Night);
        s.Path(Cut.Box(rng, 600, _wallTop - 10, 44, 14, 1), Night);
        s.Stroke($"M0 {_wallTop - 10} L446 {_wallTop - 10} M604 {_wallTop - 10} L640 {_wallTop - 10}", Dusk, 2, 0.6);
        for (var x = 40.0; x < 446; x += 64)
        {
            s.Stroke($"M{Svg.N(x)} {_wallTop + 6} L{Svg.N(x)} {_road}", Night, 2, 0.4);
        }

        foreach (var x in new[] { 446.0, 588.0 })
        {
            s.Path(Cut.Box(rng, x, 796, 16, _road - 796, 0.8), Night);
            s.Path(Cut.Box(rng, x - 4, 790, 24, 10, 0.6), Night);
        }

        s.Path(Cut.Box(rng, 462, 866, 126, _road - 866, 1), Shadow);
        s.Stroke("M478 870 v64 M494 870 v64 M510 870 v64 M525 866 v68 M540 870 v64 M556 870 v64 M572 870 v64", Night, 4, 0.7);
        s.Stroke("M462 880 h126 M462 920 h126", Night, 5);

        s.Path(Cut.Box(rng, 444, 760, 20, 30, 0.5), Night);
        s.Rect(448, 766, 12, 18, Paper, 0.12);
        s.Path("M440 762 L454 748 L468 762 Z", Night);

        foreach (var (x, color) in new[] { (30.0, HydrangeaBlue), (110.0, HydrangeaViolet), (190.0, HydrangeaBlue), (272.0, HydrangeaViolet), (350.0, HydrangeaBlue), (420.0, HydrangeaViolet), (626.0, HydrangeaBlue) })
        {
            Scenery.Hydrangea(s, rng, x, _road - 14, 34, color, 0.6);
        }
    }

    // The road running with water, the lit window broken in its puddle, rings where the drops land.
    private static void Road(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 1.5, (0, _road), (s.Width, _road), (s.Width, s.Height), (0, s.Height)), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Path($"M462 {_road} L588 {_road} L700 1136 L300 1136 Z", Dusk, 0.3);
        s.Ellipse(190, 1030, 150, 30, Dusk, 0.4);
        s.Glow(190, 1026, 50, 26, Lamp, 0.3);
        var ripples = new StringBuilder();
        for (var y = 1008.0; y < 1052; y += 6)
        {
            var half = rng.Between(10, 34) * (1 - (Math.Abs(y - 1028) / 40));
            var dx = rng.Between(-6, 6);
            ripples.Append($"M{Svg.N(190 + dx - half)} {Svg.N(y)} h{Svg.N(half * 2)} ");
        }

        s.Stroke(ripples.ToString(), Lamp, 2, 0.28);
        for (var ring = 0; ring < 26; ring++)
        {
            var (x, y) = (rng.Between(10, 630), rng.Between(_road + 20, 1120));
            var r = rng.Between(4, 12);
            s.Raw($"<ellipse cx=\"{Svg.N(x)}\" cy=\"{Svg.N(y)}\" rx=\"{Svg.N(r)}\" ry=\"{Svg.N(r * 0.3)}\" fill=\"none\" stroke=\"{Paper}\" stroke-width=\"1\" stroke-opacity=\"0.25\"/>");
        }
    }

    // Two sheets of rain: the far one fine and close, the near one long streaks; and water pouring off the wing's eave.
    private static void Downpour(Svg s, Rng rng)
    {
        Scenery.Rain(s, rng, 900, 0.2);
        var near = new StringBuilder();
        for (var i = 0; i < 160; i++)
        {
            near.Append($"M{Svg.N(rng.Between(0, s.Width))} {Svg.N(rng.Between(-40, s.Height))} l-8 {Svg.N(rng.Between(40, 80))} ");
        }

        s.Stroke(near.ToString(), Paper, 1.5, 0.28);
        var eave = new StringBuilder();
        for (var x = 458.0; x < 640; x += rng.Between(10, 22))
        {
            eave.Append($"M{Svg.N(x)} 530 l0 {Svg.N(rng.Between(20, 60))} ");
        }

        s.Stroke(eave.ToString(), Paper, 1.2, 0.3);
        s.Vignette(0.92);
    }
}
