using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The three of them seen from behind, walking away, about 6.5 heads tall from their feet at
/// (x, feet): each told apart by the written design (her long hair over the sailor collar's
/// square back, his short hair and stoop, 雪丸's jaw-length hair, clip and striped track jacket).
/// </summary>
internal static class BackFigures
{
    /// <summary>Her; with a <paramref name="backlight"/> she is a dark shape against it, its light round her edge.</summary>
    public static void Her(Svg s, double x, double feet, double height, string? backlight = null)
    {
        var u = height / 6.5;
        var top = feet - height;
        var legs = Legs(x, feet, u, top + (u * 4.2));
        var body = Body(x, u, top + (u * 1.25), top + (u * 4.3), 0.55, 0.75);
        var head = Head(x, top + (u * 0.55), u * 0.45, u * 0.52);
        var hair = $"M{N(x - (u * 0.47))} {N(top + (u * 0.6))} C{N(x - (u * 0.5))} {N(top + (u * 1.8))} {N(x - (u * 0.42))} {N(top + (u * 2.6))} {N(x - (u * 0.36))} {N(top + (u * 3.2))} Q{N(x)} {N(top + (u * 3.4))} {N(x + (u * 0.36))} {N(top + (u * 3.2))} C{N(x + (u * 0.42))} {N(top + (u * 2.6))} {N(x + (u * 0.5))} {N(top + (u * 1.8))} {N(x + (u * 0.47))} {N(top + (u * 0.6))} Z";
        if (backlight is not null)
        {
            Silhouette(s, backlight, u, legs, body, head, hair);
            return;
        }

        s.Path(legs, Night);
        s.Path(body, Night);
        s.Path(Box(x - (u * 0.5), top + (u * 1.25), u, u * 0.85), Dusk);
        s.Stroke($"M{N(x - (u * 0.44))} {N(top + (u * 2.0))} L{N(x + (u * 0.44))} {N(top + (u * 2.0))}", Paper, Math.Max(1, u * 0.04), 0.6);
        s.Path(head, Night);
        s.Path(hair, Night);
    }

    /// <summary>Him; with a <paramref name="backlight"/> he is a dark shape against it, its light round his edge.</summary>
    public static void Him(Svg s, double x, double feet, double height, string? backlight = null)
    {
        var u = height / 6.5;
        var top = feet - height;
        var legs = Legs(x, feet, u, top + (u * 3.4));
        var body = Body(x, u, top + (u * 1.2), top + (u * 3.5), 0.65, 0.6);
        var head = Head(x - (u * 0.08), top + (u * 0.6), u * 0.44, u * 0.5);
        if (backlight is not null)
        {
            Silhouette(s, backlight, u, legs, body, head);
            return;
        }

        s.Path(legs, Night);
        s.Path(body, Shadow);
        s.Stroke($"M{N(x)} {N(top + (u * 1.3))} L{N(x)} {N(top + (u * 3.4))}", Dusk, Math.Max(1, u * 0.04), 0.8);
        s.Path($"M{N(x - (u * 0.16))} {N(top + (u * 0.9))} L{N(x + (u * 0.16))} {N(top + (u * 0.9))} L{N(x + (u * 0.2))} {N(top + (u * 1.3))} L{N(x - (u * 0.2))} {N(top + (u * 1.3))} Z", Paper, 0.7);
        s.Path(head, Night);
    }

    public static void Yukimaru(Svg s, double x, double feet, double height)
    {
        var u = height / 6.5;
        var top = feet - height;
        s.Path(Legs(x, feet, u, top + (u * 3.3)), Night);
        s.Path(Body(x, u, top + (u * 1.2), top + (u * 3.4), 0.6, 0.55), Shadow);
        foreach (var side in new[] { -1.0, 1.0 })
        {
            var shoulder = x + (side * u * 0.6);
            s.Stroke($"M{N(shoulder)} {N(top + (u * 1.3))} L{N(shoulder + (side * u * 0.1))} {N(top + (u * 3.0))} M{N(shoulder - (side * u * 0.1))} {N(top + (u * 1.3))} L{N(shoulder)} {N(top + (u * 3.0))}", Paper, Math.Max(1, u * 0.05), 0.75);
        }

        s.Path(Box(x - (u * 0.3), top + (u * 0.95), u * 0.6, u * 0.35), Shadow);
        s.Ellipse(x, top + (u * 0.55), u * 0.44, u * 0.5, Night);
        s.Path($"M{N(x - (u * 0.48))} {N(top + (u * 0.5))} L{N(x - (u * 0.46))} {N(top + (u * 1.05))} Q{N(x)} {N(top + (u * 1.15))} {N(x + (u * 0.46))} {N(top + (u * 1.05))} L{N(x + (u * 0.48))} {N(top + (u * 0.5))} Z", Night);
        s.Path(Box(x - (u * 0.42), top + (u * 0.3), u * 0.2, u * 0.08), Paper, 0.9);
    }

    /// <summary>An open umbrella of half-width <paramref name="reach"/>, its peak at (peak), held by a raised arm from (shoulder) in <paramref name="sleeve"/>.</summary>
    public static void Umbrella(Svg s, (double X, double Y) shoulder, (double X, double Y) peak, double reach, string color, string sleeve)
    {
        var hand = (X: peak.X + ((shoulder.X - peak.X) * 0.15), Y: peak.Y + (reach * 0.9));
        s.Stroke($"M{N(hand.X)} {N(hand.Y + (reach * 0.2))} L{N(peak.X)} {N(peak.Y)}", Night, Math.Max(2, reach * 0.03));
        s.Stroke($"M{N(shoulder.X)} {N(shoulder.Y)} Q{N(shoulder.X)} {N(hand.Y + (reach * 0.1))} {N(hand.X)} {N(hand.Y)}", sleeve, Math.Max(4, reach * 0.14));
        Scenery.Canopy(s, peak.X, peak.Y, reach, color);
    }

    // Seen against the light nothing of the cloth shows: one dark shape, the light through its edge all round, strongest at the top.
    private static void Silhouette(Svg s, string light, double u, params string[] parts)
    {
        var rim = Math.Max(1.5, u * 0.03);
        foreach (var (dx, dy, opacity) in new[] { (-rim, -rim * 0.6, 0.85), (rim, -rim * 0.6, 0.85), (0, rim * 0.5, 0.4) })
        {
            s.Group($"translate({N(dx)} {N(dy)})", () => Array.ForEach(parts, part => s.Path(part, light)), opacity);
        }

        Array.ForEach(parts, part => s.Path(part, Night));
    }

    private static string Legs(double x, double feet, double u, double hip) =>
        $"M{N(x - (u * 0.4))} {N(hip)} L{N(x - (u * 0.04))} {N(hip)} L{N(x - (u * 0.1))} {N(feet)} L{N(x - (u * 0.38))} {N(feet)} Z M{N(x + (u * 0.04))} {N(hip)} L{N(x + (u * 0.4))} {N(hip)} L{N(x + (u * 0.36))} {N(feet - (u * 0.15))} L{N(x + (u * 0.1))} {N(feet - (u * 0.15))} Z";

    private static string Head(double cx, double cy, double rx, double ry) =>
        $"M{N(cx - rx)} {N(cy)} a{N(rx)} {N(ry)} 0 1 0 {N(rx * 2)} 0 a{N(rx)} {N(ry)} 0 1 0 {N(-rx * 2)} 0 Z";

    private static string Body(double x, double u, double shoulders, double hem, double shoulderHalf, double hemHalf) =>
        $"M{N(x - (u * 0.2))} {N(shoulders - (u * 0.2))} L{N(x + (u * 0.2))} {N(shoulders - (u * 0.2))} Q{N(x + (u * shoulderHalf))} {N(shoulders - (u * 0.1))} {N(x + (u * shoulderHalf))} {N(shoulders + (u * 0.3))} L{N(x + (u * hemHalf))} {N(hem)} L{N(x - (u * hemHalf))} {N(hem)} L{N(x - (u * shoulderHalf))} {N(shoulders + (u * 0.3))} Q{N(x - (u * shoulderHalf))} {N(shoulders - (u * 0.1))} {N(x - (u * 0.2))} {N(shoulders - (u * 0.2))} Z";

    private static string Box(double x, double y, double w, double h) => $"M{N(x)} {N(y)} h{N(w)} v{N(h)} h{N(-w)} Z";

    private static string N(double value) => Svg.N(value);
}
