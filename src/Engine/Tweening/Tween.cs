namespace Engine.Tweening;

/// <summary>A running value tween; <see cref="Kill"/> stops it where it is.</summary>
public sealed class Tween
{
    internal Tween(Action<float> setter, float from, float to, float duration, Ease ease, object? target, bool unscaled, double startTime)
    {
        Setter = setter;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
        Target = target;
        Unscaled = unscaled;
        StartTime = startTime;
    }

    public object? Target { get; }

    public bool IsFinished { get; private set; }

    internal Action<float> Setter { get; }

    internal float From { get; }

    internal float To { get; }

    internal float Duration { get; }

    internal Ease Ease { get; }

    internal bool Unscaled { get; }

    /// <summary>The game clock (or the unscaled clock) when the tween began.</summary>
    internal double StartTime { get; }

    public void Kill() => IsFinished = true;
}
