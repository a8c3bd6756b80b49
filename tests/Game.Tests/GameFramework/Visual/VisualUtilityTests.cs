using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Visual;

public class VisualUtilityTests
{
    public static TheoryData<Color32, Color32, Color32> Pixels => new()
    {
        // opaque red on both backgrounds stays opaque red
        { new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(255, 0, 0, 255) },
        // nothing drawn: white on white, black on black
        { new Color32(255, 255, 255), new Color32(0, 0, 0), new Color32(0, 0, 0, 0) },
        // a soft edge of white at half coverage keeps its white colour at alpha one half
        { new Color32(255, 255, 255), new Color32(128, 128, 128), new Color32(255, 255, 255, 128) },
        // a soft edge of red at half coverage: red, not the washed-out pink of dividing the white picture
        { new Color32(255, 128, 128), new Color32(128, 0, 0), new Color32(255, 0, 0, 128) },
        // readings that disagree (brighter on black than on white) clamp to opaque
        { new Color32(100, 0, 0), new Color32(200, 0, 0), new Color32(200, 0, 0, 255) },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void True_transparency_takes_the_colour_from_the_black_picture_and_alpha_from_both(Color32 onWhite, Color32 onBlack, Color32 expected)
        => Assert.Equal(expected, ZuvoShot.TrueColour(onWhite, onBlack));

    [Fact]
    public void A_pixel_left_clear_on_black_keeps_the_white_pictures_value()
    {
        _ = new CoreWorld();
        var white = new Texture2D(2, 1);
        white.SetPixels32(new[] { new Color32(10, 20, 30, 255), new Color32(255, 128, 128, 255) });
        var black = new Texture2D(2, 1);
        black.SetPixels32(new[] { new Color32(0, 0, 0, 0), new Color32(128, 0, 0, 255) });
        ZuvoShot.CorrectWhiteBgTextureColors(white, black);
        Assert.Equal(new[] { new Color32(10, 20, 30, 255), new Color32(255, 0, 0, 128) }, white.GetPixels32());
    }

    [Fact]
    public void A_scaled_capture_renders_at_the_scale_and_reads_the_scaled_rectangle()
    {
        _ = new CoreWorld();
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var rect = new Rect(100, 100, 300, 200);
        var target = ZuvoShot.RetainRenderTexture(ref rect, camera, 0.5f, TextureFormat.RGB24, 1)!;
        Assert.Equal((640, 360), (target.Width, target.Height));
        Assert.Equal(new Rect(50, 50, 150, 100), rect);

        var picture = ZuvoShot.CaptureScreen(new Rect(100, 100, 300, 200), camera, 0.5f, TextureFormat.RGBA32, 1, true)!;
        Assert.Equal((150, 100), (picture.Width, picture.Height));
        Assert.Null(camera.TargetTexture);
    }

    [Fact]
    public void A_capture_in_a_format_no_target_holds_is_logged_and_gives_nothing()
    {
        var w = new CoreWorld();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        Assert.Null(ZuvoShot.CaptureScreen(new Rect(0, 0, 10, 10), camera, 1f, TextureFormat.Alpha8, 1, false));
        Assert.Contains(w.Lines, l => l.Text.Contains("ZuvoShot->CaptureScreenshot: texture format [Alpha8] NOT supported!"));
    }

    [Fact]
    public void Replacing_the_hue_keeps_grey_grey_unless_the_saturation_fix_lifts_it()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.3f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), ZuvoColorBlend.ReplaceHue(grey, 0.6f));
        var lifted = ZuvoColorBlend.ReplaceHue(grey, 0f, new Vector3(0.2f, 1f, 0.5f), new Vector3(1f, 1f, 0f));
        Color.RGBToHSV(lifted, out var h, out var s, out var v);
        Assert.Equal((0f, 0.5f, 0.5f), (h, s, v));
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 0.3f), ZuvoColorBlend.Multiply_NoAlpha(new Color(1, 0.5f, 0.5f, 0.3f), new Color(0.5f, 0.5f, 1, 1)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.2f, 0.8f, 0.4f)]
    [InlineData(0.1f, 0.3f, 0.9f)]
    [InlineData(0.9f, 0.1f, 0.7f)]
    public void Colours_go_to_hsv_and_back_unchanged(float r, float g, float b)
    {
        Color.RGBToHSV(new Color(r, g, b), out var h, out var s, out var v);
        var back = Color.HSVToRGB(h, s, v);
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
    }
}
