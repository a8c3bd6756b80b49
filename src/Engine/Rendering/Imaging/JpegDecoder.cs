/*
 * Turns a JPEG file into bottom-up pixels in two stages. Decode walks the marker segments,
 * gathering tables, frame and restart interval in locals, and each scan decodes its blocks through
 * the inverse transform into the planes of its components. Once the walk ends, ToImage resamples
 * the planes to full size and converts the colour. Tables and frame must precede the scan that
 * uses them. Failure takes two forms, null for a file that is refused and an exception for damaged
 * data, so a caller must handle both.
 */
using System.Buffers.Binary;

namespace Gymnast.Engine;

/// <summary>
/// Decodes baseline (and extended sequential, 8-bit) Huffman JPEG files: greyscale or three-component colour,
/// any chroma subsampling (4:4:4, 4:2:2, 4:2:0 ...), interleaved or single-component scans, restart intervals.
/// Progressive and arithmetic-coded files are refused. Chroma is upsampled with a centred linear filter.
/// </summary>
internal static class JpegDecoder
{
    /// <summary>
    /// Maps a coefficient's place in the coded order to its row-major index in the block: the third
    /// coded value (k = 2) lands at 8, the start of the second row.
    /// </summary>
    private static readonly byte[] zigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    // idct[x * 8 + u] = C(u) / 2 · cos((2x + 1) u π / 16)
    private static readonly float[] idct = BuildIdct();

    /// <summary>
    /// Precomputes the cosines so the inner loops only multiply and add. The two passes each scale
    /// a DC term by about 0.354, together 1/8, so a lone DC of 80 raises every sample by 10.
    /// </summary>
    private static float[] BuildIdct()
    {
        var t = new float[64];
        for (int x = 0; x < 8; x++)
            for (int u = 0; u < 8; u++)
                t[x * 8 + u] = (float)((u == 0 ? 1 / Math.Sqrt(2) : 1) / 2 * Math.Cos((2 * x + 1) * u * Math.PI / 16));
        return t;
    }

    /// <summary>
    /// Predictor carries the last DC value from block to block within a scan. The plane sizes are
    /// padded to whole MCUs, with PlaneWidth as the row stride; the sample sizes count only the
    /// samples that belong to the picture.
    /// </summary>
    private sealed class Component
    {
        public int Id, H, V, QuantTable, DcTable, AcTable, Predictor;
        public int PlaneWidth, PlaneHeight, SampleWidth, SampleHeight;
        public byte[] Plane = [];
    }

    private sealed class Frame
    {
        public int Width, Height, HMax, VMax, McusX, McusY;
        public List<Component> Components = new();
    }

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>The picture, or null for a file that is not a JPEG this decoder reads.</summary>
    public static DecodedImage? Decode(ReadOnlySpan<byte> input)
    {
        if (!HasSignature(input)) return null;
        var data = input.ToArray();
        var quant = new int[4][];
        var dcTables = new JpegHuffmanTable?[4];
        var acTables = new JpegHuffmanTable?[4];
        Frame? frame = null;
        int restartInterval = 0;
        // Stays -1 when no Adobe segment is found, which ToImage must tell apart from an explicit
        // 0.
        int adobeTransform = -1;
        bool scanned = false;
        int pos = 2;
        while (pos + 1 < data.Length)
        {
            if (data[pos] != 0xFF) { pos++; continue; } // tolerate junk between segments
            int marker = data[pos + 1];
            pos += 2;
            // These markers have no length field. For a fill byte (FF FF DB) the position steps
            // back one, so that the second FF can start the real marker.
            if (marker == 0xFF || marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7)) { if (marker == 0xFF) pos--; continue; }
            if (marker == 0xD9) break;
            if (pos + 2 > data.Length) return null;
            // The length counts its own two bytes, hence the minimum of 2 and the body of length -
            // 2.
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(pos));
            if (length < 2 || pos + length > data.Length) return null;
            var segment = data.AsSpan(pos + 2, length - 2);
            switch (marker)
            {
                case 0xDB:
                    ReadQuantTables(segment, quant);
                    break;
                case 0xC4:
                    ReadHuffmanTables(segment, dcTables, acTables);
                    break;
                case 0xC0 or 0xC1:
                    if (frame is not null) return null;
                    frame = ReadFrame(segment);
                    if (frame is null) return null;
                    break;
                case 0xC2 or 0xC3 or (>= 0xC5 and <= 0xC7) or (>= 0xC9 and <= 0xCB) or (>= 0xCD and <= 0xCF):
                    return null; // progressive, lossless or arithmetic coding
                case 0xDD:
                    if (segment.Length < 2) return null;
                    restartInterval = BinaryPrimitives.ReadUInt16BigEndian(segment);
                    break;
                case 0xEE:
                    if (segment.Length >= 12 && segment[..5].SequenceEqual("Adobe"u8)) adobeTransform = segment[11];
                    break;
                case 0xDA:
                    if (frame is null) return null;
                    // Entropy-coded data has no length of its own, so the scan reports where the
                    // next marker is, and continue keeps the segment length from being added
                    // again.
                    pos = DecodeScan(data, pos + length, segment, frame, quant, dcTables, acTables, restartInterval);
                    scanned = true;
                    continue;
            }
            pos += length;
        }
        if (frame is null || !scanned) return null;
        return ToImage(frame, adobeTransform);
    }

    /// <summary>
    /// One segment may hold several tables, of 65 bytes each with 8-bit entries or 129 with 16-bit
    /// ones. Entries stay in coded order, which is how DecodeBlock indexes them; a truncated table
    /// throws on the span access.
    /// </summary>
    private static void ReadQuantTables(ReadOnlySpan<byte> s, int[][] quant)
    {
        int p = 0;
        while (p < s.Length)
        {
            int precision = s[p] >> 4, id = s[p] & 15;
            p++;
            if (id > 3) throw new InvalidDataException("bad quantisation table id");
            var table = new int[64];
            for (int k = 0; k < 64; k++)
            {
                table[k] = precision == 0 ? s[p] : BinaryPrimitives.ReadUInt16BigEndian(s[p..]);
                p += precision == 0 ? 1 : 2;
            }
            quant[id] = table;
        }
    }

    /// <summary>
    /// Each table is a class and id byte, 16 counts of codes per length, then as many symbols as
    /// the counts add up to. A later table with the same class and id replaces the earlier one for
    /// the scans that follow.
    /// </summary>
    private static void ReadHuffmanTables(ReadOnlySpan<byte> s, JpegHuffmanTable?[] dc, JpegHuffmanTable?[] ac)
    {
        int p = 0;
        while (p < s.Length)
        {
            int cls = s[p] >> 4, id = s[p] & 15;
            if (id > 3 || cls > 1) throw new InvalidDataException("bad Huffman table id");
            var counts = s.Slice(p + 1, 16);
            int total = 0;
            foreach (var c in counts) total += c;
            var table = new JpegHuffmanTable(counts, s.Slice(p + 17, total));
            if (cls == 0) dc[id] = table; else ac[id] = table;
            p += 17 + total;
        }
    }

    private static Frame? ReadFrame(ReadOnlySpan<byte> s)
    {
        if (s.Length < 6 || s[0] != 8) return null;
        var f = new Frame { Height = BinaryPrimitives.ReadUInt16BigEndian(s[1..]), Width = BinaryPrimitives.ReadUInt16BigEndian(s[3..]) };
        int n = s[5];
        if (n is not (1 or 3) || s.Length < 6 + 3 * n) return null;
        // Checked before the planes are allocated, since their size follows from these header
        // fields.
        if (!DecodedImage.SizeAcceptable(f.Width, f.Height)) return null;
        for (int i = 0; i < n; i++)
        {
            var c = new Component { Id = s[6 + i * 3], H = s[7 + i * 3] >> 4, V = s[7 + i * 3] & 15, QuantTable = s[8 + i * 3] };
            if (c.H is < 1 or > 4 || c.V is < 1 or > 4 || c.QuantTable > 3) return null;
            f.Components.Add(c);
        }
        f.HMax = f.Components.Max(c => c.H);
        f.VMax = f.Components.Max(c => c.V);
        // Rounds up to whole MCUs. For a width of 100 with HMax 2 this gives 7 MCUs; a component
        // with H = 1 then gets a plane 56 wide, of which 50 samples are real.
        f.McusX = (f.Width + 8 * f.HMax - 1) / (8 * f.HMax);
        f.McusY = (f.Height + 8 * f.VMax - 1) / (8 * f.VMax);
        foreach (var c in f.Components)
        {
            c.PlaneWidth = f.McusX * c.H * 8;
            c.PlaneHeight = f.McusY * c.V * 8;
            c.SampleWidth = (f.Width * c.H + f.HMax - 1) / f.HMax;
            c.SampleHeight = (f.Height * c.V + f.VMax - 1) / f.VMax;
            c.Plane = new byte[c.PlaneWidth * c.PlaneHeight];
        }
        return f;
    }

    private static int DecodeScan(byte[] data, int start, ReadOnlySpan<byte> header, Frame f, int[][] quant,
        JpegHuffmanTable?[] dcTables, JpegHuffmanTable?[] acTables, int restartInterval)
    {
        int n = header[0];
        var comps = new List<Component>();
        for (int i = 0; i < n; i++)
        {
            int id = header[1 + i * 2], tables = header[2 + i * 2];
            var c = f.Components.FirstOrDefault(x => x.Id == id) ?? throw new InvalidDataException("scan names an unknown component");
            c.DcTable = tables >> 4;
            c.AcTable = tables & 15;
            // Checking here, before any block is read, is what makes the null-forgiving table
            // lookups below valid.
            if (c.DcTable > 3 || c.AcTable > 3 || dcTables[c.DcTable] is null || acTables[c.AcTable] is null || quant[c.QuantTable] is null)
                throw new InvalidDataException("scan uses a missing table");
            c.Predictor = 0;
            comps.Add(c);
        }
        var bits = new JpegBitReader(data, start);
        var block = new float[64];
        int mcu = 0;

        // Must run once before each MCU, as it also counts them. With an interval of 4 it restarts
        // before MCUs 4 and 8 but not before the first; predictors return to 0 because the coded
        // DC differences start afresh there.
        void RestartIfDue()
        {
            if (restartInterval > 0 && mcu > 0 && mcu % restartInterval == 0)
            {
                bits.Restart();
                foreach (var c in comps) c.Predictor = 0;
            }
            mcu++;
        }

        if (comps.Count == 1)
        {
            // A single-component scan covers only the component's own blocks, not the padded MCU grid.
            var c = comps[0];
            // At width 100 a full-resolution component has 13 blocks per row here, although the
            // MCU grid would give it 14 when HMax is 2.
            int bw = (c.SampleWidth + 7) / 8, bh = (c.SampleHeight + 7) / 8;
            for (int by = 0; by < bh; by++)
                for (int bx = 0; bx < bw; bx++)
                {
                    RestartIfDue();
                    DecodeBlock(bits, c, quant[c.QuantTable], dcTables[c.DcTable]!, acTables[c.AcTable]!, block, bx, by);
                }
        }
        else
        {
            for (int my = 0; my < f.McusY; my++)
                for (int mx = 0; mx < f.McusX; mx++)
                {
                    RestartIfDue();
                    // Blocks come component by component within an MCU: with 4:2:0, four of the
                    // first component in a 2 × 2 square, then one of each other.
                    foreach (var c in comps)
                        for (int v = 0; v < c.V; v++)
                            for (int h = 0; h < c.H; h++)
                                DecodeBlock(bits, c, quant[c.QuantTable], dcTables[c.DcTable]!, acTables[c.AcTable]!, block, mx * c.H + h, my * c.V + v);
                }
        }
        return bits.FindNextMarker();
    }

    private static void DecodeBlock(JpegBitReader bits, Component c, int[] q, JpegHuffmanTable dc, JpegHuffmanTable ac, float[] coef, int bx, int by)
    {
        Array.Clear(coef);
        int t = dc.Decode(bits);
        // DC is coded as a difference: after a predictor of 50, a difference of -3 gives 47, which
        // is kept unscaled for the next block.
        c.Predictor += bits.Extend(t);
        coef[0] = c.Predictor * q[0];
        for (int k = 1; k < 64;)
        {
            int rs = ac.Decode(bits);
            // The high four bits are a run of zeros to skip, the low four the bit size of the
            // value after it: 0x23 skips two and reads three bits.
            int r = rs >> 4, s = rs & 15;
            if (s == 0)
            {
                // Size 0 with run 15 stands for sixteen zeros; with another run it ends the block,
                // and the rest stays zero from the clear above.
                if (r != 15) break;
                k += 16;
                continue;
            }
            k += r;
            if (k > 63) throw new InvalidDataException("coefficient index out of range");
            // The quantiser is indexed by k, in coded order, while the coefficient goes to its
            // row-major place; mixing the two indexes would scale the wrong frequencies.
            coef[zigZag[k]] = bits.Extend(s) * q[k];
            k++;
        }
        InverseDct(coef, c.Plane, c.PlaneWidth, bx * 8, by * 8);
    }

    /// <summary>
    /// The transform is separable: rows go into tmp first, then columns into the plane, so each
    /// value takes 8 products per pass instead of 64 at once.
    /// </summary>
    private static void InverseDct(float[] coef, byte[] plane, int stride, int ox, int oy)
    {
        Span<float> tmp = stackalloc float[64];
        for (int v = 0; v < 8; v++)
            for (int x = 0; x < 8; x++)
            {
                float sum = 0;
                for (int u = 0; u < 8; u++) sum += idct[x * 8 + u] * coef[v * 8 + u];
                tmp[v * 8 + x] = sum;
            }
        for (int y = 0; y < 8; y++)
        {
            int row = (oy + y) * stride + ox;
            for (int x = 0; x < 8; x++)
            {
                float sum = 0;
                for (int v = 0; v < 8; v++) sum += idct[y * 8 + v] * tmp[v * 8 + x];
                // Samples are coded around zero, so 128 is added back; quantisation error can
                // overshoot the byte range, hence the clamp.
                plane[row + x] = (byte)Math.Clamp((int)MathF.Round(sum + 128f), 0, 255);
            }
        }
    }

    private static DecodedImage ToImage(Frame f, int adobeTransform)
    {
        int w = f.Width, h = f.Height;
        var pixels = new Color32[w * h];
        var samplers = f.Components.Select(c => new PlaneSampler(c.Plane, c.PlaneWidth, c.SampleWidth, c.SampleHeight, w, h, c.H, c.V, f.HMax, f.VMax)).ToArray();
        // Three components count as RGB if the Adobe flag is 0, or if there is no flag and the ids
        // spell R, G, B. Other three-component files are converted from YCbCr.
        bool rgb = f.Components.Count == 3 &&
                   (adobeTransform == 0 || (adobeTransform < 0 && f.Components[0].Id == 'R' && f.Components[1].Id == 'G' && f.Components[2].Id == 'B'));
        for (int y = 0; y < h; y++)
        {
            int outRow = (h - 1 - y) * w; // JPEG rows run top to bottom
            for (int x = 0; x < w; x++)
            {
                if (samplers.Length == 1)
                {
                    byte g = (byte)MathF.Round(samplers[0].Sample(x, y));
                    pixels[outRow + x] = new Color32(g, g, g, 255);
                    continue;
                }
                float c0 = samplers[0].Sample(x, y), c1 = samplers[1].Sample(x, y), c2 = samplers[2].Sample(x, y);
                // Both chroma values are centred on 128, where they add nothing and leave a grey.
                // With c0 = 100, c1 = 128 and c2 = 178, red becomes about 170.
                pixels[outRow + x] = rgb
                    ? new Color32(ToByte(c0), ToByte(c1), ToByte(c2), 255)
                    : new Color32(ToByte(c0 + 1.402f * (c2 - 128f)),
                                  ToByte(c0 - 0.344136f * (c1 - 128f) - 0.714136f * (c2 - 128f)),
                                  ToByte(c0 + 1.772f * (c1 - 128f)), 255);
            }
        }
        return new DecodedImage(w, h, pixels, HasAlpha: false);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    /// <summary>Reads one component at full image resolution, blending subsampled planes between sample centres.</summary>
    private sealed class PlaneSampler
    {
        private readonly byte[] plane;
        private readonly int stride;
        private readonly int[] x0, x1, y0, y1;
        private readonly float[] fx, fy;
        private readonly bool direct;

        public PlaneSampler(byte[] plane, int stride, int sampleW, int sampleH, int w, int h, int hs, int vs, int hMax, int vMax)
        {
            this.plane = plane;
            this.stride = stride;
            // A component with the largest factors already has one sample per pixel, so Sample can
            // skip the blending.
            direct = hs == hMax && vs == vMax;
            (x0, x1, fx) = Axis(w, sampleW, hs, hMax);
            (y0, y1, fy) = Axis(h, sampleH, vs, vMax);
        }

        private static (int[] I0, int[] I1, float[] F) Axis(int full, int samples, int factor, int max)
        {
            var i0 = new int[full]; var i1 = new int[full]; var fr = new float[full];
            for (int i = 0; i < full; i++)
            {
                // Aligns pixel centres with sample centres. At half resolution pixel 1 maps to 1.5
                // / 2 - 0.5 = 0.25, three quarters of sample 0 and one quarter of sample 1; the
                // clamp makes the edges repeat the outermost sample.
                float s = Math.Clamp((i + 0.5f) * factor / max - 0.5f, 0f, samples - 1);
                int a = (int)s;
                i0[i] = a;
                i1[i] = Math.Min(a + 1, samples - 1);
                fr[i] = s - a;
            }
            return (i0, i1, fr);
        }

        public float Sample(int x, int y)
        {
            if (direct) return plane[y * stride + x];
            int r0 = y0[y] * stride, r1 = y1[y] * stride;
            // Blends along x in the two neighbouring rows, then between those results along y.
            float top = plane[r0 + x0[x]] + (plane[r0 + x1[x]] - plane[r0 + x0[x]]) * fx[x];
            float bottom = plane[r1 + x0[x]] + (plane[r1 + x1[x]] - plane[r1 + x0[x]]) * fx[x];
            return top + (bottom - top) * fy[y];
        }
    }
}
