using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>An umbrella held open over a standing figure, in the figure's heads: the shaft and handle from the fist, the canopy above the head.</summary>
internal static class OpenUmbrella
{
    /// <summary>The shaft from below the fist at <paramref name="grip"/> up to the canopy's <paramref name="peak"/>, and the short straight handle.</summary>
    public static void Shaft(FigurePen pen, (double X, double Y) grip, (double X, double Y) peak)
    {
        var f = pen.F;
        var (gx, gy) = grip;
        pen.Line($"M{f.P(gx + 0.01, gy + 0.3)} L{f.P(peak.X, peak.Y)}", Night, 0.045);
        pen.Line($"M{f.P(gx + 0.01, gy + 0.08)} L{f.P(gx + 0.02, gy + 0.3)}", Night, 0.09);
    }

    /// <summary>The open canopy in <paramref name="color"/>, its axis along the shaft from the fist at <paramref name="grip"/> to <paramref name="peak"/>: the scalloped rim between the ribs' tips, the underside in shade.</summary>
    public static void Canopy(FigurePen pen, (double X, double Y) grip, (double X, double Y) peak, string color)
    {
        var f = pen.F;
        var tilt = Math.Atan2(peak.X - grip.X, grip.Y - peak.Y);
        (double X, double Y) Turn(double x, double y) => (peak.X + (x * Math.Cos(tilt)) - (y * Math.Sin(tilt)), peak.Y + (x * Math.Sin(tilt)) + (y * Math.Cos(tilt)));
        const double reach = 2.05;
        const double depth = 1.0;
        var tips = Enumerable.Range(0, 7).Select(i => (X: -reach + (i * reach / 3), Y: depth + (0.12 * Math.Cos((i - 3) / 3.0 * Math.PI / 2)))).ToArray();
        string At((double X, double Y) p) => f.P(Turn(p.X, p.Y).X, Turn(p.X, p.Y).Y);

        var dome = new System.Text.StringBuilder($"M{At(tips[0])} C{At((-reach * 0.95, 0.2))} {At((-reach * 0.45, -0.12))} {At((0, -0.12))} C{At((reach * 0.45, -0.12))} {At((reach * 0.95, 0.2))} {At(tips[^1])} ");
        for (var i = tips.Length - 1; i > 0; i--)
        {
            var (a, b) = (tips[i], tips[i - 1]);
            dome.Append($"Q{At(((a.X + b.X) / 2, ((a.Y + b.Y) / 2) - 0.16))} {At(b)} ");
        }

        pen.Fill(dome.Append('Z').ToString(), color);
        pen.Detail((s, _) =>
        {
            var under = new System.Text.StringBuilder($"M{At(tips[0])} ");
            for (var i = 1; i < tips.Length; i++)
            {
                var (a, b) = (tips[i - 1], tips[i]);
                under.Append($"Q{At(((a.X + b.X) / 2, ((a.Y + b.Y) / 2) - 0.16))} {At(b)} ");
            }

            under.Append($"Q{At((0, depth - 0.3))} {At(tips[0])} Z");
            s.Path(under.ToString(), Night, 0.4);
            foreach (var tip in tips.Skip(1).Take(tips.Length - 2))
            {
                s.Stroke($"M{At((0, -0.1))} Q{At((tip.X * 0.55, (tip.Y * 0.25) - 0.05))} {At(tip)}", Night, f.W(0.02), 0.35);
            }

            foreach (var tip in tips)
            {
                s.Stroke($"M{At(tip)} L{At((tip.X, tip.Y + 0.07))}", Night, f.W(0.04), 0.8);
            }

            s.Stroke($"M{At((0.2, -0.1))} C{At((reach * 0.5, -0.1))} {At((reach * 0.93, 0.22))} {At((reach - 0.02, depth - 0.05))}", Paper, f.W(0.035), 0.55);
            s.Stroke($"M{At((0, -0.12))} L{At((0, -0.32))}", Night, f.W(0.05));
        });
    }
}
