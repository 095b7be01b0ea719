using System.Numerics;

namespace Skyfling.Engine.UI;

/// <summary>
/// A handle of <see cref="size"/> (a fraction of its parent rectangle) at <see cref="value"/>
/// (0…1). Dragging moves it; pressing the track beside it pages by one handle size.
/// </summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private SlideDirection _direction;
    private RectTransform? _handleRect;
    private Vector2 _grabOffset;

    public UIEvent<float> onValueChanged { get; } = new();

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SlideDirection direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>0…1; with <see cref="numberOfSteps"/> above 1 it snaps to the steps.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>0…1: the handle's share of the track.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>0 for a continuous value, else the count of positions it snaps to.</summary>
    public int numberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        var container = Container;
        if (!MayDrag || container == null) return;
        if (_handleRect != null && _handleRect.ContainsScreenPoint(eventData.position)) return;
        var clicked = SlideAxis.FractionAt(container, eventData.position, Vector2.Zero, _direction);
        if (!clicked.HasValue) return;
        float handleCenter = _value * (1f - _size) + _size / 2f;
        value = _value + (clicked.Value > handleCenter ? _size : -_size);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var container = Container;
        if (!MayDrag || container == null) return;
        _grabOffset = SlideAxis.GrabOffset(_handleRect, container, eventData.pressPosition) ?? Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var container = Container;
        if (!MayDrag || container == null) return;
        var fraction = SlideAxis.FractionAt(container, eventData.position, _grabOffset, _direction, shrink: _size);
        if (fraction.HasValue) value = fraction.Value;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool MayDrag => isActiveAndEnabled && IsInteractable();

    private RectTransform? Container => _handleRect?.parent as RectTransform;

    private void Set(float input, bool notify)
    {
        float next = Mathf.Clamp01(input);
        if (_numberOfSteps > 1) next = MathF.Round(next * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        if (next == _value) return;
        _value = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        float start = _value * (1f - _size);
        SlideAxis.SetSpan(_handleRect, _direction, start, start + _size);
    }
}
