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
}
