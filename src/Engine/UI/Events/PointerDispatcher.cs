namespace Skyfling.Engine.UI.Events;

/// <summary>
/// The input phase of the UI: turns the frame's touch (the mouse) into pointer events —
/// down on press, begin-drag once it moves past the threshold, drag on every move, up and
/// click (when released over what took the press) and end-drag on release, enter and exit as
/// the pointer moves over objects, and the mouse wheel.
/// </summary>
internal static class PointerDispatcher
{
    private static readonly PointerEventData Data = new();
    private static bool _pressing;
    /// <summary>
    /// Outlives the release, which clears Data.pointerPress, so that the next press can be
    /// recognised as a repeat on the same object.
    /// </summary>
    private static GameObject? _lastPressed;

    public static PointerEventData data => Data;

    public static void Process()
    {
        Vector2 position = Input.mousePosition;
        bool touching = Input.touchCount > 0;
        var touch = touching ? Input.GetTouch(0) : default;
        // Without a touch the delta comes from the previous frame's position, so it must be taken
        // before the next line overwrites it.
        Data.delta = touching ? touch.deltaPosition : position - Data.position;
        Data.position = position;
        var hit = UIRaycaster.Raycast(position);
        Data.pointerCurrentRaycast = hit;
        Data.scrollDelta = new Vector2(0f, Input.mouseScrollDelta);

        if (touching && touch.phase == TouchPhase.Began) Press(hit);
        // Movement in the release frame still reaches the dragged object before its end-drag.
        if (_pressing && Data.delta != Vector2.Zero) Drag();
        // A touch that vanished or was cancelled also ends the press, but without a click.
        if (_pressing && (!touching || touch.phase is TouchPhase.Ended or TouchPhase.Canceled))
            Release(hit, allowClick: touching && touch.phase == TouchPhase.Ended);
        Hover(hit.gameObject);
        if (Data.scrollDelta != Vector2.Zero)
            EventDispatch.ExecuteHierarchy<IScrollHandler>(hit.gameObject, Data, static (h, d) => h.OnScroll(d));
    }

    /// <summary>
    /// Whether a touch is down that went to nothing when it began (pressed empty space, or
    /// something that has since gone): a widget that appears under it may take it over.
    /// </summary>
    public static bool HasFreeTouch =>
        _pressing && Input.touchCount > 0 && Input.GetTouch(0).phase is TouchPhase.Moved or TouchPhase.Stationary
        && (Data.pointerPress is null || Data.pointerPress.IsDestroyed || !Data.pointerPress.activeInHierarchy)
        && (Data.pointerDrag is null || Data.pointerDrag.IsDestroyed || !Data.pointerDrag.activeInHierarchy);

    /// <summary>
    /// Hands the free touch to <paramref name="target"/> as if it had been pressed there: it gets
    /// the drags and the release from now on (no click: the press began elsewhere).
    /// </summary>
    public static PointerEventData TakeOver(GameObject target)
    {
        Data.pointerPress = target;
        Data.rawPointerPress = target;
        Data.pointerDrag = target;
        Data.dragging = true;
        Data.eligibleForClick = false;
        return Data;
    }

    public static void Reset()
    {
        Data.Clear();
        _pressing = false;
        _lastPressed = null;
    }

    private static void Press(RaycastResult hit)
    {
        Data.eligibleForClick = true;
        Data.dragging = false;
        Data.useDragThreshold = true;
        Data.pressPosition = Data.position;
        Data.pointerPressRaycast = hit;
        var target = hit.gameObject;

        // An object that handles only clicks still counts as pressed, though it gets no down
        // event.
        var pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(target, Data, static (h, d) => h.OnPointerDown(d))
            ?? EventDispatch.FindHandler<IPointerClickHandler>(target);
        float now = Time.unscaledTime;
        // Measured from press to press, so the old clickTime must be read before it is replaced.
        // With a multiClickTime of 0.3, presses on one object at 1.0, 1.2 and 1.6 seconds count 1,
        // 2 and 1.
        Data.clickCount = pressed != null && pressed == _lastPressed && now - Data.clickTime < UIInput.multiClickTime ? Data.clickCount + 1 : 1;
        Data.clickTime = now;
        _lastPressed = pressed;
        Data.pointerPress = pressed;
        Data.rawPointerPress = target;
        // Searched separately from the pressed object, so the two can differ: a button takes the
        // press while the list above it takes the drag.
        Data.pointerDrag = EventDispatch.FindHandler<IDragHandler>(target);
        if (Data.pointerDrag != null)
            EventDispatch.Execute<IInitializePotentialDragHandler>(Data.pointerDrag, Data, static (h, d) => h.OnInitializePotentialDrag(d));
        _pressing = true;
    }

    private static void Drag()
    {
        var dragged = Data.pointerDrag;
        if (dragged is null || dragged.IsDestroyed) return;
        // Distance is measured from the press position, not per frame, and compared squared to
        // avoid a root: with a threshold of 10, an offset of (6, 8) gives 100 >= 100 and starts
        // the drag.
        if (!Data.dragging && (!Data.useDragThreshold
            || Vector2.DistanceSquared(Data.pressPosition, Data.position) >= UIInput.dragThreshold * UIInput.dragThreshold))
        {
            EventDispatch.Execute<IBeginDragHandler>(dragged, Data, static (h, d) => h.OnBeginDrag(d));
            Data.dragging = true;
        }
        if (!Data.dragging) return;
        // Remains true on later frames, when pointerPress is already null; Execute ignores null,
        // so the up event is sent once.
        if (Data.pointerPress != dragged)
        {
            // Dragging something else (a list under a button): the press is over, no click.
            EventDispatch.Execute<IPointerUpHandler>(Data.pointerPress, Data, static (h, d) => h.OnPointerUp(d));
            Data.eligibleForClick = false;
            Data.pointerPress = null;
            Data.rawPointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(dragged, Data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(RaycastResult hit, bool allowClick)
    {
        var pressed = Data.pointerPress;
        EventDispatch.Execute<IPointerUpHandler>(pressed, Data, static (h, d) => h.OnPointerUp(d));
        // Looked up from what is under the pointer now, so releasing over a different child of the
        // pressed button still finds that button.
        var clickHandler = EventDispatch.FindHandler<IPointerClickHandler>(hit.gameObject);
        if (allowClick && pressed != null && pressed == clickHandler && Data.eligibleForClick)
            EventDispatch.Execute<IPointerClickHandler>(pressed, Data, static (h, d) => h.OnPointerClick(d));
        if (Data.dragging) EventDispatch.Execute<IEndDragHandler>(Data.pointerDrag, Data, static (h, d) => h.OnEndDrag(d));

        // Cleared only after the events above, whose handlers can still read the press and drag
        // state.
        Data.eligibleForClick = false;
        Data.pointerPress = null;
        Data.rawPointerPress = null;
        Data.pointerDrag = null;
        Data.dragging = false;
        _pressing = false;
    }

    /// <summary>Exit for the objects left (up to the common ancestor), enter for the ones now under the pointer.</summary>
    private static void Hover(GameObject? target)
    {
        var previous = Data.pointerEnter;
        if (previous is not null && previous.IsDestroyed) previous = null;
        if (previous == target) return;
        // Objects from the common ancestor upwards stay hovered and get neither event. Moving from
        // a button's label to its icon exits the label and enters the icon, while the button hears
        // nothing.
        var common = CommonAncestor(previous, target);
        for (var t = previous?.transform; t != null && t != common; t = t.parent)
            EventDispatch.Execute<IPointerExitHandler>(t.gameObject, Data, static (h, d) => h.OnPointerExit(d));
        Data.pointerEnter = target;
        for (var t = target?.transform; t != null && t != common; t = t.parent)
            EventDispatch.Execute<IPointerEnterHandler>(t.gameObject, Data, static (h, d) => h.OnPointerEnter(d));
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        // Walks upwards from a, so the first match is the nearest shared ancestor; it can be a or
        // b itself, and is null under separate roots.
        for (var x = a.transform; x != null; x = x.parent)
        {
            for (var y = b.transform; y != null; y = y.parent)
            {
                if (x == y) return x;
            }
        }
        return null;
    }
}
