namespace Skyfling.Engine.Tweening;

/// <summary>How an Euler-angle rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle takes the short way round (never more than 180°).</summary>
    Fast,

    /// <summary>The angles are interpolated as given, so 0 → 720 spins twice.</summary>
    FastBeyond360,
}
