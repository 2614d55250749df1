using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>Standing silhouettes for the title and the covers: a girl under her umbrella, seen from a little way off.</summary>
internal static class Figures
{
    /// <summary>Her, <paramref name="height"/> pixels tall from her feet at (cx, feet), under the black umbrella, her hair long and straight.</summary>
    public static void GirlWithUmbrella(Svg s, Rng rng, double cx, double feet, double height, string umbrella)
    {
        var u = height / 6.5;
        var top = feet - height;
        // Lamp-side edge first, then the figure over it, one pixel left: a thin paper rim.
        foreach (var (dx, color, opacity) in new[] { (2.0, Paper, 0.6), (0.0, Night, 1.0) })
        {
            var x = cx + dx;
            s.Path(Cut.Blob((x - (u * 0.55), top + (u * 0.9)), (x - (u * 0.5), top + (u * 0.1)), (x + (u * 0.5), top + (u * 0.1)), (x + (u * 0.55), top + (u * 0.9)), (x + (u * 0.7), top + (u * 3.2)), (x - (u * 0.7), top + (u * 3.2))), color, opacity);
            s.Path(Cut.Shape(rng, 1, (x - (u * 0.55), top + (u * 1.4)), (x + (u * 0.55), top + (u * 1.4)), (x + (u * 1.05), top + (u * 4.3)), (x - (u * 1.05), top + (u * 4.3))), color, opacity);
            s.Path(Cut.Shape(rng, 1, (x - (u * 0.42), top + (u * 4.2)), (x - (u * 0.12), top + (u * 4.2)), (x - (u * 0.16), feet), (x - (u * 0.4), feet)), color, opacity);
            s.Path(Cut.Shape(rng, 1, (x + (u * 0.12), top + (u * 4.2)), (x + (u * 0.42), top + (u * 4.2)), (x + (u * 0.4), feet), (x + (u * 0.16), feet)), color, opacity);
        }

        s.Path($"M{Svg.N(cx - (u * 0.15))} {Svg.N(top + (u * 1.5))} l{Svg.N(u * 0.15)} {Svg.N(u * 0.3)} l{Svg.N(u * 0.15)} {Svg.N(-u * 0.3)} Z", Paper, 0.85);
        // The umbrella on her shoulder, its canopy above her head.
        var hand = (X: cx + (u * 0.6), Y: top + (u * 2.6));
        var peak = (X: cx + (u * 0.2), Y: top - (u * 1.4));
        s.Stroke($"M{Svg.N(hand.X)} {Svg.N(hand.Y)} L{Svg.N(peak.X)} {Svg.N(peak.Y)}", Night, u * 0.08);
        s.Path($"M{Svg.N(peak.X - (u * 2.2))} {Svg.N(peak.Y + (u * 1.2))} Q{Svg.N(peak.X - (u * 1.8))} {Svg.N(peak.Y - (u * 0.2))} {Svg.N(peak.X)} {Svg.N(peak.Y - (u * 0.2))} Q{Svg.N(peak.X + (u * 1.8))} {Svg.N(peak.Y - (u * 0.2))} {Svg.N(peak.X + (u * 2.2))} {Svg.N(peak.Y + (u * 1.2))} Q{Svg.N(peak.X + (u * 1.1))} {Svg.N(peak.Y + (u * 0.9))} {Svg.N(peak.X)} {Svg.N(peak.Y + (u * 1.1))} Q{Svg.N(peak.X - (u * 1.1))} {Svg.N(peak.Y + (u * 0.9))} {Svg.N(peak.X - (u * 2.2))} {Svg.N(peak.Y + (u * 1.2))} Z", umbrella);
        s.Stroke($"M{Svg.N(peak.X - (u * 2.2))} {Svg.N(peak.Y + (u * 1.2))} Q{Svg.N(peak.X - (u * 1.8))} {Svg.N(peak.Y - (u * 0.2))} {Svg.N(peak.X)} {Svg.N(peak.Y - (u * 0.2))} Q{Svg.N(peak.X + (u * 1.8))} {Svg.N(peak.Y - (u * 0.2))} {Svg.N(peak.X + (u * 2.2))} {Svg.N(peak.Y + (u * 1.2))}", Paper, 1.5, 0.45);
    }
}
