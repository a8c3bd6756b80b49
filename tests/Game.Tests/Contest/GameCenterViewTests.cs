/*
 * Checks that the desktop build keeps the three platform buttons hidden, whether or not the age
 * gate allows the platform service.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Contest;

public class GameCenterViewTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(15)]
    public void TheDesktopShowsNoPlatformButtonWhateverTheAgeGateSays(int age)
    {
        var g = new FrameworkGame();
        ZuvoGcGpgsService.Instance.SetAgeGateAge(age);
        var obj = new SceneObject("GameCenter", rectTransform: true);
        var buttons = new[] { "GameCenterIOS", "GameCenterGP", "LeaderBoardGP" }.Select(n =>
        {
            var b = new SceneObject(n, rectTransform: true);
            b.Transform.SetParent(obj.Transform, false);
            return b;
        }).ToArray();
        // The buttons are assigned after the component is added but before any step runs, so they
        // are in place when the first step reaches the view.
        var view = obj.AddComponent<GameCenter>();
        (view.GameCenterIOS, view.GameCenterGP, view.LeaderBoardGP) = (buttons[0], buttons[1], buttons[2]);
        g.Steps(2);

        // 8 and 15 lie on either side of the limit of 12, so the hidden buttons below are shown to
        // be independent of the gate.
        Assert.Equal(age > 12, ZuvoGcGpgsService.Instance.IsGcGpgsAllowed);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
    }
}
