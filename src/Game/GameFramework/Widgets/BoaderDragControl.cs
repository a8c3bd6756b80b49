/*
 * Turns pointer drag events into two callbacks: the position where a drag begins is stored and
 * handed on with each move, and the end is announced without data.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Relays drags on a popup's border to whoever listens (the photo editor moves its selected sticker with them).</summary>
public class BoaderDragControl : GameView, IBeginDragHandler, IDragHandler, IEndDragHandler
{
#pragma warning disable IDE1006
    public Transform? mMainPanel;
    public Action<PointerEventData, Vector2>? OnDragMoveUpdate;
    public Action? OnDrageEndCallBack;
    public Vector2 startPos;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        mMainPanel = Transform.Parent;
        base.OnRegister();
    }

    public void OnBeginDrag(PointerEventData eventData) => startPos = eventData.Position;

    public void OnDrag(PointerEventData eventData) => OnZVDragMove(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnDrageEndCallBack?.Invoke();

    /// <summary>
    /// The second argument stays the drag's starting point throughout, so a listener gets the total
    /// offset by subtraction: begun at x 10, now at 25, gives 15.
    /// </summary>
    public virtual void OnZVDragMove(PointerEventData eventData) => OnDragMoveUpdate?.Invoke(eventData, startPos);
}
