using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// Her face seen too close, in the portrait's design (the straight fringe with uneven tips, the
/// long locks, the almond eyes with the heavy upper lash and its flick, the sailor collar) but
/// modelled by one cold light from the viewer's right. Drawn around (0, 0), the point between her
/// eyes, about 320 px across the cheeks; a group transform places and tilts it.
/// </summary>
internal static class CloseFace
{
    private const string _face = "M0 -200 C100 -200 158 -120 156 -10 C154 80 112 168 42 218 Q0 244 -42 218 C-112 168 -154 80 -156 -10 C-158 -120 -100 -200 0 -200 Z";

    /// <summary>Her mad face (Kyoki): eyes wide, the right one wider, pinprick pupils ringed red, a crooked grin.</summary>
    public static void Mad(Svg s, Rng rng)
    {
        Head(s);
        foreach (var (x, half, side) in new[] { (-70.0, 44.0, -1.0), (72.0, 52.0, 1.0) })
        {
            Eye(s, x, half, side, wide: true);
        }

        s.Stroke("M-112 -70 Q-74 -92 -34 -78 M112 -76 Q74 -98 34 -82", Night, 4.5);
        Nose(s);
        Grin(s);
        Hair(s, rng);
    }

    /// <summary>Her still face (Magao): the eyes open and dark, the lids a little low, the mouth one flat stroke or, <paramref name="smiling"/>, her small smile.</summary>
    public static void Staring(Svg s, Rng rng, bool smiling = false)
    {
        Head(s);
        foreach (var (x, side) in new[] { (-70.0, -1.0), (70.0, 1.0) })
        {
            Eye(s, x, 46, side, wide: false);
        }

        s.Stroke("M-110 -62 Q-74 -76 -34 -66 M110 -62 Q74 -76 34 -66", Night, 4.5);
        Nose(s);
        s.Stroke(smiling ? "M-44 138 Q0 170 44 136" : "M-30 150 Q0 156 30 148", Shadow, 4);
        Hair(s, rng);
    }

    /// <summary>Her crying face (Kanasimi, eyes shut): the lids down with their lashes, the inner brows raised, tears running, the mouth just open.</summary>
    public static void Crying(Svg s, Rng rng)
    {
        Head(s);
        foreach (var (x, side) in new[] { (-70.0, -1.0), (70.0, 1.0) })
        {
            s.Glow(x, 30, 56, 28, Night, 0.3);
            s.Stroke($"M{N(x - (side * 46))} 4 Q{N(x)} 30 {N(x + (side * 46))} -2", Night, 6);
            s.Stroke($"M{N(x + (side * 10))} 24 l{N(side * 4)} 12 M{N(x + (side * 26))} 17 l{N(side * 8)} 10 M{N(x + (side * 40))} 6 l{N(side * 10)} 6", Night, 3);
            s.Stroke($"M{N(x - (side * 40))} -8 Q{N(x)} 8 {N(x + (side * 42))} -16", Shadow, 2, 0.5);
            s.Glow(x + (side * 4), 86, 44, 22, HydrangeaRed, 0.25);
            s.Path($"M{N(x - (side * 18))} 28 Q{N(x - (side * 26))} 90 {N(x - (side * 20))} 150 Q{N(x - (side * 10))} 96 {N(x - (side * 10))} 30 Z", HydrangeaBlue, 0.55);
            s.Ellipse(x - (side * 19), 156, 6, 8, HydrangeaBlue, 0.7);
            s.Circle(x - (side * 17), 153, 2.4, Paper, 0.9);
        }

        s.Stroke("M-112 -56 Q-80 -84 -30 -96 M112 -56 Q80 -84 30 -96", Night, 4.5);
        Nose(s);
        s.Path("M-26 142 Q0 132 26 142 Q14 164 0 164 Q-14 164 -26 142 Z", Night, 0.85);
        s.Stroke("M-18 158 Q0 166 18 158", Paper, 1.5, 0.3);
        Hair(s, rng);
    }

    private static void Head(Svg s)
    {
        s.Path("M0 -340 C190 -340 290 -220 296 -60 L330 900 L-330 900 L-296 -60 C-290 -220 -190 -340 0 -340 Z", Night);
        s.Path("M-46 190 L46 190 L52 400 L-52 400 Z", Paper, 0.8);
        s.Path("M-46 190 L46 190 L52 400 L-52 400 Z", s.Linear(true, (0, Night, 0.9), (0.6, Night, 0.6), (1, Night, 0.4)));
        Collar(s);
        s.Path(_face, Paper);
        s.Path(_face, s.Linear(true, (0, Night, 0.92), (0.3, Night, 0.7), (0.55, Night, 0.15), (0.8, Night, 0), (1, Night, 0.1)));
        s.Path(_face, s.Linear(false, (0, Night, 0.3), (0.45, Night, 0), (1, Night, 0.35)));
    }

    private static void Nose(Svg s)
    {
        s.Path("M-4 30 Q-14 70 -16 92 Q-4 100 4 96 Q-6 80 -4 30 Z", Night, 0.3);
        s.Stroke("M-14 98 q4 3 8 1 M10 98 q4 2 8 -2", Night, 2.5, 0.6);
        s.Ellipse(-104, 84, 40, 60, s.Radial(-104, 84, 40, 60, (0, Night, 0.3), (1, Night, 0)));
        s.Stroke("M150 -60 C150 40 126 130 60 204", Paper, 3, 0.6);
    }

    // Wide: whites all round, the iris small and still, a pinprick pupil in a red ring. Else the
    // upper lid sits low over a large dark iris. Neither has the glint of her gentle faces.
    private static void Eye(Svg s, double x, double half, double side, bool wide)
    {
        var outer = x + (side * half);
        var inner = x - (side * half);
        var (top, bottom) = wide ? (1.3, 1.05) : (0.72, 0.62);
        s.Glow(x, 34, half * 1.2, 26, Night, 0.45);
        var white = $"M{N(inner)} 4 Q{N(x)} {N(-half * top)} {N(outer)} -4 Q{N(x)} {N(half * bottom)} {N(inner)} 4 Z";
        s.Path(white, Paper);
        s.Path(white, s.Linear(false, (0, Night, 0.4), (0.45, Night, 0), (1, Night, 0.15)));
        if (wide)
        {
            s.Circle(x + (side * 2), -4, half * 0.27, Shadow);
            s.Circle(x + (side * 2), -4, half * 0.13, HydrangeaRed, 0.85);
            s.Circle(x + (side * 2), -4, 2.4, Night);
        }
        else
        {
            s.Path($"M{N(x - (half * 0.45))} -6 A{N(half * 0.45)} {N(half * 0.45)} 0 0 0 {N(x + (half * 0.45))} -6 L{N(x + (half * 0.4))} -20 L{N(x - (half * 0.4))} -20 Z", Shadow);
            s.Circle(x, -4, half * 0.2, Night);
        }

        s.Stroke($"M{N(inner - (side * 2))} 6 Q{N(x)} {N(-half * (top + 0.06))} {N(outer)} -4 l{N(side * 12)} -12", Night, 7);
        s.Stroke($"M{N(inner + (side * 6))} 10 Q{N(x)} {N(half * (bottom + 0.01))} {N(outer - (side * 4))} 0", Night, 2, 0.55);
    }

    // Wider than her smile ever is, one corner higher, the lips only just parted.
    private static void Grin(Svg s)
    {
        s.Path("M-62 140 Q-20 166 28 156 Q64 146 84 116 Q66 164 24 172 Q-28 180 -62 140 Z", Night);
        s.Stroke("M-54 144 Q-18 164 26 158 Q60 150 78 124", Paper, 2, 0.6);
        s.Stroke("M-66 134 l5 8 M88 110 l-4 8", Night, 2.5, 0.7);
    }

    // The fringe cut straight above the brows, its tips uneven, the two long locks over her cheeks, and strands loose from running.
    private static void Hair(Svg s, Rng rng)
    {
        var tips = new System.Text.StringBuilder("M-200 -110 C-190 -290 -90 -330 0 -330 C90 -330 190 -290 200 -110 ");
        for (var x = 176.0; x > -176; x -= 32)
        {
            tips.Append($"Q{N(x - 8)} {N(-90 + rng.Between(-6, 8))} {N(x - 16)} {N(-96 + rng.Between(-4, 4))} Q{N(x - 24)} {N(-112 + rng.Between(-4, 4))} {N(x - 32)} {N(-110 + rng.Between(-4, 4))} ");
        }

        s.Path(tips.Append('Z').ToString(), Night);
        s.Stroke("M60 -310 C130 -296 176 -240 186 -150", Dusk, 4, 0.6);
        s.Path("M-176 -140 C-196 20 -170 200 -230 900 L-140 900 C-110 600 -120 330 -146 150 C-156 60 -156 -40 -150 -120 Z", Night);
        s.Path("M176 -140 C196 20 170 200 230 900 L140 900 C110 600 120 330 146 150 C156 60 156 -40 150 -120 Z", Night);
        s.Stroke("M178 -120 C192 20 176 200 226 900", Paper, 2.5, 0.35);
        s.Stroke("M-40 -100 C-52 -30 -38 60 -70 170 M104 -100 C120 -30 96 50 118 150", Night, 2, 0.9);
    }

    private static void Collar(Svg s)
    {
        s.Path("M-300 900 C-290 440 -180 350 -56 320 L56 320 C180 350 290 440 300 900 Z", Shadow);
        s.Path("M-56 320 L0 440 L56 320 L104 332 L0 520 L-104 332 Z", Dusk);
        s.Path("M-56 320 L0 440 L56 320 Z", Paper, 0.7);
        s.Path("M0 460 L-66 430 L-58 496 Z M0 460 L66 430 L58 496 Z M0 460 L-18 560 L-6 562 Z M0 460 L18 560 L6 562 Z", Paper, 0.6);
    }

    private static string N(double value) => Svg.N(value);
}
