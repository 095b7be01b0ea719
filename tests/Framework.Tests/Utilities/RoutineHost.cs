namespace Skyfling.Framework.Tests.Utilities;

/// <summary>A bare component that runs the routines a test starts.</summary>
internal sealed class RoutineHost : Behaviour
{
}
