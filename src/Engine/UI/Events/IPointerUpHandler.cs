namespace Gymnast.Engine.UI;

/// <summary>Told when a pointer pressed on the element is released (anywhere), or when its press turns into another element's drag.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
