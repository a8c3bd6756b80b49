using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class ActivitySceneTests
{
    private readonly FrameworkGame g = new();

    private static PlaceholderSceneManager Manager() => SceneObject.FindFirst<PlaceholderSceneManager>()!;

    private void Finish() => ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().Dispatch();

    [Fact]
    public void A_finished_activity_pops_the_next_button_in_once_and_earns_its_star_once()
    {
        g.Enter(ZuvoSceneID.Spa);
        var next = Manager().nextButton!;
        Assert.False(next.ActiveSelf);

        Finish();
        Assert.True(next.ActiveSelf);
        Assert.Equal(Vector3.Zero, next.Transform.LocalScale);
        g.Steps(45); // the pop-in is over after a second, and the pulse runs between 1 and 1.1
        Assert.InRange(next.Transform.LocalScale.X, 1f, 1.1001f);
        Finish();
        Assert.NotEqual(Vector3.Zero, next.Transform.LocalScale); // no second pop-in

        Assert.Equal([ZuvoSceneID.Spa], ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
    }

    [Theory]
    [InlineData(0, "Map")]
    [InlineData(2, "Gym")]
    public void The_complete_button_enters_the_map_until_the_first_time_flow_is_over(int story, string expected)
    {
        ZuvoRoot.GetInstance<GameRecordStateModel>().CurStoryID = story;
        g.Enter(ZuvoSceneID.Spa);
        Manager().nextSceneId = ZuvoSceneID.Gym;
        Finish();
        g.Steps(2);
        g.Tap(Manager().nextButton!);
        g.StepUntil(() => g.ActiveScene == expected && ZuvoMainController.sceneSwitchControl is null, expected);
    }
}
