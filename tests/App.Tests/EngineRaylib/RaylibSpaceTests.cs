/*
 * Checks that the matrices and rectangles handed to raylib agree with the engine's own cameras.
 * MakeCamera sets up one of five camera kinds, and GpuWindowPoint repeats on the CPU what the GPU
 * does with the uploaded matrices, giving a pixel position and a depth. The tests compare that
 * with WorldToScreenPoint, with expected directions and with triangle winding. Scissor rectangles
 * are checked separately by plain numbers.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class RaylibSpaceTests
{
    public static TheoryData<string> Cameras => new() { "perspective", "turned", "orthographic", "viewport", "texture" };

    /// <summary>A camera of each kind looking at the origin from about 6 units away.</summary>
    private static Camera MakeCamera(string kind)
    {
        World.Reset(new ManualClock());
        // The screen size is fixed before the camera is made, because the expected pixel positions
        // depend on it.
        Graphics.SetScreenSize(1280, 720);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -6);
        switch (kind)
        {
            case "turned":
                camera.Transform.Position = new Vector3(4, 3, -4);
                // The negated position points from the camera to the origin, at a distance of
                // about 6.4 units.
                camera.Transform.Forward = -camera.Transform.Position;
                camera.FieldOfView = 45;
                break;
            case "orthographic":
                camera.Orthographic = true;
                camera.OrthographicSize = 3;
                break;
            case "viewport":
                // The right half and the middle half of the height: 640 by 360 pixels on this
                // screen, so the offset of the pixel rectangle is tested too.
                camera.Rect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
                break;
            case "texture":
                camera.TargetTexture = new RenderTexture(320, 200);
                break;
        }
        return camera;
    }

    /// <summary>Where the GPU puts a world point, composing the uploaded matrices as raylib does (projection · view · model, column vectors), in target pixels from the bottom-left.</summary>
    private static Vector3 GpuWindowPoint(Camera camera, Matrix4x4 world, Vector3 local)
    {
        // The product is read from right to left: model first, then view, then projection.
        // Swapping factors would move the points.
        var mvp = RaylibSpace.Projection(camera) * RaylibSpace.View(camera) * RaylibSpace.ToRaylib(world);
        var clip = Vector4.Transform(new Vector4(local, 1), Matrix4x4.Transpose(mvp)); // column vector: mvp · p
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var (x, y, w, h) = ScreenSpace.PixelRectToGl(camera.PixelRect);
        // Normalised coordinates run from -1 to 1, so 0 lands in the middle: 0 + (0 + 1) / 2 *
        // 1280 = 640. Depth is left normalised.
        return new Vector3(x + (ndc.X + 1) / 2 * w, y + (ndc.Y + 1) / 2 * h, ndc.Z);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void UploadedMatricesPutWorldPointsWhereTheCameraSaysTheyAre(string kind)
    {
        var camera = MakeCamera(kind);
        var world = Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(0.5f, 0.25f, 1f);
        foreach (var local in new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(-0.5f, 0.3f, 0.8f) })
        {
            var expected = camera.WorldToScreenPoint(Vector3.Transform(local, world));
            var gpu = GpuWindowPoint(camera, world, local);
            Assert.Equal(expected.X, gpu.X, 2);
            Assert.Equal(expected.Y, gpu.Y, 2);
            // Outside this range the GPU would clip the point, even if its pixel position were
            // right.
            Assert.InRange(gpu.Z, -1f, 1f);
        }
    }

    [Fact]
    public void RightAndUpOfTheCameraAreRightAndUpOnTheTarget()
    {
        var camera = MakeCamera("perspective");
        // This point lies straight ahead of the camera at (0, 1, -6), so it must hit the centre of
        // the 1280 by 720 target.
        var centre = GpuWindowPoint(camera, Matrix4x4.Identity, new Vector3(0, 1, 0));
        var right = GpuWindowPoint(camera, Matrix4x4.Identity, new Vector3(1, 1, 0));
        var up = GpuWindowPoint(camera, Matrix4x4.Identity, new Vector3(0, 2, 0));
        var near = GpuWindowPoint(camera, Matrix4x4.Identity, new Vector3(0, 1, -3));
        Assert.Equal(new Vector2(640, 360), new Vector2(centre.X, centre.Y));
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
        Assert.True(near.Z < centre.Z, "nearer points must have smaller depth");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrontFacesWindClockwiseOnTheTargetUnlessTheWorldMatrixMirrors(bool mirrored)
    {
        // The culled face is chosen from this: GL's front (counter-clockwise) faces are the backs, and a mirror swaps them.
        var camera = MakeCamera("perspective");
        var world = mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity;
        var mesh = PrimitiveMeshes.Quad(); // faces the camera
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = GpuWindowPoint(camera, world, v[t[i]]);
            var b = GpuWindowPoint(camera, world, v[t[i + 1]]);
            var c = GpuWindowPoint(camera, world, v[t[i + 2]]);
            // Twice the triangle's area, with a sign. For a (0, 0), b (0, 1) and c (1, 0) it is 0
            // * 0 - 1 * 1 = -1, which is clockwise.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y); // y up: negative is clockwise
            Assert.Equal(mirrored, signedArea > 0);
        }
        // Mirrors has to agree with the winding measured above, since the choice of culled face
        // depends on it.
        Assert.Equal(mirrored, RaylibSpace.Mirrors(world));
    }

    /// <summary>
    /// The bottom edge is 720 - 20 - 50 = 650 in the first case. Fractions grow outwards to whole
    /// pixels: 10.5 to 110.25 becomes 10 to 111, so 101 wide. Parts beyond the target are cut off,
    /// and a rectangle wholly to the right ends up at x = 1280 with width 0, not a negative one.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 100f, 50f, 10, 650, 100, 50)]
    [InlineData(10.5f, 20.25f, 99.75f, 49.5f, 10, 650, 101, 50)]
    [InlineData(-20f, -10f, 100f, 50f, 0, 680, 80, 40)]
    [InlineData(1200f, 700f, 200f, 100f, 1200, 0, 80, 20)]
    [InlineData(2000f, 10f, 50f, 50f, 1280, 660, 0, 50)]
    public void WindowRectanglesBecomeBottomLeftScissorsInsideTheTarget(float x, float y, float w, float h, int gx, int gy, int gw, int gh)
        => Assert.Equal((gx, gy, gw, gh), ScreenSpace.WindowRectToGl(new Rect(x, y, w, h), 1280, 720));
}
