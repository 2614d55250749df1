using Engine.Hosting;

namespace Game;

/// <summary>The runtime that the game's global operations act on: the current run's.</summary>
public static class GameRuntime
{
    public static Runtime Current => GameRun.Current.Runtime;

    public static bool IsSet => GameRun.IsEntered;
}
