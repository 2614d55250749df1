using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens numbers (volumes, alphas) over time with an ease; steps in scaled time unless asked otherwise.</summary>
public sealed class Tweener
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = [];

    internal Tweener(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int Count => _tweens.Count;

    /// <summary>
    /// Starts a tween from <paramref name="from"/> to <paramref name="to"/>. A tween whose
    /// <paramref name="target"/> is a destroyed component stops without writing.
    /// </summary>
    public Tween To(float from, float to, float duration, Ease ease, Action<float> setter, object? target = null, bool unscaled = false)
    {
        var tween = new Tween(setter, from, to, duration, ease, target, unscaled);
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
                tween.Finish();
                continue;
            }

            tween.Elapsed += tween.Unscaled ? _runtime.Time.UnscaledDeltaTime : _runtime.Time.DeltaTime;
            Write(tween, Math.Min(1f, tween.Elapsed / tween.Duration));
        }

        _tweens.RemoveAll(t => t.IsFinished);
    }

    private void Write(Tween tween, float progress)
    {
        var eased = Easing.Apply(tween.Ease, progress);
        try
        {
            tween.Setter(tween.From + ((tween.To - tween.From) * eased));
        }
        catch (Exception exception)
        {
            _runtime.Log.Exception(exception, "Tween");
            tween.Finish();
            return;
        }

        if (progress >= 1f)
        {
            tween.Finish();
        }
    }
}
