using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The road down the slope the morning after: the rain stopped, the clouds breaking with the first
/// light on their edges, the town low under a sky warming at its rim, the puddles holding the sky.
/// Its row is told in the centred box: the clouds show above it, the horizon and the road below it.
/// </summary>
internal static class DawnRoad
{
    private const double _horizon = 850;

    public static string Draw()
    {
        var c = new ViewCanvas("Yoake");
        var s = c.Svg;
        s.Rect(0, 0, ViewCanvas.Width, ViewCanvas.Height, s.Linear(false, (0, Shadow, 1), (0.45, Dusk, 1), (0.72, Paper, 0.75), (0.76, Dusk, 1)));
        s.Glow(420, _horizon - 10, 380, 200, Lamp, 0.6);
        s.Glow(420, _horizon - 4, 150, 50, Paper, 0.7);
        foreach (var (x, y, w) in new[] { (-40.0, 170.0, 300.0), (300, 130, 380), (120, 250, 260), (380, 560, 280), (-30, 640, 240) })
        {
            var cloud = Cut.Blob((x, y), (x + (w * 0.3), y - 36), (x + (w * 0.7), y - 28), (x + w, y), (x + (w * 0.6), y + 24), (x + (w * 0.2), y + 22));
            s.Path(cloud, Shadow, 0.75);
            s.Stroke($"M{Svg.N(x + (w * 0.2))} {Svg.N(y + 22)} Q{Svg.N(x + (w * 0.5))} {Svg.N(y + 30)} {Svg.N(x + (w * 0.8))} {Svg.N(y + 16)}", Lamp, 3, 0.45);
        }

        // The town below, roofs in a row, a few windows still lit.
        var roofs = new List<(double, double)> { (0, _horizon + 30) };
        for (var x = 0.0; x <= ViewCanvas.Width; x += 36)
        {
            roofs.Add((x, _horizon + c.Rng.Between(-4, 22)));
        }

        roofs.Add((ViewCanvas.Width, _horizon + 90));
        roofs.Add((0, _horizon + 90));
        s.Path(Cut.Shape(c.Rng, 1, [.. roofs]), Shadow);
        for (var i = 0; i < 6; i++)
        {
            s.Rect(c.Rng.Between(20, ViewCanvas.Width - 30), _horizon + c.Rng.Between(30, 60), 7, 7, Lamp, 0.6);
        }

        // The road coming down past the wall, wet, the sky in it; the pole and its wires.
        s.Path(Cut.Shape(c.Rng, 2, (0, 930), (260, 910), (ViewCanvas.Width, 950), (ViewCanvas.Width, ViewCanvas.Height), (0, ViewCanvas.Height)), s.Linear(false, (0, Dusk, 1), (0.5, Shadow, 1), (1, Night, 1)));
        s.Path($"M230 920 Q330 1010 300 {ViewCanvas.Height} L440 {ViewCanvas.Height} Q410 1010 320 916 Z", Dusk, 0.8);
        s.Ellipse(350, 990, 90, 10, Paper, 0.4);
        s.Ellipse(370, 1070, 50, 6, Lamp, 0.35);
        s.Rect(96, 110, 12, 840, Night);
        s.Rect(70, 150, 64, 8, Night);
        s.Stroke("M0 150 Q300 200 640 140 M0 172 Q300 222 640 162", Night, 2, 0.7);
        s.Path(Cut.Shape(c.Rng, 2, (480, 900), (ViewCanvas.Width + 10, 890), (ViewCanvas.Width + 10, 1100), (480, 1070)), Shadow);
        s.Rect(480, 892, 170, 12, Night);
        foreach (var (x, y, color) in new[] { (510.0, 916.0, HydrangeaBlue), (575, 912, HydrangeaViolet), (632, 918, HydrangeaBlue) })
        {
            Scenery.Hydrangea(s, c.Rng, x, y, 30, color, 0.85);
        }

        s.Rect(0, 0, ViewCanvas.Width, ViewCanvas.Height, s.Linear(false, (0, Night, 0.4), (0.2, Night, 0), (0.85, Night, 0), (1, Night, 0.6)));
        return c.ToString();
    }
}
