/*
 * Checks the camera helpers: cloning, the visible half extent at a depth, keeping a view inside
 * scene edges, capture to a texture and the shader image effect. Each test gets its own fixture
 * camera in a fresh world, because the field initialiser resets the world. The extent and edge
 * tests share one measure, half the view's height ten units away, and multiply it by the aspect
 * for the width.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Cameras;
using static Gymnast.Game.Tests.Util.Cameras.CameraFixture;

namespace Gymnast.Game.Tests.Util.Cameras;

public class CameraUtilsTests
{
    private readonly Camera camera = MainCamera();
    /// <summary>
    /// Half of the 60 degree field of view is 30 degrees, so this is 10 × tan 30° ≈ 5.77, the half
    /// height seen at z = 0 from z = -10.
    /// </summary>
    private static readonly float HalfHeightAt10 = 10 * MathF.Tan(MathF.PI / 6);

    /// <summary>
    /// Each edge carries its limit on one axis only; the other coordinates stay 0.
    /// </summary>
    private static Edges Scene(float left, float right, float bottom, float top) => new()
    {
        left = new Vector3(left, 0, 0),
        right = new Vector3(right, 0, 0),
        bottom = new Vector3(0, bottom, 0),
        top = new Vector3(0, top, 0),
    };

    [Fact]
    public void CloneCopiesTheObjectAndSettingsUnderANewName()
    {
        camera.FieldOfView = 45;
        var clone = CameraUtils.CloneCamera(camera);
        Assert.Equal("Cam_clone", clone.SceneObject.Name);
        Assert.NotSame(camera, clone);
        Assert.Equal(45, clone.FieldOfView);
        Assert.Equal(camera.Transform.Position, clone.Transform.Position);
        // Names are not made unique: cloning the same camera twice gives the same name twice.
        Assert.Equal(new[] { "Cam_clone", "Cam_clone" }, CameraUtils.CloneCameras(new[] { camera, camera }).Select(c => c.SceneObject.Name));
        Assert.Equal("Cam_clone", CameraUtils.CloneMainCamera().SceneObject.Name);
    }

    [Fact]
    public void TheCopysAudioListenerIsOffAndTheSourcesStaysOn()
    {
        // The listener is added before cloning so that the copy receives one. Only the copy's
        // listener is switched off, not its camera, and a source without a listener yields a copy
        // without one.
        var source = camera.SceneObject.AddComponent<AudioListener>();
        var clone = CameraUtils.CloneCamera(camera);
        Assert.False(clone.GetComponent<AudioListener>()!.Enabled);
        Assert.True(source.Enabled);
        Assert.True(clone.Enabled);
        Assert.Null(CameraUtils.CloneCamera(NewCamera("Deaf", Vector3.Zero)).GetComponent<AudioListener>());
    }

    [Fact]
    public void HalfExtentOfTheViewAtADepth()
    {
        var half = CameraUtils.GetViewportCenterInWorldPoint(camera, 0);
        Assert.Equal(HalfHeightAt10, half.Y, 3);
        Assert.Equal(HalfHeightAt10 * camera.Aspect, half.X, 3);
        // The planes z = 10 and z = -10 are twenty units apart, twice the depth above, so the half
        // height doubles.
        Assert.Equal(2 * HalfHeightAt10, CameraUtils.GetViewportCenterInWorldPoint(camera, 10, -10).Y, 3);
        Assert.Equal(HalfHeightAt10, CameraUtils.GetScreenCenterInWorldPoint(camera).Y, 3);
    }

    [Fact]
    public void PointsInsideTheAllowedBandStayPut()
    {
        var edges = Scene(-100, 100, -50, 50);
        Assert.Equal(new Vector2(3, -4), CameraUtils.GetAdjustedWorldCenterPoint(camera, edges, 3, -4));
        // The centre may come no closer to an edge than half the view: x stops at 100 minus the
        // half width and y at -50 plus the half height.
        var clamped = CameraUtils.GetAdjustedWorldCenterPoint(camera, edges, 1000, -1000);
        Assert.Equal(100 - HalfHeightAt10 * camera.Aspect, clamped.X, 3);
        Assert.Equal(-50 + HalfHeightAt10, clamped.Y, 3);
    }

    [Fact]
    public void AViewWiderThanTheSceneRestsOnTheLeftAndBottomEdges()
    {
        // A scene two units across cannot hold the view, so the left and right limits cross. The
        // left and bottom limits win, which keeps the result defined.
        var clamped = CameraUtils.GetAdjustedWorldCenterPoint(camera, Scene(-1, 1, -1, 1), 0.5f, 0.5f);
        Assert.Equal(-1 + HalfHeightAt10 * camera.Aspect, clamped.X, 3);
        Assert.Equal(-1 + HalfHeightAt10, clamped.Y, 3);
    }

    [Theory]
    [InlineData(false, false, 1000f, 1000f)]
    [InlineData(true, false, 100f, 1000f)]
    [InlineData(false, true, 1000f, 50f)]
    public void FixMovesOnlyTheAllowedAxes(bool horizontal, bool vertical, float expectedX, float expectedY)
    {
        camera.Transform.Position = new Vector3(1000, 1000, -10);
        // Right and top lie half a view beyond 100 and 50, so a corrected axis lands on exactly
        // those numbers while a disabled axis keeps 1000.
        CameraUtils.FixCameraToBoundries(camera, camera.Transform, Scene(-200, 100 + HalfHeightAt10 * camera.Aspect, -200, 50 + HalfHeightAt10), horizontal, vertical);
        var p = camera.Transform.Position;
        Assert.Equal(expectedX, p.X, 2);
        Assert.Equal(expectedY, p.Y, 2);
        Assert.Equal(-10, p.Z, 3);
    }

    [Fact]
    public void CaptureDrawsIntoAScreenSizedTextureOnlyWhenAsked()
    {
        // The size is set before the capture camera is made, since its texture must match the
        // screen.
        Graphics.SetScreenSize(1920, 1080);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Red;
        var capture = new CaptureCamera();
        Assert.Equal((1920, 1080, 24), (capture.Texture.Width, capture.Texture.Height, capture.Texture.Depth));

        // An ordinary frame must leave the texture at zero; only the explicit capture paints it
        // red.
        World.Current.Step();
        Assert.Equal(new Color32(0, 0, 0, 0), ReadCorner(capture.Texture));
        capture.Capture();
        Assert.Equal(new Color32(255, 0, 0, 255), ReadCorner(capture.Texture));
    }

    /// <summary>
    /// ReadPixels reads from the active render texture, so the texture is made active for the read
    /// and the previous one is put back afterwards.
    /// </summary>
    private static Color32 ReadCorner(RenderTexture texture)
    {
        var previous = RenderTexture.Active;
        RenderTexture.Active = texture;
        var probe = new Texture2D(1, 1);
        probe.ReadPixels(new Rect(0, 0, 1, 1), 0, 0);
        RenderTexture.Active = previous;
        return probe.GetPixel(0, 0);
    }

    [Fact]
    public void ShaderProcessorDrawsOnlyWithAMaterial()
    {
        var effect = camera.SceneObject.AddComponent<ShaderProcessor>();
        // Without a material the component is not listed among the camera's effects; assigning one
        // is enough to list it.
        Assert.Empty(camera.ImageEffects);
        effect.material = new Material(Shader.UnlitTexture);
        Assert.Same(effect, Assert.Single(camera.ImageEffects));
    }
}
