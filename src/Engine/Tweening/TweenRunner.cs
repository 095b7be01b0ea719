namespace Skyfling.Engine.Tweening;

/// <summary>Advances every live tween once per frame, after Update and the routines.</summary>
internal static class TweenRunner
{
    internal static void Update() { }

    internal static void Reset() { }
}
