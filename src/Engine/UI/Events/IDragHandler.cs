namespace Gymnast.Engine.UI;

/// <summary>Told on every movement while the element is being dragged.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
