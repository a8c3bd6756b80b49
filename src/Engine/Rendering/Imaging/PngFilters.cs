namespace Gymnast.Engine;

/// <summary>The five PNG row filters, shared by the decoder (undo) and the encoder (apply).</summary>
internal static class PngFilters
{
    public const int None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    public static byte PaethPredictor(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return (byte)a;
        return pb <= pc ? (byte)b : (byte)c;
    }

    /// <summary>The predictor of byte <paramref name="i"/> of a row from its left, upper and upper-left neighbours.</summary>
    public static int Predict(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, int i, int bpp)
    {
        int a = i >= bpp ? row[i - bpp] : 0;
        int b = prior[i];
        int c = i >= bpp ? prior[i - bpp] : 0;
        return filter switch
        {
            None => 0,
            Sub => a,
            Up => b,
            Average => (a + b) >> 1,
            Paeth => PaethPredictor(a, b, c),
            _ => throw new InvalidDataException("unknown PNG filter " + filter),
        };
    }

    /// <summary>Reverses a filter in place; <paramref name="prior"/> is the previous unfiltered row (zeros for the first).</summary>
    public static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        for (int i = 0; i < row.Length; i++) row[i] = (byte)(row[i] + Predict(filter, row, prior, i, bpp));
    }
}
