/*
 * Selects the test by which Scheduler decides a routine is due.
 */
namespace Skyfling.Engine.Routines;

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
