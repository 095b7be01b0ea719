namespace Skyfling.Engine.Tweening;

/// <summary>
/// Punches and shakes of a transform's local position, scale and rotation, bound to the
/// transform. They start from the value at their start and come back to it exactly. Vibrato is
/// the number of swings per second (at least two legs); randomness (degrees, 0…180) turns each
/// shake swing away from straight back; shakes draw from the seeded <see cref="Rng"/> when created.
/// Rotation offsets are Euler angles in degrees about the transform's own axes.
/// </summary>
public static class TransformVibrationExtensions
{
    public static Tween DOPunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalPosition(target, VibrationPath.Punch(punch, duration, vibrato, elasticity), duration, snapping);
    }

    public static Tween DOPunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalScale(target, VibrationPath.Punch(punch, duration, vibrato, elasticity), duration);
    }

    public static Tween DOPunchRotation(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalRotation(target, VibrationPath.Punch(punch, duration, vibrato, elasticity), duration);
    }

    public static Tween DOShakePosition(this Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        target.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Each axis swings by its own strength; an axis of strength 0 stays still.</summary>
    public static Tween DOShakePosition(this Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalPosition(target, VibrationPath.Shake(strength, duration, vibrato, randomness, fadeOut), duration, snapping);
    }

    public static Tween DOShakeRotation(this Transform target, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        target.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DOShakeRotation(this Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalRotation(target, VibrationPath.Shake(strength, duration, vibrato, randomness, fadeOut), duration);
    }

    public static Tween DOShakeScale(this Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        target.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DOShakeScale(this Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return LocalScale(target, VibrationPath.Shake(strength, duration, vibrato, randomness, fadeOut), duration);
    }

    private static Tween LocalPosition(Transform target, Vector3[] keys, float duration, bool snapping) =>
        new VibrationTween<Vector3>(
            () => target.localPosition,
            v => target.localPosition = v,
            snapping ? static (start, offset) => TweenMaths.Vector3.Round(start + offset) : static (start, offset) => start + offset,
            keys,
            duration).SetTarget(target);

    private static Tween LocalScale(Transform target, Vector3[] keys, float duration) =>
        new VibrationTween<Vector3>(() => target.localScale, v => target.localScale = v, static (start, offset) => start + offset, keys, duration)
            .SetTarget(target);

    private static Tween LocalRotation(Transform target, Vector3[] keys, float duration) =>
        new VibrationTween<Quaternion>(() => target.localRotation, q => target.localRotation = q, static (start, offset) => start * Quaternion.Euler(offset), keys, duration)
            .SetTarget(target);
}
