namespace Gymnast.Data;

/// <summary>Arithmetic on stored amounts (balances, quantities, counters): sums stop at the ends of the 32-bit range instead of wrapping.</summary>
public static class Amounts
{
    /// <summary>a + b, held at <see cref="int.MaxValue"/> or <see cref="int.MinValue"/> when the sum lies beyond.</summary>
    public static int Add(int a, int b) => Clamp((long)a + b);

    /// <summary>The value held within the 32-bit range.</summary>
    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
