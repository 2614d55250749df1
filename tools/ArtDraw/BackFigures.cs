using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The three of them seen from behind, walking away, with the stage figures' proportions (her six
/// and three quarter heads, him six and a half, 雪丸 a little less) from their feet at (x, feet):
/// each told apart by the written design (her long hair over the sailor collar's square back, his
/// short hair and jacket, 雪丸's jaw-length hair, clip and striped track jacket). The legs narrow
/// at the knee and the ankle over their shoes; the arms hang at their sides.
/// </summary>
internal static class BackFigures
{
    /// <summary>Her; with a <paramref name="backlight"/> she is a dark shape against it, its light round her edge.</summary>
    public static void Her(Svg s, double x, double feet, double height, string? backlight = null)
    {
        const double heads = KirihaStanding.Heads;
        var f = Frame(x, feet, height, heads);
        var legs = Legs(f, heads);
        var body = GirlBody.Torso(f, 2.86, 0.58) + " " + Skirt(f, 4.62) + " " + Arms(f);
        var head = Head(f, 0.4);
        var hair = f.Polygon((-0.5, 0.4), (-0.56, 1.2), (-0.58, 2.9), (-0.2, 2.98), (0.2, 2.95), (0.58, 2.9), (0.56, 1.2), (0.5, 0.4));
        if (backlight is not null)
        {
            Silhouette(s, backlight, f.Head, legs, body, head, hair);
            return;
        }

        s.Path(legs, Night);
        s.Path(body, Shadow);
        s.Path(f.Polygon((-0.62, 1.22), (0.62, 1.22), (0.56, 2.02), (-0.56, 2.02)), Dusk);
        s.Stroke($"M{f.P(-0.54, 1.9)} L{f.P(0.54, 1.9)}", Paper, Math.Max(1, f.W(0.04)), 0.6);
        s.Path(head, Night);
        s.Path(hair, Night);
        Hands(s, f);
    }

    /// <summary>
    /// Him; with a <paramref name="backlight"/> he is a dark shape against it, its light round his
    /// edge; <paramref name="umbrellaArm"/> (-1 his left, 1 his right) leaves that arm to <see cref="Umbrella"/>.
    /// </summary>
    public static void Him(Svg s, double x, double feet, double height, string? backlight = null, double umbrellaArm = 0)
    {
        const double heads = 6.6;
        var f = Frame(x, feet, height, heads);
        var legs = $"{f.Limb((-0.22, 3.25, 0.4), (-0.2, heads - 1.8, 0.32), (-0.2, heads - 0.3, 0.25))} {f.Limb((0.22, 3.25, 0.4), (0.2, heads - 1.8, 0.32), (0.2, heads - 0.3, 0.25))} {Shoes(f, heads)}";
        var body = f.Polygon((-0.16, 1.05), (0.16, 1.05), (0.62, 1.24), (0.78, 1.4), (0.68, 2.4), (0.64, 3.4), (-0.64, 3.4), (-0.68, 2.4), (-0.78, 1.4), (-0.62, 1.24)) + " " + Arms(f, umbrellaArm);
        var head = Head(f, 0.42);
        if (backlight is not null)
        {
            Silhouette(s, backlight, f.Head, legs, body, head);
            return;
        }

        s.Path(legs, Night);
        s.Path(body, Shadow);
        s.Stroke($"M{f.P(0, 1.2)} L{f.P(0, 3.35)}", Dusk, Math.Max(1, f.W(0.04)), 0.8);
        s.Path(f.Polygon((-0.16, 0.92), (0.16, 0.92), (0.2, 1.2), (-0.2, 1.2)), Paper, 0.7);
        s.Path(head, Night);
        Hands(s, f, umbrellaArm);
    }

    /// <summary>雪丸, her right arm left to <see cref="Umbrella"/>, which holds the yellow one up.</summary>
    public static void Yukimaru(Svg s, double x, double feet, double height)
    {
        const double heads = YukimaruStanding.Heads;
        var f = Frame(x, feet, height, heads);
        foreach (var side in GirlBody.Sides)
        {
            s.Path(GirlBody.Leg(f, heads, side, 2.2, 0.4), Paper, 0.7);
            s.Path(GirlBody.Leg(f, heads, side, 0.44, 0.2), Paper);
        }

        s.Path(Shoes(f, heads), Night);
        s.Path(Skirt(f, 4.55), Shadow);
        s.Path(GirlBody.Torso(f, 3.0, 0.62) + " " + Arms(f, umbrellaArm: 1), Shadow);
        foreach (var side in new[] { -1.0 })
        {
            foreach (var offset in new[] { 0.0, 0.06 })
            {
                s.Stroke($"M{f.P(side * (0.72 + offset), 1.4)} L{f.P(side * (0.82 + offset), 2.5)} L{f.P(side * (0.8 + offset), 3.15)}", Paper, Math.Max(1, f.W(0.03)), 0.75);
            }
        }

        s.Path(f.Polygon((-0.6, 2.88), (0.6, 2.88), (0.62, 3.0), (-0.62, 3.0)), Dusk);
        s.Path(f.Polygon((-0.22, 0.88), (0.22, 0.88), (0.26, 1.2), (-0.26, 1.2)), Shadow);
        s.Path(Head(f, 0.42), Night);
        s.Path($"M{f.P(-0.52, 0.4)} C{f.P(-0.56, 0.7)} {f.P(-0.54, 0.95)} {f.P(-0.48, 1.05)} Q{f.P(0, 1.12)} {f.P(0.48, 1.05)} C{f.P(0.54, 0.95)} {f.P(0.56, 0.7)} {f.P(0.52, 0.4)} Z", Night);
        s.Path(f.Polygon((-0.44, 0.26), (-0.24, 0.22), (-0.24, 0.3), (-0.44, 0.34)), Paper, 0.9);
        Hands(s, f, umbrellaArm: 1);
    }

    /// <summary>An open umbrella of half-width <paramref name="reach"/>, its peak at (peak), held by a raised arm from (shoulder) in <paramref name="sleeve"/>.</summary>
    public static void Umbrella(Svg s, (double X, double Y) shoulder, (double X, double Y) peak, double reach, string color, string sleeve)
    {
        var hand = (X: peak.X + ((shoulder.X - peak.X) * 0.15), Y: peak.Y + (reach * 0.9));
        s.Stroke($"M{N(hand.X)} {N(hand.Y + (reach * 0.2))} L{N(peak.X)} {N(peak.Y)}", Night, Math.Max(2, reach * 0.03));
        s.Stroke($"M{N(shoulder.X)} {N(shoulder.Y)} Q{N(shoulder.X)} {N(hand.Y + (reach * 0.1))} {N(hand.X)} {N(hand.Y)}", sleeve, Math.Max(4, reach * 0.14));
        Scenery.Canopy(s, peak.X, peak.Y, reach, color);
    }

    private static FigureFrame Frame(double x, double feet, double height, double heads) => new(x, feet - height, height / heads);

    // Seen against the light nothing of the cloth shows: one dark shape, the light through its edge all round, strongest at the top.
    private static void Silhouette(Svg s, string light, double head, params string[] parts)
    {
        var rim = Math.Max(1.5, head * 0.06);
        foreach (var (dx, dy, opacity) in new[] { (-rim, -rim * 0.6, 0.85), (rim, -rim * 0.6, 0.85), (0, rim * 0.5, 0.4) })
        {
            s.Group($"translate({N(dx)} {N(dy)})", () => Array.ForEach(parts, part => s.Path(part, light)), opacity);
        }

        Array.ForEach(parts, part => s.Path(part, Night));
    }

    // Both legs from under the hem, shaped at the knee and the ankle, and the shoes' heels.
    private static string Legs(FigureFrame f, double heads) =>
        $"{GirlBody.Leg(f, heads, -1, 2.2, 0.2)} {GirlBody.Leg(f, heads, 1, 2.2, 0.2)} {Shoes(f, heads)}";

    private static string Shoes(FigureFrame f, double heads) => $"{GirlBody.Shoe(f, heads, -1)} {GirlBody.Shoe(f, heads, 1)}";

    private static string Skirt(FigureFrame f, double hem) => f.Polygon((-0.5, GirlBody.Waist), (0.5, GirlBody.Waist), (0.72, 3.4), (0.94, hem), (-0.94, hem), (-0.72, 3.4));

    // Seen from behind, the right arm is on the viewer's right; the one that holds an umbrella up is drawn with it.
    private static string Arms(FigureFrame f, double umbrellaArm = 0) => string.Join(' ', GirlBody.Sides.Where(side => side != umbrellaArm).Select(side => GirlBody.Arm(f, side)));

    // The hands at the sleeves' ends, small and pale.
    private static void Hands(Svg s, FigureFrame f, double umbrellaArm = 0)
    {
        foreach (var side in GirlBody.Sides.Where(side => side != umbrellaArm))
        {
            s.Path(f.Blob((side * 0.7, GirlBody.Wrist), (side * 0.86, GirlBody.Wrist), (side * 0.88, GirlBody.Wrist + 0.5), (side * 0.72, GirlBody.Wrist + 0.52)), Paper, 0.65);
        }
    }

    // The head from behind: crown to chin one head, a little narrower than tall.
    private static string Head(FigureFrame f, double half) =>
        $"M{f.P(-half, 0.5)} C{f.P(-half, -0.02)} {f.P(half, -0.02)} {f.P(half, 0.5)} C{f.P(half, 0.86)} {f.P(half * 0.5, 1.0)} {f.P(0, 1.0)} C{f.P(-half * 0.5, 1.0)} {f.P(-half, 0.86)} {f.P(-half, 0.5)} Z";

    private static string N(double value) => Svg.N(value);
}
