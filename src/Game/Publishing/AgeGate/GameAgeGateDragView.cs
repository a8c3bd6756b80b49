using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>
/// Turns the pointer on an age item (or on the wheel's background) into signals. The click that ends a drag is
/// swallowed, so letting go of the wheel never picks the number under the finger.
/// </summary>
public class GameAgeGateDragView : GameView, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
#pragma warning disable IDE1006
    public bool enableClick = true;
    public int targetAge;
    public bool haveDraged;
    public readonly Signal<SceneObject> onClickSignal = new();
    public readonly Signal<PointerEventData> onBeginDragSignal = new();
    public readonly Signal<PointerEventData> onDragSignal = new();
    public readonly Signal<PointerEventData> onEndDragSignal = new();
#pragma warning restore IDE1006

    /// <summary>The number shown.</summary>
    public Text? Label { get; set; }

    /// <summary>Whether the number's contrast has been checked on the face it stands on, and whether that is the band.</summary>
    public bool FaceChecked { get; set; }

    /// <summary>The number stood on the band when its contrast was last checked.</summary>
    public bool OnBand { get; set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        haveDraged = true;
        onBeginDragSignal.Dispatch(eventData);
    }

    public void OnDrag(PointerEventData eventData) => onDragSignal.Dispatch(eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDragSignal.Dispatch(eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (haveDraged)
        {
            haveDraged = false;
            return;
        }
        if (enableClick) onClickSignal.Dispatch(SceneObject);
    }

    public override void OnUnRegister()
    {
        onClickSignal.RemoveAllListeners();
        onBeginDragSignal.RemoveAllListeners();
        onDragSignal.RemoveAllListeners();
        onEndDragSignal.RemoveAllListeners();
        base.OnUnRegister();
    }
}
