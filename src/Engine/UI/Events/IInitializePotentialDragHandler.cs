namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer is pressed on an element that could be dragged, before any movement (a scroll view stops gliding here).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
