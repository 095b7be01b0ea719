namespace Skyfling.Engine.UI.Events;

/// <summary>A press landed where this object could be dragged; set useDragThreshold false to drag from the first move.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
