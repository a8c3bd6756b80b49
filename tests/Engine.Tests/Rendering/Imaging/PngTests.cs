/*
 * Tests PNG writing and reading: pictures encoded here must come back unchanged, files from
 * another tool must decode to their stored pixels, and damaged files must be refused without
 * touching the texture. Chunks walks an encoded file on its own to check what the decoder ignores.
 * Fixture supplies the stored files, also to the JPEG and image file tests.
 */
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
            // Different colours in the bottom and top rows reveal a flipped picture.
            source.SetPixel(x, 0, red);
            source.SetPixel(x, 1, new Color32((byte)(x * 60), 128, 7, 200));
            source.SetPixel(x, 2, blue);
        }
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(source.EncodeToPNG()));

        Assert.Equal((5, 3), (decoded.Width, decoded.Height));
        Assert.Equal(format == TextureFormat.RGB24 ? TextureFormat.RGB24 : TextureFormat.RGBA32, decoded.Format);
        // An RGB24 source has no place for the alpha of 200, so it is gone before encoding and
        // both sides still agree.
        Assert.Equal(source.GetPixels32(), decoded.GetPixels32());
        // With three rows, v = 0.1 falls 0.3 rows up, inside row 0, and v = 0.9 falls 2.7 rows up,
        // inside row 2.
        Assert.Equal(red, (Color32)decoded.GetPixelBilinear(0.5f, 0.1f));
        Assert.Equal(blue, (Color32)decoded.GetPixelBilinear(0.5f, 0.9f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureOfManyDataChunksComesBackPixelForPixel(bool includeAlpha)
    {
        // Noise does not compress, so the file takes several data chunks; a gradient, a flat band and stripes make
        // each row filter the best one somewhere.
        const int width = 300, height = 200;
        var random = new Random(5);
        var pixels = new Color32[width * height];
        // Rows 0 to 79 are noise, 80 to 119 the gradient, 120 to 159 the flat band and the rest
        // stripes three pixels wide. The byte casts keep the low 8 bits, so the gradient's red
        // starts again from 0 at x = 256.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = y switch
                {
                    < 80 => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                    < 120 => new Color32((byte)x, (byte)(2 * y), (byte)(x + y), 255),
                    < 160 => new Color32(250, 120, 200, 128),
                    _ => (x / 3 % 2 == 0) ? new Color32(0, 0, 0, 0) : new Color32(255, 255, 255, 255),
                };

        var file = ImageConversion.EncodePng(pixels, width, height, includeAlpha);

        // The decoder skips checksums; stricter readers refuse a chunk whose checksum is wrong.
        var chunks = Chunks(file);
        Assert.All(chunks, c => Assert.True(c.ChecksumRight, $"the {c.Type} chunk's checksum is wrong"));
        // Distinct keeps the order of first appearance, so this checks both which chunk types
        // occur and how they follow each other.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type).Distinct());
        Assert.True(chunks.Count(c => c.Type == "IDAT") > 1, "the picture fits one chunk: it tests nothing of the cutting");
        Assert.True(ImageConversion.TryDecode(file, out var image));
        Assert.Equal((width, height), (image.Width, image.Height));
        // Without alpha the pixels come back opaque. With it, the noise demands that colours under
        // a low alpha survive exactly.
        var expected = includeAlpha ? pixels : pixels.Select(c => new Color32(c.R, c.G, c.B, 255)).ToArray();
        Assert.Equal(expected, image.Pixels);
    }

    /// <summary>
    /// Steps through the chunks after the 8-byte signature. A chunk is a 4-byte length, a 4-byte
    /// type, the data and a 4-byte checksum, so the 13 data bytes of IHDR put the next chunk at 8 +
    /// 12 + 13 = 33.
    /// </summary>
    private static List<(string Type, bool ChecksumRight)> Chunks(byte[] png)
    {
        var chunks = new List<(string, bool)>();
        for (int at = 8; at + 12 <= png.Length;)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            uint stored = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            chunks.Add((System.Text.Encoding.ASCII.GetString(png, at + 4, 4),
                System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(at + 4, 4 + length)) == stored));
            at += 12 + length;
        }
        return chunks;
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
        // The reference stores four bytes per pixel, so its length fixes the pixel count before
        // the loop indexes into it.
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
        // Works on a clone because the rows below still slice the good file.
        var badHeight = (byte[])good.Clone();
        // Offset 20 is the signature (8), the length and type (8) and the width (4). Setting this
        // bit turns the height 4 into 1,073,741,828.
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
        // A refused load must not count as an edit, so the version has to stay as well as the
        // pixels.
        int version = texture.Version;
        Assert.False(texture.LoadImage(data), why);
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(1, 1));
        Assert.Equal(version, texture.Version);
        Assert.Null(ImageConversion.LoadTexture(data));
    }

    /// <summary>
    /// Finds a constant by name and decodes its Base64 text. The field must be a public const
    /// string: a wrong name gives null here and fails the test with an exception.
    /// </summary>
    internal static byte[] Fixture(string field)
        => Convert.FromBase64String((string)typeof(ImageFixtures).GetField(field)!.GetRawConstantValue()!);
}
