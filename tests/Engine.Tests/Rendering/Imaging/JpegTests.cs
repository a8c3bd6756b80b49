/*
 * Decodes 40 x 24 JPEG files of several kinds and compares them with pixels stored from another
 * decoder. Each name stands for two fixtures, the file and its pixels, which hold four bytes per
 * pixel with the top row first.
 */
namespace Gymnast.Engine.Tests.Rendering.Imaging;

public class JpegTests
{
    public JpegTests() => World.Reset(new ManualClock());

    // Decoders may round the inverse transform and the chroma upsampling differently, so pixels are compared within a tolerance.
    [Theory]
    [InlineData("Jpeg420")]
    [InlineData("Jpeg444")]
    [InlineData("Jpeg422")]
    [InlineData("JpegGray")]
    [InlineData("JpegRestarts")]
    [InlineData("JpegNonInterleaved")]
    [InlineData("JpegProgressive")]
    public void DecodesCloseToAnotherDecoder(string name)
    {
        var expected = PngTests.Fixture(name + "Pixels");
        var texture = ImageConversion.LoadTexture(PngTests.Fixture(name + "File"));
        Assert.NotNull(texture);
        Assert.Equal((40, 24), (texture.Width, texture.Height));
        Assert.Equal(TextureFormat.RGB24, texture.Format);
        long total = 0;
        int worst = 0;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                // Texture row 0 is the bottom one, so y = 0 reads row 23.
                var c = texture.GetPixel(x, texture.Height - 1 - y);
                int i = (y * texture.Width + x) * 4;
                foreach (var d in new[] { c.R - expected[i], c.G - expected[i + 1], c.B - expected[i + 2] })
                {
                    total += Math.Abs(d);
                    worst = Math.Max(worst, Math.Abs(d));
                }
                Assert.Equal(255, c.A);
            }
        double mean = total / (40.0 * 24 * 3);
        // The mean over 2,880 channel values catches a slight error spread everywhere, and the
        // worst value catches a single bad pixel or block.
        Assert.True(mean < 0.5 && worst <= 6, $"{name}: mean difference {mean:F2}, worst {worst}");
    }
}
