namespace Skyfling.Engine.UI.Events;

/// <summary>The touch went down and came up on this object without turning into a drag of another object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
