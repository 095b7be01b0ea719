namespace Skyfling.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, scale and rotation, bound to the transform (they die with
/// its object). Single-axis tweens write only their axis, so other changes to the value live on.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform target, Vector3 endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.position, v => target.position = v, endValue, duration).BindTo(target, snapping);
    }

    public static Tweener<float> DOMoveX(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.World, 0, endValue, duration, snapping);

    public static Tweener<float> DOMoveY(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.World, 1, endValue, duration, snapping);

    public static Tweener<float> DOMoveZ(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.World, 2, endValue, duration, snapping);

    public static Tweener<Vector3> DOLocalMove(this Transform target, Vector3 endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.localPosition, v => target.localPosition = v, endValue, duration).BindTo(target, snapping);
    }

    public static Tweener<float> DOLocalMoveX(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.Self, 0, endValue, duration, snapping);

    public static Tweener<float> DOLocalMoveY(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.Self, 1, endValue, duration, snapping);

    public static Tweener<float> DOLocalMoveZ(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, Space.Self, 2, endValue, duration, snapping);

    /// <summary>Local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform target, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.localScale, v => target.localScale = v, endValue, duration).BindTo(target);
    }

    /// <summary>Uniform local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform target, float endValue, float duration) =>
        target.DOScale(new Vector3(endValue), duration);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DORotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tweener<Vector3>(() => target.eulerAngles, v => target.eulerAngles = v, endValue, duration, EulerMath(mode)).BindTo(target);
    }

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tweener<Vector3>(() => target.localEulerAngles, v => target.localEulerAngles = v, endValue, duration, EulerMath(mode)).BindTo(target);
    }

    /// <summary>World rotation, the short way (spherical interpolation).</summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform target, Quaternion endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.rotation, q => target.rotation = q, endValue, duration).BindTo(target);
    }

    /// <summary>
    /// Moves to <paramref name="endValue"/> (world) while hopping <paramref name="numJumps"/> times
    /// <paramref name="jumpPower"/> units up along world y.
    /// </summary>
    public static Tweener<Vector3> DOJump(this Transform target, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new JumpTweener<Vector3>(() => target.position, v => target.position = v, endValue, Vector3.UnitY * jumpPower, numJumps, duration, TweenMaths.Vector3)
            .BindTo(target, snapping);
    }

    /// <summary>Kills every tween of this transform (see <see cref="Tween.Kill(EngineObject, bool)"/>); returns how many.</summary>
    public static int DOKill(this Transform target, bool complete = false) => Tween.Kill(target, complete);

    // The whole position is read back at every write, so changes to the other axes live on.
    private static Tweener<float> MoveAxis(Transform target, Space space, int axis, float endValue, float duration, bool snapping)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => Position(target, space)[axis], value =>
        {
            var position = Position(target, space);
            position[axis] = value;
            if (space == Space.World) target.position = position;
            else target.localPosition = position;
        }, endValue, duration).BindTo(target, snapping);
    }

    private static Vector3 Position(Transform target, Space space) => space == Space.World ? target.position : target.localPosition;

    private static TweenMath<Vector3> EulerMath(RotateMode mode) => mode == RotateMode.Fast ? TweenMaths.ShortestEuler : TweenMaths.Vector3;
}
