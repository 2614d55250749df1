using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The top of the slope at seven in the evening: the old house behind its wall, one window lit high
/// under the gable, the gate and its lantern at the end of the wet road, the rain over all of it.
/// Drawn for the centred text that the arrival is told in: the lit window shows above the box,
/// the gate below it.
/// </summary>
internal static class GateInRain
{
    private const double _wallTop = 820;
    private const double _road = 960;

    public static string Draw()
    {
        var c = new ViewCanvas("Mon");
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 1), (0.45, Shadow, 1), (0.75, Dusk, 1)));
        s.Glow(320, 560, 420, 220, Dusk, 0.35);
        foreach (var (x, y, r) in new[] { (40.0, 380.0, 150.0), (600, 330, 170), (150, 480, 110) })
        {
            s.Path(Cut.Blob([.. Enumerable.Range(0, 9).Select(i => i * Math.PI * 2 / 9).Select(a => (x + (Math.Cos(a) * r * c.Rng.Between(0.8, 1.1)), y + (Math.Sin(a) * r * c.Rng.Between(0.7, 1.0))))]), Night, 0.8);
        }

        House(c);
        Wall(c);
        Road(c);
        c.Rain(0, 0, Width, Height, 1.4, 0.26);
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 0.5), (0.15, Night, 0), (0.85, Night, 0), (1, Night, 0.7)));
        return c.ToString();
    }

    // The steep gable against the sky, its one lit window where someone waits.
    private static void House(ViewCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, 404, 70, 34, 110, 1), Night);
        s.Path(Cut.Shape(c.Rng, 2, (120, 380), (330, 100), (540, 380), (540, _wallTop), (120, _wallTop)), Night);
        foreach (var (dy, color, width) in new[] { (0.0, Shadow, 18.0), (-3.0, Dusk, 3.0) })
        {
            s.Stroke($"M90 {Svg.N(400 + dy)} L330 {Svg.N(88 + dy)} L570 {Svg.N(400 + dy)}", color, width, color == Dusk ? 0.6 : 1);
        }

        const double wx = 298, wy = 176, ww = 64, wh = 74;
        s.Glow(wx + (ww / 2), wy + (wh / 2), 120, 110, Lamp, 0.35);
        s.Rect(wx, wy, ww, wh, s.Linear(false, (0, Lamp, 0.9), (1, Lamp, 0.6)));
        s.Rect(wx + (ww / 2) - 3, wy, 6, wh, Night);
        s.Rect(wx, wy + 32, ww, 5, Night);
        HouseProps.Person(s, wx + 44, wy + wh, 58);
        foreach (var x in new[] { 160.0, 430 })
        {
            s.Path(Cut.Box(c.Rng, x, 560, 70, 100, 1), Shadow, 0.7);
            s.Rect(x + 33, 560, 4, 100, Night);
        }
    }

    // The garden wall with its gate and the lantern on the gatepost; the outer hydrangeas at its foot.
    private static void Wall(ViewCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, -10, _wallTop, Width + 20, _road - _wallTop, 2), Shadow);
        s.Rect(-10, _wallTop - 10, Width + 20, 14, Night);
        for (var y = _wallTop + 36; y < _road; y += 36)
        {
            s.Stroke($"M0 {y} H{Width}", Night, 2, 0.35);
        }

        const double gate = 320;
        foreach (var post in new[] { gate - 110, gate + 80 })
        {
            s.Path(Cut.Box(c.Rng, post, _wallTop - 70, 30, _road - _wallTop + 70, 1.2), Night);
            s.Rect(post - 4, _wallTop - 80, 38, 12, Night);
        }

        s.Path(Cut.Box(c.Rng, gate - 80, _wallTop - 30, 160, _road - _wallTop + 30, 1.5), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        for (var x = gate - 70; x < gate + 80; x += 20)
        {
            s.Rect(x, _wallTop - 24, 6, _road - _wallTop + 20, Night, 0.7);
        }

        s.Glow(gate + 95, _wallTop - 96, 110, 110, Lamp, 0.45);
        s.Path(Cut.Box(c.Rng, gate + 84, _wallTop - 126, 22, 32, 0.6), Lamp, 0.85);
        s.Rect(gate + 80, _wallTop - 130, 30, 6, Night);
        foreach (var (x, color) in new[] { (40.0, HydrangeaBlue), (110, HydrangeaViolet), (520, HydrangeaBlue), (600, HydrangeaViolet) })
        {
            Scenery.Hydrangea(s, c.Rng, x, _road - 20, 36, color, 0.55);
        }
    }

    // The road up the slope, wet, catching the lantern.
    private static void Road(ViewCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 2, (0, _road), (Width, _road), (Width, Height), (0, Height)), s.Linear(false, (0, Dusk, 1), (0.4, Shadow, 1), (1, Night, 1)));
        s.Glow(415, _road + 40, 140, 24, Lamp, 0.3);
        for (var i = 0; i < 5; i++)
        {
            s.Ellipse(c.Rng.Between(60, Width - 60), c.Rng.Between(_road + 40, Height - 40), c.Rng.Between(40, 90), c.Rng.Between(4, 8), Dusk, 0.7);
        }
    }
}
