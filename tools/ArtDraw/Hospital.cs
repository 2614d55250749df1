using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The city hospital where her mother is: the ward block's rows of windows under a grey spring sky,
/// one curtain drawn back; the entrance canopy and the low gate at the side into the small garden.
/// Its rows are told in the centred box: the top floors show above it, the entrance below it.
/// </summary>
internal static class Hospital
{
    private const double _ground = 990;

    public static string Draw()
    {
        var c = new ViewCanvas("Byoin");
        var s = c.Svg;
        s.Rect(0, 0, ViewCanvas.Width, ViewCanvas.Height, s.Linear(false, (0, Dusk, 1), (0.4, Paper, 0.55), (0.8, Dusk, 1)));
        s.Glow(300, 120, 420, 160, Paper, 0.35);
        s.Path(Cut.Box(c.Rng, 40, 130, 540, _ground - 130, 2), Shadow);
        s.Rect(36, 120, 548, 14, Dusk);
        for (var floor = 0; floor < 8; floor++)
        {
            for (var col = 0; col < 6; col++)
            {
                var x = 70 + (col * 84);
                var y = 160 + (floor * 86);
                var open = floor == 1 && col == 4;
                s.Path(Cut.Box(c.Rng, x, y, 56, 54, 0.6), open ? Paper : Dusk, open ? 0.8 : 0.7);
                s.Rect(x, y + 26, 56, 4, Shadow);
            }
        }

        s.Path(Cut.Box(c.Rng, 432, 250, 8, 44, 0.4), Lamp, 0.6);
        // The entrance under its canopy; the garden's low gate at the side.
        s.Path(Cut.Box(c.Rng, 200, 880, 200, _ground - 880, 1), Night);
        s.Rect(214, 894, 80, _ground - 894, Dusk, 0.85);
        s.Rect(306, 894, 80, _ground - 894, Dusk, 0.85);
        s.Path(Cut.Shape(c.Rng, 1.5, (170, 880), (430, 880), (450, 846), (150, 846)), Night);
        s.Path(Cut.Box(c.Rng, 556, 920, 90, _ground - 920, 1), Night, 0.9);
        for (var x = 566.0; x < 640; x += 16)
        {
            s.Rect(x, 904, 5, 20, Night);
        }

        foreach (var (x, r) in new[] { (0.0, 100.0), (620, 84) })
        {
            s.Path(Cut.Blob((x - r, _ground), (x - r, _ground - (r * 1.6)), (x, _ground - (r * 2.4)), (x + r, _ground - (r * 1.6)), (x + r, _ground)), Night, 0.85);
        }

        s.Path(Cut.Shape(c.Rng, 2, (0, _ground), (ViewCanvas.Width, _ground), (ViewCanvas.Width, ViewCanvas.Height), (0, ViewCanvas.Height)), s.Linear(false, (0, Dusk, 1), (1, Night, 1)));
        c.Near(1100);
        return c.ToString();
    }
}
