namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer is pressed on the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
