using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running routine: an iterator stepped by the runtime, possibly waiting.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once it ran to its end, was stopped, threw, or its object was hidden or destroyed.</summary>
    public bool IsFinished { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Wait { get; set; }

    internal double WaitUntil { get; set; }

    /// <summary>The frame in which the current wait began; only an end-of-frame wait resumes within it.</summary>
    internal int WaitFrame { get; set; }

    internal Routine? WaitFor { get; set; }
}
