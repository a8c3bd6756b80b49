using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class EngineInputSourceTests
{
    [Fact]
    public void ATapFedToTheEngineInputClicksTheButtonUnderIt()
    {
        // The engine's input counts y from the bottom, the event system from the top: a missed flip would click the lower button.
        var ui = new UiFixture(1280, 720);
        UiSystem.InputSource = new EngineInputSource();
        var clicks = new List<string>();
        foreach (var (name, y) in new[] { ("upper", 100f), ("lower", -100f) })
        {
            var button = ui.ImageBox(name, null, new Vector2(0, y), new Vector2(200, 80)).SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks.Add(name));
        }
        var topDown = ui.Screen(0, 100);
        var frame = World.Current.Time.FrameCount + 1;
        World.Current.InputBackend = new ScriptedInput().Tap(frame, new Vector2(topDown.X, 720 - topDown.Y));

        World.Current.StepFrames(4, 1 / 30.0);

        Assert.Equal(new[] { "upper" }, clicks);
    }
}
