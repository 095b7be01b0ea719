namespace Skyfling.Engine.UI.Events;

/// <summary>The touch went down on this object or a child (the first handler up the hierarchy gets it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
