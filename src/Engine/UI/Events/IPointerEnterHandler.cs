namespace Skyfling.Engine.UI.Events;

/// <summary>The pointer moved over this object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
