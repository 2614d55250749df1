using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// A backdrop in the making: one view of the story's camera, 640 × 1136, at 113.6 pixels per world
/// unit. Its floor line lies just above the bottom text box, so what stands on it shows whole; the
/// figures stand in front of it at their layout places, him left of the middle and her right of it.
/// </summary>
internal sealed class ViewCanvas(string name)
{
    public const double Width = 640;
    public const double Height = 1136;

    /// <summary>Where furniture and walls meet the floor (world y = -2.2, the top of the bottom text box).</summary>
    public const double Stand = 818;

    public Svg Svg { get; } = new(Width, Height);

    public Rng Rng { get; } = Rng.For(name);

    /// <summary>Rain over a stretch of the picture: thin slanted streaks, <paramref name="density"/> per 1000 square pixels.</summary>
    public void Rain(double x, double y, double w, double h, double density, double opacity)
    {
        var d = new System.Text.StringBuilder();
        var count = (int)(w * h / 1000 * density);
        for (var i = 0; i < count; i++)
        {
            d.Append($"M{Svg.N(x + Rng.Between(0, w))} {Svg.N(y + Rng.Between(0, h - 30))} l-5 {Svg.N(Rng.Between(18, 36))} ");
        }

        Svg.Stroke(d.ToString(), Paper, 1, opacity);
    }

    /// <summary>The near dark along the floor's edge and the dark under the ceiling, as the rooms end.</summary>
    public void Near(double floorEdge = 1080)
    {
        var points = new List<(double, double)> { (0, Height) };
        for (var x = 0.0; x <= Width; x += 64)
        {
            points.Add((x, floorEdge + Rng.Between(-10, 10)));
        }

        points.Add((Width, Height));
        Svg.Path(Cut.Shape(Rng, 1, [.. points]), Night);
        Svg.Rect(0, 0, Width, Height, Svg.Linear(false, (0, Night, 0.7), (0.18, Night, 0), (0.78, Night, 0), (1, Night, 0.6)));
    }

    public override string ToString() => Svg.ToString();
}
