/*
 * Checks ZuvoRay, which makes rays from screen, viewport or world points, casts them against
 * colliders and intersects them with axis planes or boxes. The tests place boxes in front of the
 * fixture's main camera, which the casts use when none is named. Limits are tested by distance and
 * layer, and the debug line a cast draws is read from DebugLines. Cast helpers answer null or
 * false when nothing is hit.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Cameras;
using static Gymnast.Game.Tests.Util.Cameras.CameraFixture;

namespace Gymnast.Game.Tests.Util.Cameras;

public class ZuvoRayTests
{
    private readonly Camera camera = MainCamera();
    /// <summary>
    /// Computed at each use, so it follows the current screen size.
    /// </summary>
    private static Vector3 ScreenCentre => new(Graphics.ScreenWidth / 2f, Graphics.ScreenHeight / 2f, 0);

    [Fact]
    public void DefaultCastUsesTheMainCameraItsFarPlaneAndSkipsLayerTwo()
    {
        // The layer 2 box is the closer one, so hitting the box behind it proves that the layer
        // was skipped. A mask of -1 has every bit set and finds the closer box again.
        var ignored = Box(new Vector3(0, 0, 0), layer: 2);
        var near = Box(new Vector3(0, 0, 5));
        Assert.Same(near, ZuvoRay.RaycastByScreenPos(ScreenCentre));
        Assert.True(ZuvoRay.RaycastByScreenPos(ScreenCentre, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(ignored, ZuvoRay.RaycastByScreenPos(ScreenCentre, layerMask: -1));
        Assert.Same(near, ZuvoRay.RaycastByViewPort(new Vector3(0.5f, 0.5f, 0)));
        Assert.Null(ZuvoRay.RaycastByScreenPos(ScreenCentre, maxDistance: 5f));
    }

    [Fact]
    public void FarPlaneBoundsTheDefaultDistanceButAPlainRayCastHasNone()
    {
        var far = Box(new Vector3(0, 0, 1500));
        Assert.Null(ZuvoRay.RaycastByScreenPos(ScreenCentre));
        Assert.Null(ZuvoRay.RaycastByWorldPos(new Vector3(0, 0, 1500)));
        // The bare ray carries no camera range and reaches z = 1500, which the default casts miss
        // until the far plane is moved out to 2000.
        Assert.Same(far, ZuvoRay.Raycast(ZuvoRay.RayByScreenPos(ScreenCentre)));
        camera.FarClipPlane = 2000;
        Assert.Same(far, ZuvoRay.RaycastByWorldPos(new Vector3(0, 0, 1500)));
    }

    [Fact]
    public void AWorldPointCastShowsItsRayForHalfASecondThroughGeometry()
    {
        camera.Transform.Position = new Vector3(1, 2, -10);
        // The offset from the camera is (0, 30, 40), of length 50, which gives the direction (0,
        // 0.6, 0.8).
        ZuvoRay.RaycastByWorldPos(new Vector3(1, 2 + 30, 30));
        var line = Assert.Single(DebugLines.Live);
        Near(new Vector3(1, 2, -10), line.Start);
        Near(new Vector3(1, 2 + 6, -10 + 8), line.End); // ten units along the direction (0, 0.6, 0.8)
        Assert.Equal(Color.Red, line.Color);
        Assert.False(line.DepthTest);
        // Three frames make 0.375 s and the fourth exactly 0.5 s, when the line must be gone;
        // 0.125 has an exact binary form, so no rounding blurs the limit.
        World.Current.StepFrames(3, 0.125);
        Assert.Single(DebugLines.Live);
        World.Current.StepFrames(1, 0.125);
        Assert.Empty(DebugLines.Live);
    }

    [Fact]
    public void WithoutAnyCameraCastsHitNothingAndRaysCannotBeMade()
    {
        EngineObject.DestroyImmediate(camera.SceneObject);
        // A box stands where the ray would pass, so the empty answers come from the missing camera
        // and not from empty space.
        Box(Vector3.Zero);
        Assert.Null(ZuvoRay.RaycastByScreenPos(ScreenCentre));
        Assert.False(ZuvoRay.RaycastByViewPort(new Vector3(0.5f, 0.5f, 0), out _));
        Assert.Throws<InvalidOperationException>(() => ZuvoRay.RayByScreenPos(ScreenCentre));
    }

    [Fact]
    public void AxisPlaneIntersections()
    {
        var ray = new Ray(new Vector3(0, 0, -10), new Vector3(1, 0, 1));
        Near(new Vector3(10, 0, 0), ZuvoRay.GetWorldPosByZ(ray, 0));
        // x = -2 lies behind the ray's origin, so the ray is treated as an endless line in both
        // directions.
        Near(new Vector3(-2, 0, -12), ZuvoRay.GetWorldPosByX(ray, -2));
        // This ray never changes height, so it has no crossing with y = 3; the result is a
        // non-finite number, not an exception.
        var flat = ZuvoRay.GetWorldPosByY(ray, 3);
        Assert.False(float.IsFinite(flat.X));
        Near(new Vector3(0, 0, 0), ZuvoRay.GetWorldPosByZ(ScreenCentre, 0));
    }

    [Fact]
    public void TargetBoxIsMovedButNeitherTurnedNorScaled()
    {
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(5, 0, 0);
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        target.LocalScale = new Vector3(10, 10, 10);
        // A turned box would reach y = 1.41 above its centre, a scaled one y = 10; the tested box stops at y = 1.
        var centred = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.False(ZuvoRay.IsRayInTargetBounds(new Ray(new Vector3(5, 1.2f, -10), Vector3.UnitZ), target, centred));
        Assert.True(ZuvoRay.IsRayInTargetBounds(new Ray(new Vector3(5.9f, 0.9f, -10), Vector3.UnitZ), target, centred));

        // The centre goes through the whole transform: (0.1, 0, 0) lands at (5.71, 0.71, 0).
        var offset = new Bounds(new Vector3(0.1f, 0, 0), new Vector3(2, 2, 2));
        // Adding the offset unturned and unscaled would centre the box at (5.1, 0, 0), and both
        // answers below would be reversed.
        Assert.True(ZuvoRay.IsRayInTargetBounds(new Ray(new Vector3(6.6f, 1.6f, -10), Vector3.UnitZ), target, offset));
        Assert.False(ZuvoRay.IsRayInTargetBounds(new Ray(new Vector3(4.5f, -0.5f, -10), Vector3.UnitZ), target, offset));
    }

    [Fact]
    public void ConvertCameraPosKeepsScreenPointAndDepth()
    {
        var p = new Vector3(1, 2, 5);
        // Converting between a camera and itself must return the same point.
        Near(p, ZuvoRay.ConvertCameraPos(p, camera, camera));
        var other = NewCamera("other", new Vector3(100, 0, -20));
        // The point is on the first camera's axis, 15 units ahead; 15 units ahead of z = -20 is z
        // = -5, at the other camera's x of 100.
        Near(new Vector3(100, 0, -5), ZuvoRay.ConvertCameraPos(new Vector3(0, 0, 5), camera, other));
    }
}
