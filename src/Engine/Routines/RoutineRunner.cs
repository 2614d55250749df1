/*
 * Drives iterator-based routines from one shared list. Start runs a body up to its first wait, and
 * the two Run passes then step whichever routines IsDue lets through. Step advances the innermost
 * iterator and hands what it yields to SetWait, which records the condition IsDue later tests.
 * Stopping only sets a flag; finished routines leave the list at the end of RunEndOfFrame, so that
 * pass must run for the list to shrink.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Steps the routines of all components: after Update for frame, time and routine waits,
/// after drawing for end-of-frame waits. Only an end-of-frame wait resumes in the frame it
/// was set; every other wait resumes in a later frame at the earliest.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _routines.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so a short routine may come back
    /// already finished and is then never listed.
    /// </summary>
    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            return null;
        }

        var routine = new Routine(owner, body);
        Step(routine);
        if (!routine.IsFinished)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Leaves the list alone, so a routine may call it while a pass is walking the list. Waiters
    /// are not stepped here; IsDue lets them go on in a later RunFrame.
    /// </summary>
    internal void Stop(Routine routine) => routine.IsFinished = true;

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsFinished = true;
            }
        }
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.GameObject == gameObject)
            {
                routine.IsFinished = true;
            }
        }
    }

    /// <summary>Resumes routines waiting for the next frame or for time.</summary>
    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines started during the pass are appended beyond this count; they have already had
        // their first step.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsFinished && IsDue(routine, endOfFrame))
            {
                Step(routine);
            }
        }

        if (endOfFrame)
        {
            _routines.RemoveAll(static r => r.IsFinished);
        }
    }

    private bool IsDue(Routine routine, bool endOfFrame)
    {
        // Tested before the frame check, because this wait may end in the frame that set it.
        if (routine.Wait == WaitKind.EndOfFrame)
        {
            return endOfFrame;
        }

        // A wait set in frame 10 is refused while FrameCount is 10 and can pass from 11, even for
        // zero seconds.
        if (endOfFrame || _time.FrameCount <= routine.WaitFrame)
        {
            return false;
        }

        // The last arm covers routine waits, including those on a routine that was stopped, threw
        // or had already finished, none of which reach ResumeWaitersOf.
        return routine.Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledTime => _time.TimeAsDouble >= routine.WaitUntil,
            WaitKind.RealTime => _time.RealtimeSinceStartup >= routine.WaitUntil,
            _ => routine.WaitFor?.IsFinished ?? true,
        };
    }

    /// <summary>
    /// Entering or leaving a nested iterator costs no frame: the loop goes on until something
    /// yields a wait or the stack is empty.
    /// </summary>
    private void Step(Routine routine)
    {
        while (routine.Stack.Count > 0)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                _log.Exception(exception, $"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.GameObject.Name}'");
                // An exception in a nested iterator ends the whole routine; the outer iterators do
                // not get to go on.
                routine.IsFinished = true;
                return;
            }

            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (routine.IsFinished)
            {
                return;
            }

            if (!moved)
            {
                routine.Stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }

            SetWait(routine, top.Current);
            return;
        }

        // Set before the waiters run, so that they already see this routine as finished.
        routine.IsFinished = true;
        ResumeWaitersOf(routine);
    }

    // A routine that waits for another goes on in the same step in which the other ends.
    private void ResumeWaitersOf(Routine finished)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var waiter = _routines[i];
            if (!waiter.IsFinished && waiter.Wait == WaitKind.Routine && waiter.WaitFor == finished)
            {
                // Cleared before Step, which may store a new routine to wait for.
                waiter.WaitFor = null;
                Step(waiter);
            }
        }
    }

    private void SetWait(Routine routine, object? instruction)
    {
        routine.WaitFrame = _time.FrameCount;
        switch (instruction)
        {
            case WaitForSeconds wait:
                routine.Wait = WaitKind.ScaledTime;
                // Stored as an absolute time: 0.5 seconds asked for at 12.0 is due in the first
                // RunFrame at or after 12.5.
                routine.WaitUntil = _time.TimeAsDouble + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.Wait = WaitKind.RealTime;
                routine.WaitUntil = _time.RealtimeSinceStartup + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.Wait = WaitKind.EndOfFrame;
                break;
            case Routine other:
                routine.Wait = WaitKind.Routine;
                routine.WaitFor = other;
                break;
            default:
                // Null and any unrecognised value wait for one frame.
                routine.Wait = WaitKind.NextFrame;
                break;
        }
    }
}
