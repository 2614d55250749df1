using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// Her standing on the story's stage, 160 × 320 with her feet on the same line as the walker's:
/// a little shorter than him, facing the viewer with her eyes turned to him on her right (the
/// viewer's left), the closed black umbrella in her hand, its tip on the ground.
/// </summary>
internal static class KirihaStanding
{
    public const double Width = 160;
    public const double Height = 320;

    private const double _cx = 80;
    private const double _ground = 314;
    private const double _top = 22;

    // One head: the figure is six and a half of them tall.
    private const double _u = (_ground - _top) / 6.5;

    public static string Draw()
    {
        var s = new Svg(Width, Height);
        var rng = Rng.For("kiriha standing");

        // The lamp on the viewer's right: the outline once in paper, shifted toward it, then the figure.
        Silhouette(s, rng, 2, -1, Paper, 0.55);
        Silhouette(s, rng, 0, 0, Night, 1);
        Uniform(s, rng);
        Face(s);
        Umbrella(s);
        return s.ToString();
    }

    private static double Y(double heads) => _top + (heads * _u);

    // Hair, body and legs as one dark shape, for the rim of lamplight and the hair behind her.
    private static void Silhouette(Svg s, Rng rng, double dx, double dy, string color, double opacity)
    {
        string P(double x, double y) => $"{Svg.N(x + dx)} {Svg.N(y + dy)}";
        s.Path($"M{P(_cx, Y(0))} C{P(_cx + 30, Y(0))} {P(_cx + 31, Y(0.6))} {P(_cx + 30, Y(1.2))} L{P(_cx + 33, Y(3.05))} Q{P(_cx, Y(3.2))} {P(_cx - 33, Y(3.05))} L{P(_cx - 30, Y(1.2))} C{P(_cx - 31, Y(0.6))} {P(_cx - 30, Y(0))} {P(_cx, Y(0))} Z", color, opacity);
        s.Path(Cut.Shape(rng, 0.8, (_cx - 26 + dx, Y(1.3) + dy), (_cx + 26 + dx, Y(1.3) + dy), (_cx + 24 + dx, Y(2.9) + dy), (_cx - 24 + dx, Y(2.9) + dy)), color, opacity);
        s.Path(Cut.Shape(rng, 0.8, (_cx - 24 + dx, Y(2.75) + dy), (_cx + 24 + dx, Y(2.75) + dy), (_cx + 36 + dx, Y(4.05) + dy), (_cx - 36 + dx, Y(4.05) + dy)), color, opacity);
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var x = _cx + (side * 9) + dx;
            s.Path($"M{Svg.N(x - 6)} {Svg.N(Y(4) + dy)} L{Svg.N(x + 6)} {Svg.N(Y(4) + dy)} L{Svg.N(x + 4.5)} {Svg.N(_ground - 6 + dy)} L{Svg.N(x + (side * 8))} {Svg.N(_ground + dy)} L{Svg.N(x - 5)} {Svg.N(_ground + dy)} Z", color, opacity);
        }
    }

    // The dark sailor uniform: shadow body, dusk collar and seams, a paper V and the pale ribbon; her legs in dark socks.
    private static void Uniform(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 0.6, (_cx - 24, Y(1.35)), (_cx + 24, Y(1.35)), (_cx + 22, Y(2.85)), (_cx - 22, Y(2.85))), Shadow);
        // Sleeves down her sides, the near one lit along its edge.
        s.Path($"M{Svg.N(_cx + 22)} {Svg.N(Y(1.4))} L{Svg.N(_cx + 30)} {Svg.N(Y(2.9))} L{Svg.N(_cx + 24)} {Svg.N(Y(2.95))} L{Svg.N(_cx + 19)} {Svg.N(Y(1.9))} Z", Shadow);
        s.Stroke($"M{Svg.N(_cx + 24)} {Svg.N(Y(1.45))} L{Svg.N(_cx + 31)} {Svg.N(Y(2.85))}", Paper, 1.4, 0.45);
        s.Path($"M{Svg.N(_cx - 22)} {Svg.N(Y(1.4))} L{Svg.N(_cx - 29)} {Svg.N(Y(2.9))} L{Svg.N(_cx - 23)} {Svg.N(Y(2.95))} L{Svg.N(_cx - 19)} {Svg.N(Y(1.9))} Z", "#141e30");
        s.Circle(_cx - 26, Y(3.02), 4, Paper, 0.6);

        // The sailor collar over her shoulders, the paper V at the throat, the ribbon's bow and its two tails.
        s.Path($"M{Svg.N(_cx - 24)} {Svg.N(Y(1.35))} L{Svg.N(_cx - 7)} {Svg.N(Y(1.25))} L{Svg.N(_cx)} {Svg.N(Y(1.85))} L{Svg.N(_cx + 7)} {Svg.N(Y(1.25))} L{Svg.N(_cx + 24)} {Svg.N(Y(1.35))} L{Svg.N(_cx + 20)} {Svg.N(Y(1.7))} L{Svg.N(_cx)} {Svg.N(Y(2.05))} L{Svg.N(_cx - 20)} {Svg.N(Y(1.7))} Z", Dusk);
        s.Path($"M{Svg.N(_cx - 6)} {Svg.N(Y(1.25))} L{Svg.N(_cx + 6)} {Svg.N(Y(1.25))} L{Svg.N(_cx)} {Svg.N(Y(1.75))} Z", Paper);
        var knot = (X: _cx, Y: Y(1.9));
        s.Path($"M{Svg.N(knot.X)} {Svg.N(knot.Y)} L{Svg.N(knot.X - 9)} {Svg.N(knot.Y - 4)} L{Svg.N(knot.X - 8)} {Svg.N(knot.Y + 5)} Z M{Svg.N(knot.X)} {Svg.N(knot.Y)} L{Svg.N(knot.X + 9)} {Svg.N(knot.Y - 4)} L{Svg.N(knot.X + 8)} {Svg.N(knot.Y + 5)} Z", Paper, 0.92);
        s.Stroke($"M{Svg.N(knot.X - 1)} {Svg.N(knot.Y + 1)} L{Svg.N(knot.X - 5)} {Svg.N(knot.Y + 24)} M{Svg.N(knot.X + 1)} {Svg.N(knot.Y + 1)} L{Svg.N(knot.X + 4)} {Svg.N(knot.Y + 22)}", Paper, 2.2, 0.85);
        s.Circle(knot.X, knot.Y, 2.2, Paper);

        // The pleated skirt, its pleats in dusk.
        s.Path(Cut.Shape(rng, 0.7, (_cx - 22, Y(2.8)), (_cx + 22, Y(2.8)), (_cx + 34, Y(4)), (_cx - 34, Y(4))), Shadow);
        s.Stroke($"M{Svg.N(_cx - 12)} {Svg.N(Y(2.9))} L{Svg.N(_cx - 19)} {Svg.N(Y(3.95))} M{Svg.N(_cx)} {Svg.N(Y(2.9))} V{Svg.N(Y(3.95))} M{Svg.N(_cx + 12)} {Svg.N(Y(2.9))} L{Svg.N(_cx + 19)} {Svg.N(Y(3.95))}", Dusk, 1.2, 0.8);
        s.Stroke($"M{Svg.N(_cx + 23)} {Svg.N(Y(2.85))} L{Svg.N(_cx + 35)} {Svg.N(Y(4))}", Paper, 1.2, 0.4);

        // Knees above the dark socks.
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var x = _cx + (side * 9);
            s.Path($"M{Svg.N(x - 5.5)} {Svg.N(Y(4))} L{Svg.N(x + 5.5)} {Svg.N(Y(4))} L{Svg.N(x + 5)} {Svg.N(Y(4.9))} L{Svg.N(x - 5)} {Svg.N(Y(4.9))} Z", Paper, side > 0 ? 0.85 : 0.7);
        }
    }

    // A soft oval, the straight fringe with uneven tips, two locks before her shoulders; almond eyes turned to him.
    private static void Face(Svg s)
    {
        var (cy, rx, ry) = (Y(0.55), 19.0, 22.0);
        s.Rect(_cx - 5, cy + 12, 10, 22, Paper, 0.9);
        s.Rect(_cx - 5, cy + 12, 10, 12, s.Linear(false, (0, Shadow, 0.6), (1, Shadow, 0)));
        s.Path($"M{Svg.N(_cx)} {Svg.N(cy - ry)} C{Svg.N(_cx + rx + 2)} {Svg.N(cy - ry)} {Svg.N(_cx + rx)} {Svg.N(cy + 8)} {Svg.N(_cx + 3)} {Svg.N(cy + ry)} Q{Svg.N(_cx)} {Svg.N(cy + ry + 2)} {Svg.N(_cx - 3)} {Svg.N(cy + ry)} C{Svg.N(_cx - rx)} {Svg.N(cy + 8)} {Svg.N(_cx - rx - 2)} {Svg.N(cy - ry)} {Svg.N(_cx)} {Svg.N(cy - ry)} Z", Paper);

        var fringe = Y(0.42);
        s.Path($"M{Svg.N(_cx - 23)} {Svg.N(fringe + 12)} C{Svg.N(_cx - 24)} {Svg.N(Y(0) - 10)} {Svg.N(_cx + 24)} {Svg.N(Y(0) - 10)} {Svg.N(_cx + 23)} {Svg.N(fringe + 12)} L{Svg.N(_cx + 16)} {Svg.N(fringe + 1)} L{Svg.N(_cx + 12)} {Svg.N(fringe + 3)} L{Svg.N(_cx + 7)} {Svg.N(fringe)} L{Svg.N(_cx + 2)} {Svg.N(fringe + 3)} L{Svg.N(_cx - 3)} {Svg.N(fringe + 0.5)} L{Svg.N(_cx - 8)} {Svg.N(fringe + 3)} L{Svg.N(_cx - 12)} {Svg.N(fringe + 0.5)} L{Svg.N(_cx - 17)} {Svg.N(fringe + 2.5)} Z", Night);
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var x = _cx + (side * 17);
            s.Path($"M{Svg.N(x - (side * 4))} {Svg.N(fringe + 4)} Q{Svg.N(x + (side * 2))} {Svg.N(Y(1.2))} {Svg.N(x + (side * 1))} {Svg.N(Y(2.3))} L{Svg.N(x + (side * 7))} {Svg.N(Y(2.25))} Q{Svg.N(x + (side * 7))} {Svg.N(Y(1.2))} {Svg.N(x + (side * 4))} {Svg.N(fringe)} Z", Night);
        }

        s.Stroke($"M{Svg.N(_cx + 19)} {Svg.N(fringe + 8)} Q{Svg.N(_cx + 25)} {Svg.N(Y(1.2))} {Svg.N(_cx + 24)} {Svg.N(Y(2.2))}", Paper, 1, 0.35);

        // A heavy upper lash with a flick at the outer corner, the iris under it turned toward him.
        var eyes = cy + 3;
        foreach (var (x, side) in new[] { (_cx - 8.5, -1.0), (_cx + 8.5, 1.0) })
        {
            s.Circle(x - 1.4, eyes + 0.6, 2, Night);
            s.Stroke($"M{Svg.N(x - (side * 4))} {Svg.N(eyes)} Q{Svg.N(x)} {Svg.N(eyes - 3)} {Svg.N(x + (side * 4.5))} {Svg.N(eyes - 0.2)} l{Svg.N(side * 1.4)} -0.6", Night, 1.5);
        }

        s.Stroke($"M{Svg.N(_cx - 3.5)} {Svg.N(cy + 12)} q3 1.2 5 0", Night, 1.1, 0.8);
        s.Glow(_cx, cy + 6, 16, 10, Lamp, 0.1);
    }

    // Closed, held by the handle at her side, its tip on the ground; the handle wrapped in faded tape.
    private static void Umbrella(Svg s)
    {
        var hand = (X: _cx + 27, Y: Y(3.02));
        var tip = (X: _cx + 44, Y: _ground);
        s.Path($"M{Svg.N(hand.X + 1)} {Svg.N(hand.Y + 6)} L{Svg.N(hand.X + 8)} {Svg.N(hand.Y + 30)} Q{Svg.N(tip.X + 2)} {Svg.N(hand.Y + 90)} {Svg.N(tip.X)} {Svg.N(tip.Y - 8)} L{Svg.N(tip.X - 5)} {Svg.N(tip.Y - 30)} Q{Svg.N(hand.X + 4)} {Svg.N(hand.Y + 70)} {Svg.N(hand.X - 1)} {Svg.N(hand.Y + 30)} Z", Night);
        s.Stroke($"M{Svg.N(hand.X + 5)} {Svg.N(hand.Y + 30)} Q{Svg.N(tip.X)} {Svg.N(hand.Y + 82)} {Svg.N(tip.X - 1)} {Svg.N(tip.Y - 10)}", Dusk, 1, 0.8);
        s.Stroke($"M{Svg.N(tip.X - 1)} {Svg.N(tip.Y - 10)} L{Svg.N(tip.X + 1)} {Svg.N(tip.Y)}", Night, 2);
        s.Stroke($"M{Svg.N(hand.X)} {Svg.N(hand.Y + 8)} L{Svg.N(hand.X - 1)} {Svg.N(hand.Y - 10)} q-1 -8 -8 -7", Night, 3);
        s.Stroke($"M{Svg.N(hand.X - 0.5)} {Svg.N(hand.Y - 8)} v6", Paper, 3.4, 0.45);
        s.Circle(hand.X, hand.Y, 4.2, Paper, 0.9);
    }
}
