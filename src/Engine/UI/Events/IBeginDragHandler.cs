namespace Skyfling.Engine.UI.Events;

/// <summary>The pressed touch moved past the drag threshold: this object is dragged from now on.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
