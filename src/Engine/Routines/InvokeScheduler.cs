using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Timed calls in scaled game time, run after Update in order of due time, then of
/// scheduling. A call whose component was destroyed is dropped; hiding the object or
/// disabling the component does not cancel it.
/// </summary>
public sealed class InvokeScheduler
{
    private static readonly Comparison<TimedCall> _byDueThenOrder =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<TimedCall> _calls = [];
    private readonly List<TimedCall> _due = [];
    private long _order;

    internal InvokeScheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Calls waiting to run.</summary>
    public int Count => _calls.Count;

    internal void Schedule(Component owner, Action action, float delaySeconds) =>
        _calls.Add(new TimedCall(owner, action, _time.TimeAsDouble + Math.Max(0f, delaySeconds), _order++));

    internal void CancelAll(Component owner)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Owner == owner)
            {
                _calls.RemoveAt(i);
            }
        }
    }

    internal void RunDue()
    {
        var now = _time.TimeAsDouble;
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Due <= now)
            {
                _due.Add(_calls[i]);
                _calls.RemoveAt(i);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(_byDueThenOrder);
        foreach (var call in _due)
        {
            if (!call.Owner.IsDestroyed)
            {
                Run(call);
            }
        }

        _due.Clear();
    }

    private void Run(TimedCall call)
    {
        try
        {
            call.Action();
        }
        catch (Exception exception)
        {
            _log.Exception(exception, $"Timed call of {call.Owner.GetType().Name} on '{call.Owner.GameObject.Name}'");
        }
    }
}
