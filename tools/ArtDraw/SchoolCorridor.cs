using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The school's corridor after the last lesson: tall windows on the rain and the dark yard, the
/// shoe lockers where it ends, the ceiling lights out, a room's lamp left on further along. Its
/// rows are told in the centred box: the rain on the upper panes shows above it, the polished
/// floor with the windows lying in it and the lockers' lowest row below it.
/// </summary>
internal static class SchoolCorridor
{
    private const double _floor = 900;

    public static string Draw()
    {
        var c = new ViewCanvas("Gakko");
        var s = c.Svg;
        s.Rect(0, 0, ViewCanvas.Width, ViewCanvas.Height, s.Linear(false, (0, Night, 1), (0.3, Shadow, 1), (0.75, Dusk, 1)));
        Windows(c);
        s.Path(Cut.Box(c.Rng, -10, 700, ViewCanvas.Width + 20, _floor - 700, 2), Shadow);
        s.Rect(-10, 694, ViewCanvas.Width + 20, 12, Night, 0.85);
        s.Glow(10, 800, 200, 200, Lamp, 0.22);
        Lockers(c, 360);
        Floor(c);
        s.Path(Cut.Shape(c.Rng, 3, (0, 0), (ViewCanvas.Width, 0), (ViewCanvas.Width, 96), (0, 92)), Night);
        for (var x = 40.0; x < ViewCanvas.Width; x += 220)
        {
            s.Path(Cut.Box(c.Rng, x, 100, 140, 14, 1), Shadow);
            s.Rect(x + 8, 112, 124, 3, Paper, 0.15);
        }

        c.Near(1100);
        return c.ToString();
    }

    // Three tall windows on the rain: the dark yard beyond, the far block with a lit room or two.
    private static void Windows(ViewCanvas c)
    {
        var s = c.Svg;
        foreach (var left in new[] { -60.0, 170, 400 })
        {
            const double top = 140, w = 200, h = 540;
            s.Path(Cut.Box(c.Rng, left - 14, top - 14, w + 28, h + 28, 1.5), Night);
            s.Rect(left, top, w, h, s.Linear(false, (0, Night, 1), (0.6, Shadow, 1), (1, Dusk, 1)));
            s.Path(Cut.Shape(c.Rng, 2, (left, top + 330), (left + w, top + 320), (left + w, top + h), (left, top + h)), Night, 0.75);
            for (var x = left + 14; x < left + w - 20; x += 46)
            {
                var lit = c.Rng.Next() > 0.55;
                s.Rect(x, top + 346, 28, 22, lit ? Lamp : Shadow, lit ? 0.6 : 0.8);
            }

            c.Rain(left, top, w, h, 2.6, 0.3);
            s.Rect(left + (w / 2) - 4, top, 8, h, Night);
            s.Rect(left, top + 130, w, 8, Night);
            s.Glow(left + (w / 2), top + 120, w * 0.7, 120, Dusk, 0.3);
        }
    }

    // The shoe lockers: a long low case of small doors, most with a name card.
    private static void Lockers(ViewCanvas c, double left)
    {
        var s = c.Svg;
        const double top = 760, w = 300;
        s.Path(Cut.Box(c.Rng, left, top, w, _floor - top, 2), Night);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var x = left + 12 + (col * 72);
                var y = top + 10 + (row * 64);
                s.Path(Cut.Box(c.Rng, x, y, 64, 58, 0.8), s.Linear(false, (0, Dusk, 0.9), (1, Shadow, 1)));
                s.Rect(x + 20, y + 8, 24, 8, Paper, c.Rng.Next() > -0.3 ? 0.6 : 0.15);
            }
        }
    }

    // Polished boards: the windows lie in them as long pale slants.
    private static void Floor(ViewCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 2, (0, _floor), (ViewCanvas.Width, _floor), (ViewCanvas.Width, ViewCanvas.Height), (0, ViewCanvas.Height)), s.Linear(false, (0, Dusk, 1), (0.5, Shadow, 1), (1, Night, 1)));
        s.Rect(0, _floor, ViewCanvas.Width, 6, Night, 0.8);
        foreach (var x in new[] { -60.0, 170, 400 })
        {
            s.Path($"M{x} {_floor + 10} h200 l90 200 h-200 Z", Paper, 0.08);
            c.Rain(x + 20, _floor + 20, 200, 160, 0.8, 0.12);
        }

        for (var x = 30.0; x < ViewCanvas.Width; x += 120)
        {
            s.Stroke($"M{x} {_floor + 8} l40 230", Night, 2, 0.3);
        }
    }
}
