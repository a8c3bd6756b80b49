/*
 * Vectors pass when the straight-line distance between them is within the tolerance, while colours
 * are compared channel by channel, alpha included, so one bad channel is enough to fail. A
 * difference exactly equal to the tolerance passes, and a miss reports both values through
 * Assert.Fail.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

/// <summary>Assertions on float vectors and colours with a tolerance.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance) Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance) Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Equal(Color expected, Color actual, float tolerance = 1e-3f)
    {
        if (MathF.Abs(expected.R - actual.R) > tolerance || MathF.Abs(expected.G - actual.G) > tolerance ||
            MathF.Abs(expected.B - actual.B) > tolerance || MathF.Abs(expected.A - actual.A) > tolerance)
            Assert.Fail($"expected {expected}, got {actual}");
    }
}
