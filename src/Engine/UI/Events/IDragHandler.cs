namespace Skyfling.Engine.UI.Events;

/// <summary>The dragged touch moved (every frame it moves).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
