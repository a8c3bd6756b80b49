namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer is pressed and released on the element without its press being taken over by a drag elsewhere.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
