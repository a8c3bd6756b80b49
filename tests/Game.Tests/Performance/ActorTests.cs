using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Contest;
using Gymnast.Game.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public sealed class ActorTests
{
    private static DummyGymnastControl Actor(PropType type, int ribbon = 7)
    {
        PropTemplates.Register();
        var actor = new SceneObject("actor").AddComponent<DummyGymnastControl>();
        actor.Init(null, type, ribbon);
        return actor;
    }

    [Theory]
    [InlineData(PropType.Ball, "ball")]
    [InlineData(PropType.Ring, "ring")]
    [InlineData(PropType.None, "ring")]
    [InlineData(PropType.Ribbon, "ribbon_07")]
    public void EachPropTypeGetsItsTemplate(PropType type, string prop)
    {
        _ = new CoreWorld();
        Assert.Equal(prop, Actor(type).Prop!.Name);
    }

    [Fact]
    public void ANewRibbonReplacesTheOldOneAndOtherPropsKeepTheirs()
    {
        var w = new CoreWorld();
        var ribbon = Actor(PropType.Ribbon, 2);
        ribbon.UpdateProp(9);
        w.Step();
        Assert.Equal(["ribbon_09"], ribbon.Transform.Children.Select(c => c.SceneObject.Name));
        var ring = Actor(PropType.Ring);
        ring.UpdateProp(9);
        w.Step();
        Assert.Equal(["ring"], ring.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void OnlyOneCameraClipLivesAndItDrivesTheCameraWhenOneIsSet()
    {
        var w = new CoreWorld();
        GameCameraAniControl.ResetStatics();
        CameraClipTemplates.Register();
        var root = new SceneObject("root").Transform;
        var first = GameCameraAniControl.CreateCameraAnim("CameraAnim/camera@ribbon_dance01", root);
        var second = GameCameraAniControl.CreateCameraAnim("CameraAnim/camera@camera_start", root);
        Assert.True(second.IsPlaying);
        w.Step();
        Assert.False(SceneObject.IsAlive(first));
        Assert.Single(root.Children);

        // Without a performance camera the clip moves nothing.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        w.Steps(5);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        GameCameraAniControl.mainCamera = camera;
        w.Steps(5);
        Assert.Equal(second.m_MoveTrans!.Position, camera.Transform.Position);
        GameCameraAniControl.ResetStatics();
    }
}
