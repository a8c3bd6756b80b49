namespace Gymnast.Engine.Tests.Rendering.Imaging;

public class PngTests
{
    public PngTests() => World.Reset(new ManualClock());

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void RoundTripKeepsRowZeroAtTheBottom(TextureFormat format)
    {
        var red = new Color32(255, 0, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        var source = new Texture2D(5, 3, format);
        for (int x = 0; x < 5; x++)
        {
            source.SetPixel(x, 0, red);
            source.SetPixel(x, 1, new Color32((byte)(x * 60), 128, 7, 200));
            source.SetPixel(x, 2, blue);
        }
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(source.EncodeToPNG()));

        Assert.Equal((5, 3), (decoded.Width, decoded.Height));
        Assert.Equal(format == TextureFormat.RGB24 ? TextureFormat.RGB24 : TextureFormat.RGBA32, decoded.Format);
        Assert.Equal(source.GetPixels32(), decoded.GetPixels32());
        Assert.Equal(red, (Color32)decoded.GetPixelBilinear(0.5f, 0.1f));
        Assert.Equal(blue, (Color32)decoded.GetPixelBilinear(0.5f, 0.9f));
    }

    public static TheoryData<string> Fixtures => new()
    {
        "Rgba8", "Rgb8", "Rgba16", "Rgb16", "Gray8", "Gray4", "Gray1", "Gray16", "GrayAlpha8", "Palette8", "PaletteLowDepth",
        "Interlaced", "InterlacedGray2",
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void DecodesWhatAnotherToolWrote(string name)
    {
        var file = Fixture(name + "File");
        var expected = Fixture(name + "Pixels");
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(file), name);
        Assert.Equal(expected.Length, texture.Width * texture.Height * 4);
        int worst = 0;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, texture.Height - 1 - y); // the reference lists the top row first
                int i = (y * texture.Width + x) * 4;
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(c.R - expected[i]), Math.Abs(c.G - expected[i + 1])),
                    Math.Max(Math.Abs(c.B - expected[i + 2]), Math.Abs(c.A - expected[i + 3]))));
            }
        // 16-bit samples may round one level apart.
        Assert.True(worst <= 1, $"{name}: a channel differs by {worst}");
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = new Texture2D(4, 4).EncodeToPNG();
        var badHeight = (byte[])good.Clone();
        badHeight[20] ^= 0x40; // the height's top byte, leaving the chunk's checksum wrong
        return new()
        {
            { "truncated image data", good[..(good.Length - 20)] },
            { "corrupted header", badHeight },
            { "signature only", good[..8] },
            { "not an image", "hello, world"u8.ToArray() },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileLeavesTheTextureAsItWas(string why, byte[] data)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, new Color32(1, 2, 3, 4));
        int version = texture.Version;
        Assert.False(texture.LoadImage(data), why);
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(1, 1));
        Assert.Equal(version, texture.Version);
        Assert.Null(ImageConversion.LoadTexture(data));
    }

    internal static byte[] Fixture(string field)
        => Convert.FromBase64String((string)typeof(ImageFixtures).GetField(field)!.GetRawConstantValue()!);
}
