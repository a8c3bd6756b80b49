/*
 * Checks the way from a raw window sample to the engine's input, screen, lifecycle and UI state. A
 * test edits the window's Sample and calls world.Step, which polls the backend; Poll hands the
 * sample to InputFeed.Apply, and the assertions read the static Input, Screen, Application and
 * UiSystem. One sample and one feed serve all the steps of a test, so values that are not edited
 * carry over, and presses and releases show up as differences between steps. Key mapping and the
 * coordinate flip are tested directly, without a world.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;
using Raylib_cs;

namespace Gymnast.App.Tests.EngineRaylib;

public class InputFeedTests
{
    /// <summary>Stands in for the window: hands the prepared sample to the feed when the frame polls its input.</summary>
    private sealed class SampleWindow : IInputBackend
    {
        public readonly InputFeed Feed = new();
        public readonly WindowInputSample Sample = new() { Width = 1280, Height = 720 };
        public void Poll(World world) => Feed.Apply(Sample);
    }

    private sealed class LifecycleProbe : Behaviour
    {
        /// <summary>
        /// Keeps repeats and order, so a callback sent twice fails the comparison.
        /// </summary>
        public readonly List<string> Calls = new();
        protected override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);
        protected override void OnApplicationFocus(bool focused) => Calls.Add("focus " + focused);
    }

    private static (World World, SampleWindow Window) NewWorld()
    {
        var world = World.Reset(new ManualClock());
        var window = new SampleWindow();
        world.InputBackend = window;
        return (world, window);
    }

    [Fact]
    public void EveryEngineKeyIsReadFromItsOwnRaylibKey()
    {
        var pairs = KeyMap.Pairs.ToList();
        // Key.None is the one key without a pair, hence the minus one. A newly added engine key
        // fails here until it is mapped.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, pairs.Count);
        Assert.DoesNotContain(pairs, p => p.Raylib == KeyboardKey.Null);
        // Two engine keys sharing a Raylib key would make one press report both.
        Assert.Equal(pairs.Count, pairs.Select(p => p.Raylib).Distinct().Count());
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(Key.None));
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Keypad9, KeyboardKey.Kp9)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Return, KeyboardKey.Enter)]
    [InlineData(Key.Quote, KeyboardKey.Apostrophe)]
    [InlineData(Key.BackQuote, KeyboardKey.Grave)]
    [InlineData(Key.Equals, KeyboardKey.Equal)]
    [InlineData(Key.KeypadPeriod, KeyboardKey.KpDecimal)]
    [InlineData(Key.KeypadPlus, KeyboardKey.KpAdd)]
    public void KeysWhoseNamesDifferMapToTheRightRaylibKey(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));

    /// <summary>
    /// Only y changes, to height minus y: 720 - 20 = 700, and with a height of 300, 100 becomes
    /// 200. Fractions are kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720, 0f, 720f)]
    [InlineData(100f, 20f, 720, 100f, 700f)]
    [InlineData(1279.5f, 719.5f, 720, 1279.5f, 0.5f)]
    [InlineData(10f, 100f, 300, 10f, 200f)]
    public void WindowPointsBecomeScreenPointsFromTheBottomLeft(float x, float y, int height, float ex, float ey)
        => Assert.Equal(new Vector2(ex, ey), ScreenSpace.WindowToScreen(new Vector2(x, y), height));

    [Fact]
    public void TheLeftButtonIsTheTouchAtTheFlippedPositionAndTheUiPointerStaysInWindowPixels()
    {
        var (world, window) = NewWorld();
        window.Sample.MousePosition = new Vector2(100, 20);
        window.Sample.Buttons[0] = true;
        world.Step();

        Assert.Equal(new Vector2(100, 700), Input.MousePosition);
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(100, 700), Input.GetTouch(0).Position);
        Assert.Same(window.Feed.Ui, UiSystem.InputSource);
        // The UI pointer keeps y = 20, measured from the top, while Input above reports 700 from
        // the bottom.
        Assert.Equal(PointerSample.Down(new Vector2(100, 20)), window.Feed.Ui.Pointers.Single());

        window.Sample.MousePosition = new Vector2(110, 30);
        window.Sample.Buttons[0] = false;
        window.Sample.Buttons[1] = true;
        window.Sample.Wheel = new Vector2(0, -2);
        world.Step();

        // The released touch remains readable in the frame of its release, with phase Ended. The
        // second button going down in the same step must not disturb that.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Equal(new Vector2(0, -2), Input.MouseScrollDelta);
        Assert.Equal(PointerSample.Up(new Vector2(110, 30)), window.Feed.Ui.Pointers.Single());
    }

    [Fact]
    public void HeldKeysAndTypedTextReachTheInputAndTheUi()
    {
        var (world, window) = NewWorld();
        window.Sample.KeysHeld[(int)Key.Escape] = true;
        // The accented letter and the backspace character must both pass through unchanged, since
        // the UI receives its edits as text.
        window.Sample.Typed.Append("hé\b");
        world.Step();

        // Escape doubles as the back key, so holding it answers to both names.
        Assert.True(Input.GetKeyDown(Input.BackKey));
        Assert.Equal("hé\b", window.Feed.Ui.TypedText);

        window.Sample.Typed.Clear();
        world.Step();
        Assert.True(Input.GetKey(Key.Escape));
        // The key is still held in the second step, but it went down in the first, so the press is
        // not reported again.
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.Equal("", window.Feed.Ui.TypedText);
    }

    [Fact]
    public void TheWindowSizeReachesScreenCamerasAndUiAndAMinimisedWindowPausesAndKeepsIt()
    {
        var (world, window) = NewWorld();
        var probe = new SceneObject("probe").AddComponent<LifecycleProbe>();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        window.Sample.Width = 1024;
        window.Sample.Height = 600;
        window.Sample.Dpi = 120;
        world.Step();

        Assert.Equal((1024, 600), (Screen.Width, Screen.Height));
        Assert.Equal((1024, 600), (Graphics.ScreenWidth, Graphics.ScreenHeight));
        Assert.Equal(new Rect(0, 0, 1024, 600), camera.PixelRect);
        Assert.Equal(new Vector2(1024, 600), UiSystem.ScreenSize);
        Assert.Equal(120f, Screen.Dpi);

        // Zero width, height and dpi stand for what a minimised window may report. Passing them on
        // would give cameras and UI an empty screen, so the last usable values, 1024 by 600 at 120
        // dpi, have to stay.
        window.Sample.Width = window.Sample.Height = 0;
        window.Sample.Dpi = 0;
        window.Sample.Minimized = true;
        world.Step();
        Assert.Equal((1024, 600), (Screen.Width, Screen.Height));
        Assert.Equal(120f, Screen.Dpi);
        Assert.True(Application.IsPaused);

        window.Sample.Width = 1024;
        window.Sample.Height = 600;
        window.Sample.Minimized = false;
        world.Step();
        Assert.False(Application.IsPaused);
        // One call per change: minimising gives a single pause and restoring a single resume, with
        // no focus calls, as Focused was not touched.
        Assert.Equal(new[] { "pause True", "pause False" }, probe.Calls);
    }

    [Fact]
    public void LosingFocusIsReportedOnceAndLetsHeldKeysGo()
    {
        var (world, window) = NewWorld();
        var probe = new SceneObject("probe").AddComponent<LifecycleProbe>();
        window.Sample.KeysHeld[(int)Key.Space] = true;
        world.Step();
        Assert.True(Input.GetKey(Key.Space));

        // The window may go on reporting the key as held after losing the focus; it must not stay held.
        window.Sample.Focused = false;
        world.Step();
        // The second step without focus must add no further callback; only the change is reported.
        world.Step();

        Assert.False(Application.IsFocused);
        Assert.False(Input.GetKey(Key.Space));
        Assert.Equal(new[] { "focus False" }, probe.Calls);

        window.Sample.Focused = true;
        // Released in the sample before focus returns, so the regained focus is the only change in
        // this step.
        window.Sample.KeysHeld[(int)Key.Space] = false;
        world.Step();
        Assert.Equal(new[] { "focus False", "focus True" }, probe.Calls);
    }
}
