using System.Text;

namespace ArtDraw;

/// <summary>
/// Where a standing figure is drawn and at what size: its centre line, the crown of its head and
/// the height of one head in pixels. Figures are laid out in heads across (x, from the centre
/// line, positive to the viewer's right) and down (y, from the crown), so one drawing serves at
/// every size and the proportions are the numbers in it.
/// </summary>
internal readonly record struct FigureFrame(double Cx, double Top, double Head)
{
    /// <summary>A frame in plain pixels, for outlines drawn straight onto a picture.</summary>
    public static readonly FigureFrame Free = new(0, 0, 1);

    public (double X, double Y) At(double x, double y) => (Cx + (x * Head), Top + (y * Head));

    /// <summary>The point as SVG path coordinates.</summary>
    public string P(double x, double y) => $"{Svg.N(Cx + (x * Head))} {Svg.N(Top + (y * Head))}";

    /// <summary>A closed polygon through points given in heads.</summary>
    public string Polygon(params (double X, double Y)[] points)
    {
        var d = new StringBuilder();
        foreach (var (x, y) in points)
        {
            d.Append(d.Length == 0 ? 'M' : 'L').Append(P(x, y)).Append(' ');
        }

        return d.Append('Z').ToString();
    }

    /// <summary>A smooth closed outline through points given in heads (<see cref="Cut.Blob"/>).</summary>
    public string Blob(params (double X, double Y)[] points)
    {
        var frame = this;
        return Cut.Blob([.. points.Select(p => frame.At(p.X, p.Y))]);
    }

    /// <summary>
    /// A limb's smooth outline along its joints, each with its width in heads: one edge down the
    /// limb, the other back up, the ends rounded.
    /// </summary>
    public string Limb(params (double X, double Y, double Width)[] joints)
    {
        var left = new List<(double X, double Y)>();
        var right = new List<(double X, double Y)>();
        for (var i = 0; i < joints.Length; i++)
        {
            var before = joints[Math.Max(0, i - 1)];
            var after = joints[Math.Min(joints.Length - 1, i + 1)];
            var (dx, dy) = (after.X - before.X, after.Y - before.Y);
            var length = Math.Sqrt((dx * dx) + (dy * dy));
            var (nx, ny) = (-dy / length, dx / length);
            var half = joints[i].Width / 2;
            left.Add((joints[i].X + (nx * half), joints[i].Y + (ny * half)));
            right.Add((joints[i].X - (nx * half), joints[i].Y - (ny * half)));
        }

        right.Reverse();
        return Blob([Cap(joints[0], joints[1]), .. left, Cap(joints[^1], joints[^2]), .. right]);
    }

    // A point past the limb's end, half its width out, so the outline rounds off there.
    private static (double X, double Y) Cap((double X, double Y, double Width) end, (double X, double Y, double Width) next)
    {
        var (dx, dy) = (end.X - next.X, end.Y - next.Y);
        var length = Math.Sqrt((dx * dx) + (dy * dy));
        return (end.X + (dx / length * end.Width * 0.5), end.Y + (dy / length * end.Width * 0.5));
    }

    /// <summary>A stroke's width of <paramref name="heads"/>, in pixels.</summary>
    public double W(double heads) => heads * Head;
}
