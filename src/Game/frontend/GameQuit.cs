using Engine.Hosting;

namespace Game.Frontend;

/// <summary>The 退出游戏 button: asks the host to end the game, which sends the quit notifications (the stores save) and closes the window.</summary>
public sealed class GameQuit : Behaviour
{
    public void Quit()
    {
        Runtime.Log.Info($"The player quit the game from '{Runtime.Scenes.ActiveScene.Name}'");
        Runtime.RequestQuit();
    }
}
