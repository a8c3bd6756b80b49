/*
 * Checks a position that can be local to a transform and viewed through a camera, including what
 * it falls back to when either one is destroyed. xUnit builds a new instance for each test, so the
 * main camera is created before each test body runs. The tests compare world, screen and
 * other-camera coordinates of the same point.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Positioning;
using static Gymnast.Game.Tests.Util.Cameras.CameraFixture;

namespace Gymnast.Game.Tests.Util.Positioning;

public class ZuvoInCameraPosTests
{
    private readonly Camera main = MainCamera();

    [Fact]
    public void PositionIsLocalToALiveTransformOnly()
    {
        var anchor = new SceneObject("anchor").Transform;
        anchor.Position = new Vector3(10, 0, 0);
        var pos = new ZuvoInCameraPos(new Vector3(1, 2, 3), trans: anchor);
        Assert.Equal(new Vector3(11, 2, 3), pos.WorldPos);
        EngineObject.DestroyImmediate(anchor.SceneObject);
        Assert.Equal(new Vector3(1, 2, 3), pos.WorldPos);
    }

    [Fact]
    public void CameraFallsBackToTheMainCamera()
    {
        var other = NewCamera("other", new Vector3(100, 0, -20));
        var pos = new ZuvoInCameraPos(new Vector3(0, 0, 5), other);
        Assert.Same(other, pos.InCamera);
        EngineObject.DestroyImmediate(other.SceneObject);
        Assert.Same(main, pos.InCamera);
        Assert.Same(main, new ZuvoInCameraPos(Vector3.Zero).InCamera);
    }

    [Fact]
    public void ScreenPositionAndPlacementInAnotherCamera()
    {
        var pos = new ZuvoInCameraPos(new Vector3(0, 0, 5));
        Near(new Vector3(Graphics.ScreenWidth / 2f, Graphics.ScreenHeight / 2f, 15), pos.ScreenPos);
        var other = NewCamera("other", new Vector3(100, 0, -20));
        // The screen test above gives the point a depth of 15. Keeping that depth from a camera at
        // z -20 gives -5, and the centred point takes that camera's x of 100.
        Near(new Vector3(100, 0, -5), pos.GetPosByCamera(other));
    }
}
