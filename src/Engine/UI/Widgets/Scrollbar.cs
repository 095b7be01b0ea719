namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// A handle of <see cref="size"/> (a fraction of its parent rectangle) at <see cref="SlideControl.value"/>
/// (0…1). Dragging moves it; pressing the track beside it pages by one handle size.
/// </summary>
public sealed class Scrollbar : SlideControl, IBeginDragHandler, IDragHandler
{
    private Vector2 _grabOffset;

    /// <summary>0…1: the handle's share of the track.</summary>
    public float size
    {
        get;
        set
        {
            field = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    } = 0.2f;

    /// <summary>0 for a continuous value, else the count of positions it snaps to.</summary>
    public int numberOfSteps
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Resettle();
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (DragContainer is not { } container) return;
        if (handleRect != null && handleRect.ContainsScreenPoint(eventData.position)) return;
        var clicked = SlideAxis.FractionAt(container, eventData.position, Vector2.Zero, direction);
        if (!clicked.HasValue) return;
        float handleCenter = value * (1f - size) + size / 2f;
        value += clicked.Value > handleCenter ? size : -size;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (DragContainer is not { } container) return;
        _grabOffset = SlideAxis.GrabOffset(handleRect, container, eventData.pressPosition) ?? Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (DragContainer is not { } container) return;
        var fraction = SlideAxis.FractionAt(container, eventData.position, _grabOffset, direction, shrink: size);
        if (fraction.HasValue) value = fraction.Value;
    }

    private protected override float Settle(float input)
    {
        float next = Mathf.Clamp01(input);
        return numberOfSteps > 1 ? MathF.Round(next * (numberOfSteps - 1)) / (numberOfSteps - 1) : next;
    }

    private protected override void UpdateVisuals()
    {
        if (handleRect == null) return;
        float start = value * (1f - size);
        SlideAxis.SetSpan(handleRect, direction, start, start + size);
    }
}
