/*
 * Holds one scheduled call; Order breaks ties between equal Due times.
 */
using Engine.Core;

namespace Engine.Routines;

internal readonly record struct TimedCall(Component Owner, Action Action, double Due, long Order);
