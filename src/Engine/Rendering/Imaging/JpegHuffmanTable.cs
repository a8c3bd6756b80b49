/*
 * Turns the per-length code counts and symbol list of a Huffman table into lookup arrays, then
 * reads symbols through a bit reader. The constructor numbers codes consecutively and doubles the
 * next code when the length grows by one. Decode peeks at nine bits and answers from the fast
 * arrays; a zero length there means no short code matches, so it compares 10 to 16 bits with the
 * largest code of that length.
 */
namespace Gymnast.Engine;

/// <summary>A JPEG Huffman table: a 9-bit lookup for short codes and the canonical code ranges for longer ones.</summary>
internal sealed class JpegHuffmanTable
{
    private const int FastBits = 9;
    private readonly byte[] fastLength = new byte[1 << FastBits];
    private readonly byte[] fastSymbol = new byte[1 << FastBits];
    private readonly int[] maxCode = new int[18];
    private readonly int[] valueOffset = new int[17];
    private readonly byte[] symbols;

    public JpegHuffmanTable(ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
    {
        this.symbols = symbols.ToArray();
        int code = 0, k = 0;
        for (int len = 1; len <= 16; len++)
        {
            int n = counts[len - 1];
            // Added to a code of this length, this gives its symbol index. With counts 0, 2, 1 the
            // three-bit code is 4 and the offset 2 - 4 = -2, so it finds symbol 2.
            valueOffset[len] = k - code;
            for (int i = 0; i < n; i++, k++, code++)
            {
                if (len <= FastBits)
                {
                    // A short code owns every slot that begins with it: three-bit code 4 fills
                    // slots 256 to 319.
                    int first = code << (FastBits - len);
                    for (int j = 0; j < 1 << (FastBits - len); j++)
                    {
                        fastLength[first + j] = (byte)len;
                        fastSymbol[first + j] = symbols[k];
                    }
                }
            }
            // With -1, no peeked value can match a length that has no codes.
            maxCode[len] = n > 0 ? code - 1 : -1;
            if (code > 1 << len) throw new InvalidDataException("bad Huffman table");
            code <<= 1;
        }
        maxCode[17] = int.MaxValue;
    }

    /// <summary>Reads one symbol.</summary>
    public int Decode(JpegBitReader bits)
    {
        int peek = bits.Peek(FastBits);
        int len = fastLength[peek];
        if (len > 0)
        {
            bits.Skip(len);
            return fastSymbol[peek];
        }
        for (len = FastBits + 1; len <= 16; len++)
        {
            int code = bits.Peek(len);
            if (code <= maxCode[len])
            {
                bits.Skip(len);
                int index = valueOffset[len] + code;
                if ((uint)index >= (uint)symbols.Length) throw new InvalidDataException("bad Huffman code");
                return symbols[index];
            }
        }
        throw new InvalidDataException("bad Huffman code");
    }
}
