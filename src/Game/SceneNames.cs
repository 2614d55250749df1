namespace Game;

/// <summary>Every scene of the game by the name the code loads it with.</summary>
public static class SceneNames
{
    public const string SelectGame = "SelectGame";
    public const string KiTitle = "KiTitle";
    public const string KiMain = "KiMain";
    public const string Setting = "Setting";
    public const string Item = "Item";

    /// <summary>The scene the game opens on.</summary>
    public const string First = SelectGame;
}
