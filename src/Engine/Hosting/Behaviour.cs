using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Hosting;

/// <summary>
/// A component of the game's own: it has the run at hand (<see cref="Runtime"/>: its scenes,
/// clock, stores and systems), runs routines and makes timed calls. The engine's own parts
/// derive from <see cref="Component"/> and reach only the services they need.
/// </summary>
public abstract class Behaviour : Component
{
    private Runtime? _runtime;

    /// <summary>The run this component's object lives in.</summary>
    public Runtime Runtime => _runtime ??= Services.Get<Runtime>();

    /// <summary>Runs <paramref name="body"/> as a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine? StartRoutine(IEnumerator body) => Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine routine) => Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled game time.</summary>
    public void Invoke(Action action, float delaySeconds) => Runtime.Invokes.Schedule(this, action, delaySeconds);

    public void CancelInvokes() => Runtime.Invokes.CancelAll(this);
}
