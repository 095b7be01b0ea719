namespace Skyfling.Engine.UI.Events;

/// <summary>
/// What the UI knows about the pointer this frame, for world input that must not react to
/// touches meant for the UI (a game's world drag ignores a press over a button). Pointer events are
/// sent in the input phase, right after the devices are read, before any Update.
/// </summary>
public static class UIInput
{
    public const float DefaultDragThreshold = 10f;
    public const float DefaultMultiClickTime = 0.3f;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public static float dragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Seconds (unscaled) between presses that still count as one multi-click.</summary>
    public static float multiClickTime { get; set; } = DefaultMultiClickTime;

    /// <summary>The pointer's state as the UI's events last saw it.</summary>
    public static PointerEventData pointer => PointerDispatcher.data;

    /// <summary>Whether the pointer was over a UI raycast target in this frame's input phase.</summary>
    public static bool IsPointerOverUI() => PointerDispatcher.data.pointerCurrentRaycast.isValid;

    /// <summary>Whether a UI raycast target lies under <paramref name="screen"/> now (the layout as it stands).</summary>
    public static bool IsPointerOverUI(Vector2 screen) => Raycast(screen).isValid;

    /// <summary>The topmost UI raycast target under a screen point.</summary>
    public static RaycastResult Raycast(Vector2 screen)
    {
        CanvasSystem.UpdateLayout();
        return UIRaycaster.Raycast(screen);
    }

    internal static void Reset()
    {
        dragThreshold = DefaultDragThreshold;
        multiClickTime = DefaultMultiClickTime;
        PointerDispatcher.Reset();
    }
}
