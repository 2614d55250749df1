using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The three cards before the story, each a quiet night picture of the town and the house that
/// gives away nothing of it: the wet street under its one lamp, the hydrangeas in the rain under a
/// dripping eave, a music box on a sill behind rain-streaked glass. The centred text box covers
/// the middle (y 260 … 820); what matters lies above and below it, clear of the top bar.
/// </summary>
internal static class DisclaimerCards
{
    private const double _width = 640;
    private const double _height = 1136;

    /// <summary>This is fiction: the slope's street at night, the lamp's cone full of rain, its light in the puddles.</summary>
    public static string Street()
    {
        var (s, rng) = Start("Begin1");
        s.Stroke("M0 180 Q320 230 640 170 M0 206 Q300 252 640 200", Night, 2, 0.8);
        Scenery.Rain(s, rng, 260, 0.14);
        s.Path(Cut.Shape(rng, 2, (0, 960), (_width, 930), (_width, _height), (0, _height)), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Path(Cut.Shape(rng, 2, (0, 900), (210, 890), (220, 960), (0, 975)), Night);
        for (var x = 20.0; x < 210; x += 38)
        {
            s.Rect(x, 878 + (x * 0.02), 3, 80, Night);
        }

        var (lx, head) = (470.0, 850.0);
        s.Rect(lx - 4, head, 8, 140, Night);
        s.Path($"M{lx - 26} {head} h52 l-8 -16 h-36 Z", Night);
        s.Ellipse(lx, head + 2, 18, 4, Paper);
        s.Path($"M{lx - 16} {head + 4} L{lx + 16} {head + 4} L{lx + 120} {_height} L{lx - 150} {_height} Z", s.Linear(false, (0, Lamp, 0.3), (1, Lamp, 0)));
        var cone = new System.Text.StringBuilder();
        for (var i = 0; i < 60; i++)
        {
            var y = rng.Between(head + 10, _height - 30);
            var spread = (y - head) / (_height - head);
            cone.Append($"M{Svg.N(lx + rng.Between(-16 - (130 * spread), 16 + (100 * spread)))} {Svg.N(y)} l-3 {Svg.N(rng.Between(12, 22))} ");
        }

        s.Stroke(cone.ToString(), Paper, 1.2, 0.45);
        foreach (var (x, y, w) in new[] { (420.0, 1040.0, 120.0), (250.0, 1090.0, 90.0), (560.0, 1100.0, 60.0) })
        {
            s.Ellipse(x, y, w, 9, Dusk, 0.8);
            s.Ellipse(x + 20, y, w * 0.4, 3, Lamp, 0.35);
        }

        return Finish(s);
    }

    /// <summary>Horror and a love past its bounds, told by nothing: the garden's hydrangeas in the rain, the eave above dripping.</summary>
    public static string Hydrangeas()
    {
        var (s, rng) = Start("Begin2");
        s.Path(Cut.Shape(rng, 2, (0, 84), (_width, 84), (_width, 150), (0, 176)), Night);
        s.Stroke("M0 170 L640 146", Dusk, 3, 0.6);
        for (var x = 30.0; x < _width; x += 62)
        {
            var y = 176 - (x * 0.04);
            var fall = rng.Between(20, 70);
            s.Ellipse(x, y + 6, 3, 5, Paper, 0.6);
            s.Ellipse(x + 1, y + fall, 2, 4, Paper, 0.35);
        }

        Scenery.Rain(s, rng, 220, 0.14);
        s.Path(Cut.Shape(rng, 2, (0, 1010), (_width, 990), (_width, _height), (0, _height)), Night);
        foreach (var (x, y, spread, color) in new[] { (70.0, 930.0, 70.0, HydrangeaBlue), (230.0, 960.0, 64.0, HydrangeaViolet), (400.0, 935.0, 72.0, HydrangeaBlue), (570.0, 955.0, 66.0, HydrangeaViolet) })
        {
            for (var leaf = 0; leaf < 10; leaf++)
            {
                var (lx, ly) = (x + rng.Between(-spread, spread), y + rng.Between(spread * 0.2, spread * 1.1));
                s.Path(Cut.Blob((lx - 22, ly), (lx, ly - 12), (lx + 22, ly), (lx, ly + 12)), leaf % 2 == 0 ? Shadow : Night);
            }

            Scenery.Hydrangea(s, rng, x, y, spread, color, 0.75);
            s.Glow(x, y - 10, spread * 1.3, spread * 0.8, Paper, 0.06);
        }

        for (var drop = 0; drop < 30; drop++)
        {
            s.Circle(rng.Between(20, 620), rng.Between(880, 1020), rng.Between(1.2, 2.4), Paper, 0.55);
        }

        return Finish(s);
    }

    /// <summary>Listen: beyond the rain on the glass, on the sill, a small wooden music box, shut.</summary>
    public static string MusicBox()
    {
        var (s, rng) = Start("Begin3");
        var (x, y, w, h) = (60.0, 90.0, 520.0, 900.0);
        s.Rect(x, y, w, h, s.Linear(false, (0, Shadow, 1), (1, Dusk, 0.8)));
        s.Glow(420, 600, 300, 420, Lamp, 0.12);
        for (var stream = 0; stream < 22; stream++)
        {
            var (sx, sy, length) = (rng.Between(x + 6, x + w - 6), rng.Between(y, y + (h * 0.7)), rng.Between(80, 260));
            var sway = rng.Between(-8, 8);
            s.Stroke($"M{Svg.N(sx)} {Svg.N(sy)} c{Svg.N(sway)} {Svg.N(length * 0.3)} {Svg.N(-sway)} {Svg.N(length * 0.6)} {Svg.N(sway * 0.5)} {Svg.N(length)}", Paper, rng.Between(1, 2), rng.Between(0.12, 0.3));
        }

        Scenery.Frame(s, rng, x, y, w, h, 12);
        var sill = y + h;
        s.Path(Cut.Box(rng, 30, sill, 580, 26, 1.2), Shadow);
        s.Stroke($"M34 {Svg.N(sill + 1)} H606", Lamp, 2, 0.45);

        // The music box: dark wood warmed by the lamp, its lid shut, the winding key at its side.
        var (bx, by) = (320.0, sill);
        s.Path(Cut.Box(rng, bx - 70, by - 74, 140, 74, 0.8), s.Linear(false, (0, Lamp, 0.55), (1, Shadow, 1)));
        s.Path(Cut.Box(rng, bx - 76, by - 92, 152, 20, 0.8), s.Linear(false, (0, Lamp, 0.75), (1, Shadow, 1)));
        s.Stroke($"M{bx - 66} {by - 40} H{bx + 66}", Night, 2, 0.45);
        s.Rect(bx - 8, by - 72, 16, 10, Lamp, 0.8);
        s.Stroke($"M{bx + 70} {by - 40} h14 M{bx + 84} {by - 52} v24", Lamp, 5, 0.8);
        s.Glow(bx, by - 40, 180, 90, Lamp, 0.3);
        s.Path(Cut.Shape(rng, 2, (0, sill + 26), (_width, sill + 26), (_width, _height), (0, _height)), Night);
        return Finish(s);
    }

    private static (Svg Svg, Rng Rng) Start(string name)
    {
        var s = new Svg(_width, _height);
        s.Rect(0, 0, _width, _height, s.Linear(false, (0, Night, 1), (0.6, Shadow, 1), (1, Night, 1)));
        return (s, Rng.For(name));
    }

    private static string Finish(Svg s)
    {
        s.Vignette(0.9);
        return s.ToString();
    }
}
