using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// 又太郎 small and seen from the side, facing right, as someone photographing him from a way off
/// sees him: six and a half heads, short hair, the school jacket, a pale sliver of face.
/// </summary>
internal static class TinyHim
{
    public enum Pose
    {
        Walking,
        Seated,
        Riding,
    }

    /// <summary>Him with his feet (or, seated, his hips' height less a leg) at (x, feet), <paramref name="height"/> tall standing.</summary>
    public static void Draw(Svg s, double x, double feet, double height, Pose pose, string jacket = Night)
    {
        var u = height / 6.5;
        var top = feet - height;
        var hip = (X: x, Y: top + (u * 3.4));
        if (pose != Pose.Walking)
        {
            hip.Y += u * 1.4;
        }

        var neck = (X: x + (u * 0.15), Y: hip.Y - (u * 2.2));
        Legs(s, hip, feet, u, pose);
        s.Path($"M{P(neck.X - (u * 0.45), neck.Y + (u * 0.1))} Q{P(neck.X, neck.Y - (u * 0.15))} {P(neck.X + (u * 0.45), neck.Y + (u * 0.15))} L{P(hip.X + (u * 0.5), hip.Y + (u * 0.2))} L{P(hip.X - (u * 0.45), hip.Y + (u * 0.2))} Z", jacket);
        var head = (X: neck.X + (u * 0.12), Y: neck.Y - (u * 0.55));
        s.Ellipse(head.X, head.Y, u * 0.44, u * 0.5, Paper, 0.85);
        s.Path($"M{P(head.X - (u * 0.47), head.Y + (u * 0.2))} Q{P(head.X - (u * 0.55), head.Y - (u * 0.62))} {P(head.X + (u * 0.05), head.Y - (u * 0.58))} Q{P(head.X + (u * 0.55), head.Y - (u * 0.5))} {P(head.X + (u * 0.48), head.Y - (u * 0.08))} L{P(head.X + (u * 0.18), head.Y - (u * 0.2))} L{P(head.X - (u * 0.1), head.Y + (u * 0.3))} Z", Night);

        // The near arm: down at his side walking, forward to the handlebar riding, to the table seated.
        var hand = pose switch
        {
            Pose.Walking => (X: hip.X + (u * 0.35), Y: hip.Y + (u * 0.4)),
            Pose.Riding => (X: hip.X + (u * 1.6), Y: hip.Y - (u * 0.7)),
            _ => (X: hip.X + (u * 1.1), Y: hip.Y - (u * 0.5)),
        };
        s.Stroke($"M{P(neck.X, neck.Y + (u * 0.3))} L{P(((neck.X + hand.X) / 2) + (u * 0.1), ((neck.Y + hand.Y) / 2) + (u * 0.25))} L{P(hand.X, hand.Y)}", jacket, u * 0.32);
        s.Circle(hand.X + (u * 0.05), hand.Y + (u * 0.08), u * 0.16, Paper, 0.8);
    }

    private static void Legs(Svg s, (double X, double Y) hip, double feet, double u, Pose pose)
    {
        string path = pose switch
        {
            Pose.Walking => $"M{P(hip.X, hip.Y)} L{P(hip.X + (u * 0.6), feet - (u * 1.5))} L{P(hip.X + (u * 0.9), feet)} M{P(hip.X, hip.Y)} L{P(hip.X - (u * 0.3), feet - (u * 1.6))} L{P(hip.X - (u * 0.75), feet - (u * 0.1))}",
            Pose.Riding => $"M{P(hip.X, hip.Y)} L{P(hip.X + (u * 1.1), hip.Y + (u * 0.2))} L{P(hip.X + (u * 0.9), feet - (u * 0.2))} M{P(hip.X, hip.Y)} L{P(hip.X + (u * 0.6), hip.Y + (u * 0.9))} L{P(hip.X + (u * 0.1), feet - (u * 0.6))}",
            _ => $"M{P(hip.X, hip.Y)} L{P(hip.X + (u * 1.2), hip.Y)} L{P(hip.X + (u * 1.25), feet)}",
        };
        s.Stroke(path, Night, u * 0.36);
    }

    private static string P(double x, double y) => $"{Svg.N(x)} {Svg.N(y)}";
}
