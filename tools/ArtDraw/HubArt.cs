using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The select hub: a dark room hung with paper lanterns, and ten cover cards, one motif each,
/// with a blank paper strip near the foot where the hub writes the title.
/// </summary>
internal static class HubArt
{
    public const double CardWidth = 320;
    public const double CardHeight = 460;

    /// <summary>Top of the title strip on a card, in card pixels.</summary>
    public const double StripTop = 384;

    public const double StripHeight = 50;

    public static string Backdrop()
    {
        var s = new Svg(1200, 1200);
        var rng = Rng.For("hub");
        s.Rect(0, 0, 1200, 1200, s.Linear(false, (0, Night, 1), (0.6, Shadow, 1), (1, Night, 1)));
        foreach (var (x, y, r) in new[] { (180.0, 210.0, 34.0), (420, 150, 26), (780, 170, 30), (1020, 240, 36), (300, 980, 22), (930, 1010, 26) })
        {
            s.Rect(x - 1, 0, 2, y - r, Night);
            s.Glow(x, y, r * 5, r * 5, Lamp, 0.25);
            s.Ellipse(x, y, r, r * 1.3, Lamp, 0.85);
            s.Path(Cut.Box(rng, x - (r * 0.6), y - (r * 1.4), r * 1.2, r * 0.25, 0.8), Night);
            s.Path(Cut.Box(rng, x - (r * 0.6), y + (r * 1.15), r * 1.2, r * 0.25, 0.8), Night);
            s.Stroke($"M{Svg.N(x - r)} {Svg.N(y)} Q{Svg.N(x)} {Svg.N(y + (r * 0.3))} {Svg.N(x + r)} {Svg.N(y)}", Night, 1.5, 0.4);
        }

        s.Vignette(0.95);
        return s.ToString();
    }

    public static string Panel()
    {
        var s = new Svg(560, 220);
        var rng = Rng.For("hubpanel");
        s.Path(Cut.Box(rng, 4, 4, 552, 212, 2), s.Linear(false, (0, Shadow, 0.9), (1, Night, 0.92)));
        s.Path(Cut.Box(rng, 20, 74, 520, 2, 0.6), Lamp, 0.5);
        return s.ToString();
    }

    /// <summary>The cover of slot <paramref name="slot"/> (1 is this story).</summary>
    public static string Cover(int slot)
    {
        var s = new Svg(CardWidth, CardHeight);
        var rng = Rng.For($"cover{slot}");
        var (sky, ground) = slot == 9 ? (Dusk, Paper) : (Night, Shadow);
        s.Path(Cut.Box(rng, 2, 2, CardWidth - 4, CardHeight - 4, 1.5), Paper, 0.9);
        s.Path(Cut.Box(rng, 12, 12, CardWidth - 24, CardHeight - 24, 1.2), s.Linear(false, (0, sky, 1), (1, ground, 1)));
        _motifs[slot - 1](s, rng);
        s.Path(Cut.Box(rng, 12, 12, CardWidth - 24, CardHeight - 24, 1.2), s.Radial(CardWidth / 2, CardHeight * 0.45, CardWidth * 0.8, CardHeight * 0.7, (0.6, Night, 0), (1, Night, 0.6)));
        s.Path(Cut.Box(rng, 28, StripTop, CardWidth - 56, StripHeight, 1), Paper, 0.92);
        s.Path(Cut.Box(rng, 34, StripTop + StripHeight - 6, CardWidth - 68, 1.5, 0.4), Lamp, 0.8);
        return s.ToString();
    }

    private static readonly Action<Svg, Rng>[] _motifs =
    [
        // This story: the house, the lamp in its window, her under the umbrella.
        (s, rng) =>
        {
            s.Path(Cut.Shape(rng, 1.5, (30, 330), (30, 190), (130, 110), (230, 190), (230, 330)), Night);
            s.Glow(90, 230, 80, 70, Lamp, 0.5);
            s.Rect(74, 210, 34, 40, Lamp);
            KirihaStanding.UnderUmbrella(s, new FigureFrame(215, 360 - (KirihaStanding.Heads * 25), 25));
        },
        // Rain alley: walls closing in, one umbrella.
        (s, rng) =>
        {
            s.Path("M12 12 L110 150 L110 360 L12 372 Z", Night);
            s.Path("M308 12 L210 150 L210 360 L308 372 Z", Night);
            s.Path("M110 360 L210 360 L308 372 L12 372 Z", Dusk, 0.6);
            s.Path("M130 250 Q160 220 190 250 Z", HydrangeaViolet);
            s.Stroke("M160 250 V300", Night, 3);
            Rain(s, rng, 140);
        },
        // Paper crane.
        (s, rng) =>
        {
            s.Glow(160, 200, 140, 120, Lamp, 0.3);
            s.Path("M60 230 L160 200 L270 150 L190 230 L230 290 L150 240 Z", Paper, 0.95);
            s.Path("M160 200 L190 230 L150 240 Z", Dusk, 0.6);
            s.Path("M60 230 L40 200 L80 222 Z", Paper, 0.9);
        },
        // Old school building with a clock tower.
        (s, rng) =>
        {
            s.Path(Cut.Shape(rng, 1.5, (20, 330), (20, 200), (300, 200), (300, 330)), Night);
            s.Path(Cut.Shape(rng, 1.5, (130, 200), (130, 110), (160, 80), (190, 110), (190, 200)), Night);
            s.Circle(160, 140, 14, Paper, 0.8);
            for (var x = 36.0; x < 290; x += 40)
            {
                s.Rect(x, 230, 22, 28, x is > 150 and < 200 ? Lamp : Shadow);
            }
        },
        // Lantern festival: a string of lanterns.
        (s, rng) =>
        {
            s.Stroke("M12 110 Q160 170 308 110", Night, 2);
            foreach (var x in new[] { 50.0, 105, 160, 215, 270 })
            {
                var y = 110 + (60 * Math.Sin((x - 12) / 296 * Math.PI));
                s.Glow(x, y + 20, 40, 40, Lamp, 0.4);
                s.Ellipse(x, y + 20, 16, 22, x == 160 ? HydrangeaRed : Lamp);
            }
        },
        // Empty platform: a bench, a lamp, the line going off into the dark.
        (s, rng) =>
        {
            s.Path("M12 290 H308 V312 H12 Z", Night);
            s.Path("M12 312 L308 312 L308 372 L12 372 Z", Shadow);
            s.Rect(220, 120, 6, 170, Night);
            s.Ellipse(223, 124, 16, 5, Paper);
            s.Glow(223, 200, 90, 120, Lamp, 0.35);
            s.Path("M90 260 h90 v6 h-90 Z M96 266 v24 M174 266 v24", Night);
            s.Stroke("M96 266 v24 M174 266 v24", Night, 4);
        },
        // The long night's book and its candle.
        (s, rng) =>
        {
            s.Glow(210, 190, 120, 120, Lamp, 0.45);
            s.Path("M50 290 L160 270 L270 290 L270 310 L160 292 L50 310 Z", Paper, 0.9);
            s.Stroke("M160 272 V292", Shadow, 2);
            s.Rect(204, 200, 14, 60, Paper);
            s.Ellipse(211, 190, 6, 12, Lamp);
        },
        // Mirror in a courtyard.
        (s, rng) =>
        {
            s.Path(Cut.Box(rng, 12, 300, 296, 72, 1.5), Shadow);
            s.Ellipse(160, 200, 60, 100, Night);
            s.Ellipse(160, 200, 50, 90, s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
            s.Path("M130 150 L150 120 L160 124 L140 160 Z", Paper, 0.4);
        },
        // Daydream: pale sky, a white sun, a long cloud.
        (s, rng) =>
        {
            s.Circle(220, 120, 40, Paper);
            s.Path(Cut.Blob((40, 240), (90, 200), (170, 210), (250, 190), (290, 240), (160, 260)), Paper, 0.8);
            s.Path(Cut.Box(rng, 12, 330, 296, 42, 1.5), Dusk);
        },
        // The way home: a road, a lamp post, a house far off.
        (s, rng) =>
        {
            s.Path("M12 372 L130 240 L190 240 L308 372 Z", Shadow);
            s.Path(Cut.Shape(rng, 1, (130, 240), (130, 200), (160, 180), (190, 200), (190, 240)), Night);
            s.Rect(152, 210, 12, 14, Lamp);
            s.Rect(60, 150, 5, 200, Night);
            s.Ellipse(62, 152, 12, 4, Paper);
            s.Glow(62, 240, 70, 110, Lamp, 0.35);
        },
    ];

    private static void Rain(Svg s, Rng rng, int drops)
    {
        var d = new System.Text.StringBuilder();
        for (var i = 0; i < drops; i++)
        {
            d.Append($"M{Svg.N(rng.Between(14, 306))} {Svg.N(rng.Between(14, 350))} l-2 12 ");
        }

        s.Stroke(d.ToString(), Paper, 1, 0.3);
    }
}
