namespace Skyfling.Engine.Tweening;

/// <summary>
/// Tweens of a UI rectangle's anchored position (canvas reference units, y up), bound to the
/// rectangle: they die with its object and answer <see cref="TransformTweenExtensions.DOKill"/>.
/// </summary>
public static class RectTransformTweenExtensions
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform target, Vector2 endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnchoredPositionTweens.Move(target, () => target.anchoredPosition, v => target.anchoredPosition = v, endValue, duration, snapping);
    }

    public static Tweener<float> DOAnchorPosX(this RectTransform target, float endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnchoredPositionTweens.MoveX(target, () => target.anchoredPosition, v => target.anchoredPosition = v, endValue, duration, snapping);
    }

    public static Tweener<float> DOAnchorPosY(this RectTransform target, float endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnchoredPositionTweens.MoveY(target, () => target.anchoredPosition, v => target.anchoredPosition = v, endValue, duration, snapping);
    }

    /// <summary>Moves to <paramref name="endValue"/> while hopping <paramref name="numJumps"/> times <paramref name="jumpPower"/> units up.</summary>
    public static Tweener<Vector2> DOJumpAnchorPos(this RectTransform target, Vector2 endValue, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnchoredPositionTweens.Jump(target, () => target.anchoredPosition, v => target.anchoredPosition = v, endValue, jumpPower, numJumps, duration, snapping);
    }
}
