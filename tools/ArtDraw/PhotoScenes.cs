/*
 * Paints eight small scenes onto an Svg handed in by the caller, each method independent of the
 * others and matching the Scene delegate. A scene starts with a backdrop over the whole area and
 * works forward, so the order of the calls decides what covers what. Places are fractions of w and
 * h, while line widths and a few offsets are fixed units that do not grow with the print. Five
 * scenes hand the boy to TinyHim.Draw, and the others build a face or a house from their own
 * paths. Nothing is returned or kept between calls.
 */
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The photos of him pinned in her closet, each a moment she watched from somewhere he did not see
/// her: drawn inside a print's picture area from (0, 0) to (w, h), in the faded tones of a print.
/// </summary>
internal static class PhotoScenes
{
    /// <summary>
    /// Every scene here fits this shape, so a caller can hold one as a value and supply the size.
    /// Some shapes deliberately run past (0, 0) to (w, h), so a clean print edge depends on the
    /// caller clipping.
    /// </summary>
    public delegate void Scene(Svg s, double w, double h);

    /// <summary>On the way to school, taken from behind a hedge: the wall, a pole and its wires, him walking with his bag.</summary>
    public static void WayToSchool(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, s.Linear(false, (0, Paper, 0.75), (1, Dusk, 1)));
        s.Rect(0, h * 0.55, w, h * 0.45, Dusk);
        // The wall runs from 0.35h to 0.65h and the ground starts at 0.55h, so it must follow the
        // ground to stand in front of its top strip.
        s.Rect(0, h * 0.35, w * 0.75, h * 0.3, Shadow, 0.7);
        s.Stroke($"M0 {Svg.N(h * 0.42)} H{Svg.N(w * 0.75)}", Night, 1, 0.3);
        s.Rect(w * 0.8, h * 0.05, w * 0.05, h * 0.85, Night, 0.8);
        // The crossbar spans 0.7w to 0.95w, centred on the pole's own middle at 0.825w. Move the
        // pole and both this bar and the wire's end at 0.82w must move too.
        s.Stroke($"M{Svg.N(w * 0.7)} {Svg.N(h * 0.12)} H{Svg.N(w * 0.95)} M0 {Svg.N(h * 0.2)} Q{Svg.N(w * 0.4)} {Svg.N(h * 0.3)} {Svg.N(w * 0.82)} {Svg.N(h * 0.15)}", Night, 1.2, 0.6);
        TinyHim.Draw(s, w * 0.52, h * 0.9, h * 0.62, TinyHim.Pose.Walking);
        // The bag's corners after the first are relative steps: (0.45w, 0.5h), (0.36w, 0.53h),
        // (0.37w, 0.63h), (0.46w, 0.61h). Changing the starting point therefore moves the whole
        // bag.
        s.Path($"M{Svg.N(w * 0.45)} {Svg.N(h * 0.5)} l{Svg.N(-w * 0.09)} {Svg.N(h * 0.03)} l{Svg.N(w * 0.01)} {Svg.N(h * 0.1)} l{Svg.N(w * 0.09)} {Svg.N(-h * 0.02)} Z", Shadow);
        // The hedge comes last to hide part of the view, and starts outside the left and bottom
        // edges so that its outline does not show there.
        s.Path(Cut.Blob((-w * 0.05, h * 0.1), (w * 0.2, h * 0.3), (w * 0.18, h * 0.8), (-w * 0.05, h * 1.05)), Night, 0.85);
    }

    /// <summary>In the canteen: the long window, the table, him bent over his bowl, the chair beside him empty.</summary>
    public static void Canteen(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, Dusk);
        s.Rect(w * 0.06, h * 0.08, w * 0.88, h * 0.34, Paper, 0.7);
        // The window is 0.88w wide, so four panes are 0.22w each. Counting from 1 to 3 puts bars
        // at 0.28w, 0.5w and 0.72w and none on the frame's edges.
        for (var pane = 1; pane < 4; pane++)
        {
            s.Rect((w * 0.06) + (pane * w * 0.22), h * 0.08, 2, h * 0.34, Shadow);
        }

        s.Rect(0, h * 0.62, w, h * 0.1, Shadow);
        s.Rect(w * 0.05, h * 0.72, w * 0.04, h * 0.28, Shadow);
        s.Rect(w * 0.9, h * 0.72, w * 0.04, h * 0.28, Shadow);
        TinyHim.Draw(s, w * 0.32, h * 1.02, h * 0.78, TinyHim.Pose.Seated);
        // The bowl narrows from 0.14w at the rim to 0.1w at the foot, which lands at 0.57h + 0.05h
        // = 0.62h, exactly the table's top.
        s.Path($"M{Svg.N(w * 0.5)} {Svg.N(h * 0.57)} h{Svg.N(w * 0.14)} l{Svg.N(-w * 0.02)} {Svg.N(h * 0.05)} h{Svg.N(-w * 0.1)} Z", Paper, 0.85);
        s.Stroke($"M{Svg.N(w * 0.6)} {Svg.N(h * 0.5)} l{Svg.N(w * 0.04)} {Svg.N(h * 0.08)}", Night, 1);
        // Back and leg are one outline: the leg drops to the foot of the picture at 0.45h + 0.55h,
        // then the path climbs 0.3h to the underside of the back.
        s.Path($"M{Svg.N(w * 0.7)} {Svg.N(h * 0.45)} h{Svg.N(w * 0.12)} v{Svg.N(h * 0.55)} h{Svg.N(-w * 0.03)} v{Svg.N(-h * 0.3)} h{Svg.N(-w * 0.09)} Z", Shadow, 0.9);
    }

    /// <summary>Asleep, through the gap his curtains leave: the night dark, his face on the pillow, eyes shut.</summary>
    public static void Asleep(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, Night);
        // The gap's two edges place the bedding and the curtains alike, so changing them here
        // keeps the two in step.
        var (left, right) = (w * 0.3, w * 0.7);
        s.Rect(left, 0, right - left, h, Shadow);
        // The head is measured in fr, taken from the width alone, so it keeps its proportions in a
        // print of any height. The hair reaches 1.2fr to the left, about 0.33w, which stays inside
        // the gap's edge at 0.3w.
        var (fx, fy, fr) = (w * 0.5, h * 0.52, w * 0.14);
        s.Path($"M{Svg.N(left + 2)} {Svg.N(fy + (fr * 0.2))} Q{Svg.N(fx)} {Svg.N(fy - (fr * 0.5))} {Svg.N(right - 2)} {Svg.N(fy)} L{Svg.N(right - 2)} {Svg.N(fy + (fr * 1.3))} L{Svg.N(left + 2)} {Svg.N(fy + (fr * 1.4))} Z", Paper, 0.5);
        s.Ellipse(fx, fy + (fr * 0.3), fr * 1.05, fr * 0.8, Paper, 0.85);
        s.Path($"M{Svg.N(fx - (fr * 1.1))} {Svg.N(fy + (fr * 0.4))} Q{Svg.N(fx - (fr * 1.2))} {Svg.N(fy - (fr * 0.7))} {Svg.N(fx + (fr * 0.1))} {Svg.N(fy - (fr * 0.55))} Q{Svg.N(fx + (fr * 1.1))} {Svg.N(fy - (fr * 0.45))} {Svg.N(fx + (fr * 1.0))} {Svg.N(fy + (fr * 0.05))} Q{Svg.N(fx + (fr * 0.2))} {Svg.N(fy - (fr * 0.15))} {Svg.N(fx - (fr * 0.6))} {Svg.N(fy + (fr * 0.6))} Z", Night);
        s.Stroke($"M{Svg.N(fx - (fr * 0.1))} {Svg.N(fy + (fr * 0.4))} q{Svg.N(fr * 0.25)} {Svg.N(fr * 0.15)} {Svg.N(fr * 0.5)} 0", Night, 1.4);
        s.Stroke($"M{Svg.N(fx + (fr * 0.2))} {Svg.N(fy + (fr * 0.85))} q{Svg.N(fr * 0.15)} {Svg.N(fr * 0.05)} {Svg.N(fr * 0.3)} 0", Night, 1.1, 0.7);
        // The blanket goes over the face and hides the chin. Its edge lies near fy + 0.9fr, just
        // under the mouth at 0.85fr, so raising it would cover the mouth.
        s.Path($"M{Svg.N(left + 2)} {Svg.N(fy + (fr * 1.0))} Q{Svg.N(fx)} {Svg.N(fy + (fr * 0.8))} {Svg.N(right - 2)} {Svg.N(fy + (fr * 0.95))} L{Svg.N(right - 2)} {Svg.N(h)} L{Svg.N(left + 2)} {Svg.N(h)} Z", Dusk);
        // The curtains are painted last, one strip on either side of the gap, over anything that
        // strays beyond it.
        foreach (var (from, to) in new[] { (0.0, left), (right, w) })
        {
            s.Rect(from, 0, to - from, h, s.Linear(true, (0, Dusk, 0.9), (0.5, Shadow, 0.95), (1, Dusk, 0.8)));
            // Folds keep a fixed spacing, so a wider print gets more of them. At w = 100 the left
            // strip has folds at 6, 15 and 24, the right one at 76, 85 and 94.
            for (var fold = from + 6; fold < to - 2; fold += 9)
            {
                s.Stroke($"M{Svg.N(fold)} 0 V{Svg.N(h)}", Night, 1.5, 0.45);
            }
        }
    }

    /// <summary>In the library by the window, reading: the shelves behind him, the open book.</summary>
    public static void Library(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, Shadow);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelves start at 0.05h, 0.25h and 0.45h. Books end 0.17h below each start, leaving
            // 0.03h clear before the next row.
            var y = h * (0.05 + (shelf * 0.2));
            var spines = new System.Text.StringBuilder();
            for (var x = 2.0; x < w * 0.55; x += 5)
            {
                spines.Append($"M{Svg.N(x + 2)} {Svg.N(y + ((x * 7) % 5))} V{Svg.N(y + (h * 0.17))} ");
            }

            s.Stroke(spines.ToString(), Dusk, 3.6, 0.8);
        }

        s.Rect(w * 0.62, h * 0.06, w * 0.32, h * 0.5, Paper, 0.6);
        s.Rect(w * 0.77, h * 0.06, 2, h * 0.5, Shadow);
        s.Rect(0, h * 0.72, w, h * 0.08, Dusk);
        TinyHim.Draw(s, w * 0.48, h * 1.08, h * 0.82, TinyHim.Pose.Seated);
        s.Path($"M{Svg.N(w * 0.6)} {Svg.N(h * 0.7)} l{Svg.N(w * 0.08)} {Svg.N(-h * 0.05)} l{Svg.N(w * 0.08)} {Svg.N(h * 0.05)} Z", Paper, 0.9);
    }

    /// <summary>At the school gate in the rain beside 雪丸 under her yellow umbrella; her face scratched away.</summary>
    public static void WithHer(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        s.Rect(w * 0.05, h * 0.15, w * 0.08, h * 0.85, Shadow);
        s.Rect(w * 0.87, h * 0.15, w * 0.08, h * 0.85, Shadow);
        TinyHim.Draw(s, w * 0.34, h * 0.98, h * 0.66, TinyHim.Pose.Walking);
        // She is built around this point, with her face centred at 0.4h. Her legs end at 0.98h,
        // the same level passed for him, so change both together.
        var (x, top) = (w * 0.6, h * 0.36);
        s.Path($"M{Svg.N(x - (w * 0.09))} {Svg.N(top + (h * 0.12))} L{Svg.N(x + (w * 0.09))} {Svg.N(top + (h * 0.12))} L{Svg.N(x + (w * 0.12))} {Svg.N(h * 0.8)} L{Svg.N(x - (w * 0.12))} {Svg.N(h * 0.8)} Z", Shadow);
        s.Stroke($"M{Svg.N(x - (w * 0.04))} {Svg.N(h * 0.8)} V{Svg.N(h * 0.98)} M{Svg.N(x + (w * 0.04))} {Svg.N(h * 0.8)} V{Svg.N(h * 0.98)}", Paper, 2.2, 0.7);
        s.Ellipse(x, top + (h * 0.04), w * 0.065, h * 0.08, Paper, 0.8);
        s.Path($"M{Svg.N(x - (w * 0.08))} {Svg.N(top + (h * 0.09))} Q{Svg.N(x - (w * 0.09))} {Svg.N(top - (h * 0.07))} {Svg.N(x)} {Svg.N(top - (h * 0.06))} Q{Svg.N(x + (w * 0.09))} {Svg.N(top - (h * 0.07))} {Svg.N(x + (w * 0.08))} {Svg.N(top + (h * 0.09))} Z", Night);
        Scenery.Canopy(s, x - (w * 0.04), h * 0.08, w * 0.32, Umbrella, -6);
        // The shaft begins at the point given to the canopy, so the two have to be moved together.
        s.Stroke($"M{Svg.N(x - (w * 0.04))} {Svg.N(h * 0.08)} L{Svg.N(x - (w * 0.06))} {Svg.N(h * 0.55)}", Night, 1.2);

        // Scratched away with a pen, over and over.
        var rng = Rng.For("scratched");
        var scratch = new System.Text.StringBuilder();
        for (var i = 0; i < 22; i++)
        {
            // Each stroke takes four numbers, so 88 are drawn before the rain uses the same
            // generator. Changing the count or the order here also changes the rain.
            scratch.Append($"M{Svg.N(x + rng.Between(-w * 0.1, w * 0.1))} {Svg.N(top + rng.Between(-h * 0.09, h * 0.16))} L{Svg.N(x + rng.Between(-w * 0.1, w * 0.1))} {Svg.N(top + rng.Between(-h * 0.09, h * 0.16))} ");
        }

        // The strokes reach from 0.27h to 0.52h, past the face's 0.32h to 0.48h, and must follow
        // the hair and face to lie over them.
        s.Stroke(scratch.ToString(), Paper, 1.4, 0.95);
        Scenery.Rain(s, rng, 24, 0.35, 0, h, 0, w);
    }

    /// <summary>His house at night from the street: the roof against the sky, his lit window, the curtain not quite closed.</summary>
    public static void HisWindow(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Path($"M{Svg.N(w * 0.1)} {Svg.N(h)} V{Svg.N(h * 0.45)} L{Svg.N(w * 0.5)} {Svg.N(h * 0.12)} L{Svg.N(w * 0.9)} {Svg.N(h * 0.45)} V{Svg.N(h)} Z", Night);
        s.Rect(w * 0.4, h * 0.5, w * 0.22, h * 0.24, Lamp, 0.85);
        // The two curtains cover 0.4w to 0.49w and 0.53w to 0.62w, leaving a slit of 0.04w. The
        // glow below is centred on that slit and comes after them, so it tints the cloth as well.
        s.Rect(w * 0.4, h * 0.5, w * 0.09, h * 0.24, Shadow, 0.9);
        s.Rect(w * 0.53, h * 0.5, w * 0.09, h * 0.24, Shadow, 0.9);
        s.Glow(w * 0.51, h * 0.62, w * 0.3, h * 0.3, Lamp, 0.25);
        s.Rect(w * 0.05, h * 0.35, w * 0.03, h * 0.65, Night);
    }

    /// <summary>On his bicycle, the blue one, coasting past.</summary>
    public static void Bicycle(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, s.Linear(false, (0, Paper, 0.6), (0.6, Dusk, 1), (1, Shadow, 1)));
        s.Rect(0, h * 0.84, w, h * 0.16, Shadow);
        var (back, front, axle) = (w * 0.32, w * 0.7, h * 0.74);
        // Taking the radius from the height keeps the wheels round, but their centres are 0.38w
        // apart, so they would overlap in a print taller than about 1.36 times its width.
        var r = h * 0.14;
        // Each wheel is two half-circle arcs, because an SVG arc that ends where it began draws
        // nothing. At h = 100 the wheels run from 60 down to 88, below the road's upper edge at
        // 84.
        s.Stroke($"M{Svg.N(back)} {Svg.N(axle)} m{Svg.N(-r)} 0 a{Svg.N(r)} {Svg.N(r)} 0 1 0 {Svg.N(r * 2)} 0 a{Svg.N(r)} {Svg.N(r)} 0 1 0 {Svg.N(-r * 2)} 0 M{Svg.N(front)} {Svg.N(axle)} m{Svg.N(-r)} 0 a{Svg.N(r)} {Svg.N(r)} 0 1 0 {Svg.N(r * 2)} 0 a{Svg.N(r)} {Svg.N(r)} 0 1 0 {Svg.N(-r * 2)} 0", Night, 1.6);
        s.Stroke($"M{Svg.N(back)} {Svg.N(axle)} L{Svg.N(w * 0.47)} {Svg.N(axle)} L{Svg.N(w * 0.62)} {Svg.N(h * 0.5)} L{Svg.N(w * 0.42)} {Svg.N(h * 0.5)} L{Svg.N(back)} {Svg.N(axle)} M{Svg.N(w * 0.47)} {Svg.N(axle)} L{Svg.N(w * 0.42)} {Svg.N(h * 0.46)} M{Svg.N(w * 0.62)} {Svg.N(h * 0.5)} L{Svg.N(front)} {Svg.N(axle)} M{Svg.N(w * 0.62)} {Svg.N(h * 0.5)} L{Svg.N(w * 0.6)} {Svg.N(h * 0.4)}", HydrangeaBlue, 2);
        TinyHim.Draw(s, w * 0.4, h * 0.72, h * 0.8, TinyHim.Pose.Riding);
    }

    /// <summary>His face close, from the side, not knowing: the lens so near he would have seen it had he turned.</summary>
    public static void CloseUp(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, s.Linear(true, (0, Dusk, 1), (1, Paper, 0.6)));
        // The head's offsets are all in r, a share of the width, while the neck runs down to h.
        // Its top is at 0.5h + 0.27w, so the print must be taller than 0.54w for the neck to have
        // any length.
        var (x, y, r) = (w * 0.45, h * 0.5, w * 0.3);
        s.Path($"M{Svg.N(x - (r * 0.7))} {Svg.N(h)} L{Svg.N(x - (r * 0.5))} {Svg.N(y + (r * 0.9))} L{Svg.N(x + (r * 0.5))} {Svg.N(y + (r * 0.9))} L{Svg.N(x + (r * 0.9))} {Svg.N(h)} Z", Night);
        // The outline starts at the back of the head and runs clockwise. The nose is the corner at
        // x + 1.2r, or 0.81w, which turns the profile to the right.
        s.Path($"M{Svg.N(x - r)} {Svg.N(y)} C{Svg.N(x - r)} {Svg.N(y - (r * 1.2))} {Svg.N(x + (r * 1.1))} {Svg.N(y - (r * 1.2))} {Svg.N(x + (r * 1.05))} {Svg.N(y + (r * 0.1))} L{Svg.N(x + (r * 1.2))} {Svg.N(y + (r * 0.3))} L{Svg.N(x + (r * 1.02))} {Svg.N(y + (r * 0.4))} C{Svg.N(x + (r * 0.95))} {Svg.N(y + (r * 0.9))} {Svg.N(x + (r * 0.3))} {Svg.N(y + (r * 1.05))} {Svg.N(x - (r * 0.2))} {Svg.N(y + (r * 0.9))} C{Svg.N(x - (r * 0.8))} {Svg.N(y + (r * 0.8))} {Svg.N(x - r)} {Svg.N(y + (r * 0.4))} {Svg.N(x - r)} {Svg.N(y)} Z", Paper, 0.85);
        // The hair extends to 1.08r behind the centre where the skull stops at r, so it covers the
        // back edge of the face shape.
        s.Path($"M{Svg.N(x - (r * 1.08))} {Svg.N(y + (r * 0.3))} C{Svg.N(x - (r * 1.2))} {Svg.N(y - (r * 1.3))} {Svg.N(x + (r * 1.1))} {Svg.N(y - (r * 1.35))} {Svg.N(x + (r * 1.0))} {Svg.N(y - (r * 0.3))} L{Svg.N(x + (r * 0.6))} {Svg.N(y - (r * 0.45))} L{Svg.N(x + (r * 0.3))} {Svg.N(y - (r * 0.25))} L{Svg.N(x - (r * 0.2))} {Svg.N(y - (r * 0.35))} L{Svg.N(x - (r * 0.5))} {Svg.N(y + (r * 0.35))} Z", Night);
        s.Stroke($"M{Svg.N(x + (r * 0.5))} {Svg.N(y)} q{Svg.N(r * 0.15)} {Svg.N(-r * 0.06)} {Svg.N(r * 0.3)} 0", Night, 1.6);
        s.Stroke($"M{Svg.N(x + (r * 0.55))} {Svg.N(y + (r * 0.65))} q{Svg.N(r * 0.15)} {Svg.N(r * 0.06)} {Svg.N(r * 0.3)} {Svg.N(-r * 0.04)}", Night, 1.4, 0.8);
    }
}
