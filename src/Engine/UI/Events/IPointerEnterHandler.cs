namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer comes over the element or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
