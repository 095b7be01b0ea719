namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along the handle's (or the fill's) parent rectangle. The fill rectangle's anchors span the
/// value; the handle's anchors sit at it. Grabbing the handle keeps the grab point under the
/// finger; pressing beside it jumps there.
/// </summary>
public sealed class Slider : SlideControl, IDragHandler
{
    private Vector2 _grabOffset;

    public RectTransform? fillRect
    {
        get;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get;
        set
        {
            field = value;
            Resettle();
        }
    }

    public float maxValue
    {
        get;
        set
        {
            field = value;
            Resettle();
        }
    } = 1f;

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get;
        set
        {
            field = value;
            Resettle();
        }
    }

    /// <summary>The value as 0…1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, this.value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (DragContainer is not { } container) return;
        var grab = SlideAxis.GrabOffset(handleRect, container, eventData.position);
        _grabOffset = grab ?? Vector2.Zero;
        if (grab == null) DragTo(container, eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (DragContainer is { } container) DragTo(container, eventData.position);
    }

    private protected override RectTransform? Container => base.Container ?? fillRect?.parent as RectTransform;

    private protected override float Settle(float input)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        float next = Mathf.Clamp(input, low, high);
        return wholeNumbers ? MathF.Round(next) : next;
    }

    private protected override void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect != null) SlideAxis.SetSpan(fillRect, direction, 0f, t);
        if (handleRect != null) SlideAxis.SetSpan(handleRect, direction, t, t);
    }

    private void DragTo(RectTransform container, Vector2 screen)
    {
        var fraction = SlideAxis.FractionAt(container, screen, _grabOffset, direction);
        if (fraction.HasValue) normalizedValue = fraction.Value;
    }
}
