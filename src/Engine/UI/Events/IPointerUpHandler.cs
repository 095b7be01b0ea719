namespace Skyfling.Engine.UI.Events;

/// <summary>The touch that went down on this object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
