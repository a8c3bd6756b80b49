using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The medal she drags from its slot to the champion. A press makes it a little bigger; while it is dragged it sits
/// just beside the finger, and as soon as it is inside the drop zone it vanishes and the delivery runs, once. Let go
/// anywhere else, it goes back to its slot.
/// </summary>
public class ShowDragMedalUIView : GameView, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PressedScale = 0.4f;
    public const float ReleasedScale = 0.3f;

#pragma warning disable IDE1006
    /// <summary>Size of the drop zone around <see cref="targetPoint"/>.</summary>
    public Vector2 triggerVec = new(100, 100);
    /// <summary>Where the medal sits from the finger, in its own space.</summary>
    public Vector3 offsetPos = new(-50, 50, 0);
    public Transform? targetPoint;
    public Camera? uiCamera;
    public EventSystem? uiEventSystem;
    public Action? OnDrageToTarget;
    public Action<bool>? OnPressCallBack;
#pragma warning restore IDE1006

    /// <summary>The medal has reached the zone: it stays hidden, whatever the finger does, until it is shown again.</summary>
    public bool Delivered { get; set; }

    protected override void Start()
    {
        base.Start();
        uiCamera ??= SceneObject.GetComponentInParent<Canvas>()?.WorldCamera;
        uiEventSystem ??= EventSystem.Current;
    }

    public void OnPointerDown(PointerEventData eventData) => Press(true);

    public void OnPointerUp(PointerEventData eventData) => Press(false);

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => Transform.LocalPosition = Vector3.Zero;

    private void Press(bool pressed)
    {
        // Ending the drag on delivery releases the finger too; that release must not bring the medal back.
        if (!Delivered) Transform.LocalScale = new Vector3(pressed ? PressedScale : ReleasedScale);
        OnPressCallBack?.Invoke(pressed);
    }

    /// <summary>Puts the medal beside the finger at that screen point and hands it over when that lands in the drop zone.</summary>
    public void DragTo(Vector2 screenPoint)
    {
        if (Delivered) return;
        Transform.Position = ScreenToWorld(screenPoint);
        Transform.Position = Transform.TransformPoint(offsetPos);
        if (targetPoint is null || !InZone(targetPoint.InverseTransformPoint(Transform.Position))) return;
        // Switching the event system off and on again ends the drag, so the hidden medal is not dragged on.
        Delivered = true;
        if (uiEventSystem is not null) uiEventSystem.Enabled = false;
        Transform.LocalScale = Vector3.Zero;
        if (uiEventSystem is not null) uiEventSystem.Enabled = true;
        var delivered = OnDrageToTarget;
        OnDrageToTarget = null;
        delivered?.Invoke();
    }

    /// <summary>Whether a point in the drop zone's own space lies within half the zone on both axes.</summary>
    public bool InZone(Vector3 local) => Math.Abs(local.X) < Math.Abs(triggerVec.X * 0.5f) && Math.Abs(local.Y) < Math.Abs(triggerVec.Y * 0.5f);

    // A canvas's plane measures screen pixels from the lower left whichever camera draws it, so the finger's point
    // is the medal's place as it stands; going through the camera's perspective would throw it far off.
    private static Vector3 ScreenToWorld(Vector2 screenPoint) => UiSpace.ScreenToWorld(screenPoint);
}
