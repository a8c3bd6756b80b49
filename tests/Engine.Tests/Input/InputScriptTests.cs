/*
 * Plays text scripts through InputScript as the world's input backend and compares what
 * Engine.Input reports frame by frame. Each test resets the world, parses a script and steps,
 * writing down the phase and position of the touch, or the frame in which ShotDue fires. Scripts
 * count pixels from the top left of a 1920 x 1080 screen, while the engine reports them from the
 * bottom left of the current screen.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void StepsFollowEachOtherFrameByFrameWithPointsScaledFromTheTopLeftOfA1080pScreen()
    {
        var world = World.Reset(new ManualClock());
        world.InputBackend = InputScript.Parse("""
            # a tap, a two-frame drag and the back key
            wait 2
            tap 960 540
            drag 0 0 1920 1080 2
            key Escape
            """);
        // The scale is 1280 / 1920 = 2/3, so 960 540 becomes <640, 360>, and 0 0, the top left,
        // becomes <0, 720>. The size is set after parsing, so points must be converted while the
        // script plays.
        Screen.SetSize(1280, 720);

        var seen = new List<string>();
        // Two frames of waiting, two for the tap, four for the drag (began, two moves, ended), one
        // for the key and one idle frame make ten.
        for (int i = 0; i < 10; i++)
        {
            world.Step();
            string touch = Engine.Input.TouchCount == 0 ? "-" : $"{Engine.Input.GetTouch(0).Phase} {Engine.Input.GetTouch(0).Position}";
            seen.Add(Engine.Input.GetKeyDown(Key.Escape) ? "Escape" : touch);
        }

        Assert.Equal(new[]
        {
            "-", "-",
            "Began <640, 360>", "Ended <640, 360>",
            "Began <0, 720>", "Moved <640, 360>", "Moved <1280, 0>", "Ended <1280, 0>",
            "Escape", "-",
        }, seen);
    }

    [Fact]
    public void ADragThroughSeveralPointsPassesEachAtOneSteadyPace()
    {
        var world = World.Reset(new ManualClock());
        // To the right, back half way and up: 960 + 480 + 540 pixels in 4 frames, 495 a frame.
        world.InputBackend = InputScript.Parse("drag 0 1080 960 1080 480 1080 480 540 4");
        Screen.SetSize(1920, 1080);

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            world.Step();
            seen.Add(Engine.Input.TouchCount == 0 ? "-" : $"{Engine.Input.GetTouch(0).Phase} {Engine.Input.GetTouch(0).Position}");
        }

        // At 495 a frame the second move has gone 990: 960 right and 30 back, so x is 930. The
        // third has gone 1485, which is 1440 to the turn and 45 up.
        Assert.Equal(new[] { "Began <0, 0>", "Moved <495, 0>", "Moved <930, 0>", "Moved <480, 45>", "Moved <480, 540>", "Ended <480, 540>" }, seen);
    }

    [Fact]
    public void ADragInPartsHoldsTheFingerDownAcrossAWaitAndAShot()
    {
        var world = World.Reset(new ManualClock());
        // The press takes frame 1, the move frames 2 and 3, the wait frame 4 and the release frame
        // 5. The shot takes none and falls due in frame 4, with the finger still down.
        var script = InputScript.Parse("press 0 1080\nmove 960 1080 2\nshot held.png\nwait 1\nrelease");
        world.InputBackend = script;
        Screen.SetSize(1920, 1080);
        var shots = new List<int>();
        script.ShotDue += _ => shots.Add(world.Time.FrameCount);

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            world.Step();
            seen.Add(Engine.Input.TouchCount == 0 ? "-" : $"{Engine.Input.GetTouch(0).Phase} {Engine.Input.GetTouch(0).Position}");
        }

        Assert.Equal(new[] { "Began <0, 0>", "Moved <480, 0>", "Moved <960, 0>", "Stationary <960, 0>", "Ended <960, 0>", "-" }, seen);
        Assert.Equal([4], shots);
    }

    /// <summary>
    /// A drag needs at least two points and then a frame count, so an even count of numbers or a
    /// single point is refused; move and release need an earlier press.
    /// </summary>
    [Theory]
    [InlineData("drag 0 0 10 10")]
    [InlineData("drag 0 0 10 10 20 20")]
    [InlineData("drag 0 0 5")]
    [InlineData("move 10 10 5")]
    [InlineData("release")]
    public void ADragWithAPointLeftOpenNoFrameCountOrNoFingerDownNamesItsLine(string line)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("wait 1\n" + line));
        Assert.Contains("line 2", e.Message);
    }

    [Fact]
    public void AShotAsksForTheComingFrameAndTakesNoFrameOfItsOwn()
    {
        var world = World.Reset(new ManualClock());
        var script = InputScript.Parse("""
            shot first.png
            wait 2
            shot third.png
            tap 10 10
            shot fifth.png
            """);
        world.InputBackend = script;
        var shots = new List<string>();
        script.ShotDue += file => shots.Add($"{world.Time.FrameCount} {file}");

        for (int i = 0; i < 6; i++) world.Step();

        Assert.Equal(new[] { "1 first.png", "3 third.png", "5 fifth.png" }, shots);
        // The final shot needs frame 5 although the tap ended in frame 4, so the script's last
        // frame includes it.
        Assert.Equal(5, script.LastFrame);
    }
}
