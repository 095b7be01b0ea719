/*
 * Selects the clock, counter, condition or other routine that a suspended routine waits on.
 */
namespace Skyfling.Engine;

internal enum RoutineWaitKind
{
    Frame,
    ScaledTime,
    RealTime,
    Condition,
    EndOfFrame,
    FixedStep,
    Routine,
}
