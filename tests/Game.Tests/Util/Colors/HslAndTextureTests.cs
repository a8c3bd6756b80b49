/*
 * Checks the HSL conversions, the texture blending and creation helpers, and the small colour type
 * that converts to and from the engine's colour. Hue, saturation and lightness are fractions from
 * 0 to 1 held in X, Y and Z of a vector, which has no room for alpha. The texture tests read
 * pixels back and compare Version before and after to see whether an upload took place. Both
 * creation theories pass a factory to CheckSolid, which resets the world, collects logged errors
 * and judges the accepted and refused formats alike.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Colors;

namespace Gymnast.Game.Tests.Util.Colors;

public class HslAndTextureTests
{
    private const float OneThird = 1f / 3f;

    /// <summary>
    /// In the last row the upper bound is 0.75 + 0.5 - 0.75 * 0.5 = 0.875 and the lower is 2 * 0.75
    /// - 0.875 = 0.625. Hue 0.5 is cyan, so red takes the lower bound and green and blue the upper.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 0.5f, 1f, 0f, 0f)]
    [InlineData(OneThird, 1f, 0.5f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 0.5f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0.25f, 0.5f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.75f, 0.625f, 0.875f, 0.875f)]
    public void Hsl2Rgb(float h, float s, float l, float r, float g, float b)
    {
        var c = ZuvoColorConvert.Hsl2Rgb(new Vector3(h, s, l));
        Assert.Equal(r, c.R, 6);
        Assert.Equal(g, c.G, 6);
        Assert.Equal(b, c.B, 6);
        Assert.Equal(1f, c.A);
    }

    /// <summary>
    /// Greys, black and white have no spread between channels and give hue and saturation 0. In the
    /// last row lightness is (0.5 + 0.25) / 2 = 0.375 and saturation is 0.25 / 0.75 = 1/3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0.5f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 1f / 6f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f, OneThird, 1f, 0.5f)]
    [InlineData(0f, 1f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 0.5f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0f, 1f / 3f, 0.375f)]
    public void Rgb2Hsl(float r, float g, float b, float h, float s, float l)
    {
        // The alpha of 0.2 has no effect on the result.
        var hsl = ZuvoColorConvert.Rgb2Hsl(new Color(r, g, b, 0.2f));
        Assert.Equal(h, hsl.X, 5);
        Assert.Equal(s, hsl.Y, 5);
        Assert.Equal(l, hsl.Z, 5);
    }

    [Fact]
    public void RoundTripGivesAnOpaqueColour()
    {
        // The input alpha of 0.3 is lost in the vector, so the way back always sets 1.
        var back = ZuvoColorConvert.Hsl2Rgb(ZuvoColorConvert.Rgb2Hsl(new Color(0.2f, 0.6f, 0.4f, 0.3f)));
        Assert.Equal(0.2f, back.R, 5);
        Assert.Equal(0.6f, back.G, 5);
        Assert.Equal(0.4f, back.B, 5);
        Assert.Equal(1f, back.A);
    }

    /// <summary>
    /// A hue below 0 gains 1 and a hue above 1 loses 1. Exact equality holds despite float error in
    /// the shift because 0.8 and 0.2 lie in bands where the result is constant.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.8f)]
    [InlineData(1.2f, 0.2f)]
    [InlineData(0.1f, 0.1f)]
    public void H2RgbShiftsTheHueIntoRange(float h, float equivalent)
        => Assert.Equal(ZuvoColorConvert.H2Rgb(0.1f, 0.9f, equivalent), ZuvoColorConvert.H2Rgb(0.1f, 0.9f, h));

    [Fact]
    public void H2RgbShiftsOnlyOnce()
    {
        // -1.5 becomes -0.5, which still falls in the first band and extrapolates below the lower bound.
        Assert.Equal(0.1f + 0.8f * 6f * -0.5f, ZuvoColorConvert.H2Rgb(0.1f, 0.9f, -1.5f), 5);
    }

    [Fact]
    public void BlendScalesColourButKeepsTheBlendAlphaAndDoesNotUpload()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels32(Enumerable.Repeat(new Color32(200, 100, 50, 255), 4).ToArray());
        // Read after SetPixels32, so that only the blend itself could change it.
        int version = texture.Version;
        Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

        // A mixing factor of 0 scales the blended colour to black but leaves the blended alpha: 1
        // * 0.5 is 127.5 in bytes, stored as 128.
        ZuvoTexture.BlendTextureColor(texture, new Color(1, 1, 1, 0.5f), Multiply, mixingFactor: 0f);
        Assert.All(texture.GetPixels32(), p => Assert.Equal(new Color32(0, 0, 0, 128), p));
        Assert.Equal(version, texture.Version);

        texture.SetPixels32(Enumerable.Repeat(new Color32(255, 255, 255, 255), 4).ToArray());
        // The vector converts to opaque red, and white multiplied by red is red. The mixing factor
        // is left at its default, which keeps the full colour.
        ZuvoTexture.BlendTextureColorHSL(texture, new Vector3(0, 1, 0.5f), Multiply);
        Assert.All(texture.GetPixels32(), p => Assert.Equal(new Color32(255, 0, 0, 255), p));
    }

    [Theory]
    [InlineData(TextureFormat.ARGB32, true)]
    [InlineData(TextureFormat.RGBA32, false)]
    [InlineData(TextureFormat.RGB24, false)]
    public void Color32TexturesOnlyInTheArgbLayout(TextureFormat format, bool accepted)
        => CheckSolid(format, accepted, () => ZuvoTexture.CreateColor32Texture(3, 2, applied: true, format, new Color32(10, 20, 30, 40)), "CreateColor32Texture");

    [Theory]
    [InlineData(TextureFormat.ARGB32, true)]
    [InlineData(TextureFormat.RGB24, true)]
    [InlineData(TextureFormat.Alpha8, true)]
    [InlineData(TextureFormat.RGBA32, false)]
    [InlineData(TextureFormat.RGBAFloat, false)]
    public void ColorTexturesInThreeLayouts(TextureFormat format, bool accepted)
        => CheckSolid(format, accepted, () => ZuvoTexture.CreateColorTexture(3, 2, applied: false, format, Color.Red), "CreateColorTexture");

    /// <summary>
    /// A refused format must return null and log exactly one error that names the operation and the
    /// format. An accepted one must log no error and return a texture of the requested size and
    /// format.
    /// </summary>
    private static void CheckSolid(TextureFormat format, bool accepted, Func<Texture2D?> create, string operation)
    {
        World.Reset(new ManualClock());
        var errors = new List<string>();
        // Subscribed before create runs, since the refusal is logged during the call.
        EngineConsole.LineLogged += (level, text) => { if (level >= LogLevel.Error) errors.Add(text); };
        var texture = create();
        if (!accepted)
        {
            Assert.Null(texture);
            Assert.Equal($"ZuvoTexture->{operation}: texture format [{format}] NOT supported.", Assert.Single(errors));
            return;
        }
        Assert.NotNull(texture);
        Assert.Empty(errors);
        Assert.Equal((3, 2, format), (texture.Width, texture.Height, texture.Format));
        // One distinct value proves a uniform fill without fixing the colour, which depends on the
        // channels a format can hold.
        Assert.Single(texture.GetPixels32().Distinct());
    }

    [Fact]
    public void AppliedFlagDecidesTheUpload()
    {
        World.Reset(new ManualClock());
        var applied = ZuvoTexture.CreateColor32Texture(1, 1, applied: true, TextureFormat.ARGB32, new Color32(1, 2, 3, 4))!;
        var kept = ZuvoTexture.CreateColor32Texture(1, 1, applied: false, TextureFormat.ARGB32, new Color32(1, 2, 3, 4))!;
        // Both textures are built the same way except for the flag, so the higher Version comes
        // from the upload.
        Assert.True(applied.Version > kept.Version);
        Assert.Equal(new Color32(1, 2, 3, 4), applied.GetPixel(0, 0));
    }

    [Fact]
    public void SimpleColorConvertsBothWays()
    {
        Assert.Equal(new Color(0, 0, 0, 0), new SimpleColor().ToEngineColor());
        // With one argument the omitted channels become 1, whereas no arguments at all give 0 in
        // all four.
        Assert.Equal(new Color(0.5f, 1, 1, 1), new SimpleColor(0.5f).ToEngineColor());
        var s = SimpleColor.GetSimpleColor(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), SimpleColor.GetEngineColor(s));
    }
}
