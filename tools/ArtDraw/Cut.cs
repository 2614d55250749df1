using System.Text;

namespace ArtDraw;

/// <summary>Paper-cut outlines: straight edges broken into short steps, each corner nudged a little, as scissors leave them.</summary>
internal static class Cut
{
    /// <summary>A closed outline through <paramref name="corners"/>, its edges wobbling by up to <paramref name="wobble"/>.</summary>
    public static string Shape(Rng rng, double wobble, params (double X, double Y)[] corners)
    {
        var d = new StringBuilder();
        for (var i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i];
            var (bx, by) = corners[(i + 1) % corners.Length];
            var length = Math.Sqrt(((bx - ax) * (bx - ax)) + ((by - ay) * (by - ay)));
            var steps = Math.Max(1, (int)(length / 24));
            for (var s = 0; s < steps; s++)
            {
                var t = s / (double)steps;
                var x = ax + ((bx - ax) * t) + (rng.Next() * wobble);
                var y = ay + ((by - ay) * t) + (rng.Next() * wobble);
                d.Append(i == 0 && s == 0 ? 'M' : 'L').Append(Svg.N(x)).Append(' ').Append(Svg.N(y)).Append(' ');
            }
        }

        return d.Append('Z').ToString();
    }

    public static string Box(Rng rng, double x, double y, double w, double h, double wobble = 1.6) =>
        Shape(rng, wobble, (x, y), (x + w, y), (x + w, y + h), (x, y + h));

    /// <summary>A smooth closed outline through the points (a quadratic curve through their midpoints).</summary>
    public static string Blob(params (double X, double Y)[] points)
    {
        var d = new StringBuilder();
        var n = points.Length;
        var (sx, sy) = Mid(points[n - 1], points[0]);
        d.Append($"M{Svg.N(sx)} {Svg.N(sy)} ");
        for (var i = 0; i < n; i++)
        {
            var (mx, my) = Mid(points[i], points[(i + 1) % n]);
            d.Append($"Q{Svg.N(points[i].X)} {Svg.N(points[i].Y)} {Svg.N(mx)} {Svg.N(my)} ");
        }

        return d.Append('Z').ToString();
    }

    private static (double X, double Y) Mid((double X, double Y) a, (double X, double Y) b) => ((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}
