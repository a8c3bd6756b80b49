using Gymnast.Engine;
using Gymnast.Game.Contest;

namespace Gymnast.Game.Tests.Contest;

public class RibbonFloorTests
{
    [Fact]
    public void TheRibbonSheChoosesOnTheStageIsKeptAboveTheStageFloor()
    {
        _ = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var design = SceneObject.FindFirst<ContestDesignStageControl>()!;
        var floor = manager.stageCollider!.GetComponent<SpringBonePlaneCollider>();
        Assert.NotNull(floor);

        design.SetScene(ContestCategory.Ribbon, 5);

        var lead = manager._mainGymnastControl!;
        Assert.Equal("ribbon_05", lead.Prop!.Name);
        Assert.Same(floor, lead.propBone.Single().Colliders.Single());
    }
}
