/*
 * Builds a whole PNG file in memory from bottom-up pixels. Encode packs the rows from the top
 * down, tries the five filters on each, and compresses the cheapest result behind its filter
 * number. Only when the compressed data is complete does it write the signature and, through
 * WriteChunk, the header, a single data chunk and the end chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Gymnast.Engine;

/// <summary>Writes 8-bit RGB or RGBA PNG files, choosing each row's filter by the smallest sum of filtered bytes.</summary>
internal static class PngEncoder
{
    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height, bool includeAlpha)
    {
        int channels = includeAlpha ? 4 : 3;
        int rowBytes = width * channels;
        using var zdata = new MemoryStream();
        // Disposing the compressor writes the last of its data, so this block must close before
        // zdata is read; leaveOpen keeps zdata usable afterwards.
        using (var z = new ZLibStream(zdata, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Starts as zeros, which is what the filters expect above the first row.
            var prior = new byte[rowBytes];
            var row = new byte[rowBytes];
            var best = new byte[rowBytes];
            var trial = new byte[rowBytes];
            // PNG stores the top row first; our row 0 is the bottom.
            for (int y = height - 1; y >= 0; y--)
            {
                var src = pixels.Slice(y * width, width);
                for (int x = 0; x < width; x++)
                {
                    var c = src[x];
                    int o = x * channels;
                    row[o] = c.R; row[o + 1] = c.G; row[o + 2] = c.B;
                    if (includeAlpha) row[o + 3] = c.A;
                }
                int bestFilter = 0;
                long bestScore = long.MaxValue;
                for (int filter = PngFilters.None; filter <= PngFilters.Paeth; filter++)
                {
                    long score = PngFilters.Filter(filter, row, prior, channels, trial);
                    // A strict comparison keeps the lower filter number on a tie. The swap saves
                    // the winning bytes from being overwritten by the next trial, so best matches
                    // bestFilter.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        (best, trial) = (trial, best);
                    }
                }
                z.WriteByte((byte)bestFilter);
                z.Write(best, 0, rowBytes);
                (prior, row) = (row, prior);
            }
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = 8;
        ihdr[9] = (byte)(includeAlpha ? 6 : 2);
        ihdr[10] = ihdr[11] = ihdr[12] = 0;
        WriteChunk(file, "IHDR", ihdr);
        // GetBuffer avoids a copy but may be longer than the data written, hence the cut to
        // Length.
        WriteChunk(file, "IDAT", zdata.GetBuffer().AsSpan(0, (int)zdata.Length));
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        // Type and body are joined because the checksum runs over both; the length stays outside
        // it.
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody.AsSpan(4));
        s.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeAndBody));
        s.Write(word);
    }
}
