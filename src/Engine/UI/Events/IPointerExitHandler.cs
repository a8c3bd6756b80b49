namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer leaves the element and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
