using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// Her hand seen from above as it lets something go: the back of the hand to the viewer, the fingers
/// together and loosely curled, the thumb resting along the index finger on the viewer's left; its
/// wrist at (0, 0), about 160 px to the fingertips, her sleeve below. A group transform places and turns it.
/// </summary>
internal static class LettingGoHand
{
    // Index to little finger, touching and leaning a little toward the middle; each curls a little more than the one before.
    private static readonly (double X, double Angle, double Length, double Width, double Curl)[] _fingers =
    [
        (-22, 4, 74, 15, 0.2),
        (-7, 1, 82, 15.5, 0.3),
        (8, -2, 76, 15, 0.4),
        (22, -6, 60, 13.5, 0.55),
    ];

    private const double _knuckles = -96;

    /// <summary>The hand and her sleeve; the light comes from past the fingertips, a little from the thumb's side.</summary>
    public static void Draw(Svg s, double lit)
    {
        s.Path("M-28 6 L28 6 L42 260 L-42 260 Z", Shadow);
        s.Stroke("M-28 10 L28 10", Dusk, 3, 0.7);
        s.Stroke("M-30 30 L30 30 M-31 42 L31 42", Paper, 3, 0.55);
        s.Group("translate(-0.8 -2)", () => Shape(s, Paper));
        Shape(s, Night);
        s.Group("translate(0 0)", () => Shape(s, Paper), lit);

        // The creases where the fingers meet and at their middle joints, where the thumb lies against the index, the tendons of the back.
        var bones = _fingers.Select(finger => Bones(finger.X, finger.Angle, finger.Length, finger.Curl)).ToArray();
        for (var i = 0; i + 1 < _fingers.Length; i++)
        {
            var ((joint, tip), (nextJoint, nextTip)) = (bones[i], bones[i + 1]);
            var seam = Between(joint, nextJoint, 0.5);
            var (endX, endY) = Between(seam, Between(tip, nextTip, 0.5), 0.6);
            s.Stroke($"M{Svg.N((_fingers[i].X + _fingers[i + 1].X) / 2)} {Svg.N(_knuckles + 4)} L{Svg.N(seam.X)} {Svg.N(seam.Y)} L{Svg.N(endX)} {Svg.N(endY)}", Night, 1, 0.35);
        }

        foreach (var ((_, _, _, width, _), (joint, _)) in _fingers.Zip(bones))
        {
            s.Stroke($"M{Svg.N(joint.X - (width * 0.3))} {Svg.N(joint.Y)} Q{Svg.N(joint.X)} {Svg.N(joint.Y - 2)} {Svg.N(joint.X + (width * 0.3))} {Svg.N(joint.Y)}", Shadow, 1, 0.45);
        }

        s.Stroke("M-30 -62 Q-31 -90 -27 -112", Night, 1, 0.35);
        s.Stroke("M-6 -18 L-20 -80 M0 -18 L-7 -82 M6 -18 L8 -82 M12 -20 L21 -78", Shadow, 1.2, 0.12);
        s.Ellipse(6, -30, 40, 50, s.Radial(6, -30, 40, 50, (0, Night, 0.35), (1, Night, 0)));
    }

    private static void Shape(Svg s, string color)
    {
        s.Path(Cut.Blob((-22, 4), (-32, -36), (-34, -80), (-28, -100), (-8, -106), (12, -105), (28, -100), (34, -80), (32, -40), (24, 4)), color);
        foreach (var (x, angle, length, width, curl) in _fingers)
        {
            var (joint, tip) = Bones(x, angle, length, curl);
            var pad = Between(joint, tip, 0.65);
            var toJoint = $"M{Svg.N(x)} {Svg.N(_knuckles + 12)} L{Svg.N(joint.X)} {Svg.N(joint.Y)}";
            s.Stroke($"{toJoint} L{Svg.N(tip.X)} {Svg.N(tip.Y)}", color, width * 0.72);
            s.Stroke($"{toJoint} L{Svg.N(pad.X)} {Svg.N(pad.Y)}", color, width * 0.86);
            s.Stroke(toJoint, color, width);
        }

        // The thumb lies loose along the index finger, its tip short of the index's middle joint.
        s.Stroke("M-22 -18 Q-40 -44 -37 -86", color, 18);
        s.Stroke("M-37 -80 Q-36 -98 -31 -110", color, 15);
    }

    // The middle joint and the tip; past the joint a curled finger turns toward the thumb, as a loose hand folds, and looks shorter.
    private static ((double X, double Y) Joint, (double X, double Y) Tip) Bones(double x, double angle, double length, double curl)
    {
        var joint = Along(x, _knuckles, angle, length * 0.55);
        var tip = Along(joint.X, joint.Y, angle - (curl * 30), length * 0.45 * (1 - (curl * 0.5)));
        return (joint, tip);
    }

    private static (double X, double Y) Along(double x, double y, double angle, double length)
    {
        var radians = angle * Math.PI / 180;
        return (x + (Math.Sin(radians) * length), y - (Math.Cos(radians) * length));
    }

    private static (double X, double Y) Between((double X, double Y) a, (double X, double Y) b, double t) => (a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
}
