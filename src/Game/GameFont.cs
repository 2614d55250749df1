namespace Game;

/// <summary>The faces the game's texts are drawn in, the assets from outside (see assets/fonts, each beside its licence).</summary>
public static class GameFont
{
    /// <summary>The interface's font: every text but her diary.</summary>
    public const string Asset = "fonts/NotoSansSC-Regular.ttf";

    /// <summary>Her diary's pages, in a hand like a girl's pen.</summary>
    public const string Diary = "fonts/LXGWWenKai-Regular.ttf";

    /// <summary>A translation's Latin letters, a book face for a story read at night (her diary keeps its own hand).</summary>
    public const string Latin = "fonts/EBGaramond08-Regular.ttf";
}
