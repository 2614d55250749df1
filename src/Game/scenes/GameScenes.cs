using Engine.Scenes;

namespace Game.Scenes;

/// <summary>Every scene of the game by the name the code loads it with.</summary>
public static class GameScenes
{
    public const string SelectGame = "SelectGame";
    public const string KiTitle = "KiTitle";
    public const string KiMain = "KiMain";
    public const string Setting = "Setting";
    public const string Item = "Item";

    /// <summary>The scene the game opens on.</summary>
    public const string First = SelectGame;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(SelectGame, SelectGameLayout.Build);
        registry.Register(KiTitle, KiTitleLayout.Build);
        registry.Register(Setting, SettingLayout.Build);
        registry.Register(KiMain, KiMainLayout.Build);
        registry.Register(Item, ItemLayout.Build);
        return registry;
    }
}
