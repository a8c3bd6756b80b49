using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Debugging;

/// <summary>Passes drags of the GM window's background to the window.</summary>
public sealed class GmWindowDrag : Behaviour, IDragHandler
{
    public GmWindow? Owner { get; set; }

    public void OnDrag(PointerEventData eventData) => Owner?.OnDrag(eventData);
}
