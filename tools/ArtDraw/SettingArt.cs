using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>The settings' own marks: a groove a level fills with lamplight, and the little lamp that is lit while a switch is on.</summary>
internal static class SettingArt
{
    /// <summary>The empty groove a level lies in.</summary>
    public static string LevelTrack(double w, double h)
    {
        var s = new Svg(w, h);
        var rng = Rng.For("level-track");
        s.Path(Cut.Box(rng, 1, 2, w - 2, h - 3, 0.6), Night, 0.85);
        s.Path(Cut.Box(rng, 3, h - 3, w - 6, 1, 0.3), Dusk, 0.8);
        return s.ToString();
    }

    /// <summary>The lit part of a level, stretched by the game to the share it shows.</summary>
    public static string LevelFill(double w, double h)
    {
        var s = new Svg(w, h);
        var rng = Rng.For("level-fill");
        s.Path(Cut.Box(rng, 1, 3, w - 2, h - 6, 0.5), s.Linear(true, (0, Lamp, 0.55), (1, Lamp, 1)));
        s.Path(Cut.Box(rng, 2, 4, w - 4, 1.5, 0.3), Paper, 0.45);
        return s.ToString();
    }

    /// <summary>A small hanging lamp: glowing while its switch is on, a dark shell while off.</summary>
    public static string SwitchLamp(bool lit)
    {
        var s = new Svg(36, 36);
        if (lit)
        {
            s.Glow(18, 20, 18, 16, Lamp, 0.6);
        }

        s.Stroke("M18 2 V8", Dusk, 2);
        s.Path("M11 9 H25 L27 28 H9 Z", Night, 0.9);
        s.Ellipse(18, 19, 5, 8, lit ? Lamp : Shadow);
        if (lit)
        {
            s.Ellipse(17, 17, 2, 3.5, Paper, 0.8);
        }

        s.Stroke("M9 28 H27", lit ? Lamp : Dusk, 2);
        return s.ToString();
    }
}
