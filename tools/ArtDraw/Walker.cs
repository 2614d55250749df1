using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The walker as a paper-cut figure facing right, 160 × 320 pixels with his feet on the bottom
/// edge: an idle pose and a walk cycle of <see cref="Frames"/> frames. Limbs are two segments
/// each, swung by the phase of the stride; the far limbs are darker than the near ones.
/// </summary>
internal static class Walker
{
    public const int Frames = 8;

    private const double _thigh = 68;
    private const double _shin = 64;
    private const double _upperArm = 50;
    private const double _forearm = 46;
    private const double _ground = 314;
    private const double _headScale = 0.86;

    public static string Idle() => Figure(new Pose(Thigh: 3, Knee: 4, OtherThigh: -3, OtherKnee: 4, Arm: 4, Elbow: 10, OtherArm: -2, Elbow2: 10, Bow: 7));

    public static string Walk(int frame)
    {
        var p = frame / (double)Frames * Math.PI * 2;
        return Figure(new Pose(
            Thigh: 26 * Math.Sin(p),
            Knee: Flex(p),
            OtherThigh: 26 * Math.Sin(p + Math.PI),
            OtherKnee: Flex(p + Math.PI),
            Arm: -22 * Math.Sin(p),
            Elbow: 14 + (14 * Math.Max(0, Math.Sin(p))),
            OtherArm: -22 * Math.Sin(p + Math.PI),
            Elbow2: 14 + (14 * Math.Max(0, -Math.Sin(p))),
            Bow: 10));
    }

    // The knee bends while the leg swings forward, and stays nearly straight while it carries the body.
    private static double Flex(double phase) => 6 + (34 * Math.Pow(Math.Max(0, Math.Cos(phase + (Math.PI / 4))), 1.4));

    private static string Figure(Pose pose)
    {
        var hip = (X: 76.0, Y: 0.0);
        var (nearFoot, nearKnee) = Leg(hip, pose.Thigh, pose.Knee);
        var (farFoot, farKnee) = Leg(hip, pose.OtherThigh, pose.OtherKnee);
        var lift = _ground - Math.Max(nearFoot.Y, farFoot.Y);
        hip.Y += lift;
        nearKnee.Y += lift;
        nearFoot.Y += lift;
        farKnee.Y += lift;
        farFoot.Y += lift;

        var bow = pose.Bow * Math.PI / 180;
        var neck = (X: hip.X + (Math.Sin(bow) * 92), Y: hip.Y - (Math.Cos(bow) * 92));
        var shoulder = (X: neck.X - 4, Y: neck.Y + 10);
        var head = (X: neck.X + 7, Y: neck.Y - 23);

        var svg = new Svg(160, 320);
        // The far limbs, in the dark behind the body.
        Limb(svg, hip, farKnee, farFoot, 19, Night);
        Shoe(svg, farFoot, Night);
        Arm(svg, shoulder, pose.OtherArm, pose.Elbow2, Night);

        Body(svg, hip, neck, shoulder, head, Paper, 0.55, 2.2);
        Body(svg, hip, neck, shoulder, head, Shadow, 1, 0);

        Limb(svg, hip, nearKnee, nearFoot, 19, "#141e30");
        Shoe(svg, nearFoot, Night);
        Arm(svg, shoulder, pose.Arm, pose.Elbow, Shadow);
        return svg.ToString();
    }

    private static ((double X, double Y) Foot, (double X, double Y) Knee) Leg((double X, double Y) hip, double thighDegrees, double kneeDegrees)
    {
        var a = thighDegrees * Math.PI / 180;
        var knee = (X: hip.X + (Math.Sin(a) * _thigh), Y: hip.Y + (Math.Cos(a) * _thigh));
        var b = (thighDegrees - kneeDegrees) * Math.PI / 180;
        var foot = (X: knee.X + (Math.Sin(b) * _shin), Y: knee.Y + (Math.Cos(b) * _shin));
        return (foot, knee);
    }

    private static void Arm(Svg svg, (double X, double Y) shoulder, double swingDegrees, double elbowDegrees, string color)
    {
        var a = swingDegrees * Math.PI / 180;
        var elbow = (X: shoulder.X + (Math.Sin(a) * _upperArm), Y: shoulder.Y + (Math.Cos(a) * _upperArm));
        var b = (swingDegrees + elbowDegrees) * Math.PI / 180;
        var hand = (X: elbow.X + (Math.Sin(b) * _forearm), Y: elbow.Y + (Math.Cos(b) * _forearm));
        if (color != Night)
        {
            // The near arm catches the lamp along its front, so it reads over the jacket.
            svg.Stroke($"M{Svg.N(shoulder.X + 2)} {Svg.N(shoulder.Y - 1)} L{Svg.N(elbow.X + 2)} {Svg.N(elbow.Y - 1)} L{Svg.N(hand.X + 2)} {Svg.N(hand.Y - 1)}", Paper, 15, 0.5);
        }

        Limb(svg, shoulder, elbow, hand, 14, color);
        Hand(svg, hand, swingDegrees + elbowDegrees, color == Night ? 0.55 : 0.9);
    }

    // The back of his hand seen from the side, along the forearm: the fingers together and a little
    // curled toward the way he faces, the thumb just showing in front.
    private static void Hand(Svg svg, (double X, double Y) wrist, double forearmDegrees, double light) =>
        svg.Group($"translate({Svg.N(wrist.X)} {Svg.N(wrist.Y)}) rotate({Svg.N(-forearmDegrees)})", () =>
        {
            svg.Path(Cut.Blob((-4.5, -2), (4.5, -2), (6, 6), (5.5, 14), (-4, 14.5), (-5.5, 6)), Paper, light);
            foreach (var (x, length) in new[] { (3.3, 10.5), (1.1, 12.0), (-1.1, 11.5), (-3.3, 9.0) })
            {
                svg.Stroke($"M{Svg.N(x)} 11 Q{Svg.N(x + 0.5)} {Svg.N(11 + (length * 0.6))} {Svg.N(x + 2.5)} {Svg.N(11 + length)}", Paper, 2.5, light);
            }

            svg.Stroke("M4.5 2 Q8.5 6 8 12", Paper, 3.2, light);
            svg.Stroke("M2.2 13 L3.4 21 M0 13 L0.8 22 M-2.2 13 L-1.8 20", Shadow, 0.7, 0.6 * light);
        });

    private static void Limb(Svg svg, (double X, double Y) a, (double X, double Y) b, (double X, double Y) c, double width, string color) =>
        svg.Stroke($"M{Svg.N(a.X)} {Svg.N(a.Y)} L{Svg.N(b.X)} {Svg.N(b.Y)} L{Svg.N(c.X)} {Svg.N(c.Y)}", color, width);

    private static void Shoe(Svg svg, (double X, double Y) foot, string color) =>
        svg.Path($"M{Svg.N(foot.X - 10)} {Svg.N(foot.Y - 8)} Q{Svg.N(foot.X + 4)} {Svg.N(foot.Y - 12)} {Svg.N(foot.X + 20)} {Svg.N(foot.Y - 2)} L{Svg.N(foot.X + 20)} {Svg.N(foot.Y + 4)} L{Svg.N(foot.X - 10)} {Svg.N(foot.Y + 4)} Z", color);

    // Jacket, head and hair; drawn once shifted in paper white first, it leaves a thin lamp-lit edge.
    private static void Body(Svg svg, (double X, double Y) hip, (double X, double Y) neck, (double X, double Y) shoulder, (double X, double Y) head, string color, double opacity, double shift)
    {
        var dx = shift;
        var dy = -shift * 0.6;
        string P(double x, double y) => $"{Svg.N(x + dx)} {Svg.N(y + dy)}";

        // The head's own drawing is scaled about its centre, so he stands six and a half heads tall.
        string H(double x, double y) => P(head.X + (x * _headScale), head.Y + (y * _headScale));
        svg.Path($"M{P(shoulder.X - 18, shoulder.Y)} Q{P(neck.X, neck.Y - 4)} {P(shoulder.X + 20, shoulder.Y + 2)} L{P(hip.X + 22, hip.Y + 14)} L{P(hip.X - 20, hip.Y + 14)} Z", color, opacity);
        svg.Path($"M{P(neck.X - 6, neck.Y + 6)} L{P(neck.X - 2, neck.Y - 10)} L{P(neck.X + 8, neck.Y - 10)} L{P(neck.X + 8, neck.Y + 6)} Z", color == Shadow ? Paper : color, color == Shadow ? 0.85 : opacity);
        var radii = $"{Svg.N(21 * _headScale)} {Svg.N(24 * _headScale)} 0 0 1";
        var skull = $"M{H(-21, 0)} A{radii} {H(0, -24)} A{radii} {H(21, 0)} A{radii} {H(0, 24)} A{radii} {H(-21, 0)} Z";
        if (color != Shadow)
        {
            svg.Path(skull, color, opacity);
            return;
        }

        svg.Named("head", skull, Paper);

        // Short hair over the crown and the back of the head, a fringe over the brow.
        svg.Path($"M{H(-22, 8)} Q{H(-26, -28)} {H(2, -27)} Q{H(26, -24)} {H(23, -4)} L{H(14, -10)} L{H(8, -2)} L{H(-4, -8)} L{H(-8, 14)} Z", Night);
        svg.Path($"M{H(9.8, 2)} a{Svg.N(3.2 * _headScale)} {Svg.N(2.2 * _headScale)} 0 1 0 {Svg.N(6.4 * _headScale)} 0 a{Svg.N(3.2 * _headScale)} {Svg.N(2.2 * _headScale)} 0 1 0 {Svg.N(-6.4 * _headScale)} 0 Z", Night);
        svg.Stroke($"M{H(8, -3)} Q{H(13, -5)} {H(18, -3)}", Night, 1.6, 0.8);
        svg.Stroke($"M{H(12, 14)} L{H(17, 14)}", Night, 1.6, 0.7);
        svg.Stroke($"M{Svg.N(neck.X - 2)} {Svg.N(neck.Y + 14)} V{Svg.N(hip.Y + 8)}", Night, 1.5, 0.6);
        foreach (var t in new[] { 0.3, 0.55, 0.8 })
        {
            svg.Circle(neck.X + 3 + ((hip.X - neck.X) * t), neck.Y + 14 + ((hip.Y - neck.Y) * t), 2, Lamp, 0.7);
        }
    }

    private readonly record struct Pose(double Thigh, double Knee, double OtherThigh, double OtherKnee, double Arm, double Elbow, double OtherArm, double Elbow2, double Bow);
}
