namespace Skyfling.Engine.Cameras;

/// <summary>Frame-rate independent easing toward a goal: a damping time is how long it takes to close 99% of a gap.</summary>
internal static class Damping
{
    private static readonly float LogResidual = MathF.Log(0.01f);

    /// <summary>The share of the remaining gap to close this frame; 1 with no damping.</summary>
    public static float Factor(float dampingTime, float deltaTime)
    {
        if (dampingTime <= 0f) return 1f;
        if (deltaTime <= 0f) return 0f;
        return 1f - MathF.Exp(LogResidual * deltaTime / dampingTime);
    }
}
