/*
 * Feeds ScriptedInput events into a fresh world and checks what the static Input class reports in
 * each frame. WorldWith resets the world and installs the script, whose events are numbered by
 * frame, the first Step being frame 1; RunTouch then steps and records the touch. The tests cover
 * touch phases, keys and buttons, mouse axes, and input set directly between frames. Input belongs
 * to the current world, so each test resets the world before it steps or reads.
 */
using System.Numerics;
using Gymnast.Engine.Tests.Logging;

namespace Gymnast.Engine.Tests.Input;

using Input = Gymnast.Engine.Input;

/// <summary>
/// The alias above is needed because, inside this namespace, plain Input would otherwise resolve to
/// the namespace Gymnast.Engine.Tests.Input rather than to the class.
/// </summary>
public class ScriptedInputTests
{
    private static World WorldWith(ScriptedInput script)
    {
        var world = World.Reset(new ManualClock());
        world.InputBackend = script;
        return world;
    }

    /// <summary>What the touch looks like after each frame: its phase (null for no touch), position and movement.</summary>
    private static List<(TouchPhase? Phase, Vector2 Position, Vector2 Delta)> RunTouch(World world, int frames)
    {
        var seen = new List<(TouchPhase?, Vector2, Vector2)>();
        for (int i = 0; i < frames; i++)
        {
            world.Step();
            // The count is checked first because GetTouch throws when there is no such touch.
            seen.Add(Input.TouchCount == 0 ? (null, default, default) : (Input.GetTouch(0).Phase, Input.GetTouch(0).Position, Input.GetTouch(0).DeltaPosition));
        }
        return seen;
    }

    [Fact]
    public void APressMoveHoldAndReleaseGoThroughEveryPhase()
    {
        // Frame 3 has no event, so the held finger reports Stationary there with no movement. The
        // move gives 15 - 10 = 5 and 18 - 20 = -2, and the release keeps the last position.
        var world = WorldWith(new ScriptedInput()
            .Press(1, new Vector2(10, 20))
            .Move(2, new Vector2(15, 18))
            .Release(4));

        var seen = RunTouch(world, 5);

        Assert.Equal(new (TouchPhase?, Vector2, Vector2)[]
        {
            (TouchPhase.Began, new(10, 20), Vector2.Zero),
            (TouchPhase.Moved, new(15, 18), new(5, -2)),
            (TouchPhase.Stationary, new(15, 18), Vector2.Zero),
            (TouchPhase.Ended, new(15, 18), Vector2.Zero),
            (null, default, default),
        }, seen);
    }

    [Fact]
    public void APressAndReleaseInOneFrameStillBeginsBeforeItEnds()
    {
        // The button shows both down and up in frame 1, but the touch can report only one phase
        // per frame, so its end is held over to frame 2. Without that a quick tap would never be
        // seen to begin.
        var world = WorldWith(new ScriptedInput().At(1, s => { s.SetPointer(new Vector2(3, 3), true); s.SetMouseButton(0, false); }));

        world.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        world.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        world.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void ACancelledTouchEndsAsCanceledAndLetsTheButtonGo()
    {
        var world = WorldWith(new ScriptedInput().Press(1, new Vector2(1, 1)).Cancel(2));
        var seen = RunTouch(world, 3).Select(s => s.Phase);
        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Canceled, null }, seen);
        // A cancel must also release the left button, which is the same pointer, or it would stay
        // held after the touch is gone.
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void KeysAndButtonsReportDownHeldAndUpInTheirFrames()
    {
        var world = WorldWith(new ScriptedInput()
            .KeyDown(1, Key.Escape).KeyUp(3, Key.Escape)
            .MouseButton(2, 1, true).MouseButton(3, 1, false));

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            world.Step();
            seen.Add($"{Flags(Input.GetKeyDown(Key.Escape), Input.GetKey(Key.Escape), Input.GetKeyUp(Key.Escape))}" +
                     $" {Flags(Input.GetMouseButtonDown(1), Input.GetMouseButton(1), Input.GetMouseButtonUp(1))}" +
                     $" {(Input.AnyKeyDown ? "any" : "-")}");
        }
        // Each group reads down, held, up: the Escape key first, then mouse button 1. In frame 2
        // the key is only held, yet "any" shows, because the button going down counts too. In the
        // frame of release only "up" is set.
        Assert.Equal(new[] { "dh- --- any", "-h- dh- any", "--u --u -", "--- --- -" }, seen);
        Assert.Equal(0, Input.TouchCount); // only the left button is the touch

        static string Flags(bool down, bool held, bool up) => $"{(down ? 'd' : '-')}{(held ? 'h' : '-')}{(up ? 'u' : '-')}";
    }

    [Fact]
    public void InputFedBetweenFramesBelongsToTheNextFrame()
    {
        var world = World.Reset(new ManualClock());
        world.Step();
        // Written straight into the state after a step, so it waits for the next step to become
        // visible. The down flag then lasts one frame, while the key stays held until it is set to
        // false.
        Input.State.SetKey(Key.Space, true);
        Assert.False(Input.GetKeyDown(Key.Space)); // the frame already over does not change
        world.Step();
        Assert.True(Input.GetKeyDown(Key.Space));
        world.Step();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
    }

    private sealed class AxisReader : Behaviour
    {
        public readonly List<(float X, float Y, float Wheel)> Seen = new();
        /// <summary>
        /// Reading inside Update proves that the axes are already set for the frame when behaviours
        /// run.
        /// </summary>
        protected internal override void Update() => Seen.Add((Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"), Input.GetAxis("Mouse ScrollWheel")));
    }

    [Fact]
    public void BehavioursReadTheMouseAxesOfTheirOwnFrame()
    {
        var world = WorldWith(new ScriptedInput()
            .Move(1, new Vector2(100, 100))
            .Move(2, new Vector2(130, 80))
            .Scroll(2, 1).Scroll(2, 2)
            .Move(4, new Vector2(130, 80)));
        var reader = new SceneObject("reader").AddComponent<AxisReader>();

        for (int i = 0; i < 4; i++) world.Step();

        // The axes are a tenth of the movement in pixels: 30 and -20 give 3 and -2, and the
        // scrolls of 1 and 2 in one frame add up to 0.3. The first move counts from the origin.
        // Frame 3 has no event and frame 4 moves to the same point, so both read zero. Rounding
        // hides float error.
        Assert.Equal(new[] { (10f, 10f, 0f), (3f, -2f, 0.3f), (0f, 0f, 0f), (0f, 0f, 0f) },
            reader.Seen.Select(s => (MathF.Round(s.X, 4), MathF.Round(s.Y, 4), MathF.Round(s.Wheel, 4))));
    }

    [Fact]
    public void AnUnknownAxisReadsZeroAndIsLoggedOnce()
    {
        World.Reset(new ManualClock());
        var log = new LogCapture();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        // The second read must stay silent, since behaviours may ask for an axis in every frame
        // and would flood the log.
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Single(log.At(LogLevel.Error), l => l.Contains("Horizontal"));
    }

    [Fact]
    public void ADragMovesInEvenStepsAndReleasesAfterwards()
    {
        // The press takes frame 1, the three moves of 10 pixels frames 2 to 4, and the release
        // frame 5, so a drag lasts two frames more than its count.
        var world = WorldWith(new ScriptedInput().Drag(1, new Vector2(0, 0), new Vector2(30, 0), frames: 3));
        var seen = RunTouch(world, 5);
        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended }, seen.Select(s => s.Phase));
        Assert.Equal(new[] { 0f, 10f, 20f, 30f, 30f }, seen.Select(s => s.Position.X));
    }
}
