/*
 * Drives buttons, sliders and input fields through simulated pointer samples and typed text, then
 * checks their values, their events and the colours drawn. The shared fixture builds boxes around
 * the canvas centre, and its Screen method turns such a position into the screen point that Frame
 * and Tap expect. State changes caused by input show after the frame that delivers it, so the
 * order of the Frame calls is part of each scenario.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class ControlTests
{
    private readonly UiFixture ui = new();

    /// <summary>
    /// Builds a fresh frame on each call, so the colour reflects the control's present state.
    /// Single throws unless the graphic is drawn exactly once.
    /// </summary>
    private Color DrawnColour(Graphic g) => UiSystem.BuildFrame().Canvases.SelectMany(c => c.Items).Single(i => i.Source == g).Color;

    [Fact]
    public void AButtonIsTintedByItsStateAndClicksOnlyWhileInteractable()
    {
        var image = ui.ImageBox("button", null, Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = ui.Screen(0, 0);
        var colours = ColorBlock.Default;

        Assert.Equal(colours.Normal, DrawnColour(image));
        ui.Frame(PointerSample.Down(at, 0));
        Assert.Equal(colours.Pressed, DrawnColour(image));
        ui.Frame(PointerSample.Up(at, 0));
        // After the release the pointer is reported again without being held, which leaves the
        // button highlighted and not back at its normal colour.
        ui.Frame(PointerSample.Hover(at));
        Assert.Equal(colours.Highlighted, DrawnColour(image));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // No input frame runs in between: the disabled tint must show as soon as the flag is
        // cleared.
        Assert.Equal(colours.Disabled, DrawnColour(image));
        ui.Tap(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ACanvasGroupThatIsNotInteractableDisablesTheControlsBelowIt()
    {
        var panel = ui.Box("panel", null, Vector2.Zero, new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = ui.ImageBox("button", panel, Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button's own Interactable stays as it was; its Disabled state comes from the group
        // on its parent, and setting the group back is enough to restore the clicks.
        group.Interactable = false;
        ui.Tap(ui.Screen(0, 0));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        ui.Tap(ui.Screen(0, 0));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The track is centred, so x = -100 on a width of 400 is 100 from the left edge: 100 / 400 =
    /// 0.25, or 0.75 counted from the right. On the vertical track, 100 high, y = 30 is 80 from the
    /// bottom, hence 0.8.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, -100f, 0f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, -100f, 0f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 30f, 0.8f)]
    public void ASliderTakesItsValueFromWhereItIsPressedAndShowsIt(SliderDirection direction, float x, float y, float expected)
    {
        bool vertical = direction == SliderDirection.BottomToTop;
        var track = ui.ImageBox("track", null, Vector2.Zero, vertical ? new Vector2(40, 100) : new Vector2(400, 40));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        var fill = ui.Box("fill", track.RectTransform, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Frame(PointerSample.Down(ui.Screen(x, y), 0));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, values.Single(), 3);
        // The fill grows from the side where the value starts, so a different anchor moves in each
        // direction. At 0.75 from right to left, AnchorMin.X is 0.25.
        var filled = direction switch
        {
            SliderDirection.LeftToRight => fill.AnchorMax.X,
            SliderDirection.RightToLeft => 1 - fill.AnchorMin.X,
            _ => fill.AnchorMax.Y,
        };
        Assert.Equal(expected, filled, 3);
    }

    [Fact]
    public void ASliderFollowsADragFromTheFirstPixelAndRoundsToWholeNumbers()
    {
        var track = ui.ImageBox("track", null, Vector2.Zero, new Vector2(400, 40));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var start = ui.Screen(0, 0);
        ui.Frame(PointerSample.Down(start, 0));
        Assert.Equal(5f, slider.Value);
        ui.Frame(PointerSample.Move(start + new Vector2(3, 0), 0)); // well under the drag threshold
        ui.Frame(PointerSample.Move(start + new Vector2(61, 0), 0));
        Assert.Equal(7f, slider.Value);                          // 0.6525 of the way rounds to 7
        // Assignment from code is held to the range as well: 42 becomes MaxValue.
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void AnInputFieldTakesTypedTextWhileFocusedAndReportsTheEndOfTheEdit()
    {
        var box = ui.ImageBox("field", null, Vector2.Zero, new Vector2(300, 60));
        var field = box.SceneObject.AddComponent<InputField>();
        var label = ui.Box("label", box.RectTransform, Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        var hint = ui.Box("hint", box.RectTransform, Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        // Both texts cover the same 300 x 60 area as the box, so they are taken out of hit testing
        // and the tap lands on the box itself.
        label.RaycastTarget = hint.RaycastTarget = false;
        field.TextComponent = label;
        field.Placeholder = hint;
        field.CharacterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        ui.TypedText = "ignored";
        ui.Frame();
        Assert.Equal("", field.Text);
        Assert.True(hint.Enabled);

        ui.Tap(ui.Screen(0, 0));
        Assert.True(field.IsFocused);
        ui.TypedText = "ab\u0001c\bdefgh"; // a control character is dropped, '\b' erases, the limit stops at five
        ui.Frame();
        Assert.Equal("abdef", field.Text);
        Assert.Equal("abdef", label.Value);
        Assert.False(hint.Enabled);
        // One change is reported for each character that alters the text, the erasing '\b'
        // included. The control character and the refused 'g' and 'h' report nothing.
        Assert.Equal(new[] { "a", "ab", "abc", "ab", "abd", "abde", "abdef" }, changes);

        // The line break ends the edit after '\b' has removed the 'f', and the "xyz" behind it in
        // the same frame is discarded.
        ui.TypedText = "\b\nxyz";
        ui.Frame();
        Assert.Equal("abde", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "abde" }, ends);
    }

    [Fact]
    public void PressingElsewhereEndsAnEdit()
    {
        var field = ui.ImageBox("field", null, Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent<InputField>();
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        // Focus is given from code here, without a tap, and the field has neither a text component
        // nor a placeholder. The end of the edit is reported although nothing was typed.
        field.ActivateInputField();
        Assert.True(field.IsFocused);

        ui.Tap(ui.Screen(0, 300));

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "" }, ends);
    }
}
