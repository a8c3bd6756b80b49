/*
 * Computes pictures pixel by pixel and encodes them as PNG bytes with no imaging library. Banner
 * fills an RGB buffer and hands it to Png, which compresses the rows and writes the file through
 * Chunk. Chunk ends every section with the checksum from Crc, which reads a table built once when
 * the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>Draws the seed's pictures: bright banners with soft stripes and a row of dots, written as PNG files.</summary>
public static class PictureGenerator
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A banner of the size in two colours (RGB, 0xRRGGBB): a gradient, diagonal stripes and white dots.</summary>
    public static byte[] Banner(int width, int height, int from, int to)
    {
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Runs from 0 at the left edge to 1 at the right; Math.Max keeps a width of 1 from
                // dividing by zero.
                float t = (float)x / Math.Max(1, width - 1);
                bool stripe = ((x + y) / 12) % 2 == 0;
                // Dot centres lie on the middle row at x = 20, 60, 100 and so on; a pixel less
                // than 6 away from one turns white.
                int cx = (x % 40) - 20, cy = y - height / 2;
                bool dot = cx * cx + cy * cy < 36;
                int i = (y * width + x) * 3;
                for (int c = 0; c < 3; c++)
                {
                    // Shifts of 16, 8 and 0 pick red, green and blue: 0xFF8FC7 gives 255, 143 and
                    // 199.
                    int shift = 16 - 8 * c;
                    float v = ((from >> shift) & 0xFF) * (1 - t) + ((to >> shift) & 0xFF) * t;
                    // Lifts dark values most: 0 becomes 25, 200 becomes 205 and 250 stays as it
                    // is.
                    if (stripe) v = v * 0.9f + 25;
                    rgb[i + c] = dot ? (byte)255 : (byte)Math.Clamp(v, 0, 255);
                }
            }
        return Png(width, height, rgb);
    }

    /// <summary>An RGB picture (3 bytes a pixel, rows top to bottom) as a PNG file.</summary>
    public static byte[] Png(int width, int height, byte[] rgb)
    {
        using var raw = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before raw
        // is copied into IDAT.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                // PNG puts a filter type before each row; 0 means the bytes follow unfiltered.
                z.WriteByte(0);
                z.Write(rgb, y * width * 3, width * 3);
            }
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
