using System.Collections.Concurrent;
using Engine.Hosting;

namespace Game;

/// <summary>
/// One run of the game, from the host starting a runtime to its end: the runtime, the story's,
/// the framework's and the kit's values, and the run's one object of each type the game keeps
/// (its services, the music track, the kit's dialogs, …). The static names of the game
/// (Select.I, AdPolicy.Current, …) reach the run the calling thread entered, so a new run
/// starts from fresh state and runs side by side in one process do not meet. The run names
/// nothing of the game's folders: each keeps its own objects here by their type.
/// </summary>
public sealed class GameRun
{
    private static readonly AsyncLocal<GameRun?> _current = new();

    // Read without the lock: the story's texts ask for the run's services many times a frame.
    private readonly ConcurrentDictionary<Type, object> _singles = new();
    private readonly Dictionary<Type, Func<object>> _makers = [];

    public GameRun(Runtime runtime) => Runtime = runtime;

    /// <summary>The run this thread entered (and the tasks it started since).</summary>
    public static GameRun Current => _current.Value
        ?? throw new InvalidOperationException("No game run is entered here: the host (or the test) must create a GameRun and enter it first.");

    public static bool IsEntered => _current.Value is not null;

    public Runtime Runtime { get; }

    public StoryState Story { get; } = new();

    public FrameworkState Framework { get; } = new();

    public ComplianceState Compliance { get; } = new();

    /// <summary>Makes this the current run of the calling thread and of what it starts from now on.</summary>
    public GameRun Enter()
    {
        _current.Value = this;
        return this;
    }

    /// <summary>The run's <typeparamref name="T"/>: the one kept, else the one made now by what <see cref="MakeOnFirstUse"/> gave; null without either.</summary>
    public T? Find<T>()
        where T : class
    {
        if (_singles.TryGetValue(typeof(T), out var found) && found is T quick)
        {
            return quick;
        }

        lock (_singles)
        {
            if (_singles.GetValueOrDefault(typeof(T)) is T kept)
            {
                return kept;
            }

            if (_makers.GetValueOrDefault(typeof(T)) is not { } make)
            {
                return null;
            }

            var made = (T)make();
            _singles[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>The run's <typeparamref name="T"/>, which whoever wired the run together must have given it.</summary>
    public T Service<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This game run has no {typeof(T).Name}: the host (or the test) wires a run together with GameComposition.NewRun.");

    /// <summary>Keeps <paramref name="value"/> as the run's <typeparamref name="T"/>; null keeps none.</summary>
    public void Keep<T>(T? value)
        where T : class
    {
        lock (_singles)
        {
            if (value is null)
            {
                _singles.TryRemove(typeof(T), out _);
            }
            else
            {
                _singles[typeof(T)] = value;
            }
        }
    }

    /// <summary>Has the run make its <typeparamref name="T"/> with <paramref name="make"/> when it is first asked for and none is kept.</summary>
    public void MakeOnFirstUse<T>(Func<T> make)
        where T : class
    {
        lock (_singles)
        {
            _makers[typeof(T)] = make;
        }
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
                _singles.TryRemove(typeof(T), out _);
            }
        }
    }
}
