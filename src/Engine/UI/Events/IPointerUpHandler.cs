namespace Skyfling.Engine.UI;

/// <summary>The touch that went down on this object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
