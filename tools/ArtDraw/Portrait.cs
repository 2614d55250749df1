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
    public const double Height = 600;

    private const double _eyeY = 255;
    private const double _browY = 224;
    private const double _mouthY = 330;
    private static readonly double[] _eyeX = [158, 242];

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
        // The bust dissolves into the scene above the name plate instead of ending on a cut.
        s.FadeDown(470, Height, () => DrawOn(s, face));
        return s.ToString();
    }

    /// <summary>Her head and the face's layers onto <paramref name="s"/>, in the portrait's own 400 × 600 frame.</summary>
    public static void DrawOn(Svg s, Expression face)
    {
        Head(s);
        foreach (var (x, side) in new[] { (_eyeX[0], -1.0), (_eyeX[1], 1.0) })
        {
            Eye(s, face.Eyes, x, side);
        }

        ShadeEyes(s, face.Shadow);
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

    // Long straight black hair with a fringe, the dark uniform with its pale ribbon; the lamp on her right.
    private static void Head(Svg s)
    {
        const string backHair = "M200 58 C302 58 348 130 348 240 L360 600 L40 600 L52 240 C52 130 98 58 200 58 Z";
        s.Path(backHair, Paper, 0.5);
        s.Path(backHair.Replace("M200 58", "M198 58", StringComparison.Ordinal), Night);
        s.Rect(176, 345, 48, 100, Paper);
        s.Rect(176, 345, 48, 40, s.Linear(false, (0, Shadow, 0.55), (1, Shadow, 0)));
        s.Path("M58 600 C66 480 118 446 176 432 L224 432 C282 446 334 480 342 600 Z", Shadow);
        s.Path("M176 432 L200 500 L224 432 L246 438 L200 540 L154 438 Z", Dusk);
        s.Path("M176 432 L200 500 L224 432 Z", Paper);
        s.Path("M200 506 L168 490 L172 526 Z M200 506 L232 490 L228 526 Z M200 506 L184 560 L194 562 Z M200 506 L216 560 L206 562 Z", Paper, 0.9);
        s.Circle(200, 506, 7, Paper);
        s.Path("M200 104 C262 104 300 150 300 232 C300 300 262 366 200 372 C138 366 100 300 100 232 C100 150 138 104 200 104 Z", Paper);
        s.Glow(200, 300, 120, 90, Lamp, 0.12);
        s.Path("M100 200 C88 320 96 460 66 600 L122 600 C128 460 118 330 120 226 Z", Night);
        s.Path("M300 200 C312 320 304 460 334 600 L278 600 C272 460 282 330 280 226 Z", Night);
        s.Path("M100 236 C92 130 140 84 200 84 C260 84 308 130 300 236 L292 236 Q288 212 280 200 Q272 210 262 206 Q250 192 238 206 Q226 192 214 204 Q204 190 196 204 Q184 192 172 206 Q160 192 146 206 Q132 210 122 200 Q112 212 108 236 Z", Night);
        s.Stroke("M230 96 C270 104 292 140 296 200", Dusk, 3, 0.7);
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

    private static void Iris(Svg s, FaceEyes eyes, double x, double side)
    {
        switch (eyes)
        {
            case FaceEyes.Blank:
                s.Ellipse(x, _eyeY - 4, 16, 6, Dusk, 0.25);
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
            s.Ellipse(200, 228, 118, 70, s.Radial(200, 222, 118, 70, (0, Night, strength * 0.75), (0.6, Night, strength * 0.5), (1, Night, 0)));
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
            s.Glow(x, 292, 30, 13, HydrangeaRed, 0.5 * strength);
            if (strength >= 0.6)
            {
                s.Stroke($"M{N(x - 12)} 296 l6 -9 M{N(x - 2)} 296 l6 -9 M{N(x + 8)} 296 l6 -9", HydrangeaRed, 2, 0.6 * strength);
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
