using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// Turns each frame's pointers into UI events: enter and exit as pointers move over elements, down, up and click, and
/// begin-drag, drag and end-drag once a press has moved past <see cref="DragThreshold"/>. Each event goes to the hit
/// element or its nearest ancestor that handles it. Main thread only.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly HashSet<int> seen = new();
    private readonly CopyBuffers<int> idCopies = new();

    /// <summary>The most recently enabled event system of the current world, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var list = UiState.Current.EventSystems;
            return list.Count == 0 ? null : list[^1];
        }
    }

    /// <summary>Distance in screen pixels a press must move before it becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>Where <see cref="Update"/> reads input each frame; when null, <see cref="UiSystem.InputSource"/>, and without either only explicit <see cref="Process"/> calls run.</summary>
    public IUiInputSource? InputSource { get; set; }

    /// <summary>The input field that receives typed text, if any.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>True when the pointer is over a UI element (as of the last processed frame).</summary>
    public bool IsPointerOverUI(int pointerId = PointerSample.MouseId)
        => pointers.TryGetValue(pointerId, out var data) && EngineObject.IsAlive(data.PointerEnter);

    /// <summary>The state of a known pointer, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Every UI element under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint) => UiSystem.RaycastAll(screenPoint);

    protected internal override void OnEnable() => UiState.Current.EventSystems.Add(this);

    protected internal override void OnDisable()
    {
        UiState.Current.EventSystems.Remove(this);
        foreach (var data in pointers.Values.ToArray()) Forget(data);
        pointers.Clear();
        SetFocus(null);
    }

    protected internal override void Update()
    {
        if ((InputSource ?? UiSystem.InputSource) is { } source) Process(source.Pointers, source.TypedText);
    }

    /// <summary>Handles one frame of input: the pointers known this frame and the text typed. Pointers missing from the list are released and forgotten.</summary>
    public void Process(IReadOnlyList<PointerSample> samples, string typedText = "")
    {
        if (!IsActiveAndEnabled) return;
        UiSystem.Refresh();
        using var snapshot = UiSnapshot.Take();
        seen.Clear();
        for (int i = 0; i < samples.Count; i++) // by index: a foreach over the interface would allocate each frame
        {
            var s = samples[i];
            if (!seen.Add(s.PointerId)) continue; // one sample per pointer and frame
            var data = Track(s);
            var hit = snapshot.RaycastFirst(s.Position);
            data.PointerCurrentRaycast = hit;
            var over = hit.Object;
            bool isMouse = s.PointerId == PointerSample.MouseId;

            if (isMouse || s.Pressed || data.IsPressed) UpdateHover(data, over);
            if (s.Pressed) Press(data, over);
            // A pointer no longer held counts as released even when the release itself was not reported.
            if (data.IsPressed && (s.Released || !s.Held)) Release(data, over);
            else if (s.Held) Drag(data);

            if (!isMouse && !s.Held)
            {
                UpdateHover(data, null);
                pointers.Remove(s.PointerId);
            }
        }
        var known = idCopies.Rent(pointers.Keys);
        foreach (var id in known)
            if (!seen.Contains(id)) { Forget(pointers[id]); pointers.Remove(id); }
        idCopies.Return(known);

        if (typedText.Length > 0 && FocusedInput is { } field)
        {
            if (field.IsActiveAndEnabled) field.ReceiveTyped(typedText);
            else SetFocus(null);
        }
    }

    /// <summary>Gives typed text to an input field (ending the edit of the one that had it), or to none.</summary>
    internal void SetFocus(InputField? field)
    {
        if (FocusedInput == field) return;
        var previous = FocusedInput;
        FocusedInput = field;
        previous?.OnFocusLost();
    }

    private PointerEventData Track(PointerSample s)
    {
        if (!pointers.TryGetValue(s.PointerId, out var data))
        {
            data = new PointerEventData(this, s.PointerId, s.Position);
            pointers[s.PointerId] = data;
            return data;
        }
        data.Delta = s.Position - data.Position;
        data.Position = s.Position;
        return data;
    }

    private void Press(PointerEventData data, SceneObject? over)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        if (FocusedInput is { } focused && (over is null || over.GetComponentInParent<InputField>() != focused)) SetFocus(null);

        var pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, e) => h.OnPointerDown(e))
                      ?? EventDispatch.FindHandler<IPointerClickHandler>(over);
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
            EventDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private static void Release(PointerEventData data, SceneObject? over)
    {
        EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, e) => h.OnPointerUp(e));
        var clickTarget = EventDispatch.FindHandler<IPointerClickHandler>(over);
        if (data.EligibleForClick && data.PointerPress is not null && data.PointerPress == clickTarget)
            EventDispatch.Execute<IPointerClickHandler>(data.PointerPress, data, static (h, e) => h.OnPointerClick(e));
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging)
            EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, e) => h.OnEndDrag(e));
        data.Dragging = false;
        data.PointerDrag = null;
        data.IsPressed = false;
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPressed || data.PointerDrag is null || !data.IsPointerMoving) return;
        if (!data.Dragging && ShouldStartDrag(data))
        {
            EventDispatch.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, e) => h.OnBeginDrag(e));
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        // The drag takes the press over: the pressed element is released and will not be clicked.
        if (data.PointerPress != data.PointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, e) => h.OnPointerUp(e));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(data.PointerDrag, data, static (h, e) => h.OnDrag(e));
    }

    private bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.UseDragThreshold) return true;
        float t = DragThreshold;
        return (data.Position - data.PressPosition).LengthSquared() >= t * t;
    }

    /// <summary>Sends exits to the elements left and enters to the elements newly under the pointer, stopping at their common ancestor.</summary>
    private static void UpdateHover(PointerEventData data, SceneObject? target)
    {
        if (target is null || data.PointerEnter is null || data.PointerEnter.IsDestroyed)
        {
            // Deepest first: up the chain from the element under the pointer, then any left over (destroyed, moved).
            for (var t = data.PointerEnter?.Transform; t is not null; t = t.Parent)
                if (data.Hovered.Remove(t.SceneObject))
                    EventDispatch.Execute<IPointerExitHandler>(t.SceneObject, data, static (x, e) => x.OnPointerExit(e));
            var left = ListPool<SceneObject>.Rent();
            left.AddRange(data.Hovered);
            foreach (var h in left)
                EventDispatch.Execute<IPointerExitHandler>(h, data, static (x, e) => x.OnPointerExit(e));
            ListPool<SceneObject>.Return(left);
            data.Hovered.Clear();
            data.PointerEnter = null;
            if (target is null) return;
        }
        if (data.PointerEnter == target) return;

        var common = CommonAncestor(data.PointerEnter, target);
        for (var t = data.PointerEnter?.Transform; t is not null && t != common; t = t.Parent)
        {
            EventDispatch.Execute<IPointerExitHandler>(t.SceneObject, data, static (x, e) => x.OnPointerExit(e));
            data.Hovered.Remove(t.SceneObject);
        }
        data.PointerEnter = target;
        for (var t = target.Transform; t is not null && t != common; t = t.Parent)
        {
            EventDispatch.Execute<IPointerEnterHandler>(t.SceneObject, data, static (x, e) => x.OnPointerEnter(e));
            if (!data.Hovered.Contains(t.SceneObject)) data.Hovered.Add(t.SceneObject);
        }
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t;
        return null;
    }

    /// <summary>A pointer that vanished or an event system going away: pending presses and drags end, hovered elements are left.</summary>
    private static void Forget(PointerEventData data)
    {
        if (data.IsPressed) Release(data, null);
        UpdateHover(data, null);
    }
}
