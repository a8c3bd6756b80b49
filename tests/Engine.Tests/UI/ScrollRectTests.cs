/*
 * Drives a ScrollRect frame by frame with pointer samples and checks where its content ends up.
 * The constructor builds one masked vertical list with a button in it, and the tests press, move
 * and release through ui.Frame, ui.Gesture or Flick. Positions are read from
 * content.AnchoredPosition.Y: 0 is the top of the list, and larger values mean the content has
 * moved up, to 800 at the bottom (1200 - 400). The window matches the canvas size, so one screen
 * pixel is one canvas unit.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class ScrollRectTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button item;
    /// <summary>
    /// Raised by the button's listener, so it tells a completed click from a press that turned into
    /// a drag.
    /// </summary>
    private int clicks;

    // A 400x400 vertical list whose 400x1200 content hangs from the view's top edge; a button sits in the content.
    public ScrollRectTests()
    {
        var view = ui.ImageBox("view", null, Vector2.Zero, new Vector2(400, 400));
        view.SceneObject.AddComponent<Mask>();
        scroll = view.SceneObject.AddComponent<ScrollRect>();
        content = ui.Box("content", view.RectTransform, Vector2.Zero, new Vector2(400, 1200));
        // Anchoring to the top edge makes a zero position the start of the list; the pivot at the
        // top lets the content hang down from there.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Horizontal = false;
        var itemRect = ui.Box("item", content, Vector2.Zero, new Vector2(300, 100));
        itemRect.AnchorMin = itemRect.AnchorMax = new Vector2(0.5f, 1f);
        // Puts the button's centre 100 below the view's top edge at 200, so it covers canvas
        // heights 50 to 150. A press at (0, 100) lands on it, while one at (0, 0) lands on the
        // view beside it.
        itemRect.AnchoredPosition = new Vector2(0, -100);
        itemRect.SceneObject.AddComponent<Image>();
        item = itemRect.SceneObject.AddComponent<Button>();
        item.OnClick.AddListener(() => clicks++);
        // Runs one frame so that the new components have started before a test sends pointer
        // input.
        ui.Frame();
    }

    [Fact]
    public void ADragThatStartsOnAnItemScrollsTheListAndCancelsTheClick()
    {
        var start = ui.Screen(0, 100);
        ui.Frame(PointerSample.Down(start, 0));
        Assert.True(item.IsPointerDown);
        ui.Frame(PointerSample.Move(start - new Vector2(0, 12), 0)); // the drag begins here
        ui.Frame(PointerSample.Move(start - new Vector2(0, 62), 0));
        // The content follows from where the drag began, not from the press: 62 - 12 = 50.
        Assert.Equal(50f, content.AnchoredPosition.Y, 3);
        Assert.True(scroll.IsDragging);
        // The button has moved up with the content and covers 100 to 200, and the pointer is at
        // 162, still over it. So the missing click comes from the drag and not from leaving the
        // button.
        ui.Frame(PointerSample.Up(start - new Vector2(0, 62), 0));

        Assert.Equal(0, clicks);
        Assert.False(scroll.IsDragging);
        Assert.False(item.IsPointerDown);
    }

    [Fact]
    public void ASmallMovementOnAnItemStillClicksIt()
    {
        var start = ui.Screen(0, 100);
        // Six pixels is too short to begin a drag, so the press stays with the button and the
        // content does not move.
        ui.Gesture(start, start - new Vector2(0, 6));
        Assert.Equal(1, clicks);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsToAStop()
    {
        Flick(new Vector2(0, -30), frames: 5);
        float atRelease = content.AnchoredPosition.Y;
        ui.Frame();
        float after = content.AnchoredPosition.Y;
        Assert.True(after > atRelease, "the content keeps moving after the release");

        // 600 frames are ten seconds. The velocity must then be exactly zero, not merely small,
        // and the next frame must leave the position bit for bit the same.
        for (int i = 0; i < 600; i++) ui.Frame();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float rest = content.AnchoredPosition.Y;
        ui.Frame();
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Fact]
    public void WithoutInertiaTheContentStopsAtTheRelease()
    {
        scroll.Inertia = false;
        Flick(new Vector2(0, -30), frames: 5);
        float atRelease = content.AnchoredPosition.Y;
        ui.Frame();
        Assert.Equal(atRelease, content.AnchoredPosition.Y);
    }

    [Fact]
    public void PressingStopsAGlide()
    {
        Flick(new Vector2(0, -30), frames: 5);
        ui.Frame(PointerSample.Down(ui.Screen(0, 0), 0));
        // Read after the frame of the press. The next sample repeats the same point, so a change
        // in position could come only from a glide still running.
        float held = content.AnchoredPosition.Y;
        ui.Frame(PointerSample.Move(ui.Screen(0, 0), 0));
        Assert.Equal(held, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Unrestricted)]
    public void PullingPastTheTopEdge(ScrollMovement movement)
    {
        scroll.MovementType = movement;
        // Leaves the movement type as the only thing that can shift the content after the release.
        scroll.Inertia = false;
        var start = ui.Screen(0, 0);
        ui.Frame(PointerSample.Down(start, 0));
        // The first 20 pixels begin the drag and the next 100 pull the content down, which is -100
        // in anchored units if nothing resists.
        ui.Frame(PointerSample.Move(start + new Vector2(0, 20), 0));
        ui.Frame(PointerSample.Move(start + new Vector2(0, 120), 0));
        float pulled = content.AnchoredPosition.Y;
        ui.Frame(PointerSample.Up(start + new Vector2(0, 120), 0));
        // Two seconds of frames, time enough for the elastic case to spring back.
        for (int i = 0; i < 120; i++) ui.Frame();
        float settled = content.AnchoredPosition.Y;

        switch (movement)
        {
            case ScrollMovement.Elastic:
                Assert.InRange(pulled, -99f, -1f); // follows the finger with resistance
                Assert.Equal(0f, settled, 1);     // and springs back
                break;
            case ScrollMovement.Clamped:
                Assert.Equal(0f, pulled, 3);
                Assert.Equal(0f, settled, 3);
                break;
            default:
                Assert.Equal(-100f, pulled, 3);
                Assert.Equal(-100f, settled, 3);
                break;
        }
    }

    [Fact]
    public void NormalisedPositionRunsFromBottomToTopAndReportsChanges()
    {
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // at the top

        // The position is (1 - value) * 800, so 0 gives 800 and 0.25 gives 600. The content moves
        // at once, without a frame.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);      // the content's bottom shows
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);

        ui.Frame();
        // Single also fails on a second report: the two assignments before the frame must reach
        // listeners as one call that carries the last value.
        Assert.Equal(0.25f, reported.Single().Y, 3);
    }

    /// <summary>
    /// The step is in screen pixels per frame with y down, so a negative y pushes the content up.
    /// The release repeats the last move's point and no idle frame follows, so the caller sees the
    /// state right at the release.
    /// </summary>
    private void Flick(Vector2 step, int frames)
    {
        var p = ui.Screen(0, 0);
        ui.Frame(PointerSample.Down(p, 0));
        for (int i = 0; i < frames; i++) { p += step; ui.Frame(PointerSample.Move(p, 0)); }
        ui.Frame(PointerSample.Up(p, 0));
    }
}
