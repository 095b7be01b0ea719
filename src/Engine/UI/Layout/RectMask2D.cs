namespace Skyfling.Engine.UI.Layout;

/// <summary>
/// Clips everything below it to its rectangle, for drawing and for touches. The clip is the
/// rectangle's screen bounding box, so a rotated mask clips to the box around it.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    protected internal override void Awake() => UIObjects.EnsureRectTransform(gameObject);
}
