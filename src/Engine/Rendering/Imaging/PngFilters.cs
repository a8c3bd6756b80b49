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

    /// <summary>Reverses a filter in place; <paramref name="prior"/> is the previous unfiltered row (zeros for the first).</summary>
    public static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        int n = row.Length;
        switch (filter)
        {
            case None:
                break;
            case Sub:
                for (int i = bpp; i < n; i++) row[i] += row[i - bpp];
                break;
            case Up:
                for (int i = 0; i < n; i++) row[i] += prior[i];
                break;
            case Average:
                for (int i = 0; i < n; i++) row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + prior[i]) >> 1);
                break;
            case Paeth:
                for (int i = 0; i < n; i++)
                    row[i] += i >= bpp ? PaethPredictor(row[i - bpp], prior[i], prior[i - bpp]) : prior[i];
                break;
            default:
                throw new InvalidDataException("unknown PNG filter " + filter);
        }
    }

    /// <summary>Applies a filter to a raw row into <paramref name="output"/>; answers the sum of the filtered bytes read as signed, the usual guess at how well the row will compress.</summary>
    public static long Filter(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, int bpp, Span<byte> output)
    {
        int n = row.Length;
        output = output[..n];
        prior = prior[..n];
        int head = Math.Min(bpp, n);
        // The first pixel has no left neighbour; the loops after it need no test.
        switch (filter)
        {
            case None:
                row.CopyTo(output);
                break;
            case Sub:
                row[..head].CopyTo(output);
                for (int i = head; i < n; i++) output[i] = (byte)(row[i] - row[i - bpp]);
                break;
            case Up:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - prior[i]);
                break;
            case Average:
                for (int i = 0; i < head; i++) output[i] = (byte)(row[i] - (prior[i] >> 1));
                for (int i = head; i < n; i++) output[i] = (byte)(row[i] - ((row[i - bpp] + prior[i]) >> 1));
                break;
            default:
                for (int i = 0; i < head; i++) output[i] = (byte)(row[i] - prior[i]);
                for (int i = head; i < n; i++) output[i] = (byte)(row[i] - PaethPredictor(row[i - bpp], prior[i], prior[i - bpp]));
                break;
        }
        long score = 0;
        foreach (sbyte f in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, sbyte>(output)) score += Math.Abs((int)f);
        return score;
    }
}
