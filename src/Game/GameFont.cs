namespace Game;

/// <summary>The font the game's texts are drawn with, the one asset from outside (see assets/fonts).</summary>
public static class GameFont
{
    public const string Asset = "fonts/NotoSansSC-Regular.ttf";
}
