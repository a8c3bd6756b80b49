/*
 * Checks the conversions between float colours, byte channels, hex text and HSV, along with the
 * grey, opposite and texture fill helpers. Many expected values depend on how a float channel
 * becomes a number from 0 to 255, because some helpers round and others truncate. Results that
 * pass through such a step are written as n / 255f and, where float error may remain, compared
 * through Near. The tests are independent of each other.
 */
using Gymnast.Engine;
using Gymnast.Util.Colors;

namespace Gymnast.Game.Tests.Util.Colors;

public class ColorUtilsTests
{
    /// <summary>
    /// Compares channel by channel with an absolute tolerance. The default is far below one byte
    /// step of 1 / 255, about 0.0039, so a result that is off by one level still fails.
    /// </summary>
    private static void Near(Color expected, Color actual, float tolerance = 1e-6f)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance
                    && MathF.Abs(expected.G - actual.G) <= tolerance
                    && MathF.Abs(expected.B - actual.B) <= tolerance
                    && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(255, 0, 10, 128, false, "FF000A")]
    [InlineData(255, 0, 10, 128, true, "FF000A80")]
    [InlineData(1, 171, 205, 0, true, "01ABCD00")]
    public void ColorToHexWritesTwoUpperCaseDigitsPerChannel(byte r, byte g, byte b, byte a, bool alpha, string expected)
        => Assert.Equal(expected, ColorUtils.ColorToHex(new Color32(r, g, b, a), alpha));

    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and rounded: 0.5 gives 127.5, which goes to the
    /// even 128 (80), and 0.998 gives 254.49, which goes to 254 (FE).
    /// </summary>
    [Theory]
    [InlineData(0.5f, "80")]
    [InlineData(1.2f, "FF")]
    [InlineData(-0.3f, "00")]
    [InlineData(0.998f, "FE")]
    public void ToHexClampsAndRoundsHalfToEven(float red, string expectedRed)
        => Assert.Equal(expectedRed + "0000FF", new Color(red, 0, 0, 1).ToHex(alpha: true));

    /// <summary>
    /// Six digits imply alpha 255. Digits after the eighth are ignored, so the twelve-digit text
    /// yields only 16, 32, 48 and 64.
    /// </summary>
    [Theory]
    [InlineData("00FF00", 0, 255, 0, 255)]
    [InlineData("00FF0080", 0, 255, 0, 128)]
    [InlineData("abcdef", 171, 205, 239, 255)]
    [InlineData("102030405060", 16, 32, 48, 64)]
    public void HexToColorReadsChannelPairs(string hex, byte r, byte g, byte b, byte a)
        => Assert.Equal((Color)new Color32(r, g, b, a), ColorUtils.HexToColor(hex));

    /// <summary>
    /// Lengths of 3, 5 and 7, a leading # and non-hex letters all end in a FormatException.
    /// </summary>
    [Theory]
    [InlineData("FFF")]
    [InlineData("00FF0")]
    [InlineData("00FF008")]
    [InlineData("#00FF00")]
    [InlineData("GG0000")]
    public void HexToColorRejectsMalformedTexts(string hex) => Assert.Throws<FormatException>(() => ColorUtils.HexToColor(hex));

    /// <summary>
    /// Pure red reports 360 and not 0, while grey, which has no hue, reports 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 360f)]
    [InlineData(0f, 1f, 0f, 120f)]
    [InlineData(0f, 0f, 1f, 240f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f, 60f)]
    [InlineData(0f, 1f, 1f, 180f)]
    [InlineData(1f, 0f, 1f, 300f)]
    public void GetHueInDegrees(float r, float g, float b, float expected) => Assert.Equal(expected, ColorUtils.GetHue(new Color(r, g, b)), 3);

    [Fact]
    public void ColorToHSVOfBlackAndRed()
    {
        ColorUtils.ColorToHSV(Color.Black, out var h, out var s, out var v);
        Assert.Equal((0d, 0d, 0d), (h, s, v));
        ColorUtils.ColorToHSV(new Color(1, 0.5f, 0.5f), out h, out s, out v);
        Assert.Equal(360d, h, 3);
        // The 0.5 channels truncate to 127 before the saturation is computed, so it is 1 - 127 /
        // 255 and not exactly 0.5.
        Assert.Equal(1 - 127d / 255, s, 9);
        Assert.Equal(1d, v, 9);
    }

    /// <summary>
    /// Hue wraps, so -60 equals 300. Intermediate channels are rounded to bytes: 0.5 becomes 127.5
    /// and then 128.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1f, 0f, 0f)]
    [InlineData(120, 1, 1, 0f, 1f, 0f)]
    [InlineData(240, 1, 1, 0f, 0f, 1f)]
    [InlineData(300, 1, 1, 1f, 0f, 1f)]
    [InlineData(30, 1, 1, 1f, 128 / 255f, 0f)]
    [InlineData(-60, 1, 1, 1f, 0f, 1f)]
    [InlineData(0, 0, 0.5, 128 / 255f, 128 / 255f, 128 / 255f)]
    public void ColorFromHSV(double h, double s, double v, float r, float g, float b)
        => Near(new Color(r, g, b, 1), ColorUtils.ColorFromHSV(h, s, v));

    [Fact]
    public void ChannelNumbersTruncate()
    {
        // Nothing is clamped, and truncation goes toward zero: 1.5 gives 382.5 and then 382, while
        // -0.5 gives -127.5 and then -127.
        var c = new Color(0.999f, 1f, 1.5f, -0.5f);
        Assert.Equal((254, 255, 382, -127), (ColorUtils.R(c), ColorUtils.G(c), ColorUtils.B(c), ColorUtils.A(c)));
        // FromArgb takes alpha first, and values outside 0..255 pass through unclamped.
        Near(new Color(1f, 2f, 0f, -5 / 255f), ColorUtils.FromArgb(-5, 255, 510, 0));
        Near(new Color(20 / 255f, 30 / 255f, 40 / 255f, 10 / 255f), ColorUtils.FromArgb(10, 20, 30, 40));
    }

    /// <summary>
    /// Green 0.5 truncates to 127 and inverts to 255 - 127 = 128; alpha stays 1.
    /// </summary>
    [Fact]
    public void OppositeInvertsQuantisedChannelsButNotAlpha()
        => Near(new Color(0, 128 / 255f, 1, 1), ColorUtils.Opposite(new Color(1, 0.5f, 0, 1)));

    [Fact]
    public void GreyLevelsStayInTheirBands()
    {
        foreach (var c in new[] { Color.Black, Color.White, Color.Red, new Color(0.2f, 0.9f, 0.4f, 0.5f) })
        {
            var light = ColorUtils.RGB2GRAY(c);
            var dark = ColorUtils.RGB2GRAYBlack(c);
            Assert.InRange(light.R, 0.41f, 0.72f);
            Assert.InRange(dark.R, 0.17f, 0.33f);
            Assert.Equal(light.R, light.G);
            Assert.Equal(ColorUtils.A(c) / 255f, light.A);
        }
        // Black marks the bottom of both bands: 0.42 * 255 truncates to 107, and 0.35 * 0.5 * 255
        // truncates to 44.
        Assert.Equal((int)(0.42000002f * 255f) / 255f, ColorUtils.RGB2GRAY(Color.Black).R);
        Assert.Equal((int)(0.35f * 0.5f * 255f) / 255f, ColorUtils.RGB2GRAYBlack(Color.Black).R);
    }

    [Fact]
    public void SetTextureColorFillsEveryPixelWithoutUploading()
    {
        var texture = new Texture2D(3, 2);
        int version = texture.Version;
        ColorUtils.SetTextureColor(texture, Color.Red);
        Assert.All(texture.GetPixels32(), p => Assert.Equal(new Color32(255, 0, 0, 255), p));
        // An unchanged Version means the pixels were written but not uploaded, which is left to
        // the caller.
        Assert.Equal(version, texture.Version);
    }
}
