using Engine.Core;

namespace Engine.Routines;

/// <summary>Timed calls in scaled game time; a call whose component was destroyed is dropped.</summary>
public sealed class InvokeScheduler
{
    private readonly Runtime _runtime;
    private readonly List<(Component Owner, Action Action, double Due, long Order)> _calls = [];
    private readonly List<(Component Owner, Action Action, double Due, long Order)> _due = [];
    private long _order;

    internal InvokeScheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    internal void Schedule(Component owner, Action action, float delaySeconds) =>
        _calls.Add((owner, action, _runtime.Time.TimeAsDouble + Math.Max(0f, delaySeconds), _order++));

    internal void CancelAll(Component owner) => _calls.RemoveAll(c => c.Owner == owner);

    internal void RunDue()
    {
        if (_calls.Count == 0)
        {
            return;
        }

        var now = _runtime.Time.TimeAsDouble;
        foreach (var call in _calls)
        {
            if (call.Due <= now)
            {
                _due.Add(call);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        _calls.RemoveAll(c => c.Due <= now);
        _due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var (owner, action, _, _) in _due)
        {
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                action();
            }
            catch (Exception exception)
            {
                _runtime.Log.Exception(exception, $"Timed call of {owner.GetType().Name} on '{owner.GameObject.Name}'");
            }
        }

        _due.Clear();
    }
}
