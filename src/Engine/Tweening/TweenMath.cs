namespace Skyfling.Engine.Tweening;

/// <summary>
/// The arithmetic a value tween needs for one value type. One shared instance per type, so a
/// running tween calls through it without allocating.
/// </summary>
internal abstract class TweenMath<T>
{
    /// <summary>Unclamped: eases that overshoot pass t outside 0…1.</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary>Applies a change: a relative end value, or the shift of an incremental loop.</summary>
    public abstract T Add(T value, T change);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);

    public abstract T Scale(T change, float factor);

    /// <summary>The end value actually tweened to from <paramref name="start"/> (e.g. the short way round).</summary>
    public virtual T PrepareEnd(T start, T end) => end;

    /// <summary>Snaps to whole numbers where that means something.</summary>
    public virtual T Round(T value) => value;
}
