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

    public static readonly TextBox Diary = new("the diary page", 460, 580, 30);

    public static readonly TextBox Question = new("the question above the answers", 500, 220, 30);

    /// <summary>One line inside the answer button's margins.</summary>
    public static readonly TextBox Answer = new("an answer button", 440, 60, 30, Balanced: true);

    /// <summary>The exploration panel's text, above the next-page button.</summary>
    public static readonly TextBox Panel = new("the exploration panel", 540, 220, 30);

    /// <summary>The caption on the exploration button, beside its icon.</summary>
    public static readonly TextBox Caption = new("the exploration button", 190, 110, 28);
}
