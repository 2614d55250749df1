using Engine.Core;

namespace Game.Compliance.Countdown;

/// <summary>Steps the kit's timers every frame: those registered since the last frame join first, finished ones leave after.</summary>
public sealed class TimerManager : Component
{
    public const string ObjectName = "TimerManager";

    private readonly List<Timer> _timers = [];
    private readonly List<Timer> _added = [];

    /// <summary>The one manager of the run, made on first use on a hidden object that survives scene loads.</summary>
    public static TimerManager Instance()
    {
        var run = GameRun.Current;
        if (run.Find<TimerManager>() is { IsDestroyed: false } kept)
        {
            return kept;
        }

        var runtime = GameRuntime.Current;
        var holder = runtime.CreateObject(ObjectName);
        runtime.Scenes.DontDestroyOnLoad(holder);
        var made = holder.AddComponent<TimerManager>();
        run.Keep(made);
        return made;
    }

    internal void Add(Timer timer) => _added.Add(timer);

    protected override void Update()
    {
        _timers.AddRange(_added);
        _added.Clear();
        foreach (var timer in _timers)
        {
            timer.Update();
        }

        _timers.RemoveAll(t => t.isDone);
    }
}
