/*
 * Feeds whole, cut, oversized and damaged image files to Texture2D.LoadImage, which must either
 * replace the texture's size, format and pixels or return false. Files pairs each input with its
 * expected Outcome, null standing for a refusal. The damage test asks only that no exception
 * escapes. The bytes come from PngTests.Fixture.
 */
namespace Gymnast.Engine.Tests.Rendering.Imaging;

public class ImageFileTests
{
    public ImageFileTests() => World.Reset(new ManualClock());

    /// <summary>What a file should give: its size and texture format, or nothing when it must be refused.</summary>
    public sealed record Outcome(int Width, int Height, TextureFormat Format)
    {
        public static readonly Outcome? Refused = null;
    }

    /// <summary>
    /// The format follows transparency: files that carry it give RGBA32, the others RGB24, and
    /// 16-bit samples come down to 8. The last rows pin the limits: a side of 16,384 still loads,
    /// while 5,800 x 5,800 is 33,640,000 pixels and is refused though both sides are short enough.
    /// </summary>
    public static TheoryData<string, byte[], Outcome?> Files()
    {
        var rgb8 = PngTests.Fixture("Rgb8File");
        var jpeg = PngTests.Fixture("Jpeg420File");
        return new()
        {
            { "baseline JPEG", jpeg, new(40, 24, TextureFormat.RGB24) },
            { "progressive JPEG", PngTests.Fixture("JpegProgressiveFile"), new(40, 24, TextureFormat.RGB24) },
            { "paletted PNG with transparency", PngTests.Fixture("Palette8File"), new(20, 14, TextureFormat.RGBA32) },
            { "16-bit RGB PNG", PngTests.Fixture("Rgb16File"), new(20, 14, TextureFormat.RGB24) },
            { "16-bit RGBA PNG", PngTests.Fixture("Rgba16File"), new(20, 14, TextureFormat.RGBA32) },
            { "greyscale PNG", PngTests.Fixture("Gray8File"), new(20, 14, TextureFormat.RGB24) },
            { "PNG cut in half", rgb8[..(rgb8.Length / 2)], Outcome.Refused },
            { "JPEG cut before its first scan", jpeg[..(jpeg.Length / 4)], Outcome.Refused },
            { "PNG header claiming 100,000 x 100,000", PngTests.Fixture("HugeHeaderPngFile"), Outcome.Refused },
            { "JPEG header claiming 65,535 x 65,535", PngTests.Fixture("HugeHeaderJpegFile"), Outcome.Refused },
            { "side of 16,384", PngTests.Fixture("SideAtLimitFile"), new(16384, 1, TextureFormat.RGB24) },
            { "side of 16,385", PngTests.Fixture("SideTooLongFile"), Outcome.Refused },
            { "5,800 x 5,800, past 32 million pixels", PngTests.Fixture("TooManyPixelsFile"), Outcome.Refused },
        };
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void LoadsOrRefusesRealFiles(string what, byte[] data, Outcome? expected)
    {
        var texture = new Texture2D(2, 2);
        // This marked pixel shows whether a refused load touched the texture.
        texture.SetPixel(1, 0, new Color32(9, 8, 7, 6));
        bool loaded = texture.LoadImage(data);

        // The type test binds tighter than ==, so this compares loaded with whether an outcome is
        // expected.
        Assert.True(loaded == expected is not null, what);
        if (expected is null)
        {
            Assert.Equal((2, 2, TextureFormat.RGBA32), (texture.Width, texture.Height, texture.Format));
            Assert.Equal(new Color32(9, 8, 7, 6), texture.GetPixel(1, 0));
        }
        else
        {
            Assert.Equal(expected, new Outcome(texture.Width, texture.Height, texture.Format));
        }
    }

    // Cut short or with bytes overwritten, a file gives a picture or "not an image", never an exception.
    [Theory]
    [InlineData("Jpeg420File")]
    [InlineData("JpegProgressiveFile")]
    [InlineData("InterlacedFile")]
    [InlineData("Palette8File")]
    public void DamagedCopiesNeverThrow(string fixture)
    {
        var file = PngTests.Fixture(fixture);
        // The seed is the length of the name, 11 for Jpeg420File, so a failing run can be repeated
        // exactly.
        var random = new Random(fixture.Length);
        // The result is ignored, since both answers are allowed; an exception alone fails the
        // test.
        for (int cut = 2; cut < file.Length; cut += 37) new Texture2D(1, 1).LoadImage(file[..cut]);
        for (int trial = 0; trial < 200; trial++)
        {
            var copy = (byte[])file.Clone();
            // Between one and five bytes change. The first two stay, which keeps a JPEG's start
            // marker whole, so the damage reaches the decoder behind it.
            for (int flips = random.Next(1, 6); flips > 0; flips--) copy[random.Next(2, copy.Length)] = (byte)random.Next(256);
            new Texture2D(1, 1).LoadImage(copy);
        }
    }
}
