using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>The old torch switched on in the shed: a round pool of its pale light on the wall by the tool shelf, 100 × 100.</summary>
internal static class TorchLight
{
    public static string Draw()
    {
        var s = new Svg(100, 100);
        s.Glow(50, 50, 50, 50, Paper, 0.35);
        s.Glow(50, 50, 26, 26, Paper, 0.45);
        s.Stroke("M50 50 m-27 0 a27 27 0 1 0 54 0 a27 27 0 1 0 -54 0", Paper, 1.2, 0.25);
        return s.ToString();
    }
}
