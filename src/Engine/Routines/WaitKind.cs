/*
 * Selects the test that RoutineRunner.IsDue applies to a waiting routine.
 */
namespace Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Routine,
}
