using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The interface pictures, drawn at their design size in canvas pixels: torn-paper panels of
/// night blue with a thread of lamplight, buttons in each of their looks, the diary's lined page.
/// </summary>
internal static class Interface
{
    public static string TextBox(double w, double h, double opacity)
    {
        var s = new Svg(w, h);
        var rng = Rng.For($"box{w}x{h}");
        s.Path(Cut.Box(rng, 6, 6, w - 12, h - 12, 2.5), s.Linear(false, (0, Shadow, opacity), (1, Night, opacity)));
        s.Path(Cut.Box(rng, 6, 6, w - 12, h - 12, 2.5), s.Radial(w / 2, h * 1.1, w * 0.7, h * 0.9, (0, Lamp, 0.12), (1, Lamp, 0)));
        s.Path(Cut.Box(rng, 18, 14, w - 36, 2, 0.6), Lamp, 0.55);
        s.Path(Cut.Box(rng, 18, h - 18, w - 36, 1.5, 0.6), Paper, 0.18);
        return s.ToString();
    }

    /// <summary>The backdrop's dimming behind her portrait: night, strongest behind her head and shoulders, gone at the edges.</summary>
    public static string PortraitShade(double w, double h)
    {
        var s = new Svg(w, h);
        s.Rect(0, 0, w, h, s.Radial(w / 2, h * 0.4, w * 0.5, h * 0.55, (0, Night, 0.55), (0.55, Night, 0.35), (1, Night, 0)));
        return s.ToString();
    }

    /// <summary>
    /// The bottom box over a full-screen picture: no panel, a soft band of night behind the text's
    /// first lines, fading out to the sides and downward, and the lamplight thread faint above it.
    /// </summary>
    public static string CaptionBand(double w, double h)
    {
        var s = new Svg(w, h);
        s.Rect(0, 0, w, h, s.Radial(w / 2, 80, w * 0.62, 90, (0, Night, 0.72), (0.6, Night, 0.5), (1, Night, 0)));
        s.Rect(w * 0.2, 14, w * 0.6, 1.5, Lamp, 0.35);
        return s.ToString();
    }

    /// <summary>
    /// A page of her school notebook: lined, a margin, a little worn at the edges. Her diary's lines
    /// are written on its rules (StoryTextBoxes.Diary), 40 apart from 44 down.
    /// </summary>
    public static string DiaryPage(double w, double h)
    {
        var s = new Svg(w, h);
        var rng = Rng.For("diary");
        s.Path(Cut.Box(rng, 10, 12, w - 16, h - 16, 2), Night, 0.5);
        s.Path(Cut.Box(rng, 4, 4, w - 14, h - 14, 1.8), s.Linear(false, (0, Paper, 1), (1, "#d9cfb8", 1)));
        var lines = new System.Text.StringBuilder();
        for (var y = 44.0; y < h - 30; y += 40)
        {
            lines.Append($"M24 {Svg.N(y)} H{Svg.N(w - 30)} ");
        }

        s.Stroke(lines.ToString(), Dusk, 1, 0.45);
        s.Stroke($"M54 10 V{Svg.N(h - 14)}", HydrangeaRed, 1.2, 0.45);
        s.Rect(4, 4, w - 14, h - 14, s.Radial(w / 2, h / 2, w * 0.7, h * 0.7, (0.6, Shadow, 0), (1, Shadow, 0.25)));
        return s.ToString();
    }

    public static string Plate(double w, double h)
    {
        var s = new Svg(w, h);
        var rng = Rng.For("plate");
        s.Path(Cut.Shape(rng, 1.5, (4, 4), (w - 22, 4), (w - 4, h / 2), (w - 22, h - 4), (4, h - 4)), s.Linear(true, (0, Night, 0.95), (1, Shadow, 0.95)));
        s.Path(Cut.Box(rng, 4, 4, 6, h - 8, 0.6), Lamp, 0.9);
        s.Path(Cut.Box(rng, 16, h - 10, w - 48, 1.5, 0.4), Lamp, 0.45);
        return s.ToString();
    }

    /// <summary>The next-page mark: a small drop of lamplight pointing down.</summary>
    public static string NextMark()
    {
        var s = new Svg(32, 32);
        s.Glow(16, 18, 16, 14, Lamp, 0.45);
        s.Path("M8 11 L24 11 L16 25 Z", Lamp);
        s.Path("M11 12.5 L16 12.5 L15 16 Z", Paper, 0.6);
        return s.ToString();
    }

    public static string Button(double w, double h, ButtonState state, Action<Svg, ButtonState>? icon = null)
    {
        var s = new Svg(w, h);
        var rng = Rng.For($"button{w}x{h}");
        var inset = state == ButtonState.Pressed ? 3 : 0;
        var outline = Cut.Box(rng, 4, 4 + inset, w - 8, h - 10, 1.4);
        switch (state)
        {
            case ButtonState.Normal or ButtonState.Hovered or ButtonState.Focused:
                s.Path(Cut.Box(rng, 6, 8, w - 8, h - 10, 1.4), Night, 0.7);
                s.Path(outline, s.Linear(false, (0, Dusk, 0.95), (1, Shadow, 0.95)));
                s.Path(Cut.Box(rng, 10, h - 12, w - 20, 2, 0.5), Lamp, state == ButtonState.Normal ? 0.7 : 1);
                s.Path(Cut.Box(rng, 10, 8, w - 20, 1.5, 0.5), Paper, 0.25);
                Lit(s, outline, w, h, state);
                break;
            case ButtonState.Pressed:
                s.Path(outline, s.Linear(false, (0, Night, 0.95), (1, Shadow, 0.95)));
                s.Path(outline, s.Radial(w / 2, h / 2, w * 0.6, h * 0.8, (0, Lamp, 0.45), (1, Lamp, 0.05)));
                s.Path(Cut.Box(rng, 10, h - 9, w - 20, 2, 0.5), Lamp);
                break;
            case ButtonState.Disabled:
                s.Path(outline, Shadow, 0.55);
                s.Path(Cut.Box(rng, 10, h - 12, w - 20, 1.5, 0.5), Dusk, 0.6);
                break;
        }

        icon?.Invoke(s, state);
        return s.ToString();
    }

    /// <summary>
    /// A look laid over a plain button's face, whatever its colour: the pointer over it lifts it
    /// with a pale wash and warms it from below, a press sinks it into shade round a lamplit
    /// middle; both draw the lamplight thread, on a dark line so it shows on a lamp-coloured face.
    /// </summary>
    public static string PlainLook(double w, double h, ButtonState state)
    {
        var s = new Svg(w, h);
        var rng = Rng.For($"plain{state}");
        var pressed = state == ButtonState.Pressed;
        if (pressed)
        {
            s.Rect(0, 0, w, h, Night, 0.45);
            s.Rect(0, 0, w, h, s.Radial(w / 2, h / 2, w * 0.6, h * 0.8, (0, Lamp, 0.35), (1, Lamp, 0.05)));
        }
        else
        {
            s.Rect(0, 0, w, h, Paper, 0.14);
            s.Rect(0, 0, w, h, s.Radial(w / 2, h, w * 0.7, h, (0, Lamp, 0.35), (1, Lamp, 0)));
        }

        var thread = h - (pressed ? 7 : 10);
        s.Path(Cut.Box(rng, 10, thread + 1.5, w - 20, 2, 0.5), Night, 0.6);
        s.Path(Cut.Box(rng, 10, thread, w - 20, 2, 0.5), Lamp);
        return s.ToString();
    }

    public static void LeftArrow(Svg s, ButtonState state) => Arrow(s, state, -1);

    public static void RightArrow(Svg s, ButtonState state) => Arrow(s, state, 1);

    /// <summary>The page-on button: the same drop as the next-page mark, larger.</summary>
    public static void Down(Svg s, ButtonState state)
    {
        var (cx, cy) = (s.Width / 2, (s.Height / 2) + (state == ButtonState.Pressed ? 3 : 0));
        s.Path($"M{Svg.N(cx - 18)} {Svg.N(cy - 10)} L{Svg.N(cx + 18)} {Svg.N(cy - 10)} L{Svg.N(cx)} {Svg.N(cy + 14)} Z", IconColor(state));
    }

    /// <summary>The examine button's mark at its left end: a small lantern.</summary>
    public static void Lantern(Svg s, ButtonState state)
    {
        var (cx, cy) = (40, (s.Height / 2) + (state == ButtonState.Pressed ? 3 : 0));
        s.Glow(cx, cy + 4, 30, 30, Lamp, state == ButtonState.Disabled ? 0.1 : 0.4);
        s.Path($"M{cx - 10} {cy - 14} h20 l4 30 h-28 Z", Night, 0.8);
        s.Ellipse(cx, cy + 2, 6, 11, IconColor(state));
        s.Stroke($"M{cx - 6} {cy - 14} q6 -10 12 0", Night, 2.5);
    }

    public static string ScreenBackdrop(string name, bool drawer)
    {
        var s = new Svg(640, 1136);
        var rng = Rng.For(name);
        s.Rect(0, 0, 640, 1136, s.Linear(false, (0, Night, 1), (0.5, Shadow, 1), (1, Night, 1)));
        s.Glow(320, 80, 420, 360, Lamp, 0.16);
        if (drawer)
        {
            // The item screen: the inside of a wooden drawer, its boards and their seams.
            for (var y = 100.0; y < 1136; y += 92)
            {
                s.Path(Cut.Box(rng, -10, y, 660, 4, 1.5), Night, 0.6);
            }

            s.Path(Cut.Box(rng, 14, 96, 612, 690, 2), Night, 0.35);
        }
        else
        {
            // The settings: a sheet of paper cut from the dark, lit from above.
            s.Path(Cut.Box(rng, 90, 160, 460, 920, 3), Shadow, 0.6);
            s.Path(Cut.Box(rng, 100, 150, 440, 4, 1), Lamp, 0.4);
        }

        s.Vignette(0.9);
        return s.ToString();
    }

    /// <summary>Laid over the rooms, so the view darkens toward its edges like a lamp's reach.</summary>
    public static string Vignette()
    {
        var s = new Svg(640, 1136);
        s.Rect(0, 0, 640, 1136, s.Radial(320, 520, 460, 720, (0.5, Night, 0), (0.8, Night, 0.45), (1, Night, 0.85)));
        return s.ToString();
    }

    /// <summary>A flat pool of lamplight on the floor, brightest in its middle, fading to nothing at its rim.</summary>
    public static string FloorMark()
    {
        var s = new Svg(200, 40);
        s.Rect(0, 0, 200, 40, s.Radial(100, 20, 100, 20, (0, Lamp, 0.8), (0.6, Lamp, 0.45), (1, Lamp, 0)));
        return s.ToString();
    }

    // The pointer over a button warms it a little; the keyboard's focus also threads lamplight round its edge.
    private static void Lit(Svg s, string outline, double w, double h, ButtonState state)
    {
        if (state == ButtonState.Normal)
        {
            return;
        }

        s.Path(outline, s.Radial(w / 2, h, w * 0.7, h, (0, Lamp, 0.3), (1, Lamp, 0)));
        if (state == ButtonState.Focused)
        {
            s.Stroke(outline, Lamp, 6, 1);
        }
    }

    private static string IconColor(ButtonState state) => state switch
    {
        ButtonState.Disabled => Dusk,
        ButtonState.Pressed => Paper,
        _ => Lamp,
    };

    private static void Arrow(Svg s, ButtonState state, int direction)
    {
        var (cx, cy) = (s.Width / 2, (s.Height / 2) + (state == ButtonState.Pressed ? 3 : 0));
        var tip = cx + (direction * 22);
        var back = cx - (direction * 16);
        s.Path($"M{Svg.N(back)} {Svg.N(cy - 24)} L{Svg.N(tip)} {Svg.N(cy)} L{Svg.N(back)} {Svg.N(cy + 24)} L{Svg.N(back + (direction * 8))} {Svg.N(cy)} Z", IconColor(state));
    }
}
