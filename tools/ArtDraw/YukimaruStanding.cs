using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// 雪丸 standing on the story's stage, 240 × 360 with her feet on the walker's line: six and a
/// half heads, a little shorter than 桐羽; jaw-length hair with a clip, the track club's zipped
/// jacket over the school skirt, short socks and trainers; the yellow umbrella open over her head
/// in her right hand, its charm swinging from the handle; her eyes turned to him on her right.
/// </summary>
internal static class YukimaruStanding
{
    public const double Width = 240;
    public const double Height = 360;

    /// <summary>Crown to soles, in heads.</summary>
    public const double Heads = 6.55;

    private const double _groundPx = 354;
    private const double _head = 39.5;

    // Her right fist on the shaft before her shoulder, and the canopy's peak above her head.
    private static readonly (double X, double Y) _grip = GirlBody.RaisedFist;
    private static readonly (double X, double Y) _peak = (-0.68, -1.32);

    public static string Draw()
    {
        var s = new Svg(Width, Height);
        var f = new FigureFrame(Width / 2 + 8, _groundPx - (Heads * _head), _head);
        FigurePen.Lit(s, f, pen =>
        {
            BackHair(pen);
            Legs(pen);
            GirlBody.PleatedSkirt(pen, 4.55);
            Jacket(pen);
            FigureHands.Hanging(pen, 0.77, GirlBody.Wrist - 0.02, 1);
            OpenUmbrella.Shaft(pen, _grip, _peak);
            Charm(pen);
            FigureHands.Gripping(pen, _grip.X, _grip.Y, -1);
            HeadAndHair(pen, drowsy: false);
            OpenUmbrella.Canopy(pen, _grip, _peak, Umbrella);
        });
        return s.ToString();
    }

    /// <summary>
    /// Just let out of the little room, 160 × 320 like 桐羽's: no jacket (she took it) and no
    /// umbrella, the blanket round her shoulders held shut at her chest, her eyes still heavy.
    /// </summary>
    public static string InBlanket()
    {
        var s = new Svg(KirihaStanding.Width, KirihaStanding.Height);
        var f = new FigureFrame(KirihaStanding.Width / 2, KirihaStanding.Height - 6 - (Heads * _head), _head);
        FigurePen.Lit(s, f, pen =>
        {
            BackHair(pen);
            Legs(pen);
            Blanket(pen);
            FigureHands.Gripping(pen, -0.1, 1.98, -1);
            FigureHands.Gripping(pen, 0.12, 2.14, 1);
            HeadAndHair(pen, drowsy: true);
        });
        return s.ToString();
    }

    // The blanket from the little room over her shoulders and round her to the knees, its two edges gathered in her fists, the skirt between them below.
    private static void Blanket(FigurePen pen)
    {
        var f = pen.F;
        pen.Fill(f.Polygon((-0.16, 1.2), (0.16, 1.2), (0.12, 4.5), (-0.12, 4.5)), Shadow);
        foreach (var side in GirlBody.Sides)
        {
            pen.Fill(f.Blob((side * 0.2, 1.02), (side * 0.6, 1.16), (side * 0.86, 1.5), (side * 0.98, 2.6), (side * 1.02, 3.8), (side * 0.92, 4.72), (side * 0.45, 4.66), (side * 0.1, 4.55), (side * 0.04, 3.2), (side * 0.02, 2.0), (side * 0.08, 1.3)), Dusk);
        }

        pen.Detail((s, frame) =>
        {
            foreach (var side in GirlBody.Sides)
            {
                s.Stroke($"M{frame.P(side * 0.5, 1.3)} Q{frame.P(side * 0.62, 2.6)} {frame.P(side * 0.52, 4.5)} M{frame.P(side * 0.28, 2.3)} Q{frame.P(side * 0.3, 3.4)} {frame.P(side * 0.24, 4.5)} M{frame.P(side * 0.8, 1.8)} Q{frame.P(side * 0.86, 3.0)} {frame.P(side * 0.78, 4.6)}", Shadow, frame.W(0.035), 0.75);
            }

            s.Stroke($"M{frame.P(0.62, 1.18)} Q{frame.P(0.95, 1.6)} {frame.P(0.99, 2.8)} L{frame.P(0.95, 4.6)}", Paper, frame.W(0.03), 0.45);
            s.Path(frame.Polygon((-0.14, 1.0), (0.14, 1.0), (0.06, 1.3), (-0.06, 1.3)), Paper, 0.8);
        });
    }

    // The back of the bob, to the jaw.
    private static void BackHair(FigurePen pen)
    {
        var f = pen.F;
        pen.Fill($"M{f.P(0, -0.04)} C{f.P(0.6, -0.04)} {f.P(0.62, 0.55)} {f.P(0.54, 1.02)} Q{f.P(0.3, 1.12)} {f.P(0, 1.08)} Q{f.P(-0.3, 1.12)} {f.P(-0.54, 1.02)} C{f.P(-0.62, 0.55)} {f.P(-0.6, -0.04)} {f.P(0, -0.04)} Z", Night);
    }

    // Bare legs, short paper socks, dark trainers with pale soles.
    private static void Legs(FigurePen pen)
    {
        var f = pen.F;
        foreach (var side in GirlBody.Sides)
        {
            var leg = GirlBody.Leg(f, Heads, side, 2.2, 0.4);
            pen.Fill(leg, Paper);
            pen.Detail((s, _) => s.Path(leg, s.Linear(false, (0, Night, 0.75), (0.22, Night, 0.2), (0.8, Night, 0.25), (1, Night, 0.45))));
            pen.Fill(GirlBody.Leg(f, Heads, side, 0.44, 0.2), Paper);
            pen.Fill(GirlBody.Shoe(f, Heads, side), Night);
            pen.Detail((s, frame) =>
            {
                GirlBody.KneeCap(s, frame, Heads, side);
                s.Stroke($"M{frame.P(side * 0.09, Heads - 0.02)} L{frame.P(side * 0.37, Heads - 0.02)}", Paper, frame.W(0.035), 0.7);
                s.Stroke($"M{frame.P(side * 0.15, Heads - 0.44)} L{frame.P(side * 0.27, Heads - 0.44)}", Shadow, frame.W(0.02), 0.5);
            });
        }
    }

    // The track jacket zipped to the chin: a high collar, a pale zip, two paper stripes down each sleeve, a ribbed hem and cuffs.
    private static void Jacket(FigurePen pen)
    {
        var f = pen.F;
        pen.Fill(GirlBody.Torso(f, 3.0, 0.62), Shadow);
        pen.Fill(GirlBody.Arm(f, 1), Shadow);

        pen.Fill(GirlBody.RaisedArm(f), "#17223a");
        pen.Detail((s, frame) =>
        {
            s.Path(frame.Polygon((-0.2, 0.9), (0.2, 0.9), (0.24, 1.2), (-0.24, 1.2)), Shadow);
            s.Stroke($"M{frame.P(-0.22, 1.2)} L{frame.P(0.22, 1.2)}", Dusk, frame.W(0.03), 0.8);
            s.Stroke($"M{frame.P(0.01, 0.92)} L{frame.P(0.01, 2.93)}", Paper, frame.W(0.02), 0.7);
            s.Circle(frame.At(0.01, 1.02).X, frame.At(0.01, 1.02).Y, frame.W(0.03), Paper, 0.9);
            s.Path(frame.Polygon((-0.6, 2.88), (0.6, 2.88), (0.62, 3.0), (-0.62, 3.0)), Dusk);
            foreach (var offset in new[] { 0.0, 0.05 })
            {
                s.Stroke($"M{frame.P(0.7 + offset, 1.4)} L{frame.P(0.84 + offset, 2.5)} L{frame.P(0.83 + offset, 3.12)}", Paper, frame.W(0.022), 0.8);
                s.Stroke($"M{frame.P(-0.72 - offset, 1.42)} L{frame.P(-0.86 - offset, 1.78)} L{frame.P(-0.88 - offset, 2.12)}", Paper, frame.W(0.022), 0.55);
            }

            s.Stroke(GirlBody.Cuff(frame, 1, 0.05), Dusk, frame.W(0.07), 0.9);
            s.Stroke(GirlBody.RaisedCuff(frame), Dusk, frame.W(0.07), 0.9);
            s.Stroke($"M{frame.P(0.66, 1.36)} L{frame.P(0.8, 2.4)}", Paper, frame.W(0.025), 0.4);
        });
    }

    // The track club's charm on a short cord from the handle's end, hydrangea blue.
    private static void Charm(FigurePen pen)
    {
        var f = pen.F;
        var (gx, gy) = _grip;
        pen.Line($"M{f.P(gx + 0.02, gy + 0.3)} Q{f.P(gx + 0.06, gy + 0.42)} {f.P(gx + 0.05, gy + 0.52)}", Dusk, 0.015);
        pen.Fill(f.Blob((gx + 0.05, gy + 0.49), (gx + 0.15, gy + 0.59), (gx + 0.05, gy + 0.7), (gx - 0.05, gy + 0.59)), HydrangeaBlue);
        pen.Detail((s, frame) => s.Circle(frame.At(gx + 0.03, gy + 0.56).X, frame.At(gx + 0.03, gy + 0.56).Y, frame.W(0.022), Paper, 0.8));
    }

    // A rounder face than 桐羽's, clear eyes and straighter brows; the bob's fringe swept to one side, the paper clip above her left temple.
    private static void HeadAndHair(FigurePen pen, bool drowsy)
    {
        var f = pen.F;
        GirlBody.Face(pen);

        pen.Detail((s, frame) =>
        {
            GirlBody.Eyes(s, frame, -0.035, 0.034);
            if (drowsy)
            {
                // Lids half down over the eyes, the lash line with them.
                foreach (var side in GirlBody.Sides)
                {
                    var x = side * 0.17;
                    s.Path($"M{frame.P(x - 0.12, 0.44)} L{frame.P(x + 0.12, 0.44)} L{frame.P(x + 0.12, 0.56)} Q{frame.P(x, 0.54)} {frame.P(x - 0.12, 0.56)} Z", Paper);
                    s.Stroke($"M{frame.P(x - 0.1, 0.565)} Q{frame.P(x, 0.545)} {frame.P(x + 0.1, 0.565)}", Night, frame.W(0.034));
                }
            }

            foreach (var side in GirlBody.Sides)
            {
                s.Stroke($"M{frame.P(side * 0.08, 0.39)} L{frame.P(side * 0.27, 0.37)}", Night, frame.W(0.035), 0.9);
            }

            GirlBody.Mouth(s, frame, 0);
        });

        pen.Fill($"M{f.P(-0.5, 0.78)} C{f.P(-0.58, -0.2)} {f.P(0.58, -0.2)} {f.P(0.5, 0.78)} L{f.P(0.4, 0.5)} Q{f.P(0.2, 0.42)} {f.P(0.1, 0.27)} Q{f.P(-0.05, 0.4)} {f.P(-0.3, 0.45)} L{f.P(-0.4, 0.5)} Z", Night);
        foreach (var side in GirlBody.Sides)
        {
            pen.Fill(f.Polygon((side * 0.36, 0.45), (side * 0.5, 0.5), (side * 0.55, 1.02), (side * 0.42, 1.05), (side * 0.38, 0.75)), Night);
        }

        pen.Detail((s, frame) =>
        {
            s.Stroke($"M{frame.P(0.24, 0.2)} L{frame.P(0.4, 0.28)}", Paper, frame.W(0.06), 0.95);
            s.Stroke($"M{frame.P(0.15, 0.02)} C{frame.P(0.36, 0.06)} {frame.P(0.48, 0.22)} {frame.P(0.5, 0.45)}", Dusk, frame.W(0.04), 0.7);
        });
    }
}
