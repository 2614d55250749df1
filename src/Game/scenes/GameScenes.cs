using Engine.Scenes;
using static Game.SceneNames;

namespace Game.Scenes;

/// <summary>The registry of the game's scenes: each name with the layout that builds it.</summary>
public static class GameScenes
{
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
