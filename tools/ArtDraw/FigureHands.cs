using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The standing figures' hands, in heads: about three quarters of a head from wrist to fingertip,
/// four fingers and a thumb that stay apart at the stage's size.
/// </summary>
internal static class FigureHands
{
    // Index to little finger: across the knuckles from the inner side, length, and the fan's angle (degrees, outward).
    private static readonly (double Across, double Length, double Fan)[] _fingers =
    [
        (-0.062, 0.31, -4), (-0.02, 0.34, 0), (0.022, 0.32, 4), (0.062, 0.25, 9),
    ];

    /// <summary>
    /// Hanging relaxed from the wrist at (x, y) on <paramref name="side"/> (-1 her right, on the
    /// viewer's left): the back turned a little to the viewer, the thumb toward her body, the
    /// fingers loosely together and curling in at the tips.
    /// </summary>
    public static void Hanging(FigurePen pen, double x, double y, double side)
    {
        var f = pen.F;
        double X(double across) => x + (side * across);
        pen.Fill(f.Blob((X(-0.08), y), (X(0.075), y - 0.01), (X(0.1), y + 0.18), (X(0.09), y + 0.36), (X(-0.08), y + 0.37), (X(-0.095), y + 0.18)), Paper);
        var knuckles = y + 0.33;
        foreach (var (across, length, fan) in _fingers)
        {
            var angle = fan * Math.PI / 180;
            var (dx, dy) = (Math.Sin(angle) * side, Math.Cos(angle));
            var bend = (X: X(across) + (dx * length * 0.55), Y: knuckles + (dy * length * 0.55));
            var tip = (X: X(across) + (dx * length) - (side * 0.03), Y: knuckles + (dy * length * 0.96));
            pen.Line($"M{f.P(X(across), knuckles - 0.06)} Q{f.P(bend.X, bend.Y)} {f.P(tip.X, tip.Y)}", Paper, 0.052);
        }

        pen.Line($"M{f.P(X(-0.06), y + 0.1)} Q{f.P(X(-0.12), y + 0.22)} {f.P(X(-0.1), y + 0.33)}", Paper, 0.07);
        pen.Detail((s, frame) =>
        {
            foreach (var (across, fan) in new[] { (-0.041, -2.0), (0.001, 2.0), (0.042, 6.5) })
            {
                var lean = Math.Sin(fan * Math.PI / 180) * 0.22;
                s.Stroke($"M{frame.P(X(across), knuckles + 0.01)} L{frame.P(X(across + lean), knuckles + 0.22)}", Shadow, frame.W(0.016), 0.75);
            }

            s.Stroke($"M{frame.P(X(-0.075), knuckles - 0.03)} Q{frame.P(X(0), knuckles - 0.005)} {frame.P(X(0.08), knuckles - 0.04)}", Shadow, frame.W(0.012), 0.4);
        });
    }

    /// <summary>
    /// A fist round an upright handle at (x, y), its palm toward her body on <paramref name="side"/>:
    /// the four fingers wrapped across the front in bands, the thumb over the index.
    /// </summary>
    public static void Gripping(FigurePen pen, double x, double y, double side)
    {
        var f = pen.F;
        double X(double across) => x + (side * across);
        pen.Fill(f.Blob((X(-0.12), y - 0.15), (X(0.08), y - 0.17), (X(0.14), y - 0.04), (X(0.13), y + 0.15), (X(-0.06), y + 0.18), (X(-0.13), y + 0.02)), Paper);
        for (var band = 0; band < 4; band++)
        {
            var by = y - 0.08 + (band * 0.07);
            pen.Line($"M{f.P(X(-0.06), by)} L{f.P(X(0.11), by + 0.01)}", Paper, 0.068);
        }

        pen.Line($"M{f.P(X(-0.12), y - 0.04)} Q{f.P(X(-0.07), y - 0.16)} {f.P(X(0.05), y - 0.13)}", Paper, 0.075);
        pen.Detail((s, frame) =>
        {
            for (var band = 1; band < 4; band++)
            {
                var by = y - 0.115 + (band * 0.07);
                s.Stroke($"M{frame.P(X(-0.02), by)} L{frame.P(X(0.13), by + 0.01)}", Shadow, frame.W(0.014), 0.6);
            }

            s.Stroke($"M{frame.P(X(-0.1), y - 0.07)} Q{frame.P(X(-0.04), y - 0.13)} {frame.P(X(0.04), y - 0.11)}", Shadow, frame.W(0.014), 0.5);
        });
    }
}
