namespace Game.Story;

/// <summary>
/// The labels of the story scene that show the script's texts. The layout builds them at these
/// sizes and the script checker lays every text out in them, so a text that does not fit is
/// found before anyone plays it.
/// </summary>
public static class StoryTextBoxes
{
    public static readonly TextBox Bottom = new("the bottom text box", 540, 220, 30);

    public static readonly TextBox Centre = new("the centred text box", 500, 500, 30, Balanced: true);

    /// <summary>
    /// Her hand on the notebook's rules, right of its margin: the face's lines are 1.184 of its size
    /// apart, so at 32 this spacing puts them on the rules, 40 apart (tools/ArtDraw's DiaryPage).
    /// </summary>
    public static readonly TextBox Diary = new("the diary page", 420, 560, 32, Face: GameFont.Diary, LineSpacing: 1.0557f);

    public static readonly TextBox Question = new("the question above the answers", 500, 220, 30);

    /// <summary>One line inside the answer button's margins.</summary>
    public static readonly TextBox Answer = new("an answer button", 440, 60, 30, Balanced: true);

    /// <summary>The exploration panel's text, above the next-page button: six lines, as a page of her diary found in a room can take broken between words.</summary>
    public static readonly TextBox Panel = new("the exploration panel", 540, 264, 30);

    /// <summary>The caption on the exploration button, beside its icon.</summary>
    public static readonly TextBox Caption = new("the exploration button", 190, 110, 28);
}
