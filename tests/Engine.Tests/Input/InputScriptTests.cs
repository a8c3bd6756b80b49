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
        Screen.SetSize(1280, 720);

        var seen = new List<string>();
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
        Assert.Equal(5, script.LastFrame);
    }
}
