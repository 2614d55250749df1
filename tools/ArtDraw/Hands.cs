using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// An open hand, palm to the viewer, fingers up and the thumb on the viewer's right, its wrist
/// at (0, 0) and about 190 px to the fingertips; a group transform places, turns and mirrors it.
/// </summary>
internal static class Hands
{
    private static readonly (double X, double Y, double Angle, double Length, double Width)[] _fingers =
    [
        (-27, -88, -10, 88, 12.5),
        (-9, -97, -3, 98, 13),
        (9, -95, 4, 92, 12.5),
        (26, -84, 13, 72, 11),
    ];

    /// <summary>
    /// Draws the hand: <paramref name="curl"/> (0 … 1) bends the fingers toward the palm,
    /// <paramref name="light"/> (-1 or 1) is the side the light comes from, and the forearm
    /// below the wrist is in <paramref name="sleeve"/>; <paramref name="lit"/> (0 … 1) is how much
    /// of the light reaches the palm beside its lit edge.
    /// </summary>
    public static void Open(Svg s, double curl, double light, string sleeve, double lit = 0.55)
    {
        s.Path("M-34 10 L34 10 L46 260 L-46 260 Z", sleeve);
        s.Stroke("M-34 14 L34 14", Dusk, 3, 0.7);
        s.Group($"translate({Svg.N(light * 1.6)} -1)", () => Shape(s, curl, Paper));
        Shape(s, curl, Night);
        s.Group("translate(0 0)", () => Shape(s, curl, Paper), lit);
        s.Stroke("M-36 -66 Q-6 -58 36 -76 M-36 -52 Q-6 -42 26 -56 M38 -54 Q8 -48 14 -4", Shadow, 1.6, 0.4);
        s.Ellipse(-light * 22, -50, 28, 50, s.Radial(-light * 22, -50, 28, 50, (0, Night, 0.3), (1, Night, 0)));
    }

    private static void Shape(Svg s, double curl, string color)
    {
        var palm = Cut.Blob((-30, 2), (-40, -50), (-36, -94), (-10, -104), (12, -102), (34, -90), (42, -46), (30, 2));
        s.Path(palm, color);

        // Each finger narrows past its middle joint.
        foreach (var (x, y, angle, length, width) in _fingers)
        {
            var (lower, whole) = Finger(x, y, angle, length * (1 - (0.45 * curl)), curl);
            s.Stroke(whole, color, width * 0.82);
            s.Stroke(lower, color, width);
        }

        s.Stroke($"M30 -20 Q62 -34 {Svg.N(74 - (curl * 18))} {Svg.N(-84 + (curl * 22))}", color, 19);
    }

    private static (string Lower, string Whole) Finger(double x, double y, double angle, double length, double curl)
    {
        var radians = angle * Math.PI / 180;
        var (dx, dy) = (Math.Sin(radians), -Math.Cos(radians));
        var bend = (X: x + (dx * length * 0.6) + (curl * 4), Y: y + (dy * length * 0.6));
        var tip = (X: x + (dx * length) + (curl * 8), Y: y + (dy * length) + (curl * 6));
        var start = $"M{Svg.N(x)} {Svg.N(y + 10)} L{Svg.N(x)} {Svg.N(y)} ";
        return (start + $"L{Svg.N((x + bend.X) / 2)} {Svg.N((y + bend.Y) / 2)}", start + $"Q{Svg.N(bend.X)} {Svg.N(bend.Y)} {Svg.N(tip.X)} {Svg.N(tip.Y)}");
    }
}
