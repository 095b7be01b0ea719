namespace Skyfling.Engine.UI.Widgets;

/// <summary>What happens when a scroll view's content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,
    /// <summary>It stretches past the edge with resistance and springs back.</summary>
    Elastic,
    /// <summary>It stops at the edge.</summary>
    Clamped,
}
