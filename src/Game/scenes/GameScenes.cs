using Engine.Scenes;

namespace Game.Scenes;

/// <summary>Every scene of the game by the name the code loads it with.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string First = "SelectGame";

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        return registry;
    }
}
