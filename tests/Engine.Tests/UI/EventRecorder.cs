/*
 * Turns pointer callbacks into an ordered text trace that a test can compare as a whole. Recorders
 * on several objects can write to one list, which also shows the order between objects.
 */
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

/// <summary>Takes every pointer event and writes "object:event" lines to a shared log.</summary>
internal sealed class EventRecorder : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = new();
    /// <summary>
    /// Keeps the event data of the drags, for checks on positions and ids that the log lines leave
    /// out.
    /// </summary>
    public List<PointerEventData> Drags { get; } = new();

    private void Add(string what) => Log.Add($"{Name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Add("enter");
    public void OnPointerExit(PointerEventData e) => Add("exit");
    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnInitializePotentialDrag(PointerEventData e) => Add("init");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) { Add("drag"); Drags.Add(e); }
    public void OnEndDrag(PointerEventData e) => Add("end");

    public static EventRecorder On(Component c, List<string> log)
    {
        // The shared log replaces the recorder's own list after the component is added, so attach
        // recorders before the first frame that should be logged.
        var r = c.SceneObject.AddComponent<EventRecorder>();
        r.Log = log;
        return r;
    }
}
