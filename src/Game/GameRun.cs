using Engine.Core;

namespace Game;

/// <summary>
/// One run of the game, from the host starting a runtime to its end: the runtime, the story's
/// and the framework's state and the services the host gave. The static names of the game
/// (Select.I, AdPolicy.Current, …) reach the run the calling thread entered, so a new run
/// starts from fresh state and runs side by side in one process do not meet.
/// </summary>
public sealed class GameRun
{
    private static readonly AsyncLocal<GameRun?> _current = new();

    private readonly Dictionary<Type, object> _singles = [];

    public GameRun(Runtime runtime)
    {
        Runtime = runtime;
        Services = new GameServices(runtime);
        Settings = new Frontend.PlayerSettings(runtime);
    }

    /// <summary>The run this thread entered (and the tasks it started since).</summary>
    public static GameRun Current => _current.Value
        ?? throw new InvalidOperationException("No game run is entered here: the host (or the test) must create a GameRun and enter it first.");

    public static bool IsEntered => _current.Value is not null;

    public Runtime Runtime { get; }

    public StoryState Story { get; } = new();

    public FrameworkState Framework { get; } = new();

    public Compliance.ComplianceState Compliance { get; } = new();

    public GameServices Services { get; }

    /// <summary>The player's settings, loaded and applied when the run starts.</summary>
    public Frontend.PlayerSettings Settings { get; }

    /// <summary>Makes this the current run of the calling thread and of what it starts from now on.</summary>
    public GameRun Enter()
    {
        _current.Value = this;
        return this;
    }

    /// <summary>The run's one <typeparamref name="T"/>: the one kept while <paramref name="isAlive"/> holds, else a new one.</summary>
    internal T Single<T>(Func<T> create, Func<T, bool> isAlive)
        where T : class
    {
        lock (_singles)
        {
            if (_singles.GetValueOrDefault(typeof(T)) is T kept && isAlive(kept))
            {
                return kept;
            }

            var made = create();
            _singles[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Forgets the run's <typeparamref name="T"/> if it is <paramref name="single"/>.</summary>
    internal void Forget<T>(T single)
        where T : class
    {
        lock (_singles)
        {
            if (_singles.GetValueOrDefault(typeof(T)) == single)
            {
                _singles.Remove(typeof(T));
            }
        }
    }
}
