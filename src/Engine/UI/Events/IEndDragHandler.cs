namespace Gymnast.Engine.UI;

/// <summary>Told when the pointer dragging the element is released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
