namespace Skyfling.Engine.UI.Events;

/// <summary>The dragged touch was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
