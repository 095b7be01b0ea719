/*
 * Records pointer events for tests to compare afterwards. Each handler passes its event to Note,
 * which adds one entry to both lists, so an index in Journal matches the same index in Snapshots.
 */
namespace Skyfling.Engine.Tests.UI.Events;

/// <summary>Writes every pointer event it gets, with the press target and position, into a journal.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();
    public List<PointerEventSnapshot> Snapshots = new();
    /// <summary>
    /// Read when a press prepares a possible drag, so setting it later does not affect a press
    /// already made.
    /// </summary>
    public bool SkipDragThreshold;

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        if (SkipDragThreshold) e.useDragThreshold = false;
        Note("init", e);
    }

    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);

    private void Note(string what, PointerEventData e)
    {
        Journal.Add(what);
        // Copies the values out at once. PressedOn is the object the press ray hit, which can be a
        // child of this one, and is null if there was none.
        Snapshots.Add(new PointerEventSnapshot(what, e.position, e.delta, e.pressPosition, e.pointerPressRaycast.gameObject?.name, e.dragging));
    }
}
