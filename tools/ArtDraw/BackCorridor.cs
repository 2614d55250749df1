using static ArtDraw.Palette;
using static ArtDraw.ViewCanvas;

namespace ArtDraw;

/// <summary>
/// The narrow passage behind the kitchen's back door to the shed: bare boards, the broken bulb on
/// its cord, the small low door of the old pickle room with its new padlock bright in the rust, and
/// the small window at the end with the rain behind it. With <c>note</c>, her paper pinned to the door.
/// </summary>
internal static class BackCorridor
{
    public static string Draw(string name, bool note)
    {
        var c = new ViewCanvas(name);
        var s = c.Svg;
        s.Rect(0, 0, Width, Height, s.Linear(false, (0, Night, 1), (0.55, Shadow, 1), (1, Night, 1)));
        for (var x = 6.0; x < Width; x += 54)
        {
            s.Stroke($"M{Svg.N(x + c.Rng.Between(-3, 3))} 130 V{Stand}", Night, 4, 0.5);
        }

        Window(c, 520, 260);
        SmallDoor(c, 200, note);
        // The bulb, dead on its cord.
        s.Stroke("M360 120 V250", Night, 2);
        s.Path(Cut.Blob((352, 252), (360, 246), (368, 252), (370, 270), (360, 282), (350, 270)), Shadow);
        s.Ellipse(357, 262, 3, 6, Paper, 0.2);
        s.Path(Cut.Shape(c.Rng, 3, (0, 0), (Width, 0), (Width, 130), (0, 126)), Night);
        s.Path(Cut.Shape(c.Rng, 2, (0, Stand), (Width, Stand), (Width, Height), (0, Height)), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Stroke($"M0 {Stand + 36} H{Width} M0 {Stand + 80} H{Width}", Night, 2, 0.5);
        s.Glow(520, Stand + 20, 200, 30, Dusk, 0.35);
        c.Near();
        return c.ToString();
    }

    private static void Window(ViewCanvas c, double cx, double top)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 70, top - 12, 140, 180, 1.2), Night);
        s.Rect(cx - 58, top, 116, 156, s.Linear(false, (0, Night, 1), (0.6, Shadow, 1), (1, Dusk, 1)));
        c.Rain(cx - 58, top, 116, 156, 3.5, 0.3);
        s.Rect(cx - 3, top, 6, 156, Night);
        s.Glow(cx, top + 80, 220, 260, Dusk, 0.4);
    }

    // The low door: old planks, rust, and the new padlock that catches what light there is.
    private static void SmallDoor(ViewCanvas c, double cx, bool note)
    {
        var s = c.Svg;
        const double top = 500;
        s.Path(Cut.Box(c.Rng, cx - 120, top - 16, 240, Stand - top + 16, 1.5), Night);
        s.Path(Cut.Box(c.Rng, cx - 104, top, 208, Stand - top, 1.2), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        for (var x = cx - 100; x < cx + 100; x += 40)
        {
            s.Rect(x, top + 6, 3, Stand - top - 10, Night, 0.6);
        }

        s.Ellipse(cx - 60, top + 200, 40, 60, Soil, 0.5);
        s.Rect(cx + 62, top + 170, 34, 12, Dusk);
        s.Path(Cut.Box(c.Rng, cx + 66, top + 184, 30, 34, 0.6), Lamp, 0.9);
        s.Stroke($"M{cx + 72} {top + 186} v-14 a9 9 0 0 1 18 0 v14", Lamp, 4, 0.9);
        s.Circle(cx + 81, top + 204, 4, Night);
        s.Glow(cx + 81, top + 200, 50, 50, Paper, 0.22);
        if (note)
        {
            s.Path(Cut.Shape(c.Rng, 1, (cx - 60, top + 60), (cx + 40, top + 54), (cx + 44, top + 150), (cx - 56, top + 156)), Paper, 0.9);
            for (var line = 0; line < 3; line++)
            {
                s.Stroke($"M{cx - 44} {top + 84 + (line * 22)} h{64 - (line * 12)}", HydrangeaRed, 2.5, 0.7);
            }

            s.Circle(cx - 6, top + 62, 4, Lamp);
        }
    }
}
