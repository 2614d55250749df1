using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The game's icon on the desktops, 256 × 256: the paper lantern lit in the night, its one warm
/// light and a few streaks of rain, bold enough to read at 16 pixels.
/// </summary>
internal static class AppIcon
{
    public static string Draw()
    {
        var s = new Svg(256, 256);
        s.Rect(8, 8, 240, 240, Night, radius: 44);
        s.Rect(8, 8, 240, 240, Shadow, 0.55, 44);
        s.Glow(128, 138, 120, 112, Lamp, 0.8);

        foreach (var (x, y) in new[] { (40.0, 30.0), (70, 150), (196, 40), (212, 150), (56, 210), (190, 206) })
        {
            s.Stroke($"M{Svg.N(x)} {Svg.N(y)} l-7 26", Paper, 3, 0.35);
        }

        // The cord, the cap and the foot in the dark wood; the lit paper between them.
        s.Stroke("M128 18 V56", Dusk, 6);
        s.Rect(100, 52, 56, 16, Dusk, radius: 4);
        s.Path("M128 64 C178 64 194 98 194 138 C194 178 178 210 128 210 C78 210 62 178 62 138 C62 98 78 64 128 64 Z", Lamp);
        s.Ellipse(104, 124, 16, 40, Paper, 0.3);
        foreach (var y in new[] { 100.0, 138, 176 })
        {
            s.Stroke($"M70 {Svg.N(y)} Q128 {Svg.N(y + 10)} 186 {Svg.N(y)}", Night, 3, 0.35);
        }

        s.Rect(100, 206, 56, 16, Dusk, radius: 4);
        s.Stroke("M128 222 V240", Dusk, 6);
        return s.ToString();
    }
}
