namespace Skyfling.Engine.UI.Widgets;

public enum JoystickType
{
    /// <summary>The background stays where it was placed.</summary>
    Fixed,
    /// <summary>The background appears where the press lands and hides on release.</summary>
    Floating,
    /// <summary>Like floating, and the background follows a finger that pulls beyond the move threshold.</summary>
    Dynamic,
}
