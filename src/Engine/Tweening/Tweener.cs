using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>
/// Tweens numbers (volumes, alphas) over time with an ease. A tween follows the game clock
/// (so it holds still at time scale 0) unless asked to follow the unscaled clock; it is
/// stepped once a frame after routines, and reaches its end value exactly
/// <c>duration</c> seconds after it began.
/// </summary>
public sealed class Tweener
{
    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<Tween> _tweens = [];

    internal Tweener(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _tweens.Count;

    /// <summary>
    /// Starts a tween from <paramref name="from"/> to <paramref name="to"/>. A tween whose
    /// <paramref name="target"/> is a destroyed component stops without writing.
    /// </summary>
    public Tween To(float from, float to, float duration, Ease ease, Action<float> setter, object? target = null, bool unscaled = false)
    {
        var tween = new Tween(setter, from, to, duration, ease, target, unscaled, Clock(unscaled));
        _tweens.Add(tween);
        if (duration <= 0)
        {
            Write(tween, 1f);
        }

        return tween;
    }

    /// <summary>Stops every tween of <paramref name="target"/>.</summary>
    public void KillAll(object target)
    {
        foreach (var tween in _tweens)
        {
            if (Equals(tween.Target, target))
            {
                tween.Kill();
            }
        }
    }

    internal void Update()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsFinished)
            {
                continue;
            }

            if (tween.Target is Component { IsDestroyed: true })
            {
                tween.Kill();
                continue;
            }

            var elapsed = Clock(tween.Unscaled) - tween.StartTime;
            Write(tween, (float)Math.Clamp(elapsed / tween.Duration, 0, 1));
        }

        _tweens.RemoveAll(static t => t.IsFinished);
    }

    private double Clock(bool unscaled) => unscaled ? _time.UnscaledTimeAsDouble : _time.TimeAsDouble;

    private void Write(Tween tween, float progress)
    {
        var eased = Easing.Apply(tween.Ease, progress);
        try
        {
            tween.Setter(tween.From + ((tween.To - tween.From) * eased));
        }
        catch (Exception exception)
        {
            _log.Exception(exception, "Tween");
            tween.Kill();
            return;
        }

        if (progress >= 1f)
        {
            tween.Kill();
        }
    }
}
