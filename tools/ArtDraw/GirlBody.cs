using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// A high-school girl standing, facing the viewer, in heads from her crown: chin at 1, shoulders
/// at 1.3, waist at 2.6, wrists at the hip line (3.3), knees 1.8 above the ground and the soles on
/// the ground. The two girls on the stage share it; each dresses it.
/// </summary>
internal static class GirlBody
{
    public const double Chin = 1;
    public const double Waist = 2.6;
    public const double Wrist = 3.32;

    // Her right arm is on the viewer's left (-1), her left on the viewer's right (1).
    public static readonly double[] Sides = [-1, 1];

    // Each leg's outer and inner edge, in heads from the centre line, by the height above the ground.
    private static readonly (double Up, double Outer, double Inner)[] _leg =
    [
        (2.3, 0.4, 0.04), (1.82, 0.35, 0.085), (1.62, 0.355, 0.09), (1.32, 0.38, 0.085),
        (0.9, 0.325, 0.12), (0.42, 0.27, 0.145), (0.28, 0.27, 0.14),
    ];

    /// <summary>One leg between two heights above the ground (in heads), on <paramref name="side"/>.</summary>
    public static string Leg(FigureFrame f, double ground, double side, double fromUp, double toUp)
    {
        var down = new List<(double X, double Y)>();
        var up = new List<(double X, double Y)>();
        foreach (var y in Heights(fromUp, toUp))
        {
            var (outer, inner) = LegAt(y);
            down.Add((side * outer, ground - y));
            up.Add((side * inner, ground - y));
        }

        up.Reverse();
        return f.Polygon([.. down, .. up]);
    }

    /// <summary>A loafer seen from the front under the leg on <paramref name="side"/>, a little turned out.</summary>
    public static string Shoe(FigureFrame f, double ground, double side) =>
        f.Blob((side * 0.1, ground - 0.3), (side * 0.3, ground - 0.31), (side * 0.38, ground - 0.12), (side * 0.37, ground + 0.01), (side * 0.08, ground + 0.01), (side * 0.06, ground - 0.14));

    /// <summary>The school's pleated skirt from the waist to <paramref name="hem"/> heads, its pleats in dusk, its lit side edged.</summary>
    public static void PleatedSkirt(FigurePen pen, double hem)
    {
        var f = pen.F;

        // Seeded here, so every pass of the figure cuts the same hem.
        var rng = Rng.For("pleated skirt");
        var outline = new List<(double X, double Y)> { (-0.5, Waist), (0.5, Waist), (0.72, 3.4), (0.94, hem) };
        for (var pleat = 1; pleat < 10; pleat++)
        {
            outline.Add((0.94 - (pleat * 0.188), hem + (pleat % 2 == 0 ? 0.02 : 0.07) + (rng.Next() * 0.01)));
        }

        outline.AddRange([(-0.94, hem), (-0.72, 3.4)]);
        pen.Fill(f.Polygon([.. outline]), Shadow);
        pen.Detail((s, frame) =>
        {
            foreach (var x in new[] { -0.62, -0.32, 0.0, 0.32, 0.62 })
            {
                s.Stroke($"M{frame.P(x * 0.6, Waist + 0.25)} L{frame.P(x * 1.16, hem + 0.03)}", Dusk, frame.W(0.025), 0.75);
            }

            s.Stroke($"M{frame.P(0.52, Waist + 0.05)} L{frame.P(0.95, hem)}", Paper, frame.W(0.02), 0.35);
        });
    }

    /// <summary>The body from the neck to a hem at <paramref name="hem"/> heads, <paramref name="hemHalf"/> wide each side there; the arms hang over its sides.</summary>
    public static string Torso(FigureFrame f, double hem, double hemHalf) =>
        f.Polygon((-0.15, 1.06), (0.15, 1.06), (0.52, 1.22), (0.68, 1.34), (0.66, 1.9), (0.54, 2.4), (hemHalf, hem), (-hemHalf, hem), (-0.54, 2.4), (-0.66, 1.9), (-0.68, 1.34), (-0.52, 1.22));

    /// <summary>A hanging arm's sleeve from the shoulder to the wrist.</summary>
    public static string Arm(FigureFrame f, double side) =>
        f.Limb((side * 0.62, 1.33, 0.3), (side * 0.74, 1.9, 0.25), (side * 0.81, 2.5, 0.21), (side * 0.8, 2.95, 0.2), (side * 0.77, Wrist, 0.18));

    /// <summary>Her right arm bent at the elbow, the fist before her shoulder at <see cref="RaisedFist"/>, holding an umbrella up.</summary>
    public static string RaisedArm(FigureFrame f) =>
        f.Limb((-0.62, 1.33, 0.3), (-0.78, 1.75, 0.25), (-0.8, 2.18, 0.22), (-0.62, 2.1, 0.2), (-0.47, 1.98, 0.18));

    /// <summary>Where the raised arm's fist closes on the shaft.</summary>
    public static readonly (double X, double Y) RaisedFist = (-0.42, 1.92);

    /// <summary>The raised arm's cuff, across the forearm just short of the fist.</summary>
    public static string RaisedCuff(FigureFrame f) => $"M{f.P(-0.5, 1.9)} L{f.P(-0.53, 2.08)}";

    /// <summary>The cuff's edge just above the wrist, for a seam or stripe.</summary>
    public static string Cuff(FigureFrame f, double side, double above) =>
        $"M{f.P((side * 0.68) + 0.005, Wrist - above)} L{f.P((side * 0.87) + 0.005, Wrist - above + 0.02)}";

    /// <summary>The head from crown to chin: the skull's round and the face's soft jaw; the head's measure.</summary>
    public static void Head(Svg s, FigureFrame f, string color) =>
        s.Named("head", $"M{f.P(0, 0)} C{f.P(0.5, 0)} {f.P(0.5, 0.38)} {f.P(0.38, 0.62)} C{f.P(0.32, 0.82)} {f.P(0.14, 0.99)} {f.P(0, Chin)} C{f.P(-0.14, 0.99)} {f.P(-0.32, 0.82)} {f.P(-0.38, 0.62)} C{f.P(-0.5, 0.38)} {f.P(-0.5, 0)} {f.P(0, 0)} Z", color);

    /// <summary>The face's paper from the hairline down, a little inside the head's outline.</summary>
    public static string Face(FigureFrame f) =>
        $"M{f.P(0, 0.14)} C{f.P(0.42, 0.14)} {f.P(0.42, 0.42)} {f.P(0.36, 0.63)} C{f.P(0.3, 0.82)} {f.P(0.13, 0.985)} {f.P(0, 0.99)} C{f.P(-0.13, 0.985)} {f.P(-0.3, 0.82)} {f.P(-0.36, 0.63)} C{f.P(-0.42, 0.42)} {f.P(-0.42, 0.14)} {f.P(0, 0.14)} Z";

    /// <summary>The neck, the head and the face's paper warmed on the lamp's side; in the rim pass only the face's outline.</summary>
    public static void Face(FigurePen pen)
    {
        var f = pen.F;
        if (pen.Rim)
        {
            pen.Fill(Face(f), Paper);
            return;
        }

        Neck(pen.Svg, f);
        Head(pen.Svg, f, Night);
        pen.Svg.Path(Face(f), Paper);
        pen.Svg.Glow(f.At(0.15, 0.6).X, f.At(0.15, 0.6).Y, f.W(0.4), f.W(0.35), Lamp, 0.12);
    }

    /// <summary>The crease over the kneecap of the leg on <paramref name="side"/>.</summary>
    public static void KneeCap(Svg s, FigureFrame f, double ground, double side) =>
        s.Stroke($"M{f.P(side * 0.12, ground - 1.86)} Q{f.P(side * 0.22, ground - 1.78)} {f.P(side * 0.32, ground - 1.86)}", Shadow, f.W(0.02), 0.45);

    /// <summary>The neck, a third of the face wide, in the chin's shadow at the top.</summary>
    public static void Neck(Svg s, FigureFrame f)
    {
        s.Path(f.Polygon((-0.13, 0.85), (0.13, 0.85), (0.14, 1.16), (-0.14, 1.16)), Paper);
        var (x, y) = f.At(-0.14, 0.9);
        s.Rect(x, y, f.W(0.28), f.W(0.2), s.Linear(false, (0, Shadow, 0.7), (1, Shadow, 0)));
    }

    /// <summary>Her eyes: almonds with a heavy upper lash and its flick, the irises turned by <paramref name="look"/> (heads, + to the viewer's right).</summary>
    public static void Eyes(Svg s, FigureFrame f, double look, double lash = 0.042)
    {
        foreach (var side in Sides)
        {
            var (x, y) = (side * 0.17, 0.56);
            s.Path($"M{f.P(x - 0.09, y)} Q{f.P(x, y - 0.1)} {f.P(x + 0.09, y)} Q{f.P(x, y + 0.07)} {f.P(x - 0.09, y)} Z", "#fbf8f1");
            var (ix, iy) = f.At(x + look, y - 0.005);
            s.Circle(ix, iy, f.W(0.058), Shadow);
            s.Circle(ix, iy, f.W(0.032), Night);
            s.Circle(ix + f.W(0.02), iy - f.W(0.022), f.W(0.017), Paper);
            s.Stroke($"M{f.P(x - (side * 0.1), y + 0.01)} Q{f.P(x, y - 0.11)} {f.P(x + (side * 0.1), y - 0.005)} l{Svg.N(f.W(side * 0.035))} {Svg.N(f.W(-0.025))}", Night, f.W(lash));
            s.Stroke($"M{f.P(x - (side * 0.09), y - 0.17)} Q{f.P(x + (side * 0.01), y - 0.21)} {f.P(x + (side * 0.11), y - 0.165)}", Night, f.W(0.022), 0.8);
        }
    }

    /// <summary>A small closed mouth of one stroke, curved up by <paramref name="smile"/> heads.</summary>
    public static void Mouth(Svg s, FigureFrame f, double smile) =>
        s.Stroke($"M{f.P(-0.07, 0.82)} Q{f.P(0, 0.82 + smile)} {f.P(0.07, 0.82)}", Shadow, f.W(0.03));

    private static IEnumerable<double> Heights(double fromUp, double toUp)
    {
        yield return fromUp;
        foreach (var (up, _, _) in _leg)
        {
            if (up < fromUp && up > toUp)
            {
                yield return up;
            }
        }

        yield return toUp;
    }

    private static (double Outer, double Inner) LegAt(double up)
    {
        for (var i = 0; i + 1 < _leg.Length; i++)
        {
            var (a, b) = (_leg[i], _leg[i + 1]);
            if (up <= a.Up && up >= b.Up)
            {
                var t = (a.Up - up) / (a.Up - b.Up);
                return (a.Outer + ((b.Outer - a.Outer) * t), a.Inner + ((b.Inner - a.Inner) * t));
            }
        }

        var end = up > _leg[0].Up ? _leg[0] : _leg[^1];
        return (end.Outer, end.Inner);
    }
}
