using Game.Scenes;
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// Her portrait, 400 × 600: one head, hair and uniform shared by every face, with the expression
/// layers drawn over it in one order (eyes, shadow, blush, brows, tears, mouth), so all fifteen
/// faces line up and only what the expression changes moves.
/// </summary>
internal static class Portrait
{
    public const double Width = 400;
    public const double Height = Art.FaceHeight;

    private const double _eyeY = 270;
    private const double _browY = 239;
    private const double _mouthY = 331;
    private static readonly double[] _eyeX = [158, 242];

    // Shoulders twice the face wide, to the canvas's edges and its foot.
    private const string _body = "M164 398 C120 410 56 420 30 446 C8 468 0 500 -6 600 L406 600 C400 500 392 468 370 446 C344 420 280 410 236 398 Q200 428 164 398 Z";

    // The eyes' shapes are drawn about 44 px wide, then scaled about their centres to sit large in the face.
    private const double _eyeScale = 1.1;

    // About 200 wide, the cheeks full to below the eyes, then a soft jaw to a small chin.
    private const string _face = "M200 116 C262 116 298 156 298 232 C298 274 284 306 260 332 C238 354 220 364 200 366 C180 364 162 354 140 332 C116 306 102 274 102 232 C102 156 138 116 200 116 Z";

    /// <summary>Her fifteen faces by the portrait name the story shows.</summary>
    public static readonly IReadOnlyDictionary<string, Expression> Expressions = new Dictionary<string, Expression>(StringComparer.Ordinal)
    {
        ["Syobon"] = new(1, 0, FaceEyes.Lowered, FaceMouth.Frown),
        ["Zitome"] = new(-0.2, -3, FaceEyes.Narrow, FaceMouth.Flat),
        ["Nikkori"] = new(0.3, 2, FaceEyes.Smiling, FaceMouth.Smile),
        ["Niramu"] = new(-1.2, -2, FaceEyes.Narrow, FaceMouth.Frown, Shadow: 0.35),
        ["Bikkuri"] = new(0.4, 10, FaceEyes.Wide, FaceMouth.Round),
        ["Punpun"] = new(-1, 0, FaceEyes.Squeezed, FaceMouth.Pout, Blush: 0.6),
        ["Tere1"] = new(0.5, 1, FaceEyes.Aside, FaceMouth.Small, Blush: 0.6),
        ["Tere2"] = new(0.9, 2, FaceEyes.Smiling, FaceMouth.Wavy, Blush: 1),
        ["Kanasimi"] = new(1.3, 2, FaceEyes.Open, FaceMouth.Frown, Tears: true),
        ["Kyoki"] = new(-0.5, 6, FaceEyes.Mad, FaceMouth.Grin, Shadow: 0.8),
        ["Siroime"] = new(0, 0, FaceEyes.Blank, FaceMouth.Flat, Shadow: 0.95),
        ["Metsuburi"] = new(0.2, 0, FaceEyes.Closed, FaceMouth.Small),
        ["Magao"] = new(0, 0, FaceEyes.Open, FaceMouth.Flat, Shadow: 0.15),
        ["Egao"] = new(0.3, 3, FaceEyes.Open, FaceMouth.Smile, Blush: 0.25),
        ["Egao2"] = new(0.4, 4, FaceEyes.Smiling, FaceMouth.Laugh, Blush: 0.4),
    };

    public static string Draw(Expression face)
    {
        var s = new Svg(Width, Height);
        // The bust sinks into the night down to the bottom box it rests on: dissolved into the
        // scene instead, the backdrop's things showed through her chest.
        s.Path(_body, Night);
        s.FadeDown(Art.FaceSinksFrom, Height, () => DrawOn(s, face));
        return s.ToString();
    }

    /// <summary>Her head and the face's layers onto <paramref name="s"/>, in the portrait's own 400 × 600 frame.</summary>
    public static void DrawOn(Svg s, Expression face)
    {
        Head(s);
        foreach (var (x, side) in new[] { (_eyeX[0], -1.0), (_eyeX[1], 1.0) })
        {
            s.Group($"translate({N(x)} {N(_eyeY)}) scale({N(_eyeScale)}) translate({N(-x)} {N(-_eyeY)})", () => Eye(s, face.Eyes, x, side));
        }

        ShadeEyes(s, face.Shadow);
        if (face.Eyes == FaceEyes.Blank)
        {
            // White eyes are the one light left in the shadowed face.
            foreach (var (x, side) in new[] { (_eyeX[0], -1.0), (_eyeX[1], 1.0) })
            {
                s.Group($"translate({N(x)} {N(_eyeY)}) scale({N(_eyeScale)}) translate({N(-x)} {N(-_eyeY)})", () => WhiteEye(s, x, side));
            }
        }

        Blush(s, face.Blush);
        foreach (var (x, side) in new[] { (_eyeX[0], -1.0), (_eyeX[1], 1.0) })
        {
            Brow(s, x, side, face.BrowTilt, face.BrowLift);
            if (face.Tears)
            {
                Tear(s, x, side);
            }
        }

        Mouth(s, face.Mouth);
    }

    // Long straight black hair with a fringe, the dark uniform with its pale ribbon; the lamp on the viewer's right.
    private static void Head(Svg s)
    {
        BackHair(s);
        Neck(s);
        Uniform(s);
        s.Path(_face, Paper);
        s.Glow(224, 290, 110, 90, Lamp, 0.12);
        s.Stroke("M198 302 q4 8 -1 12", Shadow, 2, 0.45);
        FrontHair(s);
    }

    // The hair behind her head falls behind the shoulders; drawn once in paper, shifted toward the lamp, for its rim.
    private static void BackHair(Svg s)
    {
        const string hair = "M200 78 C296 78 336 136 334 232 C332 320 340 400 352 470 L48 470 C60 400 68 320 66 232 C64 136 104 78 200 78 Z";
        s.Path(hair, Paper, 0.5);
        s.Path(hair.Replace("M200 78", "M197 78", StringComparison.Ordinal), Night);
    }

    // Short and a third of the face wide, in the chin's shadow at the top.
    private static void Neck(Svg s)
    {
        s.Path("M168 320 L232 320 L234 396 Q236 410 246 418 L154 418 Q164 410 166 396 Z", Paper);
        s.Rect(166, 340, 68, 56, s.Linear(false, (0, Shadow, 0.6), (0.45, Shadow, 0.25), (1, Shadow, 0)));
    }

    // Shoulders twice the face wide to the canvas's edges, the sailor collar lying over them, the ribbon tied where its V closes.
    private static void Uniform(Svg s)
    {
        s.Path(_body, Paper, 0.5);
        s.Path(_body.Replace("M164 398", "M161 399", StringComparison.Ordinal).Replace("L406 600", "L403 600", StringComparison.Ordinal), Shadow);
        // The dark front panel in the collar's V, the throat above it.
        s.Path("M200 430 L174 414 L200 470 L226 414 Z", Shadow);
        s.Path("M160 396 C116 408 62 420 34 446 L200 540 L172 420 Z M240 396 C284 408 338 420 366 446 L200 540 L228 420 Z", Dusk);
        s.Stroke("M54 452 L192 532 M346 452 L208 532", Paper, 3, 0.55);
        s.Path("M200 430 L174 414 L164 398 Q200 426 236 398 L226 414 Z", Paper);
        var knot = (X: 200.0, Y: 530.0);
        s.Path($"M{N(knot.X)} {N(knot.Y)} L{N(knot.X - 46)} {N(knot.Y - 20)} L{N(knot.X - 42)} {N(knot.Y + 18)} Z M{N(knot.X)} {N(knot.Y)} L{N(knot.X + 46)} {N(knot.Y - 20)} L{N(knot.X + 42)} {N(knot.Y + 18)} Z", Paper, 0.9);
        s.Path($"M{N(knot.X - 4)} {N(knot.Y + 4)} L{N(knot.X - 22)} {N(knot.Y + 74)} L{N(knot.X - 10)} {N(knot.Y + 76)} Z M{N(knot.X + 4)} {N(knot.Y + 4)} L{N(knot.X + 20)} {N(knot.Y + 70)} L{N(knot.X + 8)} {N(knot.Y + 72)} Z", Paper, 0.85);
        s.Ellipse(knot.X, knot.Y, 9, 8, Paper);
    }

    // The crown and the fringe cut straight above the brows with uneven tips, and the locks that fall from her temples over the shoulders.
    private static void FrontHair(Svg s)
    {
        s.Path("M88 190 C84 300 96 380 80 600 L140 600 C144 470 126 380 120 320 C112 284 106 240 112 200 Z", Night);
        s.Path("M312 190 C316 300 304 380 320 600 L260 600 C256 470 274 380 280 320 C288 284 294 240 288 200 Z", Night);
        var rng = Rng.For("portrait fringe");
        var fringe = new System.Text.StringBuilder("M88 240 C84 136 136 96 200 96 C264 96 316 136 312 240 L298 221 ");
        for (var x = 298.0; x > 110; x -= 21)
        {
            // Each strand a shallow arch between two tips, a little longer toward the temples.
            var notch = 203 + (Math.Abs(x - 210) * 0.1);
            var tip = 217 + (Math.Abs(x - 221) * 0.1) + rng.Between(-2, 3);
            fringe.Append($"Q{N(x - 5)} {N(notch + 1)} {N(x - 10.5)} {N(notch)} Q{N(x - 16)} {N(notch + 1)} {N(x - 21)} {N(tip)} ");
        }

        s.Path(fringe.Append("L88 240 Z").ToString(), Night);
        s.Stroke("M234 108 C274 118 300 150 306 206", Dusk, 3, 0.7);
        s.Stroke("M313 232 C318 320 306 400 322 560", Paper, 1.5, 0.3);
    }

    private static void Eye(Svg s, FaceEyes eyes, double x, double side)
    {
        switch (eyes)
        {
            case FaceEyes.Smiling:
                s.Stroke($"M{N(x - 20)} {N(_eyeY + 4)} Q{N(x)} {N(_eyeY - 16)} {N(x + 20)} {N(_eyeY + 4)}", Night, 4.5);
                return;
            case FaceEyes.Closed:
                s.Stroke($"M{N(x - 21)} {N(_eyeY - 2)} Q{N(x)} {N(_eyeY + 11)} {N(x + 21)} {N(_eyeY - 2)}", Night, 4);
                s.Stroke($"M{N(x + (side * 19))} {N(_eyeY)} l{N(side * 6)} 4 M{N(x + (side * 12))} {N(_eyeY + 4)} l{N(side * 4)} 5", Night, 2.5);
                return;
            case FaceEyes.Squeezed:
                s.Stroke($"M{N(x + (side * 16))} {N(_eyeY - 9)} L{N(x - (side * 12))} {N(_eyeY)} L{N(x + (side * 16))} {N(_eyeY + 9)}", Night, 4.5);
                return;
        }

        var scale = eyes is FaceEyes.Wide or FaceEyes.Mad ? 1.2 : 1;
        if (eyes == FaceEyes.Mad && side > 0)
        {
            scale = 1.35;
        }

        var top = _eyeY - (26 * scale);
        var bottom = _eyeY + (16 * scale);
        var half = 22 * scale;
        s.Path($"M{N(x - half)} {N(_eyeY)} Q{N(x)} {N(top)} {N(x + half)} {N(_eyeY)} Q{N(x)} {N(bottom)} {N(x - half)} {N(_eyeY)} Z", "#fbf8f1");
        Iris(s, eyes, x, side);
        Lids(s, eyes, x);
        s.Stroke($"M{N(x - half - 1)} {N(_eyeY + 1)} Q{N(x)} {N(top - 1)} {N(x + half + 1)} {N(_eyeY + 1)} l{N(side * 5)} -5", Night, eyes == FaceEyes.Blank ? 2.5 : 4.5);
    }

    // Wide open and white to the lids, no iris, lit as if from inside, over the shadow that hides the rest of her eyes.
    private static void WhiteEye(Svg s, double x, double side)
    {
        var (top, bottom, half) = (_eyeY - 30, _eyeY + 17, 24.0);
        var white = $"M{N(x - half)} {N(_eyeY)} Q{N(x)} {N(top)} {N(x + half)} {N(_eyeY - 2)} Q{N(x)} {N(bottom)} {N(x - half)} {N(_eyeY)} Z";
        s.Glow(x, _eyeY - 4, 40, 26, Paper, 0.35);
        s.Path(white, "#fbf8f1");
        s.Stroke($"M{N(x - half - 1)} {N(_eyeY + 1)} Q{N(x)} {N(top - 1)} {N(x + half + 1)} {N(_eyeY - 1)} l{N(side * 4)} -4", Night, 3);
        s.Stroke($"M{N(x - half + 4)} {N(_eyeY + 2)} Q{N(x)} {N(bottom + 1)} {N(x + half - 4)} {N(_eyeY)}", Night, 1.5, 0.6);
    }

    private static void Iris(Svg s, FaceEyes eyes, double x, double side)
    {
        switch (eyes)
        {
            case FaceEyes.Blank:
                return;
            case FaceEyes.Mad:
                s.Circle(x + (side * 2), _eyeY - 2, 7, HydrangeaRed, 0.7);
                s.Circle(x + (side * 2), _eyeY - 2, 3, Night);
                return;
            case FaceEyes.Wide:
                s.Circle(x, _eyeY - 2, 7, Shadow);
                s.Circle(x, _eyeY - 2, 3, Night);
                s.Circle(x + 3, _eyeY - 5, 2, Paper);
                return;
        }

        var look = eyes switch
        {
            FaceEyes.Aside => 8,
            FaceEyes.Narrow => side * -2,
            _ => 0,
        };
        var lower = eyes == FaceEyes.Lowered ? 3 : 0;
        s.Circle(x + look, _eyeY - 2 + lower, 9.5, Shadow);
        s.Circle(x + look, _eyeY - 1 + lower, 5, Night);
        s.Circle(x + look + 3.5, _eyeY - 5 + lower, 2.6, Paper);
        if (eyes == FaceEyes.Open)
        {
            s.Circle(x + look - 3, _eyeY + 3, 1.4, Paper, 0.8);
        }
    }

    // Skin-coloured lids laid over the eye: the upper one lowered, for a narrowed eye the lower one raised too.
    private static void Lids(Svg s, FaceEyes eyes, double x)
    {
        var upper = eyes switch
        {
            FaceEyes.Lowered => _eyeY - 4,
            FaceEyes.Narrow => _eyeY - 2,
            _ => double.NaN,
        };
        if (double.IsNaN(upper))
        {
            return;
        }

        s.Path($"M{N(x - 26)} {N(_eyeY - 24)} L{N(x + 26)} {N(_eyeY - 24)} L{N(x + 26)} {N(upper + 2)} Q{N(x)} {N(upper - 3)} {N(x - 26)} {N(upper + 2)} Z", Paper);
        s.Stroke($"M{N(x - 22)} {N(upper + 2)} Q{N(x)} {N(upper - 3)} {N(x + 22)} {N(upper + 2)}", Night, 4.5);
        if (eyes == FaceEyes.Narrow)
        {
            s.Path($"M{N(x - 26)} {N(_eyeY + 16)} L{N(x + 26)} {N(_eyeY + 16)} L{N(x + 26)} {N(_eyeY + 5)} Q{N(x)} {N(_eyeY + 9)} {N(x - 26)} {N(_eyeY + 5)} Z", Paper);
        }
    }

    private static void ShadeEyes(Svg s, double strength)
    {
        if (strength > 0)
        {
            s.Ellipse(200, _eyeY - 27, 118, 70, s.Radial(200, _eyeY - 33, 118, 70, (0, Night, strength * 0.75), (0.6, Night, strength * 0.5), (1, Night, 0)));
        }
    }

    private static void Blush(Svg s, double strength)
    {
        if (strength <= 0)
        {
            return;
        }

        foreach (var x in new[] { 146.0, 254.0 })
        {
            s.Glow(x, _eyeY + 37, 30, 13, HydrangeaRed, 0.5 * strength);
            if (strength >= 0.6)
            {
                s.Stroke($"M{N(x - 12)} {N(_eyeY + 41)} l6 -9 M{N(x - 2)} {N(_eyeY + 41)} l6 -9 M{N(x + 8)} {N(_eyeY + 41)} l6 -9", HydrangeaRed, 2, 0.6 * strength);
            }
        }
    }

    private static void Brow(Svg s, double x, double side, double tilt, double lift)
    {
        var y = _browY - lift;
        var outer = x + (side * 22);
        var inner = x - (side * 18);
        s.Stroke($"M{N(outer)} {N(y + 3)} Q{N(x + (side * 2))} {N(y - 5 - (tilt * 2))} {N(inner)} {N(y - (tilt * 8))}", Night, 4);
    }

    private static void Tear(Svg s, double x, double side)
    {
        var start = x + (side * 8);
        s.Path($"M{N(start - 4)} {N(_eyeY + 14)} Q{N(start)} {N(_eyeY + 44)} {N(start + 2)} {N(_eyeY + 60)} Q{N(start + 7)} {N(_eyeY + 48)} {N(start + 4)} {N(_eyeY + 14)} Z", HydrangeaBlue, 0.55);
        s.Circle(start + 2, _eyeY + 62, 4.5, HydrangeaBlue, 0.6);
    }

    private static void Mouth(Svg s, FaceMouth mouth)
    {
        const double y = _mouthY;
        switch (mouth)
        {
            case FaceMouth.Small:
                s.Stroke($"M190 {N(y)} Q200 {N(y + 4)} 210 {N(y)}", Shadow, 3);
                break;
            case FaceMouth.Frown:
                s.Stroke($"M187 {N(y + 4)} Q200 {N(y - 5)} 213 {N(y + 4)}", Shadow, 3);
                break;
            case FaceMouth.Flat:
                s.Stroke($"M189 {N(y)} L211 {N(y)}", Shadow, 3);
                break;
            case FaceMouth.Smile:
                s.Stroke($"M183 {N(y - 3)} Q200 {N(y + 12)} 217 {N(y - 3)}", Shadow, 3.2);
                break;
            case FaceMouth.Round:
                s.Ellipse(200, y + 2, 7, 9, Shadow);
                break;
            case FaceMouth.Pout:
                s.Stroke($"M189 {N(y + 3)} Q194 {N(y - 3)} 200 {N(y + 1)} Q206 {N(y - 3)} 211 {N(y + 3)}", Shadow, 3);
                break;
            case FaceMouth.Wavy:
                s.Stroke($"M184 {N(y)} Q190 {N(y - 6)} 196 {N(y)} Q202 {N(y + 6)} 208 {N(y)} Q213 {N(y - 5)} 217 {N(y)}", Shadow, 3);
                break;
            case FaceMouth.Laugh:
                s.Path($"M180 {N(y - 5)} Q200 {N(y - 1)} 220 {N(y - 5)} Q200 {N(y + 26)} 180 {N(y - 5)} Z", Shadow);
                s.Ellipse(200, y + 9, 8, 4, HydrangeaRed, 0.8);
                break;
            case FaceMouth.Grin:
                s.Path($"M158 {N(y - 14)} Q196 {N(y - 2)} 248 {N(y - 22)} Q206 {N(y + 30)} 158 {N(y - 14)} Z", Night);
                s.Stroke($"M166 {N(y - 10)} Q200 {N(y + 2)} 240 {N(y - 17)}", Paper, 3, 0.9);
                break;
        }
    }

    private static string N(double value) => Svg.N(value);
}
