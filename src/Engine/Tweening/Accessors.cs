namespace Skyfling.Engine.Tweening;

/// <summary>Argument checks that must pass before a tween registers itself with the runner.</summary>
internal static class Accessors
{
    /// <summary>Throws for a missing getter or setter; returns <paramref name="duration"/> for the base constructor.</summary>
    public static float Checked<TGet, TSet>(TGet? getter, TSet? setter, float duration)
        where TGet : Delegate
        where TSet : Delegate
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return duration;
    }
}
