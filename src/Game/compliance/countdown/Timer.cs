/*
 * Measures elapsed seconds for one callback pair. Register builds a timer and queues it with
 * TimerManager, which calls Update once a frame and drops the timer after a pass that finds it
 * done. Update fires the tick when cur_interval has run out and the completion when the duration
 * has passed; a looped timer then starts over and ends only by Cancel or by its owner's
 * destruction.
 */
using Engine.Core;
using Game.Framework.Events;

namespace Game.Compliance.Countdown;

/// <summary>The kit's timer: a duration with an optional tick every <see cref="interval"/> seconds, on real or game time, stepped by <see cref="TimerManager"/>.</summary>
public sealed class Timer
{
    private readonly Action? _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Component? _owner;
    private readonly bool _hasOwner;
    private float _startTime;
    private float _lastUpdateTime;
    private float? _pausedAt;
    private bool _isCancelled;

    private Timer(float duration, Action? onComplete, Action<float>? onUpdate, float interval, bool isLooped, bool useRealTime, Component? owner)
    {
        this.duration = duration;
        this.interval = interval;
        this.isLooped = isLooped;
        usesRealTime = useRealTime;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        _owner = owner;
        _hasOwner = owner is not null;
        cur_interval = interval;
        _startTime = Now();
        _lastUpdateTime = _startTime;
    }

    public float duration { get; }

    public float interval { get; }

    public bool isLooped { get; }

    public bool isCompleted { get; private set; }

    public bool usesRealTime { get; }

    /// <summary>Seconds until the next tick.</summary>
    public float cur_interval { get; private set; }

    public bool isDone => isCompleted || _isCancelled || (_hasOwner && _owner!.IsDestroyed);

    public static Timer Register(float duration, Action? onComplete, Action<float>? onUpdate, float interval, bool isLooped, bool useRealTime, Component? autoDestroyOwner)
    {
        var manager = TimerManager.Instance();
        FrameworkLog.Info("Timer: Register timer");
        var timer = new Timer(duration, onComplete, onUpdate, interval, isLooped, useRealTime, autoDestroyOwner);
        manager.Add(timer);
        return timer;
    }

    /// <summary>
    /// Only sets a flag: the manager removes the timer at the end of its pass, so a callback can
    /// cancel while the list is being walked.
    /// </summary>
    public void Cancel() => _isCancelled = true;

    public void Pause() => _pausedAt ??= Now();

    public void Resume() => _pausedAt = null;

    internal void Update()
    {
        if (isDone)
        {
            return;
        }

        var now = Now();
        if (_pausedAt is not null)
        {
            // Moves the start along with the clock, so elapsed time stands still: started at 10
            // and last stepped at 14, a paused step at 15 makes the start 11 and elapsed stays 4.
            // Returning here also freezes cur_interval.
            _startTime += now - _lastUpdateTime;
            _lastUpdateTime = now;
            return;
        }

        _lastUpdateTime = now;
        if (_onUpdate is not null && cur_interval <= 0)
        {
            // Starts again from the full interval without carrying lateness over: at 0.3 s a
            // frame, a 1 s interval ticks every fourth frame, 1.2 s apart.
            cur_interval = interval;
            _onUpdate(now - _startTime);
        }

        if (now >= _startTime + duration)
        {
            _onComplete?.Invoke();
            if (isLooped)
            {
                _startTime = now;
            }
            else
            {
                isCompleted = true;
            }
        }

        cur_interval -= GameRuntime.Current.Time.UnscaledDeltaTime;
    }

    private float Now()
    {
        var time = GameRuntime.Current.Time;
        return usesRealTime ? time.RealtimeSinceStartup : time.Time;
    }
}
