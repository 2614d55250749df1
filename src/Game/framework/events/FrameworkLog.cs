namespace Game.Framework.Events;

/// <summary>The framework writes to the engine's log of the running game; with no game running, lines are dropped.</summary>
public static class FrameworkLog
{
    public static void Info(string message)
    {
        if (GameRuntime.IsSet)
        {
            GameRuntime.Current.Log.Info(message);
        }
    }

    public static void Warning(string message)
    {
        if (GameRuntime.IsSet)
        {
            GameRuntime.Current.Log.Warning(message);
        }
    }

    public static void Error(string message)
    {
        if (GameRuntime.IsSet)
        {
            GameRuntime.Current.Log.Error(message);
        }
    }
}
