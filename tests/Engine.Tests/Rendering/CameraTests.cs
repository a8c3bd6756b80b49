/*
 * Checks the camera's conversions between world, screen and viewport space, its projection matrix,
 * and the static lookups that find cameras and lights. The two theories build their camera with
 * Make from a row of Setups, covering both projections, partial viewports and a texture target.
 * The remaining tests place cameras and lights by hand and read Camera.AllCameras, Camera.Main and
 * EffectiveLight. Those lookups depend on what lives in the shared World, so a test counts on
 * starting from an empty one.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one and cameras left
    /// by an earlier case cannot show up in the static lists.
    /// </summary>
    public CameraTests() => World.Reset(new ManualClock());

    public sealed record Setup(string Name, bool Orthographic, Vector3 Position, Vector3 Euler, Rect Viewport, int TargetWidth)
    {
        /// <summary>
        /// The runner prints the arguments through this, so a failing case is known by its short
        /// name instead of a dump of the record.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Setup> Setups => new()
    {
        new("perspective at the origin", false, Vector3.Zero, Vector3.Zero, new Rect(0, 0, 1, 1), 0),
        new("perspective turned and moved", false, new Vector3(3, -2, 7), new Vector3(20, 135, 10), new Rect(0, 0, 1, 1), 0),
        new("perspective in the right half", false, new Vector3(0, 1, -5), new Vector3(0, 30, 0), new Rect(0.5f, 0, 0.5f, 1), 0),
        new("orthographic turned", true, new Vector3(1, 2, 3), new Vector3(-40, 10, 0), new Rect(0, 0.25f, 1, 0.5f), 0),
        new("perspective into a texture", false, new Vector3(0, 0, -2), new Vector3(5, 5, 5), new Rect(0, 0, 1, 1), 300),
    };

    /// <summary>
    /// Size 3 matters only to the orthographic setups and angle 50 only to the perspective ones;
    /// both are set so that one builder serves all rows.
    /// </summary>
    private static Camera Make(Setup s)
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Orthographic = s.Orthographic;
        cam.OrthographicSize = 3;
        cam.FieldOfView = 50;
        cam.Transform.Position = s.Position;
        cam.Transform.EulerAngles = s.Euler;
        cam.Rect = s.Viewport;
        // A width of 0 means drawing to the screen. The 300 x 200 target has an aspect of 1.5
        // against the screen's 1280 / 720, about 1.78, so a conversion that used the screen's size
        // would show.
        if (s.TargetWidth > 0) cam.TargetTexture = new RenderTexture(s.TargetWidth, 200);
        return cam;
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void WorldScreenAndViewportConversionsRoundTrip(Setup setup)
    {
        var cam = Make(setup);
        // Z is the depth in front of the camera in world units. Some points lie outside the view,
        // such as x = 700 on the 300-pixel target, so the conversions must extend past the edges
        // and not clamp.
        foreach (var screen in new[] { new Vector3(10, 20, 4), new Vector3(700, 300, 12.5f), new Vector3(1200, 700, 0.5f) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            Near.Equal(screen, cam.WorldToScreenPoint(world), 1e-2f);
            var viewport = cam.ScreenToViewportPoint(screen);
            // Going to the world by way of the viewport must land on the same point as going there
            // directly from the screen.
            Near.Equal(world, cam.ViewportToWorldPoint(viewport), 1e-3f);
            Near.Equal(viewport, cam.WorldToViewportPoint(world), 1e-4f);

            // The ray through the point starts on the near plane and passes through the world point.
            var ray = cam.ScreenPointToRay(screen);
            Assert.Equal(cam.NearClipPlane, cam.WorldToScreenPoint(ray.Origin).Z, 3);
            var toPoint = world - ray.Origin;
            // Taking away the part of toPoint that runs along the ray leaves its sideways
            // distance, which is zero only when the point lies on the ray. This needs Direction to
            // have length 1.
            Near.Equal(Vector3.Zero, toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction), 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void ProjectionMatrixAgreesWithTheViewportMapping(Setup setup)
    {
        var cam = Make(setup);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second.
        var viewProjection = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
        foreach (var viewport in new[] { new Vector3(0.5f, 0.5f, cam.NearClipPlane), new Vector3(0, 1, 40), new Vector3(0.9f, 0.2f, cam.FarClipPlane) })
        {
            var clip = Vector4.Transform(new Vector4(cam.ViewportToWorldPoint(viewport), 1), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Viewport 0 to 1 maps to clip space -1 to 1: 0.9 becomes 0.8 and 0.2 becomes -0.6.
            Near.Equal(new Vector2(viewport.X * 2 - 1, viewport.Y * 2 - 1), new Vector2(ndc.X, ndc.Y), 1e-3f);
            // Depth runs from -1 on the near plane to 1 on the far plane. For the point at depth
            // 40 the computed value stands in as its own expectation, so only X and Y are tested
            // there.
            float expectedDepth = viewport.Z == cam.NearClipPlane ? -1 : viewport.Z == cam.FarClipPlane ? 1 : ndc.Z;
            Assert.Equal(expectedDepth, ndc.Z, 3);
        }
    }

    [Fact]
    public void ScreenPixelsCountFromTheLowerLeft()
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        Assert.Equal((1280, 720), (cam.PixelWidth, cam.PixelHeight));
        // The camera looks along +Z, so a point straight ahead lands in the middle of 1280 x 720
        // and keeps its depth of 10.
        Near.Equal(new Vector3(640, 360, 10), cam.WorldToScreenPoint(new Vector3(0, 0, 10)), 1e-3f);
        var above = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        Assert.True(above.Y > 360 && Math.Abs(above.X - 640) < 1e-3f);
        Assert.True(right.X > 640 && Math.Abs(right.Y - 360) < 1e-3f);
        Near.Equal(Vector3.UnitZ, cam.ScreenPointToRay(new Vector2(640, 360)).Direction);

        // With the near plane at 0 the ray starts at the camera itself, so its direction cannot
        // come from the difference between those two points.
        cam.NearClipPlane = 0;
        // The top edge lies half the default 60 degree field of view above the axis. At 30 degrees
        // that is 1 up for 1.732 forward, or (0, 0.5, 0.866) once normalized.
        Near.Equal(Vector3.Normalize(new Vector3(0, 1, 1 / MathF.Tan(MathF.PI / 6))), cam.ViewportPointToRay(new Vector3(0.5f, 1, 0)).Direction);

        cam.Orthographic = true;
        // The default orthographic size 5 is half the view's height; half the width is 5 * 1280 /
        // 720, about 8.89.
        Near.Equal(new Vector3(5 * 1280f / 720f, 5, 2), cam.ViewportToWorldPoint(new Vector3(1, 1, 2)));
    }

    [Fact]
    public void CamerasListByDepthAndTheMainOneIsTagged()
    {
        var far = new SceneObject("far").AddComponent<Camera>();
        far.Depth = 5;
        var near = new SceneObject("near").AddComponent<Camera>();
        near.Depth = -1;
        var off = new SceneObject("off").AddComponent<Camera>();
        off.Enabled = false;
        // The list runs by rising depth, -1 before 5, although far was created first, and the
        // disabled camera is left out.
        Assert.Equal([near, far], Camera.AllCameras);
        // Two cameras are enabled, but neither has the tag, and Main does not fall back to an
        // untagged one.
        Assert.Null(Camera.Main);

        off.SceneObject.Tag = Camera.MainCameraTag;
        far.SceneObject.Tag = Camera.MainCameraTag;
        // The tagged but disabled camera is passed over.
        Assert.Same(far, Camera.Main);
        off.Enabled = true;
        Assert.Same(off, Camera.Main); // depth 0 comes before depth 5
        // Deactivating the scene object hides its camera just as disabling the component does.
        off.SceneObject.SetActive(false);
        Assert.Same(far, Camera.Main);
    }

    [Fact]
    public void AFrameFindsItsCamerasAndLightWithoutGarbage()
    {
        var main = new SceneObject("main").AddComponent<Camera>();
        main.SceneObject.Tag = Camera.MainCameraTag;
        new SceneObject("mirror").AddComponent<Camera>().Depth = -1;
        new SceneObject("sun").AddComponent<Light>();
        // Room for four means that adding two cameras never grows the list, which would count as
        // garbage below. The calls that follow are a warm-up, so work done only on first use stays
        // out of the measurement.
        var into = new List<Camera>(4);
        Camera.AddAllCameras(into);
        _ = main.EffectiveLight;

        into.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Camera.AddAllCameras(into);
        var found = Camera.Main;
        var light = main.EffectiveLight;
        // The counter covers this thread only, and it is read before the other assertions can
        // allocate anything.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, into.Count);
        Assert.Same(main, found);
        Assert.NotNull(light);
    }

    [Fact]
    public void CopyTakesSettingsPoseAndLayer()
    {
        var source = Make(new Setup("orthographic", true, new Vector3(1, 2, 3), new Vector3(-40, 10, 0), new Rect(0, 0.25f, 1, 0.5f), 0));
        source.CullingMask = 1 << 9;
        source.SceneObject.Layer = 9;
        var copy = new SceneObject("copy").AddComponent<Camera>();
        copy.CopyFrom(source);
        Assert.Equal(source.Orthographic, copy.Orthographic);
        Assert.Equal(source.CullingMask, copy.CullingMask);
        Assert.Equal(9, copy.SceneObject.Layer);
        // An off-centre point shifts if the pose, the orthographic size or the viewport's shape
        // was not copied, so one comparison covers them together.
        var p = new Vector3(0.3f, 0.6f, 8);
        Near.Equal(source.ViewportToWorldPoint(p), copy.ViewportToWorldPoint(p), 1e-3f);
    }

    [Fact]
    public void ACameraIsLitByItsOwnLightWhileItLivesElseByTheScenes()
    {
        var sun = new SceneObject("sun").AddComponent<Light>();
        var own = new SceneObject("own").AddComponent<Light>();
        // Being disabled keeps this light from becoming Light.Main, yet the camera it is assigned
        // to still uses it.
        own.Enabled = false;
        var portrait = new SceneObject("portrait").AddComponent<Camera>();
        var main = new SceneObject("main").AddComponent<Camera>();
        portrait.Light = own;

        Assert.Same(own, portrait.EffectiveLight);
        Assert.Same(sun, main.EffectiveLight);
        Assert.Same(sun, Light.Main);

        // Destroying the scene object ends its light too. The camera still has that light
        // assigned, so EffectiveLight must notice that it is dead and fall back to the scene's.
        EngineObject.DestroyImmediate(own.SceneObject);
        Assert.Same(sun, portrait.EffectiveLight);
    }
}
