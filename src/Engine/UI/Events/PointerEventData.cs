namespace Skyfling.Engine.UI.Events;

/// <summary>
/// The state of the single pointer (the touch, or the mouse) handed to every pointer event.
/// One instance is reused for the whole run: copy what must outlive the call.
/// Positions are screen pixels from the bottom left, y up.
/// </summary>
public sealed class PointerEventData
{
    public int pointerId => 0;

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>What is under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; internal set; }

    /// <summary>What was under the pointer when the current press went down.</summary>
    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The object the pointer is over, as the enter and exit events last reported it.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler); it gets the up and the click.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The raycast target the press went down on, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that would be (or is being) dragged by this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Still a click if released over <see cref="pointerPress"/>; a drag of another object cancels it.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Presses in a row on the same object, each within <see cref="UIInput.multiClickTime"/>.</summary>
    public int clickCount { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; internal set; }

    /// <summary>Wait for <see cref="UIInput.dragThreshold"/> pixels of movement before the drag begins.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Mouse wheel turn this frame (positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }

    internal void Clear()
    {
        position = delta = pressPosition = scrollDelta = Vector2.Zero;
        pointerCurrentRaycast = pointerPressRaycast = default;
        pointerEnter = pointerPress = rawPointerPress = pointerDrag = null;
        dragging = eligibleForClick = false;
        clickCount = 0;
        clickTime = 0f;
        useDragThreshold = true;
    }
}
