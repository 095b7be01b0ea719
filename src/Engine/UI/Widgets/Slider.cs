using System.Numerics;

namespace Skyfling.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along the handle's (or the fill's) parent rectangle. The fill rectangle's anchors span the
/// value; the handle's anchors sit at it. Grabbing the handle keeps the grab point under the
/// finger; pressing beside it jumps there.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SlideDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Vector2 _grabOffset;

    public UIEvent<float> onValueChanged { get; } = new();

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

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

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Setting it clamps (and rounds) and raises <see cref="onValueChanged"/> when it changed.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0…1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        var container = Container;
        if (!MayDrag || container == null) return;
        var grab = SlideAxis.GrabOffset(_handleRect, container, eventData.position);
        _grabOffset = grab ?? Vector2.Zero;
        if (grab == null) DragTo(container, eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var container = Container;
        if (MayDrag && container != null) DragTo(container, eventData.position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        UpdateVisuals();
    }

    private bool MayDrag => isActiveAndEnabled && IsInteractable();

    private RectTransform? Container => _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform;

    private void DragTo(RectTransform container, Vector2 screen)
    {
        var fraction = SlideAxis.FractionAt(container, screen, _grabOffset, _direction);
        if (fraction.HasValue) normalizedValue = fraction.Value;
    }

    private void Set(float input, bool notify)
    {
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float next = Mathf.Clamp(input, low, high);
        if (_wholeNumbers) next = MathF.Round(next);
        if (next == _value) return;
        _value = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (_fillRect != null) SlideAxis.SetSpan(_fillRect, _direction, 0f, t);
        if (_handleRect != null) SlideAxis.SetSpan(_handleRect, _direction, t, t);
    }
}
