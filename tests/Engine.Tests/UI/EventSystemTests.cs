/*
 * Feeds pointer samples to the event system frame by frame and checks which objects receive which
 * events, in what order. Tests build boxes with the fixture, attach recorders, buttons or
 * triggers, then play a tap, a gesture or single frames. Expected logs are compared in full, so an
 * extra, missing or reordered event fails the test. A pointer left out of a frame's samples counts
 * as gone, which ends its hover, press and drag.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiFixture ui = new();
    /// <summary>
    /// Shared by the recorders of one test. xUnit creates a new instance of the class for each test
    /// case, so neither the log nor the fixture carries over.
    /// </summary>
    private readonly List<string> log = new();

    [Fact]
    public void TapSendsEnterDownUpClickExitToTheElement()
    {
        var box = ui.ImageBox("box", null, Vector2.Zero, new Vector2(100, 100));
        EventRecorder.On(box, log);

        ui.Tap(ui.Screen(10, 10));

        // The potential drag is announced right after the press, before it is known whether the
        // pointer will move. The exit comes last because the pointer is gone once the tap is over.
        Assert.Equal(new[] { "box:enter", "box:down", "box:init", "box:up", "box:click", "box:exit" }, log);
    }

    [Theory]
    [InlineData(9f, true, false)]   // under the threshold: a click
    [InlineData(10f, false, true)]  // at the threshold: a drag, and the drag takes the press from the button
    [InlineData(40f, false, true)]
    public void MovementPastTheDragThresholdTurnsTheClickIntoADrag(float distance, bool clicked, bool dragged)
    {
        var panel = ui.ImageBox("panel", null, Vector2.Zero, new Vector2(400, 400));
        EventRecorder.On(panel, log);
        // The button takes the press and the panel behind it takes the drag, so the two compete
        // for the same gesture.
        var button = ui.ImageBox("button", panel.RectTransform, Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var start = ui.Screen(0, 0);
        // The distance is reached in two equal steps. At 10 neither step of 5 passes the threshold
        // alone, so the movement must be measured from where the press began and not from the last
        // frame.
        ui.Gesture(start, start + new Vector2(distance / 2, 0), start + new Vector2(distance, 0));

        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(dragged, log.Contains("panel:begin") && log.Contains("panel:end"));
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void AnElementThatTakesBothPressAndDragIsStillClickedWhenReleasedOverIt()
    {
        var box = ui.ImageBox("box", null, Vector2.Zero, new Vector2(400, 400));
        EventRecorder.On(box, log);
        var start = ui.Screen(0, 0);

        // Press and drag belong to the same object here, so starting the drag does not cancel the
        // press. The click falls between the up and the end of the drag.
        ui.Gesture(start, start + new Vector2(30, 0));

        Assert.Equal(new[] { "box:enter", "box:down", "box:init", "box:begin", "box:drag", "box:up", "box:click", "box:end", "box:exit" }, log);
    }

    [Fact]
    public void DragEventsCarryPressPositionDeltaAndPosition()
    {
        var box = ui.ImageBox("box", null, Vector2.Zero, new Vector2(400, 400));
        var rec = EventRecorder.On(box, log);
        var start = ui.Screen(0, 0);

        ui.Frame(PointerSample.Down(start, 3));
        // The move is about 12.6 pixels long, past the threshold of 10, so this one frame both
        // begins the drag and delivers its first drag event. That is why Single holds below.
        ui.Frame(PointerSample.Move(start + new Vector2(12, -4), 3));
        var data = rec.Drags.Single();
        Assert.Equal(start, data.PressPosition);
        Assert.Equal(new Vector2(12, -4), data.Delta);
        Assert.Equal(start + new Vector2(12, -4), data.Position);
        Assert.Equal(3, data.PointerId);
        Assert.Same(box.SceneObject, data.PointerDrag);
    }

    [Fact]
    public void EventsGoToTheNearestAncestorThatHandlesThem()
    {
        var outer = ui.ImageBox("outer", null, Vector2.Zero, new Vector2(400, 400));
        EventRecorder.On(outer, log);
        // Neither the plain middle box nor the inner image has a handler, so the events climb two
        // levels from the image that was hit.
        var middle = ui.Box("middle", outer.RectTransform, Vector2.Zero, new Vector2(300, 300));
        ui.ImageBox("inner", middle, Vector2.Zero, new Vector2(100, 100));

        ui.Tap(ui.Screen(0, 0));

        Assert.Equal(new[] { "outer:enter", "outer:down", "outer:init", "outer:up", "outer:click", "outer:exit" }, log);
    }

    [Fact]
    public void HoverEntersAndLeavesOnlyTheElementsThatChange()
    {
        // The parent has no image and is entered through its children. Going from a to b stays
        // inside it, so it gets neither an exit nor a second enter on the way.
        var parent = ui.Box("parent", null, Vector2.Zero, new Vector2(400, 100));
        EventRecorder.On(parent, log);
        EventRecorder.On(ui.ImageBox("a", parent, new Vector2(-100, 0), new Vector2(100, 100)), log);
        EventRecorder.On(ui.ImageBox("b", parent, new Vector2(100, 0), new Vector2(100, 100)), log);

        ui.Frame(PointerSample.Hover(ui.Screen(-100, 0)));
        ui.Frame(PointerSample.Hover(ui.Screen(100, 0)));
        Assert.True(ui.Events.IsPointerOverUI());
        ui.Frame(PointerSample.Hover(ui.Screen(0, 300)));
        Assert.False(ui.Events.IsPointerOverUI());

        Assert.Equal(new[] { "a:enter", "parent:enter", "a:exit", "b:enter", "b:exit", "parent:exit" }, log);
    }

    [Fact]
    public void HoverMovingBetweenElementsAndOffThemAllocatesNothing()
    {
        var parent = ui.Box("parent", null, Vector2.Zero, new Vector2(400, 100));
        var counter = parent.SceneObject.AddComponent<HoverCounter>();
        ui.ImageBox("a", parent, new Vector2(-100, 0), new Vector2(100, 100)).SceneObject.AddComponent<HoverCounter>();
        ui.ImageBox("b", parent, new Vector2(100, 0), new Vector2(100, 100)).SceneObject.AddComponent<HoverCounter>();
        // The sample arrays are built beforehand and passed as they are, so the measured loop
        // creates no arrays of its own.
        PointerSample[][] path =
        {
            new[] { PointerSample.Hover(ui.Screen(-100, 0)) },
            new[] { PointerSample.Hover(ui.Screen(100, 0)) },
            new[] { PointerSample.Hover(ui.Screen(0, 300)) },
        };
        // One unmeasured round lets first-use work, such as JIT compilation and the growth of
        // buffers, happen before the count starts.
        foreach (var frame in path) ui.Frame(frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
            foreach (var frame in path) ui.Frame(frame);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // One warm-up round and 20 measured ones make 21. The parent is entered and left once per
        // round, since the step from a to b does not touch it.
        Assert.Equal(21, counter.Enters);
        Assert.Equal(21, counter.Exits);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// Counts in plain fields because EventRecorder builds a string for each event, which would
    /// show up in the allocation measurement.
    /// </summary>
    private sealed class HoverCounter : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public int Enters, Exits;
        public void OnPointerEnter(PointerEventData e) => Enters++;
        public void OnPointerExit(PointerEventData e) => Exits++;
    }

    [Fact]
    public void ReleasingAwayFromThePressedElementReleasesItWithoutAClick()
    {
        var button = ui.ImageBox("button", null, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Has no handlers and is there to be under the pointer at the release, so the release hits
        // a different element and not empty space.
        ui.ImageBox("other", null, new Vector2(300, 0), new Vector2(100, 100));

        ui.Gesture(ui.Screen(0, 0), ui.Screen(300, 0));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void TouchIsOverTheUiOnlyWhileDown()
    {
        ui.ImageBox("box", null, Vector2.Zero, new Vector2(100, 100));
        var at = ui.Screen(0, 0);

        ui.Frame(PointerSample.Down(at, 1));
        Assert.True(ui.Events.IsPointerOverUI(1));
        // Without an id the question is not about touch 1, so a held touch must not make it answer
        // true.
        Assert.False(ui.Events.IsPointerOverUI());
        ui.Frame(PointerSample.Up(at, 1));
        Assert.False(ui.Events.IsPointerOverUI(1));
    }

    [Fact]
    public void PointersAreTrackedSeparately()
    {
        var a = ui.ImageBox("a", null, new Vector2(-200, 0), new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        var b = ui.ImageBox("b", null, new Vector2(200, 0), new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("a"));
        b.OnClick.AddListener(() => clicks.Add("b"));

        ui.Frame(PointerSample.Down(ui.Screen(-200, 0), 0), PointerSample.Down(ui.Screen(200, 0), 1));
        ui.Frame(PointerSample.Move(ui.Screen(-200, 0), 0), PointerSample.Up(ui.Screen(200, 0), 1));
        // Pointer 0 was pressed on a and is let go over b. It clicks neither, because the click
        // needs press and release on the same button; the single "b" comes from pointer 1.
        ui.Frame(PointerSample.Up(ui.Screen(200, 0), 0));

        Assert.Equal(new[] { "b" }, clicks);
    }

    /// <summary>A recorded box dragged 50 pixels by pointer 0, still held; returns where the press began.</summary>
    private Vector2 DragHeld()
    {
        EventRecorder.On(ui.ImageBox("box", null, Vector2.Zero, new Vector2(400, 400)), log);
        var start = ui.Screen(0, 0);
        ui.Frame(PointerSample.Down(start, 0));
        ui.Frame(PointerSample.Move(start + new Vector2(50, 0), 0));
        return start;
    }

    [Theory]
    [InlineData(false, new[] { "box:up", "box:end", "box:exit" })]
    [InlineData(true, new[] { "box:up", "box:click", "box:end", "box:exit" })] // released over the box, which takes press and drag
    public void APointerThatVanishesOrIsNoLongerHeldEndsItsDrag(bool stillReported, string[] expected)
    {
        var start = DragHeld();

        if (stillReported) ui.Frame(PointerSample.Hover(start + new Vector2(50, 0), 0)); // the release itself was lost
        else ui.Frame();

        // Drops the log up to and including the first drag, leaving just the events that end the
        // gesture. Without a drag, IndexOf gives -1 and the whole log is compared, which fails.
        Assert.Equal(expected, log.Skip(log.IndexOf("box:drag") + 1));
    }

    [Fact]
    public void ADisabledEventSystemSendsNothingAndEndsWhatWasGoingOn()
    {
        var start = DragHeld();

        ui.Events.Enabled = false;
        Assert.Null(EventSystem.Current);
        // This release lies over the box and would have clicked it. The expected log has no click
        // and nothing from the gesture that follows, so disabling had already closed the press and
        // the drag.
        ui.Frame(PointerSample.Up(start, 0));
        ui.Gesture(start);

        Assert.Equal(new[] { "box:up", "box:end", "box:exit" }, log.Skip(log.IndexOf("box:drag") + 1));
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var box = ui.ImageBox("box", null, Vector2.Zero, new Vector2(100, 100));
        var button = box.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Sits on the same object as the button whose listener throws, so it shows whether the
        // failure keeps the click from the object's other handlers.
        EventRecorder.On(box, log);
        var errors = new List<string>();
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Exception) errors.Add(line); };
        try { ui.Tap(ui.Screen(0, 0)); }
        finally { EngineConsole.Output = Console.Error; }

        Assert.Contains("box:click", log);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void EventTriggerCallsTheEntriesOfEachKind()
    {
        var trigger = ui.ImageBox("mask", null, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<EventTrigger>();
        var calls = new List<string>();
        trigger.AddListener(EventTriggerType.PointerClick, e => calls.Add("click " + e.PointerId));
        trigger.AddListener(EventTriggerType.PointerDown, _ => calls.Add("down"));
        // A second entry of the same kind is added to the first and does not replace it. The two
        // run in the order they were added, whatever is registered between them.
        trigger.AddListener(EventTriggerType.PointerClick, _ => calls.Add("click again"));

        ui.Tap(ui.Screen(0, 0));

        Assert.Equal(new[] { "down", "click 0", "click again" }, calls);
    }

    [Fact]
    public void AHandlerThatHitTestsTheUiDoesNotDisturbTheRestOfTheFrame()
    {
        var left = ui.ImageBox("left", null, new Vector2(-200, 0), new Vector2(100, 100));
        var right = ui.ImageBox("right", null, new Vector2(200, 0), new Vector2(100, 100));
        EventRecorder.On(right, log);
        var trigger = left.SceneObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, e =>
        {
            log.Add("left:down");
            right.SceneObject.SetActive(false); // too late for this frame, whose hits are already fixed
            // The handler hit-tests while the system is still working through this frame's
            // pointers. The nested call finds the left box alone, and its result must not
            // overwrite the hits kept for pointer 1.
            log.Add($"nested hits {UiSystem.RaycastAll(e.Position).Count}");
            right.SceneObject.SetActive(true);
        });

        ui.Frame(PointerSample.Down(ui.Screen(-200, 0), 0), PointerSample.Down(ui.Screen(200, 0), 1));

        Assert.Equal(new[] { "left:down", "nested hits 1", "right:enter", "right:down", "right:init" }, log);
    }
}
