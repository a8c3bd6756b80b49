using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// Turns pointer and selection events on its object into plain callbacks, one slot per event, each told the object.
/// Callers assign a slot directly, replacing what was there. Drag events keep the event trigger's own entries.
/// </summary>
public class EventTriggerListener : EventTrigger
{
#pragma warning disable IDE1006
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
#pragma warning restore IDE1006

    /// <summary>The listener on the object, added when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(SceneObject);

    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(SceneObject);

    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(SceneObject);

    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(SceneObject);

    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(SceneObject);

    /// <summary>The selected object is updated; the engine's event system sends no selection events, so callers raise it.</summary>
    public virtual void OnUpdateSelected(PointerEventData? eventData) => onUpdateSelect?.Invoke(SceneObject);

    /// <summary>The object is selected; the engine's event system sends no selection events, so callers raise it.</summary>
    public virtual void OnSelect(PointerEventData? eventData) => onSelect?.Invoke(SceneObject);
}
