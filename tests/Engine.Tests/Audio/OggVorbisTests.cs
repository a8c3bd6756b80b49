/*
 * Checks that AudioClip reads format and length from Ogg Vorbis files without decoding them. Most
 * inputs are built by hand: Page wraps a body in an Ogg page, Identification makes the Vorbis
 * header for the first page, and Join puts the pages in a row. The audio bodies are zero bytes,
 * which is enough because only headers and granule positions matter here. One test reads a real
 * encoded file from beside the source.
 */
using System.Runtime.CompilerServices;

namespace Gymnast.Engine.Tests;

public class OggVorbisTests
{
    // An Ogg page: header, one segment table, body (no checksum; the reader does not need one).
    private static byte[] Page(uint serial, long granule, byte[] body, byte flags = 0)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("OggS"u8);
        w.Write((byte)0);
        w.Write(flags);
        w.Write(granule);
        w.Write(serial);
        // The page sequence number and the checksum, both zero on each page.
        w.Write(0);
        w.Write(0);
        // A packet is listed as lengths of 255 closed by one smaller value: 300 bytes give 255 and
        // 45, and exactly 255 bytes give 255 and 0. The count must fit in one byte, so a body can
        // have at most 65024 bytes.
        int segments = body.Length / 255 + 1;
        w.Write((byte)segments);
        for (int i = 0; i < segments - 1; i++) w.Write((byte)255);
        w.Write((byte)(body.Length % 255));
        w.Write(body);
        return ms.ToArray();
    }

    /// <summary>
    /// Lays out the 30 bytes of a Vorbis identification header: packet type, name, version,
    /// channels, rate, three bit rates, block sizes and framing bit. The byte 0xB8 holds two powers
    /// of two, 2^8 = 256 for short blocks and 2^11 = 2048 for long ones.
    /// </summary>
    private static byte[] Identification(byte channels, int rate)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write((byte)1);
        w.Write("vorbis"u8);
        w.Write(0);
        w.Write(channels);
        w.Write(rate);
        w.Write(0);
        w.Write(128000);
        w.Write(0);
        w.Write((byte)0xB8);
        w.Write((byte)1);
        return ms.ToArray();
    }

    private static byte[] Join(params byte[][] pages) => pages.SelectMany(p => p).ToArray();

    [Fact]
    public void FormatAndLengthComeFromTheHeaderAndTheLastGranuleOfTheStream()
    {
        var file = Join(
            Page(7, 0, Identification(2, 44100), flags: 2),
            Page(7, 0, new byte[40]),
            Page(7, 22050, new byte[300]),
            Page(9, 999999, new byte[10]), // another stream in the same file
            Page(7, 88200, new byte[100], flags: 4));
        var clip = AudioClip.FromOggVorbis("music", file);
        // The last granule of stream 7 is the length in samples, 88200, or 2 s at 44100 Hz. The
        // larger granule of stream 9 must not count.
        Assert.Equal((2, 44100, 88200, AudioClipEncoding.Vorbis, false), (clip.Channels, clip.Frequency, clip.Samples, clip.Encoding, clip.HasSampleData));
        Assert.Equal(2f, clip.Length);
        // The clip keeps the encoded bytes and holds no decoded samples, so GetData answers false.
        Assert.False(clip.GetData(new float[4], 0));
        Assert.Equal(file, clip.EncodedData.ToArray());
    }

    [Fact]
    public void ARealEncoderOutputReadsWithItsFormatAndLength()
    {
        // 0.75 s of a mono 22050 Hz tone, encoded by oggenc.
        var clip = AudioClip.FromOggVorbis("chime", File.ReadAllBytes(Beside("chime.ogg")));
        Assert.Equal((1, 22050, 16537), (clip.Channels, clip.Frequency, clip.Samples));
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the sound is read from the source
    /// folder and not from the build output.
    /// </summary>
    private static string Beside(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, name);

    [Fact]
    public void ACutOffLastPageAndJunkBetweenPagesAreSkipped()
    {
        // The whole page is 128 bytes: 27 of header, 1 of segment table and 100 of body. Only 60
        // are kept below, so the length falls back to the page before, 11025 / 22050 = 0.5 s.
        var last = Page(7, 88200, new byte[100]);
        var file = Join(
            Page(7, 0, Identification(1, 22050), flags: 2),
            new byte[] { 1, 2, 3, 4, 5 },
            Page(7, 11025, new byte[50]),
            last[..60]);
        Assert.Equal(0.5f, AudioClip.FromOggVorbis("cut", file).Length);
    }

    /// <summary>
    /// The third row's body has the length of a real identification header but only zeros in it, so
    /// it must be refused for its content. The last row has a good header and nothing after it.
    /// </summary>
    public static IEnumerable<object[]> BadOggs() => new[]
    {
        new object[] { new byte[] { 1, 2, 3 }, "not an Ogg" },
        new object[] { Join(Page(1, 0, "OpusHead\u0001\u0002"u8.ToArray(), 2), Page(1, 480, new byte[4])), "Opus" },
        new object[] { Join(Page(1, 0, new byte[30], 2), Page(1, 480, new byte[4])), "Vorbis identification" },
        new object[] { Join(Page(1, 0, Identification(6, 44100), 2), Page(1, 480, new byte[4])), "6-channel" },
        new object[] { Join(Page(1, 0, Identification(2, 44100), 2)), "no audio pages" },
    };

    [Theory]
    [MemberData(nameof(BadOggs))]
    public void BadOggsAreRefusedWithTheReason(byte[] file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromOggVorbis("bad", file));
        Assert.Contains(reason, e.Message);
    }
}
