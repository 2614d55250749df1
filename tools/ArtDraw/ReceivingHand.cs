using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// A hand held out to be given something: palm up to the viewer, the fingers together and a little
/// cupped, the thumb resting beside them on the viewer's right; its wrist at (0, 0), about 170 px to
/// the fingertips. A group transform places and turns it.
/// </summary>
internal static class ReceivingHand
{
    // Side by side and touching, leaning a little toward each other, each narrower past its middle joint; the cup shortens them.
    private static readonly (double X, double Angle, double Length, double Width)[] _fingers =
    [
        (-28, 3, 64, 18),
        (-9.5, 1, 80, 19),
        (9.5, -1, 76, 19),
        (28, -3, 62, 17),
    ];

    private const double _knuckles = -92;

    /// <summary>The hand with its forearm in <paramref name="sleeve"/>; the light comes from the viewer's left.</summary>
    public static void Draw(Svg s, string sleeve)
    {
        s.Path("M-38 6 L38 6 L52 260 L-52 260 Z", sleeve);
        s.Stroke("M-38 10 L38 10", Dusk, 3, 0.7);
        s.Group("translate(-1.8 -1.2)", () => Shape(s, Paper));
        Shape(s, Night);
        s.Group("translate(0 0)", () => Shape(s, Paper), 0.82);

        // The creases where the fingers meet, their middle joints, the palm's lines and the cup's hollow, the heel of the hand in the light.
        foreach (var (x, angle, length, width) in _fingers.Skip(1))
        {
            var (tipX, tipY) = Along(x - (width / 2), angle, length * 0.75);
            s.Stroke($"M{Svg.N(x - (width / 2))} {Svg.N(_knuckles + 2)} L{Svg.N(tipX)} {Svg.N(tipY)}", Shadow, 1, 0.45);
        }

        foreach (var (x, angle, length, _) in _fingers)
        {
            var (jointX, jointY) = Along(x, angle, length * 0.5);
            s.Stroke($"M{Svg.N(jointX - 5)} {Svg.N(jointY + 1)} Q{Svg.N(jointX)} {Svg.N(jointY + 3)} {Svg.N(jointX + 5)} {Svg.N(jointY + 1)}", Shadow, 1, 0.3);
        }

        s.Stroke("M-38 -70 Q-8 -60 38 -80 M-38 -54 Q-10 -44 20 -58 M36 -52 Q10 -46 14 -6", Shadow, 1.6, 0.45);
        s.Ellipse(0, -66, 36, 58, s.Radial(0, -66, 36, 58, (0, Night, 0.42), (0.6, Night, 0.2), (1, Night, 0)));
        s.Ellipse(-8, -14, 30, 14, s.Radial(-8, -14, 30, 14, (0, Paper, 0.35), (1, Paper, 0)));
    }

    private static void Shape(Svg s, string color)
    {
        s.Path(Cut.Blob((-32, 4), (-44, -40), (-42, -90), (-20, -100), (10, -102), (38, -94), (46, -58), (40, -18), (30, 4)), color);
        foreach (var (x, angle, length, width) in _fingers)
        {
            var (tipX, tipY) = Along(x, angle, length);
            var (jointX, jointY) = Along(x, angle, length * 0.55);
            s.Stroke($"M{Svg.N(x)} {Svg.N(_knuckles + 12)} L{Svg.N(tipX)} {Svg.N(tipY)}", color, width * 0.86);
            s.Stroke($"M{Svg.N(x)} {Svg.N(_knuckles + 12)} L{Svg.N(jointX)} {Svg.N(jointY)}", color, width);
        }

        // The thumb lies close along the index finger, its tip turned in.
        s.Stroke("M32 -20 Q58 -34 62 -62 Q64 -78 56 -88", color, 20);
    }

    private static (double X, double Y) Along(double x, double angle, double length)
    {
        var radians = angle * Math.PI / 180;
        return (x + (Math.Sin(radians) * length), _knuckles - (Math.Cos(radians) * length));
    }
}
