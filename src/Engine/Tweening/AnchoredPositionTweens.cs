namespace Skyfling.Engine.Tweening;

/// <summary>
/// Tweens of a UI element's anchored position (canvas units, y up), for any element that exposes
/// one through a getter and a setter. <paramref name="target"/> is what the tween is bound to:
/// it dies when that object is destroyed. Single-axis tweens write only their axis.
/// </summary>
public static class AnchoredPositionTweens
{
    public static Tweener<Vector2> Move(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, bool snapping = false) =>
        Tween.To(getter, setter, endValue, duration).BindTo(target, snapping);

    public static Tweener<float> MoveX(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, getter, setter, 0, endValue, duration, snapping);

    public static Tweener<float> MoveY(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, getter, setter, 1, endValue, duration, snapping);

    /// <summary>Moves to <paramref name="endValue"/> while hopping <paramref name="numJumps"/> times <paramref name="jumpPower"/> units up.</summary>
    public static Tweener<Vector2> Jump(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        new JumpTweener<Vector2>(getter, setter, endValue, Vector2.UnitY * jumpPower, numJumps, duration, TweenMaths.Vector2).BindTo(target, snapping);

    private static Tweener<float> MoveAxis(EngineObject? target, Func<Vector2> getter, Action<Vector2> setter, int axis, float endValue, float duration, bool snapping)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Tween.To(() => getter()[axis], value =>
        {
            var position = getter();
            position[axis] = value;
            setter(position);
        }, endValue, duration).BindTo(target, snapping);
    }
}
