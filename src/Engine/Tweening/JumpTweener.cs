namespace Skyfling.Engine.Tweening;

/// <summary>
/// Moves to the end value while hopping <c>jumps</c> times along <c>hop</c> (the up direction
/// times the jump height): each hop is a parabola over an equal share of the eased progress.
/// </summary>
internal sealed class JumpTweener<T> : Tweener<T>
{
    private readonly T _hop;
    private readonly int _jumps;

    public JumpTweener(Func<T> getter, Action<T> setter, T endValue, T hop, int jumps, float duration, TweenMath<T> math)
        : base(getter, setter, endValue, duration, math)
    {
        _hop = hop;
        _jumps = Math.Max(1, jumps);
    }

    private protected override T Evaluate(T from, T to, float eased)
    {
        T ground = base.Evaluate(from, to, eased);
        if (eased <= 0f || eased >= 1f) return ground;
        float progress = eased * _jumps;
        float phase = progress - MathF.Floor(progress);
        return ValueMath.Add(ground, ValueMath.Scale(_hop, 4f * phase * (1f - phase)));
    }
}
