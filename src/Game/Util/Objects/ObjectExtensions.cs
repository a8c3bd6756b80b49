namespace Gymnast.Util.Objects;

/// <summary>Tests on values of unknown type.</summary>
public static class ObjectExtensions
{
    /// <summary>True for the integer types of 8 to 64 bits, float, double and decimal; false for null and everything else.</summary>
    public static bool IsNumber(this object? value) => value is
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
