namespace Skyfling.Game.Tests.Framework.Utilities;

/// <summary>A bare component that runs the routines a test starts.</summary>
internal sealed class RoutineHost : Behaviour
{
}
