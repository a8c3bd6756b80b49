/*
 * Covers textures from single texels up to whole captured frames. The first tests check sampling,
 * channel formats, the shared built-in textures and the upload version. The next ones draw into a
 * RenderTexture, or fill it directly, make it the active target and copy from it with ReadPixels;
 * RenderTexture.Active is shared static state, so they set it back to null afterwards. The rest
 * deal with the pool of temporary textures, screen capture, which needs a world step to finish,
 * and the geometry of a sprite's quad.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

public class TextureTests
{
    public TextureTests() => World.Reset(new ManualClock());

    /// <summary>
    /// Needs a long side of at least 2, since the step divides by n − 1. The strips of two texels
    /// used here hold red 0 and 200.
    /// </summary>
    private static Texture2D Strip(int w, int h, TextureWrapMode wrap)
    {
        // Texel values rise from 0 (first texel) to 200 (last), along the strip's long side.
        var t = new Texture2D(w, h) { WrapMode = wrap };
        int n = Math.Max(w, h);
        for (int i = 0; i < n; i++) t.SetPixel(w > 1 ? i : 0, h > 1 ? i : 0, new Color32((byte)(200 * i / (n - 1)), 0, 0, 255));
        return t;
    }

    /// <summary>
    /// With two texels the centres lie at 0.25 and 0.75. Under Repeat, s = 0 falls midway between
    /// the first centre and the last one wrapped to −0.25, so it gives (0 + 200) / 2 = 100, where
    /// Clamp gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, TextureWrapMode.Clamp, 0)]     // first texel centre
    [InlineData(0.75f, TextureWrapMode.Clamp, 200)]   // last texel centre
    [InlineData(0.5f, TextureWrapMode.Clamp, 100)]    // halfway between them
    [InlineData(0f, TextureWrapMode.Clamp, 0)]        // the edge holds the outer texel
    [InlineData(1f, TextureWrapMode.Clamp, 200)]
    [InlineData(1.3f, TextureWrapMode.Clamp, 200)]
    [InlineData(-0.3f, TextureWrapMode.Clamp, 0)]
    [InlineData(0f, TextureWrapMode.Repeat, 100)]     // the edge blends with the opposite side
    [InlineData(1f, TextureWrapMode.Repeat, 100)]
    [InlineData(-0.25f, TextureWrapMode.Repeat, 200)] // wraps to u = 0.75
    [InlineData(1.25f, TextureWrapMode.Repeat, 0)]
    public void BilinearSamplingAcrossAndBeyondTheEdges(float s, TextureWrapMode wrap, int expectedRed)
    {
        // The same strip is sampled lying and standing, so both axes must follow the same wrap and
        // blend rules.
        var across = Strip(2, 1, wrap).GetPixelBilinear(s, 0.5f);
        var up = Strip(1, 2, wrap).GetPixelBilinear(0.5f, s); // row 0 is at v = 0
        Assert.Equal(expectedRed / 255f, across.R, 3);
        Assert.Equal(expectedRed / 255f, up.R, 3);
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32, 10, 20, 30, 40)]
    [InlineData(TextureFormat.RGB24, 10, 20, 30, 255)]
    [InlineData(TextureFormat.Alpha8, 255, 255, 255, 40)]
    public void FormatKeepsOnlyItsChannels(TextureFormat format, int r, int g, int b, int a)
    {
        var t = new Texture2D(2, 1, format);
        t.SetPixel(0, 0, new Color32(10, 20, 30, 40));
        // The first pixel has been stored and read back once already, the second is raw. Both must
        // end up equal, so a second pass through the format changes nothing more.
        t.SetPixels32([t.GetPixel(0, 0), new Color32(10, 20, 30, 40)]);
        var expected = new Color32((byte)r, (byte)g, (byte)b, (byte)a);
        Assert.Equal([expected, expected], t.GetPixels32());
    }

    [Fact]
    public void BuiltinTexturesCannotBeChangedAndComeBackWhenDestroyed()
    {
        var white = Texture2D.WhiteTexture;
        Assert.All(white.GetPixels32(), c => Assert.Equal(new Color32(255, 255, 255, 255), c));
        Assert.All(Texture2D.ClearTexture.GetPixels32(), c => Assert.Equal(0, c.A));
        Assert.Throws<InvalidOperationException>(() => white.SetPixel(0, 0, default));
        // The PNG is a valid one made on the spot, so the exception comes from the texture being
        // built in and not from bad data.
        Assert.Throws<InvalidOperationException>(() => white.LoadImage(new Texture2D(1, 1).EncodeToPNG()));
        Assert.Same(white, Texture2D.WhiteTexture);

        // The built-in texture is shared, so destroying it must not leave later callers with a
        // dead object: the next read gives a new one.
        EngineObject.DestroyImmediate(white);
        Assert.NotSame(white, Texture2D.WhiteTexture);
        Assert.False(Texture2D.WhiteTexture.IsDestroyed);
    }

    [Fact]
    public void UploadBumpsTheVersionAndCanGiveUpReading()
    {
        var t = new Texture2D(2, 2);
        int v = t.Version;
        t.Apply();
        Assert.Equal(v + 1, t.Version);
        // Giving up reading blocks GetPixel and EncodeToPNG alike, as both need the pixels on the
        // CPU side.
        t.Apply(makeNoLongerReadable: true);
        Assert.False(t.IsReadable);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => t.EncodeToPNG());
    }

    /// <summary>
    /// A null target means the camera draws to the screen.
    /// </summary>
    private static Camera CameraInto(RenderTexture? target, CameraClearFlags clear, Color background)
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.TargetTexture = target;
        cam.ClearFlags = clear;
        cam.BackgroundColor = background;
        return cam;
    }

    [Fact]
    public void ReadPixelsCopiesTheActiveTargetAndSkipsWhatLiesOutside()
    {
        var rt = new RenderTexture(4, 4);
        var cam = CameraInto(rt, CameraClearFlags.SolidColor, Color.Green);
        cam.Enabled = false; // a switched-off camera still draws when asked
        cam.Render();
        Assert.False(cam.RenderRequested);

        var picture = new Texture2D(3, 3);
        // Magenta marks the pixels that ReadPixels must leave alone.
        picture.SetPixels32(Enumerable.Repeat(new Color32(255, 0, 255, 255), 9).ToArray());
        RenderTexture.Active = rt;
        // A 3 × 3 block from (2, 2) of a 4 × 4 target holds only 2 × 2 real pixels, so the last
        // row and column of the picture stay magenta.
        picture.ReadPixels(new Rect(2, 2, 3, 3), 0, 0);
        RenderTexture.Active = null;

        var green = new Color32(0, 255, 0, 255);
        var magenta = new Color32(255, 0, 255, 255);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal(x < 2 && y < 2 ? green : magenta, picture.GetPixel(x, y));
    }

    /// <summary>
    /// In the second case destination x = 2 reads source x = 2 − 0 − 2 = 0, while x = 0 and 1 would
    /// read −2 and −1 and stay as they were. Clipping must drop such pixels without shifting the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]    // the whole drawn image
    [InlineData(-2, 1, 0, 0)]   // a source running off the left and bottom
    [InlineData(1, -1, 2, 1)]   // a source off the bottom read into the picture's upper right
    [InlineData(3, 3, -1, 2)]   // off the drawn image's corner, and written from left of the picture
    [InlineData(0, 0, 5, 0)]    // written wholly outside the picture: nothing changes
    public void ReadPixelsCopiesWhatBothPicturesHoldPixelForPixelAndMakesRgbOpaque(int sx, int sy, int dx, int dy)
    {
        // A 4 x 4 drawn image whose every pixel says where it is, with a see-through alpha.
        var rt = new RenderTexture(4, 4);
        var drawn = new Color32[16];
        // Red holds the column and green the row: i = 6 gives (2, 1). A copy that is off by one or
        // flipped shows in the values.
        for (int i = 0; i < 16; i++) drawn[i] = new Color32((byte)(i % 4), (byte)(i / 4), 9, 100);
        rt.StorePixels(drawn);
        var before = new Color32(7, 7, 7, 7);
        var picture = new Texture2D(4, 3, TextureFormat.RGB24);
        picture.SetPixels32(Enumerable.Repeat(before, 12).ToArray());

        RenderTexture.Active = rt;
        picture.ReadPixels(new Rect(sx, sy, 3, 3), dx, dy);
        RenderTexture.Active = null;

        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
            {
                // Works backwards from each destination pixel to its source. It counts as copied
                // only if it lies in the 3 × 3 block and its source lies in the 4 × 4 image.
                int fromX = x - dx + sx, fromY = y - dy + sy;
                bool copied = x - dx is >= 0 and < 3 && y - dy is >= 0 and < 3 && fromX is >= 0 and < 4 && fromY is >= 0 and < 4;
                // The picture is RGB24, which stores no alpha, so even untouched pixels read back
                // with 255 instead of 7.
                var wanted = copied ? new Color32((byte)fromX, (byte)fromY, 9, 255) : before with { A = 255 };
                Assert.True(wanted == picture.GetPixel(x, y), $"pixel {x},{y}: {picture.GetPixel(x, y)}");
            }
    }

    [Fact]
    public void DepthOnlyCameraLeavesTheTargetAndTheScreenReadsAsTheClearColour()
    {
        var rt = new RenderTexture(2, 2);
        CameraInto(rt, CameraClearFlags.SolidColor, Color.Red).Render();
        CameraInto(rt, CameraClearFlags.Depth, Color.Blue).Render();
        // This camera is never rendered; with no active target, ReadPixels is expected to give its
        // background colour.
        CameraInto(null, CameraClearFlags.SolidColor, new Color(0, 0, 1, 1));

        var picture = new Texture2D(2, 2);
        RenderTexture.Active = rt;
        picture.ReadPixels(new Rect(0, 0, 2, 2), 0, 0);
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel(1, 1));

        RenderTexture.Active = null;
        picture.ReadPixels(new Rect(0, 0, 2, 2), 0, 0);
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel(0, 0));
    }

    [Fact]
    public void TemporaryTexturesAreReusedByDescription()
    {
        var a = RenderTexture.GetTemporary(64, 32, 24);
        Assert.True(a.IsTemporary);
        RenderTexture.ReleaseTemporary(a);
        // The pool matches on width, height and depth together: the same three numbers bring a
        // back, while a depth of 16 does not.
        Assert.Same(a, RenderTexture.GetTemporary(64, 32, 24));
        Assert.NotSame(a, RenderTexture.GetTemporary(64, 32, 24)); // a is lent out now
        Assert.NotSame(a, RenderTexture.GetTemporary(64, 32, 16));

        // The pool still has a on its free list when it is destroyed, so GetTemporary must pass
        // over dead entries.
        RenderTexture.ReleaseTemporary(a);
        EngineObject.DestroyImmediate(a); // released and destroyed, as capture code does
        var b = RenderTexture.GetTemporary(64, 32, 24);
        Assert.NotSame(a, b);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void ScreenCaptureCompletesOnTheNextFrameAtTheRatio()
    {
        Graphics.SetScreenSize(1920, 1080);
        CameraInto(null, CameraClearFlags.SolidColor, new Color(1, 0, 0, 1));
        var request = ScreenCapture.Capture(0.5f);
        Assert.False(request.IsDone);
        // The capture is filled in by a frame step, not by the call itself. A ratio of 0.5 turns
        // 1920 × 1080 into 960 × 540.
        World.Current.Step();
        Assert.True(request.IsDone);
        Assert.Equal((960, 540), (request.Texture!.Width, request.Texture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), request.Texture.GetPixel(100, 100));
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCapture.Capture(0));
    }

    [Fact]
    public void SpriteQuadCoversItsRectangleAroundThePivot()
    {
        var texture = new Texture2D(200, 100);
        // The 100 × 50 pixel cut at 50 pixels per unit is 2 × 1 units. With the pivot at the
        // middle of the left edge its centre is (1, 0), and on the 200 × 100 texture its UVs start
        // at 50 / 200 = 0.25.
        var sprite = Sprite.Create(texture, new Rect(50, 0, 100, 50), new Vector2(0, 0.5f), pixelsPerUnit: 50);
        Near.Equal(new Vector3(1, 0, 0), sprite.Bounds.Center);
        Near.Equal(new Vector3(2, 1, 0), sprite.Bounds.Size);
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 0.5f), sprite.UvRect);

        var renderer = new SceneObject("s").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.FlipX = true;
        var bounds = renderer.Bounds;
        Near.Equal(new Vector3(-1, 0, 0), bounds.Center);
        // Flipped or not, the quad faces the camera in front of it (−Z).
        var mesh = renderer.DrawMesh!;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Mirroring x alone would reverse the winding and turn the quad away, so the sign of the
        // cross product checks that the triangles still face −Z.
        Assert.True(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]).Z < 0);
    }
}
