using Game.Frontend;

namespace Game.Story;

/// <summary>
/// The labels of the story scene that show the script's texts, at one step of the player's text
/// size. The layout builds them at these sizes and the script checker lays every text out in them at
/// every step, so a text that does not fit is found before anyone plays it. At the larger steps the
/// letters grow by the step's scale and the boxes grow with them where the story's texts need the
/// room; the centred box and the diary page have room to spare at every step.
/// </summary>
public sealed record StoryTextBoxes(float Scale, TextBox Bottom, TextBox Centre, TextBox Diary, TextBox Question, TextBox Answer, TextBox Panel, TextBox Caption)
{
    /// <summary>
    /// Her hand on the notebook's rules, right of its margin: the face's lines are 1.184 of its size
    /// apart, so at 32 this spacing puts them on the rules, 40 apart (tools/ArtDraw's DiaryPage).
    /// </summary>
    private const float _diarySpacing = 1.0557f;

    private const float _diaryRule = 40;

    public static StoryTextBoxes Standard { get; } = At(0);

    /// <summary>How many text size steps there are.</summary>
    public static int Steps => PlayerSettings.TextScales.Count;

    /// <summary>The boxes at text size <paramref name="step"/> (0 is the size as designed).</summary>
    public static StoryTextBoxes At(int step)
    {
        var scale = PlayerSettings.TextScales[step];
        var at = step == 0 ? string.Empty : $" at text size {scale * 100:0}%";
        var (diaryFont, rules) = DiaryHand(32 * scale);
        return new(
            scale,

            // Grown from its lower edge as far as its text needs, up to five lines.
            Bottom: new("the bottom text box" + at, 540, Grown(220, scale), 30 * scale),
            // As tall as the tallest of its pictures lets its text be: eleven lines of 44 (the scenes' CentreBoxes).
            Centre: new("the centred text box" + at, 500, 484, 30 * scale, Balanced: true),
            // Fourteen of the page's rules, as the tallest of its pictures has (the scenes' DiaryPages).
            Diary: new("the diary page" + at, 420, 560, diaryFont, Face: GameFont.Diary, LineSpacing: _diarySpacing * 32 / diaryFont * rules),
            // Lower at the larger sizes, so that the answers' grown buttons still fit on the screen below it.
            Question: new("the question above the answers" + at, 500, step == 0 ? 220 : 190, 30 * scale),

            // Inside the answer button's margins: one line as designed, two at the larger sizes (the button grows with them).
            Answer: new("an answer button" + at, 440, step == 0 ? 60 : Grown(92, scale), 30 * scale, Balanced: true),

            // Above the next-page button, grown from its lower edge as far as its text needs: six lines as designed,
            // as a page of her diary found in a room can take broken between words; at the larger sizes up to under the room's name.
            Panel: new("the exploration panel" + at, 540, step == 0 ? 264 : 600, 30 * scale),

            // Beside the button's icon, at the size of the other buttons' captions, which the text size leaves alone.
            Caption: new("the exploration button" + at, 190, 110, 28));
    }

    // Her hand keeps to the page's rules: on every rule while its letters are no taller than a rule's
    // distance (36 at most, which leaves room between the lines), on every other rule beyond.
    private static (float Font, int Rules) DiaryHand(float font) => font <= _diaryRule ? (Math.Min(font, 36), 1) : (font, 2);

    private static float Grown(float height, float scale) => MathF.Round(height * scale);
}
