namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// Base of <see cref="Slider"/> and <see cref="Scrollbar"/>: a value shown by a handle placed along
/// its parent rectangle in <see cref="direction"/>, set by pressing and dragging there. A press
/// drags at once, without the drag threshold.
/// </summary>
public abstract class SlideControl : Selectable, IInitializePotentialDragHandler
{
    private float _value;

    public UIEvent<float> onValueChanged { get; } = new();

    public RectTransform? handleRect
    {
        get;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public SlideDirection direction
    {
        get;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    /// <summary>Setting it brings it into the control's range (and onto its steps) and raises <see cref="onValueChanged"/> when it changed.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        UpdateVisuals();
    }

    /// <summary>The rectangle the handle moves along, while the control takes presses and drags; else null.</summary>
    private protected RectTransform? DragContainer => isActiveAndEnabled && IsInteractable() ? Container : null;

    private protected virtual RectTransform? Container => handleRect?.parent as RectTransform;

    /// <summary>The value <paramref name="input"/> stands for in the control's range and steps.</summary>
    private protected abstract float Settle(float input);

    /// <summary>Places the handle (and any fill) for the current value.</summary>
    private protected abstract void UpdateVisuals();

    /// <summary>After a setting that bounds the value changed: settles the value again (notifying when it moved) and redraws.</summary>
    private protected void Resettle()
    {
        Set(_value, notify: true);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float next = Settle(input);
        if (next == _value) return;
        _value = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }
}
