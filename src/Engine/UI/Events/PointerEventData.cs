using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and was pressed, how it moved, and which elements it is over, pressing and dragging.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem, int pointerId, Vector2 position)
    {
        EventSystem = eventSystem;
        PointerId = pointerId;
        Position = position;
        PressPosition = position;
    }

    /// <summary>The event system that sends the event.</summary>
    public EventSystem EventSystem { get; }

    /// <summary><see cref="PointerSample.MouseId"/> for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; }

    /// <summary>Current position in screen pixels, y from the top.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost element under the pointer when it was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>The element the pointer is over (the hit element, whether or not it handles anything).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The element that took the press (its down handler, or its click handler when none took the down).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The element hit when the press began, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The element that takes drags of this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The elements that have been told the pointer entered, deepest first.</summary>
    public List<SceneObject> Hovered { get; } = new();

    /// <summary>True while a release over the pressed element still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>True once the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>When false the drag begins at the first movement (sliders switch it off); reset on each press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while the pointer is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>True once a handler has marked the event as used.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as used.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
