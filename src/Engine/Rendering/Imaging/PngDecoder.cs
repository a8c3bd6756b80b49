/*
 * Turns the bytes of a PNG file into a bottom-up array of 8-bit colours. Decode walks the chunks,
 * gathering the header, palette, transparency and compressed data, then inflates that data into
 * one buffer whose size RawSize works out beforehand. DecodePass undoes the row filters and hands
 * pixels to a callback, once for a plain picture or once for each non-empty Adam7 pass. The
 * callback decides where a pixel lands, and that is also where the rows are flipped.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Gymnast.Engine;

/// <summary>
/// Decodes PNG files: every colour type (grey, RGB, palette, grey with alpha, RGBA), bit depths 1 to 16,
/// transparency chunks, all five row filters and Adam7 interlacing. Chunk checksums are verified.
/// </summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Start column and row, then column and row step, of the seven passes. The order is that of
    /// the passes in the data, because the read offset runs on from one entry to the next.
    /// </summary>
    private static readonly (int X, int Y, int DX, int DY)[] adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    private sealed class Header
    {
        public int Width, Height, BitDepth, ColorType;
        public bool Interlaced;
        public byte[] Palette = [];
        public byte[]? PaletteAlpha;
        public ushort[]? TransparentKey; // grey: 1 value, RGB: 3 values, at the file's bit depth

        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        public int BitsPerPixel => Channels * BitDepth;
        /// <summary>
        /// The distance the filters look back for the left neighbour. Pixels smaller than a byte
        /// use 1, so they are filtered against the previous byte.
        /// </summary>
        public int BytesPerPixel => Math.Max(1, BitsPerPixel / 8);
        /// <summary>
        /// Rounds up to whole bytes, since a row starts on a byte boundary: 10 pixels of 1 bit take
        /// (10 + 7) / 8 = 2 bytes. The long keeps wide rows from overflowing.
        /// </summary>
        public long RowBytes(int pixels) => ((long)pixels * BitsPerPixel + 7) / 8;
    }

    /// <summary>The picture, or null for a file that is not a well-formed PNG.</summary>
    public static DecodedImage? Decode(ReadOnlySpan<byte> data)
    {
        if (!HasSignature(data)) return null;
        Header? header = null;
        using var compressed = new MemoryStream();
        bool ended = false;
        int pos = 8;
        // 12 bytes is the smallest chunk: length, type and checksum of 4 bytes each, with an empty
        // body.
        while (pos + 12 <= data.Length && !ended)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            // Summed as long so that a huge length cannot wrap round and pass the test. The int
            // casts and slices below depend on this check.
            if (length > int.MaxValue || pos + 12 + (long)length > data.Length) return null;
            var typeAndBody = data.Slice(pos + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]);
            // The checksum covers the type and the body but not the length field.
            if (Crc32.Compute(typeAndBody) != crc) return null;
            var type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            var body = typeAndBody[4..];
            pos += 12 + (int)length;

            // The header must come first; the cases below rely on it when they use header without
            // a null test.
            if (header is null && type != "IHDR") return null;
            switch (type)
            {
                case "IHDR":
                    header = ReadHeader(body);
                    if (header is null) return null;
                    break;
                case "PLTE":
                    if (body.Length % 3 != 0 || body.Length > 768) return null;
                    header!.Palette = body.ToArray();
                    break;
                case "tRNS":
                    ReadTransparency(header!, body);
                    break;
                case "IDAT":
                    // The image data is one zlib stream that may be cut anywhere between chunks,
                    // so the bodies are joined before inflating.
                    compressed.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    // Ancillary chunks (gamma, text, time ...) do not change the pixels we keep.
                    if ((typeAndBody[0] & 0x20) == 0) return null; // an unknown critical chunk
                    break;
            }
        }
        if (header is null || compressed.Length == 0) return null;
        if (header.ColorType == 3 && header.Palette.Length == 0) return null;

        var raw = Inflate(compressed, RawSize(header));
        if (raw is null) return null;
        return header.Interlaced ? DecodeInterlaced(header, raw) : DecodeProgressive(header, raw);
    }

    private static Header? ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) return null;
        var h = new Header
        {
            Width = BinaryPrimitives.ReadInt32BigEndian(body),
            Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]),
            BitDepth = body[8],
            ColorType = body[9],
            Interlaced = body[12] == 1,
        };
        if (!DecodedImage.SizeAcceptable(h.Width, h.Height)) return null;
        // Compression and filter method have only the value 0 in PNG; interlacing is 0 or 1.
        if (body[10] != 0 || body[11] != 0 || body[12] > 1) return null;
        // Sample and To8 rely on these depths: below 8 bits, a sample never straddles two bytes.
        bool depthOk = h.ColorType switch
        {
            0 => h.BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => h.BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => h.BitDepth is 8 or 16,
            _ => false,
        };
        return depthOk ? h : null;
    }

    private static void ReadTransparency(Header h, ReadOnlySpan<byte> body)
    {
        // Types 4 and 6 carry alpha in their pixels, so the chunk is ignored for them, as is a key
        // too short for its colour type.
        switch (h.ColorType)
        {
            case 3:
                h.PaletteAlpha = body.ToArray();
                break;
            case 0 when body.Length >= 2:
                h.TransparentKey = [BinaryPrimitives.ReadUInt16BigEndian(body)];
                break;
            case 2 when body.Length >= 6:
                h.TransparentKey = [BinaryPrimitives.ReadUInt16BigEndian(body), BinaryPrimitives.ReadUInt16BigEndian(body[2..]), BinaryPrimitives.ReadUInt16BigEndian(body[4..])];
                break;
        }
    }

    private static long RawSize(Header h)
    {
        // The extra byte in each row is its filter number.
        if (!h.Interlaced) return h.Height * (1 + h.RowBytes(h.Width));
        long total = 0;
        foreach (var (x0, y0, dx, dy) in adam7)
        {
            int pw = PassSize(h.Width, x0, dx), ph = PassSize(h.Height, y0, dy);
            // An empty pass takes no space, not even filter bytes. DecodeInterlaced skips the same
            // passes, which keeps its offsets in step with this total.
            if (pw > 0 && ph > 0) total += ph * (1 + h.RowBytes(pw));
        }
        return total;
    }

    /// <summary>
    /// Rounds up, so a partly covered last step still counts. A width of 5 gives (5 - 4 + 7) / 8 =
    /// 1 column for start 4, step 8, and a width of 4 gives none.
    /// </summary>
    private static int PassSize(int full, int start, int step) => full <= start ? 0 : (full - start + step - 1) / step;

    private static byte[]? Inflate(MemoryStream compressed, long expected)
    {
        if (expected > int.MaxValue) return null;
        compressed.Position = 0;
        var raw = new byte[expected];
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        int read = 0;
        // Read may return fewer bytes than asked for, so it is repeated until the buffer is full.
        while (read < raw.Length)
        {
            int n = z.Read(raw, read, raw.Length - read);
            if (n == 0) return null; // truncated image data
            read += n;
        }
        return raw;
    }

    private static DecodedImage DecodeProgressive(Header h, byte[] raw)
    {
        var pixels = new Color32[h.Width * h.Height];
        // File rows run from the top and the array from the bottom: with a height of 3, file row 0
        // goes to array row 2.
        DecodePass(h, raw, 0, h.Width, h.Height, (x, y, c) => pixels[(h.Height - 1 - y) * h.Width + x] = c);
        return new DecodedImage(h.Width, h.Height, pixels, HasAlpha(h));
    }

    private static DecodedImage DecodeInterlaced(Header h, byte[] raw)
    {
        var pixels = new Color32[h.Width * h.Height];
        int offset = 0;
        foreach (var (x0, y0, dx, dy) in adam7)
        {
            int pw = PassSize(h.Width, x0, dx), ph = PassSize(h.Height, y0, dy);
            if (pw == 0 || ph == 0) continue;
            // The pass position is first scaled to the full picture, then flipped. In the second
            // pass, x = 1 lands in column 4 + 1 * 8 = 12.
            offset = DecodePass(h, raw, offset, pw, ph,
                (x, y, c) => pixels[(h.Height - 1 - (y0 + y * dy)) * h.Width + x0 + x * dx] = c);
        }
        return new DecodedImage(h.Width, h.Height, pixels, HasAlpha(h));
    }

    /// <summary>
    /// Tells whether the file can hold transparency; the pixels themselves are not examined.
    /// </summary>
    private static bool HasAlpha(Header h) => h.ColorType is 4 or 6 || h.PaletteAlpha is not null || h.TransparentKey is not null;

    /// <summary>Unfilters one (sub-)image of <paramref name="w"/> × <paramref name="rows"/> pixels and hands out its pixels top row first; answers the offset after it.</summary>
    private static int DecodePass(Header h, byte[] raw, int offset, int w, int rows, Action<int, int, Color32> put)
    {
        int rowBytes = (int)h.RowBytes(w);
        // Fresh zeros for each pass, because the first row of a pass must not be predicted from
        // the pass before it.
        var prior = new byte[rowBytes];
        var row = new byte[rowBytes];
        for (int y = 0; y < rows; y++)
        {
            int filter = raw[offset];
            Array.Copy(raw, offset + 1, row, 0, rowBytes);
            offset += 1 + rowBytes;
            // Works in place and needs prior already unfiltered, hence the swap at the end of the
            // loop.
            PngFilters.Unfilter(filter, row, prior, h.BytesPerPixel);
            for (int x = 0; x < w; x++) put(x, y, ReadPixel(h, row, x));
            (prior, row) = (row, prior);
        }
        return offset;
    }

    private static int Sample(Header h, byte[] row, int index)
    {
        switch (h.BitDepth)
        {
            case 8: return row[index];
            case 16: return (row[index * 2] << 8) | row[index * 2 + 1];
            default:
                // Small samples are packed from the high bits down. At depth 2, index 5 starts at
                // bit 10, so it is byte 1 shifted right by 8 - 2 - 2 = 4.
                int bit = index * h.BitDepth;
                int shift = 8 - h.BitDepth - (bit & 7);
                return (row[bit >> 3] >> shift) & ((1 << h.BitDepth) - 1);
        }
    }

    /// <summary>
    /// Stretches the full range onto 0 to 255: at depth 2 a value of 2 becomes 2 * 255 / 3 = 170.
    /// For 16 bits, dividing by 257 after adding 128 rounds to the nearest value, and 65535 gives
    /// 255.
    /// </summary>
    private static byte To8(Header h, int v) => h.BitDepth switch
    {
        8 => (byte)v,
        16 => (byte)((v + 128) / 257),
        _ => (byte)(v * 255 / ((1 << h.BitDepth) - 1)),
    };

    private static Color32 ReadPixel(Header h, byte[] row, int x)
    {
        int n = h.Channels;
        switch (h.ColorType)
        {
            case 0:
            {
                int g = Sample(h, row, x);
                byte v = To8(h, g);
                // Compares the sample before scaling, because the key is at the file's depth and
                // different 16-bit values can share one 8-bit result.
                byte a = h.TransparentKey is { } key && key[0] == g ? (byte)0 : (byte)255;
                return new Color32(v, v, v, a);
            }
            case 2:
            {
                int r = Sample(h, row, x * n), g = Sample(h, row, x * n + 1), b = Sample(h, row, x * n + 2);
                byte a = h.TransparentKey is { } key && key[0] == r && key[1] == g && key[2] == b ? (byte)0 : (byte)255;
                return new Color32(To8(h, r), To8(h, g), To8(h, b), a);
            }
            case 3:
            {
                int i = Sample(h, row, x);
                // Tests the entry's last byte, which covers all three colour reads below.
                if (i * 3 + 2 >= h.Palette.Length) throw new InvalidDataException("palette index out of range");
                // The alpha list may be shorter than the palette; entries beyond it are opaque.
                byte a = h.PaletteAlpha is { } pa && i < pa.Length ? pa[i] : (byte)255;
                return new Color32(h.Palette[i * 3], h.Palette[i * 3 + 1], h.Palette[i * 3 + 2], a);
            }
            case 4:
            {
                byte v = To8(h, Sample(h, row, x * 2));
                return new Color32(v, v, v, To8(h, Sample(h, row, x * 2 + 1)));
            }
            default:
                return new Color32(To8(h, Sample(h, row, x * 4)), To8(h, Sample(h, row, x * 4 + 1)),
                    To8(h, Sample(h, row, x * 4 + 2)), To8(h, Sample(h, row, x * 4 + 3)));
        }
    }
}
