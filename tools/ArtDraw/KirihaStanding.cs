using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// Her standing on the story's stage, 160 × 320 with her feet on the same line as the walker's:
/// six and three quarter heads, a little shorter than him, facing the viewer with her eyes turned
/// to him on her right (the viewer's left), the closed black umbrella in her left hand, its tip on
/// the ground.
/// </summary>
internal static class KirihaStanding
{
    public const double Width = 160;
    public const double Height = 320;

    /// <summary>Crown to soles, in heads.</summary>
    public const double Heads = 6.75;

    private const double _groundPx = 314;
    private const double _head = 39.5;

    // Where her left hand holds the umbrella, and where its tip meets the ground.
    private static readonly (double X, double Y) _grip = (0.8, GirlBody.Wrist + 0.13);
    private static readonly (double X, double Y) _tip = (1.27, Heads);

    public static string Draw()
    {
        var s = new Svg(Width, Height);
        Draw(s, new FigureFrame(Width / 2, _groundPx - (Heads * _head), _head));
        return s.ToString();
    }

    /// <summary>Her whole figure in <paramref name="f"/>, lit from the viewer's right, the closed umbrella at her side.</summary>
    public static void Draw(Svg s, FigureFrame f)
    {
        FigurePen.Lit(s, f, pen =>
        {
            BackHair(pen);
            Legs(pen);
            GirlBody.PleatedSkirt(pen, 4.62);
            Top(pen, umbrellaUp: false);
            Umbrella(pen);
            FigureHands.Hanging(pen, -0.77, GirlBody.Wrist - 0.02, -1);
            FigureHands.Gripping(pen, _grip.X, _grip.Y, 1);
            HeadAndHair(pen);
        });
    }

    /// <summary>The same figure waiting in the rain, the black umbrella open over her in her right hand, her left hand at her side.</summary>
    public static void UnderUmbrella(Svg s, FigureFrame f)
    {
        var peak = (X: -0.66, Y: -1.3);
        FigurePen.Lit(s, f, pen =>
        {
            BackHair(pen);
            Legs(pen);
            GirlBody.PleatedSkirt(pen, 4.62);
            Top(pen, umbrellaUp: true);
            FigureHands.Hanging(pen, 0.77, GirlBody.Wrist - 0.02, 1);
            OpenUmbrella.Shaft(pen, GirlBody.RaisedFist, peak);
            FigureHands.Gripping(pen, GirlBody.RaisedFist.X, GirlBody.RaisedFist.Y, -1);
            HeadAndHair(pen);
            OpenUmbrella.Canopy(pen, GirlBody.RaisedFist, peak, Night);
        });
    }

    // Straight to the waist behind her; it shows beside her neck and between her arms and her sides.
    private static void BackHair(FigurePen pen)
    {
        var f = pen.F;
        pen.Fill($"M{f.P(0, -0.03)} C{f.P(0.56, -0.03)} {f.P(0.58, 0.5)} {f.P(0.56, 1.0)} L{f.P(0.62, 2.9)} L{f.P(0.3, 2.96)} L{f.P(0, 2.92)} L{f.P(-0.3, 2.97)} L{f.P(-0.62, 2.9)} L{f.P(-0.56, 1.0)} C{f.P(-0.58, 0.5)} {f.P(-0.56, -0.03)} {f.P(0, -0.03)} Z", Night);
    }

    // Bare knees under the hem, dark knee socks, loafers.
    private static void Legs(FigurePen pen)
    {
        var f = pen.F;
        foreach (var side in GirlBody.Sides)
        {
            var knee = GirlBody.Leg(f, Heads, side, 2.2, 1.55);
            pen.Fill(knee, Paper);
            pen.Detail((s, _) => s.Path(knee, s.Linear(false, (0, Night, 0.7), (0.7, Night, 0))));
            pen.Fill(GirlBody.Leg(f, Heads, side, 1.6, 0.2), Night);
            pen.Fill(GirlBody.Shoe(f, Heads, side), Night);
            pen.Detail((s, frame) =>
            {
                GirlBody.KneeCap(s, frame, Heads, side);
                s.Stroke($"M{frame.P(side * 0.11, Heads - 1.6)} L{frame.P(side * 0.355, Heads - 1.6)}", Dusk, frame.W(0.03), 0.8);
                s.Stroke($"M{frame.P(side * 0.14, Heads - 0.27)} Q{frame.P(side * 0.24, Heads - 0.3)} {frame.P(side * 0.33, Heads - 0.24)}", Paper, frame.W(0.025), 0.3);
            });
        }

    }

    // The sailor top: shadow body and sleeves, the dusk collar with its paper line, the paper V, the pale ribbon's bow and tails, striped cuffs.
    private static void Top(FigurePen pen, bool umbrellaUp)
    {
        var f = pen.F;
        pen.Fill(GirlBody.Torso(f, 2.86, 0.58), Shadow);
        pen.Fill(umbrellaUp ? GirlBody.RaisedArm(f) : GirlBody.Arm(f, -1), "#17223a");
        pen.Fill(GirlBody.Arm(f, 1), Shadow);

        pen.Detail((s, frame) =>
        {
            foreach (var side in GirlBody.Sides)
            {
                s.Path(frame.Polygon((side * 0.14, 1.08), (side * 0.52, 1.24), (side * 0.7, 1.4), (0, 2.02), (0, 1.72)), Dusk);
                s.Stroke($"M{frame.P(side * 0.6, 1.45)} L{frame.P(side * 0.05, 1.93)}", Paper, frame.W(0.022), 0.6);
                if (side > 0 || !umbrellaUp)
                {
                    s.Stroke(GirlBody.Cuff(frame, side, 0.13), Paper, frame.W(0.02), 0.55);
                    s.Stroke(GirlBody.Cuff(frame, side, 0.05), Dusk, frame.W(0.06), 0.9);
                }
            }

            if (umbrellaUp)
            {
                s.Stroke(GirlBody.RaisedCuff(frame), Dusk, frame.W(0.06), 0.9);
            }

            s.Path(frame.Polygon((-0.13, 1.1), (0.13, 1.1), (0, 1.7)), Paper);
            s.Stroke($"M{frame.P(0.7, 1.42)} L{frame.P(0.83, 2.5)} L{frame.P(0.84, 3.1)}", Paper, frame.W(0.025), 0.45);
            var (kx, ky) = (0.0, 1.86);
            s.Path(frame.Polygon((kx, ky), (kx - 0.2, ky - 0.09), (kx - 0.18, ky + 0.11)) + " " + frame.Polygon((kx, ky), (kx + 0.2, ky - 0.09), (kx + 0.18, ky + 0.11)), Paper, 0.92);
            s.Path(frame.Polygon((kx - 0.02, ky + 0.02), (kx - 0.1, ky + 0.55), (kx - 0.04, ky + 0.56)) + " " + frame.Polygon((kx + 0.02, ky + 0.02), (kx + 0.08, ky + 0.5), (kx + 0.13, ky + 0.49)), Paper, 0.85);
            s.Circle(frame.At(kx, ky).X, frame.At(kx, ky).Y, frame.W(0.05), Paper);
        });
    }

    // Closed, hanging from her left hand, its tip on the ground; the handle's crook turned out and wrapped in faded tape above the fist.
    private static void Umbrella(FigurePen pen)
    {
        var f = pen.F;
        var (gx, gy) = _grip;
        var (tx, ty) = _tip;
        var (dx, dy) = (tx - gx, ty - gy);
        (double X, double Y) Along(double t, double across) => (gx + (dx * t) + (across * dy / 4), gy + (dy * t) - (across * dx / 4));
        pen.Line($"M{f.P(gx, gy)} L{f.P(tx, ty - 0.02)}", Night, 0.05);
        pen.Fill(f.Blob(Along(0.12, 0), Along(0.3, 0.07), Along(0.55, 0.09), Along(0.8, 0.05), Along(0.9, 0), Along(0.8, -0.05), Along(0.55, -0.08), Along(0.3, -0.06)), Night);
        pen.Line($"M{f.P(gx, gy)} L{f.P(gx + 0.01, gy - 0.3)} Q{f.P(gx + 0.03, gy - 0.5)} {f.P(gx + 0.16, gy - 0.49)} Q{f.P(gx + 0.27, gy - 0.46)} {f.P(gx + 0.25, gy - 0.34)}", Night, 0.07);
        pen.Detail((s, frame) =>
        {
            var (a, b) = (Along(0.2, 0.02), Along(0.86, 0.01));
            s.Stroke($"M{frame.P(a.X, a.Y)} L{frame.P(b.X, b.Y)}", Dusk, frame.W(0.02), 0.8);
            var (strapA, strapB) = (Along(0.5, -0.09), Along(0.5, 0.095));
            s.Stroke($"M{frame.P(strapA.X, strapA.Y)} L{frame.P(strapB.X, strapB.Y)}", Shadow, frame.W(0.05));
            foreach (var band in new[] { 0.18, 0.25 })
            {
                s.Stroke($"M{frame.P(gx - 0.04, gy - band)} L{frame.P(gx + 0.05, gy - band + 0.01)}", Paper, frame.W(0.045), 0.4);
            }
        });
    }

    // The head and the straight fringe cut just above the brows with uneven tips; a long lock before each shoulder; almond eyes turned to him.
    private static void HeadAndHair(FigurePen pen)
    {
        var f = pen.F;
        GirlBody.Face(pen);

        pen.Detail((s, frame) =>
        {
            GirlBody.Eyes(s, frame, -0.035);
            GirlBody.Mouth(s, frame, 0.02);
        });

        var fringe = new System.Text.StringBuilder($"M{f.P(-0.45, 0.62)} C{f.P(-0.52, -0.2)} {f.P(0.52, -0.2)} {f.P(0.45, 0.62)} L{f.P(0.37, 0.42)} ");
        var rng = Rng.For("kiriha fringe");
        for (var x = 0.37; x > -0.36; x -= 0.074)
        {
            fringe.Append($"L{f.P(x - 0.037, 0.365 + (rng.Next() * 0.012))} L{f.P(x - 0.074, 0.41 + (rng.Next() * 0.02))} ");
        }

        pen.Fill(fringe.Append('Z').ToString(), Night);
        foreach (var side in GirlBody.Sides)
        {
            pen.Fill(f.Limb((side * 0.4, 0.42, 0.13), (side * 0.43, 0.95, 0.15), (side * 0.5, 1.35, 0.17), (side * 0.5, 1.95, 0.15), (side * 0.46, 2.45, 0.07)), Night);
        }

        pen.Detail((s, frame) => s.Stroke($"M{frame.P(0.2, 0.03)} C{frame.P(0.38, 0.08)} {frame.P(0.46, 0.25)} {frame.P(0.47, 0.45)}", Dusk, frame.W(0.04), 0.7));
    }
}
