/*
 * Tests EventTriggerListener, which hands UI events to one assignable callback per event type. The
 * test class is itself the UI input source: Frame sets the pointer samples, advances a manual
 * clock and steps the world, and the event system reads the samples back through Pointers. Other
 * tests skip the input path and call the listener's handlers directly. Callbacks made by Hear
 * write to _heard, which holds the order of events.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class EventTriggerListenerTests : IUiInputSource
{
    private readonly List<PointerSample> _pointers = new();
    private readonly ManualClock _clock = new();
    private readonly List<string> _heard = new();

    public EventTriggerListenerTests()
    {
        // The reset comes first, because the canvas and the event system have to belong to the new
        // world.
        World.Reset(_clock);
        UiSystem.ScreenSize = new Vector2(1920, 1080);
        new SceneObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        UiSystem.InputSource = this;
    }

    public IReadOnlyList<PointerSample> Pointers => _pointers;

    public string TypedText => "";

    /// <summary>
    /// The button is centred on the canvas, so on the 1920 x 1080 screen it covers the point 960,
    /// 540. The Image gives the pointer a graphic to hit.
    /// </summary>
    private SceneObject Button()
    {
        var rt = new SceneObject("button", rectTransform: true).RectTransform!;
        rt.SetParent(SceneObject.Find("Canvas")!.RectTransform, false);
        rt.SizeDelta = new Vector2(200, 200);
        rt.SceneObject.AddComponent<Image>();
        return rt.SceneObject;
    }

    /// <summary>
    /// Writes the slot's label and the name of the object passed in, such as "down:button", so a
    /// callback given the wrong object is noticed.
    /// </summary>
    private VoidDelegate Hear(string slot) => go => _heard.Add($"{slot}:{go.Name}");

    /// <summary>
    /// The samples replace those of the frame before. Called without any, it runs a frame in which
    /// no pointer exists.
    /// </summary>
    private void Frame(params PointerSample[] samples)
    {
        _pointers.Clear();
        _pointers.AddRange(samples);
        _clock.Advance(1.0 / 60);
        World.Current.Step();
    }

    [Fact]
    public void GetAnswersTheOneListenerOfAnObject()
    {
        var go = new SceneObject("button");
        // The first Get adds the component and the second must find it. Two listeners on one
        // object would split the callbacks between them.
        var first = EventTriggerListener.Get(go);

        Assert.Same(first, EventTriggerListener.Get(go));
        Assert.Single(go.GetComponents<EventTriggerListener>());
    }

    [Fact]
    public void ATapReachesTheSlotsWithTheObjectAndBypassesTheTriggersOwnEntriesForThoseEvents()
    {
        var go = Button();
        var listener = EventTriggerListener.Get(go);
        listener.onEnter = Hear("enter");
        listener.onDown = Hear("down");
        listener.onUp = Hear("up");
        listener.onClick = Hear("click");
        listener.onExit = Hear("exit");
        // PointerDown has a slot, so the trigger's own entry for it must stay silent.
        // InitializePotentialDrag has none, so its entry still runs, between down and up.
        listener.AddListener(EventTriggerType.PointerDown, _ => _heard.Add("entry:down"));
        listener.AddListener(EventTriggerType.InitializePotentialDrag, _ => _heard.Add("entry:init"));
        var centre = new Vector2(960, 540);

        // No pointer, press, release, no pointer. Enter comes before down in the expected list,
        // and exit last, after the click.
        Frame();
        Frame(PointerSample.Down(centre, 0));
        Frame(PointerSample.Up(centre, 0));
        Frame();

        Assert.Equal(new[] { "enter:button", "down:button", "entry:init", "up:button", "click:button", "exit:button" }, _heard);
    }

    [Fact]
    public void SelectionEventsReachTheirSlotsAndEmptySlotsDoNothing()
    {
        var listener = EventTriggerListener.Get(new SceneObject("item"));
        // Neither slot is set yet, so both calls must pass without an exception or an entry. The
        // null event data does no harm because the callbacks get the object, not the event.
        listener.OnPointerClick(null!);
        listener.OnSelect(null);

        listener.onSelect = Hear("select");
        listener.onUpdateSelect = Hear("update");
        listener.OnSelect(null);
        listener.OnUpdateSelected(null);

        Assert.Equal(new[] { "select:item", "update:item" }, _heard);
    }

    [Fact]
    public void AssigningASlotAgainReplacesTheFirstCallback()
    {
        var listener = EventTriggerListener.Get(new SceneObject("drum"));
        listener.onDown = Hear("first");
        // A slot holds one callback: plain assignment drops the first one, where += would have
        // kept both.
        listener.onDown = Hear("second");

        listener.OnPointerDown(null!);

        Assert.Equal(new[] { "second:drum" }, _heard);
    }
}
