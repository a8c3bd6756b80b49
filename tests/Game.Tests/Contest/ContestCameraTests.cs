using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class ContestCameraTests
{
    /// <summary>
    /// A second camera drawing the stage to the screen shows every gymnast again from where it stands; the UI camera
    /// at the origin, where the teams line up, drew them as giants over the stage.
    /// </summary>
    [Fact]
    public void OnlyTheMainCameraDrawsTheStageToTheScreen()
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);

        var stageCameras = Camera.AllCameras
            .Where(c => c.IsActiveAndEnabled && c.TargetTexture is null && c.CullingMask != 0)
            .Select(c => c.SceneObject.Name)
            .ToList();

        Assert.Equal(["Main Camera"], stageCameras);
    }
}
