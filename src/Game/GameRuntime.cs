using Engine.Core;

namespace Game;

/// <summary>
/// The runtime that the game's global operations act on (single instances, static story
/// operations). The host sets it before the first scene loads; tests set their own.
/// </summary>
public static class GameRuntime
{
    private static Runtime? _current;

    public static Runtime Current
    {
        get => _current ?? throw new InvalidOperationException("No runtime is running: the host (or the test) must set GameRuntime.Current first.");
        set => _current = value;
    }

    public static bool IsSet => _current is not null;
}
